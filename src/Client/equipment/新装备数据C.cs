using Client.Player;
using Protocol.Disciples;
using Protocol.Equipment;
using Rules.Tables;

namespace Client.Equipment;

/// <summary>
/// The client's copy of the player's server-side equipment: every owned piece, the fragments, the definitions
/// ever obtained and the batch-smelting selection. All values come from server replies; the store never invents
/// a piece. It serves the list sources 1001 (all pieces), 1002 (fragment kinds), 1003 to 1005 (weapons, clothes,
/// accessories).
/// </summary>
public sealed class 新装备数据C : 场景存储<新装备数据C>
{
    /// <summary>The owned list must be read again before the next count query.</summary>
    public bool 需要重新读取装备list { get; set; }

    public List<装备newData> 拥有装备List { get; set; } = [];

    public List<long> 批量熔炼id { get; set; } = [];

    public List<装备碎片newdata> 拥有装备碎片list { get; set; } = [];

    public List<装备newData> 拥有武器list_ { get; set; } = [];
    public List<装备newData> 拥有衣服list_ { get; set; } = [];
    public List<装备newData> 拥有饰品list_ { get; set; } = [];

    /// <summary>Equipment definition ids ever obtained, in decimal.</summary>
    public List<string> 已获得装备列表 { get; set; } = [];

    /// <summary>Today's one-click smelting count, from the resource reply.</summary>
    public int 今日一键熔炼次数 { get; set; }

    /// <summary>Set by every list read and removal; the per-kind views are rebuilt while it is set.</summary>
    public bool 数据已脏 { get; set; }

    public int 装备合成数量 { get; set; } = 30;

    public int 当前合成id { get; set; }

    private List<装备newData>? _视图来源;
    private int _视图计数;

    // ---- the owned list ----

    /// <summary>Reads the owned list from <paramref name="读取序号"/> to its last page (148, one request per page).</summary>
    public bool 向服务器读取装备列表(int 读取序号) =>
        装备列表返回处理(请求通道.提交(id => 装备列表请求.请求(id, 读取序号)), 读取序号);

    /// <summary>
    /// Takes the reply to the page at <paramref name="读取序号"/> and reads the later pages in a loop. The pages
    /// are gathered first and applied only when every page arrived: a failed page, a next index that does not
    /// advance or too many pages fail the whole read with "读取装备失败" and leave the list as it was. From index 0
    /// the list is replaced, otherwise the pages are appended; the list is sorted after a read.
    /// </summary>
    public bool 装备列表返回处理(byte[]? 返回, int 读取序号)
    {
        if (!分页读取.读取全部<装备记录>(读取序号, 返回, i => 请求通道.提交(id => 装备列表请求.请求(id, i)), 装备列表请求.读回复, 分页读取.零为末页, out var 记录, out var 原因))
        {
            Log.Warning("equipment list: " + 原因);
            请求通道.提示("读取装备失败");
            return false;
        }

        数据已脏 = true;
        // A piece the store already holds (by its unique id) keeps its record, written anew: the screens holding it
        // keep showing and sending what the server holds.
        var 旧记录 = new Dictionary<long, 装备newData>();
        foreach (var a in 读取序号 == 0 ? 拥有装备List : [])
        {
            if (a.唯一ID >= 0)
            {
                旧记录.TryAdd(a.唯一ID, a);
            }
        }

        var 列表 = 读取序号 == 0 ?[] : 拥有装备List;
        foreach (var r in 记录)
        {
            if (r.唯一ID >= 0 && 旧记录.Remove(r.唯一ID, out var 旧))
            {
                旧.写入(r.Id, r.唯一ID, r.装备的阵容位置, r.等级, r.精炼等级, r.now精炼值, r.进阶等级, r.炼形值, r.锻意值, r.淬精值);
                列表.Add(旧);
                continue;
            }

            列表.Add(new 装备newData(r.Id, r.唯一ID, r.装备的阵容位置, r.等级, r.精炼等级, r.now精炼值, r.进阶等级, r.炼形值, r.锻意值, r.淬精值));
        }

        拥有装备List = 列表;
        装备排序方法();
        return true;
    }

    public int 获得拥有装备数量() => 重读后数(() => 拥有装备List);

    public int 获得拥有武器数量() => 重读后数(() => 拥有武器list);

    public int 获得拥有衣服数量() => 重读后数(() => 拥有衣服list);

    public int 获得拥有饰品数量() => 重读后数(() => 拥有饰品list);

    /// <summary>The count of a list, read again first when the list was marked stale.</summary>
    private int 重读后数(Func<List<装备newData>> 列表)
    {
        按需重读();
        return 列表().Count;
    }

    public List<装备newData> 拥有武器list => 视图(装备类型.武器);

    public List<装备newData> 拥有衣服list => 视图(装备类型.衣服);

    public List<装备newData> 拥有饰品list => 视图(装备类型.饰品);

