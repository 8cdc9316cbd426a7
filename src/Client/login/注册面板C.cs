namespace Client.Net;

/// <summary>The registration screen: it has no behaviour of its own; the login screen handles its form.</summary>
public class 注册面板C : UI基类
{
    public override void 数据填充()
    {
    }

    public override void 点击按钮(Button btn) => base.点击按钮(btn);
}
