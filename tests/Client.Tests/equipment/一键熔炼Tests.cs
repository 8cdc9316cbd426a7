using System.Globalization;
using Client.Equipment;
using Client.Framework;
using Client.Player;
using Client.Shops;
using Client.Tables;
using Client.Tests.Disciples;
using Rules.Tables;

namespace Client.Tests.Equipment;

/// <summary>One-key smelting against the stand-in: the advertisement confirmation smelts the chosen grades' unworn,
/// never-raised pieces, books silver and materials, and counts the day's ten.</summary>
[并行安全]
public sealed class 一键熔炼Tests : IDisposable
{
    private const string 屏 = "装备熔炼/";
    private const string 面板 = "装备熔炼/一键熔炼操作面板/框/";

    private readonly 弟子界面测试场景 _场景;
    private DateTime _现在 = new(2026, 5, 4, 10, 0, 0);

    public 一键熔炼Tests()
    {
        _场景 = new 弟子界面测试场景();
        _场景.Options.GameClock = () => _现在;
        配置管理器.初始化全部配置();
    }

    public void Dispose() => _场景.Dispose();

    private long 今天 => _现在.Ticks / TimeSpan.TicksPerSecond / 86400;

    private static int 首个(int 品质, int 类型) =>
        int.Parse(GameConfig.装备config.Values.First(d => d.品质 == 品质 && d.类型 == 类型).id, CultureInfo.InvariantCulture);

    private void 加装备(int 定义, int 位置, int 等级) => _场景.执行(
        "INSERT INTO owned_equipment (account_id, def_id, place, level, strengthened) VALUES ($a, $d, $p, $l, $s);",
        ("$a", 弟子界面测试场景.账号), ("$d", 定义), ("$p", 位置), ("$l", 等级), ("$s", 等级 > 1 ? 1 : 0));

    private 装备熔炼C 打开批量模式()
    {
        Assert.True(资源管理器.instance.向服务器读取资源信息());
        Assert.True(背包config.instance.向服务器读取背包道具列表());
        Assert.True(新装备数据C.instance.向服务器读取装备列表(0));
        _场景.管理器.OpenUI("装备熔炼");
        _场景.Host.Step(3);
        _场景.Host.Click(屏 + "面板/内容/切换模式");
        return 装备熔炼C.instance!;
    }

    private void 一键(params string[] 品级)
    {
        _场景.Host.Click(屏 + "面板/内容/一键熔炼按钮");
        foreach (var 级 in 品级)
        {
            _场景.Host.Click(面板 + "一键_" + 级 + "级按钮");
        }

        _场景.Host.Frame(奖励C.点击间隔 + 1); // the gate lets a press through once the last one is 30 s old
        _场景.Host.Click(面板 + "确定一键熔炼按钮");
    }

    private int 件数(int 定义) => 新装备数据C.instance.拥有装备List.Count(e => e.Id == 定义);

    [Fact]
    public void One_key_smelts_the_chosen_grade_books_silver_and_materials_and_keeps_worn_and_raised_pieces()
    {
        // The new sect holds a 甲 weapon and a 丙 piece of each kind; add a 乙 piece, a raised 丙 and a worn 丙.
        var 丙武 = 首个(2, 0);
        加装备(首个(1, 0), 44, 1);
        加装备(丙武, 44, 5);
        加装备(丙武, 3, 1);
        _场景.执行("UPDATE player_resources SET silver = 5000 WHERE account_id = $a;", ("$a", 弟子界面测试场景.账号));
        var 页 = 打开批量模式();
        var 点数 = 资源管理器.instance.广告积分;
        var 铁 = 背包config.instance.获取道具数量(41);
        var 普通 = (背包config.instance.获取道具数量(32), 背包config.instance.获取道具数量(35), 背包config.instance.获取道具数量(38));
        Assert.Equal(7, 新装备数据C.instance.拥有装备List.Count);
        Assert.True(_场景.显示着(屏 + "面板/内容/一键熔炼按钮"));

        一键("丙");

        Assert.Contains("广告奖励领取成功，获得侠名点:1", _场景.提示);
        Assert.False(_场景.显示着("装备熔炼/一键熔炼操作面板"));
        Assert.Equal("炼形铁6个 普通精炼材料3个 银两600个", _场景.字(屏 + "熔炼结果/框/熔炼所得"));
        // The three unworn level-1 丙 pieces are gone; the 甲, the 乙, the raised and the worn 丙 stay.
        Assert.Equal(4, 新装备数据C.instance.拥有装备List.Count);
        Assert.Equal(2, 件数(丙武));
        Assert.Contains(新装备数据C.instance.拥有装备List, e => e.Id == 丙武 && e.等级 == 5);
        Assert.Contains(新装备数据C.instance.拥有装备List, e => e.Id == 丙武 && e.装备的阵容位置 == 3);
        Assert.Equal(5_600, 资源管理器.instance.银两);
        Assert.Equal(点数 + 1, 资源管理器.instance.广告积分);
        Assert.Equal(铁 + 6, 背包config.instance.获取道具数量(41));
        // The refine materials came by kind: the bag read again holds one more of each kind's first grade.
        Assert.Equal((普通.Item1 + 1, 普通.Item2 + 1, 普通.Item3 + 1), (背包config.instance.获取道具数量(32), 背包config.instance.获取道具数量(35), 背包config.instance.获取道具数量(38)));
        Assert.Equal(1, 新装备数据C.instance.今日一键熔炼次数);
        Assert.Same(页, 装备熔炼C.instance);

        // The server kept all of it.
        新装备数据C.instance.今日一键熔炼次数 = 0;
        Assert.True(资源管理器.instance.向服务器读取资源信息());
        Assert.Equal((5_600L, 1), (资源管理器.instance.银两, 新装备数据C.instance.今日一键熔炼次数));
    }

