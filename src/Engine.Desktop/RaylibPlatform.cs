using System.Numerics;
using System.Text;
using Engine.Input;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The engine's platform over the raylib window: the mouse is the pointer, keys and committed characters come
/// from the keyboard, the clipboard is the system's. Call <see cref="Poll"/> once per frame before the host runs it.
/// </summary>
public sealed class RaylibPlatform : IPlatform, IDisposable
{
    private static readonly (Key Key, KeyboardKey Raylib)[] KeyMap =
    [
        (Key.Backspace, KeyboardKey.Backspace), (Key.Delete, KeyboardKey.Delete), (Key.Enter, KeyboardKey.Enter),
        (Key.Escape, KeyboardKey.Escape), (Key.Tab, KeyboardKey.Tab), (Key.Left, KeyboardKey.Left),
        (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
        (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End), (Key.Space, KeyboardKey.Space),
        (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
        (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift), (Key.V, KeyboardKey.V),
        (Key.C, KeyboardKey.C), (Key.A, KeyboardKey.A), (Key.F1, KeyboardKey.F1), (Key.F2, KeyboardKey.F2),
        (Key.F3, KeyboardKey.F3), (Key.F4, KeyboardKey.F4), (Key.F5, KeyboardKey.F5), (Key.F6, KeyboardKey.F6),
        (Key.F7, KeyboardKey.F7), (Key.F8, KeyboardKey.F8), (Key.F9, KeyboardKey.F9), (Key.F10, KeyboardKey.F10),
        (Key.F11, KeyboardKey.F11), (Key.F12, KeyboardKey.F12),
        (Key.T, KeyboardKey.T), (Key.G, KeyboardKey.G), (Key.Y, KeyboardKey.Y), (Key.D1, KeyboardKey.One), (Key.D2, KeyboardKey.Two),
        (Key.K, KeyboardKey.K), (Key.B, KeyboardKey.B), (Key.M, KeyboardKey.M), (Key.P, KeyboardKey.P),
        (Key.Keypad1, KeyboardKey.Kp1), (Key.Keypad2, KeyboardKey.Kp2), (Key.Keypad3, KeyboardKey.Kp3),
        (Key.Keypad4, KeyboardKey.Kp4), (Key.Keypad5, KeyboardKey.Kp5), (Key.Keypad6, KeyboardKey.Kp6),
        (Key.Keypad7, KeyboardKey.Kp7), (Key.Keypad8, KeyboardKey.Kp8), (Key.Keypad9, KeyboardKey.Kp9),

        // The keypad's Enter submits a field as the main one does.
        (Key.Enter, KeyboardKey.KpEnter),
    ];

    private static readonly Dictionary<KeyboardKey, Key> ByRaylib = KeyMap.ToDictionary(k => k.Raylib, k => k.Key);

    private static readonly int KeyCount = Enum.GetValues<Key>().Max(k => (int)k) + 1;

    private readonly bool[] _down = new bool[KeyCount];
    private readonly bool[] _pressed = new bool[KeyCount];
    private readonly List<char> _typed = [];
    private readonly List<PointerButtonEvent> _buttonEvents = [];
    private readonly List<bool> _changes = [];
    private readonly List<bool> _beforeRequest = [];
    private bool _releasedDuringRequest;
    private X11ButtonQueue? _buttons = X11ButtonQueue.TryOpen();
    private bool _held;
    private bool _queueHeard;
    private int _unheardDownPolls;
    private int _upPollsWhileHeld;
    private readonly 按下门 _门 = new();
    private bool _stateSwallowed;

    public Vector2 ViewSize { get; private set; }

    public Vector2 PointerPosition { get; private set; }

    public bool PointerDown { get; private set; }

    public float WheelDelta { get; private set; }

    public IReadOnlyList<char> TypedCharacters => _typed;

    public IReadOnlyList<PointerButtonEvent> PointerButtonEvents => _buttonEvents;

    /// <summary>Reads this frame's input from raylib (which collected it when the last frame was shown).</summary>
    public void Poll()
    {
        ViewSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        PointerPosition = Raylib.GetMousePosition();
        PollButton();
        WheelDelta = Raylib.GetMouseWheelMove();

        // Several raylib keys may stand for one engine key: either of them counts.
        Array.Clear(_down);
        foreach (var (key, rl) in KeyMap)
        {
            _down[(int)key] |= Raylib.IsKeyDown(rl) || (IsModifier(key) && Raylib.IsKeyReleased(rl));

            // Held editing keys repeat, as in any text box; Enter and Esc act once a press (a held Enter must not
            // send a form again and again).
            _pressed[(int)key] |= Raylib.IsKeyPressed(rl) || (Repeats(key) && Raylib.IsKeyPressedRepeat(rl));
        }

        // The press queue also holds keys pressed and released again within one frame, which the state misses.
        int pressedKey;
        while ((pressedKey = Raylib.GetKeyPressed()) > 0)
        {
            if (ByRaylib.TryGetValue((KeyboardKey)pressedKey, out var key))
            {
                // A tap counts as held for this frame, so a quick Ctrl+V still reads as Ctrl plus V.
                _pressed[(int)key] = true;
                _down[(int)key] = true;
            }
        }

        Span<char> utf16 = stackalloc char[2];
        int cp;
        while ((cp = Raylib.GetCharPressed()) > 0)
        {
            if (!Rune.TryCreate(cp, out var rune) || Rune.IsControl(rune))
            {
                continue;
            }

            var n = rune.EncodeToUtf16(utf16);
            for (var i = 0; i < n; i++)
            {
                _typed.Add(utf16[i]);
            }
        }
    }

    /// <summary>
    /// The button from the ordered queue when there is one: every press and release since the last poll, so a
    /// tap that fell between two frames still arrives. A press counts only when <see cref="按下门"/> lets it (the
    /// pointer inside, the window focused; the queue hears the whole screen); a release always ends a held press.
    /// A queue that has never reported anything while raylib sees the button held is not working in this session,
    /// and the state is used from then on.
    /// </summary>
    private void PollButton()
    {
        var stateDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        var p = PointerPosition;
        _门.记(Raylib.IsWindowFocused(), Raylib.IsCursorOnScreen() && p.X >= 0 && p.Y >= 0 && p.X < ViewSize.X && p.Y < ViewSize.Y);
        if (_buttons == null)
        {
            PollButtonState(stateDown);
            return;
        }

        _changes.Clear();
        _changes.AddRange(_beforeRequest);
        _beforeRequest.Clear();
        if (_releasedDuringRequest)
        {
            _changes.Add(false);
            _releasedDuringRequest = false;
        }

        _buttons.Drain(_changes);

        // Heard, even when refused: a refused press is no sign of a queue that does not work.
        _queueHeard |= _changes.Count > 0;
        for (var i = 0; i < _changes.Count; i++)
        {
            var down = _changes[i];
            if (down == _held || (down && !_门.可按))
            {
                continue;
            }

            _held = down;
            _buttonEvents.Add(new PointerButtonEvent(down, PointerPosition));
        }

        // A release the queue never heard (another client grabbed the pointer) must not leave the button held.
        _upPollsWhileHeld = _held && !stateDown && _changes.Count == 0 ? _upPollsWhileHeld + 1 : 0;
        if (_upPollsWhileHeld >= 6)
        {
            _held = false;
            _upPollsWhileHeld = 0;
            _buttonEvents.Add(new PointerButtonEvent(false, PointerPosition));
        }

        if (!_queueHeard && stateDown && ++_unheardDownPolls >= 3)
        {
            Log.Debug("x11: the button queue reports nothing; using the button state");
            _buttons.Dispose();
            _buttons = null;
            PollButtonState(stateDown);
            return;
        }

        PointerDown = _held;
    }

    // The state alone: a press that the gate refuses stays unseen until the button is let go.
    private void PollButtonState(bool stateDown)
    {
        if (stateDown && !PointerDown && !_门.可按)
        {
            _stateSwallowed = true;
        }

        if (!stateDown)
        {
            _stateSwallowed = false;
        }

        PointerDown = stateDown && !_stateSwallowed;
    }

    /// <summary>
    /// Before a request holds the window thread: what the queue heard until now is kept for the next poll. The
    /// desktop app hands this to <see cref="BlockingWait.SetInputFence"/>.
    /// </summary>
    public void BeforeRequest() => _buttons?.Drain(_beforeRequest);

    /// <summary>
    /// After the request: the presses made while the game waited for it are dropped (the player could not yet
    /// see its answer, and a second press would send it again); a release among them still lets go of a held press.
    /// </summary>
    public void AfterRequest()
    {
        if (_buttons == null)
        {
            return;
        }

        var during = new List<bool>();
        _buttons.Drain(during);
        _releasedDuringRequest |= during.Contains(false);
    }

    public void Dispose()
    {
        _buttons?.Dispose();
        _buttons = null;
    }

    // A modifier let go since the last poll was still held for part of this frame: a quick Ctrl+V whose V
    // lands in the next frame must still read as Ctrl plus V.
    private static bool IsModifier(Key key) => key is Key.LeftControl or Key.RightControl or Key.LeftShift or Key.RightShift;

    private static bool Repeats(Key key) => key is not (Key.Enter or Key.Escape);

    public bool IsKeyDown(Key key) => (uint)key < (uint)KeyCount && _down[(int)key];

    public bool IsKeyPressed(Key key) => (uint)key < (uint)KeyCount && _pressed[(int)key];

    public string GetClipboardText()
    {
        try
        {
            return Raylib.GetClipboardText_() ?? string.Empty;
        }
        catch (Exception ex)
        {
            // An empty or non-text clipboard is no error for the player.
            Log.Debug($"clipboard read failed: {ex.Message}");
            return string.Empty;
        }
    }

    public void SetClipboardText(string text) => Raylib.SetClipboardText(text ?? string.Empty);

    public void EndFrame()
    {
        _typed.Clear();
        _buttonEvents.Clear();
        Array.Clear(_pressed);
        WheelDelta = 0;
    }
}
