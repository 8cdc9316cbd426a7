using System.Collections.Concurrent;
using Engine.Rendering;
using Engine.Vector;

namespace Engine;

/// <summary>What a generated placeholder icon stands for; each kind has its own colour and shape.</summary>
public enum IconKind
{
    /// <summary>A bag item.</summary>
    Item,

    /// <summary>A piece of equipment.</summary>
    Equipment,

    /// <summary>A martial art.</summary>
    Art,

    /// <summary>A disciple's portrait.</summary>
    Disciple,

    /// <summary>A currency.</summary>
    Currency,

    /// <summary>A button or decoration without a picture.</summary>
    Ui,
}

/// <summary>
/// Sprites by name or path. Registered pictures win; where none exists the library paints pictures in code
/// (cached by key, painted on first use): vector game icons from the icon set, quality frames, captioned
/// placeholder icons for things without art, and a blank picture.
/// </summary>
public static class SpriteLibrary
{
    /// <summary>Edge of every generated picture, in pixels.</summary>
    public const int GeneratedSize = 64;

    // Scenes side by side (the game's worker building one, tests) register and look up at once.
    private static readonly ConcurrentDictionary<string, Sprite> Registered = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Sprite> Generated = new(StringComparer.Ordinal);
    private static Sprite? _blank;

    // Bright and dark colour per quality: 神 0, 仙 1, 人 2 (the same hues as the quality text colours).
    private static readonly (Color Bright, Color Dark)[] QualityColours =
    [
        (Hex("#DB5FFF"), Hex("#8D00DB")),
        (Hex("#64B2FF"), Hex("#0071D7")),
        (Hex("#5FFF4A"), Hex("#00B73A")),
    ];

    private static readonly (Color Bright, Color Dark) UnknownQuality = (Hex("#B0B0B0"), Hex("#505050"));

    /// <summary>Edge of a painted vector icon in pixels: sharp up to a 1080×1920 window at the largest icon size.</summary>
    public const int IconSize = 192;

    /// <summary>Where the icon set is looked for, next to the program or above it.</summary>
    public const string IconSetPath = "assets/icons/game-icons.json";

    private static readonly object IconsLock = new();
    private static IconSet? _icons;

    /// <summary>The vector icons; read from <see cref="IconSetPath"/> on first use (from any thread) unless set before.</summary>
    public static IconSet Icons
    {
        get
        {
            lock (IconsLock)
            {
                if (_icons == null)
                {
                    var path = IconSet.Find(IconSetPath);
                    _icons = path == null ? new IconSet() : IconSet.Load(path);
                    if (path == null)
                    {
                        Log.Warning($"{IconSetPath} not found: icons show as stand-ins");
                    }
                }

                return _icons;
            }
        }
        set
        {
            lock (IconsLock)
            {
                _icons = value;
            }
        }
    }

    /// <summary>The icon drawn for a name the set lacks: a plain stand-in, never an empty box.</summary>
    public static string FallbackIcon { get; set; } = "uncertainty";

    /// <summary>Whether the icon set holds <paramref name="name"/>.</summary>
    public static bool HasIcon(string? name) => Icons.TryGet(name) != null;

    /// <summary>
    /// A vector icon as a white glyph with a soft shadow (tint it: light on a quality frame, ink on parchment),
    /// <see cref="IconSize"/> pixels square, painted the first time it is drawn. A name the set lacks gives the
    /// <see cref="FallbackIcon"/>; without an icon set at all, a captioned placeholder.
    /// </summary>
    public static Sprite GameIcon(string? name)
    {
        var icon = Icons.TryGet(name) ?? Icons.TryGet(FallbackIcon);
        if (icon == null)
        {
            return Icon(IconKind.Ui, "?");
        }

        return Cached("gi:" + icon.Name, () => new Sprite("icon/" + icon.Name, IconSize, IconSize, () => PaintIcon(icon)));
    }

