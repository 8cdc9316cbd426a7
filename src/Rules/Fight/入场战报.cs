namespace Rules.Fight;

/// <summary>Who stood where, with what HP, at the start of a phase, in seat order.</summary>
public struct 入场战报
{
    public List<int> 左边入场ID组;
    public List<int> 右边入场ID组;
    public List<int> 左边血量组;
    public List<int> 右边血量组;

    public static 入场战报 创建() => new()
    {
        左边入场ID组 = [],
        右边入场ID组 = [],
        左边血量组 = [],
        右边血量组 = [],
    };

    /// <summary>Empties the four lists, creating any that are missing.</summary>
    public void 清空()
    {
        (左边入场ID组 ??= []).Clear();
        (右边入场ID组 ??= []).Clear();
        (左边血量组 ??= []).Clear();
        (右边血量组 ??= []).Clear();
    }
}
