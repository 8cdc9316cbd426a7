using Protocol.Arts;
using Rules.Arts;
using StandIn.Game.ArtScreens;

namespace StandIn.Game.ArtRefining;

/// <summary>What decomposition returns and refinement costs, from the art's grade, level and refinement.</summary>
internal static class 分解精研规则
{
    /// <summary>The bag item of an insight kind (物攻, 防御, 法攻, 法血, 物血, 防血); null for the kinds without one.</summary>
    public static int? 心得道具(int 心得类型) => (武功Config.心得类型)心得类型 switch
    {
        武功Config.心得类型.攻 => 9,
        武功Config.心得类型.防 => 10,
        武功Config.心得类型.内 => 11,
        武功Config.心得类型.内血 => 48,
        武功Config.心得类型.攻血 => 49,
        武功Config.心得类型.防血 => 50,
        _ => null,
    };

    /// <summary>Comprehension experience a decomposed art gives back: a base by grade (甲 15, 乙 5) and half the
    /// pool its levels took (10 × k³ for each level k it rose from).</summary>
    public static int 返还经验(int 品质, int 等级)
    {
        long 投入 = 0;
        for (var k = 1; k < Math.Min(等级, 参悟规则.最高等级); k++)
        {
            投入 += 参悟规则.需要(k);
        }

        return (int)((品质 == 0 ? 15 : 5) + (投入 / 2));
    }

    /// <summary>Insights a decomposed art gives back: refined grade-甲 arts only, and only of a kind that has an item.</summary>
    public static int 返还心得(int 武功id, int 精研等级)
    {
        var 行 = 共享表.武功定义(武功id);
        if (行 is null || 心得道具(行.心得类型) is null)
        {
            return 0;
        }

        return new 武功Config.武功运行Data { Id = 武功id, now精研等级 = 精研等级 }.可分解出的心得数量;
    }

    /// <summary>Insights the next refinement costs.</summary>
    public static long 精研需要(long 精研等级) => (2 * 精研等级) + 1;

    /// <summary>True when a lineup place's art slot still holds <paramref name="唯一ID"/> (the art is worn).</summary>
    public static bool 阵上(SqliteConnection c, SqliteTransaction t, (string, object?) a, long 唯一ID) =>
        参悟规则.查(c, t, "SELECT COUNT(*) FROM lineup_places WHERE account_id = $a AND $u IN (art0, art1, art2, art3);", a, ("$u", 唯一ID)) > 0;
}

/// <summary>193: an owned, unworn art of the account is destroyed; its experience goes to the pool and its insights
/// to the bag, and the manuals it carried are freed. A worn art, another account's art or a mismatched art id is
/// refused and nothing changes.</summary>
[请求处理]
internal sealed class 武功分解处理 : 账号请求
{
    public override byte Operation => 武功分解精研请求.分解操作;

    protected override byte[] Handle(RequestContext context, long accountId)
    {
        if (!武功分解精研请求.读分解请求(context.Payload, out var 唯一ID, out var 武功id))
        {
            return Replies.Failure;
        }

        共享表.确保();
        return context.Database.InTransaction((c, t) =>
        {
            var a = ("$a", (object?)accountId);
            var u = ("$u", (object?)唯一ID);
            long 等级 = -1, 精研 = 0, 位置 = 44;
            using (var cmd = StandInDatabase.Command(c, t, "SELECT level, refine, place FROM owned_arts WHERE account_id = $a AND unique_id = $u AND art_id = $i;", a, u, ("$i", (int)武功id)))
            using (var r = cmd.ExecuteReader())
            {
                if (r.Read())
                {
                    (等级, 精研, 位置) = (r.GetInt64(0), r.GetInt64(1), r.GetInt64(2));
                }
            }

            if (等级 < 1 || 位置 != 44 || 分解精研规则.阵上(c, t, a, 唯一ID) || 共享表.武功定义(武功id) is not { } 行)
            {
                return Replies.Failure;
            }

            var 经验 = 分解精研规则.返还经验(行.品质, (int)等级);
            var 心得 = 分解精研规则.返还心得(武功id, (int)精研);
            参悟规则.写(c, t, "DELETE FROM owned_arts WHERE account_id = $a AND unique_id = $u;", a, u);
            参悟规则.写(c, t, "UPDATE owned_manuals SET art_unique = -1 WHERE account_id = $a AND art_unique = $u;", a, u);
            参悟规则.写(c, t, "UPDATE player_resources SET insight = MIN(insight + $g, 2147483647) WHERE account_id = $a;", a, ("$g", 经验));
            if (心得 > 0 && 分解精研规则.心得道具(行.心得类型) is { } 道具)
            {
                参悟规则.写(c, t, """
                    INSERT INTO bag_items (account_id, item_id, count) VALUES ($a, $i, $n)
                    ON CONFLICT (account_id, item_id) DO UPDATE SET count = MIN(count + $n, 2147483647);
                    """, a, ("$i", 道具), ("$n", 心得));
            }

            return 武功分解精研请求.分解回复(new 武功分解精研请求.分解结果(经验, 心得));
        });
    }
}

/// <summary>192: a grade-甲 passive art of the account rises one refinement level for 2 × level + 1 insights of its
/// kind. Active arts, grade-乙 arts, kinds without an item and a short stock are refused and nothing changes.</summary>
[请求处理]
internal sealed class 武功精研处理 : 账号请求
{
    public override byte Operation => 武功分解精研请求.精研操作;

    protected override byte[] Handle(RequestContext context, long accountId)
    {
        if (!武功分解精研请求.读精研请求(context.Payload, out var 唯一ID))
        {
            return Replies.Failure;
        }

        共享表.确保();
        return context.Database.InTransaction((c, t) =>
        {
            var a = ("$a", (object?)accountId);
            var u = ("$u", (object?)唯一ID);
            long 武功id = -1, 精研 = 0;
            using (var cmd = StandInDatabase.Command(c, t, "SELECT art_id, refine FROM owned_arts WHERE account_id = $a AND unique_id = $u;", a, u))
            using (var r = cmd.ExecuteReader())
            {
                if (r.Read())
                {
                    (武功id, 精研) = (r.GetInt64(0), r.GetInt64(1));
                }
            }

            if (共享表.武功定义((int)武功id) is not { 品质: 0 } 行 || 行.武功类别 == (int)武功Config.武功类别.主动仙法
                || 分解精研规则.心得道具(行.心得类型) is not { } 道具 || 精研 < 0 || 精研 >= ushort.MaxValue)
            {
                return Replies.Failure;
            }

            var i = ("$i", (object?)道具);
            var 库存 = Math.Max(0, 参悟规则.查(c, t, "SELECT count FROM bag_items WHERE account_id = $a AND item_id = $i;", a, i));
            var 需要 = 分解精研规则.精研需要(精研);
            if (库存 < 需要)
            {
                return Replies.Failure;
            }

            参悟规则.写(c, t, "UPDATE bag_items SET count = count - $n WHERE account_id = $a AND item_id = $i;", a, i, ("$n", 需要));
            参悟规则.写(c, t, "UPDATE owned_arts SET refine = refine + 1 WHERE account_id = $a AND unique_id = $u;", a, u);
            return 武功分解精研请求.精研回复(new 武功分解精研请求.精研结果((int)精研 + 1, (int)(库存 - 需要)));
        });
    }
}