    [Fact]
    public void The_panel_refuses_no_grade_and_a_grade_with_nothing_to_smelt_before_the_advertisement()
    {
        打开批量模式();
        var 随机码 = 奖励C.instance.广告随机码 = 0;

        一键();
        Assert.Contains("未选择需要熔炼的类型", _场景.提示);
        _场景.Host.Click(面板 + "关闭一键熔炼操作面板");
        一键("乙"); // the new sect has no 乙 piece
        Assert.Contains("没有可熔炼的装备", _场景.提示);

        Assert.Equal(随机码, 奖励C.instance.广告随机码); // the advertisement never started
        Assert.Equal(4, 新装备数据C.instance.拥有装备List.Count);
        Assert.Equal(0, 新装备数据C.instance.今日一键熔炼次数);
    }

    [Fact]
    public void The_tenth_of_the_day_hides_the_button_the_server_refuses_an_eleventh_and_a_new_day_starts_again()
    {
        加装备(首个(1, 0), 44, 1);
        加装备(首个(1, 1), 44, 1);
        _场景.执行("UPDATE player_resources SET smelt_today = 9, smelt_day = $d WHERE account_id = $a;", ("$a", 弟子界面测试场景.账号), ("$d", 今天));
        var 页 = 打开批量模式();
        Assert.Equal(9, 新装备数据C.instance.今日一键熔炼次数);

        页.一键熔炼乙 = true;
        _场景.Host.Frame(奖励C.点击间隔 + 1);
        页.一键熔炼检查();
        Assert.Equal(10, 新装备数据C.instance.今日一键熔炼次数);
        Assert.False(_场景.显示着(屏 + "面板/内容/一键熔炼按钮"));

        // the result stands alone over the screen: the smelting panel is not drawn under it, and is again after
        float 面板透明度() => _场景.Host.Get(屏 + "面板").GetComponent<Engine.UI.CanvasGroup>()?.Alpha ?? 1;
        Assert.Equal(0, 面板透明度());
        _场景.Host.Click(屏 + "熔炼结果/框/确定熔炼结果按钮");
        Assert.Equal(1, 面板透明度());
        _场景.Host.Click(屏 + "面板/内容/切换模式");
        _场景.Host.Click(屏 + "面板/内容/切换模式");
        Assert.False(_场景.显示着(屏 + "面板/内容/一键熔炼按钮"));

        // An eleventh confirmation is refused by the server and changes nothing.
        页.一键熔炼丙 = true;
        页.广告看完返回();
        Assert.Contains("广告奖励领取失败", _场景.提示);
        Assert.True(新装备数据C.instance.向服务器读取装备列表(0));
        Assert.Equal(4, 新装备数据C.instance.拥有装备List.Count);

        // The next day the count starts from 0.
        _现在 = _现在.AddDays(1);
        Assert.True(资源管理器.instance.向服务器读取资源信息());
        Assert.Equal(0, 新装备数据C.instance.今日一键熔炼次数);
        _场景.Host.Frame(奖励C.点击间隔 + 1);
        奖励C.instance.调用奖励(页.广告看完返回, Protocol.Equipment.装备熔炼请求.一键广告类型); // a new press, a new nonce
        Assert.True(新装备数据C.instance.向服务器读取装备列表(0));
        Assert.Single(新装备数据C.instance.拥有装备List);
    }
}
