namespace Client.Framework;

/// <summary>
/// A plain store the running scene holds one of, declared in one line: <c>public sealed class X : 场景存储&lt;X&gt;</c>
/// gives <c>X.instance</c>, the scene's X. A scene that has none yet gets one made, as declared, on first use, so
/// the door is never null; a new scene starts with none, so nothing is reset by hand.
/// </summary>
public abstract class 场景存储<T>
    where T : 场景存储<T>, new()
{
    /// <summary>The running scene's <typeparamref name="T"/>, made on first use.</summary>
    public static T instance => 场景单例.取<T>() ?? 放入新的();

    /// <summary>Puts a fresh <typeparamref name="T"/> in place of the running scene's: everything as declared.</summary>
    public static void 重置() => 放入新的();

    private static T 放入新的()
    {
        var 新 = new T();
        场景单例.设(新);
        return 新;
    }
}
