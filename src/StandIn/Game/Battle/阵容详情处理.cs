/*
 * Answers a request to view a sect's lineup, by arena rank or by sect id. The handler looks the
 * sect up in the arena world inside one transaction and takes one of two paths that fill the same
 * reply type. A player's lineup is read from the database place by place and its bonds are worked
 * out from what is worn and fielded. A robot's lineup is generated from a random generator seeded
 * with its id, so the order of the draws is part of the result. Both paths need the shared rule
 * tables loaded first, and an empty place stays null in the reply.
 */
using Protocol.Battle;
using Rules.Fight;
using Rules.Tables;
using StandIn.Game.Battle;
using StandIn.Game.Disciples;

namespace StandIn.Game.Battle
{
    /// <summary>
    /// 255/62: the lineup of another sect, read from the zone's world: the sect at an arena rank, or a sect by id (an
    /// alliance's members). A player shows its real lineup: what each place wears, its panel values and bonds, its
    /// support places and morale. A robot sect shows the disciples and level it fights with, at the panel values the
    /// fight gives them; what they wear is made from the sect's id, the same every time. Refused for a rank or id
    /// that holds no sect.
    /// </summary>
    [请求处理]
    internal sealed class 阵容详情处理 : 账号请求
    {
        /// <summary>
        /// Read outside the lock by requests running side by side, so it is volatile and turns true
        /// only after both bond tables are filled.
        /// </summary>
        private static volatile bool _缘分就绪;

        public override byte Operation => 255;

        public override byte? SubOperation => 阵容详情请求.子操作;

        protected override byte[] Handle(RequestContext context, long accountId)
        {
            // Ranks start at 1 and sect ids must be positive; only the field that the chosen mode
            // uses is checked.
            if (!阵容详情请求.读请求(context.Payload, out var 门派ID, out var 论剑, out var 排名) || (论剑 && 排名 < 1) || (!论剑 && 门派ID <= 0))
            {
                return Replies.Failure;
            }

            return context.Database.InTransaction((c, t) =>
            {
                Arena.论剑世界.确保(c, t);
                var m = 论剑 ? Arena.论剑世界.读(c, t, 排名) : Arena.论剑世界.按门派(c, t, 门派ID);
                if (m is { 是机器人: true })
                {
                    return 阵容详情请求.回复(机器人(m.门派ID, m.等级, m.阵容));
                }

                // A sect the arena lookup does not find is still tried as a player account under
                // the requested id; the count query then refuses an id with no player row.
                var 账号 = m?.门派ID ?? 门派ID;
                return 阵容存储.值(c, t, "SELECT COUNT(*) FROM players WHERE account_id = $a;", ("$a", 账号)) > 0
                    ? 阵容详情请求.回复(玩家(c, t, 账号))
                    : Replies.Failure;
            });
        }

