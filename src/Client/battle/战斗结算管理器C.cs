using Engine;

namespace Client.Battle;

/// <summary>Keeps the last settlement and the kind of the last fight until the next fight replaces them.</summary>
public static class 战斗结算管理器C
{
    /// <summary>The last settlement received.</summary>
    public static 战斗结算? 本场战斗结算;

    /// <summary>Kind of the last fight, set by the feature that started it: 1 mountain boss, 2 arena, 3 daily tower,
    /// 4 art-fragment snatch, 5 alliance replay.</summary>
    public static int 战斗类型;

    public static void 接收战斗结算(战斗结算 结算)
    {
        本场战斗结算 = 结算;
        Log.Debug("战斗结算 结果: " + 结算.战斗结果 + " 类型: " + 结算.战斗结果类型);
    }
}
