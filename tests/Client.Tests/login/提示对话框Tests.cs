using Client.Net;
using StandIn;
using StandIn.Handlers;

namespace Client.Tests.Login;

/// <summary>The dialogs the transport opens on the global reply statuses, over a real stand-in.</summary>
[Collection(客户端状态集合.名字)]
public class 提示对话框Tests
{
    /// <summary>A zone-count handler that answers with one status character.</summary>
    private sealed class 状态回复(char 状态) : IHandler
    {
        public byte Operation => 107;

        public byte? SubOperation => null;

        public bool RequiresSession => false;

        public byte[] Handle(RequestContext context) => [(byte)状态];
    }

    private static 登录测试场景 启动(char 状态)
    {
        if (状态 == '=')
        {
            // The stand-in itself answers "=" to a client whose version tag is not its own.
            return new 登录测试场景(搭建后: () => 服务器请求C.版本号 = "OLD0000");
        }

        var handlers = new HandlerRegistry().Add(new RegisterHandler()).Add(new LoginCheckHandler()).Add(new EnterHandler())
            .Add(new 状态回复(状态));
        return new 登录测试场景(handlers: handlers);
    }

    [Theory]
    [InlineData('3', "设备登录提示", 提示对话框布局.设备登录文本, new[] { "读取失败!" })]
    [InlineData('=', "版本更新提示", 提示对话框布局.版本更新文本, new[] { "版本需要更新", "读取失败!" })]
    [InlineData('G', "服务器维护提示", 提示对话框布局.服务器维护文本, new[] { "服务器正在更新维护", "读取失败!" })]
    public void A_global_status_opens_its_dialog_over_the_login_screen(char 状态, string 界面, string 文本, string[] 提示)
    {
        using var s = 启动(状态); // the start-up zone count meets the status

        Assert.True(s.管理器.UI已打开字典.TryGetValue(界面, out var 对话框));
        Assert.True(对话框.ActiveInHierarchy);
        Assert.Contains(文本, s.Host.VisibleTexts(对话框));
        Assert.Equal(提示, s.提示);
        Assert.True(s.登录.GameObject.ActiveInHierarchy);
        Assert.Equal(1, s.登录.已开放区数); // the failed read left the default
    }

    [Theory]
    [InlineData('3', "设备登录提示", true)]
    [InlineData('=', "版本更新提示", false)]
    [InlineData('G', "服务器维护提示", false)]
    public void The_confirm_button_quits_after_another_device_and_closes_the_other_dialogs(char 状态, string 界面, bool 退出)
    {
        using var s = 启动(状态);
        var 听到 = 0;
        应用程序.退出请求 += () => 听到++;

        s.Host.Click(界面 + "/面板/确定按钮");

        Assert.Equal(退出, 应用程序.已请求退出);
        Assert.Equal(退出 ? 1 : 0, 听到);
        Assert.Equal(退出, s.管理器.UI已打开字典[界面].ActiveInHierarchy);
        Assert.True(s.登录.GameObject.ActiveInHierarchy);
    }
}
