/*
 * Supplies the tour with steps that open the local encounter screens one after another and work
 * them through their own buttons. Each step carries a name, a number, an action that reports
 * whether it reached its screen or state, and the path of an object inside that screen. The
 * exchange step works on the dice page that the throw step left open, so those two must run in
 * that order.
 */
using Client.Local.Disciples;
using Client.Local.Kit;
using Client.Player;

namespace Client.Local.Encounters;

/// <summary>The tour's stops of the local encounter hub, its four shells, the chess formation, the dice and the
/// water pavilion, after the local tavern.</summary>
public static class 本地奇遇巡览
{
    [巡览登记]
    private static IEnumerable<巡览步骤> 步骤()
    {
        yield return new 巡览步骤("local-encounters", 2160, _ => 巡览开屏.独开<奇遇UIBaseNew>() is not null, 墨迹物体: "奇遇UIBaseNew/面板/标题栏/标题");
        string[] 步名 = ["letters", "arts", "daily-tasks", "inner-energy"];
        // 步名 pairs with 奇遇布局.壳页 by position, so a fifth shell needs a fifth name or the index
        // fails. The four numbers run from 2162 to 2165, below the chess step's 2168.
        for (var i = 0; i < 奇遇布局.壳页.Count; i++)
        {
            var 项 = 奇遇布局.壳页[i];
            yield return new 巡览步骤("local-shell-" + 步名[i], 2162 + i, _ => 开壳页(项), 墨迹物体: 项.界面 + "/面板/标题栏/标题");
        }

        yield return new 巡览步骤("local-chess", 2168, _ => 棋阵(), 墨迹物体: "烂柯棋阵UI/面板/标题栏/标题");
        yield return new 巡览步骤("local-dice", 2172, _ => 投掷(), 墨迹物体: "桃谷六仙UI/面板/标题栏/标题");
        yield return new 巡览步骤("local-dice-exchange", 2174, _ => 兑换(), 墨迹物体: "桃谷六仙UI/兑换仙缘obj/面板/标题栏/标题");
        yield return new 巡览步骤("local-pavilion", 2177, _ => 巡览开屏.独开<水阁UIBase>() is not null, 墨迹物体: "水阁UI/面板/标题栏/标题");
    }

    /// <summary>A few stones on the board: moves are made only inside the day's hours, so outside them the board stays empty.</summary>
    private static bool 棋阵()
    {
        资源管理器.instance.银两 = Math.Max(资源管理器.instance.银两, 40000);
        if (巡览开屏.独开<烂柯棋阵UI>() is not { } ui)
        {
            return false;
        }

        for (var i = 0; i < 3; i++)
        {
            ui.按("BTN_银两下棋");
        }

        return true;
    }

    private static bool 投掷()
    {
        if (巡览开屏.独开<桃谷六仙UIBaseNew>() is not { } ui)
        {
            return false;
        }

        if (ui.显示中("BTN_投掷"))
        {
            ui.按("BTN_投掷");
        }

        // The harvest button shows only once a throw has gone through, so a throw refused by the
        // daily limit makes the step report false.
        return ui.显示中("BTN_收获");
    }

    private static bool 兑换()
    {
        if (UIManager.instance?.UI已打开字典.GetValueOrDefault(桃谷六仙布局.界面名)?.GetComponent<桃谷六仙UIBaseNew>() is not { } ui)
        {
            return false;
        }

        资源管理器.instance.仙缘 = Math.Max(资源管理器.instance.仙缘, 12);
        // Pressing this button clears the chosen disciple, so the choice is posted only
        // afterwards. With no disciples the panel still opens and nothing is spent.
        ui.按("BTN_兑换仙缘");
        if (弟子Model.instance.弟子List.FirstOrDefault() is { } d)
        {
            NotificationCenter.DefaultCenter.PostNotification(null, 桃谷六仙布局.选择事件, d.id);
            ui.按("BTN_消耗仙缘");
        }

        return ui.显示中("兑换仙缘obj");
    }

    private static bool 开壳页(奇遇入口 项)
    {
        if (UIManager.instance is not { } 管理器)
        {
            return false;
        }

        管理器.关闭所有UI();
        项.打开(管理器);
        return 管理器.UI已打开字典.GetValueOrDefault(项.界面) is { ActiveInHierarchy: true };
    }
}
