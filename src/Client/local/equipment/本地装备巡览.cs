/*
 * Walks the equipment screens in a fixed order, each stop driving the pages through their own
 * methods, 装备管理器 or notifications and returning whether the wanted screen or panel is showing. The
 * stops depend on one another: the first seeds an empty stock, later ones name those pieces by
 * unique id, and several first close what the stop before left open. Reordering the stops or the
 * seeded pieces therefore breaks the later ones.
 */
using Client.Local.Disciples;
using Client.Local.Kit;

namespace Client.Local.Equipment;

/// <summary>
/// The tour's stops of the local equipment screens, after the local disciple screens: the hub with a few pieces and
/// one chosen, a smelt's result, synthesis and its result, a strengthen's result, the refine page of a clothes
/// piece and the recast page.
/// </summary>
public static class 本地装备巡览
{
    [巡览登记]
    private static IEnumerable<巡览步骤> 步骤()
    {
        yield return new 巡览步骤("local-equipment", 2040, _ => 装备(), 等待帧: 40, 墨迹物体: "装备UI/面板/标题栏/标题");
        yield return new 巡览步骤("local-smelt", 2042, _ => 熔炼(), 等待帧: 30, 墨迹物体: "装备UI/熔炼结果obj/面板/标题栏/标题");
        yield return new 巡览步骤("local-synthesis", 2044, _ => 合成(), 等待帧: 40, 墨迹物体: "合成UI/面板/标题栏/标题");
        yield return new 巡览步骤("local-synthesis-result", 2045, _ => 合成结果(), 等待帧: 30, 墨迹物体: "合成UI/合成后窗口obj/面板/标题栏/标题");
        yield return new 巡览步骤("local-strengthen", 2046, _ => 强化(), 等待帧: 40, 墨迹物体: "打造UI/强化obj/面板/标题栏/标题");
        yield return new 巡览步骤("local-refine", 2048, _ => 精炼(), 等待帧: 40, 墨迹物体: "精炼UI/面板/标题栏/标题");
        yield return new 巡览步骤("local-recast", 2050, _ => 重铸(), 等待帧: 30, 墨迹物体: "重铸UI/面板/标题栏/标题");
    }

    private static bool 装备()
    {
        // Only an empty stock is seeded, so repeating the stop does not add the pieces twice. The
        // unique ids 1, 2, 4 and 6 used here and in later stops are taken to follow the order of
        // this list.
        if (装备管理器.instance.获得拥有装备数量() == 0)
        {
            装备管理器.instance.add装备(1020000, 1030000, 1040000, 1020003, 1030001, 1020001);
            装备管理器.instance.根据唯一ID升级装备(1, 9);
            装备管理器.instance.根据唯一ID升级装备(2, 4);
            装备管理器.instance.add装备碎片(1020004, 45);
            装备管理器.instance.add装备碎片(1040004, 12);
            if (弟子Model.instance.弟子List.Count > 0)
            {
                装备管理器.instance.根据弟子id穿戴当前装备唯一ID(2, 弟子Model.instance.弟子List[0].id);
            }
        }

        UIManager.instance?.打开<装备UIBaseNew>();
        if (巡览开屏.取<装备UIBaseNew>() is not { GameObject.ActiveInHierarchy: true })
        {
            return false;
        }

        NotificationCenter.DefaultCenter.PostNotification(null, "选择当前装备", 4);
        return true;
    }

    private static bool 熔炼()
    {
        if (巡览开屏.取<装备UIBaseNew>() is not { } ui)
        {
            return false;
        }

        NotificationCenter.DefaultCenter.PostNotification(null, "选择当前装备", 6);
        // This 6 is a page index of the hub, unrelated to the unique id 6 chosen just above.
        ui.打开页面(6);
        ui.确定熔炼();
        return ui.熔炼结果obj is { ActiveSelf: true };
    }

    private static bool 合成()
    {
        // Page 0 of the hub brings up 合成UI, so with no hub the check below passes only if that
        // page is already open.
        if (巡览开屏.取<装备UIBaseNew>() is { } hub)
        {
            hub.关闭熔炼结果obj();
            hub.打开页面(0);
        }

        return 巡览开屏.取<合成UIBaseNew>() is { GameObject.ActiveInHierarchy: true };
    }

    private static bool 合成结果()
    {
        // The seed put in 45 fragments of 1020004 for this stop, and the synthesis page must still
        // be open from the one before.
        NotificationCenter.DefaultCenter.PostNotification(null, "合成当前碎片", 1020004);
        return 巡览开屏.取<合成UIBaseNew>()?.合成后窗口obj is { ActiveSelf: true };
    }

    private static bool 强化()
    {
        巡览开屏.取<合成UIBaseNew>()?.CloseUI();
        UIManager.instance?.叠开<打造UIBaseNew, string>("1");
        if (巡览开屏.取<打造UIBaseNew>() is not { } ui)
        {
            return false;
        }

        ui.OnClickBTN_强化();
        return ui.强化obj is { ActiveSelf: true };
    }

    private static bool 精炼()
    {
        巡览开屏.取<打造UIBaseNew>()?.CloseUI();
        // Written before the page opens, because 精炼UIBaseNew copies the piece's refine state while
        // initialising.
        if (装备管理器.instance.根据唯一ID获取装备(2) is { } e)
        {
            (e.精炼等级, e.now精炼值) = (1, 32);
        }

        UIManager.instance?.叠开<精炼UIBaseNew, string>("2");
        return 巡览开屏.取<精炼UIBaseNew>() is { GameObject.ActiveInHierarchy: true };
    }

    private static bool 重铸()
    {
        巡览开屏.取<精炼UIBaseNew>()?.CloseUI();
        UIManager.instance?.叠开<重铸UIBaseNew, string>("2");
        return 巡览开屏.取<重铸UIBaseNew>() is { GameObject.ActiveInHierarchy: true };
    }
}
