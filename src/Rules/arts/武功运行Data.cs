using System.Globalization;
using Engine;

namespace Rules.Arts;

public static partial class 武功Config
{
    /// <summary>
    /// One owned copy of an art with every derived number and display text. Screens fill each control whose
    /// object name equals a property name, so the property names are part of the screens' interface. Every number
    /// property reads the art's numbers through <see cref="get武功数值Data"/> with the record's <see cref="来源"/>,
    /// so the first display fetches them.
    /// </summary>
    public class 武功运行Data
    {
        /// <summary>The player's state the record reads: its server read of the numbers and the lineup's names;
        /// none (a bare record) reads the cache only and names no wearer.</summary>
        public I武功来源? 来源 { get; init; }

        /// <summary>Art id (the table row).</summary>
        public int Id;

        public bool 是否天赋武功;

        /// <summary>Battle place 0-6 of the lineup disciple who wears the art; 44 worn by nobody.</summary>
        public int 装备的阵容位置 = 44;

        /// <summary>Art slot on that place; −1 none.</summary>
        public int 装备的槽位 = -1;

        public int 身价;
        public int 参悟经验消耗值_;
        public int 进阶等级;
        public int 进阶消耗神秘武功页;
        public 武功范围 主动武功攻击范围;

        /// <summary>Unique ids of the manuals in the six manual slots; −1 empty, −2 a slot not yet unlocked.</summary>
        public long[] 秘诀唯一ID = 初始化秘诀id();

        public bool 弟子装备武功是否选择;
        public bool 武功UI列表是否选择;
        public string 弟子佩戴武功id = string.Empty;

        public long 唯一ID { get; set; }

        public int 列表序号 { get; set; }

        /// <summary>Comprehension level, 1 to 9.</summary>
        public int 武功等级 { get; set; }

        public int now_参悟经验 { get; set; }

        /// <summary>Refinement level; 0 not refined.</summary>
        public int now精研等级 { get; set; }

        private 武功元数据 行 => 查看元数据(Id) ?? 空行;

        private static readonly 武功元数据 空行 = new();

        private 武功数值数据 N => get武功数值Data(Id, 来源);

        public string 武功名字 => 获取武功_名字带颜色(Id);

        public int 品质 => 行.品质;

        public int 武功类别 => 行.武功类别;

        public int 心得类型 => 行.心得类型;

        public string 简介 => 行.简介;

        public int 品质白字图 => 行.品质;

        public int 品质图 => 行.品质;

        public string T装备于
        {
            get
            {
                if (装备的阵容位置 == 44)
                {
                    return string.Empty;
                }

                Log.Debug(唯一ID.ToString(CultureInfo.InvariantCulture) + "的装备的阵容位置 == " + 装备的阵容位置.ToString(CultureInfo.InvariantCulture));
                if (装备的阵容位置 is < 0 or > 6)
                {
                    // The local-play layer keeps a disciple id here; it names no battle place.
                    return string.Empty;
                }

                var 名字 = 来源?.阵容弟子名字(装备的阵容位置);
                return string.IsNullOrEmpty(名字) ? string.Empty : "装备于<b>" + 名字 + "</b>";
            }
        }

        public int max_参悟经验 => Tool参悟max经验处理.根据等级返回当前max参悟值(武功等级);

        public string T武功类别 => 行.武功类别 == (int)Rules.Arts.武功Config.武功类别.主动仙法
            ? "主动仙法(" + ((武功范围)行.武功范围).ToString() + ")"
            : ((武功类别)行.武功类别).ToString();

        public string T心得类型 => (心得类型)行.心得类型 switch
        {
            Rules.Arts.武功Config.心得类型.攻 => "攻击",
            Rules.Arts.武功Config.心得类型.防 => "防御",
            Rules.Arts.武功Config.心得类型.血 => "血量",
            Rules.Arts.武功Config.心得类型.内 => "内力",
            var 其他 => 其他.ToString(),
        };

        public bool 攻击加成Obj => N.攻击加成 > 0;
        public bool 防御加成Obj => N.防御加成 > 0;
        public bool 血量加成Obj => N.血量加成 > 0;
        public bool 内力加成Obj => N.内力加成 > 0;
        public bool 暴击加成Obj => N.暴击 > 0;
        public bool 防暴加成Obj => N.防暴 > 0;
        public bool 命中加成Obj => N.命中 > 0;
        public bool 闪避加成Obj => N.闪避 > 0;
        public bool 破招加成Obj => N.破招 > 0;
        public bool 格挡加成Obj => N.格挡 > 0;

        public string T攻击加成 => 当前(N.攻击加成, N.攻击成长);
        public string T防御加成 => 当前(N.防御加成, N.防御成长);
        public string T血量加成 => 当前(N.血量加成, N.血量成长);
        public string T内力加成 => 当前(N.内力加成, N.内力成长);
        public string T暴击加成 => 当前(N.暴击, N.暴击成长);
        public string T防暴加成 => 当前(N.防暴, N.防暴成长);
        public string T命中加成 => 当前(N.命中, N.命中成长);
        public string T闪避加成 => 当前(N.闪避, N.闪避成长);
        public string T破招加成 => 当前(N.破招, N.破招成长);
        public string T格挡加成 => 当前(N.格挡, N.格挡成长);

