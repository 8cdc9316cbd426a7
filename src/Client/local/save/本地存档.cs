using System.Text.Json;
using System.Text.Json.Nodes;
using Client.Local.Disciples;
using Client.Local.Holdings;
using Client.Local.Home;
using Client.Local.Lineup;
using Client.Player;
using Rules.Tables;

namespace Client.Local.Save;

/// <summary>The leader of a local game, as the leader panel made it.</summary>
public sealed class 主角记录
{
    /// <summary>男 0, 女 1.</summary>
    public int 性别;

    public int 武功id;
    public string 名字 = string.Empty;
}

/// <summary>
/// Marks a class implementing <see cref="I本地存档分区"/> (with a parameterless constructor) as a section of the
/// local save: a feature keeps its own store in the save without the save knowing the feature.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class 本地存档分区Attribute : Attribute;

/// <summary>One section of the local save, kept by the feature that owns the store.</summary>
public interface I本地存档分区
{
    /// <summary>The section's key in the save record; unique.</summary>
    string 名字 { get; }

    /// <summary>The type of the record <see cref="取"/> gives and <see cref="放回"/> takes (serialised with fields).</summary>
    Type 记录类型 { get; }

    /// <summary>The store's state now, as a record.</summary>
    object 取();

    /// <summary>Puts a read record back into the store: drop or clamp what is out of range and log it.</summary>
    void 放回(object 记录);
}

/// <summary>A typed section: <typeparamref name="T"/> is the saved record.</summary>
public abstract class 本地存档分区<T> : I本地存档分区 where T : class
{
    public abstract string 名字 { get; }

    public Type 记录类型 => typeof(T);

    public abstract T 取();

    public abstract void 放回(T 记录);

    object I本地存档分区.取() => 取();

    void I本地存档分区.放回(object 记录) => 放回((T)记录);
}

/// <summary>
/// The local game's save: one versioned record under "本地存档" in the device save file, one section per local
/// store ("资源" the shared resource store, "弟子" the roster and soul stacks, "主角" the leader). It is written
/// after a committed change (at most once a frame, by <see cref="本地存档C"/>) and at quit. A section that cannot
/// be read is copied aside with the file and its store starts fresh; values out of range are dropped or clamped
/// and logged; the rest loads.
/// </summary>
public static class 本地存档
{
    public const string 键 = "本地存档";
    public const int 版本 = 1;

    public const string 资源分区 = "资源";
    public const string 弟子分区 = "弟子";
    public const string 主角分区 = "主角";

    private static readonly JsonSerializerOptions 选项 = new() { IncludeFields = true };

    private static IReadOnlyList<I本地存档分区>? _登记分区;

    /// <summary>The sections features registered with <see cref="本地存档分区Attribute"/>, by name.</summary>
    public static IReadOnlyList<I本地存档分区> 登记分区 => _登记分区 ??= 扫描分区();

    /// <summary>What this keeps for the running host: each host (the game's scene, each test's) has its own, made as declared here.</summary>
    private sealed class 宿主存储
    {
        public bool _脏;
        public bool 启用;
        public 主角记录? 主角;
        public readonly List<string> 受损分区 = [];
        public bool 整份受损;
        public string? 副本;
    }

    private static 宿主存储 存 => HostLocal<宿主存储>.Value;

    private static bool _脏 { get => 存._脏; set => 存._脏 = value; }

    /// <summary>Whether this run writes the save (off for tours and tests that do not ask for it).</summary>
    public static bool 启用 { get => 存.启用; private set => 存.启用 = value; }

    /// <summary>The leader of the local game; null until the leader panel made one.</summary>
    public static 主角记录? 主角 { get => 存.主角; set => 存.主角 = value; }

    /// <summary>The sections the last read found damaged; the home page tells the player once.</summary>
    public static List<string> 受损分区 => 存.受损分区;

    /// <summary>Whether the last read found the whole save unreadable (empty, cut, not a save) and began a new game.</summary>
    public static bool 整份受损 { get => 存.整份受损; private set => 存.整份受损 = value; }

    /// <summary>The file name of the copy kept of a damaged save, or null.</summary>
    public static string? 受损副本 { get => 存.副本; private set => 存.副本 = value; }

