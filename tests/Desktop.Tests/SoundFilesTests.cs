using Client.Framework;
using Engine.Desktop;

namespace Desktop.Tests;

/// <summary>Every clip the client registers decodes with the game's own loaders into sane, unclipped sound.</summary>
public sealed class SoundFilesTests
{
    private static string Root()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Wuxia.sln")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("no Wuxia.sln above " + AppContext.BaseDirectory);
    }

    public static TheoryData<string> Clips() => [.. 音乐音效管理器.音频文件.Keys];

    [Theory]
    [MemberData(nameof(Clips))]
    public void EveryClipDecodesToSaneSound(string clip)
    {
        var file = Path.Combine(Root(), 音乐音效管理器.音频文件[clip]);

        var sound = SoundFiles.Decode(file);

        Assert.NotNull(sound);
        Assert.InRange(sound.SampleRate, 22050, 48000);
        Assert.InRange(sound.Channels, 1, 2);
        var peak = sound.Samples.Max(Math.Abs);
        Assert.InRange(peak, 0.1f, 0.99f);
        if (clip.StartsWith("音乐/", StringComparison.Ordinal))
        {
            // A track loops for as long as a screen is open: a minute at least, so the repeat is not tiresome.
            Assert.InRange(sound.Seconds, 60, 120);
            Assert.InRange(SeamRatio(sound), 0, 2);
        }
        else
        {
            Assert.InRange(sound.Seconds, 0.02, 4);
        }
    }

    [Fact]
    public void AFileTheLibraryCannotReadIsNull()
    {
        var bad = Path.Combine(Directory.CreateTempSubdirectory("sound").FullName, "bad.ogg");
        File.WriteAllBytes(bad, [0x4f, 0x67, 0x67, 0x53, 1, 2, 3]);

        Assert.Null(SoundFiles.Decode(bad));
        Assert.Null(SoundFiles.Decode(bad + ".gone"));
    }

    /// <summary>
    /// The high-frequency energy of the few samples either side of the point where the track wraps round, against
    /// the median of the same measure across the track: a click or gap at the loop point stands far above 1.
    /// </summary>
    private static double SeamRatio(DecodedSound s)
    {
        const int window = 16;
        var n = s.Frames;
        double Energy(int centre)
        {
            double total = 0;
            for (var i = centre - window; i < centre + window; i++)
            {
                for (var c = 0; c < s.Channels; c++)
                {
                    var d = s.Samples[((((i % n) + n) % n) * s.Channels) + c]
                        - s.Samples[(((((i - 1) % n) + n) % n) * s.Channels) + c];
                    total += d * d;
                }
            }

            return total;
        }

        var others = Enumerable.Range(1, 999).Select(k => Energy((int)((long)n * k / 1000))).Order().ToList();
        return Energy(0) / Math.Max(1e-12, others[others.Count / 2]);
    }
}
