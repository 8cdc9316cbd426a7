using Protocol.Battle;
using Protocol.Fragments;
using Protocol.Lists;
using Rules.Tables;
using StandIn.Game.Battle;
using StandIn.Game.Disciples;
using StandIn.Game.Player;

namespace StandIn.Game.Fragments;

/// <summary>
/// The art fragments of an account (per art the count of each of its six pieces), the three snatch opponents last
/// read, and the gains of a fight. A sect's first fragment request gives it a few starting fragments.
/// </summary>
internal static class 残章存储
{
    /// <summary>The bag item that refills energy.</summary>
    public const int 玉蜂蜜 = 5;

    /// <summary>Energy one 玉蜂蜜 gives.</summary>
    public const int 每个玉蜂蜜元气 = 6;

    /// <summary>Starting fragments: an assemblable grade-乙 art, a grade-甲 active art short of its fourth piece, a
    /// grade-甲 passive art short of its fifth and a grade-乙 passive art short of its second.</summary>
    internal static readonly (int Art, short[] Counts)[] 起始残章 =
    [
        (30, [1, 1, 1, 0, 0, 0]),
        (33, [1, 1, 1, 0, 0, 0]),
        (1, [2, 1, 1, 1, 0, 3]),
        (20, [1, 0, 1, 0, 0, 0]),
    ];

    internal static void 执行(SqliteConnection c, SqliteTransaction t, string sql, params (string, object?)[] p) => 阵容存储.执行(c, t, sql, p);

    internal static long 值(SqliteConnection c, SqliteTransaction t, string sql, params (string, object?)[] p) => 阵容存储.值(c, t, sql, p);

    /// <summary>The player's morale as stored, the one the lineup screen shows: the player's side fights with it.</summary>
    internal static short 气势(SqliteConnection c, SqliteTransaction t, long a) =>
        (short)Math.Clamp(值(c, t, "SELECT momentum FROM player_resources WHERE account_id = $a;", ("$a", a)), short.MinValue, short.MaxValue);

    /// <summary>Gives the starting fragments once per account.</summary>
    internal static void 确保(SqliteConnection c, SqliteTransaction t, long a)
    {
        if (值(c, t, "SELECT COUNT(*) FROM art_fragment_start WHERE account_id = $a;", ("$a", a)) > 0)
        {
            return;
        }

        执行(c, t, "INSERT INTO art_fragment_start (account_id) VALUES ($a);", ("$a", a));
        foreach (var (art, counts) in 起始残章)
        {
            for (var j = 0; j < counts.Length; j++)
            {
                if (counts[j] > 0)
                {
                    加片(c, t, a, art, j, counts[j]);
                }
            }
        }
    }

    internal static void 加片(SqliteConnection c, SqliteTransaction t, long a, int art, int 片, int n) => 执行(c, t, """
        INSERT INTO art_fragments (account_id, art_id, piece, count) VALUES ($a, $r, $p, $n)
        ON CONFLICT (account_id, art_id, piece) DO UPDATE SET count = count + $n;
        """, ("$a", a), ("$r", art), ("$p", 片), ("$n", n));

    /// <summary>The counts of the six pieces of one art.</summary>
    internal static int[] 读片(SqliteConnection c, SqliteTransaction t, long a, int art)
    {
        var counts = new int[残章请求.片数];
        using var cmd = StandInDatabase.Command(c, t, "SELECT piece, count FROM art_fragments WHERE account_id = $a AND art_id = $r;", ("$a", a), ("$r", art));
        using var r = cmd.ExecuteReader();
        while (r.Read())
        {
            var p = r.GetInt32(0);
            if (p is >= 0 and < 残章请求.片数)
            {
                counts[p] = (int)Math.Min(r.GetInt64(1), short.MaxValue);
            }
        }

        return counts;
    }

