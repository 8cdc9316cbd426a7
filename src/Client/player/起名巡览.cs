/*
 * Yields screen stops whose callbacks open a named screen through UIManager, or switch to a page
 * inside one already in the scene, and return whether that worked.
 */
namespace Client.Player;

/// <summary>The tour's stops of a new sect's first screens: the face, the naming and its disciple page, the settings with the gift-code page.</summary>
public static class 起名巡览
{
    [巡览登记]
    private static IEnumerable<巡览步骤> 步骤()
    {
        yield return new 巡览步骤("face", 210, _ => 打开("捏脸"), 等待帧: 40, 墨迹物体: "捏脸/标题栏/标题");
        yield return new 巡览步骤("sect-naming", 220, _ => 打开("门派起名"), 墨迹物体: "门派起名/面板/标题栏/T标题");
        yield return new 巡览步骤("sect-first-disciple", 230, scene =>
        {
            // This callback doesn't open 门派起名 itself; it needs the screen the sect-naming stop
            // opens, and returns false without it.
            if (scene.Find("门派起名")?.GetComponent<门派起名C>() is not { } 起名)
            {
                return false;
            }

            起名.显示页("初始弟子选择页面");
            return true;
        }, 墨迹物体: "门派起名/面板/初始弟子选择页面/选择1按钮/名字");
        yield return new 巡览步骤("settings", 240, _ => 打开("设置"), 墨迹物体: "设置/面板/标题栏/标题");
        yield return new 巡览步骤("settings-gift-code", 250, scene =>
        {
            scene.Find("设置")?.FindDeep("兑换码页面")?.SetActive(true);
            // Looked up again so that a missing page, or one under an inactive parent, gives
            // false.
            return scene.Find("设置/兑换码页面") is { ActiveInHierarchy: true };
        }, 墨迹物体: "设置/兑换码页面/兑换框/标题栏/标题");
    }

    private static bool 打开(string 名字)
    {
        if (UIManager.instance is not { } 管理器)
        {
            return false;
        }

        管理器.OpenUI(名字);
        // Being registered isn't enough: an inactive screen also counts as failure.
        return 管理器.UI已打开字典.TryGetValue(名字, out var 屏) && 屏.ActiveInHierarchy;
    }
}
