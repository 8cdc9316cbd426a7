using System.Globalization;
using Client.Arts;
using Client.Arts.Codex;
using Client.Disciples;
using Client.Equipment;
using Client.Framework;
using Client.Tables;
using Client.Tests.Disciples;
using Engine;
using Engine.UI;
using Rules.Arts;
using Rules.Tables;

namespace Client.Tests.Codex;

/// <summary>The codex against the stand-in: locks from the stores' obtained lists, paging, the three detail panels.</summary>
[并行安全]
public sealed class 武林谱Tests : IDisposable
{
    private readonly 弟子界面测试场景 _场景 = new();

    public void Dispose() => _场景.Dispose();

    /// <summary>
    /// Steps the host once after opening, so the returned instance belongs to a screen that has run
    /// a frame.
    /// </summary>
    private 武林谱C 打开()
    {
        _场景.管理器.OpenUI("武林谱");
        _场景.Host.Step();
        return 武林谱C.instance!;
    }

    /// <summary>
    /// Entries are named by their position in the whole table, not by their slot on the page: the
    /// fourth entry of the second page is 条目 with 每页 + 3. The page holding an entry must therefore
    /// be open before it is tapped.
    /// </summary>
    private GameObject 格(int 页, int k) =>
        _场景.界面("武林谱").Get("面板/" + 武林谱C.列表名[页] + "/视口/内容/条目" + k.ToString(CultureInfo.InvariantCulture));

    private static readonly string[] 锁 = ["弟子未解锁", "装备未解锁", "武功未解锁"];
    private static readonly string[] 名 = ["弟子名字", "装备名字", "武功名字"];

    /// <summary>Marks the entry of tab <paramref name="页"/> at table position <paramref name="k"/> obtained in its store; returns its id.</summary>
    private static int 获得(int 页, int k)
    {
        // The position is resolved differently per tab: the first two count along the keys of a
        // config dictionary, the third indexes a list. The stores hold ids as text, so the
        // equipment key goes in unchanged and is parsed just for the return value.
        switch (页)
        {
            case 0:
                var d = GameConfig.弟子config.Keys.ElementAt(k);
                新弟子数据C.instance.已抽出弟子列表.Add(d.ToString(CultureInfo.InvariantCulture));
                return d;
            case 1:
                var e = GameConfig.装备config.Keys.ElementAt(k);
                新装备数据C.instance.已获得装备列表.Add(e);
                return int.Parse(e, CultureInfo.InvariantCulture);
            default:
                var a = 武功Config.武功元数据字典[k].ID;
                武功数据C.instance.已获得武功列表.Add(a.ToString(CultureInfo.InvariantCulture));
                return a;
        }
    }

    /// <summary>
    /// Without this, entries already in the stores would upset the collected count and the locked
    /// checks.
    /// </summary>
    private static void 清空已获得()
    {
        新弟子数据C.instance.已抽出弟子列表.Clear();
        新装备数据C.instance.已获得装备列表.Clear();
        武功数据C.instance.已获得武功列表.Clear();
    }

    [Theory]
    [InlineData(0, "弟子tab")]
    [InlineData(1, "装备tab")]
    [InlineData(2, "武功tab")]
    public void Only_what_the_store_lists_as_obtained_is_named_and_unlocked_and_a_new_one_shows_at_the_next_opening(int 页, string 页签)
    {
        清空已获得();
        获得(页, 1);
        打开();
        _场景.Host.Click(页签);

        Assert.False(格(页, 1).Get(锁[页]).ActiveSelf);
        Assert.NotEqual(string.Empty, 格(页, 1).Get(名[页]).GetComponent<Text>()!.Value);
        // Position 2 was not marked, so it serves as the locked counterpart: lock shown, name
        // empty, icon greyed.
        Assert.True(格(页, 2).Get(锁[页]).ActiveSelf);
        Assert.Equal(string.Empty, 格(页, 2).Get(名[页]).GetComponent<Text>()!.Value);
        Assert.True(格(页, 2).Get("图标").GetComponent<Image>()!.Greyed);
        var 数量 = GameMainData.instance!.获取对应数据源数量(武林谱C.数据源[页]);
        // One entry was marked after clearing, hence 1 out of the size of the tab's data source.
        Assert.Equal("已收集 1 / " + 数量.ToString(CultureInfo.InvariantCulture), _场景.字("武林谱/面板/T收集"));

        // The store changes while the screen is open; the assertion is made after closing and
        // reopening, when the entry must be drawn from the new list.
        获得(页, 2);
        _场景.Host.Click("关闭按钮");
        打开();
        _场景.Host.Click(页签);
        Assert.False(格(页, 2).Get(锁[页]).ActiveSelf);
    }

