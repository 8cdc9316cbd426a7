using Client.Equipment;
using Client.Player;
using Protocol.Arts;
using Rules.Arts;
using static Rules.Arts.武功Config;

namespace Client.Arts;

/// <summary>The pages held of one manual (pages and manuals share ids); the row shows the manual's own name.</summary>
public sealed class 秘诀残页(int id, int 数量) : 运行data
{
    public int id = id;
    public int 数量 = 数量;

    public string 名字 => 秘诀Config.Get秘诀data(id).名字;

    /// <summary>The glyph of what the manual raises.</summary>
    public Sprite 图标 => SpriteLibrary.GameIcon(图标表.秘诀(秘诀Config.Get秘诀data(id).属性类型));
}

/// <summary>One owned manual: its definition id, the server's unique id, the art wearing it (−1 none), advancement.</summary>
public sealed class 秘诀运行Data(int id, long 唯一ID, long 装备武功唯一ID, int 进阶等级, int 可进阶) : 运行data
{
    public int id = id;
    public long 唯一ID = 唯一ID;
    public long 装备武功唯一ID = 装备武功唯一ID;
    public int 进阶等级 = 进阶等级;
    public int 可进阶 = 可进阶;

    private 秘诀Config.秘诀data 定义 => 秘诀Config.Get秘诀data(id);

    public string 秘诀名字 => 定义.名字;

    /// <summary>The glyph of what the manual raises.</summary>
    public Sprite 图标 => SpriteLibrary.GameIcon(图标表.秘诀(定义.属性类型));

    public float 提升比例 => 定义.提升比例 + 定义.升级提升;

    public string T效果加成 => "效果:" + 定义.介绍加成属性 + 提升比例.ToString(CultureInfo.InvariantCulture) + (定义.是否百分比提升 ? "%" : string.Empty);
}

/// <summary>
/// The owned manuals and pages. Both lists come from the server: they are read at login (144) and again after
/// every change the server makes to them (a synthesis, an exchange), so every manual carries the server's 64-bit
/// unique id and the lists survive a restart of the client.
/// </summary>
public sealed class 秘诀管理器 : 场景存储<秘诀管理器>
{
    public const int 武穆残卷ID = 1060061;
    public const int 水阁令ID = 1060051;

    /// <summary>The values as a new store starts with them.</summary>
    private sealed class 宿主存储
    {
        public List<秘诀残页> 秘诀残页List = [];
        public List<秘诀运行Data> 武功秘诀List = [];
        public int 合成满足数量 = 10;
        public int 当前合成id;
    }

    private readonly 宿主存储 存 = new();

    public List<秘诀残页> 秘诀残页List { get => 存.秘诀残页List; set => 存.秘诀残页List = value; }
    public List<秘诀运行Data> 武功秘诀List { get => 存.武功秘诀List; set => 存.武功秘诀List = value; }
    public int 合成满足数量 { get => 存.合成满足数量; set => 存.合成满足数量 = value; }
    public int 当前合成id { get => 存.当前合成id; set => 存.当前合成id = value; }

    // ---- reading -----------------------------------------------------------------------------------------------

    /// <summary>Reads every manual and page record (144) and replaces both lists; on failure they stay as they were.</summary>
    public bool 向服务器读取秘诀与残页() => 秘诀与残页返回处理(请求通道.提交(秘诀请求.读取请求));

    public bool 秘诀与残页返回处理(byte[]? 返回)
    {
        if (!秘诀请求.读读取回复(返回, out var 秘诀, out var 残页))
        {
            请求通道.提示("读取秘诀失败");
            return false;
        }

        var 新秘诀 = new List<秘诀运行Data>(秘诀.Count);
        foreach (var m in 秘诀)
        {
            var id = 秘诀Config.由低位还原(m.Id低位);
            if (id < 0)
            {
                Log.Warning($"manual with unknown id bits {m.Id低位} skipped");
                continue;
            }

            新秘诀.Add(new 秘诀运行Data(id, m.唯一ID, m.装备武功唯一ID, m.进阶等级, m.可进阶));
        }

        var 新残页 = new List<秘诀残页>(残页.Count);
        foreach (var p in 残页)
        {
            var id = 秘诀Config.由低位还原(p.Id低位);
            if (id >= 0 && 新残页.All(x => x.id != id))
            {
                新残页.Add(new 秘诀残页(id, p.数量));
            }
        }

        武功秘诀List = 新秘诀;
        秘诀残页List = 新残页;
        return true;
    }

    // ---- lookups -----------------------------------------------------------------------------------------------

    /// <summary>The scroll rows of the page records ("武功秘诀残本", "新武功列表"): row id the manual id; the manual's
    /// name, "held/needed" and "合成" once enough are held, with the blank picture then and no picture before.</summary>
    public List<ScrollData> 转化武功秘诀残本() => 秘诀残页List.Select(p =>
    {
        var 够 = p.数量 >= 合成满足数量;
        return new ScrollData(p.id,
            [p.名字, p.数量.ToString(CultureInfo.InvariantCulture) + "/" + 合成满足数量.ToString(CultureInfo.InvariantCulture), 够 ? "合成" : string.Empty],
            [够 ? Sprite存储C.instance?.空白 ?? SpriteLibrary.Blank : null]);
    }).ToList();

