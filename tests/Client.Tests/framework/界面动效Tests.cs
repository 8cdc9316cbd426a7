using Client.Framework;
using Engine.Input;
using Engine.UI;

namespace Client.Tests.Framework;

/// <summary>Screens the manager opens move in and close with Esc like their close button.</summary>
[并行安全]
public class 界面动效Tests : 框架测试场景
{
    [Fact]
    public void A_screen_grows_in_within_ten_frames_and_esc_closes_it_at_once_like_its_close_button()
    {
        管理器.OpenUI("测试背包");
        var 界面 = 管理器.UI已打开字典["测试背包"];
        var 动效 = 界面.GetComponent<OpenCloseMotion>();
        Assert.NotNull(动效);
        Assert.True(动效.IsOpening);

        Host.Step(10);
        Assert.False(动效.IsOpening);
        Assert.Equal(1f, 界面.Transform.LocalScale.X);

        // The content's own small close ("关闭小", hides its parent) lies on top, so it goes first; then the screen's.
        Host.PressKey(Key.Escape);
        Assert.False(界面.Get("内容").ActiveSelf);
        Assert.True(界面.ActiveSelf);
        Host.Step();
        Host.PressKey(Key.Escape);
        Assert.False(界面.ActiveSelf);
        Assert.Equal(["关闭小", "关闭按钮"], 界面.GetComponent<测试界面C>()!.点击记录);

        // Nothing else has a close button now: Esc again changes nothing.
        Host.Step();
        Host.PressKey(Key.Escape);
        Assert.False(界面.ActiveSelf);
    }
}
