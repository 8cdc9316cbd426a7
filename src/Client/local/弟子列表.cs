/*
 * Builds the scroll rows for the disciple, soul and tab lists from the class's stores. Disciple
 * rows are made by 弟子行, soul rows by 魂魄行. Rows are copies made at call time, so callers must ask
 * again after a store changes.
 */
using Client.Framework;

namespace Client.Local;

/// <summary>The rows the local disciple lists show from the store.</summary>
public static partial class 弟子Model
{
    public static List<ScrollData> 返回弟子页面List() =>
        弟子List.Select(d => 本地列表行.弟子行(d, 本地列表行.数(d.弟子格数) + "格", 本地列表行.品级名(d.品质))).ToList();

    public static List<ScrollData> 返回招募弟子列表() => 魂魄行();

    public static List<ScrollData> 转化培养list() => 每人一行();

    public static List<ScrollData> 转化修炼list() => 每人一行();

    public static List<ScrollData> 转化突破list() => 每人一行();

    public static List<ScrollData> 转化易筋list() => 每人一行();

    public static List<ScrollData> 转化侠名list() => 每人一行();

    public static List<ScrollData> 转化共修list() => 每人一行();

    public static List<ScrollData> 转化招募list() => 魂魄行();

    /// <summary>
    /// Row ids are the tab numbers that 打开btn compares with when marking the selected tab.
    /// </summary>
    public static List<ScrollData> 转化BTN弟子List() => Btn弟子List.Select(b => new ScrollData(b.id, [b.BtnName], [null])).ToList();

    private static List<ScrollData> 每人一行() => 弟子List.Select(d => 本地列表行.弟子行(d)).ToList();

    /// <summary>
    /// The grade comes from the soul stack itself, so no recruited disciple is needed.
    /// </summary>
    private static List<ScrollData> 魂魄行() => 弟子魂魄List.Select(s =>
    {
        var 品质 = (int)s.品质;
        return new ScrollData(s.id, [本地列表行.品级名(品质), 本地列表行.数(s.魂魄数)], 本地列表行.图格(品质, 头像(s.id)));
    }).ToList();
}
