using Client.Encounters;

namespace Client.Shops;

/// <summary>The tour's stops of the merchant, its quantity panel and gift tab, the sponsorship screen, and the
/// encounter hub's card, rebate and ad-points pages, on the test account.</summary>
internal static class 商店巡览
{
    [巡览登记]
    private static IEnumerable<巡览步骤> 步骤()
    {
        yield return new 巡览步骤("merchant", 830, _ => 打开("商贾"), 墨迹物体: "商贾/面板/标题栏/标题");
        yield return new 巡览步骤("merchant-quantity", 831, _ => 购买首行(), 墨迹物体: "商贾/购买数量面板/框/T购买物品");
        yield return new 巡览步骤("merchant-packs", 832, _ => 打开("商贾", "1"), 等待帧: 45, 墨迹物体: "商贾/面板/礼包列表/content");
        yield return new 巡览步骤("sponsorship", 834, _ => 打开("赞助"), 墨迹物体: "赞助/面板/标题栏/标题");
        yield return new 巡览步骤("monthly-card", 836, _ => 打开页("月卡"), 墨迹物体: "月卡/面板/标题栏/标题");
        yield return new 巡览步骤("monthly-card-gift", 837, _ => 点("月卡", "查看月卡礼包按钮"), 墨迹物体: "月卡/奖励展示页面/框/奖励父物体");
        yield return new 巡览步骤("sponsorship-rebate", 838, _ => 打开页("赞助返利"), 墨迹物体: "赞助返利/面板/标题栏/标题");
        yield return new 巡览步骤("ad-points-shop", 840, _ => 打开页("侠义商店"), 墨迹物体: "侠义商店/面板/标题栏/标题");
        yield return new 巡览步骤("ad-points-rules", 841, _ => 点("侠义商店", "查看侠义商店规则"), 墨迹物体: "侠义商店/侠义商店规则说明/框/规则文字");
    }

    private static bool 打开(string 名字, string? 参数 = null)
    {
        if (UIManager.instance is not { } 管理器)
        {
            return false;
        }

        管理器.关闭所有UI();
        if (参数 == null)
        {
            管理器.OpenUI(名字);
        }
        else
        {
            管理器.OpenUI(名字, 参数);
        }

        return 管理器.UI已打开字典.TryGetValue(名字, out var 屏) && 屏.ActiveInHierarchy;
    }

    /// <summary>A page of the encounter hub, opened over the hub as its tab does.</summary>
    private static bool 打开页(string 页签)
    {
        if (!打开("奇遇", "8") || UIManager.instance is not { } 管理器 || 管理器.UI已打开字典["奇遇"].GetComponent<奇遇C>() is not { } 奇遇)
        {
            return false;
        }

        奇遇.选中按钮tab(页签);
        return 管理器.UI已打开字典.TryGetValue(页签, out var 页) && 页.ActiveInHierarchy;
    }

    /// <summary>The merchant's first goods row's purchase button, on the merchant still open from the stop before.</summary>
    private static bool 购买首行()
    {
        if (商贾C.instance is not { GameObject.ActiveInHierarchy: true } 屏 || 屏.商贾列表?.翻页单行列表 is not [var 首, ..]
            || 首.GameObject.FindDeep("购买")?.GetComponent<Button>() is not { } 买)
        {
            return false;
        }

        买.OnClick.Invoke();
        return 屏.GameObject.FindDeep("购买数量面板") is { ActiveInHierarchy: true };
    }

    /// <summary>Presses a control of a screen still open from the stop before, as a click would.</summary>
    private static bool 点(string 屏, string 名字)
    {
        if (UIManager.instance is not { } 管理器 || !管理器.UI已打开字典.TryGetValue(屏, out var 根) || !根.ActiveInHierarchy
            || 根.FindDeep(名字)?.GetComponent<Button>() is not { } b)
        {
            return false;
        }

        b.OnClick.Invoke();
        return true;
    }
}
