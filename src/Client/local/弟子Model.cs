/*
 * Holds the local disciples, soul entries and button list as shared static lists and turns them
 * into scroll rows. The list methods go through 弟子行 for disciples or through 魂魄行 for soul entries.
 * Each call builds a new row list, so a change to a store shows only once the rows are asked for
 * again.
 */
using Client.Framework;
using Engine;
using Client.Framework.Kit;

namespace Client.Local;

/// <summary>The local-play disciples, their souls and the button list; held in memory only.</summary>
public static class 弟子Model
{
    public static readonly List<弟子Data> 弟子List = [];

    /// <summary>Soul entries of the recruit pages: disciple id and count.</summary>
    public static readonly List<(int 弟子id, int 数量)> 魂魄List = [];

    public static readonly List<弟子Data> BTN弟子List = [];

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

    public static List<ScrollData> 转化BTN弟子List() => BTN弟子List.Select(d => 本地列表行.弟子行(d)).ToList();

    private static List<ScrollData> 每人一行() => 弟子List.Select(d => 本地列表行.弟子行(d)).ToList();

    private static List<ScrollData> 魂魄行() => 魂魄List.Select(s =>
    {
        var 品质 = 弟子数据品质(s.弟子id);
        return new ScrollData(s.弟子id, [本地列表行.品级名(品质), 本地列表行.数(s.数量)], 本地列表行.图格(品质, 头像.弟子(s.弟子id, 96)));
    }).ToList();

    /// <summary>
    /// Reads the grade from the first disciple with this id; a soul whose disciple is not in the
    /// roster falls back to 2 (丙), so its row still gets a grade.
    /// </summary>
    private static int 弟子数据品质(int id) => 弟子List.FirstOrDefault(d => d.id == id)?.品质 ?? 2;
}
