using Protocol.Battle;
using Protocol.Lists;
using Protocol.Modes;
using Rules.Modes;
using StandIn.Game.Ads;
using StandIn.Game.Battle;
using StandIn.Game.Player;

namespace StandIn.Game.Tower;

/// <summary>What every tower request shares: the account's row as of today's server day.</summary>
internal abstract class 血战处理基 : PlayerStateHandler
{
    internal static long 日(long now) => 游戏日历.日(now);

    internal static 血战请求.状态数据 状态(SqliteConnection c, SqliteTransaction t, long a, 血战存储.行 x)
    {
        var 天榜 = 血战存储.是天榜(c, t, a);
        var 名次 = 血战榜.名次(血战榜.排行(c, t, x.日, 天榜), a);
        return new 血战请求.状态数据
        {
            今日预计排名 = 名次 > 0 ? 名次 : 血战请求.榜外,
            已守卫次数 = x.已用,
            守卫次数上限 = x.上限,
            今日最高闯关数 = x.今日关,
            昨日最高闯关数 = x.昨日关,
            今日最高得星 = x.今日星,
            当前关数 = x.关,
            当前得星 = x.星,
            剩余得星 = x.余星,
            对手 = x.对手,
            攻加成 = x.攻,
            防加成 = x.防,
            血加成 = x.血,
            内加成 = x.内,
            批量加强属性index = x.待选序,
            加强属性List = x.待选,
        };
    }
}

/// <summary>155: the day's figures and the run under way; a run left from an earlier day is dropped here.</summary>
[请求处理]
internal sealed class 血战状态处理 : 血战处理基
{
    public override byte Operation => 血战请求.状态操作;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, long now)
    {
        if (payload.Length != 血战请求.状态长度)
        {
            return Replies.Failure;
        }

        var x = 血战存储.读(c, t, a, 日(now));
        if (x.有局 && x.开始日 != x.日)
        {
            x.清局();
        }

        血战存储.写(c, t, a, x);
        return 血战请求.状态回复(状态(c, t, a, x));
    }
}

/// <summary>156: starts a run at stage 1 when none is under way and a run is left today.</summary>
[请求处理]
internal sealed class 血战开始处理 : 血战处理基
{
    public override byte Operation => 血战请求.开始操作;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, long now)
    {
        var x = 血战存储.读(c, t, a, 日(now));
        if (payload.Length != 血战请求.开始长度 || x.已用 >= x.上限 || (x.有局 && x.开始日 == x.日))
        {
            return Replies.Failure;
        }

        x.清局();
        x.已用++;
        x.关 = 1;
        x.开始日 = x.日;
        x.对手 = 血战存储.对手(1, Random.Shared);
        血战存储.写(c, t, a, x);
        return 血战请求.开始回复(x.对手);
    }
}

