/*
 * Walks the sect page and its handbook by clicking, and checks the handbook's topic data on its
 * own. 打开宝典 opens the page and then the handbook; 查看 opens one topic, whose lines fill a fixed set
 * of text slots that 行 reads back. Because the slots are reused between topics, the order in which
 * topics are viewed matters to the tests.
 */
using Client.Events;
using Client.Tests.Disciples;
using Engine;
using Engine.UI;

namespace Client.Tests.Daily;

/// <summary>The sect page and its handbook: topics, the detail page's line slots, the return and the two stubs.</summary>
[并行安全]
public sealed class 门派界面Tests : IDisposable
{
    private const string 宝典 = "门派/掌门宝典/框";
    private readonly 弟子界面测试场景 _场景 = new();

    public void Dispose() => _场景.Dispose();

    private void 打开宝典()
    {
        _场景.管理器.OpenUI("门派");
        _场景.Host.Step();
        _场景.Host.Click("门派/面板/打开掌门宝典");
        _场景.Host.Step();
    }

    private GameObject 分页1 => _场景.Host.Get(宝典 + "/滚动条/视口/内容/分页1");

    /// <summary>
    /// Reads the unused slots too, so text left over from an earlier topic shows up.
    /// </summary>
    private string[] 行() => Enumerable.Range(0, 门派布局.行数).Select(k => _场景.Host.Get(宝典 + "/详情页/文字列表/文字" + k).GetComponent<Text>()!.Value).ToArray();

    private void 查看(int 题) => _场景.Host.Click(分页1.GetChild(题).Get("LookB"));

    [Fact]
    public void Every_topic_numbers_its_lines_in_order_with_the_counts_of_the_handbook()
    {
        int[] 行数 = [3, 4, 7, 3, 4, 5, 4, 3, 3, 5, 5, 4, 6, 7, 3, 4];
        Assert.Equal(行数, 宗主宝典.条目.Select(t => t.内容组.Length));
        // Cuts each line after its first dot and expects 1., 2., 3. and so on; a line without a
        // dot yields an empty string and fails.
        Assert.All(宗主宝典.条目, t => Assert.Equal(
            Enumerable.Range(1, t.内容组.Length).Select(n => n + "."),
            t.内容组.Select(l => l[..(l.IndexOf('.', StringComparison.Ordinal) + 1)])));
    }

    [Fact]
    public void A_shorter_topic_after_a_longer_one_refills_the_slots_and_the_return_shows_every_entry()
    {
        打开宝典();
        Assert.Equal(16, 分页1.Children.Count(c => c.ActiveSelf));
        Assert.Equal(["灵石与灵玉", "游戏中灵石与灵玉极为珍贵"], new[] { "title1", "title2" }.Select(n => 分页1.GetChild(0).Get<Text>(n).Value));

        _场景.Host.Get(宝典 + "/滚动条").GetComponent<ScrollRect>()!.VerticalNormalizedPosition = 0; // scrolled to the foot
        _场景.Host.Step();
        // Topic 13 has seven lines and topic 0 three, so viewing them in this order would expose
        // four stale lines.
        查看(13);
        Assert.True(_场景.显示着(宝典 + "/详情页"));
        Assert.False(分页1.ActiveSelf);
        Assert.Equal(7, 行().Count(l => l.Length > 0));
        _场景.Host.Click(宝典 + "/详情页/关闭本页面");
        查看(0);
        Assert.Equal(宗主宝典.条目[0].内容组.Concat(Enumerable.Repeat(string.Empty, 门派布局.行数 - 3)), 行());

        // the unused slots take no room: the handbook's picture stands right under the topic's last line, centred
        _场景.Host.Step();
        var 列 = _场景.Host.Get(宝典 + "/详情页/文字列表").Transform.WorldRect;
        var 末 = _场景.Host.Get(宝典 + "/详情页/文字列表/文字2").Transform.WorldRect;
        var 图 = _场景.Host.Get(宝典 + "/详情页/文字列表/宝典图位/宝典图").Transform.WorldRect;
        // Y is the lower edge and YMax the upper one: the gap from the third and last used line
        // down to the picture must lie between 0 and 30.
        Assert.InRange(末.Y - 图.YMax, 0, 30);
        Assert.Equal(列.Center.X, 图.Center.X, 1f);

        _场景.Host.Click(宝典 + "/详情页/关闭本页面");
        Assert.False(_场景.显示着(宝典 + "/详情页"));
        Assert.True(分页1.ActiveInHierarchy);
        Assert.Equal(0, _场景.Host.Get(宝典 + "/滚动条/视口/内容/分页2").ChildCount);
    }

    [Fact]
    public void The_handbook_starts_at_the_top_each_time_and_the_page_opens_with_it_hidden()
    {
        打开宝典();
        var 滚 = _场景.Host.Get(宝典 + "/滚动条").GetComponent<ScrollRect>()!;
        滚.VerticalNormalizedPosition = 0;
        _场景.Host.Click(宝典 + "/关闭宝典");
        _场景.Host.Click("门派/面板/打开掌门宝典");
        // The same ScrollRect was left at 0, so the 1 can only come from reopening; the count of
        // 16 below shows that the entries were not added a second time.
        Assert.Equal(1, 滚.VerticalNormalizedPosition);
        Assert.Equal(16, 分页1.ChildCount);

        _场景.管理器.OpenUI("门派");
        _场景.Host.Step();
        Assert.False(_场景.显示着("门派/掌门宝典"));
    }

    [Theory]
    [InlineData("进阶攻略")]
    [InlineData("好友按钮")]
    public void The_stubs_announce_they_are_coming_and_open_nothing(string 按钮)
    {
        _场景.管理器.OpenUI("门派");
        _场景.Host.Step();
        // Keys is a live view of the dictionary, so without ToList the later comparison would be
        // of the view with itself.
        var 已开 = _场景.管理器.UI已打开字典.Keys.ToList();
        _场景.Host.Click("门派/面板/" + 按钮);
        Assert.Equal("敬请期待!", _场景.提示[^1]);
        Assert.Equal(已开, _场景.管理器.UI已打开字典.Keys);
        Assert.True(_场景.显示着("门派"));
    }
}
