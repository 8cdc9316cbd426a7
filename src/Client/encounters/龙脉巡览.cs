using Client.Equipment;

namespace Client.Encounters;

/// <summary>
/// The tour's stops of the treasure hunt, on the test account: the entry page, the board, ten digs in the common
/// reward popup, a secret room and the day's haul; then the water pavilion, which nothing opens, shown from its
/// layout alone. <paramref name="准备"/> gives the account ten tokens and an open room on the server.
/// </summary>
public static class 龙脉巡览
{
    public static IEnumerable<巡览步骤> 步骤(Func<bool> 准备)
    {
        yield return new 巡览步骤("vein", 870, _ => 准备() && 奇遇巡览.打开("龙脉"), 墨迹物体: "龙脉/面板/标题栏/标题");
        yield return new 巡览步骤("vein-board", 872, _ => 点("进入探宝按钮"), 墨迹物体: "龙脉/面板/内容/探宝页面/探宝列表");
        yield return new 巡览步骤("vein-ten-digs", 874, _ => 点("探10次按钮") && 巡览开屏.显示着<展示奖励面板>() is not null, 墨迹物体: "通用奖励页面/面板/标题栏/标题");
        yield return new 巡览步骤("vein-room", 876, _ =>
        {
            巡览开屏.显示着<展示奖励面板>()?.GameObject.SetActive(false);
            return 点("密室按钮") && 龙脉C界面() is { 密室内: true };
        }, 墨迹物体: "龙脉/面板/内容/探宝页面/探宝列表");
        yield return new 巡览步骤("vein-haul", 878, _ => 点("今日得宝按钮"), 墨迹物体: "龙脉/今日得宝/框/标题栏/标题");
        yield return new 巡览步骤("water-pavilion", 880, _ => 水阁(), 墨迹物体: "西施水阁/面板/标题栏/标题");
    }

    private static 龙脉C? 龙脉C界面() =>
        UIManager.instance?.UI已打开字典.GetValueOrDefault(界面类型表.名字(typeof(龙脉C)))?.GetComponent<龙脉C>();

    /// <summary>Presses a shown control of the hunt as a click would.</summary>
    private static bool 点(string 名)
    {
        if (龙脉C界面() is not { GameObject.ActiveInHierarchy: true } 屏 || 屏.GameObject.FindDeep(名) is not { ActiveInHierarchy: true } o
            || o.GetComponent<Button>() is not { } b)
        {
            return false;
        }

        b.OnClick.Invoke();
        return true;
    }

    /// <summary>The pavilion alone, on a cleared page.</summary>
    private static bool 水阁()
    {
        if (UIManager.instance is not { } 管理器)
        {
            return false;
        }

        管理器.关闭所有UI();
        return 巡览开屏.打开<西施水阁C>() is not null;
    }
}
