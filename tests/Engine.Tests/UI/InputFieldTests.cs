/*
 * Exercises the editing rules of an InputField: focus, caret keys, submit and end events,
 * character filters, clipboard, password display and caret drawing. MakeField wires a field to a
 * label and a placeholder, and a test then sets the type, limit or validator it needs before
 * typing. Input goes straight to the field's handlers, and typed characters count only after
 * OnSelect or a click has given it focus. What the player would see is checked through the label
 * or the host's draw commands.
 */
using Engine.Tests.TestKit;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using static Engine.Tests.UI.UITestKit;

namespace Engine.Tests.UI;

public class InputFieldTests
{
    /// <summary>
    /// The field and both texts start at x 0, so drawn positions read directly as offsets inside
    /// the field. The font size is left at its default.
    /// </summary>
    private static (InputField Field, Text Label, Text Placeholder) MakeField(EngineHost host)
    {
        var o = Box(host, "Inp_门派名字", 0, 0, 300, 40);
        o.AddComponent<Image>();
        var field = o.AddComponent<InputField>();
        var label = Box(host, "Text", 0, 0, 300, 40, o).AddComponent<Text>();
        var placeholder = Box(host, "Placeholder", 0, 0, 300, 40, o).AddComponent<Text>();
        placeholder.Value = "请输入门派名";
        field.TextComponent = label;
        field.Placeholder = placeholder;
        return (field, label, placeholder);
    }

    private static void Type(InputField f, string s)
    {
        foreach (var c in s)
        {
            f.OnTextInput(c);
        }
    }

    [Fact]
    public void Typing_needs_focus_and_edits_at_the_caret()
    {
        using var host = new EngineHost();
        var (field, label, placeholder) = MakeField(host);
        var changes = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);

        // Without focus the character is dropped, which also leaves the placeholder showing.
        Type(field, "x");
        Assert.Equal("", field.Text);
        Assert.True(placeholder.Enabled);

        field.OnSelect();
        Type(field, "青云");
        // From "青云" with the caret at 2, Left gives 1, "门" makes "青门云", Home and Delete take "青",
        // End and Backspace take "云", and Right at the end leaves the caret at 1. The edits are
        // reported in changes, the caret moves are not.
        field.OnKey(Key.Left, false);
        Type(field, "门");
        field.OnKey(Key.Home, false);
        field.OnKey(Key.Delete, false);
        field.OnKey(Key.End, false);
        field.OnKey(Key.Backspace, false);
        field.OnKey(Key.Right, false);

