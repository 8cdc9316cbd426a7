using Protocol.Battle;
using Protocol.Modes;
using Rules.Modes;
using Rules.Tables;
using StandIn.Game.Ads;
using StandIn.Game.Battle;
using StandIn.Game.Player;

namespace StandIn.Game.Mountains;

/// <summary>145: the progress of every mountain.</summary>
[请求处理]
internal sealed class 名山状态处理 : PlayerStateHandler
{
    public override byte Operation => 名山请求.状态操作;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, long now) =>
        payload.Length == 名山请求.状态长度 ? 名山请求.状态回复(名山存储.读(c, t, a, now)) : Replies.Failure;
}

/// <summary>
/// The fights of one mountain, fought with the shared engine: the battle places against the stage's guards or the
/// boss, one stamina each. A win books the mountain's experience and silver (a loss a third of them).
/// </summary>
internal static class 名山战斗
{
    /// <summary>The daily task a fought mountain fight counts for.</summary>
    public const int 任务 = 1;

    internal readonly record struct 一场(战斗块 块, bool 胜, int 阶段);

    internal static 一场? 打(List<出战者记录> 左, int m, int 关, int 种子)
    {
        var 块 = new 战斗块 { 种子 = 种子, 左侧气势 = 100, 右侧气势 = 100, 左侧 = 左, 右侧 = 名山存储.对手(m, 关) };
        return BattleReplies.Fight(块) is { } 结果 ? new 一场(块, 结果.是否胜利, 结果.战斗结果类型) : null;
    }

    /// <summary>The gains of <paramref name="胜场"/> wins and <paramref name="负场"/> losses on mountain m.</summary>
    internal static 战斗结算块 记账(SqliteConnection c, SqliteTransaction t, long a, int m, int 胜场, int 负场)
    {
        var 行 = 名山表.行[m];
        var 门派等级 = (int)Math.Max(1, 阵容存储.值(c, t, "SELECT level FROM player_resources WHERE account_id = $a;", ("$a", a)));
        var 门派 = Config玩家经验.门派名山获胜经验(门派等级);
        long 门 = ((long)胜场 * 门派) + ((long)负场 * 门派 / 3);
        long 弟 = ((long)胜场 * 行.弟子经验) + ((long)负场 * 行.弟子经验 / 3);
        long 银 = ((long)胜场 * 行.固定银两) + ((long)负场 * 行.固定银两 / 3);
        return 战斗构建.结算(c, t, a, (int)Math.Min(门, short.MaxValue), (int)Math.Min(弟, int.MaxValue), (int)Math.Min(银, int.MaxValue));
    }

    /// <summary>A won boss fight may drop its art and its equipment, each by its chance in a hundred.</summary>
    internal static void 掉落(SqliteConnection c, SqliteTransaction t, long a, int m, 战斗结算块 结算, Random 随机)
    {
        var 行 = 名山表.行[m];
        var 奖励 = new List<奖励记录>();
        if (随机.Next(100) < 行.掉落物1概率)
        {
            奖励.Add(new 奖励记录(2, (short)行.掉落物1, 1));
        }

        if (随机.Next(100) < 行.掉落物2概率)
        {
            奖励.Add(new 奖励记录(1, (short)行.掉落物2, 1));
        }

        名山存储.记入(c, t, a, 奖励);
        结算.奖励.AddRange(奖励);
    }
}

/// <summary>
/// 152: one fight. Refused (0) for a mountain past the current one, a stage that is not the one reached, an empty
/// lineup or a used-up limit; 101 without stamina. A cleared mountain is always its boss.
/// </summary>
[请求处理]
internal sealed class 名山挑战处理 : PlayerStateHandler
{
    public override byte Operation => 名山请求.挑战操作;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, long now)
    {
        if (!名山请求.读请求(payload, 名山请求.挑战长度, out var m, out var 请求关) || m >= 名山表.数量)
        {
            return Replies.Failure;
        }

        var d = 名山存储.读(c, t, a, now);
        var 已通关 = m < d.已通关数;
        var 关 = 已通关 ? 名山请求.Boss关 : d.关;
        if (m > d.已通关数 || 请求关 != 关 || (已通关 && d.今日次数[m] >= d.上限[m]))
        {
            return Replies.Failure;
        }

        if (!战斗构建.出阵(c, t, a, 战斗构建.体力, now, out var 己, out var 体力))
        {
            return Replies.Failure;
        }

        if (体力 <= 0)
        {
            return [名山请求.体力不足];
        }

        if (名山战斗.打([.. 己.Select(x => x.记录)], m, 关, Random.Shared.Next()) is not { } 场)
        {
            return Replies.Failure;
        }

        战斗构建.用池(c, t, a, 战斗构建.体力, 体力, 1, now);
        var 结算 = 名山战斗.记账(c, t, a, m, 场.胜 ? 1 : 0, 场.胜 ? 0 : 1);
        var 高人 = false;
        if (场.胜)
        {
            var 星 = 3 - Math.Clamp(场.阶段, 0, 2);
            if (关 == 名山请求.Boss关)
            {
                名山战斗.掉落(c, t, a, m, 结算, Random.Shared);
                d.今日次数[m]++;
                d.最高星[m] = Math.Max(d.最高星[m], 星);
                高人 = Random.Shared.Next(100) < 名山存储.高人概率 && 名山存储.高人来访(c, t, a, now);
                名山存储.写行(c, t, a, d, m);
            }

            if (!已通关)
            {
                var 清 = 关 == 名山请求.Boss关;
                名山存储.写进度(c, t, a, 清 ? d.已通关数 + 1 : d.已通关数, 清 ? 0 : 关 + 1);
            }
        }

        Daily.每日任务记录.完成(c, t, a, 名山战斗.任务, new DateTime(now * TimeSpan.TicksPerSecond));
        var w = BattleReplies.Start(场.块, 结算);
        return 名山请求.写尾(w, 体力 - 1, 高人).ToArray();
    }
}

