/*
 * Lists the letters and claims their rewards. 数据填充 marks the rows read, archives through 传书Data
 * and toggles the empty notice; a row's press goes through 操作数据源单行 to the claim request, whose
 * reply is handled at once.
 */
using Client.Equipment;
using Client.Player;
using Protocol.Daily;

namespace Client.Events;

/// <summary>
/// The mailbox: a paged list over the letters (source 7701) whose rows claim their rewards (255/42). Showing it
/// marks every letter read and archives those needing no more action; a claimed letter is archived at once.
/// </summary>
public sealed class 传书C : UI基类
{
    public static 传书C? instance
    {
        get => 场景单例.取<传书C>();
        set => 场景单例.设(value);
    }

    public int 操作ID;

    protected override void 界面创建()
    {
        instance = this;
        接上列表("传书列表");
    }

    /// <summary>
    /// Without a GameMainData instance the count is 0 and the list empty; OfType drops rows that
    /// are null or of another type.
    /// </summary>
    private static List<传书数据.运行data_> 行() =>
        Enumerable.Range(0, GameMainData.instance?.获取对应数据源数量(传书数据.编号) ?? 0)
            .Select(i => GameMainData.instance!.获取单行数据(传书数据.编号, i) as 传书数据.运行data_)
            .OfType<传书数据.运行data_>().ToList();

    public override void 数据填充()
    {
        GameObject.FindDeep("一键加群")?.SetActive(!string.IsNullOrWhiteSpace(公告C.加群链接) && 公告C.打开链接 != null);
        var 全部 = 行();
        foreach (var r in 全部)
        {
            // Set before archiving, since 存储传书List skips rows whose 红点开启 is still on.
            r.是否已阅 = true;
        }

        传书Data.instance.存储传书List(全部);
        GameObject.FindDeep("无传书提示")?.SetActive(全部.Count == 0);
    }

    public override void 操作数据源单行(int ID, int 操作序号)
    {
        列表选中唯一ID = ID;
        // Only operation 0 claims; other numbers merely select the row.
        if (操作序号 != 0)
        {
            return;
        }

        操作ID = ID;
        领取传书奖励接口();
    }

    public void 领取传书奖励接口()
    {
        if (GameMainData.instance?.获取单行数据(传书数据.编号, 操作ID) is not 传书数据.运行data_ 信)
        {
            return;
        }

        领取传书奖励返回处理(信, 请求通道.提交(id => 传书领取请求.请求(id, 信.传书ID)));
    }

    private static void 领取传书奖励返回处理(传书数据.运行data_ 信, byte[]? reply)
    {
        // A failed claim leaves the letter unchanged and unarchived.
        if (!传书领取请求.成功(reply))
        {
            return;
        }

        信.传书领取情况 = 1;
        主页面C.instance?.刷新界面红点(true);
        UIManager.instance?.通用奖励弹出(信.传书奖励List ?? []);
        传书Data.instance.存储传书(信);
    }

    public override void 点击按钮(Button btn)
    {
        base.点击按钮(btn);
        if (btn.GameObject.Name == "一键加群" && !string.IsNullOrWhiteSpace(公告C.加群链接))
        {
            公告C.打开链接?.Invoke(公告C.加群链接);
        }
    }
}
