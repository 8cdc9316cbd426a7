namespace Client.Equipment;

/// <summary>What the layouts of the screens opened on one piece share: the framed panel with the piece on its
/// quality frame at the top ("装备图").</summary>
public static class 装备屏布局
{
    /// <summary>The panel <paramref name="名字"/> titled <paramref name="标题"/>, with the piece's picture at the top
    /// of its content, which <paramref name="内容"/> gives.</summary>
    public static GameObject 构建(string 名字, string 标题, Vector2 大小, out GameObject 内容)
    {
        var root = 面板布局.构建(名字, 标题, 大小);
        内容 = 面板布局.内容(root);
        var 图 = 界面搭建.物体("装备图", 内容, UI基类.Tag图);
        图.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(120, 120), new Vector2(0.5f, 1));
        图.加图(Engine.Rendering.Color.White, SpriteLibrary.QualityFrame(-1), 可点: false);
        return root;
    }
}
