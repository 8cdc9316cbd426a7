using System.Numerics;

namespace Engine.Input;

/// <summary>Keys the engine knows about. Values are the backend-neutral key codes.</summary>
public enum Key
{
    None = 0,
    Backspace,
    Delete,
    Enter,
    Escape,
    Tab,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Space,
    LeftControl,
    RightControl,
    LeftShift,
    RightShift,
    V,
    C,
    A,
    F1,
    F2,
    F3,
    F4,
    F5,
    F6,
    F7,
    F8,
    F9,
    F10,
    F11,
    F12,

    // Letters, the digit row and the keypad digits the developer tools read.
    T,
    G,
    Y,
    D1,
    D2,
    Keypad1,
    Keypad2,
    Keypad3,
    Keypad4,
    Keypad5,
    Keypad6,
    Keypad7,
    Keypad8,
    Keypad9,
    K,
    B,
    M,
    P,
}

/// <summary>A press (<paramref name="Down"/> true) or release of the primary pointer button, where the pointer was.</summary>
/// <param name="Down">True for a press, false for a release.</param>
/// <param name="Position">Pointer position in window pixels at that moment.</param>
public readonly record struct PointerButtonEvent(bool Down, Vector2 Position);

/// <summary>
/// What the host reads from the machine each frame: view size, pointer, wheel, keys, typed characters and the
/// clipboard. The desktop backend implements it over the window; tests drive <see cref="ScriptedPlatform"/>.
/// </summary>
public interface IPlatform
{
    /// <summary>The drawable size in pixels.</summary>
    Vector2 ViewSize { get; }

    /// <summary>Pointer position in window pixels, origin top-left, y down.</summary>
    Vector2 PointerPosition { get; }

    /// <summary>Whether the primary pointer button is held.</summary>
    bool PointerDown { get; }

    /// <summary>
    /// Every press and release of the primary button since the last frame, in order. A press and its release may
    /// both fall between two frames (a tap); only the order keeps that click. Empty when the backend can only
    /// report the held state, which then stands for the frame's one change.
    /// </summary>
    IReadOnlyList<PointerButtonEvent> PointerButtonEvents { get; }

    /// <summary>Wheel movement this frame (positive is away from the user).</summary>
    float WheelDelta { get; }

    bool IsKeyDown(Key key);

    bool IsKeyPressed(Key key);

    /// <summary>Characters committed since the last frame, in order.</summary>
    IReadOnlyList<char> TypedCharacters { get; }

    string GetClipboardText();

    void SetClipboardText(string text);

    /// <summary>Called by the host at the end of every frame so per-frame input can be cleared.</summary>
    void EndFrame();
}

/// <summary>A platform whose every input is set by code: the headless host's and the tests'.</summary>
public sealed class ScriptedPlatform : IPlatform
{
    private readonly HashSet<Key> _down = [];
    private readonly HashSet<Key> _pressed = [];
    private readonly List<char> _typed = [];
    private readonly List<PointerButtonEvent> _buttonEvents = [];
    private string _clipboard = string.Empty;

    /// <inheritdoc />
    public Vector2 ViewSize { get; set; } = new(720, 1280);

    /// <inheritdoc />
    public Vector2 PointerPosition { get; set; }

    /// <inheritdoc />
    public bool PointerDown { get; set; }

    /// <inheritdoc />
    public float WheelDelta { get; set; }

    /// <inheritdoc />
    public IReadOnlyList<PointerButtonEvent> PointerButtonEvents => _buttonEvents;

    /// <summary>
    /// Queues a press and its release at the pointer's position for the next frame, as a tap that falls between
    /// two frames; the held state stays up.
    /// </summary>
    public void Tap()
    {
        _buttonEvents.Add(new PointerButtonEvent(true, PointerPosition));
        _buttonEvents.Add(new PointerButtonEvent(false, PointerPosition));
        PointerDown = false;
    }

    /// <summary>Queues one press or release for the next frame; <see cref="PointerDown"/> is left to the caller.</summary>
    public void QueueButton(PointerButtonEvent e) => _buttonEvents.Add(e);

    /// <inheritdoc />
    public IReadOnlyList<char> TypedCharacters => _typed;

    /// <inheritdoc />
    public bool IsKeyDown(Key key) => _down.Contains(key);

    /// <inheritdoc />
    public bool IsKeyPressed(Key key) => _pressed.Contains(key);

    /// <summary>Presses a key for the next frame (and holds it until <see cref="ReleaseKey"/>).</summary>
    public void PressKey(Key key)
    {
        _down.Add(key);
        _pressed.Add(key);
    }

    /// <summary>Lets go of a held key.</summary>
    public void ReleaseKey(Key key) => _down.Remove(key);

    /// <summary>Types text as committed characters for the next frame.</summary>
    public void Type(string text) => _typed.AddRange(text);

    /// <inheritdoc />
    public string GetClipboardText() => _clipboard;

    /// <inheritdoc />
    public void SetClipboardText(string text) => _clipboard = text ?? string.Empty;

    /// <inheritdoc />
    public void EndFrame()
    {
        _pressed.Clear();
        _typed.Clear();
        _buttonEvents.Clear();
        WheelDelta = 0;
    }
}
