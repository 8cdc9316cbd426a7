using Engine;
using Rules.Equipment;

namespace Rules.Tables;

/// <summary>The item catalogue of the server-backed game; an item's id is its position in the list.</summary>
public partial class GameConfig
{
    public static readonly List<道具Info> 道具配置 = [];

    /// <summary>
    /// The catalogue entry of <paramref name="id"/> (the shared object). Item ids arrive from the bag and from
    /// rewards, so one outside the catalogue gets a fresh nameless entry and a log line instead of an exception.
    /// </summary>
    public static 道具Info get道具元Data(int id)
    {
        if (id >= 0 && id < 道具配置.Count)
        {
            return 道具配置[id];
        }

        Log.Warning($"no item definition for id {id}");
        return new 道具Info(id, "?", 道具分类.普通, "");
    }

    internal static void 重置道具配置() => 道具配置.Clear();

    public static void 初始化道具配置()
    {
        if (道具配置.Count > 0)
        {
            Log.Debug("item catalogue already built");
            return;
        }

        foreach (var 行 in 内嵌表.行("Rules.tables.道具配置.tsv"))
        {
            添加道具(内嵌表.整数(行[0]), 行[1], 内嵌表.枚举<道具分类>(行[2]), 行.Length > 3 ? 行[3] : "");
        }
    }

    // Entries are appended in id order, so the id doubles as the list position.
    private static void 添加道具(int id, string 名字, 道具分类 分类, string 描述)
    {
        道具配置.Add(new 道具Info(id, 名字, 分类, 描述));
    }
}
