using Client.Tables;
using Rules.Tables;

namespace Client.Framework.Kit;

/// <summary>
/// Which icon of the game-icons set stands for each thing the game shows: items (by name, then by the words in
/// the name), equipment (by row, then by kind), pills, currencies and pools, art categories, module buttons and
/// common actions. Only names listed here are kept in <c>assets/icons/game-icons.json</c>
/// (<c>tools/icons/subset-icons.py</c> reads this file), so every icon name in this file is a quoted lower-case
/// word with hyphens and nothing else in it is.
/// </summary>
public static class 图标表
{
    /// <summary>The icon shown for anything without one of its own: plainly a stand-in, never an empty box.</summary>
    public const string 通用 = "uncertainty";

    /// <summary>Currencies and regenerating pools.</summary>
    public static readonly IReadOnlyDictionary<string, string> 货币 = new Dictionary<string, string>
    {
        ["灵石"] = "crystal-cluster",
        ["灵玉"] = "emerald",
        ["玄石"] = "ore",
        ["体力"] = "meat",
        ["元气"] = "aura",
        ["精力"] = "lightning-helix",
        ["内力"] = "yin-yang",
        ["经验"] = "upgrade",
        ["论剑积分"] = "sword-clash",
    };

    // Items whose name alone decides the icon.
    private static readonly Dictionary<string, string> 道具名 = new()
    {
        ["培养丹"] = "mineral-pearls",
        ["叫花鸡"] = "meat",
        ["衣服进阶图纸"] = "papers",
        ["武穆残卷"] = "tied-scroll",
        ["蟠桃"] = "peach",
        ["仙桃"] = "peach",
        ["玉蜂蜜"] = "honey-jar",
        ["金箱子"] = "locked-chest",
        ["金钥匙"] = "key",
        ["金色进阶石"] = "gold-nuggets",
        ["神级进阶石"] = "crystal-bars",
        ["仙级进阶石"] = "crystal-growth",
        ["物攻心得"] = "book-cover",
        ["防御心得"] = "white-book",
        ["法攻心得"] = "spell-book",
        ["法血心得"] = "book-aura",
        ["物血心得"] = "black-book",
        ["防血心得"] = "secret-book",
        ["神秘武功页"] = "scroll-unfurled",
        ["水阁徽章"] = "ribbon-medal",
        ["水阁刷新令"] = "anticlockwise-rotation",
        ["水阁秘诀匣"] = "locked-box",
        ["闭关卷轴"] = "tied-scroll",
        ["宗门更名令"] = "paint-brush",
        ["行舟令"] = "sailboat",
        ["百年令"] = "hourglass",
        ["千年令"] = "sundial",
        ["万年令"] = "empty-hourglass",
        ["千里传音令"] = "gong",
        ["炼形铁"] = "anvil",
        ["锻意钢"] = "anvil-impact",
        ["淬精金"] = "gold-bar",
        ["武器进阶图纸"] = "sword-smithing",
        ["服装进阶图纸"] = "papers",
        ["饰品进阶图纸"] = "treasure-map",
        ["精力丹"] = "pestle-mortar",
        ["武学精华"] = "concentration-orb",
        ["仙酿"] = "pouring-pot",
        ["七星令"] = "seven-pointed-star",
        ["光明宝匣"] = "open-treasure-chest",
        ["黑木宝匣"] = "chest",
        ["九转碎片"] = "crystal-shine",
        ["天外陨铁"] = "meteor-impact",
        ["寒潭鳕鱼"] = "fish-cooked",
        ["练功丹"] = "pouch-with-beads",
        ["赏善罚恶令"] = "scales",
        ["藏经阁令"] = "bookshelf",
        ["神级魂魄精华"] = "extraction-orb",
        ["仙级魂魄精华"] = "smoking-orb",
        ["九转散功丹"] = "cauldron",
        ["根骨石"] = "rune-stone",
        ["人参"] = "plant-roots",
        ["玄兵机甲盒"] = "chest",
        ["舍利子"] = "oyster-pearl",
        ["行侠令"] = "sword-clash",
        ["极品论剑丹"] = "dragon-orb",
        ["血战箱子"] = "wooden-crate",
        ["月饼"] = "moon",
        ["饺子"] = "dumpling",
        ["鞭炮"] = "firework-rocket",
        ["汤圆"] = "bowl-of-rice",
        ["腊八粥"] = "bubbling-bowl",
        ["粽子"] = "dumpling-bao",
        ["年糕"] = "stairs-cake",
        ["春饼"] = "dumpling",
        ["桂花酒"] = "sake-bottle",
        ["桂花糕"] = "flowers",
        ["打糕"] = "stairs-cake",
        ["糍粑"] = "berries-bowl",
        ["大闸蟹"] = "crab",
        ["雄黄酒"] = "jug",
        ["香芋"] = "beet",
        ["枣饼"] = "fruit-bowl",
        ["菊花酒"] = "jug",
    };

