using Client.Shops;
using Client.Arts.Cultivation;
using Client.Battle;
using Client.Framework;
using Client.Net;
using Client.Player;
using Client.Tests.Disciples;
using Engine.UI;
using Protocol.Cultivation;
using QZNK;
using StandIn;

namespace Client.Tests.Cultivation;

[并行安全]
public sealed class 掌门诀Tests : IDisposable
{
    private const string 页 = "掌门诀/面板/内容/";
    private const string 选 = "掌门诀/选择魂魄页面/框/";
    private readonly 弟子界面测试场景 _场景;
    private readonly List<StandInServer> _重启的 = [];
    private DateTime _现在 = new(2026, 3, 1, 8, 0, 0);

    public 掌门诀Tests()
    {
        _场景 = new 弟子界面测试场景(() => _现在);
        _场景.Options.GameClock = () => _现在;
    }

    public void Dispose()
    {
        foreach (var s in _重启的)
        {
            s.Dispose();
        }

        _场景.Dispose();
        数学工具.服务器本地时间差值 = 0;
    }

    private void 门派等级(int n)
    {
        _场景.执行("UPDATE player_resources SET level = $l WHERE account_id = $a;", ("$l", n), ("$a", 弟子界面测试场景.账号));
        Assert.True(资源管理器.instance.向服务器读取资源信息());
    }

    private 掌门诀C 打开()
    {
        _场景.管理器.OpenUI("掌门诀");
        _场景.Host.Step(2);
        return 掌门诀C.instance!;
    }

    private string 字(string 诀, string 项) => _场景.字(页 + 诀 + "卡/T" + 诀 + 项);

    private List<string> 魂魄行() =>
        _场景.Host.Get(选 + "魂魄列表/视口/魂魄父物体").Children.Where(c => c.ActiveSelf)
            .Select(c => c.Name + ":" + c.GetChild(2).GetComponent<Text>()!.Value).ToList();

    [Theory]
    [InlineData(0, 6)]
    [InlineData(1, 12)]
    [InlineData(9, 60)]
    [InlineData(int.MaxValue, int.MaxValue)] // the top level's need stays at the int range instead of wrapping
    public void The_soul_power_a_level_needs_is_level_times_six_plus_six(int 等级, int 所需) =>
        Assert.Equal(所需, 掌门诀C.根据当前等级计算掌门决初级升级经验(等级));

    [Theory]
    [InlineData(0, 4u, 100)]
    [InlineData(1, 4u, 72)]
    [InlineData(2, 1u, 12)]
    [InlineData(3, 1u, 20)]
    [InlineData(4, 1u, 10)]
    [InlineData(5, 1u, 10)]
    [InlineData(0, 0u, 0)]
    [InlineData(0, uint.MaxValue, int.MaxValue)] // a level past the int range and its bonus stay at the top
    public void A_formulas_bonus_is_its_level_times_the_kinds_amount(int 类型, uint 等级, int 加成)
    {
        var d = 掌门诀C.字诀(类型, 等级, uint.MaxValue);
        Assert.Equal(加成, d.加成);
        Assert.True(d.等级 >= 0 && d.魄力 == int.MaxValue);
    }

    /// <summary>The soul page is as high as its two rows: they stand inside the list, the list over the buttons,
    /// with no more than a row's gap of parchment between.</summary>
    private void 两行合身()
    {
        _场景.Host.Step();
        var 列表 = _场景.Host.Get(选 + "魂魄列表").Transform.WorldRect;
        var 末行 = _场景.Host.Get(选 + "魂魄列表/视口/魂魄父物体/魂魄行1").Transform.WorldRect;
        var 钮 = _场景.Host.Get(选 + "升级字诀").Transform.WorldRect;
        var 框 = _场景.Host.Get(选.TrimEnd('/')).Transform.WorldRect;
        var 比 = 框.Width / 640;
        Assert.True(末行.Y >= 列表.Y && 末行.YMax <= 列表.YMax, $"{末行} leaves {列表}");
        Assert.InRange(末行.Y - 列表.Y, 0, 10 * 比);
        Assert.InRange(列表.Y - 钮.YMax, 0, 30 * 比);
        Assert.True(框.Height < 700 * 比, $"{框} is taller than its two rows need");
    }

