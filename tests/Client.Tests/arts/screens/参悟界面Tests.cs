/*
 * Tests the comprehension screen on top of the real art list, with a scripted transport in place
 * of a server. 打开 puts one art into the store and clicks through the list and action panel to the
 * screen. Each request is kept in _请求 and answered by _应答, which a test may replace at any time
 * before the click that sends. The constructor resets the shared singletons, and Dispose restores
 * them, so the list, lineup and pool of one test do not reach the next.
 */
using Client.Net;
using Client.Arts;
using Client.Arts.Screens;
using Client.Battle;
using Client.Events;
using Client.Framework;
using Client.Player;
using Client.Tests.Framework;
using Protocol.Arts;
using Rules.Arts;
using static Rules.Arts.武功Config;

namespace Client.Tests.Arts.Screens;

/// <summary>The comprehension screen over the art list's selection, with the replies given by the test.</summary>
[并行安全]
public sealed class 参悟界面Tests : 框架测试场景
{
    private readonly List<byte[]> _请求 = [];
    /// <summary>
    /// The default answer is null, which the screen treats as a failed request. The transport's
    /// lambda reads this field at each call, so a later assignment takes effect.
    /// </summary>
    private Func<byte[], byte[]?> _应答 = _ => null;

    public 参悟界面Tests()
    {
        配置管理器.初始化全部配置();
        武功数据C.重置();
        阵容数据.重置();
        每日任务Data.重置();
        请求通道.账号ID = () => 13912345678001;
        服务器请求C.传输 = new 脚本传输(r =>
        {
            _请求.Add(r);
            return _应答(r);
        });
        资源管理器.instance.等级 = 30;
    }

    public override void Dispose()
    {
        请求通道.复原();
        武功数据C.重置();
        阵容数据.重置();
        资源管理器.instance.参悟经验 = 0;
        base.Dispose();
    }

    /// <summary>
    /// Replaces the whole owned list with this one art, so row 0 is certain to be it. A test that
    /// needs more arts adds them after this call.
    /// </summary>
    private 参悟C 打开(武功运行Data 武功)
    {
        武功数据C.instance.拥有武功List = [武功];
        // The list was assigned directly rather than read from the server, so the dirty flag is
        // set by hand before the page opens.
        武功数据C.instance.数据已脏 = true;
        管理器.OpenUI("武功");
        Host.Step(3);
        // The list opens on grade 甲, so an art of grade 1 needs the 乙 tab before its row can be
        // clicked.
        if (武功.品质 == 1)
        {
            Host.Click("武功/页签栏/查看乙");
        }

        Host.Click("武功/武功列表/视口/内容/行0/操作");
        Host.Click("武功/操作面板/框/武功参悟");
        Host.Step(3);
        return 参悟C.instance ?? throw new InvalidOperationException("no comprehension screen");
    }

    /// <summary>
    /// At level 8 a step costs 5120: exactly that much is sent, and 5119 is one short. Level 9 is
    /// the cap, even with 100000 in the pool, and an empty pool has its own message. The case that
    /// is sent still ends in 参悟失败!, because the default answer is null.
    /// </summary>
    [Theory]
    [InlineData(8, 5120, true, "参悟失败!")]
    [InlineData(8, 5119, false, "宗主,参悟经验不足升一级,先转化些吧")]
    [InlineData(9, 100000, false, "仙法已达到9级不可再用参悟经验升级")]
    [InlineData(3, 0, false, "宗主,参悟经验为0,先转化些吧")]
    public void The_cap_and_the_pool_are_checked_before_sending_and_the_task_is_reported_before_the_request(int 等级, int 池, bool 发送, string 提示)
    {
        资源管理器.instance.参悟经验 = 池;
        var 屏 = 打开(new 武功运行Data { Id = 武功界面Tests.首个(1, 武功类别.主动仙法), 唯一ID = 7, 武功等级 = 等级 });
        Assert.Equal(7L, 屏.data!.唯一ID);

        Host.Click("武功参悟/面板/内容/参悟按钮");

        Assert.Equal(发送, _请求.Exists(r => r[0] == 参悟请求.参悟操作));
        // Task 3 is reported when the request goes out, even though the reply is a failure; a
        // click stopped by a check reports nothing.
        Assert.Equal(发送, 每日任务Data.instance.已报告.Contains(3));
        Assert.Contains(提示, 管理器.已显示提示);
    }

    [Fact]
    public void The_panel_shows_the_arts_icon_on_its_frame_and_its_close_button_inside_the_window()
    {
        var id = 武功界面Tests.首个(1, 武功类别.主动仙法);
        打开(new 武功运行Data { Id = id, 唯一ID = 7, 武功等级 = 2 });
        Host.Step(12);
        var 元 = Rules.Arts.武功Config.查看元数据(id)!;
        // Compared by reference below: the panel must use the very sprite that the library returns
        // for this kind and grade.
        var 图 = Host.Get("武功参悟/面板/内容/品质框/品质图").GetComponent<Engine.UI.Image>()!.Sprite;
        Assert.Same(Engine.SpriteLibrary.FramedIcon(Client.Framework.Kit.图标表.武功类别[元.武功类别], 元.品质), 图);

        var 关 = Host.Get("武功参悟/面板/关闭按钮").Transform.WorldRect;
        var 窗 = Host.Scene.Canvas.Transform.WorldRect;
        Assert.True(关.X >= 窗.X && 关.XMax <= 窗.XMax && 关.YMax <= 窗.YMax, $"{关} outside {窗}");
    }

