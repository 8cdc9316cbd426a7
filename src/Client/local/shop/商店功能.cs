using Client.Local.Equipment;

namespace Client.Local.Shop;

/// <summary>The local shop, bag, wheels and ring: the bag's lists and the stores' resets.</summary>
[功能登记]
internal sealed class 商店功能 : I客户端功能
{
    /// <summary>The local item catalogue.</summary>
    public IEnumerable<表步骤> 静态表 => [new(190, "物品Config.初始化配置", 物品Config.初始化配置, 物品Config.重置)];

    public void 登记()
    {
        GameMainData.登记列表("包裹常用列表", () => 包裹列表.行(e => e.类别 == 道具名录.道具类别.常用));
        GameMainData.登记列表("包裹盒子列表", () => 包裹列表.行(e => e.类别 == 道具名录.道具类别.盒子));
        GameMainData.登记列表("包裹材料列表", () => 包裹列表.行(e => e.类别 == 道具名录.道具类别.材料));
        GameMainData.登记列表("包裹全部列表", () => 包裹列表.行(_ => true));
        GameMainData.登记列表("药匣列表", () => 包裹列表.行(包裹列表.是药));
    }
}
