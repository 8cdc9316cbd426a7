using Client.Tables;
using Client.Battle;
using Client.Player;
using Protocol.Disciples;
using Rules.Tables;

namespace Client.Disciples;

/// <summary>
/// The server-backed disciple roster: one record per owned disciple in three grades (甲 = quality 神, 乙 = 仙,
/// 丙 = 人), read page by page at the account load, with the secondary values, the drawn list, the soul stacks, the
/// pass-on previews and the per-disciple reads. The scene holds one, reached through <see cref="场景存储{T}.instance"/>;
/// it has no per-frame work. Main thread only.
/// </summary>
public sealed partial class 新弟子数据C : 场景存储<新弟子数据C>
{
    /// <summary>Ids (decimal) of every disciple ever drawn or recruited.</summary>
    public List<string> 已抽出弟子列表 { get; set; } = [];

    /// <summary>Id of the recruitment in flight.</summary>
    public int 当前招募id { get; set; }

    /// <summary>
    /// Called with the talent art id of each newly obtained disciple; the owned-arts store adds it to the arts the
    /// player has ever obtained unless it is there already.
    /// </summary>
    public Action<int>? 获得天赋武功 { get; set; }

    public readonly Dictionary<int, 弟子newData> 甲弟子容器 = [];
    public readonly Dictionary<int, 弟子newData> 乙弟子容器 = [];
    public readonly Dictionary<int, 弟子newData> 丙弟子容器 = [];
    public readonly List<弟子newData> 甲弟子列表 = [];
    public readonly List<弟子newData> 乙弟子列表 = [];
    public readonly List<弟子newData> 丙弟子列表 = [];
    public bool 甲弟子读取完了;
    public bool 乙弟子读取完了;
    public bool 丙弟子读取完了;

    /// <summary>The record whose bonds were last requested.</summary>
    public 弟子newData? 当前获取缘分弟子;

    /// <summary>Id of the pass-on preview read in flight.</summary>
    public int 当前传功弟子id;

    /// <summary>Id of the growth read in flight.</summary>
    public short 当前成长请求id;

    /// <summary>The grade (0 甲, 1 乙, 2 丙) a definition's quality selects; unknown qualities are 丙.</summary>
    public static int 品级(int 弟子id) => GameConfig.get弟子元Data(弟子id).品质 switch
    {
        品质.神 => 0,
        品质.仙 => 1,
        _ => 2,
    };

    private Dictionary<int, 弟子newData> 容器(int 品级) => 品级 switch { 0 => 甲弟子容器, 1 => 乙弟子容器, _ => 丙弟子容器 };

    private List<弟子newData> 列表(int 品级) => 品级 switch { 0 => 甲弟子列表, 1 => 乙弟子列表, _ => 丙弟子列表 };

    // ---- roster pages ----

    public bool 向服务器读取甲弟子列表(int 读取序号) => 读取弟子列表(0, 读取序号);
    public bool 向服务器读取乙弟子列表(int 读取序号) => 读取弟子列表(1, 读取序号);
    public bool 向服务器读取丙弟子列表(int 读取序号) => 读取弟子列表(2, 读取序号);

    /// <summary>Handles a first page already received and reads the rest of the grade.</summary>
    public bool 甲弟子列表返回处理(byte[]? reply) => 页循环(0, reply, 0);
    public bool 乙弟子列表返回处理(byte[]? reply) => 页循环(1, reply, 0);
    public bool 丙弟子列表返回处理(byte[]? reply) => 页循环(2, reply, 0);

    private bool 读取弟子列表(int 品级, int 读取序号) =>
        页循环(品级, 请求通道.提交(id => RosterPage.Request(id, (byte)品级, 读取序号)), 读取序号);

    /// <summary>
    /// Reads pages while the next index is above 0 (<see cref="分页读取"/>), then applies them all at once. A page
    /// that fails, a next index that does not grow, or too many pages fail the whole read with its toast and
    /// change nothing.
    /// </summary>
    private bool 页循环(int 品级, byte[]? reply, int 序号)
    {
        if (!分页读取.读取全部<RosterRecord>(序号, reply, 下一个 => 请求通道.提交(id => RosterPage.Request(id, (byte)品级, 下一个)),
                读页, 分页读取.非正为末页, out var 收到, out var 原因))
        {
            Log.Warning($"roster grade {品级}: {原因}");
            请求通道.提示("读取弟子列表失败");
            return false;
        }

        foreach (var r in 收到)
        {
            var 弟子 = new 弟子newData(r.Id, r.Level, r.Potential, r.BaseAttack, r.BaseDefence, r.BaseHealth, r.BaseInner,
                r.Experience, r.Breakthroughs, r.MartialAttack, r.MartialDefence, r.MartialHealth, r.MartialInner,
                r.BreakAttack, r.BreakDefence, r.BreakHealth, r.BreakInner)
            {
                已经激活大经脉num = r.MeridianStages,
            };
            放入(品级, 弟子);
        }

        读取完成(品级);
        return true;
    }

