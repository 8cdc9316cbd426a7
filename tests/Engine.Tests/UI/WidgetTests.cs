/*
 * Checks buttons, toggles, toggle groups and sliders from the outside: a test drives a widget by
 * pointer calls, Press or property writes, then compares event counts, tints and rectangles. Tests
 * that need a scene open an EngineHost, place objects in it with Box and dispose it at the end;
 * the rounding test works on a bare GameObject. Listeners write to local counters and lists, so
 * the number and order of notifications is part of the result. Cloning is covered too, as a copy
 * must not share events, lists or groups with its template.
 */
using Engine.Tests.TestKit;
using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using static Engine.Tests.UI.UITestKit;

namespace Engine.Tests.UI;

public class WidgetTests
{
    /// <summary>
    /// Hands back the image beside the button because the button shows its state through
    /// TargetGraphic, and the tint test reads the colour there. With a parent given, a CanvasGroup
    /// or SetActive on that parent governs the button too.
    /// </summary>
    private static (Button Button, Image Image) MakeButton(EngineHost host, GameObject? parent = null)
    {
        var o = Box(host, "确定按钮", 0, 0, 100, 40, parent);
        var img = o.AddComponent<Image>();
        var b = o.AddComponent<Button>();
        b.TargetGraphic = img;
        return (b, img);
    }

