namespace Client.Lists;

/// <summary>The list registry's sources and scroll-list converters.</summary>
[功能登记]
internal sealed class 列表功能 : I客户端功能
{
    public void 登记() => 列表源注册.全部登记();
}
