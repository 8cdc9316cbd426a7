using Client.Arts;
using Client.Arts.Screens;
using Client.Framework;
using Engine;

namespace Game;

/// <summary>The tour's stops of the secret-manual screens. The test account is given a few manuals (one already
/// advanced) and pages first, since a new sect owns none.</summary>
internal static class ManualTour
{
    private const long AccountId = (TestAccountEntry.Number * 1000) + TestAccountEntry.Zone;

    [巡览登记]
    private static IEnumerable<巡览步骤> 巡览()
    {
        yield return new 巡览步骤("manuals", 710, _ => 准备() && 打开<秘诀UIC>(), 墨迹物体: "武功秘诀/标题");
        yield return new 巡览步骤("manuals-advance", 715, _ =>
        {
            // With no list shown or no manual owned the press is skipped, and the check below
            // decides the result.
            if (秘诀UIC.instance is { GameObject.ActiveInHierarchy: true } 列表 && 秘诀管理器.instance.获得拥有秘诀数量() > 0)
            {
                列表.秘诀进阶按钮(new Notification(列表, 秘诀UIC.进阶事件, 0));
            }

            return UIManager.instance?.UI已打开字典.GetValueOrDefault("秘诀进阶") is { ActiveInHierarchy: true };
        }, 墨迹物体: "秘诀进阶/面板/标题栏/标题");
        yield return new 巡览步骤("manuals-synthesis", 720, _ => 打开<秘诀合成C>(), 墨迹物体: "秘诀合成/标题");
        yield return new 巡览步骤("manuals-exchange", 725, _ =>
        {
            if (巡览屏.打开<秘诀兑换C>() is not { } 屏)
            {
                return false;
            }

            // Index 1 is chosen only while the selection is empty, so an existing selection is
            // kept.
            if (屏.批量熔炼id.Count == 0)
            {
                NotificationCenter.DefaultCenter.PostNotification(屏, 秘诀兑换C.选择事件, 1);
                NotificationCenter.DefaultCenter.PostNotification(屏, 秘诀UIC.刷新事件);
            }

            return true;
        }, 墨迹物体: "秘诀兑换/标题");
    }

    private static bool 打开<T屏>() where T屏 : Component => 巡览屏.打开<T屏>() is not null;

    private static bool _已准备;

    private static bool 准备()
    {
        if (_已准备)
        {
            return true;
        }

        // Against a server given with --server there is no database here, so the stop fails.
        if (TestAccountEntry.Server?.Database is not { } db)
        {
            return false;
        }

        // Safe to repeat: owned manuals are deleted before the insert, and a page count is
        // overwritten, so 10 stays 10 rather than becoming 20.
        db.InTransaction((c, t) =>
        {
            using var cmd = c.CreateCommand();
            cmd.Transaction = t;
            cmd.CommandText = """
                DELETE FROM owned_manuals WHERE account_id = $a;
                INSERT INTO owned_manuals (account_id, manual_id, advance) VALUES ($a, 1070002, 2), ($a, 1070010, 0), ($a, 1070024, 1), ($a, 1070013, 0);
                INSERT INTO manual_pages (account_id, manual_id, count) VALUES ($a, 1070021, 10), ($a, 1070003, 4)
                    ON CONFLICT (account_id, manual_id) DO UPDATE SET count = excluded.count;
                """;
            cmd.Parameters.AddWithValue("$a", AccountId);
            return cmd.ExecuteNonQuery();
        });
        // Set only by a successful read, so a failed one makes the next call write and read again.
        _已准备 = 秘诀管理器.instance.向服务器读取秘诀与残页();
        return _已准备;
    }
}
