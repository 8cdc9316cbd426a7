using Client.Equipment;
using Client.Local.Shop;
using Client.Player;

namespace Client.Local.Equipment;

/// <summary>
/// The rules that change a local piece: strengthening (free, uncapped, +1/+2/+3 by a draw of 0–99), refine
/// materials and the refine progression, smelting for silver, and synthesis from fragments.
/// </summary>
public sealed partial class 装备管理器
{
    public enum 强化暴击类型
    {
        升级 = 0, 暴击, 超暴击,
    }

    /// <summary>The level and bonus total of a piece just before its last strengthen.</summary>
    public sealed class 记录强化前数值
    {
        public int 强化前等级;
        public float 强化前数值;
    }

    /// <summary>One refine material in stock.</summary>
    public sealed class 精炼道具Data
    {
        public int Id;
        public string 名字 = string.Empty, 道具描述 = string.Empty;
        public int 道具数量;
        public 精炼材料类型 精炼材料类型;
        public 精炼材料品质 精炼材料品质;
        public float[] 数值 = [];
    }

    /// <summary>What the last smelt gave and recorded.</summary>
    public sealed class 熔炼材料记录
    {
        public int 银两记录, 精炼值记录, 金色进阶石记录;
        public string 品质 = string.Empty;
        public List<string> 返回材料记录 = [];
    }

    /// <summary>Fragments one synthesis takes.</summary>
    public int 装备合成数量 { get; set; } = 30;

    public 强化暴击类型 暴击类型 { get; set; }
    public 记录强化前数值 强化前数值 { get; set; } = new();
    public static readonly List<int> 装备衣服材料id = [], 装备饰品材料id = [], 装备武器材料id = [];
    public List<int> 当前添加材料id { get; } = [];
    public List<精炼道具Data> 精炼道具List { get; } = [];
    public 熔炼材料记录 熔炼记录 { get; set; } = new();

    static 装备管理器() => 初始化装备材料id();

    // ---- strengthening ---------------------------------------------------------------------------------------

    public void 强化装备(long 唯一ID_) => 按抽签强化(唯一ID_, 普通随机.范围(0, 100));

    /// <summary>Strengthens with a given draw of 0–99: below 10 three levels, below 45 two, else one.</summary>
    internal void 按抽签强化(long 唯一ID_, int 抽签)
    {
        (暴击类型, var 升) = 抽签 switch
        {
            < 10 => (强化暴击类型.超暴击, 3),
            < 45 => (强化暴击类型.暴击, 2),
            _ => (强化暴击类型.升级, 1),
        };
        根据唯一ID升级装备(唯一ID_, 升);
    }

    public void 根据唯一ID升级装备(long 唯一ID_, int 升)
    {
        if (根据唯一ID获取装备(唯一ID_) is not { } e)
        {
            return;
        }

        强化前数值.强化前等级 = e.等级;
        强化前数值.强化前数值 = 根据唯一ID返回装备加成数值(唯一ID_);
        e.等级 = (int)Math.Min((long)e.等级 + 升, int.MaxValue);
        改动();
    }

    public 强化暴击类型 get强化暴击类型() => 暴击类型;

    public 记录强化前数值 get记录强化前数值() => 强化前数值;

    // ---- refine materials and progression --------------------------------------------------------------------

    /// <summary>Sorts the catalogue's refining materials into the three slot kinds, in id order.</summary>
    public static void 初始化装备材料id()
    {
        装备衣服材料id.Clear();
        装备饰品材料id.Clear();
        装备武器材料id.Clear();
        for (var id = 物品Config.首材料id; id <= 物品Config.末材料id; id++)
        {
            switch (物品Config.get大掌门道具Data(id).精炼材料类型)
            {
                case 精炼材料类型.饰品: 装备饰品材料id.Add(id); break;
                case 精炼材料类型.衣服: 装备衣服材料id.Add(id); break;
                case 精炼材料类型.武器: 装备武器材料id.Add(id); break;
            }
        }
    }

    public static List<int> 材料id(精炼材料类型 类型) => 类型 switch
    {
        精炼材料类型.武器 => 装备武器材料id,
        精炼材料类型.衣服 => 装备衣服材料id,
        精炼材料类型.饰品 => 装备饰品材料id,
        _ => [],
    };

    /// <summary>The refine-material kind that serves a slot kind.</summary>
    public static 精炼材料类型 材料类型(装备品种 种) => 种 switch
    {
        装备品种.武器 => 精炼材料类型.武器,
        装备品种.衣服 => 精炼材料类型.衣服,
        装备品种.饰品 => 精炼材料类型.饰品,
        _ => 精炼材料类型.无,
    };

    /// <summary>The stock entry of a refine material as the item stock holds it now; an empty entry (not stored) when none is held.</summary>
    public 精炼道具Data get精炼道具Data(int id)
    {
        转化方法(精炼材料类型.无);
        return 精炼道具List.Find(m => m.Id == id) ?? new 精炼道具Data();
    }

    /// <summary>Takes one of a refine material from the item stock; nothing when none is held.</summary>
    public void 使用转化后的材料(int id)
    {
        if (本地道具库存.instance.用(id, 1) && 精炼道具List.Find(m => m.Id == id) is { } m)
        {
            m.道具数量 -= 1;
        }
    }

    public void 根据装备类型赋值转化列表(装备品种 种)
    {
        if (种 is 装备品种.武器 or 装备品种.衣服 or 装备品种.饰品)
        {
            转化方法(材料类型(种));
        }
    }

