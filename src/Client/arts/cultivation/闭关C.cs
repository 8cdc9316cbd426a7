/*
 * Drives the seclusion screen from a small state: who is in seclusion, since when, and whether the
 * time is up. 数据填充 reads that state from the server and repaints; 刷新页面数据 decides which widgets
 * show, while 倒计时, run from FixedUpdate, writes the time left and sets 闭关结束 once 22 hours have
 * passed. A picker row posts a notification that leads to 选择闭关弟子 and the enter request; coming out
 * and a confirmed break both go through 出关接口. A null or unreadable reply leaves the state as it
 * was.
 */
using Client.Battle;
using Client.Disciples;
using Client.Equipment;
using Client.Player;
using Protocol.Cultivation;
using QZNK;
using Rules.Tables;

namespace Client.Arts.Cultivation;

/// <summary>
/// The seclusion screen: one grade-甲 disciple at a time stays 22 hours in seclusion for scrolls (bag item 16)
/// by seclusion level, comes out for a level and an attribute, or breaks out early for premium currency.
/// 210 reads the state on every showing, 211 enters, 212 comes out or breaks; the countdown runs on the
/// server-adjusted clock.
/// </summary>
public class 闭关C : UI基类
{
    public const int 闭关卷轴ID = 16;
    /// <summary>
    /// Spelled the same as the method 选择闭关弟子. AddObserver gets this name and the object but no
    /// delegate, so rename the two together.
    /// </summary>
    public const string 选择事件 = "选择闭关弟子";

    public bool 首次进入读取资源 = true;
    public int 碎片;
    /// <summary>
    /// Above 0 while someone is in seclusion; 0 or less means nobody, which both the refresh and
    /// the countdown test.
    /// </summary>
    public int 当前闭关弟子id;
    public long 闭关开始时间戳;
    /// <summary>
    /// 22 × 3600 seconds; it is compared with a difference of timestamps, so those must count in
    /// seconds too.
    /// </summary>
    public long 闭关时间 = 79200;
    /// <summary>
    /// Indexed by the level already reached: level 0 needs 1 scroll, level 3 needs 8, levels 7 and
    /// 8 need 16.
    /// </summary>
    public int[] 闭关等级转闭关卷轴数 = [1, 2, 4, 8, 8, 8, 8, 16, 16];
    /// <summary>
    /// Also true when nobody is in seclusion. With a disciple set it stays false until 倒计时 finds
    /// the time up.
    /// </summary>
    public bool 闭关结束 = true;
    /// <summary>
    /// Filled in by 倒计时 and used for the break price: 20 whole hours left cost 20 × 5 + 5 = 105,
    /// less than one hour costs 5.
    /// </summary>
    public int 闭关剩余小时;
    public int 闭关剩余分钟;
    public int 闭关剩余秒;
    /// <summary>
    /// Kept from the pick until the reply, because 闭关接口返回处理 copies it into 当前闭关弟子id.
    /// </summary>
    public int 选择闭关弟子id;

    protected override void OnEnable()
    {
        base.OnEnable();
        NotificationCenter.DefaultCenter.AddObserver(this, 选择事件);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        NotificationCenter.DefaultCenter.RemoveObserver(this, 选择事件);
    }

    public override void 数据填充()
    {
        if (首次进入读取资源)
        {
            向服务器读取资源信息();
        }

        刷新页面数据();
    }

    /// <summary>Scrolls a disciple of <paramref name="闭关等级"/> needs; levels past the table use its last entry.</summary>
    public int 所需卷轴(int 闭关等级) => 闭关等级转闭关卷轴数[Math.Clamp(闭关等级, 0, 闭关等级转闭关卷轴数.Length - 1)];

    /// <summary>Premium currency to break out now: five per whole hour left, plus five.</summary>
    public int 计算破关所需元宝() => (闭关剩余小时 * 5) + 5;

    public void 向服务器读取资源信息() => 闭关资源返回处理(请求通道.提交(闭关请求.读取));

    public void 闭关资源返回处理(byte[]? 返回)
    {
        if (返回 is null)
        {
            提示("资源获取失败!");
            return;
        }

        if (!闭关请求.读状态(返回, out var s))
        {
            return;
        }

        碎片 = s.碎片;
        当前闭关弟子id = s.弟子id;
        闭关开始时间戳 = s.开始时间戳;
        Log.Debug($"seclusion: disciple {当前闭关弟子id} since {闭关开始时间戳}, fragments {碎片}");
        // A stay that ran out while the screen was closed starts as false here too; the next 倒计时
        // step sees the elapsed time and swaps the break button for the come-out one.
        闭关结束 = 当前闭关弟子id <= 0;
    }

