/*
 * Draws the day's tasks, the point totals and three sets of chests, and handles their claims.
 * Filling the screen starts the task data's initialisation and then draws from 每日任务Data.instance,
 * which holds the points and the chest flags. Row buttons arrive through 操作数据源单行 with a row index,
 * while chest taps arrive through 点击按钮 and are told apart by object name. A claim changes local
 * state only after the server's reply is accepted, and then 初始化页面 redraws the totals and chests.
 */
using Client.Encounters;
using Client.Equipment;
using Client.Player;
using Client.Tables;
using Protocol.Daily;
using Rules.Events;

namespace Client.Events;

/// <summary>
/// The daily-task screen: each showing reads the day's tasks again (source 7702); a row's "操作0" claims its
/// finished task (255/44), "操作1" opens the screen where the task is done; a daily chest opens its preview, whose
/// button claims it (255/45); the weekly and monthly chests claim at once (255/46, 255/47). The server decides each
/// claim; on success the rewards shown and granted are the shared tables'.
/// </summary>
public sealed class 每日任务C : UI基类
{
    // the preview's kept cells
    private 分模板行列表? _预览格;

    public static 每日任务C? instance
    {
        get => 场景单例.取<每日任务C>();
        set => 场景单例.设(value);
    }

    /// <summary>
    /// The chest last previewed or sent for claiming. The preview's claim button carries no index
    /// of its own, so 领取每日积分宝箱 relies on this.
    /// </summary>
    public int 领取宝箱序号;
    /// <summary>
    /// Index of the row being claimed, not its task id; 领取奖励接口 looks the row up by it.
    /// </summary>
    public int 操作ID;

    protected override void 界面创建()
    {
        instance = this;
        接上列表("任务列表");
    }

    public override void 数据填充()
    {
        GameMainData.instance?.每日任务初始化数据();
        初始化页面();
    }

    public void 初始化页面()
    {
        取文本("T今日积分").Value = "今日积分:" + 每日任务Data.instance.今日积分.ToString(CultureInfo.InvariantCulture);
        取文本("T本周积分").Value = "本周积分:" + 每日任务Data.instance.本周积分.ToString(CultureInfo.InvariantCulture);
        取文本("T本月积分").Value = "本月积分:" + 每日任务Data.instance.本月积分.ToString(CultureInfo.InvariantCulture);
        画宝箱("每日宝箱", 每日任务Data.instance.每日宝箱领取, 每日任务Data.每日宝箱配置, 每日任务Data.instance.今日积分);
        画宝箱("每周宝箱", 每日任务Data.instance.每周宝箱领取, 每日任务Data.每周宝箱配置, 每日任务Data.instance.本周积分);
        画宝箱("每月宝箱", 每日任务Data.instance.每月宝箱领取, 每日任务Data.每月宝箱配置, 每日任务Data.instance.本月积分);
    }

    /// <summary>Entry 2 of the chest pictures once claimed, 1 once the points reach the chest, else 0.</summary>
    public static int 宝箱图序号(int 领取, int 积分, int 所需) => 领取 == 1 ? 2 : 积分 < 所需 ? 0 : 1;

    /// <summary>
    /// Chest k is the object named with the prefix and k, and k also indexes both its flag and its
    /// table entry. With 40 points, an unclaimed chest that needs 60 gets picture 0, and one that
    /// needs 30 gets picture 1.
    /// </summary>
    private void 画宝箱(string 前缀, int[] 领取, IReadOnlyList<固定奖励宝箱Data> 表, int 积分)
    {
        var 图组 = 图集C.Instance?.名山宝箱图;
        for (var k = 0; k < 表.Count && k < 领取.Length; k++)
        {
            if (GameObject.FindDeep(前缀 + k.ToString(CultureInfo.InvariantCulture))?.GetComponent<Image>() is { } 图 && 图组 is { Length: 3 })
            {
                图.Sprite = 图组[宝箱图序号(领取[k], 积分, 表[k].所需积分)];
            }
        }
    }

