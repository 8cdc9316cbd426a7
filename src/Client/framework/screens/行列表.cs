namespace Client.Framework;

/// <summary>
/// The rows of one list on a screen. A row is made the first time its position is needed and kept: every redraw
/// fills the rows the data needs and hides the rest, so a refill costs no new objects and a row's buttons, wired
/// once for its position, stay wired. Rows are destroyed only with the list's owner.
/// </summary>
public sealed class 行列表
{
    private readonly Func<GameObject> _内容;
    private readonly Func<int, GameObject> _造行;
    private readonly List<GameObject> _行 = [];

    /// <param name="内容">The object the rows go under (asked when the first row is made).</param>
    /// <param name="造行">Makes the row for a position, with the buttons that position's row carries.</param>
    public 行列表(Func<GameObject> 内容, Func<int, GameObject> 造行)
    {
        _内容 = 内容;
        _造行 = 造行;
    }

    /// <summary>How many rows the last redraw showed.</summary>
    public int 显示行数 { get; private set; }

    /// <summary>The row at a shown position.</summary>
    public GameObject this[int 序号] => 序号 >= 0 && 序号 < 显示行数 ? _行[序号] : throw new ArgumentOutOfRangeException(nameof(序号));

    /// <summary>Shows <paramref name="数量"/> rows, filling each by its position; rows past them are hidden.</summary>
    public void 显示(int 数量, Action<GameObject, int> 填行)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(数量);
        for (var i = 0; i < 数量; i++)
        {
            if (i == _行.Count)
            {
                var 新行 = _造行(i);
                新行.SetParent(_内容());
                _行.Add(新行);
            }

            _行[i].SetActive(true);
            填行(_行[i], i);
        }

        for (var i = 数量; i < _行.Count; i++)
        {
            _行[i].SetActive(false);
        }

        显示行数 = 数量;
    }

    /// <summary>Shows one row per item of <paramref name="数据"/>.</summary>
    public void 显示<T>(IReadOnlyList<T> 数据, Action<GameObject, T, int> 填行) => 显示(数据.Count, (行, i) => 填行(行, 数据[i], i));
}
