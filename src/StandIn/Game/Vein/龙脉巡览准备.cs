namespace StandIn.Game.Vein;

/// <summary>State for the screenshot tour's treasure-hunt stops, given on a running stand-in: at least ten ordinary
/// tokens (the ten digs) and an open secret room. Safe to repeat.</summary>
public static class 龙脉巡览准备
{
    public static bool 准备(StandInServer server, long accountId)
    {
        return 巡览准备.在玩家事务中(server, accountId, false, (c, t) =>
        {
            var s = 龙脉存储.读(c, t, accountId);
            s.令箭 = Math.Max(s.令箭, 龙脉存储.十连令箭);
            if (!s.密室开启)
            {
                s.密室开启 = true;
                s.密室格子 = 0;
                s.密室布局 = 0;
                s.崩塌距离 = 龙脉存储.起始距离;
                s.距离 = 0;
            }

            龙脉存储.写(c, t, accountId, s);
            return true;
        });
    }
}
