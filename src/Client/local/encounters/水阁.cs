using Client.Arts;
using Client.Local.Save;
using Client.Local.Shop;
using Client.Player;

namespace Client.Local.Encounters;

/// <summary>The water pavilion's exchange pool: fifteen secret manuals; a selection is a few of them, shuffled.</summary>
public sealed class 水阁Model
{
    public static readonly 水阁Model instance = new();

    public static readonly int[] all所有水阁兑换物 =
        [.. Enumerable.Range(1070000, 5), .. Enumerable.Range(1070010, 5), .. Enumerable.Range(1070020, 5)];

    /// <summary><paramref name="num"/> different manuals of the pool in random order.</summary>
    public static int[] 随机水阁兑换列表(int num) => Tool处理Dic工具.SortRandom((int[])all所有水阁兑换物.Clone())[..Math.Clamp(num, 0, all所有水阁兑换物.Length)];

    /// <summary>The exchange has no rows: nothing completes an exchange.</summary>
    public List<ScrollData> 返回水阁列表List() => [];
}

/// <summary>
/// The water pavilion's rules: the selection of three manuals, due for a new draw 30 s after the last; the boxes'
/// prices (0, 25, 100 ingots) and the count of the day, reset when 24 hours or more lie between two day checks.
/// The count, the times and the selection are part of the local save.
/// </summary>
public sealed class 水阁管理器 : 场景存储<水阁管理器>
{
    public const int 选取数 = 3;
    public const float 刷新时间 = 30;
    public const int 秘诀匣购买Max = 3;

    public static readonly int[] 秘诀匣需要元宝数 = [0, 25, 100];

    public DateTime 打开水阁时间 = DateTime.MinValue;
    public DateTime 记录刷新时间 = new(2023, 1, 1);
    public DateTime 保存下次刷新时间 = new DateTime(2023, 1, 1).AddSeconds(刷新时间);
    public int 今日秘诀匣购买次数;
    public int[] 当前兑换列表 = [];

    /// <summary>Which manuals of the selection were exchanged (one page each, once a selection).</summary>
    public bool[] 已兑换 = new bool[选取数];

    /// <summary>The pavilion's tokens, the box and the refresh token of the legacy catalogue.</summary>
    public const int 水阁令id = 1060051, 水阁刷新令id = 1060052, 水阁秘诀匣id = 1060053;

    private static DateTime 现在 => 设备时钟.现在;

    public bool 判断现在时间是否大于下次刷新时间() => 现在 >= 保存下次刷新时间;

    public void 记录刷新时间和下次刷新时间()
    {
        记录刷新时间 = 现在;
        保存下次刷新时间 = 现在.AddSeconds(刷新时间);
        本地存档.标记改动();
    }

    /// <summary>A new selection when one is due (or none is held).</summary>
    public void 刷新兑换列表()
    {
        if (当前兑换列表.Length == 选取数 && !判断现在时间是否大于下次刷新时间())
        {
            return;
        }

        当前兑换列表 = 水阁Model.随机水阁兑换列表(选取数);
        已兑换 = new bool[选取数];
        记录刷新时间和下次刷新时间();
    }

    public static string 返回当前拥有水阁令显示() => "水阁令:" + 本地道具库存.instance.数量(水阁令id).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string 返回当前拥有水阁刷新令显示() => "水阁刷新令:" + 本地道具库存.instance.数量(水阁刷新令id).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public bool 是否已兑换(int i) => i >= 0 && i < 已兑换.Length && 已兑换[i];

    /// <summary>Whether the tokens held pay for manual i of the selection (and it was not exchanged yet).</summary>
    public bool 返回当前水阁令是否足够兑换(int i) =>
        i >= 0 && i < 当前兑换列表.Length && !是否已兑换(i)
        && 本地道具库存.instance.数量(水阁令id) >= Rules.Arts.秘诀Config.Get秘诀data(当前兑换列表[i]).兑换残本水阁令数量;

    /// <summary>
    /// Exchanges manual i of the selection: its tokens from the item stock for one page of the manual, once a
    /// selection (as a slot of the online pavilion turns to "exchanged"). The toast text of the outcome.
    /// </summary>
    public string 兑换(int i)
    {
        if (i < 0 || i >= 当前兑换列表.Length)
        {
            return string.Empty;
        }

        if (是否已兑换(i))
        {
            return "已兑换";
        }

        var d = Rules.Arts.秘诀Config.Get秘诀data(当前兑换列表[i]);
        if (!返回当前水阁令是否足够兑换(i) || !本地道具库存.instance.用(水阁令id, d.兑换残本水阁令数量))
        {
            return "水阁令不足";
        }

        已兑换[i] = true;
        秘诀管理器.instance.add秘诀残页(d.id, 1);
        本地存档.标记改动();
        return "获得" + d.name残本 + "×1";
    }

