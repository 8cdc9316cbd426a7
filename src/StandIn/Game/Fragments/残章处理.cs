using Protocol.Battle;
using Protocol.Fragments;
using Protocol.Lists;
using StandIn.Game.Ads;
using StandIn.Game.Battle;
using StandIn.Game.Player;

namespace StandIn.Game.Fragments;

/// <summary>255/53: every art with a piece held and the counts of its six pieces.</summary>
[请求处理]
internal sealed class 残章列表处理 : 账号请求
{
    public override byte Operation => FragmentRow.Operation;

    public override byte? SubOperation => FragmentRow.SubOperation;

    protected override byte[] Handle(RequestContext context, long accountId) => context.Database.InTransaction((c, t) =>
    {
        残章存储.确保(c, t, accountId);
        var rows = 残章存储.列表(c, t, accountId);
        var w = new WireWriter(3 + (rows.Count * FragmentRow.Width)).Byte(ReplyHead.Success).UInt16((ushort)Math.Min(rows.Count, ushort.MaxValue));
        foreach (var row in rows.Take(ushort.MaxValue))
        {
            FragmentRow.Write(w, row);
        }

        return w.ToArray();
    });
}

/// <summary>255/54: one copy of the art from one of each needed piece; refused (0) when a piece is missing.</summary>
[请求处理]
internal sealed class 残章合成处理 : 账号请求
{
    public override byte Operation => 255;

    public override byte? SubOperation => 残章请求.合成子操作;

    protected override byte[] Handle(RequestContext context, long accountId) =>
        !残章请求.读合成(context.Payload, out var art)
            ? Replies.Failure
            : context.Database.InTransaction((c, t) => 残章存储.合成(c, t, accountId, art) ? [ReplyHead.Success] : Replies.Failure);
}

/// <summary>255/55: three new opponents for the piece, kept for the fight that follows.</summary>
[请求处理]
internal sealed class 残章对手处理 : 账号请求
{
    public override byte Operation => 255;

    public override byte? SubOperation => 残章请求.对手子操作;

    protected override byte[] Handle(RequestContext context, long accountId)
    {
        if (!残章请求.读对手请求(context.Payload, out var art, out var 片) || 片 >= 残章存储.所需片数(art))
        {
            return Replies.Failure;
        }

        return context.Database.InTransaction((c, t) =>
        {
            var 组 = 残章存储.新对手(c, t, accountId, Random.Shared, out var 对手账号);
            for (var i = 0; i < 组.Length; i++)
            {
                残章存储.写对手(c, t, accountId, i + 1, 组[i], art, 片, i == 0 ? 对手账号 : 0);
            }

            return 残章请求.对手回复(组);
        });
    }
}

/// <summary>
/// 255/56: the player's battle places fight the chosen opponent with the shared engine; a win takes the piece.
/// Each fight spends one energy and uses its opponent up. Refused (0) without a fighter in the lineup, without
/// energy, for a piece the art does not have, or for an opponent not read for this art and piece (or already fought).
/// </summary>
[请求处理]
internal sealed class 残章抢夺处理 : 账号请求
{
    public override byte Operation => 255;

    public override byte? SubOperation => 残章请求.抢夺子操作;

    protected override byte[] Handle(RequestContext context, long accountId)
    {
        if (!残章请求.读抢夺请求(context.Payload, out var art, out var 片, out var 序号) || 序号 is < 1 or > 残章请求.对手数
            || 片 >= 残章存储.所需片数(art))
        {
            return Replies.Failure;
        }

        var 现在 = PlayerStore.Seconds(context.Options.GameClock());
        return context.Database.InTransaction((c, t) =>
        {
            阵容存储.确保(c, t, accountId);
            var 己 = 残章存储.己方(c, t, accountId);
            var 元气 = 残章存储.元气(c, t, accountId, 现在);
            if (己.Count == 0 || 元气 <= 0 || 残章存储.读对手(c, t, accountId, 序号, art, 片) is not { } 对手)
            {
                return Replies.Failure;
            }

            var 对 = 残章存储.对方(对手);
            if (对.Count == 0)
            {
                return Replies.Failure;
            }

            var 块 = new 战斗块 { 种子 = Random.Shared.Next(), 左侧气势 = 残章存储.气势(c, t, accountId), 右侧气势 = 100, 左侧 = [.. 己.Select(x => x.记录)], 右侧 = 对 };
            if (BattleReplies.Fight(块) is not { } 结果)
            {
                return Replies.Failure;
            }

            残章存储.用元气(c, t, accountId, 元气, 1, 现在);
            var 被抢者 = 残章存储.对手账号(c, t, accountId, 序号);
            残章存储.用掉对手(c, t, accountId, 序号);
            var 胜 = 结果.是否胜利;
            残章存储.告知被抢(c, t, accountId, 被抢者, 胜, art, 片, 现在);
            var 结算 = 一场(c, t, accountId, 胜 ? 10 : 3, 胜 ? 20 : 5, 胜 ? 300 : 100);
            if (胜)
            {
                残章存储.加片(c, t, accountId, art, 片, 1);
                结算.奖励.Add(new 奖励记录(9, (short)((art * 10) + 片), 1)); // the piece's index as stored: the popup adds one
            }

            return BattleReplies.Start(块, 结算).Byte(胜 ? (byte)1 : (byte)0).ToArray();
        });
    }

