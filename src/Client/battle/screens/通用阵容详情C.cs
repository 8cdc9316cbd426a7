/*
 * Draws another sect's lineup from the store 通用阵容详情Data; no request is sent here, so the page
 * shows whatever the store holds when it is filled. 数据填充 fills the battle places, and a tap on one
 * goes through 查看弟子详情方法 to the disciple panel, which keeps the chosen record in 弟子详情_. The qi page
 * and the piece and art details read that record, so they do nothing until a disciple has been
 * opened. The support tab reads its own ids and totals from the store each time it is chosen.
 */
using Client.Arts;
using Rules.Arts;
using Rules.Tables;

namespace Client.Battle.Screens;

/// <summary>
/// The lineup viewer (module "通用阵容详情"): shows the sect last read by <see cref="通用阵容详情Data"/>, read-only.
/// A support place of 44 is open and empty (no disciple); empty piece and art slots (definition id 0) read "无"
/// and open nothing; art bonuses read as the player's own art record writes them.
/// </summary>
public sealed class 通用阵容详情C : UI基类
{
    public static 通用阵容详情C? instance
    {
        get => 场景单例.取<通用阵容详情C>();
        set => 场景单例.设(value);
    }

    /// <summary>
    /// The index in this array doubles as the piece kind passed to 装备 and 查看装备详情, so its order has
    /// to stay weapon, clothes, accessory.
    /// </summary>
    private static readonly string[] 装备按钮 = 阵容详情搭建.装备槽名;

    /// <summary>The place whose detail is open.</summary>
    public 通用阵容详情数据? 弟子详情_;

    protected override void 界面创建() => instance = this;

    /// <summary>
    /// Also builds control names such as "阵容位3", so the digits must not vary with the player's
    /// culture.
    /// </summary>
    private static string 数(long n) => n.ToString(CultureInfo.InvariantCulture);

    private GameObject 物(string 名字) => GameObject.Get(名字);

    public override void 数据填充() => 页面初始化();

    public void 页面初始化()
    {
        var 列表 = 通用阵容详情Data.instance.阵容详情List;
        for (var i = 0; i < 阵容数据.位置数; i++)
        {
            // The list starts empty and may be shorter than the number of places; a missing entry
            // is treated like one with id 0, and its place is hidden and its texts cleared.
            var 项 = i < 列表.Count ? 列表[i] : null;
            var 有 = 项 is { 弟子ID: not 0 };
            物("阵容位" + 数(i)).SetActive(有);
            if (有)
            {
                头像布局.填弟子(物("阵容位" + 数(i)).Get("位头像" + 数(i)), 项!.弟子ID);
            }

            取文本("T上阵名字" + 数(i)).Value = 有 ? GameConfig.获取弟子元数据_名字带颜色_深色(项!.弟子ID) : string.Empty;
            取文本("T上阵等级" + 数(i)).Value = 有 ? "等级:" + 数(项!.弟子等级) : string.Empty;
        }

        // Index 6 is the seventh place; its heading shows only when a disciple stands there.
        取文本("助阵标题").GameObject.SetActive(列表.Count > 6 && 列表[6].弟子ID != 0);
        页签栏布局.选中(物("页签栏"), 0);
        取文本("T掌门名字").Value = 通用阵容详情Data.instance.查询的门派名字 ?? string.Empty;
        取文本("T气势").Value = "气势:" + 数(通用阵容详情Data.instance.气势);
    }

    public void 阳七星页面初始化()
    {
        for (var k = 0; k < 阵容数据.位置数; k++)
        {
            var v = k < 通用阵容详情Data.instance.阳七星ID数组.Length ? 通用阵容详情Data.instance.阳七星ID数组[k] : 0;
            // An id of zero or below, or one past the end of the array, means locked. The name
            // lookup below is reached only by a positive id other than 44.
            var 锁 = v <= 0;
            取图("阳七星锁" + 数(k)).GameObject.SetActive(锁);
            var t = 取文本("T阳七星名字" + 数(k));
            t.GameObject.SetActive(!锁);

            // 44 marks a place that is open but holds nobody: it is no disciple id.
            t.Value = v == 阵容数据.无 ? "未上阵" : 锁 ? string.Empty : GameConfig.get弟子元Data(v).名字;
        }

        取文本("阳攻").Value = "攻 " + 数(通用阵容详情Data.instance.阳七星_攻);
        取文本("阳防").Value = "防 " + 数(通用阵容详情Data.instance.阳七星_防);
        取文本("阳血").Value = "血 " + 数(通用阵容详情Data.instance.阳七星_血);
        取文本("阳内").Value = "内 " + 数(通用阵容详情Data.instance.阳七星_内);
    }

