using Client.Framework;

namespace Client.Shops;

/// <summary>The monthly card and the reward grants.</summary>
[功能登记]
internal sealed class 商店功能 : I客户端功能
{
    public void 登记() => 框架钩子.登记新服务器日(() => 月卡数据.向服务器读取资源());

    public void 重置()
    {
        月卡数据.重置();
        奖励C.重置();
    }
}
