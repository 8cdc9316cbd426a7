namespace Client.Events;

/// <summary>The tour's stops of the daily screens, on the test account (before the new player takes the game over).</summary>
public static class 每日巡览
{
    [巡览登记]
    private static IEnumerable<巡览步骤> 步骤()
    {
        yield return new 巡览步骤("daily-tasks", 950, _ => 打开("每日任务"), 墨迹物体: "每日任务/面板/标题栏/标题");
        yield return new 巡览步骤("daily-chest-preview", 952, _ =>
        {
            // The screen is still open from the stop before: opening it again would hide the preview.
            if (每日任务C.instance is not { GameObject.ActiveInHierarchy: true } 屏)
            {
                return false;
            }

            屏.点击每日积分宝箱方法(0);
            return true;
        }, 墨迹物体: "每日任务/奖励展示页面/框/奖励父物体");
        yield return new 巡览步骤("notices", 955, _ => 打开("公告"), 墨迹物体: "公告/面板/标题栏/标题");
        yield return new 巡览步骤("sect-page", 960, _ => 打开("门派"), 墨迹物体: "门派/面板/标题栏/标题");
        yield return new 巡览步骤("sect-handbook", 962, _ => 点("门派", "门派/面板/打开掌门宝典"), 墨迹物体: "门派/掌门宝典/框/滚动条/视口/内容/分页1");
        yield return new 巡览步骤("sect-handbook-topic", 964, _ => 点("门派", "门派/掌门宝典/框/滚动条/视口/内容/分页1/宝典13/LookB"), 墨迹物体: "门派/掌门宝典/框/详情页/文字列表");
        yield return new 巡览步骤("mailbox", 966, _ => 打开("传书"), 墨迹物体: "传书/面板/标题栏/标题");
        yield return new 巡览步骤("level-rewards", 970, _ => 打开("升级奖励"), 墨迹物体: "升级奖励/面板/标题栏/标题");
    }

    /// <summary>Presses a control of a screen still open from the stop before, as a click would.</summary>
    private static bool 点(string 屏, string 路径)
    {
        if (UIManager.instance is not { } 管理器 || !管理器.UI已打开字典.TryGetValue(屏, out var 根) || !根.ActiveInHierarchy)
        {
            return false;
        }

        var 场景 = 根.Scene;
        if (场景?.Find(路径)?.GetComponent<Engine.UI.Button>() is not { } b)
        {
            return false;
        }

        b.OnClick.Invoke();
        return true;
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
