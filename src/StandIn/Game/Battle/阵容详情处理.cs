using Client.Tables;
using Protocol;
using Protocol.Battle;
using QZNK;
using StandIn.Game.Battle;
using StandIn.Game.Disciples;

namespace StandIn.Game.Battle
{
    /// <summary>
    /// 255/62: the lineup of another sect. The stand-in has no arena or alliance of its own, so it answers with a
    /// sect made from the request: the same rank (or sect id) always gives the same lineup, a better rank a stronger
    /// and fuller one (three to seven places filled in order, every place wearing three pieces, three arts and some
    /// qi), support places partly filled, partly open (44) and partly locked (0).
    /// </summary>
    internal sealed class 阵容详情处理 : 账号请求
    {
        public override byte Operation => 255;

        public override byte? SubOperation => 阵容详情请求.子操作;

        protected override byte[] Handle(RequestContext context, long accountId)
        {
            if (!阵容详情请求.读请求(context.Payload, out var 门派ID, out var 论剑, out var 排名) || (论剑 && 排名 < 1) || (!论剑 && 门派ID <= 0))
            {
                return Replies.Failure;
            }

            return 阵容详情请求.回复(生成(论剑 ? 排名 : (int)(门派ID % 100_000), 论剑 ? 排名 : 50));
        }

        /// <summary>A sect from its seed; <paramref name="排名"/> (1 best) sets its strength.</summary>
        internal static 阵容详情 生成(int 种子, int 排名)
        {
            DiscipleRules.EnsureTable();
            共享表.确保();
            var rng = new 减法随机数(种子);
            var 强 = Math.Clamp(100 - 排名, 5, 99);
            var 满位 = Math.Clamp(3 + (强 / 25), 3, 7);
            var 候选 = GameConfig.弟子config.Values.Where(d => d.品质 != 品质.人).Select(d => d.id).ToList();
            var 武器 = 定义(装备类型.武器);
            var 衣服 = 定义(装备类型.衣服);
            var 饰品 = 定义(装备类型.饰品);
            var 用过 = new HashSet<int>();
            var 位置 = new 阵容详情位置?[阵容请求.位置数];
            var 气势 = 0;
            for (var k = 0; k < 满位 && 候选.Count > 0; k++)
            {
                var id = 取未用(候选, 用过, rng);
                var lv = (short)Math.Clamp((强 / 2) + rng.下一个(1, 12), 1, 99);
                气势 += lv * 10;
                var 面板 = new int[10];
                面板[0] = lv * 35;
                面板[1] = lv * 22;
                面板[2] = lv * 160;
                面板[3] = lv * 28;
                for (var i = 4; i < 10; i++)
                {
                    面板[i] = rng.下一个(0, 15);
                }

                var 缘分 = new byte[7];
                for (var i = 0; i < 缘分.Length; i++)
                {
                    缘分[i] = (byte)(rng.下一个(0, 3) == 0 ? 1 : 0);
                }

                var 装备 = new[] { 件(武器, lv, rng), 件(衣服, lv, rng), 件(饰品, lv, rng) };
                var 武功 = new 阵容详情武功[3];
                var 已选 = new HashSet<int>();
                for (var i = 0; i < 3; i++)
                {
                    var a = rng.下一个(1, 126);
                    while (!已选.Add(a))
                    {
                        a = (a % 125) + 1;
                    }

                    武功[i] = new 阵容详情武功((short)a, (short)rng.下一个(1, 10), (short)rng.下一个(0, 4));
                }

                var 真气 = new short[8];
                var 真气级 = new short[8];
                var 真气数 = Math.Clamp(强 / 15, 1, 8);
                for (var i = 0; i < 真气数; i++)
                {
                    真气[i] = (short)rng.下一个(8, 43); // the qi kinds are 8 to 42
                    真气级[i] = (short)rng.下一个(1, 11);
                }

                位置[k] = new 阵容详情位置((short)id, lv, rng.下一个(0, lv * 40), (short)rng.下一个(0, 4), (short)rng.下一个(1, 6),
                    (byte)rng.下一个(0, 7), 面板, 缘分, 装备, 武功, 真气, 真气级);
            }

            // Support places: the better the rank, the more are open; the first open ones hold disciples.
            var 阳 = new short[阵容请求.位置数];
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
                    阳[k] = 阵容存储.无;
                }
            }

            return new 阵容详情(位置, 阳, 和, 和, 和 * 5, 和, 气势);
        }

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

        private static List<int> 定义(装备类型 类型) =>
            GameConfig.装备config.Values.Where(e => e.类型 == (int)类型 && e.品质 != (int)品质.人)
                .Select(e => int.Parse(e.id, System.Globalization.CultureInfo.InvariantCulture)).ToList();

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
