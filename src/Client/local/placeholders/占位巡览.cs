/*
 * Yields one tour step per page, each carrying a delegate that runs when its stop is reached. That
 * delegate hides the pages already open, turns on the show flag, writes sample values into the
 * page's static store, opens the page and then runs an optional follow-up such as opening a
 * sub-page. With the switches off, a page's request comes back as not sent and its handler returns
 * before storing anything, so the sample values stay on screen.
 */
using Client.Local.Kit;
using Client.Player;

namespace Client.Local.Placeholders;

/// <summary>
/// The tour's stops of the local pages that ask a server, after the local home page: each page is shown with a
/// held state and sends nothing (the tour runs without the placeholder switch); then the two client-side games.
/// </summary>
public static class 占位巡览
{
    [巡览登记]
    private static IEnumerable<巡览步骤> 步骤()
    {
        yield return 步<经脉UIBase>("local-meridian", 2220, () => (经脉资源.instance.练功丹, 经脉资源.instance.蜂蜜, 经脉资源.instance.练脉丹, 经脉资源.instance.已练功次数, 经脉资源.instance.练功次数上限) = (12, 3, 40, 1, 3));
        yield return 步<香香商店UIBase>("local-incense-wheel", 2224, () => 香香商店资源.instance.今日培养丹转盘次数 = 3, 界面 => ((香香商店UIBase)界面).打开积分转盘页面(), "香香商店UI/IMG_积分转盘页面/标题栏/标题");
        yield return 步<香香商店UIBase>("local-incense-exchange", 2226, () =>
        {
            香香商店资源.instance.持有香囊数量 = 860;
            Array.Copy(new[] { -1, 3, 1, 2, 1, 1, 1, 2, 2, 7, 1, 2 }, 香香商店资源.instance.道具剩余兑换次数, 12);
        }, 界面 => ((香香商店UIBase)界面).打开香香商店兑换(), "香香商店UI/IMG_香香兑换页面/标题栏/标题");
        yield return 步<财神到UIBase>("local-fortune-event", 2230, () => (财神到资源.instance.已迎财神次数, 财神到资源.instance.所需元宝) = (1, 280));
        yield return 步<迎财神UIBaseNew>("local-fortune-offering", 2232, () => 资源管理器.instance.建号时间 = 设备时钟.现在.AddHours(-5));
        yield return 步<大理皇宫UIBase>("local-palace", 2236, () => 大理皇宫资源.instance.今日免费次数 = 1);
        yield return 步<吃鸡UIBase>("local-chicken", 2238, null);
        // With only tier 0 claimed, the four rows fill with tiers 1 to 4, that is levels 5, 10, 15
        // and 20.
        yield return 步<升级奖励UIBase>("local-level-rewards", 2242, () => 升级奖励Data.instance.奖励领取情况[0] = 1);
        yield return 步<翻牌子UIBase>("local-card-flip", 2246, () => 翻牌子资源.instance.连续签到天数 = 3);
        yield return 步<续命UIBase>("local-life-dice", 2250, () => (续命资源.instance.今日可抛掷次数, 续命资源.instance.免费改运次数, 续命资源.instance.熟络度等级, 续命资源.instance.当前熟络度, 续命资源.instance.拥有善恶值) = (5, 3, 2, 7, 120));
        yield return 步<遁甲阵UIBase>("local-formation", 2254, () => (遁甲Model.instance.金色数, 遁甲Model.instance.银色数, 遁甲Model.instance.铜色数) = (40, 15, 72), 界面 =>
        {
            var ui = (遁甲阵UIBase)界面;
            ui.闯阵_破阵();
            ui.闯阵_破阵();
        });
        yield return 步<遁甲符UIBase>("local-talisman", 2258, () => (遁甲符资源.instance.金宝箱概率, 遁甲符资源.instance.银宝箱概率, 遁甲符资源.instance.铜宝箱概率, 遁甲符资源.instance.今日已闯阵次数) = (5, 20, 75, 2));
    }

    /// <summary>
    /// Stops that end on a sub-page pass their own title path; the others fall back to the page's
    /// main title bar.
    /// </summary>
    private static 巡览步骤 步<T>(string 名字, int 序号, Action? 状态, Action<UIBase>? 之后 = null, string? 墨迹 = null) where T : UIBase =>
        new(名字, 序号, _ => 打开<T>(状态, 之后), 等待帧: 40, 墨迹物体: 墨迹 ?? 界面类型表.名字(typeof(T)) + "/面板/标题栏/标题");

    private static bool 打开<T>(Action? 状态, Action<UIBase>? 之后) where T : UIBase
    {
        if (UIManager.instance is not { } 管理器)
        {
            return false;
        }

        foreach (var 项 in 管理器.UI已打开字典.Values.Where(o => o.IsAlive && o.GetComponent<UIBase>() != null))
        {
            项.SetActive(false);
        }

        // Must be set before the page opens, or with the switches off its OpenUI hides it again
        // and shows the not-open toast.
        占位请求状态.instance.展示 = true;
        // Runs before opening because pages fill their labels from the store while they open.
        状态?.Invoke();
        if (巡览开屏.开<T>() is not { } ui)
        {
            return false;
        }

        之后?.Invoke(ui);
        return true;
    }
}
