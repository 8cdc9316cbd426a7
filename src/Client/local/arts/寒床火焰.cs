using Engine.Vector;

namespace Client.Local.Arts;

/// <summary>
/// The cold bed's flame: tongues of cold fire painted as this world paints fire in a few frames that flicker on
/// the engine clock; the trigger "开炼" makes it flare for the refine's wait.
/// </summary>
public sealed class 寒床火焰 : Component
{
    public const string 开炼 = "开炼";
    private const int 宽 = 256, 高 = 320;
    private static Sprite[]? _帧;

    private Image? _图;
    private float _时;
    private float _旺;

    /// <summary>Seconds of flare left after the last trigger.</summary>
    public float 旺盛剩余 => _旺;

    public static IReadOnlyList<Sprite> 帧 => _帧 ??= [画(0), 画(1), 画(2), 画(3)];

    protected override void Awake()
    {
        _图 = GetComponent<Image>();
        if (_图 != null)
        {
            _图.Sprite = 帧[0];
        }
    }

    public void SetTrigger(string 名)
    {
        if (名 == 开炼)
        {
            _旺 = 0.7f;
        }
    }

    protected override void Update()
    {
        _时 += Time.DeltaTime;
        _旺 = MathF.Max(0, _旺 - Time.DeltaTime);
        if (_图 == null)
        {
            return;
        }

        var 速 = _旺 > 0 ? 14f : 7f;
        _图.Sprite = 帧[(int)(_时 * 速) % 帧.Count];
        var s = _旺 > 0 ? 1.25f : 1f;
        Transform.LocalScale = new Vector2(s, s);
        _图.Color = _旺 > 0 ? Color.White : Color.White with { A = 0.85f };
    }

    /// <summary>
    /// One frame of the cold flame, as this world paints fire: five tongues in S-curves whose tips curl aside like a
    /// cloud scroll, soft at the edges, jade-blue at the foot and frost-white towards the tips, round a bright core,
    /// over a cold halo, with frost motes rising; heights, sway and motes shift with the frame number.
    /// </summary>
    private static Sprite 画(int k)
    {
        return new Sprite("寒床火焰" + k, 宽, 高, () =>
        {
            var c = new PixelCanvas(宽, 高);
            var 底 = 高 - 24f;
            c.Fill(c.Blur(c.Polygons([舌(宽 / 2f, 底, 220, 250, 0, 0)]), 18), new Color(0.45f, 0.78f, 0.95f, 0.32f));
            float[] 摆 = [-16, 12, -8, 18];
            float[] 高度 = [1f, 0.9f, 1.08f, 0.95f];
            var 脚 = new Color(0.28f, 0.6f, 0.86f, 0.92f);
            var 梢 = new Color(0.86f, 0.96f, 1f, 0.92f);
            var 外 = new List<IReadOnlyList<Vector2>>
            {
                舌((宽 / 2f) - 78, 底, 58, 110 * 高度[(k + 2) % 4], 摆[(k + 3) % 4] - 10, -1),
                舌((宽 / 2f) + 78, 底, 58, 118 * 高度[(k + 1) % 4], 摆[k % 4] + 10, 1),
            };
            var 中 = new List<IReadOnlyList<Vector2>>
            {
                舌((宽 / 2f) - 44, 底, 84, 170 * 高度[(k + 1) % 4], 摆[(k + 2) % 4], -1),
                舌((宽 / 2f) + 44, 底, 84, 182 * 高度[(k + 3) % 4], 摆[(k + 1) % 4], 1),
            };
            foreach (var 层 in new[] { 外, 中 })
            {
                var 形 = c.Polygons(层);
                c.Fill(c.Blur(形, 3), PixelCanvas.Vertical(梢, 脚, 底 - 190, 底));
            }

            var 主 = c.Polygons([舌(宽 / 2f, 底, 128, 262 * 高度[k], 摆[k], k % 2 == 0 ? 1 : -1)]);
            c.Fill(c.Blur(主, 3), PixelCanvas.Vertical(new Color(0.95f, 0.99f, 1f, 0.97f), new Color(0.2f, 0.55f, 0.85f, 1f), 底 - 262, 底));
            // An ink contour low on the main tongue, as a brush lays the flame's outer line.
            c.Fill(PixelCanvas.Minus(c.Blur(主, 2), c.Offset(主, 0, -3)), new Color(0.08f, 0.26f, 0.4f, 0.25f));
            c.Fill(c.Blur(c.Polygons([舌(宽 / 2f, 底, 56, 140 * 高度[k], 摆[k] / 2, 0)]), 4), new Color(1f, 1f, 1f, 0.88f));

            // Frost motes drifting up beside the flame.
            var 霜 = new List<IReadOnlyList<Vector2>>();
            for (var i = 0; i < 7; i++)
            {
                var x = 40 + (((i * 37) + (k * 13)) % 176);
                var y = 底 - 40 - (((i * 53) + (k * 29)) % 220);
                var r = 2.5f + (i % 3);
                霜.Add(画笔.点(new Vector2(x, y - r), new Vector2(x + r * 0.6f, y), new Vector2(x, y + r), new Vector2(x - r * 0.6f, y)));
            }

            c.Fill(c.Polygons(霜), new Color(0.9f, 0.97f, 1f, 0.85f));
            return c.ToBytes();
        });
    }

    /// <summary>
    /// A tongue of flame: a round foot narrowing to a tip that leans by <paramref name="摆"/> in an S-curve, its last
    /// fifth curling aside towards <paramref name="卷"/> (−1 left, 1 right, 0 straight).
    /// </summary>
    private static List<Vector2> 舌(float cx, float 底, float w, float h, float 摆, float 卷)
    {
        const int n = 28;
        var 左 = new List<Vector2>(n);
        var 右 = new List<Vector2>(n);
        for (var i = 0; i <= n; i++)
        {
            var t = i / (float)n;
            var 半 = w / 2 * MathF.Pow(MathF.Max(0, MathF.Sin(MathF.PI * MathF.Min(1, 0.35f + (t * 0.65f)))), 0.9f) * (1 - (t * 0.15f));
            if (t < 0.2f)
            {
                半 *= 0.75f + (t * 1.25f);
            }

            var 曲 = 摆 * MathF.Sin(MathF.PI * 1.4f * t) * t;
            var 梢 = t > 0.8f ? 卷 * w * 0.45f * (t - 0.8f) * (t - 0.8f) * 25 : 0;
            var x = cx + 曲 + 梢;
            var y = 底 - (h * t);
            左.Add(new Vector2(x - 半, y));
            右.Add(new Vector2(x + 半, y));
        }

        右.Reverse();
        return [.. 左, .. 右];
    }
}
