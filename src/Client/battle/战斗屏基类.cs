using Engine.Tweens;
using Rules.Arts;
using Rules.Tables;

namespace Client.Battle;

/// <summary>
/// What the two battle screens share on the field that <see cref="战斗UI布局"/> builds: both sides' rows of seats,
/// the morale and round texts, the round banner, the phase-3 effect, the skip control and the result page; how a
/// side is seated and slides in, and how the banner comes and goes. Each screen plays its fight its own way.
/// </summary>
public abstract class 战斗屏基类 : 自绑界面基类, I界面控制器
{
    /// <summary>Rounds a phase lasts at most.</summary>
    public const int 回合上限 = 12;

    public int 左侧气势 = 100;
    public int 右侧气势 = 50;

    /// <summary>Offer the skip control once the round banner has gone.</summary>
    public bool canSkip = true;

    /// <summary>The seated records: true = left, false = right, in seat order.</summary>
    public readonly Dictionary<bool, List<战斗数据>> 战斗双方字典 = new() { [true] = [], [false] = [] };

    public RectTransform 战斗tf_左 = null!;
    public RectTransform 战斗tf_右 = null!;
    public RectTransform 左边人 = null!;
    public RectTransform 右边人 = null!;
    public Text T左侧气势 = null!;
    public Text T右侧气势 = null!;
    public Text T战斗回合数 = null!;
    public GameObject Round_Num_Go = null!;
    public GameObject Skip = null!;
    public GameObject FightWithinManaAndHp = null!;
    public GameObject 查看奖励按钮 = null!;
    public GameObject 战斗结果页面 = null!;

    private bool _已绑定;

    void I界面控制器.绑定控件() => 绑定();

    protected override void 界面创建() => 绑定();

    /// <summary>Binds the field's controls once (the screen may be handed a fight before it was ever shown).</summary>
    protected void 绑定()
    {
        if (_已绑定)
        {
            return;
        }

        _已绑定 = true;
        var g = GameObject;
        左边人 = g.Get("左边人").Transform;
        右边人 = g.Get("右边人").Transform;
        战斗tf_左 = g.Get("左边人/战斗tf_左").Transform;
        战斗tf_右 = g.Get("右边人/战斗tf_右").Transform;
        T左侧气势 = g.Get<Text>("顶栏/T左侧气势");
        T右侧气势 = g.Get<Text>("顶栏/T右侧气势");
        T战斗回合数 = g.Get<Text>("顶栏/T战斗回合数");
        Round_Num_Go = g.Get("Round_Num_Go");
        Skip = g.Get("Skip");
        FightWithinManaAndHp = g.Get("FightWithinManaAndHp");
        战斗结果页面 = g.Get("战斗结果页面");
        Skip.GetComponent<Button>()?.OnClick.AddListener(跳过);
        foreach (var 排 in new[] { 战斗tf_左, 战斗tf_右 })
        {
            foreach (var 座 in 排.GameObject.Children)
            {
                (座.GetComponent<战斗单位C>() ?? throw new InvalidOperationException(座.PathName + " is not a seat")).绑定();
            }
        }

        绑定其余(g);
    }

    /// <summary>The screen's own controls, bound once after the field's.</summary>
    protected abstract void 绑定其余(GameObject g);

    /// <summary>The skip control.</summary>
    public abstract void 跳过();

