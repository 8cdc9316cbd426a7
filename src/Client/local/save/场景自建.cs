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

/// <summary>
/// A scene object of local play the running scene holds one of, never null: code that reaches for it before the
/// local scene placed it (a save read early, a test, a tool) gets one made under a root of its own, and the local
/// scene then keeps that one (<see cref="放在"/>) rather than making a second.
/// </summary>
public static class 场景自建组件<T> where T : Component, new()
{
    /// <summary>The running scene's <typeparamref name="T"/>, made on first use.</summary>
    public static T 取 => 场景单例.取<T>() ?? 登记(框架场景.添加根(typeof(T).Name, 场景单例.运行场景).AddComponent<T>());

    /// <summary>The running scene's <typeparamref name="T"/>: the one it holds already, else a new one on
    /// <paramref name="物体"/>.</summary>
    public static T 放在(GameObject 物体) => 场景单例.取<T>() ?? 登记(物体.AddComponent<T>());

    private static T 登记(T 新)
    {
        场景单例.设(新);
        return 新;
    }
}
