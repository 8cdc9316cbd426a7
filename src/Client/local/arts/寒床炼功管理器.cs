using Client.Local.Save;
using Client.Local.Shop;
using Client.Player;

namespace Client.Local.Arts;

/// <summary>
/// The cold-bed training rules: three runs a calendar day of the device clock; a run starts with a free refine of
/// 8 power, up to three paid refines (50, 80, 120 灵石) multiply it by 2, 3 or 1.5, and collecting adds it to the
/// player's power. The state is the local save's ("修炼").
/// </summary>
public sealed class 寒床炼功管理器 : 场景存储<寒床炼功管理器>
{
    /// <summary>The values as a new store starts with them.</summary>
    private sealed class 宿主存储
    {
        public int 今日炼功机会;
        public DateTime 上次炼功时间 = DateTime.MinValue;
        public int 当前炼功次数;
        public int 当前炼功功力;
        public float 当前翻倍倍数;
        public bool 上次是否翻三倍;
        public Func<int, int, int> 随机 = 普通随机.范围;
    }

    private readonly 宿主存储 存 = new();

    public int 今日炼功机会 { get => 存.今日炼功机会; set => 存.今日炼功机会 = value; }
    public const int 每日炼功机会上限 = 3;
    public DateTime 上次炼功时间 { get => 存.上次炼功时间; set => 存.上次炼功时间 = value; }
    public const int 初次炼功功力 = 8;
    public static readonly IReadOnlyList<int> 收费炼功费用 = [50, 80, 120];
    public int 当前炼功次数 { get => 存.当前炼功次数; set => 存.当前炼功次数 = value; }
    public const int 每日炼功次数上限 = 4;
    public int 当前炼功功力 { get => 存.当前炼功功力; set => 存.当前炼功功力 = value; }
    public float 当前翻倍倍数 { get => 存.当前翻倍倍数; set => 存.当前翻倍倍数 = value; }
    public bool 上次是否翻三倍 { get => 存.上次是否翻三倍; set => 存.上次是否翻三倍 = value; }

    /// <summary>The rolls: a whole number from min up to but not including max (tests script it).</summary>
    public Func<int, int, int> 随机 { get => 存.随机; set => 存.随机 = value; }

    /// <summary>A calendar day later than the day's count started: the count starts again.</summary>
    public void 判断当天是否重置炼功机会()
    {
        var 现在 = 设备时钟.现在;
        if (时间管理脚本.DateDiff(上次炼功时间, 现在) > 0)
        {
            今日炼功机会 = 0;
            上次炼功时间 = 现在;
            本地存档.标记改动();
        }
    }

    public string 当日炼功次数显示() => "炼功次数:" + 整(今日炼功机会) + "/" + 整(每日炼功机会上限);

    /// <summary>Whether a further refine is possible in this run (a run holds four refines at most).</summary>
    public bool 可再炼 => 当前炼功次数 < 每日炼功次数上限;

    /// <summary>The price of the next refine; 0 for a run's free first one and after the fourth.</summary>
    public int 下次价格 => 当前炼功次数 is > 0 and < 每日炼功次数上限 ? 收费炼功费用[当前炼功次数 - 1] : 0;

    public string 返回花费显示() => 当前炼功次数 is > 0 and < 每日炼功次数上限 ? "需灵石:" + 整(下次价格) : string.Empty;

    public string 刷新翻倍倍数() => 当前炼功次数 > 0 ? "功力翻" + 倍数文本(当前翻倍倍数) + "倍" : string.Empty;

    /// <summary>A roll of 0–99: below 70 doubles (triples right after a triple of the 70–89 band), 70–89 triples, 90 and up × 1.5.</summary>
    public void 计算当前炼功翻倍()
    {
        var r = 随机(0, 100);
        if (r < 70)
        {
            当前翻倍倍数 = 上次是否翻三倍 ? 3 : 2;
            上次是否翻三倍 = false;
        }
        else if (r < 90)
        {
            当前翻倍倍数 = 3;
            上次是否翻三倍 = true;
        }
        else
        {
            当前翻倍倍数 = 1.5f;
        }
    }

    /// <summary>Why a refine cannot start now, or null.</summary>
    public string? 不能炼功原因()
    {
        if (今日炼功机会 >= 每日炼功机会上限 && 本地道具库存.instance.数量(道具名录.闭关卷轴id) == 0)
        {
            return "今日炼功次数已经用完";
        }

        if (当前炼功次数 > 0 && 资源管理器.instance.元宝 < 下次价格)
        {
            return "灵石不足";
        }

        return null;
    }

    /// <summary>
    /// Finishes a refine after its wait (the roll was made when it started): the free one sets the run's 8, a paid
    /// one is charged and multiplies. Null when the charge was refused (nothing changes), else the toast.
    /// </summary>
    public string? 完成炼功(bool 收费)
    {
        if (!可再炼)
        {
            return null;
        }

        if (收费)
        {
            if (!资源管理器.instance.消耗元宝(下次价格))
            {
                return null;
            }

            当前炼功次数++;
            当前炼功功力 = (int)(当前翻倍倍数 * 当前炼功功力);
            本地存档.标记改动();
            return "炼功成功,功力翻" + 倍数文本(当前翻倍倍数) + "倍";
        }

        上次是否翻三倍 = false;
        当前炼功功力 = 初次炼功功力;
        当前炼功次数++;
        上次炼功时间 = 设备时钟.现在;
        本地存档.标记改动();
        return "炼功成功";
    }

    /// <summary>Adds the run's power to the player's and uses one of the day's runs (a seclusion scroll once they are used).</summary>
    public void 收功()
    {
        资源管理器.instance.add功力(当前炼功功力);
        当前炼功功力 = 0;
        当前炼功次数 = 0;
        if (今日炼功机会 < 每日炼功机会上限 || !本地道具库存.instance.用(道具名录.闭关卷轴id, 1))
        {
            今日炼功机会 = Math.Min(今日炼功机会 + 1, 每日炼功机会上限);
        }

        本地存档.标记改动();
        判断当天是否重置炼功机会();
    }

    public static string 倍数文本(float f) => f.ToString(CultureInfo.InvariantCulture);

    private static string 整(int n) => n.ToString(CultureInfo.InvariantCulture);

}
