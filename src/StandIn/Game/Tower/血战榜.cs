using Protocol.Modes;
using Rules.Tables;
using StandIn.Game.Arena;

namespace StandIn.Game.Tower;

/// <summary>
/// The day's two rankings: the real players who climbed today (a sect below level 40 on the 地榜, the others on the
/// 天榜) among the zone's world sects, whose bests of the day are drawn from the world's seed and the day, so every
/// read of a day agrees and the next day differs.
/// </summary>
internal static class 血战榜
{
    /// <summary>World sects on each ranking: the arena's strongest twenty stand on the 天榜, the next twenty on the 地榜.</summary>
    public const int 世界门派数 = 20;

    internal readonly record struct 条目(long 门派ID, 血战请求.榜行 行);

    internal static List<条目> 排行(SqliteConnection c, SqliteTransaction t, long 日, bool 天榜)
    {
        var list = new List<条目>();
        for (var k = 1; k <= 世界门派数; k++)
        {
            var 名次 = 天榜 ? k : 世界门派数 + k;
            list.Add(new 条目(-名次, 世界门派(日, 名次, 天榜)));
        }

        using (var cmd = StandInDatabase.Command(c, t, """
            SELECT p.account_id, p.sect_name, r.face, r.level, x.best_stage, x.best_stars
            FROM tower_players x JOIN players p ON p.account_id = x.account_id JOIN player_resources r ON r.account_id = x.account_id
            WHERE x.day = $d AND x.best_stage > 0;
            """, ("$d", 日)))
        using (var r = cmd.ExecuteReader())
        {
            while (r.Read())
            {
                if (r.GetInt32(3) >= 血战存储.天榜等级 != 天榜)
                {
                    continue;
                }

                var 线上 = Player.掌门脸.线上序((byte[])r["face"]);
                list.Add(new 条目(r.GetInt64(0), new 血战请求.榜行(r.GetString(1), r.GetInt32(4), r.GetInt32(5), 线上)));
            }
        }

        // Higher stage first, then more stars; a tie keeps the world sect above the newcomer.
        return [.. list.OrderByDescending(x => x.行.最高闯关数).ThenByDescending(x => x.行.最高得星)];
    }

    /// <summary>The account's place on a ranking (from 1), 0 when it is not in the top twenty.</summary>
    internal static int 名次(List<条目> 排行, long a)
    {
        var i = 排行.FindIndex(x => x.门派ID == a);
        return i is >= 0 and < 血战请求.榜行数 ? i + 1 : 0;
    }

    private static 血战请求.榜行 世界门派(long 日, int 名次, bool 天榜)
    {
        var 随机 = new Random(unchecked((int)(论剑世界.世界种子 ^ (日 * 7919) ^ (名次 * 104729))));
        var 关 = 天榜 ? 随机.Next(30, 151) : 随机.Next(5, 61);
        var 星 = 关 * 随机.Next(10, 31) / 10;
        var 脸 = new byte[8];
        脸[0] = (byte)随机.Next(1, 3);
        for (var j = 1; j < 8; j++)
        {
            脸[j] = (byte)随机.Next(0, 4);
        }

        var 表 = GameConfig.论剑机器人名字;
        var 名 = 表.Length == 0 ? "无名门派" : 表[名次 % 表.Length];
        return new 血战请求.榜行(名, 关, 星, 脸);
    }
}
