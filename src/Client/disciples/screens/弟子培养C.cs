using Client.Equipment;
using Client.Events;
using Client.Player;
using Protocol.Disciples;

namespace Client.Disciples;

/// <summary>
/// The training screen: a roll spends training pills (item 3, five per roll) and the server proposes one base
/// value up and another down; the player keeps or abandons the proposal. A pending proposal comes back on the
/// next visit, as the server keeps it.
/// </summary>
public class 弟子培养C : 弟子屏
{
    public const int 培养丹ID = 3;
    public const int 每次消耗 = 5;
    public const int 日常任务 = 5;
    public const string 放弃提醒键 = "培养放弃提醒";

    private static readonly string[] 预览名 = ["预加攻", "预加防", "预加血", "预加内"];

    /// <summary>Rolls per request: 1 or 10.</summary>
    public int 培养倍数 = 1;

    protected override void 打开前() => 向服务器读取培养信息();

    public override void 初始化页面属性()
    {
        弟子_ = 主体;
        if (弟子_ == null)
        {
            return;
        }

        var d = 弟子_;
        弟子界面部件.填头像(GameObject.Get("人物卡/头像框"), d.唯一ID);
        取文本("弟子名字").设文本(d.弟子名字);
        取文本("弟子等级").Value = d.弟子等级.ToString(CultureInfo.InvariantCulture);
        取文本("潜力num").Value = d.弟子剩余潜力.ToString(CultureInfo.InvariantCulture);
        取文本("培养丹num").Value = 背包config.instance.根据ID获取背包道具数量(培养丹ID).ToString(CultureInfo.InvariantCulture);
        取文本("基础攻").Value = d.基础攻.ToString(CultureInfo.InvariantCulture);
        取文本("基础防").Value = d.基础防.ToString(CultureInfo.InvariantCulture);
        取文本("基础血").Value = d.基础血.ToString(CultureInfo.InvariantCulture);
        取文本("基础内").Value = d.基础内.ToString(CultureInfo.InvariantCulture);
    }

    protected override 按钮表 建按钮表() => new()
    {
        ["培养"] = 执行培养,
        ["培养1次"] = () => 设倍数(1),
        ["培养10次"] = () => 设倍数(10),
        ["同意"] = 向服务器发送同意,
        ["放弃"] = 放弃,
        ["确认放弃按钮"] = 向服务器发送放弃,
        ["取消放弃按钮"] = () => 取面板("首次放弃提醒").SetActive(false),
    };

    private void 设倍数(int n)
    {
        培养倍数 = n;
        取图("培养1次").GameObject.SetActive(n == 1);
        取图("培养10次").GameObject.SetActive(n == 10);
    }

    public void 同意() => 向服务器发送同意();

    // ---- state ----

    public void 向服务器读取培养信息()
    {
        if (弟子_ != null)
        {
            培养信息返回处理(请求通道.提交(a => TrainingState.Request(a, 弟子_.唯一ID)));
        }
    }

    public void 培养信息返回处理(byte[]? reply)
    {
        if (!TrainingState.TryRead(reply, out var 提议))
        {
            提示("培养信息获取失败!");
            return;
        }

        if (提议 is not { } p)
        {
            清空预览();
            设状态(待定: false);
            return;
        }

        // The same texts as right after the roll: the rise is A + B and the fall is A, as accepting applies them.
        var 和 = p.First + p.Second;
        写预览(p.Rising, "+" + 和.ToString(CultureInfo.InvariantCulture), 绿);
        写预览(p.Falling, "-" + p.First.ToString(CultureInfo.InvariantCulture), 红);
        设状态(待定: true);
    }

    // ---- roll ----

    public void 执行培养()
    {
        if (弟子_ == null)
        {
            return;
        }

        if (背包config.instance.根据ID获取背包道具数量(培养丹ID) < 每次消耗 * 培养倍数)
        {
            提示("培养丹不足啦");
            return;
        }

        每日任务Data.instance.做任务(日常任务);
        向服务器发送培养();
    }

