using Engine.Rendering;

namespace Engine.UI;

/// <summary>One part of a nine-slice: where it goes (canvas, y up) and which part of the sprite it shows (0..1, y from the top).</summary>
public readonly record struct SlicePart(RectF Target, RectF Source);

/// <summary>
/// Cuts a rectangle into the nine parts of a sliced sprite: the four corners keep their size (one sprite pixel to
/// one canvas unit), the edges stretch along their side and the centre both ways. A rectangle narrower or lower than
/// its two borders shrinks both borders of that axis in proportion, so the corners still meet and never overlap.
/// </summary>
public static class NineSlice
{
    /// <summary>
    /// Writes the parts of <paramref name="rect"/> into <paramref name="into"/> (at least nine long) and returns how
    /// many there are; parts of no size are left out. <paramref name="borderScale"/> is the canvas size of one border
    /// pixel.
    /// </summary>
    public static int Compute(RectF rect, SpriteBorder border, int spriteWidth, int spriteHeight, Span<SlicePart> into, float borderScale = 1f)
    {
        if (rect.Width <= 0 || rect.Height <= 0 || spriteWidth <= 0 || spriteHeight <= 0)
        {
            return 0;
        }

        // Borders in sprite pixels, each side limited to the sprite, the pair limited to the sprite's size.
        var l = Math.Clamp(border.Left, 0, spriteWidth);
        var r = Math.Clamp(border.Right, 0, spriteWidth - l);
        var b = Math.Clamp(border.Bottom, 0, spriteHeight);
        var t = Math.Clamp(border.Top, 0, spriteHeight - b);

        // Drawn borders: the sprite's (times the border scale), scaled down together when the rectangle cannot hold them.
        var k = float.IsFinite(borderScale) && borderScale > 0 ? borderScale : 1f;
        var sx = (l + r) * k > rect.Width ? rect.Width / (l + r) : k;
        var sy = (b + t) * k > rect.Height ? rect.Height / (b + t) : k;
        Span<float> xs = [rect.X, rect.X + l * sx, rect.XMax - r * sx, rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + b * sy, rect.YMax - t * sy, rect.YMax];

        // Sprite columns left to right; rows bottom to top on the canvas are bottom to top of the picture, whose
        // source rows run from the top.
        Span<float> us = [0f, l / spriteWidth, 1f - r / spriteWidth, 1f];
        Span<float> vs = [1f, 1f - b / spriteHeight, t / spriteHeight, 0f];

        var n = 0;
        for (var row = 0; row < 3; row++)
        {
            var y0 = ys[row];
            var y1 = ys[row + 1];
            if (y1 - y0 <= 1e-4f)
            {
                continue;
            }

            var (v0, vh) = Span(vs[row + 1], vs[row] - vs[row + 1], spriteHeight);

            for (var col = 0; col < 3; col++)
            {
                var x0 = xs[col];
                var x1 = xs[col + 1];
                if (x1 - x0 <= 1e-4f)
                {
                    continue;
                }

                var (u0, uw) = Span(us[col], us[col + 1] - us[col], spriteWidth);
                into[n++] = new SlicePart(new RectF(x0, y0, x1 - x0, y1 - y0), new RectF(u0, v0, uw, vh));
            }
        }

        return n;
    }

    // A middle band with no pixels of its own (borders that fill the sprite) shows the one pixel at the seam.
    private static (float Start, float Size) Span(float start, float size, int pixels)
    {
        if (size > 1e-6f)
        {
            return (start, size);
        }

        var one = 1f / pixels;
        return (Math.Clamp(start - one / 2f, 0f, 1f - one), one);
    }
}
