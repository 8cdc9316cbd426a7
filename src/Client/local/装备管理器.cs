using Client.Framework;
using Engine;
using Client.Framework.Kit;

namespace Client.Local;

/// <summary>The refining-material kinds.</summary>
public enum 精炼材料类型
{
    无 = 0,
    武器 = 1,
    衣服 = 2,
    饰品 = 3,
}

/// <summary>The local-play equipment store; held in memory only.</summary>
public static class 装备管理器
{
    /// <summary>One local item of equipment: its id, name, kind (1 weapon, 2 clothes, 3 accessory) and quality.</summary>
    public sealed record 装备项(int id, string 名字, int 类型, int 品质);

    public static readonly List<装备项> 装备List = [];
    public static readonly List<(int id, string 名字, int 数量)> 碎片List = [];
    public static readonly List<装备项> 更换装备List = [];

    /// <summary>Refining materials: the equipment and the kind it refines.</summary>
    public static readonly List<(装备项 装备, 精炼材料类型 类型)> 精炼材料List = [];

    public static List<ScrollData> 转化装备UI列表List() => 装备List.Select(行).ToList();

    public static List<ScrollData> 转化装备碎片List() =>
        碎片List.Select(s => new ScrollData(s.id, [s.名字, 本地列表行.数(s.数量)], 本地列表行.图格(-1, SpriteLibrary.GameIcon(图标表.装备(s.名字, Client.Tables.装备类型.武器))))).ToList();

    public static List<ScrollData> 转化阵容武器List() => 装备List.Where(e => e.类型 == 1).Select(行).ToList();

    public static List<ScrollData> 转化阵容衣服List() => 装备List.Where(e => e.类型 == 2).Select(行).ToList();

    public static List<ScrollData> 转化阵容饰品List() => 装备List.Where(e => e.类型 == 3).Select(行).ToList();

    public static List<ScrollData> 返回更换装备列表() => 更换装备List.Select(行).ToList();

    public static List<ScrollData> 转化精炼材料List(精炼材料类型 材料类型) =>
        精炼材料List.Where(m => m.类型 == 材料类型).Select(m => 行(m.装备)).ToList();

    private static ScrollData 行(装备项 e) =>
        new(e.id, [e.名字, 本地列表行.品级名(e.品质)], 本地列表行.图格(e.品质, SpriteLibrary.GameIcon(图标表.装备(e.名字, (Client.Tables.装备类型)e.类型))));
}
