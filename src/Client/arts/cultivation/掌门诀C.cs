/*
 * Shows the six formulas and feeds disciples' souls to them, keeping each formula as a value in
 * its own field. 数据填充 reads the formulas from the server and paints them; a formula's button
 * stores its kind in 掌门诀选择类型 and opens the picker, where a row click sets 选择魂魄id and the feed
 * button sends both. A good reply is stored first, then the picker and the page are drawn again
 * from the fields. The advertisement path reads souls and formulas anew instead. Labels, buttons
 * and row pieces are found by the names and child order that 掌门诀布局 builds.
 */
using Client.Battle;
using Client.Disciples;
using Client.Player;
using Client.Shops;
using Protocol.Cultivation;
using Rules.Tables;

namespace Client.Arts.Cultivation;

/// <summary>
/// The sect master's six formulas: every showing reads them (213); a formula's button opens the soul picker, where
/// the souls of one grade-乙 or grade-丙 disciple are fed to it (214); the advertisement feed (type 2) feeds every
/// such soul at once. 抗 and 伤 open at sect level 20.
/// </summary>
public class 掌门诀C : UI基类
{
    /// <summary>One formula: its kind (0 血 … 5 伤), bonus, soul power towards the next level and level.</summary>
    public record struct 掌门诀Data(int 类型, int 加成, int 魄力, int 等级);

    public static readonly string[] 诀名 = ["血字诀", "攻字诀", "防字诀", "内字诀", "抗字诀", "伤字诀"];

    public static 掌门诀C? instance

    {

        get => 场景单例.取<掌门诀C>();

        set => 场景单例.设(value);

    }

    /// <summary>
    /// Nothing in this class clears the flag, so each 数据填充 asks the server again.
    /// </summary>
    public bool 首次进入读取资源 = true;
    public 掌门诀Data 血字诀;
    public 掌门诀Data 攻字诀;
    public 掌门诀Data 防字诀;
    public 掌门诀Data 内字诀;
    public 掌门诀Data 抗字诀;
    public 掌门诀Data 伤字诀;
    public int 掌门诀选择类型;
    public int 今日一键升级次数;
    public GameObject? 魂魄预制;
    /// <summary>
    /// One selection marker per drawn row, in row order, so a row number indexes it directly;
    /// emptied whenever the picker opens.
    /// </summary>
    public List<GameObject> 魂魄选中List = [];
    public int 选择魂魄id = -1;
    public int 上次选择魂魄序号 = -1;

    /// <summary>The bonus one level of a formula kind gives.</summary>
    public static int 每级加成(int 类型) => 类型 switch
    {
        0 => GameConfig.掌门诀每级血量加成,
        1 => GameConfig.掌门诀每级攻击加成,
        2 => GameConfig.掌门诀每级防御加成,
        3 => GameConfig.掌门诀每级内力加成,
        4 => GameConfig.掌门诀每级抗加成,
        5 => GameConfig.掌门诀每级伤加成,
        _ => 0,
    };

    /// <summary>Soul power to pass level <paramref name="等级"/>: level × 6 + 6 (held to the int range).</summary>
    public static int 根据当前等级计算掌门决初级升级经验(int 等级) => 饱和(掌门诀请求.升级所需魄力(等级));

    /// <summary>A formula from the wire: level and power beyond the int range stay at its top, and the bonus
    /// (level × the kind's amount) is computed wide and held there too.</summary>
    public static 掌门诀Data 字诀(int 类型, uint 等级, uint 魄力)
    {
        // The level is held to the int range before it is multiplied: a wire level of
        // 3,000,000,000 becomes 2,147,483,647, and the product is then taken as long, so it cannot
        // wrap before it is held in turn.
        var 级 = 饱和(等级);
        return new 掌门诀Data(类型, 饱和((long)级 * 每级加成(类型)), 饱和(魄力), 级);
    }

    private static int 饱和(long v) => (int)Math.Clamp(v, int.MinValue, int.MaxValue);

