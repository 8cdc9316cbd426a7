using Client.Shops;
using Client.Arts;
using Client.Arts.Cultivation;
using Client.Framework;
using Client.Net;
using Client.Player;
using Client.Tests.Disciples;
using Protocol.Cultivation;
using QZNK;
using StandIn;

namespace Client.Tests.Cultivation;

[并行安全]
public sealed class 练气Tests : IDisposable
{
    private readonly 弟子界面测试场景 _场景;
    /// <summary>
    /// Servers started in place of the scene's own; Dispose closes them before the scene.
    /// </summary>
    private readonly List<StandInServer> _重启的 = [];
    private DateTime _现在 = new(2026, 3, 1, 8, 0, 0);

    public 练气Tests()
    {
        _场景 = new 弟子界面测试场景(() => _现在);
        // The lambda reads the field at call time, and a restarted server built from the same
        // options keeps the moved time too.
        _场景.Options.GameClock = () => _现在;
    }

    public void Dispose()
    {
        foreach (var s in _重启的)
        {
            s.Dispose();
        }

        _场景.Dispose();
        // The offset is static, so a value left here would carry over into later tests.
        数学工具.服务器本地时间差值 = 0;
    }

    /// <summary>
    /// The UPDATE alone would leave the client's copy stale, so the client reads its resources
    /// again and that read must succeed.
    /// </summary>
    private void 银两(long n)
    {
        _场景.执行("UPDATE player_resources SET silver = $s WHERE account_id = $a;", ("$s", n), ("$a", 弟子界面测试场景.账号));
        Assert.True(资源管理器.instance.向服务器读取资源信息());
    }

    private 真气C 打开()
    {
        _场景.管理器.OpenUI("真气");
        _场景.Host.Step(3);
        return 真气C.instance!;
    }

    private string 倒计时 => _场景.字("真气/面板/内容/练气面板/T练气倒计时");

    [Fact]
    public void A_practice_counts_down_across_a_restart_and_collects_qi_and_sea()
    {
        银两(220000); // exactly enough
        var 屏 = 打开();
        Assert.Equal("220000", _场景.字("真气/面板/内容/练气面板/T预计所需银两"));
        Assert.Equal("预计所需玄石", _场景.字("真气/面板/内容/练气面板/所需银两/所需银两标签"));
        Assert.True(_场景.显示着("真气/面板/内容/练气面板/未练气"));
        Assert.False(_场景.显示着("真气/面板/内容/练气面板/练气人物图"));
        _场景.Host.Click("练气按钮");
        Assert.True(屏.练气状态);
        Assert.False(_场景.显示着("真气/面板/内容/练气面板/未练气"));
        Assert.True(_场景.显示着("真气/面板/内容/练气面板/练气人物图"));
        _场景.Host.Step(3);
        Assert.Equal("1小时0分钟0秒后可收气", 倒计时);
        // A practice lasts 3600 s, so 3541 s leave 59.
        _现在 = _现在.AddSeconds(3541);
        _场景.Host.Step(3);
        Assert.Equal("0小时0分钟59秒后可收气", 倒计时);
        Assert.True(_场景.显示着("真气/面板/内容/练气面板/跳过练气按钮"));

        // The new server gets the same options and with them the same stored practice; the client
        // must be connected to it before it reads.
        _场景.Server.Dispose();
        var server = new StandInServer(_场景.Options, HandlerRegistry.CreateDefault());
        server.Start();
        _重启的.Add(server);
        弟子界面测试场景.接上(server);
        屏.首次进入页面 = true;
        屏.向服务器读取练气信息();
        Assert.True(屏.练气状态);

        Assert.False(_场景.显示着("真气/面板/内容/练气面板/收气按钮"));
        _现在 = _现在.AddSeconds(59);
        _场景.Host.Step(3);
        Assert.Equal("练气完成", _场景.字("真气/面板/内容/练气面板/T练气状态"));
        _场景.Host.Click("收气按钮");
        Assert.False(屏.练气状态);
        Assert.Equal(0, 资源管理器.instance.银两);
        Assert.Equal(100, 资源管理器.instance.气海);
        Assert.Equal("获得真气:1个\n获得气海:100点", _场景.字("真气/练气结果面板/T练气结果"));
        Assert.True(真气数据.instance.需要读取真气列表);
        // Collecting only marks the qi list as outdated; opening the tab reads it and clears the
        // mark.
        _场景.Host.Click("已有真气tab");
        Assert.False(真气数据.instance.需要读取真气列表);
        Assert.NotNull(_场景.界面("真气").FindDeep("真气行0"));
    }

    /// <summary>
    /// 3725 s is 3600 + 2 * 60 + 5, and zero hours or minutes are still written out.
    /// </summary>
    [Theory]
    [InlineData(3725, "1小时2分钟5秒后可收气")]
    [InlineData(59, "0小时0分钟59秒后可收气")]
    public void The_countdown_has_no_leading_zeros(long 剩余, string 文字) => Assert.Equal(文字, 真气C.倒计时文字(剩余));

    [Fact]
    public void Short_silver_and_a_second_start_are_refused_before_sending()
    {
        银两(219999);
        var 屏 = 打开();
        _场景.Host.Click("练气按钮");
        Assert.Contains("玄石不足", _场景.提示);
        Assert.False(屏.练气状态);
        屏.收气方法();
        Assert.Contains("并未练气", _场景.提示);
        // A thousand times at 22000 each is 22000000; the 220000 on opening is ten times at the
        // same price.
        _场景.Host.Click("选择练气1000次");
        Assert.Equal("22000000", _场景.字("真气/面板/内容/练气面板/T预计所需银两"));
        Assert.True(_场景.Host.Get("真气/面板/内容/练气面板/选择练气1000次/选中").ActiveSelf);
        Assert.False(_场景.Host.Get("真气/面板/内容/练气面板/选择练气10次/选中").ActiveSelf);
    }

    [Fact]
    public void Each_advertisement_skip_ends_the_practice_and_the_sixth_is_not_offered()
    {
        // Silver for six starts, the skipped ones in the loop and the one after it, so that a lack
        // of silver can't be what hides the skip button.
        银两(220000 * 6L);
        var 屏 = 打开();
        for (var i = 0; i < 真气C.跳过上限; i++)
        {
            _场景.Host.Click("练气按钮");
            Assert.True(_场景.显示着("真气/面板/内容/练气面板/跳过练气按钮"));
            _场景.Host.Frame(奖励C.点击间隔 + 1); // the gate lets a press through once the last one is 30 s old
            _场景.Host.Click("跳过练气按钮");
            Assert.Contains("广告奖励领取成功，获得侠名点:1", _场景.提示);
            Assert.Equal(i + 1, 屏.跳过练气次数);
            _场景.Host.Step(3);
            Assert.True(_场景.显示着("真气/面板/内容/练气面板/收气按钮"));
            _场景.Host.Click("收气按钮");
            Assert.False(屏.练气状态);
        }

        _场景.Host.Click("练气按钮");
        _场景.Host.Step(3);
        Assert.False(_场景.显示着("真气/面板/内容/练气面板/跳过练气按钮"));
        Assert.False(广告确认请求.读回复([101], out _, out _));

        _现在 = _现在.AddDays(1); // a new day on the server clock gives five skips again
        // The skip count comes from the server's reply, so the new day shows only after a read.
        屏.向服务器读取练气信息();
        Assert.Equal(0, 屏.跳过练气次数);
    }
}
