namespace Client.Framework.Kit;

/// <summary>
/// A painted window into the world for the part of a page that has no rows to show: a night range of ink
/// mountains under a pale moon, a pavilion on the near slope, in a lacquer frame with a gold line. It holds no
/// text, so a page can set it where its lines end, or set an emblem on it.
/// </summary>
public static class 景窗布局
{
    private const float 框边 = 5;

    /// <summary>The window's painting, wide and low: the moon high on the right, the ranges in the lower half.</summary>
    public static Sprite 景 => 画笔.图("界面/景窗", 320, 176, 水墨背景画.画景窗);

    /// <summary>
    /// Builds the window under <paramref name="parent"/>, its top centre at <paramref name="位置"/> from the
    /// parent's top centre; the pavilion stands at the lower left unless <paramref name="带亭"/> is false.
    /// </summary>
    public static GameObject 构建(string 名字, GameObject parent, Vector2 位置, Vector2 大小, bool 带亭 = true)
    {
        var o = 界面搭建.物体(名字, parent, 界面搭建.无标签);
        o.Transform.Place(new Vector2(0.5f, 1), 位置, 大小, new Vector2(0.5f, 1));
        o.加图(界面样式.漆色, 可点: false).CornerRadius = 8;
        var 线 = 界面搭建.物体("金线", o);
        线.铺满(框边 - 2);
        线.加图(界面样式.金线, 可点: false).CornerRadius = 6;
        var 画 = 界面搭建.物体("景", o);
        画.铺满(框边);
        画.加图(Color.White, 景, 可点: false).CornerRadius = 5;
        if (带亭)
        {
            var 亭边 = MathF.Min(大小.Y * 0.62f, 大小.X * 0.4f);
            var 亭 = 界面搭建.物体("亭", 画);
            亭.Transform.Place(Vector2.Zero, new Vector2(大小.X * 0.06f, 0), new Vector2(亭边, 亭边), Vector2.Zero);
            亭.加图(Color.White, 亭画.图, 可点: false);
        }

        return o;
    }
}
