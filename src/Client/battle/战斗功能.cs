using Client.Framework;

namespace Client.Battle;

/// <summary>The lineup store and the lineup viewer's record.</summary>
[功能登记]
internal sealed class 战斗功能 : I客户端功能
{
    public void 重置()
    {
        阵容数据.重置();
        Screens.通用阵容详情Data.重置();
    }
}
