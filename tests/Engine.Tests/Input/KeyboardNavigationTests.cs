/*
 * Builds small UI scenes in an EngineHost and checks which elements the keyboard can act on: the
 * tab order of input fields, and the buttons that Enter and Escape press. Each scene is laid out,
 * stepped with host.Step(), and then queried or sent keys. A covering image added later takes what
 * lies under it out of reach.
 */
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using static Engine.Tests.UI.UITestKit;

namespace Engine.Tests.Input;

public class KeyboardNavigationTests
{
    private static InputField Field(EngineHost host, string name, float x, float y, GameObject? parent = null)
    {
        var o = Box(host, name, x, y, 200, 40, parent);
        o.AddComponent<Image>();
        return o.AddComponent<InputField>();
    }

    private static Button MakeButton(EngineHost host, string name, float x, float y, GameObject? parent = null)
    {
        var o = Box(host, name, x, y, 100, 40, parent);
        o.AddComponent<Image>();
        return o.AddComponent<Button>();
    }

    [Fact]
    public void Tab_visits_reachable_fields_in_reading_order_and_skips_those_under_a_popup_or_disabled()
    {
        using var host = new EngineHost();
        var right = Field(host, "右", 300, 800);
        var left = Field(host, "左", 50, 802);  // same row as 右, a little off
        var below = Field(host, "下", 50, 600);
        var off = Field(host, "停用", 50, 400);
        off.Interactable = false;
        host.Step();

        // Larger y comes first, so 802 and 800 precede 600; 停用 at 400 is missing because
        // Interactable is false.
        Assert.Equal([left, right, below], host.Events.Navigation.ReachableFields());

        // A popup's veil over the lower half: only the fields above it remain.
        var veil = Box(host, "遮罩", 0, 0, 720, 700);
        veil.AddComponent<Image>().Color = Color.Black.WithAlpha(0.5f);
        // Lies within the veil's area (y 300 of 0 to 700) but is its child, so it stays reachable
        // while 下 at 600 does not.
        var inside = Field(host, "弹窗输入", 50, 300, veil);
        host.Step();

        Assert.Equal([left, right, inside], host.Events.Navigation.ReachableFields());
    }

    [Fact]
    public void Enter_and_esc_press_the_topmost_marked_buttons_and_the_escape_hook_comes_first()
    {
        using var host = new EngineHost();
        var pressed = new List<string>();
        var ok = MakeButton(host, "确定", 100, 100);
        ok.IsDefault = true;
        ok.OnClick.AddListener(() => pressed.Add("ok"));
        var back = MakeButton(host, "返回", 300, 100);
        back.IsCancel = true;
        back.OnClick.AddListener(() => pressed.Add("back"));
        host.Step();

        host.PressKey(Key.Enter);
        host.PressKey(Key.Escape);
        var handled = true;
        // The lambda captures the local, so changing handled later changes the hook's answer: true
        // swallows Escape, false lets it go on to 返回.
        host.Events.Navigation.EscapeHandler = () => handled;
        host.PressKey(Key.Escape);
        handled = false;
        host.PressKey(Key.Escape);

        // Behind a veil neither reacts.
        Box(host, "遮罩", 0, 0, 720, 1280).AddComponent<Image>();
        host.Step();
        host.PressKey(Key.Enter);
        // The hook is still set and returns false here, so it is the veil that stops this Escape.
        host.PressKey(Key.Escape);

        Assert.Equal(["ok", "back", "back"], pressed);
    }
}
