using Client.Equipment;

namespace Client.Encounters;

/// <summary>The tour's stops of the encounter hub and the pages it opens.</summary>
public static class 奇遇巡览
{
    [巡览登记]
    private static IEnumerable<巡览步骤> 步骤()
    {
        yield return new 巡览步骤("encounters", 800, _ => 打开(null), 墨迹物体: "奇遇/面板/标题栏/标题");
        yield return new 巡览步骤("encounters-worship", 801, _ => 打开("参拜"), 墨迹物体: "参拜/面板/标题栏/标题");
        yield return new 巡览步骤("encounters-meals", 802, _ => 打开("吃鸡"), 墨迹物体: "吃鸡/面板/标题栏/标题");
        yield return new 巡览步骤("encounters-boat", 803, _ => 打开("行舟"), 墨迹物体: "行舟/面板/标题栏/标题");
        yield return new 巡览步骤("encounters-princess", 805, _ => 打开("郡主出游"), 墨迹物体: "郡主出游/面板/标题栏/标题");
        yield return new 巡览步骤("encounters-heroes", 806, _ => 打开("侠客行"), 墨迹物体: "侠客行/面板/标题栏/标题");
    }

    /// <summary>Opens the hub as the home button does and, given a tab, that tab's page over it; true when it shows.</summary>
    public static bool 打开(string? 页签)
    {
        if (UIManager.instance is not { } 管理器)
        {
            return false;
        }

        管理器.关闭所有UI();
        if (巡览开屏.打开<奇遇C>() is not { } 奇遇)
        {
            return false;
        }

        if (页签 == null)
        {
            return true;
        }

        奇遇.选中按钮tab(页签);
        return 管理器.UI已打开字典.TryGetValue(页签, out var 页) && 页.ActiveInHierarchy;
    }
}