    // Words in an item's name, tried in order when the name has no icon of its own.
    private static readonly (string 词, string 图标)[] 道具词 =
    [
        ("纯铁", "metal-bar"),
        ("玄铁", "metal-bar"),
        ("蚕丝", "rolled-cloth"),
        ("荧粉", "powder"),
        ("玄蛇胆", "snake-jar"),
        ("材料包", "swap-bag"),
        ("宝匣", "open-treasure-chest"),
        ("礼包", "present"),
        ("心得", "open-book"),
        ("进阶石", "crystal-growth"),
        ("丹", "mineral-pearls"),
        ("酒", "sake-bottle"),
        ("鸡", "meat"),
        ("肉", "meat"),
        ("鱼", "fish-cooked"),
        ("包子", "dumpling-bao"),
        ("令", "stone-tablet"),
    ];

    // Equipment rows whose name the kind's words do not cover well.
    private static readonly Dictionary<string, string> 装备名 = new()
    {
        ["天外大剑"] = "katana",
        ["北海巨阙剑"] = "katana",
        ["紫薇软剑"] = "sword-spin",
        ["红丝绣针"] = "sewing-needle",
        ["绣花针"] = "sewing-needle",
        ["玉蜂针"] = "triple-needle",
        ["龙凤环"] = "linked-rings",
        ["五轮大转"] = "spinning-blades",
        ["达摩老祖杖"] = "crescent-staff",
        ["打犬棒"] = "bo",
        ["潇湘竹枝"] = "bamboo",
        ["碧玉笛"] = "flute",
        ["吴钩"] = "hook-swords",
        ["钢鞭"] = "whip",
        ["无瑕披风"] = "cloak",
        ["万战披风"] = "cloak",
        ["锦帽貂裘"] = "kimono",
        ["编织蓑衣"] = "grain-bundle",
        ["木棉袈裟"] = "robe",
        ["荆棘甲"] = "spiked-armor",
        ["铁腕大旗"] = "flying-flag",
        ["逍遥酒葫"] = "water-flask",
        ["神雕面具"] = "eagle-head",
        ["慈悲念珠"] = "prayer-beads",
        ["宗盟印章"] = "stamper",
        ["七宝指环"] = "ring",
        ["圣火令"] = "flame",
    };

    // Words in an equipment name, by kind, tried in order; the last entry of a kind is its own icon.
    private static readonly (string 词, string 图标)[][] 装备词 =
    [
        // 武器
        [("刀", "glaive"), ("剑", "katana"), ("针", "sewing-needle"), ("扇", "handheld-fan"), ("枪", "barbed-spear"),
         ("斧", "battle-axe"), ("戟", "halberd"), ("", "katana")],
        // 衣服
        [("甲", "lamellar"), ("披风", "cloak"), ("衣", "robe"), ("袍", "robe"), ("服", "robe"), ("", "robe")],
        // 饰品
        [("坠", "gem-pendant"), ("镯", "ring"), ("戒", "ring"), ("簪", "comb"), ("佩", "tribal-pendant"),
         ("令", "stone-tablet"), ("花", "lotus-flower"), ("符", "scroll-unfurled"), ("", "necklace")],
    ];

    /// <summary>Art categories (主动仙法 0, Buff仙法 1, 天赋仙法 2) and reaches (群体 0, 单体 1, 无 2).</summary>
    public static readonly string[] 武功类别 = ["sword-spin", "aura", "meditation"];

    public static readonly string[] 武功范围 = ["crossed-slashes", "quick-slash", "meditation"];

