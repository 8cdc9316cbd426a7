using Client.Tables;
using Client.Battle;
using Rules.Tables;

namespace Client.Equipment;

/// <summary>
/// One owned piece of server-side equipment: the values of the 148 record plus the texts and main stat derived
/// from its definition and its definition's value numbers (fetched from the server on first use). List rows and
/// the upgrade screens fill their controls from these properties by name.
/// </summary>
public class 装备newData : 运行data
{
    /// <summary>The main-stat factor of the first advance step is 20 %, each later one adds 16 %.</summary>
    private const int 进阶每级 = 16;

    public int Id { get; set; }

    /// <summary>Unique id; −1 until the piece is first strengthened.</summary>
    public long 唯一ID { get; set; } = -1;

    /// <summary>Battle place wearing it (index into <see cref="阵容数据.阵容ID数组"/>); 44 not worn.</summary>
    public int 装备的阵容位置 = 阵容数据.无;

    public int 身价;

    public int 等级 { get; set; }

    public long 打造使用银两;
    public float 熔炼返回打造银两比例 = 0.7f;
    public int 加成;
    public bool 阵容弟子详情装备选择是否点击;
    public bool 装备UI选择是否点击;

    public int 精炼等级 { get; set; }

    public int now精炼值 { get; set; }

    public int 总精炼值;
    public float 熔炼返回精炼值比例 = 0.7f;
    public int 精炼加成数值 = 20;
    public int 精炼每几级增加 = 10;

    public int 进阶等级 { get; set; }

    public float 进阶比例 = 0.2f;
    public int 金色进阶石数量;

    /// <summary>Recast percentages of the three recast stages.</summary>
    public int 炼形值;
    public int 锻意值;
    public int 淬精值;

    public 装备newData()
    {
    }

    public 装备newData(int Id, long 唯一ID, int 装备的阵容位置, int 等级, int 精炼等级, int now精炼值, int 进阶等级, int 炼形值, int 锻意值, int 淬精值) =>
        写入(Id, 唯一ID, 装备的阵容位置, 等级, 精炼等级, now精炼值, 进阶等级, 炼形值, 锻意值, 淬精值);

    /// <summary>Takes the server's values of the piece (a read of the list writes a record it already holds).</summary>
    public void 写入(int Id, long 唯一ID, int 装备的阵容位置, int 等级, int 精炼等级, int now精炼值, int 进阶等级, int 炼形值, int 锻意值, int 淬精值)
    {
        this.Id = Id;
        this.唯一ID = 唯一ID;
        this.装备的阵容位置 = 装备的阵容位置;
        this.等级 = 等级;
        this.精炼等级 = 精炼等级;
        this.now精炼值 = now精炼值;
        this.进阶等级 = 进阶等级;
        this.炼形值 = 炼形值;
        this.锻意值 = 锻意值;
        this.淬精值 = 淬精值;
    }

    private 装备元数据 定义 => GameConfig.get装备元Data(Id);

    public 装备类型 主属性 => (装备类型)定义.类型;

    public 品质 品质 => (品质)定义.品质;

    public string 名字
    {
        get
        {
            var 行 = 定义;
            return 行.品质 == (int)品质.神 && 进阶等级 >= 1
                ? GameConfig.带颜色(行.名字, "#FFF700")
                : GameConfig.带颜色(行.名字, GameConfig.通过品质获取颜色参数((品质)行.品质));
        }
    }

    /// <summary>
    /// <see cref="名字"/> as the parchment panels show it: the bright yellow of an advanced top-grade piece and the
    /// light quality colours cannot be read on the light ground, so they are drawn in their dark variants there.
    /// </summary>
    public string 名字_浅底 => 定义.品质 == (int)品质.神 && 进阶等级 >= 1 ? GameConfig.带颜色(定义.名字, 浅底进阶色) : GameConfig.转深色(名字);

    public const string 浅底进阶色 = "#6E4A00";

    public string 名字_进阶
    {
        get
        {
            var 文本 = 定义.名字;
            if (进阶等级 > 0)
            {
                文本 += "+" + 进阶等级.ToString(CultureInfo.InvariantCulture);
            }

            if (精炼等级 > 0)
            {
                文本 += " （" + 精炼等级.ToString(CultureInfo.InvariantCulture) + "阶）";
            }

            return 文本;
        }
    }

