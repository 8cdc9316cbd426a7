using Client.Equipment;
using Client.Player;
using Protocol.Shops;
using Rules.Equipment;

namespace Client.Shops;

/// <summary>
/// The sponsorship screen: eight tiers, each opening its payment page; the seven badges of the tiers whose first
/// purchase is still to come; the one-time first top-up reward (255/93). The state (255/92) is read at the first
/// showing in a process and again when the game comes back from a payment page, announcing the 灵石 that arrived.
/// </summary>
public sealed class 赞助C : UI基类
{
    public bool 首次进入读取资源 = true;
    public bool 首充是否领取过;
    public int[] 每个档位的充值次数 = new int[赞助状态回复.档位数];
    public bool 赞助中;

    public override void 数据填充()
    {
        // Every opening reads the state again: a tier paid on its page while the screen was closed shows at once.
        向服务器读取资源();
        首次进入读取资源 = false;
        初始化页面();
    }

    public void 向服务器读取资源() => 读取资源返回处理(请求通道.提交(短请求.请求(短请求.赞助状态)));

    public void 读取资源返回处理(byte[]? reply)
    {
        if (!赞助状态回复.尝试读取(reply, out var s))
        {
            提示("读取失败!");
            return;
        }

        首充是否领取过 = s.首充已领;
        for (var i = 0; i < 每个档位的充值次数.Length; i++)
        {
            每个档位的充值次数[i] = s.档位次数[i];
        }

        if (s.元宝 > 资源.元宝)
        {
            提示("宗主的" + (s.元宝 - 资源.元宝).ToString(CultureInfo.InvariantCulture) + "灵石已到账");
        }

        资源.更新元宝(s.元宝);
        资源.更新VIP(s.Vip);
    }

    public void 初始化页面()
    {
        for (var i = 0; i < 每个档位的充值次数.Length; i++)
        {
            取图("首充翻倍" + i.ToString(CultureInfo.InvariantCulture)).GameObject.SetActive(每个档位的充值次数[i] <= 0);
        }

        var 首 = 取面板("首充奖励");
        if (首充是否领取过)
        {
            首.SetActive(false);
        }
        else
        {
            首.SetActive(true);
            取按钮("领取首充奖励").GameObject.SetActive(每个档位的充值次数.Any(n => n > 0));
        }

        if (GameObject.FindDeep("货币_灵石")?.Find("数量")?.GetComponent<Text>() is { } 石)
        {
            石.Value = 奖励格布局.数值文本(资源.元宝);
        }

        取文本("TVIP").Value = "VIP " + 资源.Vip等级.ToString(CultureInfo.InvariantCulture);
    }

    public override void 点击按钮(Button btn)
    {
        base.点击按钮(btn);
        var 名 = btn.GameObject.Name;
        switch (名)
        {
            case "领取首充奖励":
                领取首充奖励();
                return;
        }

        var k = Array.FindIndex(支付页.档位, n => 名 == "赞助" + n.ToString(CultureInfo.InvariantCulture));
        if (k >= 0)
        {
            赞助(k);
        }
    }

    /// <summary>Tier <paramref name="k"/> (0 for 8 … 7 for 800): its payment page.</summary>
    public void 赞助(int k)
    {
        支付页.打开(支付页.档位地址[k]);
        赞助中 = true;
    }

    public void 赞助8方法() => 赞助(0);

    public void 赞助24方法() => 赞助(1);

    public void 赞助40方法() => 赞助(2);

    public void 赞助80方法() => 赞助(3);

    public void 赞助160方法() => 赞助(4);

    public void 赞助240方法() => 赞助(5);

    public void 赞助400方法() => 赞助(6);

    public void 赞助800方法() => 赞助(7);

    public void 领取首充奖励()
    {
        if (首充是否领取过)
        {
            提示("首充奖励已领取");
            return;
        }

        领取首充奖励返回处理(请求通道.提交(短请求.请求(短请求.首充领取)));
    }

    public void 领取首充奖励返回处理(byte[]? reply)
    {
        if (!短请求.尝试读取奖励(reply, out var 奖励))
        {
            提示("领取失败!");
            return;
        }

        首充是否领取过 = true;
        UIManager.instance?.通用奖励弹出(奖励.Select(r => new 奖励展示Data(r.类型, r.Id, r.数量)).ToList());
        初始化页面();
    }

    /// <summary>Back from a payment page: the state is read once more (announcing what arrived).</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused || !赞助中)
        {
            return;
        }

        向服务器读取资源();
        赞助中 = false;
        初始化页面();
    }
}
