using Engine;
using Rules.Arts;
using Rules.Modes;

namespace Rules.Tables;

/// <summary>
/// Names that the static tables embed but other tables own: martial arts and mountains. Both tables are the
/// rules' own, so the client and the stand-in read the same names; a name that is still missing (the art table
/// not built yet) is logged and shows as an empty text, never as an invented one.
/// </summary>
internal static class 关联表
{
    internal static string 取武功名字(int id) => 武功(id)?.武功名字 ?? 缺失("art", id);

    internal static string 取武功简介(int id) => 武功(id)?.简介 ?? 缺失("art", id);

    private static 武功Config.武功元数据? 武功(int id) => id > 0 ? 武功Config.查看元数据(id) : null;

    private static string 缺失(string 表, int id)
    {
        Log.Warning($"no {表} row for id {id}");
        return "";
    }

    internal static string 取名山名字(int 序号)
    {
        if (序号 < 0 || 序号 >= 名山表.行.Count)
        {
            Log.Warning($"no mountain at position {序号}");
            return "";
        }

        return 名山表.行[序号].名字;
    }
}
