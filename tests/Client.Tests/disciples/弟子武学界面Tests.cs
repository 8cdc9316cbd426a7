/*
 * Checks the martial learning screen, where a disciple is fed souls one at a time or by a chosen
 * count. The constructor lifts the sect level and gives every disciple a breakthrough, then reads
 * the data back, so the screen opens unless a test undoes one of these. Tests that need other
 * stocks write them with SQL and read again before opening. Results are checked on the screen, in
 * the client's store and, for a single feed, after a fresh read from the server.
 */
using Client.Disciples;
using Client.Equipment;
using Engine;

namespace Client.Tests.Disciples;

/// <summary>The martial learning screen against the stand-in: who may open it, the feed list's order, the one-key
/// bounds and a feed kept on the server.</summary>
[并行安全]
public sealed class 弟子武学界面Tests : IDisposable
{
    private readonly 弟子界面测试场景 _s = new();

    public 弟子武学界面Tests()
    {
        _s.执行("UPDATE player_resources SET level = 20;");
        _s.执行("UPDATE disciples SET breakthroughs = 1;");
        _s.重新读取();
    }

    public void Dispose() => _s.Dispose();

    private 弟子武学C 打开()
    {
        _s.经名册打开(0, 0, "弟子武学");
        return _s.界面("弟子武学").GetComponent<弟子武学C>()!;
    }

    /// <summary>
    /// Entries are named by soul or item id, so the names of the active children give the list in
    /// its displayed order.
    /// </summary>
    private List<string> 条目() => [.. _s.界面("弟子武学").Get("魂魄框/魂魄父物体").Children.Where(x => x.ActiveSelf).Select(x => x.Name)];

    private void 选(string id) => _s.Host.Click(_s.界面("弟子武学").Get("魂魄框/魂魄父物体/" + id));

    [Fact]
    public void The_feed_list_puts_second_grade_souls_first_then_first_grade_then_the_essence()
    {
        _s.执行("INSERT INTO bag_items (account_id, item_id, count) VALUES ($a, 58, 4) ON CONFLICT (account_id, item_id) DO UPDATE SET count = 4;",
            ("$a", 弟子界面测试场景.账号));
        _s.重新读取();
        打开();
        // Souls held: 1002 ×30 (甲), 2002 ×15 (乙), 1003 ×12 (甲), 3003 ×5 (丙, never listed).
        Assert.Equal(["2002", "1002", "1003", "58"], 条目());
    }

    /// <summary>
    /// The third grade is refused although the constructor gave it a breakthrough, so the grade
    /// alone decides. The first grade is refused only after its breakthroughs are set back to 0.
    /// </summary>
    [Theory]
    [InlineData(2, "丙弟子无法进行武学提升!")]
    [InlineData(0, "请先突破弟子!")]
    public void Disciples_that_cannot_learn_are_refused(int 页, string 提示)
    {
        if (页 == 0)
        {
            _s.执行("UPDATE disciples SET breakthroughs = 0;");
            _s.重新读取();
        }

        _s.经名册打开(页, 0, "弟子武学");
        Assert.Equal(提示, _s.提示[^1]);
        Assert.False(_s.界面("弟子武学").ActiveSelf);
    }

    /// <summary>
    /// The count starts at 1 and stops at 999. With 1500 souls it is held at 999 silently; with
    /// exactly 999, going higher brings a toast, as does going below 1.
    /// </summary>
    [Theory]
    [InlineData(1500, "魂魄最大", 999, null)]
    [InlineData(1500, "魂魄加", 999, null)]
    [InlineData(999, "魂魄加", 999, "弟子魂魄数量已达到最大值!")]
    [InlineData(10, "魂魄减", 1, "弟子魂魄数量不能为0!")]
    public void The_one_key_count_keeps_to_its_bounds(int 魂魄, string 按钮, int 数量, string? 提示)
    {
        _s.执行("UPDATE souls SET count = $n WHERE disciple_id = 2002;", ("$n", 魂魄));
        _s.重新读取();
        var 武 = 打开();
        选("2002");
        _s.Host.Click("一键修炼");
        Assert.Equal("总数：" + 魂魄, _s.字("弟子武学/一键修炼确认提示/卡/魂魄总数"));
        if (按钮 == "魂魄加")
        {
            // Moves to the upper bound first, so the plus button is tested where it can go no
            // further.
            _s.Host.Click("魂魄最大");
        }

        // Taken after the setup clicks, so only a toast caused by the tested button is counted.
        var 前 = _s.提示.Count;
        _s.Host.Click(按钮);
        Assert.Equal(数量, 武.魂魄数量);
        Assert.Equal(数量.ToString(System.Globalization.CultureInfo.InvariantCulture), _s.字("弟子武学/一键修炼确认提示/卡/消耗魂魄数量"));
        if (提示 != null)
        {
            Assert.Equal(提示, _s.提示[^1]);
        }
        else
        {
            Assert.Equal(前, _s.提示.Count);
        }
    }

    [Fact]
    public void Feeding_needs_a_choice_and_the_last_soul_removes_the_stack()
    {
        _s.执行("UPDATE souls SET count = 1 WHERE disciple_id = 2002;");
        _s.重新读取();
        var 武 = 打开();
        var d = 武.弟子_!;
        _s.Host.Click("修炼");
        Assert.Equal("请选择用于修炼的魂魄!", _s.提示[^1]);

        选("2002");
        Assert.Equal(2002, 武.当前选择魂魄id);
        _s.Host.Click("修炼");
        Assert.Equal("修炼成功!", _s.提示[^1]);
        // Using up the last soul also clears the choice to -1, so no removed stack stays selected.
        Assert.Equal(-1, 武.当前选择魂魄id);
        Assert.DoesNotContain("2002", 条目());
        Assert.True(d.武学血 > 0);

        _s.重新读取();
        var 服务器 = 弟子界面测试场景.店.根据唯一ID获取弟子(d.唯一ID)!;
        Assert.Equal((d.武学经验, d.武学血), (服务器.武学经验, 服务器.武学血));
        Assert.Equal(0, 弟子界面测试场景.店.查询弟子魂魄数量byID(2002));
    }

    [Fact]
    public void The_one_key_feed_sends_the_count_and_the_server_sets_what_is_left()
    {
        var 武 = 打开();
        选("1002");
        _s.Host.Click("一键修炼");
        _s.Host.Click("魂魄加");
        _s.Host.Click("魂魄加");
        _s.Host.Click("确认一键修炼按钮");
        Assert.Equal("修炼成功!", _s.提示[^1]);
        Assert.False(_s.显示着("弟子武学/一键修炼确认提示"));
        // The count starts at 1 and two clicks on plus make it 3, so 30 - 3 = 27 remain.
        Assert.Equal(27, 弟子界面测试场景.店.查询弟子魂魄数量byID(1002));
        Assert.Equal(0, 背包config.instance.根据ID获取背包道具数量(58));
    }
}
