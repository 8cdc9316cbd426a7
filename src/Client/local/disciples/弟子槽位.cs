/*
 * Keeps what each disciple carries as unique ids, with -1 for an empty place, and two scratch
 * lists: laid tendon items and chosen training pairs. Equipment methods ask 种类 for the item's kind
 * and go on to the weapon, clothing or ornament field. Slot writes do nothing for a disciple 找
 * does not find, and call 改动 after a change. The scratch lists change without that call. Pill
 * questions are passed on to 本地丹药.
 */
using Client.Local.Arts;
using Client.Local.Equipment;
using Client.Local.Shop;

namespace Client.Local.Disciples;

/// <summary>What a disciple carries (three art places, three equipment slots) and the scratch lists the tendon and
/// automatic-training pages lay out before acting.</summary>
public sealed partial class 弟子Model
{
    // ---- art places ----

    public bool 判断弟子武功槽位是否装备(int index武功槽位, int id弟子) =>
        找(id弟子) is { } d && index武功槽位 is >= 0 and < 3 && d.武功槽位id[index武功槽位] != -1;

    /// <summary>
    /// An unknown disciple or an index outside 0 to 2 changes nothing. Other disciples are not
    /// looked at, so an art held elsewhere must first be released with 判断武功是否装备弟子并解绑.
    /// </summary>
    public void set弟子武功槽位(int index武功槽位, int id弟子, int 武功唯一ID)
    {
        if (找(id弟子) is { } d && index武功槽位 is >= 0 and < 3)
        {
            d.武功槽位id[index武功槽位] = 武功唯一ID;
            改动();
        }
    }

    /// <summary>
    /// Empties the first place that holds the art and returns that disciple's id, or -1 when nobody
    /// holds it. Pass a real art id: -1 is the empty mark and would match a free place.
    /// </summary>
    public int 判断武功是否装备弟子并解绑(int 武功唯一ID)
    {
        foreach (var d in 弟子List)
        {
            for (var i = 0; i < d.武功槽位id.Length; i++)
            {
                if (d.武功槽位id[i] == 武功唯一ID)
                {
                    d.武功槽位id[i] = -1;
                    改动();
                    return d.id;
                }
            }
        }

        return -1;
    }

    // ---- equipment slots ----

    private static 装备品种 种类(int 装备唯一ID) => 装备管理器.instance.根据唯一ID返回装备(装备唯一ID).主属性;

    /// <summary>
    /// Tells whether the slot for this item's kind is filled, not whether this very item is worn:
    /// asked about one weapon while the disciple wears another, it gives true.
    /// </summary>
    public bool 判断该弟子是否穿戴装备(int 装备唯一ID, int 弟子id)
    {
        switch (种类(装备唯一ID))
        {
            case 装备品种.武器: return 是否穿戴武器(弟子id);
            case 装备品种.衣服: return 是否穿戴衣服(弟子id);
            case 装备品种.饰品: return 是否穿戴饰品(弟子id);
            default:
                Log.Error("出现错误请查看");
                return false;
        }
    }

    /// <summary>
    /// A disciple not found fails the pattern too, so the answer is false rather than an error.
    /// </summary>
    public bool 是否穿戴武器(int 弟子id) => 找(弟子id) is { 武器唯一ID: not -1 };

    public bool 是否穿戴衣服(int 弟子id) => 找(弟子id) is { 衣服唯一ID: not -1 };

    public bool 是否穿戴饰品(int 弟子id) => 找(弟子id) is { 饰品唯一ID: not -1 };

    /// <summary>
    /// The item only selects the slot; the result is the id of whatever is worn there, or -1 for an
    /// empty slot or an unknown disciple.
    /// </summary>
    public int 返回当前弟子穿戴装备的唯一ID(int 装备唯一ID, int 弟子id)
    {
        switch (种类(装备唯一ID))
        {
            case 装备品种.武器: return get穿戴武器唯一ID(弟子id);
            case 装备品种.衣服: return get穿戴衣服唯一ID(弟子id);
            case 装备品种.饰品: return get穿戴饰品唯一ID(弟子id);
            default:
                Log.Error("出现错误请查看");
                return -1;
        }
    }

