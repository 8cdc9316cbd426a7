using Client.Framework;
using Client.Framework.Kit;
using Client.Local.Disciples;
using Client.Local.Home;
using Client.Local.Kit;
using Client.Local.Tavern;
using Client.Modes;
using Client.Player;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Vector2 = System.Numerics.Vector2;

namespace Client.Tests.Local;

/// <summary>The local tavern from the local home page: prices, the three groups of lines, the activity panel, the
/// reveal's cards, and the first draw kept in the save.</summary>
[并行安全]
public sealed class 酒馆UITests : IDisposable
{
    private readonly 测试目录 _目录 = new();
    // 2026-12-28 is a Monday.
    private static readonly DateTime 周一 = new(2026, 12, 28, 10, 0, 0);

    private DateTime _现在 = 周一.AddDays(1);
    private readonly 本地测试场景 _s;

    public 酒馆UITests()
    {
        _s = new 本地测试场景(目录: _目录, 时钟: () => _现在, 种子: 5);
        _s.开宗立派();
    }

    public void Dispose()
    {
        普通随机.重置();
        _s.Dispose();
        _目录.Dispose();
    }

    private 酒馆UIBaseNew 打开()
    {
        _s.Host.Click(_s.Host.Scene.Find("本地首页")!.FindDeep(酒馆布局.界面名)!);
        _s.Host.Step();
        var ui = _s.管理器.UI已打开字典[酒馆布局.界面名].GetComponent<酒馆UIBaseNew>()!;
        Assert.True(ui.GameObject.ActiveInHierarchy);
        return ui;
    }