    private static bool 读页(byte[]? reply, List<RosterRecord> rows, out int next)
    {
        if (!RosterPage.TryRead(reply, out var 记录, out next))
        {
            return false;
        }

        rows.AddRange(记录);
        return true;
    }

    /// <summary>Puts a record into a grade; a record of the same id, in any grade, is replaced (in place when it
    /// is in the same grade), so an id is never held twice.</summary>
    private void 放入(int 品级, 弟子newData 弟子)
    {
        for (var g = 0; g < 3; g++)
        {
            if (!容器(g).Remove(弟子.唯一ID, out var 旧))
            {
                continue;
            }

            var 位置 = 列表(g).IndexOf(旧);
            if (g == 品级 && 位置 >= 0)
            {
                列表(g)[位置] = 弟子;
                容器(g)[弟子.唯一ID] = 弟子;
                return;
            }

            列表(g).Remove(旧);
        }

        容器(品级)[弟子.唯一ID] = 弟子;
        列表(品级).Add(弟子);
    }

    private void 读取完成(int 品级)
    {
        列表(品级).Sort(CompareTo弟子);
        读取二级属性(品级);
        switch (品级)
        {
            case 0: 甲弟子读取完了 = true; break;
            case 1: 乙弟子读取完了 = true; break;
            default: 丙弟子读取完了 = true; break;
        }

        if (甲弟子读取完了 && 乙弟子读取完了 && 丙弟子读取完了)
        {
            try
            {
                阵容数据.instance.向服务器读取阵容弟子面板数据();
            }
            catch (Exception ex)
            {
                Log.Error("阵容弟子面板: " + ex.Message);
                请求通道.提示("读取阵容弟子面板数据失败");
            }
        }
    }

    // ---- secondary values ----

    public bool 向服务器读取甲弟子二级属性列表() => 读取二级属性(0);
    public bool 向服务器读取乙弟子二级属性列表() => 读取二级属性(1);
    public bool 向服务器读取丙弟子二级属性列表() => 读取二级属性(2);
    public bool 甲弟子二级属性列表返回处理(byte[]? reply) => 二级属性返回处理(0, reply);
    public bool 乙弟子二级属性列表返回处理(byte[]? reply) => 二级属性返回处理(1, reply);
    public bool 丙弟子二级属性列表返回处理(byte[]? reply) => 二级属性返回处理(2, reply);

    private bool 读取二级属性(int 品级) => 二级属性返回处理(品级, 请求通道.提交(id => SecondaryValues.Request(id, (byte)品级)));

    private bool 二级属性返回处理(int 品级, byte[]? reply)
    {
        if (!SecondaryValues.TryRead(reply, signedValues: 品级 == 0, out var 行))
        {
            请求通道.提示("读取弟子属性失败");
            return false;
        }

        foreach (var e in 行)
        {
            if (容器(品级).TryGetValue(e.Id, out var 弟子))
            {
                弟子.资历 = e.Seniority;
                弟子.武学等级 = e.MartialLevel;
                弟子.武学经验 = e.MartialExperience;
                弟子.天赋武功等级 = e.TalentLevel;
                弟子.闭关等级 = e.Seclusion;
            }
        }

        return true;
    }

    // ---- order and lookups ----

    public void 弟子列表排序方法()
    {
        甲弟子列表.Sort(CompareTo弟子);
        乙弟子列表.Sort(CompareTo弟子);
        丙弟子列表.Sort(CompareTo弟子);
    }

    /// <summary>Lineup members first, then higher levels first.</summary>
    public static int CompareTo弟子(弟子newData a, 弟子newData b)
    {
        var a上 = a.上阵情况 == 上阵情况.已上阵;
        var b上 = b.上阵情况 == 上阵情况.已上阵;
        if (a上 != b上)
        {
            return a上 ? -1 : 1;
        }

        return b.弟子等级.CompareTo(a.弟子等级);
    }

    public 弟子newData? 根据唯一ID获取弟子(int 唯一ID) =>
        甲弟子容器.GetValueOrDefault(唯一ID) ?? 乙弟子容器.GetValueOrDefault(唯一ID) ?? 丙弟子容器.GetValueOrDefault(唯一ID);

