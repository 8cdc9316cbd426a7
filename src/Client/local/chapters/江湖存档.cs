using Client.Local.Save;

namespace Client.Local.Chapters;

/// <summary>Chapter progress (cleared levels per chapter) and the last sweep's lines in the local save.</summary>
[本地存档分区]
internal sealed class 江湖存档分区 : 本地存档分区<江湖存档分区.记录>
{
    internal sealed class 章节进度
    {
        public int id;
        public int 已通关;
    }

    internal sealed class 记录
    {
        public List<章节进度> 章节 = [];
        public List<List<string>> 扫荡 = [];
    }

    public override string 名字 => "江湖";

    public override 记录 取() => new()
    {
        章节 = 闯江湖Model.instance.闯江湖副本List
            .Select(c => new 章节进度 { id = c.id副本, 已通关 = (c.关卡 ?? []).Count(l => l.是否闯关成功) })
            .Where(p => p.已通关 > 0).ToList(),
        扫荡 = 闯江湖Model.instance.弟子奖励str.OrderBy(p => p.Key).Select(p => p.Value.ToList()).ToList(),
    };

    /// <summary>An unknown chapter is dropped; a count above the chapter's levels is clamped; levels clear in order.</summary>
    public override void 放回(记录 r)
    {
        闯江湖Model.重置();
        闯江湖Model.instance.初始化江湖副本();
        foreach (var p in r.章节 ?? [])
        {
            if (p is null || 闯江湖Model.instance.闯江湖副本List.Find(c => c.id副本 == p.id) is not { 关卡: { } 关卡 })
            {
                Log.Warning("本地存档的江湖章节不存在, 已略去: " + p?.id);
                continue;
            }

            if (p.已通关 < 0 || p.已通关 > 关卡.Length)
            {
                Log.Warning("本地存档的江湖进度超出范围, 已校正: " + p.id);
            }

            for (var i = 0; i < Math.Clamp(p.已通关, 0, 关卡.Length); i++)
            {
                关卡[i].是否闯关成功 = true;
            }
        }

        var 步 = 0;
        foreach (var 行 in r.扫荡 ?? [])
        {
            if (行 is not null)
            {
                闯江湖Model.instance.弟子奖励str[步++] = 行.Where(t => t is not null).ToList();
            }
        }

        闯江湖Model.instance.扫荡次数 = 步;
    }
}

/// <summary>The tower's day counters in the local save.</summary>
[本地存档分区]
internal sealed class 血战存档分区 : 本地存档分区<血战存档分区.记录>
{
    internal sealed class 记录
    {
        public int 今日血战次数, 今日得星个数, 当前得星个数, 当前关卡, 今日最好关卡成绩;
        public DateTime 上次血战时间 = DateTime.MinValue;
    }

    public override string 名字 => "血战";

    public override 记录 取() => new()
    {
        今日血战次数 = 血战管理器.instance.今日血战次数, 今日得星个数 = 血战管理器.instance.今日得星个数, 当前得星个数 = 血战管理器.instance.当前得星个数,
        当前关卡 = 血战管理器.instance.当前关卡, 今日最好关卡成绩 = 血战管理器.instance.今日最好关卡成绩, 上次血战时间 = 血战管理器.instance.上次血战时间,
    };

    /// <summary>
    /// Counters outside their ranges are put back in range: runs 0 to 2, stars 0 to 3 a stage won, the stage 0 to 31
    /// (31: stage 30 won, its panel not yet closed); a run with an impossible stage is dropped.
    /// </summary>
    public override void 放回(记录 r)
    {
        血战管理器.重置();
        var 上限 = 血战管理器.instance.血战关卡上限;
        var 关 = r.当前关卡;
        if (关 < 0 || 关 > 上限 + 1)
        {
            Log.Warning("本地存档的血战关卡超出范围, 本次血战作废");
            关 = 0;
        }

        var 已胜 = Math.Max(0, 关 - 1);
        血战管理器.instance.今日血战次数 = 校(r.今日血战次数, 血战管理器.instance.每日血战次数上限, "次数");
        血战管理器.instance.当前关卡 = 关;
        血战管理器.instance.今日得星个数 = 关 == 0 ? 0 : 校(r.今日得星个数, 3 * 已胜, "得星");
        血战管理器.instance.当前得星个数 = 关 == 0 ? 0 : 校(r.当前得星个数, Math.Min(15, 血战管理器.instance.今日得星个数), "得星");
        血战管理器.instance.今日最好关卡成绩 = 校(r.今日最好关卡成绩, 上限, "最好成绩");
        血战管理器.instance.上次血战时间 = r.上次血战时间;
    }

    private static int 校(int v, int 上限, string 名)
    {
        if (v < 0 || v > 上限)
        {
            Log.Warning("本地存档的血战" + 名 + "超出范围, 已校正");
        }

        return Math.Clamp(v, 0, 上限);
    }
}
