namespace Client.Spending;

/// <summary>Small pieces the spending screens share: placed labels, a currency figure with its icon, a thin
/// progress bar, a claimed stamp and a popup panel over a veil.</summary>
internal static class 消费界面件
{
    public static Text 字(string 名字, GameObject parent, string 文本, float 号, Vector2 位置, Vector2 大小, Color 色,
        string tag = UI基类.Tag文本, TextAnchor 对齐 = TextAnchor.MiddleCenter, Vector2? 锚 = null)
    {
        var t = 界面搭建.文本(名字, parent, 文本, 号, tag, 对齐);
        t.Color = 色;
        var a = 锚 ?? new Vector2(0.5f, 1);
        t.Transform.Place(a, 位置, 大小, a);
        return t;
    }

    /// <summary>A currency's icon followed by its figure "<paramref name="名字"/>" (left-aligned after the icon).</summary>
    public static Text 货币(string 名字, GameObject parent, string 图标, Vector2 位置, float 宽 = 200)
    {
        var 区 = 界面搭建.物体(名字 + "区", parent);
        区.Transform.Place(new Vector2(0.5f, 1), 位置, new Vector2(宽, 44), new Vector2(0.5f, 1));
        var 标 = 界面搭建.图标(名字 + "图标", 区, 图标, 36, 界面样式.漆色);
        标.GameObject.Tag = 界面搭建.无标签;
        标.GameObject.Transform.Place(new Vector2(0, 0.5f), new Vector2(0, 0), new Vector2(36, 36), new Vector2(0, 0.5f));
        var t = 界面搭建.文本(名字, 区, "0", 28, alignment: TextAnchor.MiddleLeft);
        t.Color = 界面样式.漆色;
        t.Transform.Place(new Vector2(0, 0.5f), new Vector2(44, 0), new Vector2(宽 - 44, 44), new Vector2(0, 0.5f));
        return t;
    }

    public static Slider 进度条(string 名字, GameObject parent, Vector2 位置, Vector2 大小)
    {
        var s = 进度条布局.构建(名字, parent, 界面样式.朱砂, 大小.Y / 2, (大小.Y / 2) - 3);
        s.Transform.Place(new Vector2(0.5f, 1), 位置, 大小, new Vector2(0.5f, 1));
        return s;
    }

    /// <summary>A claimed mark "<paramref name="名字"/>" (a jade tick and the word, on a faint jade ground), hidden at first.</summary>
    public static GameObject 已领取印(string 名字, GameObject parent, Vector2 位置, string 字样 = "已领取")
    {
        var 印 = 界面搭建.物体(名字, parent, UI基类.Tag面板);
        印.Transform.Place(new Vector2(1, 0.5f), 位置, new Vector2(140, 56), new Vector2(1, 0.5f));
        印.加图(界面样式.翠色 with { A = 0.16f }, 可点: false).CornerRadius = 10;
        var 勾 = 界面搭建.图标(名字 + "勾", 印, "check-mark", 30, 界面样式.翠字色);
        勾.GameObject.Tag = 界面搭建.无标签;
        勾.GameObject.Transform.Place(new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(30, 30), new Vector2(0, 0.5f));
        var t = 界面搭建.文本(名字 + "字", 印, 字样, 26, 界面搭建.无标签);
        t.Color = 界面样式.翠字色;
        t.标题字(描边: false);
        t.Transform.Place(new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(92, 50), new Vector2(1, 0.5f));
        印.SetActive(false);
        return 印;
    }

    /// <summary>A panel "<paramref name="名字"/>" over a veil: a framed box "框" with a title, hidden at first.</summary>
    public static GameObject 弹出页(string 名字, GameObject root, Vector2 大小, string 标题, string? 标题名 = null)
    {
        var 页 = 界面搭建.物体(名字, root, UI基类.Tag面板);
        页.铺满();
        页.加图(界面样式.遮罩色);
        var 框 = 界面搭建.物体("框", 页).位置(new Vector2(0.5f, 0.5f), Vector2.Zero, 大小);
        var 题 = 面板布局.面板底(框, 标题, 标题名 == null ? 界面搭建.无标签 : UI基类.Tag文本);
        if (题 != null && 标题名 != null)
        {
            题.GameObject.Name = 标题名;
        }

        页.SetActive(false);
        return 框;
    }
}
