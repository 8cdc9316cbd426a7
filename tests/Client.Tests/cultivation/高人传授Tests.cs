using Client.Arts;
using Client.Arts.Cultivation;
using Client.Battle;
using Client.Equipment;
using Client.Framework;
using Client.Net;
using Client.Player;
using Client.Tables;
using Client.Tests.Disciples;
using Engine;
using Engine.UI;
using Protocol.Cultivation;
using QZNK;
using Rules.Tables;

namespace Client.Tests.Cultivation;

[并行安全]
public sealed class 高人传授Tests : IDisposable
{
    private const string 结果 = "高人传授/传授结果/框/弟子经验Transform";
    private readonly 弟子界面测试场景 _场景;
    private DateTime _现在 = new(2026, 3, 1, 8, 0, 0);

    public 高人传授Tests()
    {
        _场景 = new 弟子界面测试场景(() => _现在);
        _场景.Options.GameClock = () => _现在;
    }

    public void Dispose()
    {
        _场景.Dispose();
        数学工具.服务器本地时间差值 = 0;
    }

    /// <summary>Puts disciples on battle places (others stay empty) and reads the lineup and the roster again.</summary>
    private void 上阵(params (int 位置, int 弟子)[] 组)
    {
        foreach (var (位置, 弟子) in 组)
        {
            _场景.执行("""
                INSERT INTO lineup_places (account_id, place, disciple_id) VALUES ($a, $p, $d)
                ON CONFLICT (account_id, place) DO UPDATE SET disciple_id = $d;
                """, ("$a", 弟子界面测试场景.账号), ("$p", 位置), ("$d", 弟子));
        }

        _场景.重新读取();
        Assert.True(阵容数据.instance.向服务器读取阵容信息());
    }

    /// <summary>Sets a disciple's level and its experience to <paramref name="差"/> short of the next level.</summary>
    private void 差经验(int 弟子, int 等级, int 差)
    {
        var 需 = (long)GameConfig.弟子升级所需经验(弟子, 等级, 成长缓存读取.弟子成长);
        _场景.执行("UPDATE disciples SET level = $l, experience = $e WHERE account_id = $a AND disciple_id = $d;",
            ("$l", 等级), ("$e", Math.Max(0, 需 - 差)), ("$a", 弟子界面测试场景.账号), ("$d", 弟子));
    }

    /// <summary>The lowest level from which 200 experience one short of the level passes exactly one level.</summary>
    private static int 一级之差(int 弟子)
    {
        var l = 1;
        while (GameConfig.弟子升级所需经验(弟子, l + 1, 成长缓存读取.弟子成长) <= 200)
        {
            l++;
        }

        return l;
    }

    private void 酒(int n) =>
        _场景.执行("""
            INSERT INTO bag_items (account_id, item_id, count) VALUES ($a, 59, $n)
            ON CONFLICT (account_id, item_id) DO UPDATE SET count = $n;
            """, ("$a", 弟子界面测试场景.账号), ("$n", n));

    private 高人传授C 打开()
    {
        _场景.管理器.OpenUI("高人传授");
        _场景.Host.Step(3);
        return 高人传授C.instance!;
    }

    private GameObject 行(int i) => _场景.Host.Get("高人传授/面板/内容/高人列表/content").GetChild(i);

    private static 高人传授数据.运行data_ 源行(int i) => (高人传授数据.运行data_)GameMainData.instance!.获取单行数据(高人传授数据.编号, i)!;

    private int 高人数 => GameMainData.instance!.获取对应数据源数量(高人传授数据.编号);

    private List<GameObject> 显示的格() => _场景.Host.Get(结果).Children.Where(c => c.ActiveSelf).ToList();

    [Fact]
    public void A_new_sect_is_visited_by_three_masters_and_each_row_shows_its_experience_and_wine()
    {
        打开();
        Assert.Equal(3, 高人数);
        // The kinds follow from the account: 1, 8 and 5 here (2, 1 and 2 jars).
        Assert.Equal([1, 8, 5], Enumerable.Range(0, 3).Select(i => 源行(i).元ID));
        Assert.Equal("上阵弟子获得200经验。", 行(0).Get<Text>("获得经验值").Value);
        Assert.Equal("女儿红2坛", 行(0).Get<Text>("T女儿红数量").Value);
        Assert.Equal("女儿红1坛", 行(1).Get<Text>("T女儿红数量").Value);
        Assert.False(行(3).ActiveSelf);
    }

