/*
 * Lays out small screens that are readable or faulty in one known way, steps the host once so that
 * its draw list is filled, and compares what LegibilityAudit.Check reports with the expected
 * words. Cases pairs a situation with a fragment of the finding, and the switch in A_label_that
 * builds the screen for that situation. The Label and Button helpers supply sound defaults, so a
 * case changes just the property it is about. Other tests cover the owner recorded on draw
 * commands and the contrast formula that the audit exposes.
 */
using Engine.Rendering;
using Engine.Tests.TestKit;
using Engine.UI;

namespace Engine.Tests.Hosting;

public class LegibilityAuditTests
{
    /// <summary>
    /// Ink on parchment is the readable baseline, at about 12.49:1; the contrast test below uses
    /// the same two colours.
    /// </summary>
    private static readonly Color Parchment = Color.FromBytes(0xEF, 0xE4, 0xCC);
    private static readonly Color Ink = Color.FromBytes(0x2A, 0x21, 0x1B);

    /// <summary>
    /// The first value must match a switch label exactly: an unknown one builds an empty screen,
    /// which would pass with a null problem. Null means that no finding at all is allowed.
    /// </summary>
    public static TheoryData<string, string?> Cases => new()
    {
        { "fits", null },
        { "runs out of its box", "only 4 of its 10 letters are drawn" },
        { "loses its last lines", "only 4 of its 20 letters are drawn" },
        { "runs into another label", "overlaps" },
        { "is covered by a button drawn later", "is covered by the button" },
        { "runs over a button drawn earlier", "runs over the button" },
        { "is light green on parchment", "has contrast" },
        { "is light with a dark edge on a mid ground", null },
        { "sits on a button drawn earlier that holds it", null },
        { "lies under a popup's veil", null },
        { "is too small", "px letters, under 14 px" },
        { "is a small label in the title face", "px letters, under 14 px" },
        { "is a disabled button's grey label", "#8A8A8A on" },
        { "is a disabled button's dark label on stone", null },
        { "is ink over a picture with a dark band under two letters", "has contrast" },
        { "is ink over a picture whose average is light but not under the letters", null },
        { "is a large title at 3.6:1", null },
        { "is a small title-face label at 3.6:1", "under 4.5" },
        { "is a title bar left showing through a popup's veil", "shows through a popup's veil" },
        { "is ink under a translucent red selection drawn later", "has contrast" },
        { "lies under a toast", "is covered by Canvas/提示" },
        { "lies beside a toast", null },
    };

