using Client.Framework;

namespace Client.Local;

/// <summary>The local two-row grid lineup.</summary>
public static class 阵容Model
{
    /// <summary>One row per local disciple that takes <paramref name="格子数"/> grid cells: name, level, kind.</summary>
    public static List<ScrollData> 返回阵容选择List(int 格子数) =>
        弟子Model.弟子List.Where(d => d.弟子格数 == 格子数).Select(d => 本地列表行.弟子行(d, 本地列表行.品级名(d.品质))).ToList();
}

/// <summary>The local lineup screen's list converter.</summary>
public static class 阵容C
{
    /// <summary>A new list that stays empty.</summary>
    public static List<ScrollData> 转化阵容弟子List() => [];
}
