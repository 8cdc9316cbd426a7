using Engine.Desktop;

namespace Desktop.Tests;

public class SmoothShapesTests
{
    [Fact]
    public void The_disc_is_solid_inside_clear_outside_and_graded_only_along_its_rim()
    {
        const int size = 64;
        var px = SmoothShapes.Disc(size);
        byte Alpha(int x, int y) => px[(((y * size) + x) * 4) + 3];

        Assert.Equal(255, Alpha(32, 32));
        Assert.Equal(0, Alpha(0, 0));
        Assert.Equal(255, Alpha(32, 1));       // just inside the top of the rim
        var graded = 0;
        for (var i = 0; i < size * size; i++)
        {
            var a = px[(i * 4) + 3];
            if (a is > 0 and < 255)
            {
                graded++;
            }
        }

        // About one pixel's width around the circumference (2πr ≈ 201) is partly covered.
        Assert.InRange(graded, 150, 300);
    }
}
