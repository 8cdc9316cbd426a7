namespace Client.Framework.Kit;

/// <summary>
/// The end of a short scrolling list (a <see cref="ScrollRect"/> whose content stacks the rows): the kit's
/// empty-state picture and its one line of what to do next, set under the last row while the rows leave room for
/// it in the viewport, hidden once they fill it. An empty list does not show it: its screen says so in its own
/// words. It sits on the viewport and reads the content's rows each frame.
/// </summary>
public sealed class 滚动列表尾图 : Component
{
    /// <summary>The picture and its line (the kit's empty state in the viewport).</summary>
    public GameObject? 尾;

    /// <summary>The content the rows stack in.</summary>
    public RectTransform? 内容;

    /// <summary>
    /// Ends the scrolling list <paramref name="列表"/> (the object holding its <see cref="ScrollRect"/>) with
    /// <paramref name="图标名"/> and <paramref name="文本"/>; a list without a viewport and content is left as it is.
    /// </summary>
    public static 滚动列表尾图? 加上(GameObject 列表, string 图标名, string 文本)
    {
        if (列表.GetComponent<ScrollRect>() is not { Viewport: { } 视口, Content: { } 内容 })
        {
            return null;
        }

        var 尾 = 空状态布局.构建(视口.GameObject, 图标名, 文本, 物体名: 空状态布局.列表尾名);
        return (滚动列表尾图)视口.GameObject.AddComponent(new 滚动列表尾图 { 尾 = 尾, 内容 = 内容 });
    }

    protected override void LateUpdate()
    {
        if (尾 == null || 内容 == null)
        {
            return;
        }

        var 有行 = false;
        foreach (var 行 in 内容.GameObject.Children)
        {
            if (行.ActiveSelf)
            {
                有行 = true;
                break;
            }
        }

        空状态布局.摆在行下(尾, GameObject, 内容.Height, 有行);
    }
}
