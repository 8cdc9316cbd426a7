using Client.Local.Save;

namespace Client.Local.Shop;

/// <summary>
/// The items local play holds, as counts by legacy item id: what the shop sells goes here, and the bag page lists
/// it by category. Kept in the local save's section "道具".
/// </summary>
public sealed class 本地道具库存 : 场景存储<本地道具库存>
{
    private readonly SortedDictionary<int, int> _数量 = [];

    public IReadOnlyDictionary<int, int> 全部 => _数量;

    public int 数量(int id) => _数量.GetValueOrDefault(id);

    /// <summary>Adds n of an item the catalogue knows; false, changing nothing, for an unknown id or n ≤ 0.</summary>
    public bool 加(int id, int n)
    {
        if (n <= 0 || !道具名录.有(id))
        {
            Log.Warning($"本地道具库存: 不能加入 {id} × {n}");
            return false;
        }

        _数量[id] = (int)Math.Min((long)数量(id) + n, int.MaxValue);
        本地存档.标记改动();
        return true;
    }

    /// <summary>Takes n of an item; false, changing nothing, when fewer are held or n ≤ 0. A count spent to 0 leaves the stock.</summary>
    public bool 用(int id, int n)
    {
        var 有 = 数量(id);
        if (n <= 0 || 有 < n)
        {
            return false;
        }

        if (有 == n)
        {
            _数量.Remove(id);
        }
        else
        {
            _数量[id] = 有 - n;
        }

        本地存档.标记改动();
        return true;
    }

    /// <summary>The save's section: unknown ids and counts below 1 are dropped and logged.</summary>
    [本地存档分区]
    private sealed class 存档 : 本地存档分区<Dictionary<int, int>>
    {
        public override string 名字 => "道具";

        public override Dictionary<int, int> 取() => new(instance._数量);

        public override void 放回(Dictionary<int, int> 记录)
        {
            var 表 = instance._数量;
            表.Clear();
            foreach (var (id, n) in 记录)
            {
                if (n <= 0 || !道具名录.有(id))
                {
                    Log.Warning($"本地存档 道具: {id} ({n}) 越界, 丢弃");
                    continue;
                }

                表[id] = n;
            }
        }
    }
}
