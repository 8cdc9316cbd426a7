/*
 * Plays through the local disciple screen: tabs, details, recruiting, manual training rolls and
 * timed automatic runs. 打开 clicks the entry on the home page, steps the host and returns the live
 * component; after that 按 invokes buttons and 发 posts the notifications that select a page, a
 * disciple or a soul stack. Expected values come from the screen's texts and visibility and from
 * the singletons 弟子Model and 资源管理器. Automatic runs move only when the test advances the host's
 * clock, so the attempt counts depend on the simulated time. Random rolls are seeded in the
 * constructor.
 */
using Client.Framework;
using Client.Local.Disciples;
using Client.Local.Training;
using Client.Player;
using Engine;
using Engine.Input;
using Engine.UI;

namespace Client.Tests.Local;

/// <summary>The local disciple screen from the local home page: tabs, details, recruit, training and auto-training.</summary>
[并行安全]
public sealed class 弟子UITests : IDisposable
{
    private readonly 本地测试场景 _s = new();

    public 弟子UITests()
    {
        普通随机.设置种子(11);
        _s.开宗立派();
    }

    public void Dispose()
    {
        普通随机.重置();
        _s.Dispose();
    }

    private 弟子UIBase 打开()
    {
        _s.Host.Click(_s.Host.Scene.Find("本地首页")!.FindDeep(弟子UI布局.界面名)!);
        _s.Host.Step();
        var ui = _s.管理器.UI已打开字典[弟子UI布局.界面名].GetComponent<弟子UIBase>()!;
        Assert.True(ui.GameObject.ActiveInHierarchy);
        return ui;
    }

    /// <summary>
    /// Invokes the handler directly, so it also runs for a button that is hidden at the time.
    /// </summary>
    private static void 按(弟子UIBase ui, string 名) => ui.Dic可操控按钮[名].OnClick.Invoke();

    /// <summary>
    /// Searches images, then buttons, then vertical lists, and throws if the name is in none of
    /// them. ActiveSelf is the object's own switch, so a hidden parent does not make the answer
    /// false.
    /// </summary>
    private static bool 显示(弟子UIBase ui, string 名) =>
        (ui.Dic可操控图片.TryGetValue(名, out var i) ? i.GameObject
            : ui.Dic可操控按钮.TryGetValue(名, out var b) ? b.GameObject
            : ui.Dic可操控纵向滚动条[名].GameObject).ActiveSelf;

    private static string 字(弟子UIBase ui, string 名) => ui.Dic可操控文字[名].Value;

    /// <summary>
    /// Null means that no hint is showing, which the tests can tell apart from a hint with empty
    /// text.
    /// </summary>
    private static string? 提示 => UI提示C.instance?.获得UIOBJ is { ActiveSelf: true } o ? o.GetChild(0).GetComponent<Text>()!.Value : null;

    private static void 发(string 事件, int id) => NotificationCenter.DefaultCenter.PostNotification(null, 事件, id);

    /// <summary>
    /// Gives all four stats one value so that a test can then lower a single one. The record
    /// belongs to the roster, so later writes to it reach the screen's calculations.
    /// </summary>
    private static 弟子Data 弟子(int id = 1021, float 各 = 500, int 潜力 = 300)
    {
        弟子Model.instance.add弟子(id);
        var d = 弟子Model.instance.getId获取当前已有弟子(id);
        (d.Hp总, d.Atk总, d.Def总, d.NeiL总, d.潜力值) = (各, 各, 各, 各, 潜力);
        return d;
    }

    private string[] 可见列表(弟子UIBase ui) => [.. 弟子UI布局.列表.Select(l => l.名).Where(n => 显示(ui, n))];

    [Theory]
    [InlineData(0, "VSCR_培养")]
    [InlineData(7, "VSCR_共修")]
    [InlineData(6, "VSCR_招募")]
    [InlineData(8, null)]
    public void Tabs_show_one_list_by_number(int 页, string? 列表)
    {
        弟子(1021);
        var ui = 打开();
        // Page 0 posts nothing and so checks the list the screen opens with; 8 has no list, and
        // all of them must then be hidden.
        if (页 > 0)
        {
            发("打开当前列表", 页);
        }

        Assert.Equal(列表 is null ? [] : [列表], 可见列表(ui));
        // The tab row holds its seven entries, each opening its list by number.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], 弟子Model.instance.Btn弟子List.Select(b => b.id));
    }

