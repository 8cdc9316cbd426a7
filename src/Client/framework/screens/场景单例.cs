using Engine;

namespace Client.Framework;

/// <summary>
/// The objects a game scene holds one of: the screen manager and the managers beside it, each screen once made, the
/// stores that live on scene objects. They belong to the scene that runs (the current host's), so a new scene
/// starts with none of them and nothing is reset by hand. Code that runs with no host (tools, server-side tests)
/// has a detached scene of its thread.
/// </summary>
public static class 场景单例
{
    [ThreadStatic]
    private static Scene? _无主场景;

    private static Scene 无主场景 => _无主场景 ??= new Scene("detached");

    private static Scene 当前 => EngineHost.Current?.Scene ?? 无主场景;

    /// <summary>The running scene's <typeparamref name="T"/>, or null.</summary>
    public static T? 取<T>() where T : class => 当前.Owned<T>();

    /// <summary>Makes <paramref name="value"/> the running scene's <typeparamref name="T"/> (null: none).</summary>
    public static void 设<T>(T? value) where T : class => 当前.SetOwned(value);

    /// <summary>Forgets what the detached scene holds (a fresh client outside any host).</summary>
    internal static void 清空无主() => 无主场景.ClearOwned();
}
