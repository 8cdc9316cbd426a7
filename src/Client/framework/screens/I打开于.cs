namespace Client.Framework;

/// <summary>
/// A screen that works on a subject (a disciple, an item): its opener hands the subject over with
/// <see cref="UIManager.OpenUI{T}(string, T)"/> before the screen draws, so the screen never reads another screen.
/// </summary>
public interface I打开于<in T>
{
    /// <summary>Takes the subject the screen is opened on; the fill that follows draws it.</summary>
    void 打开于(T 对象);
}
