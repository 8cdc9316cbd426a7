using Client.Disciples;
using Client.Framework;
using Client.Tables;
using Engine;
using Engine.Rendering;

namespace Client.Arts;

/// <summary>One codex entry: a definition of the static tables, with whether the player never had it.</summary>
public class 武林谱运行data : 运行data
{
    public int ID { get; set; }
    public string 名字 { get; set; } = string.Empty;

    /// <summary>The quality (神 0, 仙 1, 人 2), which also picks the quality frame.</summary>
    public int 品质框图 { get; set; }

    public bool 未获得 { get; set; }
    public Sprite? 图标 { get; set; }
}

/// <summary>The codex of disciples (local source 6601): one row per disciple definition.</summary>
public class 武林谱弟子数据 : 数据源基类
{
    public override void 设置请求头() => 数据源编号 = 6601;

    public override void 设置本地数据_()
    {
        foreach (var (id, 元) in GameConfig.弟子config)
        {
            if (id >= GameConfig.名山守卫起始ID)
            {
                continue;
            }

            var 品质 = (int)元.品质;
            运行list.Add(new 武林谱运行data
            {
                ID = id, 名字 = 元.名字, 品质框图 = 品质,
                未获得 = !新弟子数据C.已抽出弟子列表.Contains(id.ToString(System.Globalization.CultureInfo.InvariantCulture)),
                图标 = SpriteLibrary.Icon(IconKind.Disciple, 元.名字, 品质),
            });
        }
    }

    public override bool 设置返回数据_(byte[] reply) => false;
}

/// <summary>The codex of equipment (local source 6602): one row per equipment definition.</summary>
public class 武林谱装备数据 : 数据源基类
{
    /// <summary>Ids of equipment ever drawn (decimal text); the equipment store fills it.</summary>
    public static readonly List<string> 已获得装备列表 = [];

    public override void 设置请求头() => 数据源编号 = 6602;

    public override void 设置本地数据_()
    {
        foreach (var (id, 元) in GameConfig.装备config)
        {
            运行list.Add(new 武林谱运行data
            {
                ID = int.TryParse(id, out var n) ? n : 0, 名字 = 元.名字, 品质框图 = 元.品质,
                未获得 = !已获得装备列表.Contains(id),
                图标 = SpriteLibrary.Icon(IconKind.Equipment, 元.名字, 元.品质),
            });
        }
    }

    public override bool 设置返回数据_(byte[] reply) => false;
}

/// <summary>The codex of martial arts (local source 6603): one row per art definition.</summary>
public class 武林谱武功数据 : 数据源基类
{
    /// <summary>Ids of arts ever obtained (decimal text); the arts store fills it.</summary>
    public static readonly List<string> 已获得武功列表 = [];

    public override void 设置请求头() => 数据源编号 = 6603;

    public override void 设置本地数据_()
    {
        var 表 = 武功Config.武功元数据字典;
        for (var i = 0; i < 表.Count; i++)
        {
            var 元 = 表[i];
            var id = i + 1;
            运行list.Add(new 武林谱运行data
            {
                ID = id, 名字 = 元.武功名字, 品质框图 = 元.品质,
                未获得 = !已获得武功列表.Contains(id.ToString(System.Globalization.CultureInfo.InvariantCulture)),
                图标 = SpriteLibrary.Icon(IconKind.Art, 元.武功名字, 元.品质),
            });
        }
    }

    public override bool 设置返回数据_(byte[] reply) => false;
}
