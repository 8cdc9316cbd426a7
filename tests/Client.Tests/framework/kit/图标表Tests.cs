using Client.Framework.Kit;
using Client.Tables;
using Engine;
using Rules.Tables;

namespace Client.Tests.Framework.Kit;

[并行安全]
public class 图标表Tests
{
    public 图标表Tests()
    {
        GameConfig.初始化道具配置();
        GameConfig.初始化装备配置();
        // xUnit creates a new instance of this class for each test while this dictionary is
        // static, so it is filled only when still empty.
        if (Config大功能.模块配置dic.Count == 0)
        {
            Config大功能.初始化配置();
        }
    }

    private static void 有图标(string 谁, string 图标)
    {
        // Two separate failures: the generic icon means the lookup fell through to its default,
        // while a name missing from the set means the mapping points at no picture.
        Assert.False(图标 == 图标表.通用, $"{谁} has no icon of its own");
        Assert.True(SpriteLibrary.HasIcon(图标), $"{谁}: icon {图标} is not in {SpriteLibrary.IconSetPath}");
    }

    [Fact]
    public void Each_daily_task_shows_a_glyph_of_its_own_not_one_for_the_whole_list()
    {
        // A task that leads to 奇遇 is looked up by its second target, 跳转UI1, since the first would
        // give those tasks the same screen.
        var 图标 = Rules.Events.每日任务表.任务
            .Select(t => 图标表.任务(t.任务内容, t.跳转UI == "奇遇" ? t.跳转UI1 : t.跳转UI))
            .ToList();
        foreach (var (t, 图) in Rules.Events.每日任务表.任务.Zip(图标))
        {
            有图标("task " + t.任务内容, 图);
        }

        // A purchase shows the item bought; the rest the screen they send the player to.
        Assert.Equal("peach", 图标表.任务("购买蟠桃", "商贾"));
        Assert.Equal(图标表.模块["名山"], 图标表.任务("云境战斗", "名山"));
        // With neither the task nor the screen known, the lookup ends at the general task icon.
        Assert.Equal(图标表.操作["任务"], 图标表.任务("无名之事", "无此处"));
        // Up to two repeats are tolerated: ten tasks would need at least eight different glyphs.
        Assert.True(图标.Distinct().Count() >= 图标.Count - 2, string.Join(", ", 图标));
    }

    [Fact]
    public void Each_kind_of_secret_manual_shows_the_badge_of_what_it_raises()
    {
        var 图标 = Enumerable.Range(0, 6).Select(图标表.秘诀).ToList();
        foreach (var (图, k) in 图标.Select((图, k) => (图, k)))
        {
            有图标("manual kind " + k, 图);
        }

        Assert.Equal(6, 图标.Distinct().Count());
        Assert.Equal(图标表.徽记["内"], 图标表.秘诀((int)Rules.Arts.秘诀Config.秘诀增加属性类型.修内));
        // Kinds run from 0 to 5; 9 lies outside them and falls back to the module's own icon.
        Assert.Equal(图标表.模块["武功秘诀"], 图标表.秘诀(9));
    }

    [Fact]
    public void Every_item_pill_and_currency_of_the_catalogue_has_an_icon()
    {
        Assert.NotEmpty(GameConfig.道具配置);
        foreach (var 道具 in GameConfig.道具配置)
        {
            有图标($"item {道具.总序号} {道具.名字}", 图标表.道具(道具));
        }

        foreach (var (名字, 图标) in 图标表.货币)
        {
            有图标("currency " + 名字, 图标);
        }

        // A pill added later without a row of its own still gets the pill icon (round boluses).
        Assert.Equal("mineral-pearls", 图标表.道具("回春丹", 道具分类.丹药));
    }

    [Fact]
    public void Every_equipment_row_and_kind_has_an_icon()
    {
        Assert.NotEmpty(GameConfig.装备config);
        foreach (var 行 in GameConfig.装备config.Values)
        {
            // The name is passed together with the kind, so the lookup can use either to choose an
            // icon.
            有图标($"equipment {行.id} {行.名字}", 图标表.装备(行.名字, (装备类型)行.类型));
        }

        foreach (var 类型 in Enum.GetValues<装备类型>())
        {
            有图标("equipment kind " + 类型, 图标表.装备(类型));
        }
    }

    [Fact]
    public void Art_categories_top_level_modules_and_actions_have_icons_in_the_set()
    {
        Assert.All(图标表.武功类别.Concat(图标表.武功范围), 图标 => 有图标("art", 图标));
        foreach (var (名字, 模块) in Config大功能.模块配置dic)
        {
            if (模块.模块级别 == 1)
            {
                // Only presence in the set is required here, so unlike 有图标 this accepts the
                // generic icon.
                Assert.True(SpriteLibrary.HasIcon(图标表.模块图标(名字)), 名字);
            }
        }

        Assert.All(图标表.操作, p => 有图标("action " + p.Key, p.Value));
        Assert.True(SpriteLibrary.HasIcon(图标表.通用));
    }

    [Fact]
    public void An_unknown_icon_name_draws_the_generic_stand_in_not_an_empty_picture()
    {
        var stand = SpriteLibrary.GameIcon("no-such-icon");
        // The same sprite object must come back, not merely an equal picture.
        Assert.Same(SpriteLibrary.GameIcon(图标表.通用), stand);
        Assert.Equal(SpriteLibrary.IconSize, stand.Width);
        Assert.Contains(stand.Pixels!, b => b != 0);
    }

    [Fact]
    public void An_id_label_with_an_image_shows_the_things_icon_on_its_quality_frame()
    {
        Client.功能钩子.全部登记();
        var o = new GameObject("装备名");
        var 字 = o.AddComponent<Engine.UI.Text>();
        字.Value = "1000";
        var 图 = new GameObject("图").AddComponent<Engine.UI.Image>();
        var 标签 = o.AddComponent<Client.Framework.ID转nameC>();
        标签.文本 = 字;
        标签.图标 = 图;
        标签.转化类型_ = Client.Framework.ID转nameC.转化类型.装备;

        标签.转换();

        Assert.Equal("1000", 字.Value); // equipment labels keep the id
        Assert.Same(SpriteLibrary.FramedIcon("katana", 0), 图.Sprite);
        Assert.Equal("crystal-cluster", Client.Framework.ID转名字C.图标(1001));
        // Id 5 leads to no icon of its own, so the generic one is returned instead of null or an
        // exception.
        Assert.Equal(图标表.通用, Client.Framework.ID转名字C.图标(5));
    }
}
