namespace Rules.Fight;

/// <summary>The outcome and blow-by-blow report of one fight.</summary>
public sealed class 战斗结果
{
    /// <summary>The left side won.</summary>
    public bool 是否胜利;

    /// <summary>The phase that decided the fight: 0 phase 1, 1 phase 2, 2 the HP and inner-power comparison.</summary>
    public int 战斗结果类型;

    /// <summary>The winning side's survivors are listed at the end.</summary>
    public bool 是否计算剩余血量;

    public List<int> 剩余ID组 = [];
    public List<int> 剩余血量组 = [];

    /// <summary>The left side as it entered the fight (the objects the fight changed).</summary>
    public List<战斗数据> 左侧战斗数据 = [];

    public List<战斗数据> 右侧战斗数据 = [];

    public 入场战报 第一轮入场战报 = 入场战报.创建();

    /// <summary>Empty until phase 2 begins.</summary>
    public 入场战报 第二轮入场战报 = 入场战报.创建();

    public List<战斗战报> 第一轮战报组 = new(256);

    /// <summary>Created when phase 2 begins; null when the fight never got there.</summary>
    public List<战斗战报>? 第二轮战报组;
}
