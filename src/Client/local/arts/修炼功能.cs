namespace Client.Local.Arts;

/// <summary>The local cultivation screens' lists and stores.</summary>
[功能登记]
internal sealed class 修炼功能 : I客户端功能
{
    public void 登记()
    {
        GameMainData.登记列表("武功UI列表", 本地武功.武功UI列表);
        GameMainData.登记列表("秘诀残本列表", 本地武功.残本列表);
    }
}
