using Client.Player;
using Protocol.Equipment;
using Rules.Equipment;
using Rules.Tables;

namespace Client.Equipment;

/// <summary>
/// One bag entry, handed out by value: every read of the bag returns a copy, so a caller cannot change a count
/// behind the bag's back. The derived texts come from the item table; an entry whose id has no row there (the
/// manual-advancement materials 1060051 and 1060061) keeps its count but shows no name and no use button.
/// </summary>
public sealed class 背包运行data : 运行data
{
    public int ID;
    public int num;
    public string 打开url = string.Empty;

    public 背包运行data()
    {
    }

    public 背包运行data(int ID, int num)
    {
        this.ID = ID;
        this.num = num;
    }

    private 道具Info? 定义 => 背包config.有定义(ID) ? GameConfig.get道具元Data(ID) : null;

    public string 道具名字 => 定义?.名字 ?? string.Empty;

    public string 道具数量 => "数量：" + num.ToString(CultureInfo.InvariantCulture);

    public string 道具描述 => 定义?.描述 ?? string.Empty;

    public bool 使用按钮开关 => 定义?.道具类型 switch
    {
        (int)道具分类.普通 or (int)道具分类.盒子 => true,
        (int)道具分类.令牌 => ID == 27,
        _ => false,
    };

    public 背包运行data 复制() => new(ID, num) { 打开url = 打开url };
}

/// <summary>
/// The bag: the player's item counts. The server owns them; the whole bag is read once at login (201) and reply
/// handlers write the counts their replies carry. Screens read it through four category views and the list
/// sources 9901 to 9905.
/// </summary>
public sealed partial class 背包config : 场景存储<背包config>
{
    public const int 新手礼包 = 17;

    /// <summary>The bag in order of first arrival, one entry per id.</summary>
    private readonly List<背包运行data> _背包列表 = [];

    private readonly List<背包运行data> 普通道具列表_ = [];
    private readonly List<背包运行data> 盒子道具列表_ = [];
    private readonly List<背包运行data> 令牌道具列表_ = [];
    private readonly List<背包运行data> 材料道具列表_ = [];
    private int _版本;
    private int _视图版本 = -1;

    /// <summary>Set by every change of the bag.</summary>
    public bool 数据已脏 { get; set; }

    /// <summary>The bag's entries (copies), in order of first arrival.</summary>
    public List<背包运行data> 背包列表 => _背包列表.Select(e => e.复制()).ToList();

    public int 背包数量 => _背包列表.Count;

    /// <summary>True when the item table has a row for <paramref name="id"/>.</summary>
    public static bool 有定义(int id) => id >= 0 && id < GameConfig.道具配置.Count;

    // ---- changes ----

    /// <summary>Adds <paramref name="num"/> (ignored when 0 or less), appending a new entry when the id is new.</summary>
    public void 物品放入背包(int ID, int num)
    {
        if (num <= 0)
        {
            return;
        }

        var 项 = 查找(ID);
        if (项 is null)
        {
            _背包列表.Add(new 背包运行data(ID, num));
        }
        else
        {
            项.num = (int)Math.Min((long)项.num + num, int.MaxValue);
        }

        已改();
    }

    /// <summary>Sets the count a reply carries; 0 or less removes the entry (and adds none).</summary>
    public void 修改物品数量(int ID, int num)
    {
        var 项 = 查找(ID);
        if (项 is null)
        {
            if (num <= 0)
            {
                return;
            }

            _背包列表.Add(new 背包运行data(ID, num));
        }
        else if (num <= 0)
        {
            _背包列表.Remove(项);
        }
        else
        {
            项.num = num;
        }

        已改();
    }

    /// <summary>Subtracts <paramref name="num"/>; the entry goes when its count reaches 0 or less. An absent id changes nothing.</summary>
    public void 消耗物品(int ID, int num)
    {
        var 项 = 查找(ID);
        if (项 is null)
        {
            return;
        }

        var 剩余 = (long)项.num - num;
        if (剩余 <= 0)
        {
            _背包列表.Remove(项);
        }
        else
        {
            项.num = (int)Math.Min(剩余, int.MaxValue);
        }

        已改();
    }

    // ---- reads ----

    public int 根据ID获取背包道具数量(int id) => 查找(id)?.num ?? 0;

    public int 获取道具数量(int id) => 根据ID获取背包道具数量(id);

    /// <summary>A copy of the entry with that id, or the empty entry.</summary>
    public 背包运行data 通过id获取道具(int id) => 查找(id)?.复制() ?? new 背包运行data();

    public 背包运行data 根据序号获取背包道具(int 序号) => 取(_背包列表, 序号);

    public List<背包运行data> 普通道具列表 => 视图(普通道具列表_);

    public List<背包运行data> 盒子道具列表 => 视图(盒子道具列表_);

    public List<背包运行data> 令牌道具列表 => 视图(令牌道具列表_);

    public List<背包运行data> 材料道具列表 => 视图(材料道具列表_);