    /// <summary>
    /// Null when there is no game data or the row is of another type, so callers must check before
    /// use.
    /// </summary>
    private static 每日任务数据.运行data_? 行(int 序号) =>
        GameMainData.instance?.获取单行数据(每日任务数据.编号, 序号) as 每日任务数据.运行data_;

    public override void 操作数据源单行(int ID, int 操作序号)
    {
        列表选中唯一ID = ID;
        Log.Debug(操作序号.ToString(CultureInfo.InvariantCulture) + "  操作了数据行0" + ID.ToString(CultureInfo.InvariantCulture));
        switch (操作序号)
        {
            case 0:
                操作ID = ID;
                每日任务Data.instance.进行了还没有完成的任务 = true;
                领取奖励接口();
                return;
            case 1:
                前往(ID);
                return;
        }
    }

    private void 前往(int 序号)
    {
        if (行(序号) is not { } 行数据 || !每日任务Data.配置.TryGetValue(行数据.任务ID, out var 任务))
        {
            return;
        }

        // For "奇遇" the gate is checked on 跳转UI1, since 跳转UI names only the enclosing screen; for
        // other tasks 跳转UI is both the gate and the screen to open.
        var 奇遇 = 任务.跳转UI == "奇遇";
        if (!Config大功能.是否可跳转该功能(奇遇 ? 任务.跳转UI1 : 任务.跳转UI))
        {
            提示("该功能暂未开放。");
            return;
        }

        if (!奇遇)
        {
            // the task's own column names the screen it leads to
            管理器?.OpenUI(任务.跳转UI);
        }
        else if (int.TryParse(任务.参数, NumberStyles.Integer, CultureInfo.InvariantCulture, out var 页))
        {
            // A numeric 参数 is handed to the screen as its argument; anything else opens it without
            // one.
            叠开<奇遇C, int>(页);
        }
        else
        {
            叠开<奇遇C>();
        }
    }

    public void 领取奖励接口()
    {
        if (行(操作ID) is not { } 行数据)
        {
            return;
        }

        // The request carries the row's task id, whereas 操作ID only locates the row.
        领取奖励返回处理(行数据, 请求通道.提交(id => 任务领取请求.请求(id, 行数据.任务ID)));
    }

    private void 领取奖励返回处理(每日任务数据.运行data_ 行数据, byte[]? reply)
    {
        // An unreadable reply or a task absent from the table ends here, with the row, the points
        // and the page unchanged.
        if (!任务领取请求.读回复(reply, out var 积分) || !每日任务Data.配置.TryGetValue(行数据.任务ID, out var 任务))
        {
            return;
        }

        行数据.领取情况 = 1;
        UIManager.instance?.通用奖励弹出([.. 任务.奖励]);
        // The reply brings new totals, not increments, so they replace the stored ones.
        每日任务Data.instance.今日积分 = 积分.今日;
        每日任务Data.instance.本周积分 = 积分.本周;
        每日任务Data.instance.本月积分 = 积分.本月;
        初始化页面();
    }

    public override void 点击按钮(Button btn)
    {
        base.点击按钮(btn);
        var 名字 = btn.GameObject.Name;
        switch (名字)
        {
            case "领取每日奖励按钮":
                领取每日积分宝箱();
                return;
        }

        if (宝箱序号(名字, "每日宝箱") is { } 日)
        {
            点击每日积分宝箱方法(日);
        }
        else if (宝箱序号(名字, "每周宝箱") is { } 周)
        {
            领取每周积分宝箱(周);
        }
        else if (宝箱序号(名字, "每月宝箱") is { } 月)
        {
            领取每月积分宝箱(月);
        }
    }

    /// <summary>
    /// Accepts exactly the prefix plus one digit from 0 to 4: "每日宝箱3" gives 3, while "每日宝箱5" and
    /// "每日宝箱10" give null and the tap is ignored.
    /// </summary>
    private static int? 宝箱序号(string 名字, string 前缀) =>
        名字.Length == 前缀.Length + 1 && 名字.StartsWith(前缀, StringComparison.Ordinal) && 名字[^1] is >= '0' and <= '4' ? 名字[^1] - '0' : null;

