/*
 * Damages or interrupts the files behind Preferences, SaveFile and AtomicFile and checks that no
 * earlier content is lost. Each test works in its own TempDataDirectory, plants bytes or a
 * failure, touches the store, and uses TempDataDirectory.ReloadAll as the restart that forces
 * values to come from disk again. The stores and the AtomicFile.BeforeRename hook are static, so
 * the class shares a test collection with the other data directory tests, which keeps them from
 * running in parallel with one another.
 */
namespace Engine.Tests.Persistence;

[Collection(Engine.Tests.TestKit.DataDirectoryCollection.Name)]
public class CorruptAndAtomicTests
{
    /// <summary>
    /// Gives ten cases, five contents for each of the two stores: no bytes, JSON cut off midway, a
    /// root that is an array, bytes that are not UTF-8 text, and an object that repeats a key.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles()
    {
        var data = new TheoryData<string, byte[]>();
        foreach (var file in new[] { Preferences.FileName, SaveFile.FileName })
        {
            data.Add(file, []);
            data.Add(file, "{\"k\": {\"int\": 1"u8.ToArray());
            data.Add(file, "[1,2,3]"u8.ToArray());
            data.Add(file, [0xFF, 0xFE, 0x00, 0x01]);
            data.Add(file, "{\"k\": {\"int\": 1}, \"k\": {\"int\": 2}}"u8.ToArray());
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_kept_aside_logged_and_the_store_starts_empty(string fileName, byte[] content)
    {
        using var dir = new TempDataDirectory();
        using var log = new LogCapture();
        File.WriteAllBytes(dir.File(fileName), content);

        // This first access is what loads the file, so the damaged bytes and the log capture have
        // to be in place before it. In the repeated-key case "k" must be absent too: neither 1 nor
        // 2 is picked.
        Assert.False(fileName == Preferences.FileName ? Preferences.HasKey("k") : SaveFile.KeyExists("k"));

        var aside = Assert.Single(Directory.GetFiles(dir.Path, fileName + ".corrupt-*"));
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains(fileName));
        if (fileName == SaveFile.FileName)
        {
            Assert.Equal(aside, SaveFile.KeptAsideAtLoad);
        }

        // The store works again and the damaged copy is not overwritten.
        if (fileName == Preferences.FileName)
        {
            Preferences.SetInt("k", 2);
        }
        else
        {
            SaveFile.Save("k", 2);
        }

        TempDataDirectory.ReloadAll();
        Assert.Equal(2, fileName == Preferences.FileName ? Preferences.GetInt("k") : SaveFile.Load("k", 0));
        Assert.Equal(content, File.ReadAllBytes(aside));
    }

    [Fact]
    public void A_save_file_that_is_missing_or_read_has_nothing_kept_aside()
    {
        using var dir = new TempDataDirectory();
        Assert.False(SaveFile.KeyExists("k"));
        Assert.Null(SaveFile.KeptAsideAtLoad);

        SaveFile.Save("k", 1);
        TempDataDirectory.ReloadAll();
        Assert.Equal(1, SaveFile.Load("k", 0));
        Assert.Null(SaveFile.KeptAsideAtLoad);
    }

    /// <summary>
    /// Here the JSON structure is intact and just one string holds bad bytes, so the store is not
    /// emptied: "n" still loads as 3. The copy is due at the first save, because rewriting the file
    /// would lose the original bytes.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0xFF })]
    [InlineData(new byte[] { 0xC3 })]             // a lead byte without its continuation
    [InlineData(new byte[] { 0xED, 0xA0, 0x80 })] // an encoded surrogate
    public void A_file_with_invalid_utf8_in_a_value_is_copied_aside_before_it_is_first_rewritten(byte[] bad)
    {
        using var dir = new TempDataDirectory();
        // Joined as raw bytes, since going through a string would replace the invalid sequence
        // before it reached the file.
        var content = "{\"name\": \"a"u8.ToArray().Concat(bad).Concat("b\", \"n\": 3}"u8.ToArray()).ToArray();
        File.WriteAllBytes(dir.File(SaveFile.FileName), content);

        Assert.Equal(3, SaveFile.Load("n", 0));
        SaveFile.Save("n", 4);

        var aside = Assert.Single(Directory.GetFiles(dir.Path, SaveFile.FileName + ".corrupt-*"));
        Assert.Equal(content, File.ReadAllBytes(aside));
        TempDataDirectory.ReloadAll();
        Assert.Equal(4, SaveFile.Load("n", 0));
    }

    [Fact]
    public void A_crash_between_writing_and_renaming_loses_nothing()
    {
        using var dir = new TempDataDirectory();
        SaveFile.Save("k", 1);
        try
        {
            // The hook runs once the temporary file is written but before it takes the real name,
            // so throwing here stops the save at its most delicate point.
            AtomicFile.BeforeRename = _ => throw new SimulatedCrash();
            Assert.Throws<SimulatedCrash>(() => SaveFile.Save("k", 2));
        }
        finally
        {
            // The hook is static; left set, it would break the saves below and those of later
            // tests.
            AtomicFile.BeforeRename = null;
        }

        // The crash left its temporary file behind; the saved file is the old one, whole.
        Assert.Single(Directory.GetFiles(dir.Path, "*.tmp"));
        TempDataDirectory.ReloadAll();
        Assert.Equal(1, SaveFile.Load("k", 0));

        // A leftover temporary file must not get in the way of the next save.
        SaveFile.Save("k", 3);
        TempDataDirectory.ReloadAll();
        Assert.Equal(3, SaveFile.Load("k", 0));
    }

    /// <summary>
    /// Unlike the simulated crash, an IOException is handled inside TryWrite: it returns false,
    /// logs the message and removes its temporary file.
    /// </summary>
    [Fact]
    public void A_failed_write_is_reported_and_leaves_the_previous_file_whole()
    {
        using var dir = new TempDataDirectory();
        var path = dir.File("atomic.json");
        Assert.True(AtomicFile.TryWrite(path, "old"u8));
        using var log = new LogCapture();
        try
        {
            AtomicFile.BeforeRename = _ => throw new IOException("disk full");
            Assert.False(AtomicFile.TryWrite(path, "new"u8));
        }
        finally
        {
            AtomicFile.BeforeRename = null;
        }

        Assert.Contains(log.Errors, e => e.Contains("disk full"));
        Assert.Equal("old", File.ReadAllText(path));
        Assert.Empty(Directory.GetFiles(dir.Path, "*.tmp"));
    }

    /// <summary>
    /// Derives straight from Exception, so it passes through SaveFile.Save to the test, where an
    /// IOException would be turned into a failed result.
    /// </summary>
    private sealed class SimulatedCrash : Exception;
}