    public void 查看弟子详情方法(int 序号)
    {
        var 列表 = 通用阵容详情Data.instance.阵容详情List;
        if (序号 < 0 || 序号 >= 列表.Count || 列表[序号].弟子ID == 0)
        {
            return;
        }

        打开通用弟子详情页面(序号);
    }

    private void 打开通用弟子详情页面(int 序号)
    {
        取面板("通用弟子详情").SetActive(true);
        // Holds the record itself, not its index: a later read replaces the list, while the open
        // panel's details stay on this disciple until another is opened.
        var d = 弟子详情_ = 通用阵容详情Data.instance.阵容详情List[序号];
        // Runs before the explicit assignments, so those have the last word on any control both
        // write.
        执行填充(d);
        取文本("弟子名字").Value = GameConfig.获取弟子元数据_名字带颜色_深色(d.弟子ID);
        var max = d.max经验;
        经验条布局.填(取Slider("S_经验条"), d.弟子经验值, max);
        取文本("T弟子等级").Value = "等级:" + 数(d.弟子等级);
        取文本("T经脉").Value = "经脉:" + d.T经脉;
        var 天赋 = 武功Config.查看元数据(d.天赋武功ID);
        取文本("T天赋武功").Value = 天赋 is null ? "天赋:无" : "天赋:" + 阵容详情搭建.深色名(天赋.武功名字, 天赋.品质);
        (string 名, int 值)[] 面板 =
        [
            ("攻", d.面板攻), ("防", d.面板防), ("血", d.面板血), ("内", d.面板内), ("暴击", d.面板暴击), ("防暴", d.面板防暴),
            ("命中", d.面板命中), ("闪避", d.面板闪避), ("破招", d.面板破招), ("格挡", d.面板格挡),
        ];
        // Runs parallel to 面板 above: entry 8 puts the 破招 value into "T面板破招". Reorder both arrays
        // together.
        string[] 名 = ["面板攻", "面板防", "面板血", "面板内", "面板暴击", "面板防暴", "面板命中", "面板闪避", "面板破招", "面板格挡"];
        for (var i = 0; i < 面板.Length; i++)
        {
            取文本("T" + 名[i]).Value = 面板[i].名 + " " + 数(面板[i].值);
        }

        for (var k = 0; k < 3; k++)
        {
            var (元, 等级, _) = d.装备(k);
            if (元 == 0)
            {
                设槽(装备按钮[k], "无", 图标表.装备((装备类型)k), -1);
                continue;
            }

            var 定义 = GameConfig.get装备元Data(元);
            设槽(装备按钮[k], 阵容详情搭建.槽文(定义.名字, 定义.品质, 等级), 图标表.装备(定义.名字, (装备类型)定义.类型), 定义.品质);
        }

        for (var s = 0; s < 3; s++)
        {
            var (元, 等级, _) = d.武功(s);
            // An id without a row in the art table is shown as empty too, and 查看武功详情 applies the
            // same test, so such a slot opens nothing.
            if (元 == 0 || 武功Config.查看元数据(元) is not { } 行)
            {
                设槽("武功槽位" + 数(s + 1), "无", "scroll-unfurled", -1);
                continue;
            }

            // The clamp keeps the category within the three icons indexed here.
            设槽("武功槽位" + 数(s + 1), 阵容详情搭建.槽文(行.武功名字, 行.品质, 等级), 图标表.武功类别[Math.Clamp(行.武功类别, 0, 2)], 行.品质);
        }

        var 有表 = GameConfig.弟子_缘分config.TryGetValue(d.弟子ID, out var 表);
        for (var i = 0; i < 7; i++)
        {
            // All seven lines are written every time; a missing bond gets the empty key and so a
            // blank text, which clears the name left by the disciple viewed before.
            var 键 = 有表 && i < 表.缘分ID.Length ? 表.缘分ID[i] : GameConfig.空缘分键;
            var t = 取文本("缘分" + 数(i + 1));
            t.Value = 键 != GameConfig.空缘分键 && GameConfig.缘分config.TryGetValue(键, out var 缘) ? 缘.缘分名字 : string.Empty;
            // Flags match bonds by position; a missing or short flag array leaves the bond in the
            // inactive colour.
            t.Color = d.缘分激活情况 is { } 激活 && i < 激活.Length && 激活[i] != 0 ? 阵容详情搭建.缘分激活颜色 : 阵容详情搭建.缘分未激活颜色;
        }
    }

    private void 设槽(string 名字, string 文, string 图标, int 品质) => 阵容详情搭建.填槽(取按钮(名字).GameObject, 文, 图标, 品质);

