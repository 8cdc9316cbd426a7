namespace Client.Events;

/// <summary>The daily sign-in state. This cut holds what the screen framework reads; the request comes with the daily systems.</summary>
public static class 签到数据
{
    /// <summary>Today's sign-in state from the server; 0 means not signed in today.</summary>
    public static int 今日签到情况;

    /// <summary>Reads today's sign-in state from the server. Not wired to the server yet: reports failure.</summary>
    public static bool 拉取签到服务器数据() => false;
}
