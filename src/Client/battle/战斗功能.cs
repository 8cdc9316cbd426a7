using Client.Framework;

namespace Client.Battle;

/// <summary>The lineup store and the lineup viewer's record.</summary>
[功能登记]
internal sealed class 战斗功能 : I客户端功能
{
    /// <summary>
    /// The older battle screen's row. Nothing in the game opens that screen, so the fixed module table has none;
    /// the tools and tests that show it add this one at run time first.
    /// </summary>
    internal static void 登记旧战斗模块行() =>
        Tables.Config大功能.附加(旧战斗UIC.模块名, new Tables.模块data(1, 1, 1, false, 0, UI层级.默认, "战斗", false));
}
