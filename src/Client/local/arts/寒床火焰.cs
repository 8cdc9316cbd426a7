using Engine.Vector;

namespace Client.Local.Arts;

/// <summary>
/// The cold bed's flame: tongues of pale blue fire painted from vector shapes in a few frames that flicker on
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

    /// <summary>One frame: three tongues whose heights and sway shift with the frame number, over a soft glow.</summary>
    private static Sprite 画(int k)
    {
        return new Sprite("寒床火焰" + k, 宽, 高, () =>
        {
            var c = new PixelCanvas(宽, 高);
            var 底 = 高 - 24f;
            var 光 = c.Blur(c.Polygons([舌(宽 / 2f, 底, 200, 240, 0)]), 14);
            c.Fill(光, new Color(0.55f, 0.8f, 1f, 0.35f));
            float[] 摆 = [-14, 10, -6, 16];
            float[] 高度 = [1f, 0.9f, 1.08f, 0.95f];
            c.FillPolygons([舌(宽 / 2f - 62, 底, 84, 150 * 高度[(k + 1) % 4], 摆[(k + 2) % 4]), 舌(宽 / 2f + 62, 底, 84, 160 * 高度[(k + 3) % 4], 摆[(k + 1) % 4])],
                PixelCanvas.Vertical(new Color(0.85f, 0.95f, 1f, 0.9f), new Color(0.25f, 0.55f, 0.95f, 0.95f), 底 - 170, 底));
            c.FillPolygons([舌(宽 / 2f, 底, 130, 250 * 高度[k], 摆[k])],
                PixelCanvas.Vertical(new Color(1f, 1f, 1f, 0.95f), new Color(0.3f, 0.6f, 1f, 1f), 底 - 250, 底));
            c.FillPolygons([舌(宽 / 2f, 底, 60, 130 * 高度[k], 摆[k] / 2)], new Color(0.95f, 0.98f, 1f, 0.9f));
            return c.ToBytes();
        });
    }

    /// <summary>A tongue of flame: a round foot narrowing to a tip that leans by <paramref name="摆"/>.</summary>
    private static List<Vector2> 舌(float cx, float 底, float w, float h, float 摆)
    {
        const int n = 24;
        var 左 = new List<Vector2>(n);
        var 右 = new List<Vector2>(n);
        for (var i = 0; i <= n; i++)
        {
            var t = i / (float)n;
            var 半 = w / 2 * MathF.Pow(MathF.Sin(MathF.PI * MathF.Min(1, 0.35f + t * 0.65f)), 0.9f) * (1 - t * 0.15f);
            if (t < 0.2f)
            {
                半 *= 0.75f + t * 1.25f;
            }

            var x = cx + 摆 * t * t;
            var y = 底 - h * t;
            左.Add(new Vector2(x - 半, y));
            右.Add(new Vector2(x + 半, y));
        }

        右.Reverse();
        return [.. 左, .. 右];
    }
}
