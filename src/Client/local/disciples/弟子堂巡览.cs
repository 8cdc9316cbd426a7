/*
 * Yields the tour's steps for the disciple hub, the pages opened from it, the travel page and the
 * lineup screens. Helpers prepare the shared model singletons where a page needs data, then open
 * or drive the screen and return true only when it reached the expected state. Later steps lean on
 * earlier ones: 易筋修炼 and 一键 need the page 易筋 opened, and 阵容选择 and 阵容详情 need the page 阵容 opened.
 * When that page is not open they return false without acting.
 */
using Client.Local.Kit;
using Client.Local.Lineup;
using Client.Player;

namespace Client.Local.Disciples;

/// <summary>
/// The tour's stops of the disciple hub and its pages, the travel page and the lineup screens, after the local
/// disciple screen (which gave the roster): each opens its screen on the tour's local game as a player would.
/// </summary>
public static class 弟子堂巡览
{
    /// <summary>
    /// The same id is spelled out as the text "1021" in 步骤 and 易筋, so a change here must be made
    /// there too.
    /// </summary>
    private const int 主弟子 = 1021;

    /// <summary>
    /// The delegates run when a step is carried out, not when the list is read, so each sees the
    /// state left by the steps before it.
    /// </summary>
    [巡览登记]
    private static IEnumerable<巡览步骤> 步骤()
    {
        yield return new 巡览步骤("local-hub", 2060, _ => 弟子堂(), 等待帧: 40, 墨迹物体: "弟子UIBaseNew/面板/标题栏/标题");
        yield return new 巡览步骤("local-recruit", 2062, _ => 巡览开屏.开<招募UIBaseNew>() is not null, 等待帧: 40, 墨迹物体: "招募UI/面板/标题栏/标题");
        yield return new 巡览步骤("local-tendon", 2064, _ => 易筋(), 等待帧: 40, 墨迹物体: "易筋UI/面板/标题栏/标题");
        yield return new 巡览步骤("local-tendon-practice", 2066, _ => 易筋修炼(), 等待帧: 40, 墨迹物体: "易筋UI/招式修炼obj/面板/标题栏/标题");
        yield return new 巡览步骤("local-tendon-one-key", 2068, _ => 一键(), 等待帧: 40, 墨迹物体: "易筋UI/IMG_一键修炼obj/面板/标题栏/标题");
        yield return new 巡览步骤("local-root-bone", 2070, _ => 巡览开屏.开<根骨UIBase>("1021") is not null, 等待帧: 40, 墨迹物体: "根骨UI/面板/标题栏/标题");
        yield return new 巡览步骤("local-breakthrough", 2072, _ => 巡览开屏.开<突破UIBase>("1021") is not null, 等待帧: 40, 墨迹物体: "突破UI/面板/标题栏/标题");
        yield return new 巡览步骤("local-travel", 2074, _ => 下山(), 等待帧: 40, 墨迹物体: "下山UI/IMG_获得游历页面/面板/标题栏/标题");
        yield return new 巡览步骤("local-lineup", 2078, _ => 阵容(), 等待帧: 40, 墨迹物体: "阵容UIBaseNew/面板/标题栏/标题");
        yield return new 巡览步骤("local-lineup-picker", 2080, _ => 阵容选择(), 等待帧: 40, 墨迹物体: "阵容UIBaseNew/阵容选择obj/面板/标题栏/标题");
        yield return new 巡览步骤("local-lineup-detail", 2082, _ => 阵容详情(), 等待帧: 40, 墨迹物体: "阵容弟子详情UI/面板/标题栏/标题");
        yield return new 巡览步骤("local-lineup-display", 2084, _ => 巡览开屏.开<阵容UIBase>() is not null, 等待帧: 40, 墨迹物体: "阵容UIBase/面板/标题栏/标题");
        yield return new 巡览步骤("local-arena-placeholder", 2086, _ => 巡览开屏.开<切磋UIBaseNew>() is not null, 等待帧: 30, 墨迹物体: "论剑UIBaseNew/面板/标题栏/标题");
        yield return new 巡览步骤("local-alliance-placeholder", 2088, _ => 巡览开屏.开<联盟UIBaseNew>() is not null, 等待帧: 30, 墨迹物体: "联盟UIBaseNew/面板/标题栏/标题");
        yield return new 巡览步骤("local-rank-up-placeholder", 2090, _ => 巡览开屏.开<升品UIBaseNew>("1021") is not null, 等待帧: 30, 墨迹物体: "升品UI/面板/标题栏/标题");
        yield return new 巡览步骤("local-breakthrough-placeholder", 2092, _ => 巡览开屏.开<突破UIBaseNew>("1021") is not null, 等待帧: 30, 墨迹物体: "突破UIBaseNew/面板/标题栏/标题");
        yield return new 巡览步骤("local-meridian-placeholder", 2094, _ => 巡览开屏.开<经脉UIBaseNew>("1021") is not null, 等待帧: 30, 墨迹物体: "经脉UIBaseNew/面板/标题栏/标题");
        yield return new 巡览步骤("local-travel-upgrade-placeholder", 2096, _ => 巡览开屏.开<阅历升级UIBase>("1021") is not null, 等待帧: 30, 墨迹物体: "阅历升级UI/面板/标题栏/标题");
    }

