using StandIn.Game.Player;

namespace StandIn.Game.Letters;

/// <summary>
/// Letters for unattended walks of the mailbox, given on a running stand-in: a maintenance letter with rewards to
/// claim and a snatch report, sent once per account however often it is called.
/// </summary>
public static class 传书巡览准备
{
    /// <summary>Sends the two letters unless the account already holds a maintenance letter; false without a database.</summary>
    public static bool 备信(StandInServer server, long accountId)
    {
        var 现在 = server.Options.GameClock();
        return 巡览准备.在玩家事务中(server, accountId, false, (c, t) =>
        {
            if (传书存储.数量(c, t, accountId, Daily.补偿传书.类型) > 0)
            {
                return true;
            }

            var 秒 = PlayerStore.Seconds(现在);
            传书存储.发送(c, t, accountId, Fragments.残章存储.被抢传书类型, [], [1, 1, 33, 3], ["天剑宗"], 秒 - 3600);
            传书存储.发送(c, t, accountId, Daily.补偿传书.类型, [new(4, 0, 200), new(3, 0, 5000)], [(short)现在.Month, (short)现在.Day], [], 秒);
            return true;
        });
    }
}
