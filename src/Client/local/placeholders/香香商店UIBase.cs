using Client.Player;

namespace Client.Local.Placeholders;

/// <summary>The incense shop's state as the server's replies gave it (for the scene's life).</summary>
public sealed class 香香商店资源 : 场景存储<香香商店资源>
{
    /// <summary>One goods row: its price in pouch points and its limit kind.</summary>
    public readonly record struct 香香商店兑换(int 道具id, int 道具价格, int 兑换限制);

    public int 持有香囊数量;
    public int 今日培养丹转盘次数;
    public int 今日功力转盘次数;

    /// <summary>Exchanges left of goods 0 to 11; goods 0 has no limit and reads -1 after every reply.</summary>
    public readonly int[] 道具剩余兑换次数 = new int[12];

    private static readonly Dictionary<int, 香香商店兑换> 兑换表 = new()
    {
        [101] = new(0, 1, 0), [102] = new(0, 60, 1), [103] = new(0, 80, 1), [104] = new(0, 400, 1),
        [201] = new(0, 50, 1), [202] = new(0, 200, 1), [203] = new(0, 600, 2), [204] = new(0, 700, 2),
        [301] = new(0, 3600, 4), [302] = new(0, 4888, 3), [303] = new(0, 5588, 4), [304] = new(0, 400, 1),
    };

    public static 香香商店兑换 getdata(int 道具id) => 兑换表.GetValueOrDefault(道具id);

    /// <summary>The label of a limit kind with the exchanges left.</summary>
    public static string 限制文本(int 种类, int 剩余) => 种类 switch
    {
        1 => "每天" + 剩余 + "次",
        2 => "每周" + 剩余 + "次",
        3 => "每月" + 剩余 + "次",
        4 => "终身" + 剩余 + "次",
        _ => "无兑换限制",
    };

    /// <summary>
    /// The remaining counts packed in decimal digits: three bytes with goods 1–9 as ones, tens and hundreds,
    /// then one byte with goods 10 as its ones and goods 11 as its hundreds digit.
    /// </summary>
    public void 读剩余次数(WireReader r, int 位置)
    {
        for (var k = 0; k < 3; k++)
        {
            var v = r.字节(位置 + k);
            道具剩余兑换次数[1 + 3 * k] = v % 10;
            道具剩余兑换次数[2 + 3 * k] = v / 10 % 10;
            道具剩余兑换次数[3 + 3 * k] = v / 100;
        }

        var 末 = r.字节(位置 + 3);
        道具剩余兑换次数[10] = 末 % 10;
        道具剩余兑换次数[11] = 末 / 100;
        道具剩余兑换次数[0] = -1;
    }
}

/// <summary>
/// The incense shop page: two paid wheels of ten spins a day at rising ingot prices, and the exchange of pouch
/// points for twelve goods, each step one placeholder request whose reply must fit before anything is kept.
/// </summary>
public sealed class 香香商店UIBase : 占位界面
{
    public const string 跳过动画键 = "香香跳过动画";
    public const string 一键五次键 = "香香一键五次";
    public const int 转盘上限次数 = 10;
    public const int 每次香囊 = 20;

    public static readonly 回复格式 资源格式 = 回复格式.恰好(10);
    public static readonly 回复格式 转盘格式 = 回复格式.恰好(6);
    public static readonly 回复格式 兑换格式 = 回复格式.恰好(9);

    /// <summary>Ingots of the spin made after k spins today.</summary>
    public static readonly int[] 转盘所需元宝 = [0, 5, 5, 10, 10, 15, 15, 20, 20, 25];

    public static readonly int[] 商品id = [101, 102, 103, 104, 201, 202, 203, 204, 301, 302, 303, 304];

    // The wheels' segment odds and amounts: the server decides, the page only keeps them for its pictures.
    public readonly int[] 培养丹转盘概率 = [10, 15, 15, 5, 10, 15, 15, 15];
    public readonly int[] 功力转盘概率 = [10, 15, 15, 5, 10, 15, 15, 15];
    public readonly int[] 培养丹所得 = [6, 5, 5, 7, 6, 4, 4, 5];
    public readonly int[] 功力所得 = [3, 3, 3, 3, 4, 4, 4, 3];

    public bool 首次进入读取资源 = true;
    public int 本次消耗元宝;
    public int 本次获取香囊;
    public int 当前查看详情index;

    /// <summary>Which wheel page is shown: the pill wheel, else the power wheel.</summary>
    public bool 培养丹页;

