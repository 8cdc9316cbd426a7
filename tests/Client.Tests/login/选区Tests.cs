using Client.Net;
using Engine;

namespace Client.Tests.Login;

/// <summary>The zone panel: recent zones from stored preferences and the zone list, newest first.</summary>
[并行安全]
public class 选区Tests
{
    private static readonly string[] 最近区按钮 = ["最近区1", "最近区2", "最近区3"];

    /// <summary>
    /// The caller must dispose the returned scene. Null leaves the preference keys unwritten, which
    /// differs from storing -1; an array needs three entries, latest zone first.
    /// </summary>
    private static 登录测试场景 打开选区(int[]? 最近区)
    {
        var s = new 登录测试场景(() =>
        {
            var a = 存档控制器.Instance.当前账号;
            (a.账号, a.密码) = ("13912345678", "pw");
            if (最近区 != null)
            {
                Preferences.SetInt(登录注册C.上次登录服务器, 最近区[0]);
                Preferences.SetInt(登录注册C.上上次登录服务器, 最近区[1]);
                Preferences.SetInt(登录注册C.上上上次登录服务器, 最近区[2]);
            }
        });
        s.Host.Click("选区按钮");
        Assert.True(s.显示着("选区面板"));
        return s;
    }

    /// <summary>
    /// Hidden buttons are filtered out before their labels are read, so a leftover label cannot
    /// count as shown.
    /// </summary>
    private static string[] 显示的最近区(登录测试场景 s) =>
        [.. 最近区按钮.Where(s.显示着).Select(s.标签)];

    private static int[] 存的最近区() =>
    [
        Preferences.GetInt(登录注册C.上次登录服务器, -1),
        Preferences.GetInt(登录注册C.上上次登录服务器, -1),
        Preferences.GetInt(登录注册C.上上上次登录服务器, -1),
    ];

    private static string 区名(int 区) => 区 + "区青石远照";

    /// <summary>
    /// Without stored keys zone 1 is offered, but a stored -1 in the first place shows no button at
    /// all, even with 2 and 1 behind it.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { "1区青石远照" })]
    [InlineData(new[] { 3, 2, 1 }, new[] { "3区青石远照", "2区青石远照", "1区青石远照" })]
    [InlineData(new[] { 3, -1, 1 }, new[] { "3区青石远照" })]
    [InlineData(new[] { 3, 2, -1 }, new[] { "3区青石远照", "2区青石远照" })]
    [InlineData(new[] { -1, 2, 1 }, new string[0])]
    public void The_recent_zone_buttons_show_the_stored_zones_up_to_the_first_gap(int[]? 最近区, string[] 显示)
    {
        using var s = 打开选区(最近区);
        Assert.Equal(显示, 显示的最近区(s));
    }

    /// <summary>
    /// 按钮 counts from 0, so 1 means 最近区2, which shows zone 2 when the places hold 3, 2, 1.
    /// </summary>
    [Theory]
    [InlineData(1, 2, new[] { 2, 3, -1 })]
    [InlineData(2, 1, new[] { 1, 3, 2 })]
    [InlineData(0, 3, new[] { 3, 2, 1 })] // the last zone again changes nothing
    public void Choosing_a_recent_zone_moves_the_others_down(int 按钮, int 区, int[] 之后)
    {
        using var s = 打开选区([3, 2, 1]);
        Assert.Equal(区名(区), s.标签(最近区按钮[按钮]));

        s.Host.Click(最近区按钮[按钮]);

        Assert.Equal(之后, 存的最近区());
        Assert.False(s.显示着("选区面板"));
        Assert.Equal(区名(区), s.标签("选区按钮"));
        Assert.Equal(区, 存档控制器.Instance.当前账号.区服);
    }

    [Fact]
    public void A_recent_zone_button_selects_the_zone_it_shows_now_not_one_from_an_earlier_opening()
    {
        using var s = 打开选区([3, 2, 1]);
        s.Host.Click("最近区2"); // 2 → recent 2, 3
        s.Host.Click("选区按钮");
        Assert.Equal([区名(2), 区名(3)], 显示的最近区(s));

        // The places now hold 2, 3, -1, so this button shows 3. A click action kept from the first
        // opening would choose 2 again.
        s.Host.Click("最近区2");

        Assert.Equal(3, 存档控制器.Instance.当前账号.区服);
        Assert.Equal([3, 2, -1], 存的最近区());
    }

    [Fact]
    public void The_zone_list_runs_from_the_newest_zone_down_and_is_rebuilt_on_every_opening()
    {
        using var s = 打开选区(null);
        var 父 = s.Host.Get("选区父物体");
        // Child 0 is the hidden template row, so the zone rows start at child 1; inactive rows are
        // left out.
        string[] 列表() => [.. 父.Children.Skip(1).Where(c => c.ActiveSelf).Select(c => c.GetChild(0).GetComponent<Engine.UI.Text>()!.Value)];
        Assert.Equal([区名(3), 区名(2), 区名(1)], 列表());

        // The panel is as high as its three rows, its close button on the frame's corner.
        s.Host.Step();
        var 区表 = s.Host.Get("区服列表").Transform.WorldRect;
        var 行 = 父.Children.Skip(1).Where(c => c.ActiveSelf).Select(c => c.Transform.WorldRect).ToList();
        var 框 = s.Host.Get("选区面板/框").Transform.WorldRect;
        // Scales the limits below to the frame's real size: a frame 320 wide gives 0.5, so a limit
        // of 16 becomes 8.
        var 比 = 框.Width / 640;
        Assert.All(行, r => Assert.True(r.Y >= 区表.Y - 0.5f && r.YMax <= 区表.YMax + 0.5f, $"{r} leaves {区表}"));
        Assert.InRange(行.Min(r => r.Y) - 区表.Y, 0, 16 * 比);
        Assert.InRange(区表.Y - 框.Y, 0, 48 * 比);
        var 关 = s.Host.Get("关闭小").Transform.WorldRect;
        Assert.True(关.Overlaps(框) && 关.YMax > 框.YMax && 关.XMax > 框.XMax, $"{关} is not on the corner of {框}");

        s.Host.Click("关闭小");
        Assert.False(s.显示着("选区面板"));
        s.Host.Click("选区按钮");
        Assert.Equal([区名(3), 区名(2), 区名(1)], 列表());
        Assert.False(父.GetChild(0).ActiveSelf); // the template stays hidden

        s.Host.Click(父.GetChild(2)); // the row of zone 2
        Assert.Equal(2, 存档控制器.Instance.当前账号.区服);
        Assert.Equal(区名(2), s.标签("选区按钮"));
        Assert.Equal([2, -1, -1], 存的最近区()); // zone 1 was only the panel's default, never stored
    }

    [Fact]
    public void The_chosen_zone_is_the_one_the_enter_request_carries()
    {
        using var s = 打开选区(null);
        // The same account and password that 打开选区 saved, so the server accepts the enter request.
        s.账号服务.Register(13912345678, "pw");
        s.Host.Click(s.Host.Get("选区父物体").GetChild(1)); // zone 3, the newest
        s.Host.Click("进入江湖按钮");

        // The session must exist under zone 3 (…003) and not under the default zone 1 (…001).
        Assert.Equal(s.账号服务.SessionToken(13912345678003), 服务器请求C.token);
        Assert.Null(s.账号服务.SessionToken(13912345678001));
    }
}
