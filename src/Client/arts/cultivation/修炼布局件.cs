namespace Client.Arts.Cultivation;

/// <summary>What the cultivation pages' layouts share: a label as wide as their content and a button, each
/// placed by its top centre.</summary>
internal static class 修炼布局件
{
    /// <summary>The width of the pages' content.</summary>
    public const float 宽 = 600;

    public static Text 字(string 名字, GameObject parent, float y, float 号, string 文 = "", string tag = UI基类.Tag文本)
    {
        var t = 界面搭建.文本(名字, parent, 文, 号, tag);
        t.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(宽, 50), new Vector2(0.5f, 1));
        return t;
    }

    public static Button 按钮(string 名字, GameObject parent, string 字, float y)
    {
        var b = 界面搭建.按钮(名字, parent, 字);
        b.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(220, 72), new Vector2(0.5f, 1));
        return b;
    }
}
