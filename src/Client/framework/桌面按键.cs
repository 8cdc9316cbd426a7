using Engine.Input;

namespace Client.Framework;

/// <summary>
/// What Enter and Esc mean on the client's screens, for the engine's keyboard navigation: besides buttons marked
/// as main or close buttons, the screens' own naming habit counts. Esc presses the topmost reachable close or
/// back button ("关闭…" unless a "开启…" beside it makes it a switch, "返回…", "退出按钮"), so it closes the popup or panel on top and does nothing on a screen
/// without one, such as the login screen itself; Enter presses the topmost reachable "确定按钮" or "提交…" button.
/// </summary>
public static class 桌面按键
{
    /// <summary>Hangs the client's rules on the running host's keyboard navigation.</summary>
    public static void 安装()
    {
        if (EventSystem.Current is not { } events)
        {
            return;
        }

        events.Navigation.IsCancelButton = 是关闭按钮;
        events.Navigation.IsDefaultButton = 是主按钮;
    }

    public static bool 是关闭按钮(Button b)
    {
        var 名字 = b.GameObject.Name;
        if (名字.StartsWith("关闭", StringComparison.Ordinal))
        {
            // "关闭音乐按钮" beside "开启音乐按钮" is a switch's off side, not a way out.
            return b.GameObject.Parent?.Find("开启" + 名字[2..]) == null;
        }

        return 名字.StartsWith("返回", StringComparison.Ordinal) || 名字 == "退出按钮";
    }

    public static bool 是主按钮(Button b)
    {
        var 名字 = b.GameObject.Name;
        return 名字 == "确定按钮" || 名字.StartsWith("提交", StringComparison.Ordinal);
    }
}
