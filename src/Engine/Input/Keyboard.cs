namespace Engine.Input;

/// <summary>Keyboard and pointer state of the current frame, for behaviours that poll keys every frame.</summary>
public static class Keyboard
{
    /// <summary>Whether the key is held.</summary>
    public static bool IsDown(Key key) => EngineHost.Current?.Platform.IsKeyDown(key) ?? false;

    /// <summary>Whether the key went down this frame.</summary>
    public static bool WasPressed(Key key) => EngineHost.Current?.Platform.IsKeyPressed(key) ?? false;

    /// <summary>Whether either Control key is held.</summary>
    public static bool Control => IsDown(Key.LeftControl) || IsDown(Key.RightControl);
}
