using Client.Arts;
using Client.Story;
using Rules.Arts;
using Rules.Equipment;
using Rules.Tables;

namespace Client.Equipment;

/// <summary>
/// The common reward screen "通用奖励页面". Each reward handed to it is first booked into the client's stores,
/// then shown as one row (icon, quality frame, name, amount). Rows are kept per template and refilled; a hidden popup shown again starts with none;
/// a list handed over while it is open adds its rows after the ones already shown. Closing posts "刷新页面".
/// </summary>
public class 展示奖励面板 : UI基类, I奖励弹窗
{
    public List<奖励展示Data> 奖励List = [];

    // the rewards of this showing: a list that arrives while the popup is open adds to them
    private readonly List<奖励展示Data> _本次 = [];

    // the kept rows of each template: a reshowing fills the rows it already has
    private 分模板行列表? _行;

    /// <summary>The rows currently shown, in order.</summary>
    public IReadOnlyList<GameObject> 奖励行 => _行?.行 ?? [];

    public override void 初始化(int ID)
    {
    }

    protected override void 界面创建()
    {
        if (GameObject.FindDeep(通用奖励页面布局.父物体) is { } 父)
        {
            _行 = new 分模板行列表(() => 父, GameObject.FindDeep);
        }
    }

    /// <summary>Each showing starts with no rows.</summary>
    public override void 数据填充()
    {
        _本次.Clear();
        画行();
        执行填充(null);
    }

    public void 初始奖励(List<奖励展示Data> 奖励)
    {
        奖励List = 奖励;
        展示初始化();
    }

    /// <summary>Grants every triple of <see cref="奖励List"/> and adds its row; an unknown type is logged and gets no row.</summary>
    public void 展示初始化()
    {
        for (var i = 0; i < 奖励List.Count; i++)
        {
            var x = 奖励List[i];
            奖励Data.添加奖励(x.奖励类型, x.奖励id, x.奖励num);
            if (Enum.IsDefined((奖励类型)x.奖励类型))
            {
                _本次.Add(x);
            }
        }

        画行();
    }

    /// <summary>Shows the rows of this showing in the order the rewards came, each on its template's kept rows.</summary>
    private void 画行()
    {
        _行?.显示(_本次, 行模板, 填行);

        // the panel is as tall as its rows need: one item does not sit in a tall empty frame
        if (GameObject.FindDeep("面板") is { } 面板)
        {
            面板.Transform.SizeDelta = new System.Numerics.Vector2(面板.Transform.SizeDelta.X, 通用奖励页面布局.面板高(_本次.Count));
        }
    }

    public override void 点击按钮(Button btn)
    {
        base.点击按钮(btn);
        switch (btn.GameObject.Name)
        {
            case "关闭按钮":
                if (管理器?.UI已打开字典.GetValueOrDefault(界面类型表.名字(typeof(Battle.战斗结算C))) is { } 结算 && 结算.IsAlive && 结算.ActiveSelf)
                {
                    结算.SetActive(false);
                }

                if (Guidance.instance is { 引导进度: 21 or 8 } 引导)
                {
                    引导.打开引导();
                }

                break;
            case 通用奖励页面布局.关闭展示:
                GameObject.FindDeep(通用奖励页面布局.展示页面)?.SetActive(false);
                break;
        }
    }

    private static string 行模板(奖励展示Data x) => (奖励类型)x.奖励类型 switch
    {
        奖励类型.元宝 => 通用奖励页面布局.元宝模板,
        奖励类型.银两 => 通用奖励页面布局.银两模板,
        奖励类型.金叶子 => 通用奖励页面布局.金叶子模板,
        _ => 通用奖励页面布局.道具模板,
    };

    private static void 填行(GameObject 行, 奖励展示Data x)
    {
        var (图标, 品质) = 图(x);
        奖励格布局.填图(行, 图标, 品质);
        var 数量 = x.奖励num.ToString(CultureInfo.InvariantCulture);
        if (行模板(x) != 通用奖励页面布局.道具模板)
        {
            // the amount stands on the cell's corner as an item's count does (its letters shrink to fit), the name below
            省略文字.适配(行.Get<Text>(通用奖励页面布局.货币数量), "数量:" + 数量, 16);
            var 币名 = 行.Get<Text>(通用奖励页面布局.货币名);
            币名.Value = 行名字无副作用(x);
            奖励格布局.适配名字(币名);
            return;
        }

        // power points keep the template's own name; a reused row gets it back
        var 名字文 = 行.Get<Text>(通用奖励页面布局.奖励名字);
        // on the parchment cell a grade's colour takes its deeper shade, which reads there
        名字文.设文本(行名字(x) ?? "功力点");
        奖励格布局.适配名字(名字文);

        行.Get<Text>(通用奖励页面布局.奖励数量).Value = 数量;
    }

