using System.Collections;
using Client.Arts;
using Client.Disciples;
using Client.Equipment;
using Client.Events;
using Client.Player;
using Client.Tables;
using Protocol.Spending;
using Rules.Arts;
using Rules.Equipment;
using Rules.Events;
using Rules.Tables;

namespace Client.Spending;

/// <summary>
/// The incense shop: two wheels (pills and power points), ten spins a day each at the shared prices (the first of
/// the day free), one press spinning once or, with the toggle, up to five times (175); every spin earns the points
/// shown as "天元", spent in the exchange of nine goods with their period limits (177). Both states (174, 176) are
/// read at every showing; the server draws the wheels, and the highlight run only shows where it landed.
/// </summary>
public sealed class 香香商店C : UI基类
{
    public bool 一键五次;
    public int 今日已转培养丹次数;
    public int 今日已转功力点次数;
    public int 每日上限次数 = 香香商店表.每日上限次数;
    public static IReadOnlyList<int> 消耗元宝ary => 香香商店表.消耗元宝;
    public int 当前转盘类型 = 1;
    public int 转转盘次数 = 1;
    public long 香香积分;
    public int[] 商品已兑换次数 = new int[12];
    public Image[] 培养丹转盘 = [];
    public Image[] 功力转盘 = [];
    public static IReadOnlyList<int> 培养丹对应数量 => 香香商店表.培养丹对应数量;
    public static IReadOnlyList<int> 功力对应数量 => 香香商店表.功力对应数量;
    public int 当前兑换index;

    /// <summary>The highlight run's own source: the wheels must not move the shared generator.</summary>
    public Random 装饰随机 = new();

    /// <summary>Steps between two highlights of the run.</summary>
    public const float 步长 = 0.09f;

    /// <summary>A run that finds no segment of the amount stops after this many more steps (two turns).</summary>
    public const int 最多多转 = 16;

    /// <summary>Where the last run stopped (segment index), for the result; -1 before any.</summary>
    public int 停格 = -1;

    private Coroutine? _转动;

    protected override void 界面创建()
    {
        培养丹转盘 = 高亮("培养丹转盘面板");
        功力转盘 = 高亮("功力转盘面板");
    }

    private Image[] 高亮(string 面板) =>
        [.. Enumerable.Range(0, 8).Select(i => GameObject.Get("积分转盘面板/框/" + 面板 + "/盘/格" + i.ToString(CultureInfo.InvariantCulture) + "/高亮").GetComponent<Image>()!)];

    public override void 数据填充()
    {
        向服务器读取香香转盘信息();
        向服务器读取香香商店信息();
        初始化面板();
        设五次(false);
    }

    public bool 向服务器读取香香转盘信息() => 香香转盘信息返回处理(请求通道.提交(香香商店请求.转盘读取));

    public bool 香香转盘信息返回处理(byte[]? reply)
    {
        if (!香香商店请求.尝试读取转盘状态(reply, out var s))
        {
            return false;
        }

        (今日已转培养丹次数, 今日已转功力点次数, 香香积分) = (s.培养丹次数, s.功力次数, s.积分);
        return true;
    }

    public bool 向服务器读取香香商店信息() => 香香商店信息返回处理(请求通道.提交(香香商店请求.商店读取));

    public bool 香香商店信息返回处理(byte[]? reply)
    {
        if (!香香商店请求.尝试读取商店状态(reply, out var 积分, out var 数))
        {
            return false;
        }

        香香积分 = 积分;
        商品已兑换次数 = 数;
        商品已兑换次数[0] = 0;
        return true;
    }

    private int 已转(int 转盘) => 转盘 == 2 ? 今日已转功力点次数 : 今日已转培养丹次数;

    private string 次数文本(int 转盘) => 已转(转盘).ToString(CultureInfo.InvariantCulture) + "/" + 每日上限次数.ToString(CultureInfo.InvariantCulture);

    private string 下次价格(int 转盘) => 消耗元宝ary[Math.Clamp(已转(转盘), 0, 消耗元宝ary.Count - 1)].ToString(CultureInfo.InvariantCulture);

