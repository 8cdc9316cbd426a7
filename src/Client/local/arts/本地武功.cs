using System.Globalization;
using Client.Arts;
using Client.Framework;
using Client.Framework.Kit;
using Client.Tables;
using Engine;
using Engine.Rendering;
using Rules.Arts;
using Rules.Tables;
using static Rules.Arts.武功Config;

namespace Client.Local;

/// <summary>
/// What the local art screens read and change in the shared art and manual stores: the hub's rows (a row's id is
/// the art's place in the owned list, as list ids are 32-bit and unique ids are not), opening texts parsed as
/// 64-bit unique ids, the manual candidates, and manual synthesis done on the device.
/// </summary>
public static class 本地武功
{
    /// <summary>Local manual unique ids start here, far above the server's.</summary>
    public const long 本地秘诀唯一ID起点 = 1L << 40;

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
        var 列表 = 武功数据C.拥有武功List;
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
        if (long.TryParse(文本, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) && 武功数据C.通过唯一ID返回武功运行Data(id) is { } a)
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
    public static List<秘诀运行Data> 可装备秘诀() => 秘诀管理器.武功秘诀List.Where(m => m.装备武功唯一ID == -1).ToList();

    /// <summary>
    /// A synthesis on the device: the pages less the synthesis count and a new owned manual (a fresh local unique
    /// id, worn by nothing, level 0, advanceable). False, changing nothing, when too few pages are held.
    /// </summary>
    public static bool 合成(int id)
    {
        if (!秘诀管理器.判断当前残本是否可合成(id))
        {
            return false;
        }

        秘诀管理器.use使用秘诀残页(id, 秘诀管理器.合成满足数量);
        秘诀管理器.武功秘诀List.Add(new 秘诀运行Data(id, 新唯一ID(), -1, 0, 1));
        本地存档.标记改动();
        return true;
    }

    public static long 新唯一ID() => Math.Max(本地秘诀唯一ID起点, 秘诀管理器.武功秘诀List.Select(m => m.唯一ID).DefaultIfEmpty(0).Max() + 1);

    /// <summary>The rows of "秘诀残本列表": one per page stack (its id the manual's), with the count toward a synthesis.</summary>
    public static List<ScrollData> 残本列表()
    {
        var 行 = new List<ScrollData>(秘诀管理器.秘诀残页List.Count);
        foreach (var p in 秘诀管理器.秘诀残页List)
        {
            var d = 秘诀Config.Get秘诀data(p.id);
            行.Add(new ScrollData(p.id, [
                d.name残本, "品质:" + 品质名(d.品质), "数量:" + 整(p.数量) + "/" + 整(秘诀管理器.合成满足数量), 加成文本(d),
            ], [SpriteLibrary.FramedIcon("secret-book", d.品质)]));
        }

        return 行;
    }

    private static string 整(int n) => n.ToString(CultureInfo.InvariantCulture);
}
