using Client.Net;
using Engine.Input;
using Engine.UI;

namespace Client.Tests.Login;

/// <summary>Tab, Enter and Esc on the login screen and its panels, as a desktop player uses them.</summary>
[并行安全]
public class 桌面按键Tests
{
    private const string 手机号 = "13912345678";
    private const string 口令 = "门派口令1";

    private static InputField 输入框(登录测试场景 s, string 名字) => s.Host.Get(名字).GetComponent<InputField>()!;

    [Fact]
    public void Tab_and_shift_tab_move_between_the_fields_of_the_open_form_in_reading_order()
    {
        using var s = new 登录测试场景();
        s.Host.Click("打开登录面板");
        var 账号 = 输入框(s, "登录账号");
        var 密码 = 输入框(s, "登录密码");

        // The opened form already types into its first field.
        Assert.True(账号.IsFocused);
        s.Host.Type("139");
        s.Host.PressKey(Key.Tab);
        Assert.True(密码.IsFocused);
        Assert.False(账号.IsFocused);
        s.Host.PressKey(Key.Tab);
        Assert.True(账号.IsFocused); // round again

        // Shift is held through the scripted platform so that it is still down when Tab arrives,
        // and released by hand afterwards.
        s.Host.Scripted.PressKey(Key.LeftShift);
        s.Host.PressKey(Key.Tab);
        s.Host.Scripted.ReleaseKey(Key.LeftShift);
        Assert.True(密码.IsFocused);
        Assert.Equal("139", 账号.Text);
    }

    [Fact]
    public void Enter_in_the_form_presses_its_submit_button()
    {
        using var s = new 登录测试场景();
        s.账号服务.Register(long.Parse(手机号), 口令);
        // The last-click time starts at 0, so without these two seconds Enter would meet the same
        // refusal as a click that comes too early.
        s.Host.Advance(2);
        s.Host.Click("打开登录面板");
        s.输入("登录账号", 手机号);
        s.输入("登录密码", 口令);

        s.Host.PressKey(Key.Enter);
        s.Host.Step();

        Assert.Equal(["登录成功!"], s.提示);
        Assert.True(s.显示着("进入游戏面板"));
    }

    [Fact]
    public void Esc_closes_the_topmost_panel_like_its_back_button_and_never_the_login_screen_itself()
    {
        using var s = new 登录测试场景();
        s.Host.Click("打开注册面板");
        Assert.True(s.显示着("注册面板"));

        s.Host.PressKey(Key.Escape);
        s.Host.Step();
        Assert.False(s.显示着("注册面板"));
        Assert.True(s.显示着("登录注册面板"));

        // With the form gone, nothing is left above the choice panel, so this second Esc must
        // change nothing.
        s.Host.PressKey(Key.Escape);
        s.Host.Step();
        Assert.True(s.显示着("登录注册面板"));
        Assert.True(s.登录.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Esc_closes_the_zone_panel_over_the_enter_panel_and_not_what_lies_behind_it()
    {
        // A saved account with its password makes the scene start on the enter panel, which holds
        // the zone button.
        using var s = new 登录测试场景(() =>
        {
            var a = 存档控制器.Instance.当前账号;
            (a.账号, a.密码) = (手机号, 口令);
        });
        s.Host.Click("选区按钮");
        Assert.True(s.显示着("选区面板"));

        s.Host.PressKey(Key.Escape);
        s.Host.Step();

        Assert.False(s.显示着("选区面板"));
        Assert.True(s.显示着("进入游戏面板"));
    }
}
