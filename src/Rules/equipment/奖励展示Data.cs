namespace Rules.Equipment;

/// <summary>The reward triple carried by every reward list: type, id, count.</summary>
public class 奖励展示Data
{
    public int 奖励类型;
    public int 奖励id;
    public int 奖励num;

    public 奖励展示Data(int 奖励类型, int 奖励id, int 奖励num)
    {
        this.奖励类型 = 奖励类型;
        this.奖励id = 奖励id;
        this.奖励num = 奖励num;
    }
}
