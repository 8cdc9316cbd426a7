using Client.Alliance;
using Client.Framework;
using Client.Player;
using StandIn.Game.Alliance;

namespace Game;

/// <summary>The tour's stops of the alliance tournament on the test account, on a fixed week of the game clock:
/// Monday 18:30 the sign-up form and the status page after signing up, 21:45 the prediction list and a road
/// bracket, Tuesday 21:18 the four-strong table and an entry's fights, 21:30 the war record, the rankings and the
/// final results; then the clock goes back to the device's.</summary>
internal static class TournamentTour
{
    private static long AccountId => (TestAccountEntry.Number * 1000) + TestAccountEntry.Zone;

    private static readonly DateTime 周一 = 紫禁之巅巡览准备.周一;

    [巡览登记]
    private static IEnumerable<巡览步骤> 巡览()
    {
        yield return new 巡览步骤("tournament-signup", 920, _ => 到(周一.AddHours(18).AddMinutes(30), true) && 开页() is { } 屏 && 巡览屏.显示着(屏, "报名页面"),
            墨迹物体: "联盟/紫金之巅面板/框/报名页面/选路标");
        yield return new 巡览步骤("tournament-status", 921, _ => 当前() is { } 屏 && 巡览屏.按(屏, "选择赛道4") && 巡览屏.按(屏, "报名参加按钮") && 巡览屏.显示着(屏, "报名结束页面"),
            墨迹物体: "联盟/紫金之巅面板/框/报名结束页面/赛况卡/T报名情况");
        yield return new 巡览步骤("tournament-prediction", 922, _ => 到(周一.AddHours(21).AddMinutes(45), false) && 开页() is { } 屏 && 巡览屏.按(屏, "预测冠军按钮")
            && 巡览屏.显示着(屏, "预测冠军列表"), 墨迹物体: "联盟/预测冠军列表/框/标题栏/标题");
        yield return new 巡览步骤("tournament-bracket", 923, _ => 当前() is { } 屏 && 巡览屏.按(屏, "退出预测冠军按钮") && 巡览屏.按(屏, "查看对阵按钮") && 巡览屏.显示着(屏, "16强对阵表"),
            墨迹物体: "联盟/查看对阵页面/框/16强对阵表/T路第一");
        yield return new 巡览步骤("tournament-four-strong", 924, _ => 到(周一.AddDays(1).AddHours(21).AddMinutes(18), false) && 开页() is { } 屏
            && 巡览屏.按(屏, "查看对阵按钮") && 巡览屏.显示着(屏, "4强对阵表"), 墨迹物体: "联盟/查看对阵页面/框/4强对阵表/四强标");
        yield return new 巡览步骤("tournament-fights", 925, _ => 当前() is { } 屏 && 屏.四强对阵表list.FindIndex(x => x.联盟名字.Length > 0) is >= 0 and var i
            && 巡览屏.按(屏, "四强对阵表" + i) && 巡览屏.按(屏, "联盟对局按钮") && 巡览屏.显示着(屏, "联盟对局情况"), 墨迹物体: "联盟/联盟对阵详情/框/标题栏/标题");
        yield return new 巡览步骤("tournament-war-record", 926, _ => 到(周一.AddDays(1).AddHours(21).AddMinutes(30), false) && 开页() is { } 屏
            && 巡览屏.按(屏, "战绩按钮") && 巡览屏.显示着(屏, "联盟战绩页面"), 墨迹物体: "联盟/联盟战绩页面/框/标题栏/标题");
        yield return new 巡览步骤("tournament-rankings", 927, _ => 当前() is { } 屏 && 巡览屏.按(屏, "关闭联盟战绩") && 巡览屏.按(屏, "查看排行榜按钮") && 巡览屏.显示着(屏, "排行榜页面"),
            墨迹物体: "联盟/排行榜页面/框/标题栏/标题");
        yield return new 巡览步骤("tournament-results", 928, _ => 当前() is { } 屏 && 巡览屏.按(屏, "关闭排行榜页面") && 巡览屏.显示着(屏, "紫禁之巅结果页面") && 复原(),
            墨迹物体: "联盟/紫金之巅面板/框/紫禁之巅结果页面/结果标");
    }

    /// <summary>Moves the stand-in's game clock and has the client follow it (the resource read carries the time).</summary>
    private static bool 到(DateTime 时刻, bool 从头)
    {
        if (TestAccountEntry.Server is not { } s || !紫禁之巅巡览准备.到(s, AccountId, 时刻, 从头))
        {
            return false;
        }

        资源管理器.instance.向服务器读取资源信息();
        return true;
    }

    private static bool 复原()
    {
        if (TestAccountEntry.Server is { } s)
        {
            紫禁之巅巡览准备.复原(s);
            资源管理器.instance.向服务器读取资源信息();
        }

        return true;
    }

    private static 联盟C? 当前() => 巡览屏.显示着<联盟C>();

    /// <summary>Shows the alliance screen afresh and opens the tournament page from its button.</summary>
    private static 联盟C? 开页() =>
        巡览屏.重开<联盟C>() is { 联盟ID: > 0 } 屏 && 巡览屏.按(屏, "紫禁之巅按钮") && 巡览屏.显示着(屏, "紫金之巅面板") ? 屏 : null;
}
