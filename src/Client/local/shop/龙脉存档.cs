using Client.Local.Save;

namespace Client.Local.Shop;

/// <summary>
/// The dragon-vein hunt in the local save: the ring (its treasures in their order, each taken or not), the marker's
/// place, the sheepskins, the steps walked and today's haul. A ring that is not the table's twenty treasures once
/// each is dealt again (the rest loads); counts below 0 read as 0.
/// </summary>
[本地存档分区]
internal sealed class 龙脉存档分区 : 本地存档分区<龙脉存档分区.记录>
{
    internal sealed class 记录
    {
        /// <summary>Pairs of treasure id and taken (1) or not (0), in ring order.</summary>
        public List<int[]> 宝藏 = [];

        public int 位置;
        public int 羊皮纸 = 10;
        public int 步数;

        /// <summary>Pairs of treasure id and count.</summary>
        public List<int[]> 今日得宝 = [];
    }

    public override string 名字 => "龙脉";

    private static Long龙脉Model M => Long龙脉Model.instance;

    public override 记录 取() => new()
    {
        宝藏 = [.. M.宝藏列表List.Select(d => new[] { d.宝藏id, d.是否获得 ? 1 : 0 })],
        位置 = M.当前位置索引,
        羊皮纸 = M.羊皮纸,
        步数 = M.进入密室步数,
        今日得宝 = [.. M.今日得宝List.Select(d => new[] { d.宝藏id, d.宝藏数量 })],
    };

    public override void 放回(记录 r)
    {
        var 环 = r.宝藏 ?? [];
        var 表 = M.宝藏列表List.Select(d => d.宝藏id).Order().ToList();
        if (环.All(p => p is { Length: 2 }) && 环.Select(p => p[0]).Order().SequenceEqual(表))
        {
            M.宝藏列表List = [.. 环.Select(p => 宝藏(p[0], p[1] != 0))];
            M.当前位置索引 = 本地存档.夹("龙脉位置", r.位置, 0, M.宝藏列表List.Count - 1);
        }
        else
        {
            Log.Warning("本地存档的龙脉宝藏不合规, 重新摆放");
            M.初始化宝藏数据();
        }

        for (var i = 0; i < M.宝藏列表List.Count; i++)
        {
            M.宝藏列表List[i].是否当前位置 = i == M.当前位置索引;
        }

        M.羊皮纸 = 本地存档.夹("羊皮纸", r.羊皮纸, 0, int.MaxValue);
        M.进入密室步数 = 本地存档.夹("龙脉步数", r.步数, 0, int.MaxValue);
        M.初始化今日得宝列表();
        foreach (var p in r.今日得宝 ?? [])
        {
            if (p is not { Length: 2 } || M.今日得宝List.Find(d => d.宝藏id == p[0]) is not { } d)
            {
                Log.Warning("本地存档的龙脉今日得宝不合规, 已略去");
                continue;
            }

            d.宝藏数量 = 本地存档.夹("龙脉今日得宝", p[1], 0, int.MaxValue);
        }
    }

    private static 宝藏data 宝藏(int id, bool 已获得)
    {
        var d = Long龙脉Model.get宝藏data(id);
        d.是否获得 = 已获得;
        return d;
    }
}
