/*
 * Runs the story as a chain of subtitle lines that each decide when the next may start. Update
 * counts down, shows the line at 弹幕播放序号 and holds the chain through 弹幕播放中; when the line has
 * risen, 行动作 advances the index and either calls 放行 at once or leaves that to a button, an
 * entrance or the fight. 界面创建 must run first, because it fills the references the other methods
 * use. Skipping, the last continue button and the last line meet in 引导结束, which leads to 收场 and
 * face creation.
 */
using System.Collections;
using Client.Player;
using Engine.Audio;
using Engine.Tweens;

namespace Client.Story;

/// <summary>
/// The opening story a new sect plays once before face creation: subtitle lines that rise one after another, the
/// gender choice, the old man's and the shadows' entrances, the choice to help, the scripted fight, two closing
/// pages and the closing image, then face creation. Speed (1×, 2×, 3×, the engine's time scale), mute and skip.
/// It sends and saves nothing: the two choices go to <see cref="资源管理器"/> for the naming request. Every wait,
/// tween and timed call belongs to the story's own objects, so nothing of it fires once they are destroyed.
/// </summary>
public sealed partial class 开场剧情 : UI基类
{
    /// <summary>
    /// Held by type in the scene's singleton store; 界面创建 sets it, and OnDestroy clears it only
    /// while it still points to this object.
    /// </summary>
    public static 开场剧情? instance
    {
        get => 场景单例.取<开场剧情>();
        set => 场景单例.设(value);
    }

    // ---- the subtitle player ------------------------------------------------------------------------------

    public bool 弹幕播放中;
    /// <summary>
    /// Index of the line to play next. It moves on when a line has finished rising, so during the
    /// rise it still names the line on screen.
    /// </summary>
    public int 弹幕播放序号;
    public Vector2 字幕初始位置 = new(0, -520);
    public int 字幕上升高度 = 15;
    /// <summary>
    /// Time left before the next line; Update counts it down and refills it from 检测时间, the normal
    /// gap.
    /// </summary>
    public float 检测时间_ = 1.0f;
    public float 检测时间 = 1.0f;
    public List<string> 待播放文字 = [.. 剧情文本.字幕];
    public List<GameObject> T文字组 = [];

    // ---- pages, choices and controls ----------------------------------------------------------------------

    public Button[] 性别选择 = [];
    public GameObject? 我;
    public GameObject? 男对勾;
    public GameObject? 女对勾;
    public Image? 男按钮图;
    public Image? 女按钮图;
    public GameObject? 第一阶段;
    public GameObject? 第2阶段;
    public GameObject? 第三阶段;
    public GameObject? Btn继续;
    public GameObject? Btn继续2;
    public GameObject? Btn继续3;
    public Button[] 出手选择 = [];
    /// <summary>
    /// 0 until the player chooses, then 1 for a man or 2 for a woman. The 0 is what lets 选择性别
    /// accept a first choice.
    /// </summary>
    public int 记录玩家性别;

    public Vector2 MyFirstHero_V3 = new(-开场剧情布局.列心, 开场剧情布局.首排高);
    public Vector2 EnemyFirstHero_V3 = new(开场剧情布局.列心, 开场剧情布局.首排高);
    // A little more than a fighter's card is tall.
    public float ToDownHeroDis = 开场剧情布局.座高 + 14;

    /// <summary>Before the fight: the old man and the player on the left, the three shadows on the right, in rows as
    /// the fight's but smaller.</summary>
    public Vector2 对白座(bool 右, int 排) =>
        new((右 ? 1 : -1) * 开场剧情布局.列心, 开场剧情布局.对白首排高 - (排 * ToDownHeroDis * 开场剧情布局.对白比例));

    public Vector2 第三点 = new(250, 525);

    public MusicSource? as1;
    public List<AudioClip> 音效片段 = [];
    public GameObject? 加速按钮;
    public GameObject? 跳过按钮;
    public float 当前倍速 = 1;
    public Text? T加速;
    public GameObject? 静音按钮;
    public bool 静音;
    public GameObject? 红斜杠;
    public GameObject? 白色大侠;

