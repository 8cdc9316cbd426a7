/*
 * Registers a screenshot-tour step named lineup that hides the 参悟C screen if present, opens the
 * lineup and reports whether it is active.
 */
namespace Client.Battle.Screens;

/// <summary>The lineup screen in the screenshot tour.</summary>
internal static class 阵容巡览
{
    [巡览登记]
    private static IEnumerable<巡览步骤> 步骤()
    {
        yield return new 巡览步骤("lineup", 420, scene =>
        {
            Client.Arts.Screens.参悟C.instance?.GameObject.SetActive(false);
            UIManager.instance?.打开<阵容管理C>();
            return 阵容管理C.instance is { GameObject.ActiveInHierarchy: true };
        }, 墨迹物体: "阵容/标题");
    }
}
