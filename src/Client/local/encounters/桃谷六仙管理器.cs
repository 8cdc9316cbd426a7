using Client.Local.Disciples;
using Client.Local.Kit;
using Client.Local.Lineup;
using Client.Local.Save;
using Client.Player;
using Rules.Arts;

namespace Client.Local.Encounters;

/// <summary>
/// The six-immortals dice: six dice of five faces (0 the peach); three peaches pay 10 仙缘, four 30, five 40, six
/// 60. Three new throws and five continues (re-throwing the dice that are no peach) a calendar day, reset when the
/// page opens on a later day. The day's counts and the 仙缘 balance are part of the local save.
/// </summary>
public sealed class 桃谷六仙管理器 : 场景存储<桃谷六仙管理器>
{
    public const int 每日投掷次数上限 = 3;
    public const int 继续投掷次数上限 = 5;

    public static readonly string[] 六仙显示 = ["桃", "花", "枝", "叶", "根"];

    /// <summary>The values as a new store starts with them.</summary>
    private sealed class 宿主存储
    {
        public int[] 六仙数值 = new int[6];
        public DateTime 上次投掷时间 = DateTime.MinValue;
        public int 当前投掷次数, 当前继续投掷次数, 收获仙缘数量;
    }

    private readonly 宿主存储 存 = new();

    public int[] 六仙数值 { get => 存.六仙数值; set => 存.六仙数值 = value; }
    public DateTime 上次投掷时间 { get => 存.上次投掷时间; set => 存.上次投掷时间 = value; }
    public int 当前投掷次数 { get => 存.当前投掷次数; set => 存.当前投掷次数 = value; }
    public int 当前继续投掷次数 { get => 存.当前继续投掷次数; set => 存.当前继续投掷次数 = value; }
    public int 收获仙缘数量 { get => 存.收获仙缘数量; set => 存.收获仙缘数量 = value; }

    /// <summary>A later calendar day than the last throw starts both counts again.</summary>
    public bool 判断是否重置()
    {
        if (时间管理脚本.DateDiff(上次投掷时间, 设备时钟.现在) <= 0)
        {
            return false;
        }

        (当前投掷次数, 当前继续投掷次数) = (0, 0);
        本地存档.标记改动();
        return true;
    }

    public bool 判断是否可以新投掷() => 当前投掷次数 < 每日投掷次数上限;

    public bool 判断是否可以继续投掷() => 当前继续投掷次数 < 继续投掷次数上限;

    public void 新投掷()
    {
        当前投掷次数++;
        上次投掷时间 = 设备时钟.现在;
        for (var i = 0; i < 六仙数值.Length; i++)
        {
            六仙数值[i] = 普通随机.范围(0, 5);
        }

        落定();
    }

    public void 继续投掷()
    {
        当前继续投掷次数++;
        for (var i = 0; i < 六仙数值.Length; i++)
        {
            if (六仙数值[i] != 0)
            {
                六仙数值[i] = 普通随机.范围(0, 5);
            }
        }

        落定();
    }

    private void 落定()
    {
        Array.Sort(六仙数值);
        判断获得仙缘值数量();
        本地存档.标记改动();
    }

    public int 返回桃的数量() => 六仙数值.Count(v => v == 0);

    public static int 赔率(int 桃) => 桃 switch { 3 => 10, 4 => 30, 5 => 40, 6 => 60, _ => 0 };

    public void 判断获得仙缘值数量() => 收获仙缘数量 = 赔率(返回桃的数量());

    public bool 判断六仙是否满桃() => 六仙数值.All(v => v == 0);

    public void 收获仙缘()
    {
        资源管理器.instance.add仙缘(收获仙缘数量);
        UIManager.instance?.弹窗提示("收获仙缘:" + 收获仙缘数量.ToString(CultureInfo.InvariantCulture), false);
        收获仙缘数量 = 0;
        本地存档.标记改动();
    }

