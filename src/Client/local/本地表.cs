using System.Globalization;
using Client.Arts;
using Engine.Rendering;

namespace Client.Local;

/// <summary>The stat an operation raises; the number is the stat's code.</summary>
public enum 增加属性枚举
{
    Hp = 0, ATK, Def, NeiLi,
    破招, 躲闪, 暴击, 格挡, 命中, 防暴,
    攻击透击, 内力透击, 防御透击, 耐攻透, 耐内透, 耐防透, 血透, 血穿,
    天攻, 地攻, 人攻, 天防, 地防, 人防, 精妙, 急迅, 劲力, 拆招, 勘破, 卸力,
    潜力值,
}

/// <summary>What was spent on a disciple.</summary>
public enum 消耗枚举
{
    无 = 0, 培养丹, 潜力值, 小还丹, 大还丹, 固元丹, 根骨石, 魂魄, 易筋,
}

/// <summary>The kind of a tendon stage's unlock condition.</summary>
public enum 易筋更新枚举
{
    弟子等级 = 0, 易筋领悟, 弟子突破等级, 弟子声望,
}

/// <summary>The stat a pill raises.</summary>
public enum 丹药加成类型
{
    atk = 0, def, hp, neiLi,
}

/// <summary>How far a tendon stage is.</summary>
public enum 易筋满足枚举
{
    未领悟 = 0, 领悟, 已修炼完成,
}

/// <summary>Whether a soul stack can recruit its disciple.</summary>
public enum 招募情况
{
    可招募 = 0, 已招募, 未达标,
}

/// <summary>One soul stack of the local roster: the souls owned of one disciple.</summary>
public class 弟子魂魄Data
{
    public int id;
    public string? 名字;
    public int 魂魄数;
    public 弟子品质 品质;
    public List<Sprite?>? List弟子魂魄icon;
    public int 身价;
    public 招募情况 招募情况;
    public float 初始血, 初始攻, 初始防, 初始内;
    public 武功Config.武功运行Data? 天赋武功;
}

/// <summary>The soul definitions the disciple search hands out.</summary>
public static class 所有弟子魂魄Config
{
    /// <summary>One soul definition, by value.</summary>
    public struct 魂魄data
    {
        public int id;
        public string? 名字;
        public string 简介;
        public int 魂魄数;
        public 弟子品质 品质;
        public int 身价;
        public int 等级;
        public 招募情况 招募情况;
        public int Hp, Atk, Def, NeiL;
        public string? 武功id;
        public List<Sprite?>? List魂魄icon;
    }

    private static readonly (int id, string 名字, 弟子品质 品质, int 身价, string 武功id)[] 表 =
    [
        (1001, "刀甲", 弟子品质.甲, 205, "1001"), (1002, "继业", 弟子品质.甲, 192, "1002"),
        (1003, "蟒叔", 弟子品质.甲, 260, "1002"), (1004, "圣僧", 弟子品质.甲, 252, "1001"),
        (1007, "护法", 弟子品质.甲, 201, "1001"), (2002, "狂父", 弟子品质.乙, 106, "2001"),
        (3002, "道姑", 弟子品质.丙, 36, "3001"), (3007, "野心家", 弟子品质.丙, 40, "3001"),
    ];

    /// <summary>The definition of <paramref name="id"/>; an id outside the table gives id 0 and an empty 简介, which is how callers tell.</summary>
    public static 魂魄data get弟子魂魄data(int id)
    {
        foreach (var r in 表)
        {
            if (r.id == id)
            {
                return new 魂魄data
                {
                    id = r.id, 名字 = r.名字, 简介 = "暂时没有写", 魂魄数 = 1, 品质 = r.品质, 身价 = r.身价, 等级 = 1,
                    招募情况 = 招募情况.可招募, Hp = 130, Atk = 135, Def = 155, NeiL = 130, 武功id = r.武功id,
                };
            }
        }

        return new 魂魄data { 简介 = string.Empty };
    }
}

/// <summary>A bonus a tendon level gives: the amount and the stat.</summary>
public struct 易筋提升类
{
    public int num_数值;
    public 增加属性枚举 易筋提升属性;
}

/// <summary>An item that feeds tendon practice: its id, the progress one gives and how many are held.</summary>
public struct 易筋提升data
{
    public int id道具;
    public int 提升数值;
    public int 总数量;
}

/// <summary>One of a disciple's eight tendon-changing stages.</summary>
public class 易筋data
{
    public int id易筋;
    public string[]? 易筋name;
    public int Now_修炼进度;
    public int Max_初始修炼进度;
    public int each_修炼进度;
    public int Now易筋等级;
    public int Max易筋等级;
    public int 满足条件长度;
    public float[]? 满足数值;
    public string[]? 满足数值介绍;
    public bool[]? 是否满足条件;
    public 易筋满足枚举 易筋修炼情况;
    public 易筋提升类[]? 提升属性;
    public 易筋更新枚举[]? 满足条件类型;
}

