namespace Rules.Tables;

/// <summary>A martial-will set: achieved once the player has drawn every disciple in <see cref="ID组"/>.</summary>
public struct 武林意志data
{
    public int ID;
    public string 名字;
    public List<int> ID组;
    public int 攻加成;
    public int 防加成;
    public int 血加成;
    public int 内加成;
    public int 气势加成;
    public int 暴击加成;
    public int 防暴加成;
    public int 格挡加成;
    public int 破招加成;
    public int 命中加成;
    public int 闪避加成;
}