    /// <summary>
    /// Hidden bonus rows must leave no gaps. The visible ones fill two columns 300 apart with 58
    /// between rows, so the third (j = 2) sits at (0, -58). If no row is shown, the experience line
    /// is measured from the top of the bonus area instead.
    /// </summary>
    [Theory]
    [InlineData(武功类别.主动仙法)]
    [InlineData(武功类别.Buff仙法)]
    public void The_shown_bonus_rows_pack_from_the_top_and_the_frame_ends_under_the_experience_line(武功类别 类别)
    {
        打开(new 武功运行Data { Id = 武功界面Tests.首个(1, 类别), 唯一ID = 7, 武功等级 = 2 });
        Host.Step(3);
        var 内容 = Host.Get("武功参悟/面板/内容");
        // Keeps the order of 参悟布局.属性, so index j is the row's place among the visible ones and not
        // in the full table.
        var 行 = 参悟布局.属性.Select(x => 内容.Get("属性/" + x.名 + "加成Obj")).Where(o => o.ActiveSelf).ToList();
        for (var j = 0; j < 行.Count; j++)
        {
            Assert.Equal(new System.Numerics.Vector2(j % 2 * 300, -(j / 2 * 58)), 行[j].Transform.AnchoredPosition);
        }

        // The experience line follows the last row closely, the buttons follow it, and the frame holds no more.
        var 底 = 行.Count > 0 ? 行.Min(o => o.Transform.WorldRect.Y) : 内容.Get("属性").Transform.WorldRect.YMax;
        var 经验 = 内容.Get("L经验").Transform.WorldRect;
        Assert.InRange(底 - 经验.YMax, 0, 40);
        var 条 = 内容.Get("经验条").Transform.WorldRect;
        var 钮 = 内容.Get("参悟按钮").Transform.WorldRect;
        // Y grows upwards here, so the button's top edge must not pass the bar's bottom edge, and
        // the gap may be 60 at most.
        Assert.True(钮.YMax <= 条.Y, $"{钮} over {条}");
        Assert.InRange(条.Y - 钮.YMax, 0, 60);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(阵容数据.无, false)]
    public void Success_takes_the_new_id_and_level_and_a_worn_art_moves_its_place_record_to_the_new_id(int 位置, bool 穿戴)
    {
        资源管理器.instance.参悟经验 = 100;
        // Place 2 holds unique id 7 in its second slot. This entry has to become 70 if the art is
        // worn there and stay 7 if it is not.
        阵容数据.instance.阵容装备武功Ary[2] = new 阵容装备武功Data { 武功槽位id = [0, 7, 0, 0] };
        var 武功 = new 武功运行Data { Id = 武功界面Tests.首个(1, 武功类别.主动仙法), 唯一ID = 7, 武功等级 = 2, 装备的阵容位置 = 位置 };
        // The reply carries the new unique id 70, level 3 and a pool of 20, each of which is
        // checked on its own below.
        _应答 = r => r[0] == 参悟请求.参悟操作 ? 参悟请求.参悟回复(new 参悟请求.参悟结果(70, 3, 20)) : null;
        var 秘诀 = new 秘诀运行Data(1, 500, 7, 0, 0);
        var 别的秘诀 = new 秘诀运行Data(2, 501, 8, 0, 0);
        // One manual is on art 7 and one on art 8, so the test shows both that the right one moves
        // and that the other stays.
        秘诀管理器.instance.武功秘诀List = [秘诀, 别的秘诀];
        var 屏 = 打开(武功);

        Host.Click("武功参悟/面板/内容/参悟按钮");

        Assert.Contains("参悟成功!", 管理器.已显示提示);
        Assert.Equal((70L, 3, 20), (武功.唯一ID, 武功.武功等级, 资源管理器.instance.参悟经验));
        Assert.Equal(穿戴 ? 70L : 7L, 阵容数据.instance.阵容装备武功Ary[2]!.武功槽位id[1]);
        Assert.Equal(穿戴, 阵容数据.instance.需要重新读取面板数据);
        Assert.Equal((70L, 8L), (秘诀.装备武功唯一ID, 别的秘诀.装备武功唯一ID)); // the art's manual follows it
        Assert.Equal("4", Host.Find("武功参悟/面板/内容/武功下一个等级")!.GetComponent<Engine.UI.Text>()!.Value);
        // The record is updated in place: the screen keeps the same object, and the list shares
        // it.
        Assert.Same(武功, 屏.data);
    }

