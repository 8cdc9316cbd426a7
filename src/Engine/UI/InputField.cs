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
/// A single-line text field. It is edited while focused (selected by the event system or clicked; a click puts
/// the caret where it lands): typed characters, Backspace, Delete, Left, Right, Home, End, Enter (submits and ends
/// the edit), Escape (ends the edit), Ctrl+A (selects all; what is typed or pasted next replaces it), Ctrl+V
/// (pastes, every character passing the checks) and Ctrl+C (copies, except passwords). A character refused because
/// the field is full flashes the field (<see cref="OnLimitReached"/>) rather than vanishing unseen.
/// </summary>
public sealed class InputField : Selectable, ISelectHandler, ITextInputHandler, IPointerClickHandler, IDrawable
{
    private string _text = string.Empty;
    private int _caret;
    private Text? _textComponent;
    private Text? _placeholder;
    private char _pendingHighSurrogate;
    private double _focusTime;
    private int _anchor = -1;
    private double _limitTime = double.NegativeInfinity;

    /// <summary>How long the full-field flash lasts, in seconds.</summary>
    public const float LimitFlashSeconds = 0.3f;

    /// <summary>Raised when a typed or pasted character is refused because the field holds <see cref="CharacterLimit"/> already.</summary>
    public UIEvent OnLimitReached { get; private set; } = new();

    /// <summary>Colour of the full-field flash (cinnabar, half see-through).</summary>
    public Color LimitFlashColor { get; set; } = new(0.7f, 0.23f, 0.18f, 0.45f);

    /// <summary>Colour behind selected text.</summary>
    public Color SelectionColor { get; set; } = new(0.79f, 0.64f, 0.36f, 0.55f);

    /// <summary>Strength of the full-field flash now: 1 when a character was just refused, fading to 0.</summary>
    public float LimitFlash
    {
        get
        {
            var t = (float)(Time.RealTime - _limitTime);
            return t < 0 || t >= LimitFlashSeconds ? 0f : 1f - (t / LimitFlashSeconds);
        }
    }

    /// <summary>Whether part of the text is selected (Ctrl+A selects all).</summary>
    public bool HasSelection => _anchor >= 0 && _anchor != _caret;

    /// <summary>The selected text; empty when nothing is selected.</summary>
    public string SelectedText => HasSelection ? _text[Math.Min(_anchor, _caret)..Math.Max(_anchor, _caret)] : string.Empty;

    /// <summary>Selects the whole text, caret at the end.</summary>
    public void SelectAll()
    {
        _caret = _text.Length;
        _anchor = _text.Length > 0 ? 0 : -1;
    }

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

