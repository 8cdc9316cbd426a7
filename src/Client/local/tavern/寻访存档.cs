using Client.Local.Save;

namespace Client.Local.Tavern;

/// <summary>
/// The search's free draws in the local save: the market's free draws of the day (at most five, with their times)
/// and the last free draw of the forest and the peak, so their cycles run on over a restart. A game started on a
/// later calendar day than the save's has the market's five again. A time after now is taken as now.
/// </summary>
[本地存档分区]
internal sealed class 寻访存档分区 : 本地存档分区<寻访存档分区.记录>
{
    internal sealed class 记录
    {
        public DateTime 日期 = DateTime.MinValue;
        public int 市井免费次数 = 寻访管理器.市井免费上限;
        public List<long> 市井 = [];
        public long? 林间, 巅峰;
    }

    public override string 名字 => "寻访";

    public override 记录 取() => new()
    {
        日期 = 设备时钟.现在.Date,
        市井免费次数 = 寻访管理器.instance.市井免费次数,
        市井 = [.. 寻访管理器.instance.市井免费寻侠List],
        林间 = 寻访管理器.instance.林间免费寻侠List.Count > 0 ? 寻访管理器.instance.林间免费寻侠List[^1] : null,
        巅峰 = 寻访管理器.instance.巅峰免费寻侠List.Count > 0 ? 寻访管理器.instance.巅峰免费寻侠List[^1] : null,
    };

    public override void 放回(记录 r)
    {
        var 现在 = 寻访管理器.现在;
        long 校(long t)
        {
            if (t <= 现在)
            {
                return t;
            }

            Log.Warning("本地存档的寻访时间晚于现在, 已改为现在");
            return 现在;
        }

        寻访管理器.instance.林间免费寻侠List.Clear();
        寻访管理器.instance.巅峰免费寻侠List.Clear();
        寻访管理器.instance.市井免费寻侠List.Clear();
        if (r.林间 is { } 林)
        {
            寻访管理器.instance.林间免费寻侠List.Add(校(林));
        }

        if (r.巅峰 is { } 巅)
        {
            寻访管理器.instance.巅峰免费寻侠List.Add(校(巅));
        }

        var 上限 = 寻访管理器.市井免费上限;
        if (r.日期.Date >= 设备时钟.现在.Date)
        {
            var 市井 = (r.市井 ?? []).Select(校).Order().ToList();
            if (市井.Count > 上限)
            {
                Log.Warning("本地存档的市井免费寻访多于上限, 已校正");
            }

            寻访管理器.instance.市井免费寻侠List.AddRange(市井.TakeLast(上限));
            寻访管理器.instance.市井免费次数 = 本地存档.夹("市井免费次数", r.市井免费次数, 0, 上限 - 寻访管理器.instance.市井免费寻侠List.Count);
        }
        else
        {
            寻访管理器.instance.市井免费次数 = 上限;
        }

        寻访管理器.instance.市井寻侠 = 寻访管理器.instance.市井免费次数 == 0 ? 寻访管理器.寻侠状态.当日免费次数已过 : 状态(寻访管理器.instance.市井免费寻侠List, 寻访管理器.市井周期时间);
        寻访管理器.instance.林间寻侠 = 状态(寻访管理器.instance.林间免费寻侠List, 寻访管理器.林间周期时间);
        寻访管理器.instance.巅峰寻侠 = 状态(寻访管理器.instance.巅峰免费寻侠List, 寻访管理器.巅峰周期时间);
    }

    /// <summary>Counting down while the last free draw's cycle runs, else free.</summary>
    private static 寻访管理器.寻侠状态 状态(List<long> 记录, float 周期) =>
        记录.Count > 0 && 寻访管理器.现在 - 记录[^1] <= 周期 ? 寻访管理器.寻侠状态.免费倒计时 : 寻访管理器.寻侠状态.可免费寻侠;
}
