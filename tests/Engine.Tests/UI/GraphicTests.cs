/*
 * Checks what images, canvas groups and masks send to the draw list and which hit targets they
 * record. Tests place boxes on a host's canvas, set properties, then call Commands, which draws
 * and returns the commands, optionally of one kind; host.DrawContext.HitTargets then holds the
 * targets of that drawing. ToCanvas turns a drawn rectangle back into canvas coordinates, where y
 * grows upward from the lower left, so it can be compared with the numbers given to Box.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using static Engine.Tests.UI.UITestKit;

namespace Engine.Tests.UI;

public class GraphicTests
{
    [Fact]
    public void Image_without_sprite_draws_plain_rounded_or_gradient_rectangle()
    {
        using var host = new EngineHost();
        var plain = Box(host, "plain", 10, 20, 100, 50).AddComponent<Image>();
        plain.Color = Color.Red;
        var rounded = Box(host, "rounded", 200, 20, 100, 50).AddComponent<Image>();
        rounded.CornerRadius = 8;
        var gradient = Box(host, "gradient", 400, 20, 100, 50).AddComponent<Image>();
        gradient.GradientTop = Color.White;
        gradient.GradientBottom = Color.Black;

        var cmds = Commands(host);

        var rect = Assert.Single(cmds, c => c.Kind == DrawKind.Rect);
        Assert.Equal(new RectF(10, 20, 100, 50), ToCanvas(rect.Rect));
        Assert.Equal(Color.Red, rect.Color);
        Assert.Equal(8, Assert.Single(cmds, c => c.Kind == DrawKind.RoundedRect).Radius);
        var g = Assert.Single(cmds, c => c.Kind == DrawKind.Gradient);
        Assert.Equal((Color.White, Color.Black), (g.Color, g.Color2));
        // The shape drawn does not matter for input: plain, rounded and gradient images each leave
        // one hit target.
        Assert.Equal(3, host.DrawContext.HitTargets.Count);
    }

    [Fact]
    public void Horizontal_gradient_runs_left_to_right_and_a_partial_fill_keeps_the_whole_bar_colours()
    {
        using var host = new EngineHost();
        var bar = Box(host, "bar", 0, 0, 100, 20).AddComponent<Image>();
        bar.GradientHorizontal = true;
        // In a horizontal gradient GradientBottom is the left colour and GradientTop the right
        // one, as the first pair of colours checked below shows.
        bar.GradientBottom = Color.Black;
        bar.GradientTop = Color.White;
        var half = Box(host, "half", 0, 100, 100, 20).AddComponent<Image>();
        half.GradientHorizontal = true;
        half.GradientBottom = Color.Black;
        half.GradientTop = Color.White;
        half.Type = ImageType.Filled;
        half.FillMethod = FillMethod.Horizontal;
        half.FillAmount = 0.5f;

        var gradients = Commands(host).Where(c => c.Kind == DrawKind.HorizontalGradient).ToList();

        Assert.Equal(2, gradients.Count);
        Assert.Equal((Color.Black, Color.White), (gradients[0].Color, gradients[0].Color2));
        Assert.Equal(Color.Black, gradients[1].Color);
        // The half bar ends where the full bar would be halfway from black to white, so its right
        // colour is 0.5 grey. Squeezing the whole gradient into 50 units would give white here and
        // make a bar change colour as it fills.
        Assert.Equal(0.5f, gradients[1].Color2.R, 3);
        Assert.Equal(50, ToCanvas(gradients[1].Rect).Width, 3);
    }

    /// <summary>
    /// A quarter of 100 is 25. Origin 0 starts at the left or the bottom; origin 1 starts at the
    /// right or the top, which puts the near edge at 100 - 25 = 75.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0, 0, 25, 100)]
    [InlineData(FillMethod.Horizontal, 1, 75, 0, 25, 100)]
    [InlineData(FillMethod.Vertical, 0, 0, 0, 100, 25)]
    [InlineData(FillMethod.Vertical, 1, 0, 75, 100, 25)]
    public void Filled_image_draws_the_filled_part_from_its_origin(FillMethod method, int origin, float x, float y, float w, float h)
    {
        using var host = new EngineHost();
        var img = Box(host, "bar", 0, 0, 100, 100).AddComponent<Image>();
        img.Type = ImageType.Filled;
        img.FillMethod = method;
        img.FillOrigin = origin;
        img.FillAmount = 0.25f;

        var rect = Assert.Single(Commands(host, DrawKind.Rect));

        Assert.Equal(new RectF(x, y, w, h), ToCanvas(rect.Rect));
    }

    [Fact]
    public void Filled_sprite_takes_the_matching_part_of_the_picture()
    {
        using var host = new EngineHost();
        var img = Box(host, "bar", 0, 0, 100, 100).AddComponent<Image>();
        img.Sprite = new Sprite("s", 4, 4);
        img.Type = ImageType.Filled;
        img.FillMethod = FillMethod.Vertical;
        img.FillAmount = 0.25f;

        var cmd = Assert.Single(Commands(host, DrawKind.Sprite));

        // The lower quarter of the image shows the lower quarter of the picture (sources run from the top).
        Assert.Equal(new RectF(0, 0.75f, 1, 0.25f), cmd.Source);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    public void Radial_fill_covers_its_share_of_the_area(float amount, float share)
    {
        using var host = new EngineHost();
        var img = Box(host, "cd", 0, 0, 160, 160).AddComponent<Image>();
        img.Type = ImageType.Filled;
        img.FillMethod = FillMethod.Radial360;
        img.FillAmount = amount;

        // The radial shape is built from plain rectangles. Adding up their areas catches both gaps
        // and overlaps, since an overlap would count twice; half of 160 by 160 is 12800. An amount
        // of 0 must add up to nothing.
        var area = Commands(host, DrawKind.Rect).Sum(c => c.Rect.Width * c.Rect.Height);

        Assert.Equal(share * 160 * 160, area, 0.5);
    }

    [Fact]
    public void Radial_half_fill_from_the_bottom_clockwise_is_the_left_half()
    {
        using var host = new EngineHost();
        var img = Box(host, "cd", 0, 0, 160, 160).AddComponent<Image>();
        img.Type = ImageType.Filled;
        img.FillMethod = FillMethod.Radial360;
        // Origin and direction are left at their defaults, so this also pins those down: from the
        // bottom clockwise, the fill climbs the left side first. The centre lies at x = 80, and
        // 0.01 allows for rounding.
        img.FillAmount = 0.5f;

        var rects = Commands(host, DrawKind.Rect).Select(c => ToCanvas(c.Rect)).ToList();

        Assert.All(rects, r => Assert.True(r.XMax <= 80.01f, $"{r} lies right of the centre"));
    }

    [Fact]
    public void Preserve_aspect_centres_the_sprite_at_its_proportions()
    {
        using var host = new EngineHost();
        var img = Box(host, "face", 0, 0, 200, 100).AddComponent<Image>();
        img.Sprite = new Sprite("s", 50, 50);
        img.PreserveAspect = true;

        var cmd = Assert.Single(Commands(host, DrawKind.Sprite));

        // The 50 by 50 sprite can grow by 200/50 = 4 across but only 100/50 = 2 upward. The
        // smaller factor wins, giving 100 by 100, and the 100 left over in width is split into 50
        // on each side.
        Assert.Equal(new RectF(50, 0, 100, 100), ToCanvas(cmd.Rect));
    }

    [Fact]
    public void Raycast_target_off_records_no_hit_and_tint_multiplies_the_colour()
    {
        using var host = new EngineHost();
        var img = Box(host, "a", 0, 0, 10, 10).AddComponent<Image>();
        img.RaycastTarget = false;
        img.Color = new Color(1, 0.5f, 1, 1);
        img.Tint = new Color(0.5f, 1, 1, 0.5f);

        var cmd = Assert.Single(Commands(host, DrawKind.Rect));

        Assert.Empty(host.DrawContext.HitTargets);
        // Each channel is a product, alpha included: 1 x 0.5, 0.5 x 1, 1 x 1 and 1 x 0.5. The
        // image is still drawn although it takes no hits.
        Assert.Equal(new Color(0.5f, 0.5f, 1, 0.5f), cmd.Color);
    }

    [Fact]
    public void Canvas_group_fades_and_gates_its_subtree()
    {
        using var host = new EngineHost();
        var panel = Box(host, "panel", 0, 0, 100, 100);
        var group = panel.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        group.Interactable = false;
        var img = Box(host, "img", 0, 0, 10, 10, panel).AddComponent<Image>();
        var inner = Box(host, "inner", 0, 0, 10, 10, panel);
        var innerGroup = inner.AddComponent<CanvasGroup>();
        // Cuts the inner group off from the panel, so it keeps full alpha and stays interactable
        // while its sibling fades to 0.5.
        innerGroup.IgnoreParentGroups = true;
        inner.AddComponent<Image>();

        var cmds = Commands(host, DrawKind.Rect);

        Assert.Equal([0.5f, 1f], cmds.Select(c => c.Color.A));
        // A group that is not interactable still records its hit target, only marked as such, so
        // it goes on blocking what lies behind it.
        Assert.Equal([false, true], host.DrawContext.HitTargets.Select(h => h.Interactable));
        Assert.False(CanvasGroup.AllowsInteraction(img.GameObject));
        Assert.True(CanvasGroup.AllowsInteraction(inner));

        group.BlocksRaycasts = false;
        // Hit targets are renewed by drawing, so the change to BlocksRaycasts shows only after
        // another pass. The one left belongs to the inner group.
        Commands(host);
        Assert.Single(host.DrawContext.HitTargets);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 1f)]
    public void Canvas_group_alpha_is_kept_in_range(float set, float expected)
    {
        var group = new GameObject().AddComponent<CanvasGroup>();
        group.Alpha = set;
        Assert.Equal(expected, group.Alpha);
    }

    [Fact]
    public void Rect_mask_clips_children_and_culls_what_lies_outside()
    {
        using var host = new EngineHost();
        var view = Box(host, "view", 0, 0, 100, 100);
        view.AddComponent<RectMask>();
        Box(host, "inside", 10, 10, 10, 10, view).AddComponent<Image>();
        Box(host, "outside", 300, 300, 10, 10, view).AddComponent<Image>();

        var cmds = Commands(host);

        // The image at 300, 300 lies wholly outside the 100 by 100 view and yields neither a draw
        // command nor a hit target. The one inside is drawn between the push and the pop, which
        // must stay paired.
        Assert.Equal([DrawKind.PushClip, DrawKind.Rect, DrawKind.PopClip], cmds.Select(c => c.Kind));
        var hit = Assert.Single(host.DrawContext.HitTargets);
        // The hit target carries the mask's rectangle, so a pointer outside the view can be turned
        // away even where a child reaches beyond it.
        Assert.Equal(new RectF(0, 0, 100, 100), hit.CanvasClip);
    }

    [Fact]
    public void Input_mask_blocks_everywhere_but_its_hole_and_leaves_the_hole_undimmed()
    {
        using var host = new EngineHost();
        var mask = Box(host, "mask", 0, 0, 720, 1280).AddComponent<InputMask>();
        var hole = Box(host, "hole", 100, 200, 50, 40);
        mask.Hole = hole.Transform;

        // True means the mask takes the pointer, false lets it through. The hole spans x 100 to
        // 150 and y 200 to 240, so the other two points miss it by 10, one to the left and one
        // above.
        Assert.False(mask.IsRaycastLocationValid(new Vector2(125, 220)));
        Assert.True(mask.IsRaycastLocationValid(new Vector2(90, 220)));
        Assert.True(mask.IsRaycastLocationValid(new Vector2(125, 250)));

        var bands = Commands(host, DrawKind.Rect).Select(c => ToCanvas(c.Rect)).ToList();
        // The bands must cover the canvas less the hole, 921600 - 2000 = 919600. Together with the
        // overlap check this leaves the hole undimmed and the rest covered.
        Assert.Equal(720 * 1280 - 50 * 40, bands.Sum(r => r.Width * r.Height), 1);
        Assert.DoesNotContain(bands, r => r.Overlaps(new RectF(100, 200, 50, 40)));

        // A fixed hole is used once the followed rectangle is gone.
        GameObject.Destroy(hole);
        mask.HoleRect = new RectF(0, 0, 10, 10);
        Assert.False(mask.IsRaycastLocationValid(new Vector2(5, 5)));
        // The place of the old hole blocks again, so nothing of the destroyed rectangle is
        // remembered.
        Assert.True(mask.IsRaycastLocationValid(new Vector2(125, 220)));
    }
}
