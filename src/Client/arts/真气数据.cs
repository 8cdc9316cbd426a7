using Client.Battle;
using Client.Player;
using Protocol.Arts;
using Rules.Tables;

namespace Client.Arts;

/// <summary>The bonus kinds of inner energy: 1 to 4 first-level attributes, 5 to 14 second-level ones.</summary>
public enum 真气加成类型
{
    无 = 0,
    血 = 1,
    攻 = 2,
    防 = 3,
    内 = 4,
    暴击 = 5,
    防暴 = 6,
    命中 = 7,
    闪避 = 8,
    格挡 = 9,
    破招 = 10,
    暴伤 = 11,
    攻透 = 12,
    防透 = 13,
    内透 = 14,
}

/// <summary>One kind of inner energy: up to three bonuses, each an amount per qi level.</summary>
public struct 真气元数据
{
    public int 真气ID;
    public string 真气名字;

    /// <summary>0 甲 (best), 1 乙, 2 丙.</summary>
    public int 真气品质;
    public 真气加成类型 类型0;
    public int 真气加成0;
    public 真气加成类型 类型1;
    public int 真气加成1;
    public 真气加成类型 类型2;
    public int 真气加成2;
}

/// <summary>One owned inner energy; the store's list owns it and screens hold the same objects.</summary>
public sealed class 真气运行Data : 运行data
{
    public int 元ID;

    /// <summary>Battle place 0-6 that wears it; 44 none.</summary>
    public int 装备的阵容位置;

    public 真气运行Data(long 唯一ID, int 元ID, int 真气等级, int 装备的阵容位置)
    {
        this.唯一ID = 唯一ID;
        this.元ID = 元ID;
        this.真气等级 = 真气等级;
        this.装备的阵容位置 = 装备的阵容位置;
    }

    public long 唯一ID { get; set; }

    /// <summary>Level as the server gives it; 10 is the top.</summary>
    public int 真气等级 { get; set; }

    private 真气元数据 行 => 真气数据.真气元数据配置.GetValueOrDefault(元ID);

    public string 真气name => 真气数据.真气元数据配置.TryGetValue(元ID, out var 行_)
        ? GameConfig.带颜色(行_.真气名字, GameConfig.通过品质获取颜色参数((品质)行_.真气品质))
        : string.Empty;

    public int 品质 => 行.真气品质;

    public int 品质白字图 => 行.真气品质;

    public string T装备于
    {
        get
        {
            var 弟子 = 装备的阵容位置 == 阵容数据.无 ? 0 : 阵容数据.instance.阵容弟子ID(装备的阵容位置);
            return 弟子 == 0 ? string.Empty : "装备于<b>" + GameConfig.获取弟子元数据_名字(弟子) + "</b>";
        }
    }

    /// <summary>What the qi adds at its level, attribute by attribute ("内+140 攻+100").</summary>
    public string 加成文本
    {
        get
        {
            var 文 = 类型0 == 真气加成类型.无 ? string.Empty : 类型0 + "+" + 当前加成0.ToString(CultureInfo.InvariantCulture);
            if (类型1 != 真气加成类型.无)
            {
                文 += " " + 类型1 + "+" + 当前加成1.ToString(CultureInfo.InvariantCulture);
            }

            return 文;
        }
    }

    public 真气加成类型 类型0 => 行.类型0;
    public 真气加成类型 类型0一级 => 行.类型0;
    public 真气加成类型 类型0二级 => 行.类型0;
    public bool 类型0一级开关 => (int)行.类型0 < 5;
    public bool 类型0二级开关 => (int)行.类型0 > 4;
    public int 当前加成0 => 行.真气加成0 * 真气等级;
    public int 下一级加成0 => 行.真气加成0 * (真气等级 + 1);

