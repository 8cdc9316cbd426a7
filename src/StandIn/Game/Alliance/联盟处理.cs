/*
 * Answers the requests for viewing, founding, listing, joining, leaving and governing alliances.
 * Each handler derives from 联盟处理, whose Answer brings the zone up to date and then calls the
 * handler's 答 on the same connection and transaction. Membership lives in alliance_members and
 * leadership in alliances.leader, so handlers find the asker's alliance through 本盟 and, for a
 * leader's action, compare 盟主 with the asker. Applications, membership and news hang together:
 * joining through 联盟存储.入盟 clears the sect's application and news, while dissolving or expelling
 * leaves news for the next resource request. Handlers check everything before their first write.
 */
using Protocol.Alliance;
using Protocol.Player;
using StandIn.Game.Player;
using R = Protocol.Alliance.联盟请求;

namespace StandIn.Game.Alliance;

/// <summary>
/// Every alliance request first lets the zone's world act up to now and marks the asker active; then it answers.
/// A refusal changes nothing.
/// </summary>
internal abstract class 联盟处理 : PlayerStateHandler
{
    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, long now)
    {
        // The zone is the account id modulo 1000, so account 1234567 belongs to zone 567.
        var 区 = 联盟存储.区(a);
        // Due decisions land before 答 looks up the membership: an application to a world leader's
        // alliance filed at second 1000 is decided by the zone's first request at 1600 or later,
        // and that very request already sees the result.
        联盟存储.推进(c, t, 区, now);
        紫禁之巅存储.推进(c, t, 区, now);
        // Runs before 答, so a leader's own request resets its idle time before 可弹劾 is evaluated.
        // Without a membership row the update touches nothing.
        联盟存储.记活跃(c, t, 区, a, now);
        return 答(payload, c, t, a, 区, now);
    }

    /// <summary>
    /// The payload arrives unchecked; an implementation that reads it must verify length and values
    /// itself. The zone's world has already moved on to now.
    /// </summary>
    protected abstract byte[] 答(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, int 区, long now);

    /// <summary>The asker's alliance, or null when it has none.</summary>
    protected static 联盟存储.联盟? 本盟(SqliteConnection c, SqliteTransaction t, long a, int 区) =>
        联盟存储.所在(c, t, 区, a) is > 0 and var id ? 联盟存储.读(c, t, id) : null;

    /// <summary>
    /// Builds the one state that both the 160 and the 171 reply encode, so a change here shows in
    /// both.
    /// </summary>
    protected static R.状态 状态(SqliteConnection c, SqliteTransaction t, long a, int 区, long now)
    {
        if (本盟(c, t, a, 区) is not { } 盟)
        {
            // Alliance id 0 means no membership; the second value then carries the alliance
            // applied to, or 0 when nothing is pending.
            return new R.状态(0, 联盟存储.申请中(c, t, 区, a), string.Empty, 0, 0, 0, 0, 0, 0, 0, string.Empty);
        }

        // 读今日 creates the day's row if missing and zeroes the counts on a later day, so
        // yesterday's worship is not reported as today's.
        var 今 = 联盟存储.读今日(c, t, a, now);
        // The pending application is 0 here because joining deletes it.
        return new R.状态(盟.Id, 0, 盟.名字, 盟.盟主, (byte)今.参拜, (byte)今.点睛, 盟.等级, 盟.经验, (short)联盟存储.人数(c, t, 盟.Id), (byte)(紫禁之巅存储.开放(now) ? 1 : 0), 盟.公告);
    }
}

/// <summary>160: the player's alliance, or the pending application; 101/102 once after a dissolution or expulsion.</summary>
[请求处理]
internal sealed class 联盟资源处理 : 联盟处理
{
    public override byte Operation => R.资源操作;

    protected override byte[] 答(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, int 区, long now)
    {
        // Status 0 stands for no news; a stored status comes from a dissolution or an expulsion.
        var 消息 = 联盟存储.值(c, t, "SELECT COALESCE((SELECT status FROM alliance_news WHERE account_id = $a), 0);", ("$a", a));
        if (消息 != 0)
        {
            // Deleting the row makes the news a one-time answer. This reply is the status byte
            // alone, and the following 160 returns the normal state.
            联盟存储.执行(c, t, "DELETE FROM alliance_news WHERE account_id = $a;", ("$a", a));
            return [(byte)消息];
        }

        return R.资源回复(状态(c, t, a, 区, now));
    }
}

/// <summary>171: the same state as 160 in its own layout.</summary>
[请求处理]
internal sealed class 联盟审批结果处理 : 联盟处理
{
    public override byte Operation => R.审批结果操作;

