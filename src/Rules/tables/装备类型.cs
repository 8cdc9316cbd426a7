/*
 * Equipment kinds; 装备元数据.类型 stores them as plain integers, so the numbers matter.
 */
namespace Rules.Tables;

public enum 装备类型
{
    武器 = 0,
    衣服 = 1,
    饰品 = 2,
}
