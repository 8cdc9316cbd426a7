/*
 * Copies cultivation state between the live stores and a plain 记录: 取 takes the snapshot and 放回
 * checks it and writes it back. The class keeps no state of its own; the values live in 资源管理器,
 * 寒床炼功管理器, qing轻功Model and 秘诀管理器. Derived values such as a job's final output are left out of the
 * record and worked out again on load.
 */
using Client.Arts;
using Client.Local.Save;
using Client.Player;
using Rules.Arts;

namespace Client.Local.Arts;

/// <summary>
/// The local save's section "修炼": the power and the comprehension pool, the cold bed's day and run, the
/// lightness jobs and proficiency, and the local manuals and pages. Out-of-range values are dropped or clamped
/// and logged.
/// </summary>
[本地存档分区]
internal sealed class 修炼存档 : 本地存档分区<修炼存档.记录>
{
    public const string 分区名 = "修炼";

    public override string 名字 => 分区名;

    /// <summary>
    /// Name, base output and duration are not saved; 放回 finds them again by id in all所有轻功修炼List.
    /// </summary>
    public sealed class 轻功记录
    {
        public int id;
        public int 品质;
        public int 状态;
        public long 开始, 结束;
    }

    public sealed class 秘诀记录
    {
        public int id;
        public long 唯一ID;
        public long 装备武功唯一ID = -1;
        public int 进阶等级;
        public int 可进阶;
    }

    public sealed class 记录
    {
        public int 功力, 参悟经验;
        public int 今日炼功机会, 当前炼功次数, 当前炼功功力;
        public DateTime 上次炼功时间 = DateTime.MinValue;
        public bool 上次是否翻三倍;
        public int 熟炼度;
        public List<轻功记录> 轻功 = [];
        public List<秘诀记录> 秘诀 = [];
        public Dictionary<int, int> 残页 = [];
    }

    /// <summary>
    /// Jobs and manuals are copied into new records, so later play does not alter a snapshot.
    /// ToDictionary throws on a repeated key, so 秘诀残页List must hold one entry per id.
    /// </summary>
    public override 记录 取() => new()
    {
        功力 = 资源管理器.instance.功力num,
        参悟经验 = 资源管理器.instance.参悟经验,
        今日炼功机会 = 寒床炼功管理器.instance.今日炼功机会,
        当前炼功次数 = 寒床炼功管理器.instance.当前炼功次数,
        当前炼功功力 = 寒床炼功管理器.instance.当前炼功功力,
        上次炼功时间 = 寒床炼功管理器.instance.上次炼功时间,
        上次是否翻三倍 = 寒床炼功管理器.instance.上次是否翻三倍,
        熟炼度 = qing轻功Model.instance.熟炼度,
        轻功 = qing轻功Model.instance.当前轻功修炼List.Select(d => new 轻功记录
        {
            id = d.id修炼, 品质 = d.修炼品质, 状态 = (int)d.状态, 开始 = d.开始修炼时间戳, 结束 = d.结束修炼时间戳,
        }).ToList(),
        秘诀 = 秘诀管理器.instance.武功秘诀List.Select(m => new 秘诀记录
        {
            id = m.id, 唯一ID = m.唯一ID, 装备武功唯一ID = m.装备武功唯一ID, 进阶等级 = m.进阶等级, 可进阶 = m.可进阶,
        }).ToList(),
        残页 = 秘诀管理器.instance.秘诀残页List.ToDictionary(p => p.id, p => p.数量),
    };