        /// <summary>A player's own lineup as it stands.</summary>
        internal static 阵容详情 玩家(SqliteConnection c, SqliteTransaction t, long a)
        {
            DiscipleRules.EnsureTable();
            共享表.确保();
            确保缘分();
            var (ids, 记录) = 阵容存储.读(c, t, a);
            // Grouping keeps the first panel row of a disciple, because ToDictionary would throw
            // on a repeated key.
            var 面板 = 阵容面板处理.面板(c, t, a).GroupBy(x => x.弟子).ToDictionary(g => g.Key, g => g.First().值);
            // The fielded disciples are gathered before the loop, since a bond in the first place
            // may depend on a disciple in the last.
            var 在阵 = ids.Where(x => x > 0).Select(x => (int)x).ToHashSet();
            var 位置 = new 阵容详情位置?[阵容请求.位置数];
            for (var k = 0; k < 位置.Length; k++)
            {
                if (ids[k] <= 0 || 记录[k] is not { } 穿)
                {
                    continue;
                }

                using var cmd = StandInDatabase.Command(c, t,
                    "SELECT level, experience, breakthroughs, talent_level, meridian_stages FROM disciples WHERE account_id = $a AND disciple_id = $d;",
                    ("$a", a), ("$d", (int)ids[k]));
                using var r = cmd.ExecuteReader();
                if (!r.Read())
                {
                    continue;
                }

                var 装备 = new[] { 穿戴件(c, t, a, 穿.武器), 穿戴件(c, t, a, 穿.衣服), 穿戴件(c, t, a, 穿.饰品) };
                var 武功 = new 阵容详情武功[3];
                for (var s = 0; s < 武功.Length; s++)
                {
                    // A slot missing from the stored array is looked up as id 0, which yields a
                    // default art, so there are three entries for each place.
                    武功[s] = 穿戴武功(c, t, a, s < 穿.武功槽位.Length ? 穿.武功槽位[s] : 0);
                }

                var (真气, 真气级) = 穿戴真气(c, t, a, k);
                // Stored numbers are clamped to the width of their reply fields instead of
                // wrapping, and a disciple with no panel row gets ten zeros.
                位置[k] = new 阵容详情位置(ids[k], 短(r.GetInt64(0)), (int)Math.Clamp(r.GetInt64(1), 0, int.MaxValue), 短(r.GetInt64(2)), 短(r.GetInt64(3)),
                    (byte)Math.Clamp(r.GetInt64(4), 0, 255), 面板.GetValueOrDefault(ids[k]) ?? new int[10],
                    缘分(ids[k], 在阵, 装备.Select(x => (int)x.元ID), 武功.Select(x => (int)x.元ID)), 装备, 武功, 真气, 真气级);
            }

            var 阳 = 阵容存储.读阳七星(c, t, a);
            return new 阵容详情(位置, [.. 阳.位置.Select(x => (short)x)], 阳.攻, 阳.防, 阳.血, 阳.内, Fragments.残章存储.气势(c, t, a));
        }

        /// <summary>
        /// Saturates at the ends of the short range: 40000 becomes 32767, where a plain cast would
        /// give a negative number.
        /// </summary>
        private static short 短(long v) => (short)Math.Clamp(v, short.MinValue, short.MaxValue);

        /// <summary>
        /// An id of 0 or less, or one this account does not own, gives a default piece. The main
        /// value comes from the panel code, so this view and the panel agree.
        /// </summary>
        private static 阵容详情装备 穿戴件(SqliteConnection c, SqliteTransaction t, long a, long 唯一ID)
        {
            using var cmd = StandInDatabase.Command(c, t,
                "SELECT def_id, level, advance, refine_level FROM owned_equipment WHERE account_id = $a AND unique_id = $u;", ("$a", a), ("$u", 唯一ID));
            using var r = cmd.ExecuteReader();
            return 唯一ID > 0 && r.Read()
                ? new 阵容详情装备(短(r.GetInt64(0)), 短(r.GetInt64(1)), 短(r.GetInt64(2)), 短(r.GetInt64(3)),
                    (int)Math.Clamp(阵容面板处理.主值(c, t, a, 唯一ID), int.MinValue, int.MaxValue))
                : default;
        }

        private static 阵容详情武功 穿戴武功(SqliteConnection c, SqliteTransaction t, long a, long 唯一ID)
        {
            using var cmd = StandInDatabase.Command(c, t, "SELECT art_id, level, refine FROM owned_arts WHERE account_id = $a AND unique_id = $u;", ("$a", a), ("$u", 唯一ID));
            using var r = cmd.ExecuteReader();
            return 唯一ID > 0 && r.Read() ? new 阵容详情武功(短(r.GetInt64(0)), 短(r.GetInt64(1)), 短(r.GetInt64(2))) : default;
        }

        /// <summary>
        /// The two arrays run in parallel by slot, and an empty slot holds 0 in both. The slot
        /// range in the query keeps the index inside the eight entries.
        /// </summary>
        private static (short[] 种类, short[] 等级) 穿戴真气(SqliteConnection c, SqliteTransaction t, long a, int 位置)
        {
            var 种类 = new short[8];
            var 等级 = new short[8];
            using var cmd = StandInDatabase.Command(c, t, """
                SELECT q.slot, o.kind, o.level FROM lineup_qi q JOIN owned_qi o ON o.account_id = q.account_id AND o.unique_id = q.qi_unique
                WHERE q.account_id = $a AND q.place = $p AND q.slot >= 0 AND q.slot < 8;
                """, ("$a", a), ("$p", 位置));
            using var r = cmd.ExecuteReader();
            while (r.Read())
            {
                var s = r.GetInt32(0);
                种类[s] = 短(r.GetInt64(1));
                等级[s] = 短(r.GetInt64(2));
            }

            return (种类, 等级);
        }

