namespace Client.Local;

/// <summary>
/// The one place local pages read a legacy item's texts (ids 1060001–1060061): its name, its list line and its
/// description, and its bag category. It answers from a short table of the items local play uses until the legacy
/// catalogue is there; then only this lookup changes.
/// </summary>
public static class 道具名录
{
    /// <summary>The texts of an item; null for an id it does not know.</summary>
    public sealed record 条目(int id, string 名字, string 介绍, string 描述, 道具类别 类别);

    /// <summary>The bag's sub-tabs: 常用 (pills, tokens), 盒子 (boxes and packs), 材料 (refining materials).</summary>
    public enum 道具类别
    {
        常用 = 0,
        盒子 = 1,
        材料 = 2,
    }

    private static readonly Dictionary<int, 条目> 表 = new[]
    {
        new 条目(1060001, "叫花鸡", "打开", "香气扑鼻的叫花鸡,食用后恢复体力", 道具类别.常用),
        new 条目(1060002, "补元丹", "使用", "补充元气的丹药,服用后恢复元气", 道具类别.常用),
        new 条目(1060003, "大还丹", "培养", "特制丹药,此药可疏通筋骨,治疗暗疾,每次服用增加气血", 道具类别.常用),
        new 条目(1060004, "小还丹", "培养", "特制丹药,此药可疏通筋骨,治疗暗疾,每次服用增加攻击", 道具类别.常用),
        new 条目(1060005, "固元丹", "培养", "特制丹药,此药可疏通筋骨,治疗暗疾,每次服用增加防御", 道具类别.常用),
        new 条目(1060010, "青铜宝箱", "开启", "打开后随机获得装备或银两", 道具类别.盒子),
        new 条目(1060011, "白银宝箱", "开启", "打开后随机获得上品装备或元宝", 道具类别.盒子),
        new 条目(1060019, "一级荧粉", "使用", "精炼饰品时使用的物品,可以提升3点精炼值", 道具类别.材料),
        new 条目(1060028, "一级蚕丝", "使用", "精炼服装时使用的物品,可以提升3点精炼值", 道具类别.材料),
        new 条目(1060037, "一级玄铁", "使用", "精炼武器时使用的物品,可以提升3点精炼值", 道具类别.材料),
        new 条目(1060051, "水阁令", "使用", "水阁兑换秘诀残本时使用的令牌", 道具类别.常用),
        new 条目(1060055, "新手礼包", "打开", "新手大礼,助力江湖,银两,武功,装备,大盘鸡一个通通都有", 道具类别.盒子),
    }.ToDictionary(e => e.id);

    /// <summary>What the shop's success window says after the name: every item goes into the bag.</summary>
    public const string 购买成功显示 = "已放入背包,可在背包中查看。";

    public static 条目? 查(int id) => 表.GetValueOrDefault(id);

    // Pictures for names the shared item icons do not know.
    private static readonly Dictionary<string, string> 自有图标 = new()
    {
        ["叫花鸡"] = "meat",
        ["青铜宝箱"] = "chest",
        ["白银宝箱"] = "locked-chest",
        ["新手礼包"] = "present",
        ["水阁令"] = "stone-tablet",
    };

    /// <summary>The item's framed icon: its name's picture (pills and tokens by their kind) on a plain frame.</summary>
    public static Engine.Rendering.Sprite 图标(条目 e) => Engine.SpriteLibrary.FramedIcon(
        自有图标.GetValueOrDefault(e.名字) ?? Client.Framework.Kit.图标表.道具(e.名字, e.类别 switch
        {
            道具类别.盒子 => Client.Tables.道具分类.盒子,
            道具类别.材料 => Client.Tables.道具分类.装备武功材料,
            _ => e.名字.EndsWith('丹') ? Client.Tables.道具分类.丹药 : Client.Tables.道具分类.普通,
        }), e.类别 == 道具类别.盒子 ? 1 : 2);

    public static bool 有(int id) => 表.ContainsKey(id);
}
