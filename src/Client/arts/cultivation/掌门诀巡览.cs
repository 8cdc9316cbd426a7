using Client.Equipment;

namespace Client.Arts.Cultivation;

/// <summary>The tour's stops of the formula screen: the six formulas, then the soul picker of the first.</summary>
public static class 掌门诀巡览
{
    [巡览登记]
    private static IEnumerable<巡览步骤> 步骤()
    {
        yield return new 巡览步骤("formulas", 620, _ => 打开() is not null, 墨迹物体: "掌门诀/面板/标题栏/标题");
        yield return new 巡览步骤("formulas-souls", 621, _ =>
        {
            if (打开() is not { } 屏)
            {
                return false;
            }

            屏.掌门诀选择类型 = 0;
            屏.打开魂魄选择页面();
            return true;
        }, 墨迹物体: "掌门诀/选择魂魄页面/框/T升级诀");
    }

    private static 掌门诀C? 打开() => 巡览开屏.打开<掌门诀C>();
}
