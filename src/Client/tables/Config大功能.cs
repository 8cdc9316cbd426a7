using Rules.Tables;

namespace Client.Tables;

/// <summary>
/// The module table: every server-backed screen the screen manager can open, keyed by screen name, in a fixed
/// order (the unlock notice takes the first row of a level).
/// </summary>
public static class Config大功能
{
    public static readonly OrderedDictionary<string, 模块data> 模块配置dic = new();

    /// <summary>Rows added at run time by tools and tests, kept apart from the fixed rows and never named like them.</summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, 模块data> 附加行 = new(StringComparer.Ordinal);

    /// <summary>The row of a module: a fixed row, else an added one. Every lookup of the framework goes through here.</summary>
    public static bool 尝试取行(string? 名字, out 模块data 行)
    {
        行 = default;
        return 名字 != null && (模块配置dic.TryGetValue(名字, out 行) || 附加行.TryGetValue(名字, out 行));
    }

    /// <summary>Adds a row under a name the fixed table does not use (test and tool screens, and the screens a
    /// feature adds beside the table, as the water pavilion under the encounter hub); false when the name is taken.</summary>
    internal static bool 附加(string 名字, 模块data 行) => !模块配置dic.ContainsKey(名字) && 附加行.TryAdd(名字, 行);

    /// <summary>
    /// Adds the 87 rows. Called once by the start-up bootstrap, before every other table. The older battle screen
    /// has no row: nothing opens it, and the tools that show it add one at run time.
    /// </summary>
    public static void 初始化配置()
    {
        // Built once per process; a second call would otherwise fail on the first duplicate key.
        if (模块配置dic.Count > 0)
        {
            return;
        }

        模块配置dic.Add("背包", new 模块data(1, 1, 1, false, 0, UI层级.默认, "", false));
        模块配置dic.Add("弟子", new 模块data(1, 1, 1, false, 0, UI层级.默认, "", false));
        模块配置dic.Add("弟子培养", new 模块data(2, 1, 1, false, 0, UI层级.默认, "弟子", false));
        模块配置dic.Add("弟子突破", new 模块data(2, 12, 12, false, 0, UI层级.默认, "弟子", false));
        模块配置dic.Add("弟子武学", new 模块data(2, 16, 16, false, 0, UI层级.默认, "弟子", false));
        模块配置dic.Add("弟子传功", new 模块data(2, 16, 16, false, 0, UI层级.默认, "弟子", false));
        模块配置dic.Add("弟子指点", new 模块data(2, 1, 1, false, 0, UI层级.默认, "弟子", false));
        模块配置dic.Add("弟子服丹", new 模块data(2, 1, 1, false, 0, UI层级.默认, "弟子", false));
        模块配置dic.Add("弟子经脉", new 模块data(2, 1, 1, false, 0, UI层级.默认, "弟子", false));
        模块配置dic.Add("弟子招募", new 模块data(1, 1, 1, false, 0, UI层级.默认, "弟子", true));
        模块配置dic.Add("弟子详情面板", new 模块data(1, 1, 1, false, 0, UI层级.默认, "弟子", false));
        模块配置dic.Add("阵容", new 模块data(1, 0, 0, false, 0, UI层级.默认, "", false));
        模块配置dic.Add("装备", new 模块data(1, 0, 0, false, 0, UI层级.默认, "", false));
        模块配置dic.Add("装备合成", new 模块data(1, 1, 1, false, 0, UI层级.默认, "装备", true));
        模块配置dic.Add("装备熔炼", new 模块data(1, 1, 1, false, 0, UI层级.默认, "装备", true));
        模块配置dic.Add("装备打造", new 模块data(2, 3, 3, false, 0, UI层级.默认, "装备", false));
        模块配置dic.Add("装备精炼", new 模块data(2, 10, 10, false, 0, UI层级.默认, "装备", false));
        模块配置dic.Add("装备重铸", new 模块data(2, 6, 6, false, 0, UI层级.默认, "装备", false));
        模块配置dic.Add("装备进阶", new 模块data(2, 26, 26, false, 0, UI层级.默认, "装备", false));
        模块配置dic.Add("武功", new 模块data(1, 0, 0, false, 0, UI层级.默认, "", false));
        模块配置dic.Add("武功参悟", new 模块data(2, 1, 1, false, 0, UI层级.默认, "武功", false));
        模块配置dic.Add("武功精研", new 模块data(2, 15, 15, false, 0, UI层级.默认, "武功", false));
        模块配置dic.Add("武功分解", new 模块data(2, 15, 15, false, 0, UI层级.默认, "武功", false));
        模块配置dic.Add("武功秘诀", new 模块data(1, 20, 20, false, 0, UI层级.默认, "武功", false));
        模块配置dic.Add("秘诀进阶", new 模块data(2, 30, 30, false, 0, UI层级.默认, "武功", false));
        模块配置dic.Add("秘诀合成", new 模块data(1, 30, 30, false, 0, UI层级.默认, "武功", false));
        模块配置dic.Add("秘诀兑换", new 模块data(1, 15, 15, false, 0, UI层级.默认, "武功", false));
        模块配置dic.Add("武功残章", new 模块data(1, 1, 1, false, 0, UI层级.默认, "武功", true));
        模块配置dic.Add("酒楼", new 模块data(1, 0, 0, false, 0, UI层级.默认, "", false));
        模块配置dic.Add("江湖", new 模块data(1, 100, 100, false, 0, UI层级.默认, "", false));
        模块配置dic.Add("传书", new 模块data(1, 1, 1, true, 7701, UI层级.默认, "", false));
        模块配置dic.Add("百晓生", new 模块data(1, 100, 100, false, 0, UI层级.默认, "", false));
        模块配置dic.Add("奇遇", new 模块data(1, 2, 2, false, 0, UI层级.默认, "", false));
        模块配置dic.Add("参拜", new 模块data(2, 1, 1, false, 0, UI层级.默认, "奇遇", false));
        模块配置dic.Add("吃鸡", new 模块data(2, 1, 1, false, 0, UI层级.默认, "奇遇", false));
        模块配置dic.Add("掌门诀", new 模块data(2, 6, 6, false, 0, UI层级.默认, "奇遇", false));
        模块配置dic.Add("香香商店", new 模块data(2, 15, 15, false, 0, UI层级.默认, "奇遇", false));
        模块配置dic.Add("练功", new 模块data(2, 16, 16, false, 0, UI层级.默认, "奇遇", false));
        模块配置dic.Add("钱庄", new 模块data(2, 1, 1, false, 0, UI层级.默认, "奇遇", false));
        模块配置dic.Add("闭关", new 模块data(2, 14, 14, false, 0, UI层级.默认, "奇遇", false));
        模块配置dic.Add("龙脉", new 模块data(2, 15, 15, false, 0, UI层级.默认, "奇遇", false));
        模块配置dic.Add("棋局", new 模块data(2, 1, 1, false, 0, UI层级.默认, "奇遇", false));
        模块配置dic.Add("累计消费", new 模块data(2, 1, 1, false, 0, UI层级.默认, "奇遇", false));
        模块配置dic.Add("财神到", new 模块data(2, 1, 1, false, 0, UI层级.默认, "奇遇", false));
        模块配置dic.Add("郡主出游", new 模块data(2, 1, 1, false, 0, UI层级.默认, "奇遇", false));
        模块配置dic.Add("行舟", new 模块data(2, 15, 15, false, 0, UI层级.默认, "奇遇", false));
        模块配置dic.Add("指点", new 模块data(2, 1, 1, false, 0, UI层级.默认, "奇遇", false));
        模块配置dic.Add("升级奖励", new 模块data(2, 1, 1, false, 0, UI层级.默认, "奇遇", false));
        模块配置dic.Add("侠客行", new 模块data(2, 1, 1, false, 0, UI层级.默认, "奇遇", false));
        模块配置dic.Add("高人传授", new 模块data(2, 1, 1, false, 0, UI层级.默认, "奇遇", false));
        模块配置dic.Add("侠义商店", new 模块data(2, 1, 1, false, 0, UI层级.默认, "奇遇", false));
        模块配置dic.Add("行侠", new 模块data(1, 60, 60, false, 0, UI层级.默认, "", false));
        模块配置dic.Add("历练", new 模块data(1, 3, 3, false, 0, UI层级.默认, "", false));
        模块配置dic.Add("血战", new 模块data(1, 11, 11, false, 0, UI层级.默认, "", false));
        模块配置dic.Add("论剑", new 模块data(1, 5, 5, false, 0, UI层级.默认, "", false));
        模块配置dic.Add("切磋", new 模块data(1, 1, 1, false, 0, UI层级.默认, "", false));
        模块配置dic.Add("真气", new 模块data(1, 10, 10, false, 0, UI层级.默认, "", false));
        模块配置dic.Add("真气升级", new 模块data(2, 10, 10, false, 0, UI层级.默认, "真气", false));
        模块配置dic.Add("真气分解", new 模块data(2, 10, 10, false, 0, UI层级.默认, "真气", false));
        模块配置dic.Add("门派", new 模块data(1, 0, 0, false, 0, UI层级.默认, "", false));
        模块配置dic.Add("走马灯", new 模块data(1, 1, 1, false, 0, UI层级.默认, "", false));
        模块配置dic.Add("名山", new 模块data(1, 1, 1, false, 0, UI层级.默认, "", false));
        模块配置dic.Add("主页面", new 模块data(1, 1, 1, false, 0, UI层级.顶部, "", false));
        模块配置dic.Add("设置", new 模块data(1, 1, 1, false, 0, UI层级.默认, "", false));
        模块配置dic.Add("门派起名", new 模块data(1, 1, 1, false, 0, UI层级.默认, "", false));
        模块配置dic.Add("开场剧情", new 模块data(1, 1, 1, false, 0, UI层级.默认, "剧情", false));
        模块配置dic.Add("战斗", new 模块data(1, 1, 1, false, 0, UI层级.默认, "", false));
        模块配置dic.Add("战斗结算", new 模块data(1, 1, 1, false, 0, UI层级.默认, "战斗", false));
        模块配置dic.Add("商贾", new 模块data(1, 5, 5, false, 0, UI层级.默认, "", false));
        模块配置dic.Add("体力详情", new 模块data(1, 1, 1, false, 0, UI层级.默认, "主页面", true));
        模块配置dic.Add("通用阵容详情", new 模块data(1, 1, 1, false, 0, UI层级.默认, "阵容", false));
        模块配置dic.Add("通用奖励页面", new 模块data(1, 1, 1, false, 0, UI层级.默认, "奖励", false));
        模块配置dic.Add("联盟", new 模块data(1, 10, 10, false, 0, UI层级.默认, "", false));
        模块配置dic.Add("武林意志", new 模块data(1, 11, 11, false, 0, UI层级.默认, "武林谱", false));
        模块配置dic.Add("武林谱", new 模块data(1, 1, 1, false, 0, UI层级.默认, "", false));
        模块配置dic.Add("每日任务", new 模块data(1, 3, 3, true, 7702, UI层级.默认, "", false));
        模块配置dic.Add("门派升级", new 模块data(1, 0, 0, false, 0, UI层级.默认, "奖励", false));
        模块配置dic.Add("装备熔炼提示", new 模块data(1, 0, 0, false, 0, UI层级.默认, "奖励", false));
        模块配置dic.Add("公告", new 模块data(1, 0, 0, false, 0, UI层级.默认, "", false));
        模块配置dic.Add("签到", new 模块data(1, 1, 1, true, 1, UI层级.默认, "", false));
        模块配置dic.Add("设备登录提示", new 模块data(1, 1, 1, false, 0, UI层级.默认, "奖励", false));
        模块配置dic.Add("月卡", new 模块data(2, 5, 5, false, 0, UI层级.默认, "奇遇", false));
        模块配置dic.Add("赞助返利", new 模块data(2, 1, 1, false, 0, UI层级.默认, "奇遇", false));
        模块配置dic.Add("赞助", new 模块data(1, 5, 5, false, 0, UI层级.默认, "充值", false));
        模块配置dic.Add("版本更新提示", new 模块data(1, 1, 1, false, 0, UI层级.默认, "奖励", false));
        模块配置dic.Add("服务器维护提示", new 模块data(1, 1, 1, false, 0, UI层级.默认, "奖励", false));
        模块配置dic.Add("捏脸", new 模块data(1, 1, 1, false, 0, UI层级.默认, "捏脸", false));
    }

