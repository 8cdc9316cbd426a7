using Engine;

namespace Rules.Tables;

/// <summary>
/// Names that the static tables embed but other parts of the client own: martial arts and mountains.
/// The owning table points its hook here when it is built, before the tables that embed the names; a name that
/// is still missing is logged and shows as an empty text, never as an invented one.
/// </summary>
public static class 关联表
{
    /// <summary>Name of a martial art by id, or null when the art table has no such row.</summary>
    public static Func<int, string?> 武功名字 = _ => null;

    /// <summary>Description of a martial art by id, or null when the art table has no such row.</summary>
    public static Func<int, string?> 武功简介 = _ => null;

    /// <summary>Name of the mountain at a position of the mountain table, or null when there is none.</summary>
    public static Func<int, string?> 名山名字 = _ => null;

    internal static string 取武功名字(int id) => 武功名字(id) ?? 缺失("art", id);

    internal static string 取武功简介(int id) => 武功简介(id) ?? 缺失("art", id);

    private static string 缺失(string 表, int id)
    {
        Log.Warning($"no {表} row for id {id}");
        return "";
    }

    internal static string 取名山名字(int 序号)
    {
        var 名字 = 名山名字(序号);
        if (名字 is null)
        {
            Log.Warning($"no mountain at position {序号}");
            return "";
        }

        return 名字;
    }

    internal static void 恢复默认()
    {
        武功名字 = _ => null;
        武功简介 = _ => null;
        名山名字 = _ => null;
    }
}
