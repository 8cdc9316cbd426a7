using Engine.Tweens;
using Rules.Fight;

namespace Client.Battle;

/// <summary>
/// One seat of the replay: the fighter's portrait, name, HP text and bar, defeat mark, and that fighter's part of
/// every blow. Each operation only sets up timed animations on the engine clock and returns at once; the replay
/// screen paces the blows. Every horizontal distance is multiplied by <see cref="方位"/> (−1 left, +1 right).
/// </summary>
public class 战斗单位C : Component
{
    /// <summary>Where effects wait while unused: far off screen.</summary>
    public static readonly Vector2 停放位置 = new(50000, 50000);

    /// <summary>How far a seat draws back, outwards, before it lunges with an art.</summary>
    public const float 技能蓄势 = 30;

    public RectTransform TF = null!;
    public RectTransform? 普攻tx;
    public RectTransform? 单体技能tx;
    public RectTransform? 群体技能tx;
    public RectTransform? 闪字;
    public RectTransform? 暴字;
    public RectTransform? 挡字;
    public RectTransform? 格挡反击拳头tx;
    public RectTransform? 格挡tx;
    public RectTransform? 涅槃特效;
    public RectTransform? 连击字;

    /// <summary>The damage number in use: <see cref="T暴击字"/> or <see cref="T普伤字"/>, chosen per hit.</summary>
    public RectTransform? 伤害弹字;

    /// <summary>−1 left (the default), +1 right.</summary>
    public float 方位 = -1;

    public Text? T暴击字;
    public Text? T普伤字;
    public Text? T血量;
    public Text? Tname;
    public GameObject? G败北;

    /// <summary>The HP currently shown.</summary>
    public int 初始血量;

    public Vector3 伤害弹字初始位置_普攻;
    public Vector3 伤害弹字初始位置_暴击;

    /// <summary>Damage numbers in flight.</summary>
    public int 伤害弹字打开序号;

    public Vector3 TF_初始位置;

    /// <summary>What the HP bar is measured against: the larger of the phase's HP and the fighter's maximum.</summary>
    public int 血量上限 = 1;

    private Image? _血条;
    private Image? _头像;
    private Image? _头像框;
    private Image? _闪光;
    private RectTransform? _头像位;
    private bool _已绑定;

    /// <summary>Portrait tint of a fighter who is down.</summary>
    public static readonly Color 败北灰 = new(0.42f, 0.42f, 0.42f, 1f);

    protected override void Awake() => 绑定();

    /// <summary>Finds the seat's parts by name and records the rest positions (once).</summary>
    public void 绑定()
    {
        if (_已绑定)
        {
            return;
        }

        _已绑定 = true;
        TF = Transform;
        TF_初始位置 = 三维(TF.AnchoredPosition);
        闪字 = 找("闪字");
        暴字 = 找("暴字");
        挡字 = 找("挡字");
        格挡tx = 找("格挡tx");
        Tname = 找("name")?.GetComponent<Text>();
        T暴击字 = 找("T暴击字")?.GetComponent<Text>();
        T普伤字 = 找("T普伤字")?.GetComponent<Text>();
        T血量 = 找("T血量")?.GetComponent<Text>();
        G败北 = 找("败北")?.GameObject;
        涅槃特效 = 找("涅槃");
        连击字 = 找("连击字");
        普攻tx ??= 找("普攻tx");
        单体技能tx ??= 找("单体技能tx");
        群体技能tx ??= 找("群体技能tx");
        格挡反击拳头tx ??= 找("格挡反击拳头tx");
        _血条 = 找("血条")?.GetComponent<Image>();
        _头像位 = 找("头像框");
        _头像框 = _头像位?.GetComponent<Image>();
        _头像 = 找("头像")?.GetComponent<Image>();
        _闪光 = 找("闪光")?.GetComponent<Image>();
        if (T普伤字 != null)
        {
            伤害弹字初始位置_普攻 = 三维(T普伤字.Transform.AnchoredPosition);
        }

        if (T暴击字 != null)
        {
            伤害弹字初始位置_暴击 = 三维(T暴击字.Transform.AnchoredPosition);
        }

        伤害弹字 ??= T普伤字?.Transform;
    }

    /// <summary>Moves the seat's rest place up or down its row (the screen centres the seats of the fighters present).</summary>
    public void 设置座位高度(float y)
    {
        绑定();
        TF_初始位置 = TF_初始位置 with { Y = y };
        TF.AnchoredPosition = TF.AnchoredPosition with { Y = y };
    }

