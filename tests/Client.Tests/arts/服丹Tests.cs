/*
 * Opens the pill screen 弟子服丹 on a scripted transport and checks what a dose does to the data and
 * to the widgets. The constructor fills the shared singletons with one disciple, his doses and a
 * stock of one pill; Dispose empties the stock and the disciple list again. Tests queue a reply,
 * click through Host, then read the recorded requests, the stores and the row texts.
 */
using Client.Net;
using Client.Arts;
using Client.Battle;
using Client.Disciples;
using Client.Framework;
using Client.Player;
using Client.Tests.Framework;
using Engine;
using Engine.UI;
using Protocol.Arts;

namespace Client.Tests.Arts;

[并行安全]
public class 服丹Tests : 框架测试场景
{
    private readonly List<byte[]> _请求 = [];
    private readonly Queue<byte[]?> _回复 = new();
    private readonly 弟子newData _弟子 = new(1000, 10, 0, 1, 1, 1, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0);

    public 服丹Tests()
    {
        配置管理器.初始化全部配置();
        请求通道.账号ID = () => 13912345678001;
        // Requests are recorded before they are answered, and an empty queue answers null, so a
        // test has to queue its reply before the click that needs it.
        服务器请求C.传输 = new 脚本传输(r =>
        {
            _请求.Add(r);
            return _回复.Count > 0 ? _回复.Dequeue() : null;
        });
        新弟子数据C.instance.甲弟子列表.Clear();
        新弟子数据C.instance.甲弟子列表.Add(_弟子);
        // Four doses taken and one pill in stock: one more dose makes five, and both the allowance
        // and the stock are then used up.
        _弟子.服丹字典["101"] = 4;
        资源管理器.instance.丹药库存["101"] = 1;
        // The tuple is the selected index and the grade filter; (0, 0) lets the screen open, and
        // the refusal test replaces it.
        服丹数据.instance.弟子列表状态 = () => (0, 0);
    }

    public override void Dispose()
    {
        请求通道.复原();
        资源管理器.instance.丹药库存.Clear();
        新弟子数据C.instance.甲弟子列表.Clear();
        base.Dispose();
    }

    private GameObject 界面 => 管理器.UI已打开字典["弟子服丹"];

    /// <summary>
    /// Looks the row up afresh on each call, so assertions made after a dose don't hold on to a row
    /// object from before it. A missing name throws.
    /// </summary>
    private GameObject 行(string 名字) => 界面.FindDeep("攻击面板")!.Children.First(r => r.Get<Text>("丹药名字").Value == 名字);

    [Fact]
    public void Eating_the_last_allowed_dose_updates_both_counts_and_hides_the_button()
    {
        阵容数据.instance.阵容ID数组[0] = 1000;
        管理器.OpenUI("弟子服丹");
        Host.Step();
        Assert.Equal(5, 界面.FindDeep("攻击面板")!.ChildCount);
        Assert.Equal(6, 界面.FindDeep("血量面板")!.ChildCount);
        Assert.True(行("小还丹").Get("服丹按钮").ActiveSelf);
        Assert.False(行("大还丹").Get("服丹按钮").ActiveSelf); // none in stock
        Assert.Equal("攻100", 行("小还丹").Get<Text>("作用").Value);

        // A reply of 1 accepts the dose; the refusal test queues 0 instead.
        _回复.Enqueue([1]);
        Host.Click(行("小还丹").Get("服丹按钮"));

        // Filtering on the operation byte leaves other recorded requests out, and Single also
        // fails if one click sent the dose twice.
        Assert.Equal(服丹请求.请求(13912345678001, 1000, 101), _请求.Single(r => r[0] == 服丹请求.操作));
        Assert.Equal(5, _弟子.服丹字典["101"]);
        Assert.Equal(0, 资源管理器.instance.丹药库存["101"]);
        Assert.True(阵容数据.instance.需要重新读取面板数据);
        Assert.Equal("5", 行("小还丹").Get<Text>("已服num").Value);
        Assert.False(行("小还丹").Get("服丹按钮").ActiveSelf);
        Assert.Contains(管理器.已显示提示, t => t.EndsWith("服下丹药"));
    }

