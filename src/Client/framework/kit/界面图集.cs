using Engine.Vector;

namespace Client.Framework.Kit;

/// <summary>The looks of a kit button.</summary>
public enum 按钮样式
{
    /// <summary>The main action: cinnabar.</summary>
    主,

    /// <summary>Secondary actions: bronze-gold.</summary>
    次,

    /// <summary>A button that cannot be pressed now: grey and flat.</summary>
    禁用,

    /// <summary>A light parchment button that sits in a list (zone rows, choices).</summary>
    浅,
}

/// <summary>
/// The kit's pictures, painted in code from vector shapes the first time they are drawn and registered under
/// "界面/…" (art registered under the same name first wins). Frames carry a nine-slice border in pixels, which is
/// also their size in canvas units, so one picture serves a panel of any size.
/// </summary>
public static class 界面图集
{
    public static Sprite 面板 => 取("界面/面板", 128, 128, new SpriteBorder(36, 36, 36, 36), 画面板);

    public static Sprite 标题栏 => 取("界面/标题栏", 96, 72, new SpriteBorder(28, 0, 28, 0), 画标题栏);

    public static Sprite 列表行 => 取("界面/列表行", 64, 64, new SpriteBorder(18, 18, 18, 18), 画列表行);

    public static Sprite 输入框 => 取("界面/输入框", 64, 64, new SpriteBorder(18, 18, 18, 18), 画输入框);

    public static Sprite 页签 => 取("界面/页签", 64, 56, new SpriteBorder(18, 10, 18, 18), (w, h) => 画页签(w, h, false));

    public static Sprite 页签选中 => 取("界面/页签选中", 64, 56, new SpriteBorder(18, 10, 18, 18), (w, h) => 画页签(w, h, true));

    public static Sprite 吐司 => 取("界面/吐司", 72, 72, new SpriteBorder(34, 34, 34, 34), 画吐司);

    /// <summary>A parchment pill for the rising toasts: tinted white it stays parchment, tinted black it turns ink.</summary>
    public static Sprite 浅吐司 => 取("界面/浅吐司", 72, 72, new SpriteBorder(34, 34, 34, 34), 画浅吐司);

    public static Sprite 货币条 => 取("界面/货币条", 64, 48, new SpriteBorder(24, 0, 24, 0), 画货币条);

    public static Sprite 关闭按钮 => 取("界面/关闭按钮", 96, 96, default, 画关闭按钮);

    public static Sprite 圆钮 => 取("界面/圆钮", 64, 64, default, 画圆钮);

    /// <summary>A missed calendar day: a flat weathered-stone ground inside an ink rim, with a thin hatch, so it
    /// reads apart from both a signed day's stamp and an open day's frame, and the day's light figures stay legible
    /// on it.</summary>
    public static Sprite 漏签格 => 取("界面/漏签格", 128, 128, new SpriteBorder(24, 24, 24, 24), 画漏签格);

    public static Sprite 水墨背景 => 取("界面/水墨背景", 288, 512, default, 水墨背景画.画);

    /// <summary>The bright backdrop without its moon, for a screen that sets the moon clear of its title (<see cref="月"/>).</summary>
    public static Sprite 水墨无月 => 取("界面/水墨无月", 288, 512, default, 水墨背景画.画无月);

    /// <summary>The moon and its halo alone.</summary>
    public static Sprite 月 => 取("界面/月", 96, 96, default, 水墨背景画.画月);

    /// <summary>The quiet backdrop behind module screens: no moon, the ranges low.</summary>
    public static Sprite 水墨远景 => 取("界面/水墨远景", 288, 512, default, 水墨背景画.画远景);

    /// <summary>The battleground of fights: far ranges over a wide ink-wash plain.</summary>
    public static Sprite 水墨战场 => 取("界面/水墨战场", 288, 512, default, 水墨背景画.画战场);

    /// <summary>The picture of a button style.</summary>
    public static Sprite 按钮(按钮样式 样式) => 样式 switch
    {
        按钮样式.主 => 取("界面/按钮主", 64, 64, new SpriteBorder(22, 22, 22, 22), (w, h) => 画按钮(w, h, 界面样式.朱砂, false, 浅字: true)),
        按钮样式.禁用 => 取("界面/按钮禁用", 64, 64, new SpriteBorder(22, 22, 22, 22), (w, h) => 画按钮(w, h, 界面样式.禁用底色, true)),
        按钮样式.浅 => 取("界面/按钮浅", 64, 64, new SpriteBorder(22, 22, 22, 22), 画列表行),
        _ => 取("界面/按钮次", 64, 64, new SpriteBorder(22, 22, 22, 22), (w, h) => 画按钮(w, h, 界面样式.青铜, false)),
    };

