using Protocol.Equipment;
using StandIn.Game.Disciples;
using StandIn.Game.Player;

namespace StandIn.Game.Equipment;

/// <summary>
/// 184: recasts one stage of an owned, strengthened piece (above level 1) of quality 0 or 1, spending one of the stage's material
/// (炼形铁 41, 锻意钢 42, 淬精金 43) and rolling the stage's new percentage from 1 to its top (35, 25, 15). Refused,
/// with nothing spent, without the material, for a piece never strengthened or of the lowest quality.
/// </summary>
[请求处理]
internal sealed class 装备重铸处理(Func<int, int>? roll = null) : 账号请求
{
    internal static readonly int[] 上限 = [35, 25, 15];
    private static readonly string[] 列 = ["recast_form", "recast_will", "recast_essence"];

    /// <summary>The materials spent on each stage, which smelting pays back from.</summary>
    private static readonly string[] 花费列 = ["recast_spent_form", "recast_spent_will", "recast_spent_essence"];
    private readonly Func<int, int> _roll = roll ?? (top => Random.Shared.Next(1, top + 1));

    public override byte Operation => 装备重铸请求.操作;

    protected override byte[] Handle(RequestContext context, long accountId)
    {
        if (!装备重铸请求.读请求(context.Payload, out var uniqueId, out var 类型) || 类型 > 2)
        {
            return Replies.Failure;
        }

        return PlayerStateHandler.InPlayerTransaction(context, accountId, (c, t) =>
        {
            using var read = StandInDatabase.Command(c, t,
                "SELECT def_id, level, recast_form, recast_will, recast_essence FROM owned_equipment WHERE account_id = $a AND unique_id = $u AND level > 1;",
                ("$a", accountId), ("$u", uniqueId));
            int defId, level;
            var 值 = new int[3];
            using (var r = read.ExecuteReader())
            {
                if (!r.Read())
                {
                    return Replies.Failure;
                }

                (defId, level, 值[0], 值[1], 值[2]) = (r.GetInt32(0), r.GetInt32(1), r.GetInt32(2), r.GetInt32(3), r.GetInt32(4));
            }

            var 材料 = 41 + 类型;
            var 有 = BagStore.Count(c, t, accountId, 材料);
            if (共享表.装备定义((short)defId) is not { 品质: 0 or 1 } || level <= 1 || 有 < 1)
            {
                return Replies.Failure;
            }

            BagStore.Set(c, t, accountId, 材料, 有 - 1);
            值[类型] = Math.Clamp(_roll(上限[类型]), 1, 上限[类型]);
            StandInDatabase.Execute(c, t,
                $"UPDATE owned_equipment SET {列[类型]} = $v, {花费列[类型]} = {花费列[类型]} + 1 WHERE account_id = $a AND unique_id = $u;", ("$v", 值[类型]), ("$a", accountId), ("$u", uniqueId));
            return 装备重铸请求.回复((byte)值[0], (byte)值[1], (byte)值[2],
                (uint)BagStore.Count(c, t, accountId, 41), (uint)BagStore.Count(c, t, accountId, 42), (uint)BagStore.Count(c, t, accountId, 43));
        });
    }
}