    private static List<string> 行(酒馆UIBaseNew ui) =>
        [.. ui.获得显示父物体!.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<Text>()!.Value)];

    /// <summary>Draws the lines account for: one per new disciple, one per 30 souls of an owned one.</summary>
    private static int 抽数(List<string> 行) =>
        行.Count(l => l.StartsWith("获得弟子:", StringComparison.Ordinal))
        + 行.Where(l => l.StartsWith("获得魂魄:", StringComparison.Ordinal) && !l.EndsWith("（活动）", StringComparison.Ordinal))
            .Sum(l => int.Parse(l[(l.LastIndexOf(')') + 1)..^1], System.Globalization.CultureInfo.InvariantCulture) / 30);

    [Theory]
    [InlineData(299, "BTN_寻侠一次", false)]
    [InlineData(300, "BTN_寻侠一次", true)]
    [InlineData(2999, "BTN_寻侠十次", false)]
    [InlineData(3000, "BTN_寻侠十次", true)]
    public void A_draw_is_made_only_when_the_ingots_cover_it(int 元宝, string 按钮, bool 抽)
    {
        var ui = 打开();
        资源管理器.instance.元宝 = 300;
        ui.按("BTN_寻侠一次");
        var 上次 = 行(ui);
        var 弟子数 = 弟子Model.instance.弟子List.Count;
        资源管理器.instance.元宝 = 元宝;
        var 记录 = 资源管理器.instance.消费记录List.Count;

        ui.按(按钮);

        var 价 = 按钮 == "BTN_寻侠一次" ? 300 : 3000;
        Assert.Equal(抽 ? 元宝 - 价 : 元宝, 资源管理器.instance.元宝);
        Assert.Equal(抽 ? 记录 + 1 : 记录, 资源管理器.instance.消费记录List.Count);
        if (抽)
        {
            Assert.NotEqual(上次, 行(ui));
            Assert.Equal(价 / 300, 抽数(行(ui)));
        }
        else
        {
            Assert.Equal("您的灵石不足", _s.提示[^1]);
            Assert.Equal(上次, 行(ui));
            Assert.Equal(弟子数, 弟子Model.instance.弟子List.Count);
        }
    }

    [Fact]
    public void Ten_draws_over_owned_disciples_give_one_soul_line_per_disciple_with_thirty_souls_a_draw()
    {
        foreach (var id in 抽卡Model.instance.酒馆抽卡甲弟子List.Concat(抽卡Model.instance.酒馆抽卡乙弟子List).Concat(抽卡Model.instance.首抽弟子List).Select(x => x.id弟子).Distinct())
        {
            弟子Model.instance.add弟子(id);
        }

        var ui = 打开();
        资源管理器.instance.元宝 = 3000;
        ui.按("BTN_寻侠十次");

        var 线 = 行(ui);
        Assert.All(线, l => Assert.StartsWith("获得魂魄:", l));
        Assert.Equal(线.Count, 抽卡Model.instance.抽中魂魄Dic.Count);
        foreach (var (id, 数) in 抽卡Model.instance.抽中魂魄Dic)
        {
            var d = 弟子Model.instance.get弟子Data(id);
            Assert.Contains($"获得魂魄:{d.名字}({本地列表行.品级名(d.品质)}){数}个", 线);
            Assert.Equal(数, 弟子Model.instance.getId获取当前已有魂魄(id).魂魄数);
        }

        Assert.Equal(10, 抽数(线));
        // A disciple drawn twice is one line of 60, not two of 30: every line is 30 a draw, ten draws in all.
        Assert.All(抽卡Model.instance.抽中魂魄Dic.Values, n => Assert.Equal(0, n % 30));
        Assert.Equal(300, 抽卡Model.instance.抽中魂魄Dic.Values.Sum());
    }

    [Fact]
    public void The_first_draw_of_a_game_comes_from_the_first_draw_pool_and_activity_lines_come_first()
    {
        _现在 = 周一.AddDays(2);
        var ui = 打开();
        Assert.True(ui.显示中("酒馆活动"));
        Assert.Equal(2, ui.当前活动弟子id.Count);
        资源管理器.instance.元宝 = 300;

        ui.按("BTN_寻侠一次");

        var 线 = 行(ui);
        var 活动 = ui.当前活动弟子id.Select(id => 弟子Model.instance.get弟子Data(id)).ToList();
        Assert.Equal(3, 线.Count);
        Assert.All(线.Take(2).Zip(活动), x => Assert.Matches($"^获得魂魄:{x.Second.名字}\\({本地列表行.品级名(x.Second.品质)}\\)[1-5]个（活动）$", x.First));
        var 新 = Assert.Single(抽卡Model.instance.抽中弟子列表);
        Assert.Contains(新, 抽卡Model.instance.首抽弟子List.Select(x => x.id弟子));
        Assert.Equal($"获得弟子:{弟子Model.instance.get弟子Data(新).名字}(甲)", 线[2]);
        Assert.True(弟子Model.instance.is拥有弟子(新));

        // Opening the page again sends the old lines back to the pool.
        ui.按(UIBase.返回按钮名);
        打开();
        Assert.Empty(行(ui));
    }

    [Theory]
    [InlineData(1, 0)] // Tuesday: no panel
    [InlineData(0, 1)] // Monday: one activity disciple
    [InlineData(2, 2)] // Wednesday: two
    [InlineData(4, 1)] // Friday: one
    [InlineData(5, 0)] // Saturday
    public void The_activity_panel_names_the_days_activity_disciples(int 加天, int 人数)
    {
        _现在 = 周一.AddDays(加天);
        var ui = 打开();

        Assert.Equal(人数 > 0, ui.显示中("酒馆活动"));
        Assert.Equal(人数, ui.当前活动弟子id.Count);
        for (var k = 0; 人数 > 0 && k < 酒馆布局.活动标签数; k++)
        {
            var 标签 = ui.text活动弟子array[k];
            Assert.Equal(k < 人数, 标签.GameObject.Parent!.ActiveSelf);
            if (k < 人数)
            {
                Assert.Equal(弟子Model.instance.get弟子Data(ui.当前活动弟子id[k]).名字, 标签.Value);
            }
        }
    }

    [Fact]
    public void The_first_draw_and_its_recruit_are_kept_over_a_restart()
    {
        _s.Dispose();
        int 新;
        using (var s = new 本地测试场景(new 本地选项(存档: true), 目录: _目录, 时钟: () => _现在, 种子: 5))
        {
            s.开宗立派();
            s.Host.Click(s.Host.Scene.Find("本地首页")!.FindDeep(酒馆布局.界面名)!);
            s.Host.Step();
            s.管理器.UI已打开字典[酒馆布局.界面名].GetComponent<酒馆UIBaseNew>()!.按("BTN_寻侠一次");
            新 = Assert.Single(抽卡Model.instance.抽中弟子列表);
            s.Host.Step();
        }

        using (var s = new 本地测试场景(new 本地选项(存档: true), 目录: _目录, 时钟: () => _现在, 种子: 5))
        {
            Assert.True(抽卡Model.instance.是否首抽过);
            Assert.Equal([新], 弟子Model.instance.弟子List.Select(d => d.id));
            Assert.Equal(0, 资源管理器.instance.元宝);
        }
    }

    /// <summary>Ten draws on an activity day: two activity lines and one for each draw, the most a draw action shows.</summary>
    private 酒馆UIBaseNew 活动日十抽()
    {
        _现在 = 周一.AddDays(2);
        var ui = 打开();
        资源管理器.instance.元宝 = 3000;
        ui.按("BTN_寻侠十次");
        _s.Host.Step();
        return ui;
    }

    [Fact]
    public void Ten_draws_on_an_activity_day_keep_every_line_inside_the_card()
    {
        var ui = 活动日十抽();

        var 区 = ui.获得显示父物体!.Transform.WorldRect;
        var 线 = ui.获得显示父物体.Children.Where(c => c.ActiveSelf).ToList();
        // Two activity lines and one for each of the ten draws: the most a draw action shows.
        Assert.Equal(12, 线.Count);
        Assert.All(线, l => Assert.True(l.Transform.WorldRect.Y >= 区.Y - 0.5f && l.Transform.WorldRect.YMax <= 区.YMax + 0.5f, l.GetComponent<Text>()!.Value));
    }

    [Fact]
    public void A_cards_line_breaks_after_its_colon_and_draws_the_name_whole_with_its_grade()
    {
        var ui = 活动日十抽();
        ui.揭晓完();
        _s.Host.Step();

        var 字们 = ui.获得显示父物体!.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<Text>()!).ToList();
        Assert.Equal(12, 字们.Count);
        foreach (var 字 in 字们)
        {
            var 画 = _s.Host.DrawList.Commands.Where(c => c.Owner == 字 && c.Kind == DrawKind.Text).Select(c => c.Text!).ToList();
            var 名 = 字.Value[(字.Value.IndexOf(':') + 1)..(字.Value.IndexOf(')') + 1)];
            Assert.True(画.Count > 1, 字.Value);
            Assert.Equal(字.Value[..(字.Value.IndexOf(':') + 1)], 画[0]);
            Assert.Contains(画, 行 => 行.StartsWith(名, StringComparison.Ordinal));
        }
    }

    [Theory]
    [InlineData(1, "BTN_寻侠一次")] // one card: a popup of one row
    [InlineData(2, "BTN_寻侠一次")] // three cards in a row
    [InlineData(2, "BTN_寻侠十次")] // twelve cards: three rows, as tall as the popup grows
    public void A_draw_comes_up_in_a_popup_over_the_veiled_page_sized_to_its_rows_of_cards_and_its_button_closes_it(int 加天, string 按钮)
    {
        _现在 = 周一.AddDays(加天);
        var ui = 打开();
        Assert.False(ui.显示中(酒馆布局.所得页));
        资源管理器.instance.元宝 = 3000;
        _s.Host.Click(ui.物(按钮)!);
        _s.Host.Advance(2);
        _s.Host.Step();

        var 页 = ui.物(酒馆布局.所得页)!;
        Assert.True(页.ActiveInHierarchy);
        Assert.NotNull(页.GetComponent<弹层遮罩C>());
        // The page's own title bar and close button are hidden under the veil.
        Assert.Equal(0, ui.GameObject.Get("面板/标题栏").GetComponent<框饰隐藏C>()!.Alpha);

        var 框 = 页.Get("面板").Transform.WorldRect;
        var 屏 = ui.GameObject.Transform.WorldRect;
        Assert.True(框.Y >= 屏.Y && 框.YMax <= 屏.YMax, $"{框} leaves {屏}");
        var 卡 = ui.获得卡片父物体!.Children.Where(c => c.ActiveSelf).Select(c => c.Transform.WorldRect).ToList();
        var 底 = 卡.Min(r => r.Y);
        var 钮 = 页.Get("面板/BTN_确定所得").Transform.WorldRect;
        Assert.All(卡, r => Assert.False(r.Overlaps(钮)));
        // No more parchment under the last row than the gap over the button (the canvas is y up).
        var 比 = 屏.Height / 1280f;
        Assert.InRange(底 - 钮.YMax, 0, 60 * 比);

        _s.Host.Click(页.Get("面板/BTN_确定所得"));
        _s.Host.Step();
        Assert.False(页.ActiveSelf);
        Assert.Equal(1, ui.GameObject.Get("面板/标题栏").GetComponent<框饰隐藏C>()!.Alpha);
    }

    [Theory]
    [InlineData(2, "BTN_寻侠一次")] // an activity day's single draw: two activity cards and the draw's
    [InlineData(2, "BTN_寻侠十次")] // the most cards a draw shows
    [InlineData(1, "BTN_寻侠十次")] // no activity: ten draws
    public void Each_line_of_a_draw_is_revealed_as_a_card_with_the_drawn_disciples_face_and_the_store_holds_it(int 加天, string 按钮)
    {
        _s.Dispose();
        _现在 = 周一.AddDays(加天);
        var 所示 = new List<(int id, string 行)>();
        using (var s = new 本地测试场景(new 本地选项(存档: true), 目录: _目录, 时钟: () => _现在, 种子: 5))
        {
            s.开宗立派();
            s.Host.Click(s.Host.Scene.Find("本地首页")!.FindDeep(酒馆布局.界面名)!);
            s.Host.Step();
            var ui = s.管理器.UI已打开字典[酒馆布局.界面名].GetComponent<酒馆UIBaseNew>()!;
            资源管理器.instance.元宝 = 3000;
            s.Host.Click(ui.物(按钮)!);
            s.Host.Step();

            // Mid-motion the cards are still growing; once it has played every card stands at full size.
            var 卡 = ui.获得卡片父物体!.Children.Where(c => c.ActiveSelf).ToList();
            Assert.Contains(卡, c => c.Transform.LocalScale.X < 1);
            s.Host.Advance(2);
            s.Host.Step();

            var 线 = ui.获得显示父物体!.Children.Where(c => c.ActiveSelf).ToList();
            卡 = ui.获得卡片父物体.Children.Where(c => c.ActiveSelf).ToList();
            var 期望 = (加天 == 2 ? 2 : 0) + (按钮 == "BTN_寻侠十次" ? 10 : 1);
            Assert.InRange(线.Count, 1, 期望);
            Assert.Equal(线.Count, 卡.Count);
            var ids = 抽卡Model.instance.活动魂魄Dic.Keys.Concat(抽卡Model.instance.抽中弟子列表).Concat(抽卡Model.instance.抽中魂魄Dic.Keys).ToList();
            Assert.Equal(线.Count, ids.Count);
            var 区 = ui.获得显示父物体.Transform.WorldRect;
            for (var i = 0; i < 线.Count; i++)
            {
                var d = 弟子Model.instance.get弟子Data(ids[i]);
                var 字 = 线[i].GetComponent<Text>()!.Value;
                Assert.Contains(d.名字!, 字);
                Assert.Equal(Vector2.One, 卡[i].Transform.LocalScale);

                // The face is the face kit's portrait of that disciple, on the frame of its grade.
                var 脸框 = 卡[i].Get("脸框");
                var 脸 = 脸框.Get("头像").GetComponent<Image>()!.Sprite;
                Assert.Equal(头像.取(头像类别.弟子, d.id, 脸框.Transform.Size.X), 脸);
                Assert.NotEqual(SpriteLibrary.Blank, 脸);
                Assert.Equal(SpriteLibrary.QualityFrame(d.品质), 脸框.Get("品质框").GetComponent<Image>()!.Sprite);
                Assert.True(脸框.Transform.Size.X >= 56, 字);

                // The line lies on its own card, under the face, and the card inside the result area.
                var 卡框 = 卡[i].Transform.WorldRect;
                var 线框 = 线[i].Transform.WorldRect;
                Assert.True(卡框.X >= 区.X - 0.5f && 卡框.XMax <= 区.XMax + 0.5f && 卡框.Y >= 区.Y - 0.5f && 卡框.YMax <= 区.YMax + 0.5f, 字);
                Assert.True(线框.X >= 卡框.X && 线框.XMax <= 卡框.XMax && 线框.Y >= 卡框.Y - 0.5f && 线框.YMax <= 卡框.YMax + 0.5f, 字);
                Assert.False(线框.Overlaps(脸框.Transform.WorldRect), 字);
                所示.Add((d.id, 字));
            }

            s.Host.Step();
        }

        // What the cards showed is what the save holds after a restart.
        using (var s = new 本地测试场景(new 本地选项(存档: true), 目录: _目录, 时钟: () => _现在, 种子: 5))
        {
            foreach (var 组 in 所示.GroupBy(x => x.id))
            {
                var 魂 = 组.Where(x => x.行.StartsWith("获得魂魄:", StringComparison.Ordinal))
                    .Sum(x => int.Parse(System.Text.RegularExpressions.Regex.Match(x.行, @"\)(\d+)个").Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));
                Assert.Equal(组.Any(x => x.行.StartsWith("获得弟子:", StringComparison.Ordinal)), 弟子Model.instance.is拥有弟子(组.Key));
                Assert.Equal(魂, 魂 == 0 ? 0 : 弟子Model.instance.getId获取当前已有魂魄(组.Key).魂魄数);
            }
        }
    }
}
