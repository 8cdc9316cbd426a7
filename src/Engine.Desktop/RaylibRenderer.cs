using System.Runtime.InteropServices;
using Engine.Desktop.Text;
using Engine.Rendering;
using Raylib_cs;
using EColor = Engine.Rendering.Color;
using RColor = Raylib_cs.Color;

namespace Engine.Desktop;

/// <summary>
/// Draws the engine's draw list into the raylib window. Commands arrive in window pixels. Text is drawn glyph
/// by glyph from the <see cref="GlyphAtlas"/>; sprites are uploaded once and cached by sprite id.
/// </summary>
public sealed unsafe class RaylibRenderer : IRenderer, IDisposable
{
    private const int SweepEveryFrames = 600;

    private readonly FontFace _face;
    private readonly Dictionary<int, CachedTexture> _textures = [];
    private readonly HashSet<string> _reportedSprites = [];
    private readonly List<Rectangle> _clips = [];
    private const int DiscSize = 256;
    private Texture2D _disc;
    private long _frames;
    private string? _capturePath;

    public RaylibRenderer(FontFace face)
    {
        _face = face;
        Atlas = new GlyphAtlas(face);
        SpriteLibrary.PaintedAhead += OnPaintedAhead;
    }

    // Pictures the painters have finished, not uploaded yet: weakly held, so one nobody keeps is not kept here.
    private readonly System.Collections.Concurrent.ConcurrentQueue<WeakReference<Sprite>> _painted = new();
    private const int MostWaitingUploads = 1024;

    private void OnPaintedAhead(Sprite sprite) => _painted.Enqueue(new WeakReference<Sprite>(sprite));

    /// <summary>
    /// Uploads one picture the painters have finished and no frame has drawn yet; false when there is none. The game
    /// thread calls it while it waits for the server (<see cref="BlockingWait.Idle"/>), so the screen the reply
    /// opens finds its pictures on the card.
    /// </summary>
    public bool UploadOneAhead()
    {
        while (_painted.TryDequeue(out var weak))
        {
            if (weak.TryGetTarget(out var sprite) && !_textures.ContainsKey(sprite.Id))
            {
                _ = TextureOf(sprite);
                return true;
            }
        }

        return false;
    }

    public GlyphAtlas Atlas { get; }

    /// <summary>The atlas of the title face, when one was loaded; titles use <see cref="Atlas"/> otherwise.</summary>
    public GlyphAtlas? TitleAtlas { get; set; }

    /// <summary>Raised after a frame has been drawn and shown.</summary>
    public event Action? FrameShown;

    /// <summary>Number of frames drawn so far.</summary>
    public long FramesDrawn => _frames;

    /// <summary>Writes the next frame's pixels to a PNG file, before it is shown.</summary>
    public void CaptureNextFrame(string path) => _capturePath = path;

    /// <summary>Whether the last requested capture was written.</summary>
    public bool? LastCaptureWritten { get; private set; }

    /// <summary>
    /// Whether the unchanging leading part of a frame is kept as a picture of the window (see <see cref="StillPrefix"/>);
    /// on by default. A still screen then costs one full-window picture and whatever moves on it.
    /// </summary>
    public bool KeepStillPart { get; set; } = true;

    /// <summary>How many of the last frame's commands came from the kept picture instead of being drawn.</summary>
    public int LastKeptCommands { get; private set; }

    public void Render(DrawList list)
    {
        RasteriseNewGlyphs(list);
        var kept = KeepStillPart ? PrepareKept(list) : 0;
        LastKeptCommands = kept;
        Raylib.BeginDrawing();
        try
        {
            if (kept > 0)
            {
                ShowKept();
            }
            else
            {
                Raylib.ClearBackground(ToRl(list.ClearColor));
            }

            DrawCommands(list.Commands, kept, list.Count);

            if (_capturePath != null)
            {
                Capture(_capturePath);
                _capturePath = null;
            }
        }
        finally
        {
            // Always end the frame: raylib polls input and swaps buffers here.
            Raylib.EndDrawing();
        }

        if (KeepStillPart)
        {
            _still.Note(list);
        }

        _frames++;
        if (_frames % SweepEveryFrames == 0)
        {
            SweepTextures();
            if (_painted.Count > MostWaitingUploads)
            {
                // Nobody waited for the server in a long while (local play): what is left uploads when first drawn.
                _painted.Clear();
            }
        }

        FrameShown?.Invoke();
    }