    /// <summary>What the player is told of the last read's damage (what happened and the kept file), or null.</summary>
    public static string? 受损告示()
    {
        if (!整份受损 && 受损分区.Count == 0)
        {
            return null;
        }

        var 副本 = 受损副本 is { } f ? "原存档已另存为:\n" + f : "原存档未能另存";
        return 整份受损
            ? "本地存档无法读取,已重新开始。\n" + 副本
            : "本地存档有部分损坏(" + string.Join("、", 受损分区) + "),\n该部分已重新开始,其余照常读取。\n" + 副本;
    }

    public static bool 有改动 => _脏;

    /// <summary>A local store changed; the save is written at the end of the frame.</summary>
    public static void 标记改动() => _脏 = true;

    public static void 开启(bool 写) => 启用 = 写;

    public static void 重置()
    {
        启用 = false;
        _脏 = false;
        主角 = null;
        受损分区.Clear();
        整份受损 = false;
        受损副本 = null;
    }

    /// <summary>Writes every section now (when saving is on).</summary>
    public static void 写入()
    {
        _脏 = false;
        if (!启用)
        {
            return;
        }

        var 记录 = new JsonObject
        {
            ["版本"] = 版本,
            [资源分区] = JsonSerializer.SerializeToNode(资源存档.取(), 选项),
            [弟子分区] = JsonSerializer.SerializeToNode(弟子存档.取(), 选项),
            [主角分区] = 主角 is null ? null : JsonSerializer.SerializeToNode(主角, 选项),
        };
        foreach (var 分区 in 登记分区)
        {
            记录[分区.名字] = JsonSerializer.SerializeToNode(分区.取(), 分区.记录类型, 选项);
        }

        if (!SaveFile.Save(键, 记录))
        {
            Log.Warning("本地存档写入失败");
        }
    }

    /// <summary>Reads the save into the stores; false when there is none (a new game).</summary>
    public static bool 读取()
    {
        受损分区.Clear();
        (整份受损, 受损副本) = (false, null);
        if (!SaveFile.KeyExists(键))
        {
            // A save file that could not be read at all was moved aside by the file store, which started empty.
            if (SaveFile.KeptAsideAtLoad is { } 移走)
            {
                Log.Warning("本地存档无法读取, 整份重新开始; 已另存: " + Path.GetFileName(移走));
                (整份受损, 受损副本) = (true, Path.GetFileName(移走));
            }

            return false;
        }

        if (!SaveFile.TryLoad<JsonObject>(键, out var 记录) || 版本号(记录) is not 版本)
        {
            Log.Warning("本地存档无法读取, 整份重新开始");
            另存副本();
            整份受损 = true;
            return false;
        }

        读分区<资源存档>(记录, 资源分区, r => r.放回());
        读分区<弟子存档>(记录, 弟子分区, r => r.放回());
        读分区<主角记录>(记录, 主角分区, r => 主角 = 校验主角(r));
        foreach (var 分区 in 登记分区)
        {
            读分区(记录, 分区.名字, 分区.记录类型, 分区.放回);
        }

        重算缘分();
        _脏 = false;
        return true;
    }

    /// <summary>The seated disciples' bonds, worked out again once every store is back: the equipment and arts
    /// they wear are read after the lineup.</summary>
    private static void 重算缘分()
    {
        foreach (var id in 阵容Model.instance.返回上阵弟子idList())
        {
            缘分Model.instance.装备判断缘分是否解锁(id, 缘分解锁类型.装备);
            缘分Model.instance.装备判断缘分是否解锁(id, 缘分解锁类型.武功);
        }

        缘分Model.instance.判断齐上阵是否解锁();
    }

