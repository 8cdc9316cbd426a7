namespace Client.Framework;

/// <summary>
/// Builds the structure of a data-driven scroll list: a clipped view carrying the recycling view and the list,
/// a content whose one child is the line template, and in the line <c>每行</c> items, each with a quality frame
/// "icon框" (picture 0) holding a picture "icon" (picture 1), labels "name0", "name1", the label "id" and the button "点击0". Screens place the
/// view and set the list's id and click events. Rows give their pictures as the frame first, then the picture.
/// </summary>
public static class 滚动列表布局
{
    public const float 图边 = 80;

    /// <summary>A vertical list <paramref name="宽"/> × <paramref name="高"/> with lines <paramref name="行高"/> high.</summary>
    public static Scroll框架 构建纵向(string 名字, GameObject? parent, float 宽, float 高, float 行高, int 每行, string dataId)
    {
        var view = 视图(名字, parent, 宽, 高);
        var content = 界面搭建.物体("content", view.GameObject);
        content.Transform.AnchorMin = new Vector2(0, 1);
        content.Transform.AnchorMax = new Vector2(1, 1);
        content.Transform.Pivot = new Vector2(0.5f, 1);
        content.Transform.SizeDelta = Vector2.Zero;
        content.Transform.AnchoredPosition = Vector2.Zero;
        var line = 界面搭建.物体("line", content);
        line.Transform.AnchorMin = new Vector2(0, 1);
        line.Transform.AnchorMax = new Vector2(1, 1);
        line.Transform.Pivot = new Vector2(0.5f, 1);
        line.Transform.SizeDelta = new Vector2(0, 行高);
        for (var k = 0; k < 每行; k++)
        {
            var item = 项(line, 每行, k);
            item.Transform.AnchorMin = new Vector2((float)k / 每行, 0);
            item.Transform.AnchorMax = new Vector2((float)(k + 1) / 每行, 1);
            item.Transform.SizeDelta = new Vector2(-8, -8);
        }

        var scroll = new QelVertialScroll { Content = content.Transform, MovementType = MovementType.Clamped };
        var list = new Scroll框架 { oneLineNum = 每行, dataId = dataId };
        view.GameObject.AddComponent(list);
        view.GameObject.AddComponent(scroll);
        return list;
    }

    private static Image 视图(string 名字, GameObject? parent, float 宽, float 高)
    {
        var view = 界面搭建.物体(名字, parent);
        view.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(宽, 高));
        view.AddComponent<RectMask>();
        return view.加图(界面样式.面板色);
    }

    private static GameObject 项(GameObject line, int 每行, int k)
    {
        var item = 界面搭建.物体("item" + k, line);
        item.加图(界面样式.行色, 可点: false);
        var 框 = 界面搭建.物体("icon框", item);
        框.Transform.Place(new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(图边, 图边), new Vector2(0, 0.5f));
        框.加图(Color.White, SpriteLibrary.QualityFrame(-1), 可点: false);
        var 图 = 界面搭建.物体("icon", 框);
        图.铺满(6);
        图.加图(Color.White, SpriteLibrary.Blank, 可点: false);
        var 左 = 图边 + 16;
        for (var i = 0; i < 2; i++)
        {
            var t = 界面搭建.文本("name" + i, item, string.Empty, 24, 界面搭建.无标签, TextAnchor.MiddleLeft);
            t.Transform.AnchorMin = new Vector2(0, 1 - (i + 1) / 2f);
            t.Transform.AnchorMax = new Vector2(1, 1 - i / 2f);
            t.Transform.OffsetMin = new Vector2(左, 4);
            t.Transform.OffsetMax = new Vector2(-72, -4);
        }

        var id = 界面搭建.文本("id", item, string.Empty, 18, 界面搭建.无标签, TextAnchor.LowerRight);
        id.Color = 界面样式.正文色;
        var b = 界面搭建.按钮("点击0", item, 每行 > 2 ? "选" : "选择", 界面搭建.无标签);
        b.Transform.Place(new Vector2(1, 0.5f), new Vector2(-6, 0), new Vector2(60, 48), new Vector2(1, 0.5f));
        item.AddComponent<ItemRender>();
        return item;
    }
}
