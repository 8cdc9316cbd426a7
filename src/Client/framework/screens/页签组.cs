namespace Client.Framework;

/// <summary>
/// A screen's tabs bound to one index: a click on a tab's button chooses it, the chosen tab is marked the one way
/// every tab bar is marked (<see cref="页签栏布局.选中"/>), and the screen is told once per change.
/// </summary>
public sealed class 页签组
{
    private readonly Func<GameObject?> _栏;
    private readonly IReadOnlyList<string> _按钮名;
    private readonly Action<int> _切换到;

    /// <param name="栏">The tab bar (its children are the tabs, in order).</param>
    /// <param name="按钮名">The tabs' button names, in order.</param>
    /// <param name="切换到">What the screen does when another tab is chosen.</param>
    public 页签组(Func<GameObject?> 栏, IReadOnlyList<string> 按钮名, Action<int> 切换到)
    {
        _栏 = 栏;
        _按钮名 = 按钮名;
        _切换到 = 切换到;
    }

    /// <summary>The chosen tab.</summary>
    public int 当前 { get; private set; }

    /// <summary>Chooses the tab whose button is <paramref name="按钮名"/>; false when it is no tab of this group.</summary>
    public bool 点击(string 按钮名)
    {
        var 序号 = IndexOf(按钮名);
        if (序号 < 0)
        {
            return false;
        }

        if (序号 != 当前)
        {
            选(序号);
        }

        return true;
    }

    /// <summary>Chooses tab <paramref name="序号"/>, marks it and tells the screen.</summary>
    public void 选(int 序号)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(序号);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(序号, _按钮名.Count);
        当前 = 序号;
        标记();
        _切换到(序号);
    }

    /// <summary>Marks the chosen tab again without telling the screen (after the bar was rebuilt or shown).</summary>
    public void 标记()
    {
        if (_栏() is { } 栏)
        {
            页签栏布局.选中(栏, 当前);
        }
    }

    private int IndexOf(string 按钮名)
    {
        for (var i = 0; i < _按钮名.Count; i++)
        {
            if (_按钮名[i] == 按钮名)
            {
                return i;
            }
        }

        return -1;
    }
}