    /// <summary>Stops every animation of the seat and its parts (a new phase starts from rest).</summary>
    public void 停止动画()
    {
        CancelInvoke();
        Tweener.Kill(this);
        foreach (var o in GameObject.SelfAndDescendants())
        {
            Tweener.Kill(o);
        }
    }

    private RectTransform? 找(string 名字) => GameObject.FindDeep(名字)?.Transform;

    // ---- reset and looks ------------------------------------------------------------------------------------

    public void 初始化数据(string 弟子名字, float 方位, int 血量)
    {
        绑定();
        停止动画();
        TF.LocalScale = Vector2.One;
        if (Tname != null)
        {
            // A five-character name ("不周山守卫") shrinks a little to stay whole in the seat's name box.
            Client.Framework.Kit.省略文字.适配(Tname, 弟子名字 ?? string.Empty, 18);
        }

        this.方位 = 方位;
        G败北?.SetActive(false);
        伤害弹字打开序号 = 0;
        初始血量 = 血量;
        血量上限 = Math.Max(1, 血量);
        写血量();
        if (_头像 != null)
        {
            _头像.Color = Color.White;
        }

        // Effects, marks and numbers from the last phase go back to rest.
        停放(普攻tx);
        停放(单体技能tx);
        停放(群体技能tx);
        停放(格挡反击拳头tx);
        foreach (var 标 in new[] { 闪字, 暴字, 挡字, 格挡tx, 涅槃特效, 连击字 })
        {
            标?.GameObject.SetActive(false);
        }

        T暴击字?.GameObject.SetActive(false);
        T普伤字?.GameObject.SetActive(false);
        if (_闪光 != null)
        {
            _闪光.Color = _闪光.Color with { A = 0 };
        }
    }

    /// <summary>The portrait: a generated picture in a frame of the fighter's grade (0 甲, 1 乙, 2 丙; other: grey).</summary>
    public void 设置头像(Sprite 头像, int 品质)
    {
        绑定();
        if (_头像 != null)
        {
            _头像.Sprite = 头像;
        }

        if (_头像框 != null)
        {
            _头像框.Sprite = SpriteLibrary.QualityFrame(品质);
        }
    }

    /// <summary>Measures the HP bar against <paramref name="上限"/> (never below the HP shown).</summary>
    public void 设置血量上限(int 上限)
    {
        血量上限 = Math.Max(Math.Max(1, 上限), 初始血量);
        写血量();
    }

    /// <summary>The HP bar's fill (tests).</summary>
    public float 血条比例 => _血条?.FillAmount ?? 0;

    private void 写血量(bool 渐变 = false)
    {
        if (T血量 != null)
        {
            T血量.Value = "血" + 初始血量.ToString(CultureInfo.InvariantCulture);
        }

        if (_血条 == null)
        {
            return;
        }

        var 比例 = Math.Clamp(初始血量 / (float)Math.Max(1, 血量上限), 0f, 1f);
        Tweener.Kill(_血条);
        if (渐变)
        {
            // The bar drains behind the number rather than jumping.
            _血条.TweenFill(比例, 0.35f).SetEase(Ease.OutQuad);
        }
        else
        {
            _血条.FillAmount = 比例;
        }
    }

    private void HP更新(in 战斗战报 战报)
    {
        初始血量 = Math.Max(0, 初始血量 - 战报.受到伤害);
        写血量(渐变: true);
        if (战报.击杀状态 == 击杀状态.击杀)
        {
            死亡效果();
        }
    }

    /// <summary>Shows the defeat mark and fades the portrait to grey; only <see cref="初始化数据"/> undoes it.</summary>
    public void 死亡效果()
    {
        G败北?.SetActive(true);
        if (_头像 != null)
        {
            _头像.TweenColor(败北灰, 0.4f);
        }
    }

    public void 伤害弹字打开关闭管理(bool 状态)
    {
        伤害弹字打开序号 += 状态 ? 1 : -1;
        伤害弹字?.GameObject.SetActive(伤害弹字打开序号 > 0);
    }

    // ---- attacks ------------------------------------------------------------------------------------------

