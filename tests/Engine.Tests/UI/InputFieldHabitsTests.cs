/*
 * Drives an InputField directly in an EngineHost to check caret placement by click, select-all
 * editing and the full-field flash. The tests build their field through MakeField, focus it by a
 * click or ActivateInputField, then feed characters through Type and keys through OnKey. Results
 * are read back from the field's properties, its listeners and, for the flash, the host's draw
 * commands.
 */
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using static Engine.Tests.UI.UITestKit;

namespace Engine.Tests.UI;

/// <summary>The desktop habits of a field: the caret where the click lands, Ctrl+A, and a visible full field.</summary>
public class InputFieldHabitsTests
{
    // Label font 20 in the fixed test metrics: a Latin character is 10 units wide, a Chinese one 20.
    private static InputField MakeField(EngineHost host, string text, ContentType type = ContentType.Standard, int limit = 0)
    {
        var o = Box(host, "输入框", 100, 100, 300, 40);
        o.AddComponent<Image>();
        var field = o.AddComponent<InputField>();
        var label = Box(host, "Text", 0, 0, 300, 40, o).AddComponent<Text>();
        label.FontSize = 20;
        field.TextComponent = label;
        // Type and limit come before Text, because the Text setter filters what it is given by
        // both.
        field.ContentType = type;
        field.CharacterLimit = limit;
        field.Text = text;
        return field;
    }

    private static void Type(InputField f, string s)
    {
        foreach (var c in s)
        {
            f.OnTextInput(c);
        }
    }

    /// <summary>
    /// The field starts at x 100, so 114 lies 14 units into the text, nearer the gap at 10 than the
    /// one at 20, and gives caret 1. In the Chinese text 31 units is nearer 40 than 20, hence 2.
    /// </summary>
    [Theory]
    [InlineData("abcdef", 100, 0)]      // on the left edge
    [InlineData("abcdef", 114, 1)]      // past the middle of "a"
    [InlineData("abcdef", 126, 3)]      // just before the middle of "d"
    [InlineData("abcdef", 390, 6)]      // right of the text
    [InlineData("门派名", 131, 2)]       // past the middle of the second Chinese character
    [InlineData("", 150, 0)]
    public void A_click_puts_the_caret_at_the_nearest_gap(string text, float x, int caret)
    {
        using var host = new EngineHost();
        var field = MakeField(host, text);
        host.Step();

        field.OnPointerClick(Pointer(x, 120));

        Assert.True(field.IsFocused);
        Assert.Equal(caret, field.CaretPosition);
    }

    [Fact]
    public void A_click_in_a_password_field_counts_a_star_per_character_even_for_pairs()
    {
        using var host = new EngineHost();
        var field = MakeField(host, "a😀b", ContentType.Password);
        host.Step();

        // Stars are 10 wide, so 18 units in is nearest the gap after two of them. They stand for
        // "a" and the emoji, 1 + 2 UTF-16 units.
        field.OnPointerClick(Pointer(118, 120)); // after the second star

        Assert.Equal(3, field.CaretPosition); // after the emoji's two halves
    }

    [Fact]
    public void Ctrl_a_selects_all_and_typing_pasting_or_deleting_replaces_the_selection()
    {
        using var host = new EngineHost();
        var field = MakeField(host, "旧名字");
        field.ActivateInputField();
        var changes = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);

        field.OnKey(Key.A, control: true);
        Assert.Equal("旧名字", field.SelectedText);
        field.OnKey(Key.C, control: true);
        Type(field, "新");
        Assert.Equal("新", field.Text);

        field.OnKey(Key.A, control: true);
        field.OnKey(Key.V, control: true);
        Assert.Equal("旧名字", field.Text);

        field.OnKey(Key.A, control: true);
        field.OnKey(Key.Backspace, control: false);
        Assert.Equal(string.Empty, field.Text);
        // Selecting and copying raise no change, and a replacement raises one, not a removal
        // followed by an insertion.
        Assert.Equal(["新", "旧名字", ""], changes);

        // Moving the caret ends a selection without changing the text.
        field.Text = "abc";
        field.OnKey(Key.A, control: true);
        // Left collapses the selection to its start; a plain step back from the end of "abc" would
        // give 2.
        field.OnKey(Key.Left, control: false);
        Assert.False(field.HasSelection);
        Assert.Equal(0, field.CaretPosition);
    }

    [Fact]
    public void A_refused_character_in_a_selection_keeps_the_selection()
    {
        using var host = new EngineHost();
        var field = MakeField(host, "123", ContentType.IntegerNumber);
        field.ActivateInputField();

        // The filter has to turn "x" down before the selected text is removed, or a rejected key
        // would empty the field.
        field.OnKey(Key.A, control: true);
        Type(field, "x");

        Assert.Equal("123", field.Text);
        Assert.True(field.HasSelection);
    }

    [Fact]
    public void A_full_field_flashes_once_a_frame_and_the_flash_fades_on_the_engine_clock()
    {
        using var host = new EngineHost();
        var field = MakeField(host, "1234", limit: 4);
        field.ActivateInputField();
        var refused = 0;
        field.OnLimitReached.AddListener(() => refused++);
        host.Step();

        // Both characters arrive in one frame, so two refusals raise OnLimitReached once.
        Type(field, "56");
        Assert.Equal("1234", field.Text);
        Assert.Equal(1, refused);
        Assert.Equal(1f, field.LimitFlash);
        host.Step();
        Assert.Contains(Commands(host, DrawKind.Rect), c => c.Color.R > 0.6f && c.Color.G < 0.3f);

        // After the full flash length the flash is down to 0, and a refusal in this later frame is
        // reported again.
        host.Advance(InputField.LimitFlashSeconds);
        Assert.Equal(0f, field.LimitFlash);
        Type(field, "7");
        Assert.Equal(2, refused);
    }
}
