namespace Client.Local;

/// <summary>The local-play disciple record. This cut holds what labels and the list converters read.</summary>
public class 弟子Data
{
    public int id;
    public string? 名字;
    public int 弟子格数 = 1;
    public int 等级;

    /// <summary>甲 0, 乙 1, 丙 2.</summary>
    public int 品质;
}