    public void 初始化面板()
    {
        取文本("T培养丹转盘今日次数").Value = 次数文本(1);
        取文本("T功力转盘今日次数").Value = 次数文本(2);
        取文本("T培养丹本次消耗元宝").Value = 下次价格(1);
        取文本("T功力本次消耗元宝").Value = 下次价格(2);
        取文本("T天元").Value = 香香积分.ToString(CultureInfo.InvariantCulture);
    }

    private void 设五次(bool 开)
    {
        一键五次 = 开;
        GameObject.FindDeep("一键五次按钮")?.Find("勾")?.SetActive(开);
    }

    protected override 按钮表 建按钮表() => new()
    {
        ["打开积分转盘按钮"] = 打开积分转盘面板,
        ["切换功力转盘按钮"] = () =>
        {
            if (当前转盘类型 != 2)
            {
                切换(2);
            }
        },
        ["切换培养丹转盘按钮"] = () =>
        {
            if (当前转盘类型 != 1)
            {
                切换(1);
            }
        },
        ["一键五次按钮"] = () => 设五次(!一键五次),
        ["转转盘按钮"] = 转转盘方法,
        ["转培养丹按钮"] = () =>
        {
            当前转盘类型 = 1;
            转转盘方法();
        },
        ["转功力按钮"] = () =>
        {
            当前转盘类型 = 2;
            转转盘方法();
        },
        ["打开积分商店按钮"] = () =>
        {
            取面板("积分商店面板").SetActive(true);
            初始化商店面板();
        },
        ["购买道具按钮"] = 点击购买方法,
        ["关闭积分转盘按钮"] = () => 取面板("积分转盘面板").SetActive(false),
        ["关闭积分商店按钮"] = () => 取面板("积分商店面板").SetActive(false),
        ["关闭道具信息按钮"] = () => 取面板("道具信息页面").SetActive(false),
        其余 = 名字 =>
        {
            if (名字.StartsWith("商品", StringComparison.Ordinal) && int.TryParse(名字.AsSpan(2), CultureInfo.InvariantCulture, out var i) && i is >= 0 and <= 8)
            {
                点击兑换道具(i);
            }
        },
    };

    public void 打开积分转盘面板()
    {
        取面板("积分转盘面板").SetActive(true);
        当前转盘类型 = 1;
        取面板("培养丹转盘面板").SetActive(true);
        取面板("功力转盘面板").SetActive(false);
        设五次(false);
        刷新转盘页面();
        取文本("T剩余元宝").Value = 资源.元宝.ToString(CultureInfo.InvariantCulture);
        取文本("T剩余金叶").Value = 资源.金叶子.ToString(CultureInfo.InvariantCulture);
    }

    private void 切换(int 转盘)
    {
        当前转盘类型 = 转盘;
        取面板("功力转盘面板").SetActive(转盘 == 2);
        取面板("培养丹转盘面板").SetActive(转盘 == 1);
        刷新转盘页面();
    }

    public void 刷新转盘页面()
    {
        取文本("T转盘今日次数").Value = 次数文本(当前转盘类型);
        取文本("T本次消耗元宝").Value = 下次价格(当前转盘类型);
        foreach (var (页, 名) in new[] { (1, "切换培养丹转盘按钮"), (2, "切换功力转盘按钮") })
        {
            取按钮(名).换样式(页 == 当前转盘类型 ? 按钮样式.主 : 按钮样式.浅);
        }
    }

    public void 转转盘方法()
    {
        转转盘次数 = 1;
        var d = 已转(当前转盘类型);
        var L = 每日上限次数;
        if (d >= L)
        {
            提示("今日次数已用完!");
            return;
        }

        if (一键五次)
        {
            转转盘次数 = Math.Min(5, L - d);
        }

        var p = 当前转盘类型 == 2 ? 功力点所需元宝计算() : 培养丹所需元宝计算();
        if ((long)资源.元宝 + 资源.金叶子 < p)
        {
            提示("灵石不足!");
            return;
        }

        转转盘接口();
    }

    public int 培养丹所需元宝计算() => 香香商店表.价格(今日已转培养丹次数, 转转盘次数);

