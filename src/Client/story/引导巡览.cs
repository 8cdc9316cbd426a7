namespace Client.Story;

/// <summary>The guide in the screenshot tour: its first step on the home page, its first lineup step over the new
/// player's lineup screen.</summary>
internal static class 引导巡览
{
    [巡览登记]
    private static IEnumerable<巡览步骤> 步骤()
    {
        yield return new 巡览步骤("guide-home", 990, _ =>
        {
            if (Guidance.instance is not { } 引导 || UIManager.instance is not { } 管理器)
            {
                return false;
            }

            管理器.关闭所有UI();
            引导.引导进度 = 0;
            引导.打开引导();
            return 引导.显示步 == 0;
        }, 墨迹物体: "Guidance/宗门管家对话板/T管家对话");
        yield return new 巡览步骤("guide", 991, _ =>
        {
            if (Guidance.instance is not { } 引导 || UIManager.instance is not { } 管理器)
            {
                return false;
            }

            管理器.关闭所有UI();
            // A disciple's panel left open over the lineup by an earlier stop would cover the step's place.
            Client.Battle.Screens.阵容管理C.instance?.通用弟子详情页面?.GameObject.SetActive(false);
            引导.引导进度 = 3;
            管理器.打开<Client.Battle.Screens.阵容管理C>();
            return 引导.显示步 == 3;
        }, 墨迹物体: "Guidance/宗门管家对话板/T管家对话");
    }
}
