using Client.Local.Equipment;

namespace Client.Local.Shop;

/// <summary>
/// The one place local pages read a local item's texts: the legacy items (ids 1060001–1060061) from the legacy
/// catalogue (<see cref="物品Config"/>), and local play's own few (the root stone, the tendon pill, the ring's two
/// scrolls): name, list line, description and bag category.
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

    /// <summary>The root stone that root-bone training spends.</summary>
    public const int 根骨石id = 1009;

    /// <summary>The tendon pill that tendon practice lays.</summary>
    public const int 易筋锻骨丸id = 1001;

    /// <summary>The dragon-vein ring's scrolls: one more cold-bed run, one more wish, each on a day whose own are used.</summary>
    public const int 闭关卷轴id = 1080001, 许愿宝牒id = 1080002;

    /// <summary>
    /// Local play's items beyond the legacy catalogue, under the ids the local rules already name them by (the
    /// root-bone page asks for 1009, the tendon items table holds 1001), and the two scrolls of the ring.
    /// </summary>
    private static readonly Dictionary<int, 条目> 本地道具 = new()
    {
        [根骨石id] = new(根骨石id, "根骨石", "每次修炼根骨消耗根骨石", "修炼根骨时需要的石头,每次修炼消耗根骨等级×2颗", 道具类别.材料, 购买成功显示),
        [易筋锻骨丸id] = new(易筋锻骨丸id, "易筋锻骨丸", "每颗增加5点易筋修炼进度", "易筋修炼时放入的丹药,每颗增加5点修炼进度", 道具类别.常用, 购买成功显示),
        [闭关卷轴id] = new(闭关卷轴id, "闭关卷轴", "可多炼功一次", "寒床炼功次数用完时,可用一卷再炼一次", 道具类别.常用, 购买成功显示),
        [许愿宝牒id] = new(许愿宝牒id, "许愿宝牒", "可多许愿一次", "当日许愿次数用完时,可用一张再许愿一次", 道具类别.常用, 购买成功显示),
    };

    /// <summary>The item's texts; null for an id outside the catalogue.</summary>
    public static 条目? 查(int id)
    {
        if (本地道具.TryGetValue(id, out var 本地))
        {
            return 本地;
        }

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