    [Fact]
    public void Button_clicks_only_while_interactable_active_and_in_interactable_groups()
    {
        using var host = new EngineHost();
        var panel = Box(host, "弹窗", 0, 0, 200, 200);
        var group = panel.AddComponent<CanvasGroup>();
        var (button, _) = MakeButton(host, panel);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // Only this click and the last Press count. The four calls between them are refused, one
        // by the button's own flag, two by the group's and one by the inactive panel, which leaves
        // 2.
        Click(button);
        button.Interactable = false;
        Click(button);
        button.Interactable = true;
        group.Interactable = false;
        Click(button);
        button.Press();
        group.Interactable = true;
        panel.SetActive(false);
        button.Press();
        panel.SetActive(true);
        button.Press();

        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Button_tints_its_graphic_for_pressed_and_disabled()
    {
        using var host = new EngineHost();
        var (button, img) = MakeButton(host);

        button.OnPointerDown(Pointer(0, 0));
        Assert.Equal(button.PressedColor, img.Tint);
        button.OnPointerUp(Pointer(0, 0));
        Assert.Equal(button.NormalColor, img.Tint);
        // The flag alone must change the tint: no pointer event comes between the write and the
        // check.
        button.Interactable = false;
        Assert.Equal(button.DisabledColor, img.Tint);

        // A press on a disabled button does not make it look pressed.
        button.OnPointerDown(Pointer(0, 0));
        Assert.Equal(button.DisabledColor, img.Tint);
    }

    [Fact]
    public void Remove_all_listeners_and_a_throwing_listener_do_not_stop_the_others()
    {
        using var host = new EngineHost();
        using var log = new ThreadLogCapture();
        var (button, _) = MakeButton(host);
        var calls = new List<string>();
        // Added first on purpose of order: "b" is recorded only if the calls go on past this
        // exception, whose text must also reach the error log.
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(() => calls.Add("b"));

        button.Press();
        button.OnClick.RemoveAllListeners();
        // With the listeners gone this press adds nothing, so "b" stays single.
        button.Press();

        Assert.Equal(["b"], calls);
        Assert.Contains(log.Errors, e => e.Contains("boom"));
    }

    [Fact]
    public void Copies_of_a_template_have_their_own_events_and_lists()
    {
        using var host = new EngineHost();
        var template = new GameObject("模板");
        var button = template.AddComponent<Button>();
        var toggle = template.AddComponent<Toggle>();
        var slider = template.AddComponent<Slider>();
        var input = template.AddComponent<InputField>();
        var scroll = template.AddComponent<ScrollRect>();
        var anim = template.AddComponent<Animator>();
        var layout = template.AddComponent<VerticalLayoutGroup>();
        layout.Padding.Left = 5;
        var fired = 0;
        // Each event gets one listener, so a copy that shared an event object with the template
        // would count 1 below instead of 0.
        button.OnClick.AddListener(() => fired++);
        toggle.OnValueChanged.AddListener(_ => fired++);
        slider.OnValueChanged.AddListener(_ => fired++);
        input.OnValueChanged.AddListener(_ => fired++);
        input.OnEndEdit.AddListener(_ => fired++);
        input.OnSubmit.AddListener(_ => fired++);
        scroll.OnValueChanged.AddListener(_ => fired++);
        anim.OnStateEnd.AddListener(_ => fired++);
        anim.SetInteger("state", 3);

        var copy = GameObject.Instantiate(template, host.Scene.Canvas);

        Assert.Equal(0, copy.GetComponent<Button>()!.OnClick.ListenerCount);
        Assert.Equal(0, copy.GetComponent<Toggle>()!.OnValueChanged.ListenerCount);
        Assert.Equal(0, copy.GetComponent<Slider>()!.OnValueChanged.ListenerCount);
        var ci = copy.GetComponent<InputField>()!;
        Assert.Equal(0, ci.OnValueChanged.ListenerCount + ci.OnEndEdit.ListenerCount + ci.OnSubmit.ListenerCount);
        Assert.Equal(0, copy.GetComponent<ScrollRect>()!.OnValueChanged.ListenerCount);
        // Parameter values are copied while listeners are not: the copy starts with 3, and setting
        // it to 0 there must leave the template's 3 alone.
        var ca = copy.GetComponent<Animator>()!;
        Assert.Equal(0, ca.OnStateEnd.ListenerCount);
        Assert.Equal(3, ca.GetInteger("state"));
        ca.SetInteger("state", 0);
        Assert.Equal(3, anim.GetInteger("state"));
        // Padding is changed through a member of its own object, so a shared reference would turn
        // the template's 5 into 9.
        var cl = copy.GetComponent<VerticalLayoutGroup>()!;
        cl.Padding.Left = 9;
        Assert.Equal(5, layout.Padding.Left);
        Assert.Equal(1, button.OnClick.ListenerCount);
    }

    [Fact]
    public void Toggle_shows_its_check_mark_and_reports_changes_once()
    {
        using var host = new EngineHost();
        var o = Box(host, "开关", 0, 0, 40, 40);
        var check = Box(host, "对勾", 0, 0, 40, 40, o).AddComponent<Image>();
        var toggle = o.AddComponent<Toggle>();
        toggle.Graphic = check;
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);

        // The toggle starts off, so writing false changes nothing and reports nothing. After that
        // the first click reports true, writing true again and the silent switch-off report
        // nothing, and the last click reports true.
        toggle.IsOn = false;
        Click(toggle);
        Assert.True(check.Enabled);
        toggle.IsOn = true;
        // The silent setter skips the event but still has to hide the check mark.
        toggle.SetIsOnWithoutNotify(false);
        Assert.False(check.Enabled);
        Click(toggle);

        Assert.Equal([true, true], seen);
    }

    [Fact]
    public void Toggle_group_keeps_one_on_and_copies_join_the_group_of_their_template()
    {
        using var host = new EngineHost();
        var tabs = Box(host, "页签", 0, 0, 300, 40);
        var group = tabs.AddComponent<ToggleGroup>();
        // ToList runs the Select once. Left lazy, each later enumeration would build three more
        // tabs.
        var toggles = Enumerable.Range(0, 3).Select(i =>
        {
            var t = Box(host, $"页签{i}", i * 100, 0, 100, 40, tabs).AddComponent<Toggle>();
            t.Group = group;
            return t;
        }).ToList();

        toggles[0].IsOn = true;
        Click(toggles[1]);
        Assert.Equal([false, true, false], toggles.Select(t => t.IsOn));

        // Clicking the one that is on does not switch it off.
        Click(toggles[1]);
        Assert.True(toggles[1].IsOn);
        // A direct write is refused just as the click is while AllowSwitchOff is not set.
        toggles[1].IsOn = false;
        Assert.True(toggles[1].IsOn);

        group.AllowSwitchOff = true;
        Click(toggles[1]);
        Assert.False(group.AnyTogglesOn());

        // A copy of a tab under the same group joins it; a copy of the whole tab bar gets a group of its own.
        var extra = GameObject.Instantiate(toggles[0].GameObject, tabs).GetComponent<Toggle>()!;
        Assert.Same(group, extra.Group);
        Assert.Contains(extra, group.Toggles);
        var bar2 = GameObject.Instantiate(tabs, host.Scene.Canvas);
        var group2 = bar2.GetComponent<ToggleGroup>()!;
        // Three tabs and the extra one make 4. The copied toggles must belong to the copied group
        // and not to the old one, or the two bars would switch each other's tabs.
        Assert.Equal(4, group2.Toggles.Count);
        Assert.All(group2.Toggles, t => Assert.Same(bar2, t.GameObject.Parent));
        Assert.DoesNotContain(group.Toggles, t => t.GameObject.Parent == bar2);
    }

