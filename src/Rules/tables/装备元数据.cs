namespace Rules.Tables;

/// <summary>One equipment definition. Attribute values are not here; they come from the server-filled value cache.</summary>
public struct 装备元数据
{
    /// <summary>Definition id in decimal, equal to the table key.</summary>
    public string id;
    public string 名字;

    /// <summary>An <see cref="装备类型"/> value.</summary>
    public int 类型;

    /// <summary>A <see cref="Rules.Tables.品质"/> value.</summary>
    public int 品质;
    public string 描述;
}
