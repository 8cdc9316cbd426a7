namespace Client.Framework;

/// <summary>Base of every list-source row; a row may ask for a red dot on its module button.</summary>
public class 运行data
{
    public virtual bool 红点开启 { get; set; }
}
