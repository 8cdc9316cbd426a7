using Client.Battle;

namespace Client.Modes;

/// <summary>The tour's stops of the mountain screen: the current mountain at its guards, and the defeat panel.</summary>
public static class 名山巡览
{
    [巡览登记]
    private static IEnumerable<巡览步骤> 步骤()
    {
        yield return new 巡览步骤("mountains", 800, _ => 打开() is not null, 墨迹物体: "名山/标题");
        yield return new 巡览步骤("mountains-defeat", 801, _ =>
        {
            if (打开() is not { } 屏)
            {
                return false;
            }

            屏.名山失败提示();
            return 屏.GameObject.FindDeep("名山失败面板") is { ActiveInHierarchy: true };
        }, 墨迹物体: "名山失败面板/框/标题栏/标题");
    }

    private static 名山C? 打开() => UIManager.instance?.打开并取<名山C>().显示中();
}
