namespace Client.Story;

/// <summary>The new-player guide: its overlay in every game scene, and its home-page steps after a home click.</summary>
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

    // Over every screen and popup, under the toasts: the guide's layer of the screen manager.
    public void 放入场景(Scene scene)
    {
        if (UIManager.instance?.获取层级父物体(UI层级.引导) is { } 层)
        {
            Guidance.创建(层);
            return;
        }

        // A scene without the screen manager (a bare test scene) still gets the guide's progress.
        Guidance.创建(框架场景.添加根("引导", scene));
    }
}
