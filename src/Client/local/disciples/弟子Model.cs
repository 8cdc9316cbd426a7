using Client.Local.Equipment;
using Client.Local.Save;

namespace Client.Local.Disciples;

/// <summary>A row of the "弟子BTN" button list.</summary>
public sealed class BTNData
{
    public int id;
    public string? BtnName;
}

/// <summary>One attribute pair of automatic training: the stat raised and the stat taken from (1 hp, 2 atk, 3 def, 4 inner).</summary>
public sealed class 培养data
{
    public int 增加属性;
    public int 减少属性;
}

/// <summary>
/// The local-play disciples: the roster, the soul stacks, the level curve and the level-up records, the stat
/// formulas, and the slots and scratch lists screens lay out before acting. Lookups hand out the stored records;
/// a lookup that finds nothing answers a blank record that is not stored. Every change marks the local save.
/// </summary>
public sealed partial class 弟子Model : 场景存储<弟子Model>
{
    public const int 最高等级 = 300;

    /// <summary>The values as a new store starts with them.</summary>
    private sealed class 宿主存储
    {
        public int 招募数量 = 30;
        public readonly List<弟子Data> 弟子List = [];
        public readonly List<弟子魂魄Data> 弟子魂魄List = [];
        public readonly List<BTNData> Btn弟子List = [];
        public readonly List<培养data> 培养属性List = [];
        public readonly List<易筋提升data> 易筋添加道具 = [];
        public readonly List<弟子升级记录> 记录升级 = [];
        public int[] 等级升级经验 = 新曲线();
    }

    private readonly 宿主存储 存 = new();

    /// <summary>Souls one recruit takes, and the threshold of the recruit state.</summary>
    public int 招募数量 { get => 存.招募数量; set => 存.招募数量 = value; }

    public List<弟子Data> 弟子List => 存.弟子List;
    public List<弟子魂魄Data> 弟子魂魄List => 存.弟子魂魄List;
    public List<BTNData> Btn弟子List => 存.Btn弟子List;
    public List<培养data> 培养属性List => 存.培养属性List;
    public List<易筋提升data> 易筋添加道具 => 存.易筋添加道具;
    public List<弟子升级记录> 记录升级 => 存.记录升级;

    /// <summary>The level curve: entry L − 1 takes a disciple from level L to L + 1. Built with the type, so no
    /// lookup ever meets it absent.</summary>
    public int[] 等级升级经验 { get => 存.等级升级经验; set => 存.等级升级经验 = value; }

    /// <summary>Levels gained by one disciple since the last reset.</summary>
    public sealed class 弟子升级记录
    {
        public int id弟子;
        public int 一次升几级;
        public bool 是否升级;
    }

    private static int[] 新曲线() => Enumerable.Repeat(100, 最高等级).ToArray();

    private static void 改动() => 本地存档.标记改动();

    // ---- level curve -------------------------------------------------------------------------------------

    public void 赋值等级需要的个数() => 等级升级经验 = 新曲线();

    /// <summary>The experience of level <paramref name="等级"/>, read at the nearest end for a level outside 1 to 300.</summary>
    public int 根据等级返回当前Max_经验(int 等级) => 等级升级经验[Math.Clamp(等级, 1, 等级升级经验.Length) - 1];

    // ---- roster and lookups ------------------------------------------------------------------------------

    public void add弟子(int id)
    {
        var data = get弟子Data(id);
        Log.Debug("data.max_经验 == " + data.max_经验);
        data.max_经验 = 根据等级返回当前Max_经验(data.等级);
        data.max仙缘经验 = 5 * data.仙缘等级 + 5;
        Log.Debug("data.max_经验 == " + data.max_经验 + "   data.等级" + data.等级);
        弟子List.Add(data);
        改动();
    }

    public bool is拥有弟子(int id弟子) => 弟子List.Exists(d => d.id == id弟子);

    private 弟子Data? 找(int id) => 弟子List.Find(d => d.id == id);

    public 弟子Data getId获取当前已有弟子(int id) => 找(id) ?? new 弟子Data();

    public 弟子Data getId获取当前已有弟子(string id) =>
        int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? getId获取当前已有弟子(n) : new 弟子Data();

    public List<弟子Data> get弟子List() => 弟子List;

    public List<弟子魂魄Data> get弟子魂魄List() => 弟子魂魄List;

    public int get弟子等级(int id弟子) => 找(id弟子)?.等级 ?? -1;

    public int get弟子格子数量(int id弟子) => 找(id弟子)?.弟子格数 ?? -1;

    public string get弟子经验显示(int id弟子) =>
        找(id弟子) is { } d ? d.Now_经验.ToString(CultureInfo.InvariantCulture) + "/" + d.max_经验.ToString(CultureInfo.InvariantCulture) : string.Empty;

