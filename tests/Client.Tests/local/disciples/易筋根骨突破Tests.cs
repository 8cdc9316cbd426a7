/*
 * Exercises the tendon, root-bone and breakthrough pages for disciple 1021, who is added to a
 * freshly founded local game. A test first sets up the disciple, silver and items, then opens the
 * page with the id as its text, presses buttons by name and compares the shown texts with the
 * model and the stock. Setup comes before opening because the page takes its figures from that
 * state. On the tendon page, laid items are a preview that touches neither silver nor stock until
 * the practice button is pressed.
 */
using Client.Framework;
using Client.Local.Disciples;
using Client.Local.Shop;
using Client.Player;
using Engine;
using Engine.UI;

namespace Client.Tests.Local;

/// <summary>The tendon, root-bone and breakthrough pages of one disciple, opened by name in a local game.</summary>
[并行安全]
public sealed class 易筋根骨突破Tests : IDisposable
{
    private const int 弟子 = 1021;
    private readonly 本地测试场景 _s = new();

    public 易筋根骨突破Tests()
    {
        普通随机.设置种子(7);
        _s.开宗立派();
        弟子Model.instance.add弟子(弟子);
    }

    public void Dispose()
    {
        普通随机.重置();
        _s.Dispose();
    }

    /// <summary>
    /// Looked up on each use, so assertions read the model's current entry.
    /// </summary>
    private static 弟子Data D => 弟子Model.instance.getId获取当前已有弟子(弟子);

    private T 打开<T>(string 名, string 文本) where T : UIBase
    {
        _s.管理器.OpenUI(名, 文本);
        _s.Host.Step();
        return _s.管理器.UI已打开字典[名].GetComponent<T>()!;
    }

    private static void 按(UIBase ui, string 名) => ui.Dic可操控按钮[名].OnClick.Invoke();

    private static string 字(UIBase ui, string 名) => ui.Dic可操控文字[名].Value;

    /// <summary>
    /// Tries the buttons first and then the images; a name found in neither throws, so a mistyped
    /// name cannot pass as hidden.
    /// </summary>
    private static bool 显示(UIBase ui, string 名) =>
        (ui.Dic可操控按钮.GetValueOrDefault(名)?.GameObject ?? ui.Dic可操控图片.GetValueOrDefault(名)?.GameObject)!.ActiveInHierarchy;

    /// <summary>
    /// Gives the first visible line of the hint panel, or an empty text while the panel is off, so
    /// no hint compares as a plain mismatch instead of throwing.
    /// </summary>
    private string 提示 => UI提示C.instance!.获得UIOBJ!.ActiveSelf ? _s.Host.VisibleTexts(UI提示C.instance.获得UIOBJ)[0] : string.Empty;

    /// <summary>
    /// Takes the value text of the four attribute rows by position in the tree; a change in the row
    /// layout breaks these indexes.
    /// </summary>
    private static List<string> 格(GameObject grid) => [.. Enumerable.Range(0, 4).Select(r => grid.GetChild(r).GetChild(0).GetChild(1).GetComponent<Text>()!.Value)];

    // ---- tendon -------------------------------------------------------------------------------------------

    [Fact]
    public void A_stage_not_comprehended_lists_its_conditions_met_in_green_and_unmet_in_red()
    {
        // Enough experience to pass level 20, while the breakthrough level stays 0: one condition
        // is met and the other is not. The refresh on the next step must follow the gain, as it is
        // handed the new level.
        弟子Model.instance.add弟子经验值(弟子, 100_000);
        弟子Model.instance.更新当前易筋领悟状态(弟子, 易筋更新枚举.弟子等级, D.等级);
        var ui = 打开<易筋UIBase>(易筋UI布局.界面名, "1021");

        Assert.Equal(("未领悟", "领悟第一式"), (字(ui, "TEXT_易筋状态"), 字(ui, "TEXT_招式领悟")));
        var 行 = ui.招式满足条件Grid!.Children.Select(o => o.GetComponent<Text>()!).ToList();
        Assert.Equal(["弟子等级达到20级", "弟子突破达到1层", string.Empty], 行.Select(t => t.Value));
        Assert.Equal((本地弟子界面.满足色, 本地弟子界面.不满足色), (行[0].Color, 行[1].Color));

        // The open-practice button of such a stage is there but does nothing.
        按(ui, "BTN_打开易筋修炼");
        Assert.False(ui.招式修炼obj!.ActiveSelf);
    }

