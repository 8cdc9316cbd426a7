/*
 * Tests the equipment list, the operation panel and the strengthening screen in a headless host
 * whose replies are scripted by the test. Most tests fill the shared store, open the list and
 * reach an upgrade screen by clicking through the first row's operation panel, as a player would.
 * Replies then change the piece, the silver and the shown texts, and the recorded requests show
 * what was sent. Account, transport, level and silver are shared static state: the constructor
 * sets them, and single tests override them afterwards.
 */
using Client.Net;
using Client.Battle;
using Client.Equipment;
using Client.Framework;
using Client.Player;
using Client.Tables;
using Client.Tests.Framework;
using Engine;
using Engine.UI;
using Protocol.Equipment;
using Rules.Tables;

namespace Client.Tests.Equipment;

/// <summary>The equipment list and strengthening screens in a headless host, with the replies given by the test.</summary>
[并行安全]
public sealed class 装备界面Tests : 框架测试场景
{
    private readonly List<byte[]> _请求 = [];
    private Func<byte[], byte[]?> _应答 = _ => null;

    public 装备界面Tests()
    {
        配置管理器.初始化全部配置();
        请求通道.账号ID = () => 13912345678001;
        服务器请求C.传输 = new 脚本传输(r =>
        {
            _请求.Add(r);
            return _应答(r);
        });
        资源管理器.instance.等级 = 30;
        资源管理器.instance.银两 = 10_000;
    }

    public override void Dispose()
    {
        请求通道.复原();
        base.Dispose();
    }

    private static int 首个(int 品质, 装备类型 类型) =>
        int.Parse(GameConfig.装备config.Values.First(d => d.品质 == 品质 && d.类型 == (int)类型).id);

    /// <summary>
    /// With no arguments the list opens empty, which is enough for tests that only look at the
    /// screen's own controls.
    /// </summary>
    private 装备管理C 打开列表(params 装备newData[] 装备)
    {
        新装备数据C.instance.拥有装备List = [.. 装备];
        管理器.OpenUI("装备");
        Host.Step(3);
        return 装备管理C.instance ?? throw new InvalidOperationException("no list screen");
    }

    /// <summary>
    /// A path that does not exist also gives false, so a check for hidden works for objects that
    /// were never created.
    /// </summary>
    private bool 显示着(string 路径) => Host.Find(路径) is { ActiveInHierarchy: true };

    [Theory]
    [InlineData(0, true, true, true)]
    [InlineData(1, true, true, false)]
    [InlineData(2, false, false, false)]
    public void The_operation_panel_offers_what_the_quality_allows(int 品质, bool 精炼, bool 重铸, bool 进阶)
    {
        打开列表(new 装备newData(首个(品质, 装备类型.武器), 7, 44, 3, 0, 0, 0, 0, 0, 0));
        Assert.False(显示着("装备/操作面板"));

        Host.Click("装备/装备列表/视口/内容/行0/操作");

        Assert.True(显示着("装备/操作面板"));
        // Strengthening is expected for every quality tested; the other three entries narrow as
        // the quality number rises, until quality 2 keeps none of them.
        Assert.Equal((true, 精炼, 重铸, 进阶), (显示着("装备/操作面板/框/装备打造"), 显示着("装备/操作面板/框/装备精炼"),
            显示着("装备/操作面板/框/装备重铸"), 显示着("装备/操作面板/框/装备进阶")));
    }

    [Fact]
    public void Tabs_show_their_kind_and_clear_the_selection()
    {
        var 屏 = 打开列表(
            new 装备newData(首个(0, 装备类型.武器), 1, 44, 1, 0, 0, 0, 0, 0, 0),
            new 装备newData(首个(0, 装备类型.衣服), 2, 44, 1, 0, 0, 0, 0, 0, 0),
            new 装备newData(首个(1, 装备类型.衣服), 3, 44, 1, 0, 0, 0, 0, 0, 0));
        Assert.Equal(3, 屏.行.显示行数);

        Host.Click("装备/装备列表/视口/内容/行0/操作");
        Host.Click("装备/操作面板/框/关闭操作面板");
        Host.Click("装备/页签栏/查看衣服");
        Host.Step();

        // Tab 2 is the clothes tab, −1 means nothing is chosen, and two of the three pieces are
        // clothes.
        Assert.Equal((2, -1, 2), (屏.上次选中的是, 屏.列表选中唯一ID, 屏.行.显示行数));
        Assert.All(屏.当前列表, e => Assert.Equal(装备类型.衣服, e.主属性));

        // The open tab again: only the selection is cleared.
        屏.列表选中唯一ID = 1;
        Host.Click("装备/页签栏/查看衣服");
        Assert.Equal((2, -1), (屏.上次选中的是, 屏.列表选中唯一ID));
    }

