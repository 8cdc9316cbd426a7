/*
 * Tests face creation and the player avatar through a running game host. The face-creation tests
 * drive the real screens by clicks and then read three places: the seven part indices in 捏脸C, the
 * pictures switched on under each part group, and the row kept by the server. The avatar tests
 * build a lone 玩家头像C on a canvas and feed it face bytes. Random faces are checked by seeding the
 * shared generators and replaying the same draws on a private 减法随机数, so the order and number of
 * draws are part of what is tested.
 */
using System.Numerics;
using Client.Framework;
using Client.Framework.Kit;
using Client.Player;
using Client.Tests.Framework;
using Engine;
using Engine.Input;
using Engine.UI;
using QZNK;
using Rules.Fight;

namespace Client.Tests.Player;

/// <summary>
/// The tests touch static state such as 捏脸C.instance and the seeded generators, so they share an
/// xUnit collection, whose tests do not run in parallel with one another.
/// </summary>
[Collection(客户端状态集合.名字)]
public class 捏脸Tests
{
    /// <summary>The index shown in a group of option pictures (-1 when none or several).</summary>
    private static int 显示项(GameObject 组)
    {
        var shown = Enumerable.Range(0, 组.ChildCount).Where(i => 组.GetChild(i).ActiveSelf).ToList();
        // Two active pictures give -1 just as none does, so a comparison with an option index also
        // fails when the previous picture was left on.
        return shown.Count == 1 ? shown[0] : -1;
    }

    /// <summary>Seven draws from a fresh generator, one per part with that part's option count.</summary>
    private static int[] 七次抽取(减法随机数 r, int 性别) => 脸谱画师.选项数(性别).Select(n => r.下一个(0, n)).ToArray();

    [Fact]
    public void The_first_showing_is_male_with_a_random_face_drawn_in_part_order_from_the_shared_generator()
    {
        // A new sect goes from entering straight to face creation: its first showing draws the face.
        using var s = new 入门场景(启动前: () => 数学工具.初始化随机数(4242));
        s.Host.Step(2);

        // Switching to male draws one face, the showing draws the next: fourteen draws in part order.
        var r = new 减法随机数(4242);
        // The result is dropped on purpose: the call only moves r past draws 1 to 7, so that the
        // next line yields draws 8 to 14.
        七次抽取(r, 1);
        var 期望 = 七次抽取(r, 1);
        var 脸 = 捏脸C.instance!;
        Assert.Equal(1, 脸.当前性别);
        Assert.Equal(期望, 脸.七部位);
        for (var i = 0; i < 7; i++)
        {
            Assert.Equal(期望[i], 显示项(s.Host.Find("男" + 捏脸C.部位名[i] + "组")!));
        }

        Assert.True(s.显示着("选择男按钮/选中标记"));
        Assert.Equal("胡子", s.Host.Get("T胡子").GetComponent<Text>()!.Value);
    }

    [Fact]
    public void A_female_face_is_chosen_uploaded_kept_by_the_server_and_opens_the_naming()
    {
        using var s = new 入门场景();
        s.打开("捏脸");
        s.Host.Click("选择女按钮");
        Assert.Equal("配饰", s.Host.Get("T胡子").GetComponent<Text>()!.Value);
        Assert.True(s.显示着("女脸型选择表"));
        Assert.False(s.显示着("男选择表"));

        s.Host.Click("选择眼睛按钮");
        Assert.True(s.显示着("女眼睛选择表"));
        Assert.True(s.显示着("选择眼睛按钮/点亮框"));
        Assert.False(s.显示着("选择脸型按钮/点亮框"));
        s.Host.Click("女眼睛选项3");
        s.Host.Click("选择胡子按钮");
        s.Host.Click("女胡子选项2");
        var 脸 = 捏脸C.instance!;
        Assert.Equal(3, 脸.七部位[(int)捏脸C.捏脸部位.眼睛]);
        Assert.Equal(2, 脸.七部位[(int)捏脸C.捏脸部位.胡子]);
        Assert.Equal(3, 显示项(s.Host.Find("女眼睛组")!));

        // Only the chosen option of a part carries the mark.
        for (var k = 0; k < 5; k++)
        {
            // With eye option 3 and beard option 2 picked, exactly one k in each row of five may
            // be marked.
            Assert.Equal(k == 3, s.Host.Get("女眼睛选项" + k + "/" + 捏脸布局.选中框名).ActiveSelf);
            Assert.Equal(k == 2, s.Host.Get("女胡子选项" + k + "/" + 捏脸布局.选中框名).ActiveSelf);
        }

        // Showing the screen again keeps the gender.
        s.管理器.UI已打开字典["捏脸"].SetActive(false);
        s.打开("捏脸");
        Assert.Equal(2, 脸.当前性别);
        Assert.True(s.显示着("女身体"));
        // The options are picked again after the second showing, so the values checked below do
        // not depend on what that showing did to the face.
        s.Host.Click("选择眼睛按钮");
        s.Host.Click("女眼睛选项3");
        s.Host.Click("选择胡子按钮");
        s.Host.Click("女胡子选项2");

        s.Host.Click("确认捏脸按钮");
        s.Host.Step(2);
        Assert.True(s.显示着("门派起名"));
        var 存 = (byte[])s.查询("SELECT face FROM player_resources WHERE account_id = $a;", ("$a", s.账号ID))!;
        // The stored face is eight bytes: the seven part indices in part order, then the gender,
        // here 2.
        Assert.Equal([.. 脸.七部位.Select(v => (byte)v), (byte)2], 存);

        // The next resource read hands the same face back.
        资源管理器.instance.重置();
        Assert.True(资源管理器.instance.向服务器读取资源信息());
        Assert.Equal(2, 资源管理器.instance.相貌性别);
        Assert.Equal(3, 资源管理器.instance.眼睛序号);
    }

