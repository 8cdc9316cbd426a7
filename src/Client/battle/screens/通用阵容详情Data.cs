using Client.Player;
using Client.Tables;
using Protocol.Battle;
using Rules.Arts;
using Rules.Tables;

namespace Client.Battle.Screens;

/// <summary>One battle place of another sect's lineup as the viewer shows it (all 0 for an empty place).</summary>
public sealed class 通用阵容详情数据
{
    public int 弟子ID { get; init; }
    public int 弟子等级 { get; init; }
    public int 弟子经验值 { get; init; }
    public int 突破等级 { get; init; }
    public int 天赋武功等级 { get; init; }
    public int 经脉重数 { get; init; }
    public int 面板攻 { get; init; }
    public int 面板防 { get; init; }
    public int 面板血 { get; init; }
    public int 面板内 { get; init; }
    public int 面板暴击 { get; init; }
    public int 面板防暴 { get; init; }
    public int 面板命中 { get; init; }
    public int 面板闪避 { get; init; }
    public int 面板破招 { get; init; }
    public int 面板格挡 { get; init; }

    public int[]? 缘分激活情况;

    public int 武器元ID { get; init; }
    public int 武器等级 { get; init; }
    public int 武器进阶等级 { get; init; }
    public int 武器精炼等级 { get; init; }
    public int 武器数值 { get; init; }
    public int 衣服元ID { get; init; }
    public int 衣服等级 { get; init; }
    public int 衣服进阶等级 { get; init; }
    public int 衣服精炼等级 { get; init; }
    public int 衣服数值 { get; init; }
    public int 饰品元ID { get; init; }
    public int 饰品等级 { get; init; }
    public int 饰品进阶等级 { get; init; }
    public int 饰品精炼等级 { get; init; }
    public int 饰品数值 { get; init; }
    public int 武功1元ID { get; init; }
    public int 武功1等级 { get; init; }
    public int 武功1精研等级 { get; init; }
    public int 武功2元ID { get; init; }
    public int 武功2等级 { get; init; }
    public int 武功2精研等级 { get; init; }
    public int 武功3元ID { get; init; }
    public int 武功3等级 { get; init; }
    public int 武功3精研等级 { get; init; }

    public int[]? 真气元ID组;
    public int[]? 真气等级组;

    public float max经验 => 弟子ID == 0 ? 0 : GameConfig.弟子升级所需经验(弟子ID, 弟子等级, 成长缓存读取.弟子成长);

    public int 天赋武功ID => 弟子ID == 0 ? 0 : GameConfig.get弟子基础成长Data(弟子ID, 成长缓存读取.弟子成长).天赋武功id;

    public string T天赋武功 => 天赋武功ID > 0 && 武功Config.查看元数据(天赋武功ID) is { } 行 ? 行.武功名字 : string.Empty;

    public string T经脉 => 经脉重数.ToString(CultureInfo.InvariantCulture) + "重";

    public string 弟子名字 => 弟子ID == 0 ? string.Empty : GameConfig.获取弟子元数据_名字带颜色(弟子ID);

    /// <summary>The piece of kind 0 weapon, 1 clothes, 2 accessory: definition id, level and main value.</summary>
    public (int 元ID, int 等级, int 数值) 装备(int 品种) => 品种 switch
    {
        0 => (武器元ID, 武器等级, 武器数值),
        1 => (衣服元ID, 衣服等级, 衣服数值),
        _ => (饰品元ID, 饰品等级, 饰品数值),
    };

    /// <summary>The art of slot 0 to 2: definition id, level and refinement.</summary>
    public (int 元ID, int 等级, int 精研) 武功(int 槽位) => 槽位 switch
    {
        0 => (武功1元ID, 武功1等级, 武功1精研等级),
        1 => (武功2元ID, 武功2等级, 武功2精研等级),
        _ => (武功3元ID, 武功3等级, 武功3精研等级),
    };

