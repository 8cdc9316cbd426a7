using Client.Disciples;
using Client.Equipment;
using Rules.Arts;
using Rules.Tables;

namespace Client.Arts;

/// <summary>One codex entry: a definition of the static tables, with whether the account never had it.</summary>
public class 武林谱运行data : 运行data
{
    /// <summary>The definition's id (a disciple, equipment or art id).</summary>
    public int ID { get; set; }

    /// <summary>The name in the rich-text colour of its quality.</summary>
    public string 名字 { get; set; } = string.Empty;

    /// <summary>The plain name (for text on parchment, drawn in the quality's dark colour).</summary>
    public string 纯名字 { get; set; } = string.Empty;

    /// <summary>The quality (神 0, 仙 1, 人 2), which also picks the quality frame.</summary>
    public int 品质框图 { get; set; }

    /// <summary>True while the account has never obtained the entry: its name stays hidden and a lock shows.</summary>
    public bool 未获得 { get; set; }

    /// <summary>The name as the list shows it: the coloured name once obtained, empty before.</summary>
    public string 显示名字 => 未获得 ? string.Empty : 名字;

    /// <summary>The entry's icon on its quality frame.</summary>
    public Sprite? 图标 { get; set; }
}

/// <summary>The codex of disciples (local source 6601): one row per disciple definition, in the table's order;
/// obtained when the drawn list holds the id.</summary>
public class 武林谱弟子数据 : 数据源基类
{
    public const int 编号 = 6601;

    public override void 设置请求头() => 数据源编号 = 编号;

    public override void 设置本地数据_()
    {
        var 已抽出 = new HashSet<string>(新弟子数据C.instance.已抽出弟子列表, StringComparer.Ordinal);
        foreach (var (id, 元) in GameConfig.弟子config)
        {
            var 品质 = (int)元.品质;
            运行list.Add(new 武林谱运行data
            {
                ID = id, 名字 = GameConfig.获取弟子元数据_名字带颜色(id), 纯名字 = 元.名字, 品质框图 = 品质,
                未获得 = !已抽出.Contains(id.ToString(CultureInfo.InvariantCulture)),
                图标 = 头像.带框(id, 96),
            });
        }
    }

    public override bool 设置返回数据_(byte[] reply) => false;
}

/// <summary>The codex of equipment (local source 6602): one row per equipment definition, in the table's order;
/// obtained when the equipment store's obtained list holds the id.</summary>
public class 武林谱装备数据 : 数据源基类
{
    public const int 编号 = 6602;

    public override void 设置请求头() => 数据源编号 = 编号;

    public override void 设置本地数据_()
    {
        var 已获得 = new HashSet<string>(新装备数据C.instance.已获得装备列表, StringComparer.Ordinal);
        foreach (var (id, 元) in GameConfig.装备config)
        {
            var n = int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;
            运行list.Add(new 武林谱运行data
            {
                ID = n, 名字 = GameConfig.获取装备_名字带颜色(n), 纯名字 = 元.名字, 品质框图 = 元.品质,
                未获得 = !已获得.Contains(id),
                图标 = SpriteLibrary.FramedIcon(图标表.装备(元.名字, (装备类型)元.类型), 元.品质),
            });
        }
    }

    public override bool 设置返回数据_(byte[] reply) => false;
}

/// <summary>The codex of martial arts (local source 6603): one row per art of the art table, in list order;
/// obtained when the owned-arts store's obtained list holds the id.</summary>
public class 武林谱武功数据 : 数据源基类
{
    public const int 编号 = 6603;

    public override void 设置请求头() => 数据源编号 = 编号;

    public override void 设置本地数据_()
    {
        var 已获得 = new HashSet<string>(武功数据C.instance.已获得武功列表, StringComparer.Ordinal);
        foreach (var 元 in 武功Config.武功元数据字典)
        {
            var 类别 = Math.Clamp(元.武功类别, 0, 图标表.武功类别.Length - 1);
            运行list.Add(new 武林谱运行data
            {
                ID = 元.ID, 名字 = 武功Config.获取武功_名字带颜色(元.ID), 纯名字 = 元.武功名字, 品质框图 = 元.品质,
                未获得 = !已获得.Contains(元.ID.ToString(CultureInfo.InvariantCulture)),
                图标 = SpriteLibrary.FramedIcon(图标表.武功类别[类别], 元.品质),
            });
        }
    }

    public override bool 设置返回数据_(byte[] reply) => false;
}