/// <summary>The tendon stages and the item that feeds them.</summary>
public static class 易筋Config
{
    public const int 第一式 = 100;
    public const int 第八式 = 107;

    /// <summary>The items that feed tendon practice; one row once <see cref="初始化易筋可提升道具"/> ran.</summary>
    public static List<易筋提升data> 易筋可提升道具 = [];

    private static readonly string[] 式名 = ["第一式", "第二式", "第三式", "第四式", "第五式", "第六式", "第七式", "第八式"];
    private static readonly int[] 等级门槛 = [20, 30, 30, 50, 60, 70, 80, 80];

    private static readonly (int 数, 增加属性枚举 属性)[] 每级加成 =
    [
        (5, 增加属性枚举.Hp), (2, 增加属性枚举.ATK), (3, 增加属性枚举.Def), (4, 增加属性枚举.NeiLi),
        (5, 增加属性枚举.ATK), (1, 增加属性枚举.Hp), (3, 增加属性枚举.Def), (4, 增加属性枚举.NeiLi),
    ];

    /// <summary>A new list of the eight stages, 100 to 107.</summary>
    public static List<易筋data> 初始化弟子易筋数据()
    {
        var 列表 = new List<易筋data>(8);
        for (var id = 第一式; id <= 第八式; id++)
        {
            列表.Add(get易筋data(id));
        }

        return 列表;
    }

    /// <summary>A new stage record; an id outside 100 to 107 gives id −1 and nothing else.</summary>
    public static 易筋data get易筋data(int id)
    {
        if (id is < 第一式 or > 第八式)
        {
            return new 易筋data { id易筋 = -1 };
        }

        var k = id - 第一式;
        var 等级 = 等级门槛[k];
        var 突破 = k + 1;
        List<(易筋更新枚举 类型, float 值, string 介绍)> 条件 = k == 0
            ? [(易筋更新枚举.弟子等级, 等级, 等级介绍(等级)), (易筋更新枚举.弟子突破等级, 突破, 突破介绍(突破))]
            : [(易筋更新枚举.易筋领悟, k, 式名[k - 1] + "修炼完成"), (易筋更新枚举.弟子等级, 等级, 等级介绍(等级)), (易筋更新枚举.弟子突破等级, 突破, 突破介绍(突破))];
        return new 易筋data
        {
            id易筋 = id,
            易筋name = [式名[k], k == 1 ? "双臂横担" : "拱手环抱"],
            Max_初始修炼进度 = 350,
            each_修炼进度 = 25,
            Max易筋等级 = 8,
            满足条件长度 = 条件.Count,
            满足数值 = [.. 条件.Select(c => c.值)],
            满足数值介绍 = [.. 条件.Select(c => c.介绍)],
            是否满足条件 = new bool[条件.Count],
            满足条件类型 = [.. 条件.Select(c => c.类型)],
            易筋修炼情况 = 易筋满足枚举.未领悟,
            提升属性 = [.. 每级加成.Select(b => new 易筋提升类 { num_数值 = b.数, 易筋提升属性 = b.属性 })],
        };
    }

    private static string 等级介绍(float 值) => "弟子等级达到" + 值.ToString(CultureInfo.InvariantCulture) + "级";

    private static string 突破介绍(float 值) => "弟子突破达到" + 值.ToString(CultureInfo.InvariantCulture) + "层";

    /// <summary>Empties the item list and adds its one row, item 1001.</summary>
    public static void 初始化易筋可提升道具()
    {
        易筋可提升道具.Clear();
        易筋可提升道具.Add(get易筋提升data(1001));
    }

    /// <summary>{1001, 5, 0} for item 1001; {−1, 0, 0} for any other.</summary>
    public static 易筋提升data get易筋提升data(int id) =>
        id == 1001 ? new 易筋提升data { id道具 = 1001, 提升数值 = 5 } : new 易筋提升data { id道具 = -1 };

    public static List<易筋提升data> 返回易筋可提升道具数据() => 易筋可提升道具;
}

/// <summary>One travel-experience entry.</summary>
public class 阅历data
{
    public int id;
    public Sprite? sprite弟子头像;
    public int num阅历数量;
}

/// <summary>The familiarity levels of the dice-of-life game: leaving level L takes 10 × L.</summary>
public static class Tool计算熟络度等级
{
    public static int 获取下一级熟络度(int 等级) => 10 * 等级;

    public static float 熟络度计算公式(int 等级) => 10f * 等级;

    /// <summary>Familiarity minus 10 × level: from 0 on the level is complete and the rest carries into the next.</summary>
    public static float check熟络度(int 等级, float 熟络度) => 熟络度 - 熟络度计算公式(等级);
}
