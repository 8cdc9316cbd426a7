namespace Client.Local.Save;

/// <summary>
/// A local store the running scene holds one of, made and handed to the scene on first use (a new scene starts
/// with none).
/// </summary>
public static class 场景自建<T> where T : class, new()
{
    /// <summary>The running scene's <typeparamref name="T"/>, made on first use.</summary>
    public static T 取 => 场景单例.取<T>() ?? 新建();

    private static T 新建()
    {
        var 新 = new T();
        场景单例.设(新);
        return 新;
    }
}
