using Client.Player;
using Rules.Shops;

namespace Client.Shops;

/// <summary>The monthly card, the reward grants, the merchant's goods list and the payment pages.</summary>
[功能登记]
internal sealed class 商店功能 : I客户端功能
{
    /// <summary>The merchant's goods, and its rows once the bag's table stands.</summary>
    public IEnumerable<表步骤> 静态表 =>
    [
        new(150, "商贾config.初始化配置", 商贾config.初始化配置, 商贾config.重置),
        new(170, "商贾config.初始化数据", 商贾config.初始化数据),
    ];

    public void 登记()
    {
        框架钩子.登记新服务器日(() => 月卡数据.instance.向服务器读取资源());

        // The address popup opens over the card or sponsorship screen that offered the page.
        Tables.Config大功能.附加(支付地址布局.模块名, new Tables.模块data(2, 1, 1, false, 0, UI层级.弹出顶部, string.Empty, true));
        GameMainData.登记固定来源(商贾C.商贾来源, () => 商贾config.可见行().Count, i => 商贾config.可见行() is var 行 && i >= 0 && i < 行.Count ? new 商贾行显示(行[i], 资源管理器.instance.Vip等级, 商贾C.instance?.有买鸡活动 ?? false) : null);
    }
}
