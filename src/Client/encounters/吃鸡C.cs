using Client.Events;
using Client.Player;
using Client.Shops;
using Protocol.Encounters;
using QZNK;
using Rules.Tables;

namespace Client.Encounters;

/// <summary>
/// The stamina meals: noon (hours 12 and 13) and evening (18 and 19) on the server's clock. The screen reads the
/// meals at every showing (204), eats the meal of the hour (205), and makes up a missed one through the
/// advertisement gate (type 8). Every hour rule uses the hour of the last successful read.
/// </summary>
public sealed class 吃鸡C : UI基类
{
    public int 吃中午叫花鸡情况;
    public int 吃晚上叫花鸡情况;

    /// <summary>Server-adjusted time of the last successful read; none before the first.</summary>
    public DateTime? 读取时间;

    /// <summary>The meal chosen for a make-up: 0 noon, 1 evening.</summary>
    public byte 补吃类型;

    public override void 数据填充()
    {
        向服务器读取吃鸡信息();
        刷新页面数据();
    }

    public bool 向服务器读取吃鸡信息() => 吃鸡信息返回处理(请求通道.提交(吃鸡请求.读取));

    public bool 吃鸡信息返回处理(byte[]? reply)
    {
        if (!吃鸡请求.尝试读取状态(reply, out var 中午, out var 晚上))
        {
            return false;
        }

        吃中午叫花鸡情况 = 中午 ? 1 : 0;
        吃晚上叫花鸡情况 = 晚上 ? 1 : 0;
        读取时间 = 数学工具.获取当前DateTime();
        return true;
    }

    /// <summary>One meal's line and buttons at hour <paramref name="H"/>: eaten, it says so and hides both buttons;
    /// in its two hours from <paramref name="开始"/> the eat button shows; after them the make-up button does. True
    /// while the meal can be eaten now.</summary>
    private bool 一餐(int 已吃, int H, int 开始, string 情况名, GameObject 吃, GameObject 补, bool 未到也收起)
    {
        if (已吃 == 1)
        {
            取文本(情况名).Value = "吃过了";
            吃.SetActive(false);
            补.SetActive(false);
            return false;
        }

        取文本(情况名).Value = string.Empty;
        var 过了 = H >= 开始 + 2;
        if (H >= 开始 && !过了)
        {
            补.SetActive(false);
            吃.SetActive(true);
            return true;
        }

        补.SetActive(过了);
        if (过了 || 未到也收起)
        {
            吃.SetActive(false);
        }

        return false;
    }

    public void 刷新页面数据()
    {
        if (活动工具C.instance.今日有(活动工具C.活动类型.吃鸡))
        {
            取文本("T吃鸡活动").GameObject.SetActive(true);
        }

        var H = 读取时间?.Hour ?? 0;
        var 吃 = 取按钮("吃叫花鸡按钮").GameObject;
        var 补中 = 取按钮("补吃中午按钮").GameObject;
        var 补晚 = 取按钮("补吃晚上按钮").GameObject;
        var 中午可吃 = 一餐(吃中午叫花鸡情况, H, 12, "T叫花鸡情况", 吃, 补中, 未到也收起: true);
        // Before the evening's hours the eat button stays as noon left it.
        var 晚上可吃 = 一餐(吃晚上叫花鸡情况, H, 18, "T小叫花鸡情况", 吃, 补晚, 未到也收起: false);

        取按钮("叫花鸡").GameObject.SetActive(中午可吃 || 晚上可吃);

        // The faded plate's note while the chicken is away: in a meal hour whose meal is eaten it says so, outside
        // the meal hours it says the hour has not come.
        var 等候 = GameObject.FindDeep("等候");
        等候?.SetActive(!(中午可吃 || 晚上可吃));
        if (等候?.GetComponent<Text>() is { } 注)
        {
            注.Value = (H is 12 or 13 && 吃中午叫花鸡情况 == 1) || (H is 18 or 19 && 吃晚上叫花鸡情况 == 1) ? 已用餐注 : 未到注;
        }
        if (GameConfig.送审包)
        {
            补中.SetActive(false);
            补晚.SetActive(false);
        }
    }

    private const string 未到注 = "未到用餐时辰";
    private const string 已用餐注 = "本时辰已用过餐";

    protected override 按钮表 建按钮表() => new()
    {
        ["吃叫花鸡按钮", "叫花鸡"] = _ => 吃叫花鸡接口(),
        ["补吃中午按钮"] = () =>
        {
            补吃类型 = 0;
            奖励C.instance.调用奖励(广告看完返回, 吃鸡请求.广告类型);
        },
        ["补吃晚上按钮"] = () =>
        {
            补吃类型 = 1;
            奖励C.instance.调用奖励(广告看完返回, 吃鸡请求.广告类型);
        },
    };

    public void 吃叫花鸡接口() => 吃叫花鸡返回处理(请求通道.提交(吃鸡请求.吃));

    public void 吃叫花鸡返回处理(byte[]? reply)
    {
        if (!吃鸡请求.尝试读取吃(reply, out var x))
        {
            提示("吃蟠桃失败");
            return;
        }

        记餐(x.餐);
        资源.更新体力(x.体力);
        提示("吃蟠桃成功，体力恢复");
        刷新页面数据();
    }

    public void 广告看完返回() => 奖励C.instance.看完广告接口(吃鸡请求.广告类型, 补吃类型, 补吃叫花鸡返回处理, 0, 0);

    public void 补吃叫花鸡返回处理(byte[] reply)
    {
        if (!吃鸡请求.尝试读取补吃(reply, out var x, out var vip, out var 点数))
        {
            return;
        }

        记餐(x.餐);
        资源.更新体力(x.体力);
        提示(广告奖励.记入(vip, 点数, "吃蟠桃成功，体力恢复"));
        刷新页面数据();
    }

    private void 记餐(int 餐)
    {
        if (餐 == 2)
        {
            吃晚上叫花鸡情况 = 1;
        }
        else if (餐 == 1)
        {
            吃中午叫花鸡情况 = 1;
        }
    }
}
