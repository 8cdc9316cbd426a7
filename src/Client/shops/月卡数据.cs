namespace Client.Shops;

/// <summary>The monthly card. This cut offers the read the home action makes; the request comes with the shops.</summary>
public static class 月卡数据
{
    /// <summary>Reads the monthly-card state from the server. Not wired to the server yet: reports failure.</summary>
    public static bool 向服务器读取资源() => false;
}
