using Client.Arts;
using Client.Disciples;
using Client.Equipment;
using Client.Events;
using Client.Framework;
using Client.Framework.Kit;
using Client.Net;
using Client.Player;
using Client.Shops;
using Client.Story;
using Client.Tables;

namespace Client;

/// <summary>
/// The one place where the features plug into the framework, which knows none of them. The game scene calls
/// <see cref="全部登记"/> once per scene, after <see cref="客户端状态.全部重置"/>. A feature adds its lines here:
/// a guard before a screen opens, a red-dot source, a "new server day" subscriber, a home-click subscriber.
/// </summary>
public static class 功能钩子
{
    /// <summary>Owned equipment from which every module button (and the home button) opens the smelting reminder instead.</summary>
    public const int 装备熔炼提示数量 = 200;

    public static void 全部登记()
    {
        // The one source of the sect level, for the tables and the screen base alike.
        门派等级来源.读取 = () => 资源管理器.等级;

        // The transport reports global reply statuses; the login folder shows them.
        全局状态处理.登记();

        // Too much equipment: every module button and the home button lead to the smelting reminder.
        框架钩子.登记打开前守卫(_ => 新装备数据C.拥有装备List.Count >= 装备熔炼提示数量 ? "装备熔炼提示" : null);

        // Red dot of data number 1: today's sign-in is still open.
        框架钩子.登记红点来源(1, () => 签到数据.今日签到情况 == 0);

        框架钩子.登记新服务器日(() => 签到数据.拉取签到服务器数据());
        框架钩子.登记新服务器日(() => 月卡数据.向服务器读取资源());
        框架钩子.登记新服务器日(() => 活动工具C.读取今日活动列表());

        // The account load's steps whose stores live in their own features; the bag also counts the shout tokens
        // and takes the gift code's item.
        账号加载序列.登记(账号加载序列.真气, () => 真气数据.向服务器读取真气列表(0));
        账号加载序列.登记(账号加载序列.装备, () => 新装备数据C.向服务器读取装备列表(0));
        账号加载序列.登记(账号加载序列.装备碎片, 新装备数据C.向服务器读取装备碎片列表);
        账号加载序列.登记(账号加载序列.已抽出装备, 新装备数据C.向服务器读取已抽出装备列表);
        // The manuals name the arts they are attached to, so they are read right after the arts (144, this
        // client's own read: nothing else brings the manuals at login).
        账号加载序列.登记(账号加载序列.武功, () => 武功数据C.向服务器读取武功列表(0) && 秘诀管理器.向服务器读取秘诀与残页());
        账号加载序列.登记(账号加载序列.已抽出武功, 武功数据C.向服务器读取已抽出武功列表);
        账号加载序列.登记(账号加载序列.背包, 背包config.向服务器读取背包道具列表);
        账号加载序列.登记(账号加载序列.登录后列表, () => GameMainData.instance?.登录后加载的数据() ?? false);
        传书Data.列表重读 = () => GameMainData.instance?.传书初始化数据();
        每日任务Data.重新读取 = () => GameMainData.instance?.每日任务初始化数据();
        世界消息C.道具数量 = 背包config.根据ID获取背包道具数量;
        // A redeemed gift code's item is granted through the reward popup, so the player sees what the code gave.
        主页面C.物品放入背包 = (id, n) => UIManager.instance?.通用奖励弹出([new 奖励展示Data((int)奖励类型.道具, id, n)]);

        // The shout board opens over the home page; its row lives beside the fixed table.
        Config大功能.附加("千里传音", new 模块data(1, 1, 1, false, 0, UI层级.默认, "主页面", true));

        框架钩子.登记回到主页(() => 主页面C.instance?.刷新界面红点(true));
        框架钩子.登记回到主页(() =>
        {
            var 引导 = Guidance.instance;
            if (引导 != null && 引导.引导进度 is 6 or 22)
            {
                引导.打开引导();
            }
        });

        ID转nameC.名字来源 = (类型, id) => 类型 switch
        {
            ID转nameC.转化类型.武功 => 武功Config.查看元数据(id)?.武功名字,
            ID转nameC.转化类型.弟子 => 弟子数据C.get弟子元Data(id)?.名字,
            _ => null,
        };
        ID转nameC.图标来源 = 图标;

        // List sources reach the server the way the stores do.
        数据源基类.账号ID = () => 请求通道.账号ID();
        数据源基类.发送 = 请求 => 请求通道.发送(请求);
    }

    /// <summary>An art by its reach, a piece of equipment by its kind, a disciple: each on its quality frame.</summary>
    private static Engine.Rendering.Sprite 图标(ID转nameC.转化类型 类型, int id)
    {
        switch (类型)
        {
            case ID转nameC.转化类型.武功:
                var 武功 = id > 0 ? 武功Config.查看元数据(id) : null;
                var 范围 = 武功 == null ? -1 : 武功.武功范围;
                return Engine.SpriteLibrary.FramedIcon(范围 >= 0 && 范围 < 图标表.武功范围.Length ? 图标表.武功范围[范围] : 图标表.武功类别[0], 武功?.品质 ?? -1);
            case ID转nameC.转化类型.装备:
                return GameConfig.装备config.TryGetValue(id.ToString(System.Globalization.CultureInfo.InvariantCulture), out var 行)
                    ? Engine.SpriteLibrary.FramedIcon(图标表.装备(行.名字, (装备类型)行.类型), 行.品质)
                    : Engine.SpriteLibrary.FramedIcon(图标表.通用, -1);
            default:
                return Engine.SpriteLibrary.FramedIcon(图标表.操作["弟子"], -1);
        }
    }

    /// <summary>The feature objects every game scene holds beside the framework's, and the list sources the
    /// stores answer in the scene's list registry.</summary>
    public static void 放入场景(Engine.Scene scene)
    {
        框架场景.添加根("资源管理器", scene).AddComponent<资源管理器>();
        存储数据源.登记全部();
    }
}