    public void 普攻动画(战斗战报 战报)
    {
        var M = 方位;
        音效(2);
        if (普攻tx != null)
        {
            普攻tx.AnchoredPosition = Vector2.Zero;
            普攻tx.LocalScale = new Vector2(-M, 1);
            普攻tx.TweenAnchoredX(-115 * M, 0.2f).SetEase(Ease.Linear).OnComplete(() => 停放(普攻tx));
        }

        // Toward the opponent: right on the left side, left on the right side.
        TF.TweenAnchoredX(TF.AnchoredPosition.X - (120 * M), 0.2f).SetEase(Ease.InCubic)
            .OnComplete(() => TF.TweenAnchored(二维(TF_初始位置), 0.2f).SetEase(Ease.Linear));
        if (战报.是否暴击)
        {
            连击();
        }
    }

    public void 单体技能动画(string 技能名字, 战斗战报 战报) => 技能动画(技能名字, 战报, 单体: true);

    public void 群体技能动画(string 技能名字, 战斗战报 战报) => 技能动画(技能名字, 战报, 单体: false);

    private void 技能动画(string 技能名字, in 战斗战报 战报, bool 单体)
    {
        var M = 方位;
        var x = TF.AnchoredPosition.X;
        TF.TweenScale(1.2f, 0.5f).SetEase(Ease.Linear);

        // A short wind-up outwards: the seats stand near the field's edges, and the grown seat must stay in the
        // window. The lunge's end is worked out now, from where the seat stands at the call.
        TF.TweenAnchoredX(x + (技能蓄势 * M), 0.5f).SetEase(Ease.Linear);
        TF.TweenAnchoredX(x - (120 * M), 0.2f).SetDelay(0.5f).SetEase(Ease.InCubic);
        TF.TweenAnchored(二维(TF_初始位置), 0.5f).SetDelay(0.7f).SetEase(Ease.Linear);
        TF.TweenScale(1f, 0.2f).SetDelay(0.7f).SetEase(Ease.Linear);
        等(0.7f, () =>
        {
            音效(单体 ? 0 : 1);
            var 效果 = 单体 ? 单体技能tx : 群体技能tx;
            if (效果 == null)
            {
                return;
            }

            效果.AnchoredPosition = Vector2.Zero;
            效果.LocalScale = new Vector2(-M, 1);
            if (效果.GameObject.Find("Text") is { } 字物体)
            {
                字物体.Transform.LocalScale = new Vector2(-M, 1);
                if (字物体.GetComponent<Text>() is { } 字)
                {
                    字.Value = 技能名字;
                }
            }

            效果.TweenAnchoredX(-115 * M, 1.2f).SetEase(Ease.OutQuad).OnComplete(() => 停放(效果));
        });
        if (战报.是否暴击)
        {
            连击();
        }
    }

    // ---- dodges ---------------------------------------------------------------------------------------------

    public void 被普攻闪避动画() => 闪避();

    public void 被技能闪避动画() => 等(0.6f, 闪避);

    private void 闪避()
    {
        var M = 方位;
        音效(音乐音效管理器.闪避音效);
        if (闪字 != null && 组(闪字) is { } g)
        {
            var 标 = 闪字;
            闪标(标, g, (0.15f, 0.25f, 0.25f), (new Vector2(1.5f, 1.5f), 0.2f, 0.35f), 0.55f, new Vector2(1.2f, 1.2f));
            if (标.GameObject.Find("Child") is { } 残影)
            {
                残影.SetActive(true);
                残影.Transform.AnchoredPosition = new Vector2(-200 * M, 0);
                残影.Transform.TweenAnchoredX((-200 * M) + (250 * M), 0.3f).SetEase(Ease.OutCubic)
                    .OnComplete(() => 残影.SetActive(false));
            }
        }

        var p = TF.AnchoredPosition;
        TF.TweenAnchored(new Vector2(p.X + (5 * M), p.Y + 5), 0.1f).SetEase(Ease.OutExpo)
            .OnComplete(() => TF.TweenAnchored(二维(TF_初始位置), 0.2f).SetEase(Ease.OutExpo));
        TF.TweenScale(0.8f, 0.1f).SetEase(Ease.Linear).OnComplete(() => TF.TweenScale(1f, 0.2f).SetEase(Ease.Linear));
    }

    // ---- hits -----------------------------------------------------------------------------------------------

