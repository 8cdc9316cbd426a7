using Client.Equipment;
using Client.Events;
using Client.Player;
using Protocol.Shops;
using QZNK;
using Rules.Equipment;
using Rules.Shops;

namespace Client.Shops;

/// <summary>
/// The merchant: the goods tab (list 9001 over the day's rows: rising prices, VIP limits, the quantity panel, 246
/// and 247) and the gift-pack tab (list 9906, 255/68 and 255/95, the event countdown). The day's rows are read at the
/// first showing and on a later day of the month; today's activities set the chicken deal's label and the pack
/// sale's end at every fill. An argument to the opening brings up the gift tab a moment after the screen shows.
/// </summary>
public sealed class 商贾C : UI基类
{
    public static 商贾C? instance
    {
        get => 场景单例.取<商贾C>();
        set => 场景单例.设(value);
    }

    /// <summary>How long after an opening with an argument the gift tab comes up (scaled game time).</summary>
    public const float 打开延迟 = 0.2f;

    public const int 商贾来源 = 9001;

    public 翻页型列表基类? 商贾列表;
    public 翻页型列表基类? 礼包列表;
    public bool 首次进入 = true;
    public bool 是否开启赞助功能 = true;
    public int 上次读取资源日;
    public int 购买礼包ID;
    public int 当前购买道具id;
    public int 购买数量;
    public int 购买价格;
    public long 活动结束时间戳;
    public bool 有活动;
    public bool 有买鸡活动;
    public int 剩余天;
    public int 剩余小时;
    public int 剩余分钟;
    public int 剩余秒;
    public int 上次筛选页面;

    /// <summary>The goods row the quantity panel is open for.</summary>
    private 商贾运行data? _购买行;

    protected override void 界面创建()
    {
        instance = this;
        商贾列表 = GameObject.FindDeep("商贾列表")?.GetComponent<翻页型列表基类>();
        礼包列表 = 接上列表("礼包列表");

        显示时订阅("购买");
    }

    public override void 初始化(int ID) => Invoke(打开礼包, 打开延迟);

    protected override void OnEnable()
    {
        base.OnEnable();
        选页(0);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        CancelInvoke();
    }

    public override void 数据填充()
    {
        var 今日 = 数学工具.获取当前DateTime().Day;
        if (首次进入 || 今日 != 上次读取资源日)
        {
            向服务器读取商贾信息();
            GameMainData.instance?.礼包初始化数据();
            首次进入 = false;
            上次读取资源日 = 今日;
        }

        // Recomputed at every fill, so an event that ended since the last one no longer labels or counts down.
        有买鸡活动 = false;
        有活动 = false;
        foreach (var 行 in 活动工具C.instance.活动配置list)
        {
            if (!活动工具C.活动元数据表.TryGetValue(行.活动id, out var 元))
            {
                continue;
            }

            if (元.活动类型 == 活动工具C.活动类型.礼包限时购 && 行.结束 is { } 结束)
            {
                活动结束时间戳 = 结束.Ticks / TimeSpan.TicksPerSecond;
                有活动 = true;
            }
            else if (元.活动类型 == 活动工具C.活动类型.买鸡)
            {
                有买鸡活动 = true;
            }
        }

        取按钮("赞助按钮").GameObject.SetActive(是否开启赞助功能);
        刷新货币();
    }

    private void 刷新货币()
    {
        if (GameObject.FindDeep("货币_灵石")?.Find("数量")?.GetComponent<Text>() is { } 石)
        {
            石.Value = 奖励格布局.数值文本(资源.元宝);
        }

        if (GameObject.FindDeep("货币_灵玉")?.Find("数量")?.GetComponent<Text>() is { } 玉)
        {
            玉.Value = 奖励格布局.数值文本(资源.金叶子);
        }
    }

    /// <summary>Reads the day's rows (246); a failed read keeps the rows and the sponsorship switch.</summary>
    public bool 向服务器读取商贾信息() => 商贾信息返回处理(请求通道.提交(商贾请求.读取));

