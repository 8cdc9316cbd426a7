namespace Engine.Desktop.Text;

/// <summary>Loads the brush face for titles into the renderer; a missing or unreadable file leaves titles in the body face.</summary>
public static class TitleFace
{
    /// <summary>Reads the face at <paramref name="path"/> and gives the renderer its atlas; false (logged) when it cannot.</summary>
    public static bool Load(string? path, RaylibRenderer renderer)
    {
        var font = Read(path);
        if (font == null)
        {
            return false;
        }

        renderer.TitleAtlas = new GlyphAtlas(new FontFace(font));
        return true;
    }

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
