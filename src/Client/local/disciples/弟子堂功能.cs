using Client.Local.Lineup;
using Client.Local.Save;

namespace Client.Local.Disciples;

/// <summary>The disciple hub's stores: the picker lists of the lineup detail page, and a fresh start of the travel
/// totals and the tavern draw model.</summary>
[功能登记]
internal sealed class 弟子堂功能 : I客户端功能
{
    public void 登记()
    {
        GameMainData.登记列表(阵容弟子详情UIBaseNew.武功列表源, 阵容弟子详情UIBaseNew.武功选择行);
        GameMainData.登记列表(阵容弟子详情UIBaseNew.装备列表源, 阵容弟子详情UIBaseNew.装备选择行);
    }

    public void 重置()
    {
        场景单例.设<下山管理器>(null);
        场景单例.设<抽卡Model>(null);
    }
}

/// <summary>What the hub keeps in the local save: whether the tavern's first draw was made, and each disciple's
/// travel experience.</summary>
public sealed class 弟子堂记录
{
    public bool 首抽过;

    /// <summary>Pairs of disciple id and travel experience.</summary>
    public List<int[]> 阅历 = [];
}

[本地存档分区]
internal sealed class 弟子堂存档 : 本地存档分区<弟子堂记录>
{
    public override string 名字 => "弟子堂";

    public override 弟子堂记录 取() => new()
    {
        首抽过 = 抽卡Model.instance.是否首抽过,
        阅历 = [.. 下山Model.instance.已有游历弟子阅历List.Select(e => new[] { e.id, e.num阅历数量 })],
    };

    public override void 放回(弟子堂记录 记录)
    {
        抽卡Model.instance.是否首抽过 = 记录.首抽过;
        下山Model.instance.已有游历弟子阅历List.Clear();
        foreach (var 对 in 记录.阅历 ?? [])
        {
            if (对 is not { Length: 2 } || !弟子Model.是定义(对[0]) || 对[1] < 0 || 下山Model.instance.已有游历弟子阅历List.Exists(e => e.id == 对[0]))
            {
                Log.Warning("本地存档的阅历记录有误, 已略去: " + string.Join(",", 对 ?? []));
                continue;
            }

            下山Model.instance.已有游历弟子阅历List.Add(new 阅历data { id = 对[0], sprite弟子头像 = 弟子Model.头像(对[0]), num阅历数量 = 对[1] });
        }
    }
}
