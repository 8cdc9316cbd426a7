using Client.Tables;
using Engine.Input;
using Rules.Tables;

namespace Client.Net;

/// <summary>
/// The login screen itself: binds the controls of <see cref="登录注册布局"/>, routes its buttons to the login logic
/// and shows what the logic asks for. It stands in the scene from start-up; nothing opens it by name.
/// </summary>
public partial class 登录注册C : UI基类, I登录注册视图
{
    /// <summary>Digits an account number may have: with three zone digits it still fits a signed 64-bit number.</summary>
    public const int 账号最大长度 = 15;

    // Twenty characters stay within the 64 UTF-8 bytes a server takes for a password.
    public const int 密码最大长度 = 20;

    private GameObject? _登录注册面板;
    private GameObject? _登录面板;
    private GameObject? _注册面板;
    private GameObject? _进入游戏面板;
    private GameObject? _选区面板;
    private GameObject? _选区父物体;
    private InputField? _登录账号;
    private InputField? _登录密码;
    private InputField? _账号;
    private InputField? _密码;
    private Text? _区名;
    private Button[] _最近区按钮 = [];

    // The zone each recent-zone button shows now; its click reads it, so a button never selects a zone from an
    // earlier opening of the panel.
    private readonly int[] _最近区 = [-1, -1, -1];

    protected override void 界面创建()
    {
        instance = this;
        视图 = this;
        // The engine's real-time clock starts with the game; tests own it.
        当前时间 = () => (float)Time.RealTime;

        取文本("T版本号").Value = 版本文本;
        _登录注册面板 = 取面板("登录注册面板");
        _登录面板 = 取面板("登录面板");
        _注册面板 = 取面板("注册面板");
        _进入游戏面板 = 取面板("进入游戏面板");
        _选区面板 = 取面板("选区面板");
        _登录账号 = 账号输入(取输入框("登录账号"));
        _登录密码 = 密码输入(取输入框("登录密码"));
        _账号 = 账号输入(取输入框("账号"));
        _密码 = 密码输入(取输入框("密码"));
        _区名 = 取按钮("选区按钮").GameObject.GetChild(0).GetComponent<Text>()
            ?? throw new KeyNotFoundException("选区按钮 的第一个子物体不是文本");

        var 最近 = GameObject.Get("最近登录区");
        _最近区按钮 = new Button[3];
        for (var i = 0; i < _最近区按钮.Length; i++)
        {
            var 序号 = i;
            var b = 最近.GetChild(i).GetComponent<Button>() ?? throw new KeyNotFoundException($"最近登录区 的第 {i} 个子物体不是按钮");
            b.OnClick.AddListener(() => 点击区服(_最近区[序号]));
            _最近区按钮[i] = b;
        }

        _选区父物体 = GameObject.Get("选区父物体");
        var 模板 = _选区父物体.GetChild(0);
        if (模板.GetComponent<Button>() == null || 模板.ChildCount == 0)
        {
            throw new KeyNotFoundException("选区父物体 的模板要是带文字的按钮");
        }

        模板.SetActive(false);
    }

    /// <summary>The screen's start: the saved account, the zone count (or a review build's account).</summary>
    protected override void Start() => 启动(GameConfig.送审包);

    /// <summary>Nothing: the screen fills itself from its replies.</summary>
    public override void 数据填充()
    {
    }

    /// <summary>A form that opens takes the typing in its first field.</summary>
    private static void 聚焦(InputField? 框)
    {
        if (框 != null)
        {
            EventSystem.Current?.SetSelectedGameObject(框.GameObject);
        }
    }

