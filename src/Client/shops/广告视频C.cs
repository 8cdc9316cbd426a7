namespace Client.Shops;

/// <summary>
/// Plays the in-window video for its seconds on the real-time clock, then hands the reward notice on once and
/// closes; "关闭视频" before the end closes it and grants nothing.
/// </summary>
public sealed class 广告视频C : Component, I界面控制器
{
    private Text? _秒;
    private Slider? _进度;
    private RectTransform? _山;
    private Action? _发放;
    private double _开始;
    private float _时长;

    /// <summary>Whether a video is playing.</summary>
    public bool 播放中 => _发放 != null;

    protected override void Awake() => 绑定控件();

    public void 绑定控件()
    {
        if (_秒 != null)
        {
            return;
        }

        _秒 = GameObject.Get<Text>("框/剩余秒数");
        _进度 = GameObject.Get<Slider>("框/进度");
        _山 = GameObject.Get("框/画面/山").Transform;
        GameObject.Get<Button>("框/关闭视频").OnClick.AddListener(关闭);
    }

    /// <summary>Starts a video of <paramref name="时长"/> seconds whose end calls <paramref name="发放"/>.</summary>
    public void 播放(float 时长, Action 发放)
    {
        _发放 = 发放;
        _时长 = 时长;
        _开始 = Engine.Time.RealTime;
        GameObject.SetActive(true);
        GameObject.SetAsLastSibling();
        画(0);
    }

    protected override void Update()
    {
        if (_发放 is null)
        {
            return;
        }

        var 过 = (float)(Engine.Time.RealTime - _开始);
        if (过 < _时长)
        {
            画(过);
            return;
        }

        var 发放 = _发放;
        _发放 = null;
        GameObject.SetActive(false);
        发放();
    }

    private void 画(float 过)
    {
        var 剩 = (int)MathF.Ceiling(_时长 - 过);
        _秒!.Value = "视频播放中，" + 剩.ToString(CultureInfo.InvariantCulture) + "秒后获得奖励";
        _进度!.Value = _时长 <= 0 ? 1 : 过 / _时长;
        _山!.AnchoredPosition = new System.Numerics.Vector2(-过 / MathF.Max(_时长, 0.1f) * 560, 0);
    }

    private void 关闭()
    {
        _发放 = null;
        GameObject.SetActive(false);
    }
}

/// <summary>The game's video layer: the in-window video over every screen, a few seconds long.</summary>
public sealed class 窗口广告 : I广告播放
{
    public const float 时长 = 5;

    public void 加载并播放(int 类型, int 广告位, int 随机码, string 观看者, Action 发放奖励)
    {
        Log.Debug($"advertisement: type {类型}, slot {广告位}");
        if (视频() is { } 视频C)
        {
            视频C.播放(时长, 发放奖励);
        }
        else
        {
            Log.Warning("advertisement: no screen manager to show the video on");
        }
    }

    /// <summary>The one video object of the scene, made on first use on the system layer.</summary>
    public static 广告视频C? 视频()
    {
        if (场景单例.取<广告视频C>() is { IsAlive: true } 有)
        {
            return 有;
        }

        var 层 = UIManager.instance?.获取层级父物体(UI层级.系统);
        if (层 is null || Resources.Instantiate(广告视频布局.资源路径, 层) is not { } 物体)
        {
            return null;
        }

        物体.SetActive(false);
        var 视频C = 物体.GetComponent<广告视频C>()!;
        场景单例.设(视频C);
        return 视频C;
    }
}
