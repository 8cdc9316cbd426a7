using Client.Events;
using QZNK;

namespace Client.Shops;

/// <summary>
/// The gift tab's own countdown "T剩余时间" to the end of the running pack sale (the first one of today's list);
/// when it has run out the pack list is read once more and the countdown stops. The list, the purchases and the
/// rows' countdowns belong to <see cref="商贾C"/>.
/// </summary>
public sealed class 礼包C : UI基类
{
    public long 活动结束时间戳;
    public bool 有活动;

    public override void 数据填充()
    {
        有活动 = false;
        foreach (var 行 in 活动工具C.instance.活动配置list)
        {
            if (活动工具C.活动元数据表.TryGetValue(行.活动id, out var 元) && 元.活动类型 == 活动工具C.活动类型.礼包限时购 && 行.结束 is { } 结束)
            {
                活动结束时间戳 = 结束.Ticks / TimeSpan.TicksPerSecond;
                有活动 = true;
                break;
            }
        }

        if (!有活动)
        {
            取文本("T剩余时间").Value = string.Empty;
        }
    }

    public override void 操作数据源单行(int ID, int 操作序号) => 列表选中唯一ID = ID;

    protected override void Update()
    {
        if (!有活动)
        {
            return;
        }

        var r = 活动结束时间戳 - 数学工具.获取系统时间戳();
        if (r <= 0)
        {
            有活动 = false;
            取文本("T剩余时间").Value = string.Empty;
            GameMainData.instance?.礼包初始化数据();
            return;
        }

        var (天, 时, 分, 秒) = 时间管理脚本.拆分天时分秒(r);
        取文本("T剩余时间").Value = "限时礼包 " + 天 + "天" + 时 + "小时" + 分 + "分" + 秒 + "秒";
    }
}