    /// <summary>
    /// Kinds 0 to 4 have their own case and any other value lands on 伤字诀; 设字诀 falls back the same
    /// way, so reading and writing agree on the field.
    /// </summary>
    public 掌门诀Data 取字诀(int 类型) => 类型 switch
    {
        0 => 血字诀,
        1 => 攻字诀,
        2 => 防字诀,
        3 => 内字诀,
        4 => 抗字诀,
        _ => 伤字诀,
    };

    private void 设字诀(掌门诀Data d)
    {
        switch (d.类型)
        {
            case 0: 血字诀 = d; break;
            case 1: 攻字诀 = d; break;
            case 2: 防字诀 = d; break;
            case 3: 内字诀 = d; break;
            case 4: 抗字诀 = d; break;
            default: 伤字诀 = d; break;
        }
    }

    protected override void 界面创建() => instance = this;

    public override void 数据填充()
    {
        if (首次进入读取资源)
        {
            向服务器读取资源信息();
        }

        刷新页面数据();
    }

    public void 向服务器读取资源信息() => 资源返回处理(请求通道.提交(掌门诀请求.读取));

    public void 资源返回处理(byte[]? 返回)
    {
        // A missing or unreadable reply leaves the formulas and the day's count as they were, and
        // the page is painted from those.
        if (!有回复(返回, "资源获取失败!") || !掌门诀请求.读读取回复(返回, out var 组, out var 次数))
        {
            return;
        }

        for (var t = 0; t < 组.Length; t++)
        {
            // The position in the reply is the formula's kind, in the order of 诀名.
            设字诀(字诀(t, 组[t].等级, 组[t].魄力));
        }

        今日一键升级次数 = 次数;
    }

    public void 刷新页面数据()
    {
        for (var t = 0; t < 诀名.Length; t++)
        {
            var d = 取字诀(t);
            // Label names are put together from 诀名, as in "T血字诀等级", and must match those the
            // layout gives its cards.
            取文本("T" + 诀名[t] + "加成").Value = d.加成.ToString(CultureInfo.InvariantCulture);
            取文本("T" + 诀名[t] + "魄力").Value = 魄力文字(d);
            取文本("T" + 诀名[t] + "等级").Value = d.等级.ToString(CultureInfo.InvariantCulture);
        }

        // One number serves twice: 1 means locked and also picks the button's sprite. Only the
        // look changes here; the level check in the button table is what refuses the click.
        var 锁 = 资源.等级 < 掌门诀请求.高阶字诀等级 ? 1 : 0;
        foreach (var 名 in new[] { "升级抗字诀", "升级伤字诀" })
        {
            var b = 取按钮(名);
            b.GameObject.Parent?.Find("L开启")?.SetActive(锁 == 1);
            if (图集C.Instance?.获取按钮开关图(锁) is { } 图 && b.TargetGraphic is Image img)
            {
                img.Sprite = 图;
            }

            if (b.GameObject.ChildCount > 0 && b.GameObject.GetChild(0).GetComponent<Text>() is { } 字)
            {
                字.Color = Framework.Kit.界面搭建.按钮字色(锁 == 1 ? Framework.Kit.按钮样式.禁用 : Framework.Kit.按钮样式.主);
            }
        }
    }

    /// <summary>
    /// Power held, then power needed for the next level: level 3 with 10 power reads "10/24", as 3
    /// × 6 + 6 = 24.
    /// </summary>
    private static string 魄力文字(掌门诀Data d) =>
        d.魄力.ToString(CultureInfo.InvariantCulture) + "/" + 根据当前等级计算掌门决初级升级经验(d.等级).ToString(CultureInfo.InvariantCulture);

