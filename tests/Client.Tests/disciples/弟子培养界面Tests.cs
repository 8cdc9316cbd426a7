using Client.Disciples;
using Client.Equipment;
using Client.Events;
using Engine;

namespace Client.Tests.Disciples;

/// <summary>The training screen against the stand-in.</summary>
[并行安全]
public sealed class 弟子培养界面Tests : IDisposable
{
    private readonly 弟子界面测试场景 _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Both arguments count from 0: the grade page, then the row within it. The defaults open the
    /// first top-grade disciple.
    /// </summary>
    private 弟子培养C 打开(int 页 = 0, int 行 = 0)
    {
        _s.经名册打开(页, 行, "弟子培养");
        return _s.界面("弟子培养").GetComponent<弟子培养C>()!;
    }

    /// <summary>
    /// True only when accept and abandon are both shown and the roll button is hidden. False
    /// therefore means that at least one of these fails, not necessarily that the screen is idle.
    /// </summary>
    private bool 待定 => _s.显示着("同意") && _s.显示着("放弃") && !_s.显示着("培养");

    private string[] 预览 => ["预加攻", "预加防", "预加血", "预加内"];

    /// <summary>
    /// Changes only the server's count. The client keeps its old number until the data is read
    /// again, and one test below depends on that gap.
    /// </summary>
    private void 设服务器培养丹(int n) =>
        _s.执行("UPDATE bag_items SET count = $n WHERE item_id = 3;", ("$n", n));

    [Fact]
    public void Opened_with_no_disciple_chosen_the_screen_closes_with_a_toast()
    {
        _s.打开名册();
        _s.管理器.OpenUI("弟子培养");
        _s.Host.Step();
        Assert.Contains("请先选择弟子", _s.提示);
        Assert.False(_s.界面("弟子培养").ActiveSelf);
    }

    [Fact]
    public void A_roll_kept_changes_the_values_on_the_server_and_spends_the_pills()
    {
        var 培养 = 打开();
        var d = 培养.弟子_!;
        Assert.Same(弟子界面测试场景.店.甲弟子列表[0], d);
        Assert.Equal("100", _s.字("培养丹num"));
        Assert.True(_s.显示着("培养") && !_s.显示着("同意"));
        float[] 旧 = [d.基础攻, d.基础防, d.基础血, d.基础内];
        var 旧潜力 = d.弟子剩余潜力;

        _s.Host.Click("培养");
        // One roll costs 5 pills, so 100 becomes 95.
        Assert.Equal("95", _s.字("培养丹num"));
        Assert.True(待定);
        // A roll raises exactly one value and lowers exactly one other; the remaining two previews
        // carry no sign.
        Assert.Single(预览, n => _s.字(n).StartsWith('+'));
        Assert.Single(预览, n => _s.字(n).StartsWith('-'));
        Assert.Equal([弟子培养C.日常任务], 每日任务Data.instance.已报告);

        _s.Host.Click("同意");
        Assert.False(待定);
        Assert.All(预览, n => Assert.Equal(string.Empty, _s.字(n)));
        float[] 新 = [d.基础攻, d.基础防, d.基础血, d.基础内];
        // The four values together grow by exactly the potential spent. A roll of +5 and -3, for
        // example, adds 2 to the sum and takes 2 from the potential.
        Assert.Equal(旧.Sum() + (旧潜力 - d.弟子剩余潜力), 新.Sum(), 3);
        Assert.Equal(d.基础攻.ToString(System.Globalization.CultureInfo.InvariantCulture), _s.字("基础攻"));

        _s.重新读取();
        var 服务器 = 弟子界面测试场景.店.根据唯一ID获取弟子(d.唯一ID)!;
        Assert.Equal((新[0], 新[1], 新[2], 新[3], d.弟子剩余潜力), (服务器.基础攻, 服务器.基础防, 服务器.基础血, 服务器.基础内, 服务器.弟子剩余潜力));
        Assert.Equal(95, 背包config.instance.根据ID获取背包道具数量(3));
    }

    [Fact]
    public void A_pending_proposal_comes_back_showing_what_the_roll_showed()
    {
        打开();
        _s.Host.Click("培养");
        var 升 = 预览.Single(n => _s.字(n).StartsWith('+'));
        // Drops the leading plus sign and keeps only the amount, to be compared once the screen
        // has been closed undecided and opened again.
        var 和 = _s.字(升)[1..];
        var 降 = 预览.Single(n => _s.字(n).StartsWith('-'));
        var 降字 = _s.字(降);
        _s.Host.Click(_s.界面("弟子培养").Get("标题栏/关闭按钮"));
        _s.Host.Click(_s.界面("弟子").Get("名册框/弟子列表/视口/内容/行1/操作0"));
        _s.Host.Click("弟子培养");
        Assert.True(待定);
        Assert.Equal("+" + 和, _s.字(升));
        Assert.Equal(降字, _s.字(降)); // the fall is the roll's A, not A + B
        Assert.Equal(new Engine.Rendering.Color(0, 1, 0, 1), _s.Host.Get(升).GetComponent<Engine.UI.Text>()!.Color);
    }

