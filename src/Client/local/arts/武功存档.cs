using Client.Arts;
using Client.Local.Save;
using static Rules.Arts.武功Config;

namespace Client.Local.Arts;

/// <summary>
/// The local save's section "武功": the owned arts local play gave (their table id, unique id, level, comprehension,
/// refinement, advancement, wearer and manual slots). An art the table does not hold, a unique id outside the local
/// range or given twice, and negative values are dropped or clamped and logged.
/// </summary>
[本地存档分区]
internal sealed class 武功存档 : 本地存档分区<List<武功存档.记录>>
{
    public override string 名字 => "武功";

    public sealed class 记录
    {
        public int Id;
        public long 唯一ID;
        public int 等级 = 1, 参悟经验, 精研等级, 进阶等级;
        public int 穿戴 = 44;
        public long[] 秘诀 = [];
    }

    public override List<记录> 取() => 武功数据C.instance.拥有武功List.Select(a => new 记录
    {
        Id = a.Id, 唯一ID = a.唯一ID, 等级 = a.武功等级, 参悟经验 = a.now_参悟经验, 精研等级 = a.now精研等级, 进阶等级 = a.进阶等级,
        穿戴 = a.装备的阵容位置, 秘诀 = [.. a.秘诀唯一ID],
    }).ToList();

    public override void 放回(List<记录> 记录)
    {
        var 列表 = new List<武功运行Data>();
        foreach (var r in 记录 ?? [])
        {
            if (查看元数据(r.Id) == null || r.唯一ID < 本地武功.本地武功唯一ID起点 || r.唯一ID >= int.MaxValue || 列表.Exists(a => a.唯一ID == r.唯一ID))
            {
                Log.Warning($"本地存档 武功: {r.Id}/{r.唯一ID} 越界, 丢弃");
                continue;
            }

            var a = new 武功运行Data
            {
                来源 = 武功表接入.来源,
                Id = r.Id, 唯一ID = r.唯一ID, 武功等级 = 夹("等级", r.等级, 1), now_参悟经验 = 夹("参悟经验", r.参悟经验, 0),
                now精研等级 = 夹("精研等级", r.精研等级, 0), 进阶等级 = 夹("进阶等级", r.进阶等级, 0), 装备的阵容位置 = r.穿戴,
            };
            for (var i = 0; i < a.秘诀唯一ID.Length && i < (r.秘诀?.Length ?? 0); i++)
            {
                a.秘诀唯一ID[i] = r.秘诀![i];
            }

            列表.Add(a);
        }

        武功数据C.instance.拥有武功List = 列表;
        武功数据C.instance.数据已脏 = true;
    }

    private static int 夹(string 名, int v, int min)
    {
        if (v >= min)
        {
            return v;
        }

        Log.Warning($"本地存档 武功: {名} {v} 越界");
        return min;
    }
}
