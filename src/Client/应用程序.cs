namespace Client;

/// <summary>
/// The game's request to end the application. The executable subscribes to <see cref="退出请求"/> and closes the
/// window the way a player's close does (the scene's quit notice first); without a subscriber only the flag is set.
/// </summary>
public static class 应用程序
{
    /// <summary>Raised once per request, on the main thread.</summary>
    public static event Action? 退出请求;

    /// <summary>True once the game asked to quit.</summary>
    public static bool 已请求退出 { get; private set; }

    /// <summary>Asks the executable to quit.</summary>
    public static void 退出()
    {
        已请求退出 = true;
        Log.Debug("the game asked to quit");
        try
        {
            退出请求?.Invoke();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "quit request listener");
        }
    }

    /// <summary>Clears the flag and the listeners (tests).</summary>
    internal static void 重置()
    {
        已请求退出 = false;
        退出请求 = null;
    }
}