    public int get穿戴武器唯一ID(int 弟子id) => 找(弟子id)?.武器唯一ID ?? -1;

    public int get穿戴衣服唯一ID(int 弟子id) => 找(弟子id)?.衣服唯一ID ?? -1;

    public int get穿戴饰品唯一ID(int 弟子id) => 找(弟子id)?.饰品唯一ID ?? -1;

    /// <summary>
    /// Overwrites the slot's old id without returning it, so a caller that needs the replaced item
    /// must read it first. Other kinds are ignored.
    /// </summary>
    public void 根据装备唯一ID装备弟子(int 装备唯一ID, int 弟子id)
    {
        switch (种类(装备唯一ID))
        {
            case 装备品种.武器: 改变武器穿戴id(装备唯一ID, 弟子id); break;
            case 装备品种.衣服: 改变衣服穿戴id(装备唯一ID, 弟子id); break;
            case 装备品种.饰品: 改变饰品穿戴id(装备唯一ID, 弟子id); break;
        }
    }

    public void 改变武器穿戴id(int 装备唯一ID, int 弟子id) => 改(弟子id, d => d.武器唯一ID = 装备唯一ID);

    public void 改变衣服穿戴id(int 装备唯一ID, int 弟子id) => 改(弟子id, d => d.衣服唯一ID = 装备唯一ID);

    public void 改变饰品穿戴id(int 装备唯一ID, int 弟子id) => 改(弟子id, d => d.饰品唯一ID = 装备唯一ID);

    /// <summary>
    /// The shared path of the three slot setters: 改动 comes after the action, so it sees the new
    /// value.
    /// </summary>
    private void 改(int id, Action<弟子Data> 动作)
    {
        if (找(id) is { } d)
        {
            动作(d);
            改动();
        }
    }

    /// <summary>
    /// Releases the item from its first wearer and returns that disciple's id, or -1 if nobody
    /// wears it. As with arts, -1 must not be passed, since it would match an empty slot.
    /// </summary>
    public int 判断装备是否装备弟子并解绑(int 装备唯一ID)
    {
        foreach (var d in 弟子List)
        {
            if (d.武器唯一ID == 装备唯一ID)
            {
                d.武器唯一ID = -1;
            }
            else if (d.衣服唯一ID == 装备唯一ID)
            {
                d.衣服唯一ID = -1;
            }
            else if (d.饰品唯一ID == 装备唯一ID)
            {
                d.饰品唯一ID = -1;
            }
            else
            {
                // Passes over disciples who do not wear the item, so 改动 and the return below are
                // reached only after a slot was emptied.
                continue;
            }

            改动();
            return d.id;
        }

        return -1;
    }

    // ---- tendon items laid on the page ----

    public void Clear易筋添加道具() => 易筋添加道具.Clear();

    /// <summary>
    /// Keeps one entry per item id: laying 2 and then 3 of an item gives one entry of 5. The value
    /// per item is looked up only for a new entry.
    /// </summary>
    public void Add易筋添加道具(int id道具, int num)
    {
        var i = 易筋添加道具.FindIndex(x => x.id道具 == id道具);
        if (i >= 0)
        {
            var e = 易筋添加道具[i];
            e.总数量 += num;
            // Stores the changed entry back, which the list needs if the entry type is a struct.
            易筋添加道具[i] = e;
            return;
        }

        易筋添加道具.Add(new 易筋提升data { id道具 = id道具, 提升数值 = 易筋Config.get易筋提升data(id道具).提升数值, 总数量 = num });
    }

    public void del易筋添加道具(int id道具, int num)
    {
        var i = 易筋添加道具.FindIndex(x => x.id道具 == id道具);
        if (i < 0)
        {
            return;
        }

        var e = 易筋添加道具[i];
        e.总数量 -= num;
        // Taking away more than is laid drops the entry instead of leaving a negative count: 3
        // less 5 removes it.
        if (e.总数量 <= 0)
        {
            易筋添加道具.RemoveAt(i);
        }
        else
        {
            易筋添加道具[i] = e;
        }
    }

