using Protocol.Battle;
using Rules.Tables;
using StandIn.Game.Disciples;
using StandIn.Game.Player;

namespace StandIn.Game.Battle;

/// <summary>
/// What every server fight is built from: the player's battle places as fighters, an opponent's fighters from
/// definition ids and a level, the pools a fight spends, and the sect and disciple experience a fight books.
/// </summary>
internal static class 战斗构建
{
    /// <summary>The player's filled battle places in order, with the disciple's level and the fighter it fields.</summary>
    internal static List<(int 位置, short 弟子, int 等级, 出战者记录 记录)> 己方(SqliteConnection c, SqliteTransaction t, long a)
    {
        DiscipleRules.EnsureTable();
        var list = new List<(int, short, int, 出战者记录)>();
        using var cmd = StandInDatabase.Command(c, t, """
            SELECT l.place, l.disciple_id, d.base_attack, d.base_defence, d.base_health, d.base_inner, d.level
            FROM lineup_places l JOIN disciples d ON d.account_id = l.account_id AND d.disciple_id = l.disciple_id
            WHERE l.account_id = $a AND l.disciple_id > 0 AND l.place >= 0 AND l.place < 7 ORDER BY l.place;
            """, ("$a", a));
        using (var r = cmd.ExecuteReader())
        {
            while (r.Read())
            {
                var id = (short)r.GetInt32(1);
                var lv = Math.Max(1, r.GetInt32(6));
                list.Add((r.GetInt32(0), id, lv, 战士(id, id, r.GetDouble(2) * lv, r.GetDouble(3) * lv, r.GetDouble(4) * lv, r.GetDouble(5) * lv, lv)));
            }
        }

        for (var i = 0; i < list.Count; i++)
        {
            var (位置, id, lv, 记录) = list[i];
            list[i] = (位置, id, lv, 加服丹(记录, Arts.服丹加成.合计(c, t, a, id)));
        }

        return list;
    }

    /// <summary>The eaten pills' ten totals (in the panel's order) on top of a fighter's figures.</summary>
    private static 出战者记录 加服丹(出战者记录 x, int[] 丹)
    {
        static int 和(int 值, int 加) => (int)Math.Clamp((long)值 + 加, 1, int.MaxValue / 4);
        x.攻 = 和(x.攻, 丹[0]);
        x.防 = 和(x.防, 丹[1]);
        x.血 = 和(x.血, 丹[2]);
        x.血max = 和(x.血max, 丹[2]);
        x.内 = 和(x.内, 丹[3]);
        x.暴击 = 和(x.暴击, 丹[4]);
        x.防暴 = 和(x.防暴, 丹[5]);
        x.命中 = 和(x.命中, 丹[6]);
        x.闪避 = 和(x.闪避, 丹[7]);
        x.格挡 = 和(x.格挡, 丹[8]);
        x.破招 = 和(x.破招, 丹[9]);
        return x;
    }

    /// <summary>The fighters of an opponent: each disciple's starting values from its definition's growth times the
    /// opponent's level (as the lineup's panel values are), a little below a sect's own disciples.</summary>
    internal static List<出战者记录> 对方(int 等级, IEnumerable<short> 阵容)
    {
        var list = new List<出战者记录>();
        var lv = Math.Max(1, 等级);
        foreach (var id in 阵容.Where(x => x > 0))
        {
            list.Add(按定义(id, id, lv));
        }

        return list;
    }

    /// <summary>One fighter that fields <paramref name="出战id"/> (a guard's id, say) with the growth of the
    /// definition <paramref name="成长id"/> at a level, as <see cref="对方"/> builds them.</summary>
    internal static 出战者记录 按定义(int 出战id, short 成长id, int 等级)
    {
        var lv = Math.Max(1, 等级);
        var g = DiscipleRules.Growth(成长id);
        return 战士(出战id, 成长id, g.Attack * lv * 0.9, g.Defence * lv * 0.9, g.Health * lv * 0.9, g.Inner * lv * 0.9, lv);
    }

    private static int 整(double v) => (int)Math.Clamp(v, 1, int.MaxValue / 4);

    private static 出战者记录 战士(int 出战id, short 成长id, double 攻, double 防, double 血, double 内, int 等级)
    {
        var 天赋 = DiscipleRules.Growth(成长id).TalentArtId;
        return new 出战者记录
        {
            弟子ID = 出战id,
            大招强度 = 100 + (等级 * 2),
            大招释放 = 20,
            攻 = 整(攻),
            防 = 整(防),
            血 = 整(血),
            血max = 整(血),
            内 = 整(内),
            暴击 = 50,
            防暴 = 30,
            命中 = 40,
            闪避 = 30,
            破招 = 20,
            格挡 = 40,
            大招ID = (short)(天赋 is >= 1 and <= 125 ? 天赋 : 1 + (Math.Abs((int)成长id) % 125)),
        };
    }

    // ---- gains ----

    /// <summary>Ingots granted for every sect level gained; the client's level-up popup shows the same sum.</summary>
    public const int 每级元宝 = 50;