    /// <summary>Every art with at least one piece held, by art id.</summary>
    internal static List<FragmentRow> 列表(SqliteConnection c, SqliteTransaction t, long a)
    {
        var arts = new List<int>();
        using (var cmd = StandInDatabase.Command(c, t,
            "SELECT DISTINCT art_id FROM art_fragments WHERE account_id = $a AND count > 0 ORDER BY art_id;", ("$a", a)))
        using (var r = cmd.ExecuteReader())
        {
            while (r.Read())
            {
                arts.Add(r.GetInt32(0));
            }
        }

        return [.. arts.Select(id => new FragmentRow((short)id, [.. 读片(c, t, a, id).Select(n => (short)n)]))];
    }

    /// <summary>Pieces the art needs; 0 for an id the art table does not know.</summary>
    internal static int 所需片数(int art) =>
        共享表.武功定义(art) is { } d ? 残章请求.所需片数(d.品质, d.武功类别) : 0;

    /// <summary>Takes one of each needed piece and adds the art to the owned arts; false (nothing changed) when a piece is missing.</summary>
    internal static bool 合成(SqliteConnection c, SqliteTransaction t, long a, int art)
    {
        var 需 = 所需片数(art);
        var counts = 读片(c, t, a, art);
        if (需 == 0 || counts.Take(需).Any(n => n < 1))
        {
            return false;
        }

        for (var j = 0; j < 需; j++)
        {
            执行(c, t, "UPDATE art_fragments SET count = count - 1 WHERE account_id = $a AND art_id = $r AND piece = $p;", ("$a", a), ("$r", art), ("$p", j));
        }

        执行(c, t, "DELETE FROM art_fragments WHERE account_id = $a AND art_id = $r AND count <= 0;", ("$a", a), ("$r", art));
        执行(c, t, "INSERT INTO owned_arts (account_id, art_id) VALUES ($a, $r);", ("$a", a), ("$r", art));
        return true;
    }

    /// <summary>The index of the first needed piece not held, or −1 when all are held.</summary>
    internal static int 缺片(int[] counts, int 需)
    {
        for (var j = 0; j < 需; j++)
        {
            if (counts[j] <= 0)
            {
                return j;
            }
        }

        return -1;
    }

    // ---- opponents ----

    /// <summary>Keeps an opponent read for one piece of one art: only a fight for that piece may use it.</summary>
    internal static void 写对手(SqliteConnection c, SqliteTransaction t, long a, int 序号, 残章请求.对手 d, int art, int 片, long 对手账号 = 0) => 执行(c, t, """
        INSERT INTO art_fragment_opponents (account_id, slot, name, level, lineup, art_id, piece, target_account) VALUES ($a, $s, $n, $l, $u, $art, $p, $g)
        ON CONFLICT (account_id, slot) DO UPDATE SET name = $n, level = $l, lineup = $u, art_id = $art, piece = $p, target_account = $g;
        """, ("$a", a), ("$s", 序号), ("$n", d.名字), ("$l", (int)d.等级), ("$u", 阵容字节(d.阵容)), ("$art", art), ("$p", 片), ("$g", 对手账号));

    /// <summary>The account whose sect the opponent of slot <paramref name="序号"/> stands for, 0 for a robot.</summary>
    internal static long 对手账号(SqliteConnection c, SqliteTransaction t, long a, int 序号) =>
        值(c, t, "SELECT COALESCE((SELECT target_account FROM art_fragment_opponents WHERE account_id = $a AND slot = $s), 0);", ("$a", a), ("$s", 序号));