    public List<string> 无名老人对白组 = [.. 剧情文本.老人对白];
    /// <summary>
    /// Runs through 0, 1 and 2 only; the line at index 3 is kept for the answer to the first
    /// shadow.
    /// </summary>
    public int 无名老人对白index;
    public Text? T无名老人对白;
    public GameObject? 无名老人对话起泡;
    /// <summary>
    /// Clearing this ends the old man's loop, but the coroutine notices only when its current wait
    /// is over.
    /// </summary>
    public bool 无名老人循环对白 = true;
    public List<string> 黑衣人对白组 = [.. 剧情文本.黑衣人对白];
    public Text? T黑衣人对白;
    public GameObject? 黑衣人对话起泡;
    public int 黑衣人对白index;

    public Sprite? 女图;
    public GameObject? Background;
    public GameObject? LeftBranch;
    public GameObject? RightBranch;
    public GameObject? House;
    public GameObject? Father;
    public GameObject? Image_Drama;
    public GameObject? 开山立派;
    public GameObject? TextDramaPage;
    public GameObject? 左侧战斗预制体;
    public GameObject? 右侧战斗预制体;
    /// <summary>
    /// Filled in order of entrance, not of seat: the player joins on leaving page one and sits in
    /// row 1, the old man joins later and sits in row 0.
    /// </summary>
    public List<GameObject> MyTeam_Go = [];
    public List<GameObject> EnemyTeam_Go = [];

    // The end runs once, and the subtitle player stops for good with it.
    private bool _已结束;
    private bool _字幕停止;
    private bool _已切入战斗;
    private bool _已停背景音乐;

    /// <summary>The story's parent of every figure and effect: the portrait frame.</summary>
    private GameObject 画幅 => _画幅 ??= GameObject.Find("画幅") ?? GameObject;

    private GameObject? _画幅;

    /// <summary>Whether the end has started (tests and the tour read it).</summary>
    public bool 已结束 => _已结束;

    public override void 数据填充()
    {
    }

    protected override void 界面创建()
    {
        instance = this;
        TextDramaPage = GameObject;
        TextDramaPage.SetAsLastSibling();
        var 幅 = 画幅;
        第一阶段 = 幅.Find("第一阶段");
        第2阶段 = 幅.Find("第2阶段");
        第三阶段 = 幅.Find("第三阶段");
        Father = 第一阶段?.Find("Father");
        Image_Drama = 幅.Find("Image_Drama");
        Background = 第一阶段?.Find("Background");
        LeftBranch = 第一阶段?.Find("LeftBranch");
        RightBranch = 第一阶段?.Find("RightBranch");
        House = 第一阶段?.Find("House");
        HitOneSkill = 幅.Find("HitOneSkill");
        HitAllSkill = 幅.Find("HitAllSkill");
        Round_Num_Go = 幅.Find("RoundNum");
        HitOneNormal = 幅.Find("HitOneNormal");
        AssistantSkill = 幅.Find("AssistantSkill");
        白屏转场 = 幅.Find("白屏转场");
        FightFirst = 幅.Find("FightFirst");
        助阵 = 幅.Find("Assistant")?.GetComponent<Text>();
        AssistantRound = 幅.Find("AssistantRound")?.GetComponent<Text>();
        canvas画布 = 幅.Find("canvas画布");

        我 = 第一阶段?.Find("我");
        var 性别组 = 第一阶段?.Find("性别选择");
        // Missing buttons are dropped by OfType, so index 0 is the man's button and index 1 the
        // woman's only when both exist.
        性别选择 = [.. new[] { "男按钮", "女按钮" }.Select(n => 性别组?.Find(n)?.GetComponent<Button>()).OfType<Button>()];
        男对勾 = 性别组?.FindDeep("男对勾");
        女对勾 = 性别组?.FindDeep("女对勾");
        男按钮图 = 性别选择.Length > 0 ? 性别选择[0].TargetGraphic as Image : null;
        女按钮图 = 性别选择.Length > 1 ? 性别选择[1].TargetGraphic as Image : null;
        女图 = 剧情人物.头像(剧情人物.女, 360);
        Btn继续 = 幅.FindDeep("Btn继续");
        Btn继续2 = 幅.FindDeep("Btn继续2");
        Btn继续3 = 幅.FindDeep("Btn继续3");
        var 选 = 第三阶段?.Find("出手选择");
        出手选择 = [.. new[] { "帮助按钮", "不帮助按钮" }.Select(n => 选?.Find(n)?.GetComponent<Button>()).OfType<Button>()];
        加速按钮 = 幅.Find("加速按钮");
        T加速 = 加速按钮?.Find("T加速")?.GetComponent<Text>();
        跳过按钮 = 幅.Find("跳过按钮");
        静音按钮 = 幅.Find("静音按钮");
        红斜杠 = 静音按钮?.Find("红斜杠");
        白色大侠 = 幅.Find("白色大侠");
        开山立派 = 幅.Find("开山立派");
        左侧战斗预制体 = 幅.FindDeep("左侧战斗预制体");
        右侧战斗预制体 = 幅.FindDeep("右侧战斗预制体");
        T文字组 = [];
        // A missing row is left out rather than kept as a gap, so every numbered row must exist
        // for T文字组[i] to match 待播放文字[i].
        for (var i = 0; i < 开场剧情布局.字幕数; i++)
        {
            if (幅.FindDeep("字幕" + i.ToString(CultureInfo.InvariantCulture)) is { } t)
            {
                T文字组.Add(t);
            }
        }

        as1 = GameObject.GetComponent<MusicSource>() ?? GameObject.AddComponent<MusicSource>();
        as1.Loop = true;
        // The order matters to users of the list: index 0 is the fight music, index 1 the story
        // music.
        音效片段 = [剧情音乐("音乐/战斗音乐"), 剧情音乐("音乐/剧情音乐")];

        FightData_List.AddRange(剧情文本.战斗脚本);
        string[] 特效 = ["SkillTX/SkillTX1", "SkillTX/SkillTX2", "SkillTX/SkillTX22", "SkillTX/SkillTX3", "SkillTX/SkillTX4"];
        // The unpacking below goes by position, so the names in 特效 and the five target fields must
        // stay in step.
        var 模板 = 特效.Select(技能特效.加载).ToArray();
        (SkillTx_zhen, SkillTx_dafo, SkillTx_dafo1, SkillTx_xixing, SkillTx_第五) = (模板[0], 模板[1], 模板[2], 模板[3], 模板[4]);
    }