            // What is being typed is never cut with an ellipsis: its end and the caret must show.
            if (value != null)
            {
                value.Ellipsize = false;
            }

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
        _anchor = -1;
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
        _anchor = -1;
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
            _anchor = -1;
            _caret = CaretAt(e.Position.X);
            _focusTime = Time.RealTime;
            e.Used = true;
        }
    }

    /// <summary>The caret index nearest to a canvas x over the label (the end when there is no label).</summary>
    public int CaretAt(float canvasX)
    {
        var label = _textComponent;
        var fonts = EngineHost.Current?.Fonts;
        if (label == null || fonts == null || _text.Length == 0)
        {
            return _text.Length;
        }

        var rect = label.Transform.WorldRect;
        var sx = MathF.Abs(label.Transform.LossyScale.X);
        if (sx <= 0)
        {
            return _text.Length;
        }

        var shown = label.Value;
        var full = fonts.MeasureWidth(shown, label.FontSize);
        var local = ((canvasX - rect.X) / sx) - ((label.Transform.Size.X - full) * label.Alignment.Horizontal());

        // Walk the shown characters; the caret goes to the nearer side of the one under the pointer.
        int shownIndex = 0, textIndex = 0;
        var before = 0f;
        while (shownIndex < shown.Length)
        {
            var n = char.IsHighSurrogate(shown[shownIndex]) && shownIndex + 1 < shown.Length ? 2 : 1;
            var after = fonts.MeasureWidth(shown.AsSpan(0, shownIndex + n), label.FontSize);
            if (local < (before + after) / 2f)
            {
                break;
            }

            before = after;
            shownIndex += n;
            textIndex += ContentType == ContentType.Password ? CharLength(textIndex) : n;
        }

        return Math.Min(textIndex, _text.Length);
    }

    private int CharLength(int index) =>
        index + 1 < _text.Length && char.IsHighSurrogate(_text[index]) && char.IsLowSurrogate(_text[index + 1]) ? 2 : 1;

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
                DeleteSelection();
                TryInsertPair(_pendingHighSurrogate, c);
            }

            _pendingHighSurrogate = '\0';
            NotifyIfChanged();
            return;
        }

        _pendingHighSurrogate = '\0';
        if (c >= ' ' && c != '\u007f' && HasSelection && Check(_text, Math.Min(_anchor, _caret), c) != '\0')
        {
            DeleteSelection();
        }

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
            case Key.A when control:
                SelectAll();
                break;
            case Key.V when control:
                Paste();
                break;
            case Key.C when control:
                if (ContentType != ContentType.Password && _text.Length > 0)
                {
                    EngineHost.Current?.Platform.SetClipboardText(HasSelection ? SelectedText : _text);
                }

                break;
            case Key.Backspace or Key.Delete when !ReadOnly && HasSelection:
                DeleteSelection();
                NotifyIfChanged();
                break;
            case Key.Left when HasSelection:
                _caret = Math.Min(_anchor, _caret);
                break;
            case Key.Right when HasSelection:
                _caret = Math.Max(_anchor, _caret);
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

        // Any key but the one that selected ends the selection (Ctrl and Shift alone keep it).
        if (!(key == Key.A && control) && key is not (Key.LeftControl or Key.RightControl or Key.LeftShift or Key.RightShift or Key.C))
        {
            _anchor = -1;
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

        DeleteSelection();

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
        var flash = LimitFlash;
        if (flash > 0)
        {
            context.FillRect(Transform.WorldRect, LimitFlashColor with { A = LimitFlashColor.A * flash });
        }

        if (!IsFocused || _textComponent == null || !_textComponent.IsActiveAndEnabled)
        {
            return;
        }

        if (HasSelection)
        {
            DrawSelection(context, _textComponent);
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
        var left = rect.X + x * sx;
        if (shown.Length == 0 && _placeholder is { IsActiveAndEnabled: true } hint && hint.Value.Length > 0)
        {
            // An empty field's caret stands before the placeholder's first letter, not in the middle of its words.
            var hintRect = hint.Transform.WorldRect;
            var hintWidth = MathF.Min(context.Fonts.MeasureWidth(hint.VisibleText, hint.FontSize), hint.Transform.Size.X);
            left = hintRect.X + ((hint.Transform.Size.X - hintWidth) * hint.Alignment.Horizontal() * MathF.Abs(hint.Transform.LossyScale.X)) - MathF.Max(2f, 2f * sx);
        }

        context.FillRect(new RectF(left, rect.Y + (top - lineHeight) * sy, MathF.Max(2f, 2f * sx), lineHeight * sy), CaretColor);
    }

    private void DrawSelection(DrawContext context, Text label)
    {
        var rect = label.Transform.WorldRect;
        var scale = label.Transform.LossyScale;
        var sx = MathF.Abs(scale.X);
        var sy = MathF.Abs(scale.Y);
        var shown = label.Value;
        var from = ShownIndex(Math.Min(_anchor, _caret), shown);
        var to = ShownIndex(Math.Max(_anchor, _caret), shown);
        var full = context.Fonts.MeasureWidth(shown, label.FontSize);
        var x0 = context.Fonts.MeasureWidth(shown.AsSpan(0, from), label.FontSize);
        var x1 = context.Fonts.MeasureWidth(shown.AsSpan(0, to), label.FontSize);
        var lineHeight = context.Fonts.LineHeight(label.FontSize) * label.LineSpacing;
        var size = label.Transform.Size;
        var left = (size.X - full) * label.Alignment.Horizontal();
        var top = size.Y - (size.Y - lineHeight) * label.Alignment.VerticalFromTop();
        context.FillRect(new RectF(rect.X + (left + x0) * sx, rect.Y + (top - lineHeight) * sy, (x1 - x0) * sx, lineHeight * sy), SelectionColor);
    }

    // A text index as an index into what the label shows (one '*' a character for passwords).
    private int ShownIndex(int textIndex, string shown)
    {
        if (ContentType != ContentType.Password)
        {
            return Math.Min(textIndex, shown.Length);
        }

        return Math.Min(CountChars(_text[..Math.Min(textIndex, _text.Length)]), shown.Length);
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
        OnLimitReached = new UIEvent();
        IsFocused = false;
        _anchor = -1;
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

    private bool HasRoom(int count)
    {
        if (CharacterLimit <= 0 || _text.Length + count <= CharacterLimit)
        {
            return true;
        }

        // Tell the player the field is full, at most once a frame (a long paste is one refusal).
        if (_limitTime != Time.RealTime)
        {
            _limitTime = Time.RealTime;
            OnLimitReached.Invoke();
        }

        return false;
    }

    private void DeleteSelection()
    {
        if (!HasSelection)
        {
            _anchor = -1;
            return;
        }

        var from = Math.Min(_anchor, _caret);
        var to = Math.Max(_anchor, _caret);
        _lastNotified ??= _text;
        _text = _text.Remove(from, to - from);
        _caret = from;
        _anchor = -1;
        UpdateLabel();
    }

    private void TryInsert(char c)
    {
        if (c < ' ' || c == '\u007f')
        {
            return;
        }

        // A character the field refuses anyway does not count against a full field.
        if (CharacterLimit > 0 && _text.Length >= CharacterLimit && Check(_text, _caret, c) == '\0')
        {
            return;
        }

        if (!HasRoom(1))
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
