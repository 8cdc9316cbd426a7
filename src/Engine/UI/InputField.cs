using System.Numerics;
using System.Text;
using Engine.Input;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Which characters an <see cref="InputField"/> accepts and how it shows them.</summary>
public enum ContentType
{
    /// <summary>Any printable character.</summary>
    Standard,

    /// <summary>Digits, with one leading minus sign.</summary>
    IntegerNumber,

    /// <summary>ASCII letters and digits.</summary>
    Alphanumeric,

    /// <summary>Any printable character, shown as '*'.</summary>
    Password,
}

/// <summary>
/// Decides a character about to be typed or pasted at <paramref name="charIndex"/> of <paramref name="text"/>:
/// the character to insert, or '\0' to reject it.
/// </summary>
public delegate char InputValidator(string text, int charIndex, char addedChar);

/// <summary>
/// A single-line text field. It is edited while focused (selected by the event system or clicked): typed
/// characters, Backspace, Delete, Left, Right, Home, End, Enter (submits and ends the edit), Escape (ends the
/// edit), Ctrl+V (pastes, every character passing the checks) and Ctrl+C (copies, except passwords).
/// </summary>
public sealed class InputField : Selectable, ISelectHandler, ITextInputHandler, IPointerClickHandler, IDrawable
{
    private string _text = string.Empty;
    private int _caret;
    private Text? _textComponent;
    private Text? _placeholder;
    private char _pendingHighSurrogate;
    private double _focusTime;

    /// <summary>Raised with the text after every change.</summary>
    public UIEvent<string> OnValueChanged { get; private set; } = new();

    /// <summary>Raised with the text when an edit ends (Enter, Escape, focus lost).</summary>
    public UIEvent<string> OnEndEdit { get; private set; } = new();

    /// <summary>Raised with the text when Enter is pressed, before <see cref="OnEndEdit"/>.</summary>
    public UIEvent<string> OnSubmit { get; private set; } = new();

    /// <summary>Runs after the content-type check on every typed or pasted character; '\0' rejects it.</summary>
    public InputValidator? OnValidateInput { get; set; }

    /// <summary>Most characters the field holds; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public ContentType ContentType { get; set; } = ContentType.Standard;

    /// <summary>When true the text can be focused and copied but not changed by the player.</summary>
    public bool ReadOnly { get; set; }

    public Color CaretColor { get; set; } = new(0.2f, 0.2f, 0.2f);

