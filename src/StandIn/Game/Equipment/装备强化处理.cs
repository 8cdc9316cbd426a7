using Protocol.Equipment;
using Rules.Equipment;

namespace StandIn.Game.Equipment;

/// <summary>
/// 182: strengthens the owned piece named by its unique id (the definition id must match). Refused (status 0) for
/// a piece that is not the account's, too little silver, or a level above three times the sect level; nothing
/// changes then. A roll of 0 to 99 decides the outcome: below 8 three levels, below 35 two, else one. The reply
/// carries the new level, the grade, the silver left and the piece's unique id; the piece counts as strengthened.
/// </summary>
[请求处理]
internal sealed class 装备强化处理(Func<int>? roll = null) : 账号请求
{
    private readonly Func<int> _roll = roll ?? (() => Random.Shared.Next(100));

    public override byte Operation => 装备强化请求.操作;

    protected override byte[] Handle(RequestContext context, long accountId)
    {
        if (!装备强化请求.读请求(context.Payload, out var defId, out var uniqueId))
        {
            return Replies.Failure;
        }

        return context.Database.InTransaction((connection, transaction) =>
        {
            if (!StandIn.Game.Player.PlayerStore.Ensure(connection, transaction, accountId))
            {
                return Replies.Failure;
            }

            using var piece = StandInDatabase.Command(connection, transaction,
                "SELECT level FROM owned_equipment WHERE account_id = $a AND unique_id = $u AND def_id = $d;",
                ("$a", accountId), ("$u", uniqueId), ("$d", (int)defId));
            if (piece.ExecuteScalar() is not long level)
            {
                return Replies.Failure;
            }

            using var player = StandInDatabase.Command(connection, transaction,
                "SELECT level, silver FROM player_resources WHERE account_id = $a;", ("$a", accountId));
            using var reader = player.ExecuteReader();
            if (!reader.Read())
            {
                return Replies.Failure;
            }

            var sectLevel = reader.GetInt32(0);
            var silver = reader.GetInt64(1);
            reader.Close();
            var cost = 强化规则.根据当前装备等级返回强化消耗银两((int)level);
            if (silver < cost || 强化规则.超过等级上限((int)level, sectLevel))
            {
                return Replies.Failure;
            }

            var roll = _roll();
            var grade = roll < 8 ? 强化暴击类型.超暴击锤炼 : roll < 35 ? 强化暴击类型.暴击锤炼 : 强化暴击类型.锤炼成功;
            var newLevel = Math.Min(level + (int)grade + 1, ushort.MaxValue);
            silver -= cost;
            StandInDatabase.Execute(connection, transaction,
                "UPDATE owned_equipment SET level = $l, strengthened = 1 WHERE account_id = $a AND unique_id = $u;",
                ("$a", accountId), ("$u", uniqueId), ("$l", newLevel));
            StandInDatabase.Execute(connection, transaction,
                "UPDATE player_resources SET silver = $s WHERE account_id = $a;", ("$a", accountId), ("$s", silver));
            Daily.每日任务记录.完成(connection, transaction, accountId, 2, context.Options.GameClock());
            return 装备强化请求.回复((ushort)newLevel, (byte)grade, silver, uniqueId);
        });
    }
}
