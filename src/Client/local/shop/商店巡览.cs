using Client.Local.Arts;
using Client.Local.Kit;
using Client.Player;

namespace Client.Local.Shop;

/// <summary>
/// The tour's stops of the local shop pages: the pill wheel mid-spin, the shop's success window, the bag with what
/// was bought, and the dragon-vein ring after a roll with its haul.
/// </summary>
public static class 商店巡览
{
    [巡览登记]
    private static IEnumerable<巡览步骤> 步骤()
    {
        yield return new 巡览步骤("local-incense-wheels", 2200, _ => 转盘(), 等待帧: 90, 墨迹物体: "香香UI/积分转盘/面板/标题栏/标题");
        yield return new 巡览步骤("local-shop", 2205, _ => 商店(), 等待帧: 40, 墨迹物体: "商店UI/购买成功窗口obj/面板/标题栏/标题");
        yield return new 巡览步骤("local-bag", 2210, _ => 包裹(), 等待帧: 40, 墨迹物体: "大掌门包裹UI/面板/标题栏/标题");
        yield return new 巡览步骤("local-dragon-vein", 2215, _ => 龙脉(), 等待帧: 40, 墨迹物体: "龙脉UI/探宝obj/面板/标题栏/标题");
    }

    private static bool 转盘()
    {
        if (巡览开屏.换开<轻功UIBase, 香香UIBase>() is not { } ui)
        {
            return false;
        }

        巡览开屏.按(ui, "BTN_积分转盘");
        巡览开屏.按(ui, "BTN_转转盘");
        return ui.is开转;
    }

    private static bool 商店()
    {
        巡览开屏.关<香香UIBase>();
        资源管理器.instance.元宝 = Math.Max(资源管理器.instance.元宝, 200);
        UIManager.instance?.打开<商店UIBaseNew>();
        NotificationCenter.DefaultCenter.PostNotification(null, "购买这个商品", 1060004);
        NotificationCenter.DefaultCenter.PostNotification(null, "购买这个商品", 1060019);
        NotificationCenter.DefaultCenter.PostNotification(null, "购买这个商品", 1060003);
        return 巡览开屏.取<商店UIBaseNew>()?.GameObject.FindDeep("购买成功窗口obj") is { ActiveSelf: true };
    }

    private static bool 包裹()
    {
        return 巡览开屏.换开<商店UIBaseNew, 大掌门包裹UIBase>() is { GameObject.ActiveInHierarchy: true } && 本地道具库存.instance.全部.Count > 0;
    }

    private static bool 龙脉()
    {
        if (巡览开屏.换开<大掌门包裹UIBase, 龙脉UIBase>() is not { } ui)
        {
            return false;
        }

        // Two cells taken before the picture, as after two rolls.
        var m = Long龙脉Model.instance;
        if (m.进入密室步数 == 0)
        {
            m.宝藏列表List[3].是否获得 = true;
            m.宝藏列表List[7].是否获得 = true;
            m.探宝当前位置数据更新(7);
            m.add进入密室步数(7);
            m.use羊皮纸(2);
        }

        巡览开屏.按(ui, "BTN_进入探宝");
        return ui.GameObject.FindDeep("探宝obj") is { ActiveSelf: true };
    }
}
