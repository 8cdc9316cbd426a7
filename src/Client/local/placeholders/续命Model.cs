namespace Client.Local.Placeholders;

/// <summary>One die: its face, and whether it is a peach (a one).</summary>
public sealed record 骰子data(int 骰子数)
{
    public bool 是否桃子 => 骰子数 == 1;
}

/// <summary>
/// The life-extension dice rules played on the device: six dice a throw, a one is a peach, a change of fate
/// throws the others again; karma is spent only when held, and familiarity gains at most one level at a time.
/// No screen drives it yet.
/// </summary>
public sealed class 续命Model : Component
{
    public const int 骰子个数 = 6;

    public static 续命Model? instance
    {
        get => 场景单例.取<续命Model>();
        set => 场景单例.设(value);
    }

    public int 今日可抛投次数 = 5;
    public int 免费改运次数 = 5;
    public int 熟络度等级 = 1;
    public int 当前熟络度;
    public int 善恶值;
    public List<骰子data> 骰子数据List = [];

    protected override void Awake() => instance = this;

    private static 骰子data 掷一颗() => new(普通随机.范围(1, 7));

    public void 新投掷骰子()
    {
        骰子数据List.Clear();
        for (var i = 0; i < 骰子个数; i++)
        {
            骰子数据List.Add(掷一颗());
        }

        骰子排序();
    }

    /// <summary>Smallest first, equal dice keeping their order: the peaches stand first.</summary>
    public void 骰子排序()
    {
        for (var i = 1; i < 骰子数据List.Count; i++)
        {
            var d = 骰子数据List[i];
            var j = i - 1;
            while (j >= 0 && 骰子数据List[j].骰子数 > d.骰子数)
            {
                骰子数据List[j + 1] = 骰子数据List[j];
                j--;
            }

            骰子数据List[j + 1] = d;
        }
    }

    public int 返回桃子数() => 骰子数据List.Count(d => d.是否桃子);

    public void 改命骰子()
    {
        for (var i = 0; i < 骰子数据List.Count; i++)
        {
            if (!骰子数据List[i].是否桃子)
            {
                骰子数据List[i] = 掷一颗();
            }
        }

        骰子排序();
    }

    public bool use善恶值(int num)
    {
        if (善恶值 < num)
        {
            return false;
        }

        善恶值 -= num;
        return true;
    }

    public void add善恶值(int num) => 善恶值 += num;

    public int get善恶值() => 善恶值;

    public void use免费改运次数(int num) => 免费改运次数 -= num;

    public int get免费改运次数() => 免费改运次数;

    public void use今日可抛投次数(int num) => 今日可抛投次数 -= num;

    public int get今日可抛投次数() => 今日可抛投次数;

    public void 更新今日抛投次数() => (今日可抛投次数, 免费改运次数) = (5, 5);

    public void 清除骰子数据() => 骰子数据List.Clear();

    public List<骰子data> 返回骰子数据() => 骰子数据List;

    public int get熟络度等级() => 熟络度等级;

    public int get当前熟络度() => 当前熟络度;

    public int get下一级熟络度() => 熟络度等级 * 10;

    /// <summary>Adds familiarity; an excess over the level's need gains one level and carries over.</summary>
    public void add熟络度(int num)
    {
        当前熟络度 += num;
        var 超出 = (float)当前熟络度 - 熟络度等级 * 10;
        if (超出 >= 0)
        {
            熟络度等级++;
            当前熟络度 = (int)超出;
        }
    }
}
