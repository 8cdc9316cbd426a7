using Rules.Arts;

namespace Client.Local.Disciples;

/// <summary>A local disciple's sex; <see cref="弟子Data.性别"/> holds the value.</summary>
public enum 弟子性别
{
    男 = 0,
    女 = 1,
}

/// <summary>A local disciple's grade; <see cref="弟子Data.品质"/> holds the value.</summary>
public enum 弟子品质
{
    甲 = 0,
    乙 = 1,
    丙 = 2,
}

/// <summary>Whether a local disciple stands in the grid lineup.</summary>
public enum 上阵情况
{
    未上阵 = 0,
    已上阵 = 1,
}

/// <summary>The root-bone kind; there is one.</summary>
public enum 根骨
{
    无思无虑 = 0,
}

/// <summary>The running totals of what was spent on one disciple.</summary>
public struct 消耗记录
{
    public int 培养丹, 潜力值, 小还丹, 大还丹, 固元丹, 根骨石, num_武学消耗弟子魂魄, num_易筋锻骨丸;
}

/// <summary>The lineup attributes of a disciple; none are kept yet.</summary>
public struct 弟子阵容属性;

/// <summary>
/// One local-play disciple: its definition (name, grade, base stats, growths, cells, bonds) and everything the
/// local rules add to it. The roster holds these records and changes them in place. 性别 and 品质 hold the values
/// of <see cref="弟子性别"/> and <see cref="弟子品质"/> as plain numbers, as the older definition table writes them.
/// </summary>
public class 弟子Data
{
    public int id;
    public string? 名字;
    public string 弟子介绍 = string.Empty;

    /// <summary>男 0, 女 1.</summary>
    public int 性别;

    public int 等级;
    public int Now_经验;
    public int max_经验;
    public int each_经验;
    public int 总经验值;
    public float Hp总, Atk总, Def总, NeiL总;
    public int 潜力值;
    public int 弟子格数 = 1;
    public bool 是否选择格子;
    public bool 弟子页面是否选择;
    public int 闭关属性;
    public float 初始血, 初始攻, 初始防, 初始内;
    public float 血量成长, 攻击成长, 防御成长, 内力成长;
    public int 破招, 躲闪, 暴击, 格挡, 命中, 防暴;
    public float 攻击透击, 内力透击, 防御透击, 耐攻透, 耐内透, 耐防透, 血透, 血穿;
    public int 天攻, 地攻, 人攻, 天防, 地防, 人防, 精妙, 急迅, 劲力, 拆招, 勘破, 卸力;
    public 消耗记录 消耗;
    public int 服用大还丹数max, 服用小还丹数max, 服用固元丹数max;
    public int 丹药hp, 丹药atk, 丹药def, 丹药neili;
    public int 根骨等级 = 1;
    public int each_根骨攻 = 31, each_根骨防 = 31, each_根骨血 = 39, each_根骨内 = 22;
    public int each_根骨经验 = 120;
    public int now_根骨经验;
    public int 根骨hp, 根骨atk, 根骨def, 根骨neili;
    public int 丹药破招, 丹药躲闪, 丹药暴击, 丹药格挡, 丹药命中, 丹药防暴;
    public int 突破等级;
    public int each_突破潜力;
    public int each_突破Hp, each_突破Atk, each_突破Def, each_突破NeiLi;
    public int atk突破, hp突破, def突破, neiLi突破;
    public int each_突破所需魂魄 = 15;
    public int init_突破所需魂魄;
    public int 武学等级;
    public List<易筋data> 弟子易筋数据 = 易筋Config.初始化弟子易筋数据();
    public int atk易筋, def易筋, hp易筋, neili易筋;
    public int 天赋武功id;
    public int 天赋武功唯一ID;

    /// <summary>Art places, −1 empty.</summary>
    public int[] 武功槽位id = [-1, -1, -1];

    public int 武器唯一ID = -1, 饰品唯一ID = -1, 衣服唯一ID = -1;
    public int[] 缘分id = [];
    public int 仙缘等级, now仙缘经验, max仙缘经验, 记录消耗仙缘;
    public int 许愿弟子id;
    public int 身价;
    public int 行侠阶段;
    public int 威望等级;

    /// <summary>Whether the disciple is in the grid lineup.</summary>
    public 上阵情况 上阵情况;

    public 根骨 根骨类型;
    public int 易筋;

    /// <summary>甲 0, 乙 1, 丙 2.</summary>
    public int 品质;

    public 武功Config.武功运行Data? 天赋武功;
    public List<Sprite?>? List弟子icon;
    public List<string>? List弟子装备id;
    public 弟子阵容属性 阵容属性;
}
