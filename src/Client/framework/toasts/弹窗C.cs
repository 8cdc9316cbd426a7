using Engine.Tweens;
using Engine.Rendering;

namespace Client.Framework;

/// <summary>
/// The toast popup: one to four lines that rise from the lower part of the screen for half a second, hold still
/// for <see cref="时间"/> seconds and go back to the pool. The motion is a tween on the engine clock.
/// </summary>
public class 弹窗C : Component, I界面控制器
{
    public Text? Text1;
    public Text? Text2;
    public Text? Text3;
    public Text? Text4;
    public Image? 底图;
    public RectTransform? tf;

    /// <summary>The kind's mark beside the first line: a tick, a cross or a note on a disc of the kind's colour.</summary>
    public Image? 图标;
    public Image? 图标底;

    /// <summary>What the next showing tells; set before <see cref="弹窗赋值"/>.</summary>
    public 提示类别 类别 { get; set; }

    /// <summary>Seconds the popup holds still after rising.</summary>
    public float 时间;

    public const float 上升秒数 = 0.5f;
    public const float 上升高度 = 180f;
    public const float 行高 = 44f;
    public const float 上下留白 = 24f;

    private enum 阶段
    {
        空闲,
        上升,
        停留,
    }

    private 阶段 _阶段;

    /// <summary>The phase name, for tests and diagnostics: "空闲", "上升" or "停留".</summary>
    public string 当前阶段 => _阶段.ToString();

    protected override void Awake() => 绑定控件();

    /// <summary>Finds the four lines and the background by name (idempotent).</summary>
    public void 绑定控件()
    {
        tf ??= Transform;
        底图 ??= GameObject.Get<Image>("底图");
        Text1 ??= GameObject.Get<Text>("Text1");
        Text2 ??= GameObject.Get<Text>("Text2");
        Text3 ??= GameObject.Get<Text>("Text3");
        Text4 ??= GameObject.Get<Text>("Text4");
        图标底 ??= GameObject.Get<Image>("图标底");
        图标 ??= GameObject.Get<Image>("图标底/图标");
    }

    /// <summary>
    /// The disc colour, the icon and the text colour of a kind: light letters for the dark pill, a light tint of the
    /// kind's colour, with the icon telling the kinds apart beyond colour.
    /// </summary>
    public static (Engine.Rendering.Color 底, string 图标, Engine.Rendering.Color 字) 样式(提示类别 类别) => 类别 switch
    {
        提示类别.成功 => (Kit.界面样式.翠色, Kit.图标表.操作["成功"], Engine.Rendering.Color.FromBytes(0x8F, 0xE0, 0xB4)),
        提示类别.失败 => (Kit.界面样式.朱砂, Kit.图标表.操作["失败"], Engine.Rendering.Color.FromBytes(0xFF, 0x9A, 0x8A)),
        _ => (Kit.界面样式.青铜, Kit.图标表.操作["提示"], Kit.界面样式.浅字色),
    };

    /// <summary>Line 1 always; lines 2 to 4 only when their text is present and not empty. Then starts the motion.</summary>
    public void 弹窗赋值(string str1, string? str2, string? str3, string? str4, float 时间)
    {
        绑定控件();
        this.时间 = 时间;
        var (底, 图, 字) = 样式(类别);

        if (图标底 != null)
        {
            图标底.Color = 底;
        }

        if (图标 != null)
        {
            图标.Sprite = SpriteLibrary.GameIcon(图);
        }

        if (Text1 != null)
        {
            Text1.Value = str1 ?? string.Empty;
        }

        foreach (var t in new[] { Text1, Text2, Text3, Text4 })
        {
            if (t != null)
            {
                t.Color = 字;
            }
        }

        var 行数 = 1;
        foreach (var (label, s) in new[] { (Text2, str2), (Text3, str3), (Text4, str4) })
        {
            if (label == null)
            {
                continue;
            }

            var 有 = !string.IsNullOrEmpty(s);
            label.GameObject.SetActive(有);
            if (有)
            {
                label.Value = s!;
                行数++;
            }
        }

        (tf ?? Transform).SizeDelta = (tf ?? Transform).SizeDelta with { Y = 上下留白 + 行高 * 行数 };
        弹窗特效();
    }

    /// <summary>
    /// Rises 180 into its band in half a second, holds, then goes back to the pool. The band is the usual one, 180
    /// above a tenth of the screen height, unless that covers letters or controls of what shows under the toast
    /// (see <see cref="提示落点"/>); while the toast shows, it moves on when what lies under it changes.
    /// </summary>
    public void 弹窗特效()
    {
        var rect = tf ?? Transform;
        Tweener.Kill(rect); // a reused popup starts its own timeline afresh
        _目标Y = 提示落点.选(this, 常规Y());
        _偏移 = -上升高度;
        摆放();
        _阶段 = 阶段.上升;
        Tweener.To(() => _偏移, v =>
        {
            _偏移 = v;
            摆放();
        }, 0f, 上升秒数).SetTarget(rect).OnComplete(() =>
        {
            _阶段 = 阶段.停留;
            Tweener.DelayedCall(时间, 回池).SetTarget(rect);
        });
    }

    /// <summary>The box the toast holds in, on the canvas.</summary>
    public RectF 停留框
    {
        get
        {
            var rect = tf ?? Transform;
            var 底 = GameObject.Parent?.Transform.WorldRect ?? new RectF(0, 0, 0, 0);
            var s = rect.Size;
            return new RectF(底.X + (底.Width / 2f) - (s.X / 2f), 底.Y + _目标Y - (s.Y / 2f), s.X, s.Y);
        }
    }

    /// <summary>The centre height the toast holds at, canvas units from the bottom of its layer.</summary>
    public float 停留高度 => _目标Y;

    private float _目标Y;
    private float _偏移;

    // A screen opened after the toast, or a popup closed under it, may bring letters under its band.
    protected override void Update()
    {
        if (_阶段 != 阶段.空闲 && Time.FrameCount % 4 == 0)
        {
            var y = 提示落点.选(this, 常规Y(), _目标Y);
            if (MathF.Abs(y - _目标Y) > 0.5f)
            {
                _目标Y = y;
                摆放();
            }
        }
    }

    private void 摆放() => (tf ?? Transform).AnchoredPosition = new Vector2(0, _目标Y + _偏移);

    private float 常规Y() => (0.1f * 屏幕高度()) + 上升高度;

    /// <summary>Ends a showing toast at once (its tweens stop and it goes back to the pool); an idle one stays.</summary>
    public void 收起()
    {
        if (_阶段 == 阶段.空闲)
        {
            return;
        }

        Tweener.Kill(tf ?? Transform);
        回池();
    }

    private void 回池()
    {
        _阶段 = 阶段.空闲;
        if (poolMgr.instance != null)
        {
            poolMgr.instance.放回物体对象(0, GameObject);
        }
        else
        {
            GameObject.SetActive(false);
        }
    }

    // The heights are canvas units, so a toast sits at the same place on every window size.
    private float 屏幕高度() => GameObject.Scene?.CanvasSize.Y ?? CanvasScaler.DefaultReference.Y;
}
