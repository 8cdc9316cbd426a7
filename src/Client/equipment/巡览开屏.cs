namespace Client.Equipment;

/// <summary>How the tour's stops of the feature screens open a screen by its controller and see that it shows.</summary>
public static class 巡览开屏
{
    /// <summary>Opens <typeparamref name="T屏"/> as its module button does; the screen when it shows, else null.</summary>
    public static T屏? 打开<T屏>() where T屏 : Component
    {
        UIManager.instance?.打开<T屏>();
        return 显示着<T屏>();
    }

    /// <summary>Opens <typeparamref name="T屏"/> over what is shown, closing nothing; the screen when it shows.</summary>
    public static T屏? 叠开<T屏>() where T屏 : Component
    {
        UIManager.instance?.叠开<T屏>();
        return 显示着<T屏>();
    }

    /// <summary>The opened screen of <typeparamref name="T屏"/> when it is shown, else null.</summary>
    public static T屏? 显示着<T屏>() where T屏 : Component =>
        UIManager.instance?.UI已打开字典.GetValueOrDefault(界面类型表.名字(typeof(T屏))) is { ActiveInHierarchy: true } 屏
            ? 屏.GetComponent<T屏>()
            : null;

    /// <summary>Opens the screen of module <paramref name="名字"/> as its module button does; true when it shows.</summary>
    public static bool 打开(string 名字)
    {
        if (UIManager.instance is not { } 管理器)
        {
            return false;
        }

        管理器.OpenUI(名字);
        return 管理器.UI已打开字典.TryGetValue(名字, out var 屏) && 屏.ActiveInHierarchy;
    }
}
