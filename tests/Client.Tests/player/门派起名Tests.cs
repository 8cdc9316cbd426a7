/*
 * Covers the page that names a new sect, offers a first disciple and leads to the guide, and that
 * turns into the rename page once the client holds a sect name. Tests that use the screen build
 * their own 入门场景, open the page and enter names by typing or by setting the field directly. They
 * then check the last toast, the client's name and the server's row, since a refusal must leave
 * both names alone. The first and last tests need no scene: they compare the disciple table and
 * the raw request bytes.
 */
using Client.Equipment;
using Client.Player;
using Client.Tests.Framework;
using Engine.UI;
using Protocol.Player;

namespace Client.Tests.Player;

[并行安全]
public class 门派起名Tests
{
    [Fact]
    public void The_first_disciple_buttons_offer_the_disciples_the_server_grants_in_order_under_their_own_names()
    {
        Rules.Tables.GameConfig.初始化弟子配置();
        // Compared as sequences, so the same ids in another order fail too.
        Assert.Equal(FirstDisciple.Offered.Select(x => (int)x), 门派起名布局.初始弟子.Select(x => x.id));
        foreach (var (id, 名字, _) in 门派起名布局.初始弟子)
        {
            Assert.Equal(Rules.Tables.GameConfig.get弟子元Data(id).名字, 名字);
        }
    }

    private static InputField 名字框(入门场景 s) => s.Host.Get("Inp_门派名字").GetComponent<InputField>()!;

    /// <summary>
    /// Clears the field so the typing replaces the old name, and types through the host so the
    /// field's own filter and limit apply. Assigning Text goes round the filter, which other tests
    /// use to reach the checks behind the confirm button.
    /// </summary>
    private static void 起名(入门场景 s, string 名字)
    {
        s.Host.Click("Inp_门派名字");
        名字框(s).Text = string.Empty;
        s.Host.Type(名字);
        s.Host.Click("确认起名按钮");
    }

    /// <summary>
    /// The second row sits on the upper edge: U+9FA5 is kept and U+9FA6, one past it, is dropped.
    /// The third shows that input with nothing acceptable leaves an empty field.
    /// </summary>
    [Theory]
    [InlineData("青云abc门1。", "青云门")]
    [InlineData("\u4E00\u9FA5\u9FA6", "\u4E00\u9FA5")]
    [InlineData("ABC, 。！", "")]
    public void The_name_takes_only_the_basic_ideographs_typed_or_pasted(string 输入, string 留下)
    {
        using var s = new 入门场景();
        s.打开("门派起名");
        s.Host.Click("Inp_门派名字");
        s.Host.Type(输入);
        Assert.Equal(留下, 名字框(s).Text);

        // Emptied first, so the result can come from the paste alone.
        名字框(s).Text = string.Empty;
        s.Host.Platform.SetClipboardText(输入);
        名字框(s).Paste();
        Assert.Equal(留下, 名字框(s).Text);
    }

    [Fact]
    public void A_new_sect_is_named_then_picks_a_disciple_then_the_guide_and_the_name_persists()
    {
        using var s = new 入门场景();
        s.打开("门派起名");
        Assert.Equal("宗门起名", s.Host.Get("T标题").GetComponent<Text>()!.Value);
        Assert.False(s.显示着("关闭按钮"));

        s.Host.Click("确认起名按钮");
        Assert.Equal("宗门名字不能为空", s.最后提示);

        起名(s, "青云门");
        Assert.Equal("青云门", 资源管理器.instance.门派名字);
        Assert.False(资源管理器.instance.开场剧情中);
        Assert.False(s.显示着("起名页面"));
        Assert.True(s.显示着("初始弟子选择页面"));
        Assert.Equal("首位弟子", s.Host.Get("T标题").GetComponent<Text>()!.Value);
        Assert.Equal("青云门", s.查询("SELECT sect_name FROM players WHERE account_id = $a;", ("$a", s.账号ID)));

        s.Host.Click("选择2按钮");
        Assert.True(s.显示着("引导开关页面"));
        Assert.Equal("新手引导", s.Host.Get("T标题").GetComponent<Text>()!.Value);
        // The common reward popup shows over the page, its row naming the chosen disciple's souls, until dismissed.
        Assert.True(s.管理器.UI已打开字典.TryGetValue("通用奖励页面", out var 奖励));
        var 行 = Assert.Single(奖励.GetComponent<Client.Equipment.展示奖励面板>()!.奖励行);
        Assert.Contains(Rules.Tables.GameConfig.get弟子元Data(2001).名字 + "魂魄", 行.Get<Text>("奖励名字").Value);
        // on the parchment cell the grade's light colour gives way to its deeper shade
        var 品 = Rules.Tables.GameConfig.get弟子元Data(2001).品质;
        Assert.Contains(Rules.Tables.GameConfig.通过品质获取颜色参数_深色(品), 行.Get<Text>("奖励名字").Value);
        Assert.DoesNotContain(Rules.Tables.GameConfig.通过品质获取颜色参数(品), 行.Get<Text>("奖励名字").Value);
        奖励.SetActive(false);

        // The query hands back SQLite's 64-bit integer, hence 10L.
        Assert.Equal(10L, s.查询("SELECT count FROM souls WHERE account_id = $a AND disciple_id = 2001;", ("$a", s.账号ID)));

        s.Host.Click("关闭新手引导按钮");
        Assert.False(s.显示着("门派起名"));
    }