    [Theory]
    [InlineData(0, "弟子tab", "该弟子还未获得过", "弟子详情")]
    [InlineData(1, "装备tab", "该装备还未获得过", "装备详情")]
    [InlineData(2, "武功tab", "该仙法还未获得过", "武功详情")]
    public void Tapping_a_locked_entry_tells_so_and_opens_no_panel(int 页, string 页签, string 提示, string 面板)
    {
        清空已获得();
        打开();
        _场景.Host.Click(页签);
        // Nothing has been obtained, so the first entry of any tab is locked, and the tap must end
        // in the toast.
        _场景.Host.Click(格(页, 0));

        Assert.Contains(提示, _场景.提示);
        Assert.False(_场景.显示着("武林谱/" + 面板));
    }

    [Fact]
    public void The_disciple_detail_shows_the_base_growth_from_the_server_and_its_description()
    {
        清空已获得();
        var id = 获得(0, 0);
        打开();
        _场景.Host.Click(格(0, 0));

        Assert.True(_场景.显示着("武林谱/弟子详情"));
        var 元 = GameConfig.get弟子元Data(id);
        var 成长 = GameConfig.get弟子基础成长Data(id, 成长缓存读取.弟子成长);
        // Guards the comparisons below: if no growth had been read, zeros could match zeros and
        // prove nothing.
        Assert.True(成长.初始血 > 0);
        Assert.Equal(元.名字, _场景.字("弟子详情名字"));
        Assert.Equal(元.弟子介绍, _场景.字("弟子详情介绍"));
        Assert.Equal(成长.初始攻.ToString(CultureInfo.InvariantCulture), _场景.字("弟子基础攻"));
        Assert.Equal(成长.初始血.ToString(CultureInfo.InvariantCulture), _场景.字("弟子基础血"));
        Assert.Same(图集C.Instance!.转为白字甲乙((int)元.品质), _场景.Host.Get("弟子详情品质白字图").GetComponent<Image>()!.Sprite);

        _场景.Host.Click("关闭弟子详情按钮");
        Assert.False(_场景.显示着("武林谱/弟子详情"));
    }

