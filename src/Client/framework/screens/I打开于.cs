namespace Client.Framework;

/// <summary>A screen that works on a subject and is handed it by its opener, before its first fill.</summary>
public interface I打开于<in T>
{
    void 打开于(T 对象);
}
