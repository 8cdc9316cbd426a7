namespace Rules.Arts;

/// <summary>One teaching master: its static id and the jars of wine one teaching costs.</summary>
public class 高人传授Data
{
    public int ID;
    public string? 对话内容;
    public int 所需女儿红;

    public 高人传授Data(int ID_, int 所需女儿红_)
    {
        ID = ID_;
        所需女儿红 = 所需女儿红_;
    }
}
