/*
 * Paints the portrait layers as filled polygons laid out on a 100-unit square, with y growing
 * downwards. 身体 and 部件 build a sprite name and a painting callback and hand both to 取, which
 * returns the registered sprite or registers one whose callback sets up a 画布 and paints on it. 画部件
 * sends a part number to its painter, and the painters shape outlines with 椭圆 and 笔画 and colour
 * them through 填 or 渐变填. 画全脸 calls the same painters on one shared canvas, so a changed shape
 * shows in single layers and whole portraits alike. Later fills cover earlier ones, which makes
 * the order of calls matter.
 */
using Engine.Vector;

namespace Client.Framework.Kit;

/// <summary>
/// Paints the layers of a sect master's portrait from vector shapes, in the ink-and-silk manner of the rest of the
/// client: the body (robe and neck), then per gender the option pictures of the seven face parts. Every layer is a
/// transparent square of <see cref="边长"/> pixels drawn over the same frame, so stacking one option of each part in
/// order gives a whole face. Sprites are named "脸谱/男/眼睛/2" and painted when first drawn. The same parts,
/// dressed by a palette and a headwear, paint the whole portraits of <see cref="头像"/>.
/// </summary>
public static partial class 脸谱画师
{
    /// <summary>
    /// A unit is 1.92 pixels in these layers, so the face's midline at unit 50 falls on pixel 96.
    /// </summary>
    public const int 边长 = 192;

    /// <summary>The option counts of the seven parts (face shape … beard or accessory), by gender (1 male, 2 female).</summary>
    public static readonly int[] 男选项数 = [4, 5, 5, 5, 4, 5, 5];
    /// <summary>
    /// In both tables a count equals the number of options its painter's switch tells apart,
    /// default included. A new option needs both a case and a higher count, since 画全脸 clamps to
    /// count - 1 and an index past the cases paints the default again.
    /// </summary>
    public static readonly int[] 女选项数 = [4, 5, 5, 5, 4, 5, 5];

    /// <summary>
    /// Hands out the shared table itself, not a copy, so callers must only read it.
    /// </summary>
    public static int[] 选项数(int 性别) => 性别 == 1 ? 男选项数 : 女选项数;

    private static readonly Color 肤色 = Color.FromBytes(0xF2, 0xD3, 0xB1);
    /// <summary>
    /// The shaded skin: it colours the neck and the rim round the face, and is mixed with ink for
    /// the nose.
    /// </summary>
    private static readonly Color 肤影 = Color.FromBytes(0xD9, 0xB0, 0x8A);
    private static readonly Color 墨 = Color.FromBytes(0x22, 0x1A, 0x16);
    /// <summary>
    /// Internal because 配色.默认 takes it as the hair colour of both genders.
    /// </summary>
    internal static readonly Color 发色 = Color.FromBytes(0x1C, 0x18, 0x1A);
    private static readonly Color 朱 = Color.FromBytes(0xB2, 0x3A, 0x2E);
    private static readonly Color 金 = Color.FromBytes(0xC9, 0xA4, 0x5C);
    private static readonly Color 翠 = Color.FromBytes(0x3F, 0x9E, 0x72);

    /// <summary>The body sprite of a gender.</summary>
    public static Sprite 身体(int 性别) => 取($"脸谱/{(性别 == 1 ? "男" : "女")}/身体", 性别, c => 画身体(c, 性别 == 1));

    /// <summary>The picture of option <paramref name="序号"/> of part <paramref name="部位"/> (0 face … 6 beard).</summary>
    public static Sprite 部件(int 性别, int 部位, int 序号)
    {
        var 男 = 性别 == 1;
        // The part enters the name as its number, so 部件(1, 1, 2) is registered as "脸谱/男/1/2".
        // Gender, part and option must all stay in the name, or two pictures would share one
        // sprite.
        return 取($"脸谱/{(男 ? "男" : "女")}/{部位}/{序号}", 性别, c => 画部件(c, 男, 部位, 序号));
    }

    /// <summary>
    /// The name alone is the key: when it is already registered, 画 is ignored and the existing
    /// sprite comes back.
    /// </summary>
    private static Sprite 取(string 名, int 性别, Action<画布> 画)
    {
        if (SpriteLibrary.TryGet(名) is { } s)
        {
            return s;
        }

        return SpriteLibrary.Register(名, new Sprite(名, 边长, 边长, () =>
        {
            // The window starts at (0, 0) and spans all 100 units for each layer, which is what
            // keeps separately painted layers aligned when stacked.
            var c = new 画布(new PixelCanvas(边长, 边长), 0, 0, 100, 配色.默认(性别));
            画(c);
            return c.底.ToBytes();
        }));
    }