    public override void 点击按钮(Button btn)
    {
        base.点击按钮(btn);
        switch (btn.GameObject.Name)
        {
            case "提交登录":
                点击提交登录(_登录账号!.Text, _登录密码!.Text);
                break;
            case "打开登录面板":
                _登录面板!.SetActive(true);
                _登录注册面板!.SetActive(false);
                if (_登录账号!.Text.Length == 0 && 存档控制器.Instance.当前账号.账号 is { Length: > 0 } 上次)
                {
                    // The account last used is offered; the password is typed again.
                    _登录账号.Text = 上次;
                }

                聚焦(_登录账号);
                break;
            case "打开注册面板":
                _注册面板!.SetActive(true);
                _登录注册面板!.SetActive(false);
                聚焦(_账号);
                break;
            case "关闭注册面板":
                _注册面板!.SetActive(false);
                _登录注册面板!.SetActive(true);
                break;
            case "切换账号":
                _登录注册面板!.SetActive(true);
                _进入游戏面板!.SetActive(false);
                break;
            case "进入江湖按钮":
                点击进入江湖();
                break;
            case "提交注册":
                点击提交注册(_账号!.Text, _密码!.Text);
                break;
            case "选区按钮":
                打开选区面板();
                break;
            case "关闭登录面板":
                _登录面板!.SetActive(false);
                _登录注册面板!.SetActive(true);
                break;
        }
    }

    /// <summary>Developer load test: the space key starts <see cref="Start1"/> every second from three seconds on.
    /// Nothing in the game calls it.</summary>
    public void Update1()
    {
        if (Keyboard.WasPressed(Key.Space))
        {
            InvokeRepeating(Start1, 3f, 1f);
        }
    }

    // ---- what the logic shows --------------------------------------------------------------------------------

    void I登录注册视图.显示进入游戏面板(string 区名)
    {
        _登录注册面板!.SetActive(false);
        _注册面板!.SetActive(false);
        _登录面板!.SetActive(false);
        _进入游戏面板!.SetActive(true);
        _区名!.Value = 区名;
    }

    void I登录注册视图.显示选区面板(IReadOnlyList<int> 最近登录区, IReadOnlyList<int> 区服列表)
    {
        _选区面板!.SetActive(true);
        for (var i = 0; i < _最近区按钮.Length; i++)
        {
            var 有 = i < 最近登录区.Count;
            _最近区[i] = 有 ? 最近登录区[i] : -1;
            var go = _最近区按钮[i].GameObject;
            go.SetActive(有);
            if (有)
            {
                标签(go).Value = 通过区数获得区名(最近登录区[i]);
            }
        }

        // the rows follow the hidden template, child 0; a row's click picks the zone it shows now
        var 父 = _选区父物体!;
        _区服 = 区服列表;
        _区服行 ??= new 行列表(() => 父, 位 =>
        {
            var 行 = GameObject.Instantiate(父.GetChild(0));
            行.GetComponent<Button>()!.OnClick.AddListener(() => 点击区服(_区服[位]));
            return 行;
        });
        _区服行.显示(区服列表, (行, 区, _) =>
        {
            行.Name = "区服" + 区;
            标签(行).Value = 通过区数获得区名(区);
        });
        登录注册布局.选区合身(_选区面板!, 区服列表.Count);
    }

    private IReadOnlyList<int> _区服 = [];
    private 行列表? _区服行;

    void I登录注册视图.关闭选区面板(string 区名)
    {
        _选区面板!.SetActive(false);
        _区名!.Value = 区名;
    }

    void I登录注册视图.填写注册输入(string 账号, string 密码)
    {
        _账号!.Text = 账号;
        _密码!.Text = 密码;
    }

    // ---- helpers ---------------------------------------------------------------------------------------------

    private void 点击区服(int 区)
    {
        选区(区);
    }

    private static Text 标签(GameObject 按钮) =>
        按钮.GetChild(0).GetComponent<Text>() ?? throw new KeyNotFoundException(按钮.PathName + " 的第一个子物体不是文本");

    private static InputField 账号输入(InputField f)
    {
        f.CharacterLimit = 账号最大长度;
        f.OnValidateInput = (_, _, c) => char.IsAsciiDigit(c) ? c : '\0';
        return f;
    }

    private static InputField 密码输入(InputField f)
    {
        f.CharacterLimit = 密码最大长度;
        f.ContentType = ContentType.Password;
        return f;
    }
}
