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
                PrivateFiles.CreateDirectory(directory);
            }

            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
            if (!OperatingSystem.IsWindows())
            {
                // Owner-only unless the caller asks otherwise.
                options.UnixCreateMode = mode ?? PrivateFiles.FileMode;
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
    /// Reads the whole file. Missing file: false with <paramref name="bytes"/> null. An unreadable file, one that
    /// is not a regular file (a symbolic link, FIFO or device) and one larger than
    /// <see cref="PrivateFiles.MaxReadBytes"/> are kept aside (see <see cref="KeepAside"/>) and reported as missing.
    /// </summary>
    public static bool TryRead(string path, out byte[]? bytes) => TryRead(path, out bytes, out _);

    /// <summary>As <see cref="TryRead(string, out byte[])"/>; <paramref name="keptAside"/> is the path the file was
    /// moved to when it could not be read, else null.</summary>
    public static bool TryRead(string path, out byte[]? bytes, out string? keptAside)
    {
        bytes = null;
        keptAside = null;
        try
        {
            switch (PrivateFiles.Kind(path))
            {
                case FileKind.Missing:
                    return false;
                case FileKind.Special:
                    Log.Warning($"{path} is not a regular file; it is not read");
                    keptAside = KeepAside(path);
                    return false;
            }

            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > PrivateFiles.MaxReadBytes)
            {
                stream.Dispose();
                Log.Warning($"{path} is larger than {PrivateFiles.MaxReadBytes} bytes; it is not read");
                keptAside = KeepAside(path);
                return false;
            }

            // Read what is there, never more than the limit even if the file grows meanwhile.
            var buffer = new byte[stream.Length];
            var read = 0;
            int n;
            while (read < buffer.Length && (n = stream.Read(buffer, read, buffer.Length - read)) > 0)
            {
                read += n;
            }

            bytes = read == buffer.Length ? buffer : buffer[..read];
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"could not read {path}: {ex.Message}");
            keptAside = KeepAside(path);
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
            if (PrivateFiles.Kind(path) == FileKind.Missing)
            {
                return null;
            }

            var aside = $"{path}.corrupt-{DateTime.UtcNow:yyyyMMddHHmmssfff}";
            for (var n = 1; PrivateFiles.Kind(aside) != FileKind.Missing; n++)
            {
                aside = $"{path}.corrupt-{DateTime.UtcNow:yyyyMMddHHmmssfff}-{n}";
            }

            // A link to a folder in the file's place moves as a folder would (rename moves the link itself); a
            // real folder is left where it is.
            if (Directory.Exists(path))
            {
                if (new DirectoryInfo(path).LinkTarget is null)
                {
                    Log.Error($"{path} is a folder where a file belongs");
                    return null;
                }

                Directory.Move(path, aside);
            }
            else
            {
                File.Move(path, aside);
            }

            Log.Warning($"kept the damaged file aside as {aside}");
            return aside;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not keep {path} aside: {ex.Message}");
            return null;
        }
    }

    /// <summary>
    /// Copies a file whose content could not all be used to "name.corrupt-TIMESTAMP" before anything rewrites it,
    /// leaving the file itself in place. Returns the copy's path, or null when there was nothing to copy or the copy
    /// failed (logged).
    /// </summary>
    public static string? CopyAside(string path)
    {
        try
        {
            if (PrivateFiles.Kind(path) != FileKind.Regular || !TryRead(path, out var bytes) || bytes is null)
            {
                return null;
            }

            var aside = $"{path}.corrupt-{DateTime.UtcNow:yyyyMMddHHmmssfff}";
            for (var n = 1; PrivateFiles.Kind(aside) != FileKind.Missing; n++)
            {
                aside = $"{path}.corrupt-{DateTime.UtcNow:yyyyMMddHHmmssfff}-{n}";
            }

            if (!TryWrite(aside, bytes))
            {
                return null;
            }

            Log.Warning($"kept a copy of the damaged file as {aside}");
            return aside;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not keep a copy of {path}: {ex.Message}");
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
