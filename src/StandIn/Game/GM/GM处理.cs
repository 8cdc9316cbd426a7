using System.Net;
using Protocol.Battle;
using StandIn.Game.Battle;
using StandIn.Game.Player;
using StandIn.Game.Rewards;
using StandIn.Game.Shops;

namespace StandIn.Game.GM;

/// <summary>
/// 100, the developer panel's GM commands: answered only when the stand-in was started with its GM switch, and
/// only to loopback (or in-process) callers; otherwise refused like an unknown request. The grants it has state
/// for: the random lineup (100/1), souls (13-byte 100/6), items (100/7), the monthly card (100/8), a top-up (100/9),
/// all resources (100/10, 100/11), and on the alliances and the tournament (<see cref="GM联盟"/>): join (100/2),
/// found (100/5), the one-key test (14-byte 100/6), sign-up (100/12), the approval result (100/13) and the
/// ranking ([100, 21, 0]). The two forms of 100/6 are told apart by length. An account that entered the game gets
/// its starting state first. Reply: status 1, or 0 (100/5 adds the new id, 100/13 answers as the approval result).
/// </summary>
[请求处理]
internal sealed class GM处理 : IHandler
{
    public const byte 操作 = 100;

    /// <summary>The alliance ranking, the one command with its sub-operation in byte 1: [100, 21, 0].</summary>
    public const byte 排行子操作 = 21;

    /// <summary>The disciple whose souls 100/6 gives.</summary>
    public const short 魂魄弟子 = 1001;

    public byte Operation => 操作;

    public byte? SubOperation => null;

    public bool RequiresSession => false;

    public static bool 可用(RequestContext context) =>
        context.Options.GM开关 && (context.Source is null || IPAddress.IsLoopback(context.Source));

    public byte[] Handle(RequestContext context)
    {
        var p = context.Payload;
        if (!可用(context))
        {
            return Replies.Failure;
        }

        var now = PlayerStore.Seconds(context.Options.GameClock());
        if (p is [_, 排行子操作, 0])
        {
            return context.Database.InTransaction((c, t) =>
            {
                GM联盟.生成排行(c, t, now);
                return new byte[] { 1 };
            });
        }

        if (p.Length < 11)
        {
            return Replies.Failure;
        }

        var 账号 = BitConverter.ToInt64(p, 1);
        var 子 = p[9];
        return PlayerStateHandler.InPlayerTransaction(context, 账号, (c, t) =>
        {
            switch (子)
            {
                case 1 when p.Length == 11:
                    return 成败(随机上阵(c, t, 账号, context.Options.Roll ?? Random.Shared.Next));
                case 2 when p.Length == 12:
                    return 成败(GM联盟.入盟(c, t, 账号, p[10], now));
                case 5 when p.Length >= 12:
                    return GM联盟.创建(c, t, 账号, p, now);
                case 6 when p.Length == 14:
                    return 成败(GM联盟.一键测试(c, t, 账号, BitConverter.ToUInt16(p, 10), p[12], now));
                case 12 when p.Length == 12:
                    return 成败(GM联盟.报名(c, t, 账号, p[10], now));
                case 13 when p.Length == 11:
                    return GM联盟.审批结果(c, t, 账号, now);
                case 6 when p.Length == 13:
                    奖励入账.记入(c, t, 账号, [new 奖励记录(6, 魂魄弟子, BitConverter.ToInt16(p, 10))]);
                    break;
                case 7 when p.Length == 13:
                    var n = BitConverter.ToInt16(p, 10);
                    foreach (var id in 背包物品(c, t, 账号))
                    {
                        奖励入账.记入(c, t, 账号, [new 奖励记录(0, id, n)]);
                    }

                    break;
                case 8 when p.Length == 11:
                    var 今日 = 游戏日历.日(context.Options.GameClock());
                    商店存储.写(c, t, """
                        INSERT INTO monthly_cards (account_id, expires_day) VALUES ($a, $e)
                        ON CONFLICT (account_id) DO UPDATE SET expires_day = MAX(expires_day, $d) + $n;
                        """, ("$a", 账号), ("$e", 今日 + 商店存储.月卡天数), ("$d", 今日), ("$n", 商店存储.月卡天数));
                    break;
                case 9 when p.Length == 11:
                    奖励入账.记入(c, t, 账号, [new 奖励记录(4, 0, 1000)]);
                    break;
                case 10 or 11 when p.Length == 11:
                    var 份 = 子 == 10 ? 1 : 25;
                    奖励入账.记入(c, t, 账号, [new 奖励记录(3, 0, 100_000 * 份), new 奖励记录(4, 0, 1000 * 份), new 奖励记录(5, 0, 1000 * 份)]);
                    break;
                default:
                    return Replies.Failure;
            }

            return 成败(true);
        });
    }

    /// <summary>The number of battle places the random lineup fills.</summary>
    public const int 随机上阵人数 = 3;

    /// <summary>
    /// 100/1: three of the account's disciples drawn at random (fewer when it has fewer) take battle places 0 to 2;
    /// the other battle places are emptied, and disciples in the support places are not drawn. What the places wear
    /// stays with the places. False, writing nothing, when the account has no disciple to seat.
    /// </summary>
    internal static bool 随机上阵(SqliteConnection c, SqliteTransaction t, long 账号, Func<int, int> 掷)
    {
        var 可选 = new List<int>();
        using (var q = StandInDatabase.Command(c, t, """
            SELECT disciple_id FROM disciples WHERE account_id = $a
            AND disciple_id NOT IN (SELECT content FROM support_places WHERE account_id = $a)
            ORDER BY disciple_id;
            """, ("$a", 账号)))
        using (var r = q.ExecuteReader())
        {
            while (r.Read())
            {
                可选.Add(r.GetInt32(0));
            }
        }

        if (可选.Count == 0)
        {
            return false;
        }

        // A partial shuffle: the first n entries are the draw.
        var n = Math.Min(随机上阵人数, 可选.Count);
        for (var i = 0; i < n; i++)
        {
            var j = i + 掷(可选.Count - i);
            (可选[i], 可选[j]) = (可选[j], 可选[i]);
        }

        阵容存储.确保(c, t, 账号);
        阵容存储.执行(c, t, "UPDATE lineup_places SET disciple_id = 0 WHERE account_id = $a;", ("$a", 账号));
        for (var k = 0; k < n; k++)
        {
            阵容存储.执行(c, t, "UPDATE lineup_places SET disciple_id = $d WHERE account_id = $a AND place = $p;", ("$a", 账号), ("$d", 可选[k]), ("$p", k));
        }

        return true;
    }

    // A command's reply: 1 done, else the common refusal.
    private static byte[] 成败(bool 成) => 成 ? [1] : Replies.Failure;

    private static List<short> 背包物品(SqliteConnection c, SqliteTransaction t, long 账号)
    {
        return StandInDatabase.Rows(c, t, "SELECT item_id FROM bag_items WHERE account_id = $a;",
            r => (short)r.GetInt32(0), ("$a", 账号));
    }
}