    protected override 按钮表 建按钮表() => new()
    {
        ["升级字诀"] = () =>
        {
            if (选择魂魄id == -1)
            {
                提示("请先选择魂魄");
            }
            else
            {
                升级字诀();
            }
        },
        ["放弃升级字诀"] = () => 面板("选择魂魄页面", false),
        ["使用所有魂魄按钮"] = () => 奖励C.instance.调用奖励(广告看完返回, 掌门诀请求.广告类型),
        其余 = 名字 =>
        {
            // Dropping the two characters of "升级" leaves the formula's name: "升级防字诀" gives "防字诀",
            // index 2. Names that are no formula give -1 and are ignored.
            var 序 = 名字.StartsWith("升级", StringComparison.Ordinal) ? Array.IndexOf(诀名, 名字[2..]) : -1;
            if (序 < 0)
            {
                return;
            }

            // Indexes 4 and 5 are 抗字诀 and 伤字诀, the two that wait for the sect level.
            if (序 >= 4 && 资源.等级 < 掌门诀请求.高阶字诀等级)
            {
                提示("宗主，需要等级达到20级，请继续努力。");
                return;
            }

            掌门诀选择类型 = 序;
            打开魂魄选择页面();
        },
    };

    public void 打开魂魄选择页面()
    {
        面板("选择魂魄页面", true);
        var d = 取字诀(掌门诀选择类型);
        取文本("T升级诀").Value = 诀名[Math.Clamp(掌门诀选择类型, 0, 5)];
        取文本("T升级诀等级").Value = d.等级.ToString(CultureInfo.InvariantCulture);
        取文本("T升级诀魄力").Value = 魄力文字(d);

        var 父 = GameObject.FindDeep("魂魄父物体");
        魂魄预制 ??= GameObject.FindDeep("hunpo_prefab");
        // The old selection is dropped with the old markers; a kept row number could point at
        // another stack once the rows are drawn again.
        魂魄选中List = [];
        选择魂魄id = -1;
        上次选择魂魄序号 = -1;
        if (父 is null || 魂魄预制 is null)
        {
            return;
        }

        // the stacks a row can show: none of the top grade, none used up; a row's click names its stack by position
        _行魂魄.Clear();
        long 总数 = 0;
        var 列表 = 新弟子数据C.instance.弟子魂魄列表;
        for (var i = 0; i < 列表.Count; i++)
        {
            // Rows skip stacks, so positions differ from the store's: with counts 5, 0, 3 and no
            // top grade among them, _行魂魄 holds 0 and 2, and the second row stands for stack 2.
            if (列表[i].数量 > 0 && GameConfig.get弟子元Data(列表[i].唯一ID).品质 != 品质.神)
            {
                _行魂魄.Add(i);
                总数 += 列表[i].数量;
            }
        }

        var 预制 = 魂魄预制;
        // The row list is made once and kept. Its click handler looks in _行魂魄 at the time of the
        // click, so a row reused after a refill names its present stack, and a row past the end
        // does nothing.
        _魂魄行 ??= new 行列表(() => 父, 行 =>
        {
            var row = GameObject.Instantiate(预制);
            row.Name = "魂魄行" + 行.ToString(CultureInfo.InvariantCulture);
            row.GetComponent<Button>()?.OnClick.AddListener(() =>
            {
                if (行 < _行魂魄.Count)
                {
                    选择魂魄(_行魂魄[行], 行);
                }
            });
            return row;
        });
        _魂魄行.显示(_行魂魄, (row, 序号, _) =>
        {
            var 堆 = 列表[序号];
            var 标 = row.GetChild(0);
            魂魄选中List.Add(标);
            标.SetActive(false);
            var 元 = GameConfig.get弟子元Data(堆.唯一ID);
            var 名 = row.GetChild(1).GetComponent<Text>()!;
            名.Value = 元.名字;
            名.Color = Framework.Kit.奖励格布局.品质深色((int)元.品质);
            if (row.ChildCount > 4)
            {
                头像布局.填弟子(row.GetChild(4), 堆.唯一ID);
            }

            row.GetChild(2).GetComponent<Text>()!.Value = 堆.数量.ToString(CultureInfo.InvariantCulture);
            if (row.ChildCount > 3 && row.GetChild(3).GetComponent<Text>() is { } 得)
            {
                // Grade 仙 takes the 乙 rate and the others the 丙 rate. With the 2 points the page's
                // hint names for 乙, 5 souls show "魄力+10". The product is taken as long so a large
                // stack cannot wrap.
                var 每个 = 元.品质 == 品质.仙 ? 掌门诀请求.乙魂魄魄力 : 掌门诀请求.丙魂魄魄力;
                得.Value = "魄力+" + ((long)堆.数量 * 每个).ToString(CultureInfo.InvariantCulture);
            }
        });
        掌门诀布局.魂魄页合身(GameObject.FindDeep("选择魂魄页面")!.Get("框"), _行魂魄.Count);

        // All four conditions must hold, so it needs at least one usable soul and a sect level of
        // 11 or more; a day's count of 9 still shows the button and 10 hides it.
        取按钮("使用所有魂魄按钮").GameObject.SetActive(!GameConfig.送审包 && 总数 > 0 && 资源.等级 > 10 && 今日一键升级次数 <= 9);
    }

