using Client.Equipment;
using Client.Net;

namespace Client.Player;

/// <summary>
/// The older rename dialog: renames the sect through the text channel ("101~account~name"); the reply "1" takes the
/// name, anything else (the empty text of a failed request among them) changes nothing. Its button handler does
/// nothing: confirm and cancel are wired to <see cref="确认改名"/> and <see cref="取消改名"/> when it is created.
/// </summary>
public sealed class 门派改名UIBase : UIBase
{
    public InputField 名字输入框 = null!;

    protected override void 界面创建()
    {
        层级 = UI层级.弹出顶部;
        名字输入框 = GameObject.Get("面板/内容/名字输入框").GetComponent<InputField>()!;
        名字输入框.OnValidateInput = 门派起名C.中文验证方法;
        门派名字规则.提示字数上限(名字输入框);
        GameObject.Get("面板/内容/确认改名按钮").GetComponent<Button>()!.OnClick.AddListener(确认改名);
        GameObject.Get("面板/取消改名按钮").GetComponent<Button>()!.OnClick.AddListener(取消改名);
    }

    /// <summary>Each showing puts the current name into the field.</summary>
    protected override void OnEnable() => 名字输入框.Text = 资源.门派名字;

    public override void 点击按钮(Button btn)
    {
    }

    /// <summary>Sends the name the field holds once it passes the naming checks (a refused name says why).</summary>
    public void 确认改名()
    {
        var 名字 = 名字输入框.Text;
        if (门派名字规则.拒绝原因(名字) is { } 原因)
        {
            提示(原因);
            return;
        }

        改名返回处理(服务器请求C.向服务器发送请求("101~" + 存档控制器.Instance.当前账号.账号 + "~" + 名字), 名字);
    }

    public void 改名返回处理(string 回复, string 名字)
    {
        if (回复 != "1")
        {
            return;
        }

        资源.门派名字 = 名字;
        主页面C.instance?.刷新主页面();
        背包config.instance.向服务器读取背包道具列表(); // the server spent a rename token

        提示("改名成功!");
        GameObject.SetActive(false);
    }

    public void 取消改名() => GameObject.SetActive(false);
}
