using Client.Player;

namespace Client.Local.Placeholders;

/// <summary>The god-of-wealth event's state as the server's replies gave it.</summary>
public sealed class 财神到资源 : 场景存储<财神到资源>
{
    public long 开始时间戳;
    public int 已迎财神次数;
    public int 所需元宝;
}

/// <summary>
/// The god-of-wealth event page: five chances to offer ingots at a price rising tenfold, the ingots brought back
/// shown as five digits. The server decides each offering through a placeholder request.
/// </summary>
public sealed class 财神到UIBase : 占位界面
{
    public const int 机会 = 5;

    public static readonly 回复格式 资源格式 = 回复格式.恰好(12);
    public static readonly 回复格式 迎财神格式 = 回复格式.恰好(17);

    public static readonly int[] 迎财神所需元宝 = [28, 280, 2800, 28000, 280000];

    public bool 首次进入读取资源 = true;
    public int 本次迎财神所得;

    protected override void 打开时() => 初始化();

    public override void 初始化()
    {
        if (首次进入读取资源)
        {
            财神到资源返回处理(占位请求.发送(资源格式));
        }

        画机会();
        for (var i = 1; i <= 5; i++)
        {
            字("TEXT_财神元宝" + i, "0");
        }
    }

    protected override void 按钮(string 名)
    {
        if (名 == "BTN_迎财神")
        {
            迎财神方法();
        }
    }

    private void 画机会()
    {
        字("TEXT_财神剩余机会", "财神显灵2天，灵石变灵石！你还要" + (机会 - 财神到资源.instance.已迎财神次数) + "次机会！");
        字("TEXT_所需元宝", 财神到资源.instance.所需元宝.ToString());
        字("TEXT_现有元宝", 资源.元宝.ToString());
    }

    /// <summary>A count of offerings made is 0 to 5; the price is that of the next one (the last price once all are made).</summary>
    private static bool 次数可用(int 次数) => 次数 is >= 0 and <= 机会;

    private static int 价格(int 次数) => 迎财神所需元宝[Math.Min(次数, 机会 - 1)];

    public void 财神到资源返回处理(占位回复 回复)
    {
        if (回复.读 is not { } r || !r.Seek(0) || !r.TryInt64(out var 开始) || 开始 < 0 || !r.读数(8, out var 次数) || !次数可用(次数))
        {
            回复失败(回复, "资源获取失败!");
            return;
        }

        财神到资源.instance.开始时间戳 = 开始;
        财神到资源.instance.已迎财神次数 = 次数;
        财神到资源.instance.所需元宝 = 价格(次数);
    }

    public void 迎财神方法()
    {
        if (财神到资源.instance.已迎财神次数 >= 机会)
        {
            提示("机会不足");
            return;
        }

        if (资源.元宝 < 财神到资源.instance.所需元宝)
        {
            提示("灵石不足");
            return;
        }

        迎财神返回处理(占位请求.发送(迎财神格式));
    }

    public void 迎财神返回处理(占位回复 回复)
    {
        if (回复.读 is not { } r || !r.读数(1, out var 所得) || !r.读数(5, out var 元宝) || !r.读数(9, out var 次数)
            || !次数可用(次数) || !r.读数(13, out var 所需))
        {
            回复失败(回复, "迎财神失败!");
            return;
        }

        if (r.字节(0) != 1)
        {
            return;
        }

        本次迎财神所得 = 所得;
        资源.更新元宝(元宝);
        财神到资源.instance.已迎财神次数 = 次数;
        财神到资源.instance.所需元宝 = 所需;
        显示("IMG_迎财神所需", false);
        显示("BTN_迎财神", false);
        迎财神展示();
    }

    /// <summary>The ingots brought back, one digit a text from the ones up (digits above the fifth are not shown).</summary>
    public void 迎财神展示()
    {
        var n = 本次迎财神所得;
        for (var i = 1; i <= 5; i++)
        {
            字("TEXT_财神元宝" + i, (n % 10).ToString());
            n /= 10;
        }

        画机会();
        显示("IMG_迎财神所需", true);
        显示("BTN_迎财神", true);
    }
}
