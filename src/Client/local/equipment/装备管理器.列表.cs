using Client.Local.Disciples;
using Client.Local.Kit;
using Client.Local.Lineup;

namespace Client.Local.Equipment;

/// <summary>The rows of the local equipment lists, asked for by list name.</summary>
public sealed partial class 装备管理器
{
    /// <summary>The equipment icon of a piece (or definition) on its grade's quality frame.</summary>
    public static Sprite 图标(装备运行Data e) => SpriteLibrary.GameIcon(图标名(e));

    public static string 图标名(装备运行Data e) => 图标表.装备(e.名字 ?? string.Empty, (Rules.Tables.装备类型)(int)e.主属性);

    /// <summary>The quality frame of a grade, as the local disciples wear theirs (甲 the top frame; 太甲 with it).</summary>
    public static Sprite 品质框(装备品质 品质) => SpriteLibrary.QualityFrame(品质号(品质));

    /// <summary>The quality number of the frames (甲 0, 乙 1, 丙 2; 太甲 with 甲).</summary>
    public static int 品质号(装备品质 品质) => 品质 == 装备品质.太甲 ? 0 : (int)品质;

    /// <summary>The piece's icon drawn on its grade's frame, for lists that take one picture per row.</summary>
    public static Sprite 带框图标(装备运行Data e) => SpriteLibrary.FramedIcon(图标名(e), 品质号(e.品质));

    private static string 数(float v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>"+" and the total of the piece's bonus stat; null (left out) for a bonus kind outside the four.</summary>
    private string? 加成文本(装备运行Data e) => e.加成类型 is 加成类型.攻 or 加成类型.防 or 加成类型.血 or 加成类型.内
        ? "+" + 数(根据唯一ID返回装备加成数值(e.唯一ID))
        : null;

    /// <summary>Hub and swap rows: id = unique id; name, wearer, grade, level, bonus kind, bonus, description;
    /// pictures: the row's mark background, then the piece's frame and icon.</summary>
    private ScrollData 装备行(装备运行Data e, bool 选中)
    {
        var 阵 = 阵容Model.instance;
        var 装于 = e.装备弟子id == -1 ? string.Empty : "装备于" + 弟子Model.instance.get弟子Data(e.装备弟子id).名字;
        return new ScrollData((int)e.唯一ID,
            [e.名字, 装于, e.品质.ToString(), "等级:" + 本地列表行.数(e.等级), e.加成类型.ToString(), 加成文本(e), e.介绍],
            [选中 ? 阵.Sprite选中背景 : 阵.Sprite未选中背景, 品质框(e.品质), 图标(e)]);
    }

    /// <summary>"新装备列表": every owned piece, after ordering the store itself by level (highest first).</summary>
    public List<ScrollData> 转化装备UI列表List()
    {
        排序(拥有装备List);
        return 拥有装备List.Select(e => 装备行(e, e.装备UI选择是否点击)).ToList();
    }

    /// <summary>"更换装备列表": the swap list, ordered the same way.</summary>
    public List<ScrollData> 返回更换装备列表()
    {
        排序(data装备刷新列表);
        return data装备刷新列表.Select(e => 装备行(e, e.阵容弟子详情装备选择是否点击)).ToList();
    }

    /// <summary>"新装备碎片列表": id = the definition id; "×" and the count, the name; the piece's frame and icon.</summary>
    public List<ScrollData> 转化装备碎片List()
    {
        Log.Debug("拥有装备碎片list.Count == " + 拥有装备碎片list.Count);
        return 拥有装备碎片list.Select(s =>
        {
            var e = 所有装备Config.get装备(s.id);
            return new ScrollData(s.id, ["×" + 本地列表行.数(s.数量), e.名字, 本地列表行.数(s.数量) + "/" + 本地列表行.数(装备合成数量)],
                [品质框(e.品质), 图标(e)]);
        }).ToList();
    }

    public List<ScrollData> 转化阵容武器List() => 阵容行(装备品种.武器);

    public List<ScrollData> 转化阵容衣服List() => 阵容行(装备品种.衣服);

    public List<ScrollData> 转化阵容饰品List() => 阵容行(装备品种.饰品);

    /// <summary>Lineup rows (id 0): name, grade, level, "功:+" bonus, worth, the local wearer; the frame and icon.</summary>
    private List<ScrollData> 阵容行(装备品种 种) => 拥有装备List.Where(e => e.主属性 == 种).Select(e =>
    {
        var 装于 = e.装备弟子id == -1 ? string.Empty : "装备于" + 弟子Model.instance.getId获取当前已有弟子(e.装备弟子id).名字;
        return new ScrollData(0,
            [e.名字, e.品质.ToString(), 本地列表行.数(e.等级), "功:+" + 本地列表行.数(e.加成), 本地列表行.数(e.身价), 装于],
            [品质框(e.品质), 图标(e)]);
    }).ToList();

    /// <summary>Refine-material rows of a kind: id = item id; name, description, "数量:" count, "使用" when one is
    /// in stock; pictures: the material's icon, then the use button's ground when one is in stock.</summary>
    public List<ScrollData> 转化精炼材料List(精炼材料类型 材料类型) => 材料id(材料类型).Select(id =>
    {
        var d = 物品Config.get大掌门道具Data(id);
        var n = get精炼道具Data(id).道具数量;
        return new ScrollData(id, [d.名字, d.道具描述, "数量:" + 本地列表行.数(n), n >= 1 ? "使用" : string.Empty],
            [SpriteLibrary.GameIcon(道具图标名(d)), n >= 1 ? SpriteLibrary.Blank : null]);
    }).ToList();

    /// <summary>The icon of a legacy item.</summary>
    public static string 道具图标名(大掌门道具Data d) => 图标表.道具(d.名字, d.类型 switch
    {
        大掌门道具类型.丹药 or 大掌门道具类型.补元丹 => Rules.Tables.道具分类.丹药,
        大掌门道具类型.银两 or 大掌门道具类型.元宝 => Rules.Tables.道具分类.货币,
        _ => Rules.Tables.道具分类.普通,
    });

    /// <summary>By id first, then by level, both in place (the level pass decides; the id pass orders equal levels
    /// as far as the level pass leaves them).</summary>
    private static void 排序(List<装备运行Data> 表)
    {
        for (var i = 0; i < 表.Count - 1; i++)
        {
            for (var j = i + 1; j < 表.Count; j++)
            {
                if (表[j].Id < 表[i].Id)
                {
                    (表[i], 表[j]) = (表[j], 表[i]);
                }
            }
        }

        for (var i = 0; i < 表.Count - 1; i++)
        {
            for (var j = i + 1; j < 表.Count; j++)
            {
                if (表[i].等级 < 表[j].等级)
                {
                    (表[i], 表[j]) = (表[j], 表[i]);
                }
            }
        }
    }
}
