using Client.Battle;
using Client.Equipment;
using Client.Player;
using Protocol.Disciples;
using Rules.Tables;

namespace Client.Disciples;

/// <summary>
/// The martial learning screen: feeds grade-甲 or grade-乙 souls or "武学精华" to the disciple chosen on the roster,
/// one at a time or a counted batch, raising its martial level and its four martial parts up to the caps of its
/// realm. Only grade-甲 and grade-乙 disciples with a breakthrough open it.
/// </summary>
public class 弟子武学C : 弟子屏
{
    public const int 武学精华ID = MartialFeed.EssenceId;
    public const int 一键上限 = 999;

    public int 当前选择魂魄id = -1;
    public int 魂魄数量 = 1;
    public GameObject? 上次选择魂魄obj;

    private 行列表? _条目;

    protected override void 界面创建() => _条目 = new 行列表(() => GameObject.Get("魂魄框/魂魄父物体"), 造条目);

    private static 新弟子数据C 店 => 新弟子数据C.instance;

    // with no disciple the screen closes silently: the roster's own button says it
    protected override string? 无主体提示 => null;

    protected override string? 不能打开(弟子newData d) =>
        新弟子数据C.品级(d.唯一ID) == 2 ? "丙弟子无法进行武学提升!" : d.突破数 <= 0 ? "请先突破弟子!" : null;

    private static string 数(float v) => v.ToString(CultureInfo.InvariantCulture);

    private static string 数(int v) => v.ToString(CultureInfo.InvariantCulture);

    private (int 血, int 攻, int 防, int 内) 上限()
    {
        var d = 弟子_!;
        return (店.根据境界获取血上限(d.唯一ID, d.突破数), 店.根据境界获取攻上限(d.唯一ID, d.突破数), 店.根据境界获取防上限(d.唯一ID, d.突破数),
            店.根据境界获取内上限(d.唯一ID, d.突破数));
    }

    private void 写四项()
    {
        var d = 弟子_!;
        var (血, 攻, 防, 内) = 上限();
        取文本("武学血").Value = 数(d.武学血) + "/" + 数(血);
        取文本("武学攻").Value = 数(d.武学攻) + "/" + 数(攻);
        取文本("武学防").Value = 数(d.武学防) + "/" + 数(防);
        取文本("武学内").Value = 数(d.武学内) + "/" + 数(内);
    }

    /// <summary>Writes the texts and rebuilds the feed list: 仙 stacks, then 神 stacks, then the essence.</summary>
    public override void 初始化页面属性()
    {
        if (弟子_ is not { } d)
        {
            return;
        }

        取文本("弟子名字").设文本(d.弟子名字);
        取文本("弟子资历").Value = "资历:" + 数(d.资历);
        取文本("武学境界").Value = 数(d.突破数) + "重";
        取文本("武学等级").Value = 数(d.武学等级);
        var 上 = 店.根据武学等级获取经验上限(d.武学等级);
        取文本("武学经验值").Value = 数(d.武学经验) + "/" + 数(上);
        取图("武学经验").FillAmount = 上 > 0 ? Math.Clamp(d.武学经验 / 上, 0f, 1f) : 0f;
        写四项();

        上次选择魂魄obj = null;
        var 条目 = new List<(int id, string 名, int 数量)>();
        foreach (var 品 in new[] { 品质.仙, 品质.神 })
        {
            foreach (var 堆 in 店.弟子魂魄列表.Where(x => GameConfig.get弟子元Data(x.唯一ID).品质 == 品))
            {
                条目.Add((堆.唯一ID, GameConfig.获取弟子元数据_名字带颜色(堆.唯一ID), 堆.数量));
            }
        }

        var 精华 = 背包config.instance.根据ID获取背包道具数量(武学精华ID);
        if (精华 > 0)
        {
            条目.Add((武学精华ID, "武学精华", 精华));
        }

        _条目?.显示(条目, (条, e, _) => 填条目(条, e.id, e.名, e.数量));
    }

    private GameObject 造条目(int _)
    {
        var 条 = GameObject.Instantiate(取面板("hunpo_prefab"));
        条.GetComponent<Button>()!.OnClick.AddListener(() => 选择魂魄(条));
        return 条;
    }

    private void 填条目(GameObject 条, int id, string 名, int 数量)
    {
        // The entry is named by its feed id: a press reads the id back from the name.
        条.Name = 数(id);
        条.GetChild(0).SetActive(id == 当前选择魂魄id);
        if (id == 当前选择魂魄id)
        {
            上次选择魂魄obj = 条;
        }

        条.Get("弟子名字").GetComponent<Text>()!.设文本(名);
        条.Get("魂魄数量").GetComponent<Text>()!.Value = 数(数量);
    }

