using Protocol.Battle;
using Rules.Fight;

namespace StandIn.Game;

/// <summary>
/// Fight replies of the stand-in. The stand-in fights the block with the same engine the client replays it with,
/// from the block's seed on a generator of its own, and writes that verdict into the settlement, so what the
/// player is told and what the replay shows agree.
/// </summary>
internal static class BattleReplies
{
    /// <summary>The fight of a block, or null when the block names an art the engine cannot use.</summary>
    internal static 战斗结果? Fight(战斗块 block) =>
        战斗块开打.尝试(block, seed => new 减法随机数(seed), false, out var result, out _) ? result : null;

    /// <summary>
    /// Status 1, the battle block and the settlement with the verdict (result and deciding phase) of the stand-in's
    /// own fight; the handler appends its feature's fields. Throws for a block the engine cannot fight: the
    /// stand-in builds its blocks itself, so that is its own fault.
    /// </summary>
    internal static WireWriter Start(战斗块 block, 战斗结算块 settlement)
    {
        var result = Fight(block) ?? throw new InvalidOperationException("battle block names an unknown art");
        settlement.战斗结果 = result.是否胜利 ? (byte)1 : (byte)2;
        settlement.战斗结果类型 = (byte)result.战斗结果类型;
        return 战斗回复.开始(block, settlement);
    }
}
