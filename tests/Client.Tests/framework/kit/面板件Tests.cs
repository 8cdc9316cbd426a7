/*
 * Builds panel pieces through the kit's static builders and checks the names, tags, texts and
 * world rectangles that come out. The tests that measure keep one order: build under a full-screen
 * object, parent that to the default layer, run Host.Step, and only then read WorldRect. Those
 * that check only structure or settings need neither layer nor step. The layers and Host come from
 * 框架测试场景.
 */
using System.Numerics;
using Client.Framework;
using Client.Framework.Kit;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Client.Tests.Framework.Kit;

/// <summary>The kit's shared pieces of panels and lists: the paged list, a popup's bottom buttons, the explaining
/// popup, the corner close button, the text field and the progress bar.</summary>
[并行安全]
public class 面板件Tests : 框架测试场景
{
    [Fact]
    public void A_paged_list_copies_its_one_row_into_each_slot_of_a_page_and_wires_its_arrows()
    {
        var 屏 = 界面搭建.全屏("屏");
        var 分页 = 翻页列表布局.构建("列表", 屏, 数据源: 7790, 每页: 4, 行宽: 600, 行高: 100, y: -50,
            c => 列表行布局.底("行", c, 600, 100));
        屏.SetParent(层(UI层级.默认));
        Host.Step();

        Assert.Equal(UI基类.Tag不检查, 分页.GameObject.Tag);
        Assert.Equal(4, 分页.翻页单行列表.Length);
        // Exactly four children: the row that was copied is not left over as a fifth.
        Assert.Equal(4, 分页.content!.ChildCount);
        Assert.Same(分页.GameObject.Get("控制面板/向左"), 分页.前箭头);
        Assert.Same(分页.GameObject.Get("控制面板/向右"), 分页.后箭头);
        Assert.Equal(("当前页", "总页"), (分页.T当前页数!.GameObject.Name, 分页.总页数!.GameObject.Name));

        // The page's rows stand above the page controls, inside the list.
        var 列表框 = 分页.GameObject.Transform.WorldRect;
        var 末行 = 分页.content.GetChild(3).Transform.WorldRect;
        var 控制 = 分页.控制面板!.Transform.WorldRect;
        // Each 100-high row takes up 110, so four rows make 440 before the height of the control
        // strip is added.
        Assert.Equal(4 * 110 + 翻页列表布局.控制区高, 列表框.Height, 3);
        // Either order passes, so the check holds whichever way world Y runs; the half unit
        // absorbs rounding.
        Assert.True(末行.Y + 末行.Height <= 控制.Y + 0.5f || 末行.Y >= 控制.Y + 控制.Height - 0.5f, $"{末行} overlaps {控制}");
        Assert.True(控制.Y >= 列表框.Y - 0.5f && 控制.Y + 控制.Height <= 列表框.Y + 列表框.Height + 0.5f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_popups_bottom_buttons_are_centred_as_a_group_inside_the_frame_without_touching(int 个数)
    {
        var 屏 = 界面搭建.全屏("屏");
        // The range keeps the first one or two entries, so the single-button case tests the
        // confirm button alone.
        var 按钮 = new[] { ("确定按钮", "确定", 按钮样式.主), ("取消按钮", "取消", 按钮样式.浅) }[..个数];
        var (页, 框) = 面板布局.按钮弹层("确认页面", 屏, new Vector2(560, 360), "确认", 按钮);
        屏.SetParent(层(UI层级.默认));
        Assert.False(页.ActiveSelf);
        // The popup is built hidden and has to be shown before the step whose layout is measured.
        页.SetActive(true);
        Host.Step();

        var 框区 = 框.Transform.WorldRect;
        var 区 = 按钮.Select(b => 框.Get(b.Item1).Transform.WorldRect).ToArray();
        // Middle of the span from the leftmost edge to the rightmost one, so the group is centred
        // and not each button; with one button it is that button's own middle.
        var 中 = (区.Min(r => r.X) + 区.Max(r => r.X + r.Width)) / 2;
        Assert.Equal(框区.X + (框区.Width / 2), 中, 1);
        Assert.All(区, r => Assert.True(r.X >= 框区.X && r.X + r.Width <= 框区.X + 框区.Width && r.Y >= 框区.Y && r.Y + r.Height <= 框区.Y + 框区.Height, $"{r} leaves {框区}"));
        if (个数 == 2)
        {
            // Relies on the buttons standing left to right in array order; the strict comparison
            // also rejects edges that meet.
            Assert.True(区[0].X + 区[0].Width < 区[1].X, "the two buttons touch");
        }
    }

    [Theory]
    [InlineData(1, false)] // one row: a short popup, nothing cut
    [InlineData(3, true)] // three rows over the popup's buttons
    [InlineData(40, false)] // more than the screen holds: as tall as it may be, the list scrolls
    public void A_popup_sized_to_its_rows_holds_them_between_its_title_bar_and_its_buttons_and_stays_inside_the_screen(int 行数, bool 有按钮)
    {
        var 屏 = 界面搭建.全屏("屏");
        var (页, 框) = 面板布局.弹层("页", 屏, new Vector2(560, 1200), "标题");
        var 按钮 = 有按钮 ? 面板布局.底部按钮(框, ("确定按钮", "确定", 按钮样式.主)) : [];
        var 要 = 面板布局.列表高(行数, 96, 6, 20, 最高: 2000);
        // 要 is the height the rows ask for and 得 the height granted once the frame is fitted. The
        // bottom buttons' height is passed in so that room is kept for them, and the list below
        // must be built with 得, not 要.
        var 得 = 面板布局.合身(框, 要, 有按钮 ? 面板布局.底部按钮高 : 0);
        var 列表 = 界面搭建.物体("列表", 框);
        // Anchor and pivot are both at the top middle, so the list hangs from 内容上距 below the
        // frame's top and grows downwards by 得.
        列表.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -面板布局.内容上距), new Vector2(500, 得), new Vector2(0.5f, 1));
        屏.SetParent(层(UI层级.默认));
        Host.Step();

        var 框区 = 框.Transform.WorldRect;
        var 屏区 = 屏.Transform.WorldRect;
        var 栏 = 框.Get("标题栏").Transform.WorldRect;
        var 列区 = 列表.Transform.WorldRect;
        Assert.True(框区.Y >= 屏区.Y && 框区.YMax <= 屏区.YMax, $"{框区} leaves {屏区}");
        Assert.True(栏.YMax <= 列区.Y + 0.5f || 栏.Y >= 列区.YMax - 0.5f, $"the title bar {栏} runs into the rows {列区}");
        Assert.True(列区.Y >= 框区.Y && 列区.YMax <= 框区.YMax, $"the rows {列区} leave the frame {框区}");
        foreach (var b in 按钮)
        {
            Assert.False(b.Transform.WorldRect.Overlaps(列区), "a button covers the rows");
        }

        // Only the 40-row case may be granted less than it asks for; with 1 or 3 rows the other
        // branch fails on 行数 > 10.
        if (要 <= 得)
        {
            // Sized to its content: no more than a margin of parchment under the rows.
            Assert.Equal(要, 得, 1);
            Assert.Equal(面板布局.内容上距 + 要 + (有按钮 ? 面板布局.底部按钮高 : 0) + 面板布局.内容下距, 框.Transform.Size.Y, 1);
        }
        else
        {
            Assert.True(行数 > 10 && 得 > 0);
        }
    }