    [Fact]
    public void The_tab_row_opens_a_list_and_the_back_button_and_escape_close_the_screen()
    {
        弟子(1021);
        var ui = 打开();
        var 页签 = ui.Dic可操控横向滚动条["HSCR_弟子按钮列表"].GameObject.GetComponentsInChildren<ItemRender>().First(r => r.dataT.id == 2);
        页签.点击方法(0);
        Assert.Equal(["VSCR_修炼"], 可见列表(ui));

        按(ui, "BTN_返回");
        Assert.False(ui.GameObject.ActiveSelf);

        打开();
        // The key is only handled in the following step, so both calls are needed before the
        // check.
        _s.Host.PressKey(Key.Escape);
        _s.Host.Step();
        Assert.False(ui.GameObject.ActiveSelf);
    }

    [Fact]
    public void Details_read_the_disciples_own_texts_and_show_no_talent_art_when_it_has_none()
    {
        var d = 弟子(1021);
        var ui = 打开();

        发("查看弟子信息", 1021);

        Assert.True(显示(ui, "IMG_弟子详情父物体"));
        Assert.Equal((d.弟子介绍, "黄蓉", "无天赋武功"), (字(ui, "TEXT_弟子详情简介"), 字(ui, "TEXT_弟子详情名字"), 字(ui, "TEXT_弟子天赋武功名字")));
        // The talent panel still opens for a disciple without a talent art, but its texts must be
        // empty.
        按(ui, "BTN_弟子天赋武功");
        Assert.True(显示(ui, "IMG_弟子天赋武功父物体"));
        Assert.Equal((string.Empty, string.Empty), (字(ui, "TEXT_弟子武功名字"), 字(ui, "TEXT_弟子武功攻击强度")));
        按(ui, "BTN_弟子武功详情关闭1");
        按(ui, "BTN_弟子详情关闭");
        Assert.False(显示(ui, "IMG_弟子天赋武功父物体") || 显示(ui, "IMG_弟子详情父物体"));
    }

    [Fact]
    public void A_refused_recruit_shows_its_hint_and_no_popup_and_a_recruit_shows_the_new_disciple()
    {
        弟子Model.instance.add弟子魂魄(1001, 10);
        var ui = 打开();
        发("查看魂魄信息", 1001);
        Assert.Equal((true, false, "小龙女"), (显示(ui, "BTN_弟子魂魄详情中关闭"), 显示(ui, "BTN_弟子魂魄招募"), 字(ui, "TEXT_弟子魂魄详情名字")));

        // The button is hidden with 10 souls, yet its handler is called anyway: the refusal must
        // come from the handler itself and leave the stack at 10.
        按(ui, "BTN_弟子魂魄招募");
        Assert.Equal("魂魄不足,无法招募", 提示);
        Assert.False(显示(ui, "IMG_招募魂魄弹出框"));
        Assert.Equal(10, 弟子Model.instance.getId获取当前已有魂魄(1001).魂魄数);

        弟子Model.instance.add弟子魂魄(1001, 20);
        // Posted again so that the open panel reads the stack, now 30, and offers the recruit
        // button.
        发("查看魂魄信息", 1001);
        Assert.True(显示(ui, "BTN_弟子魂魄招募"));
        按(ui, "BTN_弟子魂魄招募");
        Assert.True(显示(ui, "IMG_招募魂魄弹出框"));
        Assert.Equal("小龙女", 字(ui, "TEXT_招募魂魄详情名字"));
        Assert.True(弟子Model.instance.is拥有弟子(1001));
    }

    [Fact]
    public void A_soul_stack_without_a_portrait_or_figures_shows_its_disciples()
    {
        // As a restored stack is: a count, nothing else.
        弟子Model.instance.弟子魂魄List.Add(new 弟子魂魄Data { id = 2002, 魂魄数 = 30, 品质 = 弟子品质.乙, 招募情况 = 招募情况.可招募 });
        var ui = 打开();
        发("查看魂魄信息", 2002);

        // None of these values is in the stack added above, so the panel has to take the name and
        // figures from the disciple's definition.
        Assert.Equal(("狂父", "血：130", "功：135", "防：155", "内：130", "身价：106"),
            (字(ui, "TEXT_弟子魂魄详情名字"), 字(ui, "TEXT_弟子魂魄详情血量"), 字(ui, "TEXT_弟子魂魄详情攻击力"), 字(ui, "TEXT_弟子魂魄详情防守"), 字(ui, "TEXT_弟子魂魄详情内力"), 字(ui, "TEXT_弟子魂魄身价")));
        Assert.NotNull(ui.Dic可操控图片["IMG_弟子魂魄图片"].Sprite);
        Assert.NotSame(Engine.SpriteLibrary.Blank, ui.Dic可操控图片["IMG_弟子魂魄图片"].Sprite);

        按(ui, "BTN_弟子魂魄招募");
        Assert.True(弟子Model.instance.is拥有弟子(2002));
    }

