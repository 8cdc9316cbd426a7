using Engine;

namespace Client.Framework;

/// <summary>
/// What every screen has, whichever way of playing it belongs to: the screen manager of the scene it is shown in,
/// and the calls that open other screens by their controller's type and show a toast.
/// </summary>
public abstract class 界面基类 : Component
{
    /// <summary>The screen manager the screen lives under (the scene's one, for a screen not yet placed).</summary>
    protected UIManager? 管理器 => GameObject?.GetComponentInParent<UIManager>() ?? UIManager.instance;

    /// <summary>Opens <typeparamref name="T屏"/> (a main page first hides the default layer's screens).</summary>
    protected void 打开<T屏>() where T屏 : Component => 管理器?.打开<T屏>();

    /// <summary>Opens <typeparamref name="T屏"/> on <paramref name="对象"/>.</summary>
    protected void 打开<T屏, T>(T 对象) where T屏 : Component, I打开于<T> => 管理器?.打开<T屏, T>(对象);

    /// <summary>Opens <typeparamref name="T屏"/> over this screen, closing nothing.</summary>
    protected void 叠开<T屏>() where T屏 : Component => 管理器?.叠开<T屏>();

    /// <summary>Opens <typeparamref name="T屏"/> on <paramref name="对象"/> over this screen, closing nothing.</summary>
    protected void 叠开<T屏, T>(T 对象) where T屏 : Component, I打开于<T> => 管理器?.叠开<T屏, T>(对象);

    /// <summary>Shows a one-line toast.</summary>
    protected void 提示(string 文本) => 管理器?.弹窗提示(文本);
}
