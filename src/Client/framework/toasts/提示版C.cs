namespace Client.Framework;

/// <summary>The notice panel: a text and a close button that hides it again.</summary>
public class 提示版C : Component, I界面控制器
{
    public Text? 提示内容;
    private Button? _关闭;

    protected override void Awake() => 绑定控件();

    /// <summary>Shows the panel with <paramref name="文本"/>, wrapped inside its content area, until it is closed.</summary>
    public void 显示(string 文本)
    {
        绑定控件();
        提示内容!.Value = 文本;
        GameObject.SetActive(true);
    }

    public void 绑定控件()
    {
        提示内容 ??= GameObject.Get<Text>("提示内容");
        if (_关闭 == null)
        {
            _关闭 = GameObject.Get<Button>("关闭按钮");
            _关闭.OnClick.AddListener(() => GameObject.SetActive(false));
        }
    }
}
