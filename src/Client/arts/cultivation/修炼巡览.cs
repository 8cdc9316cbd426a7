using Client.Equipment;

namespace Client.Arts.Cultivation;

/// <summary>The tour's stops of the cultivation screens.</summary>
public static class 修炼巡览
{
    [巡览登记]
    private static IEnumerable<巡览步骤> 步骤()
    {
        yield return new 巡览步骤("qi-practice", 600, _ => 巡览开屏.打开<真气C>() is not null, 墨迹物体: "真气/面板/标题栏/标题");
        yield return new 巡览步骤("qi-smelting", 604, _ => 巡览开屏.打开<真气C>() is not null && 巡览开屏.打开<真气分解C>() is not null, 墨迹物体: "真气分解/面板/标题栏/标题");
        yield return new 巡览步骤("seclusion", 610, _ => 巡览开屏.打开<闭关C>() is not null, 墨迹物体: "闭关/面板/标题栏/标题");
    }

    /// <summary>Opens a cultivation screen as its module button does; true when it shows.</summary>
    public static bool 打开(string 名字) => 巡览开屏.打开(名字);
}
