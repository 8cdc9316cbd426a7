using Protocol.Lists;
using Rules.Events;

namespace Client.Events;

/// <summary>The day's tasks (source 7702, request 255/43), with the points and chest flags that close the reply.</summary>
public class 每日任务数据 : 数据源基类
{
    public const int 编号 = 7702;

    /// <summary>The rows of the reply before they join the source's rows.</summary>
    public readonly List<运行data_> listtemp = [];

    /// <summary>One task of the day.</summary>
    public class 运行data_ : 运行data
    {
        public int 任务ID { get; set; }
        public int 任务进度 { get; set; }

        /// <summary>Above 0 once claimed.</summary>
        public int 领取情况 { get; set; }

        private 每日任务元? 任务 => 每日任务Data.配置.GetValueOrDefault(任务ID);

        private int 上限 => 任务?.进度max ?? 1;

        public string 任务内容 => 任务 is { } t ? t.任务内容 + t.进度max.ToString(CultureInfo.InvariantCulture) + "次" : string.Empty;

        /// <summary>The task's own glyph: what it buys, or where it sends the player.</summary>
        public Sprite 图标 => SpriteLibrary.GameIcon(任务 is { } t
            ? 图标表.任务(t.任务内容, t.跳转UI == "奇遇" ? t.跳转UI1 : t.跳转UI)
            : 图标表.操作["任务"]);

        public string 奖励内容 => 任务 is { } t ? "奖励:" + 每日任务Data.奖励转string(t.奖励) + t.积分.ToString(CultureInfo.InvariantCulture) + "积分" : string.Empty;

        public string T进度 => 领取情况 > 0 ? string.Empty
            : "进度:" + Math.Min(任务进度, 上限).ToString(CultureInfo.InvariantCulture) + "/" + 上限.ToString(CultureInfo.InvariantCulture);

        public bool 领取按钮开关 => 领取情况 <= 0 && 任务进度 >= 上限;

        public bool 前往按钮开关 => 领取情况 <= 0 && 任务进度 < 上限;

        public bool 已完成开关 => 领取情况 > 0;

        /// <summary>True while a daily chest waits or this task is finished and unclaimed; keeps the open-task list
        /// up to date as it answers.</summary>
        public override bool 红点开启
        {
            get
            {
                if (每日任务Data.instance.是否有未领取宝箱())
                {
                    return true;
                }

                var 开着 = 每日任务Data.instance.还没有完成的任务;
                if (领取情况 > 0)
                {
                    开着.Remove(任务ID);
                    return false;
                }

                if (任务进度 >= 上限)
                {
                    开着.Remove(任务ID);
                    return true;
                }

                if (!开着.Contains(任务ID))
                {
                    开着.Add(任务ID);
                }

                return false;
            }

            set { }
        }
    }

    public override void 设置请求头()
    {
        数据源编号 = 编号;
        请求头0 = DailyTaskRow.Operation;
        请求头1 = DailyTaskRow.SubOperation;
    }

    /// <summary>Rows of tasks the table does not know are skipped; the points and the fifteen flags follow them.</summary>
    public override bool 设置返回数据_(byte[] reply)
    {
        if (!ListSourceRead.TryOpenRows(reply, out var r, out var n) || !Protocol.ReplyHead.Fits(r, n, DailyTaskRow.Width, DailyTaskRow.TrailerWidth))
        {
            return false;
        }

        for (var i = 0; i < n; i++)
        {
            if (DailyTaskRow.TryRead(r, out var row) && 每日任务Data.配置.ContainsKey(row.TaskId))
            {
                listtemp.Add(new 运行data_ { 任务ID = row.TaskId, 任务进度 = row.Progress, 领取情况 = row.Claimed });
            }
        }

        运行list.AddRange(listtemp);
        r.TryByte(out var 日);
        r.TryInt16(out var 周);
        r.TryInt16(out var 月);
        每日任务Data.instance.今日积分 = 日;
        每日任务Data.instance.本周积分 = 周;
        每日任务Data.instance.本月积分 = 月;
        foreach (var 组 in new[] { 每日任务Data.instance.每日宝箱领取, 每日任务Data.instance.每周宝箱领取, 每日任务Data.instance.每月宝箱领取 })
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
