using System.Security.Cryptography;
using System.Text;

namespace Engine;

/// <summary>
/// Protection for secrets kept on the device (the saved password). Texts are sealed with AES-GCM under a random
/// per-user key that lives in "secret.key" of the data directory, readable by its owner only. A sealed text
/// carries <see cref="Prefix"/>; anything altered, or sealed under another key, fails to open.
/// </summary>
public static class ProtectedStorage
{
    /// <summary>Marks a sealed text, so callers can tell it from an older plain one.</summary>
    public const string Prefix = "aesgcm1:";

    /// <summary>File name of the key inside <see cref="DataPaths.DataDirectory"/>.</summary>
    public const string KeyFileName = "secret.key";

    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private static readonly byte[] Purpose = "wuxia/saved-secret/v1"u8.ToArray();
    private static readonly object Gate = new();
    private static string? _keyPath;
    private static byte[]? _key;

    /// <summary>True when <paramref name="text"/> is in sealed form (it may still fail to open).</summary>
    public static bool IsProtected(string? text) => text is not null && text.StartsWith(Prefix, StringComparison.Ordinal);

    /// <summary>Seals <paramref name="plain"/>; a new random nonce each time. Throws (IOException,
    /// UnauthorizedAccessException) when the key can be neither read nor made; see <see cref="TryProtect"/>.</summary>
    public static string Protect(string plain)
    {
        ArgumentNullException.ThrowIfNull(plain);
        var key = Key();
        var plainBytes = Encoding.UTF8.GetBytes(plain);
        var sealedBytes = new byte[NonceSize + TagSize + plainBytes.Length];
        var nonce = sealedBytes.AsSpan(0, NonceSize);
        var tag = sealedBytes.AsSpan(NonceSize, TagSize);
        var cipher = sealedBytes.AsSpan(NonceSize + TagSize);
        RandomNumberGenerator.Fill(nonce);
        using (var aes = new AesGcm(key, TagSize))
        {
            aes.Encrypt(nonce, plainBytes, cipher, tag, Purpose);
        }

        CryptographicOperations.ZeroMemory(plainBytes);
        return Prefix + Convert.ToBase64String(sealedBytes);
    }

    /// <summary>Seals <paramref name="plain"/> like <see cref="Protect"/>; false (logged) when the key can be neither
    /// read nor made, so a caller can leave the secret out rather than keep it in clear.</summary>
    public static bool TryProtect(string plain, out string sealedText)
    {
        sealedText = "";
        try
        {
            sealedText = Protect(plain);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or CryptographicException)
        {
            Log.Warning($"a value could not be protected: the key is unavailable ({ex.GetType().Name})");
            return false;
        }
    }

    /// <summary>Opens a sealed text; false (logged without content) when it is malformed, altered, from
    /// another key, or the key cannot be had.</summary>
    public static bool TryUnprotect(string? text, out string plain)
    {
        plain = "";
        if (!IsProtected(text))
        {
            return false;
        }

        try
        {
            var sealedBytes = Convert.FromBase64String(text![Prefix.Length..]);
            if (sealedBytes.Length < NonceSize + TagSize)
            {
                Log.Warning("a protected value is too short to open");
                return false;
            }

            var plainBytes = new byte[sealedBytes.Length - NonceSize - TagSize];
            using (var aes = new AesGcm(Key(), TagSize))
            {
                aes.Decrypt(
                    sealedBytes.AsSpan(0, NonceSize),
                    sealedBytes.AsSpan(NonceSize + TagSize),
                    sealedBytes.AsSpan(NonceSize, TagSize),
                    plainBytes,
                    Purpose);
            }

            plain = Encoding.UTF8.GetString(plainBytes);
            CryptographicOperations.ZeroMemory(plainBytes);
            return true;
        }
        catch (Exception ex) when (ex is FormatException or CryptographicException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"a protected value could not be opened ({ex.GetType().Name})");
            return false;
        }
    }

    /// <summary>Forgets the cached key; the next use reads the key file again.</summary>
    public static void Reload()
    {
        lock (Gate)
        {
            _key = null;
            _keyPath = null;
        }
    }

    private static byte[] Key()
    {
        lock (Gate)
        {
            var path = DataPaths.FilePath(KeyFileName);
            if (_key is null || _keyPath != path)
            {
                _key = LoadOrCreateKey(path);
                _keyPath = path;
            }

            return _key;
        }
    }

    private static byte[] LoadOrCreateKey(string path)
    {
        if (TryReadKey(path) is { } existing)
        {
            return existing;
        }

        var key = RandomNumberGenerator.GetBytes(KeySize);
        PrivateFiles.CreateDirectory(Path.GetDirectoryName(path)!);
        var temp = $"{path}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp";
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = OwnerOnly;
        }

        using (var stream = new FileStream(temp, options))
        {
            stream.Write(key);
            stream.Flush(flushToDisk: true);
        }

        RestrictToOwner(temp);
        try
        {
            // Never overwrite: if another process made a key meanwhile, use that one.
            File.Move(temp, path, overwrite: false);
            return key;
        }
        catch (IOException) when (File.Exists(path))
        {
            File.Delete(temp);
            return TryReadKey(path) ?? throw new CryptographicException("the key file cannot be read");
        }
        catch
        {
            // Something else is in the key's place: leave no stray copy of a key that was never used.
            File.Delete(temp);
            throw;
        }
    }

    private static byte[]? TryReadKey(string path)
    {
        var kind = PrivateFiles.Kind(path);
        if (kind == FileKind.Missing)
        {
            return null;
        }

        try
        {
            if (kind == FileKind.Special)
            {
                throw new IOException("not a regular file");
            }

            var bytes = File.ReadAllBytes(path);
            if (bytes.Length == KeySize)
            {
                RestrictToOwner(path);
                return bytes;
            }

            Log.Warning("the secret key file has the wrong size; a new key is made and older secrets are lost");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"the secret key file cannot be read ({ex.GetType().Name}); a new key is made");
        }

        AtomicFile.KeepAside(path);
        return null;
    }

    private static void RestrictToOwner(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        if (File.GetUnixFileMode(path) != OwnerOnly)
        {
            File.SetUnixFileMode(path, OwnerOnly);
        }
    }
}
