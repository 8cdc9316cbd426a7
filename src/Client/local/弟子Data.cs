namespace Client.Local;

/// <summary>The local-play disciple record. This cut holds the name that labels read.</summary>
public class 弟子Data
{
    public int id;
    public string? 名字;
    public int 弟子格数 = 1;
}
