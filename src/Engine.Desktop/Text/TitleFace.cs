namespace Engine.Desktop.Text;

/// <summary>Reads the brush face for titles; a missing or unreadable file leaves titles in the body face.</summary>
public static class TitleFace
{
    /// <summary>The face at <paramref name="path"/>, or null (logged) when there is none or it cannot be read.</summary>
    public static OpenTypeFont? Read(string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        try
        {
            return OpenTypeFont.Load(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warning($"title face {path} not read ({ex.Message}); titles use the game font");
            return null;
        }
    }
}