    public float get弟子潜力值(int id弟子) => getId获取当前已有弟子(id弟子).潜力值;

    public string? get弟子name(int id弟子) => getId获取当前已有弟子(id弟子).名字;

    public List<弟子Data> get所需格数弟子(int 格数) =>
        弟子List.Where(d => d.弟子格数 == 格数 && d.上阵情况 == 上阵情况.未上阵).ToList();

    public List<弟子Data> 根据弟子品质返回弟子数据(弟子品质 品质) => 弟子List.Where(d => d.品质 == (int)品质).ToList();

    /// <summary>The leader is kept by the leader panel's store, not the roster.</summary>
    public static void 创建主角(int 性别, int 武功, string 名字)
    {
    }

    // ---- selection marks and lineup flags ----------------------------------------------------------------

    public void 更改弟子阵容点击选择(int id弟子) => 弟子List.ForEach(d => d.是否选择格子 = d.id == id弟子);

    public void 清除阵容选择选中弟子数据()
    {
        if (弟子List.Find(d => d.是否选择格子) is { } d)
        {
            d.是否选择格子 = false;
        }
    }

    public void 更改弟子UI弟子选择数据(int id弟子) => 弟子List.ForEach(d => d.弟子页面是否选择 = d.id == id弟子);

    public void 清除弟子UI弟子选择数据()
    {
        if (弟子List.Find(d => d.弟子页面是否选择) is { } d)
        {
            d.弟子页面是否选择 = false;
        }
    }

    public void set让弟子上阵(int id弟子) => 设上阵(id弟子, 上阵情况.已上阵);

    public void set让弟子下阵(int id弟子) => 设上阵(id弟子, 上阵情况.未上阵);

    private void 设上阵(int id, 上阵情况 情况)
    {
        if (找(id) is { } d)
        {
            d.上阵情况 = 情况;
            改动();
        }
    }

    // ---- stats -------------------------------------------------------------------------------------------

    public float 计算弟子攻击力(int id弟子) => 计算(id弟子, d => d.Atk总, 装备管理器.instance.get装备总atk, 缘分加成类型.atk, "atk");

    public float 计算弟子防御(int id弟子) => 计算(id弟子, d => d.Def总, 装备管理器.instance.get装备总def, 缘分加成类型.def, "def");

    public float 计算弟子内力(int id弟子) => 计算(id弟子, d => d.NeiL总, 装备管理器.instance.get装备总neili, 缘分加成类型.neili, "neili");

    public float 计算弟子血量(int id弟子) => 计算(id弟子, d => d.Hp总, 装备管理器.instance.get装备总hp, 缘分加成类型.hp, "hp");

    private float 计算(int id, Func<弟子Data, float> 总, Func<long, float> 装备, 缘分加成类型 类型, string 名)
    {
        var d = getId获取当前已有弟子(id);
        var 基 = 总(d);
        var v = 基 + 装备(d.武器唯一ID) + 装备(d.饰品唯一ID) + 装备(d.衣服唯一ID) + (基 * 缘分Model.instance.通过弟子id返回加成类型提升数值(id, 类型));
        v += 根据丹药加成类型返回弟子加成数值(id, 丹药加成类型.atk);
        if (类型 == 缘分加成类型.hp)
        {
            v += 计算弟子仙缘增加血量(d);
        }

        Log.Debug("计算得出 " + 名 + " == " + v.ToString(CultureInfo.InvariantCulture));
        return v;
    }

    /// <summary>f × 100 + (f ÷ 10) × 1000 for fate level f: 9 gives 900, 10 gives 2000.</summary>
    public static float 计算弟子仙缘增加血量(弟子Data data弟子) => (float)(data弟子.仙缘等级 * 100) + (float)(data弟子.仙缘等级 / 10 * 1000);

    public static float 根据丹药加成类型返回弟子加成数值(int id弟子, 丹药加成类型 加成类型) => 0;

