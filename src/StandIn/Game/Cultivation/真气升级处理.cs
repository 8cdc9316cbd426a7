using Protocol.Cultivation;

namespace StandIn.Game.Cultivation;

/// <summary>
/// 255/26: one owned qi below level 10 goes up a level for the cost its level and quality set, paid from the
/// sea of qi kept with the practice; anything else is refused and nothing is written.
/// </summary>
[请求处理]
internal sealed class 真气升级处理 : 账号请求
{
    /// <summary>Quality of a qi kind: 8–17 are 丙 (2), 18–27 乙 (1), 28–42 甲 (0); −1 for no such kind.</summary>
    internal static int 品质(long 种类) => 种类 switch { >= 8 and <= 17 => 2, >= 18 and <= 27 => 1, >= 28 and <= 42 => 0, _ => -1 };

    public override byte Operation => 255;

    public override byte? SubOperation => 真气升级请求.子操作;

    protected override byte[] Handle(RequestContext context, long accountId)
    {
        if (!真气升级请求.读请求(context.Payload, out var 唯一ID))
        {
            return Replies.Failure;
        }

        return context.Database.InTransaction((c, t) =>
        {
            var a = ("$a", (object?)accountId);
            var q = ("$q", (object?)唯一ID);
            var 种类 = 闭关存储.查(c, t, "SELECT kind FROM owned_qi WHERE account_id = $a AND unique_id = $q;", a, q);
            var 等级 = 闭关存储.查(c, t, "SELECT level FROM owned_qi WHERE account_id = $a AND unique_id = $q;", a, q);
            if (品质(种类) < 0 || 等级 < 0 || 等级 > 9)
            {
                return Replies.Failure;
            }

            var v = 练气存储.读(c, t, accountId);
            var 费用 = 真气升级请求.下一级所需((int)等级, 品质(种类));
            if (v.气海 < 费用)
            {
                return Replies.Failure;
            }

            闭关存储.写(c, t, "UPDATE owned_qi SET level = level + 1 WHERE account_id = $a AND unique_id = $q;", a, q);
            练气存储.写(c, t, accountId, v with { 气海 = v.气海 - 费用 });
            return 真气升级请求.回复(v.气海 - 费用);
        });
    }
}
