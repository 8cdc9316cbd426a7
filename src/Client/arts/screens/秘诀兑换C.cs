using Client.Equipment;
using Client.Player;
using Protocol.Arts;

namespace Client.Arts.Screens;

/// <summary>
/// Owned manuals given up for 水阁令 (142 in 19 bytes). A row's "秘诀兑换选择按钮" selects or unselects its
/// manual; the request's fixed 19 bytes hold two unique ids, so a third selection is refused with a toast. The
/// selection is kept while the screen is hidden and emptied only by a successful exchange.
/// </summary>
public sealed class 秘诀兑换C : UI基类
{
    public const string 选择事件 = "秘诀兑换选择按钮";

    public bool 批量熔炼;

    /// <summary>The selected manuals' server unique ids, in order of selection (at most two).</summary>
    public List<long> 批量熔炼id = [];

    public 行列表 行 = null!;

    protected override void 界面创建()
    {
        行 = new 行列表(() => GameObject.Get("秘诀列表/视口/内容"), i => 秘诀布局.空秘诀行("行" + i.ToString(CultureInfo.InvariantCulture), 选择事件, "选择", () => 秘诀列表行.发出(this, 选择事件, i)));
        显示时订阅(选择事件);
        显示时订阅(秘诀UIC.刷新事件);
    }

    public override void 数据填充() => 刷新列表();

    public void 秘诀兑换选择按钮(Notification n)
    {
        Log.Debug("秘诀兑换选择按钮 " + n.data);
        if (n.data is not int 序号 || 秘诀管理器.instance.根据序号获得一个秘诀data(序号) is not { } m)
        {
            return;
        }

        if (批量熔炼id.Remove(m.唯一ID))
        {
            return;
        }

        if (m.装备武功唯一ID != -1)
        {
            提示("穿戴中的秘诀不能兑换");
            return;
        }

        if (批量熔炼id.Count >= 秘诀请求.兑换最多)
        {
            提示("每次最多兑换两本秘诀");
            return;
        }

        批量熔炼id.Add(m.唯一ID);
    }

    public void 刷新页面(Notification _) => 刷新列表();

    protected override 按钮表 建按钮表() => new()
    {
        ["确认兑换按钮"] = () =>
        {
            if (批量熔炼id.Count == 0)
            {
                提示("请先选择要兑换的秘诀");
                return;
            }

            取面板("确认兑换提示").SetActive(true);
        },
        ["BTN取消兑换"] = () => 取面板("确认兑换提示").SetActive(false),
        ["BTN确定兑换"] = 确认兑换,
    };

    /// <summary>Sends the selection (142 in 19 bytes) and applies the reply.</summary>
    public void 确认兑换()
    {
        if (批量熔炼id.Count == 0)
        {
            return;
        }

        var 选 = 批量熔炼id.ToList();
        兑换返回处理(请求通道.提交(a => 秘诀请求.兑换请求(a, 选)));
    }

    public void 兑换返回处理(byte[]? 返回)
    {
        if (!秘诀请求.读兑换回复(返回, out var 水阁令))
        {
            提示("兑换失败!");
            return;
        }

        foreach (var u in 批量熔炼id)
        {
            秘诀管理器.instance.兑换武功秘诀(u);
        }

        var 数 = (int)Math.Min(水阁令, int.MaxValue);
        背包config.instance.修改物品数量(秘诀管理器.水阁令ID, 数);
        提示("兑换成功!水阁令+" + 数.ToString(CultureInfo.InvariantCulture));
        批量熔炼id.Clear();
        取面板("确认兑换提示").SetActive(false);
        刷新列表();
    }

    private void 刷新列表()
    {
        批量熔炼id.RemoveAll(u => 秘诀管理器.instance.根据唯一ID获得一个秘诀data(u) is null);
        行.显示(秘诀管理器.instance.获得拥有秘诀数量(), (row, i) =>
        {
            var m = 秘诀管理器.instance.武功秘诀List[i];
            var 已选 = 批量熔炼id.Contains(m.唯一ID);
            秘诀布局.填秘诀行(row, m, 已选);
            var 钮 = row.Get<Button>(选择事件);
            钮.换样式(已选 ? 按钮样式.次 : 按钮样式.主);
            钮.GameObject.GetComponentInChildren<Text>()!.Value = 已选 ? "取消" : "选择";
        });

        GameObject.Get("秘诀列表/T空列表").SetActive(行.显示行数 == 0);
        取文本("T已选数量").Value = "已选 " + 批量熔炼id.Count.ToString(CultureInfo.InvariantCulture) + "/" + 秘诀请求.兑换最多.ToString(CultureInfo.InvariantCulture);
    }
}
