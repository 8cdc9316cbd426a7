namespace Client.Net;

/// <summary>"设备登录提示": the account was entered on another device; "确定按钮" ends the game.</summary>
public class 其他设备登录C : UI基类
{
    public override void 数据填充()
    {
    }

    public override void 点击按钮(Button btn)
    {
        base.点击按钮(btn);
        if (btn.GameObject.Name == "确定按钮")
        {
            应用程序.退出();
        }
    }
}