    public bool 商贾信息返回处理(byte[]? reply)
    {
        if (!商贾请求.尝试读取(reply, out var 行, out var 赞助))
        {
            return false;
        }

        商贾config.商贾运行list = 行.Select((r, i) => 商贾运行data.自(i, r.物品ID, r.今日已购次数)).ToList();
        是否开启赞助功能 = 赞助;
        return true;
    }

    protected override 按钮表 建按钮表() => new()
    {
        ["商贾tab"] = () =>
        {
            if (上次筛选页面 != 0)
            {
                选页(0);
                商贾列表?.刷新页面_刷新翻页();
            }
        },
        ["礼包tab"] = () =>
        {
            if (上次筛选页面 != 1)
            {
                打开礼包();
            }
        },
        ["赞助按钮"] = () => 叠开<赞助C>(),
        ["关闭购买按钮"] = () => 取面板("购买数量面板").SetActive(false),
        ["确定购买按钮"] = 确定购买,
        ["jia1", "jia10", "jia100", "jian1", "jian10", "jian100"] = 名字 => 改数量(名字),
    };

    /// <summary>The gift tab, from its first page.</summary>
    public void 打开礼包()
    {
        选页(1);
        礼包列表?.刷新页面_刷新翻页();
    }

    private void 选页(int 页)
    {
        上次筛选页面 = 页;
        标签图(取按钮("商贾tab"), 页 == 0);
        标签图(取按钮("礼包tab"), 页 == 1);
        商贾列表?.GameObject.SetActive(页 == 0);
        礼包列表?.GameObject.SetActive(页 == 1);
    }

    private static void 标签图(Button tab, bool 选中)
    {
        if (tab.TargetGraphic is Image 图)
        {
            图.Sprite = 图集C.Instance?.获取tab页选中图(选中 ? 1 : 0) ?? (选中 ? 界面图集.页签选中 : 界面图集.页签);
        }

        页签栏布局.标为选中(tab.GameObject, 选中);
    }

    // ---- goods ----------------------------------------------------------------------------------------------

    /// <summary>The row's purchase button: <paramref name="n"/> carries its position in the goods list.</summary>
    public void 购买(Notification n)
    {
        if (n.data is not int 位置 || GameMainData.instance?.获取单行数据(商贾来源, 位置) is not 商贾行显示 { 行数据: var 行 })
        {
            return;
        }

        当前购买道具id = 行.位置;
        if (行.剩余次数(资源.Vip等级) <= 0)
        {
            提示("今日购买次数不足");
            return;
        }

        _购买行 = 行;
        置顶面板("购买数量面板");
        var 大步 = 行.物品ID is 6 or 7;
        取按钮("jia100").GameObject.SetActive(大步);
        取按钮("jian100").GameObject.SetActive(大步);
        购买数量 = 1;
        购买价格 = 行.售价;
        刷新购买界面();
    }

    /// <summary>The most units this purchase may ask for: what is left today, and never more than one request carries.</summary>
    private int 可买上限 => Math.Min(_购买行?.剩余次数(资源.Vip等级) ?? 0, 商贾config.单次上限);

    private void 改数量(string 键)
    {
        var R = 可买上限;
        var 原 = 购买数量;
        购买数量 = 键 switch
        {
            "jia1" => 购买数量 + 1 <= R ? 购买数量 + 1 : 购买数量,
            "jia10" => 购买数量 + 10 > R ? R : 购买数量 + 10,
            "jia100" => 购买数量 + 100 > R ? R : 购买数量 + 100,
            "jian1" => 购买数量 - 1 >= 1 ? 购买数量 - 1 : 购买数量,
            "jian10" => Math.Max(购买数量 - 10, 1),
            "jian100" => Math.Max(购买数量 - 100, 1),
            _ => 购买数量,
        };
        if (购买数量 != 原)
        {
            刷新购买界面();
        }
    }

    public void 刷新购买界面()
    {
        if (_购买行 is not { } 行)
        {
            return;
        }

        购买价格 = (int)Math.Min(行.商品.总价(行.今日已购次数, 购买数量), int.MaxValue);
        取文本("购买数量").Value = 购买数量.ToString(CultureInfo.InvariantCulture);
        取文本("购买价格").Value = ":" + 购买价格.ToString(CultureInfo.InvariantCulture);
        取文本("T购买物品").Value = 行.物品名称(有买鸡活动);
    }

