namespace Client.Arts.Cultivation;

/// <summary>
/// The qi upgrade screen "真气升级": the qi's name and level, its attribute now and at the next level with their
/// icons, the sea of qi held and needed ("下一级" and "需" hide at the top level) and "强化按钮".
/// </summary>
public static class 真气升级布局
{
    public const string 资源路径 = "模块/真气/B_真气升级";

    [界面布局(资源路径, typeof(真气升级C))]
    public static GameObject 构建()
    {
        var root = 面板布局.构建("真气升级", "真气升级", new Vector2(640, 820));
        var 内容 = 面板布局.内容(root);
        字("T真气name", 内容, 0, -10, 32);
        字("T真气等级", 内容, 0, -60, 26);
        字("当前", 内容, -150, -110, 26).Value = "当前";
        图("真气加成类型0", 内容, -150);
        字("T当前加成0", 内容, -150, -250, 28);
        var 下 = 字("下一级", 内容, 150, -110, 26);
        下.Value = "下一级";
        图("真气加成类型0_1", 内容, 150);
        字("T下一级加成0", 内容, 150, -250, 28);

        // the second attribute, for the kinds that have one
        图("真气加成类型1", 内容, -150, -320);
        字("T当前加成1", 内容, -150, -370, 28);
        图("真气加成类型1_1", 内容, 150, -320);
        字("T下一级加成1", 内容, 150, -370, 28);

        var 往 = 字("升往", 内容, 0, -176, 36);
        往.Value = "→";
        往.Color = 界面样式.提示字色;
        往.Transform.Size = new Vector2(80, 46);
        // The sea of qi held and needed and the button, in one block right under the last attribute line: the
        // screen sizes itself to one line or two (see 摆持有区).
        var 区 = 界面搭建.物体("持有区", 内容);
        区.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, 持有区顶[1]), new Vector2(560, 持有区高), new Vector2(0.5f, 1));
        var 持 = 字("持有气海", 区, -120, 0, 26);
        持.Value = "持有气海";
        持.Color = 界面样式.提示字色;
        字("T剩余气海", 区, 60, 0, 26);
        var 需 = 字("需", 区, -120, -60, 26);
        需.Value = "需要气海";
        需.Color = 界面样式.提示字色;
        字("T需要气海", 区, 60, -60, 26);
        var b = 界面搭建.按钮("强化按钮", 区, "强化");
        b.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -140), new Vector2(220, 72), new Vector2(0.5f, 1));
        摆持有区(root, 有二: true);
        return root;
    }

    // The block's top under one attribute line or two, and its height (two lines of holdings and the button).
    private static readonly float[] 持有区顶 = [-320, -450];
    private const float 持有区高 = 212;

    /// <summary>Sets the holdings block under the last attribute line shown and the panel to fit it.</summary>
    public static void 摆持有区(GameObject root, bool 有二)
    {
        if (root.FindDeep("持有区") is not { } 区 || root.Find("面板") is not { } 面板)
        {
            return;
        }

        var 顶 = 持有区顶[有二 ? 1 : 0];
        区.Transform.AnchoredPosition = 区.Transform.AnchoredPosition with { Y = 顶 };
        var 内容上下 = 面板.Transform.SizeDelta.Y - 面板布局.内容(root).Transform.Size.Y;
        面板.Transform.SizeDelta = 面板.Transform.SizeDelta with { Y = -顶 + 持有区高 + 内容上下 + 16 };
    }

    private static void 图(string 名字, GameObject parent, float x, float y = -200)
    {
        var o = 界面搭建.物体(名字, parent, UI基类.Tag图).位置(new Vector2(0.5f, 1), new Vector2(x, y), new Vector2(100, 100));
        o.加图(Engine.Rendering.Color.White, 可点: false);
    }

    private static Text 字(string 名字, GameObject parent, float x, float y, float 号)
    {
        var t = 界面搭建.文本(名字, parent, string.Empty, 号);
        t.Transform.Place(new Vector2(0.5f, 1), new Vector2(x, y), new Vector2(260, 46), new Vector2(0.5f, 1));
        return t;
    }
}
