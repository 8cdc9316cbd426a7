using Client.Encounters;
using Client.Equipment;
using Client.Framework;
using Client.Net;
using Client.Player;
using Client.Tests.Disciples;
using Engine;
using Engine.UI;
using Protocol;
using Protocol.Encounters;
using QZNK;

namespace Client.Tests.Encounters;

/// <summary>The water pavilion, shown on its own (nothing opens it): its box limit, its countdown, its slots, and no
/// request on the operation bytes that belong to other features.</summary>
[并行安全]
public sealed class 西施水阁Tests : IDisposable
{
    private readonly 弟子界面测试场景 _场景;
    private readonly List<byte[]> _发出 = [];
    private DateTime _现在 = new(2026, 3, 3, 9, 0, 0);

    public 西施水阁Tests()
    {
        _场景 = new 弟子界面测试场景(() => _现在);
        数学工具.服务器本地时间差值 = 0;
        var 真 = 服务器请求C.传输;
        服务器请求C.传输 = new 分流传输(真, p =>
        {
            _发出.Add(p);
            return null;
        });
    }

    public void Dispose()
    {
        _场景.Dispose();
        数学工具.服务器本地时间差值 = 0;
    }

    private GameObject 根 { get; set; } = null!;

    private 西施水阁C 显示()
    {
        根 = Resources.Instantiate(西施水阁布局.资源路径, _场景.管理器.获取层级父物体(UI层级.默认))!;
        _场景.Host.Step(2);
        return 根.GetComponent<西施水阁C>()!;
    }

    private string 字(string 名) => 根.FindDeep(名)!.GetComponent<Text>()!.Value;

    private Button 钮(string 名) => 根.FindDeep(名)!.GetComponent<Button>()!;

    private static byte[] 格(int 类型, int id, int num, int 价, int 已) =>
        new WireWriter(8).Byte((byte)类型).UInt16((ushort)id).UInt16((ushort)num).UInt16((ushort)价).Byte((byte)已).ToArray();

    [Fact]
    public void Pressing_every_control_sends_nothing_on_the_bytes_of_worship_and_the_equipment_list()
    {
        背包config.修改物品数量(西施水阁C.水阁刷新令, 3);
        var 屏 = 显示();
        foreach (var 名 in new[] { "水阁匣购买", "刷新兑换列表", "兑换按钮1", "兑换按钮4" })
        {
            屏.点击按钮(钮(名));
        }

        _场景.Host.Step(10);
        Assert.Empty(_发出);
        Assert.True(屏.未发送请求数 >= 3);
    }

    public static TheoryData<int, string, bool> 匣价 => new()
    {
        { 0, "0", true },
        { 7, "175", true },
        { 8, "", false },
        { 200, "", false },
    };

    [Theory]
    [MemberData(nameof(匣价))]
    public void Boxes_cost_0_to_175_and_after_the_eighth_there_is_no_price_and_no_purchase(int 已买, string 价, bool 可买)
    {
        var 屏 = 显示();
        屏.今日已购买次数 = 已买;
        屏.刷新页面数据();
        Assert.Equal(价, 字("T所需元宝"));
        Assert.Equal(可买, 钮("水阁匣购买").Interactable);
        var 前 = 屏.未发送请求数;
        屏.点击按钮(钮("水阁匣购买"));
        Assert.Equal(可买 ? 前 + 1 : 前, 屏.未发送请求数);
    }

    [Fact]
    public void A_refresh_token_click_without_a_token_does_nothing()
    {
        背包config.修改物品数量(西施水阁C.水阁刷新令, 0);
        var 屏 = 显示();
        var 前 = 屏.未发送请求数;
        屏.点击按钮(钮("刷新兑换列表"));
        Assert.Equal(前, 屏.未发送请求数);
    }

    [Fact]
    public void The_countdown_reads_0_0_1_a_second_before_the_automatic_refresh_which_comes_at_10800()
    {
        var 屏 = 显示();
        var 现在 = 数学工具.获取系统时间戳();
        屏.上次自动刷新时间戳 = 现在 - 10799;
        _场景.Host.Step(3);
        Assert.Equal("0:0:1", 字("T水阁刷新倒计时"));
        var 前 = 屏.未发送请求数;
        _现在 = _现在.AddSeconds(1);
        _场景.Host.Step(3);
        Assert.Equal(前 + 1, 屏.未发送请求数);
        Assert.Equal(现在 + 1, 屏.上次自动刷新时间戳);
        _场景.Host.Step(3);
        Assert.Equal("3:0:0", 字("T水阁刷新倒计时"));
    }

    [Fact]
    public void A_state_reply_fills_the_slots_it_holds_and_an_exchanged_slot_takes_no_click()
    {
        var 屏 = 显示();
        Assert.True(根.FindDeep("空状态")!.ActiveSelf);
        var w = new WireWriter(40).Byte(1).Byte(3).Int64(123456);
        w.Bytes(格(0, 0, 5, 40, 0)).Bytes(格(0, 0, 2, 90, 1));
        屏.水阁信息返回处理(w.ToArray());
        Assert.Equal((3, 123456L, 2), (屏.今日已购买次数, 屏.上次自动刷新时间戳, 屏.水阁兑换道具List.Count));
        屏.刷新页面数据();
        屏.刷新水阁兑换列表();
        Assert.Equal("3/8", 字("T购买次数"));
        Assert.Equal("水阁令", 字("T兑换名字1"));
        Assert.Equal("90", 字("T兑换价格2"));
        Assert.True(钮("兑换按钮1").Interactable);
        Assert.False(钮("兑换按钮2").Interactable);
        Assert.False(根.FindDeep("兑换格3")!.ActiveSelf);
        Assert.False(根.FindDeep("空状态")!.ActiveSelf);

        屏.点击按钮(钮("兑换按钮1"));
        Assert.Equal(0, 屏.当前兑换index);
    }

    [Fact]
    public void A_box_reply_counts_the_box_sets_the_灵石_and_puts_one_box_in_the_bag()
    {
        var 屏 = 显示();
        var 箱 = 背包config.获取道具数量(西施水阁C.水阁秘诀匣);
        屏.购买水阁秘诀匣返回处理(new WireWriter(5).Byte(1).UInt32(275).ToArray());
        Assert.Equal(1, 屏.今日已购买次数);
        Assert.Equal(275, 资源管理器.元宝);
        Assert.Equal(箱 + 1, 背包config.获取道具数量(西施水阁C.水阁秘诀匣));
        Assert.Equal("25", 字("T所需元宝"));
        屏.购买水阁秘诀匣返回处理([0, 1, 1, 1, 1]);
        Assert.Equal(1, 屏.今日已购买次数);
    }
}
