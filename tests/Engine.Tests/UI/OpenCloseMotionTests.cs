/*
 * Checks the fade and scaling that OpenCloseMotion plays when a popup is switched on or off.
 * MakePopup builds a parchment-coloured popup whose close button deactivates it, and the tests
 * drive it through SetActive, host frames and simulated clicks. They read the motion's alpha and
 * scale, or the draw list, to see what is shown. MotionOn is static, so the test that clears it
 * has to set it again.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using static Engine.Tests.UI.UITestKit;

namespace Engine.Tests.UI;

public class OpenCloseMotionTests
{
    private static (GameObject Popup, Button Close) MakePopup(EngineHost host)
    {
        var popup = Box(host, "弹窗", 160, 440, 400, 400);
        popup.AddComponent<Image>().Color = Color.FromBytes(0xEF, 0xE4, 0xCC);
        // The position is relative to the popup, so the button covers 460 to 560 by 740 to 840 on
        // the canvas.
        var close = Box(host, "关闭", 300, 300, 100, 100, popup).AddComponent<Button>();
        close.TargetGraphic = close.GameObject.AddComponent<Image>();
        close.OnClick.AddListener(() => popup.SetActive(false));
        OpenCloseMotion.Attach(popup);
        return (popup, close);
    }

    [Fact]
    public void Opening_fades_in_and_grows_from_092_within_ten_frames()
    {
        using var host = new EngineHost();
        var (popup, _) = MakePopup(host);
        var motion = popup.GetComponent<OpenCloseMotion>()!;
        var alphas = new List<float>();
        var scales = new List<float>();

        // Switching off first makes the next SetActive(true) a real change of state, which starts
        // the opening.
        popup.SetActive(false);
        popup.SetActive(true);
        for (var i = 0; i < 10; i++)
        {
            // Sampled before the step, so entry 0 is the state right after activation and the
            // asserts after the loop see the state ten frames in.
            alphas.Add(motion.Alpha);
            scales.Add(popup.Transform.LocalScale.X);
            host.Step();
        }

        Assert.Equal(0f, alphas[0]);
        Assert.Equal(OpenCloseMotion.FromScale, scales[0], 3);
        // Equal to its own sorted copy means that the alpha never drops between samples.
        Assert.Equal(alphas.Order(), alphas);
        Assert.False(motion.IsOpening);
        Assert.Equal((1f, 1f), (motion.Alpha, popup.Transform.LocalScale.X));
    }

    [Fact]
    public void A_close_button_works_on_the_first_frame_and_the_closing_picture_takes_no_clicks()
    {
        using var host = new EngineHost();
        var below = Box(host, "底下", 0, 0, 720, 1280);
        below.SetAsFirstSibling();
        below.AddComponent<Image>();
        var under = 0;
        var behind = below.AddComponent<Button>();
        behind.OnClick.AddListener(() => under++);
        var (popup, close) = MakePopup(host);
        popup.SetActive(false);
        popup.SetActive(true);
        host.Step();

        host.Click(close.GameObject); // still opening: it works at once
        Assert.False(popup.ActiveSelf);

        // The fading picture of the popup is drawn over the scene, but the pointer goes through it.
        var parchment = Color.FromBytes(0xEF, 0xE4, 0xCC);
        // Parchment red is 0xEF / 255, about 0.94, so this finds the popup's rectangle, still
        // drawn though the object is inactive.
        Assert.Contains(Commands(host), c => c.Kind == DrawKind.Rect && c.Color.R > 0.9f && c.Color.A < 1f);
        host.Click(below);
        Assert.Equal(1, under);

        host.Step(10);
        Assert.DoesNotContain(Commands(host), c => c.Kind == DrawKind.Rect && MathF.Abs(c.Color.B - parchment.B) < 0.01f);
    }

    [Fact]
    public void Switched_off_nothing_moves()
    {
        using var host = new EngineHost();
        var (popup, _) = MakePopup(host);
        OpenCloseMotion.MotionOn = false;
        try
        {
            popup.SetActive(false);
            host.Step();
            // A closing picture would show up here as a translucent rectangle.
            Assert.Equal(0, Commands(host).Count(c => c.Kind == DrawKind.Rect && c.Color.A < 1f));
            popup.SetActive(true);
            Assert.Equal((1f, 1f), (popup.GetComponent<OpenCloseMotion>()!.Alpha, popup.Transform.LocalScale.X));
        }
        finally
        {
            // Restored even when an assert throws, since the static switch would otherwise stay
            // off for later tests.
            OpenCloseMotion.MotionOn = true;
        }
    }
}
