/*
 * Turns one upgrade request into a single player transaction: read the piece, check its definition
 * and advance level, compare the bag with the cost, then write. Every refusal returns before the
 * first write, so the bag and the piece change together or not at all.
 */
using Protocol.Equipment;
using Rules.Equipment;
using StandIn.Game.Disciples;
using StandIn.Game.Player;

namespace StandIn.Game.Equipment;

/// <summary>
/// 185: advances an owned, strengthened piece (above level 1) of the best quality one level, spending the level's stones and
/// blueprints. Refused, with nothing spent, at the highest level, for another quality or when the bag lacks either.
/// </summary>
[请求处理]
internal sealed class 装备进阶处理 : 账号请求
{
    public override byte Operation => 装备进阶请求.操作;

    protected override byte[] Handle(RequestContext context, long accountId)
    {
        if (!装备进阶请求.读请求(context.Payload, out var uniqueId))
        {
            return Replies.Failure;
        }

        return PlayerStateHandler.InPlayerTransaction(context, accountId, (c, t) =>
        {
            // A piece of another account, an unknown id and a piece still at level 1 all yield no
            // row, and so the same refusal.
            using var read = StandInDatabase.Command(c, t,
                "SELECT def_id, advance FROM owned_equipment WHERE account_id = $a AND unique_id = $u AND level > 1;", ("$a", accountId), ("$u", uniqueId));
            int defId, advance;
            using (var r = read.ExecuteReader())
            {
                if (!r.Read())
                {
                    return Replies.Failure;
                }

                (defId, advance) = (r.GetInt32(0), r.GetInt32(1));
            }

            var def = 共享表.装备定义((short)defId);
            // A definition missing from the table fails this pattern too. The level check comes
            // before the cost lookup, which therefore sees only levels below the highest.
            if (def is not { 品质: 0 } 定义 || advance >= 进阶规则.最高等级)
            {
                return Replies.Failure;
            }

            // The cost is keyed by the level being left: going from 0 to 1 pays 消耗(0).
            var (图纸, 石) = 进阶规则.消耗(advance);
            var 图纸id = 进阶规则.图纸id(定义.类型);
            var 有石 = BagStore.Count(c, t, accountId, 进阶规则.金色进阶石);
            var 有图 = BagStore.Count(c, t, accountId, 图纸id);
            if (有石 < 石 || 有图 < 图纸)
            {
                return Replies.Failure;
            }

            BagStore.Set(c, t, accountId, 进阶规则.金色进阶石, 有石 - 石);
            BagStore.Set(c, t, accountId, 图纸id, 有图 - 图纸);
            // The reply's advance + 1 matches this increment because the level was read in the
            // same transaction.
            StandInDatabase.Execute(c, t,
                "UPDATE owned_equipment SET advance = advance + 1 WHERE account_id = $a AND unique_id = $u;", ("$a", accountId), ("$u", uniqueId));
            return 装备进阶请求.回复((ushort)(advance + 1), (uint)(有石 - 石), (uint)(有图 - 图纸));
        });
    }
}
