/*
 * Runs the timed qi practice and the page of owned qi, two tabs of one screen. 练气状态, 练气开始时间戳 and
 * 练气所需时间 hold the practice: replies set them, 初始化练气面板 turns them into visible controls, and 倒计时,
 * called from FixedUpdate, updates the text until the collect button appears. A collected practice
 * marks the list in 真气数据 as stale, and the second tab reads it again when it is opened. Rows
 * report an upgrade by notification, which 升级真气 checks before it opens the upgrade screen.
 */
using Client.Events;
using Client.Player;
using Client.Shops;
using Protocol.Cultivation;
using QZNK;
using Rules.Tables;

namespace Client.Arts.Cultivation;

/// <summary>
/// The qi practice screen: silver starts a timed practice on the server (255/23), the countdown runs on the
/// server-adjusted clock, a finished practice is collected (255/24) for qi and sea of qi; the advertisement gate
/// can end a running practice (at most five skips); the second tab lists the owned qi for upgrading.
/// </summary>
public class 真气C : UI基类
{
    /// <summary>
    /// The same word as the handling method 升级真气; no handler is passed when subscribing, so keep
    /// the two alike.
    /// </summary>
    public const string 升级事件 = "升级真气";
    public const int 跳过上限 = 5;

    public static 真气C? instance

    {

        get => 场景单例.取<真气C>();

        set => 场景单例.设(value);

    }

    /// <summary>
    /// Limits the read in 数据填充 to the first filling; later ones show the state kept in the fields.
    /// </summary>
    public bool 首次进入页面 = true;
    public bool 练气状态;
    public long 练气开始时间戳;
    public long 练气所需时间 = 3600;
    /// <summary>
    /// Starts at 0, which is no valid mode, so the first 选择练气方法(1) is not dismissed as a repeat and
    /// fills in cost and duration.
    /// </summary>
    public int 当前选择练气模式;
    public int 当前练气次数 = 10;
    public int 练气所需银两;
    public int 甲乙真气自动转化为气海;
    public int 跳过练气次数;
    public 真气运行Data? 当前升级真气data;

    private 页签组? _页签;
    private 行列表? _真气行;

    protected override void 界面创建()
    {
        instance = this;
        _页签 = new 页签组(() => GameObject.FindDeep(真气布局.页签栏), 真气布局.页签, 切换页);
        显示时订阅(升级事件);
    }

    /// <summary>
    /// Sorted before the base call, so whatever that call fills sees the list in its order.
    /// </summary>
    protected override void OnEnable()
    {
        真气数据.instance.真气排序方法();
        base.OnEnable();
    }

    public override void 数据填充()
    {
        if (首次进入页面)
        {
            向服务器读取练气信息();
            首次进入页面 = false;
        }

        _页签?.选(0);
        初始化练气面板();
    }

    public void 向服务器读取练气信息() => 练气信息返回处理(请求通道.提交(练气请求.读取));

    public void 练气信息返回处理(byte[]? 返回)
    {
        if (!练气请求.读状态(返回, out var s))
        {
            return;
        }

        练气状态 = s.练气中;
        资源.气海 = s.气海;
        // The start time counts only for a running practice; otherwise the old one stays, unused
        // while 练气状态 is false.
        if (练气状态)
        {
            练气开始时间戳 = s.开始时间戳;
        }

        // This index counts from 0, while the modes of 选择练气方法 count from 1. One past the table
        // leaves the duration unchanged.
        if (s.时长序号 < 练气请求.练气模式.Length)
        {
            练气所需时间 = 练气请求.练气模式[s.时长序号].秒;
        }

        跳过练气次数 = s.跳过次数;
        // Provisional: both callers go on to 初始化练气面板, which sets the figure and the empty state
        // from 练气状态.
        取图("练气人物图").GameObject.SetActive(true);
        空状态布局.显示(GameObject.FindDeep("未练气"), false);
    }

