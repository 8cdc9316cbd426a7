namespace Client.Local.Holdings;

/// <summary>
/// The names a player reads for the stores of the resource manager, the home page's: 元宝 is shown "灵石", 金叶子
/// "灵玉" and 银两 "玄石". A reward kind that names a store by its store name reads the same way.
/// </summary>
public static class 货币名
{
    public const string 灵石 = "灵石", 灵玉 = "灵玉", 玄石 = "玄石";

    /// <summary>The shown name of a store or reward kind; any other name as it is.</summary>
    public static string 显示(string 名) => 名 switch
    {
        "元宝" => 灵石,
        "金叶子" => 灵玉,
        "银两" => 玄石,
        _ => 名,
    };
}
