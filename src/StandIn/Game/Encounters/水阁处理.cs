using System.Globalization;
using Protocol.Encounters;
using Rules.Arts;
using Rules.Events;
using StandIn.Game.Disciples;
using StandIn.Game.Equipment;
using StandIn.Game.Manuals;
using StandIn.Game.Player;

namespace StandIn.Game.Encounters;

/// <summary>124: the day's boxes bought, the last automatic refresh and the four slots (made on the first visit).</summary>
[请求处理]
internal sealed class 水阁读取处理 : PlayerStateHandler
{
    public override byte Operation => 水阁请求.读取Operation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        var s = 水阁存储.读(c, t, accountId, now);
        return 水阁请求.状态回复(s.今日已购买, s.上次刷新, s.格);
    }
}

/// <summary>125: one secret-manual box for the day's price in 灵石, up to eight a day; refused past the limit or
/// without the 灵石.</summary>
[请求处理]
internal sealed class 水阁购匣处理 : PlayerStateHandler
{
    public override byte Operation => 水阁请求.匣Operation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        var s = 水阁存储.读(c, t, accountId, now);
        if (s.今日已购买 >= 水阁规则.每日最大购买次数)
        {
            return Replies.Failure;
        }

        var 价 = 水阁规则.购买秘诀匣所需元宝[s.今日已购买];
        if (水阁存储.元宝(c, t, accountId) < 价)
        {
            return Replies.Failure;
        }

        var 余 = 道具使用规则.加资源(c, t, accountId, "yuanbao", -价);
        BagStore.Set(c, t, accountId, 水阁规则.水阁秘诀匣, (int)Math.Min((long)BagStore.Count(c, t, accountId, 水阁规则.水阁秘诀匣) + 1, int.MaxValue));
        水阁存储.写(c, t, accountId, s with { 今日已购买 = s.今日已购买 + 1 });
        return 水阁请求.购买回复((uint)Math.Max(0, 余));
    }
}

/// <summary>126: new slots, for one refresh token ([9] 1) or by themselves once three hours have passed since the
/// last automatic refresh ([9] 0; earlier, the slots stay as they are). Refused without a token.</summary>
[请求处理]
internal sealed class 水阁刷新处理 : PlayerStateHandler
{
    public override byte Operation => 水阁请求.刷新Operation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        if (!水阁请求.读参数(payload, out var 用令) || 用令 > 1)
        {
            return Replies.Failure;
        }

        var s = 水阁存储.读(c, t, accountId, now);
        if (用令 == 1)
        {
            if (!道具使用规则.扣除(c, t, accountId, 水阁规则.水阁刷新令, 1))
            {
                return Replies.Failure;
            }

            s = s with { 格 = 水阁存储.新格(accountId, now, s.刷新次数 + 1), 刷新次数 = s.刷新次数 + 1 };
        }
        else if (now - s.上次刷新 >= 水阁规则.自动刷新倒计时)
        {
            s = s with { 格 = 水阁存储.新格(accountId, now, s.刷新次数 + 1), 刷新次数 = s.刷新次数 + 1, 上次刷新 = now };
        }

        水阁存储.写(c, t, accountId, s);
        return 水阁请求.刷新回复((uint)BagStore.Count(c, t, accountId, 水阁规则.水阁刷新令), s.格);
    }
}

/// <summary>127: slot [9] for its price in pavilion badges: a manual slot gives its manuals, a goods slot its 水阁令
/// (the manuals' advancement material). Refused for a slot already exchanged or too few badges. Badges are spent,
/// never gained, so the reply's badge field is 0 (the client reads the bag again).</summary>
[请求处理]
internal sealed class 水阁兑换处理 : PlayerStateHandler
{
    public override byte Operation => 水阁请求.兑换Operation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        if (!水阁请求.读参数(payload, out var k) || k >= 水阁请求.格数)
        {
            return Replies.Failure;
        }

        var s = 水阁存储.读(c, t, accountId, now);
        if (k >= s.格.Count || s.格[k] is not { 已兑换: 0 } 格 || !道具使用规则.扣除(c, t, accountId, 水阁规则.水阁徽章, 格.价格))
        {
            return Replies.Failure;
        }

        if (格.类型 == 1)
        {
            var 秘诀 = 秘诀Config.由低位还原((ushort)格.id);
            for (var i = 0; i < 格.num; i++)
            {
                StandInDatabase.Execute(c, t, "INSERT INTO owned_manuals (account_id, manual_id) VALUES ($a, $m);", ("$a", accountId), ("$m", 秘诀));
            }
        }
        else
        {
            var (武穆, 水阁令) = 秘诀材料存储.读(c, t, accountId);
            秘诀材料存储.写(c, t, accountId, 武穆, Math.Min(水阁令 + 格.num, uint.MaxValue));
        }