    [Fact]
    public void The_preview_spends_each_threshold_as_practice_does_and_practice_gives_what_it_showed()
    {
        资源管理器.instance.银两 = 10_000_000;
        // Exactly the 73 items laid below; the stock stays at 73 while they are on the table.
        本地道具库存.instance.加(道具名录.易筋锻骨丸id, 73);
        var s = D.弟子易筋数据[0];
        s.易筋修炼情况 = 易筋满足枚举.领悟;
        var ui = 打开<易筋UIBase>(易筋UI布局.界面名, "1021");
        Assert.Equal("修炼", 字(ui, "TEXT_易筋状态"));
        按(ui, "BTN_打开易筋修炼");
        Assert.Equal(("拱手环抱", "修炼满进度可增加基础血量5点", "0/350", "层次:0"), (字(ui, "TEXT_易筋招式"), 字(ui, "TEXT_易筋招式条件"), 字(ui, "TEXT_修炼进度"), 字(ui, "TEXT_易筋招式层次")));

        // 72 items of 5: 360 passes the first threshold (350) and leaves 10 of 375; one more: 15 of 375.
        for (var i = 0; i < 72; i++)
        {
            按(ui, "BTN_放入易筋道具");
        }

        // 72 items at 10,000 silver apiece show 720,000.
        Assert.Equal(("10/375", "层次:1", "720000"), (字(ui, "TEXT_修炼进度"), 字(ui, "TEXT_易筋招式层次"), 字(ui, "TEXT_易筋消耗银两")));
        按(ui, "BTN_放入易筋道具");
        Assert.Equal("15/375", 字(ui, "TEXT_修炼进度"));
        按(ui, "BTN_取出易筋道具");
        按(ui, "BTN_取出易筋道具");
        // Taking two out leaves 71 items, or 355 points: 350 pay for level 1 and 5 remain. The
        // preview must work backwards as exactly as forwards.
        Assert.Equal(("5/375", "层次:1"), (字(ui, "TEXT_修炼进度"), 字(ui, "TEXT_易筋招式层次")));

        按(ui, "BTN_易筋修炼");
        Assert.Equal((1, 5), (s.Now易筋等级, s.Now_修炼进度));
        // After practice the page shows the stored state with a cost of 0, so the same points are
        // not previewed a second time.
        Assert.Equal(("5/375", "层次:1", "0"), (字(ui, "TEXT_修炼进度"), 字(ui, "TEXT_易筋招式层次"), 字(ui, "TEXT_易筋消耗银两")));
        Assert.Equal("+5", 格(ui.一级属性Grid!)[2]);
        // Practice charged what the page showed for the 71 items laid (355 points × 2000) and took the items.
        Assert.Equal((10_000_000 - 710_000, 2, 71), (资源管理器.instance.银两, 本地道具库存.instance.数量(道具名录.易筋锻骨丸id), D.消耗.num_易筋锻骨丸));
    }

    [Fact]
    public void Practice_that_reaches_the_top_level_shows_the_finished_stage_with_no_gain_text()
    {
        资源管理器.instance.银两 = 10_000_000;
        本地道具库存.instance.加(道具名录.易筋锻骨丸id, 110);
        var s = D.弟子易筋数据[0];
        s.易筋修炼情况 = 易筋满足枚举.领悟;
        // One level below the top, so that a single threshold finishes the stage.
        s.Now易筋等级 = 7;
        var ui = 打开<易筋UIBase>(易筋UI布局.界面名, "1021");
        按(ui, "BTN_打开易筋修炼");
        var 收到 = new List<string>();
        var o = new GameObject("听者");
        _s.Host.Scene.AddRoot(o);
        // The listener counts how often the page announces that no more items can be added.
        NotificationCenter.DefaultCenter.AddObserver(o.AddComponent(new 听者(收到)), "通知不可添加道具");

        // The last level needs 350 + 7 × 25 = 525: 105 items of 5 reach it; items beyond are ignored.
        for (var i = 0; i < 110; i++)
        {
            按(ui, "BTN_放入易筋道具");
        }

        // One notice in 110 presses: the surplus presses do not repeat it, and the points stay at
        // 525.
        Assert.Equal(("层次:8", 1), (字(ui, "TEXT_易筋招式层次"), 收到.Count));
        Assert.Equal(105 * 5, 弟子Model.instance.get易筋道具经验加成());

        按(ui, "BTN_易筋修炼");
        Assert.Equal((8, 易筋满足枚举.已修炼完成), (s.Now易筋等级, s.易筋修炼情况));
        Assert.True(显示(ui, "IMG_修炼完成"));
        Assert.False(显示(ui, "BTN_打开易筋修炼"));
        Assert.Equal(string.Empty, 字(ui, "TEXT_易筋招式条件"));
    }

