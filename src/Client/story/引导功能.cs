using Client.Framework;

namespace Client.Story;

/// <summary>The new-player guide: it goes on at its home-page steps after a home click.</summary>
[功能登记]
internal sealed class 引导功能 : I客户端功能
{
    public void 登记() => 框架钩子.登记回到主页(() =>
    {
        var 引导 = Guidance.instance;
        if (引导 != null && 引导.引导进度 is 6 or 22)
        {
            引导.打开引导();
        }
    });
}
