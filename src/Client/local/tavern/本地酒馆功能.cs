using Client.Framework;

namespace Client.Local;

/// <summary>The tavern, wishes and search keep their state outside the scene: back to a fresh start.</summary>
[功能登记]
internal sealed class 本地酒馆功能 : I客户端功能
{
    public void 重置()
    {
        许愿管理器.重置();
        寻访管理器.重置();
    }
}
