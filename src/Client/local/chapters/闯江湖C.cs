using Client.Local.Disciples;
using Client.Local.Drops;
using Client.Local.Holdings;
using Client.Local.Lineup;
using Client.Player;

namespace Client.Local.Chapters;

/// <summary>
/// The older level map "闯江湖C": its own 18 chapters of 10 levels, six chapter tabs a page, a result word per level
/// won. A level costs one stamina point and shows the victory panel of <see cref="战斗管理器C"/>; no fight is run and
/// nothing is granted. Closing the panel records the level's result, which opens the next level. Nothing in the
/// game opens the map; it is reached by its local name. Buttons carry function numbers: tabs 0–5, pages 11 and 12,
/// levels 20–29.
/// </summary>
public sealed class 闯江湖C : UIBase
{
    public readonly record struct 小关卡配置(string name, string 关卡描述, int 胜利经验, int 胜利银两);

    public sealed record 大关卡配置(string name, List<小关卡配置> 小关卡list);

    public sealed class 小关卡存档
    {
        public int 通关星数;
    }

    public int 当前翻页数;
    public int 江湖最大页数 = 20;
    public int 当前选择大关;
    public readonly List<大关卡配置> 大关卡list = [];
    public Text[] T大关名字 = [], T小关名字 = [], T小关经验 = [], T小关银两 = [], T结果 = [];
    public Image[] 大关选图 = [];
    public readonly List<小关卡存档> 小关卡存档list = [];
    public readonly Dictionary<int, string> 得星转结果 = [];
    public Sprite? 大关选中图, 大关未选图;

    /// <summary>The level-check index of the level whose victory panel is shown; −1 for none.</summary>
    private int _挑战中 = -1;

    protected override void 绑定UI可操控元素(GameObject c) => 收录可操控元素(c);

    protected override void 界面创建()
    {
        配置关卡信息();
        得星转结果[1] = "惨胜";
        得星转结果[2] = "小胜";
        得星转结果[3] = "完爆";
        江湖最大页数 = 大关卡list.Count / 6 - 1;
        T大关名字 = 组("T大关名字", 6);
        T小关名字 = 组("T小关名字", 10);
        T小关经验 = 组("T小关经验", 10);
        T小关银两 = 组("T小关银两", 10);
        T结果 = 组("T结果", 10);
        大关选图 = Enumerable.Range(0, 6).Select(i => 取图片("大关选图" + 数(i))).ToArray();
        大关选中图 = 界面图集.页签选中;
        大关未选图 = 界面图集.页签;
        foreach (var (名, 号) in 功能按钮())
        {
            var b = 取按钮(名);
            Dic可操控按钮.Remove(名);
            b.OnClick.AddListener(() => 点击按钮(号));
        }
    }

    /// <summary>The map's own victory panel.</summary>
    public 战斗管理器C? 战斗 => GameObject.FindDeep("战斗结果页面")?.GetComponent<战斗管理器C>();

    private Text[] 组(string 前缀, int n) => Enumerable.Range(0, n).Select(i => 取文字(前缀 + 数(i))).ToArray();

    /// <summary>The buttons that carry a function number, by name.</summary>
    internal static IEnumerable<(string 名, int 号)> 功能按钮()
    {
        for (var i = 0; i < 6; i++)
        {
            yield return ("BTN_大关" + 数(i), i);
        }

        yield return ("BTN_向前翻页", 11);
        yield return ("BTN_向后翻页", 12);
        for (var i = 0; i < 10; i++)
        {
            yield return ("BTN_小关" + 数(i), 20 + i);
        }
    }

    public override void 初始化()
    {
        初始化页面();
        初始化小关卡页面();
        初始化得星页面();
        for (var i = 0; i < 大关选图.Length; i++)
        {
            标签(i, i == 当前选择大关);
        }
    }

    /// <summary>A tab's background and its label's colour (light on the lacquer of the chosen tab).</summary>
    private void 标签(int i, bool 选中)
    {
        大关选图[i].Sprite = 选中 ? 大关选中图 : 大关未选图;
        T大关名字[i].Color = 选中 ? 界面样式.浅字色 : 界面样式.漆色;
    }

    public override void 点击按钮(Button btn)
    {
        if (btn.GameObject.Name == "BTN_关闭战斗结果")
        {
            关闭战斗结果();
        }

        base.点击按钮(btn);
    }

