using Client.Local.Disciples;

namespace Client.Local.Kit;

/// <summary>Row building shared by the local-play list converters.</summary>
internal static class 本地列表行
{
    public static readonly string[] 品级 = ["甲", "乙", "丙"];

    public static string 数(int n) => n.ToString(CultureInfo.InvariantCulture);

    public static string 品级名(int 品质) => (uint)品质 < (uint)品级.Length ? 品级[品质] : string.Empty;

    /// <summary>The two pictures of an item cell: the quality frame, then the picture inside it.</summary>
    public static List<Sprite?> 图格(int 品质, Sprite 图) => [SpriteLibrary.QualityFrame(品质), 图];

    /// <summary>A disciple's portrait in its quality colour.</summary>
    public static Sprite 头像(弟子Data d) => Client.Framework.Kit.头像.弟子(d.id, 120);

    public static ScrollData 弟子行(弟子Data d, params string?[] 更多)
    {
        var 字 = new List<string?> { d.名字, "等级" + 数(d.等级) };
        字.AddRange(更多);
        return new ScrollData(d.id, 字, [SpriteLibrary.QualityFrame(d.品质), 头像(d)]);
    }
}
