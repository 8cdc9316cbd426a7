namespace Client.Framework;

/// <summary>
/// The events a screen listens to while it is shown: declared once, made on show and dropped on hide by the screen
/// base, so a hidden screen is never redrawn by an event and no screen pairs its own add and remove.
/// </summary>
public sealed class 显示时订阅
{
    private readonly List<string> _事件 = [];
    private bool _已订阅;

    /// <summary>Adds an event (an operation of the same name on the screen answers it).</summary>
    public void 加(Component 屏, string 事件名)
    {
        if (_事件.Contains(事件名))
        {
            return;
        }

        _事件.Add(事件名);
        if (_已订阅)
        {
            NotificationCenter.DefaultCenter.AddObserver(屏, 事件名);
        }
    }

    internal void 显示(Component 屏)
    {
        _已订阅 = true;
        foreach (var 事件 in _事件)
        {
            NotificationCenter.DefaultCenter.AddObserver(屏, 事件);
        }
    }

    internal void 隐藏(Component 屏)
    {
        _已订阅 = false;
        foreach (var 事件 in _事件)
        {
            NotificationCenter.DefaultCenter.RemoveObserver(屏, 事件);
        }
    }
}
