using Client.Local.Drops;
using Client.Local.Equipment;
using Client.Local.Holdings;
using Client.Player;

namespace Client.Local.Shop;

/// <summary>Using one item of the local bag, by what the legacy catalogue says of it (see <see cref="使用"/>).</summary>
public static class 本地道具使用
{
    public const string 数量不足 = "道具数量不足";
    public const string 无用 = "此物品无需在包裹中使用";

    /// <summary>The caption of an item's use button: 培养, 开启, 使用 or 打开, by the catalogue's kind of row.</summary>
    public static string 动作名(int id) => 物品Config.get大掌门道具Data(id) switch
    {
        { Id: -1 } => string.Empty,
        { 显示类型: 列表显示类型.培养 } => "培养",
        { 显示类型: 列表显示类型.开启 } => "开启",
        { 显示类型: 列表显示类型.打开 } => "打开",
        _ => "使用",
    };

    /// <summary>
    /// Uses one of the item and answers what the player is told (null when a screen or the drop panel says it): food
    /// and the energy pill restore 10 stamina or energy each; a box or a pack opens the drop manager's bundle of its
    /// name (a pack from the sect level it names; below it, the online bag's words); an item meant for another screen (training pills, refining
    /// materials, insights, pavilion tokens, pills for a disciple) opens that screen, where it is spent. Nothing is
    /// spent when nothing happens.
    /// </summary>
    public static string? 使用(int id)
    {
        var d = 物品Config.get大掌门道具Data(id);
        if (d.Id == -1 || 本地道具库存.instance.数量(id) <= 0)
        {
            return 数量不足;
        }

        var 值 = d.数值.Length > 0 ? (int)d.数值[0] : 0;
        switch (d.类型)
        {
            case 大掌门道具类型.叫花鸡 when 值 > 0:
                本地道具库存.instance.用(id, 1);
                本地资源.加体力(值);
                return "使用" + d.名字 + ",体力+" + 数(值);
            case 大掌门道具类型.补元丹 when 值 > 0:
                本地道具库存.instance.用(id, 1);
                本地资源.加元气(值);
                return "使用" + d.名字 + ",元气+" + 数(值);
            case 大掌门道具类型.盒子 or 大掌门道具类型.礼包 when d.奖励id.Length > 0:
                if (资源管理器.instance.等级 < d.限制打开最小等级)
                {
                    return "等级不足,无法开启";
                }

                if (掉落管理器.instance.get奖励配置(d.奖励id) is not { Count: > 0 })
                {
                    return 无用;
                }

                本地道具库存.instance.用(id, 1);
                掉落管理器.instance!.通用掉落方法(d.奖励id, true);
                return null;
        }

        if (d.打开UI.Length > 0)
        {
            Client.Framework.UIManager.instance?.OpenUI(d.打开UI);
            return null;
        }

        return 无用;
    }

    private static string 数(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
