using Client.Framework;
using Engine;

namespace Client.Local;

/// <summary>The local light-skill practice.</summary>
public class qing轻功Model
{
    public static readonly qing轻功Model instance = new();

    /// <summary>Offered practices: id and name.</summary>
    public readonly List<(int id, string 名字)> 修炼List = [];

    public List<ScrollData> 获取转换后的List() => 修炼List.Select(q => new ScrollData(q.id, [q.名字], [null])).ToList();
}
