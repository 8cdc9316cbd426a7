/*
 * Opens the 武林意志 screen in a test scene and checks its rows, marks and totals against the drawn
 * disciples and the server's reply. 抽出 sets the drawn disciples in the database and the client's
 * list, 打开 and 关闭 show and close the screen, and the small helpers find a row or a total by its
 * text. Marks and totals follow a change of disciples only once 掌握武林数据 is told to read again, so
 * the order of drawing, marking and reopening matters.
 */
using System.Globalization;
using Client.Arts.Codex;
using Client.Disciples;
using Client.Tables;
using Client.Tests.Disciples;
using Engine;
using Engine.UI;
using Protocol.Codex;
using Rules.Tables;

namespace Client.Tests.Codex;

/// <summary>The martial will against the stand-in: the server's totals, the members' marks, the words and the reload flag.</summary>
[并行安全]
public sealed class 掌握武林Tests : IDisposable
{
    private readonly 弟子界面测试场景 _场景 = new();

    /// <summary>
    /// Called without ids, this empties the drawn list, so each test starts with no disciple drawn.
    /// </summary>
    public 掌握武林Tests() => 抽出();

    public void Dispose() => _场景.Dispose();

    /// <summary>Makes exactly <paramref name="ids"/> the account's drawn disciples, on the server and in the client's list.</summary>
    private void 抽出(params int[] ids)
    {
        // The old rows are deleted first, so the ids given replace the earlier ones, numbered from
        // 1. Reading the list back at the end brings the client in line with the database, but
        // does not raise the reload flag; a test that needs it calls 标记重新读取 itself.
        var a = ("$a", (object)弟子界面测试场景.账号);
        _场景.执行("DELETE FROM drawn_disciples WHERE account_id = $a;", a);
        for (var i = 0; i < ids.Length; i++)
        {
            _场景.执行("INSERT INTO drawn_disciples (account_id, seq, disciple_id) VALUES ($a, $s, $d);", a, ("$s", i + 1), ("$d", ids[i]));
        }

        Assert.True(弟子界面测试场景.店.向服务器读取已抽出弟子列表());
    }

    private 掌握武林C 打开()
    {
        _场景.管理器.OpenUI("武林意志");
        _场景.Host.Step();
        return 掌握武林C.instance!;
    }

    private void 关闭()
    {
        _场景.Host.Click("关闭按钮");
        _场景.Host.Step();
    }

    /// <summary>
    /// Rows stand in the order of the configuration, so the index found here is also the child
    /// index 条 uses. An unknown name gives -1.
    /// </summary>
    private static int 序(string 名字) => GameConfig.武林意志配置.FindIndex(s => s.名字 == 名字);

    private GameObject 条(string 名字) => _场景.界面("武林意志").Get("面板/掌握列表/视口/掌握列表Content").GetChild(序(名字));

    private static string 字(GameObject o) => o.GetComponent<Text>()!.Value;

    /// <summary>
    /// 总加成文本 and 加成名 run in parallel: the index of the label's text picks the name its parent node
    /// is built from.
    /// </summary>
    private string 总(string 文本) => _场景.字("武林意志/面板/总加成区/总" + 掌握武林布局.加成名[Array.IndexOf(掌握武林布局.总加成文本, 文本)] + "/" + 文本);

    [Fact]
    public void Every_set_is_listed_with_its_members_and_only_the_bonuses_it_grants()
    {
        打开();
        var 内容 = _场景.界面("武林意志").Get("面板/掌握列表/视口/掌握列表Content");
        Assert.Equal(38, 内容.ChildCount);

        var 一念 = 条("一念逍遥");
        Assert.Equal("一念逍遥", 字(一念.GetChild(1)));
        // A row has eight member places. This set fills seven and hides the last, while 王府八将 below
        // fills all eight.
        var 成员 = 一念.GetChild(2);
        Assert.All(Enumerable.Range(0, 7), j => Assert.True(成员.GetChild(j).ActiveSelf));
        Assert.False(成员.GetChild(7).ActiveSelf);

        // every member listed shows a face of their own beside the name
        var 脸 = Enumerable.Range(0, 7).Select(j => 成员.GetChild(j).Get<Engine.UI.Image>("像/头像").Sprite).ToList();
        Assert.All(脸, x => Assert.True(x != null && x != Engine.SpriteLibrary.Blank));
        Assert.Equal(7, 脸.Distinct().Count());
        Assert.Equal(GameConfig.get弟子元Data(1056).名字, 字(成员.GetChild(0).GetChild(0)));
        var 加成 = 一念.GetChild(3);
        // The eleven bonus places are fixed and those not granted are hidden, so a place keeps its
        // index: 血 is 0 and 势 is 4, as read below.
        var 显示 = Enumerable.Range(0, 11).Where(m => 加成.GetChild(m).ActiveSelf).Select(m => 掌握武林布局.加成名[m]).ToArray();
        Assert.Equal(["血", "内", "势"], 显示);
        Assert.Equal("1000", 字(加成.GetChild(0).GetChild(0).GetChild(0)));
        Assert.Equal("20", 字(加成.GetChild(4).GetChild(0).GetChild(0)));

        var 王府 = 条("王府八将").GetChild(2);
        Assert.All(Enumerable.Range(0, 8), j => Assert.True(王府.GetChild(j).ActiveSelf));
    }

