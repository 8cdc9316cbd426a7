using Client.Disciples;
using Client.Equipment;
using Client.Events;
using Client.Player;
using Protocol.Encounters;
using QZNK;
using Rules.Equipment;
using Rules.Tables;

namespace Client.Encounters;

/// <summary>
/// The heroes' journey: four staged rewards, stage k claimable once the drawn top-grade disciples reach 4, 5, 6 and
/// 7. The server keeps the event's end and the stages claimed (255/49) and confirms each claim (255/50); the stage
/// rewards are the shared table. In the event's last day the countdown adds one reminder to the world messages.
/// </summary>
public sealed class 侠客行C : UI基类
{
    public int 侠客行进度;
    public long 活动结束时间戳;

    private long _提醒过的结束 = -1;

    private static IReadOnlyList<奖励展示Data> 奖励表
    {
        get
        {
            if (GameConfig.侠客行奖励List.Count < 侠客行请求.要求.Count)
            {
                GameConfig.奇遇_初始化侠客行奖励();
            }

            return GameConfig.侠客行奖励List;
        }
    }

    public override void 数据填充()
    {
        向服务器读取资源信息();
        刷新页面数据();
        倒计时();
    }

    public bool 向服务器读取资源信息() => 资源返回处理(请求通道.提交(侠客行请求.读取));

    public bool 资源返回处理(byte[]? reply)
    {
        if (reply is null)
        {
            提示("资源获取失败!");
            return false;
        }

        if (!侠客行请求.尝试读取状态(reply, out var 结束, out var 进度))
        {
            return false;
        }

        活动结束时间戳 = 结束;
        侠客行进度 = 进度;
        return true;
    }

    public void 刷新页面数据()
    {
        for (var i = 0; i < 侠客行请求.要求.Count; i++)
        {
            var n = i.ToString(CultureInfo.InvariantCulture);
            取面板("当前进度选中" + n).SetActive(false);
            var r = 奖励表[i];
            // The names come in their quality colour for dark cells; on parchment they take the deep tone of it.
            var 字 = 取文本("T奖励" + (i + 1).ToString(CultureInfo.InvariantCulture));
            字.Color = 奖励格布局.品质深色(展示奖励面板.图(r).品质);
            字.Value = Engine.UI.RichText.Strip(奖励Data.根据类型id获取name(r.奖励类型, r.奖励id)) + "\n" + r.奖励num.ToString(CultureInfo.InvariantCulture) + (i == 0 ? string.Empty : "本");
            取面板("已领取" + n).SetActive(i < 侠客行进度);
        }

        if (侠客行进度 > 3)
        {
            取文本("T领赏要求").Value = string.Empty;
            取按钮("领赏按钮").GameObject.SetActive(false);
            return;
        }

        取按钮("领赏按钮").GameObject.SetActive(true);
        取面板("当前进度选中" + 侠客行进度.ToString(CultureInfo.InvariantCulture)).SetActive(true);
        var 要 = 侠客行请求.要求[侠客行进度];
        var 少 = 要 - 新弟子数据C.instance.get已抽出甲弟子数量();
        取文本("T领赏要求").Value = "拥有" + 要.ToString(CultureInfo.InvariantCulture) + "名神级弟子即可领赏"
            + (少 > 0 ? "（还少" + 少.ToString(CultureInfo.InvariantCulture) + "名）" : string.Empty);
    }

    public override void 点击按钮(Button btn)
    {
        base.点击按钮(btn);
        if (btn.GameObject.Name == "领赏按钮")
        {
            领赏方法();
        }
    }

    public void 领赏方法()
    {
        if (侠客行进度 > 3)
        {
            提示("所有奖励都已领取");
            return;
        }

        var 少 = 侠客行请求.要求[侠客行进度] - 新弟子数据C.instance.get已抽出甲弟子数量();
        if (少 <= 0)
        {
            领赏接口();
            return;
        }

        提示("再招募" + 少.ToString(CultureInfo.InvariantCulture) + "名神级弟子就能领奖啦!");
    }

    public void 领赏接口() => 领赏接口返回处理(请求通道.提交(侠客行请求.领赏));

    public void 领赏接口返回处理(byte[]? reply)
    {
        if (reply is null)
        {
            提示("领赏失败!");
            return;
        }

        if (!Protocol.ReplyHead.TryOpen(reply, out _) || 侠客行进度 > 3)
        {
            return;
        }

        var r = 奖励表[侠客行进度];
        管理器?.通用奖励弹出([new 奖励展示Data(r.奖励类型, r.奖励id, r.奖励num)]);
        侠客行进度++;
        刷新页面数据();
    }

    protected override void FixedUpdate() => 倒计时();

    public void 倒计时()
    {
        var S = 活动结束时间戳 - 数学工具.获取系统时间戳();
        if (S <= 0)
        {
            取文本("T离开倒计时").Value = "活动已结束";
            return;
        }

        var 天 = (int)(S / 86400);
        // Once per event: the remaining-days count starts at 0, so comparing with it alone would never remind on
        // the last day (whose count is 0).
        if (S <= 86399 && _提醒过的结束 != 活动结束时间戳)
        {
            _提醒过的结束 = 活动结束时间戳;
            活动工具C.instance.侠客行剩余天数 = 天;
            世界消息C.instance?.添加侠客行提醒();
        }

        var R = S % 86400;
        取文本("T离开倒计时").Value = string.Create(CultureInfo.InvariantCulture, $"{天}天{R / 3600}小时{R % 3600 / 60}分{R % 60}秒");
    }
}
