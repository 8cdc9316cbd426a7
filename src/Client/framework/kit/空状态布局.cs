namespace Client.Framework.Kit;

/// <summary>
/// What a list or a page shows when it has nothing: a large ink glyph on a faint round seal and one line that says
/// what to do next ("空状态", its picture "空状态图" and line "空状态字"). Hidden until a controller shows it with
/// <see cref="显示"/>; a screen keeps one per list, placed over the list's area.
/// </summary>
public static class 空状态布局
{
    public const string 名字 = "空状态";

    /// <summary>The name of a list's end (the empty state set under a short list's last row).</summary>
    public const string 列表尾名 = "列表尾";

    private const float 尾高 = 240;
    private const float 尾间隙 = 16;

    /// <summary>
    /// Builds the empty state under <paramref name="parent"/>, centred at <paramref name="位置"/> from the parent's
    /// centre, <paramref name="宽"/> wide; the line wraps to two rows at most.
    /// </summary>
    public static GameObject 构建(GameObject parent, string 图标名, string 文本, Vector2 位置 = default, float 宽 = 520, string 物体名 = 名字)
    {
        var o = 界面搭建.物体(物体名, parent, UI基类.Tag不检查).位置(new Vector2(0.5f, 0.5f), 位置, new Vector2(宽, 240));

        var 印 = 界面搭建.物体("印", o).位置(new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(136, 136));
        印.加图(界面样式.行边色 with { A = 0.22f }, 可点: false).CornerRadius = 68;
        var 图 = 界面搭建.图标("空状态图", 印, 图标名, 界面样式.大图标, 界面样式.漆色 with { A = 0.55f });
        图.GameObject.Tag = 界面搭建.无标签;
        图.GameObject.位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(界面样式.大图标, 界面样式.大图标));

        var 字 = 界面搭建.文本("空状态字", o, 文本, 26, UI基类.Tag不检查);
        字.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(宽, 84), new Vector2(0.5f, 0));
        字.Color = 界面样式.提示字色;
        o.SetActive(false);
        return o;
    }

    /// <summary>Shows or hides the empty state; a new line replaces the built one when given.</summary>
    public static void 显示(GameObject? 空状态, bool 显示, string? 文本 = null)
    {
        if (空状态 == null)
        {
            return;
        }

        if (文本 != null && 空状态.FindDeep("空状态字")?.GetComponent<Text>() is { } t)
        {
            t.Value = 文本;
        }

        if (空状态.ActiveSelf != 显示)
        {
            空状态.SetActive(显示);
        }
    }

    /// <summary>
    /// Sets the list's end <paramref name="尾"/> <paramref name="行高总"/> below the top of the list's view
    /// <paramref name="视图"/> (where its rows end; at the top when it has none) and shows it while
    /// <paramref name="可显"/> and the view, less <paramref name="底留"/> at its foot, has room for the whole picture
    /// and line there.
    /// </summary>
    public static void 摆在行下(GameObject 尾, GameObject 视图, float 行高总, bool 可显, float 底留 = 0)
    {
        var 上 = 行高总 + 尾间隙;
        var 宽 = Math.Min(520, Math.Max(视图.Transform.Width - 24, 200));
        var 显 = 可显 && 上 + 尾高 <= 视图.Transform.Height - 底留;
        if (显)
        {
            尾.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -上), new Vector2(宽, 尾高), new Vector2(0.5f, 1));
        }

        显示(尾, 显);
    }

    /// <summary>
    /// The end of a page's fixed column of entries: the picture and its line of what to do next, always shown,
    /// <paramref name="上"/> below the top of <paramref name="parent"/> (where the last entry ends).
    /// </summary>
    public static GameObject 固定尾(GameObject parent, string 图标名, string 文本, float 上)
    {
        var 尾 = 构建(parent, 图标名, 文本, 物体名: 列表尾名);
        尾.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -上), new Vector2(520, 尾高), new Vector2(0.5f, 1));
        显示(尾, true);
        return 尾;
    }
}
