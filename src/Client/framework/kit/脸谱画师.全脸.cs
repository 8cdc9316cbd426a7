using Engine.Vector;

namespace Client.Framework.Kit;

/// <summary>The colours a face is dressed in: the robe's light and dark, its collar trim, the hair and the beard and brows.</summary>
public readonly record struct 配色(Color 袍亮, Color 袍暗, Color 边, Color 发, Color 须)
{
    /// <summary>The face-creation screen's dress: slate robes for men, lacquer red for women, black hair.</summary>
    public static 配色 默认(int 性别) => 性别 == 2
        ? new(Color.FromBytes(0xB8, 0x4A, 0x3C), Color.FromBytes(0x8E, 0x2A, 0x22), Color.FromBytes(0xC9, 0xA4, 0x5C), 脸谱画师.发色, Color.FromBytes(0x22, 0x1A, 0x16))
        : new(Color.FromBytes(0x3E, 0x52, 0x60), Color.FromBytes(0x2B, 0x3A, 0x44), Color.FromBytes(0xC9, 0xA4, 0x5C), 脸谱画师.发色, Color.FromBytes(0x22, 0x1A, 0x16));
}

/// <summary>What is worn on the head over (or instead of) the hair.</summary>
public enum 头饰
{
    无,

    /// <summary>A Taoist's crown on the topknot, with a jade pin.</summary>
    道冠,

    /// <summary>A shaven head with the six marks of ordination.</summary>
    光头,

    /// <summary>A nun's cloth hood.</summary>
    僧帽,

    /// <summary>A beggar's knotted rag band.</summary>
    头巾,

    /// <summary>A small gold crown (men) or a phoenix hairpin with dangles (women).</summary>
    金冠,

    /// <summary>A wanderer's red ribbon tied round the brow.</summary>
    侠巾,

    /// <summary>A guard's iron helmet.</summary>
    铁盔,
}

/// <summary>One whole face: gender (1 male, 2 female), the seven part options in part order, headwear and dress.</summary>
public sealed record 相貌(int 性别, int[] 部位, 头饰 头饰, 配色 配色);

/// <summary>A canvas seen through a window onto the painter's 100-unit square, with the palette it paints in.</summary>
internal sealed class 画布(PixelCanvas 底, float x, float y, float 边, 配色 配)
{
    public PixelCanvas 底 { get; } = 底;

    public 配色 配 { get; } = 配;

    private readonly float _k = 底.Width / 边;

    public float 纵(float 单位) => (单位 - y) * _k;

    public IEnumerable<IReadOnlyList<Vector2>> 映射(IReadOnlyList<Vector2>[] 形)
    {
        foreach (var f in 形)
        {
            var pts = new Vector2[f.Count];
            for (var i = 0; i < pts.Length; i++)
            {
                pts[i] = new Vector2((f[i].X - x) * _k, (f[i].Y - y) * _k);
            }

            yield return pts;
        }
    }
}

public static partial class 脸谱画师
{
    private static readonly Color 僧帽布 = Color.FromBytes(0x6E, 0x6A, 0x62);

    // A portrait shows the head and shoulders: the unit square's window from (8, 6), 84 units wide.
    private const float 像窗X = 8;
    private const float 像窗Y = 6;
    private const float 像窗边 = 84;

    /// <summary>
    /// Paints a whole face into a square of <paramref name="像素"/> pixels, the layers in the face screen's order
    /// (body, face shape, eyes, brows, hair, nose, mouth, beard or accessory) with the headwear over the hair.
    /// </summary>
    public static byte[] 画全脸(相貌 m, int 像素)
    {
        var c = new 画布(new PixelCanvas(像素, 像素), 像窗X, 像窗Y, 像窗边, m.配色);
        var 男 = m.性别 != 2;
        var 数 = 选项数(男 ? 1 : 2);
        画身体(c, 男);
        if (m.头饰 == 头饰.僧帽)
        {
            // The hood falls behind the face to the shoulders; its front edge is drawn with the hair.
            var 帽 = 半圆顶(25, 27, 44);
            帽.AddRange([P(75, 44), P(76, 70), P(70, 78), P(30, 78), P(24, 70), P(25, 44)]);
            填(c, 僧帽布, 帽);
        }

        for (var 部位 = 0; 部位 < 7; 部位++)
        {
            var k = Math.Clamp(部位 < m.部位.Length ? m.部位[部位] : 0, 0, 数[部位] - 1);
            if (部位 == 3 && m.头饰 is 头饰.光头 or 头饰.僧帽 or 头饰.铁盔)
            {
                // The hair is shaven or covered: only what is worn shows.
                画头饰(c, m.头饰);
                continue;
            }

            画部件(c, 男, 部位, k);
            if (部位 == 3)
            {
                画头饰(c, m.头饰, 男);
            }
        }

        return c.底.ToBytes();
    }

