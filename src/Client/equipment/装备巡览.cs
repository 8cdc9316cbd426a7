using Client.Framework;

namespace Client.Equipment;

/// <summary>The equipment screens in the screenshot tour.</summary>
internal static class 装备巡览
{
    [巡览登记]
    private static IEnumerable<巡览步骤> 步骤()
    {
        yield return new 巡览步骤("equipment", 200, scene =>
        {
            UIManager.instance?.OpenUI("装备");
            return 装备管理C.instance is { GameObject.ActiveInHierarchy: true };
        }, 墨迹物体: "装备/标题");
        yield return new 巡览步骤("equipment-strengthen", 210, scene =>
        {
            装备合成C.instance?.GameObject.SetActive(false);
            if (装备管理C.instance is { } 列表 && 列表.当前列表.Count > 0)
            {
                列表.操作数据源单行(0, 0);
            }

            UIManager.instance?.OpenUI_不关闭其他UI("装备打造", string.Empty);
            return 装备打造C.instance is { GameObject.ActiveInHierarchy: true };
        }, 墨迹物体: "装备打造/面板/标题栏/标题");
        yield return new 巡览步骤("equipment-synthesis", 205, scene =>
        {
            UIManager.instance?.OpenUI_不关闭其他UI("装备合成", string.Empty);
            return 装备合成C.instance is { GameObject.ActiveInHierarchy: true };
        }, 墨迹物体: "装备合成/面板/标题栏/标题");
        yield return new 巡览步骤("equipment-smelt", 220, scene =>
        {
            装备打造C.instance?.GameObject.SetActive(false);
            UIManager.instance?.OpenUI_不关闭其他UI("装备熔炼", string.Empty);
            return 装备熔炼C.instance is { GameObject.ActiveInHierarchy: true };
        }, 墨迹物体: "装备熔炼/面板/标题栏/标题");
        yield return new 巡览步骤("bag", 300, scene =>
        {
            装备熔炼C.instance?.GameObject.SetActive(false);
            UIManager.instance?.OpenUI("背包");
            return 背包C.instance is { GameObject.ActiveInHierarchy: true };
        }, 墨迹物体: "背包/标题");
    }
}
