using Client.Framework;

namespace Client.Arts.Codex;

/// <summary>The tour's stops of the codex and the martial will (nothing in the game opens them yet).</summary>
public static class 武林谱巡览
{
    [巡览登记]
    private static IEnumerable<巡览步骤> 步骤()
    {
        yield return new 巡览步骤("codex", 750, _ => 打开("武林谱"), 墨迹物体: "武林谱/面板/标题栏/标题");
        yield return new 巡览步骤("martial-will", 760, _ => 打开("武林意志"), 墨迹物体: "武林意志/面板/标题栏/标题");
    }

    public static bool 打开(string 名字)
    {
        if (UIManager.instance is not { } 管理器)
        {
            return false;
        }

        管理器.OpenUI(名字);
        return 管理器.UI已打开字典.TryGetValue(名字, out var 屏) && 屏.ActiveInHierarchy;
    }
}
