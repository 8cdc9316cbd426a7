using System.Collections;
using Client.Events;
using Client.Player;
using Protocol.Spending;
using QZNK;
using Rules.Events;

namespace Client.Spending;

/// <summary>
/// The god of wealth: for two days from the window's start, up to five offerings of 灵石 at rising prices, each
/// answered by the server with the 灵石 it returns (216). The state (215) is read at every showing; an offering
/// rolls five digits for ten 0.2-second steps (a decorative source of its own, never the shared generator) and
/// then shows what came back.
/// </summary>
public sealed class 财神到C : UI基类
{
    public long 活动开始时间戳;
    public long 活动时间 = 财神到表.活动时间;
    public int 已迎财神次数;
    public int 所需元宝;
    public bool 活动结束;
    public static IReadOnlyList<int> 迎财神所需元宝 => 财神到表.迎财神所需元宝;
    public int 本次迎财神所得;
    public int 个位, 十位, 百位, 千位, 万位;
    public float 时间 = 0.2f;
    public int 次数;
    public bool 展示中;
    public int 活动剩余小时, 活动剩余分钟, 活动剩余秒;

    /// <summary>The digits' own source: the rolling digits must not move the shared generator.</summary>
    public Random 装饰随机 = new();

    private string _时间标题 = string.Empty;

    protected override void 界面创建() => _时间标题 = 取文本("T财神时间标题").Value;

    public override void 数据填充()
    {
        向服务器读取资源信息();
        刷新页面数据();
        倒计时();
    }

    public bool 向服务器读取资源信息() => 财神到资源返回处理(请求通道.提交(财神到请求.读取));

    public bool 财神到资源返回处理(byte[]? reply)
    {
        if (!财神到请求.尝试读取状态(reply, out var 开始, out var n))
        {
            提示("资源获取失败!");
            return false;
        }

        活动开始时间戳 = 开始;
        已迎财神次数 = n;
        所需元宝 = 财神到表.所需元宝(已迎财神次数);
        // Each read starts the countdown afresh (the next fixed step ends it again if the window is over), so a
        // failed first read, which counts from 0, does not end the event for good and a new window opens again.
        活动结束 = false;
        取文本("T财神时间标题").Value = _时间标题;
        return true;
    }

    public void 刷新页面数据()
    {
        取文本("T财神剩余机会").Value = "财神显灵2天，灵石变灵石！你还有" + (5 - 已迎财神次数).ToString(CultureInfo.InvariantCulture) + "次机会！";
        取文本("T所需元宝").Value = 所需元宝.ToString(CultureInfo.InvariantCulture);
        取文本("T现有元宝").Value = 资源.元宝.ToString(CultureInfo.InvariantCulture);
        var 用完 = 已迎财神次数 >= 5;
        取面板("可迎财神").SetActive(!用完);
        取面板("不可迎财神").SetActive(用完);
        取按钮("BTN_迎财神").GameObject.SetActive(!用完 && !展示中);
        if (活动结束)
        {
            取按钮("BTN_迎财神").GameObject.SetActive(false);
            取文本("T财神时间标题").Value = string.Empty;
        }
    }

    protected override 按钮表 建按钮表() => new()
    {
        ["BTN_迎财神"] = 迎财神方法,
        ["确认结果按钮"] = () => 取面板("迎财神结果页面").SetActive(false),
    };

    public void 迎财神方法()
    {
        if (展示中)
        {
            提示("请稍后再试");
            return;
        }

        if (活动结束)
        {
            提示("财神已经离开");
            return;
        }

        if (已迎财神次数 > 4)
        {
            提示("掌门的5次机会已经用完,不可再参加活动了");
            return;
        }

        if (资源.元宝 < 所需元宝)
        {
            提示("灵石不够啦");
            return;
        }

        迎财神返回处理(请求通道.提交(财神到请求.迎财神));
    }

    public void 迎财神返回处理(byte[]? reply)
    {
        if (reply is null)
        {
            提示("迎财神失败!");
            return;
        }

        if (!财神到请求.尝试读取迎财神(reply, out var x))
        {
            return;
        }

        本次迎财神所得 = (int)Math.Min(x.所得, int.MaxValue);
        资源.更新元宝((int)Math.Min(x.元宝, int.MaxValue));
        已迎财神次数 = x.已迎财神次数;
        所需元宝 = 财神到表.所需元宝(已迎财神次数);
        StartCoroutine(迎财神进程());
    }

    public IEnumerator 迎财神进程()
    {
        取按钮("BTN_迎财神").GameObject.SetActive(false);
        展示中 = true;
        次数 = 0;
        yield return new WaitForSeconds(时间);
        while (次数 < 10)
        {
            (个位, 十位, 百位, 千位, 万位) = (装饰随机.Next(10), 装饰随机.Next(10), 装饰随机.Next(10), 装饰随机.Next(10), 装饰随机.Next(10));
            写数字(万位, 千位, 百位, 十位, 个位);
            次数++;
            yield return new WaitForSeconds(时间);
        }

        迎财神展示();
        yield return new WaitForSeconds(时间);
        展示中 = false;
        if (已迎财神次数 <= 4 && !活动结束)
        {
            取按钮("BTN_迎财神").GameObject.SetActive(true);
        }
    }

    /// <summary>A screen hidden mid-roll stops its routine; the offering is booked, so it must not stay refused.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        展示中 = false;
    }

    public void 迎财神展示()
    {
        var n = 本次迎财神所得;
        写数字(n / 10000 % 10, n / 1000 % 10, n / 100 % 10, n / 10 % 10, n % 10);
        取面板("迎财神展示").SetActive(true);
        取面板("迎财神结果页面").SetActive(true);
        // A count the server reports outside 1 to 5 still names a price of the table.
        var 价 = 迎财神所需元宝[Math.Clamp(已迎财神次数, 1, 5) - 1];
        取文本("T迎财神结果").Value = "投入的" + 价.ToString(CultureInfo.InvariantCulture) + "灵石变成了" + n.ToString(CultureInfo.InvariantCulture) + "灵石!";
        刷新页面数据();
    }

    private void 写数字(int 万, int 千, int 百, int 十, int 个)
    {
        取文本("T财神元宝1").Value = 万.ToString(CultureInfo.InvariantCulture);
        取文本("T财神元宝2").Value = 千.ToString(CultureInfo.InvariantCulture);
        取文本("T财神元宝3").Value = 百.ToString(CultureInfo.InvariantCulture);
        取文本("T财神元宝4").Value = 十.ToString(CultureInfo.InvariantCulture);
        取文本("T财神元宝5").Value = 个.ToString(CultureInfo.InvariantCulture);
    }

    protected override void FixedUpdate() => 倒计时();

    public void 倒计时()
    {
        if (活动结束)
        {
            return;
        }

        var e = 数学工具.获取系统时间戳() - 活动开始时间戳;
        if (e < 活动时间)
        {
            var r = 活动时间 - e;
            活动剩余小时 = (int)(r / 3600);
            活动剩余分钟 = (int)(r % 3600 / 60);
            活动剩余秒 = (int)(r % 60);
            取文本("T财神离开时间").Value = string.Create(CultureInfo.InvariantCulture, $"{活动剩余小时}时{活动剩余分钟}分{活动剩余秒}秒后财神离开");
            return;
        }

        活动结束 = true;
        取文本("T财神离开时间").Value = "财神已经离开";
        取按钮("BTN_迎财神").GameObject.SetActive(false);
        取文本("T财神时间标题").Value = string.Empty;
    }
}