    /// <summary>Adds <paramref name="num"/> to one stat, never below 0.</summary>
    public void add弟子属性(int id弟子, 增加属性枚举 属性, float num)
    {
        if (找(id弟子) is not { } d || 属性 is < 增加属性枚举.Hp or > 增加属性枚举.潜力值)
        {
            return;
        }

        var 整 = (int)MathF.Truncate(num);
        static float F(float a, float b) => a + b <= 0 ? 0 : a + b;
        static int I(int a, int b) => (int)Math.Max(0, (long)a + b);
        switch (属性)
        {
            case 增加属性枚举.Hp: d.Hp总 = F(d.Hp总, 整); break;
            case 增加属性枚举.ATK: d.Atk总 = F(d.Atk总, 整); break;
            case 增加属性枚举.Def: d.Def总 = F(d.Def总, 整); break;
            case 增加属性枚举.NeiLi: d.NeiL总 = F(d.NeiL总, 整); break;
            case 增加属性枚举.破招: d.破招 = I(d.破招, 整); break;
            case 增加属性枚举.躲闪: d.躲闪 = I(d.躲闪, 整); break;
            case 增加属性枚举.暴击: d.暴击 = I(d.暴击, 整); break;
            case 增加属性枚举.格挡: d.格挡 = I(d.格挡, 整); break;
            case 增加属性枚举.命中: d.命中 = I(d.命中, 整); break;
            case 增加属性枚举.防暴: d.防暴 = I(d.防暴, 整); break;
            case 增加属性枚举.攻击透击: d.攻击透击 = F(d.攻击透击, num); break;
            case 增加属性枚举.内力透击: d.内力透击 = F(d.内力透击, num); break;
            case 增加属性枚举.防御透击: d.防御透击 = F(d.防御透击, num); break;
            case 增加属性枚举.耐攻透: d.耐攻透 = F(d.耐攻透, num); break;
            case 增加属性枚举.耐内透: d.耐内透 = F(d.耐内透, num); break;
            case 增加属性枚举.耐防透: d.耐防透 = F(d.耐防透, num); break;
            case 增加属性枚举.血透: d.血透 = F(d.血透, num); break;
            case 增加属性枚举.血穿: d.血穿 = F(d.血穿, num); break;
            case 增加属性枚举.天攻: d.天攻 = I(d.天攻, 整); break;
            case 增加属性枚举.地攻: d.地攻 = I(d.地攻, 整); break;
            case 增加属性枚举.人攻: d.人攻 = I(d.人攻, 整); break;
            case 增加属性枚举.天防: d.天防 = I(d.天防, 整); break;
            case 增加属性枚举.地防: d.地防 = I(d.地防, 整); break;
            case 增加属性枚举.人防: d.人防 = I(d.人防, 整); break;
            case 增加属性枚举.精妙: d.精妙 = I(d.精妙, 整); break;
            case 增加属性枚举.急迅: d.急迅 = I(d.急迅, 整); break;
            case 增加属性枚举.劲力: d.劲力 = I(d.劲力, 整); break;
            case 增加属性枚举.拆招: d.拆招 = I(d.拆招, 整); break;
            case 增加属性枚举.勘破: d.勘破 = I(d.勘破, 整); break;
            case 增加属性枚举.卸力: d.卸力 = I(d.卸力, 整); break;
            case 增加属性枚举.潜力值: d.潜力值 = I(d.潜力值, 整); break;
        }

        改动();
    }

    public void 记录弟子消耗记录(int id弟子, 消耗枚举 消耗, int mum)
    {
        foreach (var d in 弟子List.Where(d => d.id == id弟子))
        {
            switch (消耗)
            {
                case 消耗枚举.培养丹: d.消耗.培养丹 += mum; break;
                case 消耗枚举.潜力值: d.消耗.潜力值 += mum; break;
                case 消耗枚举.小还丹: d.消耗.小还丹 += mum; break;
                case 消耗枚举.大还丹: d.消耗.大还丹 += mum; break;
                case 消耗枚举.固元丹: d.消耗.固元丹 += mum; break;
                case 消耗枚举.根骨石: d.消耗.根骨石 += mum; break;
                case 消耗枚举.魂魄: d.消耗.num_武学消耗弟子魂魄 += mum; break;
                default: continue;
            }

            改动();
        }
    }

    public float 根据培养num返回弟子攻防血内(int id, int num_)
    {
        var d = getId获取当前已有弟子(id);
        return num_ switch { 1 => d.Hp总, 2 => d.Atk总, 3 => d.Def总, 4 => d.NeiL总, _ => 0 };
    }

    // ---- experience and level-ups ------------------------------------------------------------------------

    /// <summary>Adds experience and raises levels while it covers the curve; at level 300 the experience stops at the level's need.</summary>
    public void add弟子经验值(int id, int exp)
    {
        if (找(id) is not { } d)
        {
            return;
        }

        d.总经验值 = 饱和(d.总经验值, exp);
        d.Now_经验 = 饱和(d.Now_经验, exp);
        while (d.Now_经验 >= d.max_经验 && d.等级 < 最高等级)
        {
            add弟子升级记录(id);
            d.等级 += 1;
            d.Now_经验 -= d.max_经验;
            d.max_经验 = 根据等级返回当前Max_经验(d.等级);
            d.Hp总 += d.血量成长;
            d.Atk总 += d.攻击成长;
            d.Def总 += d.防御成长;
            d.NeiL总 += d.内力成长;
            d.潜力值 = 饱和(d.潜力值, 15);
        }

        if (d.等级 >= 最高等级)
        {
            d.Now_经验 = Math.Min(d.Now_经验, d.max_经验);
        }

        更新当前易筋领悟状态(id, 易筋更新枚举.弟子等级, d.等级);
        改动();
    }

