namespace Client.Framework;

/// <summary>
/// A screen's own buttons as a table of cases (<c>["领取按钮"] = 领取</c>), in place of a switch in its click
/// handler. The screen builds it once, on first use.
/// </summary>
public sealed class 按钮表
{
    private readonly Dictionary<string, Action> _动作 = new(StringComparer.Ordinal);

    public Action this[string 名字]
    {
        set => _动作[名字] = value;
    }

    /// <summary>Buttons that share one action, which is told the clicked name.</summary>
    public Action<string> this[params string[] 名字]
    {
        set
        {
            foreach (var 名 in 名字)
            {
                _动作[名] = () => value(名);
            }
        }
    }

    /// <summary>What a name the table lacks does (a part of the screen with its own buttons); none when unset.</summary>
    public Action<string>? 其余 { get; init; }

    /// <summary>The button names the table answers.</summary>
    public IEnumerable<string> 名字 => _动作.Keys;

    /// <summary>Runs what the button <paramref name="名字"/> does, or the rest; false when the table has no such
    /// button.</summary>
    public bool 执行(string 名字)
    {
        if (_动作.TryGetValue(名字, out var 动作))
        {
            动作();
            return true;
        }

        其余?.Invoke(名字);
        return false;
    }
}