    /// <summary>
    /// Tells the sect a snatch was fought against (a type-2 letter: the snatcher's sect, whether it won, whether it
    /// took a piece, the art and the piece). A won snatch takes the piece from that sect when it holds one.
    /// </summary>
    internal static void 告知被抢(SqliteConnection c, SqliteTransaction t, long 抢夺者, long 被抢者, bool 胜, int art, int 片, long 现在)
    {
        if (被抢者 <= 0 || 被抢者 == 抢夺者)
        {
            return;
        }

        var 抢走 = 胜 && 读片(c, t, 被抢者, art)[片] > 0;
        if (抢走)
        {
            加片(c, t, 被抢者, art, 片, -1);
        }

        using var 名 = StandInDatabase.Command(c, t, "SELECT sect_name FROM players WHERE account_id = $a;", ("$a", 抢夺者));
        var 名字 = 名.ExecuteScalar() as string ?? string.Empty;
        Letters.传书存储.发送(c, t, 被抢者, 被抢传书类型, [], [(short)(胜 ? 1 : 0), (short)(抢走 ? 1 : 0), (short)art, (short)片], [名字], 现在);
    }

    /// <summary>The letter a sect gets when another sect fought it for a piece.</summary>
    public const byte 被抢传书类型 = 2;

    /// <summary>The opponent of slot <paramref name="序号"/> when it was read for that art and piece, else null.</summary>
    internal static 残章请求.对手? 读对手(SqliteConnection c, SqliteTransaction t, long a, int 序号, int art, int 片)
    {
        using var cmd = StandInDatabase.Command(c, t,
            "SELECT name, level, lineup FROM art_fragment_opponents WHERE account_id = $a AND slot = $s AND art_id = $art AND piece = $p;",
            ("$a", a), ("$s", 序号), ("$art", art), ("$p", 片));
        using var r = cmd.ExecuteReader();
        if (!r.Read())
        {
            return null;
        }

        var bytes = (byte[])r["lineup"];
        var ids = new short[残章请求.阵容长度];
        for (var j = 0; j < ids.Length && (2 * j) + 1 < bytes.Length; j++)
        {
            ids[j] = BitConverter.ToInt16(bytes, 2 * j);
        }

        return new 残章请求.对手(r.GetString(0), (short)r.GetInt32(1), ids);
    }

    /// <summary>A fought opponent is used up: fighting it again needs a new read.</summary>
    internal static void 用掉对手(SqliteConnection c, SqliteTransaction t, long a, int 序号) =>
        执行(c, t, "DELETE FROM art_fragment_opponents WHERE account_id = $a AND slot = $s;", ("$a", a), ("$s", 序号));

    private static byte[] 阵容字节(short[] ids)
    {
        var b = new byte[2 * 残章请求.阵容长度];
        for (var j = 0; j < 残章请求.阵容长度 && j < ids.Length; j++)
        {
            BitConverter.TryWriteBytes(b.AsSpan(2 * j), ids[j]);
        }

        return b;
    }

    /// <summary>
    /// Three new opponents about as strong as the player's lineup (as many disciples, give or take one, at about
    /// their level): the first is another sect when there is one with a name (otherwise a robot, sent with an empty
    /// name), the other two robots.
    /// </summary>
    internal static 残章请求.对手[] 新对手(SqliteConnection c, SqliteTransaction t, long a, Random 随机) => 新对手(c, t, a, 随机, out _);