    private static int 饱和(int a, int b) => (int)Math.Clamp((long)a + b, 0, int.MaxValue);

    public void 测试所有弟子增加经验()
    {
        foreach (var d in 弟子List.ToArray())
        {
            add弟子经验值(d.id, 1000);
        }
    }

    public void 重置记录升级() => 记录升级.Clear();

    public 弟子升级记录 get弟子升级记录(int id弟子_) => 记录升级.Find(r => r.id弟子 == id弟子_) ?? new 弟子升级记录();

    public void add弟子升级记录(int id弟子_)
    {
        if (记录升级.Find(r => r.id弟子 == id弟子_) is { } r)
        {
            r.是否升级 = true;
            r.一次升几级 += 1;
        }
        else
        {
            记录升级.Add(new 弟子升级记录 { id弟子 = id弟子_, 一次升几级 = 1, 是否升级 = true });
        }
    }

    /// <summary>Marks the tendon conditions of kind <paramref name="类型"/> that <paramref name="数值"/> meets, and unlocks the stages whose conditions are all met.</summary>
    public void 更新当前易筋领悟状态(int id弟子, 易筋更新枚举 类型, float 数值)
    {
        foreach (var s in getId获取当前已有弟子(id弟子).弟子易筋数据)
        {
            for (var i = 0; i < s.满足条件长度; i++)
            {
                if (s.满足条件类型![i] == 类型 && 数值 >= s.满足数值![i])
                {
                    s.是否满足条件![i] = true;
                }
            }

            if (s.易筋修炼情况 == 易筋满足枚举.未领悟 && s.满足条件长度 > 0 && 更新领悟状态(s))
            {
                s.易筋修炼情况 = 易筋满足枚举.领悟;
            }
        }
    }

    public static bool 更新领悟状态(易筋data data)
    {
        for (var i = 0; i < data.满足条件长度; i++)
        {
            if (data.是否满足条件 is not { } 满 || i >= 满.Length || !满[i])
            {
                return false;
            }
        }

        return true;
    }

    // ---- soul stacks -------------------------------------------------------------------------------------

    private 弟子魂魄Data? 找魂魄(int id) => 弟子魂魄List.Find(s => s.id == id);

    private 招募情况 招募状态(int id, int 数) => is拥有弟子(id) ? 招募情况.已招募 : 数 < 招募数量 ? 招募情况.未达标 : 招募情况.可招募;

    /// <summary>Adds souls to the stack of <paramref name="id"/>, making it when absent; an id that is no definition keeps its own id.</summary>
    public void add弟子魂魄(int id, int num)
    {
        if (找魂魄(id) is { } s)
        {
            s.魂魄数 = 饱和(s.魂魄数, num);
            s.招募情况 = 招募状态(id, s.魂魄数);
        }
        else
        {
            var d = get弟子Data(id);
            var 数 = Math.Max(0, num);
            弟子魂魄List.Add(new 弟子魂魄Data
            {
                id = id,
                名字 = d.名字,
                品质 = (弟子品质)d.品质,
                初始血 = d.初始血,
                初始攻 = d.初始攻,
                初始防 = d.初始防,
                初始内 = d.初始内,
                魂魄数 = 数,
                招募情况 = 招募状态(id, 数),
                List弟子魂魄icon = d.id < 0 ?[] : [头像(id)],
            });
        }

        改动();
    }

    public bool useid当前已有魂魄(int id, int num)
    {
        if (找魂魄(id) is not { } s || num < 0 || s.魂魄数 < num)
        {
            return false;
        }

        s.魂魄数 -= num;
        if (s.魂魄数 <= 0)
        {
            弟子魂魄List.Remove(s);
        }
        else
        {
            s.招募情况 = 招募状态(id, s.魂魄数);
        }

        改动();
        return true;
    }

    public 弟子魂魄Data getId获取当前已有魂魄(int id) => 找魂魄(id) ?? new 弟子魂魄Data();

    public 弟子魂魄Data getId获取当前已有魂魄(string id) =>
        int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? getId获取当前已有魂魄(n) : new 弟子魂魄Data();

    public void 刷新魂魄招募数据() => 弟子魂魄List.ForEach(s => s.招募情况 = 招募状态(s.id, s.魂魄数));

    public void add测试魂魄()
    {
        add弟子魂魄(10006, 2);
        add弟子魂魄(10007, 5);
    }

    public void add测试魂魄1()
    {
        add弟子魂魄(10052, 2);
        add弟子魂魄(10069, 5);
    }
}
