using Protocol.Disciples;
using Protocol.Equipment;
using Rules.Tables;

namespace StandIn.Game.Equipment;

/// <summary>148: one page of the owned equipment, in unique-id order; every piece reports its own unique id.</summary>
[请求处理]
internal sealed class 装备列表处理(int pageSize = 装备列表处理.默认页长) : 分页列表处理<装备记录>(pageSize)
{
    public const int 默认页长 = 100;

    public override byte Operation => 装备列表请求.操作;

    protected override bool 读请求(byte[] payload, out int index) => 装备列表请求.读请求(payload, out index);

    protected override List<装备记录> 全部(RequestContext context, long accountId) =>
        Rows(context,
            """
            SELECT def_id, unique_id, strengthened, place, level, refine_level, refine_exp, advance, recast_form, recast_will, recast_essence
            FROM owned_equipment WHERE account_id = $a ORDER BY unique_id;
            """,
            r => new 装备记录((short)r.GetInt32(0), r.GetInt64(1), (byte)r.GetInt32(3), (short)r.GetInt32(4),
                (short)r.GetInt32(5), r.GetInt32(6), (short)r.GetInt32(7), (short)r.GetInt32(8), (short)r.GetInt32(9), (short)r.GetInt32(10)),
            ("$a", accountId));

    protected override byte[] 回复(IReadOnlyCollection<装备记录> page, int next) => 装备列表请求.回复(page, next);
}

/// <summary>
/// A list of (id, count) pairs the account holds, by one query of the account ($a): 186 every fragment kind held
/// with its count; 147 the never-strengthened pieces held, counted by definition.
/// </summary>
[请求处理(装备请求.碎片操作, "SELECT fragment_id, count FROM equipment_fragments WHERE account_id = $a AND count > 0 ORDER BY fragment_id;")]
[请求处理(装备请求.白板操作, "SELECT def_id, COUNT(*) FROM owned_equipment WHERE account_id = $a AND strengthened = 0 GROUP BY def_id ORDER BY def_id;")]
internal sealed class 计数对查询处理(byte operation, string 查询) : 账号请求
{
    public override byte Operation => operation;

    protected override byte[] Handle(RequestContext context, long accountId) => 计数对列表.回复(Rows(context, 查询,
        r => new 计数对((ushort)r.GetInt32(0), r.GetInt32(1)), ("$a", accountId)));
}

/// <summary>
/// 187: turns the fragments of one definition into a new, never-strengthened piece when enough are held (90, 40
/// or 10 by quality); the reply carries the fragments left. Refused (status 0) for an unknown definition or too
/// few fragments; nothing changes then.
/// </summary>
[请求处理]
internal sealed class 装备合成处理 : 账号请求
{
    public override byte Operation => 装备请求.合成操作;

    protected override byte[] Handle(RequestContext context, long accountId)
    {
        if (!装备请求.读合成请求(context.Payload, out var fragmentId) || 共享表.装备定义(fragmentId) is not { } definition)
        {
            return Replies.Failure;
        }

        var need = 共享表.合成所需碎片(definition.品质);
        return context.Database.InTransaction((connection, transaction) =>
        {
            using var read = StandInDatabase.Command(connection, transaction,
                "SELECT count FROM equipment_fragments WHERE account_id = $a AND fragment_id = $f;", ("$a", accountId), ("$f", (int)fragmentId));
            var held = read.ExecuteScalar() is long n ? n : 0;
            if (held < need)
            {
                return Replies.Failure;
            }

            var left = held - need;
            StandInDatabase.Execute(connection, transaction, left > 0
                    ? "UPDATE equipment_fragments SET count = $c WHERE account_id = $a AND fragment_id = $f;"
                    : "DELETE FROM equipment_fragments WHERE account_id = $a AND fragment_id = $f;",
                ("$a", accountId), ("$f", (int)fragmentId), ("$c", left));
            装备存储.添加装备(connection, transaction, accountId, fragmentId);
            return 装备请求.合成回复((uint)left);
        });
    }
}

/// <summary>255/58: every definition the account has ever obtained.</summary>
[请求处理]
internal sealed class 已抽出装备处理 : 账号请求
{
    public override byte Operation => 255;

    public override byte? SubOperation => 装备请求.已抽出子操作;

    protected override byte[] Handle(RequestContext context, long accountId) => 装备请求.已抽出回复(Rows(context,
        "SELECT def_id FROM drawn_equipment WHERE account_id = $a ORDER BY def_id;", r => (short)r.GetInt32(0), ("$a", accountId)));
}

/// <summary>255/81: the value numbers of one definition (refused for an id the table lacks).</summary>
[请求处理]
internal sealed class 装备数值处理 : 账号请求
{
    public override byte Operation => 255;

    public override byte? SubOperation => EquipmentValueRead.SubOperation;

    protected override byte[] Handle(RequestContext context, long accountId)
    {
        if (!EquipmentValueRead.TryReadRequest(context.Payload, out var id) || 共享表.装备定义(id) is not { } definition)
        {
            return Replies.Failure;
        }

        var (initial, growth) = 装备存储.数值(definition);
        return EquipmentValueRead.Reply(id, initial, growth);
    }
}

/// <summary>201: the whole bag.</summary>
[请求处理]
internal sealed class 背包处理 : 账号请求
{
    public override byte Operation => 背包请求.操作;

    protected override byte[] Handle(RequestContext context, long accountId) => 背包请求.回复(Rows(context,
        "SELECT item_id, count FROM bag_items WHERE account_id = $a AND count > 0 ORDER BY item_id;",
        r => new 计数对((ushort)r.GetInt32(0), r.GetInt32(1)), ("$a", accountId)));
}

/// <summary>The stand-in's equipment rules: new pieces and the value numbers of a definition.</summary>
internal static class 装备存储
{
    /// <summary>Adds a never-strengthened piece of <paramref name="defId"/> and records the definition as obtained.</summary>
    internal static void 添加装备(Microsoft.Data.Sqlite.SqliteConnection connection, Microsoft.Data.Sqlite.SqliteTransaction transaction, long accountId, int defId)
    {
        StandInDatabase.Execute(connection, transaction,
            "INSERT INTO owned_equipment (account_id, def_id) VALUES ($a, $d);", ("$a", accountId), ("$d", defId));
        StandInDatabase.Execute(connection, transaction,
            "INSERT INTO drawn_equipment (account_id, def_id) VALUES ($a, $d) ON CONFLICT DO NOTHING;", ("$a", accountId), ("$d", defId));
    }

    /// <summary>Main value at level 1 and growth per level: weapons give attack, clothes defence, accessories
    /// health; the best quality the most.</summary>
    internal static (int Initial, int Growth) 数值(装备元数据 definition)
    {
        var (initial, growth) = (装备类型)definition.类型 switch
        {
            装备类型.武器 => (120, 12),
            装备类型.衣服 => (90, 9),
            _ => (600, 60),
        };
        var scale = definition.品质 switch
        {
            0 => 10,
            1 => 7,
            _ => 5,
        };
        return (initial * scale / 10, growth * scale / 10);
    }
}