    /// <summary>
    /// AddObserver receives the component and a name but no delegate, so this method has to keep
    /// the notification's name to be called.
    /// </summary>
    private sealed class 听者(List<string> 收到) : Component
    {
        public void 通知不可添加道具(Notification n) => 收到.Add(n.name);
    }

    [Fact]
    public void Laying_an_item_without_the_silver_is_refused_with_a_hint()
    {
        // One silver short of the 10,000 that a single item costs, with items to spare, so silver
        // alone causes the refusal.
        资源管理器.instance.银两 = 9_999;
        本地道具库存.instance.加(道具名录.易筋锻骨丸id, 5);
        D.弟子易筋数据[0].易筋修炼情况 = 易筋满足枚举.领悟;
        var ui = 打开<易筋UIBase>(易筋UI布局.界面名, "1021");
        按(ui, "BTN_打开易筋修炼");

        按(ui, "BTN_放入易筋道具");

        Assert.Equal("玄石不足", 提示);
        Assert.Equal(0, 弟子Model.instance.get易筋道具经验加成());
    }

    /// <summary>
    /// Silver is ample in both rows, so the stock sets the limit: with none held the first press is
    /// refused, and with 3 held five presses lay just 3, or 15 points. A null hint means that the
    /// test goes on to the practice step.
    /// </summary>
    [Theory]
    [InlineData(0, 1_000_000, "易筋锻骨丸不足")]
    [InlineData(3, 1_000_000, null)]
    public void Laying_is_bounded_by_the_items_held_and_practice_refused_for_silver_spends_nothing(int 持有, long 银两, string? 拒绝)
    {
        资源管理器.instance.银两 = 银两;
        本地道具库存.instance.加(道具名录.易筋锻骨丸id, 持有);
        D.弟子易筋数据[0].易筋修炼情况 = 易筋满足枚举.领悟;
        var ui = 打开<易筋UIBase>(易筋UI布局.界面名, "1021");
        按(ui, "BTN_打开易筋修炼");
        for (var i = 0; i < 5; i++)
        {
            按(ui, "BTN_放入易筋道具");
        }

        Assert.Equal(持有 * 5, 弟子Model.instance.get易筋道具经验加成());
        if (拒绝 != null)
        {
            Assert.Equal(拒绝, 提示);
            return;
        }

        // The silver goes before the practice: with less than the 30000 shown, nothing is spent or gained.
        资源管理器.instance.银两 = 29_999;
        按(ui, "BTN_易筋修炼");
        Assert.Equal("玄石不足", 提示);
        Assert.Equal((29_999, 3, 0), (资源管理器.instance.银两, 本地道具库存.instance.数量(道具名录.易筋锻骨丸id), D.弟子易筋数据[0].Now_修炼进度));
    }

    [Fact]
    public void The_one_key_panel_names_the_tendon_item_and_counts_what_the_catalogue_holds()
    {
        资源管理器.instance.银两 = 10_000_000;
        // A count of training pills that differs from the item stock: if the panel read the wrong
        // store, it would show 77 instead of 0.
        资源管理器.instance.培养丹 = 77;
        D.弟子易筋数据[0].易筋修炼情况 = 易筋满足枚举.领悟;
        var ui = 打开<易筋UIBase>(易筋UI布局.界面名, "1021");
        按(ui, "BTN_打开易筋修炼");

        按(ui, "BTN_易筋一键修炼");
        Assert.Equal(("拥有易筋锻骨丸:0", "0"), (字(ui, "TEXT_拥有数量"), 字(ui, "TEXT_物品数量")));
        按(ui, "BTN_加一物品数量");
        // The amount is capped by what is held, so with none in stock plus one stays at 0.
        Assert.Equal("0", 字(ui, "TEXT_物品数量"));
        按(ui, "BTN_关闭一键修炼面板");
        Assert.False(显示(ui, "IMG_一键修炼obj"));
    }

