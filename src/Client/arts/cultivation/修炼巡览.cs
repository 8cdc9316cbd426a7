using Client.Framework;

namespace Client.Arts.Cultivation;

/// <summary>The tour's stops of the cultivation screens.</summary>
public static class 修炼巡览
{
    [巡览登记]
    private static IEnumerable<巡览步骤> 步骤()
    {
        yield return new 巡览步骤("qi-practice", 600, _ => 打开("真气"), 墨迹物体: "真气/面板/标题栏/标题");
        yield return new 巡览步骤("qi-upgrade", 602, _ => 打开升级(), 墨迹物体: "真气升级/面板/标题栏/标题");
        yield return new 巡览步骤("qi-smelting", 604, _ => 打开("真气") && 打开("真气分解"), 墨迹物体: "真气分解/面板/标题栏/标题");
        yield return new 巡览步骤("seclusion", 610, _ => 打开("闭关"), 墨迹物体: "闭关/面板/标题栏/标题");
    }

    /// <summary>The upgrade screen on the account's first owned qi, as its row's button opens it.</summary>
    private static bool 打开升级()
    {
        if (!打开("真气") || 真气C.instance is not { } 屏)
        {
            return false;
        }

        真气数据.向服务器读取真气列表(0);
        if (真气数据.真气列表.Count == 0)
        {
            return false;
        }

        屏.升级真气(new Notification(屏, "升级真气", 0));
        return UIManager.instance!.UI已打开字典.TryGetValue("真气升级", out var 升级) && 升级.ActiveInHierarchy;
    }

    private static bool 打开(string 名字)
    {
        if (UIManager.instance is not { } 管理器)
        {
            return false;
        }

        管理器.OpenUI(名字);
        return 管理器.UI已打开字典.TryGetValue(名字, out var 屏) && 屏.ActiveInHierarchy;
    }
}