    /// <summary>The record at a position of the grade's display list (not an id); none outside the list.</summary>
    public 弟子newData? 根据ID获取甲弟子(int 序号) => 按位置(甲弟子列表, 序号);
    public 弟子newData? 根据ID获取乙弟子(int 序号) => 按位置(乙弟子列表, 序号);
    public 弟子newData? 根据ID获取丙弟子(int 序号) => 按位置(丙弟子列表, 序号);

    private static T? 按位置<T>(List<T> 列表, int 序号) where T : class => 序号 >= 0 && 序号 < 列表.Count ? 列表[序号] : null;

    // ---- drawn list ----

    public bool 向服务器读取已抽出弟子列表() => 已抽出弟子列表返回处理(请求通道.提交(DrawnList.Request));

    public bool 已抽出弟子列表返回处理(byte[]? reply)
    {
        if (!DrawnList.TryRead(reply, out var ids))
        {
            请求通道.提示("读取已抽弟子失败");
            return false;
        }

        已抽出弟子列表 = ids.ConvertAll(i => i.ToString(CultureInfo.InvariantCulture));
        return true;
    }

    public int get已抽出甲弟子数量() =>
        已抽出弟子列表.Count(s => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) && GameConfig.get弟子元Data(id).品质 == 品质.神);

    // ---- new disciples ----

    public void 新增甲级弟子(int ID) => 新增弟子(0, ID);
    public void 新增乙级弟子(int ID) => 新增弟子(1, ID);
    public void 新增丙级弟子(int ID) => 新增弟子(2, ID);

    /// <summary>Adds a disciple just obtained at level 1 with its definition's starting values. An id already
    /// owned keeps its record (and its progress).</summary>
    private void 新增弟子(int 品级, int ID)
    {
        if (根据唯一ID获取弟子(ID) is not null)
        {
            Log.Warning($"disciple {ID} is owned already");
            return;
        }

        var 成长 = GameConfig.get弟子基础成长Data(ID, 成长缓存读取.弟子成长);
        var 弟子 = new 弟子newData(ID, 1, 0, 成长.初始攻, 成长.初始防, 成长.初始血, 成长.初始内, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0)
        {
            天赋武功等级 = 1,
        };
        放入(品级, 弟子);
        已抽出弟子列表.Add(ID.ToString(CultureInfo.InvariantCulture));
        if (成长.天赋武功id > 0)
        {
            获得天赋武功?.Invoke(成长.天赋武功id);
        }
    }

    // ---- martial-learning caps and training ----

    public int 根据境界获取攻上限(int 弟子ID, int 弟子突破数) => 上限(GameConfig.get弟子基础成长Data(弟子ID, 成长缓存读取.弟子成长).攻成长, 弟子突破数);
    public int 根据境界获取血上限(int 弟子ID, int 弟子突破数) => 上限(GameConfig.get弟子基础成长Data(弟子ID, 成长缓存读取.弟子成长).血成长, 弟子突破数);
    public int 根据境界获取内上限(int 弟子ID, int 弟子突破数) => 上限(GameConfig.get弟子基础成长Data(弟子ID, 成长缓存读取.弟子成长).内成长, 弟子突破数);
    public int 根据境界获取防上限(int 弟子ID, int 弟子突破数) => 上限(GameConfig.get弟子基础成长Data(弟子ID, 成长缓存读取.弟子成长).防成长, 弟子突破数);

    public float 根据武学等级获取经验上限(int level) => level + 10;

    private static int 上限(float 成长, int n)
    {
        var f = n switch
        {
            <= 0 => 0,
            <= 2 => 1,
            <= 4 => 3,
            <= 6 => 5,
            <= 9 => 7,
            <= 14 => 10,
            <= 19 => 15,
            <= 24 => 20,
            _ => 25,
        };
        return (int)Math.Clamp(MathF.Truncate(成长 * 20 * f), int.MinValue, int.MaxValue);
    }

    /// <summary>Applies an accepted training result: the new remaining potential and the four base values.</summary>
    public void 弟子修改属性相关(int 唯一ID, int 基础攻, int 基础防, int 基础血, int 基础内, int add潜力)
    {
        if (根据唯一ID获取弟子(唯一ID) is not { } 弟子)
        {
            return;
        }

        弟子.弟子剩余潜力 = add潜力;
        弟子.基础攻 = 基础攻;
        弟子.基础防 = 基础防;
        弟子.基础血 = 基础血;
        弟子.基础内 = 基础内;
        if (弟子.上阵情况 == 上阵情况.已上阵)
        {
            阵容数据.instance.需要重新读取面板数据 = true;
        }
    }
}
