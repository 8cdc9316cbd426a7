using Client.Framework;
using Engine;
using Engine.UI;

namespace Client.Tests.Framework;

/// <summary>
/// Walks a game's screens as a player does, breadth first: from the first screen every control of every screen
/// found so far is clicked in turn, and each screen a click opens is walked in its turn. A screen is reached again
/// along its path (home alone, then the path's clicks) before each of its controls, so what one control did does not
/// decide what the next one does. The game says where its screens are (<see cref="按钮根"/>), which show (<see
/// cref="显示的界面"/>) and how to go back to its first screen alone (<see cref="回首页"/>).
/// </summary>
internal sealed class 点击巡游(EngineHost host, string 首页名, Func<string, List<GameObject>> 按钮根, Func<HashSet<string>> 显示的界面, Action 回首页)
{
    /// <summary>
    /// A list row's control that opened nothing but changed what its screen says picked that row (a disciple, a
    /// piece): the screen is walked again with that row picked, so the pages that act on a pick are reached too.
    /// </summary>
    public bool 选行重走 { get; init; }

    /// <summary>Every screen a path of clicks showed.</summary>
    public HashSet<string> 已达 { get; } = [];

    /// <summary>Every screen reached, with the clicks that first reached it.</summary>
    public Dictionary<string, List<string>> 路径们 { get; } = [];

    /// <summary>Whether a control says what it is, asked of each shown control once, as it is met.</summary>
    public Func<GameObject, bool>? 有标签 { get; init; }

    /// <summary>Called after every click, to note what shows beyond the screens themselves (the panels inside them).</summary>
    public Action? 点后 { get; init; }

    /// <summary>The controls <see cref="有标签"/> found saying nothing: their screen and path.</summary>
    public List<string> 无标签按钮 { get; } = [];

    public void 走()
    {
        已达.Add(首页名);
        路径们[首页名] = [];
        var 已试 = new HashSet<string>();
        var 已走 = new HashSet<string> { 首页名 };
        var 已见 = new HashSet<string>();
        var 队列 = new Queue<(string 界面, List<步> 路径)>();
        队列.Enqueue((首页名, []));
        while (队列.Count > 0)
        {
            var (界面, 路径) = 队列.Dequeue();
            if (!走到(路径, 界面))
            {
                continue;
            }

            // What a control does can depend on the row chosen before it (an action panel acts on its row).
            var 所选 = 行境(路径);
            // The rows on show are part of the state: a tab pressed on another grade's rows does something else.
            var 行签名 = string.Join(";", 按钮们(界面).Where(是行操作).Select(键));
            string 全键(GameObject b) => 键(b) + 所选 + (是行操作(b) ? "" : "#" + 行签名);
            foreach (var b in 按钮们(界面))
            {
                if (已见.Add(b.PathName) && 有标签 is { } 检查 && !检查(b))
                {
                    无标签按钮.Add(界面 + ": " + b.PathName);
                }
            }

            // Keys and places are taken now: a refilled screen destroys the rows they were read from.
            var 这次 = 按钮们(界面).Select(b => (按钮: b, 键: 全键(b), 位置: b.PathName)).Where(x => !已试.Contains(x.键)).DistinctBy(x => x.键).ToList();
            var 这次键 = 这次.Select(x => x.键).ToHashSet();
            foreach (var (原, 这个键, 位置) in 这次)
            {
                // A control counts as tried once clicked: one the walk breaks off before is tried on a later visit.
                已试.Add(这个键);
                var 之前 = 显示的界面();
                var 之前字 = 选行重走 ? 文字(界面) : "";
                var 按钮 = 原;
                if (!点(按钮))
                {
                    // A fresh walk may refill the screen with new rows: the control is found again by what it is.
                    if (!走到(路径, 界面) || 找回(界面, 这个键, 位置, 全键) is not { } 又 || !点(按钮 = 又))
                    {
                        // Hidden or covered even on a fresh walk: a control of a state this walk does not set up.
                        continue;
                    }
                }

                var 之后 = 显示的界面();
                点后?.Invoke();
                foreach (var 新 in 之后.Except(之前))
                {
                    // A screen opened on another row (another disciple) is walked again: its controls may act otherwise.
                    List<步> 新路径 = [.. 路径, 步.Of(按钮)];
                    if (已达.Add(新))
                    {
                        路径们[新] = [.. 新路径.Select(x => x.位置)];
                    }

                    if (已走.Add(新 + 行境(新路径)))
                    {
                        队列.Enqueue((新, 新路径));
                    }
                }

                // A click that opened a panel of the same screen shows controls not tried yet: they get a walk of their own.
                var 变了 = !之后.SetEquals(之前);
                if (!变了 && 之后.Contains(界面) && 按钮们(界面).Any(b => !已试.Contains(全键(b)) && !这次键.Contains(全键(b))))
                {
                    队列.Enqueue((界面, [.. 路径, 步.Of(按钮)]));
                    变了 = true;
                }

                if (!变了 && 选行重走 && !是行操作(按钮) && (所在行(按钮) ?? 列表项(按钮)) != null && 之后.Contains(界面) && 文字(界面) != 之前字
                    && 已走.Add(界面 + "@" + 键(按钮)))
                {
                    队列.Enqueue((界面, [.. 路径, 步.Of(按钮, 选行: true)]));
                    变了 = true;
                }

                // Whatever the click opened, closed or changed, the next control is tried on the screen as the walk leaves it.
                if (变了 && !走到(路径, 界面))
                {
                    if (这次.Any(x => !已试.Contains(x.键)))
                    {
                        队列.Enqueue((界面, 路径));
                    }

                    break;
                }
            }
        }
    }