    private static byte[] PaintIcon(VectorIcon icon)
    {
        const int size = IconSize;
        var canvas = new PixelCanvas(size, size);
        var glyph = canvas.Icon(icon, size * 0.06f, size * 0.05f, size * 0.88f);
        var shadow = canvas.Blur(canvas.Offset(glyph, 0, size / 48), size / 64);
        canvas.Fill(shadow, new Color(0, 0, 0, 0.55f));
        canvas.Fill(glyph, Color.White);
        return canvas.ToBytes();
    }

    /// <summary>
    /// Whether painted pictures asked for through <see cref="PaintAheadOf"/> start painting on a worker thread
    /// (the desktop game turns it on; tests leave it off and paint nothing they do not read).
    /// </summary>
    public static bool PaintAhead { get; set; }

    /// <summary>
    /// Raised on a painter thread when a picture painted ahead (or in the background) is ready: a renderer can upload
    /// it while the game thread would otherwise wait.
    /// </summary>
    public static event Action<Sprite>? PaintedAhead
    {
        add => PaintWorkers.Painted += value;
        remove => PaintWorkers.Painted -= value;
    }

    /// <summary>Starts painting a painted sprite's pixels on a painter thread when <see cref="PaintAhead"/> is on.</summary>
    public static void PaintAheadOf(Sprite sprite)
    {
        if (PaintAhead && sprite.IsPainted)
        {
            PaintWorkers.Paint(sprite);
        }
    }

    /// <summary>The transparent picture for an empty icon slot.</summary>
    public static Sprite Blank => _blank ??= new Sprite("空白", 4, 4, new byte[4 * 4 * 4]);

    /// <summary>Every registered name.</summary>
    public static IReadOnlyCollection<string> RegisteredNames => [.. Registered.Keys];

    /// <summary>Registers a picture under a name or path (replacing any before).</summary>
    public static Sprite Register(string nameOrPath, Sprite sprite)
    {
        ArgumentException.ThrowIfNullOrEmpty(nameOrPath);
        ArgumentNullException.ThrowIfNull(sprite);
        Registered[nameOrPath] = sprite;
        return sprite;
    }

    /// <summary>Registers a picture file under a name or path; the renderer loads it.</summary>
    public static Sprite RegisterFile(string nameOrPath, string filePath, int width, int height) =>
        Register(nameOrPath, new Sprite(nameOrPath, width, height, filePath: filePath));

    /// <summary>Whether a picture is registered under the name.</summary>
    public static bool Has(string? nameOrPath) => nameOrPath != null && Registered.ContainsKey(nameOrPath);

    /// <summary>The registered picture, or null.</summary>
    public static Sprite? TryGet(string? nameOrPath) =>
        nameOrPath != null && Registered.TryGetValue(nameOrPath, out var s) ? s : null;

    /// <summary>
    /// The registered picture of that name or path; without one, a generated placeholder (a neutral icon captioned
    /// with the name's last segment's first character). An empty name gives <see cref="Blank"/>.
    /// </summary>
    public static Sprite Get(string? nameOrPath)
    {
        if (string.IsNullOrEmpty(nameOrPath))
        {
            return Blank;
        }

        if (Registered.TryGetValue(nameOrPath, out var s))
        {
            return s;
        }

        var slash = nameOrPath.LastIndexOf('/');
        return Icon(IconKind.Ui, slash >= 0 && slash < nameOrPath.Length - 1 ? nameOrPath[(slash + 1)..] : nameOrPath);
    }

    /// <summary>The frame colour of a quality (神 0, 仙 1, 人 2); grey for anything else.</summary>
    public static Color QualityColor(int quality) => Quality(quality).Bright;

    /// <summary>Edge of a painted quality frame in pixels.</summary>
    public const int FrameSize = 128;

