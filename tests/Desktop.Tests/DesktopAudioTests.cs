/*
 * Checks how DesktopAudio.ResolveClipPath finds a clip's file: a relative name is joined to the
 * base folder, an absolute one is kept, and a blank name or missing file gives null. Each case has
 * its own temporary folder, made on construction and deleted by Dispose.
 */
using Engine.Audio;
using Engine.Desktop;

namespace Desktop.Tests;

/// <summary>Where the desktop backend looks for a clip's sound file (no sound device is opened here).</summary>
public sealed class DesktopAudioTests : IDisposable
{
    private readonly string _base = Directory.CreateTempSubdirectory("audio-base").FullName;

    public DesktopAudioTests()
    {
        Directory.CreateDirectory(Path.Combine(_base, "assets", "audio"));
        // One byte is no playable sound, but the lookup only needs the file to exist.
        File.WriteAllBytes(Path.Combine(_base, "assets", "audio", "点击.wav"), [0]);
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData("", null)]
    [InlineData("  ", null)]
    [InlineData("assets/audio/没有.wav", null)]
    [InlineData("assets/audio/点击.wav", "assets/audio/点击.wav")]
    public void ClipFilesResolveNextToTheGame(string? file, string? expected)
    {
        var path = DesktopAudio.ResolveClipPath(new AudioClip("点击", file), _base);

        Assert.Equal(expected == null ? null : Path.Combine(_base, expected), path);
    }

    [Fact]
    public void AbsolutePathsAreTakenAsTheyAre()
    {
        var absolute = Path.Combine(_base, "assets", "audio", "点击.wav");

        // The base folder does not exist, which shows that an absolute path ignores it.
        Assert.Equal(absolute, DesktopAudio.ResolveClipPath(new AudioClip("点击", absolute), "/nowhere"));
        Assert.Null(DesktopAudio.ResolveClipPath(new AudioClip("点击", absolute + ".gone"), _base));
    }

    public void Dispose() => Directory.Delete(_base, recursive: true);
}
