/*
 * Yields two tour steps, each opening an art screen and returning whether it is active; the second
 * reads the list screen the first opens.
 */
using static Rules.Arts.武功Config;

namespace Client.Arts.Screens;

/// <summary>The art screens in the screenshot tour.</summary>
internal static class 武功巡览
{
    [巡览登记]
    private static IEnumerable<巡览步骤> 步骤()
    {
        yield return new 巡览步骤("arts", 400, scene =>
        {
            // Without a UIManager nothing opens, and a null instance then gives false instead of
            // throwing.
            UIManager.instance?.打开<武功UIC>();
            return 武功UIC.instance is { GameObject.ActiveInHierarchy: true };
        }, 墨迹物体: "武功/标题");
        yield return new 巡览步骤("arts-comprehension", 410, scene =>
        {
            // The count check keeps index 0 valid below.
            if (武功UIC.instance is { } 列表 && 列表.当前列表.Count > 0)
            {
                列表.操作数据源单行(0, 0);
                UIManager.instance?.打开<参悟C, 武功运行Data>(列表.当前列表[0]);
            }
            else
            {
                UIManager.instance?.打开<参悟C>(); // an account without arts still sees the screen, empty
            }

            return 参悟C.instance is { GameObject.ActiveInHierarchy: true };
        }, 墨迹物体: "武功参悟/面板/标题栏/标题");
    }
}
