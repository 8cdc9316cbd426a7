using Client.Framework;
using Engine;

namespace Client.Local;

/// <summary>The local water-pavilion exchange; its list is not offered yet.</summary>
public class 水阁Model
{
    public static readonly 水阁Model instance = new();

    public List<ScrollData> 返回水阁列表List() => [];
}

/// <summary>The local light-skill practice.</summary>
public class qing轻功Model
{
    public static readonly qing轻功Model instance = new();

    /// <summary>Offered practices: id and name.</summary>
    public readonly List<(int id, string 名字)> 修炼List = [];

    public List<ScrollData> 获取转换后的List() => 修炼List.Select(q => new ScrollData(q.id, [q.名字], [null])).ToList();
}

/// <summary>The local fairy bonds.</summary>
public static class 桃谷六仙管理器
{
    /// <summary>Per disciple id, its bond texts.</summary>
    public static readonly Dictionary<int, string> 仙缘文本 = [];

    public static List<ScrollData> 转化弟子仙缘List() =>
        弟子Model.弟子List.Select(d => 本地列表行.弟子行(d, 仙缘文本.GetValueOrDefault(d.id, string.Empty))).ToList();
}
