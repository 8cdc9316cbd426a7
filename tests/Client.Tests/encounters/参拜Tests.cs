using Client.Encounters;
using Client.Framework;
using Client.Net;
using Client.Player;
using Client.Tests.Disciples;
using Protocol.Encounters;
using QZNK;

namespace Client.Tests.Encounters;

/// <summary>The daily worship against the stand-in on a fake clock.</summary>
[并行安全]
public sealed class 参拜Tests : IDisposable
{
    private readonly 弟子界面测试场景 _场景;
    private readonly 分流传输 _传输;
    private DateTime _现在 = new(2026, 3, 3, 9, 0, 0);
    private Func<byte[], byte[]?> _脚本 = _ => null;

    public 参拜Tests()
    {
        _场景 = new 弟子界面测试场景(() => _现在);
        _场景.Options.GameClock = () => _现在;
        数学工具.服务器本地时间差值 = 0; // the scene's first reads ran on the real clock
        // The lambda looks up _脚本 at each request. Passing the field itself would fix the first
        // delegate, and later assignments in the tests would have no effect.
        _传输 = new 分流传输(服务器请求C.传输, p => _脚本(p));
        服务器请求C.传输 = _传输;
    }

    public void Dispose()
    {
        _场景.Dispose();
        数学工具.服务器本地时间差值 = 0;
    }

    private 参拜C 显示()
    {
        if (_场景.管理器.UI已打开字典.TryGetValue("参拜", out var 屏))
        {
            屏.SetActive(false);
        }

        _场景.管理器.OpenUI_不关闭奇遇("参拜");
        _场景.Host.Step(2);
        return _场景.界面("参拜").GetComponent<参拜C>()!;
    }

    /// <summary>Puts the reward popup away, as its button does.</summary>
    private void 收起奖励()
    {
        // Fails if no popup is showing, so calling this also proves that the worship opened one.
        Assert.True(_场景.管理器.UI已打开字典.TryGetValue("通用奖励页面", out var 弹) && 弹.ActiveInHierarchy);
        弹.SetActive(false);
    }

    private int 发出(byte 操作) => _传输.操作.Count(o => o == 操作);

    private string 次数 => _场景.字("参拜/面板/内容/T已参拜次数");

    [Fact]
    public void The_state_is_read_once_a_server_day_and_a_new_day_opens_the_worship_again()
    {
        var 屏 = 显示();
        显示();
        Assert.Equal(1, 发出(参拜请求.读取Operation));
        Assert.Equal("0/7", 次数);

        var 银两 = 资源管理器.instance.银两;
        _场景.Host.Click("参拜按钮");
        Assert.Contains("参拜成功!", _场景.提示);
        Assert.Equal("1/7", 次数);
        Assert.Equal(1, 屏.今日参拜情况);
        // The balance is read from the server before comparing, so the 8888 is known to be stored
        // there.
        Assert.True(资源管理器.instance.向服务器读取资源信息());
        Assert.Equal(银两 + 8888, 资源管理器.instance.银两);
        收起奖励();

        _场景.Host.Click("参拜按钮");
        Assert.Contains("今日已经参拜过了!请明日再来", _场景.提示);
        // Still one request: the screen stopped the second click by itself.
        Assert.Equal(1, 发出(参拜请求.参拜Operation));

        // The stand-in refuses a second worship of the day whatever the screen thinks.
        屏.今日参拜情况 = 0;
        _场景.Host.Click("参拜按钮");
        Assert.Equal(2, 发出(参拜请求.参拜Operation));
        Assert.Equal("1/7", 次数);

        // One minute past midnight on the next day. The day's flag clears while the week's count
        // stays at 1, so the next worship makes it 2/7.
        _现在 = _现在.AddDays(1).Date.AddMinutes(1);
        显示();
        Assert.Equal(2, 发出(参拜请求.读取Operation));
        Assert.Equal(0, 屏.今日参拜情况);
        Assert.Equal("1/7", 次数);
        _场景.Host.Click("参拜按钮");
        Assert.Equal("2/7", 次数);
        收起奖励();

        // A new week starts the count again.
        _现在 = new DateTime(2026, 3, 9, 8, 0, 0);
        显示();
        Assert.Equal("0/7", 次数);
    }

    [Fact]
    public void A_failed_first_read_is_tried_again_at_the_next_showing()
    {
        // Only the read is answered with a failure. The first-entry flag therefore stays set and
        // the label shows 0/5 until a read succeeds.
        _脚本 = p => p[0] == 参拜请求.读取Operation ? [0] : null;
        var 屏 = 显示();
        Assert.True(屏.首次进入页面读取资源);
        Assert.Equal("0/5", 次数);

        _脚本 = _ => null;
        显示();
        Assert.Equal(2, 发出(参拜请求.读取Operation));
        Assert.False(屏.首次进入页面读取资源);
        Assert.Equal("0/7", 次数);
    }

    [Fact]
    public void A_worship_without_rewards_updates_the_page_and_opens_no_popup()
    {
        _脚本 = p => p[0] == 参拜请求.参拜Operation ? 参拜请求.参拜回复([]) : null;
        显示();
        _场景.Host.Click("参拜按钮");
        Assert.Equal("1/7", 次数);
        Assert.False(_场景.管理器.UI已打开字典.TryGetValue("通用奖励页面", out var 弹) && 弹.ActiveInHierarchy);
    }

    [Fact]
    public void No_reply_to_the_worship_says_it_failed_and_a_refusal_is_silent()
    {
        显示();
        _脚本 = p => p[0] == 参拜请求.参拜Operation ? [2] : null;
        // Comparing the number of toasts catches any new one, whatever its text.
        var 前 = _场景.提示.Count;
        _场景.Host.Click("参拜按钮");
        Assert.Equal(前, _场景.提示.Count);
        Assert.Equal("0/7", 次数);

        // This replaces the whole transport. Here null means that no reply comes at all, whereas
        // null from _脚本 passes the request on.
        服务器请求C.传输 = new 脚本传输(_ => null);
        _场景.Host.Click("参拜按钮");
        Assert.Contains("参拜失败!", _场景.提示);
    }

    [Fact]
    public void The_statue_choice_and_the_reward_details()
    {
        显示();
        _场景.Host.Click("雕像选择按钮");
        Assert.Contains("还未获得其他雕像!", _场景.提示);
        _场景.Host.Click("打开面板_奖励详情");
        Assert.True(_场景.显示着("参拜/奖励详情"));
        Assert.Equal("玄石", _场景.字("参拜/奖励详情/框/奖励父物体/奖励0/名字"));
        _场景.Host.Click("关闭奖励详情按钮");
        Assert.False(_场景.显示着("参拜/奖励详情"));
    }
}
