using Client.Framework;

namespace Client.Disciples;

/// <summary>The disciple care screens in the screenshot tour, each opened for the first grade-甲 disciple.</summary>
internal static class 弟子护理巡览
{
    /// <summary>Opens the roster and over it the module for the first grade-甲 disciple; an account with no such
    /// disciple shows the roster alone.</summary>
    private static bool 打开(string 模块)
    {
        if (弟子UIC.instance is not { GameObject.ActiveInHierarchy: true })
        {
            UIManager.instance?.OpenUI("弟子");
        }

        if (弟子UIC.instance is not { } 名册)
        {
            return false;
        }

        if (新弟子数据C.instance.甲弟子列表.Count == 0)
        {
            return true;
        }

        名册.查看甲();
        foreach (var 其他 in new[] { "弟子传功", "弟子武学", "弟子指点" })
        {
            if (UIManager.instance?.UI已打开字典.TryGetValue(其他, out var 开着) == true)
            {
                开着.SetActive(false);
            }
        }

        名册.列表选中唯一ID = 0;
        名册.打开于选中(模块);
        // A module that refuses the disciple (no breakthrough yet) closes again and leaves the roster in the picture.
        return true;
    }

    [巡览登记]
    private static IEnumerable<巡览步骤> 步骤()
    {
        yield return new 巡览步骤("disciple-pass-on", 400, _ => 打开("弟子传功"));
        yield return new 巡览步骤("disciple-martial", 405, _ => 打开("弟子武学"));
        yield return new 巡览步骤("disciple-scrolls", 407, _ => 打开("弟子指点"));
        yield return new 巡览步骤("disciple-guidance", 410, _ =>
        {
            UIManager.instance?.OpenUI("指点");
            return UIManager.instance?.UI已打开字典.TryGetValue("指点", out var 界面) == true && 界面.ActiveInHierarchy;
        }, 墨迹物体: "指点/标题栏/标题");
    }
}
