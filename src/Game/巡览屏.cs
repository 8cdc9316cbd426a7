using Client.Framework;
using Engine;

namespace Game;

/// <summary>What the tour's stops ask of the screen manager, by a screen's controller type.</summary>
internal static class 巡览屏
{
    /// <summary>The controller of <typeparamref name="T屏"/> when its screen is open and shown, else null.</summary>
    internal static T屏? 显示着<T屏>() where T屏 : Component =>
        UIManager.instance?.UI已打开字典.TryGetValue(界面类型表.名字(typeof(T屏)), out var 屏) == true && 屏.ActiveInHierarchy
            ? 屏.GetComponent<T屏>()
            : null;

    /// <summary>Opens <typeparamref name="T屏"/> as its module button does; its controller when it shows.</summary>
    internal static T屏? 打开<T屏>() where T屏 : Component
    {
        UIManager.instance?.打开<T屏>();
        return 显示着<T屏>();
    }

    /// <summary>Shows <typeparamref name="T屏"/> afresh, as the home button does: an open one is hidden first, so it
    /// fills again.</summary>
    internal static T屏? 重开<T屏>() where T屏 : Component
    {
        if (UIManager.instance?.UI已打开字典.TryGetValue(界面类型表.名字(typeof(T屏)), out var 旧) == true)
        {
            旧.SetActive(false);
        }

        return 打开<T屏>();
    }

    /// <summary>Presses the button <paramref name="名字"/> inside <paramref name="屏"/> as the screen's own click
    /// handler takes it; false when the screen has no such button.</summary>
    internal static bool 按(UI基类 屏, string 名字)
    {
        if (屏.GameObject.FindDeep(名字)?.GetComponent<Engine.UI.Button>() is not { } b)
        {
            return false;
        }

        屏.点击按钮(b);
        return true;
    }

    /// <summary>True when <paramref name="名字"/> inside <paramref name="屏"/> is shown.</summary>
    internal static bool 显示着(Component 屏, string 名字) => 屏.GameObject.FindDeep(名字) is { ActiveInHierarchy: true };
}
