using Client.Player;

namespace Client.Local.Placeholders;

/// <summary>The level-up rewards' claim flags as the server's replies gave them (0 not claimed).</summary>
public sealed class 升级奖励Data : 场景存储<升级奖励Data>
{
    public readonly int[] 奖励领取情况 = new int[13];
}

/// <summary>
/// The level-up rewards: thirteen ingot rewards, each unlocked by a sect level, four rows at a time with the first
/// unclaimed tiers first, a cover over a row whose level is not reached. Claims are decided by the server.
/// </summary>
public sealed class 升级奖励UIBase : 占位界面
{
    public const int 行数 = 4;

    public static readonly 回复格式 资源格式 = 回复格式.恰好(5);
    public static readonly 回复格式 领取格式 = 回复格式.恰好(5);

    public static readonly int[] 对应等级 = [3, 5, 10, 15, 20, 25, 30, 35, 40, 45, 50, 55, 60];
    public static readonly int[] 奖励元宝数量 = [50, 60, 100, 300, 400, 500, 600, 700, 800, 900, 1000, 1100, 1300];

    public bool 首次进入读取资源 = true;
    public readonly int[] 领取对应index = [-1, -1, -1, -1];
    public int 领取index = -1;

    protected override void 打开时() => 初始化();

    public override void 初始化()
    {
        if (首次进入读取资源)
        {
            升级奖励情况返回处理(占位请求.发送(资源格式));
        }

        初始化页面();
    }

    protected override void 按钮(string 名)
    {
        switch (名)
        {
            case "BTN_奖励预览": 显示("IMG_奖励预览页面", true); break;
            case "BTN_关闭预览": 显示("IMG_奖励预览页面", false); break;
            default:
                if (名.StartsWith("BTN_领取", StringComparison.Ordinal) && int.TryParse(名.AsSpan(6), out var 行) && 行 is >= 0 and < 行数)
                {
                    领取奖励(行);
                }

                break;
        }
    }

    /// <summary>Bytes 0–3 carry three tiers each as decimal digits (ones first), byte 4 tier 12.</summary>
    public void 升级奖励情况返回处理(占位回复 回复)
    {
        if (回复.读 is not { } r)
        {
            回复失败(回复, "资源获取失败!");
            return;
        }

        for (var k = 0; k < 4; k++)
        {
            var v = r.字节(k);
            升级奖励Data.instance.奖励领取情况[3 * k] = v % 10;
            升级奖励Data.instance.奖励领取情况[3 * k + 1] = v / 10 % 10;
            升级奖励Data.instance.奖励领取情况[3 * k + 2] = v / 100;
        }

        升级奖励Data.instance.奖励领取情况[12] = r.字节(4);
    }

    private GameObject 行(int k) => 物体("IMG_升级奖励" + k);

    public void 初始化页面()
    {
        var a = 0;
        for (var i = 0; i < 13; i++)
        {
            if (i == 10 && a == 0)
            {
                // Tiers 0 to 9 all claimed: the first row keeps tier 9 as a filler.
                填行(0, 9, 徽章: false);
                a = 1;
            }

            if (升级奖励Data.instance.奖励领取情况[i] == 0 && a < 行数)
            {
                填行(a, i, 徽章: i is 2 or 9);
                a++;
            }
        }
    }

    private void 填行(int 行号, int 档, bool 徽章)
    {
        var 行 = this.行(行号);
        var 章 = 行.GetChild(0);
        章.SetActive(徽章);
        章.GetChild(0).GetComponent<Text>()!.Value = 档 == 9 ? "V2" : "V1";
        行.GetChild(1).GetChild(0).GetChild(0).GetComponent<Text>()!.Value = 奖励元宝数量[档].ToString();
        行.FindDeep("等级")!.GetComponent<Text>()!.Value = "门派等级" + 对应等级[档];
        显示("IMG_不能领奖遮挡" + 行号, 资源.等级 < 对应等级[档]);
        领取对应index[行号] = 档;
    }

    public void 领取奖励(int 行号)
    {
        var t = 领取对应index[行号];
        if (t == -1)
        {
            return;
        }

        领取index = t;
        领取奖励返回处理(占位请求.发送(领取格式, (byte)对应等级[t]), t);
    }

    public void 领取奖励返回处理(占位回复 回复, int 档)
    {
        if (回复.读 is not { } r || r.字节(0) != 1 || !r.读数(1, out var 元宝))
        {
            回复失败(回复, "领取失败!");
            return;
        }

        提示("恭喜宗主!获得灵石" + 奖励元宝数量[档]);
        升级奖励Data.instance.奖励领取情况[档] = 1;
        初始化页面();
        资源.更新元宝(元宝);
    }
}
