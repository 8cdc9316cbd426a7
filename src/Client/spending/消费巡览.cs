using Client.Encounters;
using Protocol.Spending;

namespace Client.Spending;

/// <summary>The tour's stops of the spending events, each opened from its tab of the encounter hub.</summary>
internal static class 消费巡览
{
    [巡览登记]
    private static IEnumerable<巡览步骤> 步骤()
    {
        yield return new 巡览步骤("spending", 850, _ => 打开("累计消费") is not null, 墨迹物体: "累计消费/面板/标题栏/标题");
        yield return new 巡览步骤("spending-preview", 851, _ => 打开<累计消费C>("累计消费", 屏 => 屏.礼包预览(3)), 墨迹物体: "累计消费/礼包预览/框/标题栏/标题");
        yield return new 巡览步骤("bank", 852, _ => 打开("钱庄") is not null, 墨迹物体: "钱庄/面板/标题栏/标题");
        // The bought page as a silver note with the first rebate taken shows it, whatever the account bought.
        yield return new 巡览步骤("bank-bought", 853, _ => 打开<钱庄C>("钱庄", 屏 =>
        {
            屏.钱庄信息返回处理(钱庄请求.状态回复(new 钱庄状态(0, 2, [1, 0, 0, 0, 0, 0, 0, 0])));
            屏.刷新页面数据();
        }), 墨迹物体: "钱庄/面板/内容/已购买钱票页面/T钱票类型");
        yield return new 巡览步骤("wealth", 855, _ => 打开("财神到") is not null, 墨迹物体: "财神到/面板/标题栏/标题");
        // The result of a first offering that came back threefold.
        yield return new 巡览步骤("wealth-result", 856, _ => 打开<财神到C>("财神到", 屏 =>
        {
            屏.已迎财神次数 = Math.Max(1, 屏.已迎财神次数);
            屏.本次迎财神所得 = 15;
            屏.迎财神展示();
        }), 墨迹物体: "财神到/迎财神结果页面/框/标题栏/标题");
        yield return new 巡览步骤("incense", 857, _ => 打开("香香商店") is not null, 墨迹物体: "香香商店/面板/标题栏/标题");
        yield return new 巡览步骤("incense-pills", 858, _ => 打开<香香商店C>("香香商店", 屏 => 屏.打开积分转盘面板()), 墨迹物体: "香香商店/积分转盘面板/框/标题栏/标题");
        yield return new 巡览步骤("incense-power", 859, _ => 打开<香香商店C>("香香商店", 屏 =>
        {
            屏.打开积分转盘面板();
            屏.点击按钮(屏.GameObject.FindDeep("切换功力转盘按钮")!.GetComponent<Engine.UI.Button>()!);
        }), 墨迹物体: "香香商店/积分转盘面板/框/标题栏/标题");
        yield return new 巡览步骤("incense-exchange", 860, _ => 打开<香香商店C>("香香商店", 屏 =>
        {
            屏.GameObject.FindDeep("积分商店面板")?.SetActive(true);
            屏.初始化商店面板();
        }), 墨迹物体: "香香商店/积分商店面板/框/标题栏/标题");
    }

    private static bool 打开<T>(string 页签, Action<T> 然后) where T : Component
    {
        if (打开(页签)?.GetComponent<T>() is not { } 屏)
        {
            return false;
        }

        然后(屏);
        return true;
    }

    /// <summary>Opens the hub as the home button does and the tab's page over it; the page when it shows.</summary>
    private static GameObject? 打开(string 页签)
    {
        if (UIManager.instance is not { } 管理器)
        {
            return null;
        }

        管理器.关闭所有UI();
        管理器.叠开<奇遇C, int>(8);
        if (!管理器.UI已打开字典.TryGetValue("奇遇", out var 屏) || !屏.ActiveInHierarchy || 屏.GetComponent<奇遇C>() is not { } 奇遇)
        {
            return null;
        }

        奇遇.选中按钮tab(页签);
        return 管理器.UI已打开字典.TryGetValue(页签, out var 页) && 页.ActiveInHierarchy ? 页 : null;
    }
}
