/*
 * Checks that ProtectedStorage seals text so that it opens again with the same key and fails
 * quietly otherwise. The key lives in a file in the data directory, so a second TempDataDirectory
 * means a different key, while ReloadAll keeps the file and makes the key be read again.
 * TryProtect and TryUnprotect report failure by returning false with an empty string, and the
 * tests check the key file's mode and replacement too.
 */
namespace Engine.Tests.Persistence;

[Collection(Engine.Tests.TestKit.DataDirectoryCollection.Name)]
public class ProtectedStorageTests
{
    [Theory]
    [InlineData("")]
    [InlineData("123456")]
    [InlineData("口令 with spaces ~^")]
    public void Round_trip_hides_the_secret(string secret)
    {
        using var dir = new TempDataDirectory();
        var sealedText = ProtectedStorage.Protect(secret);

        Assert.True(ProtectedStorage.IsProtected(sealedText));
        // Every text contains the zero-length string, so the check makes sense just for a secret
        // that has characters.
        if (secret.Length > 0)
        {
            Assert.DoesNotContain(secret, sealedText);
        }

        // A fresh nonce each time: the same secret never seals to the same text.
        Assert.NotEqual(sealedText, ProtectedStorage.Protect(secret));

        // Makes opening depend on the key file rather than on a key still in memory.
        TempDataDirectory.ReloadAll();
        Assert.True(ProtectedStorage.TryUnprotect(sealedText, out var opened));
        Assert.Equal(secret, opened);
    }

    [Fact]
    public void Any_altered_byte_is_detected()
    {
        using var dir = new TempDataDirectory();
        var sealedText = ProtectedStorage.Protect("123456");
        // Sealed text is the prefix followed by Base64, so cutting off the prefix leaves the raw
        // bytes to tamper with.
        var raw = Convert.FromBase64String(sealedText[ProtectedStorage.Prefix.Length..]);
        for (var i = 0; i < raw.Length; i++)
        {
            // A fresh copy per round keeps one changed byte at a time; the XOR flips its lowest
            // bit. Every position is tried, so no part of the sealed data may go unchecked.
            var altered = (byte[])raw.Clone();
            altered[i] ^= 0x01;
            Assert.False(ProtectedStorage.TryUnprotect(ProtectedStorage.Prefix + Convert.ToBase64String(altered), out var plain));
            Assert.Equal("", plain);
        }
    }

    /// <summary>
    /// In turn: no prefix, a prefix with nothing after it, text that is not Base64, and valid
    /// Base64 that holds just three bytes. Each must give false, not an exception.
    /// </summary>
    [Theory]
    [InlineData("123456")]
    [InlineData(ProtectedStorage.Prefix)]
    [InlineData(ProtectedStorage.Prefix + "!!not base64!!")]
    [InlineData(ProtectedStorage.Prefix + "AAAA")]
    public void Plain_or_malformed_text_does_not_open(string text)
    {
        using var dir = new TempDataDirectory();
        Assert.False(ProtectedStorage.TryUnprotect(text, out _));
    }

    [Fact]
    public void A_secret_from_another_key_does_not_open()
    {
        string sealedText;
        // The block ends before the second directory is set up, so sealing and opening use
        // different key files.
        using (new TempDataDirectory())
        {
            sealedText = ProtectedStorage.Protect("123456");
        }

        using var other = new TempDataDirectory();
        Assert.False(ProtectedStorage.TryUnprotect(sealedText, out _));
    }

    [Fact]
    public void The_key_file_is_readable_by_its_owner_only_and_kept_across_restarts()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using var dir = new TempDataDirectory();
        var sealedText = ProtectedStorage.Protect("x");
        var keyPath = dir.File(ProtectedStorage.KeyFileName);
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(keyPath));

        // A key file opened up by someone is closed again on the next use.
        File.SetUnixFileMode(keyPath, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.OtherRead);
        TempDataDirectory.ReloadAll();
        // This use has to do two things: open the old text, which proves the key was kept, and
        // restore the file's mode.
        Assert.True(ProtectedStorage.TryUnprotect(sealedText, out _));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(keyPath));
    }

    [Fact]
    public void A_damaged_key_file_is_kept_aside_and_replaced()
    {
        using var dir = new TempDataDirectory();
        // Three bytes are no usable key, so Protect sets the file aside and makes a new one, with
        // which the text then opens.
        File.WriteAllBytes(dir.File(ProtectedStorage.KeyFileName), [1, 2, 3]);
        var sealedText = ProtectedStorage.Protect("x");
        Assert.True(ProtectedStorage.TryUnprotect(sealedText, out var plain));
        Assert.Equal("x", plain);
        Assert.Single(Directory.GetFiles(dir.Path, ProtectedStorage.KeyFileName + ".corrupt-*"));
    }

    [Fact]
    public void Without_a_usable_key_nothing_is_sealed_or_opened_and_nothing_throws()
    {
        string sealedText;
        using (new TempDataDirectory())
        {
            // Sealed under a working key, so the later failure to open comes from the missing key
            // and not from malformed text.
            sealedText = ProtectedStorage.Protect("123456");
        }

        using var dir = new TempDataDirectory();
        // A folder where the key file belongs: the key can be neither read nor made.
        Directory.CreateDirectory(dir.File(ProtectedStorage.KeyFileName));
        using var log = new LogCapture();

        Assert.False(ProtectedStorage.TryProtect("123456", out var refused));
        Assert.Equal("", refused);
        Assert.False(ProtectedStorage.TryUnprotect(sealedText, out var plain));
        Assert.Equal("", plain);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning);
        // The warning about the key must not carry the secret that was to be sealed.
        Assert.DoesNotContain(log.Lines, l => l.Message.Contains("123456"));
        // The attempt to make a key must clean up its temporary file when it fails.
        Assert.Empty(Directory.GetFiles(dir.Path, "*.tmp"));
    }
}
