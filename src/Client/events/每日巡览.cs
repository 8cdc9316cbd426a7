using Client.Framework;

namespace Client.Events;

/// <summary>The tour's stops of the daily screens.</summary>
public static class 每日巡览
{
    [巡览登记]
    private static IEnumerable<巡览步骤> 步骤()
    {
        yield return new 巡览步骤("daily-tasks", 1100, _ => 打开("每日任务"), 墨迹物体: "每日任务/面板/标题栏/标题");
        yield return new 巡览步骤("daily-chest-preview", 1102, _ =>
        {
            // The screen is still open from the stop before: opening it again would hide the preview.
            if (每日任务C.instance is not { GameObject.ActiveInHierarchy: true } 屏)
            {
                return false;
            }

            屏.点击每日积分宝箱方法(0);
            return true;
        }, 墨迹物体: "每日任务/奖励展示页面/框/奖励父物体");
        yield return new 巡览步骤("notices", 1105, _ => 打开("公告"), 墨迹物体: "公告/面板/标题栏/标题");
        yield return new 巡览步骤("level-rewards", 1110, _ => 打开("升级奖励"), 墨迹物体: "升级奖励/面板/标题栏/标题");
    }

    private static bool 打开(string 名字)
    {
        if (UIManager.instance is not { } 管理器)
        {
            return false;
        }

        管理器.OpenUI(名字);
        return 管理器.UI已打开字典.TryGetValue(名字, out var 屏) && 屏.ActiveInHierarchy;
    }
}
