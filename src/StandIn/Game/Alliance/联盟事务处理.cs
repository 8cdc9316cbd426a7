using R = Protocol.Alliance.联盟请求;

namespace StandIn.Game.Alliance;

/// <summary>162: the reigning champion: its leader's name, the leader's first lineup disciple and its alliance.</summary>
[请求处理]
internal sealed class 参拜信息处理 : 联盟处理
{
    public override byte Operation => R.参拜信息操作;

    protected override byte[] 答(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, int 区, long now)
    {
        if (本盟(c, t, a, 区) is null)
        {
            return Replies.Failure;
        }

        var 冠军 = 联盟存储.值(c, t, "SELECT COALESCE((SELECT champion FROM alliance_world WHERE zone = $z), 0);", ("$z", 区));
        if (联盟存储.读(c, t, 冠军) is not { } 盟)
        {
            return R.参拜信息回复(string.Empty, 0, string.Empty);
        }

        short 弟子 = 0;
        using (var cmd = StandInDatabase.Command(c, t, "SELECT lineup FROM arena_world WHERE sect_id = $s;", ("$s", 盟.盟主)))
        {
            if (cmd.ExecuteScalar() is byte[] { Length: >= 2 } 阵)
            {
                弟子 = BitConverter.ToInt16(阵, 0);
            }
        }

        return R.参拜信息回复(联盟存储.名字(c, t, 盟.盟主), 弟子, 盟.名字);
    }
}

/// <summary>163: once a day, from alliance level 2: 灵石 rising with the level, and a visiting master.</summary>
[请求处理]
internal sealed class 参拜处理 : 联盟处理
{
    public override byte Operation => R.参拜操作;

    protected override byte[] 答(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, int 区, long now)
    {
        if (payload.Length != R.短请求长度 || 本盟(c, t, a, 区) is not { 等级: >= 2 } 盟 || 联盟存储.读今日(c, t, a, now).参拜 >= 1)
        {
            return Replies.Failure;
        }

        var n = 联盟存储.参拜灵石(盟.等级);
        联盟存储.执行(c, t, "UPDATE player_resources SET yuanbao = MIN(yuanbao + $n, 2147483647) WHERE account_id = $a;", ("$a", a), ("$n", n));
        联盟存储.执行(c, t, "UPDATE alliance_chores SET worships = worships + 1 WHERE account_id = $a;", ("$a", a));
        Mountains.名山存储.高人来访(c, t, a, now);
        return R.参拜回复(n);
    }
}

/// <summary>164: once a day; kind 1 free, kind 2 for 100 灵石 and 灵玉 (灵玉 spent first): alliance experience,
/// the member's contribution and 侠义值.</summary>
[请求处理]
internal sealed class 点睛处理 : 联盟处理
{
    public override byte Operation => R.点睛操作;

    protected override byte[] 答(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, int 区, long now)
    {
        if (!R.读字节(payload, 11, 9, out var 种类) || 种类 is not (1 or 2) || 本盟(c, t, a, 区) is not { } 盟 || 联盟存储.读今日(c, t, a, now).点睛 != 0)
        {
            return Replies.Failure;
        }

        var 元宝 = (int)联盟存储.值(c, t, "SELECT yuanbao FROM player_resources WHERE account_id = $a;", ("$a", a));
        var 金叶子 = (int)联盟存储.值(c, t, "SELECT gold_leaves FROM player_resources WHERE account_id = $a;", ("$a", a));
        if (种类 == 2)
        {
            // Gold leaves first; the 灵石 part is booked in the spending ledger.
            if (Spending.灵石账本.扣灵石灵玉(c, t, a, R.点金睛花费, Spending.扣款次序.金叶子先, "点睛", now) is not { } 余)
            {
                return Replies.Failure;
            }

            元宝 = (int)余.元宝;
            金叶子 = (int)余.金叶子;
        }

        var (经验, 侠义) = 联盟存储.点睛收益(种类);
        var (级, 经) = 联盟存储.加经验(c, t, 盟, 经验);
        联盟存储.执行(c, t, "UPDATE alliance_members SET contribution = contribution + $e WHERE zone = $z AND sect_id = $a;", ("$z", 区), ("$a", a), ("$e", 经验));
        联盟存储.执行(c, t, "UPDATE alliance_chores SET dotted = 1, xiayi = xiayi + $x WHERE account_id = $a;", ("$a", a), ("$x", 侠义));
        var 今 = 联盟存储.读今日(c, t, a, now);
        return R.点睛回复((short)级, 经, 今.侠义, 元宝, 金叶子);
    }
}

/// <summary>165: the hand game as the player sees it, after the world has moved on to now.</summary>
[请求处理]
internal sealed class 猜拳信息处理 : 联盟处理
{
    public override byte Operation => R.猜拳信息操作;

    protected override byte[] 答(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, int 区, long now)
    {
        if (本盟(c, t, a, 区) is not { } 盟)
        {
            return Replies.Failure;
        }

        联盟猜拳.推进(c, t, 盟, now);
        return R.猜拳回复(联盟猜拳.状态(c, t, 盟, a, 联盟存储.读今日(c, t, a, now).猜拳));
    }
}

/// <summary>166: a throw (two a day). It answers the waiting throw (the byte says how the thrower fared: 1 won,
/// 2 lost, 3 draw) or, with nobody waiting, waits itself (0). Refused while the player's own throw waits.</summary>
[请求处理]
internal sealed class 出拳处理 : 联盟处理
{
    public override byte Operation => R.出拳操作;

    protected override byte[] 答(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, int 区, long now)
    {
        if (!R.读字节(payload, 11, 9, out var 拳) || 拳 is < 1 or > 3 || 本盟(c, t, a, 区) is not { } 盟
            || 联盟存储.读今日(c, t, a, now).猜拳 >= R.每日猜拳次数)
        {
            return Replies.Failure;
        }

        联盟猜拳.推进(c, t, 盟, now);
        var 守 = 联盟猜拳.等待中(c, t, 盟.Id);
        if (守 is { } w && w.A == a)
        {
            return Replies.Failure;
        }

        联盟存储.执行(c, t, "UPDATE alliance_chores SET throws = throws + 1 WHERE account_id = $a;", ("$a", a));
        if (守 is null)
        {
            联盟存储.执行(c, t, """
                INSERT INTO alliance_throws (alliance_id, sect_a, throw_a, at, sect_b, throw_b, result, decided_at, reported, world_slot)
                VALUES ($i, $a, $p, $t, 0, 0, 0, 0, 0, NULL);
                """, ("$i", 盟.Id), ("$a", a), ("$p", (int)拳), ("$t", now));
            return R.出拳回复(0);
        }

        var 果 = 联盟猜拳.决出(c, t, 守, a, 拳, now);
        return R.出拳回复(果 switch { 2 => 1, 1 => 2, _ => 3 });
    }
}
