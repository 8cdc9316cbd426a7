
using Rules.Arts;
using Rules.Tables;

namespace StandIn.Game;

/// <summary>
/// The shared static tables the stand-in's rules read (ids and names agree with the client's). Built once, under
/// the tables' one gate (<see cref="静态表门"/>), the first time a handler needs them; when the game runs the
/// stand-in in-process the client may be building them at the same moment, and whichever comes second waits and
/// builds nothing.
/// </summary>
internal static class 共享表
{
    private static bool _ready;

    internal static void 确保()
    {
        if (Volatile.Read(ref _ready))
        {
            return;
        }

        lock (静态表门.门)
        {
            if (!_ready)
            {
                GameConfig.初始化装备配置();
                GameConfig.初始化道具配置();
                武功Config.初始化配置();
                Volatile.Write(ref _ready, true);
            }
        }
    }

    /// <summary>The arena shop's offers (their descriptions read the disciple and art tables).</summary>
    internal static void 确保论剑商店()
    {
        确保();
        Disciples.DiscipleRules.EnsureTable();
        lock (静态表门.门)
        {
            GameConfig.初始化_论剑商店();
        }
    }

    /// <summary>The equipment definition of <paramref name="id"/>, or null when the table has none.</summary>
    internal static 装备元数据? 装备定义(int id)
    {
        确保();
        return GameConfig.装备config.TryGetValue(id.ToString(System.Globalization.CultureInfo.InvariantCulture), out var row) ? row : null;
    }

    internal static 武功Config.武功元数据? 武功定义(int id)
    {
        确保();
        return id is >= 1 and <= 125 ? 武功Config.查看元数据(id) : null;
    }

    /// <summary>Fragments one synthesis takes, by the definition's quality: 90, 40, 10.</summary>
    internal static int 合成所需碎片(int quality) => quality switch
    {
        0 => 90,
        1 => 40,
        _ => 10,
    };
}

/// <summary>A request of an entered account: the session is checked before <see cref="Handle(RequestContext, long)"/> runs.</summary>
internal abstract class 账号请求 : IHandler
{
    public abstract byte Operation { get; }

    public virtual byte? SubOperation => null;

    public bool RequiresSession => true;

    public byte[] Handle(RequestContext context) =>
        context.TryAccountId(out var accountId) ? Handle(context, accountId) : Replies.Failure;

    protected abstract byte[] Handle(RequestContext context, long accountId);

    /// <summary>The rows of a query, read by <paramref name="read"/>.</summary>
    protected static List<T> Rows<T>(RequestContext context, string sql, Func<Microsoft.Data.Sqlite.SqliteDataReader, T> read, params (string, object?)[] parameters)
    {
        using var connection = context.Database.Open();
        return StandInDatabase.Rows(connection, null, sql, read, parameters);
    }

    /// <summary>One page of a paged list starting at row <paramref name="index"/>, and the next index: the first
    /// row not sent, or 0 when none is left. The next index always advances, so a chain ends.</summary>
    protected static (List<T> Page, int Next) Page<T>(List<T> all, int index, int pageSize)
    {
        var start = Math.Clamp(index, 0, all.Count);
        var page = all.GetRange(start, Math.Clamp(pageSize, 0, all.Count - start));
        var next = index + page.Count < all.Count ? index + page.Count : 0;
        return (page, next);
    }
}

/// <summary>
/// A paged list of the account's rows: the request's read index (refused below 0 or past the end), every row in its
/// order, and the page from the index with the next one.
/// </summary>
internal abstract class 分页列表处理<T>(int pageSize) : 账号请求
{
    protected sealed override byte[] Handle(RequestContext context, long accountId)
    {
        if (!读请求(context.Payload, out var index) || index < 0)
        {
            return Replies.Failure;
        }

        var all = 全部(context, accountId);
        if (index > all.Count)
        {
            return Replies.Failure;
        }

        var (page, next) = Page(all, index, pageSize);
        return 回复(page, next);
    }

    protected abstract bool 读请求(byte[] payload, out int index);

    protected abstract List<T> 全部(RequestContext context, long accountId);

    protected abstract byte[] 回复(IReadOnlyCollection<T> page, int next);
}