    /// <summary>The row's name text; null where the template keeps its own (power points and unknown types).</summary>
    internal static string? 行名字(奖励展示Data x)
    {
        var id = x.奖励id;
        switch ((奖励类型)x.奖励类型)
        {
            case 奖励类型.道具:
                return GameConfig.get道具元Data(id).名字;
            case 奖励类型.装备:
                return 奖励Data.装备名字(id, string.Empty);
            case 奖励类型.武功:
                return 武功Config.获取武功_名字带颜色(id);
            case 奖励类型.弟子魂魄:
                return 奖励Data.弟子名字(id, "魂魄");
            case 奖励类型.参悟经验:
                return "参悟经验";
            case 奖励类型.武功残章:
                return 武功Config.查看元数据(id / 10) is { } 行
                    ? GameConfig.带颜色(行.武功名字 + "(残章" + (id % 10 + 1).ToString(CultureInfo.InvariantCulture) + ")", GameConfig.通过品质获取颜色参数((品质)行.品质))
                    : string.Empty;
            case 奖励类型.甲真气:
                真气数据.instance.需要读取真气列表 = true;
                return 奖励Data.真气名字(id, "（甲真气）");
            case 奖励类型.乙真气:
                真气数据.instance.需要读取真气列表 = true;
                return 奖励Data.真气名字(id, "（乙真气）");
            case 奖励类型.论剑积分:
                return "论剑积分";
            case 奖励类型.丹药:
                return 丹药元数据C.名字(id.ToString(CultureInfo.InvariantCulture));
            case 奖励类型.装备碎片:
                return 奖励Data.装备名字(id, "(碎片)");
            default:
                return null;
        }
    }

    /// <summary>The row's icon from the game's icon set, and its frame quality (−1: a plain frame).</summary>
    internal static (Sprite 图标, int 品质) 图(奖励展示Data x)
    {
        var id = x.奖励id;
        if ((奖励类型)x.奖励类型 == 奖励类型.弟子魂魄)
        {
            // Souls show whose they are: the disciple's own face.
            return (头像.弟子(id, 72), 头像.品质(id));
        }

        (string 图标, int 品质) 选 = (奖励类型)x.奖励类型 switch
        {
            奖励类型.道具 => (图标表.道具(GameConfig.get道具元Data(id)), -1),
            奖励类型.装备 or 奖励类型.装备碎片 => 装备图(id),
            奖励类型.武功 => 武功图(id),
            奖励类型.武功残章 => 武功图(id / 10),
            奖励类型.银两 => (图标表.货币["玄石"], -1),
            奖励类型.元宝 => (图标表.货币["灵石"], -1),
            奖励类型.金叶子 => (图标表.货币["灵玉"], -1),
            奖励类型.参悟经验 => (图标表.货币["经验"], -1),
            奖励类型.功力 => (图标表.货币["内力"], -1),
            奖励类型.甲真气 => (图标表.货币["元气"], 0),
            奖励类型.乙真气 => (图标表.货币["元气"], 1),
            奖励类型.丹药 => (图标表.道具(行名字无副作用(x), 道具分类.丹药), -1),
            奖励类型.论剑积分 => (图标表.货币["论剑积分"], -1),
            _ => (图标表.通用, -1),
        };
        return (SpriteLibrary.GameIcon(选.图标), 选.品质);
    }

    private static (string, int) 装备图(int id)
    {
        var 行 = GameConfig.get装备元Data(id);
        return (图标表.装备(行.名字, (装备类型)行.类型), 行.品质);
    }

    /// <summary>An art and its fragments by the art's kind, the icon the art list and the fragment screen give it.</summary>
    internal static (string, int) 武功图(int id)
    {
        var 行 = 武功Config.查看元数据(id);
        return (图标表.武功类别[Math.Clamp(行?.武功类别 ?? 0, 0, 图标表.武功类别.Length - 1)], 行?.品质 ?? -1);
    }

    private static string 行名字无副作用(奖励展示Data x) => (奖励类型)x.奖励类型 switch
    {
        奖励类型.银两 => "玄石",
        奖励类型.元宝 => "灵石",
        奖励类型.金叶子 => "灵玉",
        奖励类型.功力 => "功力点",
        奖励类型.甲真气 or 奖励类型.乙真气 => 奖励Data.真气名字(x.奖励id, string.Empty),
        _ => 行名字(x) ?? string.Empty,
    };
}
