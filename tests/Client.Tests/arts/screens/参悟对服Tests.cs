using Client.Arts;
using Client.Arts.Screens;
using Client.Net;
using Client.Player;
using Client.Tests.Disciples;
using Protocol.Arts;

namespace Client.Tests.Arts.Screens;

/// <summary>Comprehension played from the art list against the stand-in, twice in a row: the art's record in the
/// store takes the new unique id and level each time, so the list, the action panel and the next request agree
/// with the server.</summary>
[并行安全]
public sealed class 参悟对服Tests : IDisposable
{
    private readonly 弟子界面测试场景 _场景 = new();
    /// <summary>
    /// Whole comprehension requests in the order sent; conversion and list reads are filtered out,
    /// so the count equals the number of comprehensions.
    /// </summary>
    private readonly List<byte[]> _参悟 = [];

    public 参悟对服Tests()
    {
        服务器请求C.传输 = new 旁听传输(服务器请求C.传输, 听: r =>
        {
            if (r[0] == 参悟请求.参悟操作)
            {
                _参悟.Add(r);
            }
        });
        _场景.执行("DELETE FROM owned_arts WHERE account_id = $a;", ("$a", 弟子界面测试场景.账号));
        _场景.执行("INSERT INTO owned_arts (account_id, art_id, place, slot, level, refine) VALUES ($a, 1, 44, 255, 1, 0);", ("$a", 弟子界面测试场景.账号));
        // a spare level-1 grade-乙 art: converting it reads the owned arts again, which makes new records
        _场景.执行("INSERT INTO owned_arts (account_id, art_id, place, slot, level, refine) VALUES ($a, 20, 44, 255, 1, 0);", ("$a", 弟子界面测试场景.账号));
        _场景.执行("UPDATE player_resources SET insight = 1000 WHERE account_id = $a;", ("$a", 弟子界面测试场景.账号));
        Assert.True(资源管理器.instance.向服务器读取资源信息());
        武功数据C.instance.拥有武功List.Clear();
        Assert.True(武功数据C.instance.向服务器读取武功列表(0));
        资源管理器.instance.等级 = 30;
    }

    public void Dispose() => _场景.Dispose();

    /// <summary>
    /// Reads the first row's id. Once the conversion has consumed the spare art, the account has
    /// one row left, and this is the id the next request must carry.
    /// </summary>
    private long 服务器唯一ID() => _场景.Server.Database!.InTransaction((c, t) =>
    {
        using var cmd = StandIn.StandInDatabase.Command(c, t, "SELECT unique_id FROM owned_arts WHERE account_id = $a;", ("$a", 弟子界面测试场景.账号));
        return (long)cmd.ExecuteScalar()!;
    });

    /// <summary>
    /// One round: open the screen from the action panel, comprehend, close it and select row 0
    /// again, which leaves the action panel open for the next round.
    /// </summary>
    private void 参悟一次(bool 先转化 = false)
    {
        _场景.Host.Click("武功/操作面板/框/武功参悟");
        _场景.Host.Step();
        // The conversion runs while the screen is open on the selected art, so the list is
        // replaced under it and the comprehension that follows must still reach the record now in
        // the list.
        if (先转化)
        {
            _场景.Host.Click("武功参悟/面板/内容/自动转化");
            _场景.Host.Click("武功参悟/确认转化/框/BTN确定转化");
            _场景.Host.Click("武功参悟/转化结果/框/BTN确定结果");
            Assert.Single(武功数据C.instance.拥有武功List);
        }

        _场景.Host.Click("武功参悟/面板/内容/参悟按钮");
        _场景.Host.Click("武功参悟/面板/关闭按钮");
        _场景.Host.Step(2);
        _场景.Host.Click("武功/武功列表/视口/内容/行0/操作");
    }

    [Fact]
    public void Two_comprehensions_in_a_row_after_a_conversion_each_send_the_id_the_server_holds_and_the_list_shows_the_new_level()
    {
        _场景.管理器.OpenUI("武功");
        _场景.Host.Step();
        _场景.Host.Click("武功/武功列表/视口/内容/行0/操作");
        Assert.Equal("等级 1", _场景.字("武功/武功列表/视口/内容/行0/T武功等级"));

        var 起 = 服务器唯一ID();
        参悟一次(先转化: true);
        Assert.Contains("参悟成功!", _场景.提示);
        var 第一 = 服务器唯一ID();
        Assert.NotEqual(起, 第一);
        Assert.Equal(第一, Assert.Single(武功数据C.instance.拥有武功List).唯一ID);
        Assert.Equal("等级 2", _场景.字("武功/武功列表/视口/内容/行0/T武功等级"));
        Assert.EndsWith("2级", _场景.字("武功/操作面板/框/T选中武功"));

        参悟一次();
        Assert.DoesNotContain("参悟失败!", _场景.提示);
        Assert.Equal(2, _参悟.Count);
        // Decodes the id from the second request itself. It must be the one issued by the first
        // comprehension, not the id the art started with.
        参悟请求.读参悟请求(_参悟[1], out var 第二次发的, out _);
        Assert.Equal(第一, 第二次发的);
        var 记录 = Assert.Single(武功数据C.instance.拥有武功List);
        Assert.Equal((服务器唯一ID(), 3), (记录.唯一ID, 记录.武功等级));
        Assert.Equal("等级 3", _场景.字("武功/武功列表/视口/内容/行0/T武功等级"));
        Assert.EndsWith("3级", _场景.字("武功/操作面板/框/T选中武功"));
    }
}