    /// <summary>
    /// The frame of an item, art, disciple or piece of equipment of a quality (神 0, 仙 1, 人 2; grey for anything
    /// else): a rounded square whose ground runs from the grade's dark colour to near black, a soft inner glow and
    /// a border in the grade's bright colour, and a thin light inner line. Registered art "品质框/N" wins.
    /// </summary>
    public static Sprite QualityFrame(int quality)
    {
        if (Registered.TryGetValue("品质框/" + quality, out var art))
        {
            return art;
        }

        var q = quality is >= 0 and <= 2 ? quality : -1;
        var key = "frame:" + q;
        return Cached(key, () => new Sprite(key, FrameSize, FrameSize, () => PaintFrame(Quality(q))) { Border = new SpriteBorder(24, 24, 24, 24) });
    }

    /// <summary>
    /// A game icon on the quality frame as one picture (light glyph on the frame's ground), for the sprite tables
    /// whose entries are single pictures; a quality outside 0 to 2 gives the neutral frame.
    /// </summary>
    public static Sprite FramedIcon(string iconName, int quality)
    {
        var icon = Icons.TryGet(iconName) ?? Icons.TryGet(FallbackIcon);
        var q = quality is >= 0 and <= 2 ? quality : -1;
        if (icon == null)
        {
            return Icon(IconKind.Ui, "?", q);
        }

        var key = $"framed:{icon.Name}:{q}";
        return Cached(key, () => new Sprite(key, FrameSize, FrameSize, () =>
        {
            var c = new PixelCanvas(FrameSize, FrameSize);
            PaintFrame(c, Quality(q));
            var glyph = c.Icon(icon, FrameSize * 0.17f, FrameSize * 0.16f, FrameSize * 0.66f);
            c.Fill(c.Blur(c.Offset(glyph, 0, 2), 2), new Color(0, 0, 0, 0.6f));
            c.Fill(glyph, Color.FromBytes(0xF3, 0xEB, 0xDD));
            return c.ToBytes();
        }));
    }

    /// <summary>
    /// A round seal of a quality (grey outside 0 to 2): a ground from the grade's dark colour to near black inside
    /// a ring of its bright colour, a light game icon, and <paramref name="pips"/> (0 to 5) gold beads along the
    /// bottom, so grades and stages read by shape and count as well as by colour. Registered art of the same
    /// key ("徽章/icon/quality/pips") wins.
    /// </summary>
    public static Sprite Badge(string iconName, int quality, int pips = 0)
    {
        var q = quality is >= 0 and <= 2 ? quality : -1;
        pips = Math.Clamp(pips, 0, 5);
        var key = $"徽章/{iconName}/{q}/{pips}";
        if (Registered.TryGetValue(key, out var art))
        {
            return art;
        }

        var icon = Icons.TryGet(iconName) ?? Icons.TryGet(FallbackIcon);
        return Cached(key, () => new Sprite(key, FrameSize, FrameSize, () => PaintBadge(icon, Quality(q), pips)));
    }

    private static byte[] PaintBadge(VectorIcon? icon, (Color Bright, Color Dark) grade, int pips)
    {
        const int s = FrameSize;
        var (bright, dark) = grade;
        var c = new PixelCanvas(s, s);
        var disc = c.RoundedRect(2, 2, s - 4, s - 4, (s - 4) / 2f);
        var inner = c.RoundedRect(10, 10, s - 20, s - 20, (s - 20) / 2f);
        c.Fill(c.Blur(c.Offset(disc, 0, 3), 3), new Color(0, 0, 0, 0.45f));
        c.Fill(disc, PixelCanvas.Vertical(Color.Lerp(bright, Color.White, 0.25f), Color.Lerp(bright, dark, 0.55f), 2, s - 2));
        c.Fill(inner, PixelCanvas.Vertical(Color.Lerp(dark, Color.Black, 0.2f), Color.Lerp(dark, Color.Black, 0.75f), 10, s - 10));
        c.Fill(PixelCanvas.Times(c.Blur(c.RoundedFrame(9, 9, s - 18, s - 18, (s - 18) / 2f, 4), 6, 3), inner), bright.WithAlpha(0.55f));
        if (icon != null)
        {
            var size = s * (pips > 0 ? 0.5f : 0.56f);
            var glyph = c.Icon(icon, (s - size) / 2, (s - size) / 2 - (pips > 0 ? s * 0.06f : 0), size);
            c.Fill(c.Blur(c.Offset(glyph, 0, 2), 2), new Color(0, 0, 0, 0.6f));
            c.Fill(glyph, Color.FromBytes(0xF3, 0xEB, 0xDD));
        }

        for (var i = 0; i < pips; i++)
        {
            const float r = 5.5f;
            var x = (s / 2f) + ((i - ((pips - 1) / 2f)) * 15) - r;
            var bead = c.RoundedRect(x, s - 34, r * 2, r * 2, r);
            c.Fill(c.Blur(c.Offset(bead, 0, 1), 1), new Color(0, 0, 0, 0.6f));
            c.Fill(bead, PixelCanvas.Vertical(Hex("#F4DC9A"), Hex("#B8894A"), s - 34, s - 23));
        }

        return c.ToBytes();
    }

