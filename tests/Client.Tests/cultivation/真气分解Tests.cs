/*
 * Exercises smelting qi into sea, from the bytes of a batch request to the screen's selection,
 * confirmation and result. Each screen test seeds the server's table through the opening helper,
 * reads the list into the shared 真气数据 and reaches the smelting screen by way of the qi screen.
 * Smelting then has to agree in three places: the result text, the resource total and the shared
 * list. Place 44 marks qi that nobody wears, while a lineup place such as 3 makes it worn and
 * refuses it.
 */
using Client.Arts;
using Client.Arts.Cultivation;
using Client.Framework;
using Client.Player;
using Client.Tests.Disciples;
using Engine;
using Protocol.Cultivation;

namespace Client.Tests.Cultivation;

[并行安全]
public sealed class 真气分解Tests : IDisposable
{
    private readonly 弟子界面测试场景 _场景 = new();

    public void Dispose() => _场景.Dispose();

    [Theory]
    [InlineData(0, 0)]
    [InlineData(255, 255)]
    [InlineData(300, 255)]
    public void A_batch_request_carries_at_most_255(int 选, int 发)
    {
        // Twelve fixed bytes plus eight per id, with the count in the single byte at index 10.
        // Choosing 300 sends 255, giving 8 × 255 + 12 = 2052 bytes.
        var r = 真气分解请求.批量(1, [.. Enumerable.Range(1, 选).Select(i => (long)i)]);
        Assert.Equal((8 * 发) + 12, r.Length);
        Assert.Equal(发, r[10]);
    }

    /// <summary>
    /// Replaces the account's qi with the given kinds and places, each at level 2, so the yields
    /// below can be worked out by hand.
    /// </summary>
    private 真气分解C 打开(params (int 种类, int 位置)[] 真气)
    {
        var a = ("$a", (object)弟子界面测试场景.账号);
        _场景.执行("DELETE FROM owned_qi WHERE account_id = $a;", a);
        foreach (var (种类, 位置) in 真气)
        {
            _场景.执行("INSERT INTO owned_qi (account_id, kind, level, place) VALUES ($a, $k, 2, $p);", a, ("$k", 种类), ("$p", 位置));
        }

        // The shared list is emptied before reading, so the rows shown are the ones just inserted.
        真气数据.instance.真气列表.Clear();
        Assert.True(真气数据.instance.向服务器读取真气列表(0));
        _场景.管理器.OpenUI("真气");
        _场景.Host.Step();
        _场景.Host.Click("已有真气tab");
        _场景.Host.Click("分解按钮");
        _场景.Host.Step();
        return _场景.界面("真气分解").GetComponent<真气分解C>()!;
    }

    private GameObject 行(int i) => _场景.界面("真气分解").FindDeep("分解行" + i)!;

    [Fact]
    public void A_batch_smelts_the_selection_once_each_and_an_empty_batch_is_not_sent()
    {
        // Two unworn qi and a third worn in place 3, which the batch must refuse.
        var 屏 = 打开((8, 44), (28, 44), (18, 3));
        屏.切换分解模式();
        _场景.Host.Click("确认批量分解按钮");
        Assert.Contains("请先选择要分解的真气", _场景.提示);
        Assert.False(_场景.显示着("真气分解/确认分解提示"));

        _场景.Host.Click(行(0).Get("操作0"));
        屏.操作数据源单行(0, 0); // twice: once in the selection
        _场景.Host.Click(行(1).Get("操作0"));
        屏.操作数据源单行(2, 0);
        Assert.Contains("穿戴中的真气不能分解!", _场景.提示);
        Assert.Equal(2, 真气数据.instance.批量分解id.Count);
        _场景.Host.Click("确认批量分解按钮");
        // The notice appears because kind 28 is a 甲 qi; the other one chosen, kind 8, is 丙.
        Assert.Equal("（本次分解包含甲真气）", _场景.字("真气分解/确认分解提示/T含有甲真气提示"));
        _场景.Host.Click("确定分解按钮");
        Assert.Equal("气海:800", _场景.字("真气分解/分解结果/分解所得")); // 丙 2 × 100, 甲 2 × 300
        Assert.Equal(800, 资源管理器.instance.气海);
        Assert.Empty(真气数据.instance.批量分解id);
        Assert.Single(真气数据.instance.真气列表);
    }