    [Fact]
    public void A_roll_moves_whole_points_and_giving_up_keeps_the_pills_paid()
    {
        // Only defence can give, 2.7 of it: at ten trainings the move is its whole part, and no potential is left.
        var d = 弟子(1021, 0.5f, 0);
        d.Def总 = 2.7f;
        var ui = 打开();
        发("培养弟子", 1021);
        按(ui, "BTN_普通培养十次");

        按(ui, "BTN_正式培养");

        // Attribute 3 is defence, the only stat with a whole point to give. Of its 2.7 two points
        // move, and with no potential none is spent.
        Assert.Equal((3, 2, 0), (ui.减少属性, ui.总平移数量, ui.总潜力消耗数量));
        // Ten trainings cost 5 pills each, so the starting 100 drop to 50 before the roll is
        // accepted or given up.
        Assert.Equal(50, 资源管理器.instance.培养丹);
        Assert.Equal((true, false), (显示(ui, "BTN_培养接受"), 显示(ui, "BTN_正式培养")));
        Assert.Equal("<color=#9A2E24>-2</color>", 字(ui, "TEXT_DefT"));
        按(ui, "BTN_培养放弃");
        // Giving up leaves the stats as they were: the other three still sum to 1.5, hence 0.5
        // after subtracting 1. The 50 pills are not returned.
        Assert.Equal((2.7f, 0.5f, 50), (d.Def总, d.Hp总 + d.Atk总 + d.NeiL总 - 1f, 资源管理器.instance.培养丹));

        按(ui, "BTN_正式培养");
        // The receiving stat is drawn at random, so it is noted before accepting in order to check
        // the right one: 0.5 + 2 = 2.5, while defence falls to 0.7.
        var 加 = ui.增加属性;
        按(ui, "BTN_培养接受");
        Assert.Equal(0.7f, d.Def总, 3);
        Assert.Equal(2.5f, 弟子Model.instance.根据培养num返回弟子攻防血内(1021, 加), 3);
        Assert.Equal(0, 资源管理器.instance.培养丹);

        按(ui, "BTN_正式培养");
        Assert.Equal("培养丹不足", 提示);
    }

    [Fact]
    public void A_roll_with_nothing_to_give_is_refused_and_spends_nothing()
    {
        // The potential of 300 does not help here: no stat holds a whole point to lower, so the
        // roll is refused before pills are taken.
        弟子(1021, 0.5f);
        var ui = 打开();
        发("培养弟子", 1021);

        按(ui, "BTN_正式培养");

        Assert.Equal(100, 资源管理器.instance.培养丹);
        Assert.False(显示(ui, "BTN_培养接受"));
        Assert.NotNull(提示);
    }