    [Fact]
    public void Feeding_one_disciples_souls_raises_the_formula_and_empties_the_stack_persistently()
    {
        var 屏 = 打开();
        Assert.Equal("0", 字("血字诀", "等级"));
        Assert.Equal("0/6", 字("血字诀", "魄力"));
        Assert.Equal("0", 字("血字诀", "加成"));

        _场景.Host.Click("升级血字诀");
        Assert.True(_场景.显示着("掌门诀/选择魂魄页面"));
        Assert.Equal("血字诀", _场景.字(选 + "T升级诀"));
        // The starting souls: 甲 1002 (30) and 1003 (12) never appear; 乙 2002 (15) and 丙 3003 (5) take rows 0 and 1.
        Assert.Equal(["魂魄行0:15", "魂魄行1:5"], 魂魄行());
        两行合身();
        _场景.Host.Click("升级字诀");
        Assert.Contains("请先选择魂魄", _场景.提示);

        _场景.Host.Click(选 + "魂魄列表/视口/魂魄父物体/魂魄行0");
        Assert.Equal(2002, 屏.选择魂魄id);
        Assert.True(_场景.Host.Get(选 + "魂魄列表/视口/魂魄父物体/魂魄行0").GetChild(0).ActiveSelf);
        _场景.Host.Click(选 + "魂魄列表/视口/魂魄父物体/魂魄行1");
        Assert.Equal(3003, 屏.选择魂魄id);
        Assert.False(_场景.Host.Get(选 + "魂魄列表/视口/魂魄父物体/魂魄行0").GetChild(0).ActiveSelf);
        _场景.Host.Click(选 + "魂魄列表/视口/魂魄父物体/魂魄行0");
        阵容数据.instance.需要重新读取面板数据 = false;
        _场景.Host.Click("升级字诀");

        // 15 乙 souls give 30 soul power: 6 to level 1, 12 to level 2, 12 left of the 18 level 2 needs.
        Assert.Contains("升级成功", _场景.提示);
        Assert.True(阵容数据.instance.需要重新读取面板数据);
        Assert.Equal("2", 字("血字诀", "等级"));
        Assert.Equal("12/18", 字("血字诀", "魄力"));
        Assert.Equal("50", 字("血字诀", "加成"));
        Assert.Equal(["魂魄行0:5"], 魂魄行());
        Assert.Equal(-1, 屏.选择魂魄id);
        Assert.Equal(0, 弟子界面测试场景.店.查询弟子魂魄数量byID(2002));

        // the kept first row now stands for the 丙 stack and picks it
        _场景.Host.Click(选 + "魂魄列表/视口/魂魄父物体/魂魄行0");
        Assert.Equal(3003, 屏.选择魂魄id);

        _场景.Host.Click("放弃升级字诀");
        Assert.False(_场景.显示着("掌门诀/选择魂魄页面"));

        _场景.Server.Dispose();
        var server = new StandInServer(_场景.Options, HandlerRegistry.CreateDefault());
        server.Start();
        _重启的.Add(server);
        弟子界面测试场景.接上(server);
        屏.关闭页面();
        屏 = 打开();
        Assert.Equal("2", 字("血字诀", "等级"));
        Assert.Equal("12/18", 字("血字诀", "魄力"));
        _场景.重新读取();
        Assert.Equal(0, 弟子界面测试场景.店.查询弟子魂魄数量byID(2002));

        // Souls already spent are refused by the server and change nothing.
        屏.掌门诀选择类型 = 0;
        屏.选择魂魄id = 2002;
        屏.升级字诀();
        Assert.Contains("升级失败!", _场景.提示);
        Assert.Equal(2, 屏.血字诀.等级);
    }