    // Every picture starts painting on a worker as soon as a screen asks for it, so it is ready (or nearly) when
    // the first frame draws it.
    internal static Sprite 取(string 名, int w, int h, SpriteBorder border, Func<int, int, byte[]> 画)
    {
        if (SpriteLibrary.TryGet(名) is { } s)
        {
            return s;
        }

        var sprite = SpriteLibrary.Register(名, new Sprite(名, w, h, () => 画(w, h)) { Border = border });
        SpriteLibrary.PaintAheadOf(sprite);
        return sprite;
    }

    private static Color 深(Color c, float k) => Color.Lerp(c, Color.Black, k);

    private static Color 亮(Color c, float k) => Color.Lerp(c, Color.White, k);

    // Parchment with a dark lacquer border, a thin gold inner line and a small cloud-scroll curl in each corner.
    private static byte[] 画面板(int w, int h)
    {
        var c = new PixelCanvas(w, h);
        var shadow = c.Blur(c.RoundedRect(5, 7, w - 10, h - 10, 14), 3);
        c.Fill(shadow, new Color(0, 0, 0, 0.45f));
        c.Fill(c.RoundedRect(4, 4, w - 8, h - 8, 14), PixelCanvas.Vertical(亮(界面样式.漆色, 0.12f), 深(界面样式.漆色, 0.25f), 4, h - 4));
        var 纸 = c.RoundedRect(10, 10, w - 20, h - 20, 8);
        c.Fill(纸, (x, y) =>
        {
            var t = (y + 0.5f - 10) / (h - 20);
            var baseColor = Color.Lerp(界面样式.纸色上, 界面样式.纸色下, t);
            return Color.Lerp(baseColor, 深(界面样式.纸色下, 0.1f), 纸纹(x, y) * 0.35f);
        });
        // The paper darkens a little towards the lacquer.
        var 边 = PixelCanvas.Times(c.Blur(c.RoundedFrame(10, 10, w - 20, h - 20, 8, 3), 5), 纸);
        c.Fill(边, 深(界面样式.纸色下, 0.35f).WithAlpha(0.5f));
        c.Fill(c.RoundedFrame(15, 15, w - 30, h - 30, 5, 1.5f), 界面样式.金线);
        画角饰(c, w, h);
        return c.ToBytes();
    }

    // A ruyi-cloud curl in each corner, just inside the gold line.
    private static void 画角饰(PixelCanvas c, int w, int h)
    {
        var polys = new List<IReadOnlyList<Vector2>>();
        foreach (var (cx, cy, sx, sy) in new[] { (24f, 24f, 1f, 1f), (w - 24f, 24f, -1f, 1f), (24f, h - 24f, 1f, -1f), (w - 24f, h - 24f, -1f, -1f) })
        {
            polys.Add(圆环(cx, cy, 4.2f, 1.5f, false));
            polys.Add(圆环(cx, cy, 4.2f, 1.5f, true));
            polys.Add(线段(new Vector2(cx + (sx * 5f), cy), new Vector2(cx + (sx * 11f), cy), 1.4f));
            polys.Add(线段(new Vector2(cx, cy + (sy * 5f)), new Vector2(cx, cy + (sy * 11f)), 1.4f));
        }

        c.Fill(c.Polygons(polys), 界面样式.金线);
    }

    private static List<Vector2> 圆环(float cx, float cy, float r, float t, bool inner)
    {
        var pts = new List<Vector2>();
        var rr = inner ? r - t : r;
        for (var i = 0; i < 24; i++)
        {
            var a = (inner ? -1 : 1) * i * MathF.PI * 2 / 24;
            pts.Add(new Vector2(cx + (MathF.Cos(a) * rr), cy + (MathF.Sin(a) * rr)));
        }

        return pts;
    }

    private static List<Vector2> 线段(Vector2 a, Vector2 b, float width)
    {
        var d = Vector2.Normalize(b - a);
        var n = new Vector2(-d.Y, d.X) * (width / 2);
        return [a + n, b + n, b - n, a - n];
    }

    // A soft, deterministic paper grain (0 to 1).
    private static float 纸纹(int x, int y)
    {
        var v = (MathF.Sin((x * 0.37f) + (y * 0.11f)) * 0.5f) + (MathF.Sin((x * 0.05f) - (y * 0.29f)) * 0.5f);
        var hash = (uint)((x * 73856093) ^ (y * 19349663));
        hash = (hash ^ (hash >> 13)) * 1274126177u;
        return Math.Clamp((v * 0.25f) + 0.25f + ((hash & 0xFF) / 255f * 0.3f), 0, 1);
    }

