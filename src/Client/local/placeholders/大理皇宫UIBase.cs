using Client.Player;

namespace Client.Local.Placeholders;

/// <summary>The palace draw's counts as the server's replies gave them.</summary>
public sealed class 大理皇宫资源 : 场景存储<大理皇宫资源>
{
    public readonly record struct 抽取结果(int 道具id, int 道具数量);

    public int 今日免费次数;
    public int 累计抽取次数;
}

/// <summary>
/// The palace draw page: a free single draw while free draws remain today, otherwise the ten-draw for 1,000 in
/// 灵石 and 灵玉 together. The server draws; the page keeps the free draws and the total.
/// </summary>
public sealed class 大理皇宫UIBase : 占位界面
{
    public const int 抽取价格 = 100;

    public static readonly 回复格式 资源格式 = 回复格式.恰好(5);

    /// <summary>A draw reply: status and the two counts, then the results, which the page does not read.</summary>
    public static readonly 回复格式 抽取格式 = 回复格式.至少(6);

    public bool 首次进入读取资源 = true;
    public List<大理皇宫资源.抽取结果> 奖励List = [];

    protected override void 打开时()
    {
        if (首次进入读取资源)
        {
            大理皇宫资源返回处理(占位请求.发送(资源格式));
        }

        初始化页面();
    }

    protected override void 按钮(string 名)
    {
        switch (名)
        {
            case "BTN_单抽": 单抽(); break;
            case "BTN_十连抽": 十连抽(); break;
        }
    }

    public void 大理皇宫资源返回处理(占位回复 回复)
    {
        if (回复.读 is not { } r || !r.读数(1, out var 累计))
        {
            回复失败(回复, "资源获取失败!");
            return;
        }

        大理皇宫资源.instance.今日免费次数 = r.字节(0);
        大理皇宫资源.instance.累计抽取次数 = 累计;
    }

    public void 初始化页面()
    {
        字("TEXT_元宝", 资源.元宝.ToString());
        字("TEXT_金叶子", 资源.金叶子.ToString());
        字("TEXT_剩余免费次数", "剩余免费次数:" + 大理皇宫资源.instance.今日免费次数);
        var 免费 = 大理皇宫资源.instance.今日免费次数 > 0;
        显示("BTN_单抽", 免费);
        显示("BTN_十连抽", !免费);
    }

    public void 单抽() => 抽取返回处理(占位请求.发送(抽取格式));

    public void 十连抽()
    {
        if ((long)资源.元宝 + 资源.金叶子 < 抽取价格 * 10)
        {
            提示("所需灵石或灵玉不足!");
            return;
        }

        抽取返回处理(占位请求.发送(抽取格式));
    }

    public void 抽取返回处理(占位回复 回复)
    {
        if (回复.读 is not { } r || !r.读数(2, out var 累计))
        {
            回复失败(回复, "抽取失败!");
            return;
        }

        if (r.字节(0) != 1)
        {
            return;
        }

        大理皇宫资源.instance.今日免费次数 = r.字节(1);
        大理皇宫资源.instance.累计抽取次数 = 累计;
        奖励List = [];
        初始化页面();
    }
}

/// <summary>The chicken page: it asks for its state when it opens and keeps nothing of the reply.</summary>
public sealed class 吃鸡UIBase : 占位界面
{
    public bool 首次进入读取资源 = true;

    protected override void 打开时()
    {
        if (首次进入读取资源)
        {
            吃鸡返回处理(占位请求.发送(回复格式.至少(0)));
        }
    }

    protected override void 按钮(string 名)
    {
    }

    /// <summary>Its own reply handler: a missing reply is reported, anything else is not kept.</summary>
    public void 吃鸡返回处理(占位回复 回复)
    {
        if (回复.结果 is 占位结果.无回复 or 占位结果.不合)
        {
            提示("资源获取失败!");
        }
    }
}
