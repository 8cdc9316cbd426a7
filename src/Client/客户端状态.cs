using Client.Arts;
using Client.Battle;
using Client.Disciples;
using Client.Equipment;
using Client.Events;
using Client.Framework;
using Client.Net;
using Client.Player;
using Client.Shops;
using Client.Story;
using Client.Tables;
using QZNK;

namespace Client;

/// <summary>
/// The client's process-wide state (stores, the token, the hooks) and its one reset point: a new game scene starts
/// from a fresh client, so tests need no hand-written resets. What a scene holds (its screens, its managers) is the
/// scene's and goes with it. The static tables are built once per
/// process and stay; the network settings and the data directory belong to whoever starts the client.
/// A feature that adds a static adds its reset here.
/// </summary>
public static class 客户端状态
{
    public static void 全部重置()
    {
        // The link and the files.
        服务器请求C.重置();
        存档控制器.重置();
        应用程序.重置();

        // The framework. Screens, managers and the stores on scene objects belong to their scene (场景单例): a new
        // scene holds none, so only what lives outside a scene is reset here.
        场景单例.清空无主();
        框架钩子.重置();
        签到数据.重置();
        NotificationCenter.DefaultCenter.清空();
        Client.Shops.奖励C.重置();
        UIManager.上次拉取服务器日 = -1;
        数学工具.服务器本地时间差值 = 0;
        ID转nameC.名字来源 = null;
        门派等级来源.读取 = () => 0;

        // The features.
        资源管理器.等级 = 0;
        资源管理器.重置();
        设置UI.上次观看视频time = -5;
        弟子数据C.弟子动态配置数据.Clear();
        弟子数据C.data = null;
        新装备数据C.重置();
        背包config.重置();
        真气数据.重置();
        阵容数据.重置();
        Arts.武功数据C.重置();
        Arts.秘诀管理器.重置();
        Arts.服丹C.弟子列表状态 = null;
        奖励Data.论剑积分接收 = null;
        每日任务Data.重置();
        Battle.Screens.通用阵容详情Data.重置();
        月卡数据.重置();
        传书Data.重置();
        账号加载序列.重置();
        世界消息C.道具数量 = _ => 0;
        主页面C.物品放入背包 = null;
        Arts.Codex.掌握武林数据.重置();
    }
}
