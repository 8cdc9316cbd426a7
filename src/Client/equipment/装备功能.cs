using Client.Player;
using Rules.Equipment;

namespace Client.Equipment;

/// <summary>Equipment, the bag and the reward triple.</summary>
[功能登记]
public sealed class 装备功能 : I客户端功能
{
    /// <summary>Owned equipment from which every module button (and the home button) opens the smelting reminder instead.</summary>
    public const int 装备熔炼提示数量 = 200;

    /// <summary>The equipment and item definitions, and the bag (after the goods it holds).</summary>
    public IEnumerable<表步骤> 静态表 =>
    [
        new(30, "GameConfig.初始化装备配置", Rules.Tables.GameConfig.初始化装备配置, Rules.Tables.GameConfig.重置装备配置),
        new(50, "GameConfig.初始化道具配置", Rules.Tables.GameConfig.初始化道具配置, Rules.Tables.GameConfig.重置道具配置),
        new(160, "背包config.初始化配置", 背包config.初始化配置, 背包config.重置),
    ];

    public void 登记()
    {
        // Too much equipment: every module button and the home button lead to the smelting reminder.
        框架钩子.登记打开前守卫(_ => 新装备数据C.instance.拥有装备List.Count >= 装备熔炼提示数量 ? "装备熔炼提示" : null);

        账号加载序列.登记(账号加载序列.装备, () => 新装备数据C.instance.向服务器读取装备列表(0), id => Protocol.Equipment.装备列表请求.请求(id, 0));
        账号加载序列.登记(账号加载序列.装备碎片, () => 新装备数据C.instance.向服务器读取装备碎片列表(), Protocol.Equipment.装备请求.碎片请求);
        账号加载序列.登记(账号加载序列.已抽出装备, () => 新装备数据C.instance.向服务器读取已抽出装备列表(), Protocol.Equipment.装备请求.已抽出请求);
        账号加载序列.登记(账号加载序列.背包, () => 背包config.instance.向服务器读取背包道具列表(), Protocol.Equipment.背包请求.请求);

        // The bag also counts the shout tokens; a redeemed gift code's item is granted through the reward popup,
        // so the player sees what the code gave.
        世界消息数据.instance.道具数量 = id => 背包config.instance.根据ID获取背包道具数量(id);
        主页面数据.instance.物品放入背包 = (id, n) => UIManager.instance?.通用奖励弹出([new 奖励展示Data((int)奖励类型.道具, id, n)]);
    }

    /// <summary>The list sources the stores answer in the scene's list registry.</summary>
    public void 放入场景(Scene scene) => 存储数据源.登记全部();

    public void 重置() => 背包config.重置();
}
