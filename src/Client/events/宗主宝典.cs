/*
 * Holds the help texts and drives a two-level view of them: a list of topics and one detail page
 * that all topics share. The first enabling copies the fixed topics into 宝典列表 and clones one entry
 * per topic from the template. Each entry's button passes its topic's index to CreatInfo, which
 * writes the lines into the text slots and swaps the list for the detail page; 关闭本页面 swaps back.
 * The object references and text slots are public fields to be set from outside, and most uses
 * tolerate a missing one.
 */
using Rules.Events;

namespace Client.Events;

/// <summary>
/// The master's handbook on the sect page: sixteen fixed help topics as entries of <see cref="分页1"/>, each opening
/// the detail page of its numbered lines. Built once, when first shown; every showing starts at the top.
/// </summary>
public sealed class 宗主宝典 : Component
{
    /// <summary>One topic: the page its entry goes to, its title and subtitle, and its lines.</summary>
    public readonly record struct 宝典信息(int 所属分页, string 标题, string 副标题, string[] 内容组);

    /// <summary>
    /// Empty until 建列表 has run, and until then CreatInfo refuses every id.
    /// </summary>
    public List<宝典信息> 宝典列表 = [];
    public GameObject? WTbookPrefabs;
    public GameObject? 分页1;
    public GameObject? 分页2;
    /// <summary>
    /// Slot k shows line k of the open topic, so the order here is the reading order.
    /// </summary>
    public Text[] 文字列表 = [];
    public GameObject? 详情页;
    public ScrollRect? 滚动条;

    private bool _已建;

    /// <summary>
    /// A topic's position here is its id: it numbers the entry's name and is what the entry's
    /// button hands to CreatInfo. The longest topics have seven lines, so 文字列表 needs seven slots to
    /// show them whole.
    /// </summary>
    public static readonly IReadOnlyList<宝典信息> 条目 =
    [
        new(0, "灵石与灵玉", "游戏中灵石与灵玉极为珍贵",
        [
            "1.灵石与灵玉都可以用来购买",
            "2.大部分功能灵石与灵玉共通,购买时会优先扣除灵玉。",
            "3.少数功能,如[财神到][神王宝库]等功能只能使用灵石购买。",
        ]),
        new(0, "玩法开启", "随着宗主升级，将会开启更多玩法",
        [
            "1.宗门5级开启[论道]。",
            "2.宗门11级开启[仙魔妖境]。",
            "3.宗门10级开启[宗盟]。",
            "4.更多玩法请宗主在游戏中自行探索。",
        ]),
        new(0, "提升实力", "随着功能的开启，将会有越来越多提升实力的途径",
        [
            "1.培养弟子,提升弟子等级与资质。",
            "2.为弟子穿戴并强化装备。",
            "3.参悟仙法,为弟子装备更强的仙法。",
            "4.弟子突破,提升弟子的属性上限。",
            "5.修炼真气,为弟子增加额外属性。",
            "6.打通经脉,全面强化弟子。",
            "7.合理排布阵容,让弟子发挥最大战力。",
        ]),
        new(0, "关于等级", "消耗体力与元气,都可以获得宗门经验和弟子经验",
        [
            "1.闯云境消耗体力,可获得宗门经验与弟子经验。",
            "2.宗门等级越高,开启的玩法越多。",
            "3.体力与元气会随时间恢复,也可通过奇遇、商贾等途径获得体力道具。",
        ]),
        new(0, "关于弟子", "弟子用于帮助宗主作战",
        [
            "1.弟子分为甲、乙、丙三个品级,甲级最为稀有。",
            "2.在酒楼寻侠可以招募新弟子。",
            "3.收集足够的弟子魂魄也可招募对应弟子。",
            "4.弟子魂魄可通过云境、行舟等玩法获得。",
        ]),
        new(0, "关于装备", "闯荡三界不可缺少神兵利器的辅助",
        [
            "1.装备可通过云境、商贾和各类活动获得。",
            "2.装备强化等级最高为宗主等级的三倍。",
            "3.装备可以精炼,进一步提升属性。",
            "4.装备可以重铸,重新获得附加属性。",
            "5.装备进阶后品质提升,属性大幅增长。",
        ]),
        new(0, "关于仙法", "仙法分为弟子自身的天赋仙法以及可额外装备的仙法",
        [
            "1.每名弟子可额外装备仙法,装备的仙法可以随时更换。",
            "2.仙法可通过参悟获得,也可由残章合成。",
            "3.精研仙法可以提升仙法的效果。",
            "4.不需要的仙法可以分解,获得资源返还。",
        ]),
        new(0, "仙魔妖境", "每天在仙魔妖境中获得排名，第二天将会获得大量灵石奖励",
        [
            "1.仙魔妖境每天有三次挑战机会。",
            "2.挑战越深,排名越高。",
            "3.每天根据排名发放灵石奖励,次日领取。",
        ]),
        new(0, "逍遥之巅", "创建宗盟,参加逍遥之巅，与其他宗盟的对手切磋武艺，赢取丰厚奖励",
        [
            "1.逍遥之巅一周一次，周一七点之前报名，周一晚上九点开始首轮晋级赛。",
            "2.周二是决赛，最后根据宗盟排名和个人排名发放大量的奖励。",
            "3.获胜宗盟将会成为三界第一受到全服宗主一周的参拜。",
        ]),
        new(0, "新区资源", "在云境、奇遇等玩法中，宗主每天可获得大量的资源",
        [
            "1.每天闯云境可获得玄石、装备与弟子魂魄。",
            "2.奇遇中的参拜每天可获得灵石。",
            "3.奇遇中的叫花鸡每天定时可领取体力。",
            "4.行舟每天可获得弟子魂魄。",
            "5.每日任务完成后可领取积分宝箱。",
        ]),
        new(0, "论道攻略", "论道场是宗主与其他宗主切磋的地方",
        [
            "1.每次论道挑战需要消耗元气。",
            "2.挑战排名比自己高的对手并获胜,双方交换排名。",
            "3.每天根据论道排名发放论道积分。",
            "4.论道积分可在论道商店兑换珍贵道具。",
            "5.排名越高,每天获得的积分越多。",
        ]),
        new(0, "天赋仙法", "每名弟子自带一个不可替换的天赋仙法",
        [
            "1.天赋仙法是弟子与生俱来的仙法,无法更换。",
            "2.天赋仙法随弟子突破而变强。",
            "3.不同弟子的天赋仙法各具特色。",
            "4.合理搭配天赋仙法与装备仙法,可以发挥更强的战力。",
        ]),
        new(0, "属性答疑", "弟子的属性分为一级属性和二级属性",
        [
            "1.一级属性为攻击、防御、血量与内力。",
            "2.二级属性包括暴击、闪避、命中等。",
            "3.一级属性可通过培养、装备与真气提升。",
            "4.二级属性主要来自装备附加属性与经脉。",
            "5.内力决定仙法的释放与第三轮拼法。",
            "6.气势决定第一轮的出手顺序。",
        ]),
        new(0, "弟子传功", "用于将弟子的经验转移,同时资源返还",
        [
            "1.传功可将一名弟子的经验转移给另一名弟子。",
            "2.传功后,传出经验的弟子等级重置。",
            "3.传出经验的弟子培养所用的资源会返还。",
            "4.接受经验的弟子等级不会超过宗主等级。",
            "5.传功不会改变弟子的品级。",
            "6.已上阵的弟子同样可以传功。",
            "7.传功前请确认弟子选择无误。",
        ]),
        new(0, "战斗规则", "战斗分两轮战斗与第三轮拼法环节",
        [
            "1.第一轮按照双方阵容顺序依次出手,气势大的一方会先手攻击。",
            "2.第一轮与第二轮最大回合数12,如未分出胜负,则进入第三轮。",
            "3.第三轮拼法环节,会计算双方存活弟子的剩余血量与当前内力,大者获胜。",
        ]),
        new(0, "伤害计算", "为宗主详细介绍战斗时的伤害计算规则",
        [
            "1.普通伤害为攻击方攻击减去防守方防御。",
            "2.仙法伤害在普通伤害的基础上乘以仙法倍率。",
            "3.暴击时伤害加倍,闪避时不受伤害。",
            "4.伤害最低不少于攻击方攻击的一成。",
        ]),
    ];

