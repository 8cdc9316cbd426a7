namespace Client.Local.Arts;

/// <summary>
/// A row button whose caption is either an action (a state's name) or a running job's time left: while the caption
/// reads as a clock ("00:00:29") the button shows a state, a light plate with ink figures and an hourglass before
/// them; otherwise it is the cinnabar action. It sits on the button and reads its caption each frame.
/// </summary>
public sealed class 计时态 : Component
{
    /// <summary>The name of the button's caption.</summary>
    public string 字名 = string.Empty;

    private bool? _计时;

    // Found once: the button and its caption (a copied row's copy points at its own).
    private Button? _钮;
    private Text? _字;

    /// <summary>Whether <paramref name="字"/> is a clock: digits in two-digit groups joined by ':'.</summary>
    public static bool 是时刻(string 字) =>
        字.Length >= 5 && 字.Split(':') is { Length: >= 2 } 段 && 段.All(s => s.Length == 2 && s.All(char.IsAsciiDigit));

    /// <summary>Adds the look to <paramref name="b"/>, whose caption is <paramref name="字"/>, with an hourglass at its left.</summary>
    public static void 加上(Button b, Text 字)
    {
        var 漏 = 界面搭建.图标("计时图标", b.GameObject, "hourglass", 28, 界面样式.提示字色);
        漏.GameObject.位置(new Vector2(0, 0.5f), new Vector2(26, 0), new Vector2(28, 28));
        漏.GameObject.SetActive(false);
        b.GameObject.AddComponent(new 计时态 { 字名 = 字.GameObject.Name });
    }

    protected override void LateUpdate()
    {
        if ((_钮 ??= GetComponent<Button>()) is not { } b || (_字 ??= GameObject.Find(字名)?.GetComponent<Text>()) is not { } t)
        {
            return;
        }

        var 计时 = 是时刻(t.Value);
        if (_计时 == 计时)
        {
            return;
        }

        _计时 = 计时;
        var 样式 = 计时 ? 按钮样式.浅 : 按钮样式.主;
        b.换样式(样式);
        t.Color = 界面搭建.按钮字色(样式);
        t.Outline = 计时 ? Color.Clear : 界面样式.描边色 with { A = 0.45f };
        GameObject.Find("计时图标")?.SetActive(计时);

        // The figures move right of the hourglass; an action's caption stays centred.
        t.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(计时 ? 18 : 0, 0), new Vector2(计时 ? 124 : 160, 50));
    }
}