    [Theory]
    [InlineData(易筋UI布局.界面名)]
    [InlineData(根骨UI布局.界面名)]
    [InlineData(突破UI布局.界面名)]
    public void An_opening_text_that_is_no_number_opens_the_page_empty_with_a_log_line(string 名)
    {
        var ui = 打开<UIBase>(名, "黄蓉");

        Assert.True(ui.GameObject.ActiveInHierarchy);
        Assert.DoesNotContain("黄蓉", _s.Host.VisibleTexts(ui.GameObject));
        Assert.Contains(_s.日志.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("打开文本不是数字", StringComparison.Ordinal));
        // Pressing the visible buttons without a disciple must not throw. The return button is
        // left out because it would close the page, and the list is copied first since a press may
        // switch objects on or off.
        foreach (var b in ui.Dic可操控按钮.Values.Where(b => b.GameObject.ActiveInHierarchy && b.GameObject.Name != UIBase.返回按钮名).ToList())
        {
            b.OnClick.Invoke();
        }
    }

    // ---- root bones ---------------------------------------------------------------------------------------

    [Fact]
    public void The_root_bone_page_shows_the_level_bar_and_gains_and_training_is_refused_without_stones()
    {
        // Level 3 trains for 2 × 3 = 6 stones and needs 3 × 120 = 360 points, so 90 points fill a
        // quarter of the bar.
        D.根骨等级 = 3;
        D.now_根骨经验 = 90;
        D.根骨atk = 620;
        var ui = 打开<根骨UIBase>(根骨UI布局.界面名, "1021");

        Assert.Equal(("黄蓉", "3", "6", "90/360"), (字(ui, "TEXT_根骨弟子名字"), 字(ui, "TEXT_弟子根骨等级"), 字(ui, "TEXT_弟子根骨当前消耗"), 字(ui, "TEXT_弟子根骨经验")));
        Assert.Equal(0.25f, ui.Dic可操控图片["IMG_弟子经验条"].FillAmount, 3);
        Assert.Equal(["+62", "+62", "+78", "+44"], 格(ui.根骨当前属性Grid!));
        // The rows grow in equal steps: 62 is 2 × 31 and 93 is 3 × 31, and likewise 39 and 22 for
        // the last two rows.
        Assert.Equal(["+93", "+93", "+117", "+66"], 格(ui.根骨下级属性Grid!));
        // The next level adds 310 to the attack share, the same step the training test finds
        // between levels 1 and 2.
        Assert.Equal("620 → 930", 格(ui.弟子根骨属性Grid!)[0]);

        按(ui, "BTN_修炼根骨");
        Assert.Equal("根骨石不足", 提示);
        按(ui, "BTN_一键修炼根骨");
        // Neither button may add progress when the stones are missing.
        Assert.Equal((3, 90), (D.根骨等级, D.now_根骨经验));
    }

    [Fact]
    public void A_training_pays_twice_the_level_in_root_stones_and_one_key_trains_until_the_level_rises()
    {
        本地道具库存.instance.加(道具名录.根骨石id, 5);
        var ui = 打开<根骨UIBase>(根骨UI布局.界面名, "1021");

        按(ui, "BTN_修炼根骨");
        // At level 1 a training costs 2 stones and gives 2 points; the stones spent are also
        // recorded on the disciple.
        Assert.Equal((2, 3, 2), (D.now_根骨经验, 本地道具库存.instance.数量(道具名录.根骨石id), D.消耗.根骨石));
        按(ui, "BTN_一键修炼根骨");
        // One more training fits (two stones), then one stone is left: the button stops there.
        Assert.Equal((4, 1), (D.now_根骨经验, 本地道具库存.instance.数量(道具名录.根骨石id)));
        按(ui, "BTN_修炼根骨");
        Assert.Equal(("根骨石不足", 4), (提示, D.now_根骨经验));

        // Near the need, one key trains up to the next level and no further.
        本地道具库存.instance.加(道具名录.根骨石id, 99);
        D.now_根骨经验 = 118;
        var 攻 = D.Atk总;
        按(ui, "BTN_一键修炼根骨");
        // One training is enough: 118 + 2 = 120. From 1 + 99 stones just 2 are paid, although 98
        // more could have bought further trainings.
        Assert.Equal((2, 0, 98), (D.根骨等级, D.now_根骨经验, 本地道具库存.instance.数量(道具名录.根骨石id)));
        Assert.Equal(攻 + 310, D.Atk总);
        Assert.Equal("4", 字(ui, "TEXT_弟子根骨当前消耗"));
    }

