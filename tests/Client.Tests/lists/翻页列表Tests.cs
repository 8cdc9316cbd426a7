/*
 * Drives a paged list of five row slots over a source the test controls, and checks paging,
 * selection, row buttons, row images and refreshes. 打开 registers the source, builds the panel by
 * hand, attaches the list and its owner, and steps the host so that the slots fill. Tests then
 * click or call the list and read the outcome from the slots, the page labels or the owner's 记录.
 * Since a stale display can look right, 刷新了 renames the source rows first to prove a refill.
 */
using System.Numerics;
using Client.Framework;
using Client.Framework.Kit;
using Engine;
using Engine.UI;

namespace Client.Tests.Lists;

/// <summary>A row record of the paged-list tests.</summary>
public class 测试行 : 运行data
{
    public int 唯一ID { get; set; }
    public string 名字 { get; set; } = string.Empty;
    /// <summary>
    /// This property and 加成类型 share their names with image objects in the row that 打开 builds; the
    /// list matches them by name, so rename both sides together.
    /// </summary>
    public int 攻防血内白字图2 { get; set; }
    public int 加成类型 { get; set; }
}

/// <summary>A source whose rows a test sets.</summary>
public sealed class 测试源 : 数据源接口
{
    public List<运行data> 行 = [];

    /// <summary>
    /// Ids start at 1000 so that an item index cannot be mistaken for an id: item 7 has 唯一ID 1007.
    /// </summary>
    public static 测试源 行数(int n) => new() { 行 = Enumerable.Range(0, n).Select(i => (运行data)new 测试行 { 唯一ID = 1000 + i, 名字 = "行" + i }).ToList() };

    public int 返回列表长度() => 行.Count;

    /// <summary>Renames every row, so that a test sees whether a list refilled since.</summary>
    public void 改名(string 后缀)
    {
        foreach (测试行 r in 行)
        {
            r.名字 += 后缀;
        }
    }

    public List<运行data> 返回列表() => 行;

    public 运行data 返回单行数据(int 序号) => 行[序号];

    public bool 从服务器获取对应数据源数据() => true;
}

/// <summary>An owner screen that records what its list hands it and which events it heard.</summary>
public class 列表主人C : UI基类
{
    public readonly List<string> 记录 = [];
    public 翻页型列表基类? 列表;

    public override void 初始化(int ID)
    {
    }

    public override void 数据填充()
    {
    }

    public override void 设置列表选中唯一ID(int ID) => 记录.Add("选中" + ID);

    public override void 操作数据源单行(int ID, int 操作序号) => 记录.Add($"操作{操作序号}:{ID}");

    public override void 打开操作列表(int 唯一ID) => 记录.Add("面板" + 唯一ID);

    /// <summary>
    /// Reads the name shown in slot 2 while the event is being handled, which reveals whether the
    /// list had refilled by then. It fits presses in slot 2 only, and the page number counts from
    /// zero.
    /// </summary>
    public void 购买(Notification n) => 记录.Add($"购买{n.data} 第{列表!.当前翻页数}页 {列表.翻页单行列表[2].GameObject.Get<Text>("名字").Value}");
}

// They share the client's process-wide state (the registry, the bus, the transport), so they run one at a time.
[并行安全]
public class 翻页列表Tests : IDisposable
{
    private const int 源号 = 5501;
    private readonly 列表测试场景 _s = new();
    private 列表主人C _主人 = null!;
    private 翻页型列表基类 _列表 = null!;
    private 测试源 _源 = null!;

    public void Dispose() => _s.Dispose();

    private void 打开(测试源 源)
    {
        _源 = 源;
        // The list knows its source only by number, so the source is registered before the list
        // enters the scene.
        _s.注册表.更新或添加数据到GameMainData(源号, 源);
        var root = 面板布局.构建("列表主人", "列表", new Vector2(640, 1000));
        var 内容 = 面板布局.内容(root);
        var listObj = 界面搭建.物体("列表", 内容, UI基类.Tag不检查);
        listObj.铺满();
        var content = 界面搭建.物体("content", listObj);
        content.Transform.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(600, 600), new Vector2(0.5f, 1));
        content.AddComponent<VerticalLayoutGroup>();
        // Just one row is built here, though the tests address slots 0 to 4; the list supplies the
        // others.
        var 行 = 列表行布局.构建("行", 600, ["唯一ID", "名字"], "购买", "购买");
        行.SetParent(content);
        var x = 240;
        foreach (var 名 in new[] { "单行选中按钮", "操作0", "打开单行操作面板" })
        {
            // x grows before it is used, so the three buttons sit at 290, 340 and 390.
            界面搭建.按钮(名, 行, 名).Transform.Place(new Vector2(0, 0.5f), new Vector2(x += 50, 0), new Vector2(40, 40));
        }

