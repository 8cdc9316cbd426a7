using Client.Tables;
using Engine;
using Rules.Tables;

namespace Client.Framework;

/// <summary>One start-up step: the initialiser it names, or none while that table is not in the client yet.</summary>
public sealed record 启动步骤(string 名字, Action? 初始化, Action? 重置 = null);

/// <summary>
/// Builds every static game table once at start-up, before any screen is used. The order is fixed: later steps
/// read earlier tables (the bond index reads the bonds, the merchant rows the goods; bond texts embed disciple,
/// equipment and art names). A step whose table is not in the client yet stays in its place as a named no-op,
/// so filling it in later does not disturb the order.
/// </summary>
public partial class 配置管理器
{
    public static readonly IReadOnlyList<启动步骤> 步骤 =
    [
        new("Config大功能.初始化配置", Config大功能.初始化配置, Config大功能.模块配置dic.Clear),
        new("GameConfig.初始化弟子配置", GameConfig.初始化弟子配置, GameConfig.重置弟子配置),
        new("GameConfig.初始化装备配置", GameConfig.初始化装备配置, GameConfig.重置装备配置),
        new("GameConfig.初始化突破魂魄所需配置", GameConfig.初始化突破魂魄所需配置, GameConfig.重置突破魂魄所需配置),
        new("GameConfig.初始化道具配置", GameConfig.初始化道具配置, GameConfig.重置道具配置),
        new("GameConfig.初始化行舟配置", GameConfig.初始化行舟配置, GameConfig.重置行舟配置),
        new("GameConfig.奇遇_初始化侠客行奖励", GameConfig.奇遇_初始化侠客行奖励, GameConfig.重置侠客行奖励),
        new("GameConfig.初始化武林意志配置", GameConfig.初始化武林意志配置, GameConfig.重置武林意志配置),
        new("Config玩家经验.初始化配置", Config玩家经验.初始化配置, () => Config玩家经验.等级经验 = null),
        new("丹药元数据C.初始化", Rules.Arts.丹药元数据C.初始化, Rules.Arts.丹药元数据C.重置),
        new("经脉config.初始化配置", 经脉config.初始化配置, 经脉config.重置),
        new("武功Config.初始化配置", Arts.武功表接入.初始化配置, Arts.武功表接入.重置),
        new("GameConfig.初始化缘分配置", GameConfig.初始化缘分配置, GameConfig.重置缘分配置),
        new("GameConfig.初始化弟子_缘分配置", GameConfig.初始化弟子_缘分配置, GameConfig.重置弟子_缘分配置),
        new("商贾config.初始化配置", Rules.Shops.商贾config.初始化配置, Rules.Shops.商贾config.重置),
        new("背包config.初始化配置", Equipment.背包config.初始化配置, Equipment.背包config.重置),
        new("商贾config.初始化数据", Rules.Shops.商贾config.初始化数据),
        new("名山C.初始化配置", Modes.名山C.初始化配置, Modes.名山C.重置配置),
        new("物品Config.初始化配置", Local.Equipment.物品Config.初始化配置, Local.Equipment.物品Config.重置),
        new("血战Data.初始化血战对阵字典", Rules.Modes.血战Data.初始化血战对阵字典, Rules.Modes.血战Data.重置血战对阵字典),
        new("GameConfig.初始化_论剑商店", GameConfig.初始化_论剑商店, GameConfig.重置论剑商店),
        new("GameConfig.初始化_高人传授数据", GameConfig.初始化_高人传授数据, GameConfig.重置高人传授数据),
        new("真气数据.初始化真气元数据", Arts.真气数据.初始化真气元数据, Arts.真气数据.重置元数据),
        new("活动工具C.初始化活动元数据", Events.活动工具C.初始化活动元数据, Events.活动工具C.活动元数据表.Clear),
        new("活动工具C.活动弟子对应销售描述_配置方法", Events.活动工具C.活动弟子对应销售描述_配置方法, Events.活动工具C.活动弟子对应销售描述.Clear),
        new("每日任务Data.初始化配置", Events.每日任务Data.初始化配置, Events.每日任务Data.清空配置),
        new("签到数据.初始化签到奖励配置", Events.签到数据.初始化签到奖励配置, Events.签到数据.清空奖励配置),
        new("龙脉Config.奇遇_龙脉初始化", Rules.Events.龙脉Config.奇遇_龙脉初始化, Rules.Events.龙脉Config.重置),
    ];

    private static bool _已初始化;
    private static readonly List<string> _执行记录 = [];

    /// <summary>True once the tables have been built.</summary>
    public static bool 已初始化 => _已初始化;

    /// <summary>Names of the steps visited by the last build, in order; steps without an initialiser included.</summary>
    internal static IReadOnlyList<string> 执行记录 => _执行记录;

    /// <summary>
    /// Calls every initialiser in order, once per run of the client; later calls do nothing. A step that throws
    /// is logged and the rest still run, so one bad table does not leave the others empty.
    /// </summary>
    public static void 初始化全部配置()
    {
        // Scenes side by side (tests') build their hosts at once: the first builds the tables, the others wait.
        lock (_执行记录)
        {
            初始化一次();
        }
    }

    private static void 初始化一次()
    {
        if (_已初始化)
        {
            Log.Debug("static tables already built");
            return;
        }

        _已初始化 = true;
        _执行记录.Clear();
        foreach (var 步 in 步骤)
        {
            _执行记录.Add(步.名字);
            if (步.初始化 is null)
            {
                continue;
            }

            try
            {
                步.初始化();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"start-up step {步.名字} failed");
            }
        }
    }

    /// <summary>Empties every table this bootstrap builds so it can run again; for tests and benchmarks only.</summary>
    internal static void 重置()
    {
        lock (_执行记录)
        {
            全部清空();
        }
    }

    private static void 全部清空()
    {
        foreach (var 步 in 步骤)
        {
            步.重置?.Invoke();
        }

        _执行记录.Clear();
        _已初始化 = false;
    }
}