    public void 向服务器发送培养()
    {
        if (弟子_ != null)
        {
            培养返回处理(请求通道.提交(a => TrainingRoll.Request(a, 弟子_.唯一ID, (byte)培养倍数)));
        }
    }

    public void 培养返回处理(byte[]? reply)
    {
        if (!TrainingRoll.TryRead(reply, out var p, out var 剩余))
        {
            提示("培养失败!");
            return;
        }

        背包config.instance.修改物品数量(培养丹ID, 剩余);
        取文本("培养丹num").Value = 背包config.instance.根据ID获取背包道具数量(培养丹ID).ToString(CultureInfo.InvariantCulture);
        清空预览();
        写预览(p.Rising, "+" + (p.First + p.Second).ToString(CultureInfo.InvariantCulture), 绿);
        写预览(p.Falling, "-" + p.First.ToString(CultureInfo.InvariantCulture), 红);
        设状态(待定: true);
    }

    // ---- accept and abandon ----

    public void 向服务器发送同意()
    {
        if (弟子_ != null)
        {
            同意返回处理(请求通道.提交(a => TrainingDecision.Request(a, 弟子_.唯一ID, accept: true)));
        }
    }

    public void 同意返回处理(byte[]? reply) => 决定返回处理(reply, "培养失败!", r =>
    {
        if (!TrainingDecision.TryReadAccept(r, out var v) || 弟子_ == null)
        {
            return false;
        }

        新弟子数据C.instance.弟子修改属性相关(弟子_.唯一ID, 饱和(v.Attack), 饱和(v.Defence), 饱和(v.Health), 饱和(v.Inner), 饱和(v.Potential));
        初始化页面属性();
        return true;
    });

    public void 放弃()
    {
        var 键 = 提醒键();
        if (键 == null || SaveFile.KeyExists(键))
        {
            向服务器发送放弃();
            return;
        }

        SaveFile.Save(键, 1);
        取面板("首次放弃提醒").SetActive(true);
    }

    public void 向服务器发送放弃()
    {
        if (弟子_ != null)
        {
            放弃返回处理(请求通道.提交(a => TrainingDecision.Request(a, 弟子_.唯一ID, accept: false)));
        }
    }

    public void 放弃返回处理(byte[]? reply) => 决定返回处理(reply, "放弃失败!", r =>
    {
        if (r[0] != Protocol.ReplyHead.Success)
        {
            return false;
        }

        初始化页面属性();
        return true;
    });

    /// <summary>The answer to accepting or abandoning a roll: <paramref name="生效"/> applies a good one (false when it
    /// is none, which the player is told); either way the preview goes and the roll buttons come back.</summary>
    private void 决定返回处理(byte[]? reply, string 失败提示, Func<byte[], bool> 生效)
    {
        if (reply is not { Length: > 0 })
        {
            提示(失败提示);
            return;
        }

        if (!生效(reply))
        {
            提示(失败提示);
        }

        清空预览();
        设状态(待定: false);
    }

    /// <summary>The reminder's key in the device save file: the account id text followed by the name.</summary>
    public static string? 提醒键() =>
        请求通道.账号ID() is { } id ? id.ToString(CultureInfo.InvariantCulture) + 放弃提醒键 : null;

    // ---- helpers ----

    private static readonly Color 绿 = new(0, 1, 0, 1);
    private static readonly Color 红 = new(1, 0, 0, 1);

    private void 写预览(byte 序号, string 文本, Color 色)
    {
        if (序号 >= 预览名.Length)
        {
            return;
        }

        var t = 取文本(预览名[序号]);
        t.Value = 文本;
        t.Color = 色;
    }

    private void 清空预览()
    {
        foreach (var n in 预览名)
        {
            取文本(n).Value = string.Empty;
        }
    }

    private void 设状态(bool 待定)
    {
        取按钮("同意").GameObject.SetActive(待定);
        取按钮("放弃").GameObject.SetActive(待定);
        取按钮("培养").GameObject.SetActive(!待定);
    }

    private static int 饱和(uint v) => v > int.MaxValue ? int.MaxValue : (int)v;
}
