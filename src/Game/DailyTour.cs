using Client.Equipment;
using Client.Events;
using Client.Framework;
using Client.Shops;

namespace Game;

/// <summary>The tour's stops of the daily backbone, after the test account has entered: the sign-in calendar, the
/// in-window rewarded video a moment after it starts, and a chest's preview.</summary>
internal static class DailyTour
{
    [巡览登记]
    private static IEnumerable<巡览步骤> 巡览()
    {
        yield return new 巡览步骤("sign-in", 770, _ => 打开签到() is not null, 墨迹物体: "签到/面板/标题栏/标题");
        yield return new 巡览步骤("ad-video", 771, _ =>
        {
            奖励C.instance.播放 = new 窗口广告();
            奖励C.instance.允许立即观看();
            奖励C.instance.调用奖励(() => { }, 4);
            return 窗口广告.视频() is { 播放中: true };
        }, 等待帧: 45, 墨迹物体: "广告视频/框/标题栏/标题");
        yield return new 巡览步骤("sign-in-chest", 772, _ =>
        {
            // The video of the stop before closes without granting; the tour's own presses grant at once again.
            窗口广告.视频()?.GameObject.SetActive(false);
            奖励C.instance.播放 = new 立即发放广告();
            if (打开签到() is not { } 屏)
            {
                return false;
            }

            屏.点击宝箱方法(2);
            return 屏.GameObject.Get("奖励展示页面").ActiveSelf;
        }, 墨迹物体: "签到/奖励展示页面/框/标题栏/标题");
    }

    /// <summary>The mailbox's stop after the letter list: the first letter's claim, its rewards in the popup.</summary>
    [巡览登记]
    private static IEnumerable<巡览步骤> 传书巡览()
    {
        yield return new 巡览步骤("mailbox-claim", 967, _ =>
        {
            if (巡览屏.打开<传书C>()?.GameObject is not { } 屏
                || 屏.SelfAndDescendants().FirstOrDefault(o => o.Name == "操作0" && o.ActiveInHierarchy)?.GetComponent<Engine.UI.Button>() is not { } 领取)
            {
                return false;
            }

            领取.OnClick.Invoke();
            return 巡览屏.显示着<展示奖励面板>() is not null;
        }, 墨迹物体: "通用奖励页面/面板/标题栏/标题"); // the popup's veil hides the mailbox's own title below it
    }

    private static 签到UI? 打开签到() => 巡览屏.打开<签到UI>();
}
