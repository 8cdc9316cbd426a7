using Client.Local.Disciples;
using Client.Local.Drops;
using Client.Local.Holdings;
using Client.Local.Kit;
using Client.Local.Lineup;
using Client.Player;

namespace Client.Local.Chapters;

/// <summary>
/// The tour's stops of the local chapters and tower, after the local rewards: the chapter page with chapter 1
/// cleared and chapter 2 begun, a sweep's rewards, the empty one-run reward page, the training hub, the tower's start
/// and fight pages and its three result panels, and the older level map with its victory panel.
/// </summary>
public static class 江湖巡览
{
    [巡览登记]
    private static IEnumerable<巡览步骤> 步骤()
    {
        yield return new 巡览步骤("local-chapters", 2122, _ => 江湖(), 等待帧: 30, 墨迹物体: 江湖UI布局.界面名 + "/面板/标题栏/标题");
        yield return new 巡览步骤("local-sweep", 2124, _ => 扫荡(), 等待帧: 30, 墨迹物体: 闯江湖扫荡奖励布局.界面名 + "/面板/标题栏/标题");
        yield return new 巡览步骤("local-one-run", 2126, _ => 单次(), 等待帧: 30, 墨迹物体: 闯江湖单次奖励布局.界面名 + "/面板/标题栏/标题");
        yield return new 巡览步骤("local-training-hub", 2128, _ => 巡览开屏.开<历炼UIBaseNew>() is not null, 等待帧: 30, 墨迹物体: 历炼UI布局.界面名 + "/面板/标题栏/标题");
        yield return new 巡览步骤("local-tower", 2130, _ => 巡览开屏.开<血战UIBaseNew>() is not null, 等待帧: 30, 墨迹物体: 血战UI布局.界面名 + "/面板/标题栏/标题");
        yield return new 巡览步骤("local-tower-fight", 2131, _ => 血战(ui => ui.血战()), 等待帧: 30, 墨迹物体: 血战UI布局.界面名 + "/面板/血战战斗页obj/T当前关卡");
        yield return new 巡览步骤("local-tower-won", 2132, _ => 血战(ui => ui.血战战斗(0)), 等待帧: 30, 墨迹物体: 血战UI布局.界面名 + "/关卡胜利obj/框/T得星");
        yield return new 巡览步骤("local-tower-lost", 2133, _ => 血战(失败), 等待帧: 30, 墨迹物体: 血战UI布局.界面名 + "/失败obj/框/T失败显示");
        yield return new 巡览步骤("local-tower-cleared", 2134, _ => 血战(通关), 等待帧: 30, 墨迹物体: 血战UI布局.界面名 + "/通关obj/框/T通关显示");
        yield return new 巡览步骤("local-old-map", 2136, _ => 旧图(), 等待帧: 30, 墨迹物体: 闯江湖C布局.界面名 + "/面板/标题栏/标题");
        yield return new 巡览步骤("local-old-map-victory", 2138, _ => 旧图胜利(), 等待帧: 30, 墨迹物体: 闯江湖C布局.界面名 + "/战斗结果页面/框/标题栏/标题");
    }

    private static bool 江湖()
    {
        foreach (var 界面 in UIManager.instance?.UI已打开字典.Values.ToArray() ?? [])
        {
            界面.SetActive(false);
        }

        掉落管理器.instance.关闭奖励面板();
        if (!阵容Model.instance.is阵容是否有弟子())
        {
            弟子Model.instance.add弟子(1021);
            阵容Model.instance.上阵(1021, 0, 阵容Model.instance.前排阵容);
        }

        本地资源.加体力(资源管理器.instance.体力Max);
        for (var i = 0; i < 副本Config.关数 + 3; i++)
        {
            闯江湖Model.instance.闯关当前副本(i < 副本Config.关数 ? 副本Config.第一章 : 副本Config.第一章 + 1);
        }

        // Clearing level 5 may bring its extra drop's panel, which would cover this stop and the ones after it.
        奖励展示C.instance?.关闭奖励面板();
        本地资源.加体力(资源管理器.instance.体力Max);
        return 巡览开屏.开<江湖UIBaseNew>() is not null;
    }

    private static bool 扫荡()
    {
        NotificationCenter.DefaultCenter.PostNotification(null, "闯江湖", 副本Config.第一章);
        return UIManager.instance?.UI已打开字典.GetValueOrDefault(闯江湖扫荡奖励布局.界面名) is { ActiveInHierarchy: true };
    }

    private static bool 单次()
    {
        巡览开屏.关<闯江湖扫荡奖励UIBaseNew>();
        巡览开屏.关<江湖UIBaseNew>();
        return 巡览开屏.开<闯江湖单次奖励UIBaseNew>() is not null;
    }

    private static 血战UIBaseNew? 塔 => UIManager.instance?.UI已打开字典.GetValueOrDefault(血战UI布局.界面名)?.GetComponent<血战UIBaseNew>();

    private static bool 血战(Action<血战UIBaseNew> 做)
    {
        巡览开屏.关<闯江湖单次奖励UIBaseNew>();
        巡览开屏.关<历炼UIBaseNew>();
        if (塔 is not { } ui)
        {
            return false;
        }

        做(ui);
        return true;
    }

    /// <summary>The day's first run at stage 20: any fight loses it.</summary>
    private static void 失败(血战UIBaseNew ui)
    {
        ui.关闭胜利obj();
        血战管理器.instance.当前关卡 = 20;
        ui.血战战斗(1);
    }

    /// <summary>The second run won at stage 30; closing the panel pays the last reward and ends the run.</summary>
    private static void 通关(血战UIBaseNew ui)
    {
        ui.关闭失败obj();
        ui.血战();
        血战管理器.instance.当前关卡 = 30;
        血战管理器.instance.当前得星个数 = 12;
        ui.血战战斗(0);
        ui.关闭胜利obj();
        掉落管理器.instance.关闭奖励面板();
    }

    private static 闯江湖C? 地图 => UIManager.instance?.UI已打开字典.GetValueOrDefault(闯江湖C布局.界面名)?.GetComponent<闯江湖C>();

    private static bool 旧图()
    {
        巡览开屏.关<血战UIBaseNew>();
        if (巡览开屏.开<闯江湖C>() is null || 地图 is not { } m)
        {
            return false;
        }

        for (var i = 0; i < 3; i++)
        {
            m.副本获胜(i, 3 - i);
        }

        return true;
    }

    private static bool 旧图胜利()
    {
        if (地图 is not { } m)
        {
            return false;
        }

        m.点击按钮(23);
        return m.战斗?.战斗结果页面 is { ActiveSelf: true };
    }
}