    public int 功力点所需元宝计算() => 香香商店表.价格(今日已转功力点次数, 转转盘次数);

    public void 转转盘接口() => 转转盘返回处理(请求通道.提交(id => 香香商店请求.转盘(id, 当前转盘类型, 转转盘次数)));

    public void 转转盘返回处理(byte[]? reply)
    {
        if (!香香商店请求.尝试读取转盘(reply, out var x))
        {
            提示("转盘失败！");
            return;
        }

        var a = x.所得;
        var 丹 = 当前转盘类型 != 2;
        if (一键五次)
        {
            取面板("转盘结果页面").SetActive(true);
        }
        else
        {
            启动动画(丹 ? 培养丹转盘 : 功力转盘, 丹 ? 培养丹对应数量 : 功力对应数量, a);
        }

        if (丹)
        {
            今日已转培养丹次数 += 转转盘次数;
            背包config.instance.物品放入背包(香香商店表.培养丹id, a);
        }
        else
        {
            今日已转功力点次数 += 转转盘次数;
            资源.add功力(a);
        }

        取文本("T转盘所得").Value = (丹 ? "培养丹:" : "功力点:") + a.ToString(CultureInfo.InvariantCulture) + "\n天元:" + (x.积分 - 香香积分).ToString(CultureInfo.InvariantCulture);
        香香积分 = x.积分;
        资源.更新元宝((int)Math.Min(x.元宝, int.MaxValue));
        资源.更新金叶子((int)Math.Min(x.金叶子, int.MaxValue));
        初始化面板();
        // The open wheel panel follows the spin too; left as it was it would show the spins and balances before it.
        刷新转盘页面();
        取文本("T剩余元宝").Value = 资源.元宝.ToString(CultureInfo.InvariantCulture);
        取文本("T剩余金叶").Value = 资源.金叶子.ToString(CultureInfo.InvariantCulture);
    }

    private void 启动动画(Image[] 高亮, IReadOnlyList<int> 数量, int a)
    {
        // A press during a run starts a new one; the old run's highlight goes out with it.
        if (_转动 != null)
        {
            StopCoroutine(_转动);
            foreach (var 图 in 培养丹转盘.Concat(功力转盘))
            {
                图.GameObject.SetActive(false);
            }
        }

        _转动 = StartCoroutine(转盘动画(高亮, 数量, a));
    }

    public IEnumerator 培养丹转盘动画(int a) => 转盘动画(培养丹转盘, 培养丹对应数量, a);

    public IEnumerator 功力转盘动画(int a) => 转盘动画(功力转盘, 功力对应数量, a);

    /// <summary>The highlight runs at least x + 10 steps and then stops on a segment carrying the amount; an amount
    /// no segment carries (five spins sum up) stops after two more turns at the most, so the result still shows.</summary>
    private IEnumerator 转盘动画(Image[] 高亮, IReadOnlyList<int> 数量, int a)
    {
        int 上 = 0, 步 = 0, 格 = 0;
        var x = 装饰随机.Next(2, 10);
        yield return new WaitForSeconds(步长);
        while (true)
        {
            步++;
            高亮[上].GameObject.SetActive(false);
            格 = (格 + 1) % 8;
            高亮[格].GameObject.SetActive(true);
            上 = 格;
            if (步 > x + 9 && (数量[格] == a || 步 > x + 9 + 最多多转))
            {
                break;
            }

            yield return new WaitForSeconds(步长);
        }

        停格 = 格;
        yield return new WaitForSeconds(0.35f);
        取面板("转盘结果页面").SetActive(true);
        _转动 = null;
    }

