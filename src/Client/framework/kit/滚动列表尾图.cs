namespace Client.Framework.Kit;

/// <summary>
/// The end of a short stacked list (a scrolling list whose content stacks the rows, or a paged list's column): the
/// kit's empty-state picture and its one line of what to do next, set under the last shown row while the rows leave
/// room for it in the list's view, hidden once they fill it. An empty list does not show it: its screen says so in
/// its own words. It sits on the view and measures the content's shown rows each frame.
/// </summary>
public sealed class 滚动列表尾图 : Component
{
    /// <summary>The picture and its line (the kit's empty state in the view).</summary>
    public GameObject? 尾;

    /// <summary>The content the rows stack in, from the view's top.</summary>
    public RectTransform? 内容;

    /// <summary>The room kept free at the view's foot (a paged list's page controls).</summary>
    public float 底留;

    /// <summary>
    /// Ends the scrolling list <paramref name="列表"/> (the object holding its <see cref="ScrollRect"/>) with
    /// <paramref name="图标名"/> and <paramref name="文本"/>; a list without a viewport and content is left as it is.
    /// </summary>
    public static 滚动列表尾图? 加上(GameObject 列表, string 图标名, string 文本) =>
        列表.GetComponent<ScrollRect>() is { Viewport: { } 视口, Content: { } 内容 } ? 装上(视口.GameObject, 内容, 0, 图标名, 文本) : null;

    /// <summary>Ends the paged list <paramref name="列表"/> the same way, above its page controls.</summary>
    public static 滚动列表尾图? 加上(翻页型列表基类 列表, string 图标名, string 文本) =>
        列表.content is { } 内容 ? 装上(列表.GameObject, 内容.Transform, 翻页列表布局.控制区高, 图标名, 文本) : null;

    /// <summary>
    /// Ends the column <paramref name="栏"/> (rows stacked from the top of <paramref name="视图"/>, not scrolled) the
    /// same way; the picture is placed in <paramref name="视图"/>, not among the rows.
    /// </summary>
    public static 滚动列表尾图 加上(GameObject 视图, GameObject 栏, string 图标名, string 文本) => 装上(视图, 栏.Transform, 0, 图标名, 文本);

    private static 滚动列表尾图 装上(GameObject 视图, RectTransform 内容, float 底留, string 图标名, string 文本)
    {
        var 尾 = 空状态布局.构建(视图, 图标名, 文本, 物体名: 空状态布局.列表尾名);
        return (滚动列表尾图)视图.AddComponent(new 滚动列表尾图 { 尾 = 尾, 内容 = 内容, 底留 = 底留 });
    }

    protected override void LateUpdate()
    {
        if (尾 == null || 内容 == null)
        {
            return;
        }

        var 行数 = 0;
        var 高 = 0f;
        foreach (var 行 in 内容.GameObject.Children)
        {
            if (行.ActiveSelf)
            {
                行数++;
                高 += 行.Transform.Height;
            }
        }

        if (行数 > 1 && 内容.GameObject.GetComponent<VerticalLayoutGroup>() is { } 组)
        {
            高 += 组.Spacing * (行数 - 1);
        }

        空状态布局.摆在行下(尾, GameObject, 高, 行数 > 0, 底留);
    }
}