    /// <summary>
    /// Does not look at alliance_news, so waiting news stays there for the next 160.
    /// </summary>
    protected override byte[] 答(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, int 区, long now) =>
        R.审批结果回复(状态(c, t, a, 区, now));
}

/// <summary>161: founds an alliance for 200 灵石 with a name of ideographs unique in the zone; 101 the name is
/// taken, 102 the sect already has an alliance, 103 too few 灵石.</summary>
[请求处理]
internal sealed class 联盟创建处理 : 联盟处理
{
    public override byte Operation => R.创建操作;

    protected override byte[] 答(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, int 区, long now)
    {
        if (!R.读文字(payload, 9, out var 名) || !SectNameRules.IsValid(名))
        {
            return Replies.Failure;
        }

        if (联盟存储.所在(c, t, 区, a) > 0)
        {
            return [R.已有联盟];
        }

        // The balance before the charge is kept, because the reply works out the remaining 灵石 from
        // it.
        var 元宝 = 联盟存储.值(c, t, "SELECT yuanbao FROM player_resources WHERE account_id = $a;", ("$a", a));
        if (元宝 < R.创建花费)
        {
            return [R.灵石不够];
        }

        if (联盟存储.值(c, t, "SELECT COUNT(*) FROM alliances WHERE zone = $z AND name = $n;", ("$z", 区), ("$n", 名)) > 0)
        {
            return [R.名字已用];
        }

        // Through the spending ledger, so the spending events count the founding.
        Spending.灵石账本.扣元宝(c, t, a, R.创建花费, "创建联盟", now);
        // The first application from a world sect can come 600 seconds after founding, since
        // next_apply starts at now plus 审批延迟. The seed mixes account and time and later drives
        // which sects apply and when.
        var id = (int)联盟存储.值(c, t, """
            INSERT INTO alliances (zone, name, level, exp, leader, notice, seed, created, next_apply) VALUES ($z, $n, 1, 0, $a, '', $s, $now, $next) RETURNING id;
            """, ("$z", 区), ("$n", 名), ("$a", a), ("$s", (int)(a % int.MaxValue) ^ (int)(now % int.MaxValue)), ("$now", now), ("$next", now + 联盟存储.审批延迟));
        var 等级 = 联盟存储.等级(c, t, a, 1);
        // The founder needs a member row as well as the leader column, since 本盟 finds alliances by
        // membership. This also drops an application the founder still had pending elsewhere.
        联盟存储.入盟(c, t, 区, a, id, 等级, now);
        var 今 = 联盟存储.读今日(c, t, a, now);
        return R.创建回复(id, (byte)今.参拜, (byte)今.点睛, (int)(元宝 - R.创建花费));
    }
}

/// <summary>167: the zone's alliances, strongest first.</summary>
[请求处理]
internal sealed class 联盟列表处理 : 联盟处理
{
    public override byte Operation => R.列表操作;

    protected override byte[] 答(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, int 区, long now)
    {
        var 行 = new List<R.联盟行>();
        // Equal levels are ordered by id, so the lower id comes first, and the list stops at 100
        // rows.
        using (var cmd = StandInDatabase.Command(c, t, """
            SELECT a.id, a.level, a.name, (SELECT COUNT(*) FROM alliance_members m WHERE m.alliance_id = a.id)
            FROM alliances a WHERE a.zone = $z ORDER BY a.level DESC, a.id LIMIT 100;
            """, ("$z", 区)))
        using (var r = cmd.ExecuteReader())
        {
            while (r.Read())
            {
                行.Add(new R.联盟行(r.GetInt32(0), (short)r.GetInt32(1), r.GetString(2), (ushort)r.GetInt32(3)));
            }
        }

        return R.列表回复(行);
    }
}

/// <summary>169: one pending application per sect; applying elsewhere replaces it. Refused with an alliance, for
/// an alliance not of the zone, and again to the same alliance.</summary>
[请求处理]
internal sealed class 联盟申请处理 : 联盟处理
{
    public override byte Operation => R.申请操作;

    protected override byte[] 答(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, int 区, long now)
    {
        // Refusing a repeat to the same alliance keeps the original application time, so asking
        // again does not restart the ten-minute wait.
        if (!R.读申请(payload, out var id) || 联盟存储.所在(c, t, 区, a) > 0 || 联盟存储.读(c, t, id) is not { } 盟 || 盟.区 != 区
            || 联盟存储.申请中(c, t, 区, a) == id)
        {
            return Replies.Failure;
        }

        // The conflict on zone and sect overwrites both alliance and time. Applying to alliance 5
        // at 1000 and to 8 at 1300 leaves only the one to 8, which a world leader decides from
        // 1900 on.
        联盟存储.执行(c, t, """
            INSERT INTO alliance_applications (zone, sect_id, alliance_id, at) VALUES ($z, $s, $i, $now)
            ON CONFLICT (zone, sect_id) DO UPDATE SET alliance_id = excluded.alliance_id, at = excluded.at;
            """, ("$z", 区), ("$s", a), ("$i", id), ("$now", now));
        return [ReplyHead.Success];
    }
}

