using System.Numerics;
using Client.Framework;
using Client.Framework.Kit;
using Engine;
using Engine.UI;

namespace Client.Equipment;

/// <summary>The empty body-ink label the feature layouts place by the top of their panels.</summary>
public static class 正文标签
{
    /// <summary>An empty label in the body ink, its top centre at <paramref name="位置"/> from the parent's top
    /// centre; <paramref name="左"/>: left-aligned, by its top left from the parent's.</summary>
    public static Text 文本(GameObject parent, string 名字, Vector2 位置, Vector2 大小, float 字号, string tag = UI基类.Tag文本, bool 左 = false)
    {
        var t = 界面搭建.文本(名字, parent, string.Empty, 字号, tag, 左 ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter);
        t.Color = 界面样式.正文色;
        var 锚 = 左 ? new Vector2(0, 1) : new Vector2(0.5f, 1);
        t.Transform.Place(锚, 位置, 大小, 锚);
        return t;
    }
}
