using Client.Alliance;
using Client.Equipment;
using Client.Player;
using Engine.UI;
using Protocol.Alliance;

namespace Client.Tests.Alliance;

/// <summary>The alliance screen against the stand-in with two and three accounts of one zone: founding, the
/// directory and applications, the leader's decisions, the member list and its rights, leaving, expelling,
/// impeaching and dissolving, and the refusals that send nothing.</summary>
[并行安全]
public sealed class 联盟界面Tests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each starts with three accounts of 1000 灵石
    /// and its own recorded requests.
    /// </summary>
    private readonly 联盟测试场景 _s = new();

    public void Dispose() => _s.Dispose();

    private const long 甲 = 联盟测试场景.甲;
    private const long 乙 = 联盟测试场景.乙;
    private const long 丙 = 联盟测试场景.丙;

    [Fact]
    public void A_player_without_alliance_sees_the_join_view_and_no_application_list_is_read()
    {
        var 屏 = _s.打开();
        Assert.Equal(0, 屏.联盟ID);
        Assert.True(_s.显示着("加入联盟UI"));
        Assert.False(_s.显示着("联盟UI"));
        // Opening sends a single resource request; with alliance id 0 there is no application list
        // to ask for.
        Assert.Equal(1, _s.记录.计数(联盟请求.资源操作));
        Assert.Equal(0, _s.记录.计数(联盟请求.申请列表操作));
    }

    /// <summary>
    /// The screen registers its row events when shown and removes them when hidden, so a press on a
    /// row cannot reach a hidden screen.
    /// </summary>
    [Fact]
    public void The_row_events_are_heard_only_while_the_screen_shows()
    {
        var 屏 = _s.打开();
        var 名字 = Client.Framework.NotificationCenter.DefaultCenter.已登记名字;
        Assert.All(联盟C.行事件, e => Assert.Contains(e, 名字));
        屏.GameObject.SetActive(false);
        Assert.All(new[] { "申请联盟", "同意审批", "拒绝审批", "解散按钮", "除名按钮", "弹劾按钮" }, e => Assert.DoesNotContain(e, 名字));
    }

    [Fact]
    public void Founding_needs_200_灵石_of_元宝_alone_and_a_name_and_then_shows_the_alliance_led_by_the_founder()
    {
        // 500 gold leaves do not make up for the one missing 元宝, unlike 点金睛, which adds the two
        // balances together.
        _s.执行("UPDATE player_resources SET yuanbao = 199, gold_leaves = 500 WHERE account_id = $a;", ("$a", 甲));
        _s.作为(甲);
        _s.创建("青云盟");
        Assert.Equal("灵石不足!", _s.末条提示);
        Assert.Equal(0, _s.记录.计数(联盟请求.创建操作));

        _s.执行("UPDATE player_resources SET yuanbao = 200 WHERE account_id = $a;", ("$a", 甲));
        _s.作为(甲);
        // The balance is now enough, so only the name can stop this attempt.
        var 屏 = _s.创建(string.Empty);
        Assert.Equal(0, _s.记录.计数(联盟请求.创建操作));

        _s.创建("青云盟");
        Assert.Equal(1, _s.记录.计数(联盟请求.创建操作));
        Assert.True(屏.联盟ID > 0);
        Assert.Equal(0, 资源管理器.instance.元宝);
        Assert.Equal(甲, 联盟Data.instance.联盟盟主ID);
        Assert.True(_s.显示着("联盟UI"));
        Assert.Equal("青云盟", _s.字("T联盟名字"));
        // Level 1 allows 12 members and needs 1 × 1000 − 100 = 900 experience.
        Assert.Equal("1/12", _s.字("T联盟人数"));
        Assert.Equal("0/900", _s.字("T联盟经验"));
        Assert.True(_s.显示着("审批按钮"));
        // The button's second child is the mark for pending applications.
        Assert.False(_s.界面.FindDeep("审批按钮")!.GetChild(1).ActiveSelf); // no applications yet
    }

    [Fact]
    public void A_taken_name_is_told_keeps_the_typed_name_and_changes_nothing()
    {
        _s.创建("青云盟");
        _s.作为(乙);
        var 屏 = _s.创建("青云盟");
        Assert.Equal("该宗盟名字已被使用", _s.末条提示);
        Assert.Equal("青云盟", 屏.GameObject.FindDeep("Input联盟名字")!.GetComponent<InputField>()!.Text);
        Assert.True(_s.显示着("创建联盟面板"));
        Assert.Equal(0, _s.联盟id(乙));
        // The fee is not taken when the name is refused: the balance is still the 1000 set by the
        // scene.
        Assert.Equal(1000, _s.值("SELECT yuanbao FROM player_resources WHERE account_id = $a;", ("$a", 乙)));
    }

    [Fact]
    public void A_name_too_long_for_its_length_byte_is_refused_before_sending()
    {
        var 屏 = _s.打开();
        _s.点("创建联盟按钮");
        // The input stops at 85 ideographs; a name that arrives longer another way is still checked.
        var f = 屏.GameObject.FindDeep("Input联盟名字")!.GetComponent<InputField>()!;
        // Lifts the field's own limit so that the check behind the confirm button is the one
        // tested.
        f.CharacterLimit = 0;
        // An ideograph takes 3 bytes in UTF-8: 85 make 255, the most a length byte can hold, and
        // 86 make 258.
        f.Text = new string('盟', 86);
        _s.点("确认创建联盟按钮");
        Assert.Equal("宗盟名字过长", _s.末条提示);
        Assert.Equal(0, _s.记录.计数(联盟请求.创建操作));
    }

    [Fact]
    public void The_name_filter_keeps_only_the_unified_ideographs()
    {
        var 屏 = _s.打开();
        _s.点("创建联盟按钮");
        var f = 屏.GameObject.FindDeep("Input联盟名字")!.GetComponent<InputField>()!;
        Assert.NotNull(f.OnValidateInput);
        // The validator is called for each character as the field would call it; it returns '\0'
        // for one to be dropped.
        var kept = new string([.. "Ab青1 云,盟".Select((c, i) => f.OnValidateInput!(string.Empty, i, c)).Where(c => c != '\0')]);
        Assert.Equal("青云盟", kept);
    }

    [Fact]
    public void Apply_twice_is_told_to_wait_then_the_leader_approves_one_and_refuses_another()
    {
        _s.创建("青云盟");
        var id = _s.联盟id(甲);

        _s.作为(乙);
        _s.申请(id);
        Assert.Equal("申请宗盟成功!", _s.末条提示);
        Assert.True(联盟Data.instance.联盟列表List.Single(x => x.联盟id == id).已申请);
        // Counted after the first application, so an equal count later proves that the second
        // press sent nothing.
        var 已发 = _s.记录.计数(联盟请求.申请操作);
        _s.申请(id);
        Assert.Equal("请等待盟主审批", _s.末条提示);
        Assert.Equal(已发, _s.记录.计数(联盟请求.申请操作));

        _s.作为(丙);
        _s.申请(id);

        _s.作为(甲);
        // Reopening as the leader reads the applications made since the screen was last shown to
        // this account.
        var 屏 = _s.打开();
        Assert.Equal(2, 联盟Data.instance.申请人List.Count);
        Assert.True(_s.界面.FindDeep("审批按钮")!.GetChild(1).ActiveSelf);
        _s.点("审批按钮");
        // The row is looked up by id, so the test does not depend on the order of the applicants.
        var 乙行 = 联盟Data.instance.申请人List.FindIndex(x => x.申请人id == 乙);
        _s.点行("申请列表", 乙行, "同意审批");
        Assert.Equal(id, _s.联盟id(乙));
        Assert.Equal(2, 屏.联盟人数);
        Assert.Equal("2/12", _s.字("T联盟人数"));
        // The approved applicant has left the list, so 丙 is now in row 0.
        _s.点行("申请列表", 0, "拒绝审批");
        Assert.Empty(联盟Data.instance.申请人List);
        Assert.False(_s.界面.FindDeep("审批按钮")!.GetChild(1).ActiveSelf);
        Assert.Equal(0, _s.联盟id(丙));
        Assert.Equal(0, _s.值("SELECT COUNT(*) FROM alliance_applications WHERE sect_id = $a;", ("$a", 丙)));
    }

    [Fact]
    public void Approving_at_the_cap_is_refused_locally_and_by_the_stand_in_while_refusing_still_works()
    {
        _s.创建("青云盟");
        var id = _s.联盟id(甲);
        // Eleven inserted members and the founder fill the 12 places of a level 1 alliance.
        for (var s = 1; s <= 11; s++)
        {
            _s.执行("INSERT INTO alliance_members VALUES (1, $s, $i, 10, 0, 0);", ("$s", 1900 + s), ("$i", id));
        }

        _s.作为(乙);
        _s.申请(id);
        _s.作为(甲);
        _s.打开();
        _s.点("审批按钮");
        _s.点行("申请列表", 0, "同意审批");
        Assert.Equal("宗盟人数已达上限", _s.末条提示);
        Assert.Equal(0, _s.记录.计数(联盟请求.审批操作));

        // The stand-in checks again: an approval at the cap changes nothing.
        var 回 = 请求通道.提交(a => 联盟请求.审批(a, 乙, 1));
        Assert.Equal(0, 回![0]);
        Assert.Equal(0, _s.联盟id(乙));

        // The refused approval left the application in the list, so it can still be turned down at
        // the cap.
        _s.点行("申请列表", 0, "拒绝审批");
        Assert.Empty(联盟Data.instance.申请人List);
    }

    [Fact]
    public void An_applicant_who_joined_elsewhere_is_told_and_leaves_the_list()
    {
        _s.创建("青云盟");
        var id = _s.联盟id(甲);
        _s.作为(乙);
        _s.申请(id);
        _s.作为(甲);
        // The leader's list is read here, before 乙 founds another alliance. The screen must not be
        // reopened before the approval, or the outdated row that this test needs could be gone.
        _s.打开();
        _s.作为(乙);
        _s.创建("白鹿盟");
        _s.作为(甲);
        _s.点("审批按钮");
        _s.点行("申请列表", 0, "同意审批");
        Assert.Equal("申请人已加入其他宗盟!", _s.末条提示);
        Assert.Empty(联盟Data.instance.申请人List);
        Assert.NotEqual(id, _s.联盟id(乙));
    }

    [Fact]
    public void A_world_leader_decides_an_application_at_the_first_request_ten_minutes_after_it()
    {
        var 屏 = _s.打开();
        _s.点("加入联盟按钮");
        var 世界 = 联盟Data.instance.联盟列表List.First(x => x.联盟人数 < 联盟请求.人数上限(x.联盟等级));
        _s.申请(世界.联盟id);
        // After 9 minutes the application is still pending; one more minute makes exactly 10,
        // which already counts.
        _s.现在 = _s.现在.AddMinutes(9);
        屏 = _s.打开();
        Assert.Equal(0, 屏.联盟ID);
        Assert.Equal(世界.联盟id, 联盟Data.instance.当前申请的联盟id);
        Assert.True(_s.显示着("查询审批结果按钮"));

        _s.现在 = _s.现在.AddMinutes(1);
        // The query button fetches the decision on the open screen, without hiding and showing it
        // again.
        _s.点("查询审批结果按钮");
        Assert.Equal(世界.联盟id, 屏.联盟ID);
        Assert.True(_s.显示着("联盟UI"));
        Assert.NotEqual(甲, 联盟Data.instance.联盟盟主ID);
        Assert.False(_s.显示着("审批按钮"));
    }

    /// <summary>
    /// The leader may dissolve on the own row and expel on another's; a member may leave on the own
    /// row and impeach on the leader's, but only while the flag is 1. The last case shows that the
    /// flag gives no right over an ordinary member.
    /// </summary>
    public static TheoryData<long, long, int, long, bool, bool, bool, bool> 权限 => new()
    {
        // viewer, leader, impeachable, row: 解散, 退出, 除名, 弹劾
        { 甲, 甲, 0, 甲, true, false, false, false },
        { 甲, 甲, 1, 乙, false, false, true, false },
        { 乙, 甲, 0, 乙, false, true, false, false },
        { 乙, 甲, 0, 甲, false, false, false, false },
        { 乙, 甲, 1, 甲, false, false, false, true },
        { 乙, 甲, 1, 丙, false, false, false, false },
    };

    [Theory]
    [MemberData(nameof(权限))]
    public void A_member_row_shows_the_rights_of_the_viewer(long 看者, long 盟主, int 可弹劾, long 行, bool 解散, bool 退出, bool 除名, bool 弹劾)
    {
        // The rights are computed from the viewer's account id, the leader id and the impeachment
        // flag, so setting these three is enough and no screen is opened.
        请求通道.账号ID = () => 看者;
        联盟Data.instance.联盟盟主ID = 盟主;
        联盟Data.instance.是否可弹劾 = 可弹劾;
        var r = new 联盟成员Data { 成员id = 行 };
        Assert.Equal((解散, 退出, 除名, 弹劾), (r.解散, r.退出, r.除名, r.弹劾));
    }

    [Fact]
    public void The_member_list_shows_faces_ranks_and_the_rights_as_buttons_and_a_member_leaves()
    {
        _s.创建("青云盟");
        var id = _s.联盟id(甲);
        _s.作为(乙);
        _s.申请(id);
        _s.作为(甲);
        _s.打开();
        _s.点("审批按钮");
        _s.点行("申请列表", 0, "同意审批");
        _s.点("成员按钮");
        _s.Host.Step(2);
        Assert.True(_s.显示着("成员面板"));
        // The founder is expected in the first row; the other account's own row is looked up by id
        // further down.
        var 首 = _s.行("成员列表", 0);
        Assert.Equal("青云门", 首.FindDeep("成员名字")!.GetComponent<Text>()!.Value);
        Assert.Equal("暂无排名", 首.FindDeep("成员论剑排名")!.GetComponent<Text>()!.Value);
        Assert.NotNull(首.FindDeep("成员头像")!.GetComponent<Image>()!.Sprite);
        Assert.True(首.FindDeep("解散")!.ActiveSelf);
        Assert.False(首.FindDeep("退出")!.ActiveSelf);
        Assert.True(_s.行("成员列表", 1).FindDeep("除名")!.ActiveSelf);

        _s.作为(乙);
        _s.打开();
        _s.点("成员按钮");
        _s.Host.Step(2);
        var 自己 = 联盟Data.instance.联盟成员List.FindIndex(x => x.成员id == 乙);
        Assert.True(_s.行("成员列表", 自己).FindDeep("退出")!.ActiveSelf);
        _s.点行("成员列表", 自己, "退出按钮");
        Assert.True(_s.显示着("退出联盟确认面板"));
        _s.点("确认退出联盟按钮");
        Assert.True(_s.显示着("加入联盟UI"));
        Assert.Equal(0, _s.联盟id(乙));
    }

    /// <summary>
    /// The row button only notes the member in 除名id and names them in the panel; the member is
    /// removed once the confirm button is pressed.
    /// </summary>
    [Fact]
    public void The_leader_expels_a_member_who_then_sees_102()
    {
        _s.创建("青云盟");
        var id = _s.联盟id(甲);
        _s.作为(乙);
        _s.申请(id);
        _s.作为(甲);
        var 屏 = _s.打开();
        _s.点("审批按钮");
        _s.点行("申请列表", 0, "同意审批");
        _s.点("成员按钮");
        _s.Host.Step(2);
        var i = 联盟Data.instance.联盟成员List.FindIndex(x => x.成员id == 乙);
        _s.点行("成员列表", i, "除名按钮");
        Assert.Equal(乙, 屏.除名id);
        Assert.Contains("白鹿洞", _s.字("T除名名字"));
        _s.点("确认除名按钮");
        Assert.DoesNotContain(联盟Data.instance.联盟成员List, x => x.成员id == 乙);
        Assert.Equal(1, 屏.联盟人数);

        _s.作为(乙);
        屏 = _s.打开();
        Assert.Contains("宗主已被宗盟除名!", _s.提示);
        Assert.Equal(0, 屏.联盟ID);
        Assert.True(_s.显示着("加入联盟UI"));
        // A second opening must stay on the join view as well.
        _s.打开();
        Assert.True(_s.显示着("加入联盟UI"));
    }

    [Fact]
    public void A_member_impeaches_a_leader_idle_for_three_days_and_the_rights_follow_the_new_leader()
    {
        _s.创建("青云盟");
        var id = _s.联盟id(甲);
        _s.作为(乙);
        _s.申请(id);
        _s.作为(甲);
        _s.打开();
        _s.点("审批按钮");
        _s.点行("申请列表", 0, "同意审批");

        _s.作为(乙);
        // One minute short of three days, when the flag must still be 0; the minute added later
        // reaches the limit exactly.
        _s.现在 = _s.现在.AddDays(3).AddMinutes(-1);
        _s.打开();
        _s.点("成员按钮");
        Assert.Equal(0, 联盟Data.instance.是否可弹劾);

        _s.现在 = _s.现在.AddMinutes(1);
        var 屏 = _s.打开();
        _s.点("成员按钮");
        _s.Host.Step(2);
        Assert.Equal(1, 联盟Data.instance.是否可弹劾);
        var 盟主行 = 联盟Data.instance.联盟成员List.FindIndex(x => x.成员id == 甲);
        Assert.True(_s.行("成员列表", 盟主行).FindDeep("弹劾")!.ActiveSelf);
        _s.点行("成员列表", 盟主行, "弹劾按钮");
        _s.点("确认弹劾按钮");
        // The leader id changes on the open screen, so the dissolve button and the approval button
        // appear for 乙 without reopening.
        Assert.Equal(乙, 联盟Data.instance.联盟盟主ID);
        _s.Host.Step(2);
        var 己 = 联盟Data.instance.联盟成员List.FindIndex(x => x.成员id == 乙);
        Assert.True(_s.行("成员列表", 己).FindDeep("解散")!.ActiveSelf);
        Assert.True(_s.显示着("审批按钮"));
        Assert.Equal(乙, _s.值("SELECT leader FROM alliances WHERE id = $i;", ("$i", 屏.联盟ID)));
    }

    /// <summary>
    /// The leader's screen changes at once, while 乙 learns of it at the next opening. Id 101 is
    /// announced a single time, which the count of hints checks.
    /// </summary>
    [Fact]
    public void Dissolving_sends_everyone_to_the_join_view_and_the_others_hear_101_once()
    {
        _s.创建("青云盟");
        var id = _s.联盟id(甲);
        _s.作为(乙);
        _s.申请(id);
        _s.作为(甲);
        var 屏 = _s.打开();
        _s.点("审批按钮");
        _s.点行("申请列表", 0, "同意审批");
        _s.点("成员按钮");
        _s.Host.Step(2);
        _s.点行("成员列表", 0, "解散按钮");
        _s.点("确认解散联盟按钮");
        Assert.Equal(0, 屏.联盟ID);
        Assert.True(_s.显示着("加入联盟UI"));
        Assert.Equal(0, _s.值("SELECT COUNT(*) FROM alliances WHERE id = $i;", ("$i", id)));

        _s.作为(乙);
        屏 = _s.打开();
        Assert.Contains("宗盟已解散!", _s.提示);
        Assert.True(_s.显示着("加入联盟UI"));
        // Counted after the notice has been shown, so another opening must not add to it.
        var 次 = _s.提示.Count(x => x == "宗盟已解散!");
        _s.打开();
        Assert.Equal(次, _s.提示.Count(x => x == "宗盟已解散!"));
    }

    [Fact]
    public void A_notice_of_50_characters_is_sent_and_51_is_refused_only_the_leader_may_edit()
    {
        _s.创建("青云盟");
        var 屏 = _s.打开();
        _s.点("联盟公告按钮");
        var f = 屏.GameObject.FindDeep("Inp_修改公告")!.GetComponent<InputField>()!;
        f.Text = new string('令', 51);
        _s.点("确认修改公告按钮");
        Assert.Equal("公告文字不能超过50字", _s.末条提示);
        // For requests of operation 255 the sub-operation byte is matched too, since the first
        // byte alone does not tell them apart.
        Assert.Equal(0, _s.记录.计数(255, 联盟请求.公告子操作));

        // 50 is the longest notice accepted; the panel closes once it has been saved.
        f.Text = new string('令', 50);
        _s.点("确认修改公告按钮");
        Assert.Equal(new string('令', 50), _s.字("T联盟公告"));
        Assert.False(_s.显示着("修改联盟公告面板"));

        // The stand-in checks the length again.
        Assert.Equal(0, (请求通道.提交(a => 联盟请求.公告(a, new string('令', 51))))![0]);

        _s.作为(乙);
        _s.申请(屏.联盟ID);
        _s.作为(甲);
        _s.打开();
        _s.点("审批按钮");
        _s.点行("申请列表", 0, "同意审批");
        _s.作为(乙);
        _s.打开();
        // For a member the button answers with a hint, and the notice set by the leader stays as
        // it was.
        _s.点("联盟公告按钮");
        Assert.Equal("只有盟主可以修改公告", _s.末条提示);
        Assert.Equal(new string('令', 50), _s.字("T联盟公告"));
    }

    [Fact]
    public void A_member_row_opens_the_lineup_viewer_on_that_sect()
    {
        _s.创建("青云盟");
        _s.打开();
        _s.点("成员按钮");
        _s.Host.Step(2);
        _s.点行("成员列表", 0, "阵容按钮");
        // The row hands its sect's id and name to the viewer's data, which is how the viewer knows
        // whose lineup to request.
        Assert.Equal(甲, Client.Battle.Screens.通用阵容详情Data.instance.查询的门派ID);
        Assert.Equal("青云门", Client.Battle.Screens.通用阵容详情Data.instance.查询的门派名字);
        Assert.Equal(1, _s.记录.计数(255, 62));
        Assert.True(_s.管理器.UI已打开字典.TryGetValue("通用阵容详情", out var 看) && 看.ActiveSelf);
    }
}