    public 装备newData? 根据序号获取装备(int 序号)
    {
        Log.Debug("序号 == " + 序号.ToString(CultureInfo.InvariantCulture));
        return 取(拥有装备List, 序号);
    }

    public 装备newData? 根据序号获取武器(int 序号) => 取(拥有武器list, 序号);

    public 装备newData? 根据序号获取衣服(int 序号) => 取(拥有衣服list, 序号);

    public 装备newData? 根据序号获取饰品(int 序号) => 取(拥有饰品list, 序号);

    public 装备newData? 根据唯一ID获取装备(long 唯一ID) => 拥有装备List.Find(e => e.唯一ID == 唯一ID);

    /// <summary>A granted piece arrives with the next list read.</summary>
    public void add装备(int id)
    {
        需要重新读取装备list = true;
        var 键 = id.ToString(CultureInfo.InvariantCulture);
        if (!已获得装备列表.Contains(键))
        {
            已获得装备列表.Add(键);
        }
    }

    public void add一定数量装备(int id, int num) => add装备(id);

    public void 删除培养过的装备(long 唯一id)
    {
        拥有装备List.RemoveAll(e => e.唯一ID == 唯一id);
        数据已脏 = true;
    }

    /// <summary>Removes up to <paramref name="num"/> never-strengthened pieces (unique id −1) of definition <paramref name="id"/>.</summary>
    public void 删除未培养的装备(int id, int num)
    {
        for (var k = 0; k < num; k++)
        {
            var 序号 = 拥有装备List.FindIndex(e => e.Id == id && e.唯一ID == -1);
            if (序号 < 0)
            {
                return;
            }

            拥有装备List.RemoveAt(序号);
        }

        数据已脏 = true;
    }

    /// <summary>The largest unique id held (0 when none is positive) plus 1.</summary>
    public long 返回装备赋值id() => Math.Max(0, 拥有装备List.Count == 0 ? 0 : 拥有装备List.Max(e => e.唯一ID)) + 1;

    public void 装备排序方法()
    {
        // A stable sort, so pieces equal on every key keep the server's order.
        var 排好 = 拥有装备List.Order(Comparer<装备newData>.Create(CompareTo装备)).ToList();
        拥有装备List.Clear();
        拥有装备List.AddRange(排好);
        数据已脏 = true;
    }

    /// <summary>Worn pieces first by place, then better quality first, then higher level first.</summary>
    public static int CompareTo装备(装备newData a, 装备newData b)
    {
        var 比 = a.装备的阵容位置.CompareTo(b.装备的阵容位置);
        if (比 != 0)
        {
            return 比;
        }

        比 = ((int)a.品质).CompareTo((int)b.品质);
        return 比 != 0 ? 比 : b.等级.CompareTo(a.等级);
    }

    // ---- fragments ----

    public bool 向服务器读取装备碎片列表() => 装备碎片返回处理(请求通道.提交(装备请求.碎片请求));

    /// <summary>Sets each listed fragment's count; fragments the reply does not name keep theirs.</summary>
    public bool 装备碎片返回处理(byte[]? 返回)
    {
        if (!计数对列表.读回复(返回, out var 条目))
        {
            请求通道.提示("读取装备碎片失败");
            return false;
        }

        Log.Debug("装备碎片数量 == " + 条目.Count.ToString(CultureInfo.InvariantCulture));
        foreach (var 条 in 条目)
        {
            更新装备碎片(条.Id, 条.数量);
        }

        return true;
    }

    public int 获得拥有的装备碎片种数() => 拥有装备碎片list.Count;

    public 装备碎片newdata? 根据序号装备碎片(int 序号) => 序号 >= 0 && 序号 < 拥有装备碎片list.Count ? 拥有装备碎片list[序号] : null;

    public int get装备碎片数量(int id) => 拥有装备碎片list.Find(f => f.id == id)?.数量 ?? 0;

    public void add装备碎片(int id, int num)
    {
        var 碎片 = 拥有装备碎片list.Find(f => f.id == id);
        if (碎片 is null)
        {
            拥有装备碎片list.Add(new 装备碎片newdata(id, num));
        }
        else
        {
            碎片.数量 = (int)Math.Clamp((long)碎片.数量 + num, int.MinValue, int.MaxValue);
        }
    }

    /// <summary>Sets a fragment's count; 0 or less drops the kind; an unknown id with a positive count is appended.</summary>
    public void 更新装备碎片(int id, int num)
    {
        var 碎片 = 拥有装备碎片list.Find(f => f.id == id);
        if (碎片 is null)
        {
            if (num > 0)
            {
                拥有装备碎片list.Add(new 装备碎片newdata(id, num));
            }
        }
        else if (num <= 0)
        {
            拥有装备碎片list.Remove(碎片);
        }
        else
        {
            碎片.数量 = num;
        }
    }

    public void use装备碎片(int id, int 数量)
    {
        var 碎片 = 拥有装备碎片list.Find(f => f.id == id);
        if (碎片 is null)
        {
            return;
        }

        碎片.数量 -= 数量;
        if (碎片.数量 <= 0)
        {
            拥有装备碎片list.Remove(碎片);
        }
    }