    public void 点击每日积分宝箱方法(int k)
    {
        if (k < 0 || k >= 每日任务Data.每日宝箱配置.Count)
        {
            return;
        }

        // Stored before the preview opens, because the claim button on it acts on this index.
        领取宝箱序号 = k;
        取面板("奖励展示页面").SetActive(true);
        var 箱 = 每日任务Data.每日宝箱配置[k];
        // The claim button appears only for an unclaimed chest whose points are reached, so other
        // chests can still be previewed.
        GameObject.FindDeep("领取每日奖励按钮")?.SetActive(每日任务Data.instance.每日宝箱领取[k] == 0 && 每日任务Data.instance.今日积分 >= 箱.所需积分);
        _预览格 ??= 奖励预览格.列表(() => GameObject.Get("奖励展示页面/框"));
        _预览格.显示(箱.奖励, r => 奖励预览格.模板名(r, 只含物品: true), 奖励预览格.填);
        奖励预览格.合身(GameObject.Get("奖励展示页面/框"));
    }

    public void 领取每日积分宝箱()
    {
        var k = 领取宝箱序号;
        // Checked again at the tap, from the current flags and points rather than those the
        // preview was drawn with.
        if (!可领(每日任务Data.instance.每日宝箱领取, 每日任务Data.每日宝箱配置, 每日任务Data.instance.今日积分, k))
        {
            return;
        }

        if (!宝箱领取请求.成功(请求通道.提交(id => 宝箱领取请求.请求(id, 宝箱领取请求.每日, k))))
        {
            return;
        }

        每日任务Data.instance.进行了还没有完成的任务 = true;
        每日任务Data.instance.每日宝箱领取[k] = 1;
        UIManager.instance?.通用奖励弹出([.. 每日任务Data.每日宝箱配置[k].奖励]);
        取面板("奖励展示页面").SetActive(false);
        初始化页面();
    }

    public void 领取每周积分宝箱(int k) => 领取周期宝箱(每日任务Data.instance.每周宝箱领取, 每日任务Data.每周宝箱配置, 每日任务Data.instance.本周积分, k, 宝箱领取请求.每周);

    public void 领取每月积分宝箱(int k) => 领取周期宝箱(每日任务Data.instance.每月宝箱领取, 每日任务Data.每月宝箱配置, 每日任务Data.instance.本月积分, k, 宝箱领取请求.每月);

    /// <summary>
    /// Weekly and monthly chests share this path; the caller must pass flags, table, points and 子操作
    /// of the same period, since nothing here compares them.
    /// </summary>
    private void 领取周期宝箱(int[] 领取, IReadOnlyList<固定奖励宝箱Data> 表, int 积分, int k, byte 子操作)
    {
        if (!可领(领取, 表, 积分, k))
        {
            return;
        }

        领取宝箱序号 = k;
        if (!宝箱领取请求.成功(请求通道.提交(id => 宝箱领取请求.请求(id, 子操作, k))))
        {
            return;
        }

        // Writes into the caller's array, so the redraw below can pick the claimed picture.
        领取[k] = 1;
        UIManager.instance?.通用奖励弹出([.. 表[k].奖励]);
        初始化页面();
    }

    /// <summary>The client's own checks before a chest claim: toasts and false when claimed or short of points.</summary>
    private bool 可领(int[] 领取, IReadOnlyList<固定奖励宝箱Data> 表, int 积分, int k)
    {
        // An index outside the table or the flags is refused without a message, and this guards
        // the array reads below.
        if (k < 0 || k >= 表.Count || k >= 领取.Length)
        {
            return false;
        }

        // Tested before the points, so a claimed chest is reported as claimed even when the points
        // are short.
        if (领取[k] >= 1)
        {
            提示("奖励已领取");
            return false;
        }

        if (积分 < 表[k].所需积分)
        {
            提示("积分未达到要求");
            return false;
        }

        return true;
    }
}
