using Protocol.Equipment;
using Rules.Equipment;
using StandIn.Game.Disciples;
using StandIn.Game.Player;

namespace StandIn.Game.Equipment;

/// <summary>
/// 183: feeds refine materials of the piece's own kind (items 32 to 40) into an owned piece of level 10 or more.
/// Refused, with nothing spent, when the piece is not owned or below level 10, nothing is fed, the bag lacks a
/// material, or the piece is at the highest refine level with its experience full. Experience beyond the highest
/// level is not kept.
/// </summary>
[请求处理]
internal sealed class 装备精炼处理 : 账号请求
{
    public override byte Operation => 装备精炼请求.操作;

    protected override byte[] Handle(RequestContext context, long accountId)
    {
        if (!装备精炼请求.读请求(context.Payload, out var uniqueId, out var 材料) || 材料.All(n => n == 0))
        {
            return Replies.Failure;
        }

        return PlayerStateHandler.InPlayerTransaction(context, accountId, (c, t) =>
        {
            using var read = StandInDatabase.Command(c, t,
                "SELECT def_id, level, refine_level, refine_exp FROM owned_equipment WHERE account_id = $a AND unique_id = $u;",
                ("$a", accountId), ("$u", uniqueId));
            int defId, level, refineLevel, exp;
            using (var r = read.ExecuteReader())
            {
                if (!r.Read())
                {
                    return Replies.Failure;
                }

                (defId, level, refineLevel, exp) = (r.GetInt32(0), r.GetInt32(1), r.GetInt32(2), r.GetInt32(3));
            }

            if (level < 精炼规则.最低等级 || 精炼规则.已满(refineLevel, exp))
            {
                return Replies.Failure;
            }

            var kind = Math.Clamp(共享表.装备定义((short)defId)?.类型 ?? 0, 0, 2);
            var ids = Enumerable.Range(0, 3).Select(k => 32 + (3 * kind) + k).ToArray();
            for (var k = 0; k < 3; k++)
            {
                if (BagStore.Count(c, t, accountId, ids[k]) < 材料[k])
                {
                    return Replies.Failure;
                }
            }

            for (var k = 0; k < 3; k++)
            {
                BagStore.Set(c, t, accountId, ids[k], BagStore.Count(c, t, accountId, ids[k]) - 材料[k]);
                for (var i = 0; i < 材料[k]; i++)
                {
                    精炼规则.加经验(ref refineLevel, ref exp, 精炼规则.材料经验[k]);
                }
            }

            StandInDatabase.Execute(c, t,
                "UPDATE owned_equipment SET refine_level = $l, refine_exp = $e WHERE account_id = $a AND unique_id = $u;",
                ("$l", refineLevel), ("$e", exp), ("$a", accountId), ("$u", uniqueId));
            return 装备精炼请求.回复((short)refineLevel, (uint)exp,
                (uint)BagStore.Count(c, t, accountId, ids[0]), (uint)BagStore.Count(c, t, accountId, ids[1]), (uint)BagStore.Count(c, t, accountId, ids[2]));
        });
    }
}