    public bool 判断是否可合成(int id) => 拥有装备碎片list.Find(f => f.id == id)?.是否满足合成条件 ?? false;

    /// <summary>How many fragments a synthesis of <paramref name="id"/> still lacks (by the fragment's quality); −1 when
    /// none are held or none are lacking.</summary>
    public int 返回装备碎片相差数量(int id)
    {
        var 碎片 = 拥有装备碎片list.Find(f => f.id == id);
        if (碎片 is null)
        {
            return -1;
        }

        var 差 = 碎片.所需数量 - 碎片.数量;
        return 差 > 0 ? 差 : -1;
    }

    /// <summary>Synthesises the fragment kind at <paramref name="index"/> when enough are held.</summary>
    public void 合成装备(int index)
    {
        var 碎片 = 根据序号装备碎片(index);
        if (碎片 is null || !碎片.是否满足合成条件)
        {
            请求通道.提示("碎片不足！");
            return;
        }

        当前合成id = 碎片.id;
        向服务器发送合成();
    }

    public bool 向服务器发送合成() =>
        合成返回处理(请求通道.提交(id => 装备请求.合成请求(id, (ushort)当前合成id)));

    public bool 合成返回处理(byte[]? 返回)
    {
        if (!装备请求.读合成回复(返回, out var 剩余))
        {
            请求通道.提示("合成失败!");
            return false;
        }

        请求通道.提示("合成成功!");
        更新装备碎片(当前合成id, (int)Math.Min(剩余, int.MaxValue));
        add装备(当前合成id);
        return true;
    }

    // ---- drawn definitions, value numbers, blank pieces ----

    public bool 向服务器读取已抽出装备列表() => 已抽出装备列表返回处理(请求通道.提交(装备请求.已抽出请求));

    public bool 已抽出装备列表返回处理(byte[]? 返回)
    {
        if (!装备请求.读已抽出回复(返回, out var ids))
        {
            请求通道.提示("读取已抽装备失败");
            return false;
        }

        已获得装备列表 = ids.Select(id => id.ToString(CultureInfo.InvariantCulture)).ToList();
        return true;
    }

    /// <summary>Reads one definition's value numbers (255/81) into <see cref="GameConfig.装备数值config"/>.</summary>
    public static bool 向服务器读取指定装备数值(short 装备ID) =>
        指定装备数值属性返回处理(请求通道.提交(id => EquipmentValueRead.Request(id, 装备ID)), 装备ID);

    /// <summary>Stores the numbers; a reply for another definition than the one asked for stores nothing.</summary>
    public static bool 指定装备数值属性返回处理(byte[]? 返回, short 所求ID)
    {
        if (!EquipmentValueRead.TryRead(返回, out var id, out var 初始, out var 成长) || id != 所求ID)
        {
            请求通道.提示("读取装备属性失败");
            return false;
        }

        GameConfig.添加装备数值配置项(id.ToString(CultureInfo.InvariantCulture), 初始, 成长);
        return true;
    }

    public bool 向服务器读取白板装备列表() => 白板装备列表返回处理(请求通道.提交(装备请求.白板请求));

    /// <summary>Records each blank definition as obtained; the counts are not used.</summary>
    public bool 白板装备列表返回处理(byte[]? 返回)
    {
        if (!计数对列表.读回复(返回, out var 条目))
        {
            return false;
        }

        Log.Debug("白板装备数量 == " + 条目.Count.ToString(CultureInfo.InvariantCulture));
        foreach (var 条 in 条目)
        {
            add装备(条.Id);
        }

        return true;
    }

    private void 按需重读()
    {
        if (需要重新读取装备list)
        {
            需要重新读取装备list = false;
            向服务器读取装备列表(0);
        }
    }

    private static 装备newData? 取(List<装备newData> 列表, int 序号) => 序号 >= 0 && 序号 < 列表.Count ? 列表[序号] : null;

    /// <summary>The per-kind views, rebuilt from the whole list after each read or change of it.</summary>
    private List<装备newData> 视图(装备类型 类型)
    {
        if (数据已脏 || !ReferenceEquals(_视图来源, 拥有装备List) || _视图计数 != 拥有装备List.Count)
        {
            拥有武器list_ = 拥有装备List.Where(e => e.主属性 == 装备类型.武器).ToList();
            拥有衣服list_ = 拥有装备List.Where(e => e.主属性 == 装备类型.衣服).ToList();
            拥有饰品list_ = 拥有装备List.Where(e => e.主属性 == 装备类型.饰品).ToList();
            _视图来源 = 拥有装备List;
            _视图计数 = 拥有装备List.Count;
            数据已脏 = false;
        }

        return 类型 switch
        {
            装备类型.武器 => 拥有武器list_,
            装备类型.衣服 => 拥有衣服list_,
            _ => 拥有饰品list_,
        };
    }
}
