using Client.Battle;
using Client.Disciples;
using Client.Equipment;

namespace Client.Arts.Fragments;

/// <summary>
/// The tour's stops of the fragment screen: the list, the snatch page, the one-key page and its result. The test
/// account's fragments bring each page up as a player would; without them (no server) the page is shown as it is.
/// </summary>
public static class 残章巡览
{
    [巡览登记]
    private static IEnumerable<巡览步骤> 步骤()
    {
        yield return new 巡览步骤("art-fragments", 730, _ => 打开() is not null, 墨迹物体: "武功残章/标题");
        yield return new 巡览步骤("art-fragments-snatch", 731, _ =>
        {
            if (打开() is not { } 屏)
            {
                return false;
            }

            if (缺片行() is { } 行)
            {
                屏.操作数据源单行(行, 1);
            }
            else
            {
                屏.初始化抢夺残章列表();
            }

            return 显示着(屏, "抢夺武功残章页面");
        }, 墨迹物体: "抢夺武功残章页面/框/标题栏/标题");
        yield return new 巡览步骤("art-fragments-one-key", 732, _ =>
        {
            if (打开() is not { } 屏)
            {
                return false;
            }

            if (缺片行() is { } 行 && 确保上阵())
            {
                屏.操作ID = 行;
                按(屏, "一键抢残章按钮");
                按(屏, "夺取残章jia");
                按(屏, "自动补充元气按钮");
            }
            else
            {
                屏.显示页面("一键抢残章页面");
            }

            return 显示着(屏, "一键抢残章页面");
        }, 墨迹物体: "一键抢残章页面/框/标题栏/标题");
        yield return new 巡览步骤("art-fragments-one-key-result", 733, _ =>
        {
            if (武功残章C.instance is not { } 屏 || !显示着(屏, "一键抢残章页面"))
            {
                return false;
            }

            Shops.奖励C.instance.允许立即观看();
            按(屏, "确定一键夺取残章");
            if (!显示着(屏, "一键抢夺结果页面"))
            {
                屏.显示页面("一键抢夺结果页面");
            }

            return 显示着(屏, "一键抢夺结果页面");
        }, 墨迹物体: "一键抢夺结果页面/框/标题栏/标题");
    }

    private static 武功残章C? 打开() => 巡览开屏.打开<武功残章C>();

    /// <summary>The first row whose art still lacks a piece.</summary>
    private static int? 缺片行()
    {
        for (var i = 0; i < 武功残章C.行数; i++)
        {
            if (武功残章C.行(i) is { 抢夺残章开关: true })
            {
                return i;
            }
        }

        return null;
    }

    /// <summary>The first battle place holds a disciple (the roster's first) so the one-key run can start.</summary>
    private static bool 确保上阵()
    {
        if (阵容数据.instance.阵容ID数组[0] is not (0 or 阵容数据.无))
        {
            return true;
        }

        var 弟子 = 新弟子数据C.instance.甲弟子列表.Concat(新弟子数据C.instance.乙弟子列表).Concat(新弟子数据C.instance.丙弟子列表).FirstOrDefault();
        return 弟子 is not null && 阵容数据.instance.上阵弟子(弟子.唯一ID, 0);
    }

    private static void 按(武功残章C 屏, string 名字)
    {
        if (屏.GameObject.FindDeep(名字)?.GetComponent<Button>() is { } b)
        {
            屏.点击按钮(b);
        }
    }

    private static bool 显示着(武功残章C 屏, string 名字) => 屏.GameObject.FindDeep(名字) is { ActiveInHierarchy: true };
}