    /// <summary>Marks the pressed entry and takes its feed id from its name.</summary>
    public void 选择魂魄(GameObject 条)
    {
        上次选择魂魄obj?.GetChild(0).SetActive(false);
        条.GetChild(0).SetActive(true);
        上次选择魂魄obj = 条;
        当前选择魂魄id = int.TryParse(条.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : -1;
    }

    /// <summary>What the player holds of a feed id: the bag's essence or the soul stack.</summary>
    public int 可用数量(int id) => id == 武学精华ID ? 背包config.instance.根据ID获取背包道具数量(武学精华ID) : 店.查询弟子魂魄数量byID(id);

    /// <summary>The cap is reached only when all four parts stand at their caps.</summary>
    public bool 判断是否达到上限()
    {
        写四项();
        var d = 弟子_!;
        var (血, 攻, 防, 内) = 上限();
        return d.武学血 >= 血 && d.武学攻 >= 攻 && d.武学防 >= 防 && d.武学内 >= 内;
    }

    protected override 按钮表 建按钮表() => new()
    {
        ["修炼"] = 点击修炼,
        ["一键修炼"] = 点击一键修炼,
        ["魂魄加"] = 修炼魂魄加,
        ["魂魄减"] = 修炼魂魄减,
        ["魂魄最大"] = 修炼魂魄最大,
        ["确认一键修炼按钮"] = 确定一键修炼,
        ["关闭一键修炼确认提示按钮"] = () => 取面板("一键修炼确认提示").SetActive(false),
        ["查看武学说明按钮"] = () => 取面板("武学说明详情").SetActive(true),
        ["关闭武学说明详情按钮"] = () => 取面板("武学说明详情").SetActive(false),
    };

    public void 点击修炼()
    {
        if (判断是否达到上限())
        {
            提示("武学达到上限，请提升突破等级!");
            return;
        }

        if (当前选择魂魄id == -1)
        {
            提示("请选择用于修炼的魂魄!");
            return;
        }

        if (可用数量(当前选择魂魄id) > 0)
        {
            向服务器发送修炼();
        }
        else
        {
            提示("弟子魂魄不足!");
        }
    }

    public void 点击一键修炼()
    {
        if (当前选择魂魄id < 0)
        {
            提示("请选择用于修炼的魂魄!");
            return;
        }

        取面板("一键修炼确认提示").SetActive(true);
        魂魄数量 = 1;
        刷新一键修炼魂魄数量();
        取文本("魂魄总数").Value = "总数：" + 数(可用数量(当前选择魂魄id));
    }

    public void 修炼魂魄加()
    {
        if (魂魄数量 >= 可用数量(当前选择魂魄id))
        {
            提示("弟子魂魄数量已达到最大值!");
            return;
        }

        魂魄数量 = Math.Min(魂魄数量 + 1, 一键上限);
        刷新一键修炼魂魄数量();
    }

    public void 修炼魂魄减()
    {
        if (魂魄数量 - 1 <= 0)
        {
            提示("弟子魂魄数量不能为0!");
            return;
        }

        魂魄数量--;
        刷新一键修炼魂魄数量();
    }

    public void 修炼魂魄最大()
    {
        魂魄数量 = Math.Min(可用数量(当前选择魂魄id), 一键上限);
        刷新一键修炼魂魄数量();
    }

    public void 刷新一键修炼魂魄数量() => 取文本("消耗魂魄数量").Value = 数(魂魄数量);

    public void 确定一键修炼()
    {
        if (判断是否达到上限())
        {
            提示("武学达到上限，请提升突破等级!");
            return;
        }

        if (弟子_ != null)
        {
            修炼返回处理(请求通道.提交(a => MartialFeed.RequestMany(a, 弟子_.唯一ID, 当前选择魂魄id, 魂魄数量)));
        }
    }

    public void 向服务器发送修炼()
    {
        if (弟子_ != null)
        {
            修炼返回处理(请求通道.提交(a => MartialFeed.RequestOne(a, 弟子_.唯一ID, 当前选择魂魄id)));
        }
    }

    public void 修炼返回处理(byte[]? reply)
    {
        if (!MartialFeed.TryRead(reply, out var v) || 弟子_ is not { } d)
        {
            提示("修炼失败!");
            return;
        }

        提示("修炼成功!");
        d.武学等级 = v.Level;
        d.武学经验 = v.Experience;
        d.武学血 = v.Health;
        d.武学攻 = v.Attack;
        d.武学防 = v.Defence;
        d.武学内 = v.Inner;
        var 余 = (int)Math.Min(v.Left, int.MaxValue);
        if (当前选择魂魄id == 武学精华ID)
        {
            背包config.instance.修改物品数量(武学精华ID, 余);
        }
        else
        {
            店.更新弟子魂魄(当前选择魂魄id, 余);
        }

        上次选择魂魄obj?.GetChild(0).SetActive(false);
        上次选择魂魄obj = null;
        当前选择魂魄id = -1;
        取面板("一键修炼确认提示").SetActive(false);
        初始化页面属性();
        阵容数据.instance.需要重新读取面板数据 = true;
    }
}