    // All shapes are laid out on a 100-unit square; a fill maps them onto the canvas through the painter's view.
    private static Vector2 P(float x, float y) => new(x, y);

    /// <summary>
    /// Returns a 48-point outline. 转角 is in radians and turns clockwise on screen because y points
    /// down; 下尖 is the share by which the lower half narrows.
    /// </summary>
    private static List<Vector2> 椭圆(float cx, float cy, float rx, float ry, float 转角 = 0, float 下尖 = 0)
    {
        var pts = new List<Vector2>(48);
        var (s, co) = MathF.SinCos(转角);
        for (var i = 0; i < 48; i++)
        {
            var a = i * MathF.PI * 2 / 48;
            var x = MathF.Cos(a) * rx;
            var y = MathF.Sin(a) * ry;
            // The squeeze grows with the square of the depth and comes before the rotation, so a
            // chin turns with its shape. With 下尖 0.4, a point at 0.707 of ry keeps 0.8 of its
            // width, going from 0.707 to about 0.57 of rx.
            if (y > 0 && 下尖 > 0)
            {
                // A chin: the lower half narrows towards the bottom.
                x *= 1 - (下尖 * (y / ry) * (y / ry));
            }

            pts.Add(P(cx + (x * co) - (y * s), cy + (x * s) + (y * co)));
        }

        return pts;
    }

    /// <summary>
    /// Needs at least two points, as the first direction reads 点[1]. The points a direction is
    /// taken from must differ, because normalising a zero vector gives NaN.
    /// </summary>
    private static List<Vector2> 笔画(float 宽, params Vector2[] 点)
    {
        // A stroke of varying direction: offset each point along its normal both ways, round-tripping the outline.
        var left = new List<Vector2>();
        var right = new List<Vector2>();
        for (var i = 0; i < 点.Length; i++)
        {
            // An end follows its only segment; an inner point follows the line between its two
            // neighbours, which softens the bend.
            var d = i == 0 ? 点[1] - 点[0] : i == 点.Length - 1 ? 点[i] - 点[i - 1] : 点[i + 1] - 点[i - 1];
            d = Vector2.Normalize(d);
            // Ends shrink to 0.45 of the width. A stroke of two points has only ends, so it is
            // thin throughout: width 1.5 gives about 0.68 units.
            var taper = i == 0 || i == 点.Length - 1 ? 0.45f : 1f;
            var n = new Vector2(-d.Y, d.X) * (宽 * taper / 2);
            left.Add(P(点[i].X + n.X, 点[i].Y + n.Y));
            right.Add(P(点[i].X - n.X, 点[i].Y - n.Y));
        }

        // The outline runs out along one side and back along the other; without the reversal it
        // would cross itself.
        right.Reverse();
        left.AddRange(right);
        return left;
    }

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// Takes shapes in units and lets the canvas map them to pixels, so painters work at any size
    /// or window. Several shapes can share one call and colour.
    /// </summary>
    private static void 填(画布 c, Color color, params IReadOnlyList<Vector2>[] 形) => c.底.FillPolygons(c.映射(形), color);

    // A fill from colour a at unit height y0 to colour b at y1.
    private static void 渐变填(画布 c, Color a, Color b, float y0, float y1, IReadOnlyList<Vector2> 形) =>
        c.底.FillPolygons(c.映射([形]), PixelCanvas.Vertical(a, b, c.纵(y0), c.纵(y1)));

    /// <summary>
    /// The neck reaches down to unit 80 and the robe starts at 76, so the robe must follow to cover
    /// its foot, and the collar and trim come last. One outline serves both genders; the palette
    /// sets them apart.
    /// </summary>
    private static void 画身体(画布 c, bool 男)
    {
        _ = 男;
        填(c, 肤影, 椭圆(50, 70, 8, 10));
        var 肩 = new List<Vector2> { P(10, 100), P(14, 86), P(30, 78), P(50, 76), P(70, 78), P(86, 86), P(90, 100) };
        渐变填(c, c.配.袍亮, c.配.袍暗, 76, 100, 肩);
        // The crossed collar, left over right, with an edge of the palette's trim.
        填(c, Color.FromBytes(0xEF, 0xE4, 0xCC), [P(40, 77), P(50, 92), P(60, 77), P(56, 77), P(50, 86), P(44, 77)]);
        填(c, c.配.边, 笔画(1.6f, V(38, 78), V(50, 94), V(58, 100)), 笔画(1.6f, V(62, 78), V(53, 90)));
    }

