/*
 * Item categories, parsed from the item table's third column, where unknown names throw.
 */
namespace Rules.Tables;

public enum 道具分类
{
    装备武功材料 = 0,
    丹药 = 1,
    普通 = 2,
    盒子 = 3,
    令牌 = 4,
    货币 = 5,
}
