namespace Client.Battle;

/// <summary>The lineup store and the lineup viewer's record; the fight modes' tables (mountains, tower, arena shop).</summary>
[功能登记]
internal sealed class 战斗功能 : I客户端功能
{
    public IEnumerable<表步骤> 静态表 =>
    [
        new(180, "名山C.初始化配置", Modes.名山C.初始化配置, Modes.名山C.重置配置),
        new(200, "血战Data.初始化血战对阵字典", Rules.Modes.血战Data.初始化血战对阵字典, Rules.Modes.血战Data.重置血战对阵字典),
        new(210, "GameConfig.初始化_论剑商店", Rules.Tables.GameConfig.初始化_论剑商店, Rules.Tables.GameConfig.重置论剑商店),
    ];

    /// <summary>
    /// The older battle screen's row. Nothing in the game opens that screen, so the fixed module table has none;
    /// the tools and tests that show it add this one at run time first.
    /// </summary>
    internal static void 登记旧战斗模块行() =>
        Tables.Config大功能.附加(旧战斗UIC.模块名, new Tables.模块data(1, 1, 1, false, 0, UI层级.默认, "战斗", false));
}