    [Fact]
    public void A_set_is_achieved_once_both_members_are_drawn_and_the_totals_follow_after_a_draw_raises_the_flag()
    {
        抽出(1021);
        打开();
        var 美女 = 条("美女宫主");
        // Child 1 of a member shows while that disciple is not drawn: off for 1021, on for the
        // second member until 2009 is drawn.
        Assert.False(美女.GetChild(2).GetChild(0).GetChild(1).ActiveSelf);
        Assert.True(美女.GetChild(2).GetChild(1).GetChild(1).ActiveSelf);
        Assert.Equal("未达成", 字(美女.GetChild(4)));
        Assert.Equal("0", 总("血加成"));

        // Without a draw a new showing asks nothing: the server's new state is not seen.
        抽出(1021, 2009);
        关闭();
        打开();
        Assert.Equal("未达成", 字(条("美女宫主").GetChild(4)));
        Assert.Equal("0", 总("血加成"));

        掌握武林数据.instance.标记重新读取();
        关闭();
        打开();
        Assert.False(条("美女宫主").GetChild(2).GetChild(1).GetChild(1).ActiveSelf);
        Assert.Equal("已达成", 字(条("美女宫主").GetChild(4)));
        Assert.Equal("660", 总("血加成"));

        // Once raised, every showing reads again.
        抽出(1021, 2009, 1034, 1064);
        // The flag is not raised again here, yet the attack total becomes 1260, so the earlier
        // read did not use it up.
        关闭();
        打开();
        Assert.Equal("1260", 总("攻加成"));
        Assert.Equal("已达成", 字(条("飞刀传世").GetChild(4)));
    }

    [Fact]
    public void A_refused_reply_keeps_the_last_totals_and_the_breaking_total_shows_under_its_old_name()
    {
        var 屏 = 打开();
        // Eleven different values make a swapped field visible: attack is 1, blood 3, breaking 9
        // and dodge 11.
        var 好 = 武林意志请求.回复(new 武林意志请求.总加成(1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11));
        Assert.True(屏.武林意志信息返回处理(好));
        屏.初始化激活情况();
        Assert.Equal("9", 总("破防加成"));
        Assert.Equal("3", 总("血加成"));
        Assert.Equal("1", 总("攻加成"));

        // Three refusals follow: a status of 0, a reply cut to 20 bytes and null. Each must return
        // false, and the labels are drawn again afterwards to show the totals still held.
        var 拒 = (byte[])好.Clone();
        拒[0] = 0;
        Assert.False(屏.武林意志信息返回处理(拒));
        Assert.False(屏.武林意志信息返回处理(好[..20]));
        Assert.False(屏.武林意志信息返回处理(null));
        屏.初始化激活情况();
        Assert.Equal("9", 总("破防加成"));
        Assert.Equal(11u, 屏.闪避总加成);
    }

    [Fact]
    public void Totals_are_read_as_unsigned()
    {
        var 屏 = 打开();
        // The largest value, 4294967295, would show as -1 if it were read as a signed int.
        var r = 武林意志请求.回复(new 武林意志请求.总加成(uint.MaxValue, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0));
        Assert.True(屏.武林意志信息返回处理(r));
        屏.初始化激活情况();
        Assert.Equal(uint.MaxValue.ToString(CultureInfo.InvariantCulture), 总("攻加成"));
    }
}