    /// <summary>
    /// Part numbers follow the order of the option count tables, and 画全脸 walks them from 0 to 6, so
    /// renumbering a case also changes what covers what.
    /// </summary>
    private static void 画部件(画布 c, bool 男, int 部位, int i)
    {
        switch (部位)
        {
            case 0:
                画脸型(c, 男, i);
                break;
            case 1:
                画眼睛(c, 男, i);
                break;
            case 2:
                画眉毛(c, 男, i);
                break;
            case 3:
                画头发(c, 男, i);
                break;
            case 4:
                画鼻子(c, i);
                break;
            case 5:
                画嘴巴(c, 男, i);
                break;
            // Part 6 lands here, the one part whose painter depends on gender.
            default:
                if (男)
                {
                    画胡子(c, i);
                }
                else
                {
                    画配饰(c, i);
                }

                break;
        }
    }

    private static void 画脸型(画布 c, bool 男, int i)
    {
        var (rx, ry, 尖) = i switch
        {
            0 => (20f, 25f, 0.25f),
            1 => (22f, 24f, 0.1f),
            2 => (18.5f, 26f, 0.4f),
            _ => (21f, 26f, 0.3f),
        };
        // Women's faces are 1.5 units narrower on each side: option 0 goes from a half-width of 20
        // to 18.5.
        rx -= 男 ? 0 : 1.5f;
        // The shade is 0.8 larger and sits half a unit lower than the skin painted over it,
        // leaving a rim of about 0.3 at the crown and 1.3 under the chin.
        填(c, 肤影, 椭圆(50, 47, rx + 0.8f, ry + 0.8f, 0, 尖));
        渐变填(c, 肤色, Color.Lerp(肤色, 肤影, 0.35f), 22, 72, 椭圆(50, 46.5f, rx, ry, 0, 尖));
        // Ears.
        填(c, 肤色, 椭圆(50 - rx, 48, 3, 5), 椭圆(50 + rx, 48, 3, 5));
        // The blush is a quarter opaque, so it has to come after the skin it tints.
        if (!男)
        {
            填(c, new Color(0.9f, 0.45f, 0.4f, 0.25f), 椭圆(39, 55, 4, 2.5f), 椭圆(61, 55, 4, 2.5f));
        }
    }

    private static void 画眼睛(画布 c, bool 男, int i)
    {
        var (rx, ry, 斜) = i switch
        {
            0 => (4.2f, 1.8f, 0f),
            1 => (4.6f, 1.5f, 0.18f),
            2 => (3.6f, 2.3f, 0f),
            3 => (4.8f, 1.3f, -0.12f),
            _ => (4f, 2f, 0.28f),
        };
        if (!男)
        {
            ry += 0.3f;
        }

        // The eyes sit 8.5 units either side of the midline; s flips the tilt of the white for the
        // left one.
        foreach (var (x, s) in new[] { (41.5f, -1f), (58.5f, 1f) })
        {
            填(c, Color.FromBytes(0xFB, 0xF6, 0xEA), 椭圆(x, 47, rx, ry, s * 斜));
            // The pupil is sized from the eye's half-height, so it stays inside the white. Option
            // 0 gives 1.62 for men and, with the 0.3 added above, 1.89 for women.
            填(c, 墨, 椭圆(x, 47, ry * 0.9f, ry * 0.9f));
            填(c, 墨, 笔画(0.9f, V(x - rx, 47), V(x, 47 - ry - 0.4f), V(x + rx, 47 - (s * 斜 * rx))));
        }
    }

    private static void 画眉毛(画布 c, bool 男, int i)
    {
        // Option 3 is the heavy brow: 3.1 wide for men and 2.2 for women.
        var 宽 = (男 ? 2.2f : 1.3f) + (i == 3 ? 0.9f : 0);
        foreach (var s in new[] { -1f, 1f })
        {
            // Turns a distance from the midline into an x on the current side: X(4) is 46 on the
            // left and 54 on the right.
            float X(float d) => 50 + (s * d);
            var 形 = i switch
            {
                0 => 笔画(宽, V(X(4), 41), V(X(9), 39.5f), V(X(14), 40.5f)),
                1 => 笔画(宽, V(X(4), 42), V(X(9), 39), V(X(14), 38)),
                2 => 笔画(宽, V(X(4), 40), V(X(9), 40), V(X(14), 41.5f)),
                3 => 笔画(宽, V(X(3.5f), 41.5f), V(X(9), 39), V(X(15), 37.5f)),
                _ => 笔画(宽, V(X(5), 40.5f), V(X(9), 38.5f), V(X(13), 39.5f)),
            };
            // Brows take the beard's colour, not the hair's, so the two change together with the
            // palette.
            填(c, c.配.须, 形);
        }
    }