    protected override void 打开时()
    {
        if (首次进入读取资源)
        {
            首次进入读取资源 = false;
            向服务器读取资源信息();
        }
    }

    protected override void 按钮(string 名)
    {
        switch (名)
        {
            case "BTN_积分转盘": 打开积分转盘页面(); break;
            case "BTN_关闭转盘": 显示("IMG_积分转盘页面", false); break;
            case "BTN_培养丹转盘": 打开培养丹转盘(); break;
            case "BTN_功力转盘": 打开功力转盘(); break;
            case "BTN_转":
                if (培养丹页)
                {
                    培养丹_转();
                }
                else
                {
                    功力_转();
                }

                break;
            case "BTN_香香兑换": 打开香香商店兑换(); break;
            case "BTN_关闭兑换": 显示("IMG_香香兑换页面", false); break;
            case "BTN_购买": 购买商品(); break;
            case "BTN_关闭详情": 显示("IMG_道具信息页面", false); break;
            default:
                if (名.StartsWith("BTN_商品", StringComparison.Ordinal) && int.TryParse(名.AsSpan(6), out var k) && k is >= 0 and < 12)
                {
                    点击商品(k);
                }

                break;
        }
    }

    public void 向服务器读取资源信息() => 香香商店资源返回处理(占位请求.发送(资源格式));

    public void 香香商店资源返回处理(占位回复 回复)
    {
        if (回复.读 is not { } r || !r.读数(0, out var 香囊))
        {
            回复失败(回复, "资源获取失败!");
            return;
        }

        香香商店资源.instance.持有香囊数量 = 香囊;
        香香商店资源.instance.今日培养丹转盘次数 = r.字节(4);
        香香商店资源.instance.今日功力转盘次数 = r.字节(5);
        香香商店资源.instance.读剩余次数(r, 6);
    }

    public void 打开积分转盘页面()
    {
        显示("IMG_香香兑换页面", false);
        显示("IMG_积分转盘页面", true);
        显示("IMG_跳过动画", Preferences.GetInt(跳过动画键) != 0);
        显示("IMG_一键五次", Preferences.GetInt(一键五次键) != 0);
        打开培养丹转盘();
    }

    public void 打开培养丹转盘()
    {
        培养丹页 = true;
        选中(true);
        显示("IMG_培养丹转盘页面", true);
        显示("IMG_功力转盘页面", false);
        初始化转盘页面(香香商店资源.instance.今日培养丹转盘次数);
    }

    public void 打开功力转盘()
    {
        培养丹页 = false;
        选中(false);
        显示("IMG_培养丹转盘页面", false);
        显示("IMG_功力转盘页面", true);
        初始化转盘页面(香香商店资源.instance.今日功力转盘次数);
    }

    /// <summary>The chosen wheel's switch reads as the main button.</summary>
    private void 选中(bool 培养丹)
    {
        取按钮("BTN_培养丹转盘").换样式(培养丹 ? 按钮样式.主 : 按钮样式.次);
        取按钮("BTN_功力转盘").换样式(培养丹 ? 按钮样式.次 : 按钮样式.主);
    }

    private void 初始化转盘页面(int 次数)
    {
        计算本次消耗元宝(次数);
        // After the day's tenth spin there is no next price: nothing is shown and the spin is refused.
        字("TEXT_本次消耗元宝", 次数 < 转盘上限次数 ? 本次消耗元宝.ToString() : string.Empty);
        字("TEXT_每次获取香囊", 本次获取香囊.ToString());
        字("TEXT_剩余元宝", 资源.元宝.ToString());
        字("TEXT_剩余金叶子", 资源.金叶子.ToString());
        字("TEXT_转盘今日次数", "今日次数:" + 次数 + "/" + 转盘上限次数);
    }

    /// <summary>The price and pouch gain of the next click: one spin, or up to five with the five-spin preference.</summary>
    public void 计算本次消耗元宝(int 次数)
    {
        本次消耗元宝 = 0;
        本次获取香囊 = 0;
        if (次数 < 0 || 次数 >= 转盘上限次数)
        {
            return;
        }

        if (Preferences.GetInt(一键五次键) != 0)
        {
            for (var i = 次数; i <= 次数 + 4 && i < 转盘上限次数; i++)
            {
                本次消耗元宝 += 转盘所需元宝[i];
                本次获取香囊 += 每次香囊;
            }
        }
        else
        {
            本次消耗元宝 = 转盘所需元宝[次数];
            本次获取香囊 = 每次香囊;
        }
    }

