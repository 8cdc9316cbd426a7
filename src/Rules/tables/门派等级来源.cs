namespace Rules.Tables;

/// <summary>
/// Where the tables read the current sect level from. The resource store points it at its own level when it is
/// created; until then the level reads 0.
/// </summary>
public static class 门派等级来源
{
    public static Func<int> 读取 { get; set; } = () => 0;

    public static int 当前等级 => 读取();
}