    public void 点击按钮(int 功能)
    {
        switch (功能)
        {
            case >= 0 and <= 5:
                点击顶部关卡导航按钮(功能);
                break;
            case 11:
                向前翻页();
                break;
            case 12:
                向后翻页();
                break;
            case >= 20 and <= 29:
                闯小关卡(功能);
                break;
        }
    }

    public void 向前翻页()
    {
        if (当前翻页数 > 0)
        {
            当前翻页数 -= 1;
            初始化页面();
        }
        else
        {
            当前翻页数 = 0;
        }
    }

    public void 向后翻页()
    {
        if (当前翻页数 < 江湖最大页数)
        {
            当前翻页数 += 1;
            初始化页面();
        }
        else
        {
            当前翻页数 = 江湖最大页数;
        }
    }

    public void 点击顶部关卡导航按钮(int index)
    {
        标签(当前选择大关, false);
        当前选择大关 = index;
        标签(当前选择大关, true);
        初始化小关卡页面();
        初始化得星页面();
    }

    public void 闯小关卡(int 功能)
    {
        var k = 功能 % 10;
        if (!判断该关卡是否可以挑战(k + 当前翻页数 * 10))
        {
            提示("还是先通过之前的关卡吧");
            return;
        }

        if (闯江湖Model.出战问题("体力不够了啊", "宗主,请先安排出战阵容啊") is { } 问题)
        {
            提示(问题);
            return;
        }

        本地资源.使用体力(1);
        var 关 = 大关卡list[当前选择大关].小关卡list[k];
        _挑战中 = k + 当前翻页数 * 10;
        战斗?.开启战斗_江湖(20, 关.胜利银两, 关.胜利经验);
    }

    /// <summary>Closing the victory panel records the level's result (the panel shows 完爆, three stars).</summary>
    public void 关闭战斗结果()
    {
        战斗?.关闭();
        if (_挑战中 >= 0)
        {
            副本获胜(_挑战中, 3);
            _挑战中 = -1;
        }
    }

    public void 副本获胜(int 关卡, int 星)
    {
        掉落管理器.instance.闯江湖额外掉落(关卡);
        存档数据更新(关卡, 星);
        初始化得星页面();
    }

    public void 存档数据更新(int 关卡, int 星)
    {
        if (小关卡存档list.Count > 关卡)
        {
            小关卡存档list[关卡].通关星数 = 星;
        }
        else
        {
            小关卡存档list.Add(new 小关卡存档 { 通关星数 = 星 });
        }
    }

    public bool 判断该关卡是否可以挑战(int 关卡) => 关卡 == 0 || 小关卡存档list.Count >= 关卡;

    public void 初始化页面()
    {
        var 起 = 当前翻页数 * 6;
        Log.Debug("大关数 " + 数(大关卡list.Count) + " 起始数字 " + 数(起));
        for (int p = 起, t = 0; p < 起 + 6; p++, t++)
        {
            if (p < 大关卡list.Count)
            {
                T大关名字[t].Value = 大关卡list[p].name;
            }
        }
    }

    public void 初始化小关卡页面()
    {
        var 章 = 大关卡list[当前选择大关];
        for (var k = 0; k < 10; k++)
        {
            T小关名字[k].Value = 章.小关卡list[k].name;
            T小关经验[k].Value = "经验:" + 数(章.小关卡list[k].胜利经验);
            T小关银两[k].Value = "玄石:" + 数(章.小关卡list[k].胜利银两);
        }
    }

    public void 初始化得星页面()
    {
        var a = 当前选择大关 * 10;
        if (a > 9)
        {
            return;
        }

        for (var i = a; i < 小关卡存档list.Count && i < 10; i++)
        {
            T结果[i].Value = 得星转结果.GetValueOrDefault(小关卡存档list[i].通关星数, string.Empty);
        }
    }

    private static readonly string[] 关名 = ["关卡一", "关卡二", "关卡三", "关卡四", "关卡五", "关卡六", "关卡七", "关卡八", "关卡九", "关卡十"];
    private static readonly (int 经验, int 银两)[] 常值 = [(9, 50), (10, 45), (9, 50), (10, 45), (9, 50), (10, 50), (9, 50), (10, 45), (9, 50), (10, 50)];
    private static readonly (int 经验, int 银两)[] 第二章值 = [(9, 60), (10, 55), (9, 60), (10, 45), (9, 50), (10, 50), (9, 50), (10, 45), (9, 50), (10, 50)];