    /// <summary>
    /// With only the selected art owned, the conversion is refused without a request. After a
    /// second level 1 art is added it goes through, and the pool, the result page and the owned
    /// list all follow from the scripted replies.
    /// </summary>
    [Fact]
    public void Conversion_needs_a_spare_level_1_grade_乙_art_other_than_the_selected_one_and_shows_its_result()
    {
        var 乙 = 武功界面Tests.首个(1, 武功类别.主动仙法);
        打开(new 武功运行Data { Id = 乙, 唯一ID = 1, 武功等级 = 1 });
        Host.Click("武功参悟/面板/内容/自动转化");
        Assert.Contains("可用乙级仙法不足", 管理器.已显示提示);
        Assert.DoesNotContain(_请求, r => r[0] == 参悟请求.转化操作);

        武功数据C.instance.拥有武功List.Add(new 武功运行Data { Id = 乙, 唯一ID = 2, 武功等级 = 1 });
        // Two answers are needed: the conversion reply, and the list reply for the read of the
        // owned arts that follows it. The list reply holds one art, which is why a single record
        // is left at the end.
        _应答 = r => r[0] switch
        {
            参悟请求.转化操作 => 参悟请求.转化回复(new 参悟请求.转化结果(30, 1, 10)),
            武功列表请求.操作 => 武功列表请求.回复([new((short)乙, 1, 44, 255, 1, 0, 0)], 0),
            _ => null,
        };
        Host.Click("武功参悟/面板/内容/自动转化");
        Host.Click("武功参悟/确认转化/框/BTN确定转化");

        Assert.Equal(30, 资源管理器.instance.参悟经验);
        Assert.True(Host.Find("武功参悟/转化结果") is { ActiveInHierarchy: true });
        Assert.Equal("1", Host.Find("武功参悟/转化结果/框/T消耗乙级武功数量")!.GetComponent<Engine.UI.Text>()!.Value);
        Assert.Single(武功数据C.instance.拥有武功List);
        Host.Click("武功参悟/转化结果/框/BTN确定结果");
        Assert.False(Host.Find("武功参悟/转化结果") is { ActiveInHierarchy: true });
    }

    /// <summary>
    /// The audit runs with the help line showing, since only then could it collide with the buttons
    /// around it.
    /// </summary>
    [Fact]
    public void The_help_line_of_the_conversion_reads_clear_of_the_buttons()
    {
        var 屏 = 打开(new 武功运行Data { Id = 武功界面Tests.首个(1, 武功类别.主动仙法), 唯一ID = 7, 武功等级 = 3 });

        Host.Click("武功参悟/面板/内容/自动转化问号");
        Host.Step();

        Assert.True(Host.Get("武功参悟/面板/内容/自动转化说明").ActiveInHierarchy);
        Assert.Empty(new Engine.LegibilityAudit().Check(Host, 屏.GameObject));
    }

    /// <summary>
    /// Of four arts, id 1 is selected, id 3 is worn and id 4 is level 2, which leaves id 2 alone as
    /// a spare beside the worn and raised ones unless the selected art counts too.
    /// </summary>
    [Fact]
    public void Conversion_names_every_art_it_consumes_and_sends_nothing_until_confirmed()
    {
        var 乙 = 武功界面Tests.首个(1, 武功类别.主动仙法);
        打开(new 武功运行Data { Id = 乙, 唯一ID = 1, 武功等级 = 1 });
        武功数据C.instance.拥有武功List.Add(new 武功运行Data { Id = 乙, 唯一ID = 2, 武功等级 = 1 });
        武功数据C.instance.拥有武功List.Add(new 武功运行Data { Id = 乙, 唯一ID = 3, 武功等级 = 1, 装备的阵容位置 = 2 }); // worn: kept
        武功数据C.instance.拥有武功List.Add(new 武功运行Data { Id = 乙, 唯一ID = 4, 武功等级 = 2 }); // raised: kept
        var 名 = 查看元数据(乙)!.武功名字;

        Host.Click("武功参悟/面板/内容/自动转化");

        Assert.DoesNotContain(_请求, r => r[0] == 参悟请求.转化操作);
        Assert.True(Host.Find("武功参悟/确认转化") is { ActiveInHierarchy: true });
        Assert.Contains("2部", Host.Find("武功参悟/确认转化/框/T确认转化")!.GetComponent<Engine.UI.Text>()!.Value);
        Assert.Equal(名 + "、" + 名, Host.Find("武功参悟/确认转化/框/T转化仙法名单")!.GetComponent<Engine.UI.Text>()!.Value);

        // Cancelling closes the confirmation, and the request list still holds no conversion.
        Host.Click("武功参悟/确认转化/框/BTN取消转化");
        Assert.False(Host.Find("武功参悟/确认转化") is { ActiveInHierarchy: true });
        Assert.DoesNotContain(_请求, r => r[0] == 参悟请求.转化操作);
    }
}
