namespace Client.Local.Kit;

/// <summary>
/// The end of a short local list: the kit's empty-state picture and its one line of what to do next, set under
/// the last row while the rows leave room for it in the view (at the view's top when the list is empty), hidden
/// once the rows fill the view. It sits on the list's view and reads the list's rows each frame.
/// </summary>
public sealed class 列表尾图 : Component
{
    /// <summary>The picture and its line (the kit's empty state under the view).</summary>
    public GameObject? 尾;

    /// <summary>The height of a line of rows.</summary>
    public float 行高;

    /// <summary>Whether an empty list shows it too (false where the screen has its own empty state).</summary>
    public bool 空时 = true;

    /// <summary>Builds the list's end under <paramref name="view"/> with <paramref name="图标名"/> and <paramref name="文本"/>.</summary>
    public static 列表尾图 加上(GameObject view, float 行高, string 图标名, string 文本, bool 空时 = true)
    {
        var 尾 = 空状态布局.构建(view, 图标名, 文本, 物体名: 空状态布局.列表尾名);
        return (列表尾图)view.AddComponent(new 列表尾图 { 尾 = 尾, 行高 = 行高, 空时 = 空时 });
    }

    protected override void LateUpdate()
    {
        if (尾 == null || GetComponent<Scroll框架基类>() is not { } 列表)
        {
            return;
        }

        var 每行 = Math.Max(列表.oneLineNum, 1);
        var 行数 = ((列表.dataList?.Count ?? 0) + 每行 - 1) / 每行;
        空状态布局.摆在行下(尾, GameObject, 行数 * 行高, 行数 > 0 || 空时);
    }
}