    internal static 通用阵容详情数据 自(阵容详情位置? p)
    {
        if (p is null)
        {
            return new 通用阵容详情数据();
        }

        var 面 = p.面板;
        var (w, c, s) = (p.装备[0], p.装备[1], p.装备[2]);
        var (a1, a2, a3) = (p.武功[0], p.武功[1], p.武功[2]);
        return new 通用阵容详情数据
        {
            弟子ID = p.弟子ID, 弟子等级 = p.弟子等级, 弟子经验值 = p.弟子经验值, 突破等级 = p.突破等级, 天赋武功等级 = p.天赋武功等级,
            经脉重数 = p.经脉重数,

            // The reply carries 破招 before 格挡 (the player's own panel values have 格挡 first).
            面板攻 = 面[0], 面板防 = 面[1], 面板血 = 面[2], 面板内 = 面[3], 面板暴击 = 面[4], 面板防暴 = 面[5], 面板命中 = 面[6],
            面板闪避 = 面[7], 面板破招 = 面[8], 面板格挡 = 面[9],
            缘分激活情况 = p.缘分.Select(b => (int)b).ToArray(),
            武器元ID = w.元ID, 武器等级 = w.等级, 武器进阶等级 = w.进阶等级, 武器精炼等级 = w.精炼等级, 武器数值 = w.数值,
            衣服元ID = c.元ID, 衣服等级 = c.等级, 衣服进阶等级 = c.进阶等级, 衣服精炼等级 = c.精炼等级, 衣服数值 = c.数值,
            饰品元ID = s.元ID, 饰品等级 = s.等级, 饰品进阶等级 = s.进阶等级, 饰品精炼等级 = s.精炼等级, 饰品数值 = s.数值,
            武功1元ID = a1.元ID, 武功1等级 = a1.等级, 武功1精研等级 = a1.精研等级,
            武功2元ID = a2.元ID, 武功2等级 = a2.等级, 武功2精研等级 = a2.精研等级,
            武功3元ID = a3.元ID, 武功3等级 = a3.等级, 武功3精研等级 = a3.精研等级,
            真气元ID组 = p.真气元ID.Select(x => (int)x).ToArray(),
            真气等级组 = p.真气等级.Select(x => (int)x).ToArray(),
        };
    }
}

/// <summary>
/// The last lineup of another sect read with 255/62: seven battle places, the support places with their totals
/// and the sect's morale. A failed read keeps the previous sect; nothing here touches the player's own lineup.
/// </summary>
public sealed class 通用阵容详情Data : 场景存储<通用阵容详情Data>
{
    /// <summary>The values as a new store starts with them.</summary>
    private sealed class 宿主存储
    {
        public List<通用阵容详情数据> 阵容详情List = [];
        public int[] 阳七星ID数组 = new int[阵容数据.位置数];
        public int 阳七星_攻;
        public int 阳七星_防;
        public int 阳七星_血;
        public int 阳七星_内;
        public int 气势;
        public long 查询的门派ID;
        public string? 查询的门派名字;
    }

    private readonly 宿主存储 存 = new();

    public List<通用阵容详情数据> 阵容详情List { get => 存.阵容详情List; set => 存.阵容详情List = value; }
    public int[] 阳七星ID数组 { get => 存.阳七星ID数组; set => 存.阳七星ID数组 = value; }
    public int 阳七星_攻 { get => 存.阳七星_攻; set => 存.阳七星_攻 = value; }
    public int 阳七星_防 { get => 存.阳七星_防; set => 存.阳七星_防 = value; }
    public int 阳七星_血 { get => 存.阳七星_血; set => 存.阳七星_血 = value; }
    public int 阳七星_内 { get => 存.阳七星_内; set => 存.阳七星_内 = value; }
    public int 气势 { get => 存.气势; set => 存.气势 = value; }
    public long 查询的门派ID { get => 存.查询的门派ID; set => 存.查询的门派ID = value; }
    public string? 查询的门派名字 { get => 存.查询的门派名字; set => 存.查询的门派名字 = value; }

    /// <summary>Sends 255/62 for an arena rank (<paramref name="查看论剑阵容"/>) or for <see cref="查询的门派ID"/>.</summary>
    public bool 向服务器读取门派阵容详情信息(bool 查看论剑阵容, int 论剑排名) =>
        门派阵容详情信息返回处理(请求通道.提交(id => 阵容详情请求.请求(id, 查询的门派ID, 查看论剑阵容, (short)Math.Clamp(论剑排名, short.MinValue, short.MaxValue))));

    /// <summary>Applies a reply: a missing one toasts, a refused or malformed one changes nothing silently.</summary>
    public bool 门派阵容详情信息返回处理(byte[]? 返回)
    {
        if (返回 is null)
        {
            请求通道.提示("宗门阵容获取失败!");
            return false;
        }

        if (!阵容详情请求.读回复(返回, out var 详情) || 详情 is null)
        {
            return false;
        }

        阵容详情List = 详情.位置.Select(通用阵容详情数据.自).ToList();
        阳七星ID数组 = 详情.阳七星.Select(x => (int)x).ToArray();
        (阳七星_攻, 阳七星_防, 阳七星_血, 阳七星_内, 气势) = (详情.攻, 详情.防, 详情.血, 详情.内, 详情.气势);
        return true;
    }

    /// <summary>
    /// A stat line of an art on the viewer: (growth × refinement + (base + growth × (level − 1))) in single
    /// precision followed by "%", the same terms the player's own art record shows, so both read alike.
    /// </summary>
    public static string 武功加成文本(float 基础, float 成长, int 等级, int 精研)
    {
        var 精研部分 = 成长 * 精研;
        var 基础部分 = 基础 + (成长 * (等级 - 1));
        var 值 = 精研部分 + 基础部分;
        return 值.ToString(CultureInfo.InvariantCulture) + "%";
    }

}