/// <summary>168: the applications to the leader's alliance.</summary>
[请求处理]
internal sealed class 联盟申请列表处理 : 联盟处理
{
    public override byte Operation => R.申请列表操作;

    protected override byte[] 答(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, int 区, long now)
    {
        if (本盟(c, t, a, 区) is not { } 盟 || 盟.盟主 != a)
        {
            return Replies.Failure;
        }

        // The ids are collected first so that the reader is closed before the level and name
        // lookups run on the same connection.
        var ids = new List<long>();
        using (var cmd = StandInDatabase.Command(c, t, "SELECT sect_id FROM alliance_applications WHERE alliance_id = $i ORDER BY at, sect_id;", ("$i", 盟.Id)))
        using (var r = cmd.ExecuteReader())
        {
            while (r.Read())
            {
                ids.Add(r.GetInt64(0));
            }
        }

        return R.申请列表回复([.. ids.Select(s => new R.申请行(s, (short)联盟存储.等级(c, t, s, 世界等级(c, t, s)), 联盟存储.名字(c, t, s)))]);
    }

    /// <summary>
    /// Gives the arena level, or 30 for a sect without an arena row. 联盟存储.等级 uses it only for world
    /// sects; a player's level comes from its resources.
    /// </summary>
    internal static int 世界等级(SqliteConnection c, SqliteTransaction t, long s) =>
        (int)联盟存储.值(c, t, "SELECT COALESCE((SELECT level FROM arena_world WHERE sect_id = $s), 30);", ("$s", s));
}

/// <summary>170: the leader approves (below the cap) or refuses; 101 when the applicant has joined another
/// alliance since.</summary>
[请求处理]
internal sealed class 联盟审批处理 : 联盟处理
{
    public override byte Operation => R.审批操作;

    protected override byte[] 答(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, int 区, long now)
    {
        if (!R.读审批(payload, out var 申请人, out var 决定) || 决定 is not (1 or 2) || 本盟(c, t, a, 区) is not { } 盟 || 盟.盟主 != a)
        {
            return Replies.Failure;
        }

        // The application may have moved or vanished since the leader saw the list. A sect that is
        // now in an alliance gives 101; one that merely applied elsewhere gives a plain failure.
        if (联盟存储.申请中(c, t, 区, 申请人) != 盟.Id)
        {
            return 联盟存储.所在(c, t, 区, 申请人) > 0 ? [R.已解散] : Replies.Failure;
        }

        if (决定 == 2)
        {
            联盟存储.执行(c, t, "DELETE FROM alliance_applications WHERE zone = $z AND sect_id = $s;", ("$z", 区), ("$s", 申请人));
            return [ReplyHead.Success];
        }

        // A full alliance leaves the application waiting, so the leader can approve it once there
        // is room, whereas a world leader's decision in 推进 deletes it.
        if (联盟存储.人数(c, t, 盟.Id) >= R.人数上限(盟.等级))
        {
            return Replies.Failure;
        }

        联盟存储.入盟(c, t, 区, 申请人, 盟.Id, 联盟存储.等级(c, t, 申请人, 联盟申请列表处理.世界等级(c, t, 申请人)), now);
        return [ReplyHead.Success];
    }
}

/// <summary>255/34: the members, the leader first, then by contribution; then whether the leader may be impeached.</summary>
[请求处理]
internal sealed class 联盟成员处理 : 联盟处理
{
    public override byte Operation => 255;

    public override byte? SubOperation => R.成员子操作;