    [Fact]
    public void A_failed_upload_keeps_the_screen_with_its_toast()
    {
        using var s = new 入门场景();
        s.打开("捏脸");
        // The server goes away only once the screen is up, so the call that fails is the upload
        // itself.
        s.场景.Server.Dispose();
        s.Host.Click("确认捏脸按钮");
        Assert.Equal("上传捏脸数据失败!", s.最后提示);
        Assert.True(s.显示着("捏脸"));
    }

    private static 玩家头像C 头像(EngineHost host)
    {
        var root = new GameObject("根");
        root.SetParent(host.Scene.Canvas);
        // The avatar hangs under the host's canvas and gets one frame before its component is
        // handed out, so the host must already exist and outlive it.
        var o = 玩家头像布局.构建("头像", root, 200);
        host.Step();
        return o.GetComponent<玩家头像C>()!;
    }

    [Theory]
    [InlineData(new byte[] { 1, 2, 3, 4, 0, 1, 2, 1 }, 1, new[] { 1, 2, 3, 4, 0, 1, 2 })]
    [InlineData(new byte[] { 3, 4, 4, 4, 3, 4, 4, 2 }, 2, new[] { 3, 4, 4, 4, 3, 4, 4 })]
    [InlineData(new byte[] { 200, 9, 5, 4, 4, 255, 0, 1 }, 1, new[] { 3, 4, 4, 4, 3, 4, 0 })]
    public void The_avatar_draws_the_face_bytes_and_clamps_indices_beyond_its_pictures(byte[] 脸, int 性别, int[] 显示)
    {
        using var host = new EngineHost(new ScriptedPlatform { ViewSize = new Vector2(540, 960) });
        var a = 头像(host);
        a.设置头像数据(脸);
        var g = 性别 == 1 ? "男" : "女";
        Assert.True(a.GameObject.Find(g + "身体")!.ActiveSelf);
        Assert.False(a.GameObject.Find((性别 == 1 ? "女" : "男") + "身体")!.ActiveSelf);
        for (var i = 0; i < 7; i++)
        {
            // The third row shows the clamping: 200 becomes 3 in the first part and 4 becomes 3 in
            // the fifth, while 9, 5 and 255 become 4 in theirs.
            var 组 = a.GameObject.Find(g + 捏脸C.部位名[i] + "组")!;
            Assert.True(组.ActiveSelf);
            Assert.Equal(显示[i], 显示项(组));
        }
    }

    [Fact]
    public void A_random_avatar_draws_its_seven_parts_from_the_shared_generator_in_order()
    {
        using var host = new EngineHost(new ScriptedPlatform { ViewSize = new Vector2(540, 960) });
        var a = 头像(host);
        // Two generators are involved: 普通随机 decides the gender, 1 or 2, and the one seeded with 99
        // decides the parts. Each is seeded and replayed separately.
        普通随机.设置种子(7);
        var 性别 = new 减法随机数(7).下一个(1, 3);
        数学工具.初始化随机数(99);
        a.设置头像数据(-1, 0, 0, 0, 0, 0, 0, 0);
        Assert.Equal(性别, a.玩家性别);
        Assert.Equal(七次抽取(new 减法随机数(99), 性别), a.序号);
        普通随机.重置();
    }
}