    private static byte[] 画标题栏(int w, int h)
    {
        var c = new PixelCanvas(w, h);
        var 底 = c.RoundedRect(0, 2, w, h - 4, 6);
        c.Fill(底, PixelCanvas.Vertical(亮(界面样式.标题栏色, 0.1f), 深(界面样式.标题栏色, 0.3f), 2, h - 2));
        var 光 = c.RoundedRect(2, 3, w - 4, 1.2f, 0.5f);
        c.Fill(光, 亮(界面样式.标题栏色, 0.35f));
        c.Fill(c.RoundedRect(6, 7, w - 12, 1.5f, 0), 界面样式.金线);
        c.Fill(c.RoundedRect(6, h - 8.5f, w - 12, 1.5f, 0), 界面样式.金线);
        return c.ToBytes();
    }

    // The face shades from the style's colour away from its label's: darker under light letters, lighter under ink,
    // so the label reads at 4.5:1 over the whole face.
    private static byte[] 画按钮(int w, int h, Color 色, bool 平, bool 浅字 = false)
    {
        var c = new PixelCanvas(w, h);
        if (!平)
        {
            c.Fill(c.Blur(c.RoundedRect(3, 5, w - 6, h - 7, 10), 2), new Color(0, 0, 0, 0.35f));
        }

        var 形 = c.RoundedRect(2, 2, w - 4, h - 6, 10);
        c.Fill(形, 深(色, 0.45f));
        var 面 = c.RoundedRect(3.5f, 3.5f, w - 7, h - 9.5f, 8.5f);
        c.Fill(面, 平 ? (_, _) => 色 : 浅字 ? PixelCanvas.Vertical(色, 深(色, 0.2f), 3, h - 6) : PixelCanvas.Vertical(亮(色, 0.2f), 色, 3, h - 6));
        if (!平)
        {
            // The one-pixel lighter top edge and a faint lower sheen.
            c.Fill(PixelCanvas.Minus(面, c.Offset(面, 0, 1)), 亮(色, 0.45f));
            c.Fill(c.RoundedFrame(5.5f, 5.5f, w - 11, h - 13.5f, 6.5f, 1f), 亮(色, 0.25f).WithAlpha(0.35f));
        }

        return c.ToBytes();
    }

    private static byte[] 画列表行(int w, int h)
    {
        var c = new PixelCanvas(w, h);
        c.Fill(c.Blur(c.RoundedRect(2, 3, w - 4, h - 4, 8), 2), new Color(0.25f, 0.15f, 0.05f, 0.25f));
        c.Fill(c.RoundedRect(1, 1, w - 2, h - 4, 8), 界面样式.行边色);
        c.Fill(c.RoundedRect(2.5f, 2.5f, w - 5, h - 7, 6.5f), PixelCanvas.Vertical(亮(界面样式.行色, 0.3f), 界面样式.行色, 2, h - 4));
        return c.ToBytes();
    }

    private static byte[] 画漏签格(int w, int h)
    {
        var c = new PixelCanvas(w, h);
        c.Fill(c.RoundedRect(2, 2, w - 4, h - 4, 14), Color.FromBytes(0x3A, 0x35, 0x2F));
        var 面 = c.RoundedRect(6, 6, w - 12, h - 12, 10);
        c.Fill(面, PixelCanvas.Vertical(Color.FromBytes(0x7A, 0x72, 0x65), Color.FromBytes(0x5A, 0x53, 0x49), 6, h - 6));
        var 纹 = new List<IReadOnlyList<Vector2>>();
        for (var x = -h; x < w; x += 16)
        {
            纹.Add([new Vector2(x, h), new Vector2(x + 3, h), new Vector2(x + 3 + h, 0), new Vector2(x + h, 0)]);
        }

        c.Fill(PixelCanvas.Times(c.Polygons(纹), 面), new Color(0.15f, 0.13f, 0.11f, 0.22f));
        return c.ToBytes();
    }

    private static byte[] 画输入框(int w, int h)
    {
        var c = new PixelCanvas(w, h);
        c.Fill(c.RoundedRect(1, 1, w - 2, h - 2, 8), 界面样式.行边色);
        var 面 = c.RoundedRect(2.5f, 2.5f, w - 5, h - 5, 6.5f);
        c.Fill(面, 界面样式.输入底色);
        // An inner shadow along the top: the field sits below the paper.
        var 影 = PixelCanvas.Times(c.Blur(PixelCanvas.Minus(c.RoundedRect(0, 0, w, h, 8), c.Offset(面, 0, 3)), 3), 面);
        c.Fill(影, new Color(0.3f, 0.2f, 0.1f, 0.35f));
        return c.ToBytes();
    }

