/*
 * Drives buttons, masks, input fields, lists, sliders and toggles through the host's pointer and
 * keyboard input. The tests build boxes on the canvas, step the host once so the new objects have
 * been through a frame, then click, type, drag or scroll and check the listeners and widget state.
 * Positions count from the lower left corner with y growing upward, and a child's position is
 * relative to its parent.
 */
using System.Numerics;
using Engine.Input;
using Engine.UI;
using static Engine.Tests.UI.UITestKit;

namespace Engine.Tests.UI;

/// <summary>The widgets driven through real hit-testing: input injected at the platform, as a player would.</summary>
public class EventSystemIntegrationTests
{
    /// <summary>
    /// The Image serves both as the button's look and as the graphic the pointer can hit. In a
    /// layout group the x and y passed here do not matter, as the group places the row.
    /// </summary>
    private static Button MakeButton(EngineHost host, string name, float x, float y, GameObject? parent = null, float w = 100, float h = 40)
    {
        var o = Box(host, name, x, y, w, h, parent);
        var img = o.AddComponent<Image>();
        var b = o.AddComponent<Button>();
        b.TargetGraphic = img;
        return b;
    }

    [Fact]
    public void Clicking_a_button_by_name_runs_its_listener_once()
    {
        using var host = new EngineHost();
        var clicks = 0;
        MakeButton(host, "确定按钮", 100, 100).OnClick.AddListener(() => clicks++);
        host.Step();

        host.Click("确定按钮");

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_guide_mask_passes_clicks_only_through_its_hole()
    {
        using var host = new EngineHost();
        var clicks = new List<string>();
        MakeButton(host, "寻仙", 100, 100).OnClick.AddListener(() => clicks.Add("寻仙"));
        MakeButton(host, "背包", 400, 100).OnClick.AddListener(() => clicks.Add("背包"));
        var mask = Box(host, "引导模块", 0, 0, 720, 1280).AddComponent<InputMask>();
        // The hole follows a box with the same rectangle as the first button. That box carries no
        // graphic, so it does not catch the click itself. The second button starts at x = 400,
        // outside the hole, and the driver throws instead of clicking it.
        mask.Hole = Box(host, "可点的按钮", 100, 100, 100, 40).Transform;
        host.Step();

        host.Click("寻仙");
        Assert.Throws<InvalidOperationException>(() => host.Click("背包"));

        Assert.Equal(["寻仙"], clicks);
    }

    [Fact]
    public void A_non_interactable_group_blocks_but_does_not_click()
    {
        using var host = new EngineHost();
        var panel = Box(host, "弹窗", 0, 0, 720, 1280);
        var group = panel.AddComponent<CanvasGroup>();
        var clicks = 0;
        MakeButton(host, "确定按钮", 100, 100, panel).OnClick.AddListener(() => clicks++);
        // Set on the panel, not on the button: the button has to pick up the block from its
        // ancestor.
        group.Interactable = false;
        host.Step();

        try
        {
            host.Click("确定按钮");
        }
        catch (InvalidOperationException)
        {
            // The driver may refuse to click what cannot be interacted with; either way nothing may click.
        }

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Typing_into_a_clicked_field_and_pasting_with_control_v()
    {
        using var host = new EngineHost();
        var o = Box(host, "Inp_门派名字", 100, 100, 300, 40);
        o.AddComponent<Image>();
        var field = o.AddComponent<InputField>();
        field.TextComponent = Box(host, "Text", 0, 0, 300, 40, o).AddComponent<Text>();
        field.CharacterLimit = 6;
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);
        MakeButton(host, "确定按钮", 100, 300);
        // Two typed characters leave room for four more, so the paste gives 派, <, b and > and
        // drops xyz. The tag also shows that pasted markup is kept as plain text.
        host.Scripted.SetClipboardText("派<b>xyz");
        host.Step();

        host.Click("Inp_门派名字");
        host.Type("青云");
        host.PressKey(Key.V, control: true);
        // Clicking elsewhere takes the focus away, and that is what ends the edit and raises
        // OnEndEdit, once.
        host.Click("确定按钮");

        // Six characters at most: the paste stops at the limit.
        Assert.Equal("青云派<b>", field.Text);
        Assert.Equal(["青云派<b>"], ended);
        Assert.False(field.IsFocused);
        // The tag is expected on screen letter for letter, so the label must not read the player's
        // text as formatting.
        Assert.Contains("青云派<b>", host.VisibleTexts());
    }

    [Fact]
    public void Dragging_a_list_moves_it_and_a_press_that_turns_into_a_drag_is_no_click()
    {
        using var host = new EngineHost();
        var view = Box(host, "列表", 0, 0, 300, 300);
        view.AddComponent<Image>();
        view.AddComponent<RectMask>();
        var content = host.Scene.Create("Content", view);
        // Both anchors sit on the top edge and span the full width, and the pivot is at the top,
        // so the content hangs from the top of the view. Its height of 2000 fits 20 rows of 100.
        content.Transform.AnchorMin = new Vector2(0, 1);
        content.Transform.AnchorMax = new Vector2(1, 1);
        content.Transform.Pivot = new Vector2(0.5f, 1);
        content.Transform.SizeDelta = new Vector2(0, 2000);
        var group = content.AddComponent<VerticalLayoutGroup>();
        var clicks = 0;
        for (var i = 0; i < 20; i++)
        {
            var b = MakeButton(host, "item" + i, 0, 0, content, 300, 100);
            b.OnClick.AddListener(() => clicks++);
        }

        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content.Transform;
        scroll.Horizontal = false;
        // Without inertia the content stays where the drag leaves it, so the positions below can
        // be checked.
        scroll.Inertia = false;
        host.Step();

        // The second argument is a distance here, not a target point: 150 up. A positive
        // AnchoredPosition.Y means the list has moved up and later rows are in view.
        host.Drag(host.Get("item1"), new Vector2(0, 150));

        Assert.Equal(0, clicks);
        Assert.InRange(content.Transform.AnchoredPosition.Y, 140, 160);

        // One wheel notch of -1 moves the list about 40 further, in the same direction as the
        // drag.
        host.Scroll(new Vector2(150, 150), -1);
        Assert.InRange(content.Transform.AnchoredPosition.Y, 180, 200);

        // Rows scrolled out of the view cannot be clicked through the mask.
        Assert.ThrowsAny<Exception>(() => host.Click("item0"));
        // With the list about 190 up, item3 (300 to 400 from the top of the content) lies 110 to
        // 210 below the top of the 300-high view, fully visible. The count of 1 also proves that
        // neither the drag nor the refused click on item0 reached a listener.
        host.Click("item3");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Dragging_a_slider_inside_a_list_moves_the_slider_not_the_list()
    {
        using var host = new EngineHost();
        var view = Box(host, "列表", 0, 0, 400, 300);
        view.AddComponent<Image>();
        var content = Box(host, "Content", 0, 0, 400, 300, view);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content.Transform;
        var sliderObj = Box(host, "音量", 100, 100, 200, 30, content);
        sliderObj.AddComponent<Image>();
        var slider = sliderObj.AddComponent<Slider>();
        host.Step();

        // This overload takes start and end points. The slider spans x from 100 to 300, so ending
        // at 250 gives (250 - 100) / 200 = 0.75. The list is an ancestor of the slider and would
        // move if the drag reached it too.
        host.Drag(new Vector2(150, 115), new Vector2(250, 115));

        Assert.Equal(0.75f, slider.Value, 2);
        Assert.Equal(Vector2.Zero, content.Transform.AnchoredPosition);
    }

    [Fact]
    public void Toggle_group_tabs_switch_by_clicks()
    {
        using var host = new EngineHost();
        var bar = Box(host, "页签", 0, 0, 300, 40);
        var group = bar.AddComponent<ToggleGroup>();
        // ToList matters: Select is lazy, and without it each pass over tabs would build three new
        // toggles.
        var tabs = Enumerable.Range(0, 3).Select(i =>
        {
            var o = Box(host, "页签" + i, i * 100, 0, 100, 40, bar);
            o.AddComponent<Image>();
            var t = o.AddComponent<Toggle>();
            t.Group = group;
            return t;
        }).ToList();
        tabs[0].IsOn = true;
        host.Step();

        host.Click("页签2");
        // The second click lands on a tab that is already on. It must stay on, so the group never
        // ends up with no tab chosen here.
        host.Click("页签2");

        Assert.Equal([false, false, true], tabs.Select(t => t.IsOn));
    }
}
