using Client.Framework;
using Client.Local.Chapters;
using Client.Local.Disciples;
using Client.Local.Equipment;
using Client.Local.Holdings;
using Client.Local.Lineup;
using Client.Player;
using Client.Tests.Framework;
using Engine;
using Engine.UI;

namespace Client.Tests.Local;

/// <summary>
/// Every local screen can be reached by a player: from the local home page of a game begun, every control of every
/// screen found so far is clicked in turn, as the server-backed walk does; a local screen no path opens fails, unless
/// it is listed here with the reason nothing opens it in a player's build. The controls met on the way all say what
/// they are.
/// </summary>
[并行安全]
public sealed class 本地可达界面Tests
{
    private const string 首页名 = "本地首页";

    /// <summary>Local screens no control opens in a player's build, with why.</summary>
    private static readonly Dictionary<string, string> 例外 = new()
    {
        ["香香商店UI"] = "asks a server: without the developer's placeholder switch its module answers the not-open line",
        ["财神到UI"] = "asks a server (as above)",
        ["大理皇宫UI"] = "asks a server (as above)",
        ["吃鸡UI"] = "asks a server (as above)",
        ["升级奖励UI"] = "asks a server (as above)",
        ["翻牌子UI"] = "asks a server (as above)",
        ["续命UI"] = "asks a server (as above)",
        ["遁甲符UI"] = "asks a server (as above)",
        ["经脉UI"] = "asks a server (as above); the disciple hub's 经脉 answers the not-open line",
        ["突破UIBaseNew"] = "the placeholder of the breakthrough page: the hub opens the built page 突破UI instead",
        ["经脉UIBaseNew"] = "the placeholder of the meridian page: the hub opens the server's page 经脉UI instead",
        ["阵容UIBase"] = "the early lineup display, replaced by the grid lineup editor 阵容UIBaseNew the home opens",
    };

    [Fact]
    public void Every_local_screen_is_reached_from_the_local_home_page_by_clicking_and_every_control_is_labelled()
    {
        using var s = new 本地测试场景(种子: 5);
        s.开宗立派();
        备齐(s);
        var 管理器 = s.管理器;
        var 首页 = s.Host.Scene.Find(首页名)!;

        var 巡游 = new 点击巡游(s.Host, 首页名, 界面 => 界面 == 首页名 ? [首页] : [管理器.UI已打开字典[界面]], () => 显示的(s), () => 回首页(s)) { 选行重走 = true, 有标签 = 有标签 };
        巡游.走();

        // The screens the game registers (tests register screens of their own by code).
        var 本地 = AttributeScan.Methods(typeof(本地界面注册表).Assembly, typeof(本地界面Attribute))
            .SelectMany(m => m.GetCustomAttributes(typeof(本地界面Attribute), false).Cast<本地界面Attribute>()).Select(a => a.名字).ToList();
        var 未达 = 本地.Where(名 => !巡游.已达.Contains(名) && !例外.ContainsKey(名)).OrderBy(x => x, StringComparer.Ordinal).ToList();
        Assert.True(未达.Count == 0, "no control reaches: " + string.Join(", ", 未达));

        Assert.True(巡游.无标签按钮.Count == 0, "buttons that say nothing: " + string.Join("; ", 巡游.无标签按钮));
    }

    /// <summary>What does not open in a player's build is drawn so before a press, and a press still says why.</summary>
    [Theory]
    [InlineData(null, "香香商店UI", true)]
    [InlineData(null, "遁甲符UI", true)]
    [InlineData(null, "遁甲阵UI", false)]
    [InlineData("弟子UIBaseNew", "BTN_经脉", true)]
    [InlineData("弟子UIBaseNew", "BTN_武学", true)]
    [InlineData("弟子UIBaseNew", "BTN_培养", false)]
    [InlineData("武功UI", "BTN_精研", true)]
    [InlineData("武功UI", "BTN_参悟", false)]
    [InlineData("奇遇UIBaseNew", "BTN_传书", true)]
    public void What_does_not_open_is_drawn_as_not_open_before_a_press(string? 界面, string 按钮, bool 未开放)
    {
        using var s = new 本地测试场景();
        s.开宗立派();
        GameObject 根;
        if (界面 is null)
        {
            根 = s.Host.Scene.Find(首页名)!;
        }
        else
        {
            s.管理器.OpenUI(界面);
            s.Host.Step();
            根 = s.管理器.UI已打开字典[界面];
        }

        var b = 根.FindDeep(按钮)!.GetComponent<Button>()!;
        var 石 = Client.Framework.Kit.界面图集.按钮(Client.Framework.Kit.按钮样式.禁用);
        Assert.Equal(未开放, ReferenceEquals(((Image)b.TargetGraphic!).Sprite, 石));
        if (未开放 && 界面 is null)
        {
            Assert.Equal(Client.Framework.Kit.模块按钮布局.未开放字, b.GameObject.FindDeep("锁")!.GetComponent<Text>()!.Value);
            s.Host.Click(b.GameObject);
            Assert.Equal(UIManager.未开放提示, s.提示[^1]);
        }
    }