    public void 培养丹_转() => 转(true);

    public void 功力_转() => 转(false);

    private void 转(bool 培养丹)
    {
        var 次数 = 培养丹 ? 香香商店资源.instance.今日培养丹转盘次数 : 香香商店资源.instance.今日功力转盘次数;
        if (次数 >= 转盘上限次数)
        {
            提示("今日剩余次数不足!");
            return;
        }

        计算本次消耗元宝(次数);
        if (资源.元宝 < 本次消耗元宝)
        {
            提示("灵石不足!");
            return;
        }

        转返回处理(占位请求.发送(转盘格式), 培养丹);
    }

    public void 转返回处理(占位回复 回复, bool 培养丹)
    {
        if (回复.读 is not { } r || !r.读数(1, out var 香囊))
        {
            回复失败(回复, "资源获取失败!");
            return;
        }

        var 所得 = r.字节(0);
        if (所得 == 0)
        {
            return;
        }

        提示((培养丹 ? "获得培养丹:" : "获得功力:") + 所得);
        香香商店资源.instance.持有香囊数量 = 香囊;
        if (培养丹)
        {
            香香商店资源.instance.今日培养丹转盘次数 = r.字节(5);
            初始化转盘页面(香香商店资源.instance.今日培养丹转盘次数);
        }
        else
        {
            香香商店资源.instance.今日功力转盘次数 = r.字节(5);
            初始化转盘页面(香香商店资源.instance.今日功力转盘次数);
        }
    }

    public void 打开香香商店兑换()
    {
        显示("IMG_积分转盘页面", false);
        显示("IMG_香香兑换页面", true);
        初始化兑换页面();
    }

    public void 初始化兑换页面()
    {
        字("TEXT_当前拥有香囊", "您当前持有香囊" + 香香商店资源.instance.持有香囊数量 + "个");
        var 内容 = 物体("IMG_香香兑换页面").Get("香香商品Content");
        for (var k = 0; k < 商品id.Length && k < 内容.ChildCount; k++)
        {
            var 行 = 内容.GetChild(k);
            var 货 = 香香商店资源.getdata(商品id[k]);
            行.FindDeep("名字")!.GetComponent<Engine.UI.Text>()!.Value = 香香兑换品.名字(商品id[k]);
            画图(行, k);
            行.FindDeep("价格")!.GetComponent<Engine.UI.Text>()!.Value = "X" + 货.道具价格;
            行.FindDeep("兑换限制")!.GetComponent<Engine.UI.Text>()!.Value = 香香商店资源.限制文本(货.兑换限制, 香香商店资源.instance.道具剩余兑换次数[k]);
        }
    }

    public void 点击商品(int index)
    {
        显示("IMG_道具信息页面", true);
        当前查看详情index = index;
        字("TEXT_道具售价", 香香商店资源.getdata(商品id[index]).道具价格.ToString());
        画图(物体("IMG_道具信息页面"), index);
    }

    /// <summary>The picture of goods index <paramref name="k"/> in the frame "图框" under <paramref name="o"/>.</summary>
    private static void 画图(GameObject o, int k)
    {
        var 框 = o.FindDeep("图框")!;
        香香兑换品.画(框.GetComponent<Engine.UI.Image>()!, 框.Get("图").GetComponent<Engine.UI.Image>()!, k);
    }

    public void 购买商品()
    {
        var k = 当前查看详情index;
        var 货 = 香香商店资源.getdata(商品id[k]);
        if (货.兑换限制 != 0 && 香香商店资源.instance.道具剩余兑换次数[k] < 1)
        {
            提示("超过最大购买次数!");
            return;
        }

        if (香香商店资源.instance.持有香囊数量 < 货.道具价格)
        {
            提示("天元个数不足!");
            return;
        }

        商品购买返回处理(占位请求.发送(兑换格式, (byte)k));
    }

    public void 商品购买返回处理(占位回复 回复)
    {
        if (回复.读 is not { } r || !r.读数(1, out var 香囊))
        {
            回复失败(回复, "购买失败!");
            return;
        }

        if (r.字节(0) == 0)
        {
            return;
        }

        提示("购买成功!");
        显示("IMG_道具信息页面", false);
        香香商店资源.instance.持有香囊数量 = 香囊;
        香香商店资源.instance.读剩余次数(r, 5);
        初始化兑换页面();
    }
}