    public int 当前加成1 => 行.真气加成1 > 0 ? 行.真气加成1 * 真气等级 : 0;
    public int 下一级加成1 => 行.真气加成1 > 0 ? 行.真气加成1 * (真气等级 + 1) : 0;
    public bool 类型1开关 => 当前加成1 > 0;
    public 真气加成类型 类型1 => 行.类型1;
    public 真气加成类型 类型1一级 => 行.类型1;
    public 真气加成类型 类型1二级 => 行.类型1;
    public bool 类型1一级开关 => (int)行.类型1 < 5;
    public bool 类型1二级开关 => (int)行.类型1 > 4;

    public int 当前加成2 => 行.真气加成2 > 0 ? 行.真气加成2 * 真气等级 : 0;
    public int 下一级加成2 => 行.真气加成2 > 0 ? 行.真气加成2 * (真气等级 + 1) : 0;
    public bool 类型2开关 => 当前加成2 > 0;
    public 真气加成类型 类型2 => 行.类型2;
    public 真气加成类型 类型2一级 => 行.类型2;
    public 真气加成类型 类型2二级 => 行.类型2;
    public bool 类型2一级开关 => (int)行.类型2 < 5;
    public bool 类型2二级开关 => (int)行.类型2 > 4;

    /// <summary>Shows the row's single-smelt button.</summary>
    public bool 分解真气开关 => !真气数据.instance.批量分解模式;

    public bool 批量分解未选择开关 => 真气数据.instance.批量分解模式 && !真气数据.instance.批量分解id.Contains(唯一ID);

    public bool 批量分解已选择开关 => 真气数据.instance.批量分解模式 && 真气数据.instance.批量分解id.Contains(唯一ID);
}

/// <summary>
/// The inner-energy store: the 35 qi kinds built at start-up, the owned qi read from the server (255/25, paged)
/// and the batch-smelting selection. It serves list source 7001.
/// </summary>
public sealed class 真气数据 : 场景存储<真气数据>
{
    /// <summary>The values as a new store starts with them.</summary>
    private sealed class 宿主存储
    {
        public List<真气运行Data> 真气列表 = [];
        public List<long> 批量分解id = [];
        public bool 批量分解模式;
        public bool 需要读取真气列表 = true;
    }

    private readonly 宿主存储 存 = new();

    public List<真气运行Data> 真气列表 { get => 存.真气列表; set => 存.真气列表 = value; }

    public List<long> 批量分解id { get => 存.批量分解id; set => 存.批量分解id = value; }

    public bool 批量分解模式 { get => 存.批量分解模式; set => 存.批量分解模式 = value; }

    /// <summary>The list must be read again before its count is next taken.</summary>
    public bool 需要读取真气列表 { get => 存.需要读取真气列表; set => 存.需要读取真气列表 = value; }

    public static readonly Dictionary<int, 真气元数据> 真气元数据配置 = [];

    /// <summary>
    /// Reads the owned qi from <paramref name="读取序号"/> to the last page (255/25, one request per page).
    /// </summary>
    public bool 向服务器读取真气列表(int 读取序号) =>
        真气列表返回处理(请求通道.提交(id => 真气列表请求.请求(id, 读取序号)), 读取序号);

    /// <summary>
    /// Takes the reply to the page at <paramref name="读取序号"/> and reads the later pages in a loop. Every page
    /// must arrive and the next index must advance, else the whole read fails with "读取真气失败" and the list stays
    /// as it was. From index 0 the list is replaced, otherwise the pages are appended; the list is sorted after.
    /// </summary>
    public bool 真气列表返回处理(byte[]? 返回, int 读取序号)
    {
        if (!分页读取.读取全部<真气记录>(读取序号, 返回, i => 请求通道.提交(id => 真气列表请求.请求(id, i)), 真气列表请求.读回复, 分页读取.零为末页, out var 记录, out var 原因))
        {
            Log.Warning("inner energy list: " + 原因);
            请求通道.提示("读取真气失败");
            return false;
        }

        var 列表 = 读取序号 == 0 ?[] : 真气列表;
        列表.AddRange(记录.Select(r => new 真气运行Data(r.唯一ID, r.元ID, r.真气等级, r.装备的阵容位置)));
        真气列表 = 列表;
        真气排序方法();
        return true;
    }

