using System.Numerics;
using Client.Battle;
using Client.Net;
using Client.Player;
using Client.Story;
using Client.Tests.Disciples;
using Engine;
using Engine.Input;
using Protocol;
using Protocol.Player;

namespace Client.Tests.Story;

/// <summary>The guide's overlay and its progress report, over the stand-in with the report's replies scripted.</summary>
[并行安全]
public sealed class GuidanceTests : IDisposable
{
    private readonly 弟子界面测试场景 _s = new();
    private readonly List<byte[]> _报告 = [];
    private Func<byte[]?> _回复 = () => [1];

    public GuidanceTests()
    {
        var 其余 = 服务器请求C.传输;
        服务器请求C.传输 = new 引导分流(其余, p =>
        {
            _报告.Add(p);
            return _回复();
        });
    }

    public void Dispose()
    {
        阵容数据.重置();
        _s.Dispose();
    }

    private static Guidance 引导 => Guidance.instance!;

    private List<byte> 报告的进度 => [.. _报告.Select(p => p[10])];

    [Fact]
    public void The_report_is_twelve_bytes_with_the_account_and_the_progress()
    {
        byte[] 应为 = [255, 177, 16, 108, 56, 167, 12, 0, 0, 57, 5, 0];
        Assert.Equal(应为, GuideProgress.Request(弟子界面测试场景.账号, 5));

        引导.引导进度 = 4;
        引导.打开引导();
        Assert.Equal(应为, Assert.Single(_报告));
    }

    public static TheoryData<string, byte[]?, bool> 回复表 => new()
    {
        { "no reply", null, true },
        { "kept", [1], false },
        { "refused", [0], true },
        { "another status", [101], true },
    };

    [Theory]
    [MemberData(nameof(回复表))]
    public void A_report_that_is_not_kept_tells_the_player_and_the_progress_stays_advanced(string 情形, byte[]? 回复, bool 提示)
    {
        _回复 = () => 回复;
        引导.引导进度 = 10;
        var 之前 = _s.提示.Count(t => t == "引导进度更新失败!");
        引导.打开引导();
        Assert.True(提示 == (_s.提示.Count(t => t == "引导进度更新失败!") > 之前), 情形);
        Assert.Equal(11, 引导.引导进度);
        Assert.Equal(10, 引导.显示步);
    }

    [Theory]
    [InlineData(24)]
    [InlineData(25)]
    [InlineData(-1)]
    public void A_finished_guide_shows_and_sends_nothing(int 进度)
    {
        引导.引导进度 = 进度;
        引导.打开引导();
        Assert.Empty(_报告);
        Assert.Equal(进度, 引导.引导进度);
        Assert.False(引导.引导模块!.ActiveSelf);
        Assert.Equal(-1, 引导.显示步);
    }

    [Fact]
    public void Skipping_reports_24_and_closing_the_stamina_details_at_24_reports_25_with_the_closing_lines_once()
    {
        引导.引导进度 = 6;
        引导.跳过新手引导();
        Assert.Equal([24], 报告的进度);

        // The closing lines go to the home page's message log.
        _s.管理器.OpenUI("主页面");
        _s.Host.Step(3);
        _s.管理器.OpenUI("体力详情");
        _s.Host.Step(3);
        var 条数 = 世界消息C.instance!.存储的显示列表.Count;
        _s.Host.Click("体力详情/面板/关闭按钮");
        _s.管理器.OpenUI("体力详情");
        _s.Host.Step(3);
        _s.Host.Click("体力详情/面板/关闭按钮");

        Assert.Equal([24, 25], 报告的进度);
        Assert.Equal(Guidance.引导结束, 引导.引导进度);
        Assert.Equal(条数 + 2, 世界消息C.instance.存储的显示列表.Count);
    }

    [Fact]
    public void The_opening_sits_on_the_steps_control_and_lets_only_that_control_take_the_pointer_and_keys()
    {
        _s.执行("UPDATE lineup_places SET disciple_id = 0;");
        Assert.True(阵容数据.instance.向服务器读取阵容信息());
        引导.引导进度 = 3;
        _s.管理器.OpenUI("阵容");
        _s.Host.Step(3);

        var 空位 = _s.界面("阵容").Get("上阵按钮0");
        Assert.Equal(3, 引导.显示步);
        Assert.Same(空位.Transform, 引导.当前目标);
        var 洞 = 引导.可点的按钮!.WorldRect;
        var 钮 = 空位.Transform.WorldRect;
        Assert.Equal((钮.X, 钮.Y, 钮.Width, 钮.Height), (洞.X, 洞.Y, 洞.Width, 洞.Height));
        // The arrow stands beside the control, pointing at it, and covers none of the screen's labels (the morale
        // "气势" line lies right above this place).
        var 标 = 引导.引导标志!.WorldRect;
        Assert.False(标.Overlaps(钮), "the arrow lies on the control");
        var 近 = new Engine.Rendering.RectF(钮.X - 100, 钮.Y - 100, 钮.Width + 200, 钮.Height + 200);
        Assert.True(近.Overlaps(标), $"the arrow {标} is not beside the control {钮}");
        foreach (var t in _s.界面("阵容").GetComponentsInChildren<Engine.UI.Text>().Where(t => t.VisibleText.Length > 0 && !t.GameObject.PathName.Contains("上阵按钮0", StringComparison.Ordinal)))
        {
            Assert.False(t.Transform.WorldRect.Overlaps(标), $"the arrow covers {t.GameObject.PathName} \"{t.VisibleText}\"");
        }

        // Keys do not reach the screen beneath: Esc would close the lineup, Enter has nothing in the opening to press.
        _s.Host.PressKey(Key.Escape);
        _s.Host.Step(2);
        Assert.True(_s.界面("阵容").ActiveSelf);

        // Outside the opening the veil takes the press; inside, the place beneath does.
        var 关闭 = _s.界面("阵容").Get("关闭按钮").Transform.WorldRect;
        var 上面 = _s.Host.Events.RaycastAllCanvas(new Vector2(关闭.X + (关闭.Width / 2), 关闭.Y + (关闭.Height / 2)))[0].GameObject;
        Assert.Equal("引导模块", 上面.Name);
        _s.Host.Click(空位);
        _s.Host.Step(3);
        Assert.True(_s.界面("阵容").Get("弟子选择").ActiveSelf);
        Assert.Equal(4, 引导.显示步);
    }