        /// <summary>The bond tables are built once, under a lock: requests run side by side.</summary>
        private static void 确保缘分()
        {
            if (_缘分就绪)
            {
                return;
            }

            // This is the same gate the martial-will table is built under, so these static table
            // builds do not overlap.
            lock (Rules.Tables.静态表门.门)
            {
                // Checked again because another request may have built the tables while this one
                // waited for the lock.
                if (!_缘分就绪)
                {
                    GameConfig.初始化缘分配置();
                    GameConfig.初始化弟子_缘分配置();
                    _缘分就绪 = true;
                }
            }
        }

        /// <summary>Each of the disciple's seven bonds is active when what it names is met: the pieces or art the
        /// disciple wears, or all the disciples it names fielded in the battle places.</summary>
        private static byte[] 缘分(int 弟子, HashSet<int> 在阵, IEnumerable<int> 装备, IEnumerable<int> 武功)
        {
            var f = new byte[7];
            if (!GameConfig.弟子_缘分config.TryGetValue(弟子, out var 索引))
            {
                return f;
            }

            var 穿 = 装备.Where(x => x > 0).ToHashSet();
            var 练 = 武功.Where(x => x > 0).ToHashSet();
            for (var i = 0; i < f.Length && i < 索引.缘分ID.Length; i++)
            {
                // An empty list of names must be skipped: All over nothing is true, so such a bond
                // would otherwise count as active.
                if (!GameConfig.缘分config.TryGetValue(索引.缘分ID[i], out var b) || b.ID is not { Length: > 0 } 名单)
                {
                    continue;
                }

                // A fielding bond needs every named disciple, while an art or equipment bond needs
                // just one of the named items. Types other than the two listed are matched against
                // the worn pieces.
                var 成 = (GameConfig.缘分激活类型)b.解锁类型 switch
                {
                    GameConfig.缘分激活类型.齐上阵 => 名单.All(在阵.Contains),
                    GameConfig.缘分激活类型.武功 => 名单.Any(练.Contains),
                    _ => 名单.Any(穿.Contains),
                };
                f[i] = 成 ? (byte)1 : (byte)0;
            }

            return f;
        }