    public void 真气排序方法()
    {
        var 排好 = 真气列表.Order(Comparer<真气运行Data>.Create(CompareTo真气)).ToList();
        真气列表.Clear();
        真气列表.AddRange(排好);
    }

    /// <summary>Worn qi first by place, then better quality first, then higher level first.</summary>
    public static int CompareTo真气(真气运行Data a, 真气运行Data b)
    {
        var 比 = a.装备的阵容位置.CompareTo(b.装备的阵容位置);
        if (比 != 0)
        {
            return Math.Sign(比);
        }

        比 = a.品质.CompareTo(b.品质);
        return Math.Sign(比 != 0 ? 比 : b.真气等级.CompareTo(a.真气等级));
    }

    public int 获取真气数量()
    {
        if (需要读取真气列表)
        {
            需要读取真气列表 = false;
            向服务器读取真气列表(0);
        }

        return 真气列表.Count;
    }

    /// <summary>The record at that index; past the end a new all-zero record that belongs to no list.</summary>
    public 真气运行Data 根据序号获取真气(int 序号) =>
        序号 >= 0 && 序号 < 真气列表.Count ? 真气列表[序号] : new 真气运行Data(0, 0, 0, 0);

    public 真气运行Data? 根据ID获取真气(long 唯一ID) => 真气列表.Find(q => q.唯一ID == 唯一ID);

    /// <summary>Adds the 35 kinds; a second call builds nothing.</summary>
    public static void 初始化真气元数据()
    {
        if (真气元数据配置.Count > 0)
        {
            Log.Debug("inner energy table already built");
            return;
        }

        (string 名字, 真气加成类型 类型, int 小, int 中, int 大)[] 单项 =
        [
            ("血", 真气加成类型.血, 70, 110, 140),
            ("攻", 真气加成类型.攻, 35, 49, 70),
            ("防", 真气加成类型.防, 28, 42, 65),
            ("内", 真气加成类型.内, 35, 49, 70),
            ("闪", 真气加成类型.闪避, 7, 14, 25),
            ("命中", 真气加成类型.命中, 8, 17, 27),
            ("暴击", 真气加成类型.暴击, 7, 14, 24),
            ("防暴", 真气加成类型.防暴, 8, 17, 23),
            ("格挡", 真气加成类型.格挡, 7, 14, 22),
            ("破招", 真气加成类型.破招, 8, 17, 26),
        ];
        (string 前缀, int 品质, int 起始)[] 档 = [("小", 2, 8), ("中", 1, 18), ("大", 0, 28)];
        foreach (var (前缀, 品质, 起始) in 档)
        {
            for (var k = 0; k < 单项.Length; k++)
            {
                var 项 = 单项[k];
                var 数值 = 品质 switch { 2 => 项.小, 1 => 项.中, _ => 项.大 };
                添加(起始 + k, 前缀 + 项.名字, 品质, 项.类型, 数值);
            }
        }

        添加(38, "大暴伤", 0, 真气加成类型.暴伤, 21);

        // The four double kinds carry a second bonus of 50 per level; their names say which attribute it is.
        添加(39, "大攻内", 0, 真气加成类型.内, 70, 真气加成类型.攻, 50);
        添加(40, "大攻血", 0, 真气加成类型.血, 70, 真气加成类型.攻, 50);
        添加(41, "大防内", 0, 真气加成类型.内, 70, 真气加成类型.防, 50);
        添加(42, "大防血", 0, 真气加成类型.血, 70, 真气加成类型.防, 50);
    }

    internal static void 重置元数据() => 真气元数据配置.Clear();

    private static void 添加(int id, string 名字, int 品质, 真气加成类型 类型0, int 加成0, 真气加成类型 类型1 = 真气加成类型.无, int 加成1 = 0) =>
        真气元数据配置.Add(id, new 真气元数据
        {
            真气ID = id, 真气名字 = 名字, 真气品质 = 品质, 类型0 = 类型0, 真气加成0 = 加成0, 类型1 = 类型1, 真气加成1 = 加成1,
        });
}
