using Client.Framework;
using Engine;
using Client.Framework.Kit;

namespace Client.Local;

/// <summary>The local pills.</summary>
public class 丹药Model
{
    public static readonly 丹药Model instance = new();

    /// <summary>Pill ids with their names and counts.</summary>
    public readonly List<(int id, string 名字, int 数量)> 丹药List = [];

    public List<ScrollData> 转化丹药List() =>
        丹药List.Select(p => new ScrollData(p.id, [p.名字, 本地列表行.数(p.数量)], 本地列表行.图格(-1, SpriteLibrary.GameIcon(图标表.道具(p.名字, Rules.Tables.道具分类.丹药))))).ToList();
}

/// <summary>The local pill screen; it keeps its own rows, which the registry hands out as they are.</summary>
public class 丹药UIBase : UIBase
{
    /// <summary>The rows the screen keeps; it gives a new list on every refill, as scroll lists empty the old one.</summary>
    public static List<ScrollData> scrolls = [];
}