    protected override 按钮表 建按钮表() => new()
    {
        ["出战tab"] = () =>
        {
            页签栏布局.选中(物("页签栏"), 0);
            取面板("阳七星面板").SetActive(false);
        },
        ["阳七星tab"] = () =>
        {
            页签栏布局.选中(物("页签栏"), 1);
            取面板("阳七星面板").SetActive(true);
            阳七星页面初始化();
        },
        ["真气按钮"] = 初始化真气页面,
        ["武器", "衣服", "饰品"] = 名字 => 查看装备详情(Array.IndexOf(装备按钮, 名字)),
        ["武功槽位1", "武功槽位2", "武功槽位3"] = 名字 => 查看武功详情(名字[^1] - '1'),
        ["关闭武功详情按钮"] = () => 取面板("武功详情").SetActive(false),
        ["关闭装备详情按钮"] = () => 取面板("装备详情").SetActive(false),
        其余 = 名字 =>
        {
            // The prefix is three characters, so the fourth is the place digit: "阵容位3" opens index
            // 3. Other unlisted names are ignored.
            if (名字.StartsWith("阵容位", StringComparison.Ordinal) && 名字.Length == 4 && 名字[3] is >= '0' and <= '6')
            {
                查看弟子详情方法(名字[3] - '0');
            }
        },
    };

    public void 初始化真气页面()
    {
        if (弟子详情_ is null)
        {
            return;
        }

        取面板("真气页面").SetActive(true);
        for (var k = 1; k <= 8; k++)
        {
            // Controls count from 1 and the array from 0; a missing or short array yields 0, which
            // reads as an empty slot.
            var 元 = 弟子详情_.真气元ID组 is { } 组 && k - 1 < 组.Length ? 组[k - 1] : 0;
            if (元 > 0 && 真气数据.真气元数据配置.TryGetValue(元, out var 行))
            {
                设槽("真气槽位" + 数(k), 阵容详情搭建.深色名(行.真气名字, 行.真气品质), "yin-yang", 行.真气品质);
            }
            else
            {
                设槽("真气槽位" + 数(k), "无", "yin-yang", -1);
            }
        }
    }

    /// <summary>The piece of kind 0 weapon, 1 clothes, 2 accessory; an empty slot (id 0) opens nothing.</summary>
    public void 查看装备详情(int 装备品种)
    {
        // The range check matters because 装备 answers any other number with the accessory, and
        // Array.IndexOf gives -1 for an unknown name.
        if (弟子详情_ is null || 装备品种 is < 0 or > 2)
        {
            return;
        }

        var (元, 等级, 数值) = 弟子详情_.装备(装备品种);
        if (元 == 0)
        {
            return;
        }

        取面板("装备详情").SetActive(true);
        var 定义 = GameConfig.get装备元Data(元);
        取文本("装备详情名字").Value = 阵容详情搭建.深色名(定义.名字, 定义.品质);
        取文本("装备详情等级").Value = "等级:" + 数(等级);
        取文本("装备详情主数值").Value = "数值:" + 数(数值);
        取图("装备详情图").Sprite = SpriteLibrary.QualityFrame(定义.品质);
        取图("装备详情图图标").Sprite = SpriteLibrary.GameIcon(图标表.装备(定义.名字, (装备类型)定义.类型));
    }

    /// <summary>The art of slot 0 to 2; an empty slot (id 0) opens nothing.</summary>
    public void 查看武功详情(int 槽位)
    {
        if (弟子详情_ is null || 槽位 is < 0 or > 2)
        {
            return;
        }

        var (元, 等级, 精研) = 弟子详情_.武功(槽位);
        if (元 == 0 || 武功Config.查看元数据(元) is not { } 行)
        {
            return;
        }

        取面板("武功详情").SetActive(true);
        取文本("武功详情名字").Value = 阵容详情搭建.深色名(行.武功名字, 行.品质);
        取文本("武功详情等级").Value = "等级:" + 数(等级);
        var n = 武功Config.get武功数值Data(元, 武功表接入.来源);
        (float b, float g)[] 项 =
        [
            (n.攻击加成, n.攻击成长), (n.防御加成, n.防御成长), (n.血量加成, n.血量成长), (n.内力加成, n.内力成长), (n.暴击, n.暴击成长),
            (n.防暴, n.防暴成长), (n.命中, n.命中成长), (n.闪避, n.闪避成长), (n.破招, n.破招成长), (n.格挡, n.格挡成长),
        ];
        // The pairs above follow the order of 通用弟子详情布局.属性, which supplies the control names by
        // index.
        for (var i = 0; i < 项.Length; i++)
        {
            var 属 = 通用弟子详情布局.属性[i];
            // Visibility depends on the base bonus alone; the text is written for hidden rows as
            // well.
            取面板("详情_" + 属 + "加成Obj").SetActive(项[i].b > 0);
            // With base 10, growth 2, level 5 and refinement 3 the text is 2 × 3 + (10 + 2 × 4),
            // so "24%".
            取文本("T" + 属 + "加成").Value = 通用阵容详情Data.武功加成文本(项[i].b, 项[i].g, 等级, 精研);
        }
    }
}