    [Fact]
    public void Enter_confirms_the_name_typed()
    {
        using var s = new 入门场景();
        s.打开("门派起名");
        s.Host.Click("Inp_门派名字");
        s.Host.Type("紫霄宫");
        s.Host.PressKey(Engine.Input.Key.Enter);

        Assert.Equal("紫霄宫", 资源管理器.instance.门派名字);
        Assert.True(s.显示着("初始弟子选择页面"));
    }

    [Fact]
    public void A_taken_name_is_refused_and_a_name_too_long_for_its_length_byte_is_not_sent()
    {
        using var s = new 入门场景();
        // Another account takes the name directly in the database. The client has not been told of
        // it, so the request has to go out and the server refuses it.
        s.执行("INSERT INTO accounts (number, salt, hash, iterations, created_utc) VALUES (1, x'00', x'00', 1, '');");
        s.执行("INSERT INTO players (account_id, number, zone, sect_name, created_utc) VALUES (1001, 1, 1, '青云门', '');");
        s.打开("门派起名");

        起名(s, "青云门");
        Assert.Equal("名称已被使用!", s.最后提示);
        Assert.True(s.显示着("起名页面"));
        Assert.Equal("", 资源管理器.instance.门派名字);

        // The input holds 85 ideographs (255 bytes); without that limit a longer name is still refused on confirm.
        名字框(s).CharacterLimit = 0;
        // 86 ideographs take 86 * 3 = 258 UTF-8 bytes, over the 255 one length byte can state. The
        // toast differs from the one for nine characters, so the byte check answers before the
        // eight-character check.
        名字框(s).Text = new string('一', 86);
        s.Host.Click("确认起名按钮");
        Assert.Equal("宗门名字过长", s.最后提示);
        名字框(s).Text = "青云x";
        s.Host.Click("确认起名按钮");
        Assert.Equal("宗门名字只能使用汉字", s.最后提示);
        Assert.Equal("", s.查询("SELECT sect_name FROM players WHERE account_id = $a;", ("$a", s.账号ID)));
    }

    [Fact]
    public void A_name_past_eight_characters_is_cut_at_the_field_with_a_toast_and_refused_on_confirm()
    {
        using var s = new 入门场景();
        s.打开("门派起名");
        s.Host.Click("Inp_门派名字");
        s.Host.Type("一二三四五六七八九十一二三四五六七八九十一二");
        Assert.Equal("一二三四五六七八", 名字框(s).Text);
        Assert.Equal("宗门名字最多8个字", s.最后提示);

        名字框(s).CharacterLimit = 0;
        // Nine ideographs are 27 bytes, well within the byte limit, so the character count is what
        // refuses them.
        名字框(s).Text = "一二三四五六七八九";
        s.Host.Click("确认起名按钮");
        Assert.Equal("宗门名字最多8个字", s.最后提示);
        Assert.Equal("", s.查询("SELECT sect_name FROM players WHERE account_id = $a;", ("$a", s.账号ID)));
    }

    /// <summary>
    /// With no token the name stays and the page remains open; with two, one is spent and the page
    /// closes.
    /// </summary>
    [Theory]
    [InlineData(0, "宗门更名令不足", "青云门")]
    [InlineData(2, "更名成功!", "紫霄宫")]
    public void Renaming_spends_a_rename_token(int 令牌, string 提示, string 之后)
    {
        using var s = new 入门场景();
        s.执行("UPDATE players SET sect_name = '青云门' WHERE account_id = $a;", ("$a", s.账号ID));
        // The server's count is set here and the client's copy two statements below. Both must
        // agree, as nothing reloads the bag, and the 27 must be the same item as
        // SectRename.TokenItem.
        s.执行("INSERT INTO bag_items (account_id, item_id, count) VALUES ($a, 27, $n) ON CONFLICT DO UPDATE SET count = $n;",
            ("$a", s.账号ID), ("$n", 令牌));
        // Set before opening, because a name already held is what makes the page show its rename
        // title.
        资源管理器.instance.门派名字 = "青云门";
        背包config.instance.修改物品数量(SectRename.TokenItem, 令牌);
        s.打开("门派起名");
        Assert.Equal("宗门更名", s.Host.Get("T标题").GetComponent<Text>()!.Value);

        起名(s, "紫霄宫");
        Assert.Equal(提示, s.最后提示);
        Assert.Equal(之后, 资源管理器.instance.门派名字);
        Assert.Equal(之后, s.查询("SELECT sect_name FROM players WHERE account_id = $a;", ("$a", s.账号ID)));
        Assert.Equal(令牌 > 0 ? 令牌 - 1 : 0, 背包config.instance.根据ID获取背包道具数量(SectRename.TokenItem));
        Assert.Equal(令牌 == 0, s.显示着("门派起名"));
    }

    [Fact]
    public void The_rename_and_naming_requests_end_in_their_zero_bytes()
    {
        var 命名 = SectNaming.Request(5, 1, 2, "一");
        // One ideograph is 3 bytes in UTF-8. Bytes 9 to 11 hold the two arguments 1 and 2 and then
        // that length, 3; the name and a single zero follow, 9 + 3 + 3 + 1 = 16 bytes.
        Assert.Equal(3 + 13, 命名.Length);
        Assert.Equal([1, 2, 3], 命名[9..12]);
        Assert.Equal(0, 命名[^1]);
        var 改名 = SectRename.Request(5, "一");
        // The rename request is one byte longer and closes with three zeros.
        Assert.Equal(3 + 14, 改名.Length);
        Assert.Equal([0, 0, 0], 改名[^3..]);
    }
}
