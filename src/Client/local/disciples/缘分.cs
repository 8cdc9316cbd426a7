using Client.Arts;
using Client.Local.Arts;
using Client.Local.Equipment;

namespace Client.Local.Disciples;

/// <summary>What activates a bond.</summary>
public enum 缘分解锁类型
{
    齐上阵 = 0,
    装备 = 1,
    武功 = 2,
}

/// <summary>The stat a bond raises.</summary>
public enum 缘分加成类型
{
    atk = 0,
    def = 1,
    hp = 2,
    neili = 3,
}

/// <summary>One bond record; a seated disciple owns its own copies with their own flags.</summary>
public sealed class 缘分data
{
    public int id;
    public string? name缘分;
    public string? 缘分描述;
    public bool 是否有缘分;
    public 缘分解锁类型 解锁类型;
    public 缘分加成类型 加成类型;
    public float 加成数值;
    public int[]? 上阵id;
    public int 二级id;
}

/// <summary>The seven bond definitions; every lookup builds a new record.</summary>
public static class 缘分Config
{
    // The fielded-together partners are the definition ids of the disciples their texts name (田伯光 1083, 仪琳 1074).
    public static 缘分data get缘分data(int id) => id switch
    {
        20000 => new() { id = id, name缘分 = "苦情身世", 缘分描述 = "与田伯光齐上阵,生命值提高22%", 解锁类型 = 缘分解锁类型.齐上阵, 加成类型 = 缘分加成类型.hp, 加成数值 = 0.22f, 上阵id = [1083] },
        20001 => new() { id = id, name缘分 = "命运使然", 缘分描述 = "与仪琳齐上阵,生命值提高22%", 解锁类型 = 缘分解锁类型.齐上阵, 加成类型 = 缘分加成类型.hp, 加成数值 = 0.22f, 上阵id = [1074] },
        20002 => new() { id = id, name缘分 = "杀气滔天", 缘分描述 = "装备绣花针,攻击提高26%", 解锁类型 = 缘分解锁类型.装备, 加成类型 = 缘分加成类型.atk, 加成数值 = 0.26f, 二级id = 1020000 },
        20003 => new() { id = id, name缘分 = "天煞孤星", 缘分描述 = "装备天孤符,防御提高20%", 解锁类型 = 缘分解锁类型.装备, 加成类型 = 缘分加成类型.def, 加成数值 = 0.20f, 二级id = 1040000 },
        20004 => new() { id = id, name缘分 = "锦衣玉食", 缘分描述 = "装备大漠披风,防御提高22%", 解锁类型 = 缘分解锁类型.装备, 加成类型 = 缘分加成类型.def, 加成数值 = 0.22f, 二级id = 1030000 },
        20005 => new() { id = id, name缘分 = "至阴之功", 缘分描述 = "装备至阴之掌,内力提高22%", 解锁类型 = 缘分解锁类型.武功, 加成类型 = 缘分加成类型.neili, 加成数值 = 0.22f, 二级id = 1050003 },
        20006 => new() { id = id, name缘分 = "烈火刀", 缘分描述 = "装备烈火刀,攻击提高18%", 解锁类型 = 缘分解锁类型.武功, 加成类型 = 缘分加成类型.atk, 加成数值 = 0.18f, 二级id = 1050002 },
        _ => new() { id = -1 },
    };
}

/// <summary>The bonds of the seated disciples: per disciple id, its own bond records with their flags.</summary>
public sealed class 缘分Model : 场景存储<缘分Model>
{
    /// <summary>The values as a new store starts with them.</summary>
    private sealed class 宿主存储
    {
        public readonly Dictionary<int, List<缘分data>> dic阵容缘分 = [];
    }

    private readonly 宿主存储 存 = new();

    public Dictionary<int, List<缘分data>> dic阵容缘分 => 存.dic阵容缘分;

    public void add缘分(int id弟子, int[] 缘分id) => dic阵容缘分[id弟子] = [.. 缘分id.Select(缘分Config.get缘分data)];

    public void RemoveAt缘分(int id弟子) => dic阵容缘分.Remove(id弟子);

    public void 判断齐上阵是否解锁()
    {
        foreach (var 列表 in dic阵容缘分.Values)
        {
            循环判断是否都满足齐上阵id(列表);
        }
    }

    public void 循环判断是否都满足齐上阵id(List<缘分data> datas)
    {
        foreach (var d in datas.Where(d => d.解锁类型 == 缘分解锁类型.齐上阵))
        {
            // A record without partners (an id without a definition) is never met.
            d.是否有缘分 = d.上阵id is { } 伴 && 判断是否都满足齐上阵id(伴);
        }
    }

    public bool 判断是否都满足齐上阵id(int[] 上阵id) => Array.TrueForAll(上阵id, dic阵容缘分.ContainsKey);

    public void 装备判断缘分是否解锁(int id弟子, 缘分解锁类型 解锁类型_)
    {
        if (!dic阵容缘分.TryGetValue(id弟子, out var 列表))
        {
            Log.Error("该弟子不在阵容里,跳出判断缘分");
            return;
        }

        var 候选 = 解锁类型_ switch
        {
            缘分解锁类型.武功 => 武功数据C.instance.返回已装备弟子的武功id(id弟子),
            缘分解锁类型.装备 => 装备管理器.instance.返回已装备弟子的装备(id弟子),
            _ => [],
        };
        foreach (var d in 列表.Where(d => d.解锁类型 == 解锁类型_))
        {
            // An art bond names the local art id; the worn art is kept under the table id it stands for.
            d.是否有缘分 = 候选.Contains(解锁类型_ == 缘分解锁类型.武功 ? 本地武功.表武功id(d.二级id) : d.二级id);
        }
    }

    public bool 返回是否满足缘分(int id弟子, int 缘分id) =>
        dic阵容缘分.TryGetValue(id弟子, out var 列表) && 列表.Find(d => d.id == 缘分id) is { 是否有缘分: true };

    public float 通过弟子id返回加成类型提升数值(int id弟子, 缘分加成类型 加成类型)
    {
        if (!dic阵容缘分.TryGetValue(id弟子, out var 列表))
        {
            return 0;
        }

        var 和 = 0f;
        foreach (var d in 列表)
        {
            if (d.加成类型 == 加成类型 && d.是否有缘分)
            {
                和 += d.加成数值;
            }
        }

        return 和;
    }

    public void 根据装备id和类型解锁缘分(int id弟子, int 装备id, 缘分解锁类型 解锁类型_) => 设(id弟子, 装备id, 解锁类型_, true);

    public void 根据装备id和类型解除缘分(int id弟子, int 装备id, 缘分解锁类型 解锁类型_) => 设(id弟子, 装备id, 解锁类型_, false);

    private void 设(int id弟子, int 装备id, 缘分解锁类型 类型, bool 值)
    {
        if (dic阵容缘分.TryGetValue(id弟子, out var 列表) && 列表.Find(d => d.解锁类型 == 类型 && d.二级id == 装备id) is { } d)
        {
            d.是否有缘分 = 值;
        }
    }
}