    [Fact]
    public void An_explaining_popup_is_hidden_holds_its_text_and_closes_with_its_one_button()
    {
        var 屏 = 界面搭建.全屏("屏");
        var 页 = 面板布局.说明弹层("规则页面", 屏, new Vector2(580, 480), "规则", "规则文字", "一、二、三", "关闭规则按钮");

        Assert.False(页.ActiveSelf);
        Assert.Equal(UI基类.Tag面板, 页.Tag);
        Assert.Equal("一、二、三", 页.Get<Text>("框/规则文字").Value);
        // The button's label is its first child, so the text is read from there.
        Assert.Equal("知道了", 页.Get("框/关闭规则按钮").GetChild(0).GetComponent<Text>()!.Value);
    }

    [Fact]
    public void A_popup_given_a_close_name_carries_the_round_close_button_over_its_frames_corner()
    {
        var 屏 = 界面搭建.全屏("屏");
        var (_, 框) = 面板布局.弹层("页", 屏, new Vector2(400, 300), "标题", "关闭页按钮");
        // The same popup without a close name is the counter-case: no such button may appear in
        // it.
        var (_, 无关闭) = 面板布局.弹层("页二", 屏, new Vector2(400, 300), "标题");

        var 关 = 框.Get("关闭页按钮").GetComponent<Button>()!;
        Assert.True(关.IsCancel);
        // Anchor (1, 1) is the frame's top right corner, so the button stays there at whatever
        // size the frame has.
        Assert.Equal(new Vector2(1, 1), 关.Transform.AnchorMin);
        Assert.Null(无关闭.Find("关闭页按钮"));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 50)]
    public void A_text_field_binds_by_its_tag_keeps_its_limit_and_wraps_only_when_asked(bool 换行, int 上限)
    {
        var 屏 = 界面搭建.全屏("屏");
        var f = 输入框布局.构建("Input名字", 屏, "请输入", 上限: 上限, 换行: 换行);

        Assert.Equal(UI基类.Tag输入框, f.GameObject.Tag);
        Assert.Equal(上限, f.CharacterLimit);
        Assert.Equal(换行, f.TextComponent!.Wrap);
        Assert.Equal("请输入", ((Text)f.Placeholder!).Value);
    }

    [Fact]
    public void A_progress_bar_is_a_read_only_slider_whose_fill_follows_the_value()
    {
        var 屏 = 界面搭建.全屏("屏");
        var s = 进度条布局.构建("进度", 屏, 界面样式.翠色, 8, 6);
        // The groove is 400 wide, so a value of 0.25 must give a fill 100 wide.
        s.GameObject.位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 20));
        屏.SetParent(层(UI层级.默认));
        s.Value = 0.25f;
        Host.Step();

        Assert.False(s.Interactable);
        Assert.Equal(UI基类.TagSlider, s.GameObject.Tag);
        var 填 = s.GameObject.Get("填充");
        Assert.Equal(界面样式.翠色, 填.GetComponent<Image>()!.Color);
        Assert.Equal(400 * 0.25f, 填.Transform.WorldRect.Width, 1); // the slider sizes the fill along the groove
    }
}
