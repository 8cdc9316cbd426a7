namespace Rules.Tables;

public partial class GameConfig
{
    /// <summary>
    /// The name of a world (robot) sect, by its id: the arena's rows and the alliances both name a robot sect this
    /// way, so one sect carries one name everywhere, whatever rank it holds now.
    /// </summary>
    public static string 世界门派名字(long 门派ID)
    {
        var 表 = 论剑机器人名字;
        return 表.Length == 0 ? string.Empty : 表[(int)(((门派ID % 表.Length) + 表.Length) % 表.Length)];
    }
}