    /// <summary>
    /// Reuses a clip already registered under the name, and registers it on first use otherwise.
    /// </summary>
    private static AudioClip 剧情音乐(string 名字) => AudioClips.Get(名字) ?? AudioClips.Register(名字, 音乐音效管理器.音频文件.GetValueOrDefault(名字));

    protected override void OnEnable()
    {
        base.OnEnable();
        // The flag limits this to the first enabling; a later disable and enable must not cut off
        // music the story has started itself.
        if (!_已停背景音乐)
        {
            _已停背景音乐 = true;
            音乐音效管理器.instance?.停止音乐();
        }
    }

    protected override void OnDestroy()
    {
        // However the story goes, it never leaves the game sped up or muted.
        Time.TimeScale = 1;
        // Does nothing when 收场 has already unmuted; it matters when the story is destroyed before
        // reaching its end.
        解除静音();
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    // ---- the subtitle timer ---------------------------------------------------------------------------------

    protected override void Update()
    {
        // While a line is rising or waiting for the player, the countdown stands still, so the
        // full gap follows after the release.
        if (弹幕播放中 || _字幕停止)
        {
            return;
        }

        检测时间_ -= Time.DeltaTime;
        if (检测时间_ > 0)
        {
            return;
        }

        // Held before the line is looked up. If the index has run past the rows or the texts,
        // nothing releases it and the player simply rests.
        弹幕播放中 = true;
        检测时间_ = 检测时间;
        var i = 弹幕播放序号;
        if (i < T文字组.Count && i < 待播放文字.Count)
        {
            播放字幕(T文字组[i], T文字组[i].GetComponent<Text>(), 待播放文字[i]);
        }
    }

    /// <summary>Shows one line in its row of the page; when it has risen, runs the line's action.</summary>
    public void 播放字幕(GameObject 行, Text? 字, string 文字内容)
    {
        var i = 弹幕播放序号;
        if (i == 4)
        {
            检测时间_ += 1.0f;
        }

        var r = 行号(i);
        if (字 != null)
        {
            字.Value = 文字内容;
        }

        行.SetActive(true);
        var rt = 行.Transform;
        // Rows are 70 units apart going down. With the default values, row 2 starts at -520 - 140
        // = -660 and rises 15 to -645.
        rt.AnchoredPosition = new Vector2(字幕初始位置.X, 字幕初始位置.Y - (70 * r));
        // The index is read when the tween completes, not now, so nothing may change it during the
        // half-second rise.
        rt.TweenAnchoredY(rt.AnchoredPosition.Y + 字幕上升高度, 0.5f).SetEase(Ease.OutBack).OnComplete(() => 行动作(弹幕播放序号));
    }

    /// <summary>The row of line <paramref name="i"/> within its page (page two stands on rows 1 to 5).</summary>
    public static int 行号(int i) => i switch
    {
        >= 24 => i - 24,
        >= 19 => i - 19,
        >= 14 => i - 14,
        >= 11 => i - 11,
        >= 6 => i - 5,
        _ => i,
    };

    private void 行动作(int i)
    {
        弹幕播放序号++;
        switch (i)
        {
            case 1:
                显示(性别选择.FirstOrDefault()?.GameObject.Parent);
                break;
            case 5:
                Btn继续?.SetActive(true);
                break;
            case 6:
                无名老人入场();
                break;
            case 10:
                三个黑影入场();
                break;
            case 12:
                显示(出手选择.FirstOrDefault()?.GameObject.Parent);
                break;
            case 13:
                更换战斗人员();
                break;
            case 14:
                // The chain is released as the button appears, so the epilogue goes on by itself
                // while the player may end it early.
                显示(白色大侠);
                Btn继续3?.SetActive(true);
                放行();
                break;
            case 18:
                Invoke(() =>
                {
                    隐藏字幕(13, 18);
                    放行();
                }, 1);
                break;
            case 23:
                Invoke(() =>
                {
                    隐藏字幕(19, 23);
                    放行();
                }, 1);
                break;
            case 24:
                引导结束();
                break;
            default:
                放行();
                break;
        }
    }

    private void 放行() => 弹幕播放中 = false;

    /// <summary>
    /// Both ends are included, and the range is cut off at the number of rows found.
    /// </summary>
    private void 隐藏字幕(int 从, int 到)
    {
        for (var k = 从; k <= 到 && k < T文字组.Count; k++)
        {
            T文字组[k].SetActive(false);
        }
    }

    private static void 显示(GameObject? o) => o?.SetActive(true);

    // ---- choices and pages ----------------------------------------------------------------------------------

    protected override 按钮表 建按钮表() => new()
    {
        ["男按钮"] = 选择男,
        ["女按钮"] = 选择女,
        ["Btn继续"] = 关闭第一页,
        ["Btn继续2"] = 关闭第2页,
        ["Btn继续3"] = 点击继续3,
        ["帮助按钮"] = 帮助,
        ["不帮助按钮"] = 不帮助,
        ["跳过按钮"] = 跳过,
        ["加速按钮"] = 倍速,
        ["静音按钮"] = 点击静音,
    };

    public void 选择男() => 选择性别(1, 男对勾);

    public void 选择女()
    {
        // The face is swapped before 选择性别 fades the figure in, so the player sees the woman's
        // portrait from the start.
        if (我?.Find("脸")?.GetComponent<Image>() is { } 像 && 女图 != null)
        {
            像.Sprite = 女图;
        }

        选择性别(2, 女对勾);
    }

    private void 选择性别(int 性别, GameObject? 对勾)
    {
        // Only the first choice counts; a second call would release the subtitle chain again and
        // overwrite the stored gender.
        if (记录玩家性别 != 0)
        {
            return;
        }

        记录玩家性别 = 性别;
        放行();
        foreach (var b in 性别选择)
        {
            b.Interactable = false;
        }

        对勾?.SetActive(true);
        var 灰 = new Color(0.5f, 0.5f, 0.5f, 1);
        if (男按钮图 != null)
        {
            男按钮图.Color = 灰;
        }

        if (女按钮图 != null)
        {
            女按钮图.Color = 灰;
        }

        // Kept outside the story because this object is destroyed before the naming request can
        // use it.
        资源.开头选择男女 = 性别;
        if (我?.GetComponent<CanvasGroup>() is { } 组)
        {
            // The figure fades in over 1, stays for 1 and fades out over 1. The second tween is
            // created in the completion callback so the two don't compete for the same alpha.
            组.TweenAlpha(1, 1).OnComplete(() => 组.TweenAlpha(0, 1).SetDelay(1));
        }
    }

    public void 关闭第一页()
    {
        第一阶段?.SetActive(false);
        放行();
        加速按钮?.SetActive(true);
        跳过按钮?.SetActive(true);
        静音按钮?.SetActive(true);
        音乐音效管理器.instance?.播放音乐(2);
        我入场();
    }

    /// <summary>
    /// Also called by 跳过, possibly before the shadows or the old man have entered, hence the null
    /// checks on the bubbles.
    /// </summary>
    public void 关闭第2页()
    {
        第2阶段?.SetActive(false);
        放行();
        黑衣人对话起泡?.SetActive(false);
        无名老人对话起泡?.SetActive(false);
    }

    public void 点击继续3() => 引导结束();

    public void 帮助()
    {
        if (_已结束)
        {
            return;
        }

        foreach (var b in 出手选择)
        {
            b.GameObject.SetActive(false);
        }

        出手选择.FirstOrDefault()?.GameObject.Parent?.SetActive(false);
        音乐音效管理器.instance?.停止音乐();
        切入战斗();
    }

    /// <summary>
    /// Refusing doesn't release the story: the choice stays open and only the count grows, 0, 1, 2
    /// and then 2 again.
    /// </summary>
    public void 不帮助()
    {
        提示("如果不同意，那岂不白重生了？");
        资源.开头不帮助次数 = Math.Min(2, 资源.开头不帮助次数 + 1);
    }

    /// <summary>
    /// Cycles 1, 2, 3 and back to 1; any other value also falls back to 1. Field, label and engine
    /// time scale change together.
    /// </summary>
    public void 倍速()
    {
        (当前倍速, var 字) = 当前倍速 switch
        {
            1 => (2f, "2倍速度"),
            2 => (3f, "3倍速度"),
            _ => (1f, "1倍速度"),
        };
        if (T加速 != null)
        {
            T加速.Value = 字;
        }

        Time.TimeScale = 当前倍速;
    }

    public void 三倍速() => Time.TimeScale = 3;

    public void 一倍速() => Time.TimeScale = 1;

    /// <summary>
    /// A toggle: the branches act on the old value of 静音, which is flipped last. Both the story's
    /// own source and the shared music manager are switched, so neither is heard alone.
    /// </summary>
    public void 点击静音()
    {
        if (静音)
        {
            if (as1 != null)
            {
                as1.Volume = 1;
            }

            音乐音效管理器.instance?.静音(false);
            红斜杠?.SetActive(false);
        }
        else
        {
            if (as1 != null)
            {
                as1.Volume = 0;
            }

            音乐音效管理器.instance?.静音(true);
            红斜杠?.SetActive(true);
        }

        静音 = !静音;
    }

    /// <summary>
    /// Toggles only when muted, so it can be called repeatedly without muting by accident.
    /// </summary>
    private void 解除静音()
    {
        if (静音)
        {
            点击静音();
        }
    }

    public void 跳过()
    {
        if (_已结束)
        {
            return;
        }

        提示("已为宗主跳过开篇剧情");
        跳过按钮?.SetActive(false);
        加速按钮?.SetActive(false);
        // This releases the subtitle chain, but 引导结束 stops it for good within the same call,
        // before Update can start another line.
        关闭第2页();
        引导结束();
    }

    // ---- the end ------------------------------------------------------------------------------------------

    /// <summary>The closing image fades in and face creation opens; however often it is asked for, it runs once.</summary>
    public void 引导结束()
    {
        if (_已结束)
        {
            return;
        }

        _已结束 = true;
        // No line may rise under the closing image, and nothing is left to press.
        _字幕停止 = true;
        foreach (var o in new[] { 加速按钮, 跳过按钮, 静音按钮, Btn继续, Btn继续2, Btn继续3 })
        {
            o?.SetActive(false);
        }

        性别选择.FirstOrDefault()?.GameObject.Parent?.SetActive(false);
        出手选择.FirstOrDefault()?.GameObject.Parent?.SetActive(false);
        音乐音效管理器.instance?.停止音乐();
        as1?.Stop();
        foreach (var o in new[] { Background, LeftBranch, RightBranch, House, Father })
        {
            o?.SetActive(false);
        }

        白色大侠?.GetComponent<CanvasGroup>()?.TweenAlpha(0, 1).SetDelay(1);
        // Without a closing image there is no fade whose completion could call 收场, so it is called
        // directly.
        if (开山立派 == null)
        {
            收场();
            return;
        }

        开山立派.SetAsLastSibling();
        开山立派.SetActive(true);
        var 组 = 开山立派.GetComponent<CanvasGroup>() ?? 开山立派.AddComponent<CanvasGroup>();
        // Waits 1, fades over 2, and only then hands over to face creation.
        组.TweenAlpha(1, 2).SetDelay(1).SetEase(Ease.Linear).OnComplete(收场);
    }

    private void 收场()
    {
        Time.TimeScale = 1;
        // The saved volumes come back; the music stays stopped, as the end left it.
        解除静音();
        音乐音效管理器.instance?.停止音乐();
        TextDramaPage?.SetActive(false);
        TextDramaPage?.SetAsFirstSibling();
        // The page is already hidden above; the object itself goes a moment later, and OnDestroy
        // then clears the singleton.
        Engine.GameObject.Destroy(GameObject, 1);
        打开<捏脸C>();
    }

    // ---- entrances ------------------------------------------------------------------------------------------

    /// <summary>A copy of a fighter template under the frame, shown, labelled, with its face.</summary>
    private GameObject 复制人物(GameObject? 模板, string 名字)
    {
        // Without a template a bare object is used, so callers can still place and fade it; the
        // label and face are then skipped.
        var o = 模板 != null ? Engine.GameObject.Instantiate(模板) : new Engine.GameObject("人物");
        o.SetParent(画幅);
        o.SetActive(true);
        设标签(o, 名字);
        return o;
    }

    private void 设标签(GameObject o, string 名字)
    {
        if (o.Find("name")?.GetComponent<Text>() is { } t)
        {
            t.Value = 名字;
        }

        if (o.Find("头像/头像")?.GetComponent<Image>() is { } 脸)
        {
            // The label 我 alone doesn't tell the gender, so a recorded 2 picks the woman's face;
            // other labels go through 按名字.
            var 人 = 名字 == "我" && 记录玩家性别 == 2 ? 剧情人物.女 : 剧情人物.按名字(名字);
            脸.Sprite = 剧情人物.头像(人, 开场剧情布局.像边);
        }
    }

    /// <summary>Sizes a seat (the right side's stays mirrored); its bubble keeps its own size, so its words read at any.</summary>
    private static void 设座比例(GameObject 座, float 比例)
    {
        // The sign of X carries the mirroring and must survive the resize. The bubble gets the
        // inverse scale: at 比例 0.5 it is scaled by 2, for a net size of 1. 比例 must not be 0.
        var 向 = 座.Transform.LocalScale.X < 0 ? -1 : 1;
        座.Transform.LocalScale = new Vector2(向 * 比例, 比例);
        if (座.Find("Talk") is { } 话)
        {
            话.Transform.LocalScale = new Vector2(1 / 比例, 1 / 比例);
        }
    }

    /// <summary>A figure of the scene before the fight, at its smaller size.</summary>
    private GameObject 复制对白人物(GameObject? 模板, string 名字)
    {
        var o = 复制人物(模板, 名字);
        设座比例(o, 开场剧情布局.对白比例);
        return o;
    }

    private static void 设透明(GameObject o, float a)
    {
        var 组 = o.GetComponent<CanvasGroup>() ?? o.AddComponent<CanvasGroup>();
        组.Alpha = a;
    }

    /// <summary>
    /// Fades from whatever alpha the group has, so callers use 设透明 with 0 first to make the
    /// entrance visible.
    /// </summary>
    private static Tween 淡入(GameObject o, float 时长)
    {
        var 组 = o.GetComponent<CanvasGroup>() ?? o.AddComponent<CanvasGroup>();
        return 组.TweenAlpha(1, 时长).SetEase(Ease.Linear);
    }

    public void 我入场()
    {
        var o = 复制对白人物(左侧战斗预制体, "我");
        MyTeam_Go.Add(o);
        o.Find("hp")?.SetActive(false);
        o.Transform.AnchoredPosition = 对白座(右: false, 1);
        设透明(o, 0);
        淡入(o, 0.5f);
    }

    public void 无名老人入场()
    {
        var o = 复制对白人物(左侧战斗预制体, "系统");
        MyTeam_Go.Add(o);
        o.Find("hp")?.SetActive(false);
        o.Transform.AnchoredPosition = 对白座(右: false, 0);
        设透明(o, 0);
        无名老人对话起泡 = o.Find("Talk");
        T无名老人对白 = 无名老人对话起泡?.GetChild(0).GetComponent<Text>();
        淡入(o, 0.5f).OnComplete(放行);
        if (IsActiveAndEnabled)
        {
            StartCoroutine(无名老人对白协程());
        }
    }

    public IEnumerator 无名老人对白协程()
    {
        yield return new WaitForSeconds(1);
        // If the loop was switched off during the first wait, the bubble is never opened.
        if (!无名老人循环对白)
        {
            yield break;
        }

        无名老人对话起泡?.SetActive(true);
        while (无名老人循环对白)
        {
            if (T无名老人对白 != null && 无名老人对白组.Count > 0)
            {
                T无名老人对白.Value = 无名老人对白组[无名老人对白index % 无名老人对白组.Count];
            }

            // Wraps after index 2 so that the fourth line isn't spoken early; the remainder above
            // also covers a list shorter than three.
            无名老人对白index = 无名老人对白index + 1 >= 3 ? 0 : 无名老人对白index + 1;
            yield return new WaitForSeconds(1.35f);
        }

        if (T无名老人对白 != null)
        {
            T无名老人对白.Value = string.Empty;
        }

        无名老人对话起泡?.SetActive(false);
    }

    public void 三个黑影入场()
    {
        // The loop needs up to 1.35 to notice and clear its bubble. The old man's answer comes
        // after three fades of 0.4, then 1 and 1.35, 3.55 in total, so the clean-up can't wipe it.
        无名老人循环对白 = false;
        for (var 排 = 0; 排 < 3; 排++)
        {
            var o = 复制对白人物(右侧战斗预制体, "黑衣人");
            o.SetAsLastSibling();
            o.Transform.AnchoredPosition = 对白座(右: true, 排);
            EnemyTeam_Go.Add(o);
        }

        // Indexes 0 to 2 are the three just added only if the list was empty on entry.
        黑衣人对话起泡 = EnemyTeam_Go[0].Find("Talk");
        T黑衣人对白 = 黑衣人对话起泡?.GetChild(0).GetComponent<Text>();
        foreach (var o in EnemyTeam_Go)
        {
            设透明(o, 0);
        }

        var (e0, e1, e2) = (EnemyTeam_Go[0], EnemyTeam_Go[1], EnemyTeam_Go[2]);
        // Nested completions bring the shadows in one after another; the first one speaks only
        // after the third is visible.
        淡入(e0, 0.4f).OnComplete(() => 淡入(e1, 0.4f).OnComplete(() => 淡入(e2, 0.4f).OnComplete(黑衣人开口)));
    }

    private void 黑衣人开口()
    {
        Invoke(() =>
        {
            if (T黑衣人对白 != null && 黑衣人对白组.Count > 0)
            {
                T黑衣人对白.Value = 黑衣人对白组[黑衣人对白index];
            }

            TrueAndLast(黑衣人对话起泡);
            Invoke(() =>
            {
                if (T无名老人对白 != null && 无名老人对白组.Count > 3)
                {
                    T无名老人对白.Value = 无名老人对白组[3];
                }

                无名老人对话起泡?.SetActive(true);
                // The continue button waits for the old man's answer, so the page can't be closed
                // with it while the exchange is still running.
                Btn继续2?.SetActive(true);
            }, 1.35f);
        }, 1);
    }

    /// <summary>Shows <paramref name="o"/> on top of its siblings.</summary>
    public void TrueAndLast(GameObject? o)
    {
        if (o == null)
        {
            return;
        }

        o.SetActive(true);
        o.SetAsLastSibling();
    }
}