    [Fact]
    public void An_equipment_entry_past_the_first_page_opens_the_detail_of_the_same_table_entry()
    {
        清空已获得();
        var 屏 = 打开();
        _场景.Host.Click("装备tab");
        // Fourth entry of the second page; a mix-up between page slot and table position would
        // open the entry at position 3 instead.
        var k = 武林谱布局.每页 + 3;
        // Marked while the screen is already open but before the page turn, and the tap below must
        // already find it unlocked.
        var id = 获得(1, k);
        _场景.Host.Click("下一页");
        // The label counts from one while 页码 counts from zero, so index 1 reads as 2.
        Assert.Equal("2/" + 屏.页数(1).ToString(CultureInfo.InvariantCulture), _场景.字("T页码"));

        _场景.Host.Click(格(1, k));

        var 元 = GameConfig.get装备元Data(id);
        Assert.Equal(元.名字, _场景.字("装备详情名字"));
        Assert.Equal(元.描述, _场景.字("装备详情介绍"));
        Assert.Equal(GameConfig.get装备数值Data(id, 成长缓存读取.装备数值).初始数值.ToString(CultureInfo.InvariantCulture), _场景.字("装备详情主数值"));
        Assert.Same(图集C.Instance!.转为白字攻防血内(元.类型), _场景.Host.Get("装备攻防血内白字图").GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void Pressing_the_open_tab_again_changes_nothing_and_the_arrows_stop_at_both_ends()
    {
        var 屏 = 打开();
        _场景.Host.Click("装备tab");
        Assert.False(_场景.Host.Get("上一页").GetComponent<Button>()!.Interactable);
        _场景.Host.Click("下一页");
        // A second press on the open tab must not send it back to the first page; index 1 has to
        // survive.
        _场景.Host.Click("装备tab");

        Assert.Equal(1, 屏.上次选中);
        Assert.Equal(1, 屏.页码[1]);
        Assert.True(_场景.显示着("武林谱/面板/装备列表"));
        Assert.False(_场景.显示着("武林谱/面板/弟子列表"));

        // Starting from index 1, this asks for more pages than exist, so the last calls go past
        // the end and must leave the page at 页数 − 1.
        for (var i = 0; i < 屏.页数(1) + 2; i++)
        {
            屏.翻到(屏.页码[1] + 1);
        }

        Assert.Equal(屏.页数(1) - 1, 屏.页码[1]);
        Assert.False(_场景.Host.Get("下一页").GetComponent<Button>()!.Interactable);
        // The final table entry being active shows that a last page which may be only partly
        // filled is still drawn.
        Assert.True(格(1, GameConfig.装备config.Count - 1).ActiveSelf);
    }

    [Fact]
    public void An_art_detail_shows_only_its_bonuses_above_zero_in_their_shortest_form_and_an_active_art_shows_none()
    {
        清空已获得();
        var 表 = 武功Config.武功元数据字典;
        var buff = 表.FindIndex(r => r.武功类别 == (int)武功Config.武功类别.Buff仙法);
        var 主动 = 表.FindIndex(r => r.武功类别 == (int)武功Config.武功类别.主动仙法);
        var buffId = 获得(2, buff);
        获得(2, 主动);
        var 键 = buffId.ToString(CultureInfo.InvariantCulture);
        // Keeps the present row, or null when there is none, so the finally block can tell
        // restoring from removing.
        var 原有 = 武功Config.武功数值config.TryGetValue(键, out var 旧) ? 旧 : (武功Config.武功数值数据?)null;
        // 12.5 must appear as 12.5% and 3 as 3%, without trailing zeros; the defence bonus is
        // zero, so its row must be hidden.
        武功Config.添加武功数值配置项(键, 12.5f, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 3, 0, 0, 0, 0, 0, 0, 0, 0);
        try
        {
            var 屏 = 打开();
            _场景.Host.Click("武功tab");
            // Calls the handler by table position instead of tapping, so the art's page need not
            // be turned to first.
            屏.操作数据源单行(buff, 0);

            Assert.Equal(表[buff].武功名字, _场景.字("武功详情名字"));
            Assert.Equal("Buff仙法", _场景.字("武功详情类型"));
            Assert.Equal(表[buff].简介, _场景.字("武功详情介绍"));
            Assert.True(_场景.显示着("武林谱/武功详情/框/属性区/攻击加成Obj"));
            Assert.Equal("12.5%", _场景.字("T攻击加成"));
            Assert.True(_场景.显示着("武林谱/武功详情/框/属性区/命中加成Obj"));
            Assert.Equal("3%", _场景.字("T命中加成"));
            Assert.False(_场景.显示着("武林谱/武功详情/框/属性区/防御加成Obj"));

            _场景.Host.Click("关闭武功详情按钮");
            屏.操作数据源单行(主动, 0);
            Assert.True(_场景.显示着("武林谱/武功详情"));
            // The panel itself opens for the active art, but each bonus row in the layout has to
            // be hidden.
            Assert.All(武林谱布局.武功属性行, r => Assert.False(_场景.显示着("武林谱/武功详情/框/属性区/" + r.行)));
        }
        finally
        {
            // The table is static and outlives the test, so the row is restored even when an
            // assertion throws.
            if (原有 is { } v)
            {
                武功Config.武功数值config[键] = v;
            }
            else
            {
                武功Config.武功数值config.TryRemove(键, out _);
            }
        }
    }
}