        界面搭建.物体("攻防血内白字图2", 行, UI基类.Tag图).加图(Engine.Rendering.Color.White, 可点: false);
        界面搭建.物体("加成类型", 行, UI基类.Tag图).加图(Engine.Rendering.Color.White, 可点: false);
        var 红点 = 界面搭建.物体("红点开启", 行, UI基类.Tag面板);
        红点.加图(界面样式.红点色, 可点: false);
        // The list is not handed this panel or its arrows in the initializer below, yet the tests
        // read them through 控制面板, 前箭头 and 后箭头. It finds them itself, so keep the object names.
        var 控制 = 界面搭建.物体("控制面板", listObj);
        控制.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(600, 60));
        var 左 = 界面搭建.按钮("向左", 控制, "<", 界面搭建.无标签).GameObject;
        左.位置(new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(60, 60));
        var 右 = 界面搭建.按钮("向右", 控制, ">", 界面搭建.无标签).GameObject;
        右.位置(new Vector2(1, 0.5f), new Vector2(-40, 0), new Vector2(60, 60));
        var 页 = 界面搭建.文本("页", 控制, "", 24);
        页.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(-40, 0), new Vector2(60, 60));
        var 总 = 界面搭建.文本("总", 控制, "", 24);
        总.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(40, 0), new Vector2(60, 60));

        _主人 = new 列表主人C();
        // The owner goes into 传递的基类页面 so that the list can report selections and row operations to
        // it.
        _列表 = new 翻页型列表基类 { 数据源序号 = 源号, content = content, T当前页数 = 页, 总页数 = 总, 传递的基类页面 = [_主人] };
        _主人.列表 = _列表;
        listObj.AddComponent(_列表);
        root.AddComponent(_主人);
        NotificationCenter.DefaultCenter.AddObserver(_主人, "购买");
        root.SetParent(_s.层(UI层级.默认));
        // A list fills a frame after it is shown, so no slot can be read before the host has
        // stepped.
        _s.Host.Step(2);
    }

    private GameObject 槽(int i) => _列表.翻页单行列表[i].GameObject;

    private string 页签 => _列表.T当前页数!.Value + "/" + _列表.总页数!.Value;

    // Whether the visible slots show the rows as they are after the action, i.e. the list refilled.
    private bool 刷新了(Action 动作)
    {
        // After this the source says 行0' while an unfilled slot still says 行0, so the visible
        // names are all found in the source only if the list refilled. With no visible row All
        // would be true for nothing, hence the exception.
        _源.改名("'");
        动作();
        var 当前 = _源.行.Cast<测试行>().Select(r => r.名字).ToHashSet();
        return 可见名字.Length > 0 ? 可见名字.All(当前.Contains) : throw new InvalidOperationException("no visible row");
    }

    private string[] 可见名字 => Enumerable.Range(0, 5).Where(i => 槽(i).ActiveSelf).Select(i => 槽(i).Get<Text>("名字").Value).ToArray();

    [Fact]
    public void Twenty_three_rows_over_five_slots_make_five_pages_and_the_last_shows_three()
    {
        打开(测试源.行数(23));
        Assert.Equal("1/5", 页签);
        Assert.Equal(["行0", "行1", "行2", "行3", "行4"], 可见名字);
        Assert.False(_列表.前箭头!.ActiveSelf);

        // 23 rows at 5 a page make 5 pages; four clicks lead from page 0 to page 4, which starts
        // at item 20 and has 3 rows left.
        for (var i = 0; i < 4; i++)
        {
            _s.Host.Click(_列表.后箭头!);
        }

        Assert.Equal((4, "5/5"), (_列表.当前翻页数, 页签));
        Assert.Equal(["行20", "行21", "行22"], 可见名字);
        Assert.False(_列表.后箭头!.ActiveSelf);
        Assert.True(_列表.前箭头!.ActiveSelf);
        // A refill on the last page must not bring the next arrow back.
        _列表.刷新页面();
        Assert.False(_列表.后箭头!.ActiveSelf);
    }

    [Theory]
    [InlineData(0, false, "1/0")]
    [InlineData(5, true, "1/1")]
    public void An_empty_source_hides_the_paging_and_one_full_page_hides_both_arrows(int 行数, bool 有面板, string 页)
    {
        打开(测试源.行数(行数));
        Assert.Equal(行数, 可见名字.Length);
        Assert.Equal((有面板, 页), (_列表.控制面板!.ActiveSelf, 页签));
        // Checks the whole hierarchy, because with an empty source it is the panel around the
        // arrows that is hidden.
        Assert.False(_列表.前箭头!.ActiveInHierarchy || _列表.后箭头!.ActiveInHierarchy);
        _列表.向后翻页();
        Assert.Equal(0, _列表.当前翻页数);
    }

    [Fact]
    public void Paging_stops_at_both_ends_without_refilling()
    {
        打开(测试源.行数(12));
        // 12 rows make pages 0 to 2. Going back from 0 is refused, two turns forward reach 2, and
        // a third is refused; a refused turn leaves the old names in the slots.
        Assert.False(刷新了(_列表.向前翻页));
        Assert.Equal(0, _列表.当前翻页数);
        Assert.True(刷新了(_列表.向后翻页));
        _列表.向后翻页();
        Assert.False(刷新了(_列表.向后翻页));
        Assert.Equal(2, _列表.当前翻页数);
    }

    [Fact]
    public void A_source_that_shrank_below_the_page_shows_nothing_then_pages_back()
    {
        打开(测试源.行数(12));
        _列表.向后翻页();
        _列表.向后翻页();
        // Leaves 4 rows, which is one page, while the list still stands on page 2. Refreshing
        // keeps that page number, so every slot is empty.
        _源.行.RemoveRange(4, 8);
        _列表.刷新页面();
        Assert.Empty(可见名字);
        Assert.Equal(2, _列表.当前翻页数);

        // From beyond the end this call returns to page 0 without filling the slots.
        _列表.向后翻页();
        Assert.Equal(0, _列表.当前翻页数);
        Assert.Empty(可见名字);
        // Page 1 is set by hand because turning back from page 0 does not refill; from 1 it lands
        // on page 0 and shows the four rows.
        _列表.当前翻页数 = 1;
        _列表.向前翻页();
        Assert.Equal(["行0", "行1", "行2", "行3"], 可见名字);
    }

    [Fact]
    public void A_row_button_posts_its_event_with_the_item_index_then_the_list_refills()
    {
        打开(测试源.行数(12));
        _列表.向后翻页();
        // Slot 2 on page 1 is item 1 * 5 + 2 = 7. The event carries this index, not the id 1007.
        Assert.True(刷新了(() => _s.Host.Click(槽(2).Get("购买"))));

        // The owner heard the press before the list refilled: it still saw the old name.
        Assert.Equal("购买7 第1页 行7", Assert.Single(_主人.记录));
    }

    [Fact]
    public void Selection_passes_the_slot_operations_pass_the_item_and_a_page_turn_resets_the_marker()
    {
        打开(测试源.行数(12));
        _列表.向后翻页();
        _s.Host.Click(槽(2).Get("单行选中按钮"));
        _s.Host.Click(槽(2).Get("操作0"));
        _s.Host.Click(槽(2).Get("打开单行操作面板"));
        // Selecting reports the slot number 2, while the operation and the panel report item 7.
        Assert.Equal(["选中2", "操作0:7", "面板7"], _主人.记录);

        _s.Host.Click(槽(3).Get("单行选中按钮"));
        // Slot 3 on page 1 is item 8, whose id is 1008.
        Assert.Equal(1008, _列表.获取选择的那行道具唯一ID());
        var 图集 = 图集C.Instance!;
        // Sprite 0 marks the selected row and sprite 1 an unselected one, so moving the selection
        // must also restore slot 2.
        Assert.Same(图集.转为选中(0), 槽(3).Get<Image>("单行选中按钮").Sprite);
        Assert.Same(图集.转为选中(1), 槽(2).Get<Image>("单行选中按钮").Sprite);

        _列表.向前翻页();
        Assert.Equal((-1, -1), (_列表.选择的序列号, _列表.上次选中序列号));
        Assert.Same(图集.转为选中(1), 槽(3).Get<Image>("单行选中按钮").Sprite);
        Assert.Equal(-1, _列表.获取选择的那行道具唯一ID());
    }

    [Fact]
    public void Row_properties_drive_images_by_their_names_and_the_red_dot_panel()
    {
        var 源 = 测试源.行数(2);
        ((测试行)源.行[0]).攻防血内白字图2 = -1;
        ((测试行)源.行[1]).加成类型 = 3;
        源.行[1].红点开启 = true;
        打开(源);

        // Row 0 hides one image through -1 and the other through its default of 0. Row 1 has 加成类型
        // 3, which picks the picture at index 3 - 1 = 2.
        Assert.False(槽(0).Get("攻防血内白字图2").ActiveSelf);
        Assert.False(槽(0).Get("加成类型").ActiveSelf);
        Assert.False(槽(0).Get("红点开启").ActiveSelf);
        Assert.True(槽(1).Get("加成类型").ActiveSelf);
        Assert.Same(图集C.Instance!.真气加成图[2], 槽(1).Get<Image>("加成类型").Sprite);
        Assert.True(槽(1).Get("红点开启").ActiveSelf);
    }

    [Fact]
    public void A_shown_list_refills_a_frame_after_showing_and_on_every_refresh_event_a_hidden_one_does_not()
    {
        打开(测试源.行数(3));
        var 列表物体 = _列表.GameObject;
        列表物体.SetActive(false);
        _源.行.Add(new 测试行 { 名字 = "新" });
        NotificationCenter.DefaultCenter.PostNotification(null, "刷新页面");
        列表物体.SetActive(true);
        // Neither the event sent while hidden nor showing the list has refilled it yet; the fourth
        // row appears only after the next frame.
        Assert.Equal(3, 可见名字.Length);
        _s.Host.Step();
        Assert.Equal(4, 可见名字.Length);
        Assert.True(刷新了(() => NotificationCenter.DefaultCenter.PostNotification(null, "刷新页面")));
    }
}