/// <summary>
/// 153: up to ten boss fights on a cleared three-star mountain, one after the other, answered with one summed
/// settlement; the fights left today cap the number. 101 without stamina for all of them.
/// </summary>
[请求处理]
internal sealed class 名山十连处理 : PlayerStateHandler
{
    public const int 场数 = 10;

    public override byte Operation => 名山请求.十连操作;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, long now)
    {
        if (!名山请求.读请求(payload, 名山请求.十连长度, out var m, out _) || m >= 名山表.数量)
        {
            return Replies.Failure;
        }

        var d = 名山存储.读(c, t, a, now);
        var n = Math.Min(场数, d.上限[m] - d.今日次数[m]);
        if (m >= d.已通关数 || d.最高星[m] < 3 || n <= 0)
        {
            return Replies.Failure;
        }

        if (!战斗构建.出阵(c, t, a, 战斗构建.体力, now, out var 己, out var 体力))
        {
            return Replies.Failure;
        }

        if (体力 < n)
        {
            return [名山请求.体力不足];
        }

        var 左 = 己.Select(x => x.记录).ToList();
        int 胜 = 0, 末阶段 = 0;
        bool 末胜 = false;
        var 奖励 = new List<奖励记录>();
        var 结算 = new 战斗结算块();
        for (var i = 0; i < n; i++)
        {
            if (名山战斗.打(左, m, 名山请求.Boss关, Random.Shared.Next()) is not { } 场)
            {
                return Replies.Failure;
            }

            末胜 = 场.胜;
            末阶段 = 场.阶段;
            if (场.胜)
            {
                胜++;
                名山战斗.掉落(c, t, a, m, 结算, Random.Shared);
            }
        }

        奖励.AddRange(结算.奖励);
        战斗构建.用池(c, t, a, 战斗构建.体力, 体力, n, now);
        d.今日次数[m] = Math.Min(d.上限[m], d.今日次数[m] + n);
        名山存储.写行(c, t, a, d, m);
        结算 = 名山战斗.记账(c, t, a, m, 胜, n - 胜);
        结算.奖励 = 奖励;
        结算.战斗结果 = 胜 > 0 ? (byte)1 : (byte)2;
        结算.战斗结果类型 = (byte)Math.Clamp(末胜 ? 末阶段 : 0, 0, 2);
        var 高人 = 胜 > 0 && Random.Shared.Next(100) < 名山存储.高人概率 && 名山存储.高人来访(c, t, a, now);
        Daily.每日任务记录.完成(c, t, a, 名山战斗.任务, new DateTime(now * TimeSpan.TicksPerSecond));
        var w = new WireWriter().Byte(ReplyHead.Success);
        结算.写入(w);
        return 名山请求.写尾(w, 体力 - n, 高人).ToArray();
    }
}

/// <summary>154: the first-clear chest of a three-star mountain, once; it pays the boss's drops.</summary>
[请求处理]
internal sealed class 名山宝箱处理 : PlayerStateHandler
{
    public override byte Operation => 名山请求.宝箱操作;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long a, long now)
    {
        if (!名山请求.读请求(payload, 名山请求.宝箱长度, out var m, out _) || m >= 名山表.数量)
        {
            return Replies.Failure;
        }

        var d = 名山存储.读(c, t, a, now);
        if (d.首通宝箱[m] != 0 || d.最高星[m] < 3)
        {
            return Replies.Failure;
        }

        d.首通宝箱[m] = 1;
        名山存储.写行(c, t, a, d, m);
        var 奖励 = 名山存储.宝箱(m);
        名山存储.记入(c, t, a, 奖励);
        return 名山请求.宝箱回复(奖励);
    }
}

/// <summary>
/// Advertisement type 3: the mountain in the first parameter gets 100 more fights today, up to 300; refused for a
/// mountain not cleared, one not used up to a multiple of a hundred, or one at 300 already.
/// </summary>
[广告奖励]
internal sealed class 名山次数广告 : I广告奖励
{
    public byte 类型 => 名山请求.广告类型;

    public byte[] 发放(SqliteConnection c, SqliteTransaction t, long a, 广告请求 请求)
    {
        var m = 请求.参数;
        var d = 名山存储.读(c, t, a, 请求.现在);
        if (m < 0 || m >= d.已通关数 || d.上限[m] >= 名山存储.最高上限 || d.今日次数[m] < d.上限[m])
        {
            return [广告确认处理.拒绝];
        }

        d.上限[m] = Math.Min(名山存储.最高上限, d.上限[m] + 名山存储.每次广告);
        名山存储.写行(c, t, a, d, m);
        var vip = 广告确认处理.记点(c, t, a);
        return 名山请求.广告回复(vip, 1);
    }
}