        public string T攻击加成_下一级 => 下一级(N.攻击加成, N.攻击成长);
        public string T防御加成_下一级 => 下一级(N.防御加成, N.防御成长);
        public string T血量加成_下一级 => 下一级(N.血量加成, N.血量成长);
        public string T内力加成_下一级 => 下一级(N.内力加成, N.内力成长);
        public string T暴击加成_下一级 => 下一级(N.暴击, N.暴击成长);
        public string T防暴加成_下一级 => 下一级(N.防暴, N.防暴成长);
        public string T命中加成_下一级 => 下一级(N.命中, N.命中成长);
        public string T闪避加成_下一级 => 下一级(N.闪避, N.闪避成长);
        public string T破招加成_下一级 => 下一级(N.破招, N.破招成长);
        public string T格挡加成_下一级 => 下一级(N.格挡, N.格挡成长);

        public int 初始武功强度 => (int)N.初始强度;

        public int 每级提升强度 => (int)N.成长强度;

        public float 当前武功强度
        {
            get
            {
                var n = N;
                return unchecked((int)n.初始强度 + (int)n.成长强度 * (武功等级 - 1));
            }
        }

        public float 下一级武功强度
        {
            get
            {
                var n = N;
                return unchecked((int)n.初始强度 + (int)n.成长强度 * 武功等级);
            }
        }

        public bool 武功强度Obj => 行.武功类别 == (int)Rules.Arts.武功Config.武功类别.主动仙法;

        /// <summary>Comprehension experience this copy gives when fed: the base plus 15 for a 神 art, 5 otherwise.</summary>
        public int 参悟消耗经验值
        {
            get => 参悟经验消耗值_ + (行.品质 == 0 ? 15 : 5);
            set => 参悟经验消耗值_ = value;
        }

        public string T精研等级 => now精研等级 > 0
            ? "精研等级:" + now精研等级.ToString(CultureInfo.InvariantCulture) + "阶"
            : string.Empty;

        public float now精研加成 => N.精研每级加成 * now精研等级;

        public float next精研加成 => N.精研每级加成 * (now精研等级 + 1);

        public string Tnow精研加成 => "+" + now精研加成.ToString(CultureInfo.InvariantCulture) + "%";

        public string Tnext精研加成 => "+" + next精研加成.ToString(CultureInfo.InvariantCulture) + "%";

        /// <summary>Insights the next refinement costs.</summary>
        public int 下级需求心得num => 2 * now精研等级 + 1;

        /// <summary>Insights a decomposition returns: only 神 arts give any.</summary>
        public int 可分解出的心得数量
        {
            get
            {
                if (行.品质 != 0)
                {
                    return 0;
                }

                return now精研等级 switch
                {
                    <= 0 => 0,
                    1 => 3,
                    2 => 6,
                    3 => 10,
                    var r => 5 * r - 5,
                };
            }
        }

        // Single precision at every step: the current value is (growth × r) + (base + growth × (L − 1)).
        private string 当前(float 基础, float 成长)
        {
            var 精研部分 = 成长 * now精研等级;
            var 等级部分 = 成长 * (武功等级 - 1);
            var 基础部分 = 基础 + 等级部分;
            var 值 = 精研部分 + 基础部分;
            return 值.ToString(CultureInfo.InvariantCulture) + "%";
        }

        private string 下一级(float 基础, float 成长)
        {
            var 等级部分 = 成长 * 武功等级;
            var 基础部分 = 基础 + 等级部分;
            var 精研部分 = 成长 * now精研等级;
            var 值 = 基础部分 + 精研部分;
            return 值.ToString(CultureInfo.InvariantCulture) + "%";
        }
    }
}

/// <summary>Comprehension needs by level.</summary>
public static class Tool参悟max经验处理
{
    /// <summary>10 × level³ in single precision, truncated: 10, 80, 270 … 7290 for levels 1 to 9.</summary>
    public static int 根据等级返回当前max参悟值(int 等级)
    {
        var 值 = 10f * 等级 * 等级 * 等级;
        return (int)值;
    }

    /// <summary>5 for a 神 art, 3 for any other quality.</summary>
    public static int 根据武功返回当前投入参悟值(int 品质) => 品质 == 0 ? 5 : 3;
}

public static class Tool分解获得心得配置
{
    public static int 返回分解心得数量(int 等级) => 2 * 等级 - 1;
}

public static class Tool精研需要心得数量
{
    public static int 返回武功精研需要心得数量(int 等级) => 2 * 等级 + 3;
}

public static class Tool武功进阶
{
    public static int 返回神秘武功页需求数量(int 等级) => 2 * 等级 + 3;
}

public static class Tool仙缘经验处理
{
    public static int 返回仙缘的max仙缘经验(int 仙缘等级) => 5 * 仙缘等级 + 5;
}