    [Fact]
    public void A_single_smelt_confirms_then_smelts_and_a_refusal_toasts()
    {
        打开((28, 44));
        _场景.Host.Click(行(0).Get("分解真气"));
        Assert.Equal("（本次分解的是甲真气）", _场景.字("真气分解/确认分解提示/T含有甲真气提示"));
        _场景.Host.Click("确定分解按钮");
        Assert.Equal("气海:600", _场景.字("真气分解/分解结果/分解所得"));
        Assert.Empty(真气数据.instance.真气列表);
        // A reply with status 0 stands for the server's refusal and is handed straight to the
        // handler.
        _场景.界面("真气分解").GetComponent<真气分解C>()!.熔炼返回处理([0], 批量: false);
        Assert.Contains("分解失败!", _场景.提示);
    }

    [Fact]
    public void A_smelt_whose_list_read_fails_keeps_the_other_qi_and_marks_the_list_for_reading()
    {
        var 屏 = 打开((8, 44), (28, 44), (18, 3));
        屏.切换分解模式();
        // Picks by place rather than by row number, so the test does not depend on the order in
        // which the server lists the qi.
        for (var i = 0; i < 真气数据.instance.真气列表.Count; i++)
        {
            if (真气数据.instance.真气列表[i].装备的阵容位置 == 44)
            {
                屏.操作数据源单行(i, 0);
            }
        }

        Assert.Equal(2, 真气数据.instance.批量分解id.Count);
        // Wraps the transport so that list reads, recognised by byte 0 and the sub-operation at
        // index 9, are held back while the smelt request still gets through.
        Client.Net.服务器请求C.传输 = new Client.Net.旁听传输(Client.Net.服务器请求C.传输,
            拦下: r => r is [255, _, _, _, _, _, _, _, _, Protocol.Arts.真气列表请求.子操作, ..]);
        // Cleared first, so that a true value at the end can come only from the failed read.
        真气数据.instance.需要读取真气列表 = false;
        _场景.Host.Click("确认批量分解按钮");
        _场景.Host.Click("确定分解按钮");

        Assert.Equal("气海:800", _场景.字("真气分解/分解结果/分解所得"));
        Assert.Contains("读取真气失败", _场景.提示);
        // With no fresh list from the server, the smelted two must have been taken out locally.
        var 剩 = Assert.Single(真气数据.instance.真气列表); // the worn one, which was not smelted
        Assert.Equal(3, 剩.装备的阵容位置);
        Assert.True(真气数据.instance.需要读取真气列表);
    }

    [Fact]
    public void A_row_names_what_the_qi_adds_and_who_wears_it()
    {
        // Puts disciple 1000 in lineup place 3, the place given to the qi, which is how the row
        // finds its wearer's name.
        Client.Battle.阵容数据.instance.阵容ID数组[3] = 1000;
        打开((39, 3));
        var 行0 = 行(0);
        Assert.Equal("内+140 攻+100", 行0.Get<Engine.UI.Text>("真气加成").Value); // level 2 of 70 and 50
        Assert.Equal("装备于<b>" + Rules.Tables.GameConfig.获取弟子元数据_名字(1000) + "</b>", 行0.Get<Engine.UI.Text>("T装备于").Value);
        // The lineup is shared static state and would otherwise carry disciple 1000 into later
        // tests.
        Client.Battle.阵容数据.重置();
    }

    [Fact]
    public void A_rows_wearer_reads_on_one_line_of_its_own_clear_of_the_other_labels_and_the_button()
    {
        Client.Battle.阵容数据.instance.阵容ID数组[3] = 1000;
        打开((39, 3));
        _场景.Host.Step();
        var 行0 = 行(0);
        var 穿 = 行0.Get<Engine.UI.Text>("T装备于");
        Assert.False(穿.Wrap);
        var 框 = 穿.Transform.WorldRect;
        Assert.True(框.Width > 行0.Get("真气等级").Transform.WorldRect.Width * 2, $"{框} is as narrow as one column");
        foreach (var 名 in new[] { "真气名字", "真气等级", "真气加成", "分解真气" })
        {
            Assert.False(框.Overlaps(行0.Get(名).Transform.WorldRect), $"the wearer {框} runs into {名}");
        }

        Client.Battle.阵容数据.重置();
    }
}
