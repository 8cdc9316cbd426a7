using Client.Framework;

namespace Client.Local;

/// <summary>The local home page's buttons.</summary>
public static class 主页管理器
{
    public static readonly List<(int id, string 名字)> 主页按钮List = [];

    /// <summary>One row per home button: its id, its name, no picture.</summary>
    public static List<ScrollData> 转化主页按钮list() => 主页按钮List.Select(b => new ScrollData(b.id, [b.名字], [null])).ToList();
}
