using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using static Engine.Tests.UI.UITestKit;

namespace Engine.Tests.UI;

/// <summary>Fixed test metrics: a CJK character is one em wide, anything else half an em; a line is 1.25 em.</summary>
public class TextTests
{
    private static Text Label(EngineHost host, string value, float w = 200, float h = 200, float size = 20)
    {
        var t = Box(host, "label", 0, 0, w, h).AddComponent<Text>();
        t.FontSize = size;
        t.Value = value;
        return t;
    }

    /// <summary>
    /// One entry per drawn run, in drawing order. X and Top are pixels with y down, so Top grows
    /// towards the bottom of the screen.
    /// </summary>
    private static List<(string Text, float X, float Top, Color Color)> Runs(EngineHost host) =>
        Commands(host, DrawKind.Text).Select(c => (c.Text!, c.Rect.X, c.Rect.Y, c.Color)).ToList();

    /// <summary>
    /// A width of 100 holds five CJK characters or ten others. A word longer than a line is cut
    /// where the line is full, and the space at a break is dropped. A comma may not start a line,
    /// so at width 80 the fourth character moves down with it; an opening bracket may not end one,
    /// so it moves down with its content.
    /// </summary>
    [Theory]
    [InlineData("天下武功唯快不破", 100, new[] { "天下武功唯", "快不破" })]
    [InlineData("alpha beta gamma", 100, new[] { "alpha beta", "gamma" })]
    [InlineData("supercalifragilistic", 100, new[] { "supercalif", "ragilistic" })]
    [InlineData("一二三四，五", 80, new[] { "一二三", "四，五" })]
    [InlineData("第一行\n第二行", 500, new[] { "第一行", "第二行" })]
    [InlineData("门派 sect 名字", 100, new[] { "门派 sect", "名字" })]
    [InlineData("弟子阿飞(乙)", 100, new[] { "弟子阿飞", "(乙)" })]
    [InlineData("弟子阿飞（乙）", 100, new[] { "弟子阿飞", "（乙）" })]
    public void Wraps_cjk_per_character_and_latin_per_word(string value, float width, string[] lines)
    {
        using var host = new EngineHost();
        Label(host, value, width);

        Assert.Equal(lines, Runs(host).Select(r => r.Text));
    }

    /// <summary>
    /// A height of 50 has room for two lines and 75 for three. With 慕容复(乙)30个 after the 90-wide
    /// label at width 130, the name takes 100 and the count 40, too much for one line together, so
    /// keeping both whole needs three lines. At height 50 the first line is filled instead: 90 + 2
    /// × 20 = 130.
    /// </summary>
    [Theory]
    // After the colon when the rest fits on one line: the name stays whole, with its grade.
    [InlineData("获得弟子:周芷若(乙)", 140, 50, new[] { "获得弟子:", "周芷若(乙)" })]
    [InlineData("获得弟子:阿飞(乙)", 140, 50, new[] { "获得弟子:", "阿飞(乙)" })]
    [InlineData("获得弟子:阿飞（乙）", 160, 50, new[] { "获得弟子:", "阿飞（乙）" })]
    [InlineData("获得武功：太极剑法", 120, 50, new[] { "获得武功：", "太极剑法" })]
    [InlineData("奖励:灵石:200;玄石:5000", 200, 50, new[] { "奖励:", "灵石:200;玄石:5000" })]
    // The rest does not fit: the name still starts a line, the count keeps its measure word, the bracket its words.
    [InlineData("获得魂魄:扫地僧(甲)29个(活动)", 140, 75, new[] { "获得魂魄:", "扫地僧(甲)", "29个(活动)" })]
    [InlineData("获得魂魄:仪琳(乙)26个（活动）", 130, 75, new[] { "获得魂魄:", "仪琳(乙)", "26个（活动）" })]
    [InlineData("灵石共计30个", 100, 50, new[] { "灵石共计", "30个" })]
    // A whole name takes one line more than breaking where the line is full: only where the box has that line.
    [InlineData("获得魂魄:慕容复(乙)30个", 130, 75, new[] { "获得魂魄:", "慕容复(乙)", "30个" })]
    [InlineData("获得魂魄:慕容复(乙)30个", 130, 50, new[] { "获得魂魄:慕容", "复(乙)30个" })]
    [InlineData("一(二)三四五六七 八", 100, 50, new[] { "一(二)三四", "五六七 八" })]
    // Nothing fits between the breaks: wherever the line is full.
    [InlineData("说明:天下武功唯快不破天下武功", 100, 200, new[] { "说明:天下", "武功唯快不", "破天下武功" })]
    // Fits on one line: no break at all.
    [InlineData("获得弟子:周芷若(乙)", 300, 25, new[] { "获得弟子:周芷若(乙)" })]
    public void A_full_line_breaks_after_a_colon_or_at_a_bracket_rather_than_inside_a_name(string value, float width, float height, string[] lines)
    {
        using var host = new EngineHost();
        Label(host, value, width, height);

        Assert.Equal(lines, Runs(host).Select(r => r.Text));
    }

