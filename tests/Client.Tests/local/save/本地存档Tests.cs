/*
 * Checks that the local game's state survives a save and a restart, and that bad saves are clamped
 * or reported. 重开 carries the restart tests: it plays one scene on a temporary folder, disposes
 * it, and opens a second on the same folder with the clock three seconds on; values needed on both
 * sides travel in captured locals. The other tests put a prepared save file in the folder before
 * the scene opens, so that loading meets it. Results are read from the shared model instances,
 * from the log through 存档告警, and from the notice panel through 告示留到关闭.
 */
using System.Text.Json.Nodes;
using Client.Framework;
using Client.Local.Disciples;
using Client.Local.Drops;
using Client.Local.Encounters;
using Client.Local.Equipment;
using Client.Local.Home;
using Client.Local.Lineup;
using Client.Local.Placeholders;
using Client.Local.Save;
using Client.Local.Shop;
using Client.Local.Tavern;
using Client.Player;
using Engine;
using Engine.UI;

namespace Client.Tests.Local;

/// <summary>What a local game earns is there after a restart from its save, and a damaged save is told on screen.</summary>
[并行安全]
public sealed class 本地存档Tests
{
    /// <summary>Plays <paramref name="之前"/> in a saving game on a folder, then starts a new game on the same folder
    /// and runs <paramref name="之后"/> in it.</summary>
    private static void 重开(Action<本地测试场景> 之前, Action<本地测试场景> 之后)
    {
        using var 目录 = new 测试目录();
        // Both scenes read this variable through their lambda, so the later change reaches the
        // second one.
        var 时刻 = new DateTime(2026, 12, 27, 10, 0, 0);
        using (var s = new 本地测试场景(new 本地选项(存档: true), 目录, () => 时刻))
        {
            s.开宗立派();
            之前(s);
            s.Host.Step();
        }

        // The first scene is disposed by now, which matters because both use one folder and the
        // same static model instances. Three seconds is short enough for a free-search countdown
        // to be still running.
        时刻 = 时刻.AddSeconds(3);
        using (var s = new 本地测试场景(new 本地选项(存档: true), 目录, () => 时刻))
        {
            之后(s);
        }
    }

    /// <summary>
    /// Picks the save code's log lines by their prefix; tests that expect a load without complaints
    /// require none.
    /// </summary>
    private static IEnumerable<string> 存档告警(本地测试场景 s) =>
        s.日志.Lines.Select(l => l.Message).Where(m => m.StartsWith("本地存档", StringComparison.Ordinal));

    [Fact]
    public void A_disciples_gains_over_its_definition_and_its_recruit_name_grade_and_price_are_there_after_a_restart()
    {
        重开(_ =>
        {
            var 魂 = 所有弟子魂魄Config.get弟子魂魄data(1001);
            弟子管理器.寻访弟子方法(魂);
            // Within each group of four the numbers differ, so two fields swapped while writing or
            // reading would show.
            var d = 弟子Model.instance.getId获取当前已有弟子(1001);
            (d.根骨hp, d.根骨atk, d.根骨def, d.根骨neili) = (390, 310, 320, 220);
            (d.atk突破, d.def突破, d.hp突破, d.neiLi突破) = (51, 54, 15, 77);
            (d.atk易筋, d.def易筋, d.hp易筋, d.neili易筋) = (12, 13, 14, 15);
            (d.丹药hp, d.丹药暴击) = (40, 3);
            弟子Model.instance.记录弟子消耗记录(1001, 消耗枚举.培养丹, 25);
            弟子Model.instance.记录弟子消耗记录(1001, 消耗枚举.根骨石, 4);
            弟子Model.instance.记录弟子消耗记录(1001, 消耗枚举.魂魄, 9);
        }, s =>
        {
            var d = Assert.Single(弟子Model.instance.弟子List);
            Assert.Equal(("刀甲", (int)弟子品质.甲, 205), (d.名字, d.品质, d.身价));
            Assert.Equal([390, 310, 320, 220], [d.根骨hp, d.根骨atk, d.根骨def, d.根骨neili]);
            Assert.Equal([51, 54, 15, 77], [d.atk突破, d.def突破, d.hp突破, d.neiLi突破]);
            Assert.Equal([12, 13, 14, 15], [d.atk易筋, d.def易筋, d.hp易筋, d.neili易筋]);
            Assert.Equal((40, 3), (d.丹药hp, d.丹药暴击));
            Assert.Equal((25, 4, 9), (d.消耗.培养丹, d.消耗.根骨石, d.消耗.num_武学消耗弟子魂魄));
            Assert.Empty(存档告警(s));
        });
    }

