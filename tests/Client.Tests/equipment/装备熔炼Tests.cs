/*
 * Drives the smelting and synthesis screens in a headless host, with a scripted transport that
 * records the requests and gives the reply the test has set. The constructors load the
 * configuration tables before anything else, then set the account, the transport and the player's
 * level. Each test puts records into the shared equipment store, opens a screen by name, lets
 * frames pass and clicks controls by path. The results are read from the store, the bag, the tips
 * shown and the recorded bytes. The request channel is static state, so Dispose restores it before
 * the host goes.
 */
using Client.Net;
using Client.Equipment;
using Client.Framework;
using Client.Player;
using Client.Tables;
using Client.Tests.Framework;
using Engine;
using Engine.UI;
using Protocol.Equipment;
using Rules.Tables;

namespace Client.Tests.Equipment;

/// <summary>The smelting screen in a headless host, with the replies given by the test.</summary>
[并行安全]
public sealed class 装备熔炼Tests : 框架测试场景
{
    private readonly List<byte[]> _请求 = [];
    /// <summary>
    /// The transport reads this field at each request, so a test may set its answer after the
    /// screen is open. Until then the reply is null, which means no answer.
    /// </summary>
    private Func<byte[], byte[]?> _应答 = _ => null;

    public 装备熔炼Tests()
    {
        配置管理器.初始化全部配置();
        请求通道.账号ID = () => 13912345678001;
        服务器请求C.传输 = new 脚本传输(r =>
        {
            _请求.Add(r);
            return _应答(r);
        });
        资源管理器.instance.等级 = 30;
        资源管理器.instance.银两 = 1_000;
    }

    public override void Dispose()
    {
        请求通道.复原();
        base.Dispose();
    }

    /// <summary>
    /// Type 0 is the weapon kind. First throws if the table has no piece of that quality, so a
    /// changed table fails here and not later in a click.
    /// </summary>
    private static int 首个(int 品质) => int.Parse(GameConfig.装备config.Values.First(d => d.品质 == 品质 && d.类型 == 0).id);

    /// <summary>
    /// The store is filled before the screen opens, because the rows are built from it in argument
    /// order: the first argument is 行0 in the click paths.
    /// </summary>
    private 装备熔炼C 打开(params 装备newData[] 装备)
    {
        新装备数据C.instance.拥有装备List = [.. 装备];
        管理器.OpenUI("装备熔炼");
        Host.Step(3);
        return 装备熔炼C.instance ?? throw new InvalidOperationException("no smelting screen");
    }

    private string 文本(string 路径) => Host.Get(路径).GetComponent<Text>()!.Value;

    [Fact]
    public void A_single_smelt_removes_the_chosen_record_and_books_silver_and_items_at_once()
    {
        // Two never-strengthened pieces of one definition share the id −1: the second one is smelted.
        var 甲 = 首个(0);
        // a and b are equal in every field, so only the object reference tells them apart. That is
        // why the survivor is checked with Same and not by id.
        var a = new 装备newData(甲, -1, 44, 1, 0, 0, 0, 0, 0, 0);
        var b = new 装备newData(甲, -1, 44, 1, 0, 0, 0, 0, 0, 0);
        打开(a, b);
        // The reply carries everything that is booked: 3 becomes item 43, the 1 in the yield
        // becomes item 32, 14 becomes item 8 and the last 1 becomes item 44. The 280 is silver, so
        // 1,000 ends as 1,280.
        _应答 = r => r[0] == 装备熔炼请求.单个操作 ? 装备熔炼请求.单个回复(new 熔炼产出(3, 0, 0, 1, 0, 0, 280), 14, 1) : null;

        Host.Click("装备熔炼/面板/内容/装备列表单选/视口/内容/行1/点击熔炼按钮");
        Assert.Equal("（本次熔炼的是甲装备）", 文本("装备熔炼/确认熔炼提示/框/T含有甲装备提示"));
        Host.Click("装备熔炼/确认熔炼提示/框/BTN确定熔炼");

        // Exactly one request proves that list, bag and silver were changed from the reply alone,
        // without reading them again from the server.
        Assert.Equal(20, Assert.Single(_请求).Length);
        Assert.Same(a, Assert.Single(新装备数据C.instance.拥有装备List));
        Assert.Equal(1_280, 资源管理器.instance.银两);
        Assert.Equal((3, 1, 14, 1), (背包config.instance.获取道具数量(43), 背包config.instance.获取道具数量(32), 背包config.instance.获取道具数量(8), 背包config.instance.获取道具数量(44)));
        Assert.Equal("金色进阶石14个 武器进阶图纸1个 淬精金3个 普通精炼材料1个 银两280个", 文本("装备熔炼/熔炼结果/框/熔炼所得"));
    }