    public void 配置关卡信息()
    {
        for (var c = 1; c <= 18; c++)
        {
            var 值 = c == 2 ? 第二章值 : 常值;
            大关卡list.Add(new 大关卡配置(c == 1 ? "丐帮除奸" : "扁担帮" + 数(c),
                关名.Select((n, k) => new 小关卡配置(n, string.Empty, 值[k].经验, 值[k].银两)).ToList()));
        }
    }

    private static string 数(int n) => n.ToString(CultureInfo.InvariantCulture);
}

/// <summary>
/// The stage victory panel of the older level map: the result word, rounds, prestige and silver, and each lineup
/// slot's experience. It shows what it is handed; nothing is granted.
/// </summary>
public sealed class 战斗管理器C : 场景组件<战斗管理器C>
{
    public GameObject[] 胜利结果图 = [];
    public GameObject[] 胜利星星列表 = [];
    public Text? T回合数, T经验获得, T银两获得;
    public Text[] 弟子名字列表 = [], 弟子经验获得列表 = [], 弟子当前等级列表 = [], 弟子下一等级列表 = [];
    public GameObject[] 弟子升级图列表 = [];
    public GameObject? 战斗结果页面;

    private bool _已绑定;

    protected override void Awake() => 绑定();

    /// <summary>Finds the panel's parts, once; the panel starts hidden, so its map binds it before first use.</summary>
    public void 绑定()
    {
        instance = this;
        if (_已绑定)
        {
            return;
        }

        _已绑定 = true;
        战斗结果页面 = GameObject;
        胜利结果图 = Enumerable.Range(0, 3).Select(i => GameObject.FindDeep("胜利结果图" + 数(i))!).ToArray();
        胜利星星列表 = Enumerable.Range(0, 3).Select(i => GameObject.FindDeep("胜利星星" + 数(i))!).ToArray();
        T回合数 = GameObject.FindDeep("T回合数")?.GetComponent<Text>();
        T经验获得 = GameObject.FindDeep("T经验获得")?.GetComponent<Text>();
        T银两获得 = GameObject.FindDeep("T银两获得")?.GetComponent<Text>();
        Text[] 组(string 名) => Enumerable.Range(0, 闯江湖C布局.弟子位数).Select(i => GameObject.FindDeep(名 + 数(i))!.GetComponent<Text>()!).ToArray();
        弟子名字列表 = 组("弟子名字");
        弟子经验获得列表 = 组("弟子经验获得");
        弟子当前等级列表 = 组("弟子当前等级");
        弟子下一等级列表 = 组("弟子下一等级");
        弟子升级图列表 = Enumerable.Range(0, 闯江湖C布局.弟子位数).Select(i => GameObject.FindDeep("弟子升级图" + 数(i))!).ToArray();
    }

    public void 开启战斗_江湖(int 威望, int 银两, int 弟子经验) => 弹出胜利面板(1, 3, 威望, 银两, 弟子经验);

    public void 弹出胜利面板(int 战斗回合数, int 胜利结果, int 威望, int 银两, int 弟子经验)
    {
        绑定();
        foreach (var 图 in 胜利结果图)
        {
            图.SetActive(false);
        }

        if (胜利结果 is >= 1 and <= 3)
        {
            胜利结果图[胜利结果 - 1].SetActive(true);
        }

        T回合数!.Value = 数(战斗回合数);
        T经验获得!.Value = 数(威望);
        T银两获得!.Value = 数(银两);
        foreach (var t in 弟子经验获得列表)
        {
            t.Value = 数(弟子经验);
        }

        // The slots name the seated disciples; slots beyond them stay empty.
        var 上阵 = 阵容Model.instance.返回上阵弟子idList();
        for (var i = 0; i < 弟子名字列表.Length; i++)
        {
            弟子名字列表[i].Value = i < 上阵.Count ? 弟子Model.instance.get弟子name(上阵[i]) ?? string.Empty : string.Empty;
            弟子名字列表[i].GameObject.Parent?.SetActive(i < 上阵.Count);
            if (i < 上阵.Count && 弟子名字列表[i].GameObject.Parent?.Find(闯江湖C布局.头像名 + 数(i)) is { } 像)
            {
                头像布局.填入(像, 头像类别.弟子, 上阵[i], 弟子Model.instance.get弟子Data(上阵[i])?.品质 ?? -1);
            }
        }

        战斗结果页面!.SetActive(true);
        战斗结果页面.SetAsLastSibling();
        foreach (var 图 in 弟子升级图列表)
        {
            图.SetActive(false);
        }
    }

    public void 关闭() => 战斗结果页面?.SetActive(false);

    private static string 数(int n) => n.ToString(CultureInfo.InvariantCulture);
}