    [Fact]
    public void Measured_for_a_layout_a_label_keeps_the_lines_it_needs_without_the_boxes_spare_room()
    {
        using var host = new EngineHost();
        var t = Label(host, "获得魂魄:慕容复(乙)30个", 130, 75);

        Assert.Equal(3, Runs(host).Count);
        // Drawn in three lines, because the box has room for them, but measured as the two that
        // full lines need: 2 × 25. Measuring by the box's present height would let a layout hold
        // on to spare room.
        Assert.Equal(50, t.PreferredHeight, 0.01f);
    }

    [Fact]
    public void Without_wrap_a_line_runs_on_and_preferred_width_is_the_longest_line()
    {
        using var host = new EngineHost();
        // The first line is 8 × 20 = 160 wide, more than three times the box.
        var t = Label(host, "天下武功唯快不破\nab", 50);
        t.Wrap = false;
        t.VerticalOverflow = VerticalWrapMode.Overflow;

        Assert.Equal(["天下武功唯快不破", "ab"], Runs(host).Select(r => r.Text));

        // Kept inside its box, a line too long for it ends in an ellipsis; one that fits stays whole.
        t.VerticalOverflow = VerticalWrapMode.Truncate;
        // Two characters and the half-em ellipsis take 20 + 20 + 10 = 50, exactly the box width.
        Assert.Equal(["天下…", "ab"], Runs(host).Select(r => r.Text));
        // Measured from the whole text, so the cut made for drawing does not shorten it.
        Assert.Equal(160, t.PreferredWidth);
        Assert.Equal(50, t.PreferredHeight);
        // A text without a value takes no height, not even that of one empty line.
        Assert.Equal(0, new GameObject().AddComponent<Text>().PreferredHeight);
    }

    [Fact]
    public void Preferred_height_counts_wrapped_lines_and_line_spacing()
    {
        using var host = new EngineHost();
        var t = Label(host, "天下武功唯快不破", 100);
        t.LineSpacing = 2;

        // Two lines of 25, each multiplied by the spacing of 2, give 100.
        Assert.Equal(2 * 25 * 2, t.PreferredHeight);
        // At a width of 500 the text fits on one line, and the spacing still applies to it: 25 × 2
        // = 50.
        Assert.Equal(25 * 2, t.PreferredHeightAt(500));
    }

    /// <summary>
    /// The text is 40 × 25 in a box of 200 × 200, which leaves 160 across and 175 down. Centre and
    /// middle take half of that, 80 and 87.5; right and lower take all of it.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 0)]
    [InlineData(TextAnchor.UpperCenter, 80, 0)]
    [InlineData(TextAnchor.MiddleRight, 160, 87.5f)]
    [InlineData(TextAnchor.LowerCenter, 80, 175)]
    public void Alignment_places_the_block_in_the_rectangle(TextAnchor anchor, float x, float top)
    {
        using var host = new EngineHost();
        var t = Label(host, "门派", 200, 200);
        t.Alignment = anchor;

        var run = Assert.Single(Runs(host));

        // Pixels: the label's top edge is at 1280 - 200.
        Assert.Equal((x, 1080 + top), (run.X, run.Top));
    }

