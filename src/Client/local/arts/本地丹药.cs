using Client.Local.Disciples;
using Client.Local.Equipment;
using Client.Local.Save;
using Client.Local.Shop;

namespace Client.Local.Arts;

/// <summary>
/// The local pills a disciple takes from the item stock: 大还丹, 小还丹, 小金丹, 龙虎丹 (the legacy items 1060015 to
/// 1060018), each adding its catalogue amount to the disciple's pill gain of its stat and to that stat. The rule is
/// the online pill screen's: only a grade-甲 disciple takes pills, one held pill a dose, up to the pill's most doses
/// (大还丹 the disciple's 服用大还丹数max, 小还丹 its 服用小还丹数max, a recruit's 2 and 3 where the record carries none,
/// the other two 5, the online pills' usual most).
/// The doses are the local save's section "丹药".
/// </summary>
public sealed class 本地丹药 : 场景存储<本地丹药>
{
    public static readonly int[] 丹药id = [1060015, 1060016, 1060017, 1060018];

    /// <summary>The most doses of the pills that the disciple record carries no limit for.</summary>
    public const int 默认服用上限 = 5;

    /// <summary>A recruit's limits of 大还丹 and 小还丹, for a disciple whose record carries none (one drawn or searched).</summary>
    public const int 大还丹默认上限 = 2, 小还丹默认上限 = 3;

    /// <summary>The values as a new store starts with them.</summary>
    private sealed class 宿主存储
    {
        public readonly Dictionary<(int 弟子, int 丹药), int> 已服 = [];
    }

    private readonly 宿主存储 存 = new();

    public int 已服(int id弟子, int id丹药) => 存.已服.GetValueOrDefault((id弟子, id丹药));

    public int 上限(int id弟子, int id丹药)
    {
        var d = 弟子Model.instance.getId获取当前已有弟子(id弟子);
        return id丹药 switch
        {
            1060015 => d.服用大还丹数max > 0 ? d.服用大还丹数max : 大还丹默认上限,
            1060016 => d.服用小还丹数max > 0 ? d.服用小还丹数max : 小还丹默认上限,
            1060017 or 1060018 => 默认服用上限,
            _ => 0,
        };
    }

    /// <summary>The row's dose line: held, then taken of the most.</summary>
    public string 服用显示(int id弟子, int id丹药) =>
        "持有" + 数(本地道具库存.instance.数量(id丹药)) + "  已服" + 数(已服(id弟子, id丹药)) + "/" + 数(上限(id弟子, id丹药));

    /// <summary>The pills to list for a disciple: those held or already taken, in id order.</summary>
    public IEnumerable<int> 可列丹药(int id弟子) => 丹药id.Where(p => 本地道具库存.instance.数量(p) > 0 || 已服(id弟子, p) > 0);

    /// <summary>Why the disciple cannot take the pill now, or null.</summary>
    public string? 不能服用原因(int id弟子, int id丹药)
    {
        if (!弟子Model.instance.is拥有弟子(id弟子) || Array.IndexOf(丹药id, id丹药) < 0)
        {
            return string.Empty;
        }

        var d = 弟子Model.instance.getId获取当前已有弟子(id弟子);
        if (d.品质 != (int)弟子品质.甲)
        {
            return ((弟子品质)d.品质) + "弟子无法进行服丹!";
        }

        if (已服(id弟子, id丹药) >= 上限(id弟子, id丹药))
        {
            return "已达到服用上限";
        }

        return 本地道具库存.instance.数量(id丹药) < 1 ? "丹药数量不足" : null;
    }

    /// <summary>One dose: the pill from the stock, its amount onto the gain and the stat. False, changing nothing, when refused.</summary>
    public bool 服用(int id弟子, int id丹药)
    {
        if (不能服用原因(id弟子, id丹药) != null || !本地道具库存.instance.用(id丹药, 1))
        {
            return false;
        }

        var p = 物品Config.get大掌门道具Data(id丹药);
        var n = (int)p.丹药加成数值;
        var d = 弟子Model.instance.getId获取当前已有弟子(id弟子);
        switch (p.丹药加成类型)
        {
            case 丹药加成类型.atk: d.丹药atk += n; 弟子Model.instance.add弟子属性(id弟子, 增加属性枚举.ATK, n); break;
            case 丹药加成类型.def: d.丹药def += n; 弟子Model.instance.add弟子属性(id弟子, 增加属性枚举.Def, n); break;
            case 丹药加成类型.hp: d.丹药hp += n; 弟子Model.instance.add弟子属性(id弟子, 增加属性枚举.Hp, n); break;
            case 丹药加成类型.neiLi: d.丹药neili += n; 弟子Model.instance.add弟子属性(id弟子, 增加属性枚举.NeiLi, n); break;
        }

        存.已服[(id弟子, id丹药)] = 已服(id弟子, id丹药) + 1;
        弟子Model.instance.记录弟子消耗记录(id弟子, id丹药 switch { 1060015 => 消耗枚举.大还丹, 1060016 => 消耗枚举.小还丹, _ => 消耗枚举.无 }, 1);
        本地存档.标记改动();
        return true;
    }

    private static string 数(int n) => n.ToString(CultureInfo.InvariantCulture);

    public sealed class 记录
    {
        public int 弟子, 丹药, 已服;
    }

    /// <summary>The doses of each disciple (the pill gains and stats they gave are kept with the disciple itself).</summary>
    [本地存档分区]
    private sealed class 存档 : 本地存档分区<List<记录>>
    {
        public override string 名字 => "丹药";

        public override List<记录> 取() => instance.存.已服.Select(kv => new 记录 { 弟子 = kv.Key.弟子, 丹药 = kv.Key.丹药, 已服 = kv.Value }).ToList();

        public override void 放回(List<记录> 记录)
        {
            instance.存.已服.Clear();
            foreach (var r in 记录 ?? [])
            {
                if (!弟子Model.instance.is拥有弟子(r.弟子) || Array.IndexOf(丹药id, r.丹药) < 0 || r.已服 <= 0 || instance.存.已服.ContainsKey((r.弟子, r.丹药)))
                {
                    Log.Warning($"本地存档 丹药: {r.弟子}/{r.丹药} ({r.已服}) 越界, 丢弃");
                    continue;
                }

                instance.存.已服[(r.弟子, r.丹药)] = Math.Min(r.已服, instance.上限(r.弟子, r.丹药));
            }
        }
    }
}