    /// <summary>Opens the set-up with every condition accepted.</summary>
    private static void 设定(弟子UIBase ui, bool 潜力停 = false)
    {
        按(ui, "BTN_自动培养");
        foreach (var t in ui.GameObject.GetComponentsInChildren<自动培养按钮C>())
        {
            t.button!.OnClick.Invoke();
        }

        // The stop at zero potential is on when the set-up opens, so this click switches it off
        // for the runs that should not end that way.
        if (!潜力停)
        {
            按(ui, "BTN_潜力为零停止");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    public void Three_batches_of_five_run_fifteen_attempts_a_fifth_of_a_second_apart(int 倍数)
    {
        // Enough for the dearer row: 15 attempts of ten trainings at 5 pills cost 750 and leave
        // 250.
        资源管理器.instance.培养丹 = 1000;
        弟子(1021);
        var ui = 打开();
        发("培养弟子", 1021);
        if (倍数 == 10)
        {
            按(ui, "BTN_普通培养十次");
        }

        设定(ui);
        // The set-up starts at one batch of five attempts; two more make fifteen.
        按(ui, "BTN_加一培养丹");
        按(ui, "BTN_加一培养丹");
        Assert.Equal(("15", (15 * 5 * 倍数).ToString(System.Globalization.CultureInfo.InvariantCulture) + "/1000"), (字(ui, "TEXT_自动培养次数"), 字(ui, "TEXT_所需培养丹")));

        按(ui, "BTN_开始培养");
        Assert.True(显示(ui, "IMG_自动培养进行obj"));
        // The first attempt runs inside the start click, so the count is already 1 before any time
        // passes. Each further 0.2 seconds must add exactly one.
        for (var k = 1; k <= 15; k++)
        {
            Assert.Equal(k, ui.自动培养累积次数);
            _s.Host.Advance(0.2f);
        }

        _s.Host.Step(3);
        Assert.Equal(15, ui.自动培养累积次数);
        Assert.Equal(1000 - (15 * 5 * 倍数), 资源管理器.instance.培养丹);
        Assert.True(显示(ui, "IMG_结束自动培养obj"));
        Assert.False(显示(ui, "IMG_自动培养进行obj"));
        // Reaching the end does not clear the running flag; only closing the result panel does,
        // and that also restores the button's label.
        Assert.True(ui.是否开始自动培养);

        按(ui, "BTN_关闭结束自动培养obj");
        Assert.False(ui.是否开始自动培养);
        Assert.Equal("培养", ui.Dic可操控按钮["BTN_正式培养"].GameObject.GetChild(0).GetComponent<Text>()!.Value);
    }

    [Fact]
    public void The_potential_stop_refuses_a_start_without_potential_and_ends_a_run_that_spends_none()
    {
        var d = 弟子(1021, 500, 0);
        var ui = 打开();
        发("培养弟子", 1021);
        设定(ui, 潜力停: true);
        按(ui, "BTN_开始培养");
        Assert.Equal(("当前弟子已经没有潜力", false), (提示, ui.是否开始自动培养));

        // Two points let the run start but are soon used up.
        d.潜力值 = 2;
        按(ui, "BTN_开始培养");
        _s.Host.Advance(1.5f);

        Assert.True(显示(ui, "IMG_结束自动培养obj"));
        Assert.Equal(0, d.潜力值);
        // 1.5 seconds would be long enough for more than three attempts, so a count of 2 or 3
        // shows that the spent potential ended the run.
        Assert.InRange(ui.自动培养累积次数, 2, 3);
        Assert.Equal("弟子潜力值消耗完,退出自动培养", 提示);
    }

    [Fact]
    public void A_run_with_nothing_left_to_lower_ends_before_its_first_attempt()
    {
        var d = 弟子(1021);
        d.Hp总 = 0.5f;
        var ui = 打开();
        发("培养弟子", 1021);
        按(ui, "BTN_自动培养");
        // Accepts just one condition that lowers attribute 1, health, which stands at 0.5. Nothing
        // can be taken from it, so the run is over before it begins.
        ui.GameObject.GetComponentsInChildren<自动培养按钮C>().First(t => t.减少属性 == 1).button!.OnClick.Invoke();

        按(ui, "BTN_开始培养");

        Assert.Equal(("培养完成,请重新选择弟子或培养条件", false, 0), (提示, ui.是否开始自动培养, ui.自动培养累积次数));
        Assert.False(显示(ui, "IMG_结束自动培养obj"));
        Assert.Equal(100, 资源管理器.instance.培养丹);
    }

    [Fact]
    public void Stopping_drops_the_pending_wait()
    {
        弟子(1021);
        var ui = 打开();
        发("培养弟子", 1021);
        设定(ui);

        按(ui, "BTN_开始培养");
        _s.Host.Advance(1.1f);
        // The count is noted at the stop and compared after three more seconds; the pills must
        // match it too, at 5 for each attempt.
        var 已做 = ui.自动培养累积次数;
        按(ui, "BTN_停止培养");
        _s.Host.Advance(3);

        Assert.Equal(已做, ui.自动培养累积次数);
        Assert.True(显示(ui, "IMG_结束自动培养obj"));
        Assert.Equal(100 - (已做 * 5), 资源管理器.instance.培养丹);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(12)]
    public void The_training_list_ends_with_a_picture_and_what_to_do_next_while_its_rows_leave_room(int 人数)
    {
        foreach (var id in Enumerable.Range(1021, 人数))
        {
            弟子(id);
        }

        var ui = 打开();
        _s.Host.Step();
        var 列表 = ui.Dic可操控纵向滚动条["VSCR_培养"].GameObject;
        var 尾 = 列表.Find("列表尾")!;
        // The end picture is a child of the list and not one of its data rows, so this count has
        // to equal the number of disciples.
        var 行数 = 列表.GetComponent<Scroll框架>()!.dataList!.Count;
        Assert.Equal(人数, 行数);

        // An empty or short list shows it; twelve rows fill the view, and it stays hidden.
        Assert.Equal(人数 < 12, 尾.ActiveInHierarchy);
        // Positions run downwards as negative Y, hence the sign change below. With one row of 132
        // the end has to stand at least 132 under the top.
        if (尾.ActiveInHierarchy)
        {
            Assert.Contains("到「招募」页以魂魄招募弟子, 再回来培养", _s.Host.VisibleTexts(列表));
            // It stands under the last row, never over one.
            Assert.True(-尾.Transform.AnchoredPosition.Y >= 行数 * 132, "the end covers a row");
        }
    }
}