    /// <summary>
    /// Sums count times value: 3 items worth 10 and 2 worth 50 give 130, and an empty list gives 0.
    /// </summary>
    public int get易筋道具经验加成() => 易筋添加道具.Sum(x => x.总数量 * x.提升数值);

    /// <summary>
    /// Returns the type's default value when the item is not laid.
    /// </summary>
    public 易筋提升data getId易筋添加某道具(int id道具) => 易筋添加道具.Find(x => x.id道具 == id道具);

    /// <summary>
    /// Hands out the list itself, so changes by the caller show up here.
    /// </summary>
    public List<易筋提升data> get易筋添加道具() => 易筋添加道具;

    /// <summary>Takes the laid tendon items out of the item stock and counts them in the disciple's totals.</summary>
    public void 易筋使用道具(int id弟子 = -1)
    {
        // Stock is taken whether or not the disciple is found; id弟子 matters only for the count
        // below. The laid list is not emptied, so call Clear易筋添加道具 before the next use.
        foreach (var x in 易筋添加道具.Where(x => x.总数量 > 0))
        {
            本地道具库存.instance.用(x.id道具, x.总数量);
            // Only this one item is counted in the disciple's totals.
            if (x.id道具 == 道具名录.易筋锻骨丸id && 找(id弟子) is { } d)
            {
                d.消耗.num_易筋锻骨丸 += x.总数量;
            }
        }
    }

    // ---- automatic-training pairs ----

    public List<培养data> 返回培养属性数据() => 培养属性List;

    /// <summary>
    /// Adds without looking for a duplicate; 返回是否有当前属性 answers that beforehand.
    /// </summary>
    public void add当前属性(培养data data) => 培养属性List.Add(data);

    public bool 返回是否有当前属性(培养data data) => 培养属性List.Exists(x => 同对(x, data));

    /// <summary>
    /// Removes only the first equal pair, and does nothing if there is none.
    /// </summary>
    public void 自动培养清除当前属性(培养data data)
    {
        var i = 培养属性List.FindIndex(x => 同对(x, data));
        if (i >= 0)
        {
            培养属性List.RemoveAt(i);
        }
    }

    public void clear培养属性数据() => 培养属性List.Clear();

    /// <summary>True when no chosen pair has anything left to take (every taken stat is below 1).</summary>
    public bool 判断当前是否培养完成(int id弟子) => 培养属性List.TrueForAll(x => 根据培养num返回弟子攻防血内(id弟子, x.减少属性) < 1);

    /// <summary>
    /// Both stats must agree in their roles: raising 1 while lowering 2 is not the same pair as
    /// raising 2 while lowering 1.
    /// </summary>
    private static bool 同对(培养data a, 培养data b) => a.增加属性 == b.增加属性 && a.减少属性 == b.减少属性;

    // ---- pill records: kept by the local pills ----

    public static int 根据丹药id返回服用数量(int id弟子, int id丹药) => 本地丹药.instance.已服(id弟子, id丹药);

    public static int 根据丹药id返回服用上限(int id弟子, int id丹药) => 本地丹药.instance.上限(id弟子, id丹药);

    public static string 根据丹药id返回服用列表显示(int id弟子, int id丹药) => 本地丹药.instance.服用显示(id弟子, id丹药);

    /// <summary>
    /// Reaching the limit already counts: 5 taken of 5 gives true, 4 of 5 gives false.
    /// </summary>
    public static bool 丹药是否超过上限(int id弟子, int id丹药) => 本地丹药.instance.已服(id弟子, id丹药) >= 本地丹药.instance.上限(id弟子, id丹药);

    public static void 服用记录丹药(int id弟子, int id丹药) => 本地丹药.instance.服用(id弟子, id丹药);
}