    [Theory]
    [InlineData(19, true)]
    [InlineData(20, false)]
    public void The_resistance_and_damage_formulas_open_at_sect_level_twenty(int 等级, bool 锁)
    {
        门派等级(等级);
        var 屏 = 打开();
        foreach (var 名 in new[] { "升级抗字诀", "升级伤字诀" })
        {
            var img = (Image)_场景.Host.Get(页 + 名[2..] + "卡/" + 名).GetComponent<Button>()!.TargetGraphic!;
            Assert.Same(图集C.Instance!.获取按钮开关图(锁 ? 1 : 0), img.Sprite);
            Assert.Equal(锁, _场景.显示着(页 + 名[2..] + "卡/L开启"));
        }

        _场景.Host.Click("升级伤字诀");
        Assert.Equal(锁, _场景.提示.Contains("宗主，需要等级达到20级，请继续努力。"));
        Assert.Equal(!锁, _场景.显示着("掌门诀/选择魂魄页面"));

        // The server keeps the same lock.
        屏.掌门诀选择类型 = 4;
        屏.选择魂魄id = 2002;
        屏.升级字诀();
        Assert.Equal(锁, _场景.提示.Contains("升级失败!"));
        Assert.Equal(锁 ? 0 : 2, 屏.抗字诀.等级);
    }

    [Fact]
    public void The_advertisement_feed_takes_every_soul_and_counts_towards_the_days_ten()
    {
        门派等级(11);
        var 屏 = 打开();
        _场景.Host.Click("升级攻字诀");
        Assert.True(_场景.显示着(选 + "使用所有魂魄按钮"));
        _场景.Host.Frame(奖励C.点击间隔 + 1); // no press within the gate's first seconds
        _场景.Host.Click("使用所有魂魄按钮");

        // 30 soul power from 乙 2002 and 5 from 丙 3003: levels 1 and 2, 17 towards 18.
        Assert.Contains("广告奖励领取成功，获得侠名点:1", _场景.提示);
        Assert.Equal(1, 资源管理器.instance.广告积分);
        Assert.Equal(1, 屏.今日一键升级次数);
        Assert.Equal("2", 字("攻字诀", "等级"));
        Assert.Equal("17/18", 字("攻字诀", "魄力"));
        Assert.Equal("36", 字("攻字诀", "加成"));
        Assert.Empty(魂魄行());
        Assert.False(_场景.显示着(选 + "使用所有魂魄按钮")); // nothing left to feed

        // With souls again, the button shows up to nine feeds used and hides at ten; the server refuses an eleventh.
        _场景.执行("UPDATE souls SET count = 4 WHERE disciple_id = 3003;");
        _场景.重新读取();
        _场景.执行("UPDATE formula_ad_feeds SET used = 9;");
        屏.向服务器读取资源信息();
        屏.打开魂魄选择页面();
        Assert.True(_场景.显示着(选 + "使用所有魂魄按钮"));
        _场景.执行("UPDATE formula_ad_feeds SET used = 10;");
        屏.向服务器读取资源信息();
        屏.打开魂魄选择页面();
        Assert.False(_场景.显示着(选 + "使用所有魂魄按钮"));
        屏.广告看完返回();
        Assert.Contains("广告奖励领取失败", _场景.提示);
        Assert.Equal(4, 弟子界面测试场景.店.查询弟子魂魄数量byID(3003));

        _现在 = _现在.AddDays(1); // a new server day starts from none
        屏.向服务器读取资源信息();
        Assert.Equal(0, 屏.今日一键升级次数);
    }

    [Fact]
    public void The_advertisement_button_stays_hidden_up_to_sect_level_ten_and_a_missing_read_toasts()
    {
        门派等级(10);
        var 屏 = 打开();
        _场景.Host.Click("升级内字诀");
        Assert.False(_场景.显示着(选 + "使用所有魂魄按钮"));
        屏.资源返回处理(null);
        Assert.Contains("资源获取失败!", _场景.提示);
    }
}
