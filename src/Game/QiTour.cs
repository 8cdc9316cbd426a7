using Client.Arts;
using Client.Arts.Cultivation;
using Client.Framework;

namespace Game;

/// <summary>The tour's stop of the qi upgrade screen: it needs the account's owned qi, so it runs logged in.</summary>
internal static class QiTour
{
    [巡览登记]
    private static IEnumerable<巡览步骤> 巡览()
    {
        yield return new 巡览步骤("qi-upgrade", 602, _ => 打开升级(), 墨迹物体: "真气升级/面板/标题栏/标题");
    }

    /// <summary>The upgrade screen on the account's first owned qi, as its row's button opens it.</summary>
    private static bool 打开升级()
    {
        if (!修炼巡览.打开("真气") || 真气C.instance is not { } 屏)
        {
            return false;
        }

        真气数据.instance.向服务器读取真气列表(0);
        if (真气数据.instance.真气列表.Count == 0)
        {
            return false;
        }

        屏.升级真气(new Notification(屏, "升级真气", 0));
        return UIManager.instance!.UI已打开字典.TryGetValue("真气升级", out var 升级) && 升级.ActiveInHierarchy;
    }
}
