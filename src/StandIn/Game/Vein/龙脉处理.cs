using Protocol.Battle;
using Protocol.Cultivation;
using Protocol.Encounters;
using Rules.Equipment;
using Rules.Events;
using StandIn.Game.Ads;
using StandIn.Game.Player;
using StandIn.Game.Rewards;

namespace StandIn.Game.Vein;

/// <summary>
/// The requests of the treasure hunt share one frame: a 10-byte request, the player's state made on first use,
/// the hunt's record read, handed to the operation with today's day and the throws, and written back when the
/// operation answers with success. A refused operation changes nothing.
/// </summary>
internal abstract class 龙脉请求处理 : 账号请求
{
    protected override byte[] Handle(RequestContext context, long accountId)
    {
        if (!龙脉请求.读请求(context.Payload))
        {
            return Replies.Failure;
        }

        var 今天 = 游戏日历.日(context.Options.GameClock());
        var 掷源 = context.Options.Roll ?? Random.Shared.Next;
        int 掷(int n) => Math.Clamp(掷源(n), 0, n - 1);
        return PlayerStateHandler.InPlayerTransaction(context, accountId, (c, t) =>
        {
            var s = 龙脉存储.读(c, t, accountId);
            龙脉存储.换日(s, 今天);
            // A room owed from before (the steps ran out on a day without rooms left) opens once the day allows one.
            龙脉存储.尝试开启密室(s, 今天, 掷);
            var 回复 = 答(c, t, accountId, s, 今天, 掷);
            if (回复 is [ReplyHead.Success, ..])
            {
                龙脉存储.写(c, t, accountId, s);
            }

            return 回复;
        });
    }

    protected abstract byte[] 答(SqliteConnection c, SqliteTransaction t, long 账号, 龙脉记录 s, long 今天, Func<int, int> 掷);

    /// <summary>Pays one dig: nothing when a token pays it (<paramref name="用令"/>; the caller takes the token),
    /// else <paramref name="价"/> 灵石. The 灵石 left afterwards; null when neither pays.</summary>
    protected static int? 付(SqliteConnection c, SqliteTransaction t, long 账号, long 今天, bool 用令, int 价)
    {
        var 元宝 = 龙脉存储.元宝(c, t, 账号);
        if (用令)
        {
            return 元宝;
        }

        if (元宝 < 价)
        {
            return null;
        }

        龙脉存储.扣元宝(c, t, 账号, 价, 今天);
        return 元宝 - 价;
    }

    /// <summary>A throw of the die, 1 to 6.</summary>
    protected static int 掷骰(Func<int, int> 掷) => 1 + Math.Clamp(掷(6), 0, 5);

    /// <summary>Books a landing's reward triple and counts it in the day's haul.</summary>
    protected static void 入账(SqliteConnection c, SqliteTransaction t, long 账号, long 今天, IReadOnlyList<奖励展示Data> 奖励)
    {
        奖励入账.记入(c, t, 账号, 奖励.Select(x => new 奖励记录((byte)x.奖励类型, (short)x.奖励id, x.奖励num)));
        龙脉存储.记得宝(c, t, 账号, 今天, 奖励);
    }

    protected static List<奖励记录> 记录(IEnumerable<奖励展示Data> 奖励) =>
        [.. 奖励.Select(x => new 奖励记录((byte)x.奖励类型, (short)x.奖励id, x.奖励num))];

    /// <summary>One move on the outer board: the piece moves, the landing is granted, cell 0 draws the next layout,
    /// the steps to a room run down and a room opens when they run out (if the day has one).</summary>
    protected static (int 步, (int 令箭, int 密令, bool 三倍, 奖励展示Data? 奖励) 落, bool 开启) 外层一步(龙脉记录 s, long 今天, Func<int, int> 掷)
    {
        var 步 = 掷骰(掷);
        s.格子 = (s.格子 + 步) % 龙脉Config.格数;
        var 落 = 龙脉存储.落格(s, 龙脉Config.服务器外层(s.布局)[s.格子]);
        if (s.格子 == 0)
        {
            s.布局 = 掷(龙脉Config.布局数);
        }

        s.距离 = Math.Max(0, s.距离 - 步);
        return (步, 落, 龙脉存储.尝试开启密室(s, 今天, 掷));
    }
}

/// <summary>217: the hunt's state.</summary>
[请求处理]
internal sealed class 龙脉读取处理 : 龙脉请求处理
{
    public override byte Operation => 龙脉请求.读取Operation;

    protected override byte[] 答(SqliteConnection c, SqliteTransaction t, long 账号, 龙脉记录 s, long 今天, Func<int, int> 掷) =>
        龙脉请求.状态回复(s.状态(今天));
}

/// <summary>218: one dig on the outer board, for an ordinary token or else 20 灵石; refused when neither is there.</summary>
[请求处理]
internal sealed class 龙脉探宝处理 : 龙脉请求处理
{
    public override byte Operation => 龙脉请求.探宝Operation;

    protected override byte[] 答(SqliteConnection c, SqliteTransaction t, long 账号, 龙脉记录 s, long 今天, Func<int, int> 掷)
    {
        var 用令 = s.令箭 > 0;
        if (付(c, t, 账号, 今天, 用令, 龙脉存储.外层价) is not { } 元宝)
        {
            return Replies.Failure;
        }

        s.令箭 -= 用令 ? 1 : 0;

        var (步, 落, _) = 外层一步(s, 今天, 掷);
        List<奖励展示Data> 奖励 = 落.奖励 is { } x ? [x] : [];
        入账(c, t, 账号, 今天, 奖励);
        return 龙脉请求.探宝回复(false, new 龙脉探宝头(s.令箭, 步, s.格子, s.布局, s.距离, s.密室布局, 元宝), 记录(奖励), 落.令箭, 落.密令, 落.三倍);
    }
}

