/*
 * Checks small unrelated interface components, each with objects of its own. Where the result is
 * plain data, the component's method is called directly on loose objects. Where it depends on
 * drawing, input or time, the objects go on the Host canvas and the test drives them with Step,
 * Click or Advance. Animation events reach their listener through NotificationCenter by method
 * name.
 */
using System.Numerics;
using Client.Arts;
using Client.Framework;
using Client.Framework.Kit;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Rules.Arts;

namespace Client.Tests.Framework;

[并行安全]
public class 小组件Tests : 框架测试场景
{
    /// <summary>
    /// An id without a name, such as 1003, gives an empty string and not an error.
    /// </summary>
    [Theory]
    [InlineData(1001, "灵石")]
    [InlineData(1002, "玄石")]
    [InlineData(2001, "垃圾武功")]
    [InlineData(1003, "")]
    public void Reward_ids_have_their_names(int id, string 名字) => Assert.Equal(名字, ID转名字C.转换(id));

    /// <summary>
    /// Index 2 selects the third button, while index 0 leaves no button with its selected picture.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { false, false, true })]
    [InlineData(0, new[] { false, false, false })]
    public void Chained_buttons_select_only_the_pressed_one(int index, bool[] 选中)
    {
        var 组 = new GameObject("组").AddComponent<连锁按钮父物体>();
        // Lower and upper case names keep the two picture sets apart, so comparing sprites tells
        // which set a button shows.
        var 未 = new[] { SpriteLibrary.Icon(IconKind.Ui, "a"), SpriteLibrary.Icon(IconKind.Ui, "b"), SpriteLibrary.Icon(IconKind.Ui, "c") };
        var 选 = new[] { SpriteLibrary.Icon(IconKind.Ui, "A"), SpriteLibrary.Icon(IconKind.Ui, "B"), SpriteLibrary.Icon(IconKind.Ui, "C") };
        组.连锁按钮组 = [.. Enumerable.Range(0, 3).Select(i => 界面搭建.按钮("b" + i, 组.GameObject, ""))];
        (组.非选中图, 组.选中图) = (未, 选);

        组.连锁按钮点击(index);

        Assert.Equal(选中, 组.连锁按钮组.Select((b, i) => b.GetComponent<Image>()!.Sprite == 选[i]));
    }

    [Fact]
    public void Vertical_gradient_is_white_on_top_black_below_and_grey_halfway()
    {
        var g = new GameObject("g").AddComponent<UIGradient>();
        // Heights run from 0 to 100, so the last vertex at 50 lies halfway: 255 * 0.5 = 127.5, cut
        // to 127. The horizontal positions differ to show that they have no effect.
        var 顶点 = new List<UI顶点>
        {
            new(new Vector2(0, 0), default), new(new Vector2(0, 100), default),
            new(new Vector2(50, 100), default), new(new Vector2(50, 0), default), new(new Vector2(25, 50), default),
        };

        g.修改顶点(顶点);

        Assert.Equal(new 颜色32[] { new(0, 0, 0, 255), new(255, 255, 255, 255), new(255, 255, 255, 255), new(0, 0, 0, 255), new(127, 127, 127, 255) },
            顶点.Select(v => v.color));
    }

    /// <summary>
    /// With all vertices on one point the extent is zero in both directions, so no share can be
    /// worked out and the bottom colour is used.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Gradient_over_vertices_on_one_line_takes_the_bottom_colour_without_dividing_by_zero(bool horizontal)
    {
        var g = new GameObject("g").AddComponent<UIGradient>();
        g.isHorizontal = horizontal;
        var 顶点 = new List<UI顶点> { new(new Vector2(5, 5), default), new(new Vector2(5, 5), default) };

        g.修改顶点(顶点);

        Assert.All(顶点, v => Assert.Equal(g.bottomColor, v.color));
    }

    [Theory]
    [InlineData(false, DrawKind.Gradient)]
    [InlineData(true, DrawKind.HorizontalGradient)]
    public void Gradient_on_an_image_is_drawn_from_the_bottom_or_left_colour_to_the_top_or_right_colour(bool horizontal, DrawKind kind)
    {
        var o = 界面搭建.物体("渐变", Host.Scene.Canvas);
        var img = o.加图(Color.White);
        // Added as a finished object, so its colours are set before it is attached; the image
        // carries them at once, before any step.
        o.AddComponent(new UIGradient { topColor = new(255, 0, 0, 255), bottomColor = new(0, 0, 255, 255), isHorizontal = horizontal });

        Assert.Equal((Color.Red, Color.Blue), (img.GradientTop!.Value, img.GradientBottom!.Value));
        Host.Step();
        // Exactly one gradient command, so the image is not drawn a second time.
        var drawn = Assert.Single(Host.DrawList.Commands, c => c.Kind is DrawKind.Gradient or DrawKind.HorizontalGradient);
        Assert.Equal(kind, drawn.Kind);

        // Vertical: Color is the top edge; horizontal: Color is the left edge.
        Assert.Equal(horizontal ? (Color.Blue, Color.Red) : (Color.Red, Color.Blue), (drawn.Color, drawn.Color2));
    }

