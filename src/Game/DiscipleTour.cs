using Client.Disciples;
using Client.Framework;

namespace Game;

/// <summary>The tour's stops of one disciple's pages: after the test account has entered (the home page's stop),
/// the roster's first disciple is chosen and each page opened on it.</summary>
internal static class DiscipleTour
{
    [巡览登记]
    private static IEnumerable<巡览步骤> 巡览()
    {
        yield return new 巡览步骤("disciples-detail", 320, _ => 弟子巡览.打开第一位的("弟子详情面板"), 墨迹物体: "弟子详情面板");
        yield return new 巡览步骤("disciples-training", 330, _ => 弟子巡览.打开第一位的("弟子培养"), 墨迹物体: "弟子培养/标题栏/标题");
        yield return new 巡览步骤("disciples-breakthrough", 340, _ => 弟子巡览.打开第一位的("弟子突破"), 墨迹物体: "弟子突破/标题栏/标题");
        yield return new 巡览步骤("disciples-meridians", 350, _ => 弟子巡览.打开第一位的("弟子经脉"), 墨迹物体: "弟子经脉/标题栏/标题");
    }
}
