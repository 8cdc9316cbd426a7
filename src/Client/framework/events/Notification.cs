namespace Client.Framework;

/// <summary>One event of the bus: who posted it, its name (also the operation called on observers) and its data.</summary>
public class Notification
{
    public Component? sender;
    public string name;
    public object? data;

    public Notification(Component? sender, string name, object? data)
    {
        this.sender = sender;
        this.name = name;
        this.data = data;
    }

    public Notification(Component? sender, string name)
        : this(sender, name, null)
    {
    }
}
