/*
 * Keeps one seclusion row per account, where disciple 0 means that the place is free. Entering
 * takes scrolls from the bag and stores the disciple with the start time; leaving works out the
 * time left, charges for it if there is any, raises the disciple's level, frees the place and adds
 * a fragment. Both do their checks and writes in one transaction, so the row, the bag and the
 * balances change together. The SQL helpers 查 and 写 of 闭关存储 also serve the practice handlers.
 */
using Protocol.Cultivation;
using StandIn.Game.Player;

namespace StandIn.Game.Cultivation;

/// <summary>Seclusion state kept per account: the disciple (0 none), its start on the game clock, the fragments.</summary>
internal static class 闭关存储
{
    internal const long 闭关秒数 = 79200;
    internal const int 卷轴ID = 16;
    private static readonly int[] 卷轴表 = [1, 2, 4, 8, 8, 8, 8, 16, 16];

    /// <summary>
    /// The level is the index, and levels outside the table use its nearest end: level 0 needs 1
    /// scroll, level 3 needs 8, level 7 and above need 16. Clamping comes before the cast, so a
    /// large value cannot wrap.
    /// </summary>
    internal static int 所需卷轴(long 等级) => 卷轴表[(int)Math.Clamp(等级, 0, 卷轴表.Length - 1)];

    internal static 闭关请求.状态 读(SqliteConnection c, SqliteTransaction? t, long accountId)
    {
        using var cmd = StandInDatabase.Command(c, t, "SELECT disciple_id, started, fragments FROM seclusion WHERE account_id = $a;", ("$a", accountId));
        using var r = cmd.ExecuteReader();
        // The columns are read by position and passed in a different order from the SELECT.
        // Without a row the default has disciple 0, which callers take as a free place.
        return r.Read() ? new 闭关请求.状态((int)r.GetInt64(2), (short)r.GetInt64(0), r.GetInt64(1)) : default;
    }

    internal static long 查(SqliteConnection c, SqliteTransaction t, string sql, params (string, object?)[] p) => StandInDatabase.Integer(c, t, sql, p);

    internal static void 写(SqliteConnection c, SqliteTransaction t, string sql, params (string, object?)[] p) => StandInDatabase.Execute(c, t, sql, p);
}

/// <summary>210: the fragments, the disciple in seclusion and its start.</summary>
[请求处理]
internal sealed class 闭关读取处理 : 账号请求
{
    public override byte Operation => 闭关请求.读取操作;

    protected override byte[] Handle(RequestContext context, long accountId) =>
        context.Payload.Length != 闭关请求.读取长度
            ? Replies.Failure
            : context.Database.InTransaction((c, t) => 闭关请求.状态回复(闭关存储.读(c, t, accountId)));
}

/// <summary>211: a grade-甲 disciple enters seclusion when nobody is in it and the bag holds the scrolls its level needs.</summary>
[请求处理]
internal sealed class 闭关进入处理 : 账号请求
{
    public override byte Operation => 闭关请求.闭关操作;

    protected override byte[] Handle(RequestContext context, long accountId)
    {
        // Disciple 0 marks a free place, so storing it would take the scrolls and leave nobody in
        // seclusion.
        if (!闭关请求.读弟子请求(context.Payload, out var 弟子) || 弟子 <= 0)
        {
            return Replies.Failure;
        }

        var 现在 = PlayerStore.Seconds(context.Options.GameClock());
        return context.Database.InTransaction((c, t) =>
        {
            var a = ("$a", (object?)accountId);
            var d = ("$d", (object?)(int)弟子);
            if (闭关存储.读(c, t, accountId).弟子id > 0)
            {
                return Replies.Failure;
            }

            var 品级 = 闭关存储.查(c, t, "SELECT grade FROM disciples WHERE account_id = $a AND disciple_id = $d;", a, d);
            var 等级 = 闭关存储.查(c, t, "SELECT seclusion FROM disciples WHERE account_id = $a AND disciple_id = $d;", a, d);
            var 卷轴 = Math.Max(0, 闭关存储.查(c, t, "SELECT count FROM bag_items WHERE account_id = $a AND item_id = $i;", a, ("$i", 闭关存储.卷轴ID)));
            var 需要 = 闭关存储.所需卷轴(等级);
            if (品级 != 0 || 卷轴 < 需要)
            {
                return Replies.Failure;
            }

            闭关存储.写(c, t, "UPDATE bag_items SET count = count - $n WHERE account_id = $a AND item_id = $i;", a, ("$n", 需要), ("$i", 闭关存储.卷轴ID));
            // Only a first seclusion sets the fragments to 0; on conflict they are not touched, so
            // those earned earlier survive.
            闭关存储.写(c, t, """
                INSERT INTO seclusion (account_id, disciple_id, started, fragments) VALUES ($a, $d, $s, 0)
                ON CONFLICT (account_id) DO UPDATE SET disciple_id = $d, started = $s;
                """, a, d, ("$s", 现在));
            return 闭关请求.闭关回复((int)(卷轴 - 需要));
        });
    }
}