    private static void 画头发(画布 c, bool 男, int i)
    {
        // The cap of hair over the brow, shaped by the style, then a bun, pins or loose locks.
        var 额 = i % 2 == 0 ? 31f : 29f;
        // The arc runs from (27, 43) over the crown at (50, 19) to (73, 43); the points added
        // after it return right to left along the hairline and close the cap.
        var 帽 = new List<Vector2>();
        for (var k = 0; k <= 24; k++)
        {
            var a = MathF.PI + (k * MathF.PI / 24);
            帽.Add(P(50 + (MathF.Cos(a) * 23), 43 + (MathF.Sin(a) * 24)));
        }

        帽.Add(P(71, 40));
        帽.Add(P(62, 额));
        // Option 2 dips 3 units lower in the middle, to 34, which gives it a peak on the brow.
        帽.Add(P(50, 额 + (i == 2 ? 3 : 0)));
        帽.Add(P(38, 额));
        帽.Add(P(29, 40));
        填(c, c.配.发, 帽);

        // The cap is common to both genders; men's styles end with the return below, and women's
        // follow it. Hair uses the palette, while pins, bands and ribbons keep fixed colours.
        if (男)
        {
            switch (i)
            {
                case 0:
                    填(c, c.配.发, 椭圆(50, 15, 6, 5));
                    填(c, 金, 笔画(1.5f, V(40, 15), V(60, 15)));
                    break;
                case 1:
                    填(c, c.配.发, 椭圆(50, 14, 7, 6));
                    填(c, 朱, 笔画(2.5f, V(28, 32), V(50, 27), V(72, 32)));
                    break;
                case 2:
                    填(c, c.配.发, 笔画(3.5f, V(28, 40), V(25, 60), V(27, 74)), 笔画(3.5f, V(72, 40), V(75, 60), V(73, 74)));
                    填(c, c.配.发, 椭圆(50, 16, 5, 4));
                    break;
                case 3:
                    // A scholar's cap.
                    填(c, 墨, [P(36, 24), P(38, 10), P(62, 10), P(64, 24)]);
                    填(c, 墨, 笔画(2f, V(36, 20), V(22, 24)), 笔画(2f, V(64, 20), V(78, 24)));
                    break;
                default:
                    填(c, c.配.发, 椭圆(50, 15, 6, 5));
                    填(c, 翠, 笔画(1.6f, V(44, 9), V(56, 21)));
                    填(c, c.配.发, 笔画(2.5f, V(30, 36), V(27, 50)), 笔画(2.5f, V(70, 36), V(73, 50)));
                    break;
            }

            return;
        }

        switch (i)
        {
            case 0:
                填(c, c.配.发, 椭圆(50, 15, 9, 6));
                填(c, 金, 笔画(1.4f, V(36, 12), V(64, 18)));
                break;
            case 1:
                填(c, c.配.发, 椭圆(36, 18, 6, 6), 椭圆(64, 18, 6, 6));
                填(c, 朱, 椭圆(36, 18, 2, 2), 椭圆(64, 18, 2, 2));
                break;
            case 2:
                // These locks reach down to unit 88, well over the shoulders; in a whole portrait
                // they lie on the robe because the body is painted first.
                填(c, c.配.发, 笔画(5f, V(29, 38), V(26, 62), V(30, 88)), 笔画(5f, V(71, 38), V(74, 62), V(70, 88)));
                填(c, c.配.发, 椭圆(50, 16, 7, 5));
                break;
            case 3:
                填(c, c.配.发, 椭圆(50, 12, 7, 9, 0.2f));
                填(c, 金, 笔画(1.2f, V(44, 4), V(58, 20)));
                填(c, c.配.发, 笔画(3f, V(30, 42), V(29, 66)), 笔画(3f, V(70, 42), V(71, 66)));
                break;
            default:
                填(c, c.配.发, 椭圆(41, 15, 6, 5), 椭圆(59, 15, 6, 5), 椭圆(50, 11, 6, 5));
                填(c, 翠, 椭圆(50, 11, 2, 2));
                break;
        }
    }

    private static void 画鼻子(画布 c, int i)
    {
        // Darker than the face's own shading, so the nose line still shows on the skin gradient.
        var 影 = Color.Lerp(肤影, 墨, 0.25f);
        var 形 = i switch
        {
            0 => 笔画(1f, V(49, 50), V(48, 55), V(51, 56)),
            1 => 笔画(1.1f, V(50, 49), V(48.5f, 56), V(52, 57)),
            2 => 笔画(1f, V(47.5f, 56), V(50, 57), V(52.5f, 56)),
            _ => 笔画(1.2f, V(50.5f, 48), V(48, 55.5f), V(50, 57), V(52, 56.5f)),
        };
        填(c, 影, 形);
    }