    /// <summary>The first module, in table order, that opens exactly at this level; null when none does.</summary>
    public static string? 根据等级返回当前能解锁的模块名字(int 玩家等级)
    {
        foreach (var (名字, 行) in 模块配置dic)
        {
            if (行.开放等级 == 玩家等级)
            {
                return 名字;
            }
        }

        return null;
    }

    /// <summary>Whether the current sect level has reached the module's open level.</summary>
    public static bool 是否可跳转该功能(string 跳转UI) => 是否可跳转该功能(跳转UI, 门派等级来源.当前等级);

    public static bool 是否可跳转该功能(string 跳转UI, int 门派等级)
    {
        if (!尝试取行(跳转UI, out var 行))
        {
            // Callers only pass module names; a stray name must not take the daily-task screen down.
            Log.Warning("模块表中没有: " + 跳转UI);
            return false;
        }

        return 门派等级 >= 行.开放等级;
    }

    /// <summary>
    /// Resource path of the screen: "模块/" + folder + "/A_" (a main page, level 1) or "/B_" (a sub-page, level 2)
    /// + screen name. The screen manager opens screens from this path; levels other than 1 and 2 have no screen
    /// and are refused.
    /// </summary>
    public static string 资源路径(string 模块名)
    {
        if (!尝试取行(模块名, out var 行))
        {
            throw new KeyNotFoundException("模块表中没有: " + 模块名);
        }

        var 前缀 = 行.模块级别 switch
        {
            1 => "/A_",
            2 => "/B_",
            _ => throw new ArgumentException($"模块 {模块名} 的级别 {行.模块级别} 没有界面", nameof(模块名)),
        };
        var 文件夹 = string.IsNullOrEmpty(行.父级) ? 模块名 : 行.父级;
        return "模块/" + 文件夹 + 前缀 + 模块名;
    }

    /// <summary>Whether the module's main button should show its red dot.</summary>
    public static bool 红点是否亮起(模块data 行)
    {
        // The one place the dot is decided: the source registered for the row's data number (1 is the daily
        // sign-in state), otherwise the list source of that number.
        return 行.有红点 && 框架钩子.红点亮起(行.数据编号);
    }
}
