using Client.Arts;
using Client.Local.Save;
using Rules.Arts;
using Rules.Tables;
using static Rules.Arts.武功Config;

namespace Client.Local.Arts;

/// <summary>
/// What the local art screens read and change in the shared art and manual stores: the hub's rows (a row's id is
/// the art's place in the owned list, as list ids are 32-bit and unique ids are not), opening texts parsed as
/// 64-bit unique ids, the manual candidates, and manual synthesis done on the device.
/// </summary>
public static class 本地武功
{
    /// <summary>Local manual unique ids start here, far above the server's.</summary>
    public const long 本地秘诀唯一ID起点 = 1L << 40;

    /// <summary>Local arts' unique ids start here; they stay 32-bit, as a local disciple's art places hold them.</summary>
    public const long 本地武功唯一ID起点 = 1L << 30;

    /// <summary>
    /// The local layer's own art ids (the drop bundles, the bonds and the manuals name 1050000 to 1050005) and the
    /// art of the table each stands for: the same art by name where the table has it (烈火刀, 十八罗汉, 乌霞满天,
    /// 至阴之掌), plain arts of the table for the two that name none.
    /// </summary>
    private static readonly Dictionary<int, int> 本地武功对照 = new()
    {
        [1050000] = 60, // 太祖拳法
        [1050001] = 61, // 无名剑决
        [1050002] = 52, // 三清烈火刀
        [1050003] = 58, // 玄冰掌
        [1050004] = 72, // 罗汉拳
        [1050005] = 32, // 满天花雨
        [2001] = 63,    // 无名掌法: the extra drop's "垃圾武功"
        [2002] = 62,    // 无名刀决: the extra drop's other art
    };

    /// <summary>The table art an art id names: a local id through its counterpart, a table id as it is; −1 for neither.</summary>
    public static int 表武功id(int id) =>
        本地武功对照.TryGetValue(id, out var 表id) ? 表id : 查看元数据(id) != null ? id : -1;

    /// <summary>
    /// Puts <paramref name="num"/> new copies of an art into the owned list (level 1, worn by nobody, each its own
    /// local unique id). An id that names no art of the table adds nothing and is logged.
    /// </summary>
    public static void 获得(int id, int num)
    {
        var 表id = 表武功id(id);
        if (表id < 0 || num <= 0)
        {
            Log.Warning("本地武功: 不能加入 " + id.ToString(CultureInfo.InvariantCulture) + " × " + num.ToString(CultureInfo.InvariantCulture));
            return;
        }

        for (var i = 0; i < num; i++)
        {
            武功数据C.instance.拥有武功List.Add(new 武功运行Data { 来源 = 武功表接入.来源, Id = 表id, 唯一ID = 新武功唯一ID(), 武功等级 = 1 });
        }

        武功数据C.instance.数据已脏 = true;
        本地存档.标记改动();
        NotificationCenter.DefaultCenter.PostNotification(null, 武功数据C.列表已更新事件);
    }

    public static long 新武功唯一ID() =>
        Math.Max(本地武功唯一ID起点, 武功数据C.instance.拥有武功List.Select(a => a.唯一ID).Where(u => u < int.MaxValue).DefaultIfEmpty(0).Max() + 1);

    public static string 品质名(int 品质) => 品质 is >= 0 and <= 2 ? ((Rules.Tables.品质)品质).ToString() : string.Empty;

    /// <summary>An art's framed icon: its reach's picture on its quality frame.</summary>
    public static Sprite 图标(武功运行Data a)
    {
        var 元 = 查看元数据(a.Id);
        var 范围 = 元?.武功范围 ?? -1;
        return SpriteLibrary.FramedIcon(范围 >= 0 && 范围 < 图标表.武功范围.Length ? 图标表.武功范围[范围] : 图标表.武功类别[0], 元?.品质 ?? -1);
    }

    /// <summary>The rows of "武功UI列表": name in its colour, quality, level, who wears it, the selection mark.</summary>
    public static List<ScrollData> 武功UI列表()
    {
        var 列表 = 武功数据C.instance.拥有武功List;
        var 行 = new List<ScrollData>(列表.Count);
        for (var i = 0; i < 列表.Count; i++)
        {
            var a = 列表[i];
            行.Add(new ScrollData(i, [
                GameConfig.转深色(a.武功名字), "品质:" + 品质名(a.品质), "等级:" + 整(a.武功等级), a.装备的阵容位置 == 44 ? "未装备" : "已装备",
                a.武功UI列表是否选择 ? "已选择" : string.Empty,
            ], [图标(a)]));
        }

        return 行;
    }

    /// <summary>The art of an opening text (a decimal 64-bit unique id); null, with a log line, for anything else.</summary>
    public static 武功运行Data? 按文本找(string? 文本, string 界面)
    {
        if (long.TryParse(文本, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) && 武功数据C.instance.通过唯一ID返回武功运行Data(id) is { } a)
        {
            return a;
        }

        Log.Warning(界面 + " 没有这门武功: " + 文本);
        return null;
    }

    /// <summary>The manual's bonus text: the attribute, then the percentage or "+" and the value. The table holds
    /// percentages as whole numbers (10 for 10%), as the online manual screens show them.</summary>
    public static string 加成文本(秘诀Config.秘诀data d) =>
        d.介绍加成属性 + (d.是否百分比提升
            ? d.提升比例.ToString(CultureInfo.InvariantCulture) + "%"
            : "+" + d.提升数值.ToString(CultureInfo.InvariantCulture));

    /// <summary>The candidates for an empty slot: the owned manuals worn by nothing.</summary>
    public static List<秘诀运行Data> 可装备秘诀() => 秘诀管理器.instance.武功秘诀List.Where(m => m.装备武功唯一ID == -1).ToList();

    /// <summary>
    /// A synthesis on the device: the pages less the synthesis count and a new owned manual (a fresh local unique
    /// id, worn by nothing, level 0, advanceable). False, changing nothing, when too few pages are held.
    /// </summary>
    public static bool 合成(int id)
    {
        if (!秘诀管理器.instance.判断当前残本是否可合成(id))
        {
            return false;
        }

        秘诀管理器.instance.use使用秘诀残页(id, 秘诀管理器.instance.合成满足数量);
        秘诀管理器.instance.武功秘诀List.Add(new 秘诀运行Data(id, 新唯一ID(), -1, 0, 1));
        本地存档.标记改动();
        return true;
    }

    public static long 新唯一ID() => Math.Max(本地秘诀唯一ID起点, 秘诀管理器.instance.武功秘诀List.Select(m => m.唯一ID).DefaultIfEmpty(0).Max() + 1);

    /// <summary>The rows of "秘诀残本列表": one per page stack (its id the manual's), with the count toward a synthesis.</summary>
    public static List<ScrollData> 残本列表()
    {
        var 行 = new List<ScrollData>(秘诀管理器.instance.秘诀残页List.Count);
        foreach (var p in 秘诀管理器.instance.秘诀残页List)
        {
            var d = 秘诀Config.Get秘诀data(p.id);
            行.Add(new ScrollData(p.id, [
                d.name残本, "品质:" + 品质名(d.品质), "数量:" + 整(p.数量) + "/" + 整(秘诀管理器.instance.合成满足数量), 加成文本(d),
            ], [SpriteLibrary.FramedIcon("secret-book", d.品质)]));
        }

        return 行;
    }

    private static string 整(int n) => n.ToString(CultureInfo.InvariantCulture);
}
