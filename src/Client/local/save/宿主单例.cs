namespace Client.Local.Save;

/// <summary>
/// A local store the running scene holds one of (the game's scene, each test's), made on first use;
/// <see cref="重置"/> forgets it, so the next read makes a fresh one.
/// </summary>
public static class 宿主单例<T> where T : class, new()
{
    /// <summary>The running scene's <typeparamref name="T"/>, made on first use.</summary>
    public static T 取 => 场景自建<T>.取;

    /// <summary>Forgets the running scene's <typeparamref name="T"/>.</summary>
    public static void 重置() => 场景单例.设<T>(null);
}