    [Fact]
    public void A_refused_smelt_changes_nothing_and_a_worn_piece_is_not_offered()
    {
        // The third argument is the place the piece is worn at. Place 3 counts as worn, while 44
        // on the next record means worn nowhere.
        var 穿 = new 装备newData(首个(1), 5, 3, 1, 0, 0, 0, 0, 0, 0);
        var 件 = new 装备newData(首个(2), 6, 44, 1, 0, 0, 0, 0, 0, 0);
        打开(穿, 件);
        // A reply whose first byte is 0 is a refusal, so nothing may be removed or booked.
        _应答 = _ => [0];

        Host.Click("装备熔炼/面板/内容/装备列表单选/视口/内容/行0/点击熔炼按钮");
        Assert.Contains("穿戴中的装备不能熔炼!", 管理器.已显示提示);
        Host.Click("装备熔炼/面板/内容/装备列表单选/视口/内容/行1/点击熔炼按钮");
        Host.Click("装备熔炼/确认熔炼提示/框/BTN确定熔炼");

        Assert.Contains("熔炼失败!", 管理器.已显示提示);
        Assert.Equal(2, 新装备数据C.instance.拥有装备List.Count);
        Assert.Equal(1_000, 资源管理器.instance.银两);
    }

    [Fact]
    public void Batch_choices_are_per_record_and_the_switch_names_the_other_mode()
    {
        var 丙 = 首个(2);
        // The first two records share definition and id −1, so a choice kept by id would merge
        // them. The third is already raised, with its own id and level 2, and must be turned away
        // from a batch.
        var 屏 = 打开(new 装备newData(丙, -1, 44, 1, 0, 0, 0, 0, 0, 0), new 装备newData(丙, -1, 44, 1, 0, 0, 0, 0, 0, 0),
            new 装备newData(丙, 9, 44, 2, 0, 0, 0, 0, 0, 0));
        Assert.Equal("批量熔炼", 文本("装备熔炼/面板/内容/切换模式/T切换模式"));

        // An empty batch is refused before sending.
        Host.Click("装备熔炼/面板/内容/切换模式");
        Assert.Equal("单个熔炼", 文本("装备熔炼/面板/内容/切换模式/T切换模式"));
        Host.Click("装备熔炼/面板/内容/确认熔炼按钮");
        Assert.Empty(_请求);

        Host.Step();
        Host.Click("装备熔炼/面板/内容/装备列表多选/视口/内容/行0/选择");
        Host.Step();
        Host.Click("装备熔炼/面板/内容/装备列表多选/视口/内容/行1/选择");
        屏.操作数据源单行(1, 0); // chosen twice: kept once
        Host.Step();
        Host.Click("装备熔炼/面板/内容/装备列表多选/视口/内容/行2/选择");
        Assert.Contains("培养过的装备不能批量熔炼!", 管理器.已显示提示);
        Assert.Equal(2, 屏.批量选中.Count);

        _应答 = r => r[0] == 装备熔炼请求.批量操作 ? 装备熔炼请求.批量回复(new 熔炼产出(0, 0, 4, 2, 0, 0, 0)) : null;
        Host.Click("装备熔炼/面板/内容/确认熔炼按钮");
        Host.Click("装备熔炼/确认熔炼提示/框/BTN确定熔炼");

        // Taken by index and not with Single, because a batch is followed by further reads that
        // are recorded here too.
        var 请求 = _请求[0];
        // A batch request has 11 fixed bytes and 8 for each chosen piece, so two pieces make 27
        // bytes.
        Assert.Equal(11 + (8 * 2), 请求.Length);
        Assert.Equal((4, "炼形铁4个 普通精炼材料2个"), (背包config.instance.获取道具数量(41), 文本("装备熔炼/熔炼结果/框/熔炼所得")));
        Assert.Empty(屏.批量选中);
        Assert.True(_请求.Count >= 2); // the bag and the list are read again
    }

