using Client.Arts;
using Client.Battle;
using Client.Battle.Screens;
using Client.Player;
using Client.Tables;
using Client.Tests.Disciples;
using Protocol.Battle;
using Rules.Arts;
using Rules.Tables;

namespace Client.Tests.Battle.Screens;

/// <summary>The lineup viewer: a hand-made three-place reply, the support tab with open and locked places, empty
/// slots that open nothing, the art bonus texts, and a sect read from the stand-in.</summary>
[并行安全]
public sealed class 通用阵容详情Tests : IDisposable
{
    private const string 屏 = "通用阵容详情/";
    private readonly 弟子界面测试场景 _s = new();

    public 通用阵容详情Tests()
    {
        物品存储夹具.确保真实武功表();
        真气数据.初始化真气元数据();
    }

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Picks the n-th configured disciple whose quality is not 人. Different n give different ids,
    /// as the dictionary's keys are unique; too large an n throws.
    /// </summary>
    private static int 弟子(int n) => GameConfig.弟子config.Keys.Where(k => GameConfig.弟子config[k].品质 != 品质.人).ElementAt(n);

    /// <summary>
    /// Builds one place with a single weapon and a single art. An id of 0 is what makes a slot
    /// empty: the weapon entry still carries its 150 when 武器 is 0. The last two arrays fill only
    /// the first qi slot.
    /// </summary>
    private static 阵容详情位置 位(int 弟子id, short 武功1, short 武功1等级, short 武功1精研, short 武器) => new(
        (short)弟子id, 30, 100, 1, 2, 3, [100, 90, 800, 70, 1, 2, 3, 4, 5, 6], [1, 0, 0, 0, 0, 0, 0],
        [new 阵容详情装备(武器, 12, 0, 0, 150), default, default],
        [new 阵容详情武功(武功1, 武功1等级, 武功1精研), default, default],
        [8, 0, 0, 0, 0, 0, 0, 0], [5, 0, 0, 0, 0, 0, 0, 0]);

