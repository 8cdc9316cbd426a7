using Client.Equipment;
using Client.Player;
using Protocol.Shops;
using Rules.Equipment;

namespace Client.Shops;

/// <summary>
/// The monthly-card screen: shows the stored card (no request of its own when opened), claims the day's reward
/// (255/90) and the month's gift (255/91), shows the gift's content and opens the card's payment page; coming
/// back to the game after that page reads the card again (255/89) once.
/// </summary>
public sealed class 月卡C : UI基类
{
    // the preview's kept cells
    private 分模板行列表? _预览格;

    /// <summary>The payment page was opened from this screen and the card is still to be read again.</summary>
    public bool 赞助中;

    public override void 数据填充()
    {
        // Every opening reads the card again: one paid on its page while the screen was closed shows at once.
        月卡数据.instance.向服务器读取资源();
        初始化页面();
    }

    public void 初始化页面()
    {
        var 有卡 = 月卡数据.instance.月卡剩余天数 >= 1;
        var 剩 = 取文本("T月卡剩余时间");
        var 点 = 取图("月卡大礼包红点").GameObject;
        var 章 = 取文本("月卡大礼包已领取").GameObject;
        if (!有卡)
        {
            剩.Value = string.Empty;
            点.SetActive(false);
            章.SetActive(false);
            取按钮("领取每日按钮").GameObject.SetActive(false);
            取按钮("购买按钮").GameObject.SetActive(true);
        }
        else
        {
            剩.Value = "月卡剩余:" + 月卡数据.instance.月卡剩余天数.ToString(CultureInfo.InvariantCulture) + "天";
            取按钮("领取每日按钮").GameObject.SetActive(true);
            取按钮("购买按钮").GameObject.SetActive(false);
            取文本("T每日领取文字").Value = 月卡数据.instance.今日月卡奖励领取情况 == 1 ? "已领取" : "领取";
            var 已领 = 月卡数据.instance.本月月卡礼包领取情况 == 1;
            点.SetActive(!已领);
            章.SetActive(已领);
        }

        取文本("T每日礼包内容").Value = string.Join("\n", 月卡数据.instance.每日奖励list.Select(r =>
            RichText.Strip(奖励Data.根据类型id获取name(r.奖励类型, r.奖励id)) + "*" + r.奖励num.ToString(CultureInfo.InvariantCulture)));
    }

    protected override 按钮表 建按钮表() => new()
    {
        ["领取每日按钮"] = 领取每日月卡,
        ["领取每月按钮"] = 领取月卡礼包,
        ["购买按钮"] = 购买月卡方法,
        ["查看月卡礼包按钮"] = 查看月卡礼包方法,
        ["查看月卡说明按钮"] = () => 置顶面板("月卡说明详情"),
        ["关闭月卡说明详情按钮"] = () => 取面板("月卡说明详情").SetActive(false),
    };

    public void 领取每日月卡()
    {
        if (月卡数据.instance.今日月卡奖励领取情况 == 1)
        {
            提示("今日奖励已领取");
            return;
        }

        领取每日月卡返回处理(请求通道.提交(短请求.请求(短请求.月卡每日)));
    }

    public void 领取月卡礼包()
    {
        if (月卡数据.instance.本月月卡礼包领取情况 == 1)
        {
            提示("本月礼包已领取");
            return;
        }

        if (月卡数据.instance.月卡剩余天数 <= 0)
        {
            提示("请赞助月卡后领取");
            return;
        }

        领取月卡礼包返回处理(请求通道.提交(短请求.请求(短请求.月卡礼包)));
    }

    public void 领取每日月卡返回处理(byte[]? reply)
    {
        if (!领取(reply))
        {
            return;
        }

        月卡数据.instance.今日月卡奖励领取情况 = 1;
        初始化页面();
    }

    public void 领取月卡礼包返回处理(byte[]? reply)
    {
        if (!领取(reply))
        {
            return;
        }

        月卡数据.instance.本月月卡礼包领取情况 = 1;
        取面板("奖励展示页面").SetActive(false);
        初始化页面();
    }

    private bool 领取(byte[]? reply)
    {
        if (!短请求.尝试读取奖励(reply, out var 奖励))
        {
            提示("领取失败!");
            return false;
        }

        UIManager.instance?.通用奖励弹出(奖励.Select(r => new 奖励展示Data(r.类型, r.Id, r.数量)).ToList());
        return true;
    }

    public void 查看月卡礼包方法()
    {
        置顶面板("奖励展示页面");
        _预览格 ??= 奖励预览格.列表(() => GameObject.Get("奖励展示页面/框"));
        _预览格.显示(月卡数据.instance.月卡礼包奖励list, r => 奖励预览格.模板名(r, 只含物品: true), 奖励预览格.填);
        奖励预览格.合身(GameObject.Get("奖励展示页面/框"));

        var 领 = 取按钮("领取每月按钮");
        var 已领 = 月卡数据.instance.本月月卡礼包领取情况 == 1;
        // A shut button is the kit's stone one with dark letters, not the main button's light letters on stone.
        领.换样式(已领 || 月卡数据.instance.月卡剩余天数 < 1 ? 按钮样式.禁用 : 按钮样式.主);

        if (领.GameObject.ChildCount > 0 && 领.GameObject.GetChild(0).GetComponent<Text>() is { } 字)
        {
            字.Value = 已领 ? "已领取" : "领取";
        }
    }

    public void 购买月卡方法()
    {
        赞助中 = true;
        支付页.打开(支付页.月卡地址);
    }

    /// <summary>Back from the payment page: the card is read once more.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused || !赞助中)
        {
            return;
        }

        月卡数据.instance.向服务器读取资源();
        赞助中 = false;
        初始化页面();
    }
}
