using Protocol.Arts;
using Rules.Arts;

namespace StandIn.Game.Arts;

/// <summary>255/25: one page of the owned inner energies, in unique-id order.</summary>
[请求处理]
internal sealed class 真气列表处理(int pageSize = 真气列表处理.默认页长) : 分页列表处理<真气记录>(pageSize)
{
    public const int 默认页长 = 200;

    public override byte Operation => 255;

    public override byte? SubOperation => 真气列表请求.子操作;

    protected override bool 读请求(byte[] payload, out int index) => 真气列表请求.读请求(payload, out index);

    protected override List<真气记录> 全部(RequestContext context, long accountId) =>
        Rows(context, "SELECT unique_id, kind, level, place FROM owned_qi WHERE account_id = $a ORDER BY unique_id;",
            r => new 真气记录(r.GetInt64(0), (byte)r.GetInt32(1), (byte)r.GetInt32(2), (byte)r.GetInt32(3)), ("$a", accountId));

    protected override byte[] 回复(IReadOnlyCollection<真气记录> page, int next) => 真气列表请求.回复(page, next);
}

/// <summary>188: one page of the owned arts, in unique-id order.</summary>
[请求处理]
internal sealed class 武功列表处理(int pageSize = 武功列表处理.默认页长) : 分页列表处理<武功记录>(pageSize)
{
    public const int 默认页长 = 150;

    public override byte Operation => 武功列表请求.操作;

    protected override bool 读请求(byte[] payload, out int index) => 武功列表请求.读请求(payload, out index);

    protected override List<武功记录> 全部(RequestContext context, long accountId) =>
        Rows(context, "SELECT art_id, unique_id, place, slot, level, refine, advance FROM owned_arts WHERE account_id = $a ORDER BY unique_id;",
            r => new 武功记录((short)r.GetInt32(0), r.GetInt64(1), (byte)r.GetInt32(2), (byte)r.GetInt32(3), (short)r.GetInt32(4),
                (short)r.GetInt32(5), (short)r.GetInt32(6)), ("$a", accountId));

    protected override byte[] 回复(IReadOnlyCollection<武功记录> page, int next) => 武功列表请求.回复(page, next);
}

/// <summary>255/59: the ids of the arts the account holds or has held, lowest first.</summary>
[请求处理]
internal sealed class 已获得武功处理 : 账号请求
{
    public override byte Operation => 255;

    public override byte? SubOperation => 已获得武功请求.子操作;

    protected override byte[] Handle(RequestContext context, long accountId)
    {
        var ids = Rows(context, "SELECT DISTINCT art_id FROM owned_arts WHERE account_id = $a ORDER BY art_id;",
            r => (short)r.GetInt32(0), ("$a", accountId));
        return 已获得武功请求.回复(ids);
    }
}

/// <summary>
/// 255/82: one art's numbers, in the active or the passive form by the art's category. The stand-in's numbers
/// are fixed rules of the art's category, quality and insight kind, so every account sees the same values.
/// </summary>
[请求处理]
internal sealed class 武功数值处理 : 账号请求
{
    public override byte Operation => 255;

    public override byte? SubOperation => 武功数值请求.子操作;

    protected override byte[] Handle(RequestContext context, long accountId)
    {
        if (!武功数值请求.读请求(context.Payload, out var id) || 共享表.武功定义(id) is not { } art)
        {
            return Replies.Failure;
        }

        var best = art.品质 == 0;
        if (art.武功类别 == (int)武功Config.武功类别.主动仙法)
        {
            var range = art.武功范围 == (int)武功Config.武功范围.群体 ? 0.8f : 1f;
            return 武功数值请求.主动回复(id, (best ? 150 : 110) * range + id % 7 * 5, (best ? 18 : 12) * range, 25 + id % 20, 2);
        }

        return 武功数值请求.被动回复(id, 被动数值(art, best));
    }

    /// <summary>The 21 passive numbers: a base and a growth per stat for the stats of the art's insight kind (a
    /// talent art, which has none, raises attack and health), then the refinement step.</summary>
    private static float[] 被动数值(武功Config.武功元数据 art, bool best)
    {
        var values = new float[武功数值回复.被动数值个数];
        var (base_, growth) = best ? (5f, 1f) : (3f, 0.5f);
        // Stat order of the wire: 攻击 0, 防御 1, 内力 2, 血量 3, 暴击 4, 闪避 5, 命中 6, 格挡 7, 防暴 8, 破招 9.
        int[] stats = (武功Config.心得类型)art.心得类型 switch
        {
            武功Config.心得类型.攻 => [0],
            武功Config.心得类型.防 => [1],
            武功Config.心得类型.内 => [2],
            武功Config.心得类型.血 => [3],
            武功Config.心得类型.内血 => [2, 3],
            武功Config.心得类型.攻血 => [0, 3],
            武功Config.心得类型.防血 => [1, 3],
            武功Config.心得类型.攻暴击 => [0, 4],
            _ => [0, 3],
        };
        foreach (var stat in stats)
        {
            values[2 * stat] = base_;
            values[2 * stat + 1] = growth;
        }

        values[20] = best ? 1.5f : 1f;
        return values;
    }
}
