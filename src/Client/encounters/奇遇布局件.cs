namespace Client.Encounters;

/// <summary>What the encounter pages' layouts share.</summary>
internal static class 奇遇布局件
{
    /// <summary>The page's emblem: a gold icon <paramref name="图标"/> (object <paramref name="图标名"/>, a side of
    /// <paramref name="图标边"/>) on a frame <paramref name="边"/> wide, hung <paramref name="y"/> from the content's top centre.</summary>
    public static GameObject 画像(string 名字, GameObject 内容, float y, float 边, string 图标名, string 图标, float 图标边)
    {
        var 像 = 界面搭建.物体(名字, 内容).位置(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(边, 边));
        像.Transform.Pivot = new Vector2(0.5f, 1);
        像.加图(Color.White, SpriteLibrary.QualityFrame(0), 可点: false);
        var 标 = 界面搭建.图标(图标名, 像, 图标, 图标边, 界面样式.金色);
        标.GameObject.Tag = 界面搭建.无标签;
        标.GameObject.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(图标边, 图标边));
        return 像;
    }
}
