/*
 * Lets the player view and claim the level reward tiers. Filling the screen fetches the claimed
 * flags from the server, then redraws the rows from them. A tap on a row's button is turned into a
 * tier index, checked locally and sent; a good reply marks the tier, stores the new balance and
 * redraws. The flags, the required levels and the rows on screen all share that one index.
 */
using Client.Player;
using Protocol.Daily;

namespace Client.Events;

/// <summary>
/// The level-up rewards: each showing reads which of the eight tiers were claimed (255/14); a tier is claimed at its
/// sect level (255/15), and the reply carries the new 灵石 balance. What a tier pays is the server's.
/// </summary>
public sealed class 升级奖励C : UI基类
{
    public static 升级奖励C? instance
    {
        get => 场景单例.取<升级奖励C>();
        set => 场景单例.设(value);
    }

    public int[] 奖励领取情况 = new int[升级奖励请求.档数];
    public readonly bool 首次进入页面 = true;
    public readonly int[] 领取所需等级 = [.. 升级奖励请求.所需等级];
    public int 领取序号;

    protected override void 界面创建() => instance = this;

    public override void 数据填充()
    {
        if (首次进入页面)
        {
            向服务器读取升级奖励信息();
        }

        刷新页面数据();
    }

    public void 向服务器读取升级奖励信息()
    {
        // A reply that cannot be read leaves the flags as they were, so the page still draws from
        // the last known state.
        if (升级奖励请求.读读取回复(请求通道.提交(升级奖励请求.读取), out var 标记))
        {
            奖励领取情况 = 标记;
        }
    }

    public void 刷新页面数据()
    {
        var 父 = GameObject.FindDeep("领奖父物体");
        if (父 == null)
        {
            return;
        }

        for (var k = 0; k < 升级奖励请求.档数 && k < 父.ChildCount; k++)
        {
            // Parts are found by position: child 3 of a row must stay the claim button, and that
            // button's child 0 its label.
            var 钮 = 父.GetChild(k).GetChild(3);
            var 字 = 钮.GetChild(0).GetComponent<Text>();
            父.GetChild(k).Find("未达等级" + k.ToString(CultureInfo.InvariantCulture))?.SetActive(奖励领取情况[k] < 1 && 资源.等级 < 领取所需等级[k]);
            if (奖励领取情况[k] < 1)
            {
                钮.SetActive(资源.等级 >= 领取所需等级[k]);
                钮.GetComponent<Button>()?.换样式(按钮样式.主);
                字?.Value = "领取";
            }
            else
            {
                if (钮.GetComponent<Image>() is { } 图 && 图集C.Instance?.获取按钮开关图(1) is { } 灰)
                {
                    图.Sprite = 灰;
                }

                字?.Value = "已领取";
            }
        }
    }

    public override void 点击按钮(Button btn)
    {
        base.点击按钮(btn);
        var 名字 = btn.GameObject.Name;
        // The tier is what follows the four-character prefix, so "领取奖励3" gives 3.
        // NumberStyles.None refuses a sign, so k cannot be negative.
        if (名字.StartsWith("领取奖励", StringComparison.Ordinal)
            && int.TryParse(名字.AsSpan(4), NumberStyles.None, CultureInfo.InvariantCulture, out var k) && k < 升级奖励请求.档数)
        {
            领取奖励方法(k);
        }
    }

    public void 领取奖励方法(int k)
    {
        if (k < 0 || k >= 升级奖励请求.档数)
        {
            return;
        }

        if (奖励领取情况[k] >= 1)
        {
            提示("奖励已领取");
            return;
        }

        if (资源.等级 < 领取所需等级[k])
        {
            提示("未达到要求等级，无法领取");
            return;
        }

        领取序号 = k;
        领取奖励接口();
    }

    public void 领取奖励接口()
    {
        var 档 = 领取序号;
        if (!升级奖励请求.读领取回复(请求通道.提交(id => 升级奖励请求.领取(id, 档)), out var 灵石))
        {
            提示("领取失败!");
            return;
        }

        提示("领取成功!");
        奖励领取情况[档] = 1;
        // Capped at int.MaxValue first, so that a larger balance does not wrap in the cast.
        资源.更新元宝((int)Math.Min(灵石, int.MaxValue));
        刷新页面数据();
    }
}
