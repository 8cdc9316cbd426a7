namespace Client.Net;

/// <summary>The login folder: it shows the transport's global reply statuses.</summary>
[功能登记]
internal sealed class 登录功能 : I客户端功能
{
    public void 登记() => 全局状态处理.登记();
}