    /// <summary>
    /// Draws one small command of each kind into the back buffer, which the first frame clears before it is shown:
    /// a software GL driver prepares its pipeline for each kind of drawing on first use, so the first frame does not
    /// pay for it. The window's thread calls it while it waits for the scene.
    /// </summary>
    public void WarmUp()
    {
        var white = new EColor(1, 1, 1, 0.5f);
        var list = new DrawList();
        list.FillRect(new RectF(0, 0, 4, 4), white);
        list.FillRounded(new RectF(0, 0, 16, 16), 6, white);
        list.FillGradient(new RectF(0, 0, 4, 4), white, EColor.Black);
        list.FillHorizontalGradient(new RectF(0, 0, 4, 4), white, EColor.Black);
        list.PushClip(new RectF(0, 0, 8, 8));
        list.FillRounded(new RectF(0, 0, 16, 16), 6, white);
        list.PopClip();
        Atlas.PrepareFirstPage();
        TitleAtlas?.PrepareFirstPage();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RColor.Black);
        DrawCommands(list.Commands, 0, list.Count);
        Rlgl.DrawRenderBatchActive();
    }

    private void DrawCommands(IReadOnlyList<DrawCommand> commands, int from, int to)
    {
        _clips.Clear();
        for (var i = from; i < to; i++)
        {
            Draw(commands[i]);
        }

        if (_clips.Count > 0)
        {
            Raylib.EndScissorMode();
            _clips.Clear();
        }
    }

    // The window's unchanging part, drawn once into a picture of the window and shown again while it holds.
    private readonly StillPrefix _still = new();
    private RenderTexture2D _keptPicture;
    private bool _pictureMissing;
    private int _sharedBefore;

    /// <summary>
    /// How many leading commands of <paramref name="list"/> the kept picture shows this frame: the picture kept
    /// before when the list still begins with its commands, or a new one of the part shared with the last two frames.
    /// </summary>
    private int PrepareKept(DrawList list)
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        if (_keptPicture.Id != 0 && (_keptPicture.Texture.Width != width || _keptPicture.Texture.Height != height))
        {
            Raylib.UnloadRenderTexture(_keptPicture);
            _keptPicture = default;
            _still.Forget();
        }

        // The kept picture serves unless more of the frame has stood still since it was drawn: a part that was
        // still moving (or painting) then is taken in once it has stopped. A part counts as still once three frames
        // in a row began with it, so a screen in motion does not draw a new picture every frame.
        var reused = _still.Reusable(list);
        var shared = _still.Keepable(list);
        var count = Math.Min(shared, _sharedBefore);
        _sharedBefore = shared;
        if (reused > 0 && count < reused + _still.Fewest)
        {
            return reused;
        }

        _still.Forget();
        if (count == 0 || width <= 0 || height <= 0)
        {
            return 0;
        }

        if (_keptPicture.Id == 0)
        {
            _keptPicture = Raylib.LoadRenderTexture(width, height);
            if (_keptPicture.Id == 0)
            {
                KeepStillPart = false;
                return 0;
            }
        }

        _pictureMissing = false;
        Raylib.BeginTextureMode(_keptPicture);
        Raylib.ClearBackground(ToRl(list.ClearColor));
        DrawCommands(list.Commands, 0, count);
        Raylib.EndTextureMode();

        // A picture still painting drew nothing: the kept pixels would lack it once it is ready. This frame shows
        // them as a direct draw would; the next one draws again.
        if (!_pictureMissing)
        {
            _still.Keep(list, count);
        }

        return count;
    }

    private void ShowKept()
    {
        // Copied as it is, without blending: the picture is opaque where the window was cleared, and its alpha is
        // whatever the blended draws left there. Render textures are stored bottom-up.
        var texture = _keptPicture.Texture;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height), new Rectangle(0, 0, texture.Width, texture.Height), default, 0f, RColor.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    // Glyphs first drawn this frame are rasterised before drawing starts, so each atlas page is uploaded once a
    // frame rather than once a text.
    private void RasteriseNewGlyphs(DrawList list)
    {
        var commands = list.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            if (c.Kind == DrawKind.Text && c.Text != null && c.FontSize >= 1f)
            {
                var atlas = AtlasFor(c.Face);
                atlas.Ensure(c.Text, atlas.BucketFor(c.FontSize));
            }
            else if (c.Kind is DrawKind.Sprite or DrawKind.GreySprite && c.Sprite?.Caption is { Length: > 0 } caption)
            {
                var size = CaptionSize(caption, c.Rect);
                if (size >= 1f)
                {
                    Atlas.Ensure(caption, Atlas.BucketFor(size));
                }
            }
        }

        Atlas.Upload();
        TitleAtlas?.Upload();
    }

    private GlyphAtlas AtlasFor(TextFace face) => face == TextFace.Title && TitleAtlas != null ? TitleAtlas : Atlas;

    private void Draw(in DrawCommand c)
    {
        switch (c.Kind)
        {
            case DrawKind.Rect:
                Raylib.DrawRectangleRec(ToRl(c.Rect), ToRl(c.Color));
                break;
            case DrawKind.RoundedRect:
                DrawRounded(c.Rect, c.Radius, ToRl(c.Color));
                break;
            case DrawKind.Gradient:
                DrawGradient(c.Rect, ToRl(c.Color), ToRl(c.Color2));
                break;
            case DrawKind.HorizontalGradient:
                DrawHorizontalGradient(c.Rect, ToRl(c.Color), ToRl(c.Color2));
                break;
            case DrawKind.Sprite:
                DrawSprite(c);
                break;
            case DrawKind.GreySprite:
                DrawGreySprite(c);
                break;
            case DrawKind.Text:
                if (c.Text != null)
                {
                    DrawText(c.Text, c.Rect, c.FontSize, ToRl(c.Color), AtlasFor(c.Face));
                }

                break;
            case DrawKind.PushClip:
                PushClip(c.Rect);
                break;
            case DrawKind.PopClip:
                PopClip();
                break;
        }
    }

    private void DrawRounded(RectF r, float radius, RColor color)
    {
        var shorter = MathF.Min(r.Width, r.Height);
        if (shorter <= 0)
        {
            return;
        }

        if (radius <= 0.5f)
        {
            Raylib.DrawRectangleRec(ToRl(r), color);
            return;
        }

        // Corners are quarters of a smooth-edged disc picture (its edge pixels carry their coverage, mipmapped so
        // small corners stay smooth); the rest is the disc's solid middle, so one texture draws the whole panel in
        // one batch. Multisampling would do the same, but a virtual display's GL offers none.
        var disc = Disc();
        var rad = MathF.Min(radius, shorter / 2f);
        var half = disc.Width / 2f;
        float x0 = r.X, y0 = r.Y, x1 = r.XMax, y1 = r.YMax;
        var solid = new Rectangle(half - 8, half - 8, 16, 16);
        Raylib.DrawTexturePro(disc, new Rectangle(0, 0, half, half), new Rectangle(x0, y0, rad, rad), default, 0f, color);
        Raylib.DrawTexturePro(disc, new Rectangle(half, 0, half, half), new Rectangle(x1 - rad, y0, rad, rad), default, 0f, color);
        Raylib.DrawTexturePro(disc, new Rectangle(0, half, half, half), new Rectangle(x0, y1 - rad, rad, rad), default, 0f, color);
        Raylib.DrawTexturePro(disc, new Rectangle(half, half, half, half), new Rectangle(x1 - rad, y1 - rad, rad, rad), default, 0f, color);
        if (r.Width - 2 * rad > 0.01f)
        {
            // The column between the corners, full height.
            Raylib.DrawTexturePro(disc, solid, new Rectangle(x0 + rad, y0, r.Width - 2 * rad, r.Height), default, 0f, color);
        }

        if (r.Height - 2 * rad > 0.01f)
        {
            // The left and right bands between the corners.
            Raylib.DrawTexturePro(disc, solid, new Rectangle(x0, y0 + rad, rad, r.Height - 2 * rad), default, 0f, color);
            Raylib.DrawTexturePro(disc, solid, new Rectangle(x1 - rad, y0 + rad, rad, r.Height - 2 * rad), default, 0f, color);
        }
    }

    private Texture2D Disc()
    {
        if (_disc.Id != 0)
        {
            return _disc;
        }

        _disc = UploadPixels(SmoothShapes.Disc(DiscSize), DiscSize, DiscSize);
        Raylib.SetTextureFilter(_disc, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(_disc, TextureWrap.Clamp);
        return _disc;
    }

    private static void DrawGradient(RectF r, RColor top, RColor bottom)
    {
        int x0 = (int)MathF.Round(r.X), y0 = (int)MathF.Round(r.Y);
        int x1 = (int)MathF.Round(r.XMax), y1 = (int)MathF.Round(r.YMax);
        if (x1 > x0 && y1 > y0)
        {
            Raylib.DrawRectangleGradientV(x0, y0, x1 - x0, y1 - y0, top, bottom);
        }
    }

    private static void DrawHorizontalGradient(RectF r, RColor left, RColor right)
    {
        int x0 = (int)MathF.Round(r.X), y0 = (int)MathF.Round(r.Y);
        int x1 = (int)MathF.Round(r.XMax), y1 = (int)MathF.Round(r.YMax);
        if (x1 > x0 && y1 > y0)
        {
            Raylib.DrawRectangleGradientH(x0, y0, x1 - x0, y1 - y0, left, right);
        }
    }

    private void DrawSprite(in DrawCommand c)
    {
        if (c.Sprite is not { } sprite || TextureOf(sprite) is not { } texture)
        {
            return;
        }

        var src = new Rectangle(
            c.Source.X * texture.Width,
            c.Source.Y * texture.Height,
            c.Source.Width * texture.Width,
            c.Source.Height * texture.Height);
        var r = c.Rect;
        DrawTexture(texture, src, r, c.Rotation, ToRl(c.Color));

        // A tint above 1 (a hovered picture button) lightens: what the multiply cannot reach is added on top.
        var extra = new EColor(MathF.Max(0f, c.Color.R - 1f), MathF.Max(0f, c.Color.G - 1f), MathF.Max(0f, c.Color.B - 1f), c.Color.A);
        if (extra.R + extra.G + extra.B > 0.004f)
        {
            // The additive blend weighs by alpha; the tint's alpha keeps a faded picture's glow faded too.
            Raylib.BeginBlendMode(BlendMode.Additive);
            DrawTexture(texture, src, r, c.Rotation, ToRl(extra));
            Raylib.EndBlendMode();
        }

        DrawCaption(sprite, r, sprite.CaptionColor with { A = sprite.CaptionColor.A * c.Color.A });
    }

    private void DrawCaption(Sprite sprite, RectF r, EColor tint)
    {
        if (sprite.Caption is { Length: > 0 } caption)
        {
            // Placeholder art carries its initial; centre it over the picture, sized to the shorter side.
            var size = CaptionSize(caption, r);
            var width = _face.MeasureWidth(caption, size);
            var line = _face.LineHeight(size);
            var box = new RectF(r.X + ((r.Width - width) / 2), r.Y + ((r.Height - line) / 2), width, line);
            DrawText(caption, box, size, ToRl(tint));
        }
    }

    private static float CaptionSize(string caption, RectF r) => MathF.Min(r.Width, r.Height) * 0.55f / Math.Max(1, caption.Length);

    // The disabled grey of the engine's greyed graphics (Graphic.GreyOf), applied to the picture's own colours.
    private const string GreyFragmentShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 t = texture(texture0, fragTexCoord);
            float g = 0.8 + 0.12 * dot(t.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(g, g * 0.96, g * 0.89, t.a) * fragColor * colDiffuse;
        }
        """;

    private Shader? _grey;

    private void DrawGreySprite(in DrawCommand c)
    {
        if (c.Sprite is not { } sprite || TextureOf(sprite) is not { } texture)
        {
            return;
        }

        _grey ??= Raylib.LoadShaderFromMemory(null, GreyFragmentShader);
        var src = new Rectangle(c.Source.X * texture.Width, c.Source.Y * texture.Height, c.Source.Width * texture.Width, c.Source.Height * texture.Height);
        Raylib.BeginShaderMode(_grey.Value);
        DrawTexture(texture, src, c.Rect, c.Rotation, ToRl(c.Color));
        Raylib.EndShaderMode();

        // The caption in the disabled letters' dark stone, legible on the light greyed picture.
        DrawCaption(sprite, c.Rect, Engine.UI.Graphic.DisabledText with { A = c.Color.A });
    }

    private static void DrawTexture(Texture2D texture, Rectangle src, RectF r, float rotation, RColor tint)
    {
        if (rotation == 0f)
        {
            Raylib.DrawTexturePro(texture, src, ToRl(r), default, 0f, tint);
            return;
        }

        // Rotate about the rectangle's centre: raylib rotates about dest's origin point.
        var dest = new Rectangle(r.X + (r.Width / 2), r.Y + (r.Height / 2), r.Width, r.Height);
        Raylib.DrawTexturePro(texture, src, dest, new System.Numerics.Vector2(r.Width / 2, r.Height / 2), rotation, tint);
    }

    private void DrawText(string text, RectF box, float size, RColor color, GlyphAtlas? atlas = null)
    {
        atlas ??= Atlas;
        if (size < 1f || color.A == 0)
        {
            return;
        }

        var bucket = atlas.BucketFor(size);

        // Small sizes are rasterised at (nearly) their own size: draw those bitmaps unscaled and pixel-aligned so
        // they stay sharp; larger buckets are stretched to the exact size.
        var scale = size / atlas.BucketEm(bucket);
        var exact = MathF.Abs(scale - 1f) < 0.05f;
        if (exact)
        {
            scale = 1f;
        }

        // Centre the font's own line box in the line the engine laid out.
        var baseline = box.Y + ((box.Height - atlas.Face.LineHeight(size)) / 2f) + atlas.Face.Baseline(size);
        var pen = box.X;
        var pages = atlas.Pages;
        foreach (var rune in text.EnumerateRunes())
        {
            var cp = rune.Value;
            var advance = atlas.Face.Advance(cp, size);
            if (!atlas.TryGet(cp, bucket, out var g))
            {
                // Not seen by the pass before drawing (it covers every text of the list): rasterise it now.
                atlas.Ensure(text, bucket);
                atlas.Upload();
                pages = atlas.Pages;
            }

            if (atlas.TryGet(cp, bucket, out g))
            {
                if (g.Kind == GlyphKind.Bitmap)
                {
                    var x = pen + (g.OffsetX * scale);
                    var y = baseline + (g.OffsetY * scale);
                    if (exact)
                    {
                        x = MathF.Round(x);
                        y = MathF.Round(y);
                    }

                    var dest = new Rectangle(x, y, g.Source.Width * scale, g.Source.Height * scale);
                    Raylib.DrawTexturePro(pages[g.Page], g.Source, dest, default, 0f, color);
                }
                else if (g.Kind == GlyphKind.Missing && advance > 2f)
                {
                    // A character the font lacks shows as a hollow box, as text editors do.
                    var h = size * 0.7f;
                    var boxRect = new Rectangle(pen + (advance * 0.1f), baseline - h, advance * 0.8f, h);
                    Raylib.DrawRectangleLinesEx(boxRect, MathF.Max(1f, size / 16f), color);
                }
            }

            pen += advance;
        }
    }

    private void PushClip(RectF r)
    {
        var rect = ToRl(r);
        if (_clips.Count > 0)
        {
            rect = Intersect(_clips[^1], rect);
            Raylib.EndScissorMode();
        }

        _clips.Add(rect);
        Scissor(rect);
    }

    private void PopClip()
    {
        if (_clips.Count == 0)
        {
            return;
        }

        _clips.RemoveAt(_clips.Count - 1);
        Raylib.EndScissorMode();
        if (_clips.Count > 0)
        {
            Scissor(_clips[^1]);
        }
    }

    private static void Scissor(Rectangle r)
    {
        // Cover every pixel the rectangle touches.
        var x0 = (int)MathF.Floor(r.X);
        var y0 = (int)MathF.Floor(r.Y);
        var x1 = (int)MathF.Ceiling(r.X + r.Width);
        var y1 = (int)MathF.Ceiling(r.Y + r.Height);
        Raylib.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        var w = MathF.Min(a.X + a.Width, b.X + b.Width) - x;
        var h = MathF.Min(a.Y + a.Height, b.Y + b.Height) - y;
        return new Rectangle(x, y, MathF.Max(0, w), MathF.Max(0, h));
    }

    private Texture2D? TextureOf(Sprite sprite)
    {
        if (_textures.TryGetValue(sprite.Id, out var cached))
        {
            return cached.Texture.Id == 0 ? null : cached.Texture;
        }

        // A picture painted on a worker shows from the frame its pixels are ready, never stalling this one.
        if (sprite.PaintsInBackground && sprite.PixelsIfReady() == null)
        {
            _pictureMissing = true;
            return null;
        }

        var texture = Upload(sprite);
        _textures[sprite.Id] = new CachedTexture(new WeakReference<Sprite>(sprite), texture);
        return texture.Id == 0 ? null : texture;
    }

    private Texture2D Upload(Sprite sprite)
    {
        Texture2D texture = default;
        if (sprite.Pixels is { } pixels)
        {
            texture = UploadPixels(pixels, sprite.Width, sprite.Height);
        }
        else if (sprite.FilePath is { } path)
        {
            // Relative paths are the game's own files, next to the executable.
            var full = Path.IsPathRooted(path) || File.Exists(path) ? path : Path.Combine(AppContext.BaseDirectory, path);
            if (File.Exists(full))
            {
                var image = Raylib.LoadImage(full);
                if (image.Data != null)
                {
                    texture = UploadMipmapped(image);
                }
            }
        }

        if (texture.Id == 0)
        {
            if (_reportedSprites.Add(sprite.Name))
            {
                Log.Warning($"sprite {sprite.Name} could not be loaded{(sprite.FilePath is { } p ? $" from {p}" : "")}");
            }
        }
        else
        {
            // Smooth when scaled: trilinear over the mipmaps for pictures drawn smaller than they are (icons
            // rasterised large), and clamped edges so a sliced frame's outer pixels do not blend with the opposite side.
            Raylib.SetTextureFilter(texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        }

        return texture;
    }

    /// <summary>Uploads RGBA pixels (row-major from the top) with their mipmaps.</summary>
    private static Texture2D UploadPixels(byte[] pixels, int width, int height)
    {
        var pin = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            var view = new Image
            {
                Data = (void*)pin.AddrOfPinnedObject(),
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };

            // raylib grows the image's own buffer for the mipmaps, so it works on a copy of the pinned pixels.
            return UploadMipmapped(Raylib.ImageCopy(view));
        }
        finally
        {
            pin.Free();
        }
    }

    /// <summary>
    /// Uploads an image raylib owns, with mipmaps made on the CPU, and frees it. The driver's own mipmap pass
    /// (glGenerateMipmap) costs a software GL about 80 ms the first time and a few ms a picture after that.
    /// </summary>
    private static Texture2D UploadMipmapped(Image image)
    {
        try
        {
            if (image.Width > 4 && image.Height > 4)
            {
                Raylib.ImageMipmaps(ref image);
            }

            return Raylib.LoadTextureFromImage(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private void SweepTextures()
    {
        // Sprites made at run time come and go; free the textures of those nobody holds any more.
        List<int>? dead = null;
        foreach (var (id, cached) in _textures)
        {
            if (!cached.Sprite.TryGetTarget(out _))
            {
                (dead ??= []).Add(id);
            }
        }

        if (dead == null)
        {
            return;
        }

        foreach (var id in dead)
        {
            if (_textures.Remove(id, out var cached) && cached.Texture.Id != 0)
            {
                Raylib.UnloadTexture(cached.Texture);
            }
        }
    }

    private void Capture(string path)
    {
        // Read the back buffer before the swap, after pushing out what is still batched.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir))
            {
                Directory.CreateDirectory(dir);
            }

            LastCaptureWritten = Raylib.ExportImage(image, path);
            if (LastCaptureWritten != true)
            {
                Log.Error($"could not write the screenshot {path}");
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static Rectangle ToRl(RectF r) => new(r.X, r.Y, r.Width, r.Height);

    private static RColor ToRl(EColor c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new RColor(r, g, b, a);
    }

    public void Dispose()
    {
        SpriteLibrary.PaintedAhead -= OnPaintedAhead;
        _painted.Clear();
        foreach (var cached in _textures.Values)
        {
            if (cached.Texture.Id != 0)
            {
                Raylib.UnloadTexture(cached.Texture);
            }
        }

        _textures.Clear();
        if (_keptPicture.Id != 0)
        {
            Raylib.UnloadRenderTexture(_keptPicture);
            _keptPicture = default;
        }

        if (_disc.Id != 0)
        {
            Raylib.UnloadTexture(_disc);
            _disc = default;
        }

        if (_grey is { } grey)
        {
            Raylib.UnloadShader(grey);
            _grey = null;
        }

        Atlas.Dispose();
        TitleAtlas?.Dispose();
    }

    private readonly record struct CachedTexture(WeakReference<Sprite> Sprite, Texture2D Texture);
}