    [Fact]
    public void Every_column_of_the_pill_rows_has_its_head_shown_over_it()
    {
        管理器.OpenUI("弟子服丹");
        Host.Step(2);
        var 头 = 界面.FindDeep(服丹布局.列头)!;
        Assert.True(头.ActiveInHierarchy);
        var 首行 = 行("小还丹");
        var 行框 = 首行.Transform.WorldRect;
        for (var i = 0; i < 服丹布局.列文本.Length; i++)
        {
            var 值 = 首行.Get<Text>(服丹布局.列文本[i]);
            var 字 = 头.Children.Select(c => c.GetComponent<Text>()).Single(t => t!.Value == 服丹布局.列头字[i])!;
            Assert.True(字.GameObject.ActiveInHierarchy && 字.VisibleText == 字.Value, $"the head {字.Value} is not shown whole");
            var (h, v) = (字.Transform.WorldRect, 值.Transform.WorldRect);
            // The head has to lie wholly above or wholly below the row's rectangle; touching edges
            // are allowed.
            Assert.True(h.YMax <= 行框.Y || h.Y >= 行框.YMax, $"the head {字.Value} lies on the first row");
            // Only the centre of the value must fall within the head's width: a value at X 100
            // with width 40 needs a head that spans 120.
            var 中 = v.X + (v.Width / 2);
            Assert.True(中 >= h.X && 中 <= h.XMax, $"the head {字.Value} {h} does not stand over its column {服丹布局.列文本[i]} {v}");
        }
    }

    [Fact]
    public void A_refused_dose_changes_nothing_and_a_pill_out_of_stock_never_gets_an_entry()
    {
        管理器.OpenUI("弟子服丹");
        Host.Step();
        _回复.Enqueue([0]);
        Host.Click(行("小还丹").Get("服丹按钮"));
        Assert.Equal(4, _弟子.服丹字典["101"]);
        Assert.Equal(1, 资源管理器.instance.丹药库存["101"]);
        // Pill 102 was never stocked, so showing its row must not leave a zero entry in the stock
        // dictionary.
        Assert.False(资源管理器.instance.丹药库存.ContainsKey("102"));
    }

    /// <summary>
    /// With nothing selected (-1) the screen stays hidden without a message; filters 1 and 2 hide
    /// it and name the refused grade.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, null)]
    [InlineData(0, 1, "乙弟子无法进行服丹!")]
    [InlineData(0, 2, "丙弟子无法进行服丹!")]
    public void Only_a_chosen_grade_jia_disciple_opens_the_screen(int 选中, int 筛选, string? 提示)
    {
        服丹数据.instance.弟子列表状态 = () => (选中, 筛选);
        管理器.OpenUI("弟子服丹");
        Host.Step();
        // The screen object is still registered as opened after a refusal, so its active flag is
        // what tells the outcome.
        Assert.False(界面.ActiveSelf);
        if (提示 is null)
        {
            Assert.Empty(管理器.已显示提示);
        }
        else
        {
            Assert.Contains(提示, 管理器.已显示提示);
        }
    }

    [Fact]
    public void The_tabs_show_one_page_at_a_time()
    {
        管理器.OpenUI("弟子服丹");
        Host.Step();
        Host.Click(界面.FindDeep("二级丹药")!.PathName);
        Assert.True(界面.FindDeep("二级面板页")!.ActiveSelf);
        Assert.False(界面.FindDeep("攻击面板页")!.ActiveSelf);
        Assert.Equal(6, 界面.FindDeep("二级面板")!.ChildCount);
        Assert.Same(Client.Framework.Kit.界面图集.页签选中, 界面.FindDeep("二级丹药")!.GetComponent<Engine.UI.Image>()!.Sprite);
        Assert.Same(Client.Framework.Kit.界面图集.页签, 界面.FindDeep("攻击丹药")!.GetComponent<Engine.UI.Image>()!.Sprite);
    }
}