    public string T装备于
    {
        get
        {
            var 弟子 = 装备的阵容位置 == 阵容数据.无 ? 0 : 阵容数据.instance.阵容弟子ID(装备的阵容位置);
            return 弟子 == 0 ? string.Empty : "装备于<b>" + GameConfig.获取弟子元数据_名字(弟子) + "</b>";
        }
    }

    /// <summary>The main value at this level: initial + growth × (level − 1), in integers. Each property below
    /// looks the numbers up once, so a failed fetch costs one request per property read.</summary>
    private int 等级数值(装备数值数据 数值) => unchecked(数值.初始数值 + 数值.成长数值 * (等级 - 1));

    private 装备数值数据 数值 => GameConfig.get装备数值Data(Id, 成长缓存读取.装备数值);

    public float atk总 => 等级数值(数值);

    public float def总 => 等级数值(数值);

    public float hp总 => 等级数值(数值);

    public float neili总 => 等级数值(数值);

    /// <summary>Refine level × (level ÷ 10) × 60, integer division.</summary>
    public float 精炼加成 => 精炼值加成;

    private int 精炼值加成 => unchecked(精炼等级 * (等级 / 10) * 60);

    /// <summary>The base of the main stat: the kind's total (the same sum for every kind) truncated, plus the
    /// refine bonus.</summary>
    private int 底数(装备数值数据 数值) => unchecked((int)(float)等级数值(数值) + 精炼值加成);

    private float 重铸比例 => (炼形值 + 锻意值 + 淬精值) / 100f;

    private float 进阶比例值 => 进阶等级 < 1 ? 0f : (进阶每级 * 进阶等级 + 4) / 100f;

    private float 下一级比例 => 重铸比例 + (进阶每级 * 进阶等级 + 20) / 100f;

    public float 进阶重铸加成 => 底数(数值) * (进阶比例值 + 重铸比例);

    public int 主数值
    {
        get
        {
            var 底 = 底数(数值);
            var 值 = 底 * (进阶比例值 + 重铸比例) + 底;
            return (int)值;
        }
    }

    public float 下一级进阶加成 => 底数(数值) * 下一级比例;

    public int 进阶下一级主数值
    {
        get
        {
            var 底 = 底数(数值);
            var 值 = 底 * 下一级比例 + 底;
            return (int)值;
        }
    }

    public int 品质白字图 => 定义.品质;

    public int 攻防血内白字图 => 定义.类型;

    public bool 已选熔炼 => 新装备数据C.instance.批量熔炼id.Contains(唯一ID);

    public int max精炼值 => Tool精炼经验处理.根据等级返回当前精炼值(精炼等级);

    public bool 重铸开关 => 定义.品质 != (int)品质.人;

    public string T炼形值 => 重铸文本(炼形值);

    public string T锻意值 => 重铸文本(锻意值);

    public string T淬精值 => 重铸文本(淬精值);

    public string T精炼等级 => 精炼等级 > 0 ? "精炼:" + 精炼等级.ToString(CultureInfo.InvariantCulture) + "阶" : string.Empty;

    public string T进阶等级 => 进阶等级 > 0 ? "进阶:" + 进阶等级.ToString(CultureInfo.InvariantCulture) + "阶" : string.Empty;

    /// <summary>The live definition's description (the local-play catalogue has none for server ids).</summary>
    public string 介绍 => 定义.描述;

    private string 重铸文本(int 值) => 定义.品质 == (int)品质.人 ? string.Empty : 值.ToString(CultureInfo.InvariantCulture) + "%";
}

/// <summary>The refine experience that fills refine levels 0 to 7; level 8 and above use the last entry.</summary>
public static class Tool精炼经验处理
{
    public static readonly int[] 精炼等级需求exp = [15, 50, 240, 950, 3820, 15320, 61420, 245680];

    public static int 根据等级返回当前精炼值(int 等级) =>
        精炼等级需求exp[Math.Clamp(等级, 0, 精炼等级需求exp.Length - 1)];
}

public static class Tool处理金色进阶石
{
    public static int 返回需要进阶石数量(int 等级) => 20;
}

/// <summary>The bag counts and names of the three refine materials of one equipment kind.</summary>
public sealed class 精炼数据
{
    public int 材料1num { get; set; }

    public int 材料2num { get; set; }

    public int 材料3num { get; set; }

    public string 材料1名字 { get; set; } = string.Empty;

    public string 材料2名字 { get; set; } = string.Empty;

    public string 材料3名字 { get; set; } = string.Empty;
}

/// <summary>A screen component of the refine screen; it has no behaviour.</summary>
public sealed class 装备精炼Model : Engine.Component
{
}