/// <summary>
/// 157: fights the team of the grade asked for with the battle places (the run's buffs raise them). A win earns
/// grade × (3 − phase) stars and moves to the next stage, with a buff offer every third stage and the five-stage
/// rewards; a loss ends the run, and so does passing stage 213. 101 for a run begun on an earlier day (dropped);
/// refused for no run, an unknown grade or an empty lineup.
/// </summary>
[请求处理]
internal sealed class 血战战斗处理 : 血战处理基
{
    public override byte Operation => 血战请求.战斗操作;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, long now)
    {
        if (!血战请求.读请求(payload, 血战请求.战斗长度, 9, out var 倍数, out _) || 倍数 is < 1 or > 3)
        {
            return Replies.Failure;
        }

        var x = 血战存储.读(c, t, a, 日(now));
        if (!x.有局)
        {
            return Replies.Failure;
        }

        if (x.开始日 != x.日)
        {
            x.清局();
            血战存储.写(c, t, a, x);
            return [血战请求.昨日已结束];
        }

        阵容存储.确保(c, t, a);
        var 己 = 战斗构建.己方(c, t, a).Select(f => 加成(f.记录, x)).ToList();
        if (己.Count == 0)
        {
            return Replies.Failure;
        }

        var 键 = 倍数 switch { 3 => x.对手.怪idx3, 2 => x.对手.怪idx2, _ => x.对手.怪idx1 };
        var 人 = 倍数 switch { 3 => x.对手.人数3, 2 => x.对手.人数2, _ => x.对手.人数1 };
        var 队 = 血战Data.队伍(倍数, 键) ?? 血战Data.队伍(倍数, 0)!;
        var 天榜 = 血战存储.是天榜(c, t, a);
        var 右 = 战斗构建.对方(血战存储.敌方等级(倍数, x.关, 天榜), 队.Take(Math.Clamp((int)人, 1, 7)));
        var 块 = new 战斗块 { 种子 = Random.Shared.Next(), 左侧气势 = 100, 右侧气势 = 100, 左侧 = 己, 右侧 = 右 };
        if (BattleReplies.Fight(块) is not { } 结果)
        {
            return Replies.Failure;
        }

        var 结算 = 战斗构建.结算(c, t, a, 0, 0, 0);
        if (!结果.是否胜利)
        {
            x.记最高(x.关 - 1);
            x.清局();
            血战存储.写(c, t, a, x);
            return BattleReplies.Start(块, 结算).ToArray();
        }

        var 已过 = x.关;
        x.星 += 倍数 * (3 - Math.Clamp(结果.战斗结果类型, 0, 2));
        x.余星 += 倍数 * (3 - Math.Clamp(结果.战斗结果类型, 0, 2));
        var 奖励 = new List<奖励记录>();
        if (血战存储.是奖励关(已过))
        {
            奖励.AddRange(血战存储.五关奖励(已过, 血战存储.双倍(now)));
        }

        if (x.对手.额外奖励倍数 == 倍数)
        {
            奖励.Add(new 奖励记录(0, 血战Data.血战箱子, 1));
        }

        奖励 = 血战存储.合并(奖励);
        Rewards.奖励入账.记入(c, t, a, 奖励);
        结算.奖励 = 奖励;
        x.关 = 已过 + 1;
        x.记最高(已过);
        byte p1 = 0, p2 = 0, p3 = 0;
        if (x.关 >= 血战Data.关数)
        {
            x.清局();
        }
        else
        {
            x.对手 = 血战存储.对手(x.关, Random.Shared);
            if (x.关 % 3 == 1)
            {
                var 包 = 血战存储.一组属性(Random.Shared);
                x.待选.Add(包);
                (p1, p2, p3) = ((byte)(包 / 100), (byte)(包 / 10 % 10), (byte)(包 % 10));
            }
        }

        var 尾对手 = x.有局 ? x.对手 : default;
        血战存储.写(c, t, a, x);
        var w = BattleReplies.Start(块, 结算);
        return 血战请求.写胜利尾(w, 尾对手, p1, p2, p3).ToArray();
    }

    /// <summary>A fighter with the run's buff percentages on attack, defence, health and inner power.</summary>
    private static 出战者记录 加成(出战者记录 f, 血战存储.行 x)
    {
        static int 乘(int v, int p) => (int)Math.Clamp((long)v * (100 + p) / 100, 1, int.MaxValue / 4);
        f.攻 = 乘(f.攻, x.攻);
        f.防 = 乘(f.防, x.防);
        f.血 = 乘(f.血, x.血);
        f.血max = 乘(f.血max, x.血);
        f.内 = 乘(f.内, x.内);
        return f;
    }
}

/// <summary>158: buys choice 1 to 3 of the offer on show for its stars; the batch's next offer follows.</summary>
[请求处理]
internal sealed class 血战加强处理 : 血战处理基
{
    public override byte Operation => 血战请求.加强操作;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, long now)
    {
        if (!血战请求.读请求(payload, 血战请求.加强长度, 9, out var n, out _) || n is < 1 or > 3)
        {
            return Replies.Failure;
        }

        var x = 血战存储.读(c, t, a, 日(now));
        if (!x.有局 || x.开始日 != x.日 || x.待选序 >= x.待选.Count || x.余星 < 血战存储.所需星[n - 1])
        {
            return Replies.Failure;
        }

        var 包 = x.待选[x.待选序];
        var 种 = n switch { 1 => 包 / 100, 2 => 包 / 10 % 10, _ => 包 % 10 };
        var 加 = 血战存储.加成[n - 1];
        switch (种)
        {
            case 1: x.攻 += 加; break;
            case 2: x.防 += 加; break;
            case 3: x.血 += 加; break;
            case 4: x.内 += 加; break;
            default: return Replies.Failure;
        }

        x.余星 -= 血战存储.所需星[n - 1];
        x.待选序++;
        if (x.待选序 >= x.待选.Count)
        {
            x.待选 = [];
            x.待选序 = 0;
        }

        血战存储.写(c, t, a, x);
        return 血战请求.加强回复(x.攻, x.防, x.血, x.内);
    }
}

/// <summary>159: ends the run under way; its stages count towards today's best.</summary>
[请求处理]
internal sealed class 血战撤退处理 : 血战处理基
{
    public override byte Operation => 血战请求.撤退操作;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, long now)
    {
        var x = 血战存储.读(c, t, a, 日(now));
        if (payload.Length != 血战请求.撤退长度 || !x.有局)
        {
            return Replies.Failure;
        }

        if (x.开始日 == x.日)
        {
            x.记最高(x.关 - 1);
        }

        x.清局();
        血战存储.写(c, t, a, x);
        return [ReplyHead.Success];
    }
}

/// <summary>255/1 and 255/2: the day's 地榜 or 天榜, with the account's place on it and whether today's reward of it was claimed.</summary>
[请求处理(false)]
[请求处理(true)]
internal sealed class 血战榜处理(bool 天榜) : 血战处理基
{
    public override byte Operation => 255;