    /// <summary>
    /// Adds sect experience, levelling up while it covers the need (8·L² + 5·L + 12) and granting
    /// <see cref="每级元宝"/> ingots per level gained in the same step; the experience and level now.
    /// </summary>
    internal static (int 经验, int 等级) 加门派经验(SqliteConnection c, SqliteTransaction t, long a, int n)
    {
        var 等级 = (int)Math.Max(1, 阵容存储.值(c, t, "SELECT level FROM player_resources WHERE account_id = $a;", ("$a", a)));
        var 原等级 = 等级;
        var 经验 = Math.Max(0, 阵容存储.值(c, t, "SELECT experience FROM player_resources WHERE account_id = $a;", ("$a", a))) + Math.Max(0, n);
        while (等级 < Config玩家经验.最高等级 && 经验 >= 门派所需(等级))
        {
            经验 -= 门派所需(等级);
            等级++;
        }

        var e = (int)Math.Min(经验, int.MaxValue);
        阵容存储.执行(c, t, "UPDATE player_resources SET level = $l, experience = $e WHERE account_id = $a;", ("$a", a), ("$l", 等级), ("$e", e));
        if (等级 > 原等级)
        {
            阵容存储.执行(c, t, "UPDATE player_resources SET yuanbao = MIN(yuanbao + $g, 2147483647) WHERE account_id = $a;",
                ("$a", a), ("$g", (long)(等级 - 原等级) * 每级元宝));
        }

        return (e, 等级);
    }

    private static long 门派所需(long 等级) => (8 * 等级 * 等级) + (5 * 等级) + 12;

    /// <summary>
    /// Adds experience to every disciple of the battle places, levelling each while the experience covers its need
    /// (never above the sect level); the experience and level now of places 0 to the last filled one (empty places 0, 0).
    /// </summary>
    internal static List<(int 经验, short 等级)> 加弟子经验(SqliteConnection c, SqliteTransaction t, long a, int n, int 门派等级)
    {
        var (ids, _) = 阵容存储.读(c, t, a);
        var 末 = Array.FindLastIndex(ids, x => x > 0);
        var list = new List<(int, short)>();
        for (var k = 0; k <= 末; k++)
        {
            var id = ids[k];
            if (id <= 0)
            {
                list.Add((0, 0));
                continue;
            }

            var lv = (int)阵容存储.值(c, t, "SELECT level FROM disciples WHERE account_id = $a AND disciple_id = $d;", ("$a", a), ("$d", (int)id));
            var exp = 阵容存储.值(c, t, "SELECT experience FROM disciples WHERE account_id = $a AND disciple_id = $d;", ("$a", a), ("$d", (int)id));
            if (lv < 0)
            {
                list.Add((0, 0));
                continue;
            }

            exp = Math.Max(0, exp) + Math.Max(0, n);
            while (lv < 门派等级 && DiscipleRules.LevelNeed(id, lv) is var need and > 0 && exp >= need)
            {
                exp -= need;
                lv++;
            }

            var e = (int)Math.Min(exp, int.MaxValue);
            阵容存储.执行(c, t, "UPDATE disciples SET level = $l, experience = $e WHERE account_id = $a AND disciple_id = $d;",
                ("$a", a), ("$d", (int)id), ("$l", lv), ("$e", e));
            list.Add((e, (short)lv));
        }

        return list;
    }

    /// <summary>Books a fight's gains and returns its settlement (the verdict is written by the fight).</summary>
    internal static 战斗结算块 结算(SqliteConnection c, SqliteTransaction t, long a, int 门派经验, int 弟子经验, int 银两)
    {
        var (经验, 等级) = 加门派经验(c, t, a, 门派经验);
        var 弟子 = 加弟子经验(c, t, a, 弟子经验, 等级);
        阵容存储.执行(c, t, "UPDATE player_resources SET silver = silver + $n WHERE account_id = $a;", ("$a", a), ("$n", 银两));
        return new 战斗结算块
        {
            最新门派经验 = 经验,
            最新门派等级 = (short)等级,
            add门派经验 = (short)Math.Clamp(门派经验, short.MinValue, short.MaxValue),
            add银两 = 银两,
            弟子获得经验值 = 弟子经验,
            弟子 = 弟子,
        };
    }

    // ---- pools: 0 stamina, 1 energy ----

    public const int 体力 = 0;
    public const int 元气 = 1;

    /// <summary>A pool now after its regeneration.</summary>
    internal static int 池(SqliteConnection c, SqliteTransaction t, long a, int 池号, long 现在) => PlayerStore.Tick(c, t, a, 池号, 现在).Value;

    /// <summary>The account's lineup fighters (a lineup is made first for an account without one) and, when there
    /// are any, pool <paramref name="池号"/> now; false for an empty lineup.</summary>
    internal static bool 出阵(SqliteConnection c, SqliteTransaction t, long a, int 池号, long 现在,
        out List<(int 位置, short 弟子, int 等级, 出战者记录 记录)> 己, out int 池值)
    {
        阵容存储.确保(c, t, a);
        己 = 己方(c, t, a);
        池值 = 己.Count == 0 ? 0 : 池(c, t, a, 池号, 现在);
        return 己.Count > 0;
    }

    /// <summary>Spends from a pool; a full pool starts its regeneration clock now.</summary>
    internal static void 用池(SqliteConnection c, SqliteTransaction t, long a, int 池号, int 现值, int n, long 现在)
    {
        var 戳 = 阵容存储.值(c, t, 池号 == 体力
            ? "SELECT stamina_stamp FROM player_resources WHERE account_id = $a;"
            : "SELECT energy_stamp FROM player_resources WHERE account_id = $a;", ("$a", a));
        PlayerStore.SetPool(c, t, a, 池号, 现值 - n, 现值 >= PlayerStore.PoolMax[池号] ? 现在 : 戳);
    }
}