    /// <summary>A picker row chose the 甲 disciple at the index carried by the notification.</summary>
    public void 选择闭关弟子(Notification n)
    {
        if (n.data is not int 序号 || 新弟子数据C.instance.根据ID获取甲弟子(序号) is not { } 弟子)
        {
            return;
        }

        选择闭关弟子id = 弟子.唯一ID;
        var 需要 = 所需卷轴(弟子.闭关等级);
        if (背包config.instance.获取道具数量(闭关卷轴ID) >= 需要)
        {
            闭关接口();
        }
        else
        {
            提示("该弟子下一次闭关需要闭关卷轴" + 需要.ToString(CultureInfo.InvariantCulture) + "个");
        }
    }

    public void 闭关接口() => 闭关接口返回处理(请求通道.提交(id => 闭关请求.闭关(id, 选择闭关弟子id)));

    public void 闭关接口返回处理(byte[]? 返回)
    {
        if (返回 is null)
        {
            提示("闭关失败!");
            return;
        }

        if (!闭关请求.读闭关回复(返回, out var 卷轴))
        {
            return;
        }

        面板("选择闭关弟子页面", false);
        当前闭关弟子id = 选择闭关弟子id;
        // Lets the countdown start at once from the adjusted clock; the next state read replaces
        // it with the server's start time.
        闭关开始时间戳 = 数学工具.获取系统时间戳();
        闭关结束 = false;
        // Must come before the refresh, which prints the scroll count out of the bag.
        背包config.instance.修改物品数量(闭关卷轴ID, 卷轴);
        刷新页面数据();
    }

    /// <summary>
    /// Sends the same request for a finished stay and for a paid break; the currency check for a
    /// break is made beforehand, in 确认破关.
    /// </summary>
    public void 出关接口() => 出关接口返回处理(请求通道.提交(id => 闭关请求.出关(id, 当前闭关弟子id)));

    public void 出关接口返回处理(byte[]? 返回)
    {
        if (返回 is null)
        {
            提示("出关失败!");
            return;
        }

        if (!闭关请求.读出关回复(返回, out var o))
        {
            return;
        }

        提示("闭关成功!");
        // Cleared before the refresh at the end, so that the screen goes back to its empty state
        // and offers 闭关按钮 again.
        当前闭关弟子id = 0;
        闭关结束 = true;
        if (新弟子数据C.instance.根据唯一ID获取弟子(o.弟子id) is { } 弟子)
        {
            弟子.闭关等级 = o.闭关等级;
            // -1 means the disciple holds no battle place; otherwise the lineup's panel data is
            // marked to be read again.
            if (阵容数据.instance.获取弟子阵容位置(弟子.唯一ID) != -1)
            {
                阵容数据.instance.需要重新读取面板数据 = true;
            }
        }

        面板("破关页面", false);
        资源.更新元宝(o.元宝);
        资源.更新金叶子(o.金叶子);
        面板("出关页面", true);
        取文本("T当前闭关重数").Value = "闭关重数:" + o.闭关等级.ToString(CultureInfo.InvariantCulture);
        var 图 = 图集C.Instance?.真气加成图 ?? [];
        // Attribute 1 takes sprite 5. An index past the array, or a missing atlas, leaves the
        // picture without a sprite.
        var 序 = o.属性 + 4;
        取图("闭关属性").Sprite = 序 < 图.Length ? 图[序] : null;
        取文本("T武功解锁成").Value = 武功解锁文字(o.闭关等级);
        刷新页面数据();
    }

    public static string 武功解锁文字(int 等级) => 等级 switch
    {
        1 => "武功效果(二成)",
        2 => "武功效果(五成)",
        3 => "武功效果(七成)",
        _ => "武功效果(十成)",
    };

    protected override 按钮表 建按钮表() => new()
    {
        ["闭关按钮"] = () =>
        {
            填充弟子列表();
            面板("选择闭关弟子页面", true);
        },
        ["退出选择闭关弟子页面"] = () => 面板("选择闭关弟子页面", false),
        ["破关按钮"] = () =>
        {
            面板("破关页面", true);
            取文本("T破关").Value = "是否使用" + 计算破关所需元宝().ToString(CultureInfo.InvariantCulture) + "灵石，立即消除闭关冷却时间？";
        },
        ["退出破关页面"] = () => 面板("破关页面", false),
        ["确认破关"] = () =>
        {
            // The price is worked out again here, so it can be 5 lower than the one shown if an
            // hour boundary passed while the page was open.
            if (资源.判断金叶子与元宝是否满足(计算破关所需元宝()))
            {
                出关接口();
            }
            else
            {
                提示("灵石不足");
            }
        },
        ["出关按钮"] = 出关接口,
        ["关闭出关按钮"] = () => 面板("出关页面", false),
    };

