/*
 * Checks the file system side of persistence: the Unix modes of the data directory and its files,
 * and what happens when a save path holds something other than a small regular file. The tests
 * prepare a directory, then make a first call to a store, which is what creates, tightens or sets
 * aside the files, and finally inspect the disk. Tests that rely on Unix modes or FIFOs return at
 * once on Windows.
 */
using System.Runtime.InteropServices;

namespace Engine.Tests.Persistence;

[Collection(Engine.Tests.TestKit.DataDirectoryCollection.Name)]
public class FileSafetyTests
{
    /// <summary>
    /// Mode 0644: the owner reads and writes, everyone else reads. The log line is expected to name
    /// this old mode in octal.
    /// </summary>
    private const UnixFileMode Shared = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    /// <summary>
    /// Creates a named pipe through the C library and returns 0 on success. It exists on Unix
    /// alone, so callers check for Windows first.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

    [Fact]
    public void A_new_data_directory_and_every_file_in_it_are_the_owners_only()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using var dir = new TempDataDirectory();
        var data = Path.Combine(dir.Path, "fresh", "wuxia");
        // Points the stores at a path whose last two folders do not exist yet, so that the engine
        // has to create them itself. ReloadAll follows so that nothing loaded from the earlier
        // directory is used.
        DataPaths.DataDirectory = data;
        TempDataDirectory.ReloadAll();

        SaveFile.Save("k", 1);
        Preferences.SetInt("k", 1);
        // Sealing any secret creates the key file, the third file checked below.
        Assert.True(ProtectedStorage.TryProtect("secret", out _));

        Assert.Equal(PrivateFiles.DirectoryMode, File.GetUnixFileMode(data));
        foreach (var file in new[] { SaveFile.FileName, Preferences.FileName, ProtectedStorage.KeyFileName })
        {
            Assert.Equal(PrivateFiles.FileMode, File.GetUnixFileMode(Path.Combine(data, file)));
        }
    }

    [Fact]
    public void Files_readable_by_others_are_tightened_at_start_with_a_log_line()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using var dir = new TempDataDirectory();
        File.WriteAllText(dir.File(SaveFile.FileName), "{\"k\":1}");
        // Not a file of either store: tightening has to cover other files in the directory as
        // well.
        File.WriteAllText(dir.File("standin.db-wal"), "");
        File.SetUnixFileMode(dir.File(SaveFile.FileName), Shared);
        File.SetUnixFileMode(dir.File("standin.db-wal"), Shared);
        // The execute bits make this 0755; a directory without them could not be entered, even by
        // its owner.
        File.SetUnixFileMode(dir.Path, Shared | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute);
        using var log = new LogCapture();

        // Loading triggers the tightening, so the modes are set and the log capture opened
        // beforehand.
        Assert.Equal(1, SaveFile.Load("k", 0));

        Assert.Equal(PrivateFiles.DirectoryMode, File.GetUnixFileMode(dir.Path));
        Assert.Equal(PrivateFiles.FileMode, File.GetUnixFileMode(dir.File(SaveFile.FileName)));
        Assert.Equal(PrivateFiles.FileMode, File.GetUnixFileMode(dir.File("standin.db-wal")));
        Assert.Contains(log.Lines, l => l.Message.Contains(SaveFile.FileName) && l.Message.Contains("0644"));
    }

    /// <summary>
    /// The names select a branch of the switch below; one without its own case would end up as the
    /// oversized file.
    /// </summary>
    public static TheoryData<string> SpecialFiles() => new() { "link to /dev/zero", "fifo", "link to a folder", "too large" };

    [Theory]
    [MemberData(nameof(SpecialFiles))]
    public async Task A_save_file_that_is_not_a_small_regular_file_is_kept_aside_and_the_game_starts_fresh(string what)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using var dir = new TempDataDirectory();
        var path = dir.File(SaveFile.FileName);
        switch (what)
        {
            case "link to /dev/zero":
                // Reading this device yields zeros without end, so a plain read to the end of the
                // file would not finish.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "fifo":
                // C# has no octal literals, so "600" is parsed in base 8, giving 384. Opening a
                // FIFO for reading normally blocks until a writer appears.
                Assert.Equal(0, mkfifo(path, Convert.ToUInt32("600", 8)));
                break;
            case "link to a folder":
                File.CreateSymbolicLink(path, dir.Path);
                break;
            // The x's alone equal MaxReadBytes, and the eight characters around them push the file
            // just over the limit.
            default:
                // Valid JSON, just far larger than any save file.
                File.WriteAllText(path, "{\"k\":\"" + new string('x', (int)PrivateFiles.MaxReadBytes) + "\"}");
                break;
        }

        // Run aside so that a read which blocks (the FIFO) fails the test instead of hanging it.
        var exists = await Task.Run(() => SaveFile.KeyExists("k")).WaitAsync(TimeSpan.FromSeconds(20));

        Assert.False(exists);
        // GetFileSystemEntries is needed because a link to a folder counts as a directory, which
        // GetFiles would leave out.
        Assert.Single(Directory.GetFileSystemEntries(dir.Path, SaveFile.FileName + ".corrupt-*"));
        Assert.True(SaveFile.Save("k", 2));
        TempDataDirectory.ReloadAll();
        Assert.Equal(2, SaveFile.Load("k", 0));
    }

    [Theory]
    [InlineData("regular", FileKind.Regular)]
    [InlineData("missing", FileKind.Missing)]
    [InlineData("dangling link", FileKind.Special)]
    [InlineData("folder", FileKind.Special)]
    public void The_kind_of_a_path_is_told_without_following_links(string what, FileKind expected)
    {
        using var dir = new TempDataDirectory();
        var path = dir.File("x");
        // "missing" has no case because nothing is created for it. The dangling link is the
        // telling one: following it would find nothing and report Missing instead of Special.
        switch (what)
        {
            case "regular":
                File.WriteAllText(path, "");
                break;
            case "dangling link":
                File.CreateSymbolicLink(path, dir.File("nowhere"));
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
        }

        Assert.Equal(expected, PrivateFiles.Kind(path));
    }

    /// <summary>
    /// KeepCopyAside copies where the handling of damaged files moves: the save file stays, and the
    /// returned path, which can be null, leads to a copy with the same text.
    /// </summary>
    [Fact]
    public void A_copy_kept_aside_leaves_the_file_in_place()
    {
        using var dir = new TempDataDirectory();
        File.WriteAllText(dir.File(SaveFile.FileName), "{\"k\":\"1e400\"}");
        var copy = SaveFile.KeepCopyAside();
        Assert.NotNull(copy);
        Assert.Equal("{\"k\":\"1e400\"}", File.ReadAllText(copy));
        Assert.True(File.Exists(dir.File(SaveFile.FileName)));
    }
}
