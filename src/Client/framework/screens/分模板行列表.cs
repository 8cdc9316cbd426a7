namespace Client.Framework;

/// <summary>
/// The rows of one list whose rows come from several templates (a reward grid with a cell for items and others for
/// each currency): one kept <see cref="行列表"/> per template, filled in the data's order. A redraw reuses the rows
/// each template already has and puts the shown rows first, in the order of the data; the rest are hidden.
/// </summary>
public sealed class 分模板行列表
{
    private readonly Func<GameObject> _内容;
    private readonly Func<string, GameObject?> _模板;
    private readonly Dictionary<string, 行列表> _表 = [];
    private readonly List<string> _模板序 = [];
    private readonly List<GameObject> _显示 = [];

    /// <param name="内容">The object the rows go under.</param>
    /// <param name="模板">The template of a name (null: no such template; its items get no row).</param>
    public 分模板行列表(Func<GameObject> 内容, Func<string, GameObject?> 模板)
    {
        _内容 = 内容;
        _模板 = 模板;
    }

    /// <summary>The rows the last redraw showed, in the data's order.</summary>
    public IReadOnlyList<GameObject> 行 => _显示;

    /// <summary>Shows one row per item of <paramref name="数据"/> on the template <paramref name="模板名"/> names
    /// (an item whose template is null or missing is passed over), filling each with <paramref name="填行"/>.</summary>
    public void 显示<T>(IReadOnlyList<T> 数据, Func<T, string?> 模板名, Action<GameObject, T> 填行)
    {
        var 分组 = new Dictionary<string, List<T>>();
        var 顺序 = new List<(string 名, int 第)>();
        foreach (var x in 数据)
        {
            if (模板名(x) is not { } 名 || 取表(名) is null)
            {
                continue;
            }

            if (!分组.TryGetValue(名, out var 组))
            {
                分组[名] = 组 = [];
            }

            顺序.Add((名, 组.Count));
            组.Add(x);
        }

        foreach (var 名 in _模板序)
        {
            var 组 = 分组.GetValueOrDefault(名) ?? [];
            _表[名].显示(组, (行, x, _) => 填行(行, x));
        }

        // each row list orders only its own rows: the shown rows go first, in the data's order
        _显示.Clear();
        for (var i = 0; i < 顺序.Count; i++)
        {
            var 行 = _表[顺序[i].名][顺序[i].第];
            行.SetSiblingIndex(i);
            _显示.Add(行);
        }
    }

    private 行列表? 取表(string 名)
    {
        if (_表.TryGetValue(名, out var 表))
        {
            return 表;
        }

        if (_模板(名) is not { } 模板)
        {
            Log.Error("缺少行模板 " + 名);
            return null;
        }

        表 = new 行列表(_内容, _ => GameObject.Instantiate(模板));
        _表[名] = 表;
        _模板序.Add(名);
        return 表;
    }
}