    [Theory]
    [InlineData(300, -50, 50, 300)] // clear of the opening: where the step puts it
    [InlineData(900, 0, 100, 542)] // kept inside the overlay
    [InlineData(0, -50, 50, -160)] // over the opening: just below it
    [InlineData(-500, -600, -400, -290)] // over an opening near the foot: just above it
    public void The_stewards_panel_stands_clear_of_the_opening_and_its_arrow(float 想要, float 底, float 顶, float 应为) =>
        Assert.Equal(应为, Guidance.对话板高(想要, 底, 顶, 1280), 0.01f);

    [Fact]
    public void The_stewards_panel_would_rather_cover_labels_than_a_button()
    {
        // Labels every 120 units from foot to head, so wherever else it stands the panel covers one or two, and a
        // lone button where it is wanted. Counted alike, the button's place would win as the nearest.
        Engine.Rendering.RectF 框(float y) => new(-100, y - 20, 200, 40);
        var 字 = Enumerable.Range(0, 11).Select(i => -600 + (i * 120)).Where(y => y is not (240 or 360)).Select(y => 框(y)).ToList();
        var 高 = Guidance.对话板高(300, -50, 50, 1280, 字, [框(300)]);

        var 板 = new Engine.Rendering.RectF(-340, 高 - 98, 680, 196);
        Assert.False(板.Overlaps(框(300)), $"the panel at {高} covers the button");
        Assert.True(板.Y >= 50 || 板.YMax <= -50, $"the panel at {高} covers the opening");
    }

    [Fact]
    public void Every_step_shows_the_stewards_words_whole_inside_his_panel()
    {
        for (var k = 0; k < Guidance.步骤表.Count; k++)
        {
            引导.引导进度 = k;
            引导.打开引导();
            _s.Host.Step(2);
            var 话 = 引导.T管家对话!;
            Assert.Equal(Guidance.步骤表[k].管家内容, 话.Value);
            Assert.True(话.PreferredHeightAt(话.Transform.Size.X) <= 话.Transform.Size.Y + 0.5f, $"step {k}: its words lose a line");
            引导.关闭引导();
        }
    }

    [Fact]
    public void A_step_whose_control_is_not_shown_stands_at_its_table_position_scaled_to_the_overlay()
    {
        引导.引导进度 = 11; // the forging screen is not open
        引导.打开引导();
        _s.Host.Step(2);
        Assert.Null(引导.当前目标);
        var 框 = 引导.Transform.Size;
        var 位 = 引导.可点的按钮!.AnchoredPosition;
        Assert.Equal(-4 * 框.X / 1080, 位.X, 0.01f);
        Assert.Equal(-454 * 框.Y / 1920, 位.Y, 0.01f);
        Assert.Equal(260 * 框.Y / 1920, 引导.宗门管家对话板!.AnchoredPosition.Y, 0.01f);
        Assert.Equal("点击强化", 引导.T管家对话!.Value);

        引导.关闭引导();
        Assert.False(引导.引导模块!.ActiveSelf);
        Assert.False(引导.宗门管家对话板.GameObject.ActiveSelf);
    }
}

/// <summary>The guide's reports go to a script; every other request to the stand-in.</summary>
internal sealed class 引导分流(I请求传输 其余, Func<byte[], byte[]?> 脚本) : I请求传输
{
    public int 请求(byte[] 帧, byte[] 回复)
    {
        if (请求帧.尝试拆开(帧, 服务器请求C.版本号, out var payload, out _) && payload is [255, .., _, _, _] && payload.Length > 9 && payload[9] == GuideProgress.SubOperation)
        {
            var r = 脚本(payload) ?? throw new IOException("no reply");
            r.CopyTo(回复, 0);
            return r.Length;
        }

        return 其余.请求(帧, 回复);
    }

    public byte[] 文本往返(文本通道 通道, byte[] 包) => 其余.文本往返(通道, 包);
}
