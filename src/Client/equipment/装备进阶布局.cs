/*
 * Builds the advancing screen's node tree, which 装备进阶C fills by looking nodes up by name. A name
 * changed here must be changed there too. Fixed captions and arrows get their text here, while
 * names, values and counts stay for the controller.
 */
using static Client.Equipment.功能布局件;

namespace Client.Equipment;

/// <summary>The advancing screen: the piece, its advance level and the next, the main value before and after, the
/// stones and blueprints needed and held, and the advance button.</summary>
public static class 装备进阶布局
{
    public const string 资源路径 = "模块/装备/B_装备进阶";

    [界面布局(资源路径, typeof(装备进阶C))]
    public static GameObject 构建()
    {
        var root = 装备屏布局.构建("装备进阶", "装备进阶", new Vector2(640, 900), out var 内容);
        文本(内容, "名字2", new Vector2(0, -146), new Vector2(560, 44), 30);
        文本(内容, "品质", new Vector2(-140, -200), new Vector2(160, 44), 30);
        文本(内容, "进阶品质", new Vector2(140, -200), new Vector2(160, 44), 30);
        var 箭 = 文本(内容, "箭头", new Vector2(0, -200), new Vector2(80, 44), 30);
        箭.Value = "→";
        // The main value's row: a chip with the kind's glyph and the value's name, then the value before and after.
        var 签 = 界面搭建.物体("属性签", 内容);
        签.Transform.Place(new Vector2(0.5f, 1), new Vector2(-270, -254), new Vector2(112, 48), new Vector2(0, 1));
        // "with" makes a faint copy of the colour, leaving the shared style colour as it is.
        签.加图(界面样式.漆色 with { A = 0.12f }, 可点: false).CornerRadius = 10;
        var 属 = 界面搭建.物体("属性图", 签, UI基类.Tag图);
        属.Transform.Place(new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(36, 36), new Vector2(0, 0.5f));
        属.加图(界面样式.漆色, 可点: false);
        var 名 = 文本(签, "属性名", new Vector2(22, 0), new Vector2(64, 40), 24);
        // Replaces the placement given at creation and ties the name to the chip's right edge. It
        // starts at 112 - 6 - 64 = 42, just where the glyph ends (6 + 36).
        名.Transform.Place(new Vector2(1, 0.5f), new Vector2(-6, 0), new Vector2(64, 40), new Vector2(1, 0.5f));
        名.Color = 界面样式.漆色;
        文本(内容, "属性值_前", new Vector2(-110, -256), new Vector2(160, 44), 28);
        var 箭2 = 文本(内容, "属性箭头", new Vector2(30, -256), new Vector2(60, 44), 28);
        箭2.Value = "→";
        箭2.Color = 界面样式.提示字色;
        文本(内容, "属性值_后", new Vector2(160, -256), new Vector2(160, 44), 28).Color = 界面样式.翠字色;
        文本(内容, "T加成", new Vector2(-60, -310), new Vector2(200, 40), 24).Value = "主属性加成：";
        文本(内容, "加成倍率", new Vector2(100, -310), new Vector2(140, 40), 24);
        文本(内容, "需要金色进阶石", new Vector2(0, -380), new Vector2(520, 40), 26);
        文本(内容, "需要进阶图纸", new Vector2(0, -424), new Vector2(520, 40), 26);
        // The first string is the node name the controller reads, the second the wording of the
        // caption.
        var 持有 = new[] { ("拥有金色进阶石", "金色进阶石"), ("拥有武器进阶图纸", "武器图纸"), ("拥有衣服进阶图纸", "衣服图纸"), ("拥有饰品进阶图纸", "饰品图纸") };
        for (var i = 0; i < 持有.Length; i++)
        {
            // The rows step down by 40: -490, -530, -570, -610.
            var y = -490 - (i * 40);
            // The "T" prefix keeps the caption's name apart from the count's, which the controller
            // looks up without it.
            文本(内容, "T" + 持有[i].Item1, new Vector2(-90, y), new Vector2(240, 36), 22).Value = "拥有" + 持有[i].Item2 + "：";
            文本(内容, 持有[i].Item1, new Vector2(110, y), new Vector2(160, 36), 22);
        }

        var b = 界面搭建.按钮("进阶按钮", 内容, "进 阶", 按钮样式.主);
        b.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(240, 84), new Vector2(0.5f, 0));
        return root;
    }
}