    /// <summary>
    /// Accepts modes 1 to 3 and ignores the present one. Mode 2 takes entry 1 of the table for
    /// silver, count and duration, and lights child 1 of the second button.
    /// </summary>
    public void 选择练气方法(int 模式)
    {
        if (模式 == 当前选择练气模式 || 模式 is < 1 or > 3)
        {
            return;
        }

        当前选择练气模式 = 模式;
        (练气所需银两, 当前练气次数, 练气所需时间) = 练气请求.练气模式[模式 - 1];
        for (var i = 0; i < 真气布局.模式按钮.Length; i++)
        {
            var b = 取按钮(真气布局.模式按钮[i]).GameObject;
            if (b.ChildCount > 1)
            {
                b.GetChild(1).SetActive(i == 模式 - 1);
            }
        }

        取文本("T预计所需银两").Value = 练气所需银两.ToString(CultureInfo.InvariantCulture);
    }

    public void 初始化练气面板()
    {
        取文本("T练气倒计时").GameObject.SetActive(练气状态);
        foreach (var 名 in 真气布局.模式按钮)
        {
            取按钮(名).GameObject.SetActive(!练气状态);
        }

        取按钮("练气按钮").GameObject.SetActive(!练气状态);
        // Hidden at first in either state; 倒计时 shows it again when the practice is already over.
        取按钮("收气按钮").GameObject.SetActive(false);
        取图("练气人物图").GameObject.SetActive(练气状态);
        空状态布局.显示(GameObject.FindDeep("未练气"), !练气状态);
        if (练气状态)
        {
            取文本("T练气状态").Value = "练气中";
            取按钮("跳过练气按钮").GameObject.SetActive(!GameConfig.送审包 && 跳过练气次数 < 跳过上限);
            // Called at once so the text is right before the next tick, and after the skip button
            // is set, because a finished practice hides that button again.
            倒计时();
        }
        else
        {
            取文本("T练气状态").Value = string.Empty;
            取按钮("跳过练气按钮").GameObject.SetActive(false);
            选择练气方法(1);
        }
    }

    protected override 按钮表 建按钮表() => new()
    {
        ["练气按钮"] = 练气方法,
        ["收气按钮"] = 收气方法,
        ["跳过练气按钮"] = () => 奖励C.instance.调用奖励(跳过练气返回方法, 4),
        ["分解按钮"] = () => 叠开<真气分解C>(),
        ["确认结果按钮"] = () => 面板("练气结果面板", false),
        其余 = 名字 =>
        {
            // A mode button's position plus one is its mode; other names are handed to the tabs.
            var 序 = Array.IndexOf(真气布局.模式按钮, 名字);
            if (序 >= 0)
            {
                选择练气方法(序 + 1);
            }
            else
            {
                _页签?.点击(名字);
            }
        },
    };

    public void 练气方法()
    {
        if (练气状态)
        {
            // A second start is refused while one runs; otherwise silver equal to the cost is
            // enough.
            提示("练气中");
        }
        else if (资源.银两 >= 练气所需银两)
        {
            每日任务Data.instance.做任务(8);
            练气返回处理(请求通道.提交(id => 练气请求.练气(id, 当前选择练气模式)));
        }
        else
        {
            提示("玄石不足");
        }
    }

    public void 练气返回处理(byte[]? 返回)
    {
        // Only the reply's head is checked. The start is taken from the local system timestamp,
        // and the duration is the one the chosen mode set.
        if (!Protocol.ReplyHead.TryOpen(返回, out _))
        {
            return;
        }

        练气状态 = true;
        练气开始时间戳 = 数学工具.获取系统时间戳();
        初始化练气面板();
    }

    public void 收气方法()
    {
        if (练气状态)
        {
            收气返回处理(请求通道.提交(id => 练气请求.收气(id, 甲乙真气自动转化为气海)));
        }
        else
        {
            提示("并未练气");
        }
    }

    public void 收气返回处理(byte[]? 返回)
    {
        if (!练气请求.读收气回复(返回, out var o))
        {
            return;
        }

        // Cleared before 初始化练气面板, which then brings back the mode buttons and the start button.
        练气状态 = false;
        资源.更新银两(o.银两);
        资源.气海 = o.气海;
        面板("练气结果面板", true);
        取文本("T练气结果").Value = string.Create(CultureInfo.InvariantCulture, $"获得真气:{o.真气}个\n获得气海:{o.气海增加}点");
        初始化练气面板();
        // Only marks the list; the read happens when the owned-qi tab is next opened.
        真气数据.instance.需要读取真气列表 = true;
    }