    public string[] 返回六仙显示() => [.. 六仙数值.Select(v => 六仙显示[Math.Clamp(v, 0, 六仙显示.Length - 1)])];

    public string 返回投掷显示() => 数(当前投掷次数) + "/" + 数(每日投掷次数上限);

    public string 返回继续投掷显示() => 数(当前继续投掷次数) + "/" + 数(继续投掷次数上限);

    private static string 数(long n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>One row per owned disciple: name, cells, level, 仙缘 level, its hp bonus, experience; the chosen
    /// mark's face, then the portrait on its frame.</summary>
    public List<ScrollData> 转化弟子仙缘List() =>
    [
        .. 弟子Model.instance.弟子List.Select(d => new ScrollData(d.id,
            [
                d.名字, "(" + 数(d.弟子格数) + "格)", 数(d.等级) + "级", "仙缘等级:" + 数(d.仙缘等级),
                "仙缘hp+" + 弟子Model.计算弟子仙缘增加血量(d).ToString(CultureInfo.InvariantCulture),
                "仙缘经验:" + 数(d.now仙缘经验) + "/" + 数(d.max仙缘经验),
            ],
            [
                d.弟子页面是否选择 ? 阵容Model.instance.Sprite选中背景 : 阵容Model.instance.Sprite未选中背景,
                SpriteLibrary.QualityFrame(d.品质), 本地列表行.头像(d),
            ])),
    ];

    /// <summary>Spends the balance on one disciple: fills its experience, or completes its level (5 × level + 5)
    /// and keeps the rest. False (nothing spent) with no balance.</summary>
    public bool 消耗仙缘(弟子Data d, out bool 升级)
    {
        升级 = false;
        var n = 资源管理器.instance.仙缘;
        var 差 = d.max仙缘经验 - d.now仙缘经验;
        if (n <= 0 || 差 <= 0)
        {
            return false;
        }

        if (n < 差)
        {
            d.now仙缘经验 += n;
            资源管理器.instance.use仙缘(n);
        }
        else
        {
            d.仙缘等级++;
            d.max仙缘经验 = Tool仙缘经验处理.返回仙缘的max仙缘经验(d.仙缘等级);
            d.now仙缘经验 = 0;
            d.记录消耗仙缘 += 差;
            资源管理器.instance.use仙缘(差);
            升级 = true;
        }

        本地存档.标记改动();
        return true;
    }
}

/// <summary>The dice's day counts and the 仙缘 balance in the local save.</summary>
[本地存档分区]
internal sealed class 桃谷六仙存档分区 : 本地存档分区<桃谷六仙存档分区.记录>
{
    public sealed class 记录
    {
        public DateTime 上次投掷时间;
        public int 当前投掷次数, 当前继续投掷次数, 仙缘;
    }

    public override string 名字 => "桃谷六仙";

    public override 记录 取() => new()
    {
        上次投掷时间 = 桃谷六仙管理器.instance.上次投掷时间,
        当前投掷次数 = 桃谷六仙管理器.instance.当前投掷次数,
        当前继续投掷次数 = 桃谷六仙管理器.instance.当前继续投掷次数,
        仙缘 = 资源管理器.instance.仙缘,
    };

    public override void 放回(记录 r)
    {
        桃谷六仙管理器.instance.上次投掷时间 = r.上次投掷时间;
        桃谷六仙管理器.instance.当前投掷次数 = 夹("当前投掷次数", r.当前投掷次数, 桃谷六仙管理器.每日投掷次数上限);
        桃谷六仙管理器.instance.当前继续投掷次数 = 夹("当前继续投掷次数", r.当前继续投掷次数, 桃谷六仙管理器.继续投掷次数上限);
        资源管理器.instance.仙缘 = 夹("仙缘", r.仙缘, int.MaxValue);
    }

    internal static int 夹(string 名, int 值, int 上限)
    {
        if (值 < 0 || 值 > 上限)
        {
            Log.Warning($"本地存档的 {名} 超出范围: {值}");
        }

        return Math.Clamp(值, 0, 上限);
    }
}
