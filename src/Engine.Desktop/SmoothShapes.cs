namespace Engine.Desktop;

/// <summary>Pictures with smooth (coverage-weighted) edges that the renderer stretches into shapes.</summary>
public static class SmoothShapes
{
    private const int Samples = 4;

    /// <summary>
    /// A white disc filling a <paramref name="size"/>-pixel square, RGBA, alpha the share of each pixel the disc
    /// covers (4×4 samples a pixel), so its edge is smooth at its own size and when scaled down through mipmaps.
    /// </summary>
    public static byte[] Disc(int size)
    {
        var px = new byte[size * size * 4];
        var r = size / 2f;
        var r2 = r * r;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var inside = 0;
                for (var sy = 0; sy < Samples; sy++)
                {
                    var dy = y + ((sy + 0.5f) / Samples) - r;
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        var dx = x + ((sx + 0.5f) / Samples) - r;
                        if ((dx * dx) + (dy * dy) <= r2)
                        {
                            inside++;
                        }
                    }
                }

                var i = ((y * size) + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = 255;
                px[i + 3] = (byte)((inside * 255) / (Samples * Samples));
            }
        }

        return px;
    }
}
