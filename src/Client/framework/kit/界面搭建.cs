namespace Client.Framework.Kit;

/// <summary>
/// Small helpers for layout builders: named, tagged objects with a rectangle and a look. Builders hold structure
/// only (names, tags, rects, styles); behaviour lives in the screen's controller.
/// </summary>
public static class 界面搭建
{
    public const string 无标签 = "Untagged";

    /// <summary>A new object under <paramref name="parent"/> (none: a detached root) with a tag.</summary>
    public static GameObject 物体(string 名字, GameObject? parent = null, string? tag = null)
    {
        var o = new GameObject(名字) { Tag = tag ?? 无标签 };
        o.SetParent(parent);
        return o;
    }

    /// <summary>A full-screen root: stretched over its parent.</summary>
    public static GameObject 全屏(string 名字)
    {
        var o = 物体(名字);
        o.Transform.StretchToParent();
        return o;
    }

    /// <summary>Places the object at an anchor of its parent (0..1 each way) with a size.</summary>
    public static GameObject 位置(this GameObject o, Vector2 anchor, Vector2 position, Vector2 size)
    {
        o.Transform.Place(anchor, position, size, new Vector2(0.5f, 0.5f));
        return o;
    }

    /// <summary>
    /// A vertical list that scrolls inside <paramref name="框"/>: a clipping "视口" (inset on every side) holding the
    /// content <paramref name="内容名"/>, stretched to the viewport's width from its top and as tall as its rows,
    /// which stack <paramref name="间距"/> apart. Returns the content, the rows' parent.
    /// </summary>
    public static GameObject 竖向滚动(GameObject 框, string 内容名, float 视口内边距 = 0, float 间距 = 6)
    {
        var 视 = 物体("视口", 框);
        视.铺满(视口内边距);
        视.AddComponent<RectMask>();
        var 内 = 物体(内容名, 视, UI基类.Tag不检查);
        内.Transform.AnchorMin = new Vector2(0, 1);
        内.Transform.AnchorMax = new Vector2(1, 1);
        内.Transform.Pivot = new Vector2(0.5f, 1);
        内.Transform.SizeDelta = Vector2.Zero;
        内.AddComponent(new VerticalLayoutGroup { Spacing = 间距, ChildControlWidth = false, ChildControlHeight = false, ChildAlignment = TextAnchor.UpperCenter });
        内.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        加竖向滚动(框, 视, 内);
        return 内;
    }

    /// <summary>Makes <paramref name="框"/> scroll <paramref name="内容"/> up and down inside <paramref name="视口"/> by drag and wheel.</summary>
    public static ScrollRect 加竖向滚动(GameObject 框, GameObject 视口, GameObject 内容)
    {
        var scroll = 框.AddComponent<ScrollRect>();
        scroll.Viewport = 视口.Transform;
        scroll.Content = 内容.Transform;
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        scroll.ScrollSensitivity = 60;
        return scroll;
    }

    /// <summary>Stretches the object over its parent with an inset on every side.</summary>
    public static GameObject 铺满(this GameObject o, float inset = 0)
    {
        o.Transform.StretchToParent();
        o.Transform.OffsetMin = new Vector2(inset, inset);
        o.Transform.OffsetMax = new Vector2(-inset, -inset);
        return o;
    }

    /// <summary>
    /// A plain image on <paramref name="o"/>. A popup's veil (translucent black over its parent, catching the pointer) also hides
    /// the title bars and close buttons drawn below it while it shows (<see cref="弹层遮罩C"/>).
    /// </summary>
    public static Image 加图(this GameObject o, Color color, Sprite? sprite = null, bool 可点 = true)
    {
        var img = o.AddComponent<Image>();
        img.Color = color;
        img.Sprite = sprite;
        img.RaycastTarget = 可点;
        if (可点 && sprite == null && 是遮罩(o, color) && o.GetComponent<弹层遮罩C>() == null)
        {
            o.AddComponent<弹层遮罩C>();
        }

        return img;
    }

    // A veil: a translucent black over the whole of its parent.
    private static bool 是遮罩(GameObject o, Color c) =>
        c.R < 0.1f && c.G < 0.1f && c.B < 0.1f && c.A is >= 0.3f and < 0.95f
        && o.Transform.AnchorMin == Vector2.Zero && o.Transform.AnchorMax == Vector2.One;

    public static Text 加文本(this GameObject o, string text, float fontSize = 26, TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null)
    {
        var t = o.AddComponent<Text>();
        t.Value = text;
        t.FontSize = fontSize;
        t.Alignment = alignment;
        t.Color = color ?? 界面样式.正文色;
        t.RaycastTarget = false;
        return t;
    }

    /// <summary>A label object: named, tagged "UI文本" unless told otherwise.</summary>
    public static Text 文本(string 名字, GameObject parent, string text, float fontSize = 26, string tag = "UI文本", TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var o = 物体(名字, parent, tag);
        o.铺满();
        return o.加文本(text, fontSize, alignment);
    }

    /// <summary>
    /// A button with a background image and its label as child 0 ("文字"). Without a colour it is a kit button of
    /// the secondary style (bronze); a colour gives a plain rounded button of that colour.
    /// </summary>
    public static Button 按钮(string 名字, GameObject parent, string label, string tag = "UI按钮", Color? color = null)
    {
        if (color == null)
        {
            return 按钮(名字, parent, label, 按钮样式.次, tag);
        }

        var o = 物体(名字, parent, tag);
        var bg = o.加图(color.Value);
        bg.CornerRadius = 10;
        var b = o.AddComponent<Button>();
        b.TargetGraphic = bg;
        var 字 = 物体("文字", o);
        字.铺满();
        字.加文本(label, 26, TextAnchor.MiddleCenter, 界面样式.按钮字色);
        return b;
    }

