/*
 * Keeps obtained items in one shared static list and converts them, on request, into display rows
 * using the item table.
 */
using Client.Framework;
using Client.Tables;
using Engine;
using Client.Framework.Kit;
using Rules.Tables;

namespace Client.Local;

/// <summary>The items just obtained, for the local reward list.</summary>
public static class 获得道具Model
{
    public static readonly List<(int id, int 数量)> 获得道具List = [];

    /// <summary>
    /// ToList builds the rows immediately, so later list changes need another call; repeated ids
    /// stay separate rows.
    /// </summary>
    public static List<ScrollData> 返回获得道具List() => 获得道具List.Select(g =>
    {
        var 名字 = GameConfig.get道具元Data(g.id).名字;
        return new ScrollData(g.id, [名字, "x" + 本地列表行.数(g.数量)], 本地列表行.图格(-1, SpriteLibrary.GameIcon(图标表.道具(GameConfig.get道具元Data(g.id)))));
    }).ToList();
}