    /// <summary>
    /// The table keeps ids as text while the reply holds them as short, hence the culture-free
    /// parse.
    /// </summary>
    private static short 一件武器() => short.Parse(GameConfig.装备config.Values.First(e => e.类型 == (int)装备类型.武器).id, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Three of the seven battle places are filled and four are null. In the support ids, the first
    /// is a disciple, 无 is an open place with nobody in it, and 0 is a locked one. Then come the
    /// support values 11 to 14 and the morale 990.
    /// </summary>
    private byte[] 三位回复(short 武功)
    {
        var 武器 = 一件武器();
        return 阵容详情请求.回复(new 阵容详情(
            [位(弟子(0), 武功, 3, 2, 武器), 位(弟子(1), 0, 0, 0, 0), 位(弟子(2), 武功, 1, 0, 武器), null, null, null, null],
            [(short)弟子(3), 阵容数据.无, 0, 0, 0, 0, 0], 11, 12, 13, 14, 990));
    }

    private void 打开()
    {
        _s.管理器.OpenUI_不关闭其他UI("通用阵容详情", string.Empty);
        _s.Host.Step(3);
    }

    private void 点(string 路径)
    {
        _s.Host.Click(屏 + 路径);
        _s.Host.Step();
    }

    [Fact]
    public void A_three_place_reply_has_its_support_block_at_447_and_shows_three_places()
    {
        var 回复 = 三位回复(1);
        // From 447 to 481 there are 34 bytes: seven two-byte support ids take 14 and the five
        // numbers after them 20.
        Assert.Equal(481, 回复.Length);
        Assert.Equal((short)弟子(3), BitConverter.ToInt16(回复, 447));
        Assert.True(阵容详情请求.读回复(回复, out _));
        Assert.False(阵容详情请求.读回复(回复[..480], out _), "a reply cut inside the support block is refused");
        Assert.False(阵容详情请求.读回复(回复[..200], out _), "a reply cut inside a place record is refused");

        // The reply carries no sect name; the header takes it from this property, so it is set
        // before the screen opens.
        通用阵容详情Data.instance.查询的门派名字 = "青城派";
        Assert.True(通用阵容详情Data.instance.门派阵容详情信息返回处理(回复));
        打开();
        for (var k = 0; k < 7; k++)
        {
            Assert.Equal(k < 3, _s.显示着(屏 + "阵容位" + k));
        }

        Assert.False(_s.显示着(屏 + "助阵标题"));
        Assert.Equal("青城派", _s.字(屏 + "门派头/T掌门名字"));
        Assert.Equal("气势:990", _s.字(屏 + "门派头/T气势"));

        点("页签栏/阳七星tab");
        Assert.True(_s.显示着(屏 + "阳七星面板"));
        Assert.Equal(GameConfig.get弟子元Data(弟子(3)).名字, _s.字(屏 + "阳七星面板/阳七星位0/T阳七星名字0"));
        // Both of these places are without a disciple: the open one reads 未上阵 and hides its lock,
        // while the one sent as 0 shows it.
        Assert.Equal("未上阵", _s.字(屏 + "阳七星面板/阳七星位1/T阳七星名字1"));
        Assert.False(_s.显示着(屏 + "阳七星面板/阳七星位1/阳七星锁1"));
        Assert.True(_s.显示着(屏 + "阳七星面板/阳七星位2/阳七星锁2"));
        Assert.Equal("攻 11", _s.字(屏 + "阳七星面板/阳攻"));
    }

    [Fact]
    public void Empty_piece_and_art_slots_read_无_and_open_nothing()
    {
        Assert.True(通用阵容详情Data.instance.门派阵容详情信息返回处理(三位回复(1)));
        打开();
        点("阵容位1");
        Assert.True(_s.显示着(屏 + "通用弟子详情"));
        var 详情 = 屏 + "通用弟子详情/框/";
        Assert.Equal("无", _s.字(详情 + "装备组/武器/文字"));
        Assert.Equal("无", _s.字(详情 + "武功组/武功槽位1/文字"));
        点("通用弟子详情/框/装备组/武器");
        Assert.False(_s.显示着(屏 + "装备详情"));
        点("通用弟子详情/框/武功组/武功槽位1");
        Assert.False(_s.显示着(屏 + "武功详情"));
        // Place 4 came as null, so asking for it leaves the detail on place 1, which was opened
        // before.
        通用阵容详情C.instance!.查看弟子详情方法(4);
        Assert.Same(通用阵容详情Data.instance.阵容详情List[1], 通用阵容详情C.instance.弟子详情_);

        // Place 0 has a weapon and an art, so the same buttons that did nothing above now open
        // their details.
        点("通用弟子详情/框/关闭通用弟子详情");
        点("阵容位0");
        点("通用弟子详情/框/装备组/武器");
        Assert.True(_s.显示着(屏 + "装备详情"));
        Assert.Equal("数值:150", _s.字(屏 + "装备详情/框/装备详情主数值"));
        点("装备详情/框/关闭装备详情按钮");
        点("通用弟子详情/框/真气按钮");
        Assert.NotEqual("无", _s.字(屏 + "真气页面/框/真气槽位1/文字"));
        Assert.Equal("无", _s.字(屏 + "真气页面/框/真气槽位2/文字"));
    }

    [Fact]
    public void An_art_bonus_reads_as_the_players_own_art_record_writes_it()
    {
        // Art 1 at level 3 with refinement 2: the detail shows the owned record's own texts, not a hundredth of them.
        Assert.True(通用阵容详情Data.instance.门派阵容详情信息返回处理(三位回复(1)));
        打开();
        点("阵容位0");
        点("通用弟子详情/框/武功组/武功槽位1");
        Assert.True(_s.显示着(屏 + "武功详情"));
        // The expected texts come from an owned art with the same id, level and refinement as
        // place 0 of the reply.
        var 自己的 = new 武功Config.武功运行Data { 来源 = 武功表接入.来源, Id = 1, 武功等级 = 3, now精研等级 = 2 };
        var 数值 = 武功Config.get武功数值Data(1, 武功表接入.来源);
        var 行 = 屏 + "武功详情/框/详情_";
        (string 属, float b, string 文)[] 项 =
        [
            ("攻击", 数值.攻击加成, 自己的.T攻击加成), ("防御", 数值.防御加成, 自己的.T防御加成), ("血量", 数值.血量加成, 自己的.T血量加成),
            ("内力", 数值.内力加成, 自己的.T内力加成), ("暴击", 数值.暴击, 自己的.T暴击加成), ("格挡", 数值.格挡, 自己的.T格挡加成),
        ];
        // Without one positive bonus the loop would only check hidden rows and compare no text at
        // all.
        Assert.Contains(项, x => x.b > 0);
        foreach (var (属, b, 文) in 项)
        {
            Assert.Equal(b > 0, _s.显示着(行 + 属 + "加成Obj"));
            if (b > 0)
            {
                Assert.Equal(文, _s.字(行 + 属 + "加成Obj/T" + 属 + "加成"));
            }
        }
    }

    /// <summary>
    /// The first level adds no growth. For 10, 5, level 3, refinement 2: 5×2 + 10 + 5×(3−1) = 30%.
    /// For 3, 1.5, level 2, refinement 1: 1.5 + 3 + 1.5 = 6%.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 3, 2, "30%")]
    [InlineData(10, 5, 1, 0, "10%")]
    [InlineData(12.5f, 0, 1, 0, "12.5%")]
    [InlineData(3, 1.5f, 2, 1, "6%")]
    public void The_bonus_formula_is_growth_times_refinement_plus_base_plus_growth_per_level(float b, float g, int 等级, int 精研, string 文)
    {
        Assert.Equal(文, 通用阵容详情Data.武功加成文本(b, g, 等级, 精研));
    }

    [Fact]
    public void A_sect_is_read_from_the_stand_in_and_a_failed_read_keeps_the_last_one()
    {
        Assert.True(通用阵容详情Data.instance.向服务器读取门派阵容详情信息(true, 3));
        // Held by reference: the Same checks below prove that failed reads neither replace the
        // list nor build a new one.
        var 列表 = 通用阵容详情Data.instance.阵容详情List;
        Assert.Equal(7, 列表.Count);
        Assert.True(列表.Count(p => p.弟子ID != 0) >= 3);
        // Stops at the first empty place, so only the leading run of disciples is looked up in the
        // table.
        Assert.All(列表.TakeWhile(p => p.弟子ID != 0), p => Assert.True(GameConfig.弟子config.ContainsKey(p.弟子ID)));
        Assert.True(通用阵容详情Data.instance.气势 > 0);

        Assert.False(通用阵容详情Data.instance.门派阵容详情信息返回处理(null));
        Assert.Contains("宗门阵容获取失败!", _s.提示);
        // A single zero byte is refused just like a null reply, and the list stays as it was.
        Assert.False(通用阵容详情Data.instance.门派阵容详情信息返回处理([0]));
        Assert.Same(列表, 通用阵容详情Data.instance.阵容详情List);

        通用阵容详情Data.instance.查询的门派ID = 0;
        Assert.False(通用阵容详情Data.instance.向服务器读取门派阵容详情信息(false, 0));
        Assert.Same(列表, 通用阵容详情Data.instance.阵容详情List);
    }
}
