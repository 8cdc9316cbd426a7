using Client.Arts;
using Client.Battle;
using Client.Battle.Screens;
using Client.Disciples;
using Client.Equipment;
using Client.Framework;

namespace Game;

/// <summary>
/// The place panel and the lineup viewer in the screenshot tour. The panel's stops dress battle place 0 first
/// (the first grade-甲 disciple, one piece of each kind, two arts and a qi, through the ordinary requests) so the
/// pictures show a worn place; the viewer reads the stand-in's sect of arena rank 1.
/// </summary>
internal static class LineupPanelTour
{
    [巡览登记]
    private static IEnumerable<巡览步骤> 步骤()
    {
        yield return new 巡览步骤("lineup-panel", 430, _ => 打开面板() is not null, 墨迹物体: "阵容/通用弟子详情/面板/标题栏/标题");
        yield return new 巡览步骤("lineup-panel-art", 432, _ => 打开面板() is { } p && 点(p, "面板/内容/武功/武功槽位1"), 墨迹物体: "阵容/通用弟子详情/武功详情/框/标题栏/标题");
        yield return new 巡览步骤("lineup-panel-qi", 434, _ => 打开面板() is { } p && 点(p, "面板/内容/真气按钮"), 墨迹物体: "阵容/通用弟子详情/真气页面/框/标题栏/标题");
        yield return new 巡览步骤("lineup-viewer", 440, _ => 打开查看(false), 墨迹物体: "通用阵容详情/标题");
        yield return new 巡览步骤("lineup-viewer-place", 442, _ => 打开查看(true), 墨迹物体: "通用阵容详情/通用弟子详情/框/标题栏/标题");
    }

    private static bool 点(通用弟子详情C 面板, string 路径)
    {
        面板.点击按钮(面板.GameObject.Get(路径).GetComponent<Engine.UI.Button>()!);
        return true;
    }

    /// <summary>Dresses battle place 0 where it is bare, opens the lineup and the panel of its disciple.</summary>
    private static 通用弟子详情C? 打开面板()
    {
        if (UIManager.instance is not { } 管理器 || 新弟子数据C.instance.甲弟子列表.Count == 0)
        {
            return null;
        }

        if (阵容数据.instance.阵容ID数组[0] <= 0 && !阵容数据.instance.上阵弟子(新弟子数据C.instance.甲弟子列表[0].唯一ID, 0))
        {
            return null;
        }

        var 记录 = 阵容数据.instance.阵容装备武功Ary[0] ??= new 阵容装备武功Data();
        foreach (var 列表 in new[] { 新装备数据C.instance.拥有武器list, 新装备数据C.instance.拥有衣服list, 新装备数据C.instance.拥有饰品list })
        {
            if (列表.Count > 0 && 列表[0].装备的阵容位置 != 0 && 列表.TrueForAll(e => e.装备的阵容位置 != 0))
            {
                阵容数据.instance.穿戴装备(0, 列表[0].唯一ID);
            }
        }

        var 天赋 = 新弟子数据C.instance.根据唯一ID获取弟子(阵容数据.instance.阵容ID数组[0])?.天赋武功ID ?? 0;
        var 可穿 = 武功数据C.instance.拥有武功List.Where(a => a.Id != 天赋 && a.装备的阵容位置 == 阵容数据.无).GroupBy(a => a.Id).Select(g => g.First()).ToList();
        for (var s = 0; s < 2 && s < 可穿.Count; s++)
        {
            if (记录.武功槽位id[s] == 0)
            {
                阵容数据.instance.穿戴武功(0, 可穿[s].唯一ID, s);
            }
        }

        if (真气数据.instance.真气列表.Count > 0 && 真气数据.instance.真气列表.TrueForAll(q => q.装备的阵容位置 != 0) && 真气数据.instance.真气列表[0].装备的阵容位置 == 阵容数据.无)
        {
            阵容数据.instance.穿戴真气(0, 真气数据.instance.真气列表[0].唯一ID, 0);
        }

        管理器.打开<阵容管理C>();
        if (阵容管理C.instance is not { } 屏)
        {
            return null;
        }

        屏.打开通用弟子详情页面(阵容数据.instance.阵容ID数组[0]);
        return 屏.通用弟子详情页面;
    }

    private static bool 打开查看(bool 详情)
    {
        if (UIManager.instance is not { } 管理器)
        {
            return false;
        }

        通用阵容详情Data.instance.查询的门派ID = 0;
        通用阵容详情Data.instance.查询的门派名字 = "论剑榜首 · 天机阁";
        通用阵容详情Data.instance.向服务器读取门派阵容详情信息(true, 1);
        管理器.打开<通用阵容详情C>();
        if (通用阵容详情C.instance is not { GameObject.ActiveInHierarchy: true } 屏)
        {
            return false;
        }

        if (详情)
        {
            屏.查看弟子详情方法(0);
        }

        return true;
    }
}