    [Fact]
    public void The_first_abandon_shows_the_reminder_and_later_ones_send_at_once()
    {
        var 培养 = 打开();
        _s.Host.Click("培养");
        _s.Host.Click("放弃");
        Assert.True(培养.面板容器!["首次放弃提醒"].ActiveSelf);
        Assert.True(待定);
        _s.Host.Click("取消放弃按钮");
        Assert.True(待定);
        // The reminder counts as given once it has been shown, even if cancelled, so this second
        // click sends the abandon at once.
        _s.Host.Click("放弃");
        Assert.False(待定);
        Assert.True(SaveFile.KeyExists(弟子界面测试场景.账号 + "培养放弃提醒"));

        _s.Host.Click("培养");
        _s.Host.Click("放弃");
        Assert.False(待定);
        Assert.False(培养.面板容器!["首次放弃提醒"].ActiveSelf);
    }

    /// <summary>
    /// Ten rolls at 5 pills each need 50. With 49 the client refuses, nothing is spent and the
    /// label stays at 49; with 50 the count falls to 0.
    /// </summary>
    [Theory]
    [InlineData(49, false)]
    [InlineData(50, true)]
    public void Ten_rolls_need_fifty_pills(int 数量, bool 发送)
    {
        设服务器培养丹(数量);
        _s.重新读取();
        打开();
        _s.Host.Click("培养10次");
        Assert.True(_s.Host.Get("培养10次/培养10次").ActiveSelf && !_s.Host.Get("培养1次/培养1次").ActiveSelf);
        _s.Host.Click("培养");
        Assert.Equal(发送, 待定);
        Assert.Equal(!发送, _s.提示.Contains("培养丹不足啦"));
        Assert.Equal(发送 ? "0" : "49", _s.字("培养丹num"));
    }

    [Fact]
    public void The_daily_task_is_reported_even_when_the_roll_is_refused()
    {
        打开();
        // Set after opening and without reading back, so the client still believes it has pills
        // and sends the roll, and the refusal comes from the server.
        设服务器培养丹(0);
        _s.Host.Click("培养");
        Assert.Contains("培养失败!", _s.提示);
        Assert.False(待定);
        Assert.Equal([弟子培养C.日常任务], 每日任务Data.instance.已报告);
    }

    /// <summary>An answer to accept or abandon that is refused tells the player and ends the roll; none at all (the
    /// request did not get through) tells the player and leaves the roll to decide again.</summary>
    [Theory]
    [InlineData(true, new byte[0], "培养失败!", true)]
    [InlineData(true, new byte[] { 101 }, "培养失败!", false)]
    [InlineData(false, new byte[0], "放弃失败!", true)]
    [InlineData(false, new byte[] { 101 }, "放弃失败!", false)]
    public void A_bad_answer_to_a_decision_is_told(bool 同意, byte[] 回复, string 提示, bool 仍待定)
    {
        var 培养 = 打开();
        _s.Host.Click("培养");
        Assert.True(待定);

        if (同意)
        {
            培养.同意返回处理(回复);
        }
        else
        {
            培养.放弃返回处理(回复);
        }

        _s.Host.Step();
        Assert.Contains(提示, _s.提示);
        Assert.Equal(仍待定, 待定);
        // The previews must follow the buttons: kept while the roll can still be decided, emptied
        // once it has ended.
        Assert.Equal(仍待定, 预览.Any(n => _s.字(n).Length > 0));
    }

    [Theory]
    [InlineData((byte)')')]
    [InlineData((byte)'+')]
    [InlineData((byte)7)]
    public void A_state_reply_with_a_global_or_unknown_status_is_a_failure(byte 状态)
    {
        var 培养 = 打开();
        _s.Host.Click("培养");
        // Only the first byte is the status. The failure must leave the earlier roll pending
        // instead of replacing or clearing it.
        培养.培养信息返回处理([状态, 0, 0, 0, 2, 3, 2]);
        Assert.Contains("培养信息获取失败!", _s.提示);
        Assert.True(待定);
    }

    [Fact]
    public void A_state_reply_without_a_proposal_clears_old_previews()
    {
        var 培养 = 打开();
        _s.Host.Click("培养");
        // Status 0 is a success and the zero amounts mean no proposal, so the screen returns to
        // its idle buttons.
        培养.培养信息返回处理([0, 0, 0, 0, 0, 0, 0]);
        Assert.False(待定);
        Assert.All(预览, n => Assert.Equal(string.Empty, _s.字(n)));
    }

    [Fact]
    public void A_roll_reply_shows_the_first_amount_alone_on_the_falling_side()
    {
        var 培养 = 打开();
        // Rise index 0 is attack and fall index 2 is blood, with amounts 3 and 2. The rising side
        // shows 3 + 2 = 5, the falling side only the first amount, 3; 40 is the pill count left.
        培养.培养返回处理(Protocol.Disciples.TrainingRoll.Reply(1000, new(0, 2, 3, 2), 40));
        Assert.Equal(("+5", "-3", "40"), (_s.字("预加攻"), _s.字("预加血"), _s.字("培养丹num")));
        Assert.Equal(new Engine.Rendering.Color(1, 0, 0, 1), _s.Host.Get("预加血").GetComponent<Engine.UI.Text>()!.Color);
    }
}
