namespace Client.Local;

/// <summary>The local-play disciple record: what labels, the list converters and the legacy definition table read.</summary>
public class 弟子Data
{
    public int id;
    public string? 名字;
    public int 弟子格数 = 1;
    public int 等级;

    /// <summary>甲 0, 乙 1, 丙 2.</summary>
    public int 品质;

    public string 弟子介绍 = string.Empty;

    /// <summary>男 0, 女 1.</summary>
    public int 性别;

    public int 闭关属性;
    public float 初始血, 初始攻, 初始防, 初始内;
    public float 血量成长, 攻击成长, 防御成长, 内力成长;
    public float Hp总, Atk总, Def总, NeiL总;
    public int Now_经验;
    public int each_经验;
    public int max_经验;
    public int 天赋武功id;
    public int 许愿弟子id;
    public int 身价;
    public int 易筋;
    public List<int> 缘分id = [];
}