    /// <summary>The home page's module buttons and the screens they open.</summary>
    public static readonly IReadOnlyDictionary<string, string> 模块 = new Dictionary<string, string>
    {
        ["背包"] = "swap-bag",
        ["弟子"] = "prayer",
        ["阵容"] = "sword-array",
        ["装备"] = "battle-gear",
        ["武功"] = "scroll-unfurled",
        ["武功秘诀"] = "secret-book",
        ["酒楼"] = "jug",
        ["江湖"] = "mountain-road",
        ["传书"] = "envelope",
        ["百晓生"] = "tied-scroll",
        ["奇遇"] = "sparkles",
        ["行侠"] = "sword-clash",
        ["历练"] = "mountain-climbing",
        ["血战"] = "bloody-sword",
        ["论剑"] = "sword-clash",
        ["切磋"] = "punch",
        ["真气"] = "yin-yang",
        ["门派"] = "pagoda",
        ["走马灯"] = "paper-lantern",
        ["名山"] = "mountains",
        ["主页面"] = "temple-gate",
        ["设置"] = "settings-knobs",
        ["门派起名"] = "paint-brush",
        ["开场剧情"] = "scroll-unfurled",
        ["战斗"] = "sword-clash",
        ["商贾"] = "abacus",
        ["体力详情"] = "meat",
        ["联盟"] = "shaking-hands",
        ["武林意志"] = "double-dragon",
        ["武林谱"] = "book-pile",
        ["每日任务"] = "checklist",
        ["门派升级"] = "upgrade",
        ["公告"] = "ringing-bell",
        ["签到"] = "calendar",
        ["月卡"] = "moon",
        ["赞助"] = "shiny-purse",
        ["赞助返利"] = "receive-money",
        ["捏脸"] = "mirror-mirror",
        ["奖励"] = "present",
        ["行舟"] = "sailboat",
        ["练功"] = "meditation",
    };

    /// <summary>Common actions and notices.</summary>
    public static readonly IReadOnlyDictionary<string, string> 操作 = new Dictionary<string, string>
    {
        ["关闭"] = "cross-mark",
        ["返回"] = "return-arrow",
        ["设置"] = "settings-knobs",
        ["邮件"] = "envelope",
        ["商店"] = "abacus",
        ["确定"] = "check-mark",
        ["成功"] = "check-mark",
        ["失败"] = "cross-mark",
        ["提示"] = "info",
        ["帮助"] = "help",
        ["锁"] = "padlock",
        ["声音"] = "speaker",
        ["静音"] = "speaker-off",
        ["排行"] = "vertical-banner",
        ["聊天"] = "chat-bubble",
        ["任务"] = "checklist",
        ["账号"] = "hood",
        ["服务器"] = "world",
        ["刷新"] = "anticlockwise-rotation",
        ["登录"] = "temple-gate",
        ["弟子"] = "prayer",
        ["女弟子"] = "nun-face",
        ["装饰"] = "lotus",
        ["引导"] = "plain-arrow",
    };

    /// <summary>
    /// The picture tables' badges: the four attributes (攻 防 血 内) and the further bonuses of qi, the settlement's
    /// victory and defeat, the shrine's incense, chests and marks.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> 徽记 = new Dictionary<string, string>
    {
        ["攻"] = "katana",
        ["防"] = "lamellar",
        ["血"] = "heart-drop",
        ["内"] = "yin-yang",
        ["暴"] = "sunbeams",
        ["命"] = "bullseye",
        ["闪"] = "wind-slap",
        ["格"] = "sword-break",
        ["破"] = "shattered-sword",
        ["伤"] = "blood",
        ["胜"] = "flying-flag",
        ["败"] = "tattered-banner",
        ["香"] = "cauldron",
        ["天元"] = "incense",
        ["选中"] = "check-mark",
        ["箱"] = "chest",
        ["开箱"] = "open-treasure-chest",
        ["锁箱"] = "locked-chest",
        ["品级"] = "lotus",
    };