    /// <summary>The kit's plain button grounds, which say nothing by themselves.</summary>
    private static readonly HashSet<Engine.Rendering.Sprite> 平底 =
        [.. Enum.GetValues<Client.Framework.Kit.按钮样式>().Select(Client.Framework.Kit.界面图集.按钮)];

    /// <summary>
    /// A control says what it is by a text or a picture it carries (a label, an icon, its own glyph such as the close
    /// button's), or, pressed as a whole over a portrait or a row, by what it covers.
    /// </summary>
    private static bool 有标签(GameObject 按钮)
    {
        bool 说(GameObject 根, bool 含图) => 根.SelfAndDescendants().Any(o => o.ActiveInHierarchy
            && (o.GetComponent<Text>() is { } t && !string.IsNullOrWhiteSpace(t.Value)
                || 含图 && o != 按钮 && o.GetComponent<Image>() is { Sprite: { } 图 } i && i.Color.A > 0 && !平底.Contains(图)));
        if (说(按钮, 含图: true) || 按钮.GetComponent<Image>() is { Sprite: { } 自图 } 自 && 自.Color.A > 0 && !平底.Contains(自图))
        {
            return true;
        }

        // A button laid over the whole of its parent (a portrait frame, a row): what that shows says what it is.
        return 按钮.Parent is { } 父 && 按钮.Transform.Size.X >= 父.Transform.Size.X * 0.9f && 说(父, 含图: true);
    }

    /// <summary>
    /// What a player who has played a little holds: two disciples, one of them seated, souls to recruit with, a piece
    /// of each kind, ingots and silver enough for a draw and a purchase, and full stamina.
    /// </summary>
    private static void 备齐(本地测试场景 s)
    {
        弟子Model.instance.add弟子(1021);
        弟子Model.instance.add弟子(1074);
        阵容Model.instance.上阵(1021, 0, 阵容Model.instance.前排阵容);
        弟子Model.instance.add弟子魂魄(1083, 40);
        装备管理器.instance.add装备(1020000, 1030000, 1040000);
        Client.Arts.武功数据C.instance.拥有武功List.Add(new Rules.Arts.武功Config.武功运行Data { Id = Rules.Arts.武功Config.武功元数据字典[0].ID, 唯一ID = 1, 武功等级 = 1 });
        for (var i = 0; i < 副本Config.关数; i++)
        {
            闯江湖Model.instance.闯关当前副本(副本Config.第一章);
        }

        资源管理器.instance.元宝 = 100_000;
        资源管理器.instance.银两 = 1_000_000;
        本地资源.加体力(资源管理器.instance.体力Max);
        s.Host.Step();
    }

    private static HashSet<string> 显示的(本地测试场景 s)
    {
        var 显示 = s.管理器.UI已打开字典.Where(p => p.Value.IsAlive && p.Value.ActiveInHierarchy).Select(p => p.Key).ToHashSet();
        显示.Add(首页名);
        return 显示;
    }

    /// <summary>Every screen closed for good (each opens afresh, as a path first found it), every popup hidden, and
    /// what a walk's clicks spent or unseated put back.</summary>
    private static void 回首页(本地测试场景 s)
    {
        if (!阵容Model.instance.is阵容是否有弟子())
        {
            阵容Model.instance.上阵(1021, 0, 阵容Model.instance.前排阵容);
        }

        资源管理器.instance.元宝 = Math.Max(资源管理器.instance.元宝, 100_000);
        资源管理器.instance.银两 = Math.Max(资源管理器.instance.银两, 1_000_000);
        本地资源.加体力(资源管理器.instance.体力Max);

        var 管理器 = s.管理器;
        foreach (var (名, o) in 管理器.UI已打开字典.ToList())
        {
            管理器.UI已打开字典.Remove(名);
            GameObject.Destroy(o);
        }

        foreach (var 层 in new[] { UI层级.弹出顶部, UI层级.系统 })
        {
            foreach (var c in 管理器.获取层级父物体(层)?.Children ?? [])
            {
                c.SetActive(false);
            }
        }
    }
}
