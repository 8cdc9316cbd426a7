using Client.Equipment;

namespace Client.Disciples;

/// <summary>The disciple care screens in the screenshot tour, each opened for the first grade-甲 disciple.</summary>
internal static class 弟子护理巡览
{
    /// <summary>Opens the roster and over it <typeparamref name="T屏"/> for the first grade-甲 disciple; an account
    /// with no such disciple shows the roster alone.</summary>
    private static bool 打开<T屏>() where T屏 : Component, I打开于<弟子newData>
    {
        if (弟子UIC.instance is not { GameObject.ActiveInHierarchy: true })
        {
            UIManager.instance?.打开<弟子UIC>();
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
        巡览开屏.显示着<弟子传功C>()?.GameObject.SetActive(false);
        巡览开屏.显示着<弟子武学C>()?.GameObject.SetActive(false);
        巡览开屏.显示着<弟子指点C>()?.GameObject.SetActive(false);
        名册.列表选中唯一ID = 0;
        名册.打开于选中<T屏>();
        // A module that refuses the disciple (no breakthrough yet) closes again and leaves the roster in the picture.
        return true;
    }

    [巡览登记]
    private static IEnumerable<巡览步骤> 步骤()
    {
        yield return new 巡览步骤("disciple-pass-on", 400, _ => 打开<弟子传功C>());
        yield return new 巡览步骤("disciple-martial", 405, _ => 打开<弟子武学C>());
        yield return new 巡览步骤("disciple-scrolls", 407, _ => 打开<弟子指点C>());
        yield return new 巡览步骤("disciple-guidance", 410, _ => 巡览开屏.打开<指点C>() is not null, 墨迹物体: "指点/标题栏/标题");
    }
}
