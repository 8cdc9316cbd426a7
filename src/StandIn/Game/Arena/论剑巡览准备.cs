using StandIn.Game.Battle;

namespace StandIn.Game.Arena;

/// <summary>
/// State for unattended walks of the arena: an account that has finished its placement holds a rank, so the rows
/// around it are ranked sects whose lineups can be viewed and challenged. Safe to repeat.
/// </summary>
public static class 论剑巡览准备
{
    /// <summary>Finishes the account's placement at the first robot-held rank from <paramref name="目标名次"/> down;
    /// the rank it holds (an already placed account keeps its own), or 0 without a database or a free rank.</summary>
    public static int 入榜(StandInServer server, long accountId, int 目标名次)
    {
        return 巡览准备.在玩家事务中(server, accountId, 0, (c, t) =>
        {
            论剑世界.确保(c, t);
            论剑存储.读(c, t, accountId);
            if (论剑世界.排名(c, t, accountId) is var 已有 and > 0)
            {
                return 已有;
            }

            阵容存储.执行(c, t, "UPDATE arena_players SET progress = $p WHERE account_id = $a;", ("$a", accountId), ("$p", Protocol.Modes.论剑请求.定级场数));
            var 名次 = 论剑世界.入榜(c, t, accountId, 目标名次);
            论剑存储.记最高(c, t, accountId, 名次);
            return 名次;
        });
    }
}