    /// <summary>
    /// Coordinates give the centre and size of a rectangle, measured from the parent's lower left
    /// corner, so 360, 640, 720, 1280 fills the canvas. Siblings are drawn in the order they are
    /// made, which is why several cases differ only in the order of their calls.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_label_that(string situation, string? problem)
    {
        using var host = new EngineHost();
        var screen = Build.Rect(host.Scene.Canvas, "屏", 360, 640, 720, 1280);
        screen.With<Image>().Color = Parchment;
        switch (situation)
        {
            case "fits":
                Label(screen, "名", "门派", 300, 600, 200, 40);
                break;
            case "runs out of its box":
                Label(screen, "名", "一二三四五六七八九十", 300, 600, 100, 40).Wrap = false;
                break;
            case "loses its last lines":
                // A width of 112 holds four letters of 28 (4 x 28), and a height of 36 holds one
                // line. Twenty letters need five such lines, so four are drawn.
                Label(screen, "名", "一二三四五六七八九十一二三四五六七八九十", 300, 600, 112, 36);
                break;
            case "runs into another label":
                // The first box spans x 260 to 340 and the second 290 to 370. Two letters of 28
                // from the left edge end at 316, so the letters collide and not just the boxes.
                Label(screen, "甲", "门派", 300, 600, 80, 40);
                Label(screen, "乙", "弟子", 330, 600, 80, 40);
                break;
            case "is covered by a button drawn later":
                // The letters run from x 240 to about 352 and the button starts at 310, so its
                // later drawing hides the end of the word. The next case uses the same places with
                // the calls swapped.
                Label(screen, "名", "还差六十", 300, 600, 120, 40);
                Button(screen, "合成", 360, 600, 100, 60);
                break;
            case "runs over a button drawn earlier":
                Button(screen, "合成", 360, 600, 100, 60);
                Label(screen, "名", "还差六十", 300, 600, 120, 40);
                break;
            case "is light green on parchment":
                Label(screen, "名", "碧玉笛", 300, 600, 120, 40).Color = Color.FromBytes(0x5F, 0xFF, 0x4A);
                break;
            case "is light with a dark edge on a mid ground":
                var ground = Build.Rect(screen, "图", 300, 600, 300, 100);
                ground.With<Image>().Color = Color.FromBytes(0x8A, 0x8A, 0x8A);
                var lit = Label(ground, "名", "胜利", 150, 50, 120, 40);
                lit.Color = Color.FromBytes(0xF3, 0xEB, 0xDD);
                // The light fill alone has only about 2.9:1 against the grey, while the dark edge
                // has about 5.4:1; this case passes because the edge is taken into account.
                lit.Outline = Color.FromBytes(0x1A, 0x12, 0x0C);
                break;
            case "sits on a button drawn earlier that holds it":
                Button(screen, "卡", 300, 600, 300, 120, Parchment);
                Label(screen, "名", "门派", 300, 600, 100, 40);
                break;
            case "lies under a popup's veil":
                // This green on parchment is reported when it stands alone. Here it must not be,
                // because the half-black veil drawn after it puts it behind the popup.
                Label(screen, "甲", "门派", 300, 600, 80, 40).Color = Color.FromBytes(0x5F, 0xFF, 0x4A);
                var veil = Build.Rect(screen, "遮罩", 360, 640, 720, 1280);
                veil.With<Image>().Color = new Color(0, 0, 0, 0.5f);
                var card = Build.Rect(veil, "卡", 360, 640, 400, 300);
                card.With<Image>().Color = Parchment;
                Label(card, "乙", "确定", 200, 150, 100, 40);
                break;
            case "is too small":
                // 12 is below the 14 set as MinimumBodyPixels; the next case shows that the title
                // face earns no exemption.
                Label(screen, "名", "门派", 300, 600, 200, 40).FontSize = 12;
                break;
            case "is a small label in the title face":
                var small = Label(screen, "名", "门派", 300, 600, 200, 40);
                small.FontSize = 12;
                small.Face = TextFace.Title;
                break;
            case "is a disabled button's grey label":
            case "is a disabled button's dark label on stone":
                var off = Button(screen, "合成", 300, 600, 200, 60, Color.FromBytes(0xCF, 0xC7, 0xB6));
                off.Interactable = false;
                // Being disabled does not excuse poor contrast: on this stone colour the grey
                // reaches about 2:1 and is reported, the dark tone about 5.2:1 and passes.
                Label(off.GameObject, "字", "合成", 100, 30, 160, 40).Color = situation.Contains("grey", StringComparison.Ordinal)
                    ? Color.FromBytes(0x8A, 0x8A, 0x8A) : Color.FromBytes(0x4F, 0x4A, 0x42);
                break;
            case "is ink over a picture with a dark band under two letters":
            case "is ink over a picture whose average is light but not under the letters":
                // A parchment picture whose left eighth is ink: over the letters' whole width its average still reads.
                var band = situation.Contains("under two", StringComparison.Ordinal);
                var pic = Build.Rect(screen, "图", 300, 600, 400, 60).With<Image>();
                pic.Sprite = new Sprite("带墨纸", 64, 8, Banded(64, 8, band ? 8 : 0));
                pic.Color = Color.White;
                Label(pic.GameObject, "名", "一二三四五六七八九十", 200, 30, 400, 40).FontSize = 36;
                break;
            case "is a large title at 3.6:1":
            case "is a small title-face label at 3.6:1":
                var bar = Build.Rect(screen, "栏", 300, 600, 400, 72).With<Image>();
                bar.Color = Color.FromBytes(0x8E, 0x2A, 0x22);
                var head = Label(bar.GameObject, "标题", "宗门", 200, 36, 300, 60);
                head.Face = TextFace.Title;
                head.Color = Color.FromBytes(0xC9, 0xA4, 0x5C);
                // Face and colours are the same in both cases, about 3.6:1, so size alone decides:
                // 40 passes and 20 is held to 4.5.
                head.FontSize = situation.Contains("large", StringComparison.Ordinal) ? 40 : 20;
                break;
            case "is ink under a translucent red selection drawn later":
                Label(screen, "名", "关", 300, 600, 80, 40);
                // The selection is drawn over the letters as well as the ground, so it tints both.
                // With plain blending, parchment becomes about (190, 92, 78) and ink about (151,
                // 53, 42), which leaves them close together.
                Build.Rect(screen, "选中", 300, 600, 90, 50).With<Image>().Color = Color.FromBytes(0xB2, 0x3A, 0x2E).WithAlpha(0.8f);
                break;
            case "lies under a toast":
            case "lies beside a toast":
                // The toast is 68 high around y 600, so it reaches from 566 to 634: a label at 600
                // is covered, one at 400 is clear of it.
                Label(screen, "名", "第三位", 300, situation.Contains("under", StringComparison.Ordinal) ? 600 : 400, 160, 40);
                var pill = Build.Rect(host.Scene.Canvas, "提示", 360, 600, 600, 68);
                pill.With<Image>().Color = Color.FromBytes(0x1A, 0x1C, 0x22);
                Label(pill, "字", "欢迎", 300, 34, 200, 40).Color = Color.White;
                break;
            case "is a title bar left showing through a popup's veil":
                Build.Rect(screen, "标题栏", 360, 60, 720, 72).With<Image>().Color = Color.FromBytes(0x8E, 0x2A, 0x22);
                // The veil is a child of the canvas made after the screen, so it is drawn over the
                // bar, which still shows at half strength.
                var shade = Build.Rect(host.Scene.Canvas, "遮罩", 360, 640, 720, 1280);
                shade.With<Image>().Color = new Color(0, 0, 0, 0.5f);
                break;
        }

        // The audit reads what was drawn, so a frame has to run before Check.
        host.Step();
        var found = new LegibilityAudit
        {
            MinimumBodyPixels = 14,
            Chrome = c => c.Owner?.GameObject.Name == "标题栏",
            Floating = o => o.Name == "提示",
        }.Check(host, screen);

        if (problem == null)
        {
            Assert.Empty(found);
        }
        else
        {
            // One matching finding is enough; further findings do not fail the case.
            Assert.Contains(found, p => p.Contains(problem, StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Distinct keeps the order of first appearance, so this checks the drawing order as well: the
    /// background image before the label on it.
    /// </summary>
    [Fact]
    public void Each_draw_command_names_the_component_that_drew_it()
    {
        using var host = new EngineHost();
        var screen = Build.Rect(host.Scene.Canvas, "屏", 360, 640, 720, 1280);
        var ground = screen.With<Image>();
        var label = Label(screen, "名", "门派", 300, 600, 200, 40);
        host.Step();

        Assert.Equal([ground, label], host.DrawList.Commands.Select(c => c.Owner).Distinct());
    }

    /// <summary>
    /// The ratio is (lighter + 0.05) / (darker + 0.05) on relative luminance, so black and white
    /// give 1.05 / 0.05 = 21. Both argument orders are tried because the result must not depend on
    /// which colour is the text.
    /// </summary>
    [Theory]
    [InlineData("000000", "FFFFFF", 21.0)]
    [InlineData("2A211B", "EFE4CC", 12.49)]
    [InlineData("5FFF4A", "EFE4CC", 1.05)]
    [InlineData("777777", "FFFFFF", 4.48)]
    public void Contrast_follows_relative_luminance(string a, string b, double ratio)
    {
        Assert.True(Color.TryParseHex(a, out var x));
        Assert.True(Color.TryParseHex(b, out var y));
        Assert.Equal(ratio, LegibilityAudit.Contrast(x, y), 2);
        Assert.Equal(ratio, LegibilityAudit.Contrast(y, x), 2);
    }

    private static Text Label(GameObject parent, string name, string text, float x, float y, float w, float h)
    {
        var t = Build.Rect(parent, name, x, y, w, h).With<Text>();
        t.Value = text;
        t.FontSize = 28;
        t.Color = Ink;
        t.Alignment = TextAnchor.MiddleLeft;
        return t;
    }

    /// <summary>
    /// Without a colour the button is red. The image is set as the target graphic so that the
    /// button is tied to the picture that draws it.
    /// </summary>
    private static Button Button(GameObject parent, string name, float x, float y, float w, float h, Color? color = null)
    {
        var o = Build.Rect(parent, name, x, y, w, h);
        var look = o.With<Image>();
        look.Color = color ?? Color.FromBytes(0xB2, 0x3A, 0x2E);
        var b = o.With<Button>();
        b.TargetGraphic = look;
        return b;
    }

    // Parchment pixels whose first columns are ink (none when inkColumns is 0).
    private static byte[] Banded(int w, int h, int inkColumns)
    {
        // Four bytes a pixel, row after row: in a picture 64 wide, x 3 in row 1 starts at (64 + 3)
        // * 4 = 268. Alpha is always 255. The casts cut off fractions, so a channel may land one
        // step below its source byte.
        var px = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var c = x < inkColumns ? Ink : Parchment;
                var o = ((y * w) + x) * 4;
                px[o] = (byte)(c.R * 255);
                px[o + 1] = (byte)(c.G * 255);
                px[o + 2] = (byte)(c.B * 255);
                px[o + 3] = 255;
            }
        }

        return px;
    }
}