        /// <summary>
        /// A robot sect: its disciples in their places at its level, with the panel values its fighters have; what
        /// they wear (three pieces, three arts, some qi), bonds and support places are made from its id, the same
        /// every time, and grow with its level.
        /// </summary>
        internal static 阵容详情 机器人(long 门派ID, int 等级, IReadOnlyList<short> 阵容)
        {
            DiscipleRules.EnsureTable();
            共享表.确保();
            // The remainder makes the long id fit the int seed. Adding, removing or reordering a
            // draw below changes what robot sects show after that point.
            var rng = new 减法随机数((int)(门派ID % int.MaxValue));
            // Strength scales the level to 5 through 99 with integer division: level 80 gives 7920
            // / 160 = 49, level 8 gives 4 and is raised to 5.
            var 强 = Math.Clamp(等级 * 99 / 160, 5, 99);
            var lv = (short)Math.Clamp(等级, 1, short.MaxValue);
            var 候选 = GameConfig.弟子config.Values.Where(d => d.品质 != 品质.人).Select(d => d.id).ToList();
            var 武器 = 定义(装备类型.武器);
            var 衣服 = 定义(装备类型.衣服);
            var 饰品 = 定义(装备类型.饰品);
            // Starts with the fielded disciples, so a support place cannot repeat one of them.
            var 用过 = 阵容.Where(x => x > 0).Select(x => (int)x).ToHashSet();
            var 位置 = new 阵容详情位置?[阵容请求.位置数];
            var 气势 = 0;
            for (var k = 0; k < 位置.Length && k < 阵容.Count; k++)
            {
                var id = 阵容[k];
                if (id <= 0)
                {
                    continue;
                }

                // Morale grows by ten times the level for each fielded disciple, so two at level
                // 80 give 1600.
                气势 += lv * 10;
                var 战 = 战斗构建.按定义(id, id, lv);
                var 面板 = new[] { 战.攻, 战.防, 战.血, 战.内, 战.暴击, 战.防暴, 战.命中, 战.闪避, 战.破招, 战.格挡 };
                var 缘分 = new byte[7];
                for (var i = 0; i < 缘分.Length; i++)
                {
                    // The upper bound of a draw is exclusive, so one of three outcomes activates
                    // the bond.
                    缘分[i] = (byte)(rng.下一个(0, 3) == 0 ? 1 : 0);
                }

                var 装备 = new[] { 件(武器, lv, rng), 件(衣服, lv, rng), 件(饰品, lv, rng) };
                var 武功 = new 阵容详情武功[3];
                var 已选 = new HashSet<int>();
                for (var i = 0; i < 3; i++)
                {
                    var a = rng.下一个(1, 126);
                    // Keeps the three arts distinct. A repeated id moves on to the next one and
                    // wraps from 125 to 1, so drawing 125 twice gives 125 and then 1.
                    while (!已选.Add(a))
                    {
                        a = (a % 125) + 1;
                    }

                    武功[i] = new 阵容详情武功((short)a, (short)rng.下一个(1, 10), (short)rng.下一个(0, 4));
                }

                var 真气 = new short[8];
                var 真气级 = new short[8];
                // Strength 49 gives 3 qi; strength 5 divides to 0 and is raised to 1.
                var 真气数 = Math.Clamp(强 / 15, 1, 8);
                for (var i = 0; i < 真气数; i++)
                {
                    真气[i] = (short)rng.下一个(8, 43); // the qi kinds are 8 to 42
                    真气级[i] = (short)rng.下一个(1, 11);
                }

                位置[k] = new 阵容详情位置(id, lv, rng.下一个(0, lv * 40), (short)rng.下一个(0, 4), (short)rng.下一个(1, 6),
                    (byte)rng.下一个(0, 7), 面板, 缘分, 装备, 武功, 真气, 真气级);
            }

            // Support places: the stronger the sect, the more are open; the first open ones hold disciples.
            var 阳 = new short[阵容请求.位置数];
            // At strength 49 three places are open and the first two hold disciples. Each adds 49
            // / 4 = 12, so the sum is 24 and the blood bonus below is 120.
            var 开 = Math.Clamp(1 + (强 / 20), 1, 7);
            var 有人 = Math.Max(0, 开 - 1);
            var 和 = 0;
            for (var k = 0; k < 开; k++)
            {
                if (k < 有人 && 候选.Count > 用过.Count)
                {
                    阳[k] = (short)取未用(候选, 用过, rng);
                    和 += 强 / 4;
                }
                else
                {
                    // An open place without a disciple gets this marker, while places past the
                    // open ones keep 0.
                    阳[k] = 阵容存储.无;
                }
            }

            return new 阵容详情(位置, 阳, 和, 和, 和 * 5, 和, 气势);
        }

        /// <summary>
        /// Draws a start index and walks forward, wrapping at the end, to the first unused
        /// candidate, then marks it used. The caller must ensure there are more candidates than
        /// used ids, or the walk might not end.
        /// </summary>
        private static int 取未用(List<int> 候选, HashSet<int> 用过, 减法随机数 rng)
        {
            var i = rng.下一个(0, 候选.Count);
            while (用过.Contains(候选[i]))
            {
                i = (i + 1) % 候选.Count;
            }

            用过.Add(候选[i]);
            return 候选[i];
        }

        /// <summary>
        /// Table ids are strings, so they are parsed independently of the server's culture; pieces
        /// of quality 人 are left out.
        /// </summary>
        private static List<int> 定义(装备类型 类型) =>
            GameConfig.装备config.Values.Where(e => e.类型 == (int)类型 && e.品质 != (int)品质.人)
                .Select(e => int.Parse(e.id, System.Globalization.CultureInfo.InvariantCulture)).ToList();

        /// <summary>
        /// The piece's level is 0 to 9 below the disciple's but at least 1, and its main value
        /// follows from it: level 80 gives 80 × 12 + 30 = 990.
        /// </summary>
        private static 阵容详情装备 件(List<int> 定义, short lv, 减法随机数 rng)
        {
            if (定义.Count == 0)
            {
                return default;
            }

            var 等级 = (short)Math.Max(1, lv - rng.下一个(0, 10));
            return new 阵容详情装备((short)定义[rng.下一个(0, 定义.Count)], 等级, (short)rng.下一个(0, 4), (short)rng.下一个(0, 4), (等级 * 12) + 30);
        }
    }
}
