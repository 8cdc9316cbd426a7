namespace Client.Shops;

/// <summary>
/// Shows a payment page's address when no browser could open it, with the reason, and copies it for the player
/// to open by hand; the screen that offered the page reads its state again when the game comes back.
/// </summary>
public sealed class 支付地址C : UI基类, I打开于<string>
{
    public const string 原因 = "未能打开浏览器，请复制下面的地址，在浏览器中打开完成支付。支付完成后回到游戏即可到账。";

    /// <summary>The address shown and copied.</summary>
    public string 地址 { get; private set; } = string.Empty;

    public void 打开于(string 对象) => 地址 = 对象 ?? string.Empty;

    public override void 数据填充()
    {
        取文本("T原因").Value = 原因;
        取文本("T支付地址").Value = 地址;
    }

    public override void 点击按钮(Button btn)
    {
        base.点击按钮(btn);
        if (btn.GameObject.Name == "复制地址按钮" && 地址.Length > 0)
        {
            EngineHost.Current?.Platform.SetClipboardText(地址);
            提示("地址已复制");
        }
    }
}
