using Client.Battle;

namespace Client.Modes;

/// <summary>The tour's stops of the arena screen: the arena page (placement or ranked) and the shop page.</summary>
public static class 论剑巡览
{
    [巡览登记]
    private static IEnumerable<巡览步骤> 步骤()
    {
        yield return new 巡览步骤("arena", 810, _ => 打开() is not null, 墨迹物体: "论剑/标题");
        yield return new 巡览步骤("arena-shop", 811, _ =>
        {
            if (打开() is not { } 屏 || 屏.GameObject.FindDeep("商店tab")?.GetComponent<Engine.UI.Button>() is not { } 页签)
            {
                return false;
            }

            屏.点击按钮(页签);
            return 屏.GameObject.FindDeep("商店页面") is { ActiveInHierarchy: true };
        }, 墨迹物体: "论剑/标题");
    }

    private static 论剑C? 打开() => UIManager.instance?.打开并取<论剑C>().显示中();
}
