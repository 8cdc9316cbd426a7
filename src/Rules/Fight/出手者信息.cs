namespace Rules.Fight;

/// <summary>Whose turn it is: seat index and side (true = left).</summary>
public struct 出手者信息
{
    public int 即将出手序号;
    public bool 即将出手方位;
}
