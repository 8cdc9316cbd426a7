namespace Client.Local.Kit;

/// <summary>How the local tour's stops reach a screen: opened by its controller, answered once it shows.</summary>
internal static class 巡览开屏
{
    /// <summary>The screen of controller <typeparamref name="T"/> once made, shown or not.</summary>
    public static T? 取<T>() where T : Component =>
        UIManager.instance?.UI已打开字典.GetValueOrDefault(界面类型表.名字(typeof(T)))?.GetComponent<T>();

    /// <summary>The screen of controller <typeparamref name="T"/> while it shows, else null.</summary>
    public static T? 已开<T>() where T : Component => 取<T>() is { GameObject.ActiveInHierarchy: true } ui ? ui : null;

    /// <summary>Opens <typeparamref name="T"/> over what is shown; the screen once it shows, else null.</summary>
    public static T? 开<T>() where T : Component
    {
        UIManager.instance?.打开<T>();
        return 已开<T>();
    }

    /// <summary>Opens <typeparamref name="T"/> over what is shown with its opening text.</summary>
    public static T? 开<T>(string 文本) where T : Component, I打开于<string>
    {
        UIManager.instance?.叠开<T, string>(文本);
        return 已开<T>();
    }

    /// <summary>Closes the default layer's screens first, then opens <typeparamref name="T"/>.</summary>
    public static T? 独开<T>() where T : Component
    {
        UIManager.instance?.关闭所有UI();
        return 开<T>();
    }

    /// <summary>Presses the screen's bound button <paramref name="名"/>.</summary>
    public static void 按(UIBase ui, string 名) => ui.Dic可操控按钮[名].OnClick.Invoke();

    /// <summary>The next stop: hides the last stop's screen <typeparamref name="前"/>, opens <typeparamref name="T"/>
    /// and gives it once made (shown or not; the stop checks what it shows).</summary>
    public static T? 换开<前, T>() where 前 : Component where T : Component
    {
        关<前>();
        UIManager.instance?.打开<T>();
        return 取<T>();
    }

    /// <summary>Hides the screen of controller <typeparamref name="T"/> if it was made.</summary>
    public static void 关<T>() where T : Component => 取<T>()?.GameObject.SetActive(false);
}