    private static void 画头饰(画布 c, 头饰 饰, bool 男 = true)
    {
        switch (饰)
        {
            case 头饰.道冠:
                填(c, c.配.发, 椭圆(50, 15, 6, 5));
                填(c, 墨, [P(43, 21), P(44, 11), P(47, 13), P(50, 8), P(53, 13), P(56, 11), P(57, 21)]);
                填(c, 金, 笔画(1f, V(44, 18), V(56, 18)));
                填(c, 翠, 笔画(1.6f, V(36, 13), V(64, 16)));
                break;
            case 头饰.光头:
            {
                var 顶 = 半圆顶(23, 24, 43);
                填(c, 肤影, 顶);
                填(c, Color.Lerp(肤色, 肤影, 0.2f), 半圆顶(22, 23, 43.5f));
                var 点 = Color.Lerp(肤影, 墨, 0.3f);
                foreach (var (x, y) in new[] { (45f, 24f), (50f, 23f), (55f, 24f), (45f, 29f), (50f, 28f), (55f, 29f) })
                {
                    填(c, 点, 椭圆(x, y, 0.9f, 0.9f));
                }

                break;
            }
            case 头饰.僧帽:
                填(c, 僧帽布, 半圆顶(22, 21, 40), [P(28, 40), P(72, 40), P(72, 36), P(28, 36)]);
                填(c, Color.Lerp(僧帽布, Color.White, 0.25f), 笔画(2f, V(28, 36), V(50, 31), V(72, 36)));
                break;
            case 头饰.头巾:
            {
                var 布 = Color.FromBytes(0x7A, 0x5C, 0x3C);
                填(c, 布, 笔画(4.5f, V(28, 34), V(50, 30), V(72, 34)));
                填(c, 布, 笔画(2.6f, V(71, 34), V(79, 40), V(82, 48)), 笔画(2.2f, V(72, 35), V(76, 46)));
                填(c, Color.FromBytes(0x5A, 0x44, 0x2E), 椭圆(40, 31.5f, 2.5f, 1.6f));
                break;
            }
            case 头饰.金冠 when 男:
                填(c, 金, [P(41, 22), P(41, 12), P(45.5f, 16), P(50, 8), P(54.5f, 16), P(59, 12), P(59, 22)]);
                填(c, Color.Lerp(金, 墨, 0.35f), 笔画(1.2f, V(41, 20), V(59, 20)));
                填(c, 朱, 椭圆(50, 16, 1.8f, 1.8f));
                break;
            case 头饰.金冠:
                // A phoenix pin: a gold sweep over the left of the hair with three dangles.
                填(c, 金, 笔画(2f, V(26, 24), V(36, 16), V(48, 13)));
                填(c, 朱, 椭圆(47, 13, 2, 2));
                foreach (var x in new[] { 28f, 32f, 36f })
                {
                    填(c, 金, 笔画(0.6f, V(x, 21 - ((x - 28) / 2)), V(x - 1, 30 - ((x - 28) / 2))));
                    填(c, 翠, 椭圆(x - 1, 31 - ((x - 28) / 2), 1.1f, 1.4f));
                }

                break;
            case 头饰.侠巾:
                填(c, 朱, 笔画(2.4f, V(28, 33), V(50, 29), V(72, 33)));
                填(c, 朱, 笔画(2f, V(71, 33), V(80, 36), V(86, 44)), 笔画(1.6f, V(72, 34), V(78, 42), V(80, 52)));
                break;
            case 头饰.铁盔:
            {
                var 铁 = Color.FromBytes(0x5E, 0x66, 0x70);
                var 盔 = 半圆顶(25, 27, 40);
                盔.AddRange([P(75, 40), P(76, 52), P(70, 50), P(70, 36), P(30, 36), P(30, 50), P(24, 52), P(25, 40)]);
                填(c, 铁, 盔);
                填(c, Color.Lerp(铁, Color.White, 0.3f), 笔画(2f, V(28, 35), V(50, 32), V(72, 35)));
                填(c, 朱, 笔画(2.4f, V(50, 13), V(50, 6)), 椭圆(50, 5, 2.4f, 2));
                break;
            }
        }
    }

    // The upper half of an ellipse round the head, from the left side over the top to the right.
    private static List<Vector2> 半圆顶(float rx, float ry, float cy)
    {
        var pts = new List<Vector2>(26);
        for (var k = 0; k <= 24; k++)
        {
            var a = MathF.PI + (k * MathF.PI / 24);
            pts.Add(P(50 + (MathF.Cos(a) * rx), cy + (MathF.Sin(a) * ry)));
        }

        return pts;
    }
}