    public void 跳过练气返回方法() => 奖励C.instance.看完广告接口(4, 0, 广告确认接口返回, 0, 0);

    public void 广告确认接口返回(byte[] 返回)
    {
        if (!Protocol.Cultivation.广告确认请求.读回复(返回, out var vip, out var 点数))
        {
            return;
        }

        提示(广告奖励.记入(vip, 点数));
        // The server's state is read again rather than worked out here, since the advertisement
        // may have ended the practice.
        向服务器读取练气信息();
        初始化练气面板();
        // Must follow 初始化练气面板, which may just have shown the button.
        取按钮("跳过练气按钮").GameObject.SetActive(false);
    }

    /// <summary>A row of the owned-qi page asked to upgrade the qi at its index.</summary>
    public void 升级真气(Notification n)
    {
        if (n.data is not int 序号 || 序号 < 0 || 序号 >= 真气数据.instance.真气列表.Count)
        {
            return;
        }

        当前升级真气data = 真气数据.instance.根据序号获取真气(序号);
        // Level 9 may still be raised; from 10 on the request is refused.
        if (当前升级真气data.真气等级 > 9)
        {
            提示("真气已达到最大等级");
            return;
        }

        叠开<真气升级C>();
    }

    protected override void FixedUpdate()
    {
        if (练气状态)
        {
            // Reaching zero does not clear 练气状态, so this goes on until the practice is collected
            // or a read says none is running.
            倒计时();
        }
    }

    /// <summary>The countdown text for <paramref name="剩余"/> seconds, no leading zeros.</summary>
    public static string 倒计时文字(long 剩余) =>
        string.Create(CultureInfo.InvariantCulture, $"{剩余 / 3600}小时{剩余 % 3600 / 60}分钟{剩余 % 60}秒后可收气");

    public void 倒计时()
    {
        // Start plus duration minus now. Start 1000, duration 3600 and now 2275 leave 2325
        // seconds, shown as 0小时38分钟45秒后可收气; zero or less counts as finished.
        var 剩余 = 练气开始时间戳 + 练气所需时间 - 数学工具.获取系统时间戳();
        if (剩余 <= 0)
        {
            取文本("T练气倒计时").Value = string.Empty;
            取文本("T练气状态").Value = "练气完成";
            取按钮("收气按钮").GameObject.SetActive(true);
            取按钮("跳过练气按钮").GameObject.SetActive(false);
            return;
        }

        取文本("T练气倒计时").Value = 倒计时文字(剩余);
    }

    private void 切换页(int 页)
    {
        面板("练气面板", 页 == 0);
        面板("已有真气面板", 页 == 1);
        if (页 == 0)
        {
            return;
        }

        // The list is read only when marked stale, so going back and forth between tabs sends no
        // further requests.
        if (真气数据.instance.需要读取真气列表)
        {
            真气数据.instance.向服务器读取真气列表(0);
            真气数据.instance.需要读取真气列表 = false;
        }

        填充真气列表();
    }

    /// <summary>The owned-qi page back on its first rows, refilled.</summary>
    public void 刷新真气列表() => 填充真气列表();

    private void 填充真气列表()
    {
        // Made at the first filling and kept. Each row's button posts the row's index, which 升级真气
        // checks against the list's present length.
        _真气行 ??= 真气行.列表(GameObject.FindDeep("真气列表内容"), GameObject.FindDeep("真气行"), "真气行", (row, 序号) =>
            row.Get<Button>("升级真气").OnClick.AddListener(() => NotificationCenter.DefaultCenter.PostNotification(this, 升级事件, 序号)));
        真气行.显示(_真气行);
        空状态布局.显示(GameObject.FindDeep("无真气"), 真气数据.instance.真气列表.Count == 0);
    }
}