    private void 确定购买()
    {
        if (_购买行 is not { } 行)
        {
            return;
        }

        if (!资源.判断金叶子与元宝是否满足(购买价格))
        {
            提示("灵石不足");
            return;
        }

        if (行.物品ID == 4)
        {
            每日任务Data.instance.做任务(9);
        }
        else if (行.物品ID == 5)
        {
            每日任务Data.instance.做任务(10);
        }

        向服务器读取商贾购买();
    }

    public void 向服务器读取商贾购买()
    {
        if (_购买行 is not { } 行)
        {
            return;
        }

        var 数量 = 购买数量;
        商贾购买返回处理(行, 数量, 请求通道.提交(id => 商贾请求.购买(id, 当前购买道具id, 数量)));
    }

    private void 商贾购买返回处理(商贾运行data 行, int 数量, byte[]? reply)
    {
        if (!商贾请求.尝试读取购买(reply, out var 灵玉, out var 灵石, out var 奖励))
        {
            return;
        }

        资源.更新金叶子(灵玉);
        资源.更新元宝(灵石);
        取面板("购买数量面板").SetActive(false);
        背包config.instance.物品放入背包(行.物品ID, 数量);
        行.今日已购次数 += 数量;
        提示(行.物品名称(有买鸡活动) + "购买成功");
        if (奖励.Count > 0)
        {
            UIManager.instance?.通用奖励弹出(奖励.Select(r => new 奖励展示Data(r.类型, r.Id, r.数量)).ToList());
        }

        商贾列表?.刷新页面();
        刷新货币();
    }

    // ---- gift packs -----------------------------------------------------------------------------------------

    public override void 操作数据源单行(int ID, int 操作序号)
    {
        列表选中唯一ID = ID;
        if (操作序号 != 0 || GameMainData.instance?.获取单行数据(礼包数据.编号, ID) is not 礼包数据.运行data_ 行)
        {
            return;
        }

        购买礼包ID = 行.物品ID;
        if ((long)资源.元宝 + 资源.金叶子 < 行.售价)
        {
            提示("灵石不足");
            return;
        }

        var 子操作 = 礼包购买请求.子操作(行.限购类型);
        if (子操作 == 礼包购买请求.普通)
        {
            向服务器发送购买礼包();
        }
        else
        {
            向服务器发送购买活动礼包();
        }
    }

    public void 向服务器发送购买礼包() => 礼包购买返回处理(请求通道.提交(id => 礼包购买请求.请求(id, 礼包购买请求.普通, 购买礼包ID)));

    public void 向服务器发送购买活动礼包() => 礼包购买返回处理(请求通道.提交(id => 礼包购买请求.请求(id, 礼包购买请求.活动, 购买礼包ID)));

    public void 礼包购买返回处理(byte[]? reply)
    {
        if (!礼包购买请求.尝试读取(reply, out var 灵玉, out var 灵石))
        {
            return;
        }

        资源.更新金叶子(灵玉);
        资源.更新元宝(灵石);
        取面板("购买数量面板").SetActive(false);
        背包config.instance.物品放入背包(购买礼包ID, 1);
        GameMainData.instance?.礼包初始化数据();
        礼包列表?.刷新页面_刷新翻页();
        提示("购买成功");
        刷新货币();
    }

    /// <summary>The pack sale's countdown: while it runs on the gift tab the event rows follow the clock; once it
    /// has ended the list is read once more and the countdown stops.</summary>
    protected override void Update()
    {
        if (!有活动 || 上次筛选页面 != 1)
        {
            return;
        }

        var r = 活动结束时间戳 - 数学工具.获取系统时间戳();
        if (r > 0)
        {
            (剩余天, 剩余小时, 剩余分钟, 剩余秒) = 时间管理脚本.拆分天时分秒(r);
            礼包列表?.刷新页面();
        }
        else
        {
            GameMainData.instance?.礼包初始化数据();
            有活动 = false;
            礼包列表?.刷新页面();
        }
    }
}