    /// <summary>The label that shows the text; it is set to plain text (no markup), so what is typed shows as typed.</summary>
    public Text? TextComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            UpdateLabel();
        }
    }

    /// <summary>Shown while the field is empty.</summary>
    public Text? Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            UpdateLabel();
        }
    }

    /// <summary>
    /// The text. Setting it trims it to <see cref="CharacterLimit"/>, drops characters the content type refuses,
    /// and raises <see cref="OnValueChanged"/> when it changed.
    /// </summary>
    public string Text
    {
        get => _text;
        set => SetText(value, true);
    }

    /// <summary>Caret index in the text, 0..length.</summary>
    public int CaretPosition
    {
        get => _caret;
        set => _caret = Math.Clamp(value, 0, _text.Length);
    }

    /// <summary>True while the field takes keyboard input.</summary>
    public bool IsFocused { get; private set; }

    /// <summary>Sets the text without raising <see cref="OnValueChanged"/>.</summary>
    public void SetTextWithoutNotify(string? value) => SetText(value, false);

    /// <summary>Starts editing: the caret goes to the end.</summary>
    public void ActivateInputField()
    {
        if (!IsInteractable() || IsFocused)
        {
            return;
        }

        IsFocused = true;
        _caret = _text.Length;
        _focusTime = Time.RealTime;
        _pendingHighSurrogate = '\0';
    }

    /// <summary>Ends editing and raises <see cref="OnEndEdit"/>.</summary>
    public void DeactivateInputField()
    {
        if (!IsFocused)
        {
            return;
        }

        IsFocused = false;
        _pendingHighSurrogate = '\0';
        OnEndEdit.Invoke(_text);
    }

    public void OnSelect() => ActivateInputField();

    public void OnDeselect() => DeactivateInputField();

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable())
        {
            ActivateInputField();
            e.Used = true;
        }
    }

    public void OnTextInput(char c)
    {
        if (!CanEdit())
        {
            return;
        }

        if (char.IsHighSurrogate(c))
        {
            _pendingHighSurrogate = c;
            return;
        }

        if (char.IsLowSurrogate(c))
        {
            if (_pendingHighSurrogate != '\0')
            {
                TryInsertPair(_pendingHighSurrogate, c);
            }

            _pendingHighSurrogate = '\0';
            NotifyIfChanged();
            return;
        }

        _pendingHighSurrogate = '\0';
        TryInsert(c);
        NotifyIfChanged();
    }

    public void OnKey(Key key, bool control)
    {
        if (!IsFocused)
        {
            return;
        }

        if (!IsInteractable())
        {
            DeactivateInputField();
            return;
        }

        switch (key)
        {
            case Key.V when control:
                Paste();
                break;
            case Key.C when control:
                if (ContentType != ContentType.Password && _text.Length > 0)
                {
                    EngineHost.Current?.Platform.SetClipboardText(_text);
                }

                break;
            case Key.Backspace when !ReadOnly:
                if (_caret > 0)
                {
                    var n = _caret >= 2 && char.IsLowSurrogate(_text[_caret - 1]) && char.IsHighSurrogate(_text[_caret - 2]) ? 2 : 1;
                    _lastNotified ??= _text;
                    _text = _text.Remove(_caret - n, n);
                    _caret -= n;
                    UpdateLabel();
                    NotifyIfChanged();
                }

                break;
            case Key.Delete when !ReadOnly:
                if (_caret < _text.Length)
                {
                    var n = _caret + 1 < _text.Length && char.IsHighSurrogate(_text[_caret]) && char.IsLowSurrogate(_text[_caret + 1]) ? 2 : 1;
                    _lastNotified ??= _text;
                    _text = _text.Remove(_caret, n);
                    UpdateLabel();
                    NotifyIfChanged();
                }

                break;
            case Key.Left:
                if (_caret > 0)
                {
                    _caret -= _caret >= 2 && char.IsLowSurrogate(_text[_caret - 1]) ? 2 : 1;
                }

                break;
            case Key.Right:
                if (_caret < _text.Length)
                {
                    _caret += _caret + 1 < _text.Length && char.IsHighSurrogate(_text[_caret]) ? 2 : 1;
                }

                break;
            case Key.Home:
                _caret = 0;
                break;
            case Key.End:
                _caret = _text.Length;
                break;
            case Key.Enter:
                OnSubmit.Invoke(_text);
                DeactivateInputField();
                break;
            case Key.Escape:
                DeactivateInputField();
                break;
        }

        _focusTime = Time.RealTime;
    }

    /// <summary>Inserts the clipboard's text at the caret, character by character through the same checks as typing.</summary>
    public void Paste()
    {
        if (!CanEdit())
        {
            return;
        }

        var clip = EngineHost.Current?.Platform.GetClipboardText();
        if (string.IsNullOrEmpty(clip))
        {
            return;
        }

        for (var i = 0; i < clip.Length; i++)
        {
            var c = clip[i];
            if (char.IsHighSurrogate(c))
            {
                if (i + 1 < clip.Length && char.IsLowSurrogate(clip[i + 1]))
                {
                    TryInsertPair(c, clip[i + 1]);
                    i++;
                }

                continue;
            }

            if (char.IsLowSurrogate(c))
            {
                continue;
            }

            TryInsert(c);
        }

        NotifyIfChanged();
    }

    /// <summary>Draws the blinking caret while focused.</summary>
    public void Draw(DrawContext context)
    {
        if (!IsFocused || _textComponent == null || !_textComponent.IsActiveAndEnabled)
        {
            return;
        }

        if ((Time.RealTime - _focusTime) % 1.0 >= 0.5)
        {
            return;
        }

        var label = _textComponent;
        var rect = label.Transform.WorldRect;
        var scale = label.Transform.LossyScale;
        var sx = MathF.Abs(scale.X);
        var sy = MathF.Abs(scale.Y);
        var shown = label.Value;
        var caret = Math.Min(_caret, shown.Length);
        var full = context.Fonts.MeasureWidth(shown, label.FontSize);
        var before = context.Fonts.MeasureWidth(shown.AsSpan(0, caret), label.FontSize);
        var lineHeight = context.Fonts.LineHeight(label.FontSize) * label.LineSpacing;
        var size = label.Transform.Size;
        var x = (size.X - full) * label.Alignment.Horizontal() + before;
        var top = size.Y - (size.Y - lineHeight) * label.Alignment.VerticalFromTop();
        context.FillRect(new RectF(rect.X + x * sx, rect.Y + (top - lineHeight) * sy, MathF.Max(2f, 2f * sx), lineHeight * sy), CaretColor);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateLabel();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    protected internal override void OnCloned(Component original, CloneMap map)
    {
        OnValueChanged = new UIEvent<string>();
        OnEndEdit = new UIEvent<string>();
        OnSubmit = new UIEvent<string>();
        IsFocused = false;
        _lastNotified = null;
    }

    // The text before the first of a burst of edits, so one paste raises one change.
    private string? _lastNotified;

    private bool CanEdit() => IsFocused && !ReadOnly && IsInteractable();

    private void NotifyIfChanged()
    {
        var before = _lastNotified;
        _lastNotified = null;
        if (before != null && before != _text)
        {
            OnValueChanged.Invoke(_text);
        }
    }

    private bool HasRoom(int count) => CharacterLimit <= 0 || _text.Length + count <= CharacterLimit;

    private void TryInsert(char c)
    {
        if (c < ' ' || c == '\u007f' || !HasRoom(1))
        {
            return;
        }

        c = Check(_text, _caret, c);
        if (c == '\0')
        {
            return;
        }

        _lastNotified ??= _text;
        _text = _text.Insert(_caret, c.ToString());
        _caret++;
        UpdateLabel();
    }

    private void TryInsertPair(char high, char low)
    {
        if (!HasRoom(2) || ContentType is ContentType.IntegerNumber or ContentType.Alphanumeric)
        {
            return;
        }

        if (OnValidateInput != null)
        {
            var h = OnValidateInput(_text, _caret, high);
            var l = h == '\0' ? '\0' : OnValidateInput(_text, _caret + 1, low);
            if (h != high || l != low)
            {
                // A validator may not swap half a character for something else.
                return;
            }
        }

        _lastNotified ??= _text;
        _text = _text.Insert(_caret, new string([high, low]));
        _caret += 2;
        UpdateLabel();
    }

    private char Check(string text, int index, char c)
    {
        c = ContentType switch
        {
            ContentType.IntegerNumber => c is >= '0' and <= '9'
                ? (index == 0 && text.StartsWith('-') ? '\0' : c)
                : (c == '-' && index == 0 && !text.Contains('-') ? c : '\0'),
            ContentType.Alphanumeric => c is >= 'a' and <= 'z' or >= 'A' and <= 'Z' or >= '0' and <= '9' ? c : '\0',
            _ => c,
        };
        if (c == '\0' || OnValidateInput == null)
        {
            return c;
        }

        try
        {
            return OnValidateInput(text, index, c);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"input validator of {GameObject?.PathName}");
            return '\0';
        }
    }

    private void SetText(string? value, bool notify)
    {
        value ??= string.Empty;
        if (ContentType is ContentType.IntegerNumber or ContentType.Alphanumeric)
        {
            var sb = new StringBuilder(value.Length);
            foreach (var c in value)
            {
                if (ContentType == ContentType.IntegerNumber ? (c is >= '0' and <= '9' || (c == '-' && sb.Length == 0)) : char.IsAsciiLetterOrDigit(c))
                {
                    sb.Append(c);
                }
            }

            value = sb.ToString();
        }

        if (CharacterLimit > 0 && value.Length > CharacterLimit)
        {
            var cut = CharacterLimit;
            if (char.IsHighSurrogate(value[cut - 1]))
            {
                cut--;
            }

            value = value[..cut];
        }

        var changed = value != _text;
        _text = value;
        _caret = Math.Clamp(_caret, 0, _text.Length);
        UpdateLabel();
        if (changed && notify)
        {
            OnValueChanged.Invoke(_text);
        }
    }

    private void UpdateLabel()
    {
        if (_textComponent != null)
        {
            _textComponent.RichText = false;
            _textComponent.Value = ContentType == ContentType.Password ? new string('*', CountChars(_text)) : _text;
        }

        if (_placeholder != null)
        {
            _placeholder.Enabled = _text.Length == 0;
        }
    }

    private static int CountChars(string s)
    {
        var n = 0;
        for (var i = 0; i < s.Length; i++)
        {
            if (!char.IsLowSurrogate(s[i]))
            {
                n++;
            }
        }

        return n;
    }
}
