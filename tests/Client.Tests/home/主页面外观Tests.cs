using Client.Framework.Kit;
using Client.Player;
using Engine;
using Engine.Rendering;

namespace Client.Tests.Home;

/// <summary>How the loaded home page reads at 540 × 960: its header, its town (module scroll, daily row, message log)
/// and the locked look of a module not open yet.</summary>
[并行安全]
public class 主页面外观Tests
{
    private static 主页测试场景 已进入(int 门派等级 = 1)
    {
        var s = new 主页测试场景(门派等级: 门派等级);
        s.进入();
        s.Host.Step();
        s.Host.Get("Guidance").SetActive(false);
        s.Host.Step(60); // the page's fade-in is over
        return s;
    }

    private static List<string> 读(主页测试场景 s)
    {
        var 查 = new LegibilityAudit { MinimumBodyPixels = 14 };
        return [.. 查.Check(s.Host, s.Host.Get("主页面")), .. 查.Check(s.Host, s.Host.Get("主城"))];
    }

    [Fact]
    public void Every_label_of_the_header_and_the_town_reads_and_fits_with_a_long_line_in_the_log()
    {
        using var s = 已进入();
        var 长 = "本期逍遥之巅报名已开启,请宗主前往[宗盟-逍遥之巅]报名参赛,与天下英豪一较高下";
        世界消息C.instance!.添加聊天信息(长);
        世界消息C.instance.显示小聊天框();
        s.Host.Step();

        Assert.Empty(读(s));
        var 行 = s.Host.Get("小聊天框/T小聊天0").GetComponent<Engine.UI.Text>()!;
        Assert.EndsWith(省略文字.省略号, 行.Value);

        // The whole line is a press away, wrapped in the large log and read there too.
        s.Host.Click("打开大图");
        s.Host.Step(30);
        Assert.True(s.Host.Get("大图").ActiveInHierarchy);
        Assert.EndsWith(长, s.Host.Get("大图").FindDeep("T大聊天0")!.GetComponent<Engine.UI.Text>()!.Value);
        var 大 = new LegibilityAudit { MinimumBodyPixels = 14 }.Check(s.Host, s.Host.Get("大图"));
        Assert.True(大.Count == 0, string.Join("\n", 大));
    }

    [Theory]
    [InlineData("打开cdk页面")]
    [InlineData("千里传音")]
    [InlineData("打开大图")]
    [InlineData("世界聊天")]
    [InlineData("打开传音页面")]
    [InlineData("公告")]
    public void The_town_buttons_letters_read_at_4_5_to_1_on_the_face_drawn_under_them(string 按钮)
    {
        using var s = 已进入();
        var 字 = s.Host.Get("主城").FindDeep(按钮)!.GetChild(0);
        var 问题 = 读(s).Where(p => p.StartsWith(字.PathName + " ", StringComparison.Ordinal)).ToList();
        Assert.Empty(问题);
    }

    [Fact]
    public void A_module_shown_before_its_level_is_stone_with_a_padlock_and_its_reason_and_opens_at_the_level()
    {
        using var s = 已进入(门派等级: 20);
        var 论剑 = s.Host.Get("模块格/论剑").GetComponent<Engine.UI.Button>()!;
        var 底 = (Engine.UI.Image)论剑.TargetGraphic!;
        var 开时色 = 底.Color;
        var 开时图 = 论剑.GameObject.Get<Engine.UI.Image>("图标").Sprite;

        资源管理器.instance.等级 = 4;
        s.主页.标出未开放模块();
        s.Host.Step();
        Assert.Same(界面图集.按钮(按钮样式.禁用), 底.Sprite);
        Assert.Equal(Color.White, 底.Color); // the page's lacquer tint is off the stone
        Assert.Equal("(5级开放)", 论剑.GameObject.GetChild(1).GetComponent<Engine.UI.Text>()!.Value);
        Assert.Same(SpriteLibrary.GameIcon(图标表.操作["锁"]), 论剑.GameObject.Get<Engine.UI.Image>("图标").Sprite);
        Assert.Empty(读(s)); // name, reason and padlock apart, every letter readable

        资源管理器.instance.等级 = 20;
        s.主页.标出未开放模块();
        Assert.Same(界面图集.按钮(按钮样式.主), 底.Sprite);
        Assert.Equal((开时色, 开时图), (底.Color, 论剑.GameObject.Get<Engine.UI.Image>("图标").Sprite));
        Assert.Equal(string.Empty, 论剑.GameObject.GetChild(1).GetComponent<Engine.UI.Text>()!.Value);
    }
}
