using Client.Local.Arts;
using Client.Local.Save;
using Client.Local.Shop;
using Client.Player;

namespace Client.Local.Disciples;

/// <summary>
/// The local rules that change a disciple beyond plain bookkeeping: a training result, recruiting from souls, the
/// search awards, tendon practice, root bones and the breakthrough. Rules refuse by their answer and show nothing;
/// draws come from <see cref="普通随机"/>. The scene object only runs the store's start-up steps once.
/// </summary>
public sealed class 弟子管理器 : 场景组件<弟子管理器>
{
    protected override void Awake()
    {
        instance = this;
        弟子Model.instance.赋值等级需要的个数();
        易筋Config.instance.初始化易筋可提升道具();
    }

    /// <summary>Souls one disciple of a grade costs (甲 30, 乙 15, 丙 5); 0 for another grade.</summary>
    public static int 品质魂魄(弟子品质 品质) => 品质 switch { 弟子品质.甲 => 30, 弟子品质.乙 => 15, 弟子品质.丙 => 5, _ => 0 };

    private static 增加属性枚举? 属性码(int 码) => 码 switch
    {
        1 => 增加属性枚举.Hp, 2 => 增加属性枚举.ATK, 3 => 增加属性枚举.Def, 4 => 增加属性枚举.NeiLi, _ => null,
    };

    /// <summary>Applies an accepted training result: the raised stat gains the move plus the potential spent, the
    /// lowered one loses the move (codes 1 hp, 2 atk, 3 def, 4 inner; another code changes nothing).</summary>
    public static void 培养弟子方法(int id, int 增加属性, int 减少属性, int 总平移数量, int 总潜力消耗数量)
    {
        if (属性码(增加属性) is { } 加)
        {
            弟子Model.instance.add弟子属性(id, 加, 总平移数量 + 总潜力消耗数量);
        }

        if (属性码(减少属性) is { } 减)
        {
            弟子Model.instance.add弟子属性(id, 减, -总平移数量);
        }
    }

    // ---- new disciples -----------------------------------------------------------------------------------

    /// <summary>A level-1 disciple of <paramref name="id"/> built from its definition, with a new recruit's
    /// defaults; null for an id that is no definition.</summary>
    private static 弟子Data? 新弟子(int id, string? 名字, 弟子品质 品质)
    {
        var d = 弟子Model.instance.get弟子Data(id);
        if (d.id < 0)
        {
            return null;
        }

        if (!string.IsNullOrEmpty(名字))
        {
            d.名字 = 名字;
        }

        d.品质 = (int)品质;
        d.等级 = 1;
        d.max_经验 = 弟子Model.instance.根据等级返回当前Max_经验(1);
        d.max仙缘经验 = (5 * d.仙缘等级) + 5;
        d.易筋 = 1;
        d.服用大还丹数max = 2;
        d.服用小还丹数max = 3;
        d.上阵情况 = 上阵情况.未上阵;
        d.根骨类型 = 根骨.无思无虑;
        (d.行侠阶段, d.威望等级, d.潜力值) = (0, 0, 0);
        (d.丹药hp, d.丹药atk, d.丹药def, d.丹药neili) = (0, 0, 0, 0);
        d.消耗 = default;
        return d;
    }

    private static bool 追加(弟子Data d)
    {
        弟子Model.instance.弟子List.Add(d);
        本地存档.标记改动();
        return true;
    }

