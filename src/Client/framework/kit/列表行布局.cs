using System.Numerics;
using Engine;
using Engine.UI;

namespace Client.Framework.Kit;

/// <summary>A list row: a background and named labels side by side (equal widths), optionally a button at the right end.</summary>
public static class 列表行布局
{
    public const float 行高 = 96;

    /// <summary>Builds a row of width <paramref name="宽"/> whose labels carry the given object names (row records fill them by property name).</summary>
    public static GameObject 构建(string 名字, float 宽, string[] 文本名, string? 按钮名 = null, string 按钮字 = "")
    {
        var row = 界面搭建.物体(名字);
        row.Transform.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(宽, 行高), new Vector2(0.5f, 1));
        row.加图(界面样式.行色);
        var 按钮宽 = 按钮名 == null ? 0f : 140f;
        var 格宽 = 文本名.Length == 0 ? 0 : (宽 - 按钮宽 - 16) / 文本名.Length;
        for (var i = 0; i < 文本名.Length; i++)
        {
            var t = 界面搭建.文本(文本名[i], row, string.Empty, 24);
            t.Transform.Place(new Vector2(0, 0.5f), new Vector2(8 + 格宽 * i, 0), new Vector2(格宽, 行高 - 12), new Vector2(0, 0.5f));
        }

        if (按钮名 != null)
        {
            var b = 界面搭建.按钮(按钮名, row, 按钮字);
            b.Transform.Place(new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(按钮宽 - 8, 行高 - 24), new Vector2(1, 0.5f));
        }

        return row;
    }
}
