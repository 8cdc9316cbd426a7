namespace Client.Events;

/// <summary>Today's activities. This cut offers the read the home action makes; the request comes with the daily systems.</summary>
public static class 活动工具C
{
    /// <summary>Reads today's activity list from the server. Not wired to the server yet: reports failure.</summary>
    public static bool 读取今日活动列表() => false;
}
