using Engine.Vector;

namespace Client.Framework.Kit;

/// <summary>
/// One half of a knockout bracket, drawn as the lines between the seats: from each seat's edge (on the left of the
/// picture, the seats evenly spaced top to bottom) a line runs in, each bout's pair joins, the winners' lines join
/// again, round by round, until one line reaches the right edge at the middle, where a gold knot marks the final.
/// Mirror it for the other half.
/// </summary>
public static class 对阵画
{
    private static readonly Color 线色 = Color.FromBytes(0x8A, 0x5A, 0x2E);

    public static Sprite 半边(int 座数, int w, int h) =>
        画笔.图("界面/对阵/" + 座数.ToString(CultureInfo.InvariantCulture) + "/" + w.ToString(CultureInfo.InvariantCulture) + "x" + h.ToString(CultureInfo.InvariantCulture), w, h, (宽, 高) => 画(座数, 宽, 高));

    /// <summary>The centre of seat i of n, from the top of a half <paramref name="高"/> tall.</summary>
    public static float 座心(int i, int 座数, float 高) => (i + 0.5f) * 高 / 座数;

    public static byte[] 画(int 座数, int w, int h)
    {
        var c = new PixelCanvas(w, h);
        var 轮 = 0;
        for (var n = 座数; n > 1; n /= 2)
        {
            轮++;
        }

        var 粗 = MathF.Max(2, w / 40f);
        var 线 = new List<IReadOnlyList<Vector2>>();
        var ys = Enumerable.Range(0, 座数).Select(i => 座心(i, 座数, h)).ToList();
        var x0 = 0f;
        for (var r = 1; r <= 轮; r++)
        {
            // Each round's join stands a little further in; the last one ends at the picture's edge.
            var x1 = w * r / (轮 + 0.6f);
            var 下轮 = new List<float>();
            for (var k = 0; k + 1 < ys.Count; k += 2)
            {
                var (a, b) = (ys[k], ys[k + 1]);
                线.Add(画笔.线(new Vector2(x0, a), new Vector2(x1 + (粗 / 2), a), 粗));
                线.Add(画笔.线(new Vector2(x0, b), new Vector2(x1 + (粗 / 2), b), 粗));
                线.Add(画笔.线(new Vector2(x1, a), new Vector2(x1, b), 粗));
                下轮.Add((a + b) / 2);
            }

            ys = 下轮;
            x0 = x1;
        }

        var 末 = ys.Count > 0 ? ys[0] : h / 2f;
        线.Add(画笔.线(new Vector2(x0, 末), new Vector2(w, 末), 粗));
        var 形 = c.Polygons(线);
        c.Fill(c.Blur(形, 2), new Color(0, 0, 0, 0.18f));
        c.Fill(形, 线色);
        var 结 = c.Polygons([画笔.椭圆(w - (粗 * 2.2f), 末, 粗 * 2.2f, 粗 * 2.2f, 24)]);
        c.Fill(结, 界面样式.金线);
        c.Fill(c.RoundedFrame(w - (粗 * 4.4f), 末 - (粗 * 2.2f), 粗 * 4.4f, 粗 * 4.4f, 粗 * 2.2f, 1), 界面样式.漆色);
        return c.ToBytes();
    }
}
