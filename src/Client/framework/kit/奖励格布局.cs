using System.Numerics;
using Engine;
using Engine.UI;

namespace Client.Framework.Kit;

/// <summary>A reward cell: quality frame "品质框", icon "图标", count "数量" (lower right) and name "名字" below.</summary>
public static class 奖励格布局
{
    public const float 边长 = 120;

    public static GameObject 构建(string 名字, GameObject? parent = null)
    {
        var cell = 界面搭建.物体(名字, parent);
        cell.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(边长, 边长 + 36));
        var 框 = 界面搭建.物体("品质框", cell, UI基类.Tag图);
        框.Transform.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(边长, 边长), new Vector2(0.5f, 1));
        框.加图(Engine.Rendering.Color.White, SpriteLibrary.QualityFrame(-1), 可点: false);
        var 图标 = 界面搭建.物体("图标", 框, UI基类.Tag图);
        图标.铺满(10);
        图标.加图(Engine.Rendering.Color.White, SpriteLibrary.Blank, 可点: false);
        var 数量 = 界面搭建.文本("数量", 框, string.Empty, 22, alignment: TextAnchor.LowerRight);
        数量.Color = Engine.Rendering.Color.White;
        数量.Transform.OffsetMin = new Vector2(6, 4);
        数量.Transform.OffsetMax = new Vector2(-8, -4);
        var 名 = 界面搭建.文本("名字", cell, string.Empty, 22);
        名.Transform.Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(边长 + 20, 32), new Vector2(0.5f, 0));
        return cell;
    }
}
