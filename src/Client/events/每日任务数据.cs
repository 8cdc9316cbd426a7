using Client.Framework;
using Protocol.Lists;

namespace Client.Events;

/// <summary>The day's tasks (source 7702, request 255/43), with the points and chest flags that close the reply.</summary>
public class 每日任务数据 : 数据源基类
{
    public const int 编号 = 7702;

    public static int 今日积分;
    public static int 本周积分;
    public static int 本月积分;
    public static readonly int[] 每日宝箱领取 = new int[5];
    public static readonly int[] 每周宝箱领取 = new int[5];
    public static readonly int[] 每月宝箱领取 = new int[5];

    /// <summary>One task of the day.</summary>
    public class 运行data_ : 运行data
    {
        public int 任务ID { get; set; }
        public int 任务进度 { get; set; }

        /// <summary>Above 0 once claimed.</summary>
        public int 领取情况 { get; set; }
    }

    public override void 设置请求头()
    {
        数据源编号 = 编号;
        请求头0 = DailyTaskRow.Operation;
        请求头1 = DailyTaskRow.SubOperation;
    }

    public override bool 设置返回数据_(byte[] reply)
    {
        if (!ListSourceRead.TryOpenRows(reply, out var r, out var n) || !Protocol.ReplyHead.Fits(r, n, DailyTaskRow.Width, DailyTaskRow.TrailerWidth))
        {
            return false;
        }

        读行(r, n, x => DailyTaskRow.TryRead(x, out var row) ? new 运行data_ { 任务ID = row.TaskId, 任务进度 = row.Progress, 领取情况 = row.Claimed } : null);
        r.TryByte(out var 日);
        r.TryInt16(out var 周);
        r.TryInt16(out var 月);
        今日积分 = 日;
        本周积分 = 周;
        本月积分 = 月;
        foreach (var 组 in new[] { 每日宝箱领取, 每周宝箱领取, 每月宝箱领取 })
        {
            for (var i = 0; i < 组.Length; i++)
            {
                r.TryByte(out var f);
                组[i] = f;
            }
        }

        return true;
    }
}
