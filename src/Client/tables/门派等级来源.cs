namespace Client.Tables;

/// <summary>
/// Where the framework and the screens read the current sect level from: the player feature points it at the
/// resource store's level when it registers; until then the level reads 0. The shared rules take the level as an
/// argument instead.
/// </summary>
public static class 门派等级来源
{
    public static Func<int> 读取 { get; set; } = () => 0;

    public static int 当前等级 => 读取();
}
