using Client.Local.Disciples;
using Client.Local.Kit;
using Client.Local.Lineup;
using Client.Local.Save;
using Client.Local.Shop;

namespace Client.Local.Tavern;

/// <summary>
/// Wishes: one free wish a calendar day (device clock) for an owned 甲 disciple. A wish rolls 0–99: below 50 five
/// souls of the disciple, 50–59 ten, 60–89 two, from 90 one soul of its wish partner instead. The day's count and
/// the last wish's time are part of the local save.
/// </summary>
public sealed class 许愿管理器 : 场景存储<许愿管理器>
{
    public const int 每日免费次数 = 1;

    /// <summary>The values as a new store starts with them.</summary>
    private sealed class 宿主存储
    {
        public DateTime 上次许愿时间 = DateTime.MinValue;
        public int 当天许愿次数;
        public int 许愿弟子数量;
        public string? 许愿弟子name;
    }

    private readonly 宿主存储 存 = new();

    public DateTime 上次许愿时间 { get => 存.上次许愿时间; set => 存.上次许愿时间 = value; }
    public int 当天许愿次数 { get => 存.当天许愿次数; set => 存.当天许愿次数 = value; }
    public int 许愿弟子数量 { get => 存.许愿弟子数量; set => 存.许愿弟子数量 = value; }
    public string? 许愿弟子name { get => 存.许愿弟子name; set => 存.许愿弟子name = value; }

    public string 返回许愿次数() => 本地列表行.数(当天许愿次数) + "/" + 本地列表行.数(每日免费次数);

    /// <summary>A later calendar day than the last wish starts the count again.</summary>
    public void 判断上次许愿到现在是否重置()
    {
        if (时间管理脚本.DateDiff(上次许愿时间, 设备时钟.现在) > 0 && 当天许愿次数 != 0)
        {
            当天许愿次数 = 0;
            本地存档.标记改动();
        }
    }

    /// <summary>Uses up a wish when one is left today, or else a wish tablet of the item stock.</summary>
    public bool 是否可许愿()
    {
        if (当天许愿次数 >= 每日免费次数)
        {
            return 本地道具库存.instance.用(道具名录.许愿宝牒id, 1);
        }

        当天许愿次数++;
        本地存档.标记改动();
        return true;
    }

    /// <summary>The souls a roll gives: the count, and whether they go to the partner.</summary>
    public (int 数, bool 给伙伴) 档位(int r) => r switch
    {
        <= 49 => (5, false),
        <= 59 => (10, false),
        <= 89 => (2, false),
        _ => (1, true),
    };

    public void 许愿弟子(int id弟子)
    {
        上次许愿时间 = 设备时钟.现在;
        var (数, 给伙伴) = 档位(普通随机.范围(0, 100));
        var 收 = 给伙伴 ? 弟子Model.instance.getId获取当前已有弟子(id弟子).许愿弟子id : id弟子;
        弟子Model.instance.add弟子魂魄(收, 数);
        许愿弟子数量 = 数;
        // A partner id that is no definition has its stack under that id; its name is the stack's, or the id.
        var 名 = 弟子Model.instance.get弟子Data(收).名字;
        许愿弟子name = string.IsNullOrEmpty(名) ? 弟子Model.instance.getId获取当前已有魂魄(收).名字 ?? 本地列表行.数(收) : 名;
        本地存档.标记改动();
    }

    /// <summary>One row per owned 甲 disciple: name, cells, level, the partner's name; the chosen mark's picture.</summary>
    public List<ScrollData> 转化许愿弟子列表() =>
    [
        .. 弟子Model.instance.根据弟子品质返回弟子数据(弟子品质.甲).Select(d => new ScrollData(d.id,
            [d.名字, "(" + 本地列表行.数(d.弟子格数) + "格)", 本地列表行.数(d.等级) + "级", 伙伴名(d)],
            [d.弟子页面是否选择 ? 阵容Model.instance.Sprite选中背景 : 阵容Model.instance.Sprite未选中背景, SpriteLibrary.QualityFrame(d.品质), 本地列表行.头像(d)])),
    ];

    /// <summary>The wish partner's name; a partner id that names no disciple reads "无", not as a number.</summary>
    public string 伙伴名(弟子Data d)
    {
        var 名 = 弟子Model.instance.get弟子Data(d.许愿弟子id).名字;
        return string.IsNullOrEmpty(名) ? 无伙伴 : 名;
    }

    public const string 无伙伴 = "无";
}

/// <summary>The wishes' day count and last time in the local save.</summary>
[本地存档分区]
internal sealed class 许愿存档分区 : 本地存档分区<许愿存档分区.记录>
{
    public sealed class 记录
    {
        public DateTime 上次许愿时间;
        public int 当天许愿次数;
    }

    public override string 名字 => "许愿";

    public override 记录 取() => new() { 上次许愿时间 = 许愿管理器.instance.上次许愿时间, 当天许愿次数 = 许愿管理器.instance.当天许愿次数 };

    public override void 放回(记录 r)
    {
        许愿管理器.instance.上次许愿时间 = r.上次许愿时间;
        if (r.当天许愿次数 is < 0 or > 许愿管理器.每日免费次数)
        {
            Log.Warning("本地存档的许愿次数超出范围: " + r.当天许愿次数);
        }

        许愿管理器.instance.当天许愿次数 = Math.Clamp(r.当天许愿次数, 0, 许愿管理器.每日免费次数);
    }
}