    [Fact]
    public void Truncate_drops_lines_below_the_rectangle_but_overflow_keeps_them()
    {
        using var host = new EngineHost();
        // Two characters fit across, making five lines; a height of 60 holds two of them, as a
        // third would reach 75.
        var t = Label(host, "一二三四五六七八九十", 40, 60);

        // The last line shown says that the text goes on.
        Assert.Equal(["一二", "三…"], Runs(host).Select(r => r.Text));

        t.VerticalOverflow = VerticalWrapMode.Overflow;
        Assert.Equal(5, Runs(host).Count);

        // The first line always shows, even in a rectangle too low for it.
        t.VerticalOverflow = VerticalWrapMode.Truncate;
        // Lower than a single line of 25, so no line fits completely.
        t.Transform.SizeDelta = new Vector2(40, 5);
        Assert.Equal(["一…"], Runs(host).Select(r => r.Text));
    }

    [Fact]
    public void Colour_tags_make_runs_nested_and_with_alpha_and_fade_with_the_label()
    {
        using var host = new EngineHost();
        // The inner colour ends at its own closing tag and the outer one resumes, so "!" becomes a
        // run of its own.
        var t = Label(host, "获得<color=#FF0000>灵石<color=#00FF0080>x</color>!</color>。", 500);
        t.Color = new Color(1, 1, 1, 0.5f);

        var runs = Runs(host);

        Assert.Equal(["获得", "灵石", "x", "!", "。"], runs.Select(r => r.Text));
        // Running widths: two characters of 20 end at 40, two more at 80, then "x" and "!" add 10
        // each.
        Assert.Equal([0f, 40, 80, 90, 100], runs.Select(r => r.X));
        Assert.Equal(new Color(1, 0, 0, 0.5f), runs[1].Color);
        Assert.Equal(0, runs[2].Color.R);
        Assert.Equal(1, runs[2].Color.G);
        // The tag's alpha 0x80 is 128 of 255 and is multiplied by the label's 0.5, giving about
        // 0.251.
        Assert.Equal(128 / 255f * 0.5f, runs[2].Color.A, 3);
        Assert.Equal(new Color(1, 1, 1, 0.5f), runs[4].Color);
        Assert.Equal("获得灵石x!。", t.VisibleText);
    }

    /// <summary>
    /// Only well-formed known tags disappear. An unknown name, a closing tag with nothing open and
    /// a colour with too few digits stay as text, while an opening tag that is never closed is
    /// still removed. Inside noparse, tags count as plain characters.
    /// </summary>
    [Theory]
    [InlineData("<b>粗</b><i>斜</i>", "粗斜")]
    [InlineData("<color=red>红</color>", "红")]
    [InlineData("<color=\"#00FF00\">绿</color>", "绿")]
    [InlineData("<size=40>大</size>小", "大小")]
    [InlineData("a<unknown>b", "a<unknown>b")]
    [InlineData("</color>x", "</color>x")]
    [InlineData("<color=#12>bad</color>", "<color=#12>bad</color>")]
    [InlineData("<color=#FF0000>open", "open")]
    [InlineData("1 < 2 > 0", "1 < 2 > 0")]
    [InlineData("<<color=red>x</color>", "<x")]
    [InlineData("<noparse><color=red></noparse>", "<color=red>")]
    public void Visible_text_strips_known_markup_and_keeps_the_rest(string markup, string visible)
    {
        Assert.Equal(visible, RichText.Strip(markup));
    }

