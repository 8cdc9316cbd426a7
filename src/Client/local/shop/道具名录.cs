namespace Client.Local;

/// <summary>
/// The one place local pages read a legacy item's texts (ids 1060001–1060061), from the legacy catalogue
/// (<see cref="物品Config"/>): its name, its list line, its description and its bag category.
/// </summary>
public static class 道具名录
{
    /// <summary>The texts of an item.</summary>
    public sealed record 条目(int id, string 名字, string 介绍, string 描述, 道具类别 类别, string 购买成功显示);

    /// <summary>The bag's sub-tabs: 常用 (pills, food, tokens), 盒子 (boxes and packs), 材料 (materials).</summary>
    public enum 道具类别
    {
        常用 = 0,
        盒子 = 1,
        材料 = 2,
    }

    /// <summary>What the shop's success window says after the name when the item carries no text of its own.</summary>
    public const string 购买成功显示 = "已放入背包,可在背包中查看。";

    /// <summary>The item's texts; null for an id outside the catalogue.</summary>
    public static 条目? 查(int id)
    {
        var d = 物品Config.get大掌门道具Data(id);
        if (d.Id == -1)
        {
            return null;
        }

        var 类别 = d.类型 switch
        {
            大掌门道具类型.盒子 or 大掌门道具类型.礼包 => 道具类别.盒子,
            大掌门道具类型.材料 => 道具类别.材料,
            _ => 道具类别.常用,
        };
        return new 条目(id, d.名字, d.列表介绍.FirstOrDefault() ?? string.Empty, d.道具描述, 类别,
            d.购买成功显示.Length > 0 ? d.购买成功显示 : 购买成功显示);
    }

    public static bool 有(int id) => 查(id) != null;

    // Pictures for names the shared item icons do not know.
    private static readonly Dictionary<string, string> 自有图标 = new()
    {
        ["叫花鸡"] = "meat",
        ["金箱子"] = "chest",
        ["新手礼包"] = "present",
        ["水阁令"] = "stone-tablet",
        ["水阁刷新令"] = "stone-tablet",
        ["水阁秘诀匣"] = "locked-box",
    };

    /// <summary>The item's framed icon: its own picture, or the shared item icons' by name and kind.</summary>
    public static Engine.Rendering.Sprite 图标(条目 e) => Engine.SpriteLibrary.FramedIcon(
        自有图标.GetValueOrDefault(e.名字) ?? Client.Framework.Kit.图标表.道具(e.名字, e.类别 switch
        {
            道具类别.盒子 => Rules.Tables.道具分类.盒子,
            道具类别.材料 => Rules.Tables.道具分类.装备武功材料,
            _ => e.名字.EndsWith('丹') ? Rules.Tables.道具分类.丹药 : Rules.Tables.道具分类.普通,
        }), e.类别 == 道具类别.盒子 ? 1 : 2);
}