    /// <summary>A kit button of a style: the style's nine-slice picture and its label as child 0 ("文字").</summary>
    public static Button 按钮(string 名字, GameObject parent, string label, 按钮样式 样式, string tag = "UI按钮")
    {
        var o = 物体(名字, parent, tag);
        var bg = o.加切片图(界面图集.按钮(样式));
        var b = o.AddComponent<Button>();
        b.TargetGraphic = bg;
        var 字 = 物体("文字", o);
        字.铺满();
        字.Transform.OffsetMin = new Vector2(8, 4);
        字.Transform.OffsetMax = new Vector2(-8, 0);
        var t = 字.加文本(label, 26, TextAnchor.MiddleCenter, 按钮字色(样式));
        if (样式 is 按钮样式.主)
        {
            t.Outline = 界面样式.描边色 with { A = 0.45f };
        }

        设锁标(b, 样式 == 按钮样式.禁用);
        return b;
    }

    /// <summary>
    /// Draws a kit button as not open: the flat stone style with its small padlock (<see cref="设锁标"/>). The button
    /// still takes the press, so its handler can say why. Drawing it twice changes nothing more.
    /// </summary>
    public static void 设未开放(this Button b) => b.换样式(按钮样式.禁用);

    /// <summary>
    /// The small padlock "锁标" at a disabled kit button's left edge (not on the module buttons, which carry their
    /// own lock); hidden in the other styles.
    /// </summary>
    private static void 设锁标(Button b, bool 显示)
    {
        var 标 = b.GameObject.Find("锁标");
        if (标 == null)
        {
            if (!显示 || b.GameObject.Find("锁") != null)
            {
                return;
            }

            标 = 图标("锁标", b.GameObject, 图标表.操作["锁"], 20, 界面样式.禁用字色).GameObject;
            标.Tag = 无标签;
            // In the upper left corner, clear of the centred label.
            标.Transform.Place(new Vector2(0, 1), new Vector2(7, -5), new Vector2(20, 20), new Vector2(0, 1));
        }

        标.SetActive(显示);
    }

    /// <summary>Gives a kit button another style (a button that becomes unavailable turns grey and flat).</summary>
    public static void 换样式(this Button b, 按钮样式 样式)
    {
        if (b.TargetGraphic is Image img)
        {
            img.Sprite = 界面图集.按钮(样式);
        }

        if (b.GameObject.ChildCount > 0 && b.GameObject.GetChild(0).GetComponent<Text>() is { } t)
        {
            t.Color = 按钮字色(样式);

            // The dark edge is the light letters' on cinnabar; dark letters on stone stay plain.
            if (t.Face == TextFace.Body)
            {
                t.Outline = 样式 is 按钮样式.主 ? 界面样式.描边色 with { A = 0.45f } : Color.Clear;
            }
        }

        设锁标(b, 样式 == 按钮样式.禁用);
    }

    public static Color 按钮字色(按钮样式 样式) => 样式 switch
    {
        按钮样式.禁用 => 界面样式.禁用字色,
        // Light letters on bronze read at under 3:1; ink reads at 5:1.
        按钮样式.浅 or 按钮样式.次 => 界面样式.正文色,
        _ => 界面样式.浅字色,
    };

    /// <summary>A nine-slice picture over the whole object, untinted.</summary>
    public static Image 加切片图(this GameObject o, Sprite sprite, bool 可点 = true)
    {
        var img = o.加图(Color.White, sprite, 可点);
        img.Type = sprite.Border.IsZero ? ImageType.Simple : ImageType.Sliced;
        return img;
    }

    /// <summary>Sets a label in the brush face, with a dark edge when it sits on a picture.</summary>
    public static Text 标题字(this Text t, bool 描边 = true)
    {
        t.Face = TextFace.Title;
        if (描边)
        {
            t.Outline = 界面样式.描边色;
        }

        return t;
    }

    /// <summary>
    /// An icon of the game-icons set (see <see cref="图标表"/>) as a square image of edge <paramref name="边"/>:
    /// light on dark grounds and quality frames, ink on parchment (the tint).
    /// </summary>
    public static Image 图标(string 名字, GameObject parent, string 图标名, float 边, Color? 色 = null)
    {
        var o = 物体(名字, parent, "UI图");
        o.Transform.Size = new Vector2(边, 边);
        var img = o.加图(色 ?? 界面样式.浅字色, SpriteLibrary.GameIcon(图标名), 可点: false);
        img.PreserveAspect = true;
        return img;
    }

    /// <summary>
    /// The ink-wash backdrop over the whole of <paramref name="root"/>, as its object "背景": with the moon for the
    /// scenes that stand alone (login, home, the first-run pages), the quiet one for module screens, whose title
    /// bar and close button sit where the moon would.
    /// </summary>
    public static Image 水墨底(GameObject root, bool 带月 = false)
    {
        var 底 = 物体("背景", root);
        底.铺满();
        return 底.加图(Color.White, 带月 ? 界面图集.水墨背景 : 界面图集.水墨远景, 可点: false);
    }
}
