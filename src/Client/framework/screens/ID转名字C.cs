namespace Client.Framework;

/// <summary>Names of the three reward ids the local reward list shows by id.</summary>
public static class ID转名字C
{
    public static string 转换(int ID) => ID switch
    {
        1001 => "灵石",
        1002 => "玄石",
        2001 => "垃圾武功",
        _ => string.Empty,
    };

    /// <summary>The icon name of those reward ids (the generic one for any other).</summary>
    public static string 图标(int ID) => ID switch
    {
        1001 => Kit.图标表.货币["灵石"],
        1002 => Kit.图标表.货币["玄石"],
        2001 => Kit.图标表.武功类别[0],
        _ => Kit.图标表.通用,
    };
}