    // the soul stack (its index in the store's list) each shown row stands for
    private readonly List<int> _行魂魄 = [];
    private 行列表? _魂魄行;

    /// <summary>
    /// Takes the stack's index in the store and the row's number, which may differ. The former
    /// marker goes out first; a missing stack or row then leaves nothing selected, with both fields
    /// at -1.
    /// </summary>
    public void 选择魂魄(int 魂魄序号, int 行号)
    {
        if (上次选择魂魄序号 >= 0 && 上次选择魂魄序号 < 魂魄选中List.Count)
        {
            魂魄选中List[上次选择魂魄序号].SetActive(false);
        }

        var 堆 = 新弟子数据C.instance.根据序号获取弟子魂魄(魂魄序号);
        if (堆 is null || 行号 < 0 || 行号 >= 魂魄选中List.Count)
        {
            选择魂魄id = -1;
            上次选择魂魄序号 = -1;
            return;
        }

        选择魂魄id = 堆.唯一ID;
        魂魄选中List[行号].SetActive(true);
        上次选择魂魄序号 = 行号;
        Log.Debug($"选择魂魄 {选择魂魄id} 行 {行号}");
    }

    public void 升级字诀()
    {
        // The id must fit sixteen unsigned bits, 0 to 65535; the -1 of "nothing selected" is
        // refused here too.
        if (选择魂魄id is < 0 or > ushort.MaxValue)
        {
            提示("升级失败!");
            return;
        }

        升级字诀返回处理(请求通道.提交(id => 掌门诀请求.升级(id, 掌门诀选择类型, 选择魂魄id)));
    }

    public void 升级字诀返回处理(byte[]? 返回)
    {
        if (!掌门诀请求.读升级回复(返回, out var z))
        {
            提示("升级失败!");
            return;
        }

        提示("升级成功");
        阵容数据.instance.需要重新读取面板数据 = true;
        设字诀(字诀(掌门诀选择类型, z.等级, z.魄力));
        // Must come before 打开魂魄选择页面, which sets 选择魂魄id back to -1 and lists the stacks from the
        // store.
        新弟子数据C.instance.更新弟子魂魄(选择魂魄id, 0);
        打开魂魄选择页面();
        刷新页面数据();
    }

    public void 广告看完返回() => 奖励C.instance.看完广告接口(掌门诀请求.广告类型, 掌门诀选择类型, 广告确认接口返回, 0, 0);

    public void 广告确认接口返回(byte[] 返回)
    {
        if (!广告确认请求.读回复(返回, out var vip, out var 点数))
        {
            return;
        }

        提示(广告奖励.记入(vip, 点数));
        // Counted here first; the read of the formulas below replaces it with the server's count,
        // and if that read fails this count stands. The picker opens last, so its advertisement
        // button is judged by the new values.
        今日一键升级次数++;
        新弟子数据C.instance.向服务器读取弟子魂魄列表();
        向服务器读取资源信息();
        刷新页面数据();
        打开魂魄选择页面();
    }
}