    [Fact]
    public void Too_little_wine_refuses_before_sending_and_a_teaching_without_wine_levels_up_the_lineup()
    {
        上阵((0, 3001), (2, 3002)); // place 1 stays empty
        var 级 = 一级之差(3001);
        差经验(3001, 级, 1);
        差经验(3002, 一级之差(3002), 1);
        酒(1);
        _场景.重新读取();
        var 屏 = 打开();

        _场景.Host.Click(行(0).Find("操作1")!); // a kind-1 master wants 2 jars
        Assert.Contains("女儿红不足", _场景.提示);
        Assert.False(_场景.显示着("高人传授/传授结果"));
        Assert.Equal(3, 高人数);

        阵容数据.instance.需要重新读取面板数据 = false;
        _场景.Host.Click(行(0).Find("操作0")!);
        Assert.True(_场景.显示着("高人传授/传授结果"));
        var 格 = 显示的格();
        Assert.Equal(2, 格.Count); // one cell per filled place, the empty place skipped

        // The popup is as high as its two cells: the button right under the last one.
        _场景.Host.Step();
        var 框 = _场景.Host.Get("高人传授/传授结果/框").Transform.WorldRect;
        var 比 = 框.Width / 620;
        var 钮 = _场景.Host.Get("高人传授/传授结果/框/关闭传授结果").Transform.WorldRect;
        Assert.All(格, g => Assert.True(g.Transform.WorldRect.Y >= 钮.YMax, $"{g.Transform.WorldRect} runs into {钮}"));
        Assert.InRange(格.Min(g => g.Transform.WorldRect.Y) - 钮.YMax, 0, 40 * 比);
        Assert.Equal(GameConfig.get弟子元Data(3001).名字, 格[0].Get<Text>("name").Value);
        Assert.Equal(GameConfig.get弟子元Data(3002).名字, 格[1].Get<Text>("name").Value);
        Assert.All(格, g => Assert.Equal("200", g.Get<Text>("exp").Value));
        Assert.All(格, g => Assert.True(g.Get("levelup").ActiveSelf));
        Assert.Equal(级.ToString(System.Globalization.CultureInfo.InvariantCulture), 格[0].Get<Text>("level").Value);
        Assert.Equal((级 + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 格[0].Get<Text>("level_new").Value);
        // Both levelled, so one base-values read carries both, in place order.
        Assert.Equal([(short)3001, (short)3002], 屏.升级的弟子ID组);
        Assert.True(阵容数据.instance.需要重新读取面板数据);
        var 弟子 = 新弟子数据C库.取(3001);
        Assert.Equal(级 + 1, 弟子.弟子等级);
        Assert.Equal(199, 弟子.弟子经验值);
        Assert.Equal(1, 背包config.instance.获取道具数量(59)); // no wine spent

        _场景.Host.Click("关闭传授结果");
        Assert.False(_场景.显示着("高人传授/传授结果"));
        Assert.Equal(2, 高人数); // the master left

        // What the client now holds is what the server keeps.
        _场景.重新读取();
        Assert.Equal(级 + 1, 新弟子数据C库.取(3001).弟子等级);
        Assert.Equal(199, 新弟子数据C库.取(3001).弟子经验值);
    }

    [Fact]
    public void Teaching_with_wine_doubles_the_experience_and_spends_the_jars()
    {
        上阵((3, 3001));
        酒(1);
        _场景.执行("UPDATE disciples SET level = 60, experience = 0 WHERE disciple_id = 3001;");
        _场景.重新读取();
        Assert.True(阵容数据.instance.向服务器读取阵容信息());
        var 屏 = 打开();
        _场景.Host.Click(行(1).Find("操作1")!); // kind 8: one jar, 550 experience
        var 格 = Assert.Single(显示的格());
        Assert.Equal("1100", 格.Get<Text>("exp").Value);
        Assert.False(格.Get("levelup").ActiveSelf);
        Assert.Equal(string.Empty, 格.Get<Text>("level").Value);
        Assert.Equal(string.Empty, 格.Get<Text>("level_new").Value);
        Assert.Empty(屏.升级的弟子ID组);
        Assert.Equal(1100, 新弟子数据C库.取(3001).弟子经验值); // stored although the level stayed
        Assert.Equal(0, 背包config.instance.获取道具数量(59));
        _场景.Host.Click("关闭传授结果");

        // The bag knows the jar is gone, so the next teaching with wine is refused before sending.
        _场景.Host.Click(行(0).Find("操作1")!);
        Assert.Contains("女儿红不足", _场景.提示);
        _场景.重新读取();
        Assert.Equal(0, 背包config.instance.获取道具数量(59));
    }

    [Fact]
    public void Closing_the_result_after_the_last_master_of_the_last_page_shows_the_page_left()
    {
        上阵((0, 3001));
        打开();
        _场景.执行("INSERT INTO visiting_masters (account_id, kind, experience) VALUES ($a, 0, 150), ($a, 2, 250);", ("$a", 弟子界面测试场景.账号));
        var 屏 = 高人传授C.instance!;
        屏.关闭页面();
        打开();
        Assert.Equal(5, 高人数);
        _场景.Host.Click("高人传授/面板/内容/高人列表/控制面板/向右");
        Assert.Equal("2", _场景.字("高人传授/面板/内容/高人列表/控制面板/当前页"));
        Assert.Equal("上阵弟子获得250经验。", 行(0).Get<Text>("获得经验值").Value);
        _场景.Host.Click(行(0).Find("操作0")!);
        _场景.Host.Click("关闭传授结果");
        Assert.Equal(4, 高人数);
        Assert.Equal("1", _场景.字("高人传授/面板/内容/高人列表/控制面板/当前页"));
        Assert.True(行(3).ActiveSelf);
    }

    [Fact]
    public void An_empty_lineup_is_refused_by_the_server_and_an_empty_reply_shows_an_empty_result()
    {
        var 屏 = 打开();
        _场景.Host.Click(行(0).Find("操作0")!);
        Assert.False(_场景.显示着("高人传授/传授结果"));
        Assert.Equal(3, 高人数);

        Assert.True(屏.高人传授返回处理(高人传授请求.回复(100, [])));
        Assert.True(_场景.显示着("高人传授/传授结果"));
        Assert.Empty(显示的格());
        Assert.Empty(屏.升级的弟子ID组);
        Assert.False(屏.高人传授返回处理([1, 100, 0, 0, 0, 2, 1, 2])); // two records announced, not there
    }

    [Fact]
    public void The_records_walk_the_filled_places_within_seven()
    {
        var 屏 = 打开();
        var 旧 = 阵容数据.instance.阵容ID数组;
        try
        {
            // Nine entries: empty places and the open marker are skipped, entries past the seventh ignored.
            阵容数据.instance.阵容ID数组 = [3001, 0, 44, 3002, 0, 0, 0, 1000, 1001];
            var 记录 = Enumerable.Range(0, 4).Select(k => new 高人传授请求.弟子记录(10 + k, 1)).ToList();
            Assert.True(屏.高人传授返回处理(高人传授请求.回复(10, 记录)));
            var 格 = 显示的格();
            Assert.Equal(2, 格.Count);
            Assert.Equal(GameConfig.get弟子元Data(3002).名字, 格[1].Get<Text>("name").Value);
            Assert.Equal(11, 新弟子数据C库.取(3002).弟子经验值);
            Assert.Equal(1, 新弟子数据C库.取(1000).弟子等级); // the record past the seventh place was not applied to it
        }
        finally
        {
            阵容数据.instance.阵容ID数组 = 旧;
        }
    }
}

/// <summary>Reads a roster record by id.</summary>
internal static class 新弟子数据C库
{
    public static Client.Disciples.弟子newData 取(int id) => Client.Disciples.新弟子数据C.instance.根据唯一ID获取弟子(id)!;
}
