using Client.Framework;
using Engine;

namespace Client.Local;

/// <summary>The local water-pavilion exchange; its list is not offered yet.</summary>
public class 水阁Model
{
    public static readonly 水阁Model instance = new();

    public List<ScrollData> 返回水阁列表List() => [];
}

/// <summary>The local wishing well.</summary>
public static class 许愿管理器
{
    public static List<ScrollData> 转化许愿弟子列表() => 弟子Model.弟子List.Select(d => 本地列表行.弟子行(d)).ToList();
}

/// <summary>The local fairy bonds.</summary>
public static class 桃谷六仙管理器
{
    /// <summary>Per disciple id, its bond texts.</summary>
    public static readonly Dictionary<int, string> 仙缘文本 = [];

    public static List<ScrollData> 转化弟子仙缘List() =>
        弟子Model.弟子List.Select(d => 本地列表行.弟子行(d, 仙缘文本.GetValueOrDefault(d.id, string.Empty))).ToList();
}

/// <summary>The local disciple search: soul entries by grade.</summary>
public static class 寻访管理器
{
    /// <summary>Soul entries: disciple id and grade (甲 0, 乙 1, 丙 2).</summary>
    public static readonly List<(int 弟子id, int 品质)> 寻访List = [];

    public static List<ScrollData> 转化甲弟子列表() => 按品级(0);

    public static List<ScrollData> 转化乙弟子列表() => 按品级(1);

    public static List<ScrollData> 转化丙弟子列表() => 按品级(2);

    private static List<ScrollData> 按品级(int 品质) =>
        寻访List.Where(s => s.品质 == 品质).Select(s => new ScrollData(s.弟子id, [string.Empty], [null])).ToList();
}
