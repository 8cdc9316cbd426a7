/*
 * Turns button presses into calls on 桃谷六仙管理器, which holds the dice values, the day's counts and
 * the payout, then redraws the texts and faces from it. The throw button alternates with the
 * harvest and continue pair. In the exchange panel a selection event picks a disciple and the
 * consume button spends on that one; id选择当前仙缘弟子 and data弟子 carry the choice between the two and
 * are set and cleared together.
 */
using Client.Local.Disciples;
using Client.Local.Tavern;
using Client.Player;
using static Client.Local.Encounters.桃谷六仙管理器;

namespace Client.Local.Encounters;

/// <summary>
/// The six-immortals dice page: throw, continue while the dice are not all peaches, harvest the payout; the
/// exchange panel spends 仙缘 on the chosen disciple (none chosen: "请选择弟子", nothing changes).
/// </summary>
public sealed class 桃谷六仙UIBaseNew : 本地页面
{
    public const string 请选择弟子 = "请选择弟子";

    public int id选择当前仙缘弟子 = -1;
    public 弟子Data? data弟子;

    public override void 初始化()
    {
        订阅(桃谷六仙布局.选择事件);
        // Without a reset the three buttons are left as they stand, so this call does not itself
        // end a throw that still awaits its harvest.
        if (桃谷六仙管理器.instance.判断是否重置())
        {
            投掷态(true);
        }

        刷新当前资源仙缘值();
        刷新六仙();
        显("兑换仙缘obj", false);
    }

    private void 投掷态(bool 可投)
    {
        显("BTN_投掷", 可投);
        显("BTN_收获", !可投);
        显("BTN_继续投掷", !可投);
    }

    private void 刷新当前资源仙缘值()
    {
        var 仙 = "当前仙缘:" + 数(资源.仙缘);
        文("T仙缘值", 仙);
        文("T兑换页仙缘值", 仙);
        文("T投掷次数", "投掷:" + 桃谷六仙管理器.instance.返回投掷显示());
        文("T继续投掷次数", "继续投掷:" + 桃谷六仙管理器.instance.返回继续投掷显示());
        文("T获得仙缘数量", "可获得仙缘:" + 数(桃谷六仙管理器.instance.收获仙缘数量));
    }

    private void 刷新六仙()
    {
        var 显示 = 桃谷六仙管理器.instance.返回六仙显示();
        for (var i = 0; i < 显示.Length; i++)
        {
            文("T六仙显示" + i, 显示[i]);
            if (Dic可操控图片.TryGetValue("IMG_六仙" + i, out var 面))
            {
                // The value indexes 面图标, so it must lie from 0 to 4; 0, the peach, is tinted
                // cinnabar and the other faces bronze.
                var v = 桃谷六仙管理器.instance.六仙数值[i];
                面.Sprite = SpriteLibrary.GameIcon(桃谷六仙布局.面图标[v]);
                面.Color = v == 0 ? 界面样式.朱砂 : 界面样式.青铜;
            }
        }
    }

    public void 选择当前仙缘弟子(Notification info)
    {
        // An int 12 and the text "12" both give id 12. Null becomes empty text and fails to parse,
        // which, like an id not owned, leaves the earlier choice in place.
        var 文本 = info.data switch { int i => i.ToString(CultureInfo.InvariantCulture), var o => Convert.ToString(o, CultureInfo.InvariantCulture) };
        if (!int.TryParse(文本, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) || !弟子Model.instance.is拥有弟子(id))
        {
            return;
        }

        id选择当前仙缘弟子 = id;
        data弟子 = 弟子Model.instance.getId获取当前已有弟子(id);
        弟子Model.instance.更改弟子UI弟子选择数据(id);
        列表Init("VSCR_仙缘弟子");
    }

    public override void 点击按钮(Button btn)
    {
        switch (btn.GameObject.Name)
        {
            case "BTN_投掷":
                if (!桃谷六仙管理器.instance.判断是否可以新投掷())
                {
                    提示("今日的投掷已达上限");
                    break;
                }

                桃谷六仙管理器.instance.新投掷();
                刷新六仙();
                刷新当前资源仙缘值();
                投掷态(false);
                break;
            case "BTN_继续投掷":
                // The daily limit is tested before the dice, so six peaches with no continues left
                // give the limit message.
                if (!桃谷六仙管理器.instance.判断是否可以继续投掷())
                {
                    提示("今日的继续投掷已达上限");
                }
                else if (桃谷六仙管理器.instance.判断六仙是否满桃())
                {
                    提示("当前可获得最大仙缘,请收获");
                }
                else
                {
                    桃谷六仙管理器.instance.继续投掷();
                    刷新六仙();
                    刷新当前资源仙缘值();
                }

                break;
            case "BTN_收获":
                桃谷六仙管理器.instance.收获仙缘();
                投掷态(true);
                刷新当前资源仙缘值();
                break;
            case "BTN_兑换仙缘":
                显("兑换仙缘obj", true);
                // Each opening starts with nobody chosen, so 仙缘 cannot go to a disciple picked on
                // an earlier visit to the panel.
                id选择当前仙缘弟子 = -1;
                data弟子 = null;
                弟子Model.instance.清除弟子UI弟子选择数据();
                列表Init("VSCR_仙缘弟子");
                break;
            case "BTN_消耗仙缘": 消耗仙缘升级(); break;
            case "BTN_关闭仙缘兑换": 显("兑换仙缘obj", false); break;
        }

        base.点击按钮(btn);
    }

    private void 消耗仙缘升级()
    {
        if (data弟子 is not { } d || id选择当前仙缘弟子 == -1)
        {
            提示(请选择弟子);
            return;
        }

        if (资源.仙缘 <= 0)
        {
            提示("仙缘不足");
        }
        else if (桃谷六仙管理器.instance.消耗仙缘(d, out var 升级) && 升级)
        {
            提示("弟子" + d.名字 + "仙缘等级升级");
        }

        列表Init("VSCR_仙缘弟子");
        刷新当前资源仙缘值();
    }
}
