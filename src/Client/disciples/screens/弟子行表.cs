namespace Client.Disciples;

/// <summary>
/// The rows a disciple screen lists in one list frame: copies of the frame's hidden "行模板" under "视口/内容",
/// kept and reused, and the frame's "空列表" shown when there is no row. Each row's buttons post their own name
/// with the row's index in decimal, which the screen listens for while shown.
/// </summary>
public sealed class 弟子行表
{
    private readonly UI基类 _屏;
    private readonly string _框;
    private readonly string[] _按钮;
    private readonly Action? _点击时;
    private readonly 行列表 _行;
    private GameObject? _内容;
    private GameObject? _模板;
    private GameObject? _空;

    /// <param name="屏">The screen the rows belong to (it posts their clicks).</param>
    /// <param name="框">The list frame's path under the screen.</param>
    /// <param name="点击时">Work every button press of a row does first (a sound).</param>
    /// <param name="按钮">The buttons of a row.</param>
    public 弟子行表(UI基类 屏, string 框, Action? 点击时, params string[] 按钮)
    {
        _屏 = 屏;
        _框 = 框;
        _按钮 = 按钮;
        _点击时 = 点击时;
        _行 = new 行列表(() => _内容 ??= 屏.GameObject.Get(框 + "/视口/内容"), 造行);
    }

    private GameObject 造行(int 序号)
    {
        var 行 = GameObject.Instantiate(_模板 ??= _屏.GameObject.Get(_框 + "/行模板"));
        行.Name = "行" + (序号 + 1).ToString(CultureInfo.InvariantCulture);
        var 文 = 序号.ToString(CultureInfo.InvariantCulture);
        foreach (var 名 in _按钮)
        {
            行.Get(名).GetComponent<Button>()!.OnClick.AddListener(() =>
            {
                _点击时?.Invoke();
                NotificationCenter.DefaultCenter.PostNotification(_屏, 名, 文);
            });
        }

        return 行;
    }

    /// <summary>Shows one row for each of <paramref name="列表"/>: its portrait and name, then what
    /// <paramref name="填"/> adds; the empty mark shows when the list is empty.</summary>
    public void 显示<T>(IReadOnlyList<T> 列表, Func<T, (int 唯一ID, string 名字)> 弟子, Action<GameObject, T> 填)
    {
        _行.显示(列表, (行, x, _) =>
        {
            var (id, 名字) = 弟子(x);
            弟子界面部件.填头像(行.Get("头像框"), id);
            行.Get("弟子名字").GetComponent<Text>()!.设文本(名字);
            填(行, x);
        });
        (_空 ??= _屏.GameObject.Get(_框 + "/空列表")).SetActive(列表.Count == 0);
    }

    /// <summary>The rows of disciples, each with its level line <paramref name="等级行"/>.</summary>
    public void 显示(IReadOnlyList<弟子newData> 列表, Func<弟子newData, string> 等级行) =>
        显示(列表, d => (d.唯一ID, d.弟子名字), (行, d) => 行.Get("弟子等级").GetComponent<Text>()!.Value = 等级行(d));
}