    /// <summary>Books a fight's gains and returns its settlement (the verdict is written by the fight).</summary>
    internal static 战斗结算块 一场(SqliteConnection c, SqliteTransaction t, long a, int 门派经验, int 弟子经验, int 银两)
    {
        var (经验, 等级) = 残章存储.加门派经验(c, t, a, 门派经验);
        var 弟子 = 残章存储.加弟子经验(c, t, a, 弟子经验, 等级);
        StandIn.Game.Equipment.道具使用规则.加银两(c, t, a, 银两);
        return new 战斗结算块
        {
            最新门派经验 = 经验,
            最新门派等级 = (short)等级,
            add门派经验 = (short)门派经验,
            add银两 = 银两,
            弟子获得经验值 = 弟子经验,
            弟子 = 弟子,
        };
    }
}

/// <summary>
/// Advertisement type 0, the one-key run: p1 the art, p2 the copies wanted, p3 1 when 玉蜂蜜 may refill energy.
/// Each missing piece is fought for with the shared engine against a lone robot at a third of the lineup's mean level,
/// one energy a fight, until the copies are assembled or the energy (and, when allowed, the 玉蜂蜜) runs out. Refused for an
/// unknown art, a count outside 1 to 99 or an empty lineup.
/// </summary>
[广告奖励]
internal sealed class 一键抢残章广告 : I广告奖励
{
    public const int 最多份数 = 99;
    public const int 每场门派经验 = 5;
    public const int 每场弟子经验 = 10;

    /// <summary>Fights one run may hold, whatever the energy.</summary>
    public const int 最多场数 = 300;

    public byte 类型 => 一键残章回复.广告类型;

    public byte[] 发放(SqliteConnection c, SqliteTransaction t, long a, 广告请求 请求)
    {
        var art = 请求.参数;
        var 需 = 残章存储.所需片数(art);
        阵容存储.确保(c, t, a);
        var 己 = 残章存储.己方(c, t, a);
        if (需 == 0 || 请求.参数2 is < 1 or > 最多份数 || 己.Count == 0)
        {
            return [广告确认处理.拒绝];
        }

        var 补充 = 请求.参数3 == 1;
        var 元气 = 残章存储.元气(c, t, a, 请求.现在);
        var 起始元气 = 元气;
        var 蜜 = (int)Math.Max(0, 残章存储.值(c, t, "SELECT count FROM bag_items WHERE account_id = $a AND item_id = $i;", ("$a", a), ("$i", 残章存储.玉蜂蜜)));
        int 耗气 = 0, 耗蜜 = 0, 拼 = 0, 场 = 0;
        // The request's nonce only tells one advertisement view from another; a seed the client picks would let
        // it choose the fights' outcomes.
        var 随机 = Random.Shared;
        var 左 = 己.Select(x => x.记录).ToList();
        var 平均等级 = (int)Math.Round(己.Average(x => x.等级));
        var 气势 = 残章存储.气势(c, t, a);
        while (拼 < 请求.参数2 && 场 < 最多场数)
        {
            var 缺 = 残章存储.缺片(残章存储.读片(c, t, a, art), 需);
            if (缺 < 0)
            {
                残章存储.合成(c, t, a, art);
                拼++;
                continue;
            }

            if (元气 <= 0)
            {
                if (!补充 || 蜜 <= 0)
                {
                    break;
                }

                蜜--;
                耗蜜++;
                元气 += 残章存储.每个玉蜂蜜元气;
            }

            元气--;
            耗气++;
            场++;
            var 对手 = 残章存储.一键对手(平均等级, 随机);
            var 块 = new 战斗块 { 种子 = 随机.Next(), 左侧气势 = 气势, 右侧气势 = 100, 左侧 = 左, 右侧 = 残章存储.对方(对手) };
            if (BattleReplies.Fight(块) is { 是否胜利: true })
            {
                残章存储.加片(c, t, a, art, 缺, 1);
            }
        }

        if (耗蜜 > 0)
        {
            残章存储.执行(c, t, "UPDATE bag_items SET count = $n WHERE account_id = $a AND item_id = $i;", ("$a", a), ("$i", 残章存储.玉蜂蜜), ("$n", 蜜));
        }

        if (耗气 > 0 || 元气 != 起始元气)
        {
            残章存储.用元气(c, t, a, 起始元气, 起始元气 - 元气, 请求.现在);
        }

        var 门增 = 场 * 每场门派经验;
        var 弟增 = 场 * 每场弟子经验;
        var (经验, 等级) = 残章存储.加门派经验(c, t, a, 门增);
        var 弟子 = 残章存储.加弟子经验(c, t, a, 弟增, 等级);
        var vip = 广告确认处理.记点(c, t, a);
        return 一键残章回复.写(new 一键残章回复.结果(门增, 弟增, 耗气, 拼, 耗蜜, 蜜, 经验, (short)等级, 元气, 弟子, vip, 1));
    }
}
