namespace Client.Modes;

/// <summary>An arena opponent: a sect, or a robot, with its rank, level, lineup and face.</summary>
public class 论剑Data
{
    public long 门派ID;
    public string 门派名字 = string.Empty;
    public bool is机器人;
    public int 排名;
    public int 等级;

    /// <summary>Seven disciple definition ids (0 an empty place).</summary>
    public int[] 阵容 = new int[7];

    public int[] 头像数据 = [];
}
