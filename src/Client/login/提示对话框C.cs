namespace Client.Net;

/// <summary>"版本更新提示" and "服务器维护提示": a message; "确定按钮" closes it.</summary>
public class 提示对话框C : UI基类
{
    public override void 数据填充()
    {
    }

    public override void 点击按钮(Button btn)
    {
        base.点击按钮(btn);
        if (btn.GameObject.Name == "确定按钮")
        {
            关闭页面();
        }
    }
}
