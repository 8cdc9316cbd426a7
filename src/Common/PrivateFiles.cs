using System.Runtime.InteropServices;

namespace Engine;

/// <summary>What a path names, as far as reading a data file goes.</summary>
public enum FileKind
{
    Missing,
    Regular,

    /// <summary>A symbolic link, directory, FIFO, device or socket: never opened as a data file.</summary>
    Special,
}

/// <summary>
/// The game's files are its owner's only: the data directory is 0700 and every file in it 0600 (new files are
/// made so; existing ones are tightened once per run, with a log line). Reads open only regular files, never
/// through a symbolic link, and never more than <see cref="MaxReadBytes"/>.
/// </summary>
public static class PrivateFiles
{
    public const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    public const UnixFileMode DirectoryMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>Largest data file read; anything larger is treated as damaged.</summary>
    public const long MaxReadBytes = 4 * 1024 * 1024;

    private static readonly HashSet<string> Tightened = new(StringComparer.Ordinal);

    /// <summary>Creates <paramref name="directory"/> (and missing parents) owner-only when it does not exist.</summary>
    public static void CreateDirectory(string directory)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(directory);
            return;
        }

        if (!Directory.Exists(directory))
        {
            Directory.CreateDirectory(directory, DirectoryMode);
        }
    }

    /// <summary>
    /// Creates the data directory owner-only, or tightens it and every file in it to owner-only, once per run
    /// and directory. Failures are logged; they never stop the game.
    /// </summary>
    public static void SecureDataDirectory(string? directory = null)
    {
        directory ??= DataPaths.DataDirectory;
        lock (Tightened)
        {
            if (!Tightened.Add(directory))
            {
                return;
            }
        }

        try
        {
            CreateDirectory(directory);
            if (OperatingSystem.IsWindows())
            {
                return;
            }

            Tighten(directory, DirectoryMode);
            foreach (var file in Directory.EnumerateFiles(directory))
            {
                if (Kind(file) == FileKind.Regular)
                {
                    Tighten(file, FileMode);
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"could not restrict the permissions of {directory}: {ex.Message}");
        }
    }

    /// <summary>Sets <paramref name="path"/> to <paramref name="mode"/> when it grants more (logged); never
    /// follows a symbolic link. False when it could not be changed.</summary>
    public static bool Tighten(string path, UnixFileMode mode)
    {
        if (OperatingSystem.IsWindows())
        {
            return true;
        }

        try
        {
            var kind = Kind(path);
            if (kind == FileKind.Missing || IsLink(path))
            {
                return kind == FileKind.Missing;
            }

            var current = File.GetUnixFileMode(path);
            if ((current & ~mode) == 0)
            {
                return true;
            }

            File.SetUnixFileMode(path, current & mode);
            Log.Warning($"{path} was readable by others ({Octal(current)}); now {Octal(current & mode)}");
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"could not restrict the permissions of {path}: {ex.Message}");
            return false;
        }
    }

    /// <summary>What <paramref name="path"/> itself is (a symbolic link is <see cref="FileKind.Special"/>).</summary>
    public static FileKind Kind(string path)
    {
        if (NativeStatUsable.Value && TryLStatMode(path, out var mode, out var missing))
        {
            return missing ? FileKind.Missing : (mode & FileTypeMask) == RegularType ? FileKind.Regular : FileKind.Special;
        }

        var info = new FileInfo(path);
        if (info.LinkTarget is not null)
        {
            return FileKind.Special;
        }

        if (Directory.Exists(path))
        {
            return FileKind.Special;
        }

        return info.Exists ? FileKind.Regular : FileKind.Missing;
    }

    private static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    private static string Octal(UnixFileMode mode) => Convert.ToString((int)mode, 8).PadLeft(4, '0');

    /// <summary>The native status is used only once it has told a known file and a known folder apart correctly,
    /// so a runtime whose record differs falls back to the managed checks (links, folders, size) instead of
    /// taking every file for a special one.</summary>
    private static readonly Lazy<bool> NativeStatUsable = new(() =>
    {
        if (OperatingSystem.IsWindows())
        {
            return false;
        }

        var file = typeof(PrivateFiles).Assembly.Location is { Length: > 0 } location ? location : Environment.ProcessPath ?? "";
        var folder = AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar);
        return file.Length > 0 && new FileInfo(file).LinkTarget is null
            && TryLStatMode(file, out var fileMode, out _) && (fileMode & FileTypeMask) == RegularType
            && TryLStatMode(folder, out var folderMode, out _) && (folderMode & FileTypeMask) == DirectoryType;
    });

    private const int DirectoryType = 0x4000;
    private const int FileTypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int NoSuchFile = 2;

    /// <summary>lstat through the runtime's own native shim (present wherever .NET runs on Unix); its status
    /// record starts with two 32-bit fields, flags and mode, whose file-type bits are the POSIX ones.</summary>
    private static bool TryLStatMode(string path, out int mode, out bool missing)
    {
        mode = 0;
        missing = false;
        try
        {
            var status = new byte[512];
            if (SystemNativeLStat(path, status) == 0)
            {
                mode = BitConverter.ToInt32(status, 4);
                return true;
            }

            var error = Marshal.GetLastPInvokeError();
            missing = error == NoSuchFile || !Path.Exists(path) && !IsLink(path);
            return missing;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_LStat", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int SystemNativeLStat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] status);
}
