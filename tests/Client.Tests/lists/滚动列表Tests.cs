/*
 * Checks a vertical scroll list from its registered rows to its visible cells: grouping rows into
 * lines, filling pictures and texts, posting button events, and reloading through Init. Each test
 * sets _行 and then calls 打开, because the list gets its rows from the delegate registered under
 * 列表ID. 视图 and 项 then look into the lines the view currently holds.
 */
using Client.Framework;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Client.Tests.Lists;

/// <summary>Records the click events of a scroll list.</summary>
public class 点击记录C : Component
{
    public readonly List<(string, object?)> 记录 = [];

    public void 选中弟子(Notification n) => 记录.Add(("选中弟子", n.data));

    public void 查看弟子(Notification n) => 记录.Add(("查看弟子", n.data));
}

// They share the client's process-wide state (the registry, the bus, the transport), so they run one at a time.
[并行安全]
public class 滚动列表Tests : IDisposable
{
    private const string 列表ID = "测试滚动列表";
    private readonly 列表测试场景 _s = new();
    private List<ScrollData> _行 = [];
    private Scroll框架 _list = null!;

    /// <summary>
    /// The spread builds a new list on each call, so when Init empties the list it was showing, the
    /// rows in _行 survive.
    /// </summary>
    public 滚动列表Tests() => GameMainData.登记列表(列表ID, () => [.. _行]);

    public void Dispose() => _s.Dispose();

    private static Sprite 图(string 名) => SpriteLibrary.Icon(IconKind.Item, 名);

    private static ScrollData 行(int id, params string?[] 字) => new(id, [.. 字], [SpriteLibrary.QualityFrame(0), 图("图" + id)]);

    private void 打开(int 每行, float 高 = 600)
    {
        _list = 滚动列表布局.构建纵向("滚动列表", null, 600, 高, 200, 每行, 列表ID);
        // The position in this array is the button's number: 点击方法(1) posts 查看弟子, and the control
        // 点击0 posts 选中弟子.
        _list.点击监听方法 = ["选中弟子", "查看弟子"];
        _list.GameObject.SetParent(_s.层(UI层级.默认));
        _s.Host.Step();
    }

    private QelVertialScroll 视图 => _list.GetComponent<QelVertialScroll>()!;

    /// <summary>
    /// Finds a line by its zero-based number in the name, then the cell at column k. Single throws
    /// when that line is not among the current ones, so scroll to it first.
    /// </summary>
    private ItemRender 项(int 行号, int k) => 视图.当前项.Single(o => o.Name == "item" + 行号).GetChild(k).GetComponent<ItemRender>()!;

    [Fact]
    public void Seven_rows_at_three_a_line_make_three_lines_and_the_last_shows_one()
    {
        _行 = Enumerable.Range(0, 7).Select(i => 行(100 + i, "弟子" + i)).ToList();
        打开(3);
        Assert.Equal(3, 视图.dataCount);
        Assert.Equal(["100", "101", "102"], Enumerable.Range(0, 3).Select(k => 项(0, k).Proid!.Value));
        Assert.Equal("弟子6", 项(2, 0).ProName[0].Value);
        Assert.True(项(2, 0).GameObject.ActiveSelf);
        Assert.False(项(2, 1).GameObject.ActiveSelf || 项(2, 2).GameObject.ActiveSelf);
    }

    [Fact]
    public void A_press_of_an_item_button_posts_its_event_with_the_row_id()
    {
        _行 = [行(7, "甲"), 行(1042, "乙")];
        打开(2);
        var 听 = _s.层(UI层级.默认).AddComponent<点击记录C>();
        NotificationCenter.DefaultCenter.AddObserver(听, "查看弟子");
        NotificationCenter.DefaultCenter.AddObserver(听, "选中弟子");

        项(0, 1).点击方法(1);
        _s.Host.Click(项(0, 0).GameObject.Get("点击0"));
        Assert.Equal([("查看弟子", (object?)1042), ("选中弟子", 7)], 听.记录);
    }

    [Fact]
    public void Pictures_and_texts_fill_by_position_and_absent_entries_hide_their_controls()
    {
        _行 = [行(1, "一", "二")];
        打开(1);
        var item = 项(0, 0);
        Assert.Equal(2, item.Proicon.Count);
        Assert.Same(_行[0].icon![1], item.Proicon[1].Sprite);

        item.SetData(new ScrollData(2, ["新", null], [SpriteLibrary.QualityFrame(1)]));
        Assert.Same(SpriteLibrary.QualityFrame(1), item.Proicon[0].Sprite);
        Assert.False(item.Proicon[1].GameObject.ActiveSelf);
        Assert.Equal("新", item.ProName[0].Value);
        Assert.False(item.ProName[1].GameObject.ActiveSelf);

        // Null lists hide the pictures but leave the last text in place, while the id still
        // changes to 3.
        item.SetData(new ScrollData(3, null, null));
        Assert.All(item.Proicon, i => Assert.False(i.GameObject.ActiveSelf));
        Assert.Equal("新", item.ProName[0].Value);
        Assert.Equal("3", item.Proid!.Value);
    }

    [Fact]
    public void Init_after_the_data_changed_shows_the_new_rows_from_the_current_line_or_from_the_top()
    {
        _行 = Enumerable.Range(0, 30).Select(i => 行(i, "行" + i)).ToList();
        打开(1);
        _s.Host.Scroll(视图.Transform.WorldRect.Center, -15);
        // The line reached depends on the scroll distance, so it is kept and compared instead of
        // being written as a number.
        var 首行 = 视图._startIndex;
        Assert.True(首行 > 0);

        _行 = Enumerable.Range(0, 30).Select(i => 行(i, "新行" + i)).ToList();
        _list.Init();
        Assert.Equal(首行, 视图._startIndex);
        Assert.Equal("新行" + 首行, 项(首行, 0).ProName[0].Value);

        _行 = [行(0, "唯一")];
        _list.Init();
        Assert.Equal(0, 视图._startIndex);
        Assert.Equal("唯一", 项(0, 0).ProName[0].Value);
    }

    [Fact]
    public void Init_empties_the_list_it_showed_before_asking_for_the_new_one()
    {
        _行 = [行(1, "一")];
        打开(1);
        // Keeps the instance itself: after Init it must be empty while dataList holds a row, which
        // proves that the two are different lists.
        var 旧 = _list.dataList!;
        _list.Init();
        Assert.Empty(旧);
        Assert.Single(_list.dataList!);
    }
}
