using Client.Tables;
using Client.Battle;
using Rules.Arts;
using Rules.Tables;

namespace Client.Disciples;

/// <summary>Whether a disciple holds a lineup place (battle or support).</summary>
public enum 上阵情况
{
    未上阵 = 0,
    已上阵 = 1,
}

/// <summary>
/// One owned disciple on the server-backed layer. The roster store creates it and every screen shares the same
/// object. Stored fields change only when a reply carries new values; derived properties are computed on each read
/// from the fields and the static tables. Screens show it by property name.
/// </summary>
public class 弟子newData
{
    private static readonly string[] 小经脉名称 = ["任脉", "冲脉", "带脉", "阴跷脉", "阳跷脉", "阴维脉", "阳维脉", "督脉"];

    public 弟子newData(int 唯一ID, int 弟子等级, int 弟子剩余潜力, float 基础攻, float 基础防, float 基础血, float 基础内,
        int 弟子经验值, int 突破数, int 武学攻, int 武学防, int 武学血, int 武学内, int 突破攻, int 突破防, int 突破血, int 突破内)
    {
        this.唯一ID = 唯一ID;
        this.弟子等级 = 弟子等级;
        this.弟子剩余潜力 = 弟子剩余潜力;
        this.基础攻 = 基础攻;
        this.基础防 = 基础防;
        this.基础血 = 基础血;
        this.基础内 = 基础内;
        this.弟子经验值 = 弟子经验值;
        this.突破数 = 突破数;
        this.武学攻 = 武学攻;
        this.武学防 = 武学防;
        this.武学血 = 武学血;
        this.武学内 = 武学内;
        this.突破攻 = 突破攻;
        this.突破防 = 突破防;
        this.突破血 = 突破血;
        this.突破内 = 突破内;
    }

    public int 唯一ID { get; set; }
    public int 突破数 { get; set; }
    public int 弟子等级 { get; set; }
    public int 弟子经验值 { get; set; }
    public float 基础攻 { get; set; }
    public float 基础防 { get; set; }
    public float 基础血 { get; set; }
    public float 基础内 { get; set; }
    public int 弟子剩余潜力 { get; set; }
    public float 武学攻 { get; set; }
    public float 武学防 { get; set; }
    public float 武学血 { get; set; }
    public float 武学内 { get; set; }
    public float 突破攻 { get; set; }
    public float 突破防 { get; set; }
    public float 突破血 { get; set; }
    public float 突破内 { get; set; }
    public int 资历 { get; set; }
    public int 武学境界 { get; set; }
    public int 武学等级 { get; set; }
    public int 武学经验 { get; set; }
    public int 闭关等级 { get; set; }

    /// <summary>Seclusion scrolls needed, by seclusion level.</summary>
    public int[] 闭关等级转闭关卷轴数 = [1, 2, 4, 8, 8, 8, 8, 16, 16];

    public int 天赋武功等级 { get; set; }

    /// <summary>Pills eaten: pill id in decimal → number eaten.</summary>
    public Dictionary<string, int> 服丹字典 = [];

    public int 面板攻击 { get; set; }
    public int 面板防御 { get; set; }
    public int 面板血量 { get; set; }
    public int 面板内力 { get; set; }
    public int 面板暴击 { get; set; }
    public int 面板防暴 { get; set; }
    public int 面板命中 { get; set; }
    public int 面板闪避 { get; set; }
    public int 面板格挡 { get; set; }
    public int 面板破招 { get; set; }
    public int 破招 { get; set; }
    public int 躲闪 { get; set; }
    public int 暴击 { get; set; }
    public int 格挡 { get; set; }
    public int 命中 { get; set; }
    public int 防暴 { get; set; }

    /// <summary>Activation state of the seven bond slots.</summary>
    public int[] 缘分激活 = new int[7];

    /// <summary>When true the bonds read is skipped for this disciple.</summary>
    public bool 获取过缘分激活情况;

    public int 已经激活大经脉num { get; set; }
    public int 已经激活小经脉num { get; set; }
    public int 当前已经激活穴位num { get; set; }
    public int 经脉加攻 { get; set; }
    public int 经脉加防 { get; set; }
    public int 经脉加血 { get; set; }
    public int 经脉加内 { get; set; }
    public int 经脉加暴击 { get; set; }
    public int 经脉加防暴 { get; set; }
    public int 经脉加命中 { get; set; }
    public int 经脉加闪避 { get; set; }
    public int 经脉加格挡 { get; set; }
    public int 经脉加破招 { get; set; }

    // ---- derived ----

    public string 弟子名字_无颜色 => GameConfig.get弟子元Data(唯一ID).名字;

    public string 弟子名字
    {
        get
        {
            var 行 = GameConfig.get弟子元Data(唯一ID);
            return GameConfig.带颜色(行.名字, GameConfig.通过品质获取颜色参数(行.品质));
        }
    }