    protected override byte[] 答(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, int 区, long now)
    {
        if (本盟(c, t, a, 区) is not { } 盟)
        {
            return Replies.Failure;
        }

        var 行 = new List<(long Id, int 级, int 贡献)>();
        // The comparison sect_id = $l yields 1 for the leader and 0 for others, so descending
        // order puts the leader on top whatever its contribution.
        using (var cmd = StandInDatabase.Command(c, t, """
            SELECT sect_id, level, contribution FROM alliance_members WHERE alliance_id = $i ORDER BY sect_id = $l DESC, contribution DESC, sect_id;
            """, ("$i", 盟.Id), ("$l", 盟.盟主)))
        using (var r = cmd.ExecuteReader())
        {
            while (r.Read())
            {
                行.Add((r.GetInt64(0), r.GetInt32(1), r.GetInt32(2)));
            }
        }

        // The stored level counts only for world sects; players show their current one.
        var rows = 行.Select(x => new R.成员行(x.Id, (short)联盟存储.等级(c, t, x.Id, x.级), x.贡献,
            (short)Arena.论剑世界.排名(c, t, x.Id), 联盟存储.名字(c, t, x.Id))).ToList();
        return R.成员回复(rows, 联盟存储.可弹劾(c, t, 盟, now) ? (byte)1 : (byte)0);
    }
}

/// <summary>255/35 leave (not the leader), 255/37 dissolve (the leader only), 255/39 impeach (a member, when the
/// leader may be impeached).</summary>
[请求处理(R.退出子操作)]
[请求处理(R.解散子操作)]
[请求处理(R.弹劾子操作)]
internal sealed class 联盟离开处理(byte 子操作) : 联盟处理
{
    public override byte Operation => 255;

    public override byte? SubOperation => 子操作;

    protected override byte[] 答(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, int 区, long now)
    {
        if (payload.Length != R.子操作请求长度 || 本盟(c, t, a, 区) is not { } 盟)
        {
            return Replies.Failure;
        }

        // A case whose guard fails falls through to the default, so a leader asking to leave, or a
        // member asking to dissolve, is refused.
        switch (子操作)
        {
            case R.退出子操作 when 盟.盟主 != a:
                联盟存储.执行(c, t, "DELETE FROM alliance_members WHERE zone = $z AND sect_id = $a;", ("$z", 区), ("$a", a));
                return [ReplyHead.Success];
            case R.解散子操作 when 盟.盟主 == a:
                // The leader is passed as the exception, so it gets no news of its own
                // dissolution.
                联盟存储.解散(c, t, 盟.Id, a);
                return [ReplyHead.Success];
            case R.弹劾子操作 when 盟.盟主 != a && 联盟存储.可弹劾(c, t, 盟, now):
                // The impeaching member takes over at once, and the former leader stays on as an
                // ordinary member. This needs a player leader idle for at least 259200 seconds.
                联盟存储.执行(c, t, "UPDATE alliances SET leader = $a WHERE id = $i;", ("$a", a), ("$i", 盟.Id));
                return R.弹劾回复(a);
            default:
                return Replies.Failure;
        }
    }
}

/// <summary>255/36: the leader expels another member; a player learns it at its next 160 (102).</summary>
[请求处理]
internal sealed class 联盟除名处理 : 联盟处理
{
    public override byte Operation => 255;

    public override byte? SubOperation => R.除名子操作;

    protected override byte[] 答(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, int 区, long now)
    {
        // The leader cannot expel itself, which would leave the alliance led by a non-member, and
        // the target must belong to this same alliance.
        if (!R.读除名(payload, out var 成员) || 成员 == a || 本盟(c, t, a, 区) is not { } 盟 || 盟.盟主 != a
            || 联盟存储.所在(c, t, 区, 成员) != 盟.Id)
        {
            return Replies.Failure;
        }

        联盟存储.执行(c, t, "DELETE FROM alliance_members WHERE zone = $z AND sect_id = $s;", ("$z", 区), ("$s", 成员));
        // World sects are robots that send no 160, so news is stored for players only.
        if (!联盟存储.是世界门派(成员))
        {
            联盟存储.执行(c, t, "INSERT INTO alliance_news (account_id, status) VALUES ($a, $s) ON CONFLICT (account_id) DO UPDATE SET status = $s;",
                ("$a", 成员), ("$s", (int)R.已除名));
        }

        return [ReplyHead.Success];
    }
}

/// <summary>255/38: the leader's notice, at most 50 characters.</summary>
[请求处理]
internal sealed class 联盟公告处理 : 联盟处理
{
    public override byte Operation => 255;

    public override byte? SubOperation => R.公告子操作;

    protected override byte[] 答(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, int 区, long now)
    {
        // Length counts UTF-16 units, so a character outside the basic plane uses two of the 50.
        if (!R.读文字(payload, 10, out var 文) || 文.Length > R.公告最多字数 || 本盟(c, t, a, 区) is not { } 盟 || 盟.盟主 != a)
        {
            return Replies.Failure;
        }

        联盟存储.执行(c, t, "UPDATE alliances SET notice = $n WHERE id = $i;", ("$n", 文), ("$i", 盟.Id));
        return [ReplyHead.Success];
    }
}
