namespace Client.Framework.Kit;

/// <summary>
/// The currency header: one dark pill per currency, each "货币_名" holding its icon "图标" and its amount "数量"
/// (gold with a dark edge, so it reads on any ground).
/// </summary>
public static class 货币栏布局
{
    public const float 高 = 52;

    public static GameObject 构建(string 名字, GameObject parent, params string[] 货币)
    {
        var bar = 界面搭建.物体(名字, parent);
        bar.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(700, 高), new Vector2(0.5f, 1));
        var 宽 = 700f / Math.Max(1, 货币.Length);
        for (var i = 0; i < 货币.Length; i++)
        {
            var 格 = 界面搭建.物体("货币_" + 货币[i], bar);
            格.Transform.Place(new Vector2(0, 0.5f), new Vector2((宽 * i) + 6, 0), new Vector2(宽 - 12, 高), new Vector2(0, 0.5f));
            格.加切片图(界面图集.货币条, 可点: false);
            var 图 = 界面搭建.图标("图标", 格, 图标表.货币.TryGetValue(货币[i], out var n) ? n : 图标表.通用, 高 - 4, 界面样式.金色);
            图.GameObject.Transform.Place(new Vector2(0, 0.5f), new Vector2(-4, 0), new Vector2(高 + 4, 高 + 4), new Vector2(0, 0.5f));
            var t = 界面搭建.文本("数量", 格, "0", 26, 界面搭建.无标签, TextAnchor.MiddleCenter);
            t.Color = 界面样式.金色;
            t.Outline = 界面样式.描边色;
            t.Transform.OffsetMin = new Vector2(高, 0);
            t.Transform.OffsetMax = new Vector2(-12, 0);
        }

        return bar;
    }
}
