namespace Client.Framework;

/// <summary>One row of a weighted draw; a weight of 0 is never drawn.</summary>
public struct 随机data
{
    public int id;
    public int 权重;

    public 随机data(int id, int 权重)
    {
        this.id = id;
        this.权重 = 权重;
    }
}