    /// <summary>Experience needed to pass the current level (infinite past the end of the level table).</summary>
    public float max经验 => GameConfig.弟子升级所需经验(唯一ID, 弟子等级, 成长缓存读取.弟子成长);

    public int 品质白字图 => (int)GameConfig.get弟子元Data(唯一ID).品质;

    public int 品质 => (int)GameConfig.get弟子元Data(唯一ID).品质;

    public string T闭关等级
    {
        get => 闭关等级.ToString(CultureInfo.InvariantCulture) + "重";
        set { }
    }

    public string T所需闭关卷轴 => 唯一ID == 1025
        ? "0"
        : 闭关等级转闭关卷轴数[Math.Clamp(闭关等级, 0, 闭关等级转闭关卷轴数.Length - 1)].ToString(CultureInfo.InvariantCulture);

    public int 天赋武功ID
    {
        get => GameConfig.get弟子基础成长Data(唯一ID, 成长缓存读取.弟子成长).天赋武功id;
        set { }
    }

    public string T天赋武功
    {
        get => 天赋武功ID is var id and > 0 && 武功Config.查看元数据(id) is { } 行 ? 行.武功名字 : "";
        set { }
    }

    /// <summary>An active talent art's reach in brackets ("(单体)"); empty for any other kind of art.</summary>
    public string T天赋武功类别
    {
        get => 天赋武功ID is var id and > 0 && 武功Config.查看元数据(id) is { 武功类别: (int)武功Config.武功类别.主动仙法 } 行
            ? "(" + ((武功Config.武功范围)行.武功范围 is var r && Enum.IsDefined(r) ? r.ToString() : 武功Config.武功范围.无.ToString()) + ")"
            : "";
        set { }
    }

    // What the eaten pills add, each summed over one group of the pill table: dose count × amount per dose.
    public int 服丹血量 => 服丹(丹药元数据C.血量丹药字典, null);

    public int 服丹攻击 => 服丹(丹药元数据C.攻击丹药字典, null);

    public int 服丹防御 => 服丹(丹药元数据C.防御丹药字典, null);

    public int 服丹内力 => 服丹(丹药元数据C.内力丹药字典, null);

    public int 服丹破招 => 服丹(丹药元数据C.二级丹药字典, 属性类型.破招);

    public int 服丹躲闪 => 服丹(丹药元数据C.二级丹药字典, 属性类型.躲闪);

    public int 服丹暴击 => 服丹(丹药元数据C.二级丹药字典, 属性类型.暴击);

    public int 服丹格挡 => 服丹(丹药元数据C.二级丹药字典, 属性类型.格挡);

    public int 服丹命中 => 服丹(丹药元数据C.二级丹药字典, 属性类型.命中);

    public int 服丹防暴 => 服丹(丹药元数据C.二级丹药字典, 属性类型.防暴);

    private int 服丹(Dictionary<string, 丹药元数据> 组, 属性类型? 只算)
    {
        long 和 = 0;
        foreach (var (id, 数) in 服丹字典)
        {
            if (组.TryGetValue(id, out var 丹) && (只算 is null || 丹.属性类型_ == 只算))
            {
                和 += (long)丹.功能数值 * 数;
            }
        }

        return (int)Math.Clamp(和, int.MinValue, int.MaxValue);
    }

    public 上阵情况 上阵情况 => 阵容数据.instance.获取弟子阵容位置(唯一ID) != -1 ? 上阵情况.已上阵 : 上阵情况.未上阵;

    public string T上阵情况 => 上阵情况 == 上阵情况.已上阵 ? "上阵中" : "";

    public string 当前已经激活小经脉名称 =>
        已经激活小经脉num >= 0 && 已经激活小经脉num < 小经脉名称.Length ? 小经脉名称[已经激活小经脉num] : "未知脉";

    public string 已经激活穴位名 => 当前已经激活穴位num == 0 ? "" : 穴位名(当前已经激活穴位num);

    public string 下个激活的穴位名 => 当前已经激活穴位num >= 30 ? "" : 穴位名(当前已经激活穴位num + 1);

    public string 上个激活的穴位名 => 当前已经激活穴位num < 2 ? "" : 穴位名(当前已经激活穴位num - 1);

    /// <summary>Writes the ten panel values in panel order (attack, defence, health, inner, critical, critical
    /// resistance, hit, dodge, block, counter-move).</summary>
    public void 设置面板值(IReadOnlyList<int> 值)
    {
        面板攻击 = 值[0];
        面板防御 = 值[1];
        面板血量 = 值[2];
        面板内力 = 值[3];
        面板暴击 = 值[4];
        面板防暴 = 值[5];
        面板命中 = 值[6];
        面板闪避 = 值[7];
        面板格挡 = 值[8];
        面板破招 = 值[9];
    }

    private string 穴位名(int p) =>
        经脉config.经脉配置字典.GetValueOrDefault((已经激活小经脉num + 1).ToString(CultureInfo.InvariantCulture) + "_" + p.ToString(CultureInfo.InvariantCulture), "");
}
