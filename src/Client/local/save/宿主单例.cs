namespace Client.Local.Save;

/// <summary>
/// A local store the running host holds one of (the game's scene, each test's), made on first use; <see cref="重置"/>
/// forgets it, so the next read makes a fresh one.
/// </summary>
public static class 宿主单例<T> where T : class, new()
{
    private sealed class 格
    {
        public T? 值;
    }

    /// <summary>The running host's <typeparamref name="T"/>, made on first use.</summary>
    public static T 取 => HostLocal<格>.Value.值 ??= new T();

    /// <summary>Forgets the running host's <typeparamref name="T"/>.</summary>
    public static void 重置() => HostLocal<格>.Reset();
}
