using Client.Framework.Kit;
using Engine;

namespace Client.Tests.Framework.Kit;

/// <summary>The kit's scene painters: each paints a picture of its size, the same bytes every time, and not a blank.</summary>
[并行安全]
public class 场景画Tests
{
    private static readonly Dictionary<string, (int 宽, int 高, Func<byte[]> 画)> 画作 = new()
    {
        ["骰面1"] = (骰子画.边, 骰子画.边, () => 骰子画.画(1, 骰子画.边)),
        ["骰空面"] = (骰子画.边, 骰子画.边, () => 骰子画.画(0, 骰子画.边)),
        ["骰面6"] = (骰子画.边, 骰子画.边, () => 骰子画.画(6, 骰子画.边)),
        ["河"] = (行舟画.河宽, 行舟画.河高, () => 行舟画.画河(行舟画.河宽, 行舟画.河高)),
        ["船"] = (行舟画.船宽, 行舟画.船高, () => 行舟画.画船(行舟画.船宽, 行舟画.船高)),
        ["转盘段"] = (240, 240, () => 转盘画.画段(8, 3, 1, "yin-yang", 240)),
        ["转盘亮段"] = (240, 240, () => 转盘画.画亮段(8, 5, 240)),
        ["对阵"] = (70, 448, () => 对阵画.画(8, 70, 448)),
        ["猜拳"] = (猜拳画.宽, 猜拳画.高, () => 猜拳画.画(猜拳画.宽, 猜拳画.高)),
        ["香炉"] = (香炉画.边, 香炉画.边, () => 香炉画.画(香炉画.边, 香炉画.边)),
        ["亭"] = (亭画.边, 亭画.边, () => 亭画.画(亭画.边, 亭画.边)),
        ["景窗"] = (320, 176, () => 水墨背景画.画景窗(320, 176)),
        ["月"] = (96, 96, () => 水墨背景画.画月(96, 96)),
    };

    public static TheoryData<string> 名字 => [.. 画作.Keys];

    [Theory]
    [MemberData(nameof(名字))]
    public void A_scene_piece_paints_its_size_the_same_every_time_and_is_not_blank(string 名)
    {
        var (宽, 高, 画) = 画作[名];
        var px = 画();
        Assert.Equal(宽 * 高 * 4, px.Length);
        Assert.Equal(px, 画());
        var 实 = 0;
        for (var i = 3; i < px.Length; i += 4)
        {
            实 += px[i] > 200 ? 1 : 0;
        }

        // Line drawings and washes cover less of their square than solid scenes.
        var 至少 = 名 is "对阵" or "转盘亮段" ? 宽 * 高 / 200 : 宽 * 高 / 20;
        Assert.True(实 > 至少, $"{名}: only {实} solid pixels");
    }

    [Fact]
    public void Each_die_face_shows_as_many_pips_as_its_number()
    {
        for (var n = 0; n <= 6; n++)
        {
            Assert.Equal(n, 点数(骰子画.画(n, 骰子画.边), 骰子画.边));
        }

        Assert.Same(骰子画.面(9), 骰子画.面(6));
    }

    [Fact]
    public void Wheel_segments_cover_their_own_wedge_only_and_carry_the_prize_glyph()
    {
        const int 边 = 200;
        var 顶 = 转盘画.画段(8, 0, 0, "yin-yang", 边);
        var 右 = 转盘画.画段(8, 2, 0, "yin-yang", 边);
        // Segment 0 stands at the top, segment 2 at the right, and neither reaches into the other's place.
        Assert.True(Alpha(顶, 边, 100, 30) > 200 && Alpha(顶, 边, 170, 100) == 0);
        Assert.True(Alpha(右, 边, 170, 100) > 200 && Alpha(右, 边, 100, 30) == 0);
        // The glyph near the rim is light on the deep wedge.
        var (x, y) = (100, 100 - (int)((边 / 2f - 6) * 转盘画.图位));
        var 亮 = Enumerable.Range(-10, 21).Any(d => 顶[(((y + (d / 3)) * 边) + x + d) * 4] > 200);
        Assert.True(亮, "no light glyph near the rim");
    }

    private static byte Alpha(byte[] px, int w, int x, int y) => px[(((y * w) + x) * 4) + 3];

    // Counts dark or red blobs on the face's 3×3 grid of pip places.
    private static int 点数(byte[] px, int 边)
    {
        var n = 0;
        for (var 行 = 0; 行 < 3; 行++)
        {
            for (var 列 = 0; 列 < 3; 列++)
            {
                var x = (int)((32 + (列 * 32)) * 边 / 128f);
                var y = (int)((30 + (行 * 32)) * 边 / 128f);
                var i = ((y * 边) + x) * 4;
                n += px[i + 1] < 120 ? 1 : 0; // ink or cinnabar, not the bone-white face
            }
        }

        return n;
    }
}