    public void 刷新页面数据()
    {
        var 有人 = 当前闭关弟子id > 0;
        取文本("T闭关弟子").Value = 有人 ? GameConfig.get弟子元Data(当前闭关弟子id).名字 : string.Empty;
        // With a disciple set, these two texts are left to 倒计时, which writes them on its next
        // step.
        if (!有人)
        {
            取文本("T闭关倒计时").Value = string.Empty;
            取文本("T闭关状态").Value = string.Empty;
        }

        面板("闭关中", 有人);
        取Slider("闭关进度").GameObject.SetActive(有人);
        GameObject.FindDeep("倒计时标签")?.SetActive(有人);
        空状态布局.显示(GameObject.FindDeep(空状态布局.名字), !有人);
        取按钮("闭关按钮").GameObject.SetActive(!有人);
        取按钮("出关按钮").GameObject.SetActive(有人 && 闭关结束);
        取按钮("破关按钮").GameObject.SetActive(有人 && !闭关结束);
        取文本("T闭关卷轴").Value = 背包config.instance.获取道具数量(闭关卷轴ID).ToString(CultureInfo.InvariantCulture);
        取文本("T碎片").Value = 碎片.ToString(CultureInfo.InvariantCulture);
    }

    protected override void FixedUpdate() => 倒计时();

    /// <summary>One countdown step on the server-adjusted clock.</summary>
    public void 倒计时()
    {
        if (当前闭关弟子id < 1 || 闭关结束)
        {
            return;
        }

        var 已过 = 数学工具.获取系统时间戳() - 闭关开始时间戳;
        if (已过 < 闭关时间)
        {
            // A clock still behind the start counts as 0 elapsed, so the time left never exceeds
            // 22 hours. With 3700 seconds gone, 75500 remain: 20 hours, 58 minutes, 20 seconds.
            var 剩余 = 闭关时间 - Math.Max(0, 已过);
            闭关剩余小时 = (int)(剩余 / 3600);
            闭关剩余分钟 = (int)(剩余 % 3600 / 60);
            闭关剩余秒 = (int)(剩余 % 60);
            取文本("T闭关状态").Value = "闭关中";
            取文本("T闭关倒计时").Value = 时间管理脚本.倒计时时分秒(剩余);
            // The cast avoids integer division, which would give 0 for anything short of the full
            // time; the bar falls from 1 towards 0.
            取Slider("闭关进度").Value = (float)剩余 / 闭关时间;
            return;
        }

        // Makes the guard at the top return from now on, so this closing step runs once per stay.
        闭关结束 = true;
        取文本("T闭关状态").Value = "闭关完成";
        取按钮("出关按钮").GameObject.SetActive(true);
        取按钮("破关按钮").GameObject.SetActive(false);
        取Slider("闭关进度").Value = 0;
        取文本("T闭关倒计时").Value = string.Empty;
    }

    /// <summary>One picker row per grade-甲 disciple; a row's button posts the pick with the row's index.</summary>
    private void 填充弟子列表()
    {
        var 列表 = GameObject.FindDeep("闭关弟子列表");
        var 模板 = GameObject.FindDeep("闭关弟子行");
        if (列表 is null || 模板 is null)
        {
            return;
        }

        var 甲 = 新弟子数据C.instance.甲弟子列表;
        空状态布局.显示(GameObject.FindDeep("无甲弟子"), 甲.Count == 0);
        // Created on the first opening and kept; each row's button captures its own index, which
        // 选择闭关弟子 turns back into a disciple.
        _弟子行 ??= new 行列表(() => 列表, 序号 =>
        {
            var row = GameObject.Instantiate(模板);
            row.Name = "闭关弟子行" + 序号.ToString(CultureInfo.InvariantCulture);
            row.Get<Button>("选择按钮").OnClick.AddListener(() => NotificationCenter.DefaultCenter.PostNotification(this, 选择事件, 序号));
            return row;
        });
        _弟子行.显示(甲, (row, 弟子, _) =>
        {
            row.Get<Text>("名字").Value = 弟子.弟子名字_无颜色;
            row.Get<Text>("闭关等级").Value = 弟子.闭关等级.ToString(CultureInfo.InvariantCulture) + "重";
            row.Get<Text>("所需卷轴").Value = "卷轴" + 所需卷轴(弟子.闭关等级).ToString(CultureInfo.InvariantCulture);
        });
    }

    private 行列表? _弟子行;
}
