using Client.Tables;

namespace Client.Encounters;

/// <summary>The encounter hub's screens the fixed module table does not name: the water pavilion, a tab of the hub.</summary>
[功能登记]
internal sealed class 奇遇功能 : I客户端功能
{
    /// <summary>The boat trip, the wandering hero's rewards and the dragon veins.</summary>
    public IEnumerable<表步骤> 静态表 =>
    [
        new(60, "GameConfig.初始化行舟配置", Rules.Tables.GameConfig.初始化行舟配置, Rules.Tables.GameConfig.重置行舟配置),
        new(70, "GameConfig.奇遇_初始化侠客行奖励", Rules.Tables.GameConfig.奇遇_初始化侠客行奖励, Rules.Tables.GameConfig.重置侠客行奖励),
        new(280, "龙脉Config.奇遇_龙脉初始化", Rules.Events.龙脉Config.奇遇_龙脉初始化, Rules.Events.龙脉Config.重置),
    ];

    public void 登记() => Config大功能.附加(西施水阁C.模块名, new 模块data(2, 西施水阁C.开放等级, 西施水阁C.开放等级, false, 0, UI层级.默认, "奇遇", false));
}