    private static byte[] PaintFrame((Color Bright, Color Dark) grade)
    {
        var c = new PixelCanvas(FrameSize, FrameSize);
        PaintFrame(c, grade);
        return c.ToBytes();
    }

    /// <summary>Paints the quality frame of <see cref="QualityFrame"/> over a whole square canvas of any size.</summary>
    public static void PaintQualityFrame(PixelCanvas canvas, int quality) => PaintFrame(canvas, Quality(quality is >= 0 and <= 2 ? quality : -1));

    private static void PaintFrame(PixelCanvas c, (Color Bright, Color Dark) grade)
    {
        // Laid out for the 128-pixel frame and scaled to the canvas.
        float s = c.Width;
        var k = s / FrameSize;
        var (bright, dark) = grade;
        var radius = 16 * k;
        var outer = c.RoundedRect(1 * k, 1 * k, s - (2 * k), s - (2 * k), radius);
        var inner = c.RoundedRect(6 * k, 6 * k, s - (12 * k), s - (12 * k), radius - (5 * k));
        c.Fill(outer, Color.Lerp(dark, Color.Black, 0.45f));
        c.Fill(inner, PixelCanvas.Vertical(Color.Lerp(dark, Color.Black, 0.25f), Color.Lerp(dark, Color.Black, 0.78f), 6 * k, s - (6 * k)));
        // The glow: the border's light bleeding inwards, kept inside the ground.
        var ring = c.RoundedFrame(4 * k, 4 * k, s - (8 * k), s - (8 * k), radius - (3 * k), 5 * k);
        var glow = PixelCanvas.Times(c.Blur(ring, Math.Max(1, (int)MathF.Round(7 * k)), 3), inner);
        c.Fill(glow, bright.WithAlpha(0.6f));
        c.Fill(c.RoundedFrame(1 * k, 1 * k, s - (2 * k), s - (2 * k), radius, 5 * k), PixelCanvas.Vertical(Color.Lerp(bright, Color.White, 0.25f), Color.Lerp(bright, dark, 0.6f), 1 * k, s - (1 * k)));
        c.Fill(c.RoundedFrame(9 * k, 9 * k, s - (18 * k), s - (18 * k), radius - (8 * k), 1.5f * k), Color.Lerp(bright, Color.White, 0.5f).WithAlpha(0.45f));
    }

