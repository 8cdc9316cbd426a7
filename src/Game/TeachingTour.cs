using Client.Arts.Cultivation;
using Client.Battle;
using Client.Framework;
using Engine;

namespace Game;

/// <summary>
/// The tour's stops of the teaching screen. The test account's lineup is empty, so two of its disciples are put
/// on battle places 0 and 1 on the in-process stand-in first; then the master list, and the result of one teaching.
/// </summary>
internal static class TeachingTour
{
    [巡览登记]
    private static IEnumerable<巡览步骤> 巡览()
    {
        yield return new 巡览步骤("teaching", 630, _ => 上阵() && 打开() is not null, 墨迹物体: "高人传授/面板/标题栏/标题");
        yield return new 巡览步骤("teaching-result", 631, _ =>
        {
            if (打开() is not { } 屏 || GameMainData.instance?.获取对应数据源数量(Client.Arts.高人传授数据.编号) is not > 0)
            {
                return false;
            }

            屏.操作数据源单行(0, 0);
            return true;
        }, 墨迹物体: "高人传授/传授结果/框/弟子经验Transform");
    }

    private static bool 上阵()
    {
        if (TestAccountEntry.Server?.Database is not { } db)
        {
            Log.Error("teaching tour: no in-process stand-in");
            return false;
        }

        var 账号 = (TestAccountEntry.Number * 1000) + TestAccountEntry.Zone;
        short[] 弟子 = [3001, 3002];
        db.InTransaction((c, t) =>
        {
            for (var k = 0; k < 弟子.Length; k++)
            {
                using var cmd = c.CreateCommand();
                cmd.Transaction = t;
                cmd.CommandText = """
                    INSERT INTO lineup_places (account_id, place, disciple_id) VALUES ($a, $p, $d)
                    ON CONFLICT (account_id, place) DO UPDATE SET disciple_id = $d;
                    """;
                cmd.Parameters.AddWithValue("$a", 账号);
                cmd.Parameters.AddWithValue("$p", k);
                cmd.Parameters.AddWithValue("$d", 弟子[k]);
                cmd.ExecuteNonQuery();
            }

            return 0;
        });
        return 阵容数据.instance.向服务器读取阵容信息();
    }

    private static 高人传授C? 打开() => 巡览屏.打开<高人传授C>();
}
