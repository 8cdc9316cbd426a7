using Rules.Arts;

namespace Client.Local.Disciples;

/// <summary>One soul stack of the local roster: the souls owned of one disciple.</summary>
public class 弟子魂魄Data
{
    public int id;
    public string? 名字;
    public int 魂魄数;
    public 弟子品质 品质;
    public List<Sprite?>? List弟子魂魄icon;
    public int 身价;
    public 招募情况 招募情况;
    public float 初始血, 初始攻, 初始防, 初始内;
    public 武功Config.武功运行Data? 天赋武功;
}
