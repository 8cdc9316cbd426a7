/*
 * Brings the tavern pages into the states the tour stops at, each step reporting whether its
 * screen came up. Two stops only open a page; the others also press its buttons, so ingots, wishes
 * and souls change as in play.
 */
using Client.Local.Disciples;
using Client.Local.Kit;
using Client.Player;

namespace Client.Local.Tavern;

/// <summary>The tour's stops of the local tavern, wishes and disciple search, after the local disciple screens.</summary>
public static class 酒馆巡览
{
    [巡览登记]
    private static IEnumerable<巡览步骤> 步骤()
    {
        yield return new 巡览步骤("local-tavern", 2140, _ => 巡览开屏.独开<酒馆UIBaseNew>() is not null, 墨迹物体: "酒馆UI/面板/标题栏/标题");
        yield return new 巡览步骤("local-tavern-draw", 2142, _ => 酒馆(), 墨迹物体: "酒馆UI/" + 酒馆布局.所得页 + "/面板/标题栏/标题");
        yield return new 巡览步骤("local-wishes", 2145, _ => 许愿(), 墨迹物体: "许愿UI/获得obj/面板/标题栏/标题");
        yield return new 巡览步骤("local-search", 2150, _ => 巡览开屏.独开<寻访UIBase>() is not null, 墨迹物体: "寻访UIBaseNew/面板/标题栏/标题");
        yield return new 巡览步骤("local-search-prize", 2155, _ => 寻访奖励(), 墨迹物体: "寻访UIBaseNew/IMG_寻侠魂魄弹出框/面板/标题栏/标题");
    }

    private static bool 酒馆()
    {
        // Tops up only when short: 500 becomes 3300, 5000 stays. Ten draws cost 3000.
        资源管理器.instance.元宝 = Math.Max(资源管理器.instance.元宝, 3300);
        if (巡览开屏.独开<酒馆UIBaseNew>() is not { } ui)
        {
            return false;
        }

        ui.按("BTN_寻侠十次");
        // Finishes the card tweens, so the stop shows full-size cards.
        ui.揭晓完();
        return 抽卡Model.instance.抽中弟子列表.Count + 抽卡Model.instance.抽中魂魄Dic.Count > 0;
    }

    private static bool 许愿()
    {
        if (弟子Model.instance.根据弟子品质返回弟子数据(弟子品质.甲).FirstOrDefault() is not { } d || 巡览开屏.独开<许愿UIBaseNew>() is not { } ui)
        {
            return false;
        }

        // The page must already be open, since its 初始化 adds the observer that receives this id.
        NotificationCenter.DefaultCenter.PostNotification(null, 许愿布局.选择事件, d.id);
        ui.按("BTN_许愿");
        // Stays false when neither a free wish nor a tablet was left, as the page then only shows
        // a toast.
        return ui.显示中("获得obj");
    }

    private static bool 寻访奖励()
    {
        if (巡览开屏.独开<寻访UIBase>() is not { } ui)
        {
            return false;
        }

        ui.按("BTN_巅峰寻侠");
        return ui.显示中("IMG_寻侠魂魄弹出框");
    }
}
