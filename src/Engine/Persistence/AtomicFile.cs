namespace Engine;

/// <summary>
/// Whole-file reads and writes that survive a crash: a write goes to a temporary file beside the target, is
/// flushed to the disk and then renamed over the target, so the target is always either the old or the new file.
/// </summary>
public static class AtomicFile
{
    /// <summary>Test seam: runs after the temporary file is on the disk and before the rename.</summary>
    internal static Action<string>? BeforeRename;

    /// <summary>Writes <paramref name="bytes"/> to <paramref name="path"/> atomically; false (and an error log
    /// line) when the write failed, in which case the previous file is untouched.</summary>
    public static bool TryWrite(string path, ReadOnlySpan<byte> bytes, UnixFileMode? mode = null)
    {
        var temp = $"{path}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp";
        try
        {
            var directory = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(directory))
            {
                Directory.CreateDirectory(directory);
            }

            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
            if (mode is { } m && !OperatingSystem.IsWindows())
            {
                options.UnixCreateMode = m;
            }

            using (var stream = new FileStream(temp, options))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            BeforeRename?.Invoke(temp);
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Error($"could not write {path}: {ex.Message}");
            TryDelete(temp);
            return false;
        }
    }

    /// <summary>
    /// Reads the whole file. Missing file: false with <paramref name="bytes"/> null. An unreadable file is kept
    /// aside (see <see cref="KeepAside"/>) and reported as missing.
    /// </summary>
    public static bool TryRead(string path, out byte[]? bytes)
    {
        bytes = null;
        try
        {
            if (!File.Exists(path))
            {
                return false;
            }

            bytes = File.ReadAllBytes(path);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"could not read {path}: {ex.Message}");
            KeepAside(path);
            return false;
        }
    }

    /// <summary>
    /// Renames a damaged file to "name.corrupt-TIMESTAMP" so that nothing overwrites it before someone can look
    /// at it. Returns the new path, or null when even the rename failed.
    /// </summary>
    public static string? KeepAside(string path)
    {
        try
        {
            if (!File.Exists(path))
            {
                return null;
            }

            var aside = $"{path}.corrupt-{DateTime.UtcNow:yyyyMMddHHmmssfff}";
            for (var n = 1; File.Exists(aside); n++)
            {
                aside = $"{path}.corrupt-{DateTime.UtcNow:yyyyMMddHHmmssfff}-{n}";
            }

            File.Move(path, aside);
            Log.Warning($"kept the damaged file aside as {aside}");
            return aside;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not keep {path} aside: {ex.Message}");
            return null;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A stray temporary file is harmless; the next write uses a fresh name.
        }
    }
}
