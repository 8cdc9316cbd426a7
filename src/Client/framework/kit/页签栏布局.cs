namespace Client.Framework.Kit;

/// <summary>
/// A tab bar: tabs side by side, each a button named by the caller with its label as child 0. <see cref="选中"/>
/// marks one tab chosen (lacquer red with gold text) and the others plain.
/// </summary>
public static class 页签栏布局
{
    public const float 高 = 64;

    public static GameObject 构建(string 名字, GameObject parent, float 宽, params (string 按钮名, string 文字)[] 页签)
    {
        var bar = 界面搭建.物体(名字, parent);
        bar.Transform.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(宽, 高), new Vector2(0.5f, 1));
        var 每宽 = 页签.Length == 0 ? 0 : 宽 / 页签.Length;
        for (var i = 0; i < 页签.Length; i++)
        {
            var b = 界面搭建.按钮(页签[i].按钮名, bar, 页签[i].文字, 按钮样式.浅);
            b.Transform.Place(new Vector2(0, 0), new Vector2((每宽 * i) + 2, 0), new Vector2(每宽 - 4, 高), new Vector2(0, 0));
        }

        if (页签.Length > 0)
        {
            选中(bar, 0);
        }

        return bar;
    }

    /// <summary>Marks tab <paramref name="序号"/> chosen.</summary>
    public static void 选中(GameObject bar, int 序号)
    {
        for (var i = 0; i < bar.ChildCount; i++)
        {
            var tab = bar.GetChild(i);
            if (tab.GetComponent<Button>() is not { TargetGraphic: Image img })
            {
                continue;
            }

            var on = i == 序号;
            img.Sprite = on ? 界面图集.页签选中 : 界面图集.页签;
            标为选中(tab, on);
        }
    }

    /// <summary>Colours a tab's labels (its name and any count beside it) for the lacquer of a chosen tab (the light
    /// letters, which read on its lighter top edge too) or the parchment of the others.</summary>
    public static void 标为选中(GameObject tab, bool on)
    {
        foreach (var t in tab.GetComponentsInChildren<Text>(includeInactive: true))
        {
            t.Color = on ? 界面样式.浅字色 : 界面样式.正文色;
        }
    }
}