    private static byte[] 画页签(int w, int h, bool 选中)
    {
        var c = new PixelCanvas(w, h);
        var 色 = 选中 ? 界面样式.标题栏色 : 深(界面样式.行色, 0.08f);
        c.Fill(c.RoundedRect(1, 1, w - 2, h + 10, 9), 选中 ? 深(色, 0.4f) : 界面样式.行边色);
        c.Fill(c.RoundedRect(2.5f, 2.5f, w - 5, h + 10, 7.5f), PixelCanvas.Vertical(亮(色, 0.12f), 深(色, 0.1f), 2, h));
        if (选中)
        {
            c.Fill(c.RoundedRect(6, 6, w - 12, 1.5f, 0), 界面样式.金线);
        }

        return c.ToBytes();
    }

    private static byte[] 画吐司(int w, int h)
    {
        var c = new PixelCanvas(w, h);
        c.Fill(c.Blur(c.RoundedRect(3, 5, w - 6, h - 8, (h - 8) / 2f), 2), new Color(0, 0, 0, 0.4f));
        c.Fill(c.RoundedRect(2, 2, w - 4, h - 7, (h - 7) / 2f), 界面样式.墨色.WithAlpha(0.92f));
        c.Fill(c.RoundedFrame(2, 2, w - 4, h - 7, (h - 7) / 2f, 1.2f), 界面样式.金线.WithAlpha(0.55f));
        return c.ToBytes();
    }

    private static byte[] 画浅吐司(int w, int h)
    {
        var c = new PixelCanvas(w, h);
        c.Fill(c.Blur(c.RoundedRect(3, 5, w - 6, h - 8, (h - 8) / 2f), 2), new Color(0, 0, 0, 0.4f));
        c.Fill(c.RoundedRect(2, 2, w - 4, h - 7, (h - 7) / 2f), 界面样式.纸色上);
        c.Fill(c.RoundedFrame(2, 2, w - 4, h - 7, (h - 7) / 2f, 1.5f), 界面样式.金线);
        return c.ToBytes();
    }

    private static byte[] 画货币条(int w, int h)
    {
        var c = new PixelCanvas(w, h);
        c.Fill(c.RoundedRect(1, 3, w - 2, h - 6, (h - 6) / 2f), 界面样式.墨色.WithAlpha(0.75f));
        c.Fill(c.RoundedFrame(1, 3, w - 2, h - 6, (h - 6) / 2f, 1.2f), 界面样式.金线.WithAlpha(0.7f));
        return c.ToBytes();
    }

    // A gold knob (slider handles): a bevelled disc with a light upper rim.
    private static byte[] 画圆钮(int w, int h)
    {
        var c = new PixelCanvas(w, h);
        c.Fill(c.Blur(c.RoundedRect(4, 7, w - 8, h - 8, (w - 8) / 2f), 2), new Color(0, 0, 0, 0.45f));
        c.Fill(c.RoundedRect(4, 4, w - 8, h - 8, (w - 8) / 2f), 深(界面样式.青铜, 0.45f));
        c.Fill(c.RoundedRect(6, 6, w - 12, h - 12, (w - 12) / 2f), PixelCanvas.Vertical(亮(界面样式.金色, 0.3f), 界面样式.青铜, 6, h - 6));
        c.Fill(c.RoundedRect(w * 0.36f, h * 0.36f, w * 0.28f, h * 0.28f, w * 0.14f), 深(界面样式.青铜, 0.3f));
        return c.ToBytes();
    }

    private static byte[] 画关闭按钮(int w, int h)
    {
        var c = new PixelCanvas(w, h);
        var r = w / 2f;
        c.Fill(c.Blur(c.RoundedRect(6, 9, w - 12, h - 12, r - 6), 3), new Color(0, 0, 0, 0.45f));
        c.Fill(c.RoundedRect(6, 6, w - 12, h - 12, r - 6), 界面样式.金线);
        c.Fill(c.RoundedRect(10, 10, w - 20, h - 20, r - 10), PixelCanvas.Vertical(亮(界面样式.标题栏色, 0.15f), 深(界面样式.标题栏色, 0.3f), 10, h - 10));
        // The cross: two strokes, plainer than any icon at this size.
        var a = w * 0.35f;
        var b = w * 0.65f;
        var 叉 = c.Polygons([线段(new Vector2(a, a), new Vector2(b, b), w * 0.1f), 线段(new Vector2(b, a), new Vector2(a, b), w * 0.1f)]);
        c.Fill(c.Blur(c.Offset(叉, 0, 2), 1), new Color(0, 0, 0, 0.4f));
        c.Fill(叉, 界面样式.标题字色);

        return c.ToBytes();
    }
}
