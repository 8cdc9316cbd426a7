/*
 * Tests the two daily stamina meals: which buttons each hour shows, what a meal gives, and how a
 * missed one is made up. 显示 sets the hour on the fake day and reopens the screen, since the
 * buttons follow the hour of the last read and not the running clock. 体力 then writes a known
 * stamina to the database, so the total after a meal can be foretold. Where a button is hidden,
 * the tests call the screen's method directly to see the server refuse.
 */
using Client.Encounters;
using Client.Framework;
using Client.Player;
using Client.Shops;
using Client.Tests.Disciples;
using Protocol.Encounters;
using QZNK;

namespace Client.Tests.Encounters;

/// <summary>The stamina meals against the stand-in on a fake clock.</summary>
[并行安全]
public sealed class 吃鸡Tests : IDisposable
{
    private readonly 弟子界面测试场景 _场景;
    private DateTime _现在 = new(2026, 3, 3, 9, 0, 0); // a Tuesday: no doubled meals

    public 吃鸡Tests()
    {
        _场景 = new 弟子界面测试场景(() => _现在);
        _场景.Options.GameClock = () => _现在;
        数学工具.服务器本地时间差值 = 0; // the scene's first reads ran on the real clock
    }

    public void Dispose()
    {
        _场景.Dispose();
        数学工具.服务器本地时间差值 = 0;
    }

    private 吃鸡C 显示(int 时, int 分)
    {
        // The day is kept and only the time replaced, so one test can move forwards or backwards
        // within the same day without losing the meals eaten.
        _现在 = _现在.Date.AddHours(时).AddMinutes(分);
        if (_场景.管理器.UI已打开字典.TryGetValue("吃鸡", out var 屏))
        {
            屏.SetActive(false);
        }

        _场景.管理器.OpenUI_不关闭奇遇("吃鸡");
        _场景.Host.Step(2);
        return _场景.界面("吃鸡").GetComponent<吃鸡C>()!;
    }

    /// <summary>
    /// A missing object counts as not shown, so a misspelt name would pass a False check.
    /// </summary>
    private bool 显示着(string 名字) => _场景.界面("吃鸡").FindDeep(名字) is { ActiveInHierarchy: true };

    /// <summary>
    /// The stamp is the fake clock in whole seconds, so call this after 显示 has set the hour. The
    /// client's own copy is left alone until a reply updates it.
    /// </summary>
    private void 体力(int n) => _场景.执行("UPDATE player_resources SET stamina = $n, stamina_stamp = $s WHERE account_id = $a;",
        ("$n", n), ("$s", _现在.Ticks / TimeSpan.TicksPerSecond), ("$a", 弟子界面测试场景.账号));

    /// <summary>
    /// 13:59 and 14:00 stand on either side of the end of noon: the eat button goes and the noon
    /// make-up takes its place in the same minute. At 19:30 the missed noon meal can be made up
    /// while the evening meal is being served.
    /// </summary>
    public static TheoryData<int, int, bool, bool, bool, bool> 时刻与按钮 => new()
    {
        // hour, minute: eat button, chicken, noon make-up, evening make-up (neither meal eaten)
        { 9, 0, false, false, false, false },
        { 13, 59, true, true, false, false },
        { 14, 0, false, false, true, false },
        { 19, 30, true, true, true, false },
        { 21, 0, false, false, true, true },
    };

    [Theory]
    [MemberData(nameof(时刻与按钮))]
    public void The_buttons_follow_the_hour_of_the_last_read(int 时, int 分, bool 吃, bool 鸡, bool 补中, bool 补晚)
    {
        显示(时, 分);
        Assert.Equal(吃, 显示着("吃叫花鸡按钮"));
        Assert.Equal(鸡, 显示着("叫花鸡"));
        Assert.Equal(!鸡, 显示着("等候")); // "未到用餐时辰" with the faded plate, never under the chicken
        Assert.Equal(补中, 显示着("补吃中午按钮"));
        Assert.Equal(补晚, 显示着("补吃晚上按钮"));
    }

    [Fact]
    public void The_waiting_line_lies_under_the_faded_plate_above_the_note_never_across_the_picture()
    {
        显示(9, 0);
        var 屏 = _场景.界面("吃鸡");
        // Y is the lower edge and YMax the upper one, with Y growing upwards. The line lies below
        // the plate when its YMax is at most the plate's Y, and above the note when its Y is at
        // least the note's YMax.
        var (等, 盘, 说明) = (屏.FindDeep("等候")!.Transform.WorldRect, 屏.FindDeep("叫花鸡底")!.Transform.WorldRect, 屏.FindDeep("吃鸡说明")!.Transform.WorldRect);
        Assert.False(等.Overlaps(盘), $"the waiting line {等} lies over the picture {盘}");
        Assert.False(等.Overlaps(说明), $"the waiting line {等} runs into the note {说明}");
        Assert.True(等.YMax <= 盘.Y && 等.Y >= 说明.YMax, $"the waiting line {等} is not between the picture {盘} and the note {说明}");
    }

