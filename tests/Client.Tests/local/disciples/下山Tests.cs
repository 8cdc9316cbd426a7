/*
 * Drives the travel screen through its named buttons in a local test scene and checks the price,
 * the drawn disciples, the result panel and the totals. The constructor seeds the random source
 * and founds the sect before a test runs, and Dispose resets the source and tears the scene down.
 * Results are read from the singletons 下山Model and 资源管理器, so each test sets the ingots or trims
 * the catalogue it depends on. The last test leaves the screen aside and passes the data through
 * its save section.
 */
using System.Text.Json.Nodes;
using Client.Framework;
using Client.Local.Disciples;
using Client.Local.Save;
using Client.Player;
using Engine;
using Engine.UI;

namespace Client.Tests.Local;

/// <summary>Disciple travel: the catalogue, the price, the result panel and the running totals.</summary>
[并行安全]
public sealed class 下山Tests : IDisposable
{
    private readonly 本地测试场景 _s = new();

    public 下山Tests()
    {
        普通随机.设置种子(9);
        _s.开宗立派();
    }

    public void Dispose()
    {
        普通随机.重置();
        _s.Dispose();
    }

    private 下山UIBase 打开()
    {
        _s.管理器.OpenUI(下山布局.界面名);
        _s.Host.Step();
        return _s.管理器.UI已打开字典[下山布局.界面名].GetComponent<下山UIBase>()!;
    }

    private static void 按(UIBase ui, string 名) => ui.Dic可操控按钮[名].OnClick.Invoke();

    private string 提示 => UI提示C.instance!.获得UIOBJ!.ActiveSelf ? _s.Host.VisibleTexts(UI提示C.instance.获得UIOBJ)[0] : string.Empty;

    [Fact]
    public void The_catalogue_holds_every_defined_disciple_from_1001_to_1099_once()
    {
        // The instance is read twice on purpose: if a read filled the catalogue again, the exact
        // list below would show duplicates.
        _ = 下山管理器.instance;
        _ = 下山管理器.instance;

        // The second argument of Range is a count, so this is 1001, 1003 and 1010 to 1099, 92 ids
        // in that order.
        Assert.Equal([1001, 1003, .. Enumerable.Range(1010, 90)], 下山Model.instance.all所有弟子阅历.Select(e => e.id));
        Assert.All(下山Model.instance.all所有弟子阅历, e => Assert.Equal(0, e.num阅历数量));
    }

    [Theory]
    [InlineData(49_999, false, 49_999)]
    [InlineData(50_000, true, 0)]
    public void A_thousand_days_cost_fifty_thousand_ingots(int 元宝, bool 成, int 余)
    {
        // The two rows sit on either side of the price: one ingot short leaves all 49,999, the
        // exact sum leaves 0.
        资源管理器.instance.元宝 = 元宝;
        var ui = 打开();

        按(ui, "BTN_游历千日");

        Assert.Equal(余, 资源管理器.instance.元宝);
        Assert.Equal("灵石:" + 余, ui.Dic可操控文字["TEXT_下山元宝"].Value);
        Assert.Equal(成, ui.Dic可操控图片["IMG_获得游历页面"].GameObject.ActiveSelf);
        if (成)
        {
            Assert.Equal(10, 下山Model.instance.获取游历弟子List.Select(e => e.id).Distinct().Count());
            Assert.Contains(_s.Host.VisibleTexts(ui.Dic可操控图片["IMG_获得游历页面"].GameObject), t => t.EndsWith("阅历╳100", StringComparison.Ordinal));
        }
        else
        {
            Assert.Equal("掌门您的灵石不足", 提示);
            Assert.Empty(下山Model.instance.已有游历弟子阅历List);
        }
    }

    [Fact]
    public void Two_trips_add_up_per_disciple_and_confirming_keeps_the_totals()
    {
        资源管理器.instance.元宝 = 100_000;
        var ui = 打开();
        // Ten travellers in all: each trip takes all of them.
        下山Model.instance.all所有弟子阅历.RemoveRange(10, 下山Model.instance.all所有弟子阅历.Count - 10);

        按(ui, "BTN_游历十日");
        按(ui, "BTN_确定获得阅历");
        Assert.Empty(下山Model.instance.获取游历弟子List);
        Assert.False(ui.Dic可操控图片["IMG_获得游历页面"].GameObject.ActiveSelf);
        按(ui, "BTN_游历千日");

        Assert.Equal(100_000 - 500 - 50_000, 资源管理器.instance.元宝);
        // One point from the ten-day trip plus 100 from the thousand-day trip gives 101, while the
        // list of the latest trip holds only its own 100.
        Assert.All(下山Model.instance.已有游历弟子阅历List, e => Assert.Equal(101, e.num阅历数量));
        Assert.Equal(10, 下山Model.instance.已有游历弟子阅历List.Count);
        Assert.All(下山Model.instance.获取游历弟子List, e => Assert.Equal(100, e.num阅历数量));
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(0, false)]
    public void A_short_catalogue_sends_whom_it_has_and_an_empty_one_takes_no_payment(int 人数, bool 成)
    {
        资源管理器.instance.元宝 = 1_000;
        var ui = 打开();
        下山Model.instance.all所有弟子阅历.RemoveRange(人数, 下山Model.instance.all所有弟子阅历.Count - 人数);

        按(ui, "BTN_游历十日");

        Assert.Equal(人数, 下山Model.instance.获取游历弟子List.Count);
        // Three travellers still pay the full 500; only an empty catalogue leaves the 1,000
        // untouched.
        Assert.Equal(成 ? 500 : 1_000, 资源管理器.instance.元宝);
        Assert.Equal(成, ui.Dic可操控图片["IMG_获得游历页面"].GameObject.ActiveSelf);
        // With nobody to send the rows are not refilled, so ten remain active; a trip of three
        // leaves three.
        Assert.Equal(成 ? 人数 : 10, ui.阅历trans!.Children.Count(c => c.ActiveSelf));
    }

    [Fact]
    public void Co_cultivation_opens_the_disciple_screen_on_its_seventh_list_and_closes_travel()
    {
        var ui = 打开();

        按(ui, "BTN_前往弟子共修");

        Assert.False(ui.GameObject.ActiveSelf);
        var 弟子 = _s.管理器.UI已打开字典[弟子UI布局.界面名].GetComponent<弟子UIBase>()!;
        Assert.True(弟子.Dic可操控纵向滚动条["VSCR_共修"].GameObject.ActiveSelf);
    }

    [Fact]
    public void The_totals_and_the_first_draw_flag_go_into_the_save_and_come_back_without_bad_entries()
    {
        下山Model.instance.add已有游历弟子阅历List(new 阅历data { id = 1021, num阅历数量 = 11 });
        抽卡Model.instance.是否首抽过 = true;
        var 分区 = 本地存档.登记分区.Single(p => p.名字 == "弟子堂");
        var 记录 = (弟子堂记录)分区.取();
        Assert.Equal((true, 11), (记录.首抽过, 记录.阅历.Single()[1]));

        // Neither entry may survive the restore: 4242 is not in the catalogue, and 1034 carries a
        // negative amount. The valid 1021 must come back as 11, not be added to the total still in
        // memory.
        记录.阅历.Add([4242, 5]);
        记录.阅历.Add([1034, -3]);
        记录.首抽过 = false;
        分区.放回(记录);

        Assert.False(抽卡Model.instance.是否首抽过);
        Assert.Equal([(1021, 11)], 下山Model.instance.已有游历弟子阅历List.Select(e => (e.id, e.num阅历数量)));
    }
}