    [Fact]
    public void Pass_through_delivers_the_click_to_the_button_beneath()
    {
        var 按下 = 0;
        var btn = 界面搭建.按钮("底下的按钮", Host.Scene.Canvas, "按");
        btn.GameObject.位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        btn.OnClick.AddListener(() => 按下++);
        // Added after the button, on the same centre and larger, so it covers the button and takes
        // the click first. Its picture is clear but still gives the pointer something to hit.
        var 遮 = 界面搭建.物体("遮挡", Host.Scene.Canvas).位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 400));
        遮.加图(Color.Clear);
        遮.AddComponent<鼠标点击>();
        Host.Step();

        Host.Click(遮);

        Assert.Equal(1, 按下);
    }

    [Fact]
    public void Id_label_shows_the_art_name_a_frame_after_it_is_shown()
    {
        // The art table is the process's, read by the classes beside this one: the real rows, left as they are.
        var o = 界面搭建.物体("武功名", Host.Scene.Canvas);
        // Hidden while the id text and the kind are set, so both are in place when the component
        // first becomes active.
        o.SetActive(false);
        o.加文本("2");
        o.AddComponent<ID转nameC>().转化类型_ = ID转nameC.转化类型.武功;

        o.SetActive(true);
        // The raw id is still there right after showing; the name replaces it during the next
        // step.
        Assert.Equal("2", o.GetComponent<Text>()!.Value);
        Host.Step();

        Assert.Equal(武功Config.查看元数据(2)!.武功名字, o.GetComponent<Text>()!.Value);
        Assert.NotEmpty(o.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void Sprite_lookups_index_the_arrays_and_an_unknown_meridian_group_has_no_picture()
    {
        var 图集 = 图集C.Instance!;

        Assert.Same(图集.甲乙[2], 图集.转为白字甲乙(2));
        // The first number picks the array and the second the place in it, so (8, 1) is 经脉技能8[1].
        Assert.Same(图集.经脉技能8[1], 图集.获取经脉技能图(8, 1));
        Assert.Null(图集.获取经脉技能图(9, 0));
        Assert.Equal(3, 图集.甲乙.Length);
    }

    [Fact]
    public void Animation_end_posts_the_configured_event()
    {
        var 收到 = new GameObject("听").AddComponent<动画听众>();
        NotificationCenter.DefaultCenter.AddObserver(收到, "开箱完成");
        var o = 界面搭建.物体("动画", Host.Scene.Canvas);
        var anim = o.AddComponent<Animator>();
        anim.AddState("开箱", 0.5f);
        o.AddComponent(new Tool动画事件处理 { 事件名字 = "开箱完成" });
        anim.Play("开箱");

        // One second runs well past the half-second state, so a count of 1 also shows that the end
        // is not reported again.
        Host.Advance(1f);

        Assert.Equal(1, 收到.次数);
    }

    /// <summary>
    /// The handler takes no argument, which the centre accepts as well as one taking a
    /// Notification; its name must equal 事件名字.
    /// </summary>
    private sealed class 动画听众 : Component
    {
        public int 次数;

        public void 开箱完成() => 次数++;
    }

    [Fact]
    public void Tree_helpers_copy_under_a_parent_and_clear_children()
    {
        var parent = 界面搭建.物体("父", Host.Scene.Canvas);
        var template = 界面搭建.物体("模板").位置(new Vector2(0, 0), new Vector2(30, 40), new Vector2(10, 10));

        // The copy keeps the template's anchored position under its new parent, and the template
        // remains usable for the second copy.
        var copy = GameTools.AddChild(parent, template)!;
        GameTools.AddChild(parent, template);
        Assert.Equal((parent, new Vector2(30, 40)), (copy.Parent!, copy.Transform.AnchoredPosition));

        UITool.清空子物体(parent);
        Assert.Equal(0, parent.ChildCount);
        // Clearing destroys the children at once, without a step, and does not merely detach them.
        Assert.False(copy.IsAlive);
    }
}