    /// <summary>Recruits the disciple of the decimal id from its soul stack at the grade's price. Refused (false,
    /// nothing spent) when it is owned, has no stack, too few souls, or is no disciple definition.</summary>
    public static bool 弟子招募方法(string ID)
    {
        if (!int.TryParse(ID, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) || 弟子Model.instance.is拥有弟子(id))
        {
            return false;
        }

        var 栈 = 弟子Model.instance.弟子魂魄List.Find(s => s.id == id);
        var 价 = 栈 is null ? 0 : 品质魂魄(栈.品质);
        if (栈 is null || 价 <= 0 || 栈.魂魄数 < 价 || 新弟子(id, 栈.名字, 栈.品质) is not { } d)
        {
            return false;
        }

        栈.魂魄数 -= 价;
        if (栈.魂魄数 <= 0)
        {
            弟子Model.instance.弟子魂魄List.Remove(栈);
        }

        if (栈.List弟子魂魄icon is { Count: > 0 } 图)
        {
            d.List弟子icon = 图;
        }

        d.身价 = 0;
        return 追加(d);
    }

    /// <summary>False when owned; otherwise whether the stack holds the grade's price.</summary>
    public static bool 返回是否可招募(int id弟子魂魄)
    {
        if (弟子Model.instance.is拥有弟子(id弟子魂魄))
        {
            return false;
        }

        var 栈 = 弟子Model.instance.getId获取当前已有魂魄(id弟子魂魄);
        var 价 = 品质魂魄(栈.品质);
        return 价 > 0 && 栈.魂魄数 >= 价 && 弟子Model.是定义(id弟子魂魄);
    }

    /// <summary>The recruit page's recruit, at the same grade price as the disciple screen's.</summary>
    public static void 招募弟子(int id弟子魂魄)
    {
        if (返回是否可招募(id弟子魂魄))
        {
            弟子招募方法(id弟子魂魄.ToString(CultureInfo.InvariantCulture));
        }
    }

    private static List<Engine.Rendering.Sprite?> 图(int id) => [弟子Model.头像(id)];

    /// <summary>The search award: a new disciple, or the grade's souls when the disciple is already owned. A
    /// definition that is no disciple gives nothing.</summary>
    public static void 寻访弟子方法(所有弟子魂魄Config.魂魄data 魂魄)
    {
        var 文 = 魂魄.id.ToString(CultureInfo.InvariantCulture);
        if (弟子Model.instance.is拥有弟子(魂魄.id))
        {
            var 栈们 = 弟子Model.instance.弟子魂魄List.Where(s => s.id == 魂魄.id).ToList();
            foreach (var s in 栈们)
            {
                s.魂魄数 += 品质魂魄(s.品质);
            }

            if (栈们.Count == 0)
            {
                弟子Model.instance.弟子魂魄List.Add(新栈(魂魄, 品质魂魄(魂魄.品质), 招募情况.已招募));
            }

            弟子管理器数据.instance.寻访弟子魂魄id = 文;
            本地存档.标记改动();
            return;
        }

        if (新弟子(魂魄.id, 魂魄.名字, 魂魄.品质) is not { } d)
        {
            Log.Error("寻访弟子没有定义: " + 文);
            return;
        }

        d.List弟子icon = 图(魂魄.id);
        d.身价 = 魂魄.身价;
        追加(d);
        弟子管理器数据.instance.寻访弟子id = 文;
    }

    private static 弟子魂魄Data 新栈(所有弟子魂魄Config.魂魄data 魂魄, int 数, 招募情况 情况) => new()
    {
        id = 魂魄.id,
        名字 = 魂魄.名字,
        品质 = 魂魄.品质,
        初始血 = 魂魄.Hp,
        初始攻 = 魂魄.Atk,
        初始防 = 魂魄.Def,
        初始内 = 魂魄.NeiL,
        魂魄数 = 数,
        身价 = 魂魄.身价,
        招募情况 = 情况,
        List弟子魂魄icon = 图(魂魄.id),
    };

