/*
 * Checks what a button shows and announces as it is hovered, pressed, disabled and clicked.
 * MakeButton builds an image, a button that uses it as target graphic, and a child label; the
 * tests then change the button or the scripted pointer and look at the draw commands, the scale or
 * the click event. Look changes are read after a host step, since the colour is taken from what
 * was drawn.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using static Engine.Tests.UI.UITestKit;

namespace Engine.Tests.UI;

public class ButtonLookTests
{
    private static (Button Button, Image Image, Text Label) MakeButton(EngineHost host)
    {
        var o = Box(host, "按钮", 200, 200, 200, 80);
        var img = o.AddComponent<Image>();
        img.Color = Color.FromBytes(0xB2, 0x3A, 0x2E);
        var b = o.AddComponent<Button>();
        b.TargetGraphic = img;
        var label = Box(host, "文字", 0, 0, 200, 80, o).AddComponent<Text>();
        label.Value = "确定";
        label.Color = Color.White;
        return (b, img, label);
    }

    /// <summary>
    /// Steps one frame first, so the colour reflects the latest input, then takes the first plain
    /// rectangle wider than 100, which the 200-wide button meets. It finds no match once the image
    /// has a sprite.
    /// </summary>
    private static Color Drawn(EngineHost host, Image img)
    {
        host.Step();
        return Commands(host).First(c => c.Kind == DrawKind.Rect && c.Rect.Width > 100).Color;
    }

    [Fact]
    public void Hover_lightens_press_darkens_and_disabled_turns_the_whole_button_flat_grey()
    {
        using var host = new EngineHost();
        var (button, img, label) = MakeButton(host);
        host.Step();
        var normal = Drawn(host, img);

        // The centre of the button: 200 + 200/2 and 200 + 80/2. Red starts at 0xB2/255, about
        // 0.70, so even 1.12 times that stays below 1 and the ratio is not cut off.
        host.MovePointer(new Vector2(300, 240));
        var hovered = Drawn(host, img);
        Assert.InRange(hovered.R / normal.R, 1.08f, 1.12f);

        host.Scripted.PointerDown = true;
        var pressed = Drawn(host, img);
        Assert.True(pressed.R < normal.R);
        // The press is released and a frame run before disabling, so the grey look is not measured
        // on a button still held down.
        host.Scripted.PointerDown = false;
        host.Step();

        button.Interactable = false;
        var disabled = Drawn(host, img);
        // The normal colour has red and green about 0.47 apart, so a gap under 0.1 cannot come
        // from merely darkening it.
        Assert.True(MathF.Abs(disabled.R - disabled.G) < 0.1f, $"disabled colour {disabled} should be grey");
        Assert.True(label.Greyed);
        button.Interactable = true;
        Assert.False(label.Greyed);
        Assert.False(img.Greyed);
    }

    [Fact]
    public void A_disabled_picture_button_asks_for_its_picture_in_grey_and_keeps_its_fade()
    {
        using var host = new EngineHost();
        var framed = new Sprite("按钮框", 30, 30, new byte[30 * 30 * 4]) { Border = new SpriteBorder(10, 10, 10, 10) };
        var (button, img, _) = MakeButton(host);
        img.Sprite = framed;
        img.Type = ImageType.Sliced;
        img.Color = Color.White.WithAlpha(0.5f);
        host.Step();
        // A border of 10 on each side cuts the 30 by 30 sprite into three columns and three rows,
        // hence nine commands.
        Assert.Equal(9, Commands(host, DrawKind.Sprite).Count);

        button.Interactable = false;
        host.Step();

        Assert.Empty(Commands(host, DrawKind.Sprite));
        var grey = Commands(host, DrawKind.GreySprite);
        Assert.Equal(9, grey.Count);
        // The image's own alpha of 0.5 is multiplied by the disabled alpha, not replaced by it.
        Assert.All(grey, c => Assert.Equal(new Color(1, 1, 1, 0.5f * button.DisabledColor.A), c.Color));
    }

    [Fact]
    public void A_press_punches_the_scale_to_095_and_back_within_the_punch_time_on_the_engine_clock()
    {
        using var host = new EngineHost();
        var (button, _, _) = MakeButton(host);
        host.Step();
        var scales = new List<float>();

        button.Press();
        for (var i = 0; i < 8; i++)
        {
            // Sampled before the step, so the first value is the scale right after Press. Eight
            // steps cover 8/60 s, about 0.133 s, by which time the punch must be over.
            scales.Add(button.Transform.LocalScale.X);
            host.Step();
        }

        Assert.Equal(Button.PunchScale, scales.Min(), 3);
        Assert.Equal(1f, button.Transform.LocalScale.X);
        Assert.False(button.IsPunching);
    }

    [Fact]
    public void Every_click_is_announced_once_for_the_click_sound_unless_the_button_is_silent()
    {
        using var host = new EngineHost();
        var (button, _, _) = MakeButton(host);
        var heard = new List<Button>();
        host.Events.ButtonClicked += heard.Add;
        host.Step();

        host.Click(button.GameObject);
        button.Press();
        button.ClickSound = false;
        button.Press();
        button.Interactable = false;
        // Sound is switched back on so that only the disabled state can keep the last press quiet.
        // The two heard are the real click and the first Press.
        button.ClickSound = true;
        button.Press();

        Assert.Equal(2, heard.Count);
    }
}