    /// <summary>Chooses the number (crit or ordinary), pops the crit mark and flashes on a crit, writes "- damage".</summary>
    public void 暴击字处理(战斗战报 战报)
    {
        Text? 字;
        if (战报.是否暴击)
        {
            字 = T暴击字;
            T普伤字?.GameObject.SetActive(false);
            if (字 != null)
            {
                字.GameObject.SetActive(true);
                透明(字.Transform, 1);
                伤害弹字 = 字.Transform;
                字.Transform.AnchoredPosition = 二维(伤害弹字初始位置_暴击);
            }

            if (暴字 != null)
            {
                弹出(暴字, 1.2f, 1.2f, 0.5f, 1.5f);
            }

            闪白();
            音效(音乐音效管理器.暴击音效);
        }
        else
        {
            T暴击字?.GameObject.SetActive(false);
            字 = T普伤字;
            if (字 != null)
            {
                字.GameObject.SetActive(true);
                透明(字.Transform, 1);
                伤害弹字 = 字.Transform;
                字.Transform.AnchoredPosition = 二维(伤害弹字初始位置_普攻);
            }
        }

        if (字 != null)
        {
            字.Value = "- " + 战报.受到伤害.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void 被普攻伤害动画(战斗战报 战报)
    {
        var M = 方位;
        暴击字处理(战报);
        var x = TF.AnchoredPosition.X;
        TF.TweenAnchoredX(x + (20 * M), 0.21f).SetEase(Ease.OutQuart).OnComplete(回位);
        if (战报.是否格挡)
        {
            格挡标记();
        }

        // The second knock-back is set up last, so it decides the position while both run.
        var (距, 时) = 战报.是否格挡 ? (10f, 0.15f) : (20f, 0.21f);
        TF.TweenAnchoredX(x + (距 * M), 时).SetEase(Ease.OutQuart).OnComplete(回位);

        var 数字 = 伤害弹字;
        if (数字 != null)
        {
            var p = 数字.AnchoredPosition;
            var 终点 = 战报.是否暴击 ? new Vector2(p.X + (50 * M), p.Y) : new Vector2(p.X, p.Y + 70);
            伤害弹字打开关闭管理(true);
            数字.TweenAnchored(终点, 0.3f).SetEase(Ease.Linear);
        }

        var 报 = 战报;
        等(0.3f, () =>
        {
            HP更新(报);
            淡出数字(数字, 报.是否暴击 ? 1.0f : 0.6f, () => 伤害弹字打开关闭管理(false));
        });
    }

    public void 被技能伤害动画(战斗战报 战报)
    {
        var 报 = 战报;
        等(0.6f, () => 技能伤害(报));
    }

    /// <summary>The shown values of a skill hit's count-up, one per step; the last one is the real damage.</summary>
    public static int[] 技能计数序列(int 伤害)
    {
        var 步 = 伤害 <= 10 ? 1 : 伤害 / 5;
        var 序列 = new int[技能计数时刻.Length];
        var 值 = 0;
        for (var i = 0; i < 序列.Length; i++)
        {
            if (值 < 伤害)
            {
                值 += 步;
            }

            // Never past the damage, and the count always lands on it.
            序列[i] = i == 序列.Length - 1 ? 伤害 : Math.Min(值, 伤害);
        }

        return 序列;
    }

    /// <summary>When each count-up step shows, after the hit begins.</summary>
    public static readonly float[] 技能计数时刻 = [0.05f, 0.10f, 0.15f, 0.20f, 0.35f, 0.50f, 0.60f];

    private static readonly float[] 技能抖动 = [-10, 20, -10, -10, 20, -10, -10, 20, -10, -10, 20];

    private void 技能伤害(战斗战报 战报)
    {
        var M = 方位;
        暴击字处理(战报);
        if (战报.是否格挡)
        {
            格挡标记();
        }

        // Twelve steps of 0.05 s, each from where the last one ended; the ends are worked out now.
        var x = TF.AnchoredPosition.X;
        for (var i = 0; i < 技能抖动.Length; i++)
        {
            x += 技能抖动[i] * M;
            TF.TweenAnchoredX(x, 0.05f).SetDelay(0.05f * i).SetEase(Ease.OutExpo);
        }

        TF.TweenAnchored(二维(TF_初始位置), 0.05f).SetDelay(0.55f).SetEase(Ease.OutExpo);

        var 数字 = 伤害弹字;
        var 字 = 数字?.GetComponent<Text>();
        var 序列 = 技能计数序列(战报.受到伤害);
        for (var i = 0; i < 序列.Length; i++)
        {
            var 值 = 序列[i];
            等(技能计数时刻[i], () =>
            {
                if (字 != null)
                {
                    字.Value = "-" + 值.ToString(CultureInfo.InvariantCulture);
                }
            });
        }

        if (数字 != null)
        {
            数字.GameObject.SetActive(true);
            var p = 数字.AnchoredPosition;
            数字.TweenAnchored(new Vector2(p.X + (50 * M), p.Y), 0.3f).SetEase(Ease.Linear);
        }

        var 报 = 战报;
        等(0.3f, () =>
        {
            HP更新(报);
            淡出数字(数字, 1.0f, () => 数字?.GameObject.SetActive(false));
        });
    }

    // ---- blocks and counters --------------------------------------------------------------------------------

    public void 格挡普攻并反击() => 反击(0f, 0.4f, 0.5f);

    public void 格挡技能并反击() => 反击(0.6f, 1.2f, 1.3f);

    private void 反击(float 等待, float 冲刺时刻, float 拳时刻)
    {
        var M = 方位;
        var 冲刺终点 = TF.AnchoredPosition.X - (180 * M);
        TF.TweenAnchoredX(冲刺终点, 0.2f).SetDelay(冲刺时刻).SetEase(Ease.InCubic)
            .OnComplete(() => TF.TweenAnchored(二维(TF_初始位置), 0.2f).SetEase(Ease.Linear));
        var 拳 = 格挡反击拳头tx;
        if (拳 == null)
        {
            return;
        }

        等(等待, () =>
        {
            拳.AnchoredPosition = Vector2.Zero;
            拳.LocalScale = new Vector2(-M, 1);
            拳.GameObject.SetActive(false);
        });
        等(拳时刻, () =>
        {
            音效(2);
            拳.GameObject.SetActive(true);
            拳.TweenAnchoredX(-120 * M, 0.2f).SetEase(Ease.Linear).OnComplete(() =>
            {
                停放(拳);
                拳.GameObject.SetActive(false);
            });
        });
    }

    public void 受到对方的格挡反击_普攻(战斗战报 战报)
    {
        var 报 = 战报;
        var 等待 = 战报.技能ID == 1 ? 1.6f : 0f;
        等(等待, () => 受反击(报));
    }

    private void 受反击(战斗战报 战报)
    {
        var M = 方位;
        var 字 = T普伤字;
        if (字 == null)
        {
            return;
        }

        var 数字 = 字.Transform;
        伤害弹字 = 数字;
        数字.AnchoredPosition = 二维(伤害弹字初始位置_普攻);
        字.Value = "- " + 战报.受到伤害.ToString(CultureInfo.InvariantCulture);
        等(0.6f, () =>
        {
            TF.TweenAnchored(new Vector2(20 * M, TF.AnchoredPosition.Y), 0.15f).SetEase(Ease.OutQuart)
                .OnComplete(() => TF.AnchoredPosition = new Vector2(0, TF.AnchoredPosition.Y));
            数字.GameObject.SetActive(true);
            透明(数字, 1);
            数字.TweenAnchoredY(数字.AnchoredPosition.Y + 70, 0.4f).SetEase(Ease.Linear);
        });
        var 报 = 战报;
        等(1.0f, () =>
        {
            HP更新(报);
            数字.GameObject.SetActive(false);
        });
    }

    // ---- revival --------------------------------------------------------------------------------------------

    public void 涅槃效果(战斗战报 战报)
    {
        var 效果 = 涅槃特效;
        if (效果 != null)
        {
            效果.GameObject.SetActive(true);
            透明(效果, 1);
            效果.LocalScale = Vector2.Zero;
            效果.TweenScale(1.1f, 0.1f).SetDelay(1.0f).SetEase(Ease.Linear);
            效果.TweenScale(1.2f, 0.2f).SetDelay(1.5f).SetEase(Ease.Linear);
            组(效果)?.TweenAlpha(0, 0.2f).SetDelay(1.6f).SetEase(Ease.Linear);
        }

        var 血 = 战报.受到伤害;
        等(1.8f, () =>
        {
            效果?.GameObject.SetActive(false);
            初始血量 = 血;
            if (_头像 != null)
            {
                Tweener.Kill(_头像);
                _头像.Color = Color.White;
            }

            G败北?.SetActive(false);
            写血量(渐变: true);
        });
    }

    // ---- shared pieces --------------------------------------------------------------------------------------

    private void 格挡标记()
    {
        var M = 方位;
        音效(音乐音效管理器.格挡音效);
        if (格挡tx != null && 组(格挡tx) is { } g1)
        {
            闪标(格挡tx, g1, (0.12f, 0.1f, 0.22f), (new Vector2(1.8f * M, 1.8f), 0.2f, 0.42f), 0.62f, new Vector2(1.2f * M, 1.2f));
        }

        if (挡字 != null && 组(挡字) is { } g2)
        {
            闪标(挡字, g2, (0.1f, 0.35f, 0.3f), (new Vector2(1.3f, 1.3f), 0.35f, 0.4f), 0.65f, Vector2.One);
        }

        // The portrait shakes in its frame; the seat's own position belongs to the knock-backs.
        if (_头像位 != null)
        {
            Tweener.Kill(_头像位);
            _头像位.TweenShakeAnchored(new Vector2(6, 3), 0.3f, 40);
        }
    }

    private void 连击()
    {
        if (连击字 != null)
        {
            弹出(连击字, 1.05f, 1.1f, 0.5f, 1.2f);
        }
    }

    /// <summary>
    /// Flashes a mark above the seat's other parts: faded in over 淡.入 s and out over 淡.出 s from 淡.出延 s, grown to
    /// 放.到 over 放.时 s from 放.延 s; at <paramref name="收"/> s it rests at <paramref name="静"/> and hides, and a
    /// growth still running then stops, so it never leaves the mark large for the next one.
    /// </summary>
    private void 闪标(RectTransform 标, CanvasGroup g, (float 入, float 出, float 出延) 淡, (Vector2 到, float 时, float 延) 放, float 收, Vector2 静)
    {
        标.GameObject.SetActive(true);
        标.GameObject.SetAsLastSibling();
        g.Alpha = 0;
        g.TweenAlpha(1, 淡.入).SetEase(Ease.Linear);
        g.TweenAlpha(0, 淡.出).SetDelay(淡.出延).SetEase(Ease.Linear);
        标.TweenScale(放.到, 放.时).SetDelay(放.延).SetEase(Ease.Linear);
        等(收, () =>
        {
            Tweener.Kill(标);
            标.LocalScale = 静;
            标.GameObject.SetActive(false);
        });
    }

    /// <summary>Shows a mark at scale 0, grows it, holds, grows again while fading, then hides it.</summary>
    private void 弹出(RectTransform 标, float 一, float 二, float 保持, float 三)
    {
        标.GameObject.SetActive(true);
        标.GameObject.SetAsLastSibling();
        透明(标, 1);
        标.LocalScale = Vector2.Zero;
        标.TweenScale(一, 0.1f).SetEase(Ease.Linear);
        标.TweenScale(二, 保持).SetDelay(0.1f).SetEase(Ease.Linear);
        标.TweenScale(三, 0.2f).SetDelay(0.1f + 保持).SetEase(Ease.Linear);
        组(标)?.TweenAlpha(0, 0.2f).SetDelay(0.2f + 保持).SetEase(Ease.Linear);
        等(0.4f + 保持, () => 标.GameObject.SetActive(false));
    }

    private void 闪白()
    {
        if (_闪光 == null)
        {
            return;
        }

        var 光 = _闪光;
        Tweener.Kill(光);
        光.Color = 光.Color with { A = 0.9f };
        光.TweenAlpha(0, 0.25f).SetEase(Ease.OutQuad);
    }

    private void 淡出数字(RectTransform? 数字, float 时长, Action 之后)
    {
        if (数字 == null || 组(数字) is not { } g)
        {
            之后();
            return;
        }

        g.TweenAlpha(0, 时长).SetEase(Ease.InSine).OnComplete(() =>
        {
            g.Alpha = 1;
            之后();
        });
    }

    private void 回位() => TF.AnchoredPosition = 二维(TF_初始位置);

    private static void 停放(RectTransform? 效果)
    {
        if (效果 != null)
        {
            效果.AnchoredPosition = 停放位置;
        }
    }

    private static CanvasGroup? 组(RectTransform t) => t.GetComponent<CanvasGroup>();

    private static void 透明(RectTransform t, float a)
    {
        if (组(t) is { } g)
        {
            Tweener.Kill(g);
            g.Alpha = a;
        }
    }

    /// <summary>Runs <paramref name="做"/> after <paramref name="秒"/> of game time; at once for no wait.</summary>
    private void 等(float 秒, Action 做)
    {
        if (秒 <= 0)
        {
            做();
            return;
        }

        // The scheduler runs before the tweens in a frame, so what a step sets up moves in the frame it is due.
        Invoke(做, 秒);
    }

    private static void 音效(int id) => 音乐音效管理器.instance?.播放音效(id);

    private static Vector3 三维(Vector2 v) => new(v.X, v.Y, 0);

    private static Vector2 二维(Vector3 v) => new(v.X, v.Y);
}