    [Fact]
    public void The_synthesis_red_dot_follows_the_fragments()
    {
        var id = 首个(2, 装备类型.饰品);
        新装备数据C.instance.拥有装备碎片list = [new 装备碎片newdata(id, 1)];
        var 屏 = 打开列表();
        Assert.False(显示着("装备/装备合成/红点"));

        // The count is raised from 1 to exactly what synthesis needs, the point where the dot must
        // appear. The screen is then told to work out the dot again.
        新装备数据C.instance.拥有装备碎片list[0].数量 = 新装备数据C.instance.拥有装备碎片list[0].所需数量;
        屏.刷新合成红点();

        Assert.True(显示着("装备/装备合成/红点"));
    }

    [Fact]
    public void The_synthesis_popups_close_button_stands_clear_of_the_equipment_screens()
    {
        打开列表();
        Host.Click("装备/装备合成");
        Host.Step(12);
        var 弹 = Host.Get("装备合成/面板/关闭按钮").Transform.WorldRect;
        var 下 = Host.Get("装备").GetComponentsInChildren<Engine.UI.Button>()
            .Where(b => b.GameObject.Name.StartsWith("关闭", StringComparison.Ordinal)).Select(b => b.Transform.WorldRect).ToList();
        // All passes on an empty sequence, so without this check a renamed close button would make
        // the overlap test pass without comparing anything.
        Assert.NotEmpty(下);
        Assert.All(下, r => Assert.False(r.Overlaps(弹), $"{r} overlaps {弹}"));
    }

    private 装备打造C 打开强化(装备newData 装备)
    {
        // Goes through the list and its panel instead of opening the screen directly, so the
        // screen receives the piece from the chosen row.
        打开列表(装备);
        Host.Click("装备/装备列表/视口/内容/行0/操作");
        Host.Click("装备/操作面板/框/装备打造");
        Host.Step(3);
        return 装备打造C.instance ?? throw new InvalidOperationException("no strengthening screen");
    }

    /// <summary>
    /// The rows sit on the edges of the bands: the cost goes from 400 to 659 between levels 19 and
    /// 20 and reaches its last value at 310, which level 5000 still pays.
    /// </summary>
    [Theory]
    [InlineData(19, 400)]
    [InlineData(20, 659)]
    [InlineData(309, 808992295)]
    [InlineData(310, 1334837308)]
    [InlineData(5000, 1334837308)]
    public void Cost_by_level_band(int 等级, int 银两) => Assert.Equal(银两, 装备打造C.根据当前装备等级返回强化消耗银两(等级));

    /// <summary>
    /// With the player at level 5 the limit is 3 × 5 = 15, so level 15 passes and 16 is refused. At
    /// a cost of 400, silver of 399 is one short.
    /// </summary>
    [Theory]
    [InlineData(15, 400, true, null)]
    [InlineData(16, 400, false, "装备等级已经大于门派等级的3倍")]
    [InlineData(15, 399, false, "银两不够,无法锤炼装备")]
    public void Client_checks_before_sending(int 等级, long 银两, bool 发送, string? 提示)
    {
        资源管理器.instance.等级 = 5;
        var 屏 = 打开强化(new 装备newData(首个(0, 装备类型.武器), 9, 44, 等级, 0, 0, 0, 0, 0, 0));
        资源管理器.instance.银两 = 银两;
        // Drops whatever opening the screens has sent, so that the count below belongs to the
        // button press alone.
        _请求.Clear();

        // The daily tasks are shared state; the reset keeps an earlier report of task 2 from being
        // taken for this one.
        Client.Events.每日任务Data.重置();
        Host.Click("装备打造/面板/内容/强化按钮");

        Assert.Equal(发送, _请求.Count == 1);
        Assert.Equal(发送, Client.Events.每日任务Data.instance.已报告.Contains(2)); // the daily task goes with every request sent
        if (提示 != null)
        {
            Assert.Contains(提示, 管理器.已显示提示);
        }

        // The default answer is null, so the level stays the same even in the case where a request
        // was sent.
        Assert.Equal(等级, 屏.等级);
    }

