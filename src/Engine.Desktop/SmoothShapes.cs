namespace Engine.Desktop;

/// <summary>Pictures with smooth (coverage-weighted) edges that the renderer stretches into shapes.</summary>
public static class SmoothShapes
{
    /// <summary>
    /// A white disc filling a <paramref name="size"/>-pixel square, RGBA, alpha the share of each pixel the disc
    /// covers (from the pixel centre's distance to the rim, which is exact to a few per cent for a rim this gently
    /// curved), so its edge is smooth at its own size and when scaled down through mipmaps.
    /// </summary>
    public static byte[] Disc(int size)
    {
        var px = new byte[size * size * 4];
        var r = size / 2f;
        for (var y = 0; y < size; y++)
        {
            var dy = y + 0.5f - r;
            for (var x = 0; x < size; x++)
            {
                var dx = x + 0.5f - r;
                var coverage = Math.Clamp(r - MathF.Sqrt((dx * dx) + (dy * dy)) + 0.5f, 0f, 1f);
                var i = ((y * size) + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = 255;
                px[i + 3] = (byte)MathF.Round(coverage * 255f);
            }
        }

        return px;
    }
}
