namespace Client.Local.Disciples;

/// <summary>One travel-experience entry.</summary>
public class 阅历data
{
    public int id;
    public Sprite? sprite弟子头像;
    public int num阅历数量;
}

/// <summary>The familiarity levels of the dice-of-life game: leaving level L takes 10 × L.</summary>
public static class Tool计算熟络度等级
{
    public static int 获取下一级熟络度(int 等级) => 10 * 等级;

    public static float 熟络度计算公式(int 等级) => 10f * 等级;

    /// <summary>Familiarity minus 10 × level: from 0 on the level is complete and the rest carries into the next.</summary>
    public static float check熟络度(int 等级, float 熟络度) => 熟络度 - 熟络度计算公式(等级);
}
