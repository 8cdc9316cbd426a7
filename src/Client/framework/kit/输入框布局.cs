namespace Client.Framework.Kit;

/// <summary>
/// A text field of the kit: the inset input frame "名字" (its screen binds it by the tag), what is typed "Text" and
/// the hint shown while it is empty "Placeholder", both kept clear of the frame's border. The caller
/// places the field.
/// </summary>
public static class 输入框布局
{
    /// <summary>Builds the field under <paramref name="parent"/>; <paramref name="上限"/> characters at most (0: no limit);
    /// a field for a few sentences (<paramref name="换行"/>) wraps what is typed instead of scrolling one line.</summary>
    public static InputField 构建(string 名字, GameObject parent, string 占位, float 字号 = 30, float 占位字号 = 28,
        TextAnchor 对齐 = TextAnchor.MiddleLeft, int 上限 = 0, string tag = UI基类.Tag输入框, bool 换行 = false)
    {
        var o = 界面搭建.物体(名字, parent, tag);
        var 底 = o.加切片图(界面图集.输入框);
        var f = o.AddComponent<InputField>();
        f.TargetGraphic = 底;
        f.CharacterLimit = 上限;
        f.TextComponent = 行字(o, "Text", string.Empty, 字号, 对齐, 界面样式.正文色);
        f.TextComponent.Wrap = 换行;
        f.Placeholder = 行字(o, "Placeholder", 占位, 占位字号, 对齐, 界面样式.提示字色);
        return f;
    }

    private static Text 行字(GameObject 框, string 名字, string 文本, float 字号, TextAnchor 对齐, Color 色)
    {
        var 字 = 界面搭建.物体(名字, 框);
        字.铺满();
        字.Transform.OffsetMin = new Vector2(20, 0);
        字.Transform.OffsetMax = new Vector2(-20, 0);
        return 字.加文本(文本, 字号, 对齐, 色);
    }
}
