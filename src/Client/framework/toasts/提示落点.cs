using Engine.Rendering;

namespace Client.Framework;

/// <summary>
/// Where a toast holds: a band of the screen that covers no letters and no pressable control of what shows under
/// it. Tried in turn: where the toast already is, the usual place, just below the top popup's content, just above
/// it, the screen's foot, then every band from the usual place outwards; the usual place when none is free.
/// </summary>
public static class 提示落点
{
    /// <summary>Room kept between a toast and what it stands beside, canvas units.</summary>
    public const float 间隔 = 12f;

    private const float 步长 = 8f;

    /// <summary>
    /// The centre height (canvas units from the bottom of the toast's parent) at which <paramref name="toast"/>
    /// covers nothing; <paramref name="当前"/> keeps a toast where it is while its band stays free.
    /// </summary>
    public static float 选(弹窗C toast, float 常规, float? 当前 = null) => 选(toast.GameObject, 常规, 当前);

    /// <summary>The same for any toast-like piece <paramref name="toast"/> (its own letters are not in the way).</summary>
    public static float 选(GameObject toast, float 常规, float? 当前 = null)
    {
        var rect = toast.Transform;
        if (toast.Scene is not { } scene || toast.Parent is not { } parent)
        {
            return 常规;
        }

        var 底 = parent.Transform.WorldRect;
        var 尺寸 = rect.Size;
        var 半高 = 尺寸.Y / 2f;
        var (挡, 弹层) = 遮挡物(scene, toast);
        RectF 带(float y) => new(底.X + (底.Width / 2f) - (尺寸.X / 2f), 底.Y + y - 半高, 尺寸.X, 尺寸.Y);
        bool 空(float y) => y - 半高 >= 0 && y + 半高 <= 底.Height && !挡.Any(r => r.Overlaps(带(y)));

        var 先试 = new List<float>();
        if (当前 is { } c)
        {
            先试.Add(c);
        }

        先试.Add(常规);
        if (弹层 is { } p)
        {
            先试.Add(p.Y - 底.Y - 间隔 - 半高);
            先试.Add(p.YMax - 底.Y + 间隔 + 半高);
        }

        先试.Add(半高 + 间隔);
        foreach (var y in 先试)
        {
            if (空(y))
            {
                return y;
            }
        }

        for (var d = 步长; d < 底.Height; d += 步长)
        {
            foreach (var y in new[] { 常规 - d, 常规 + d })
            {
                if (空(y))
                {
                    return y;
                }
            }
        }

        return 常规;
    }

    /// <summary>
    /// The boxes a toast must not cover, in drawing order: letters and enabled controls, cut to their clips, and the
    /// other toasts showing. What a popup's veil lies over is dropped; the boxes after the last veil, together, are
    /// the top popup's content.
    /// </summary>
    public static (List<RectF> 挡, RectF? 弹层) 遮挡物(Scene scene, GameObject 自己)
    {
        var 挡 = new List<RectF>();
        var 别的提示 = new List<RectF>();
        var 有遮罩 = false;
        var 画布 = new RectF(0, 0, scene.CanvasSize.X, scene.CanvasSize.Y);

        void 走(GameObject o, RectF 裁)
        {
            if (!o.ActiveSelf || o == 自己)
            {
                return;
            }

            if (o.GetComponent<弹窗C>() is { } 别的)
            {
                if (别的.当前阶段 != "空闲")
                {
                    别的提示.Add(别的.停留框);
                }

                return;
            }

            if (o.GetComponent<Kit.弹层遮罩C>() is { Enabled: true })
            {
                挡.Clear();
                有遮罩 = true;
            }

            var 框 = o.Transform.WorldRect;
            if (框.Overlaps(裁))
            {
                var 见 = 框.Intersect(裁);
                if (o.GetComponent<Text>() is { Enabled: true } t && t.Color.A > 0.05f && !string.IsNullOrWhiteSpace(t.VisibleText))
                {
                    挡.Add(见);
                }
                else if (o.GetComponent<Selectable>() is { } s && s.IsInteractable())
                {
                    挡.Add(见);
                }
            }

            var 子裁 = o.GetComponent<RectMask>() != null ? (框.Overlaps(裁) ? 框.Intersect(裁) : new RectF(0, 0, 0, 0)) : 裁;
            foreach (var child in o.Children)
            {
                走(child, 子裁);
            }
        }

        foreach (var root in scene.Roots.ToArray())
        {
            走(root, 画布);
        }

        RectF? 弹层 = null;
        if (有遮罩 && 挡.Count > 0)
        {
            var 并 = 挡[0];
            foreach (var r in 挡)
            {
                var x = MathF.Min(并.X, r.X);
                var y = MathF.Min(并.Y, r.Y);
                并 = new RectF(x, y, MathF.Max(并.XMax, r.XMax) - x, MathF.Max(并.YMax, r.YMax) - y);
            }

            弹层 = 并;
        }

        挡.AddRange(别的提示);
        return (挡, 弹层);
    }
}
