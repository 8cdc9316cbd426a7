namespace Client.Local.Disciples;

/// <summary>A bonus a tendon level gives: the amount and the stat.</summary>
public struct 易筋提升类
{
    public int num_数值;
    public 增加属性枚举 易筋提升属性;
}

/// <summary>An item that feeds tendon practice: its id, the progress one gives and how many are held.</summary>
public struct 易筋提升data
{
    public int id道具;
    public int 提升数值;
    public int 总数量;
}

/// <summary>One of a disciple's eight tendon-changing stages.</summary>
public class 易筋data
{
    public int id易筋;
    public string[]? 易筋name;
    public int Now_修炼进度;
    public int Max_初始修炼进度;
    public int each_修炼进度;
    public int Now易筋等级;
    public int Max易筋等级;
    public int 满足条件长度;
    public float[]? 满足数值;
    public string[]? 满足数值介绍;
    public bool[]? 是否满足条件;
    public 易筋满足枚举 易筋修炼情况;
    public 易筋提升类[]? 提升属性;
    public 易筋更新枚举[]? 满足条件类型;
}