    public int 获得拥有秘诀数量() => 武功秘诀List.Count;

    public int 获得拥有残页数量() => 秘诀残页List.Count;

    public 秘诀运行Data? 根据序号获得一个秘诀data(int 序号) => 序号 >= 0 && 序号 < 武功秘诀List.Count ? 武功秘诀List[序号] : null;

    public 秘诀残页? 根据序号获得一个残页data(int 序号) => 序号 >= 0 && 序号 < 秘诀残页List.Count ? 秘诀残页List[序号] : null;

    public 秘诀运行Data? 根据唯一ID获得一个秘诀data(long 唯一ID) => 武功秘诀List.Find(m => m.唯一ID == 唯一ID);

    public 秘诀运行Data? 通过秘诀唯一ID返回秘诀(long 唯一ID) => 根据唯一ID获得一个秘诀data(唯一ID);

    public int 通过秘诀唯一ID返回秘诀id(long 唯一ID) => 根据唯一ID获得一个秘诀data(唯一ID)?.id ?? -1;

    public string 通过秘诀唯一ID返回秘诀name(long 唯一ID) => 根据唯一ID获得一个秘诀data(唯一ID)?.秘诀名字 ?? string.Empty;

    public 秘诀残页 Get残本(int id) => 秘诀残页List.Find(p => p.id == id) ?? new 秘诀残页(0, 0);

    public int Get残本数量(int id) => 秘诀残页List.Find(p => p.id == id)?.数量 ?? 0;

    public bool 判断当前残本是否可合成(int id) => Get残本数量(id) >= 合成满足数量;

    public bool 判断武功的秘诀唯一ID是否包含(武功运行Data 武功, int 秘诀id) =>
        武功.秘诀唯一ID.Any(u => 根据唯一ID获得一个秘诀data(u) is { } m && m.id == 秘诀id);

    public bool 判断进阶材料是否满足(int 进阶等级) =>
        背包config.instance.根据ID获取背包道具数量(武穆残卷ID) >= get进阶所需武穆残卷(进阶等级) && 背包config.instance.根据ID获取背包道具数量(水阁令ID) >= get进阶所需水阁令(进阶等级);

    public static int get进阶所需武穆残卷(int 等级) => 30;

    public static int get进阶所需水阁令(int 等级) => 1000;

    // ---- changes -----------------------------------------------------------------------------------------------

    public void add秘诀残页(int id, int num)
    {
        if (秘诀残页List.Find(p => p.id == id) is { } 页)
        {
            页.数量 = (int)Math.Clamp((long)页.数量 + num, int.MinValue, int.MaxValue);
        }
        else
        {
            秘诀残页List.Add(new 秘诀残页(id, num));
        }
    }

    public void 更新秘诀残页(int id, int num)
    {
        if (秘诀残页List.Find(p => p.id == id) is { } 页)
        {
            页.数量 = num;
        }
        else
        {
            秘诀残页List.Add(new 秘诀残页(id, num));
        }
    }

    public void use使用秘诀残页(int id, int num)
    {
        if (秘诀残页List.Find(p => p.id == id) is { } 页)
        {
            页.数量 -= num;
            if (页.数量 <= 0)
            {
                秘诀残页List.Remove(页);
            }
        }
    }

    /// <summary>
    /// Whole manuals granted by the server (an exchange): their unique ids are the server's, so the lists are read
    /// again rather than copies made up here.
    /// </summary>
    public void add一定数量武功秘诀(int id, int num) => 向服务器读取秘诀与残页();

    public void add武功秘诀(int id) => 向服务器读取秘诀与残页();

    public void 回收武功秘诀(long 获得秘诀id, 武功运行Data 武功)
    {
        var i = Array.IndexOf(武功.秘诀唯一ID, 获得秘诀id);
        if (i < 0)
        {
            Log.Debug("回收失败  有错请查看");
            return;
        }

        武功.秘诀唯一ID[i] = -1;
    }

    public void 回收秘诀方法(long 唯一ID)
    {
        if (根据唯一ID获得一个秘诀data(唯一ID) is { } m)
        {
            m.装备武功唯一ID = -1;
        }
    }

    public void 兑换武功秘诀(long 唯一ID)
    {
        var i = 武功秘诀List.FindIndex(m => m.唯一ID == 唯一ID);
        if (i >= 0)
        {
            武功秘诀List.RemoveAt(i);
        }
    }

    // ---- synthesis (142) ---------------------------------------------------------------------------------------

    public bool 合成武功秘诀(int id)
    {
        当前合成id = id;
        return 向服务器发送合成();
    }

    public bool 向服务器发送合成() => 合成返回处理(请求通道.提交(a => 秘诀请求.合成请求(a, 当前合成id)));

    /// <summary>
    /// A synthesis sets the page count from the reply and then reads the manuals again, so the new copy arrives with
    /// the unique id the server gave it.
    /// </summary>
    public bool 合成返回处理(byte[]? 返回)
    {
        if (!秘诀请求.读合成回复(返回, out var 数量))
        {
            请求通道.提示("合成失败!");
            return false;
        }

        更新秘诀残页(当前合成id, (int)Math.Min(数量, int.MaxValue));
        向服务器读取秘诀与残页();
        return true;
    }

}