    private static int? 版本号(JsonObject 记录)
    {
        try
        {
            return 记录["版本"]?.GetValue<int>();
        }
        catch (Exception ex) when (ex is InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    private static void 读分区<T>(JsonObject 记录, string 名, Action<T> 放回) where T : class =>
        读分区(记录, 名, typeof(T), o => 放回((T)o));

    private static void 读分区(JsonObject 记录, string 名, Type 类型, Action<object> 放回)
    {
        if (!记录.TryGetPropertyValue(名, out var 节点) || 节点 is null)
        {
            return;
        }

        object? 值;
        try
        {
            值 = 节点.Deserialize(类型, 选项);
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or NotSupportedException or FormatException)
        {
            Log.Warning($"本地存档的 {名} 无法读取: {ex.GetType().Name}");
            值 = null;
        }

        if (值 is null)
        {
            受损([名]);
            return;
        }

        放回(值);
    }

    private static List<I本地存档分区> 扫描分区()
    {
        var 分区 = new List<I本地存档分区>();
        foreach (var type in AttributeScan.Types(typeof(本地存档).Assembly, typeof(本地存档分区Attribute)))
        {
            var p = (I本地存档分区)(Activator.CreateInstance(type, nonPublic: true)
                ?? throw new InvalidOperationException($"{type.Name} cannot be made"));
            if (p.名字 is 资源分区 or 弟子分区 or 主角分区 or "版本" || 分区.Exists(x => x.名字 == p.名字))
            {
                throw new InvalidOperationException($"two local save sections named {p.名字}");
            }

            分区.Add(p);
        }

        分区.Sort((a, b) => string.CompareOrdinal(a.名字, b.名字));
        return 分区;
    }

    private static void 受损(string[] 分区)
    {
        if (受损分区.Count == 0)
        {
            另存副本();
        }

        受损分区.AddRange(分区.Where(p => !受损分区.Contains(p)));
    }

    private static void 另存副本()
    {
        if (受损副本 is null && SaveFile.KeepCopyAside() is { } 副本)
        {
            受损副本 = Path.GetFileName(副本);
            Log.Warning("本地存档已另存: " + 受损副本);
        }
    }

    private static 主角记录? 校验主角(主角记录 r)
    {
        if (r.性别 is not (0 or 1) || !名字规则.合法(r.名字))
        {
            Log.Warning("本地存档的主角不合规, 重新创建");
            return null;
        }

        return r;
    }

    /// <summary>The most stamina or energy a save holds: well above the pools' maxima, which meals and items may
    /// pass, and four digits in the header.</summary>
    public const int 池上限 = 9999;

    /// <summary>The shared resource store of a local game.</summary>
    internal sealed class 资源存档
    {
        public string 门派名字 = string.Empty;
        public int 等级 = 1;
        public float 经验;
        public int 元宝, 金叶子;
        public long 银两;
        public int 体力, 元气;

        // Saves from before pills were kept read as a new game's stock.
        public int 培养丹 = 100;
        public List<DateTime> 体力恢复 = [], 元气恢复 = [];
        public DateTime 建号时间;
        public List<消费记录Data> 消费记录 = [];

        public static 资源存档 取()
        {
            var 资源 = 资源管理器.instance;
            return new()
            {
                门派名字 = 资源.门派名字,
                等级 = 资源.等级,
                经验 = 资源.当前门派经验,
                元宝 = 资源.元宝,
                金叶子 = 资源.金叶子,
                银两 = 资源.银两,
                体力 = 资源.体力,
                元气 = 资源.元气,
                培养丹 = 资源.培养丹,
                体力恢复 = [.. 资源.time使用体力],
                元气恢复 = [.. 资源.time使用元气],
                建号时间 = 资源.建号时间,
                消费记录 = [.. 资源.消费记录List],
            };
        }

        public void 放回()
        {
            var 资源 = 资源管理器.instance;
            资源.门派名字 = 门派名字 is "" || 名字规则.合法(门派名字) ? 门派名字 : 记("门派名字", string.Empty);
            资源.等级 = 夹("等级", 等级, 1, Config玩家经验.最高等级);
            资源.当前门派经验 = 经验 is >= 0 and < float.PositiveInfinity ? 经验 : 记("经验", 0f);
            资源.元宝 = 夹("元宝", 元宝, 0, int.MaxValue);
            资源.金叶子 = 夹("金叶子", 金叶子, 0, int.MaxValue);
            资源.银两 = 银两 >= 0 ? 银两 : 记("银两", 0L);
            资源.体力 = 夹("体力", 体力, 0, 池上限);
            资源.元气 = 夹("元气", 元气, 0, 池上限);
            资源.培养丹 = 夹("培养丹", 培养丹, 0, int.MaxValue);
            资源.time使用体力 = [.. (体力恢复 ??[]).Order()];
            资源.time使用元气 = [.. (元气恢复 ??[]).Order()];
            资源.建号时间 = 建号时间;
            资源.消费记录List = [.. (消费记录 ??[]).Where(r => r is { 消费金额: >= 0 })];
            本地资源.对齐恢复表();
        }
    }

    /// <summary>The roster and the soul stacks: what each disciple gained over its definition.</summary>
    internal sealed class 弟子存档
    {
        public List<弟子进度> 弟子 = [];
        public List<魂魄存档> 魂魄 = [];
        public int[] 前排 = [], 后排 = [];

        public static 弟子存档 取() => new()
        {
            前排 = [.. 阵容Model.instance.前排阵容.Select(c => c.id)],
            后排 = [.. 阵容Model.instance.后排阵容.Select(c => c.id)],
            弟子 = [.. 弟子Model.instance.弟子List.Select(弟子进度.取)],
            魂魄 = [.. 弟子Model.instance.弟子魂魄List.Select(s => new 魂魄存档 { id = s.id, 魂魄数 = s.魂魄数, 名字 = s.名字, 品质 = (int)s.品质, 身价 = s.身价 })],
        };

        public void 放回()
        {
            foreach (var p in 弟子 ??[])
            {
                if (p is null || !弟子Model.是定义(p.id) || 弟子Model.instance.is拥有弟子(p.id))
                {
                    Log.Warning($"本地存档的弟子 {p?.id} 不是已知弟子或重复, 已略去");
                    continue;
                }

                弟子Model.instance.弟子List.Add(p.还原());
            }

            foreach (var s in 魂魄 ??[])
            {
                if (s is null || s.魂魄数 <= 0)
                {
                    Log.Warning($"本地存档的魂魄 {s?.id} ({s?.魂魄数}) 不合规, 已略去");
                    continue;
                }

                // Stacks of souls that are no disciple (search souls, a partner's) are kept as the game made them.
                var 已有 = 弟子Model.instance.弟子魂魄List.Exists(x => x.id == s.id);
                if (已有)
                {
                    Log.Warning($"本地存档的魂魄 {s.id} 重复, 已合并");
                }

                弟子Model.instance.add弟子魂魄(s.id, s.魂魄数);
                if (!已有)
                {
                    s.放回(弟子Model.instance.getId获取当前已有魂魄(s.id));
                }
            }

            弟子Model.instance.刷新魂魄招募数据();

            阵容Model.instance.还原(前排, 后排);
        }
    }

    internal sealed class 魂魄存档
    {
        public int id;
        public int 魂魄数;

        // Absent in older saves: the stack keeps what add弟子魂魄 gives it.
        public string? 名字;
        public int? 品质, 身价;

        /// <summary>The stack's own name, grade and price over the ones the id gives.</summary>
        public void 放回(弟子魂魄Data 栈)
        {
            if (名字 is not null)
            {
                栈.名字 = 名字规则.合法(名字) ? 名字 : 记("魂魄" + id + " 名字", 栈.名字);
            }

            if (品质 is { } q)
            {
                栈.品质 = (弟子品质)夹("魂魄" + id + " 品质", q, 0, 2);
            }

            if (身价 is { } v)
            {
                栈.身价 = 夹("魂魄" + id + " 身价", v, 0, int.MaxValue);
            }
        }
    }

    internal sealed class 易筋进度
    {
        public int 进度, 等级, 情况;
        public bool[] 满足 = [];
    }

    internal sealed class 弟子进度
    {
        public int id, 等级 = 1, 经验, 总经验, 潜力值, 突破等级, 根骨等级 = 1, 根骨经验, 仙缘等级, 仙缘经验, 上阵;
        public float Hp总, Atk总, Def总, NeiL总;
        public int[] 武功槽位 = [-1, -1, -1];
        public int 武器 = -1, 饰品 = -1, 衣服 = -1;
        public List<易筋进度> 易筋 = [];

        // Absent in older saves: the name, grade and price stay the definition's, the gains read 0.
        public string? 名字;
        public int? 品质, 身价;
        public int 根骨hp, 根骨atk, 根骨def, 根骨neili;
        public int atk突破, def突破, hp突破, neiLi突破;
        public int atk易筋, def易筋, hp易筋, neili易筋;
        public int 丹药hp, 丹药atk, 丹药def, 丹药neili;
        public int 丹药破招, 丹药躲闪, 丹药暴击, 丹药格挡, 丹药命中, 丹药防暴;
        public int 消耗仙缘;
        public 消耗记录 消耗;

        public static 弟子进度 取(弟子Data d) => new()
        {
            id = d.id,
            等级 = d.等级,
            经验 = d.Now_经验,
            总经验 = d.总经验值,
            潜力值 = d.潜力值,
            突破等级 = d.突破等级,
            根骨等级 = d.根骨等级,
            根骨经验 = d.now_根骨经验,
            仙缘等级 = d.仙缘等级,
            仙缘经验 = d.now仙缘经验,
            上阵 = (int)d.上阵情况,
            Hp总 = d.Hp总,
            Atk总 = d.Atk总,
            Def总 = d.Def总,
            NeiL总 = d.NeiL总,
            武功槽位 = [.. d.武功槽位id],
            武器 = d.武器唯一ID,
            饰品 = d.饰品唯一ID,
            衣服 = d.衣服唯一ID,
            易筋 = [.. d.弟子易筋数据.Select(s => new 易筋进度 { 进度 = s.Now_修炼进度, 等级 = s.Now易筋等级, 情况 = (int)s.易筋修炼情况, 满足 = [.. s.是否满足条件 ??[]] })],
            名字 = d.名字,
            品质 = d.品质,
            身价 = d.身价,
            根骨hp = d.根骨hp, 根骨atk = d.根骨atk, 根骨def = d.根骨def, 根骨neili = d.根骨neili,
            atk突破 = d.atk突破, def突破 = d.def突破, hp突破 = d.hp突破, neiLi突破 = d.neiLi突破,
            atk易筋 = d.atk易筋, def易筋 = d.def易筋, hp易筋 = d.hp易筋, neili易筋 = d.neili易筋,
            丹药hp = d.丹药hp, 丹药atk = d.丹药atk, 丹药def = d.丹药def, 丹药neili = d.丹药neili,
            丹药破招 = d.丹药破招, 丹药躲闪 = d.丹药躲闪, 丹药暴击 = d.丹药暴击, 丹药格挡 = d.丹药格挡, 丹药命中 = d.丹药命中, 丹药防暴 = d.丹药防暴,
            消耗仙缘 = d.记录消耗仙缘,
            消耗 = d.消耗,
        };

        /// <summary>The definition with this progress laid over it, each value brought into its range.</summary>
        public 弟子Data 还原()
        {
            var d = 弟子Model.instance.get弟子Data(id);
            var 名 = "弟子" + id + " ";
            d.等级 = 夹(名 + "等级", 等级, 1, 弟子Model.最高等级);
            d.max_经验 = 弟子Model.instance.根据等级返回当前Max_经验(d.等级);
            d.max仙缘经验 = 5 * d.仙缘等级 + 5;
            d.Now_经验 = 夹(名 + "经验", 经验, 0, d.max_经验);
            d.总经验值 = 夹(名 + "总经验", 总经验, 0, int.MaxValue);
            d.潜力值 = 夹(名 + "潜力值", 潜力值, 0, int.MaxValue);
            d.突破等级 = 夹(名 + "突破等级", 突破等级, 0, int.MaxValue);
            d.根骨等级 = 夹(名 + "根骨等级", 根骨等级, 1, int.MaxValue);
            d.now_根骨经验 = 夹(名 + "根骨经验", 根骨经验, 0, int.MaxValue);
            d.仙缘等级 = 夹(名 + "仙缘等级", 仙缘等级, 0, int.MaxValue);
            d.max仙缘经验 = 5 * d.仙缘等级 + 5;
            d.now仙缘经验 = 夹(名 + "仙缘经验", 仙缘经验, 0, int.MaxValue);
            d.上阵情况 = 上阵 == 1 ? 上阵情况.已上阵 : 上阵情况.未上阵;
            (d.Hp总, d.Atk总, d.Def总, d.NeiL总) = (非负(Hp总), 非负(Atk总), 非负(Def总), 非负(NeiL总));
            if (武功槽位 is { Length: 3 })
            {
                d.武功槽位id = [.. 武功槽位];
            }

            (d.武器唯一ID, d.饰品唯一ID, d.衣服唯一ID) = (武器, 饰品, 衣服);
            还原所得(d, 名);
            for (var i = 0; i < Math.Min(易筋?.Count ?? 0, d.弟子易筋数据.Count); i++)
            {
                var s = d.弟子易筋数据[i];
                var p = 易筋![i];
                if (p is null)
                {
                    continue;
                }

                s.Now_修炼进度 = 夹(名 + "易筋进度", p.进度, 0, int.MaxValue);
                s.Now易筋等级 = 夹(名 + "易筋等级", p.等级, 0, s.Max易筋等级);
                s.易筋修炼情况 = p.情况 is >= 0 and <= 2 ? (易筋满足枚举)p.情况 : 易筋满足枚举.未领悟;
                if (p.满足 is { } 满 && 满.Length == s.满足条件长度)
                {
                    s.是否满足条件 = [.. 满];
                }
            }

            return d;
        }

        private static float 非负(float v) => v is >= 0 and < float.PositiveInfinity ? v : 0;

        /// <summary>What the disciple was given beyond its definition: the recruit's name, grade and price, the
        /// root-bone, breakthrough, tendon and pill gains, and the running totals of what it used.</summary>
        private void 还原所得(弟子Data d, string 名)
        {
            // A recruit's pill allowances (set when it joined, not part of the definition).
            (d.服用大还丹数max, d.服用小还丹数max) = (2, 3);
            if (名字 is not null)
            {
                d.名字 = 名字规则.合法(名字) ? 名字 : 记(名 + "名字", d.名字);
            }

            d.品质 = 品质 is { } q ? 夹(名 + "品质", q, 0, 2) : d.品质;
            d.身价 = 身价 is { } v ? 夹(名 + "身价", v, 0, int.MaxValue) : d.身价;
            int 得(string 项, int x) => 夹(名 + 项, x, 0, int.MaxValue);
            (d.根骨hp, d.根骨atk, d.根骨def, d.根骨neili) = (得("根骨hp", 根骨hp), 得("根骨atk", 根骨atk), 得("根骨def", 根骨def), 得("根骨neili", 根骨neili));
            (d.atk突破, d.def突破, d.hp突破, d.neiLi突破) = (得("atk突破", atk突破), 得("def突破", def突破), 得("hp突破", hp突破), 得("neiLi突破", neiLi突破));
            (d.atk易筋, d.def易筋, d.hp易筋, d.neili易筋) = (得("atk易筋", atk易筋), 得("def易筋", def易筋), 得("hp易筋", hp易筋), 得("neili易筋", neili易筋));
            (d.丹药hp, d.丹药atk, d.丹药def, d.丹药neili) = (得("丹药hp", 丹药hp), 得("丹药atk", 丹药atk), 得("丹药def", 丹药def), 得("丹药neili", 丹药neili));
            (d.丹药破招, d.丹药躲闪, d.丹药暴击) = (得("丹药破招", 丹药破招), 得("丹药躲闪", 丹药躲闪), 得("丹药暴击", 丹药暴击));
            (d.丹药格挡, d.丹药命中, d.丹药防暴) = (得("丹药格挡", 丹药格挡), 得("丹药命中", 丹药命中), 得("丹药防暴", 丹药防暴));
            d.记录消耗仙缘 = 得("消耗仙缘", 消耗仙缘);
            var c = 消耗;
            d.消耗 = new 消耗记录
            {
                培养丹 = 得("消耗培养丹", c.培养丹),
                潜力值 = 得("消耗潜力值", c.潜力值),
                小还丹 = 得("消耗小还丹", c.小还丹),
                大还丹 = 得("消耗大还丹", c.大还丹),
                固元丹 = 得("消耗固元丹", c.固元丹),
                根骨石 = 得("消耗根骨石", c.根骨石),
                num_武学消耗弟子魂魄 = 得("消耗魂魄", c.num_武学消耗弟子魂魄),
                num_易筋锻骨丸 = 得("消耗易筋锻骨丸", c.num_易筋锻骨丸),
            };
        }
    }

    /// <summary>A read value brought into its range; a value outside is logged with the section's name for it.</summary>
    internal static int 夹(string 名, int v, int 最小, int 最大)
    {
        if (v >= 最小 && v <= 最大)
        {
            return v;
        }

        Log.Warning($"本地存档的 {名} 越界 ({v}), 已改为 {Math.Clamp(v, 最小, 最大)}");
        return Math.Clamp(v, 最小, 最大);
    }

    /// <summary>A read value that is not valid, logged and replaced by <paramref name="值"/>.</summary>
    internal static T 记<T>(string 名, T 值)
    {
        Log.Warning($"本地存档的 {名} 不合规, 已重置");
        return 值;
    }
}
