/*
 * Tests the calls with which a test drives a host: Click, VisibleTexts, RunUntil and Step.
 * Controls are built under the canvas with Build.Rect, and the checks cover both the effect and
 * the wording of failures, since a failed UI step should tell its reader what was wrong.
 */
using System.Numerics;
using Engine.Tests.TestKit;

namespace Engine.Tests.Hosting;

public class HostDriverTests
{
    [Fact]
    public void Click_by_a_missing_path_names_the_path_and_what_exists()
    {
        using var host = new EngineHost();
        var panel = Build.Rect(host.Scene.Canvas, "控制面板", 100, 100, 100, 100);
        Build.Rect(panel, "向左", 50, 50, 10, 10).With<Box>();

        var ex = Assert.Throws<KeyNotFoundException>(() => host.Click("控制面板/向右"));

        Assert.Contains("控制面板/向右", ex.Message);
        // The existing sibling is named too, so a mistyped path can be corrected from the message
        // alone.
        Assert.Contains("向左", ex.Message);
    }

    [Fact]
    public void Click_on_a_hidden_or_destroyed_control_fails_and_says_why()
    {
        using var host = new EngineHost();
        var panel = Build.Rect(host.Scene.Canvas, "面板", 100, 100, 100, 100);
        var button = Build.Rect(panel, "确定", 50, 50, 10, 10);
        button.With<Box>();
        panel.SetActive(false);

        var hidden = Assert.Throws<InvalidOperationException>(() => host.Click(button));
        // The button's own flag is still on; the message names the ancestor that hides it.
        Assert.Contains("'Canvas/面板' is hidden", hidden.Message);

        // Shown again first, so that destruction is the only reason left for the second failure.
        panel.SetActive(true);
        GameObject.Destroy(button);
        Assert.Throws<InvalidOperationException>(() => host.Click(button));
    }

    [Fact]
    public void Click_where_nothing_takes_the_pointer_fails()
    {
        using var host = new EngineHost();
        // Has a rectangle but no Box, so the pointer finds no target at its position.
        var plain = Build.Rect(host.Scene.Canvas, "无目标", 100, 100, 100, 100);
        var ex = Assert.Throws<InvalidOperationException>(() => host.Click(plain));
        Assert.Contains("nothing takes the pointer", ex.Message);
    }

    [Fact]
    public void Click_works_at_other_window_sizes()
    {
        var platform = new Engine.Input.ScriptedPlatform { ViewSize = new Vector2(1080, 2400) };
        using var host = new EngineHost(platform);
        host.Step();
        // Placed in canvas coordinates while the window is 1080 by 2400, so the click has to be
        // mapped to the window and still land on the box.
        var box = Build.Rect(host.Scene.Canvas, "按钮", 600, 1100, 80, 40).With<Box>();
        host.Click(box.GameObject);
        Assert.Equal(["down", "up", "click"], box.Events);
    }

    [Fact]
    public void VisibleTexts_reads_enabled_labels_of_active_objects_in_draw_order()
    {
        using var host = new EngineHost();
        var screen = Build.Rect(host.Scene.Canvas, "主页面", 0, 0, 10, 10);
        var a = Build.Rect(screen, "a", 0, 0, 1, 1);
        a.With<Label>().Text = "灵石";
        var hidden = Build.Rect(screen, "hidden", 0, 0, 1, 1);
        hidden.With<Label>().Text = "看不见";
        hidden.SetActive(false);
        var off = Build.Rect(screen, "off", 0, 0, 1, 1).With<Label>();
        off.Text = "关掉的";
        off.Enabled = false;
        Build.Rect(screen, "empty", 0, 0, 1, 1).With<Label>();
        // Built after its parent's siblings but read second, because the walk goes down into a
        // before moving on. The hidden, disabled and empty labels contribute nothing.
        var b = Build.Rect(a, "b", 0, 0, 1, 1);
        b.With<Label>().Text = "100";
        Build.Rect(host.Scene.Canvas, "别处", 0, 0, 1, 1).With<Label>().Text = "外面";

        Assert.Equal(["灵石", "100"], host.VisibleTexts(screen));
        Assert.Equal(["灵石", "100", "外面"], host.VisibleTexts());
        screen.SetActive(false);
        Assert.Empty(host.VisibleTexts(screen));
    }

    [Fact]
    public void RunUntil_stops_at_the_frame_cap_and_names_the_condition()
    {
        using var host = new EngineHost();
        var ex = Assert.Throws<TimeoutException>(() => host.RunUntil(() => false, 5, "弹窗出现"));
        Assert.Contains("弹窗出现", ex.Message);
        // The cap counts frames really stepped; the next RunUntil carries on from 5, so it runs
        // three more.
        Assert.Equal(5, Time.FrameCount);
        host.RunUntil(() => Time.FrameCount >= 8);
        Assert.Equal(8, Time.FrameCount);
    }

    [Fact]
    public void A_failing_draw_is_logged_and_the_next_frame_still_runs()
    {
        using var host = new EngineHost();
        using var log = new ThreadLogCapture();
        Build.Rect(host.Scene.Canvas, "坏", 0, 0, 1, 1).With<BadDrawable>();
        host.Step(2);
        // The drawable throws in both frames and is logged each time, and both frames still count
        // as rendered.
        Assert.Equal(2, log.Errors.Count());
        Assert.Equal(2, ((Engine.Rendering.NullRenderer)host.Renderer).FramesRendered);
    }

    private sealed class BadDrawable : Component, Engine.Rendering.IDrawable
    {
        public void Draw(Engine.Rendering.DrawContext context) => throw new InvalidOperationException("draw failed");
    }
}
