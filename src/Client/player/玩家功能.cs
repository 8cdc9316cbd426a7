using Client.Tables;
using Rules.Tables;

namespace Client.Player;

/// <summary>The player's resources, the home page, the account load and the shout board.</summary>
[功能登记]
internal sealed class 玩家功能 : I客户端功能
{
    /// <summary>The disciples, their breakthroughs, meridians and bonds, and the sect experience curve. The bond
    /// texts embed disciple, equipment and art names, so they come after those tables.</summary>
    public IEnumerable<表步骤> 静态表 =>
    [
        new(20, "GameConfig.初始化弟子配置", GameConfig.初始化弟子配置, GameConfig.重置弟子配置),
        new(40, "GameConfig.初始化突破魂魄所需配置", GameConfig.初始化突破魂魄所需配置, GameConfig.重置突破魂魄所需配置),
        new(90, "Config玩家经验.初始化配置", Config玩家经验.初始化配置, () => Config玩家经验.等级经验 = null),
        new(110, "经脉config.初始化配置", 经脉config.初始化配置, 经脉config.重置),
        new(130, "GameConfig.初始化缘分配置", GameConfig.初始化缘分配置, GameConfig.重置缘分配置),
        new(140, "GameConfig.初始化弟子_缘分配置", GameConfig.初始化弟子_缘分配置, GameConfig.重置弟子_缘分配置),
    ];

    public void 登记()
    {
        // The one source of the sect level, for the tables and the screen base alike.
        门派等级来源.读取 = () => 资源管理器.instance.等级;

        // The shout board opens over the home page; its row lives beside the fixed table.
        Config大功能.附加("千里传音", new 模块data(1, 1, 1, false, 0, UI层级.默认, "主页面", true));

        框架钩子.登记回到主页(() => 主页面C.instance?.刷新界面红点(true));

        // List sources reach the server the way the stores do.
        数据源基类.账号ID = () => 请求通道.账号ID();
        数据源基类.发送 = 请求 => 请求通道.发送(请求);
    }

    public void 放入场景(Scene scene) => 资源管理器.放入(scene);

    /// <summary>The resource store is the scene's: a fresh client on the same scene starts its values again.</summary>
    public void 重置() => 场景单例.取<资源管理器>()?.重置();
}
