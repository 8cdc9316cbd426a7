using Client.Local.Disciples;
using Client.Local.Save;

namespace Client.Local.Equipment;

/// <summary>
/// The local equipment in the save ("装备"): each piece as what it gained over its definition, and the fragment
/// stacks. It loads after the disciples, so a wearer can be checked against the roster; a piece that cannot be
/// rebuilt is dropped, a wearer who is not owned is unbound, and a disciple slot naming no owned piece of its kind
/// is cleared, each with a log line.
/// </summary>
[本地存档分区]
internal sealed class 装备存档 : 本地存档分区<装备存档.记录>
{
    public override string 名字 => "装备";

    internal sealed class 件
    {
        public int Id, 唯一ID, 等级 = 1, 精炼等级, now精炼值, 总精炼值, 进阶等级, 金色进阶石数量, 打造使用银两;
        public int 装备弟子id = -1;
    }

    internal sealed class 碎片
    {
        public int id, 数量;
    }

    internal sealed class 记录
    {
        public List<件> 装备 = [];
        public List<碎片> 碎片 = [];
    }

    public override 记录 取() => new()
    {
        装备 = [.. 装备管理器.instance.拥有装备List.Select(e => new 件
        {
            Id = e.Id,
            唯一ID = (int)e.唯一ID,
            等级 = e.等级,
            精炼等级 = e.精炼等级,
            now精炼值 = e.now精炼值,
            总精炼值 = e.总精炼值,
            进阶等级 = e.进阶等级,
            金色进阶石数量 = e.金色进阶石数量,
            打造使用银两 = e.打造使用银两,
            装备弟子id = e.装备弟子id,
        })],
        碎片 = [.. 装备管理器.instance.拥有装备碎片list.Select(s => new 碎片 { id = s.id, 数量 = s.数量 })],
    };

    public override void 放回(记录 r)
    {
        装备管理器.instance.拥有装备List.Clear();
        装备管理器.instance.拥有装备碎片list.Clear();
        foreach (var p in r.装备 ?? [])
        {
            if (还原(p) is { } e)
            {
                装备管理器.instance.拥有装备List.Add(e);
            }
        }

        foreach (var s in r.碎片 ?? [])
        {
            if (s is null || !所有装备Config.是定义(s.id) || s.数量 <= 0 || 装备管理器.instance.拥有装备碎片list.Exists(x => x.id == s.id))
            {
                Log.Warning($"本地存档的装备碎片 {s?.id} ({s?.数量}) 不合规, 已略去");
                continue;
            }

            装备管理器.instance.拥有装备碎片list.Add(new 装备碎片data { id = s.id, 数量 = s.数量 });
        }

        对齐弟子槽位();
    }

    private static 装备运行Data? 还原(件? p)
    {
        if (p is null || !所有装备Config.是定义(p.Id) || p.唯一ID <= 0 || p.等级 < 0 || p.精炼等级 < 0 || p.now精炼值 < 0
            || p.总精炼值 < 0 || p.进阶等级 < 0 || p.金色进阶石数量 < 0 || p.打造使用银两 < 0
            || 装备管理器.instance.拥有装备List.Exists(x => x.唯一ID == p.唯一ID))
        {
            Log.Warning($"本地存档的装备 {p?.Id} (唯一ID {p?.唯一ID}, 等级 {p?.等级}) 不合规, 已略去");
            return null;
        }

        var e = 所有装备Config.get装备(p.Id);
        e.唯一ID = p.唯一ID;
        e.等级 = p.等级;
        e.精炼等级 = p.精炼等级;
        e.now精炼值 = p.now精炼值;
        e.总精炼值 = p.总精炼值;
        e.进阶等级 = p.进阶等级;
        e.金色进阶石数量 = p.金色进阶石数量;
        e.打造使用银两 = p.打造使用银两;
        e.装备弟子id = p.装备弟子id;
        if (e.装备弟子id != -1 && !弟子Model.instance.is拥有弟子(e.装备弟子id))
        {
            Log.Warning($"本地存档的装备 {p.唯一ID} 的弟子 {p.装备弟子id} 不是已有弟子, 已卸下");
            e.装备弟子id = -1;
        }

        return e;
    }

    /// <summary>A disciple's slot must name an owned piece of that slot kind; otherwise it is cleared.</summary>
    private static void 对齐弟子槽位()
    {
        foreach (var d in 弟子Model.instance.弟子List)
        {
            d.武器唯一ID = 校验(d, d.武器唯一ID, 装备品种.武器);
            d.衣服唯一ID = 校验(d, d.衣服唯一ID, 装备品种.衣服);
            d.饰品唯一ID = 校验(d, d.饰品唯一ID, 装备品种.饰品);
        }
    }

    private static int 校验(弟子Data d, int 唯一ID, 装备品种 种)
    {
        if (唯一ID == -1 || 装备管理器.instance.根据唯一ID获取装备(唯一ID) is { } e && e.主属性 == 种)
        {
            return 唯一ID;
        }

        Log.Warning($"本地存档的弟子 {d.id} 的{种}槽位 {唯一ID} 不是已有的该类装备, 已清空");
        return -1;
    }
}