    [Fact]
    public void Size_tag_sets_run_size_and_line_height()
    {
        using var host = new EngineHost();
        var t = Label(host, "<size=40>大</size>小", 500);

        var cmds = Commands(host, DrawKind.Text);

        Assert.Equal([40f, 20f], cmds.Select(c => c.FontSize));
        // The largest run sets the height of the line: 40 × 1.25 = 50, not the 25 of the smaller
        // one.
        Assert.Equal(50, t.PreferredHeight);
    }

    /// <summary>
    /// The typed texts include closing noparse tags and mixed-case ones, which would end a plain
    /// noparse wrapper early and let the tags after them take effect.
    /// </summary>
    [Theory]
    [InlineData("<color=#FF0000>假管理员</color>")]
    [InlineData("</noparse><color=red>x</color>")]
    [InlineData("<NOPARSE>a</NoParse>b")]
    [InlineData("<noparse>")]
    [InlineData("a<b")]
    [InlineData("<size=300>大")]
    [InlineData("")]
    [InlineData("普通名字")]
    public void Escaped_player_text_shows_exactly_as_typed(string typed)
    {
        using var host = new EngineHost();
        // Wide enough for these texts to stay on one line, since wrapping could drop spaces and
        // upset the comparison.
        var t = Label(host, "玩家：" + RichText.Escape(typed), 2000);

        Assert.Equal("玩家：" + typed, t.VisibleText);
        // The text may be split into several runs, so they are joined before comparing.
        Assert.Equal("玩家：" + typed, string.Concat(Runs(host).Select(r => r.Text)));
        // Catches a size tag that took effect, which the visible text alone would not show.
        Assert.All(Commands(host, DrawKind.Text), c => Assert.Equal(20, c.FontSize));
    }

    [Fact]
    public void Rich_text_off_shows_markup_as_typed()
    {
        using var host = new EngineHost();
        var t = Label(host, "<color=red>x</color>", 2000);
        t.RichText = false;

        // A single run shows that the tag neither vanished nor split the text.
        Assert.Equal("<color=red>x</color>", Assert.Single(Runs(host)).Text);
        Assert.Equal("<color=red>x</color>", t.VisibleText);
    }

    /// <summary>
    /// The count covers visible characters only, so tags cost nothing. A cut inside a colour leaves
    /// it open, which the parser accepts, while a cut inside noparse adds the closing tag. Zero
    /// gives an empty string, and a count beyond the end gives the whole text.
    /// </summary>
    [Theory]
    [InlineData("abc", 2, "ab")]
    [InlineData("<color=red>红色</color>字", 1, "<color=red>红")]
    [InlineData("<color=red>红色</color>字", 3, "<color=red>红色</color>字")]
    [InlineData("<noparse><b></noparse>", 2, "<noparse><b</noparse>")]
    [InlineData("abc", 0, "")]
    [InlineData("abc", 9, "abc")]
    public void Visible_prefix_never_cuts_a_tag(string markup, int count, string expected)
    {
        Assert.Equal(expected, RichText.VisiblePrefix(markup, count));
    }

    [Fact]
    public void Scaled_label_draws_scaled_runs()
    {
        using var host = new EngineHost();
        var t = Label(host, "门派", 200, 100);
        // Scale multiplies what is drawn: size 20 becomes 40, and the 40-wide text becomes 80.
        t.Transform.LocalScale = new Vector2(2, 2);

        var cmd = Assert.Single(Commands(host, DrawKind.Text));

        Assert.Equal(40, cmd.FontSize);
        Assert.Equal(80, cmd.Rect.Width);
    }

    [Fact]
    public void Gradient_colours_lines_from_top_to_bottom()
    {
        using var host = new EngineHost();
        var t = Label(host, "一\n二", 100, 50);
        t.GradientTop = Color.White;
        t.GradientBottom = Color.Black;

        // Red alone is enough here, as both ends of the gradient are greys; entry 0 is the upper
        // line.
        var colors = Runs(host).Select(r => r.Color.R).ToList();

        Assert.True(colors[0] > colors[1]);
    }
}
