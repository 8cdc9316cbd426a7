using Client.Arts;
using Client.Local.Save;
using Rules.Arts;

namespace Client.Local.Drops;

/// <summary>The sign-in in the local save: the calendar (day, date, signed), the tiers (met, claimed) and the make-ups used.</summary>
[本地存档分区]
internal sealed class 签到存档分区 : 本地存档分区<签到存档分区.记录>
{
    internal sealed class 日记录
    {
        public int 次数;
        public DateTime 签到时间;
        public bool 是否签到;
    }

    internal sealed class 记录
    {
        public DateTime? 上次签到时间;
        public List<日记录> 日历 = [];
        public List<bool[]> 档位 = [];

        /// <summary>Make-ups used (never given back; absent in older saves: none).</summary>
        public int 补签次数;
    }

    public override string 名字 => "签到";

    public override 记录 取() => new()
    {
        上次签到时间 = 签到管理器.instance.上次签到时间,
        日历 = 签到管理器.instance.有日历
            ? 签到管理器.instance.签到List.Select(d => new 日记录 { 次数 = d!.次数, 签到时间 = d.签到时间, 是否签到 = d.是否签到 }).ToList()
            : [],
        档位 = 签到管理器.instance.累积签到数据List.Select(t => new[] { t.是否满足条件, t.是否领取 }).ToList(),
        补签次数 = 签到管理器.instance.补签次数,
    };

    /// <summary>A calendar that is not thirty days numbered 1 to 30 in date order is dropped (built again on first
    /// need); tiers that are not five pairs start unmet.</summary>
    public override void 放回(记录 r)
    {
        签到管理器.重置();
        签到管理器.instance.上次签到时间 = r.上次签到时间;
        if (r.补签次数 < 0 || r.补签次数 > 签到管理器.instance.Max补签次数)
        {
            Log.Warning("本地存档的补签次数超出范围, 已校正: " + r.补签次数);
        }

        签到管理器.instance.补签次数 = Math.Clamp(r.补签次数, 0, 签到管理器.instance.Max补签次数);
        var 合规 = r.日历.Count == 签到管理器.天数
            && r.日历.Select((d, k) => d.次数 == k + 1 && (k == 0 || 时间管理脚本.DateDiff(r.日历[k - 1].签到时间, d.签到时间) == 1)).All(ok => ok);
        if (合规)
        {
            for (var k = 0; k < 签到管理器.天数; k++)
            {
                签到管理器.instance.签到List[k] = new 签到data { 次数 = r.日历[k].次数, 签到时间 = r.日历[k].签到时间, 是否签到 = r.日历[k].是否签到 };
            }
        }
        else if (r.日历.Count > 0)
        {
            Log.Warning("本地存档的签到日历不合规, 重新开始");
        }

        if (合规 && r.档位.Count == 5 && r.档位.All(p => p is { Length: 2 }))
        {
            签到管理器.instance.累积签到数据初始化();
            for (var k = 0; k < 5; k++)
            {
                签到管理器.instance.累积签到数据List[k].是否满足条件 = r.档位[k][0];
                签到管理器.instance.累积签到数据List[k].是否领取 = r.档位[k][0] && r.档位[k][1];
            }

            签到管理器.instance.更新累积签到数据List();
        }
        else if (r.档位.Count > 0)
        {
            Log.Warning("本地存档的累计签到不合规, 重新开始");
        }
    }
}

/// <summary>The worship streak in the local save.</summary>
[本地存档分区]
internal sealed class 参拜存档分区 : 本地存档分区<参拜存档分区.记录>
{
    internal sealed class 记录
    {
        public DateTime 上次参拜时间;
        public int 参拜次数;
        public int 奖励参拜次数;
    }

    public override string 名字 => "参拜";

    public override 记录 取() => new() { 上次参拜时间 = 参拜管理器.instance.上次参拜时间, 参拜次数 = 参拜管理器.instance.参拜次数, 奖励参拜次数 = 参拜管理器.instance.奖励参拜次数 };

    /// <summary>A target other than 3 or 5 (or none yet) and a count outside 0 to target − 1 are put back in range.</summary>
    public override void 放回(记录 r)
    {
        参拜管理器.重置();
        参拜管理器.instance.上次参拜时间 = r.上次参拜时间;
        var 目标 = r.奖励参拜次数;
        var 次数 = r.参拜次数;
        if (目标 is not (0 or 3 or 5))
        {
            Log.Warning("本地存档的参拜目标不合规, 重新计数");
            (目标, 次数) = (3, 0);
        }

        var 上限 = Math.Max(0, 目标 - 1);
        if (次数 < 0 || 次数 > 上限)
        {
            Log.Warning("本地存档的参拜次数不合规, 已校正");
            次数 = Math.Clamp(次数, 0, 上限);
        }

        参拜管理器.instance.奖励参拜次数 = 目标;
        参拜管理器.instance.参拜次数 = 次数;
    }
}

/// <summary>The manual pages local rewards give, in the local save (id and count; unknown ids and counts below 1 dropped).</summary>
[本地存档分区]
internal sealed class 秘诀残页存档分区 : 本地存档分区<List<秘诀残页存档分区.页>>
{
    internal sealed class 页
    {
        public int id;
        public int 数量;
    }

    public override string 名字 => "秘诀残页";

    public override List<页> 取() => 秘诀管理器.instance.秘诀残页List.Select(p => new 页 { id = p.id, 数量 = p.数量 }).ToList();

    public override void 放回(List<页> r)
    {
        秘诀管理器.instance.秘诀残页List.Clear();
        foreach (var p in r)
        {
            if (p is null || p.数量 < 1 || string.IsNullOrEmpty(秘诀Config.Get秘诀data(p.id).名字))
            {
                Log.Warning("本地存档的秘诀残页不合规, 已略去");
                continue;
            }

            秘诀管理器.instance.add秘诀残页(p.id, p.数量);
        }
    }
}

/// <summary>The obtained-items list in the local save: kind, id, count, name and description of each record; a
/// kind that is none of the four is dropped, a second record of an id is merged into the first.</summary>
[本地存档分区]
internal sealed class 获得道具存档分区 : 本地存档分区<List<通用奖励data>>
{
    public override string 名字 => "获得道具";

    public override List<通用奖励data> 取() => [.. 获得道具Model.instance.获得道具List.Select(g => new 通用奖励data
    {
        奖励类型 = g.奖励类型, Id = g.Id, 数量 = g.数量, 名字 = g.名字, 描述 = g.描述,
    })];

    public override void 放回(List<通用奖励data> r)
    {
        获得道具Model.instance.清除上次获得道具List();
        foreach (var g in r)
        {
            if (g is null || !Enum.IsDefined(g.奖励类型))
            {
                Log.Warning("本地存档的获得道具不合规, 已略去");
                continue;
            }

            var 数 = 本地存档.夹("获得道具" + g.Id + " 数量", g.数量, 0, int.MaxValue);
            if (获得道具Model.instance.获得道具List.Find(x => x.Id == g.Id) is { } 有)
            {
                Log.Warning("本地存档的获得道具重复, 已合并: " + g.Id);
                有.数量 = (int)Math.Min(int.MaxValue, (long)有.数量 + 数);
                continue;
            }

            获得道具Model.instance.获得道具List.Add(new 通用奖励data { 奖励类型 = g.奖励类型, Id = g.Id, 数量 = 数, 名字 = g.名字, 描述 = g.描述 });
        }
    }
}
