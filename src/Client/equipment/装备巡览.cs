using Client.Player;
using Rules.Equipment;

namespace Client.Equipment;

/// <summary>The equipment screens in the screenshot tour.</summary>
public static class 装备巡览
{
    [巡览登记]
    private static IEnumerable<巡览步骤> 步骤()
    {
        yield return new 巡览步骤("equipment", 200, _ => 巡览开屏.打开<装备管理C>() is not null, 墨迹物体: "装备/标题");
        yield return new 巡览步骤("equipment-strengthen", 210, scene =>
        {
            装备合成C.instance?.GameObject.SetActive(false);
            if (装备管理C.instance is { } 列表 && 列表.当前列表.Count > 0)
            {
                列表.操作数据源单行(0, 0);
                UIManager.instance?.打开<装备打造C, 装备newData>(列表.当前列表[0]);
            }
            else
            {
                UIManager.instance?.打开<装备打造C>(); // an account without pieces still sees the screen, empty
            }

            return 装备打造C.instance is { GameObject.ActiveInHierarchy: true };
        }, 墨迹物体: "装备打造/面板/标题栏/标题");
        yield return new 巡览步骤("equipment-synthesis", 205, _ => 巡览开屏.叠开<装备合成C>() is not null, 墨迹物体: "装备合成/面板/标题栏/标题");
        yield return new 巡览步骤("equipment-smelt", 220, scene =>
        {
            // Smelting opens over the equipment list, as its button there does.
            装备打造C.instance?.GameObject.SetActive(false);
            return 巡览开屏.打开<装备管理C>() is not null && 巡览开屏.叠开<装备熔炼C>() is not null;
        }, 墨迹物体: "装备熔炼/面板/标题栏/标题");
        yield return new 巡览步骤("bag", 300, scene =>
        {
            装备熔炼C.instance?.GameObject.SetActive(false);
            return 巡览开屏.打开<背包C>() is not null;
        }, 墨迹物体: "背包/标题");
    }

    /// <summary>
    /// The stops that need pieces a fresh account lacks: refining, advancing and recasting on raised pieces, the
    /// smelting reminder at 200 pieces and the one-key smelt of them. <paramref name="给升级装备"/> gives the account
    /// raised pieces and their materials on the server, <paramref name="补足"/> fills its owned list up to a count
    /// (the game's tour does both on its in-process stand-in).
    /// </summary>
    public static IEnumerable<巡览步骤> 升级与熔炼步骤(Func<bool> 给升级装备, Func<int, bool> 补足)
    {
        yield return new 巡览步骤("equipment-refine", 260, _ =>
        {
            if (!给升级装备() || !重读())
            {
                return false;
            }

            if (!打开升级界面<装备精炼C>(e => e.等级 >= 精炼规则.最低等级 && (int)e.品质 == 0) || 装备精炼C.instance is not { } 屏)
            {
                return false;
            }

            // A preview: two common materials and one fine one are put in.
            屏.投入材料(1);
            屏.投入材料(1);
            屏.投入材料(2);
            return true;
        }, 墨迹物体: "装备精炼/面板/标题栏/标题");
        yield return new 巡览步骤("equipment-advance", 265, _ => 打开升级界面<装备进阶C>(e => (int)e.品质 == 0 && e.唯一ID >= 0),
            墨迹物体: "装备进阶/面板/标题栏/标题");
        yield return new 巡览步骤("equipment-recast", 270, _ =>
        {
            if (!打开升级界面<装备重铸C>(e => (int)e.品质 == 0 && e.唯一ID >= 0) || 装备重铸C.instance is not { } 屏)
            {
                return false;
            }

            // The 锻意 stage chosen, as its button does: the stage's recast button shows.
            return 点(屏, "锻意按钮");
        }, 墨迹物体: "装备重铸/面板/标题栏/标题");
        yield return new 巡览步骤("equipment-smelt-reminder", 275, _ =>
        {
            if (!补足(装备功能.装备熔炼提示数量) || !重读())
            {
                return false;
            }

            return 巡览开屏.打开<装备熔炼提示C>() is not null;
        }, 墨迹物体: "装备熔炼提示/面板/标题栏/标题");
        yield return new 巡览步骤("equipment-smelt-one-key", 280, _ =>
        {
            if (装备熔炼提示C.instance is not { GameObject.ActiveInHierarchy: true } 提示)
            {
                return false;
            }

            // As the player goes: the reminder's button, batch mode, the one-key panel with grade 丙 chosen.
            if (!点(提示, "跳转按钮") || 装备熔炼C.instance is not { GameObject.ActiveInHierarchy: true } 屏)
            {
                return false;
            }

            屏.切换熔炼模式();
            return 点(屏, "一键熔炼按钮") && 点(屏, "一键_丙级按钮") && 屏.一键熔炼丙;
        }, 墨迹物体: "装备熔炼/一键熔炼操作面板/框/标题栏/标题");
        yield return new 巡览步骤("equipment-smelt-result", 285, _ =>
        {
            if (装备熔炼C.instance is not { 一键熔炼丙: true } 屏)
            {
                return false;
            }

            Shops.奖励C.instance.允许立即观看();
            return 点(屏, "确定一键熔炼按钮") && 屏.GameObject.Get("熔炼结果").ActiveSelf;
        }, 墨迹物体: "装备熔炼/熔炼结果/框/熔炼所得");
    }

    /// <summary>Presses the screen's button named <paramref name="名字"/> as a click does; false when it has none.</summary>
    private static bool 点(UI基类 屏, string 名字)
    {
        if (屏.GameObject.FindDeep(名字)?.GetComponent<Engine.UI.Button>() is not { } 按钮)
        {
            return false;
        }

        屏.点击按钮(按钮);
        return true;
    }

    /// <summary>Reads the owned list, the bag and the resources again, as after a change on the server.</summary>
    private static bool 重读() =>
        新装备数据C.instance.向服务器读取装备列表(0) && 背包config.instance.向服务器读取背包道具列表() && 资源管理器.instance.向服务器读取资源信息();

    /// <summary>Opens the equipment list on its "all" tab, chooses the first piece that <paramref name="条件"/>
    /// accepts as a row's button does, and opens <typeparamref name="T屏"/> over the list for it.</summary>
    public static bool 打开升级界面<T屏>(Func<装备newData, bool> 条件) where T屏 : Component, I打开于<装备newData>
    {
        if (UIManager.instance is not { } 管理器)
        {
            return false;
        }

        管理器.打开<装备管理C>();
        if (装备管理C.instance is not { } 列表 || 列表.当前列表.FindIndex(e => 条件(e)) is not (>= 0 and var 序号))
        {
            return false;
        }

        列表.操作数据源单行(序号, 0);
        管理器.打开<T屏, 装备newData>(列表.当前列表[序号]);
        return 巡览开屏.显示着<T屏>() is not null;
    }
}
