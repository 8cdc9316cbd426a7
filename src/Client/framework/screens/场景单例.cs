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

    /// <summary>The scene that runs: the current host's, else this thread's detached one.</summary>
    public static Scene 运行场景 => 当前;

    /// <summary>The running scene's <typeparamref name="T"/>, or null.</summary>
    public static T? 取<T>() where T : class => 当前.Owned<T>();

    /// <summary>Makes <paramref name="value"/> the running scene's <typeparamref name="T"/> (null: none).</summary>
    public static void 设<T>(T? value) where T : class => 当前.SetOwned(value);

    /// <summary>Forgets what the detached scene holds (a fresh client outside any host).</summary>
    internal static void 清空无主() => 无主场景.ClearOwned();
}

/// <summary>
/// A component the running scene holds one of, declared in one line: <c>public class X : 场景组件&lt;X&gt;</c> gives
/// <c>X.instance</c>, the scene's X (read and set as <see cref="场景单例"/> does), with nothing else to write.
/// </summary>
public abstract class 场景组件<T> : Component
    where T : 场景组件<T>
{
    /// <summary>The running scene's <typeparamref name="T"/>, or null; setting it makes it the scene's.</summary>
    public static T? instance
    {
        get => 场景单例.取<T>();
        set => 场景单例.设(value);
    }
}

/// <summary>
/// A server-backed screen the running scene holds one of, declared in one line: <c>public class X : 场景屏&lt;X&gt;</c>
/// in place of <c>: UI基类</c> gives <c>X.instance</c>, the scene's X.
/// </summary>
public abstract class 场景屏<T> : UI基类
    where T : 场景屏<T>
{
    /// <summary>The running scene's <typeparamref name="T"/>, or null; setting it makes it the scene's.</summary>
    public static T? instance
    {
        get => 场景单例.取<T>();
        set => 场景单例.设(value);
    }
}