    public override void 放回(记录 r)
    {
        资源管理器.instance.功力num = 夹("功力", r.功力, 0, int.MaxValue);
        资源管理器.instance.参悟经验 = 夹("参悟经验", r.参悟经验, 0, int.MaxValue);
        寒床炼功管理器.instance.今日炼功机会 = 夹("今日炼功机会", r.今日炼功机会, 0, 寒床炼功管理器.每日炼功机会上限);
        寒床炼功管理器.instance.当前炼功次数 = 夹("当前炼功次数", r.当前炼功次数, 0, 寒床炼功管理器.每日炼功次数上限);
        // Reads the count clamped just above, so that line must come first. With a count of 0, a
        // saved power of 50 becomes 0 without a warning.
        寒床炼功管理器.instance.当前炼功功力 = 寒床炼功管理器.instance.当前炼功次数 == 0 ? 0 : 夹("当前炼功功力", r.当前炼功功力, 0, 216);
        寒床炼功管理器.instance.上次炼功时间 = r.上次炼功时间;
        寒床炼功管理器.instance.上次是否翻三倍 = r.上次是否翻三倍;

        var m = qing轻功Model.instance;
        m.熟炼度 = 夹("熟炼度", r.熟炼度, 0, int.MaxValue);
        var 轻功 = new List<修炼轻功data>();
        foreach (var j in r.轻功 ?? [])
        {
            // Find returns the model's own job object, which is then changed in place; Contains
            // therefore recognises a repeated id by reference.
            var d = m.all所有轻功修炼List.Find(x => x.id修炼 == j.id);
            if (d == null || 轻功.Contains(d) || j.状态 is < 0 or > 3 || j.品质 is < 1 or > 5)
            {
                Log.Warning($"本地存档 修炼: 轻功 {j.id} 越界, 丢弃");
                continue;
            }

            d.修炼品质 = j.品质;
            // Job 1001 has a base output of 10, so saved at quality 5 it yields 50.
            d.最终产出数量 = d.修炼品质 * d.产出数量;
            d.状态 = (修炼轻功状态)j.状态;
            d.开始修炼时间戳 = j.开始;
            d.结束修炼时间戳 = j.结束;
            轻功.Add(d);
        }

        // The offer is replaced only by exactly three valid jobs; otherwise the present list stays
        // in place. An empty saved list passes without a warning.
        if (轻功.Count == 3)
        {
            m.当前轻功修炼List = 轻功;
            // Works on 当前轻功修炼List, so it must follow the assignment.
            m.对齐剩余时间();
        }
        else if (轻功.Count > 0)
        {
            Log.Warning("本地存档 修炼: 轻功不足三项, 重新抽取");
        }

        var 全部 = 秘诀Config.全部id.ToHashSet();
        // Emptied first, so the duplicate check below sees only manuals restored from this record;
        // the first of two equal 唯一ID values wins.
        秘诀管理器.instance.武功秘诀List = [];
        foreach (var s in r.秘诀 ?? [])
        {
            if (!全部.Contains(s.id) || s.唯一ID < 本地武功.本地秘诀唯一ID起点 || 秘诀管理器.instance.武功秘诀List.Exists(x => x.唯一ID == s.唯一ID))
            {
                Log.Warning($"本地存档 修炼: 秘诀 {s.id}/{s.唯一ID} 越界, 丢弃");
                continue;
            }

            // A negative 进阶等级 is raised to 0 without a log line, unlike values that go through 夹.
            秘诀管理器.instance.武功秘诀List.Add(new 秘诀运行Data(s.id, s.唯一ID, s.装备武功唯一ID, Math.Max(0, s.进阶等级), s.可进阶));
        }

        秘诀管理器.instance.秘诀残页List = [];
        foreach (var (id, n) in r.残页 ?? [])
        {
            if (!全部.Contains(id) || n <= 0)
            {
                Log.Warning($"本地存档 修炼: 残页 {id} ({n}) 越界, 丢弃");
                continue;
            }

            秘诀管理器.instance.秘诀残页List.Add(new 秘诀残页(id, n));
        }
    }

    /// <summary>
    /// Returns an in-range value untouched, bounds included; otherwise it logs and moves to the
    /// nearest bound, so a 熟炼度 of -5 loads as 0.
    /// </summary>
    private static int 夹(string 名, int v, int min, int max)
    {
        if (v >= min && v <= max)
        {
            return v;
        }

        Log.Warning($"本地存档 修炼: {名} {v} 越界");
        return Math.Clamp(v, min, max);
    }
}