    /// <summary>The search activity's award: 1 to 4 souls of the id, owned or not.</summary>
    public static void 通过id获得活动魂魄方法(string id)
    {
        if (!int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
        {
            Log.Error("活动魂魄id有误: " + id);
            return;
        }

        var d = 所有弟子魂魄Config.get弟子魂魄data(n);
        var 数 = 普通随机.范围(1, 5);
        var 栈们 = 弟子Model.instance.弟子魂魄List.Where(s => s.id == n).ToList();
        foreach (var s in 栈们)
        {
            s.魂魄数 += 数;
        }

        if (栈们.Count == 0)
        {
            var 栈 = 新栈(d, 数, 招募情况.可招募);
            栈.id = n;
            弟子Model.instance.弟子魂魄List.Add(栈);
        }

        本地存档.标记改动();
    }

    // ---- tendons -----------------------------------------------------------------------------------------

    private static int 单件经验(int id道具) => 易筋Config.get易筋提升data(id道具).提升数值;

    /// <summary>Whether the silver covers <paramref name="num"/> items (2,000 per point of progress); spends nothing.</summary>
    public static bool 返回易筋修炼_银两是否满足(int id道具, int num) => 资源管理器.instance.银两 >= (long)单件经验(id道具) * num * 2000;

    public static bool 返回是否修炼满级(int Max经验, int id道具, int num) => (long)单件经验(id道具) * num >= Max经验;

    /// <summary>The progress from level 0 to the stage's last level: L × M + e × L × (L − 1) ÷ 2.</summary>
    public static int 返回弟子易筋满级经验(易筋data data)
    {
        var (m, e, l) = (data.Max_初始修炼进度, data.each_修炼进度, data.Max易筋等级);
        return l < 1 ? 0 : (l * m) + (e * l * (l - 1) / 2);
    }

    /// <summary>Adds practice to one tendon stage. Each level-up spends its threshold (M + level × e), so the
    /// stage's progress is always the part towards the next level and the full sum is the last level's end.</summary>
    public static void 易筋修炼弟子(int id弟子, int 当前易筋index, int add经验)
    {
        var d = 弟子Model.instance.getId获取当前已有弟子(id弟子);
        if ((uint)当前易筋index >= (uint)d.弟子易筋数据.Count)
        {
            return;
        }

        var s = d.弟子易筋数据[当前易筋index];
        if (s.易筋修炼情况 == 易筋满足枚举.已修炼完成 || s.Now易筋等级 >= s.Max易筋等级)
        {
            return;
        }

        s.Now_修炼进度 = (int)Math.Min(int.MaxValue, (long)s.Now_修炼进度 + Math.Max(0, add经验));
        while (s.Now易筋等级 < s.Max易筋等级)
        {
            var 门槛 = s.Max_初始修炼进度 + (s.Now易筋等级 * s.each_修炼进度);
            if (s.Now_修炼进度 < 门槛)
            {
                break;
            }

            s.Now_修炼进度 -= 门槛;
            if (s.提升属性 is { } 表 && s.Now易筋等级 < 表.Length)
            {
                var b = 表[s.Now易筋等级];
                弟子Model.instance.add弟子属性(id弟子, b.易筋提升属性, b.num_数值);
                switch (b.易筋提升属性)
                {
                    case 增加属性枚举.Hp: d.hp易筋 += b.num_数值; break;
                    case 增加属性枚举.ATK: d.atk易筋 += b.num_数值; break;
                    case 增加属性枚举.Def: d.def易筋 += b.num_数值; break;
                    case 增加属性枚举.NeiLi: d.neili易筋 += b.num_数值; break;
                }
            }

            s.Now易筋等级 += 1;
        }

        if (s.Now易筋等级 >= s.Max易筋等级)
        {
            s.易筋修炼情况 = 易筋满足枚举.已修炼完成;
        }

        本地存档.标记改动();
    }

    // ---- root bones and breakthrough ---------------------------------------------------------------------

    /// <summary>One root-bone training (+2 × level); true when the level rose. Past 80 % of the need a random
    /// training rises early one time in ten and drops the progress; reaching the need keeps the excess.</summary>
    public static bool 添加根骨经验_返回是否升级(int id弟子, bool 是否随机)
    {
        if (弟子Model.instance.弟子List.Find(x => x.id == id弟子) is not { } d)
        {
            return false;
        }

        d.now_根骨经验 += d.根骨等级 * 2;
        var need = d.each_根骨经验 * d.根骨等级;
        本地存档.标记改动();
        if (是否随机 && need > 0 && (float)d.now_根骨经验 / need > 0.8f && 普通随机.范围(0, 10) == 0)
        {
            d.根骨等级 += 1;
            d.now_根骨经验 = 0;
            return true;
        }

        if (d.now_根骨经验 >= need)
        {
            d.now_根骨经验 -= need;
            d.根骨等级 += 1;
            return true;
        }

        return false;
    }

    public static void 增加弟子根骨属性(int id弟子)
    {
        foreach (var d in 弟子Model.instance.弟子List.Where(x => x.id == id弟子))
        {
            d.根骨hp += d.each_根骨血 * 10;
            d.根骨atk += d.each_根骨攻 * 10;
            d.根骨def += d.each_根骨防 * 10;
            d.根骨neili += d.each_根骨内 * 10;
        }

        本地存档.标记改动();
    }

    public static void 弟子根骨升级增加属性(int id弟子)
    {
        增加弟子根骨属性(id弟子);
        var d = 弟子Model.instance.getId获取当前已有弟子(id弟子);
        弟子Model.instance.add弟子属性(id弟子, 增加属性枚举.ATK, d.each_根骨攻 * 10);
        弟子Model.instance.add弟子属性(id弟子, 增加属性枚举.Def, d.each_根骨防 * 10);
        弟子Model.instance.add弟子属性(id弟子, 增加属性枚举.Hp, d.each_根骨血 * 10);
        弟子Model.instance.add弟子属性(id弟子, 增加属性枚举.NeiLi, d.each_根骨内 * 10);
    }

    /// <summary>Root stones one training of the disciple takes: twice its root-bone level (the page's "每次消耗").</summary>
    public static int 根骨修炼消耗(弟子Data d) => (int)Math.Min(2L * Math.Max(1, d.根骨等级), int.MaxValue);

    /// <summary>
    /// Pays one root-bone training of an owned disciple: its cost in root stones from the item stock, recorded in
    /// the disciple's totals. False, spending nothing, for a disciple not owned or too few stones.
    /// </summary>
    public static bool 根骨是否可修炼修炼_使用道具(int id弟子, int 根骨石id)
    {
        if (弟子Model.instance.弟子List.Find(x => x.id == id弟子) is not { } d)
        {
            return false;
        }

        var n = 根骨修炼消耗(d);
        if (!本地道具库存.instance.用(根骨石id, n))
        {
            return false;
        }

        弟子Model.instance.记录弟子消耗记录(id弟子, 消耗枚举.根骨石, n);
        return true;
    }

    /// <summary>
    /// Trains the root bone, paying each training, until its level rises or the stones run out (one level a press
    /// at most). The number of trainings made; 0 when not even one could be paid.
    /// </summary>
    public static int 一键修炼根骨(int id弟子, int 根骨石id)
    {
        var 次 = 0;
        while (根骨是否可修炼修炼_使用道具(id弟子, 根骨石id))
        {
            次++;
            if (添加根骨经验_返回是否升级(id弟子, true))
            {
                弟子根骨升级增加属性(id弟子);
                break;
            }
        }

        return 次;
    }

    /// <summary>Silver one tendon practice of <paramref name="经验"/> laid costs: 2000 a point, as the page shows.</summary>
    public static long 易筋修炼银两(int 经验) => 2000L * Math.Max(0, 经验);

    /// <summary>
    /// Pays a tendon practice with what is laid: the silver the page shows and the laid items from the item stock.
    /// False, spending nothing, with the reason, when either falls short.
    /// </summary>
    public static bool 易筋修炼付费(int id弟子, out string? 原因)
    {
        原因 = null;
        var 银 = 易筋修炼银两(弟子Model.instance.get易筋道具经验加成());
        var 放 = 弟子Model.instance.get易筋添加道具();
        if (放.Exists(x => 本地道具库存.instance.数量(x.id道具) < x.总数量))
        {
            原因 = "易筋锻骨丸不足";
            return false;
        }

        if (资源管理器.instance.银两 < 银 || 银 > int.MaxValue || !资源管理器.instance.use银两((int)银))
        {
            原因 = "玄石不足";
            return false;
        }

        弟子Model.instance.易筋使用道具(id弟子);
        return true;
    }

    /// <summary>The breakthrough: refused for a disciple not owned or too few souls; otherwise the stats, the
    /// souls and the level, and the tendon stages it unlocks.</summary>
    public static bool 返回是否可突破(int id弟子, int 所需魂魄num)
    {
        if (!弟子Model.instance.is拥有弟子(id弟子) || 所需魂魄num < 0 || 弟子Model.instance.getId获取当前已有魂魄(id弟子).魂魄数 < 所需魂魄num
            || 弟子Model.instance.弟子魂魄List.Find(s => s.id == id弟子) is null && 所需魂魄num > 0)
        {
            return false;
        }

        var d = 弟子Model.instance.getId获取当前已有弟子(id弟子);
        弟子Model.instance.add弟子属性(id弟子, 增加属性枚举.潜力值, d.each_突破潜力);
        弟子Model.instance.add弟子属性(id弟子, 增加属性枚举.ATK, d.each_突破Atk);
        弟子Model.instance.add弟子属性(id弟子, 增加属性枚举.Def, d.each_突破Def);
        弟子Model.instance.add弟子属性(id弟子, 增加属性枚举.Hp, d.each_突破Hp);
        弟子Model.instance.add弟子属性(id弟子, 增加属性枚举.NeiLi, d.each_突破NeiLi);
        d.atk突破 += d.each_突破Atk;
        d.def突破 += d.each_突破Def;
        d.hp突破 += d.each_突破Hp;
        d.neiLi突破 += d.each_突破NeiLi;
        if (所需魂魄num > 0)
        {
            弟子Model.instance.useid当前已有魂魄(id弟子, 所需魂魄num);
        }

        d.突破等级 += 1;
        弟子Model.instance.更新当前易筋领悟状态(id弟子, 易筋更新枚举.弟子突破等级, d.突破等级);
        本地存档.标记改动();
        return true;
    }

    public static string 返回属性str(增加属性枚举 属性) => 属性 switch
    {
        增加属性枚举.Hp => "基础血量",
        增加属性枚举.ATK => "基础攻击力",
        增加属性枚举.Def => "基础防御",
        增加属性枚举.NeiLi => "基础内力",
        _ => 属性.ToString(),
    };

    /// <summary>One dose of a local pill (<see cref="本地丹药.服用"/>); false, changing nothing, when refused.</summary>
    public static bool 服用丹药方法(int 弟子id, int 丹药id) => 本地丹药.instance.服用(弟子id, 丹药id);

    public static bool 弟子潜力是否能培养(string id, int 增加数量, int 培养倍数) => false;

    public static void 减少潜力值(string id, int 消耗潜力数值)
    {
        var d = 弟子Model.instance.getId获取当前已有弟子(id);
        Log.Debug("减少潜力前 " + d.潜力值.ToString(CultureInfo.InvariantCulture));
        d.潜力值 -= 消耗潜力数值;
        Log.Debug("减少潜力后 " + d.潜力值.ToString(CultureInfo.InvariantCulture));
        本地存档.标记改动();
    }

    public static void get弟子易筋招式()
    {
    }
}

/// <summary>What the last search award left for the search screen to show; the scene holds one.</summary>
public sealed class 弟子管理器数据 : 场景存储<弟子管理器数据>
{
    /// <summary>Decimal id of the disciple the last search award added; the search screen clears it.</summary>
    public string? 寻访弟子id { get; set; }

    /// <summary>Decimal id of the disciple whose souls the last search award gave.</summary>
    public string? 寻访弟子魂魄id { get; set; }
}
