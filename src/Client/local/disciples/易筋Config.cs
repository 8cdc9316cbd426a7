namespace Client.Local.Disciples;

/// <summary>The tendon stages and the item that feeds them.</summary>
public sealed class 易筋Config : 场景存储<易筋Config>
{
    public const int 第一式 = 100;
    public const int 第八式 = 107;

    /// <summary>The values as a new store starts with them.</summary>
    private sealed class 宿主存储
    {
        public List<易筋提升data> 易筋可提升道具 = [];
    }

    private readonly 宿主存储 存 = new();

    /// <summary>The items that feed tendon practice; one row once <see cref="初始化易筋可提升道具"/> ran.</summary>
    public List<易筋提升data> 易筋可提升道具 { get => 存.易筋可提升道具; set => 存.易筋可提升道具 = value; }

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
            ?[(易筋更新枚举.弟子等级, 等级, 等级介绍(等级)), (易筋更新枚举.弟子突破等级, 突破, 突破介绍(突破))]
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
    public void 初始化易筋可提升道具()
    {
        易筋可提升道具.Clear();
        易筋可提升道具.Add(get易筋提升data(1001));
    }

    /// <summary>{1001, 5, 0} for item 1001; {−1, 0, 0} for any other.</summary>
    public static 易筋提升data get易筋提升data(int id) =>
        id == 1001 ? new 易筋提升data { id道具 = 1001, 提升数值 = 5 } : new 易筋提升data { id道具 = -1 };

    public List<易筋提升data> 返回易筋可提升道具数据() => 易筋可提升道具;
}