    /// <summary>
    /// A control as the player meets it: where it is, and for a list row's operation what the row says, so a row
    /// showing another entry (another grade's tab) is a control of its own.
    /// </summary>
    private static bool 是行操作(GameObject 按钮) => 按钮.Name.StartsWith("操作", StringComparison.Ordinal);

    private static string 键(GameObject 按钮) => (是行操作(按钮) ? 按钮.Parent : 所在行(按钮)) is { } 行
        ? 按钮.PathName + "|" + string.Join("/", 行.SelfAndDescendants().Where(o => o.ActiveInHierarchy)
            .Select(o => o.GetComponent<Text>()?.Value).Where(t => !string.IsNullOrEmpty(t)))
        : 按钮.PathName;

    /// <summary>The control of a refilled screen that stands where a tried one stood: the one with its key,
    /// else (the walk's own clicks may have changed what the rows say) the one at its place.</summary>
    private GameObject? 找回(string 界面, string 键值, string 位置, Func<GameObject, string> 全键)
    {
        var 现有 = 按钮们(界面);
        return 现有.FirstOrDefault(b => 全键(b) == 键值) ?? 现有.FirstOrDefault(b => b.PathName == 位置);
    }

    /// <summary>The row of a list a control sits in: its nearest ancestor that has a sibling of the same name (rows of
    /// one list share a name, so a path alone would make every row's button one control).</summary>
    private static GameObject? 所在行(GameObject 按钮)
    {
        for (var o = 按钮; o.Parent is { } 父; o = 父)
        {
            if (父.Children.Count(c => c.Name == o.Name) > 1)
            {
                return o;
            }
        }

        return null;
    }

    /// <summary>The row of a recycling list a control sits in: rows named "item" and their place, under a "content".</summary>
    private static GameObject? 列表项(GameObject 按钮)
    {
        for (var o = 按钮; o.Parent is { } 父; o = 父)
        {
            if (父.Name == "content" && o.Name.StartsWith("item", StringComparison.Ordinal) && o.Name.Length > 4 && o.Name[4..].All(char.IsAsciiDigit))
            {
                return o;
            }
        }

        return null;
    }

    /// <summary>The row a path chose last (its operation's key), or nothing.</summary>
    private static string 行境(List<步> 路径) =>
        路径.LastOrDefault(x => x.行操作) is { } 行操作 ? "@" + 行操作.控件键 : "";

    /// <summary>A click of a path, kept as what the control is and where it was: rows a later fill rebuilds are new
    /// objects, found again by these.</summary>
    private sealed record 步(string 控件键, string 位置, bool 行操作)
    {
        public static 步 Of(GameObject 按钮, bool 选行 = false) => new(点击巡游.键(按钮), 按钮.PathName, 选行 || 是行操作(按钮));
    }

    /// <summary>Everything a screen says and shows now, in tree order: its texts and which picture each image wears
    /// (a picked row may only change its ground).</summary>
    private string 文字(string 界面) => string.Join("|", 按钮根(界面).SelectMany(r => r.SelfAndDescendants())
        .Where(o => o.ActiveInHierarchy)
        .Select(o => o.GetComponent<Text>()?.Value ?? (o.GetComponent<Image>()?.Sprite is { } 图 ? "#" + System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(图) : null))
        .Where(t => !string.IsNullOrEmpty(t)));

    private GameObject? 找(步 一步) => host.Scene.Roots.SelectMany(r => r.SelfAndDescendants())
        .FirstOrDefault(b => b.ActiveInHierarchy && b.GetComponent<Button>() != null && b.PathName == 一步.位置 && 键(b) == 一步.控件键);

    private static bool 可点(GameObject 按钮) => 按钮.IsAlive && 按钮.ActiveInHierarchy;

    /// <summary>Clicks when the control can be reached; false when it is hidden or covered.</summary>
    private bool 点(GameObject 按钮)
    {
        if (!可点(按钮))
        {
            return false;
        }

        try
        {
            host.Click(按钮);
            host.Step(2);
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>Back to the first screen alone, then the clicks of the path; true when the screen then shows.</summary>
    private bool 走到(List<步> 路径, string 界面)
    {
        回首页();
        host.Step(2);
        foreach (var 一步 in 路径)
        {
            if (找(一步) is not { } 按钮 || !点(按钮))
            {
                return false;
            }
        }

        return 显示的界面().Contains(界面);
    }

    /// <summary>The buttons of a screen shown now, in tree order.</summary>
    private List<GameObject> 按钮们(string 界面) =>
        [.. 按钮根(界面).SelectMany(r => r.SelfAndDescendants()).Where(o => o.ActiveInHierarchy && o.GetComponent<Button>() != null)];
}