    [Fact]
    public void A_batch_request_holds_at_most_255_pieces()
    {
        var ids = Enumerable.Range(1, 300).Select(i => (long)i).ToList();
        var 请求 = 装备熔炼请求.批量请求(1, ids);
        // The count is a single byte at offset 9, so 300 ids are cut to 255 and the length is 11 +
        // 8 × 255 = 2,051. Three ids give 11 + 24 = 35.
        Assert.Equal(255, 请求[9]);
        Assert.Equal(11 + (8 * 255), 请求.Length);
        Assert.Equal(35, 装备熔炼请求.批量请求(1, [1, 2, 3]).Length);
    }

    [Fact]
    public void A_worn_piece_row_shows_its_level_and_the_worn_mark_clear_of_the_button_in_readable_colours()
    {
        var 屏 = 打开(new 装备newData(首个(1), 5, 3, 4, 0, 0, 0, 0, 0, 0), new 装备newData(首个(2), 6, 44, 12, 0, 0, 0, 0, 0, 0));
        Host.Step(30);

        Assert.Equal("等级 4\n穿戴中", 文本("装备熔炼/面板/内容/装备列表单选/视口/内容/行0/T等级"));
        var 问题 = new LegibilityAudit().Check(Host, 屏.GameObject);
        Assert.True(问题.Count == 0, string.Join("\n", 问题));
    }
}

/// <summary>The synthesis screen: too few fragments send nothing; a synthesis keeps the count the server returned.</summary>
[并行安全]
public sealed class 装备合成Tests : 框架测试场景
{
    private readonly List<byte[]> _请求 = [];

    public 装备合成Tests()
    {
        配置管理器.初始化全部配置();
        请求通道.账号ID = () => 13912345678001;
        服务器请求C.传输 = new 脚本传输(r =>
        {
            _请求.Add(r);
            // The synthesis reply returns 0 as the count left, which makes the client drop that
            // kind from its list. Other operations get no answer.
            return r[0] == 装备请求.合成操作 ? 装备请求.合成回复(0) : null;
        });
        资源管理器.instance.等级 = 30;
    }

    public override void Dispose()
    {
        请求通道.复原();
        base.Dispose();
    }

    [Fact]
    public void Synthesis_refuses_too_few_and_drops_a_used_up_kind()
    {
        var ids = GameConfig.装备config.Values.Where(d => d.品质 == 2).Take(2).Select(d => int.Parse(d.id)).ToList();
        新装备数据C.instance.拥有装备碎片list = [new 装备碎片newdata(ids[0], 1), new 装备碎片newdata(ids[1], 1)];
        // Sets the second kind to exactly the count it needs, the smallest that may be
        // synthesised. The first kind keeps 1 and relies on its definition needing more.
        新装备数据C.instance.拥有装备碎片list[1].数量 = 新装备数据C.instance.拥有装备碎片list[1].所需数量;
        管理器.OpenUI("装备合成");
        Host.Step(3);

        Host.Click("装备合成/面板/内容/碎片列表/视口/内容/行0/点击合成按钮");
        Assert.Contains("碎片不足！", 管理器.已显示提示);
        Assert.Empty(_请求);

        Host.Step();
        Host.Click("装备合成/面板/内容/碎片列表/视口/内容/行1/点击合成按钮");
        Assert.Contains("合成成功!", 管理器.已显示提示);
        Assert.Single(新装备数据C.instance.拥有装备碎片list);
        Assert.True(新装备数据C.instance.需要重新读取装备list);
    }

    [Fact]
    public void A_row_short_of_fragments_says_how_many_are_missing_clear_of_its_button()
    {
        var id = GameConfig.装备config.Values.Where(d => d.品质 == 0).Select(d => int.Parse(d.id)).First();
        新装备数据C.instance.拥有装备碎片list = [new 装备碎片newdata(id, 40)];
        管理器.OpenUI("装备合成");
        Host.Step(30);

        var 数 = Host.Get("装备合成/面板/内容/碎片列表/视口/内容/行0/T数量").GetComponent<Text>()!.Value;
        // The expected wording comes from the record itself, so this checks that the row puts it
        // on its last line, not how it is phrased.
        Assert.EndsWith("\n" + 新装备数据C.instance.拥有装备碎片list[0].T合成还差, 数);
        var 问题 = new LegibilityAudit().Check(Host, 装备合成C.instance!.GameObject);
        Assert.True(问题.Count == 0, string.Join("\n", 问题));
    }
}