    public override byte? SubOperation => 天榜 ? 血战请求.天榜子操作 : 血战请求.地榜子操作;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, long now)
    {
        if (payload.Length != 血战请求.榜长度)
        {
            return Replies.Failure;
        }

        var x = 血战存储.读(c, t, a, 日(now));
        var 排行 = 血战榜.排行(c, t, x.日, 天榜);
        var 名次 = 血战存储.是天榜(c, t, a) == 天榜 ? 血战榜.名次(排行, a) : 0;
        var 已领 = 血战存储.已领榜奖(c, t, a, 天榜, x.日);
        return 血战请求.榜回复([.. 排行.Take(血战请求.榜行数).Select(e => e.行)], 名次, 已领);
    }
}

/// <summary>
/// 255/3: today's reward of the account's place on a ranking, once a day per ranking, sent as a letter (type 0,
/// the ranking and the place as its numbers); refused for a ranking the sect is not on or a place past twenty.
/// </summary>
[请求处理]
internal sealed class 血战领奖处理 : 血战处理基
{
    public const byte 传书类型 = 0;

    public override byte Operation => 255;

    public override byte? SubOperation => 血战请求.领奖子操作;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, long now)
    {
        if (!血战请求.读请求(payload, 血战请求.领奖长度, 10, out var 榜, out _) || 榜 > 1)
        {
            return Replies.Failure;
        }

        var 天榜 = 榜 == 1;
        var x = 血战存储.读(c, t, a, 日(now));
        if (血战存储.已领榜奖(c, t, a, 天榜, x.日) || 血战存储.是天榜(c, t, a) != 天榜)
        {
            return Replies.Failure;
        }

        var 名次 = 血战榜.名次(血战榜.排行(c, t, x.日, 天榜), a);
        var 奖励 = 血战Data.排名奖励(名次, 天榜);
        if (奖励.Count == 0)
        {
            return Replies.Failure;
        }

        if (天榜)
        {
            x.天榜领取日 = x.日;
        }
        else
        {
            x.地榜领取日 = x.日;
        }

        血战存储.写(c, t, a, x);
        血战存储.记榜奖(c, t, a, 天榜, x.日);
        Letters.传书存储.发送(c, t, a, 传书类型, [.. 奖励.Select(r => new RewardEntry((byte)r.奖励类型, (short)r.奖励id, r.奖励num))],
            [(short)榜, (short)名次], [], now);
        return [ReplyHead.Success];
    }
}

/// <summary>Advertisement type 1: one more run today, once (three used of three).</summary>
[广告奖励]
internal sealed class 血战次数广告 : I广告奖励
{
    public byte 类型 => 血战请求.次数广告类型;

    public byte[] 发放(SqliteConnection c, SqliteTransaction t, long a, 广告请求 请求)
    {
        var x = 血战存储.读(c, t, a, 血战处理基.日(请求.现在));
        if (x.上限 != 血战存储.每日次数 || x.已用 < x.上限)
        {
            return [广告确认处理.拒绝];
        }

        x.上限++;
        血战存储.写(c, t, a, x);
        return 血战请求.广告回复(广告确认处理.记点(c, t, a), 1);
    }
}

/// <summary>
/// Advertisement type 7: starts today's run at yesterday's best rounded down to five (from 50 on), with two stars a
/// skipped stage, the five-stage rewards of the skipped stages booked at once, and one buff offer per third stage
/// skipped waiting to be bought.
/// </summary>
[广告奖励]
internal sealed class 血战跳过广告 : I广告奖励
{
    public const int 每关星 = 2;

    public byte 类型 => 血战请求.跳过广告类型;

    public byte[] 发放(SqliteConnection c, SqliteTransaction t, long a, 广告请求 请求)
    {
        var x = 血战存储.读(c, t, a, 血战处理基.日(请求.现在));
        var 起 = x.昨日关 / 5 * 5;
        if (x.昨日关 < 血战存储.跳过门槛 || x.已用 >= x.上限 || (x.有局 && x.开始日 == x.日))
        {
            return [广告确认处理.拒绝];
        }

        x.清局();
        x.已用++;
        x.开始日 = x.日;
        x.关 = 起;
        x.星 = x.余星 = (起 - 1) * 每关星;
        var 双倍 = 血战存储.双倍(请求.现在);
        var 奖励 = 血战存储.合并(Enumerable.Range(1, 起 - 1).Where(血战存储.是奖励关).SelectMany(k => 血战存储.五关奖励(k, 双倍)));
        Rewards.奖励入账.记入(c, t, a, 奖励);
        for (var k = 4; k <= 起; k += 3)
        {
            x.待选.Add(血战存储.一组属性(Random.Shared));
        }

        x.对手 = 血战存储.对手(起, Random.Shared);
        x.记最高(起 - 1);
        血战存储.写(c, t, a, x);
        var vip = 广告确认处理.记点(c, t, a);
        return 血战请求.跳过回复(new 血战请求.跳过数据(x.对手, x.关, x.星, 奖励, x.待选, vip, 1));
    }
}