    // The detail page's return is wired here, on the screen's own copy, rather than by the layout.
    protected override void Awake() => 详情页?.FindDeep("关闭本页面")?.GetComponent<Button>()?.OnClick.AddListener(关闭本页面);

    protected override void OnEnable()
    {
        if (!_已建)
        {
            // Set before building, so the work is done at most once even if 建列表 returns early for
            // want of a template.
            _已建 = true;
            建列表();
        }

        if (滚动条 != null)
        {
            滚动条.VerticalNormalizedPosition = 1;
        }
    }

    private void 建列表()
    {
        // Copied before the template check, so CreatInfo can open topics even when no entries
        // could be made.
        宝典列表 = [.. 条目];
        if (WTbookPrefabs == null)
        {
            return;
        }

        for (var i = 0; i < 宝典列表.Count; i++)
        {
            var 题 = 宝典列表[i];
            var 条 = GameObject.Instantiate(WTbookPrefabs);
            条.Name = "宝典" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // A 所属分页 of 0 puts the entry on 分页1 and any other value on 分页2. If the chosen page is
            // not set, the entry lands beside the template, which must then have a parent.
            条.SetParent((题.所属分页 != 0 ? 分页2 : 分页1) ?? WTbookPrefabs.Parent!);
            条.Get<Text>("title1").Value = 题.标题;
            条.Get<Text>("title2").Value = 题.副标题;
            // The loop has a single i that all the handlers would share. Without this copy each
            // button would pass its final value, 16, which CreatInfo rejects as out of range.
            var id = i;
            条.Get<Button>("LookB").OnClick.AddListener(() => CreatInfo(id));
            条.SetActive(true);
        }
    }

    public void CreatInfo(int id)
    {
        if (id < 0 || id >= 宝典列表.Count)
        {
            return;
        }

        // The slots are reused between topics. Opening a three-line topic after a seven-line one
        // would otherwise leave lines four to seven of the old one on show.
        foreach (var t in 文字列表)
        {
            t.Value = string.Empty;
        }

        var 行 = 宝典列表[id].内容组;
        // Bounded by both lengths: spare slots stay empty, and lines beyond the last slot are
        // dropped.
        for (var k = 0; k < 行.Length && k < 文字列表.Length; k++)
        {
            文字列表[k].Value = 行[k];
        }

        // only the topic's own lines take room, so the picture under them follows the last one
        foreach (var t in 文字列表)
        {
            t.GameObject.SetActive(t.Value.Length > 0);
        }

        // Both list pages are hidden because the detail page takes the place of whichever was
        // showing.
        分页1?.SetActive(false);
        分页2?.SetActive(false);
        详情页?.SetActive(true);
    }

    public void 关闭本页面()
    {
        详情页?.SetActive(false);
        // The return leads to 分页1, the page that each topic in 条目 is assigned to.
        分页1?.SetActive(true);
    }
}
