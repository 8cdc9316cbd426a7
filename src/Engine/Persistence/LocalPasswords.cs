using System.Security.Cryptography;
using System.Text;

namespace Engine;

/// <summary>
/// Passwords of the accounts a build makes for itself (the review build's, the test account's, the load test's):
/// the setting (an environment variable) when it is given, else a random one made once for the data directory and
/// kept there in a file readable by its owner only, so no build carries a password and each device has its own.
/// </summary>
public static class LocalPasswords
{
    private const int Length = 16;
    private const string Alphabet = "abcdefghijkmnpqrstuvwxyz23456789";

    private static readonly object Gate = new();

    /// <summary>The password of <paramref name="settingName"/> (six characters or more), else the one kept in
    /// <paramref name="fileName"/> of <see cref="DataPaths.DataDirectory"/> (made when missing or unreadable).</summary>
    public static string Get(string settingName, string fileName)
    {
        if (Environment.GetEnvironmentVariable(settingName) is { Length: >= 6 } set)
        {
            return set;
        }

        var path = DataPaths.FilePath(fileName);
        lock (Gate)
        {
            return Read(path) ?? Create(path);
        }
    }

    private static string? Read(string path)
    {
        if (!AtomicFile.TryRead(path, out var bytes) || bytes is null)
        {
            return null;
        }

        var text = Encoding.ASCII.GetString(bytes).Trim();
        if (text.Length >= 6 && text.All(c => c is > ' ' and < (char)127))
        {
            PrivateFiles.Tighten(path, PrivateFiles.FileMode);
            return text;
        }

        Log.Warning($"{Path.GetFileName(path)} does not hold a password; a new one is made");
        AtomicFile.KeepAside(path);
        return null;
    }

    private static string Create(string path)
    {
        var password = RandomNumberGenerator.GetString(Alphabet, Length);
        var temp = $"{path}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp";
        try
        {
            if (!AtomicFile.TryWrite(temp, Encoding.ASCII.GetBytes(password + "\n"), PrivateFiles.FileMode))
            {
                return password; // this run only; logged by the write
            }

            // Never over another process's: a password made meanwhile is the one the accounts use.
            File.Move(temp, path, overwrite: false);
            return password;
        }
        catch (IOException) when (PrivateFiles.Kind(path) != FileKind.Missing)
        {
            return Read(path) ?? password;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not keep {Path.GetFileName(path)}: {ex.Message}; its password holds for this run only");
            return password;
        }
        finally
        {
            if (File.Exists(temp))
            {
                File.Delete(temp);
            }
        }
    }
}