    /// <inheritdoc cref="新对手(SqliteConnection, SqliteTransaction, long, Random)"/>
    /// <param name="对手账号">The account of the first opponent's sect, 0 for a robot.</param>
    internal static 残章请求.对手[] 新对手(SqliteConnection c, SqliteTransaction t, long a, Random 随机, out long 对手账号)
    {
        DiscipleRules.EnsureTable();
        var (人数, 等级) = 阵容规模(c, t, a);
        var 名字 = string.Empty;
        对手账号 = 0;
        using (var cmd = StandInDatabase.Command(c, t,
            "SELECT account_id, sect_name FROM players WHERE account_id <> $a AND sect_name <> '' ORDER BY account_id LIMIT 20;", ("$a", a)))
        using (var r = cmd.ExecuteReader())
        {
            var 名单 = new List<(long 账号, string 名字)>();
            while (r.Read())
            {
                名单.Add((r.GetInt64(0), r.GetString(1)));
            }

            if (名单.Count > 0 && 随机.Next(2) == 0)
            {
                (对手账号, 名字) = 名单[随机.Next(名单.Count)];
            }
        }

        var ids = GameConfig.弟子config.Keys.ToArray();
        var 组 = new 残章请求.对手[残章请求.对手数];
        for (var i = 0; i < 组.Length; i++)
        {
            var n = Math.Clamp(人数 - 1 + 随机.Next(3), 1, 残章请求.阵容长度);
            var 阵 = new short[残章请求.阵容长度];
            for (var j = 0; j < n && ids.Length > 0; j++)
            {
                阵[j] = (short)ids[随机.Next(ids.Length)];
            }

            组[i] = new 残章请求.对手(i == 0 ? 名字 : string.Empty, (short)Math.Max(1, 等级 - 1 + 随机.Next(3)), 阵);
        }

        return 组;
    }

    /// <summary>The one-key run's robot: one disciple at a third of <paramref name="己方等级"/>, the lineup's mean level.</summary>
    internal static 残章请求.对手 一键对手(int 己方等级, Random 随机)
    {
        DiscipleRules.EnsureTable();
        var ids = GameConfig.弟子config.Keys.ToArray();
        var 阵 = new short[残章请求.阵容长度];
        阵[0] = ids.Length > 0 ? (short)ids[随机.Next(ids.Length)] : (short)3001;
        return new 残章请求.对手(string.Empty, (short)Math.Max(1, 己方等级 / 3), 阵);
    }

    /// <summary>How many disciples the battle places hold (at least 1) and their mean level (at least 1).</summary>
    private static (int 人数, int 等级) 阵容规模(SqliteConnection c, SqliteTransaction t, long a)
    {
        using var cmd = StandInDatabase.Command(c, t, """
            SELECT COUNT(*), COALESCE(AVG(d.level), 1)
            FROM lineup_places l JOIN disciples d ON d.account_id = l.account_id AND d.disciple_id = l.disciple_id
            WHERE l.account_id = $a AND l.disciple_id > 0;
            """, ("$a", a));
        using var r = cmd.ExecuteReader();
        return r.Read() ? (Math.Max(1, r.GetInt32(0)), Math.Max(1, (int)Math.Round(r.GetDouble(1)))) : (1, 1);
    }

    // ---- fighters and gains: the builders every fight shares ----

    internal static List<(int 位置, short 弟子, int 等级, 出战者记录 记录)> 己方(SqliteConnection c, SqliteTransaction t, long a) => 战斗构建.己方(c, t, a);

    internal static List<出战者记录> 对方(残章请求.对手 d) => 战斗构建.对方(d.等级, d.阵容);

    /// <summary>Ingots granted for every sect level gained; the client's level-up popup shows the same sum.</summary>
    public const int 每级元宝 = 战斗构建.每级元宝;

    internal static (int 经验, int 等级) 加门派经验(SqliteConnection c, SqliteTransaction t, long a, int n) => 战斗构建.加门派经验(c, t, a, n);

    internal static List<(int 经验, short 等级)> 加弟子经验(SqliteConnection c, SqliteTransaction t, long a, int n, int 门派等级) =>
        战斗构建.加弟子经验(c, t, a, n, 门派等级);

    /// <summary>Energy now after the pool's regeneration.</summary>
    internal static int 元气(SqliteConnection c, SqliteTransaction t, long a, long 现在) => 战斗构建.池(c, t, a, 战斗构建.元气, 现在);

    /// <summary>Spends energy; a full pool starts its regeneration clock now.</summary>
    internal static void 用元气(SqliteConnection c, SqliteTransaction t, long a, int 现值, int n, long 现在) =>
        战斗构建.用池(c, t, a, 战斗构建.元气, 现值, n, 现在);
}
