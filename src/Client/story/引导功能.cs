using Client.Framework;
using Engine;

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

    // The guide's progress lives in the scene: the resource read stores it and the screens test it.
    public void 放入场景(Scene scene) => 框架场景.添加根("Guidance", scene).AddComponent<Guidance>();
}