    /// <summary>
    /// A letter's glyph by its type: the tower's ranking, upkeep gifts, a fragment snatch, the arena's day ranking,
    /// the tournament's alliance and personal rankings, a champion's supporters, an arena challenge.
    /// </summary>
    public static readonly string[] 传书 =
        ["bloody-sword", "envelope", "tied-scroll", "sword-clash", "vertical-banner", "ribbon-medal", "double-dragon", "punch"];

    /// <summary>The glyph of a letter of type <paramref name="类型"/>; the envelope for one the table does not know.</summary>
    public static string 传书图标(int 类型) => (uint)类型 < (uint)传书.Length ? 传书[类型] : 操作["邮件"];

    /// <summary>
    /// A secret manual's glyph by what it raises (修攻 0, 修防 1, 修内 2, 暴伤 3, 透伤 4, 修血 5): the attribute's badge,
    /// so a list of manuals tells them apart at a glance; the book for a kind the table does not know.
    /// </summary>
    public static string 秘诀(int 属性类型) => 属性类型 switch
    {
        0 => 徽记["攻"],
        1 => 徽记["防"],
        2 => 徽记["内"],
        3 => 徽记["暴"],
        4 => 徽记["伤"],
        5 => 徽记["血"],
        _ => 模块["武功秘诀"],
    };

    /// <summary>The weather by its code: clear, snow and rain by day, then the same by night.</summary>
    public static readonly string[] 天气 = ["sun", "snowing", "raining", "night-sky", "snowflake-1", "heavy-rain"];

    /// <summary>The eight great meridians, in order: each stage its own picture.</summary>
    public static readonly string[] 经脉 =
        ["water-drop", "flame", "lightning-helix", "wind-slap", "sun", "moon", "yin-yang", "lotus-flower"];

    /// <summary>The icon of a catalogue item; <see cref="通用"/> when neither its name nor a word in it has one.</summary>
    public static string 道具(Rules.Equipment.道具Info 行) => 道具(行.名字, (道具分类)行.道具类型);

    public static string 道具(string 名字, 道具分类 分类)
    {
        if (分类 == 道具分类.货币 && 货币.TryGetValue(名字, out var money))
        {
            return money;
        }

        if (道具名.TryGetValue(名字, out var icon))
        {
            return icon;
        }

        foreach (var (词, 图标) in 道具词)
        {
            if (名字.Contains(词, StringComparison.Ordinal))
            {
                return 图标;
            }
        }

        return 分类 == 道具分类.丹药 ? "mineral-pearls" : 通用;
    }

    /// <summary>The icon of an equipment row: its own, else the first word of its kind found in its name, else the kind's.</summary>
    public static string 装备(string 名字, 装备类型 类型)
    {
        if (装备名.TryGetValue(名字, out var icon))
        {
            return icon;
        }

        var 词表 = 装备类别(类型);
        foreach (var (词, 图标) in 词表)
        {
            if (词.Length > 0 && 名字.Contains(词, StringComparison.Ordinal))
            {
                return 图标;
            }
        }

        return 词表[^1].图标;
    }

    /// <summary>The icon of an equipment kind.</summary>
    public static string 装备(装备类型 类型) => 装备类别(类型)[^1].图标;

    /// <summary>The icon of a module; a sub-screen without its own takes its parent module's.</summary>
    public static string 模块图标(string 模块名)
    {
        if (模块.TryGetValue(模块名, out var icon))
        {
            return icon;
        }

        foreach (var (名, 图标) in 模块)
        {
            if (模块名.StartsWith(名, StringComparison.Ordinal))
            {
                return 图标;
            }
        }

        return 通用;
    }

    /// <summary>
    /// A task's own icon: a purchase shows the item bought, any other task the screen it sends the player to
    /// (<paramref name="去处"/>), and the task list's glyph when neither has one.
    /// </summary>
    public static string 任务(string 内容, string 去处)
    {
        if (内容.StartsWith("购买", StringComparison.Ordinal) && 道具(内容[2..], 道具分类.普通) is var 物 && 物 != 通用)
        {
            return 物;
        }

        var 图 = 模块图标(去处);
        return 图 == 通用 ? 操作["任务"] : 图;
    }

    private static (string 词, string 图标)[] 装备类别(装备类型 类型) =>
        (int)类型 >= 0 && (int)类型 < 装备词.Length ? 装备词[(int)类型] : 装备词[0];
}
