namespace Client.Battle;

/// <summary>Keeps the last settlement and the kind of the last fight until the next fight replaces them.</summary>
public sealed class 战斗结算管理器C : 场景存储<战斗结算管理器C>
{
    /// <summary>The last settlement received.</summary>
    public 战斗结算? 本场战斗结算 { get; set; }

    /// <summary>Kind of the last fight, set by the feature that started it: 1 mountain boss, 2 arena, 3 daily tower,
    /// 4 art-fragment snatch, 5 alliance replay.</summary>
    public int 战斗类型 { get; set; }

    public void 接收战斗结算(战斗结算 结算)
    {
        本场战斗结算 = 结算;
        Log.Debug("战斗结算 结果: " + 结算.战斗结果 + " 类型: " + 结算.战斗结果类型);
    }

    /// <summary>
    /// Opens the settlement screen on top of the current screens and fills it from the last settlement; tower
    /// fights (3) and alliance replays (5) show their own result. <paramref name="允许重播"/> offers "重播按钮".
    /// </summary>
    public void 战斗结束打开战斗结算(bool 允许重播)
    {
        if (战斗类型 is 3 or 5)
        {
            return;
        }

        var 结算 = 本场战斗结算;
        var 管理器 = UIManager.instance;
        if (结算 == null || 管理器 == null)
        {
            Log.Warning("战斗结算: 没有可显示的结算");
            return;
        }

        管理器.叠开并取<战斗结算C>()?.接收本场战斗结算(结算, 允许重播);

        // A mountain fight tells the mountain screen: the defeat panel on a loss, and the unlock prompt always.
        if (战斗类型 == Modes.名山C.战斗类型值 && Modes.名山C.instance is { } 名山)
        {
            if (结算.战斗结果 == 2)
            {
                名山.名山失败提示();
            }

            名山.名山解锁提示();
        }
    }
}
