using Client.Player;

namespace Client.Events;

/// <summary>Sign-in, the day's activities, the stored letters and the daily tasks.</summary>
[功能登记]
internal sealed class 活动功能 : I客户端功能
{
    /// <summary>The activities and their disciples' sales lines, the daily tasks and the sign-in rewards.</summary>
    public IEnumerable<表步骤> 静态表 =>
    [
        new(240, "活动工具C.初始化活动元数据", 活动工具C.初始化活动元数据, 活动工具C.活动元数据表.Clear),
        new(250, "活动工具C.活动弟子对应销售描述_配置方法", 活动工具C.活动弟子对应销售描述_配置方法, 活动工具C.活动弟子对应销售描述.Clear),
        new(260, "每日任务Data.初始化配置", 每日任务Data.初始化配置, 每日任务Data.清空配置),
        new(270, "签到数据.初始化签到奖励配置", 签到数据.初始化签到奖励配置, 签到数据.清空奖励配置),
    ];

    public void 登记()
    {
        // Red dot of data number 1: today's sign-in is still open.
        框架钩子.登记红点来源(1, () => 签到数据.instance.今日签到情况 == 0);
        框架钩子.登记新服务器日(() => 签到数据.instance.拉取签到服务器数据());
        框架钩子.登记新服务器日(() => 活动工具C.instance.读取今日活动列表());

        // The letters, then the daily tasks (read only when the letters loaded).
        账号加载序列.登记(账号加载序列.登录后列表, () => GameMainData.instance?.登录后加载的数据() ?? false,
            id => Protocol.Lists.ListSourceRead.Request(Protocol.Lists.LetterRow.Operation, Protocol.Lists.LetterRow.SubOperation, id),
            id => Protocol.Lists.ListSourceRead.Request(Protocol.Lists.DailyTaskRow.Operation, Protocol.Lists.DailyTaskRow.SubOperation, id));
        传书Data.instance.列表重读 = () => GameMainData.instance?.传书初始化数据();
        每日任务Data.instance.重新读取 = () => GameMainData.instance?.每日任务初始化数据() ?? false;
    }
}