    protected static string 数(int v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>"回合3/12".</summary>
    protected static string 回合文本(int 回合) => "回合" + 数(回合) + "/" + 数(回合上限);

    protected static string 武功名(int id) => 武功Config.查看元数据(id)?.武功名字 ?? string.Empty;

    /// <summary>Writes both sides' morale ("气势120").</summary>
    protected void 写气势()
    {
        T左侧气势.Value = "气势" + 数(左侧气势);
        T右侧气势.Value = "气势" + 数(右侧气势);
    }

    /// <summary>Shows the skip control above everything on the field.</summary>
    protected void 显示跳过()
    {
        Skip.SetActive(true);
        Skip.SetAsLastSibling();
    }

    /// <summary>
    /// The round banner of <paramref name="阶段"/> (1 or 2): it fades in as its three words fly together, stays a
    /// second and fades out; <paramref name="落下"/> runs once it has gone.
    /// </summary>
    protected void 放回合旗(int 阶段, Action 落下)
    {
        var 旗 = Round_Num_Go;
        Tweener.Kill(旗, false);
        旗.SetActive(true);
        旗.SetAsLastSibling();
        旗.Transform.AnchoredPosition = Vector2.Zero;
        var 组 = 旗.GetComponent<CanvasGroup>()!;
        组.Alpha = 0;
        组.TweenAlpha(1, 0.7f).SetEase(Ease.InQuart);
        var t0 = 旗.Get("Text").Transform;
        var t1 = 旗.Get("Text1").Transform;
        var t2 = 旗.Get("Text2").Transform;
        旗.Get<Text>("Text1").Value = 阶段 == 1 ? "一" : "二";
        t0.AnchoredPosition = new Vector2(-1000, 0);
        t1.AnchoredPosition = new Vector2(0, 1000);
        t2.AnchoredPosition = new Vector2(1000, 0);
        t0.TweenAnchored(new Vector2(-70, 0), 0.7f).SetEase(Ease.InQuart);
        t1.TweenAnchored(Vector2.Zero, 0.7f).SetEase(Ease.InQuart);
        t2.TweenAnchored(new Vector2(70, 0), 0.7f).SetEase(Ease.InQuart).OnComplete(() =>
            组.TweenAlpha(0, 0.3f).SetDelay(1f).SetEase(Ease.Linear).OnComplete(() =>
            {
                旗.SetActive(false);
                落下();
            }));
    }

    /// <summary>How far apart the seats of a side with <paramref name="人数"/> fighters stand; a screen with room to spare spreads them.</summary>
    protected virtual float 座位间距(int 人数) => 战斗UI布局.座位间距;

    /// <summary>
    /// Seats a side: seat i takes record i (at most <paramref name="上限"/> of them) off screen on its side, the
    /// seated ones centred in their row, with its name, HP and portrait; seats without a record are hidden.
    /// </summary>
    protected void 坐一排(bool 左, List<战斗数据> 方, int 上限, Func<int, string> 名字, Func<int, int> 血量, Func<int, int>? 血量上限 = null)
    {
        var 排 = 左 ? 战斗tf_左 : 战斗tf_右;
        float 方位 = 左 ? -1 : 1;
        var 人数 = Math.Min(方.Count, 上限);
        for (var i = 0; i < 排.GameObject.ChildCount; i++)
        {
            var 座物体 = 排.GameObject.GetChild(i);
            var 座 = 座物体.GetComponent<战斗单位C>()!;
            if (i >= 人数)
            {
                座.停止动画();
                座物体.SetActive(false);
                continue;
            }

            var id = 方[i].弟子ID;
            座.设置座位高度(战斗UI布局.座位高度(i, 人数, 座位间距(人数)));
            座物体.Transform.AnchoredPosition = 座物体.Transform.AnchoredPosition with { X = 方位 * 1000 };
            座物体.SetActive(true);
            座.初始化数据(名字(i), 方位, 血量(i));
            方[i].绑定座位(座);
            座.设置头像(头像.弟子(id, 80), 品质(id));
            if (血量上限 != null)
            {
                座.设置血量上限(血量上限(i));
            }
        }
    }

    /// <summary>A disciple's quality for its portrait frame; the mountains' guards have none.</summary>
    private static int 品质(int 弟子id) =>
        弟子id >= GameConfig.名山守卫起始ID ? -1 : (int)GameConfig.get弟子元Data(弟子id).品质;

    /// <summary>
    /// Slides every shown seat in from its side, seat i 0.07 × i s after seat 0; <paramref name="右侧到齐"/> runs when
    /// the last shown seat on the right has arrived.
    /// </summary>
    protected void 回合进场(Action? 右侧到齐 = null)
    {
        foreach (var 左 in new[] { true, false })
        {
            var 排 = 左 ? 战斗tf_左 : 战斗tf_右;
            Tween? 最后 = null;
            for (var i = 0; i < 排.GameObject.ChildCount; i++)
            {
                var 座 = 排.GameObject.GetChild(i);
                if (座.ActiveSelf)
                {
                    最后 = 座.Transform.TweenAnchoredX(0, 0.5f).SetDelay(0.07f * i).SetEase(Ease.OutCubic);
                }
            }

            if (!左 && 右侧到齐 != null)
            {
                最后?.OnComplete(右侧到齐);
            }
        }
    }
}