        Assert.Equal("门", field.Text);
        Assert.Equal(1, field.CaretPosition);
        Assert.Equal(["青", "青云", "青门云", "门云", "门"], changes);
        Assert.Equal("门", label.Value);
        Assert.False(placeholder.Enabled);
    }

    [Fact]
    public void Enter_submits_then_ends_the_edit_and_deselect_ends_it_too()
    {
        using var host = new EngineHost();
        var (field, _, _) = MakeField(host);
        var events = new List<string>();
        field.OnSubmit.AddListener(t => events.Add("submit:" + t));
        field.OnEndEdit.AddListener(t => events.Add("end:" + t));

        field.OnSelect();
        Type(field, "ab");
        // Enter also drops the focus, so "c" is lost; the click focuses the field again and "d"
        // makes "abd".
        field.OnKey(Key.Enter, false);
        Type(field, "c");
        field.OnPointerClick(Pointer(290, 0)); // right of the text: the caret goes to its end
        Type(field, "d");
        field.OnDeselect();
        // The second call finds no edit open and must not raise OnEndEdit again.
        field.OnDeselect();

        Assert.Equal(["submit:ab", "end:ab", "end:abd"], events);
        Assert.False(field.IsFocused);
    }

    /// <summary>
    /// In the integer rows a minus passes only in first place: "-12-3a" loses its second minus and
    /// the letter, and "1-2" loses its only minus.
    /// </summary>
    [Theory]
    [InlineData(ContentType.Standard, 0, "a1-中", "a1-中")]
    [InlineData(ContentType.IntegerNumber, 0, "-12-3a", "-123")]
    [InlineData(ContentType.IntegerNumber, 0, "1-2", "12")]
    [InlineData(ContentType.Alphanumeric, 0, "ab_C9中", "abC9")]
    [InlineData(ContentType.Standard, 3, "一二三四五", "一二三")]
    public void Content_type_and_limit_filter_typed_characters(ContentType type, int limit, string typed, string expected)
    {
        using var host = new EngineHost();
        var (field, _, _) = MakeField(host);
        field.ContentType = type;
        field.CharacterLimit = limit;
        field.OnSelect();

        Type(field, typed);

        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void Password_shows_stars_and_is_not_copied()
    {
        using var host = new EngineHost();
        var (field, label, _) = MakeField(host);
        field.ContentType = ContentType.Password;
        // A known clipboard value makes a copied password visible: "old" has to be there still
        // after Ctrl+C.
        host.Platform.SetClipboardText("old");
        field.OnSelect();

        Type(field, "pw<b>");
        field.OnKey(Key.C, control: true);

        // One star stands for each of the five characters, angle brackets included, while Text
        // keeps the real value.
        Assert.Equal("*****", label.Value);
        Assert.Equal("pw<b>", field.Text);
        Assert.Equal("old", host.Platform.GetClipboardText());
    }

    [Fact]
    public void Paste_runs_every_character_through_validator_and_limit_and_raises_one_change()
    {
        using var host = new EngineHost();
        var (field, _, _) = MakeField(host);
        field.CharacterLimit = 6;
        var seen = new List<(string, int, char)>();
        // Returning '\0' rejects the character and another result takes its place, so the space
        // disappears and "x" becomes "X".
        field.OnValidateInput = (text, index, c) =>
        {
            seen.Add((text, index, c));
            return c == ' ' ? '\0' : c == 'x' ? 'X' : c;
        };
        var changes = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        host.Platform.SetClipboardText("a x\n\tb😀cdefg");
        field.OnSelect();
        Type(field, "门");
        field.OnKey(Key.Home, false);

        field.OnKey(Key.V, control: true);

        // The limit counts UTF-16 units: the emoji takes two, so "c" no longer fits.
        Assert.Equal("aXb😀门", field.Text);
        Assert.Equal(["门", "aXb😀门"], changes);
        // seen[0] is the typed "门", seen[1] the pasted "a", and seen[2] the space offered at index
        // 1 of "a门". A pasted character is thus validated against text that already holds the
        // accepted ones before it.
        Assert.Equal(("a门", 1, ' '), seen[2]);
        // The caret follows the pasted part: a, X, b and the emoji's two units make 5, just before
        // "门".
        Assert.Equal(5, field.CaretPosition);
    }

    [Fact]
    public void Typed_markup_shows_as_typed_in_the_label()
    {
        using var host = new EngineHost();
        var (field, label, _) = MakeField(host);
        field.OnSelect();

        Type(field, "<color=red>x");

        Assert.Equal("<color=red>x", label.VisibleText);
        // The pieces are joined, so the check holds even if the text is drawn by more than one
        // command.
        Assert.Equal("<color=red>x", string.Concat(Commands(host, DrawKind.Text).Select(c => c.Text)));
    }

    [Fact]
    public void Setting_text_from_code_applies_limit_and_type_and_keeps_the_caret_inside()
    {
        using var host = new EngineHost();
        var (field, _, _) = MakeField(host);
        field.ContentType = ContentType.IntegerNumber;
        field.CharacterLimit = 4;
        field.OnSelect();
        // Letters are dropped before the limit counts; cutting to four characters first would
        // leave "1a2b" and so "12".
        field.Text = "1a2b3c45";
        Assert.Equal("1234", field.Text);
        // Setting Text leaves a caret that still fits where it was. One out of range is pulled
        // back to the end, here 99 to 4, and later 4 to 1 when the text shrinks to "9".
        Assert.Equal(0, field.CaretPosition);
        field.CaretPosition = 99;
        Assert.Equal(4, field.CaretPosition);
        field.Text = "9";
        Assert.Equal(1, field.CaretPosition);
    }

    [Fact]
    public void Non_interactable_field_takes_no_focus_and_a_throwing_validator_rejects()
    {
        using var host = new EngineHost();
        using var log = new ThreadLogCapture();
        var (field, _, _) = MakeField(host);
        field.Interactable = false;
        field.OnSelect();
        Assert.False(field.IsFocused);

        field.Interactable = true;
        field.OnValidateInput = (_, _, _) => throw new InvalidOperationException("bad validator");
        field.OnSelect();
        // The field has to catch the validator's exception and log it; if it got out, this call
        // would fail the test.
        Type(field, "a");
        Assert.Equal("", field.Text);
        Assert.Contains(log.Errors, e => e.Contains("bad validator"));
    }

    [Fact]
    public void Focused_field_draws_a_caret_at_the_caret_position()
    {
        using var host = new EngineHost();
        var (field, _, _) = MakeField(host);
        field.OnSelect();
        Type(field, "ab");

        // The caret is the last rectangle drawn. The field's Image supplies the other one, which
        // is why a single rectangle remains after OnDeselect.
        var caret = Commands(host, DrawKind.Rect).Last();

        // Two Latin characters of the default 24-unit font, half an em each.
        Assert.Equal(24, caret.Rect.X, 3);
        field.OnDeselect();
        Assert.Single(Commands(host, DrawKind.Rect));
    }

    [Fact]
    public void An_empty_fields_caret_stands_before_its_centred_placeholder_not_in_its_middle()
    {
        using var host = new EngineHost();
        var (field, label, placeholder) = MakeField(host);
        label.Alignment = TextAnchor.MiddleCenter;
        label.Wrap = false;
        placeholder.Alignment = TextAnchor.MiddleCenter;
        field.OnSelect();

        // Six letters of 24 units centred in 300: the hint starts at 78; the caret (2 wide) stands just before it.
        var caret = Commands(host, DrawKind.Rect).Last();
        Assert.Equal(76, caret.Rect.X, 3);

        // Typed text keeps its caret after the last letter, and is never shortened with an ellipsis.
        Type(field, "一二三四五六七八九十一二三四五");
        // Fifteen letters of 24 units need 360, more than the 300 available with Wrap off, so this
        // text would be a candidate for shortening. Assert.Single also shows that the placeholder
        // is no longer drawn.
        Assert.Equal("一二三四五六七八九十一二三四五", Assert.Single(Commands(host, DrawKind.Text)).Text);
    }
}
