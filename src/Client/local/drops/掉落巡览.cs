using Client.Local.Disciples;
using Client.Local.Kit;
using Client.Local.Lineup;

namespace Client.Local.Drops;

/// <summary>
/// The tour's stops of the local rewards, after the local home page: a chapter bundle and a sign-in reward on the
/// drop panel, the simple reward panel, the obtained-items page with a few gains, the sign-in on its third day, that
/// day signed (its one reward on the drop panel) and the worship screen.
/// </summary>
public static class 掉落巡览
{
    [巡览登记]
    private static IEnumerable<巡览步骤> 步骤()
    {
        yield return new 巡览步骤("local-drop-panel", 2100, _ => 掉落面板(), 等待帧: 30, 墨迹物体: "掉落奖励面板/面板/标题栏/标题");
        yield return new 巡览步骤("local-reward-list", 2105, _ => 奖励展示(), 等待帧: 30, 墨迹物体: "奖励展示面板/面板/标题栏/标题");
        yield return new 巡览步骤("local-obtained-items", 2110, _ => 获得列表(), 等待帧: 30, 墨迹物体: 获得列表布局.界面名 + "/面板/标题栏/标题");
        yield return new 巡览步骤("local-sign-in", 2115, _ => 签到(), 等待帧: 30, 墨迹物体: 签到UI布局.界面名 + "/面板/标题栏/标题");
        yield return new 巡览步骤("local-sign-in-reward", 2117, _ => 签到奖励(), 等待帧: 30, 墨迹物体: "掉落奖励面板/面板/标题栏/标题");
        yield return new 巡览步骤("local-worship", 2120, _ => 参拜(), 等待帧: 30, 墨迹物体: "参拜UI/面板/标题栏/标题");
    }

    private static bool 掉落面板()
    {
        var m = 掉落管理器.instance;

        // The local screens earlier stops left open would stand behind the panel.
        foreach (var 界面 in UIManager.instance?.UI已打开字典.Values.ToArray() ?? [])
        {
            界面.SetActive(false);
        }

        if (阵容Model.instance.返回上阵弟子idList().Count == 0)
        {
            弟子Model.instance.add弟子(1021);
            阵容Model.instance.上阵(1021, 0, 阵容Model.instance.前排阵容);
        }

        m.通用掉落方法("江湖副本关卡3", true);
        m.通用掉落方法("财神1", true);
        return m.面板显示;
    }

    private static bool 奖励展示()
    {
        掉落管理器.instance.关闭奖励面板();
        if (奖励展示C.instance is not { } p)
        {
            return false;
        }

        p.打开奖励面板([new 奖励元(0, 1001, 10), new 奖励元(0, 1002, 20), new 奖励元(0, 2001, 1)]);
        return p.奖励面板 is { ActiveSelf: true };
    }

    private static bool 获得列表()
    {
        奖励展示C.instance?.关闭奖励面板();
        if (获得道具Model.instance.获得道具List.Count == 0)
        {
            获得道具Model.instance.add获得道具UI展示(1020000, 2, 通用奖励类型.武器);
            获得道具Model.instance.add获得道具UI展示(1030000, 1, 通用奖励类型.衣服);
            获得道具Model.instance.add获得道具UI展示(1060002, 5, 通用奖励类型.包裹道具);
            获得道具Model.instance.获得道具List[^1].名字 = "叫花鸡";
            获得道具Model.instance.获得道具List[^1].描述 = "名菜叫花鸡,食用后增加10点体力";
        }

        return 巡览开屏.开<获得列表objUIBase>() is not null;
    }

    private static bool 签到()
    {
        巡览开屏.关<获得列表objUIBase>();
        // The calendar of a game begun two days ago with its first day signed.
        签到管理器.重置();
        签到管理器.instance.重置是否签到数组(设备时钟.现在.AddDays(-2));
        签到管理器.instance.累积签到数据初始化();
        签到管理器.instance.签到List[0]!.是否签到 = true;
        签到管理器.instance.更新累积签到数据List();
        return 巡览开屏.开<签到UIBaseNew>() is not null;
    }

    private static bool 签到奖励()
    {
        if (巡览开屏.已开<签到UIBaseNew>() is not { } ui)
        {
            return false;
        }

        巡览开屏.按(ui, "BTN_签到");
        return 掉落管理器.instance.面板显示;
    }

    private static bool 参拜()
    {
        掉落管理器.instance.关闭奖励面板();
        巡览开屏.关<签到UIBaseNew>();
        参拜管理器.instance.上次参拜时间 = 设备时钟.现在.AddDays(-1);
        参拜管理器.instance.参拜次数 = 1;
        参拜管理器.instance.奖励参拜次数 = 3;
        return 巡览开屏.开<参拜UIBaseNew>() is not null;
    }
}
