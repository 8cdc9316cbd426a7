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
}
