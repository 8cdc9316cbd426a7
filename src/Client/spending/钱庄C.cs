/*
 * Runs the bank screen, which shows either the page selling the three notes or the rebate page of
 * the note already bought. 数据填充 reads the state and then draws it, and 刷新页面数据 picks the page from
 * 购买钱票类型. Purchases and claims send one request each, and their reply handlers update the fields
 * and the player's balances before redrawing, without reading the state again. Reply handlers take
 * the raw reply, so a prepared one can be fed in, as the tour does.
 */
using Client.Events;
using Client.Player;
using Protocol.Spending;
using Rules.Events;

namespace Client.Spending;

/// <summary>
/// The bank: one copper, silver or gold note per account for 灵石 (223), whose eight rebates in 灵玉 are claimed one
/// by one from their sect levels (224). The state (222) is read at every showing; the prices and rebates are the
/// shared table.
/// </summary>
public sealed class 钱庄C : UI基类
{
    /// <summary>
    /// 0 means no note; 1 is copper, 2 silver and 3 gold. The tables count from 0, hence the - 1
    /// wherever it serves as an index.
    /// </summary>
    public int 购买钱票类型;
    /// <summary>
    /// One slot per rebate, 0 for unclaimed and 1 for claimed.
    /// </summary>
    public int[] 钱票领取情况 = new int[8];
    public static IReadOnlyList<int> 钱票领取对应等级 => 钱庄表.钱票领取对应等级;
    public static IReadOnlyList<int> 铜票返利Ary => 钱庄表.铜票返利;
    public static IReadOnlyList<int> 银票返利Ary => 钱庄表.银票返利;
    public static IReadOnlyList<int> 金票返利Ary => 钱庄表.金票返利;
    /// <summary>
    /// Zero-based. It is set before the request goes out, because the reply handler uses it to look
    /// up the amount and mark the slot.
    /// </summary>
    public int 当前领取返利序号;

    public override void 数据填充()
    {
        向服务器读取钱庄信息();
        刷新页面数据();
    }

    public bool 向服务器读取钱庄信息() => 钱庄信息返回处理(请求通道.提交(钱庄请求.读取));

    public bool 钱庄信息返回处理(byte[]? reply)
    {
        if (!钱庄请求.尝试读取状态(reply, out var s))
        {
            return false;
        }

        购买钱票类型 = s.购买钱票类型;
        钱票领取情况 = [.. s.钱票领取情况.Select(b => (int)b)];
        return true;
    }

    public void 刷新页面数据()
    {
        var 已买 = 购买钱票类型 != 0;
        取面板("已购买钱票页面").SetActive(已买);
        取面板("购买钱票页面").SetActive(!已买);
        if (已买)
        {
            初始化钱票领取情况();
        }
    }

    public void 初始化钱票领取情况()
    {
        if (购买钱票类型 is >= 1 and <= 3)
        {
            取文本("T钱票类型").Value = 钱庄表.名字[购买钱票类型 - 1];
        }

        var 返利 = 钱庄表.返利(购买钱票类型);
        var 父 = GameObject.FindDeep("钱票父物体")!;
        for (var k = 0; k < 钱庄表.返利数; k++)
        {
            var n = k.ToString(CultureInfo.InvariantCulture);
            取文本("T返利金额" + n).Value = 返利[k].ToString(CultureInfo.InvariantCulture);
            // Rows are taken by position but their parts by numbered name, so child k must be the
            // row whose names end in k.
            var 行 = 父.GetChild(k);
            var 领 = 行.Find("领取返利" + n)!;
            var 已 = 行.Find("已领取返利" + n)!;
            // This hint may be absent from a row, hence the null-conditional calls, whereas the
            // other two parts are required.
            var 未达 = 行.Find("未达等级" + n);
            // A value other than 0 or 1 leaves the row's parts as they were.
            switch (钱票领取情况[k])
            {
                case 1:
                    领.SetActive(false);
                    已.SetActive(true);
                    未达?.SetActive(false);
                    break;
                case 0:
                    var 够 = 资源.等级 >= 钱票领取对应等级[k];
                    领.SetActive(够);
                    已.SetActive(false);
                    未达?.SetActive(!够);
                    break;
            }
        }
    }

    protected override 按钮表 建按钮表() => new()
    {
        ["钱庄详情按钮"] = () => 取面板("钱庄详情页面").SetActive(true),
        ["关闭钱庄详情按钮"] = () => 取面板("钱庄详情页面").SetActive(false),
        ["购买铜票"] = () => 购买(1),
        ["购买银票"] = () => 购买(2),
        ["购买金票"] = () => 购买(3),
        其余 = 名字 =>
        {
            // "领取返利3" leaves 3 after the four-character prefix, which is already the zero-based
            // rebate index. The bound matches the eight slots.
            if (名字.StartsWith("领取返利", StringComparison.Ordinal) && int.TryParse(名字.AsSpan(4), CultureInfo.InvariantCulture, out var k) && k is >= 0 and < 8)
            {
                领取返利方法(k);
            }
        },
    };

    private void 购买(int 类型)
    {
        // Spares a request that the balance held here cannot cover.
        if (资源.元宝 < 钱庄表.价格[类型 - 1])
        {
            提示("灵石不足!");
            return;
        }

        购买钱票接口(类型);
    }

    public void 购买钱票接口(int 类型) => 购买钱票返回处理(请求通道.提交(id => 钱庄请求.购买(id, 类型)));

    public void 购买钱票返回处理(byte[]? reply)
    {
        if (!钱庄请求.尝试读取购买(reply, out var 类型, out var 元宝))
        {
            return;
        }

        // The note type and balance come from the reply, not from the button pressed.
        购买钱票类型 = 类型;
        // Capping before the cast holds a larger balance at int.MaxValue instead of letting it
        // wrap.
        资源.更新元宝((int)Math.Min(元宝, int.MaxValue));
        刷新页面数据();
    }

    public void 领取返利方法(int k)
    {
        当前领取返利序号 = k;
        领取返利接口();
    }

    public void 领取返利接口() => 领取返利返回处理(请求通道.提交(id => 钱庄请求.返利(id, 当前领取返利序号)));

    public void 领取返利返回处理(byte[]? reply)
    {
        // Only a missing reply raises the failure message; one that does not parse as a rebate
        // ends quietly below.
        if (reply is null)
        {
            提示("领取返利失败");
            return;
        }

        if (!钱庄请求.尝试读取返利(reply, out var 金叶子))
        {
            return;
        }

        var 表 = 购买钱票类型 switch
        {
            2 => 钱庄表.银票返利,
            1 => 钱庄表.铜票返利,
            _ => 钱庄表.金票返利,
        };
        // The amount shown comes from the local table, while the new balance comes from the reply.
        提示("领取成功,获得灵玉:" + 表[当前领取返利序号].ToString(CultureInfo.InvariantCulture));
        资源.更新金叶子((int)Math.Min(金叶子, int.MaxValue));
        钱票领取情况[当前领取返利序号] = 1;
        刷新页面数据();
    }
}