    /// <summary>
    /// Opens the page for one disciple, whose id goes in as invariant text, and steps once before
    /// taking the component from the dictionary of open pages.
    /// </summary>
    private static 突破UIBase 突破页(本地测试场景 s, int id)
    {
        s.管理器.OpenUI(突破UI布局.界面名, id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        s.Host.Step();
        return s.管理器.UI已打开字典[突破UI布局.界面名].GetComponent<突破UIBase>()!;
    }

    /// <summary>
    /// Takes the shown text of rows 0 to 3, so pages are compared by what the player sees and not
    /// by model fields.
    /// </summary>
    private static List<string> 突破格(突破UIBase ui) =>
        [.. Enumerable.Range(0, 4).Select(r => 弟子页布局.格值(ui.突破当前属性Grid!, r)!.Value)];

    [Fact]
    public void A_breakthrough_made_on_its_page_still_shows_its_gains_on_the_page_after_a_restart()
    {
        List<string> 之前 = [];
        重开(s =>
        {
            弟子Model.instance.add弟子(1021);
            弟子Model.instance.add弟子魂魄(1021, 50);
            var ui = 突破页(s, 1021);
            ui.Dic可操控按钮["BTN_突破"].OnClick.Invoke();
            s.Host.Step();
            Assert.Equal(1, 弟子Model.instance.getId获取当前已有弟子(1021).突破等级);
            // The page is opened again so that the texts include the gains just made.
            之前 = 突破格(突破页(s, 1021));
            // With no zero among the texts, the comparison after the restart cannot pass on
            // missing gains.
            Assert.DoesNotContain("0", 之前);
        }, s =>
        {
            Assert.Equal(之前, 突破格(突破页(s, 1021)));
            Assert.Equal(1, 弟子Model.instance.getId获取当前已有弟子(1021).突破等级);
        });
    }

    /// <summary>The save a game writes, read into a new game and written again, is the same save: nothing it wrote
    /// is dropped or changed by its own checks on reading.</summary>
    [Fact]
    public void A_save_read_back_and_written_again_is_unchanged()
    {
        JsonObject? 写时 = null, 再写 = null;
        重开(s =>
        {
            普通随机.设置种子(3);
            资源管理器.instance.元宝 = 5000;
            // i % 3 walks the three places in turn, four searches each.
            for (var i = 0; i < 12; i++)
            {
                寻访管理器.寻侠((寻访管理器.地点)(i % 3));
            }

            Assert.True(寻访管理器.instance.巅峰是否免费寻侠());
            弟子Model.instance.add弟子(1021);
            许愿管理器.instance.许愿弟子(1021);
            弟子管理器.易筋修炼弟子(1021, 0, 500);
            装备管理器.instance.add装备(1020000, 1040000);
            Assert.True(阵容Model.instance.上阵(1021, 0, 阵容Model.instance.前排阵容));
            // The link has two sides: the item is told its wearer here, and the disciple is given
            // the item's id on the next line.
            装备管理器.instance.根据弟子id穿戴当前装备唯一ID(装备管理器.instance.拥有装备List[0].唯一ID, 1021);
            弟子Model.instance.getId获取当前已有弟子(1021).武器唯一ID = (int)装备管理器.instance.拥有装备List[0].唯一ID;
            签到管理器.instance.确保日历();
            签到管理器.instance.签到();
            迎财神管理器.instance.投入次数 = 2;
            Long龙脉Model.instance.use羊皮纸(1);
            烂柯棋阵管理器.instance.下一子();
            获得道具Model.instance.add获得道具UI展示(1060001, 2, 通用奖励类型.包裹道具);
            本地存档.写入();
            写时 = SaveFile.Load<JsonObject?>(本地存档.键, null);
        }, s =>
        {
            // Written straight after loading with nothing played, so a difference comes from
            // reading or from writing again.
            本地存档.写入();
            再写 = SaveFile.Load<JsonObject?>(本地存档.键, null);
            Assert.Empty(存档告警(s));
        });

        Assert.NotNull(写时);
        foreach (var (名, 节) in 写时!)
        {
            Assert.True(JsonNode.DeepEquals(节, 再写![名]), $"{名}: {节?.ToJsonString()} → {再写[名]?.ToJsonString()}");
        }
    }

    [Fact]
    public void A_seated_disciples_equipment_bond_still_counts_after_a_restart()
    {
        float 之前攻击 = 0;
        重开(_ =>
        {
            弟子Model.instance.add弟子(1021);
            装备管理器.instance.add装备(1020000);
            var 件 = Assert.Single(装备管理器.instance.拥有装备List);
            Assert.True(阵容Model.instance.上阵(1021, 0, 阵容Model.instance.前排阵容));
            装备管理器.instance.根据弟子id穿戴当前装备唯一ID(件.唯一ID, 1021);
            弟子Model.instance.getId获取当前已有弟子(1021).武器唯一ID = (int)件.唯一ID;
            // Only the first game makes this call; the second asks for the bond without it, so the
            // unlocked state has to come out of loading.
            缘分Model.instance.装备判断缘分是否解锁(1021, 缘分解锁类型.装备);
            Assert.True(缘分Model.instance.返回是否满足缘分(1021, 20002));
            // Taken with the bond active; the equal value after the restart shows that the attack
            // calculation still sees the same bonuses.
            之前攻击 = 弟子Model.instance.计算弟子攻击力(1021);
        }, _ =>
        {
            Assert.True(缘分Model.instance.返回是否满足缘分(1021, 20002));
            Assert.Equal(之前攻击, 弟子Model.instance.计算弟子攻击力(1021));
        });
    }

    [Fact]
    public void Search_souls_of_the_soul_table_and_a_partners_nameless_stack_load_as_they_were_written()
    {
        List<(int, string?, 弟子品质, int, int)> 写时 = [];
        重开(_ =>
        {
            // A fixed seed for the draws that follow, as the two Contains checks below depend on
            // both kinds of entry turning up.
            普通随机.设置种子(7);
            for (var i = 0; i < 40; i++)
            {
                寻访管理器.寻侠(寻访管理器.地点.巅峰);
                寻访管理器.寻侠(寻访管理器.地点.市井);
            }

            弟子Model.instance.add弟子(1021);
            for (var i = 0; i < 20; i++)
            {
                许愿管理器.instance.许愿弟子(1021);
            }

            写时 = [.. 弟子Model.instance.弟子魂魄List.Select(x => (x.id, x.名字, x.品质, x.身价, x.魂魄数))];
            // The soul table's own disciples (no table disciple) with their names, and the partner's nameless stack.
            Assert.Contains(写时, x => x.Item1 is 1002 or 1004 or 1007 or 2002 or 3002 or 3007 && x.Item2 is not null);
            Assert.Contains(写时, x => x.Item1 == 10037 && x.Item2 is null);
        }, s =>
        {
            Assert.Equal(写时, 弟子Model.instance.弟子魂魄List.Select(x => (x.id, x.名字, x.品质, x.身价, x.魂魄数)));
            Assert.Empty(存档告警(s));
        });
    }

    [Fact]
    public void The_counters_of_the_sign_in_offerings_search_ring_formation_chess_items_and_pouch_are_there_after_a_restart()
    {
        long 林间 = 0;
        List<int> 环 = [];
        重开(_ =>
        {
            签到管理器.instance.补签次数 = 4;
            迎财神管理器.instance.投入次数 = 3;
            Assert.True(寻访管理器.instance.市井是否免费寻侠());
            // Overrides the count left by the free search above, while that search's own entry
            // stays in the list.
            寻访管理器.instance.市井免费次数 = 4;
            Assert.True(寻访管理器.instance.林间是否免费寻侠());
            林间 = 寻访管理器.instance.林间免费寻侠List[^1];
            var 龙 = Long龙脉Model.instance;
            龙.use羊皮纸(3);
            // Done before the move to 5: this marks cell 0 as gained, which the second game
            // checks.
            Assert.True(龙.探宝后是否可获得_并更改数据());
            龙.探宝当前位置数据更新(5);
            龙.add进入密室步数(5);
            龙.add今日得宝宝藏数量(1002, 2);
            环 = [.. 龙.宝藏列表List.Select(d => d.宝藏id)];
            (遁甲Model.instance.金色数, 遁甲Model.instance.银色数, 遁甲Model.instance.铜色数) = (40, 99, 7);
            for (var i = 0; i < 6; i++)
            {
                烂柯棋阵管理器.instance.下一子();
            }

            获得道具Model.instance.add获得道具UI展示(1060001, 3, 通用奖励类型.包裹道具);
            // Only the first item gets a name; the second one's null must come back as null, not
            // as an empty text.
            获得道具Model.instance.获得道具List[0].名字 = "叫花鸡";
            获得道具Model.instance.add获得道具UI展示(1020000, 1, 通用奖励类型.武器);
            xiangxiangModel.instance.add香囊(12);
        }, s =>
        {
            Assert.Equal(4, 签到管理器.instance.补签次数);
            Assert.Equal(3, 迎财神管理器.instance.投入次数);
            // The one recorded search still keeps the place in its countdown.
            Assert.Equal((4, 1, 寻访管理器.寻侠状态.免费倒计时), (寻访管理器.instance.市井免费次数, 寻访管理器.instance.市井免费寻侠List.Count, 寻访管理器.instance.市井寻侠));
            Assert.Equal([林间], 寻访管理器.instance.林间免费寻侠List);
            // Only three seconds have passed, so the free search already used is refused.
            Assert.False(寻访管理器.instance.林间是否免费寻侠());
            var 龙 = Long龙脉Model.instance;
            Assert.Equal(环, 龙.宝藏列表List.Select(d => d.宝藏id));
            Assert.Equal((7, 5, 5, 2), (龙.羊皮纸, 龙.当前位置索引, 龙.进入密室步数, 龙.今日得宝List.Find(d => d.宝藏id == 1002)!.宝藏数量));
            Assert.True(龙.宝藏列表List[0].是否获得);
            Assert.Equal([false, false, false, false, false, true], 龙.宝藏列表List.Take(6).Select(d => d.是否当前位置));
            Assert.Equal((40, 99, 7), (遁甲Model.instance.金色数, 遁甲Model.instance.银色数, 遁甲Model.instance.铜色数));
            Assert.Equal((6, 12), (烂柯棋阵管理器.instance.下棋数, 烂柯棋阵管理器.instance.棋阵积分));
            Assert.Equal([(1060001, 3, "叫花鸡", 通用奖励类型.包裹道具), (1020000, 1, null, 通用奖励类型.武器)],
                获得道具Model.instance.获得道具List.Select(g => (g.Id, g.数量, g.名字, g.奖励类型)));
            Assert.Equal(12, xiangxiangModel.instance.香囊);
            Assert.Empty(存档告警(s));
        });
    }

    /// <summary>
    /// Section, field, stored value and a reader. The reader is a function because the model holds
    /// the value only after the test has loaded its save.
    /// </summary>
    public static TheoryData<string, string, int, Func<int>> 越界值 => new()
    {
        { 本地存档.资源分区, "体力", 100000, () => 资源管理器.instance.体力 },
        { 本地存档.资源分区, "元气", -5, () => 资源管理器.instance.元气 },
        { "签到", "补签次数", 99, () => 签到管理器.instance.补签次数 },
        { "迎财神", "投入次数", 12, () => 迎财神管理器.instance.投入次数 },
        { "遁甲", "金", 150, () => 遁甲Model.instance.金色数 },
        { "烂柯棋阵", "下棋数", 999, () => 烂柯棋阵管理器.instance.下棋数 },
        { "龙脉", "羊皮纸", -4, () => Long龙脉Model.instance.羊皮纸 },
        { "寻访", "市井免费次数", 9, () => 寻访管理器.instance.市井免费次数 },
    };

    [Theory]
    [MemberData(nameof(越界值))]
    public void A_value_out_of_range_is_clamped_on_load_and_logged(string 分区, string 字段, int 值, Func<int> 读)
    {
        // The limit each field is pulled to: negatives go to 0, and values too large go to the
        // field's own maximum, such as 150 gold to 99 and 12 offerings to 7.
        var 期望 = new Dictionary<string, int>
        {
            ["体力"] = 本地存档.池上限, ["元气"] = 0, ["补签次数"] = 6, ["投入次数"] = 7, ["金"] = 99, ["下棋数"] = 300, ["羊皮纸"] = 0, ["市井免费次数"] = 5,
        }[字段];
        using var 目录 = new 测试目录();
        var 记录 = new JsonObject
        {
            ["版本"] = 本地存档.版本,
            [本地存档.资源分区] = new JsonObject { ["门派名字"] = "青云门", ["等级"] = 3 },
        };
        // The resources section already exists with its name and level and is extended; another
        // section starts empty.
        var 节 = 记录[分区] as JsonObject ?? new JsonObject();
        节[字段] = 值;
        if (分区 == "寻访")
        {
            节["日期"] = DateTime.Now.Date;
        }

        记录[分区] = 节;
        目录.在此(() => SaveFile.Save(本地存档.键, 记录));

        using var s = new 本地测试场景(new 本地选项(存档: true), 目录);

        Assert.Equal(期望, 读());
        Assert.Contains(存档告警(s), m => m.Contains("越界") || m.Contains("超出范围"));
        // Stamina is also checked on screen: it is cut from 100000 to 9999, not to the 30 after
        // the slash, which stored stamina may exceed.
        if (字段 == "体力")
        {
            Assert.Equal("体力:9999/30", s.文字("TEXT体力"));
        }
    }

    private static GameObject 提示版(本地测试场景 s) => s.管理器.提示版!;

    private static Text 提示文字(本地测试场景 s) => 提示版(s).FindDeep("提示内容")!.GetComponent<Text>()!;

    /// <summary>The notice stays over everything until closed, and its text fits its box.</summary>
    private static void 告示留到关闭(本地测试场景 s, string 含)
    {
        var 文 = 提示文字(s);
        Assert.Contains(含, 文.Value);
        // Many steps pass without a press, to tell this notice from one that closes by itself.
        s.Host.Step(600);
        Assert.True(提示版(s).ActiveSelf);
        Assert.Same(提示版(s), 提示版(s).Parent!.Children.Last(c => c.ActiveSelf));
        Assert.True(文.PreferredHeight <= 文.Transform.Size.Y, $"{文.PreferredHeight} > {文.Transform.Size.Y}");
        提示版(s).FindDeep("关闭按钮")!.GetComponent<Button>()!.OnClick.Invoke();
        Assert.False(提示版(s).ActiveSelf);
    }

    /// <summary>
    /// Nothing at all, JSON cut off inside a string, and text that is no JSON.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"本地存档\":{\"版本\":1,\"资源\":{\"门派名字\":\"青云")]
    [InlineData("不是一份存档")]
    public void An_empty_cut_or_unreadable_save_file_is_kept_aside_and_the_player_is_told_its_name_until_closing(string 内容)
    {
        using var 目录 = new 测试目录();
        // Raw text put in place past SaveFile, since these contents are not JSON it could have
        // written.
        File.WriteAllText(Path.Combine(目录.路径, SaveFile.FileName), 内容);

        using var s = new 本地测试场景(new 本地选项(存档: true), 目录);

        Assert.True(本地存档.整份受损);
        var 副本 = Assert.Single(Directory.GetFiles(目录.路径, "save.json.corrupt-*"));
        Assert.Equal(Path.GetFileName(副本), 本地存档.受损副本);
        Assert.Equal(内容, File.ReadAllText(副本));
        Assert.True(s.面板.GameObject.ActiveSelf);
        告示留到关闭(s, Path.GetFileName(副本));
        // Closing only hides the panel, so its text can still be read here.
        Assert.Contains("无法读取", 提示文字(s).Value);
    }

    [Fact]
    public void A_save_of_another_version_is_kept_aside_and_told_as_a_new_game()
    {
        using var 目录 = new 测试目录();
        // Well-formed JSON with only the version unsuitable; level 20 must not leak into the new
        // game, which starts at 1.
        目录.在此(() => SaveFile.Save(本地存档.键, new JsonObject { ["版本"] = 99, [本地存档.资源分区] = new JsonObject { ["等级"] = 20 } }));

        using var s = new 本地测试场景(new 本地选项(存档: true), 目录);

        Assert.True(本地存档.整份受损);
        Assert.Equal(1, 资源管理器.instance.等级);
        告示留到关闭(s, 本地存档.受损副本!);
    }

    [Fact]
    public void A_damaged_disciples_section_is_told_with_the_kept_file_until_closed()
    {
        using var 目录 = new 测试目录();
        // Version and resources are in order and only the disciples section has the wrong shape, a
        // plain string; the notice names that section in brackets.
        目录.在此(() => SaveFile.Save(本地存档.键, new JsonObject
        {
            ["版本"] = 本地存档.版本,
            [本地存档.资源分区] = new JsonObject { ["门派名字"] = "青云门", ["等级"] = 7 },
            [本地存档.弟子分区] = "不是一份名册",
        }));

        using var s = new 本地测试场景(new 本地选项(存档: true), 目录);

        var 副本 = Path.GetFileName(Assert.Single(Directory.GetFiles(目录.路径, "save.json.corrupt-*")));
        Assert.Contains("(弟子)", 提示文字(s).Value);
        告示留到关闭(s, 副本);
        // The damage is told by the notice alone and not repeated among the passing tips.
        Assert.DoesNotContain(s.提示, t => t.Contains("损坏"));
    }
}