    public 背包运行data 根据序号获取背包普通道具(int 序号) => 取(普通道具列表, 序号);

    public 背包运行data 根据序号获取背包盒子道具(int 序号) => 取(盒子道具列表, 序号);

    public 背包运行data 根据序号获取背包令牌道具(int 序号) => 取(令牌道具列表, 序号);

    public 背包运行data 根据序号获取背包材料道具(int 序号) => 取(材料道具列表, 序号);

    /// <summary>The three refining materials of an equipment kind with their bag counts.</summary>
    public 精炼数据 返回精炼材料(装备类型 类型)
    {
        int[]? ids = 类型 switch
        {
            装备类型.武器 => [32, 33, 34],
            装备类型.衣服 => [35, 36, 37],
            装备类型.饰品 => [38, 39, 40],
            _ => null,
        };
        if (ids is null)
        {
            return new 精炼数据();
        }

        string 名字(int id) => 有定义(id) ? GameConfig.get道具元Data(id).名字 : string.Empty;
        return new 精炼数据
        {
            材料1名字 = 名字(ids[0]), 材料2名字 = 名字(ids[1]), 材料3名字 = 名字(ids[2]),
            材料1num = 获取道具数量(ids[0]), 材料2num = 获取道具数量(ids[1]), 材料3num = 获取道具数量(ids[2]),
        };
    }

    // ---- server ----

    /// <summary>Sends 201 and applies the reply; false (with its toast) when it fails.</summary>
    public bool 向服务器读取背包道具列表() => 背包道具列表返回处理(请求通道.提交(背包请求.请求));

    /// <summary>
    /// Applies a 201 reply: every listed entry sets its count with <see cref="修改物品数量"/> (a count of 0
    /// removes the item). Entries the reply does not list keep their counts. A reply that does not fit applies
    /// nothing and counts as a failure.
    /// </summary>
    public bool 背包道具列表返回处理(byte[]? 返回字节数组)
    {
        if (!背包请求.读回复(返回字节数组, out var 条目))
        {
            请求通道.提示("读取背包失败");
            return false;
        }

        foreach (var 条 in 条目)
        {
            修改物品数量(条.Id, 条.数量);
        }

        return true;
    }

    // ---- kept for callers ----

    /// <summary>The training pills held (the resource store keeps them in local play).</summary>
    public static int 获取培养丹数量() => 资源管理器.instance.培养丹;

    public static int 拿到经验卷数量() => 0;

    /// <summary>Spends training pills; never below 0, and a negative count spends nothing.</summary>
    public static void 消耗培养丹(int num) => 资源管理器.instance.培养丹 = Math.Max(0, 资源管理器.instance.培养丹 - Math.Max(0, num));

    public static void 消耗经验卷(float num)
    {
    }

    public static void use神秘武功页(int num)
    {
    }

    public static void use攻击心得(int num)
    {
    }

    public static void use防御心得(int num)
    {
    }

    public static void use内力心得(int num)
    {
    }

    public static void 道具使用转页面方法(string str)
    {
    }

    /// <summary>The start-up step: nothing lasts; the bag holds nothing until 201.</summary>
    public static void 初始化配置()
    {
    }

    private 背包运行data? 查找(int id)
    {
        foreach (var 项 in _背包列表)
        {
            if (项.ID == id)
            {
                return 项;
            }
        }

        return null;
    }

    private static 背包运行data 取(List<背包运行data> 列表, int 序号) =>
        序号 >= 0 && 序号 < 列表.Count ? 列表[序号].复制() : new 背包运行data();

    private void 已改()
    {
        数据已脏 = true;
        _版本++;
    }

    /// <summary>The category views, rebuilt from the bag after any change; entries without an item definition
    /// and of categories 1 and 5 appear in none.</summary>
    private List<背包运行data> 视图(List<背包运行data> 视图列表)
    {
        if (_视图版本 != _版本)
        {
            普通道具列表_.Clear();
            盒子道具列表_.Clear();
            令牌道具列表_.Clear();
            材料道具列表_.Clear();
            var 礼包 = 查找(新手礼包);
            if (礼包 is not null && 有定义(新手礼包) && GameConfig.get道具元Data(新手礼包).道具类型 == (int)道具分类.普通)
            {
                普通道具列表_.Add(礼包.复制());
            }

            foreach (var 项 in _背包列表)
            {
                if (!有定义(项.ID))
                {
                    continue;
                }

                var 目标 = GameConfig.get道具元Data(项.ID).道具类型 switch
                {
                    (int)道具分类.普通 when 项.ID != 新手礼包 => 普通道具列表_,
                    (int)道具分类.盒子 => 盒子道具列表_,
                    (int)道具分类.令牌 => 令牌道具列表_,
                    (int)道具分类.装备武功材料 => 材料道具列表_,
                    _ => null,
                };
                目标?.Add(项.复制());
            }

            _视图版本 = _版本;
        }

        return 视图列表.Select(e => e.复制()).ToList();
    }
}
