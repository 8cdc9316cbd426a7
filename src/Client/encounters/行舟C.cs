using Client.Disciples;
using Client.Equipment;
using Client.Events;
using Client.Player;
using Client.Shops;
using Protocol.Cultivation;
using Protocol.Encounters;
using Rules.Tables;

namespace Client.Encounters;

/// <summary>
/// The boat trip: a top-grade disciple sails out and brings back souls of the disciple the boat-trip map links to
/// it. The first trip of the day is free, later ones take a boat token, the day's trips follow the VIP level, and
/// one more free trip a day comes by advertisement (type 6). The chosen disciple is kept on the device per account.
/// </summary>
public sealed class 行舟C : UI基类
{
    public int 今日已行舟次数;
    public int 广告行舟增加次数;
    public int 广告行舟情况;
    public int 当前选择弟子id;
    public int 获得魂魄弟子id;
    public int 获得魂魄数量;

    public const string 保存键尾 = "行舟弟子id";

    private bool _动画已接;

    protected override void 界面创建() => 显示时订阅(行舟布局.动画结束事件);

    /// <summary>The day's limit at the current VIP level, the advertisement trip included once earned.</summary>
    public int get行舟次数上限() => 行舟请求.基础次数(资源.Vip等级) + 广告行舟增加次数;

    public int 已用次数 => 今日已行舟次数 + 广告行舟情况;

    private bool 有广告次数 => 广告行舟增加次数 > 0 && 广告行舟情况 <= 0;

    private static string? 保存键 => 请求通道.账号ID() is { } id ? id.ToString(CultureInfo.InvariantCulture) + 保存键尾 : null;

    public override void 数据填充()
    {
        接上动画();
        向服务器读取资源信息();
        刷新页面数据();
    }

    public bool 向服务器读取资源信息() => 行舟资源返回处理(请求通道.提交(行舟请求.读取));

    public bool 行舟资源返回处理(byte[]? reply)
    {
        if (reply is null)
        {
            提示("资源获取失败!");
            return false;
        }

        if (!行舟请求.尝试读取状态(reply, out var s))
        {
            return false;
        }

        今日已行舟次数 = s.已行舟次数;
        广告行舟增加次数 = s.广告增加次数;
        广告行舟情况 = s.广告行舟情况;
        return true;
    }

    public void 刷新页面数据()
    {
        if (保存键 is { } 键 && Preferences.HasKey(键))
        {
            当前选择弟子id = Preferences.GetInt(键);
        }

        if (当前选择弟子id > 0)
        {
            取文本("T选择弟子名字").Value = GameConfig.get弟子元Data(当前选择弟子id).名字;
            取文本("T目标魂魄名字").Value = GameConfig.get弟子元Data(目标(当前选择弟子id)).名字;
        }
        else
        {
            取文本("T选择弟子名字").Value = "未选择";
            取文本("T目标魂魄名字").Value = "选弟子后可见";
        }

        取文本("T行舟次数").Value = 已用次数.ToString(CultureInfo.InvariantCulture) + "/" + get行舟次数上限().ToString(CultureInfo.InvariantCulture);
        取文本("T行舟令数量").Value = 背包config.instance.获取道具数量(行舟请求.行舟令id).ToString(CultureInfo.InvariantCulture);
        取文本("T行舟文字").Value = 有广告次数 || 今日已行舟次数 == 0 ? "行舟(免费)" : "行舟";
        取按钮("广告增加免费次数按钮").GameObject.SetActive(广告行舟增加次数 <= 0 && !GameConfig.送审包);
    }

    private static int 目标(int 弟子id) => GameConfig.get行舟魂魄id(弟子id.ToString(CultureInfo.InvariantCulture));

    protected override 按钮表 建按钮表() => new()
    {
        ["换子弟按钮"] = 初始化行舟弟子列表,
        ["行舟按钮"] = 行舟方法,
        ["确认结果按钮"] = () => 取面板("行舟结果页面").SetActive(false),
        ["广告增加免费次数按钮"] = () =>
        {
            if (广告行舟增加次数 > 0)
            {
                提示("今日次数已增加");
                return;
            }

            奖励C.instance.调用奖励(广告看完返回, 行舟请求.广告类型);
        },
    };

    public void 行舟方法()
    {
        if (当前选择弟子id <= 0)
        {
            提示("请选择行舟弟子");
            return;
        }

        if (已用次数 >= get行舟次数上限())
        {
            提示("今日行舟次数已达上限");
            return;
        }

        if (!有广告次数 && 今日已行舟次数 > 0 && 背包config.instance.获取道具数量(行舟请求.行舟令id) < 1)
        {
            提示("行舟令不足");
            return;
        }

        每日任务Data.instance.做任务(7);
        行舟接口();
    }