    /// <summary>
    /// A placeholder icon of a kind, captioned with the first character of <paramref name="name"/>; with a quality
    /// (0 to 2) its border takes the quality colour.
    /// </summary>
    public static Sprite Icon(IconKind kind, string? name, int quality = -1)
    {
        var caption = string.IsNullOrEmpty(name) ? string.Empty : char.IsSurrogate(name[0]) && name.Length > 1 ? name[..2] : name[..1];
        var key = $"icon:{kind}:{caption}:{quality}";
        return Cached(key, () =>
        {
            var fill = KindColour(kind);
            var px = Canvas(Color.Clear);
            var edge = quality is >= 0 and <= 2 ? QualityColours[quality].Bright : Color.Lerp(fill, Color.White, 0.4f);
            if (kind is IconKind.Disciple or IconKind.Currency)
            {
                Disc(px, fill);
                Ring(px, edge, 3);
            }
            else
            {
                Fill(px, fill, 0);
                Border(px, edge, 3);
            }
            return new Sprite(key, GeneratedSize, GeneratedSize, px) { Caption = caption, CaptionColor = Color.White };
        });
    }

    /// <summary>Forgets registered pictures and generated art (tests).</summary>
    public static void Clear()
    {
        Registered.Clear();
        lock (Generated)
        {
            Generated.Clear();
        }
    }

    private static (Color Bright, Color Dark) Quality(int quality) =>
        quality is >= 0 and <= 2 ? QualityColours[quality] : UnknownQuality;

    private static Color KindColour(IconKind kind) => kind switch
    {
        IconKind.Item => Hex("#8A6D3B"),
        IconKind.Equipment => Hex("#5A6B7D"),
        IconKind.Art => Hex("#7A2E2E"),
        IconKind.Disciple => Hex("#3E5F4A"),
        IconKind.Currency => Hex("#B8860B"),
        _ => Hex("#4A4A5A"),
    };

    private static Sprite Cached(string key, Func<Sprite> make)
    {
        lock (Generated)
        {
            if (!Generated.TryGetValue(key, out var s))
            {
                s = make();
                Generated[key] = s;

                // Made when a screen is built, drawn when it is first shown: the pixels are painted on a worker in
                // between, so the first frame of a new screen does not paint its icons one by one.
                PaintAheadOf(s);
            }

            return s;
        }
    }

    private static byte[] Canvas(Color fill)
    {
        var px = new byte[GeneratedSize * GeneratedSize * 4];
        Fill(px, fill, 0);
        return px;
    }

    private static void Fill(byte[] px, Color c, int inset)
    {
        for (var y = inset; y < GeneratedSize - inset; y++)
        {
            for (var x = inset; x < GeneratedSize - inset; x++)
            {
                Set(px, x, y, c);
            }
        }
    }

    private static void Border(byte[] px, Color c, int width)
    {
        for (var y = 0; y < GeneratedSize; y++)
        {
            for (var x = 0; x < GeneratedSize; x++)
            {
                if (Math.Min(Math.Min(x, y), Math.Min(GeneratedSize - 1 - x, GeneratedSize - 1 - y)) < width)
                {
                    Set(px, x, y, c);
                }
            }
        }
    }

    private static void Ring(byte[] px, Color c, int width)
    {
        var r = GeneratedSize / 2f;
        for (var y = 0; y < GeneratedSize; y++)
        {
            for (var x = 0; x < GeneratedSize; x++)
            {
                var dx = x + 0.5f - r;
                var dy = y + 0.5f - r;
                var d2 = dx * dx + dy * dy;
                if (d2 <= r * r && d2 >= (r - width) * (r - width))
                {
                    Set(px, x, y, c);
                }
            }
        }
    }

    private static void Disc(byte[] px, Color c)
    {
        var r = GeneratedSize / 2f;
        for (var y = 0; y < GeneratedSize; y++)
        {
            for (var x = 0; x < GeneratedSize; x++)
            {
                var dx = x + 0.5f - r;
                var dy = y + 0.5f - r;
                if (dx * dx + dy * dy <= r * r)
                {
                    Set(px, x, y, c);
                }
            }
        }
    }

    private static void Set(byte[] px, int x, int y, Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        var i = (y * GeneratedSize + x) * 4;
        px[i] = r;
        px[i + 1] = g;
        px[i + 2] = b;
        px[i + 3] = a;
    }

    private static Color Hex(string hex) => Color.TryParseHex(hex, out var c) ? c : Color.White;
}