    [Fact]
    public void Slider_keeps_its_value_in_range_and_moves_fill_and_handle()
    {
        using var host = new EngineHost();
        var o = Box(host, "进度", 100, 100, 200, 20);
        var area = Box(host, "区域", 0, 0, 200, 20, o);
        // The area takes on the slider's rectangle, so the fill and handle positions checked below
        // are measured from x 100 over a width of 200.
        area.Transform.StretchToParent();
        var fill = Box(host, "填充", 0, 0, 0, 0, area);
        var handle = Box(host, "把手", 0, 0, 20, 20, area);
        handle.Transform.Pivot = new Vector2(0.5f, 0.5f);
        var slider = o.AddComponent<Slider>();
        slider.FillRect = fill.Transform;
        slider.HandleRect = handle.Transform;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        // The maximum is raised before the values are written, as 2.5 would otherwise be cut to
        // the default maximum of 1. This write leaves the value at 0 and reports nothing.
        slider.MaxValue = 10;
        slider.Value = 2.5f;
        // 99 is cut to 10 and NaN becomes 0, and listeners receive the corrected numbers.
        slider.Value = 99;
        slider.Value = float.NaN;

        Assert.Equal([2.5f, 10f, 0f], values);
        // 5 of 10 is half of 200, so the fill is 100 wide from x 100, and the handle, whose pivot
        // is its middle, is centred at 200.
        slider.Value = 5;
        Assert.Equal(new RectF(100, 100, 100, 20), fill.Transform.WorldRect);
        Assert.Equal(200, handle.Transform.WorldRect.Center.X, 3);
    }

    /// <summary>
    /// The slider spans x 100 to 300, so x 150 gives 50 / 200 = 0.25, or 1 − 0.25 = 0.75 from right
    /// to left. Positions beyond the ends are held at 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.LeftToRight, 150, 110, 0.25f)]
    [InlineData(SliderDirection.RightToLeft, 150, 110, 0.75f)]
    [InlineData(SliderDirection.LeftToRight, 0, 110, 0f)]
    [InlineData(SliderDirection.LeftToRight, 999, 110, 1f)]
    public void Slider_follows_the_pointer(SliderDirection direction, float x, float y, float expected)
    {
        using var host = new EngineHost();
        var slider = Box(host, "进度", 100, 100, 200, 20).AddComponent<Slider>();
        slider.Direction = direction;

        slider.OnPointerDown(Pointer(x, y));

        Assert.Equal(expected, slider.Value, 3);
        // 300 is the right end, which is the full value in one direction and zero in the other.
        slider.OnDrag(Pointer(300, y));
        Assert.Equal(direction == SliderDirection.LeftToRight ? 1 : 0, slider.Value, 3);
    }

    [Fact]
    public void Whole_number_slider_rounds()
    {
        var slider = new GameObject().AddComponent<Slider>();
        slider.WholeNumbers = true;
        slider.MaxValue = 5;
        // Rounds to the nearest whole number; cutting the fraction off would give 2.
        slider.Value = 2.6f;
        Assert.Equal(3, slider.Value);
    }
}
