using System.Globalization;
using Rules.Arts;

namespace StandIn.Game.Arts;

/// <summary>
/// What the pills a disciple has eaten add to its fighting figures: for every pill of the table, its amount per
/// dose times the doses eaten, on the attribute it raises. The ten totals are in the lineup panel's order
/// (攻, 防, 血, 内, 暴击, 防暴, 命中, 闪避, 格挡, 破招), so the panel values and the fighters take them alike.
/// </summary>
internal static class 服丹加成
{
    /// <summary>The panel index of each pill attribute (the attribute enum puts 破招 before 格挡; the panel does not).</summary>
    private static int 面板序号(属性类型 类型) => 类型 switch
    {
        属性类型.破招 => 9,
        属性类型.格挡 => 8,
        _ => (int)类型,
    };

    /// <summary>The pill table, built on first use (the stand-in builds no client tables at start).</summary>
    internal static Dictionary<string, 丹药元数据> 表()
    {
        lock (Rules.Tables.静态表门.门)
        {
            if (丹药元数据C.丹药config.Count == 0)
            {
                丹药元数据C.初始化();
            }
        }

        return 丹药元数据C.丹药config;
    }

    /// <summary>The ten totals of <paramref name="弟子"/>'s eaten pills; zeros when it has eaten none.</summary>
    internal static int[] 合计(SqliteConnection c, SqliteTransaction t, long 账号, int 弟子)
    {
        var 值 = new int[10];
        var 丹药表 = 表();
        using var cmd = StandInDatabase.Command(c, t, "SELECT pill_id, eaten FROM pills_eaten WHERE account_id = $a AND disciple_id = $d;", ("$a", 账号), ("$d", 弟子));
        using var r = cmd.ExecuteReader();
        while (r.Read())
        {
            if (丹药表.TryGetValue(r.GetInt64(0).ToString(CultureInfo.InvariantCulture), out var 行))
            {
                var k = 面板序号(行.属性类型_);
                值[k] = (int)Math.Clamp(值[k] + ((long)行.功能数值 * r.GetInt64(1)), int.MinValue, int.MaxValue);
            }
        }

        return 值;
    }
}