    /// <summary>
    /// Buys the day's next box for its price (0, 25, 100 ingots), into the item stock as the online pavilion puts it
    /// into the bag; the bag opens it into one manual page. The toast text of the outcome.
    /// </summary>
    public string 购买秘诀匣(int num)
    {
        if (返回当日已达购买上限())
        {
            return "超过购买上限";
        }

        if (!资源管理器.instance.消耗元宝(秘诀匣需要元宝数[今日秘诀匣购买次数]))
        {
            return "灵石不足";
        }

        今日秘诀匣购买次数 += 1;
        本地道具库存.instance.加(水阁秘诀匣id, 1);
        本地存档.标记改动();
        return "获得水阁秘诀匣×1";
    }

    public bool 返回当日已达购买上限() => 今日秘诀匣购买次数 >= 秘诀匣购买Max;

    public string 返回当前使用元宝显示() =>
        返回当日已达购买上限() ? "超过购买上限" : "需要灵石:" + 秘诀匣需要元宝数[Math.Max(0, 今日秘诀匣购买次数)].ToString(System.Globalization.CultureInfo.InvariantCulture);

    public string 返回当前购买次数显示() =>
        今日秘诀匣购买次数.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + 秘诀匣购买Max.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Whether the next box is affordable: a question only (no spending is recorded).</summary>
    public bool 判断元宝是否可购买() => !返回当日已达购买上限() && 资源管理器.instance.元宝 >= 秘诀匣需要元宝数[今日秘诀匣购买次数];

    public bool 返回当前是否可购买() => 判断元宝是否可购买();

    /// <summary>24 hours or more since the last check start the count again.</summary>
    public void 判断是否过了一天()
    {
        if ((现在 - 打开水阁时间).TotalHours >= 24 && 今日秘诀匣购买次数 != 0)
        {
            今日秘诀匣购买次数 = 0;
        }

        打开水阁时间 = 现在;
        本地存档.标记改动();
    }
}

/// <summary>The pavilion's count, times and selection in the local save.</summary>
[本地存档分区]
internal sealed class 水阁存档分区 : 本地存档分区<水阁存档分区.记录>
{
    public sealed class 记录
    {
        public DateTime 打开水阁时间, 记录刷新时间, 保存下次刷新时间;
        public int 今日秘诀匣购买次数;
        public int[]? 当前兑换列表;
        public bool[]? 已兑换;
    }

    public override string 名字 => "水阁";

    public override 记录 取() => new()
    {
        打开水阁时间 = 水阁管理器.instance.打开水阁时间,
        记录刷新时间 = 水阁管理器.instance.记录刷新时间,
        保存下次刷新时间 = 水阁管理器.instance.保存下次刷新时间,
        今日秘诀匣购买次数 = 水阁管理器.instance.今日秘诀匣购买次数,
        当前兑换列表 = 水阁管理器.instance.当前兑换列表,
        已兑换 = 水阁管理器.instance.已兑换,
    };

    public override void 放回(记录 r)
    {
        水阁管理器.instance.打开水阁时间 = r.打开水阁时间;
        水阁管理器.instance.记录刷新时间 = r.记录刷新时间;
        水阁管理器.instance.保存下次刷新时间 = r.保存下次刷新时间;
        水阁管理器.instance.今日秘诀匣购买次数 = 桃谷六仙存档分区.夹("今日秘诀匣购买次数", r.今日秘诀匣购买次数, 水阁管理器.秘诀匣购买Max);
        var 列 = r.当前兑换列表 ??[];
        if (列.Length != 水阁管理器.选取数 || 列.Distinct().Count() != 列.Length || 列.Any(id => !水阁Model.all所有水阁兑换物.Contains(id)))
        {
            if (列.Length != 0)
            {
                Log.Warning("本地存档的水阁兑换列表无效, 重新选取");
            }

            列 = [];
        }

        水阁管理器.instance.当前兑换列表 = 列;
        水阁管理器.instance.已兑换 = 列.Length > 0 && r.已兑换 is { Length: 水阁管理器.选取数 } 换 ? [.. 换] : new bool[水阁管理器.选取数];
    }
}