    private static void 画嘴巴(画布 c, bool 男, int i)
    {
        var 唇 = 男 ? Color.FromBytes(0xA8, 0x5A, 0x4A) : 朱;
        switch (i)
        {
            case 0:
                填(c, 唇, 笔画(1.6f, V(45, 62), V(50, 63), V(55, 62)));
                break;
            case 1:
                填(c, 唇, 笔画(1.6f, V(45, 61.5f), V(50, 64), V(55, 61.5f)));
                break;
            case 2:
                填(c, 唇, 椭圆(50, 62.5f, 3.5f, 1.8f));
                break;
            case 3:
                填(c, 唇, 笔画(1.4f, V(44, 63), V(50, 62), V(56, 63)));
                break;
            default:
                填(c, 唇, 笔画(1.8f, V(46, 62), V(50, 63.5f), V(54, 62)));
                // The highlight is translucent and must follow the lip it brightens.
                填(c, Color.FromBytes(0xFB, 0xF6, 0xEA).WithAlpha(0.6f), 笔画(0.6f, V(47.5f, 62.2f), V(52.5f, 62.2f)));
                break;
        }
    }

    private static void 画胡子(画布 c, int i)
    {
        switch (i)
        {
            case 0:
                // Clean-shaven: the option shows nothing.
                break;
            case 1:
                填(c, c.配.须, 笔画(1.4f, V(50, 59), V(45, 60), V(41, 63)), 笔画(1.4f, V(50, 59), V(55, 60), V(59, 63)));
                break;
            case 2:
                填(c, c.配.须, 笔画(2.2f, V(50, 66), V(50, 72), V(49, 78)));
                填(c, c.配.须, 笔画(1.2f, V(49, 59), V(44, 61)), 笔画(1.2f, V(51, 59), V(56, 61)));
                break;
            case 3:
                // The outline follows the upper edge from cheek to cheek, dipping to 68 below the
                // mouth, then returns along the lower edge with its tip at 84.
                填(c, c.配.须, [P(36, 58), P(42, 66), P(50, 68), P(58, 66), P(64, 58), P(63, 70), P(55, 80), P(50, 84), P(45, 80), P(37, 70)]);
                填(c, 肤色, 椭圆(50, 62.5f, 5, 2.4f));
                break;
            default:
                填(c, c.配.须, 笔画(1.4f, V(49, 59), V(42, 62), V(37, 70)), 笔画(1.4f, V(51, 59), V(58, 62), V(63, 70)));
                填(c, c.配.须, 笔画(1.6f, V(50, 66), V(50, 74)));
                break;
        }
    }

    private static void 画配饰(画布 c, int i)
    {
        switch (i)
        {
            // Option 0 draws nothing, but the part still yields a transparent layer like the
            // others.
            case 0:
                break;
            case 1:
                // A jade hairpin with a tassel.
                填(c, 翠, 笔画(1.8f, V(62, 22), V(78, 14)));
                填(c, 朱, 笔画(1f, V(77, 15), V(79, 26)), 椭圆(79, 27, 1.5f, 2));
                break;
            case 2:
                // A plum blossom over the ear.
                foreach (var k in Enumerable.Range(0, 5))
                {
                    // Petals stand 72 degrees apart, 3.2 units from the centre; the first is at
                    // (73.2, 32). With a radius of 2.6 neighbours overlap, and the gold heart goes
                    // on last.
                    var (s, co) = MathF.SinCos(k * MathF.PI * 2 / 5);
                    填(c, Color.FromBytes(0xE8, 0x8A, 0x9A), 椭圆(70 + (co * 3.2f), 32 + (s * 3.2f), 2.6f, 2.6f));
                }

                填(c, 金, 椭圆(70, 32, 1.4f, 1.4f));
                break;
            case 3:
                // The earrings hang at a fixed 20.5 units from the midline, since this painter
                // isn't told which face shape was chosen.
                填(c, 金, 椭圆(29.5f, 55, 1.4f, 2.6f), 椭圆(70.5f, 55, 1.4f, 2.6f));
                填(c, 翠, 椭圆(29.5f, 59, 1.6f, 1.6f), 椭圆(70.5f, 59, 1.6f, 1.6f));
                break;
            default:
                // A forehead mark.
                填(c, 朱, [P(50, 34), P(51.5f, 37), P(50, 40), P(48.5f, 37)]);
                break;
        }
    }
}