    public void 行舟接口() => 行舟接口返回处理(请求通道.提交(a => 行舟请求.行舟(a, 当前选择弟子id)));

    public void 行舟接口返回处理(byte[]? reply)
    {
        if (reply is null)
        {
            提示("行舟失败!");
            return;
        }

        if (!行舟请求.尝试读取行舟(reply, out var x))
        {
            return;
        }

        获得魂魄弟子id = x.魂魄弟子id;
        获得魂魄数量 = x.魂魄数量;
        背包config.instance.修改物品数量(行舟请求.行舟令id, x.行舟令);
        // The souls are the roster's from the reply on, whether or not the crossing is watched to its end.
        新弟子数据C.instance.增加弟子魂魄(获得魂魄弟子id, 获得魂魄数量);
        if (有广告次数)
        {
            广告行舟情况 = 1;
        }
        else
        {
            今日已行舟次数++;
        }

        播放行舟动画();
        刷新页面数据();
    }

    public void 播放行舟动画() => GameObject.FindDeep("船")?.GetComponent<Animator>()?.SetTrigger("move");

    /// <summary>The crossing's end is announced once per screen object (the boat belongs to this screen).</summary>
    private void 接上动画()
    {
        if (_动画已接 || GameObject.FindDeep("船")?.GetComponent<Animator>() is not { } 动画)
        {
            return;
        }

        _动画已接 = true;
        动画.OnStateEnd.AddListener(状态 =>
        {
            if (状态 == "move")
            {
                NotificationCenter.DefaultCenter.PostNotification(this, 行舟布局.动画结束事件);
            }
        });
    }

    public void 行舟动画结束(Notification n)
    {
        取面板("行舟结果页面").SetActive(true);
        取文本("奖励内容").Value = GameConfig.get弟子元Data(获得魂魄弟子id).名字 + "魂魄 数量:" + 获得魂魄数量.ToString(CultureInfo.InvariantCulture);
        刷新页面数据();
    }

    public void 初始化行舟弟子列表()
    {
        取面板("换弟子页面").SetActive(true);
        var 列表 = GameObject.FindDeep("行舟弟子列表");
        var 模板 = GameObject.FindDeep("行舟弟子行");
        if (列表 is null || 模板 is null)
        {
            return;
        }

        _弟子行 ??= new 行列表(() => 列表, 序号 =>
        {
            var row = GameObject.Instantiate(模板);
            row.Name = "行舟弟子行" + 序号.ToString(CultureInfo.InvariantCulture);
            row.Get<Button>("选择按钮").OnClick.AddListener(() => 操作数据源单行(序号, 0));
            return row;
        });
        _弟子行.显示(新弟子数据C.instance.甲弟子列表, (row, 弟子, _) =>
        {
            row.Get<Text>("名字").Value = 弟子.弟子名字_无颜色;
            row.Get<Text>("魂魄").Value = GameConfig.get弟子元Data(目标(弟子.唯一ID)).名字 + "魂魄";
            头像布局.填弟子(row.Get("品质框/" + 行舟布局.行头像), 弟子.唯一ID);
        });

        // The picker is as high as its rows (a long list scrolls inside the screen).
        if (取面板("换弟子页面").FindDeep("框") is { } 框)
        {
            面板布局.合身(框, 面板布局.列表高(新弟子数据C.instance.甲弟子列表.Count, 列表行布局.行高, 行舟布局.行距, 4, 720));
        }
    }

    private 行列表? _弟子行;

    /// <summary>A picker row: the top-grade disciple at <paramref name="ID"/>; a row past the list is ignored.</summary>
    public override void 操作数据源单行(int ID, int 操作序号)
    {
        base.操作数据源单行(ID, 操作序号);
        if (新弟子数据C.instance.根据ID获取甲弟子(ID) is { } 弟子)
        {
            选择行舟弟子方法(弟子.唯一ID);
        }
    }

    public void 选择行舟弟子方法(int 弟子id)
    {
        当前选择弟子id = 弟子id;
        if (保存键 is { } 键)
        {
            Preferences.SetInt(键, 弟子id);
        }

        取面板("换弟子页面").SetActive(false);
        刷新页面数据();
    }

    public void 广告看完返回() => 奖励C.instance.看完广告接口(行舟请求.广告类型, 0, 广告确认接口返回, 0, 0);

    public void 广告确认接口返回(byte[] reply)
    {
        if (!广告确认请求.读回复(reply, out var vip, out var 点数))
        {
            return;
        }

        提示(广告奖励.记入(vip, 点数));
        向服务器读取资源信息();
        刷新页面数据();
    }
}