        var 格表 = s.格.ToList();
        格表[k] = 格 with { 已兑换 = 1 };
        水阁存储.写(c, t, accountId, s with { 格 = 格表 });
        return 水阁请求.兑换回复(0, (uint)Math.Max(0, 水阁存储.元宝(c, t, accountId)));
    }
}

/// <summary>One account's pavilion: the day and its boxes, the last automatic refresh, the refreshes so far (the
/// seed of the next slots) and the four slots.</summary>
internal sealed record 水阁状态(long 日, int 今日已购买, long 上次刷新, int 刷新次数, IReadOnlyList<水阁兑换> 格);

internal static class 水阁存储
{
    /// <summary>What a sect finds at its first visit, so that the slots can be tried: badges and one token.</summary>
    public const int 首访徽章 = 200;
    public const int 首访刷新令 = 1;

    /// <summary>Manual slots per refresh (the fourth is goods).</summary>
    private const int 秘诀格数 = 3;

    /// <summary>The state today; a first visit makes it (fresh slots, the automatic clock starting now, the
    /// first-visit badges and token), a new day counts its boxes from 0.</summary>
    public static 水阁状态 读(SqliteConnection c, SqliteTransaction t, long 账号, long now)
    {
        var 日 = 游戏日历.日(now);
        using (var q = StandInDatabase.Command(c, t, "SELECT day, boxes_bought, last_refresh, refreshes, slots FROM pavilion_state WHERE account_id = $a;", ("$a", 账号)))
        using (var r = q.ExecuteReader())
        {
            if (r.Read())
            {
                var 买 = r.GetInt64(0) == 日 ? (int)r.GetInt64(1) : 0;
                return new 水阁状态(日, 买, r.GetInt64(2), (int)r.GetInt64(3), 解(r.GetString(4)));
            }
        }

        var s = new 水阁状态(日, 0, now, 0, 新格(账号, now, 0));
        写(c, t, 账号, s);
        BagStore.Set(c, t, 账号, 水阁规则.水阁徽章, (int)Math.Min((long)BagStore.Count(c, t, 账号, 水阁规则.水阁徽章) + 首访徽章, int.MaxValue));
        BagStore.Set(c, t, 账号, 水阁规则.水阁刷新令, (int)Math.Min((long)BagStore.Count(c, t, 账号, 水阁规则.水阁刷新令) + 首访刷新令, int.MaxValue));
        return s;
    }

    public static void 写(SqliteConnection c, SqliteTransaction t, long 账号, 水阁状态 s)
    {
        StandInDatabase.Execute(c, t, """
            INSERT INTO pavilion_state (account_id, day, boxes_bought, last_refresh, refreshes, slots) VALUES ($a, $d, $b, $l, $n, $s)
            ON CONFLICT (account_id) DO UPDATE SET day = $d, boxes_bought = $b, last_refresh = $l, refreshes = $n, slots = $s;
            """, ("$a", 账号), ("$d", s.日), ("$b", s.今日已购买), ("$l", s.上次刷新), ("$n", s.刷新次数), ("$s", 合(s.格)));
    }

    public static long 元宝(SqliteConnection c, SqliteTransaction t, long 账号)
    {
        return StandInDatabase.IntegerOr(c, t, 0, "SELECT yuanbao FROM player_resources WHERE account_id = $a;", ("$a", 账号));
    }

    /// <summary>Four slots drawn from the account, the moment and the refresh count: three different manuals, one
    /// each, at twice their page price in badges, and one goods slot of 100 to 500 水阁令 at one badge per five.</summary>
    public static IReadOnlyList<水阁兑换> 新格(long 账号, long now, int 次)
    {
        var 种子 = unchecked((int)((账号 * 1_000_003L) ^ (now * 7919L) ^ (次 * 104_729L)));
        var 随机 = new Random(种子);
        var 秘诀 = 秘诀Config.全部id.OrderBy(_ => 随机.Next()).Take(秘诀格数).ToList();
        var 格 = 秘诀.Select(id => new 水阁兑换(1, unchecked((ushort)id), 1, 秘诀Config.Get秘诀data(id).兑换残本水阁令数量 * 2, 0)).ToList();
        var 令 = 100 * 随机.Next(1, 6);
        格.Add(new 水阁兑换(0, 0, 令, 令 / 5, 0));
        return 格;
    }

    private static string 合(IReadOnlyList<水阁兑换> 格) => string.Join(";", 格.Select(x =>
        string.Join(",", new[] { x.类型, x.id, x.num, x.价格, x.已兑换 }.Select(v => v.ToString(CultureInfo.InvariantCulture)))));

    private static List<水阁兑换> 解(string 文)
    {
        var 格 = new List<水阁兑换>();
        foreach (var 段 in 文.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var v = 段.Split(',').Select(x => int.TryParse(x, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0).ToArray();
            if (v.Length == 5)
            {
                格.Add(new 水阁兑换(v[0], v[1], v[2], v[3], v[4]));
            }
        }

        return 格;
    }
}
