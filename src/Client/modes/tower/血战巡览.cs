using Client.Battle;

namespace Client.Modes;

/// <summary>The tour's stops of the daily tower and the tavern, on the test account: the tower's start page, a run
/// begun, the buff panel, the rankings, the tavern and a draw's result.</summary>
public static class 血战巡览
{
    [巡览登记]
    private static IEnumerable<巡览步骤> 步骤()
    {
        yield return new 巡览步骤("tower", 820, _ =>
        {
            if (打开<血战C>() is null || 当前() is not { } 屏)
            {
                return false;
            }

            if (屏.当前关数 > 0)
            {
                // A run left over from an earlier tour on the same account and day: the start page is pictured.
                屏.当前关数 = 0;
                屏.刷新页面数据();
            }

            return true;
        }, 墨迹物体: "血战/血战未开启页面/今日战况/今日标题");
        yield return new 巡览步骤("tower-run", 821, _ =>
        {
            if (当前() is not { } 屏)
            {
                return false;
            }

            if (屏.当前关数 <= 0)
            {
                屏.点击开启血战();
            }

            if (屏.当前关数 <= 0)
            {
                // No run could start (no session, or no run left): the page is pictured at its first stage.
                屏.当前关数 = 1;
                屏.刷新页面数据();
            }

            return true;
        }, 墨迹物体: "血战/血战已开启页面/本次战况/T当前关卡");
        yield return new 巡览步骤("tower-buffs", 822, _ =>
        {
            if (当前() is not { 当前关数: > 0 } 屏)
            {
                return false;
            }

            // The panel as a run's third victory opens it: three kinds on offer and the stars to pay.
            (屏.加强属性1, 屏.加强属性2, 屏.加强属性3) = (1, 3, 4);
            屏.初始化加强属性面板();
            return true;
        }, 墨迹物体: "血战/加强属性页面/框/标题栏/标题");
        yield return new 巡览步骤("tower-rankings", 823, _ =>
        {
            if (当前() is not { } 屏)
            {
                return false;
            }

            屏.GameObject.FindDeep("加强属性页面")?.SetActive(false);
            屏.打开排行榜();
            return true;
        }, 墨迹物体: "血战/排行榜页面/框/标题栏/标题");
        yield return new 巡览步骤("tavern", 825, _ => 打开<酒楼C>() is not null, 墨迹物体: "酒楼/标题");
        yield return new 巡览步骤("tavern-result", 826, _ =>
        {
            if (酒楼C.instance is not { GameObject.ActiveInHierarchy: true } 酒楼)
            {
                return false;
            }

            酒楼.小酌点击();
            if (!酒楼.抽卡提示版.ActiveSelf)
            {
                // No draw came back (no session): the board is pictured with a grade-乙 disciple's souls.
                酒楼.抽中的弟子ID = Rules.Tables.GameConfig.弟子config.First(kv => kv.Value.品质 == Rules.Tables.品质.仙).Key;
                (酒楼.是否抽的是魂魄, 酒楼.本次出的魂魄数量, 酒楼.抽中的活动魂魄ID) = (true, 15, 0);
                酒楼.抽卡结果();
            }

            return 酒楼.抽卡提示版.ActiveSelf;
        }, 等待帧: 150, 墨迹物体: "酒楼/抽卡提示版/框/T抽到的英雄name");
    }

    private static 血战C? 当前() => 血战C.instance is { GameObject.ActiveInHierarchy: true } 屏 ? 屏 : null;

    private static T屏? 打开<T屏>() where T屏 : Engine.Component => UIManager.instance?.打开并取<T屏>().显示中();
}