    [Fact]
    public void A_meal_in_its_hours_gives_20_stamina_once_and_the_evening_eaten_hides_the_button_at_noon()
    {
        显示(12, 30);
        // 5 plus the 20 of a meal gives the 25 checked below.
        体力(5);
        _场景.Host.Click("吃叫花鸡按钮");
        Assert.Contains("吃蟠桃成功，体力恢复", _场景.提示);
        Assert.Equal(25, 资源管理器.instance.体力);
        Assert.Equal("吃过了", _场景.字("吃鸡/面板/内容/中午行/T叫花鸡情况"));
        Assert.False(显示着("吃叫花鸡按钮"));

        // The stand-in refuses a second noon meal.
        _场景.界面("吃鸡").GetComponent<吃鸡C>()!.吃叫花鸡接口();
        Assert.Contains("吃蟠桃失败", _场景.提示);
        Assert.Equal(25, 资源管理器.instance.体力);

        // Outside the hours nothing is eaten.
        var 屏 = 显示(16, 0);
        屏.吃叫花鸡接口();
        // Toasts pile up over the test: one failure from the second noon meal and one from 16:00
        // make two.
        Assert.Equal(2, _场景.提示.Count(t => t == "吃蟠桃失败"));

        显示(18, 10);
        // Clicking the picture of the chicken eats as well, not only the button.
        _场景.Host.Click("叫花鸡");
        Assert.Equal("吃过了", _场景.字("吃鸡/面板/内容/晚上行/T小叫花鸡情况"));

        // The plate says the meal of this hour is eaten, not that its hour has not come; outside the hours it does.
        Assert.True(显示着("等候"));
        Assert.Equal("本时辰已用过餐", _场景.界面("吃鸡").FindDeep("等候")!.GetComponent<Engine.UI.Text>()!.Value);
        显示(16, 0);
        Assert.Equal("未到用餐时辰", _场景.界面("吃鸡").FindDeep("等候")!.GetComponent<Engine.UI.Text>()!.Value);
    }

    [Fact]
    public void A_missed_meal_is_made_up_by_the_advertisement_only_after_its_hours()
    {
        // More than 点击间隔 has to pass before a make-up click is taken, so the frame clock is pushed
        // beyond it here and again before the second attempt.
        _场景.Host.Frame(奖励C.点击间隔 + 1);
        var 屏 = 显示(15, 0);
        体力(0);
        _场景.Host.Click("补吃中午按钮");
        Assert.Contains("吃蟠桃成功，体力恢复，获得侠名点:1", _场景.提示);
        Assert.Equal(20, 资源管理器.instance.体力);
        Assert.Equal(1, 资源管理器.instance.广告积分);
        Assert.Equal(1, 屏.吃中午叫花鸡情况);
        Assert.False(显示着("补吃中午按钮"));

        // Before the evening's hours are over the stand-in refuses its make-up.
        屏.补吃类型 = 1;
        _场景.Host.Frame(奖励C.点击间隔 + 1);
        屏.广告看完返回();
        Assert.Equal(0, 屏.吃晚上叫花鸡情况);
        Assert.Equal(20, 资源管理器.instance.体力);
    }

    [Fact]
    public void The_doubled_meals_give_40_and_say_so()
    {
        _现在 = new DateTime(2026, 3, 7, 12, 0, 0); // a Saturday
        // The day's activities are read after the clock has moved to Saturday and before the
        // screen opens; otherwise the list would not be Saturday's.
        Assert.True(Client.Events.活动工具C.instance.读取今日活动列表());
        显示(12, 5);
        体力(0);
        Assert.True(显示着("T吃鸡活动"));
        _场景.Host.Click("吃叫花鸡按钮");
        Assert.Equal(40, 资源管理器.instance.体力);
    }

    [Fact]
    public void A_make_up_reply_adds_its_points()
    {
        var 屏 = 显示(21, 0);
        // The reply goes straight to the handler and no request is sent. The points, VIP level and
        // stamina below are therefore the 3, 4 and 33 packed into it.
        屏.补吃叫花鸡返回处理(吃鸡请求.补吃回复(new 吃鸡结果(2, 33), 4, 3));
        Assert.Equal(3, 资源管理器.instance.广告积分);
        Assert.Equal(4, 资源管理器.instance.Vip等级);
        Assert.Equal(33, 资源管理器.instance.体力);
        Assert.Contains("吃蟠桃成功，体力恢复，获得侠名点:3", _场景.提示);
        Assert.False(显示着("补吃晚上按钮"));
    }
}