    private static void 备弟子()
    {
        // Skips disciples already owned, so a second run neither adds them twice nor gives the 350
        // experience again.
        foreach (var id in new[] { 主弟子, 1034, 1031, 1066, 1019 })
        {
            if (!弟子Model.instance.is拥有弟子(id))
            {
                弟子Model.instance.add弟子(id);
                弟子Model.instance.add弟子经验值(id, 350);
            }
        }
    }

    private static bool 弟子堂()
    {
        备弟子();
        // The test only decides whether to add; the amount is a flat 30, not the difference up to
        // 30.
        if (弟子Model.instance.getId获取当前已有魂魄(1083).魂魄数 < 30)
        {
            弟子Model.instance.add弟子魂魄(1083, 30);
        }

        // Unlike the stack above, this one has no check and is added on every run.
        弟子Model.instance.add弟子魂魄(1050, 8);
        if (巡览开屏.开<弟子UIBaseNew>() is null)
        {
            return false;
        }

        // Posted after the page is open, because the page itself has to take the choice. The
        // return line reads id当前弟子 straight away, so the step passes only if the choice has been
        // handled by then.
        NotificationCenter.DefaultCenter.PostNotification(null, "选择当前弟子", 主弟子);
        return 巡览开屏.取<弟子UIBaseNew>()?.id当前弟子 == 主弟子;
    }

    private static bool 易筋()
    {
        // Needs 主弟子 in the roster, which 备弟子 sees to in the hub step.
        var d = 弟子Model.instance.getId获取当前已有弟子(主弟子);
        // The second stage comprehended and part practised, the first not yet: both looks of a slot.
        d.弟子易筋数据[1].易筋修炼情况 = 易筋满足枚举.领悟;
        d.弟子易筋数据[1].Now易筋等级 = 2;
        d.弟子易筋数据[1].Now_修炼进度 = 120;
        // Runs after the values set by hand and before the page opens, so the page is built on the
        // refreshed state.
        弟子Model.instance.更新当前易筋领悟状态(主弟子, 易筋更新枚举.弟子等级, d.等级);
        return 巡览开屏.开<易筋UIBase>("1021") is not null;
    }

    private static bool 易筋修炼()
    {
        if (巡览开屏.取<易筋UIBase>() is not { } ui)
        {
            return false;
        }

        // Raises the silver to at least 200,000 and never lowers it: 350,000 stays 350,000.
        资源管理器.instance.银两 = Math.Max(资源管理器.instance.银两, 200_000);
        // Index 1 is the slot that 易筋 prepared as comprehended; it is picked before the practice
        // panel is opened.
        ui.OnClick易筋点击(1);
        ui.Dic可操控按钮["BTN_打开易筋修炼"].OnClick.Invoke();
        // Presses the button's own handler twelve times, so the items are laid as a player's
        // clicks would lay them.
        for (var i = 0; i < 12; i++)
        {
            ui.Dic可操控按钮["BTN_放入易筋道具"].OnClick.Invoke();
        }

        return ui.招式修炼obj is { ActiveSelf: true };
    }

    private static bool 一键()
    {
        if (巡览开屏.取<易筋UIBase>() is not { } ui)
        {
            return false;
        }

        ui.Dic可操控按钮["BTN_易筋一键修炼"].OnClick.Invoke();
        return ui.Dic可操控图片["IMG_一键修炼obj"].GameObject.ActiveSelf;
    }

    private static bool 下山()
    {
        资源管理器.instance.元宝 = Math.Max(资源管理器.instance.元宝, 5_000);
        if (巡览开屏.开<下山UIBase>() is null || 巡览开屏.取<下山UIBase>() is not { } ui)
        {
            return false;
        }

        ui.Dic可操控按钮["BTN_游历百日"].OnClick.Invoke();
        return ui.Dic可操控图片["IMG_获得游历页面"].GameObject.ActiveSelf;
    }

    private static bool 阵容()
    {
        var m = 阵容Model.instance;
        // Places 1034 only when it is not yet in the lineup, so a repeated run does not place it
        // again.
        if (!m.返回上阵弟子idList().Contains(1034))
        {
            m.上阵(1034, 0, m.get前排阵容数据());
        }

        return 巡览开屏.开<阵容UIBaseNew>() is not null;
    }

    private static bool 阵容选择()
    {
        if (巡览开屏.取<阵容UIBaseNew>() is not { } ui)
        {
            return false;
        }

        // The list is opened and a place in it picked before the notification names the disciple;
        // the result then checks both the open picker and the id it holds.
        ui.打开前排弟子列表(2);
        ui.选择弟子列表(0);
        NotificationCenter.DefaultCenter.PostNotification(null, "选择阵容弟子", 主弟子);
        return ui.阵容选择obj is { ActiveSelf: true } && ui.当前选择弟子id == 主弟子;
    }

    private static bool 阵容详情()
    {
        if (巡览开屏.取<阵容UIBaseNew>() is not { } ui)
        {
            return false;
        }

        // Confirms the choice 阵容选择 left in the picker. The detail page then opens on 1034, the
        // disciple 阵容 made sure is in the lineup.
        ui.OnClickBTN_阵容选择确定();
        return 巡览开屏.开<阵容弟子详情UIBaseNew>("1034") is not null;
    }
}
