using Client.Alliance;
using Client.Framework;
using StandIn.Game.Alliance;

namespace Game;

/// <summary>The tour's stops of the alliance screen on the test account: the join view and the directory without
/// an alliance, then as the leader of a prepared alliance the alliance view, the members, the worship, 点睛 and the
/// hand game.</summary>
internal static class AllianceTour
{
    private static long AccountId => (TestAccountEntry.Number * 1000) + TestAccountEntry.Zone;

    [巡览登记]
    private static IEnumerable<巡览步骤> 巡览()
    {
        yield return new 巡览步骤("alliance-join", 890, _ =>
            TestAccountEntry.Server is { } s && 联盟巡览准备.离盟(s, AccountId) && 打开() is { 联盟ID: < 1 }, 墨迹物体: "联盟/面板/加入联盟UI/江湖结盟");
        yield return new 巡览步骤("alliance-directory", 891, _ => 打开() is { } 屏 && 巡览屏.按(屏, "加入联盟按钮") && 巡览屏.显示着(屏, "加入联盟面板"),
            墨迹物体: "联盟/加入联盟面板/框/标题栏/标题");
        yield return new 巡览步骤("alliance", 892, _ =>
            TestAccountEntry.Server is { } s && 联盟巡览准备.成盟(s, AccountId) && 打开() is { 联盟ID: > 0 }, 墨迹物体: "联盟/面板/联盟UI/宗盟卡/T联盟名字");
        yield return new 巡览步骤("alliance-members", 893, _ => 打开() is { } 屏 && 巡览屏.按(屏, "成员按钮") && 巡览屏.显示着(屏, "成员面板"),
            墨迹物体: "联盟/成员面板/框/标题栏/标题");
        yield return new 巡览步骤("alliance-worship", 894, _ => 打开() is { } 屏 && 巡览屏.按(屏, "参拜盟主按钮") && 巡览屏.显示着(屏, "参拜盟主面板"),
            墨迹物体: "联盟/参拜盟主面板/框/T盟主name");
        yield return new 巡览步骤("alliance-dotting", 895, _ => 打开() is { } 屏 && 巡览屏.按(屏, "点睛按钮") && 巡览屏.显示着(屏, "点睛面板"),
            墨迹物体: "联盟/点睛面板/框/标题栏/标题");
        yield return new 巡览步骤("alliance-hand-game", 896, _ => 打开() is { } 屏 && 巡览屏.按(屏, "猜拳按钮") && 巡览屏.显示着(屏, "猜拳面板"),
            墨迹物体: "联盟/猜拳面板/框/标题栏/标题");
    }

    /// <summary>Shows the screen afresh, as the home button does.</summary>
    private static 联盟C? 打开() => 巡览屏.重开<联盟C>();
}
