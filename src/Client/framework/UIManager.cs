using Engine;

namespace Client.Framework;

/// <summary>
/// The screen manager. This first cut only carries the entry points that other parts of the client call
/// (toasts and opening a screen by name); the screen framework fills in the rest.
/// </summary>
public class UIManager
{
    public static UIManager? instance;

    /// <summary>Texts of every toast shown so far; read by tests.</summary>
    public readonly List<string> 已显示提示 = [];

    public virtual void 弹窗提示(string str1, bool 黑底 = false)
    {
        已显示提示.Add(str1);
        Log.Debug($"toast: {str1}");
    }

    public virtual void OpenUI(string uId) => Log.Error($"screen {uId} is not available yet");

    public virtual void OpenUI(string uId, string infor) => Log.Error($"screen {uId} is not available yet");
}