/// <summary>219: one dig in the open secret room, for a room token or else 50 灵石; refused with no room open or
/// nothing to pay. The move that brings the collapse distance to 0 closes the room and starts both distances again.</summary>
[请求处理]
internal sealed class 龙脉密室探宝处理 : 龙脉请求处理
{
    public override byte Operation => 龙脉请求.密室探宝Operation;

    protected override byte[] 答(SqliteConnection c, SqliteTransaction t, long 账号, 龙脉记录 s, long 今天, Func<int, int> 掷)
    {
        if (!s.密室开启)
        {
            return Replies.Failure;
        }

        var 用令 = s.密令 > 0;
        if (付(c, t, 账号, 今天, 用令, 龙脉存储.密室价) is not { } 元宝)
        {
            return Replies.Failure;
        }

        s.密令 -= 用令 ? 1 : 0;

        var 步 = 掷骰(掷);
        s.密室格子 = (s.密室格子 + 步) % 龙脉Config.格数;
        var 落 = 龙脉存储.落格(s, 龙脉Config.服务器密室(s.密室布局)[s.密室格子]);
        if (s.密室格子 == 0)
        {
            s.密室布局 = 掷(龙脉Config.布局数);
        }

        s.崩塌距离 = Math.Max(0, s.崩塌距离 - 步);
        List<奖励展示Data> 奖励 = 落.奖励 is { } x ? [x] : [];
        入账(c, t, 账号, 今天, 奖励);
        var 回复 = 龙脉请求.探宝回复(true, new 龙脉探宝头(s.密令, 步, s.密室格子, s.密室布局, s.崩塌距离, 0, 元宝), 记录(奖励), 落.令箭, 落.密令, 落.三倍);
        if (s.崩塌距离 == 0)
        {
            s.密室开启 = false;
            s.密室格子 = 0;
            s.距离 = 龙脉存储.起始距离;
            s.崩塌距离 = 龙脉存储.起始距离;
        }

        return 回复;
    }
}

/// <summary>234: ten digs on the outer board at once, for ten ordinary tokens or else 200 灵石; their rewards are
/// answered summed by kind (tokens won go onto the count, which the state read shows).</summary>
[请求处理]
internal sealed class 龙脉十连处理 : 龙脉请求处理
{
    public override byte Operation => 龙脉请求.十连Operation;

    protected override byte[] 答(SqliteConnection c, SqliteTransaction t, long 账号, 龙脉记录 s, long 今天, Func<int, int> 掷)
    {
        var 元宝 = 龙脉存储.元宝(c, t, 账号);
        if (s.令箭 >= 龙脉存储.十连令箭)
        {
            s.令箭 -= 龙脉存储.十连令箭;
        }
        else if (元宝 >= 龙脉存储.十连价)
        {
            龙脉存储.扣元宝(c, t, 账号, 龙脉存储.十连价, 今天);
            元宝 -= 龙脉存储.十连价;
        }
        else
        {
            return Replies.Failure;
        }

        var 合计 = new List<奖励展示Data>();
        for (var i = 0; i < 10; i++)
        {
            if (外层一步(s, 今天, 掷).落.奖励 is not { } x)
            {
                continue;
            }

            if (合计.Find(y => y.奖励类型 == x.奖励类型 && y.奖励id == x.奖励id) is { } 已有)
            {
                已有.奖励num += x.奖励num;
            }
            else
            {
                合计.Add(x);
            }
        }

        入账(c, t, 账号, 今天, 合计);
        return 龙脉请求.十连回复(new 龙脉十连头(s.令箭, s.格子, s.布局, s.距离, s.密室布局, 元宝), 记录(合计));
    }
}

/// <summary>244: today's haul, summed by kind.</summary>
[请求处理]
internal sealed class 龙脉今日得宝处理 : 龙脉请求处理
{
    public override byte Operation => 龙脉请求.今日得宝Operation;

    protected override byte[] 答(SqliteConnection c, SqliteTransaction t, long 账号, 龙脉记录 s, long 今天, Func<int, int> 掷) =>
        龙脉请求.今日得宝回复(龙脉存储.今日得宝(c, t, 账号, 今天));
}

/// <summary>
/// Advertisement type 5: one more secret room today, offered only once the day's rooms are used up. When the steps
/// have already run out the room opens at once, so the state read that follows shows it.
/// </summary>
[广告奖励]
internal sealed class 龙脉广告 : I广告奖励
{
    public byte 类型 => 龙脉请求.广告类型;

    public byte[] 发放(SqliteConnection c, SqliteTransaction t, long accountId, 广告请求 请求)
    {
        var 今天 = 游戏日历.日(请求.现在);
        if (!PlayerStore.Ensure(c, t, accountId))
        {
            return [广告确认处理.拒绝];
        }

        var s = 龙脉存储.读(c, t, accountId);
        龙脉存储.换日(s, 今天);
        if (s.今日剩余(今天) > 0)
        {
            return [广告确认处理.拒绝];
        }

        s.广告密室++;
        龙脉存储.尝试开启密室(s, 今天, n => Random.Shared.Next(n));
        龙脉存储.写(c, t, accountId, s);
        return 广告确认请求.回复(广告确认处理.记点(c, t, accountId), 1);
    }
}
