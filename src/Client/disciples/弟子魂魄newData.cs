using Rules.Tables;

namespace Client.Disciples;

/// <summary>One soul stack: the souls held of one disciple definition, with its recruit state.</summary>
public class 弟子魂魄newData
{
    public 弟子魂魄newData(int 唯一ID, int 数量)
    {
        this.唯一ID = 唯一ID;
        this.数量 = 数量;
    }

    public int 唯一ID { get; set; }
    public int 数量 { get; set; }

    /// <summary>Souls a recruitment takes: 30 for quality 神, 15 otherwise.</summary>
    public static int 招募所需(int id) => GameConfig.get弟子元Data(id).品质 == Rules.Tables.品质.神 ? 30 : 15;

    public string 弟子名字 => GameConfig.获取弟子元数据_名字带颜色(唯一ID);
    public string 魂魄数量 => 数量.ToString(CultureInfo.InvariantCulture);
    public int 品质白字图 => (int)GameConfig.get弟子元Data(唯一ID).品质;
    public bool 满足招募条件 => 数量 >= 招募所需(唯一ID);
    public bool 招募情况 => 新弟子数据C.instance.根据唯一ID获取弟子(唯一ID) is not null;
    public bool 招募按钮开关 => !招募情况 && 满足招募条件;
    public bool 已招募开关 => 招募情况;
    public bool 招募不足开关 => !招募情况 && !满足招募条件;
    public string T招募还差 => "还差" + (招募所需(唯一ID) - 数量).ToString(CultureInfo.InvariantCulture) + "可招募";
}