    public void 初始化商店面板()
    {
        取文本("T剩余香囊").Value = "您当前持有天元" + 香香积分.ToString(CultureInfo.InvariantCulture) + "个";
        var 父 = GameObject.FindDeep("商品父物体")!;
        for (var i = 0; i < 香香商店表.商品.Count; i++)
        {
            var 货 = 香香商店表.商品[i];
            var 行 = 父.GetChild(i);
            var (图标, 品质) = 展示奖励面板.图(货.所得);
            行.GetChild(0).GetComponent<Image>()!.Sprite = SpriteLibrary.QualityFrame(品质);
            行.GetChild(0).GetChild(0).GetComponent<Image>()!.Sprite = 图标;
            行.GetChild(2).GetComponent<Text>()!.Value = 根据index获取道具名字(i);
            行.GetChild(3).GetComponent<Text>()!.Value = "X" + 货.价格.ToString(CultureInfo.InvariantCulture);
            var 限 = 行.GetChild(1).GetComponent<Text>()!;
            if (货.限制类型 == 0)
            {
                限.Value = "无兑换限制";
            }
            else if (货.限制类型 is >= 1 and <= 4)
            {
                限.Value = new[] { "每天", "每周", "每月", "终身" }[货.限制类型 - 1] + (货.限制次数 - 商品已兑换次数[i]).ToString(CultureInfo.InvariantCulture) + "次";
            }
        }
    }

    public void 点击兑换道具(int i)
    {
        当前兑换index = i;
        取面板("道具信息页面").SetActive(true);
        取文本("T道具详情name").Value = 根据index获取道具名字(i);
        取文本("T道具简介").Value = 根据index获得简介(i);
        取文本("T售价").Value = 香香商店表.商品[i].价格.ToString(CultureInfo.InvariantCulture);
    }

    public void 点击购买方法()
    {
        var i = 当前兑换index;
        var 货 = 香香商店表.商品[i];
        if (货.限制类型 >= 1 && 货.限制次数 - 商品已兑换次数[i] <= 0)
        {
            提示("超过最大购买次数!");
            return;
        }

        if (香香积分 < 货.价格)
        {
            提示("天元个数不足!");
            return;
        }

        香香商品购买接口();
    }

    public void 香香商品购买接口() => 香香商品购买返回处理(请求通道.提交(id => 香香商店请求.兑换(id, 当前兑换index)));

    public void 香香商品购买返回处理(byte[]? reply)
    {
        if (!Protocol.ReplyHead.TryOpen(reply, out _))
        {
            return;
        }

        var i = 当前兑换index;
        var 货 = 香香商店表.商品[i];
        香香积分 -= 货.价格;
        商品已兑换次数[i]++;
        取面板("道具信息页面").SetActive(false);
        提示("兑换成功!");
        var 得 = 货.所得;
        switch ((奖励类型)得.奖励类型)
        {
            case 奖励类型.银两:
                资源.add银两(得.奖励num);
                break;
            case 奖励类型.弟子魂魄:
                新弟子数据C.instance.增加弟子魂魄(得.奖励id, 得.奖励num);
                break;
            default:
                背包config.instance.物品放入背包(得.奖励id, 得.奖励num);
                break;
        }

        初始化商店面板();
        初始化面板();
    }

    public static string 根据index获取道具名字(int i) => i is >= 0 and <= 8 ? 香香商店表.商品[i].名字 : string.Empty;

    public static string 根据index获得简介(int i) => i switch
    {
        0 => "10000玄石",
        3 => "培养丹100个",
        6 => "培养丹1000个",
        1 or 2 or 4 or 5 or 7 => GameConfig.get道具元Data(香香商店表.商品[i].所得.奖励id).描述,
        8 => 仙子简介(),
        _ => string.Empty,
    };

    private static string 仙子简介()
    {
        var 元 = GameConfig.get弟子元Data(香香商店表.芳香仙子id);
        var 武功 = GameConfig.get弟子基础成长Data(香香商店表.芳香仙子id, 成长缓存读取.弟子成长).天赋武功id;
        // The art's name in its quality's deep tone: the light tones of the dark panels do not read on parchment.
        var 行 = 武功Config.查看元数据(武功);
        var 名 = 行 is null ? string.Empty : GameConfig.带颜色(RichText.Escape(行.武功名字), Framework.Kit.奖励格布局.品质深色(行.品质).ToHex());
        return 元.弟子介绍 + "\n天赋武功:" + 名 + "\n" + (行?.简介 ?? string.Empty);
    }
}