/// <summary>
/// 212: the disciple in seclusion comes out, one seclusion level up with an attribute. Before the 22 hours are
/// over it breaks out for five premium per whole hour left plus five, taken from yuanbao first, then gold leaves;
/// too little of both is refused and nothing changes.
/// </summary>
[请求处理]
internal sealed class 出关处理 : 账号请求
{
    public override byte Operation => 闭关请求.出关操作;

    protected override byte[] Handle(RequestContext context, long accountId)
    {
        if (!闭关请求.读弟子请求(context.Payload, out var 弟子))
        {
            return Replies.Failure;
        }

        var 现在 = PlayerStore.Seconds(context.Options.GameClock());
        return context.Database.InTransaction((c, t) =>
        {
            var a = ("$a", (object?)accountId);
            var s = 闭关存储.读(c, t, accountId);
            // The request may name disciple 0, which would equal the id of a free place; the first
            // test refuses that.
            if (s.弟子id <= 0 || s.弟子id != 弟子)
            {
                return Replies.Failure;
            }

            // Max keeps a clock set back before the start from pushing the time left, and so the
            // price, above the full 22 hours.
            var 剩余 = 闭关存储.闭关秒数 - Math.Max(0, 现在 - s.开始时间戳);
            var 元宝 = 闭关存储.查(c, t, "SELECT yuanbao FROM player_resources WHERE account_id = $a;", a);
            var 金叶子 = 闭关存储.查(c, t, "SELECT gold_leaves FROM player_resources WHERE account_id = $a;", a);
            if (剩余 > 0)
            {
                // Integer division drops the started hour and the added five covers it: one hour
                // in, 75600 seconds are left and cost 21 * 5 + 5 = 110; the last second costs 5.
                var 费用 = (剩余 / 3600 * 5) + 5;
                if (元宝 < 0 || 金叶子 < 0 || 元宝 + 金叶子 < 费用)
                {
                    return Replies.Failure;
                }

                // The balances read above are out of date after the charge, so the reply takes the
                // ones the ledger returns.
                if (Spending.灵石账本.扣灵石灵玉(c, t, accountId, 费用, Spending.扣款次序.元宝先, "出关", 现在) is not { } 余)
                {
                    return Replies.Failure;
                }

                (元宝, 金叶子) = (余.元宝, 余.金叶子);
            }

            var d = ("$d", (object?)(int)弟子);
            // The cap is 255 because the reply sends the level as a byte.
            闭关存储.写(c, t, "UPDATE disciples SET seclusion = MIN(seclusion + 1, 255) WHERE account_id = $a AND disciple_id = $d;", a, d);
            var 等级 = Math.Max(0, 闭关存储.查(c, t, "SELECT seclusion FROM disciples WHERE account_id = $a AND disciple_id = $d;", a, d));
            闭关存储.写(c, t, "UPDATE seclusion SET disciple_id = 0, started = 0, fragments = fragments + 1 WHERE account_id = $a;", a);
            // Uses the level after the rise and gives 0..8: disciple 1026 reaching level 3 gets
            // 1029 % 9 = 3, and the next level gives 4.
            var 属性 = (byte)((弟子 + 等级) % 9);
            return 闭关请求.出关回复(new 闭关请求.出关结果(弟子, (byte)等级, 属性, (int)Math.Max(0, 元宝), (int)Math.Max(0, 金叶子)));
        });
    }
}