    // ---- breakthrough -------------------------------------------------------------------------------------

    [Theory]
    [InlineData(0, 45)]
    [InlineData(1, 60)]
    [InlineData(4, 105)]
    public void Breakthrough_needs_forty_five_souls_and_fifteen_more_a_level(int L, int 需)
    {
        D.突破等级 = L;
        var ui = 打开<突破UIBase>(突破UI布局.界面名, "1021");

        Assert.Equal("需要魂魄: " + 需, 字(ui, "TEXT_所需魂魄"));
        Assert.Equal(("层次:" + L, "层次:" + (L + 1)), (字(ui, "TEXT_武学层次"), 字(ui, "TEXT_武学下级层次")));
        // The preview is today's potential plus the disciple's own gain per breakthrough, so it
        // holds whatever that gain is.
        Assert.Equal("潜力:" + (D.潜力值 + D.each_突破潜力), 字(ui, "TEXT_当前下级潜力"));
    }

    [Fact]
    public void A_breakthrough_takes_the_souls_shown_and_is_refused_with_a_hint_when_they_fall_short()
    {
        弟子Model.instance.add弟子魂魄(弟子, 50);
        var ui = 打开<突破UIBase>(突破UI布局.界面名, "1021");
        Assert.Equal(("品质甲", "拥有黄蓉魂魄:50"), (字(ui, "TEXT_突破弟子品质"), 字(ui, "TEXT_突破弟子拥有数量")));

        按(ui, "BTN_突破");
        // 50 - 45 leaves 5, and the page moves on to the next price of 60 without being reopened,
        // so the second press falls short.
        Assert.Equal((1, 5), (D.突破等级, 弟子Model.instance.getId获取当前已有魂魄(弟子).魂魄数));
        Assert.Equal("需要魂魄: 60", 字(ui, "TEXT_所需魂魄"));

        按(ui, "BTN_突破");
        Assert.Equal("所需魂魄不足", 提示);
        Assert.Equal(1, D.突破等级);

        // The two panels share the page, so opening one has to hide the other.
        按(ui, "BTN_打开武学自悟界面");
        Assert.False(ui.突破父物体obj!.ActiveSelf);
        Assert.True(ui.武学境界父物体obj!.ActiveSelf);
    }

    [Fact]
    public void A_disciple_without_pictures_opens_the_breakthrough_page_without_one()
    {
        // With an empty picture list the page must leave the portrait unset rather than index into
        // it, and still fill in the texts.
        D.List弟子icon = [];
        var ui = 打开<突破UIBase>(突破UI布局.界面名, "1021");

        Assert.Null(ui.Dic可操控图片["IMG_突破人物头像"].Sprite);
        Assert.Equal("黄蓉", 字(ui, "TEXT_突破弟子名字"));
    }

    [Fact]
    public void The_disciple_screen_opens_the_three_pages_by_their_names()
    {
        _s.管理器.OpenUI(弟子UI布局.界面名);
        _s.Host.Step();
        // The disciple screen has to be open first, since the events are sent with no page
        // addressed. The id travels as a number here, and the opened page is checked by its own
        // name; the last pair leads to a placeholder page.
        foreach (var (事件, 名) in new[] { ("弟子易筋", 易筋UI布局.界面名), ("弟子根骨", 根骨UI布局.界面名), ("弟子突破", 突破UI布局.界面名), ("弟子阅历升级", "阅历升级UI") })
        {
            NotificationCenter.DefaultCenter.PostNotification(null, 事件, 弟子);
            Assert.True(_s.管理器.UI已打开字典.GetValueOrDefault(名) is { ActiveInHierarchy: true }, 名);
        }
    }
}
