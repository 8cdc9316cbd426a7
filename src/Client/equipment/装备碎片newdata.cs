using Rules.Tables;

namespace Client.Equipment;

/// <summary>One kind of equipment fragment: the definition id it makes and how many are held.</summary>
public sealed class 装备碎片newdata : 运行data
{
    public int id;
    public int 数量;

    public 装备碎片newdata(int id, int 数量)
    {
        this.id = id;
        this.数量 = 数量;
    }

    public int 品质 => GameConfig.get装备元Data(id).品质;

    /// <summary>Fragments a synthesis takes: 90 for the best quality, 40 for the middle one, 10 otherwise.</summary>
    public int 所需数量 => 品质 switch
    {
        0 => 90,
        1 => 40,
        _ => 10,
    };

    public bool 是否满足合成条件 => 数量 >= 所需数量;

    public bool 合成不足开关 => 数量 < 所需数量;

    public string T合成还差 => "还差" + (所需数量 - 数量).ToString(CultureInfo.InvariantCulture) + "可合成";

    public string 名字
    {
        get
        {
            Log.Debug("id == " + id.ToString(CultureInfo.InvariantCulture));
            return GameConfig.get装备元Data(id).名字;
        }
    }

    public int 品质白字图 => 品质;
}