    /// <summary>The guide steps asked for while <paramref name="做"/> runs, read from the guide's log line.</summary>
    /// <summary>How often a step was shown while <paramref name="做"/> ran, the guide standing at <paramref name="步"/>
    /// with no step up (the overlay of a step shown before would cover the next control the test presses).</summary>
    private static int 引导次数(int 步, Action 做)
    {
        var 引导 = Client.Story.Guidance.instance!;
        // The order matters: the old overlay is closed and the progress set before the log capture
        // starts, so only steps shown by the action itself are counted.
        引导.关闭引导();
        引导.引导进度 = 步;
        using var 日志 = Engine.LogCapture.本宿主();
        做();
        return 日志.Lines.Count(l => l.Message.StartsWith("guide step ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row sets the guide to one step: 9 belongs to showing the list, 10 to the operation
    /// panel, 13 to leaving strengthening, and 8 to none of them.
    /// </summary>
    [Theory]
    [InlineData(9, 1, 0, 0)]
    [InlineData(10, 0, 1, 0)]
    [InlineData(13, 0, 0, 1)]
    [InlineData(8, 0, 0, 0)]
    public void The_guide_is_asked_for_its_step_on_the_list_the_operation_panel_and_leaving_strengthening(int 步, int 显示时, int 选中时, int 关闭时)
    {
        // Reuses the guide if one exists and otherwise creates it, because the counting helper
        // needs an instance.
        var 引导 = Client.Story.Guidance.instance ?? Host.Scene.Create("引导").AddComponent<Client.Story.Guidance>();
        引导.引导进度 = 步;
        Assert.Equal(显示时, 引导次数(步, () => 打开列表(new 装备newData(首个(0, 装备类型.武器), 9, 44, 3, 0, 0, 0, 0, 0, 0))));
        Assert.Equal(选中时, 引导次数(步, () => Host.Click("装备/装备列表/视口/内容/行0/操作")));
        // The count is ignored here. The helper is used only to clear the overlay of the step
        // before, which would cover the strengthening button.
        引导次数(步, () =>
        {
            Host.Click("装备/操作面板/框/装备打造");
            Host.Step(3);
        });
        var 关闭 = 引导次数(步, () => Host.Click(装备打造C.instance!.GameObject.FindDeep("关闭按钮")!));
        if (步 != 9)
        {
            Assert.Equal(关闭时, 关闭); // (at step 9 the list shown again asks for its own step)
        }
    }

    [Fact]
    public void A_strengthening_takes_level_silver_and_unique_id_from_the_reply()
    {
        // The piece has no unique id yet (−1), so the reply has to supply one. Place 2 makes it a
        // worn piece, which is what marks the line-up panel for reading again.
        var 装备 = new 装备newData(首个(0, 装备类型.衣服), -1, 2, 4, 0, 0, 0, 0, 0, 0);
        var 屏 = 打开强化(装备);
        // The reply holds the new level 6, a 1 that leads to the critical tip, the silver left and
        // the new unique id 77. The level goes from 4 to 6 at once, so the client must take it
        // from the reply and not add one.
        _应答 = r => r[0] == 装备强化请求.操作 ? 装备强化请求.回复(6, 1, 9_600, 77) : null;

        Host.Click("装备打造/面板/内容/强化按钮");

        var 请求 = Assert.Single(_请求);
        Assert.Equal(20, 请求.Length);
        Assert.True(装备强化请求.读请求(请求, out var 定义, out var 唯一));
        // The request names the definition as well as the id, since −1 alone does not say which
        // kind of piece is meant.
        Assert.Equal((装备.Id, -1L), ((int)定义, 唯一));
        Assert.Equal((6, 77L, 9_600L, 6), (装备.等级, 装备.唯一ID, 资源管理器.instance.银两, 屏.等级));
        Assert.Contains("暴击锤炼", 管理器.已显示提示);
        Assert.True(阵容数据.instance.需要重新读取面板数据); // worn at place 2
        Assert.Equal("需要玄石:400", Host.Get("装备打造/面板/内容/需要银两").GetComponent<Text>()!.Value);

        // Later strengthenings keep the id; a refusal changes nothing.
        _应答 = _ => [0];
        Host.Click("装备打造/面板/内容/强化按钮");
        Assert.Equal((6, 77L, 9_600L), (装备.等级, 装备.唯一ID, 资源管理器.instance.银两));
        Assert.Contains("强化失败!", 管理器.已显示提示);
    }

    [Fact]
    public void A_strengthening_after_the_list_was_read_again_writes_the_stores_record_of_the_piece()
    {
        var 装备 = new 装备newData(首个(0, 装备类型.衣服), 5, 阵容数据.无, 4, 0, 0, 0, 0, 0, 0);
        打开强化(装备);
        // Both replies below share this captured variable: a list read reports its present value
        // and each strengthening raises it first, so two presses go from 4 to 6.
        var 服务器等级 = (short)4;
        _应答 = r => r[0] switch
        {
            装备列表请求.操作 => 装备列表请求.回复([new 装备记录((short)装备.Id, 5, (byte)阵容数据.无, 服务器等级, 0, 0, 0, 0, 0, 0)], 0),
            装备强化请求.操作 => 装备强化请求.回复((ushort)++服务器等级, 0, 9_000, 5),
            _ => null,
        };

        // a reward or a smelting reads the list again while the piece's screen is open
        Assert.True(新装备数据C.instance.向服务器读取装备列表(0));
        Host.Click("装备打造/面板/内容/强化按钮");
        Host.Click("装备打造/面板/内容/强化按钮");

        // The screen was opened before the list was read again. If it wrote to a detached copy,
        // its label would reach 6 while the stored record stayed at 4.
        var 记录 = Assert.Single(新装备数据C.instance.拥有装备List);
        Assert.Equal(6, 记录.等级);
        Assert.Equal("等级:6", Host.Get("装备打造/面板/内容/等级").GetComponent<Text>()!.Value);
        Assert.True(新装备数据C.instance.向服务器读取装备列表(0));
        Assert.Same(记录, Assert.Single(新装备数据C.instance.拥有装备List)); // the read keeps the record it already holds
    }

    [Fact]
    public void The_upgrade_screens_work_on_the_piece_they_are_opened_on_not_on_the_lists_selection()
    {
        var 甲 = new 装备newData(首个(0, 装备类型.武器), 5, 44, 12, 0, 0, 0, 0, 0, 0);
        var 乙 = new 装备newData(首个(0, 装备类型.衣服), 6, 44, 3, 0, 0, 0, 0, 0, 0);
        打开列表(甲, 乙);
        Host.Click("装备/装备列表/视口/内容/行0/操作");
        Host.Click("装备/操作面板/框/装备打造");
        Assert.Same(甲, 装备打造C.instance!.装备_);
        Assert.Equal("等级:12", Host.Get("装备打造/面板/内容/等级").GetComponent<Text>()!.Value);

        // Opened again on another piece while shown: it shows that piece, whatever the list has chosen.
        管理器.OpenUI("装备打造", 乙);
        Assert.Same(乙, 装备打造C.instance!.装备_);
        Assert.Equal("等级:3", Host.Get("装备打造/面板/内容/等级").GetComponent<Text>()!.Value);

        // Screens that must have a piece close when opened on none.
        foreach (var 名字 in new[] { "装备精炼", "装备重铸", "装备进阶" })
        {
            管理器.OpenUI(名字);
            Host.Step();
            Assert.False(显示着(名字), 名字);
        }

        管理器.OpenUI("装备重铸", 乙);
        Host.Step();
        Assert.Same(乙, 装备重铸C.instance!.装备_);
        Assert.True(显示着("装备重铸"));
    }

    [Fact]
    public void Every_equipment_definition_has_an_icon()
    {
        // All would pass on an empty table, so the table is first shown to have entries.
        Assert.NotEmpty(GameConfig.装备config);
        Assert.All(GameConfig.装备config.Values, d =>
        {
            var id = int.Parse(d.id);
            Assert.True(SpriteLibrary.HasIcon(装备图标.图标名(id)), d.名字);
        });
        Assert.Contains(GameConfig.装备config.Keys, k => k == "1000");
    }
}
