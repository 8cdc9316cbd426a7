namespace Rules.Tables;

/// <summary>One disciple definition; a value type, so every read hands out a copy.</summary>
public struct 弟子元数据
{
    public int id;
    public 品质 品质;
    public string 名字;
    public string 弟子介绍;

    /// <summary>1 or 2; 2 marks a female disciple.</summary>
    public int 性别;
}