    /// <summary>
    /// Builds the material stock again from the item stock, whatever the kind: every refine material held (drops,
    /// the shop, smelting) with its count, in id order.
    /// </summary>
    public void 转化方法(精炼材料类型 类型)
    {
        精炼道具List.Clear();
        for (var id = 物品Config.首材料id; id <= 物品Config.末材料id; id++)
        {
            var n = 本地道具库存.instance.数量(id);
            if (n > 0)
            {
                var d = 物品Config.get大掌门道具Data(id);
                精炼道具List.Add(new 精炼道具Data
                {
                    Id = id, 名字 = d.名字, 道具描述 = d.道具描述, 道具数量 = n, 精炼材料类型 = d.精炼材料类型, 精炼材料品质 = d.精炼材料品质, 数值 = d.数值,
                });
            }
        }
    }

    public void 清除当前添加材料id() => 当前添加材料id.Clear();

    public void add当前添加材料id(int id) => 当前添加材料id.Add(id);

    public int 返回增加装备的精炼值()
    {
        var 和 = 0;
        foreach (var id in 当前添加材料id)
        {
            var d = 物品Config.get大掌门道具Data(id);
            和 += d.数值.Length > 0 ? (int)d.数值[0] : 0;
        }

        return 和;
    }

    /// <summary>
    /// Adds refine points to a refine state: each level passed spends its need, with no top level (past 7 every
    /// level needs the last entry). True when at least one level was gained.
    /// </summary>
    public static bool 精炼进度(ref int 等级, ref int 进度, int 加)
    {
        进度 = (int)Math.Min((long)进度 + Math.Max(0, 加), int.MaxValue);
        var 升 = false;
        var 需 = Tool精炼经验处理.根据等级返回当前精炼值(等级);
        while (进度 >= 需)
        {
            进度 -= 需;
            等级++;
            升 = true;
            需 = Tool精炼经验处理.根据等级返回当前精炼值(等级);
        }

        return 升;
    }

    // ---- smelting ----------------------------------------------------------------------------------------

    public 熔炼材料记录 get熔炼材料记录() => 熔炼记录;

    public static int 熔炼根据品质返回银两(装备品质 品质) => 品质 == 装备品质.甲 ? 14000 : 7000;

    /// <summary>The gold advance stone smelting a grade-甲 piece gives (the one the drops hand out).</summary>
    public const int 金色进阶石id = 1060046;

    /// <summary>
    /// Turns the refine points a smelt returns into refine materials of the piece's kind, largest grade first, into
    /// the item stock, and writes one line per material into <see cref="熔炼材料记录.返回材料记录"/>. Points below
    /// the smallest material (3) give nothing.
    /// </summary>
    public void 根据熔炼后精炼值返回材料(装备品种 种, int 精炼值)
    {
        var 剩 = Math.Max(0, 精炼值);
        var ids = 材料id(材料类型(种));
        for (var i = ids.Count - 1; i >= 0 && 剩 > 0; i--)
        {
            var d = 物品Config.get大掌门道具Data(ids[i]);
            var 点 = d.数值.Length > 0 ? (int)d.数值[0] : 0;
            if (点 <= 0 || 剩 < 点)
            {
                continue;
            }

            var n = 剩 / 点;
            剩 -= n * 点;
            本地道具库存.instance.加(ids[i], n);
            熔炼记录.返回材料记录.Add("获得：" + d.名字 + n.ToString(System.Globalization.CultureInfo.InvariantCulture) + "个");
        }
    }

    /// <summary>
    /// Smelts an owned piece that no disciple wears: silver back by its grade, the refine points it held back as
    /// refine materials of its kind and a gold stone for a grade-甲 piece (both into the item stock), the piece gone. Anything else (no such piece, a worn one) changes nothing; false then.
    /// </summary>
    public bool 装备熔炼(long 唯一ID_)
    {
        if (根据唯一ID获取装备(唯一ID_) is not { } e || e.装备弟子id != -1)
        {
            Engine.Log.Warning("熔炼 " + 唯一ID_ + ": 没有这件装备或已有弟子装备, 未熔炼");
            return false;
        }

        var 银两 = (long)(int)(e.熔炼返回打造银两比例 * e.打造使用银两) + 熔炼根据品质返回银两(e.品质);
        熔炼记录.品质 = e.品质.ToString();
        熔炼记录.银两记录 = (int)银两;
        熔炼记录.返回材料记录.Clear();
        熔炼记录.精炼值记录 = (int)(e.熔炼返回精炼值比例 * e.总精炼值);
        熔炼记录.金色进阶石记录 = e.品质 == 装备品质.甲 ? 1 : 0;
        资源管理器.instance.add银两(银两);
        根据熔炼后精炼值返回材料(e.主属性, 熔炼记录.精炼值记录);
        if (熔炼记录.金色进阶石记录 > 0)
        {
            本地道具库存.instance.加(金色进阶石id, 熔炼记录.金色进阶石记录);
        }

        根据唯一ID销毁装备(唯一ID_);
        return true;
    }

    // ---- synthesis -------------------------------------------------------------------------------------------

    public bool 判断是否可合成(int id) => get装备碎片数量(id) >= 装备合成数量;

    /// <summary>Fragments the stack still lacks; −1 when it has enough or there is none.</summary>
    public int 返回装备碎片相差数量(int id)
    {
        var n = get装备碎片数量(id);
        return n > 0 && n < 装备合成数量 ? 装备合成数量 - n : -1;
    }

    /// <summary>Turns <see cref="装备合成数量"/> fragments into one new piece; with fewer nothing changes (false).</summary>
    public bool 合成装备(int id)
    {
        if (!判断是否可合成(id))
        {
            return false;
        }

        use装备碎片(id, 装备合成数量);
        add装备(id);
        UIManager.instance?.弹窗提示("宗主成功合成一件" + 所有装备Config.get装备(id).名字, false);
        return true;
    }

    public void 更新装备碎片合成情况()
    {
    }
}
