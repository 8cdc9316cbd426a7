namespace Client.Story;

/// <summary>
/// The guide's overlay (structure only): "引导模块", a dimming veil with one opening ("可点的按钮", edged with a gold
/// line) through which the pointer reaches the control beneath, and the gold arrow "引导标志" that points at it;
/// "宗门管家对话板", the steward's parchment panel with his portrait, his name and his words "T管家对话". All of
/// it starts hidden.
/// </summary>
public static class 引导布局
{
    /// <summary>Edge of the arrow.</summary>
    public const float 标志边 = 72;

    /// <summary>The steward's panel.</summary>
    public static readonly Vector2 对话板大小 = new(680, 196);

    /// <summary>Gold line round the opening.</summary>
    public const float 洞边线 = 3;

    public static GameObject 构建(GameObject parent)
    {
        var root = 界面搭建.物体("Guidance", parent);
        root.Transform.StretchToParent();
        root.Transform.Pivot = new Vector2(0.5f, 0.5f);

        var 模块 = 界面搭建.物体("引导模块", root);
        模块.Transform.StretchToParent();
        模块.Transform.Pivot = new Vector2(0.5f, 0.5f);
        模块.AddComponent<InputMask>();

        var 洞 = 界面搭建.物体("可点的按钮", 模块).位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 120));
        边线(洞, "上", new Vector2(0, 1), new Vector2(1, 1));
        边线(洞, "下", new Vector2(0, 0), new Vector2(1, 0));
        边线(洞, "左", new Vector2(0, 0), new Vector2(0, 1));
        边线(洞, "右", new Vector2(1, 0), new Vector2(1, 1));

        var 标志 = 界面搭建.图标("引导标志", 模块, 图标表.操作["引导"], 标志边, 界面样式.金色);
        标志.GameObject.位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(标志边, 标志边));
        模块.SetActive(false);

        var 板 = 界面搭建.物体("宗门管家对话板", root).位置(new Vector2(0.5f, 0.5f), Vector2.Zero, 对话板大小);
        面板布局.面板底(板, null);
        板.GetComponent<Image>()!.RaycastTarget = false;
        var 像 = 头像布局.构建("管家头像", 板, 120);
        像.Transform.Place(new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(120, 120), new Vector2(0, 0.5f));
        var 名 = 界面搭建.文本("管家名", 板, "宗门管家", 28, 界面搭建.无标签, TextAnchor.MiddleLeft);
        名.Color = 界面样式.标题栏色;
        名.标题字(描边: false);
        名.GameObject.Transform.Place(new Vector2(0, 1), new Vector2(170, -22), new Vector2(300, 40), new Vector2(0, 1));
        var 话 = 界面搭建.文本("T管家对话", 板, string.Empty, 26, 界面搭建.无标签, TextAnchor.UpperLeft);
        话.Color = 界面样式.正文色;
        话.Wrap = true;
        话.GameObject.Transform.Place(new Vector2(0, 1), new Vector2(170, -64), new Vector2(对话板大小.X - 170 - 30, 对话板大小.Y - 64 - 22), new Vector2(0, 1));
        板.SetActive(false);
        return root;
    }

    private static void 边线(GameObject 洞, string 名字, Vector2 anchorMin, Vector2 anchorMax)
    {
        var 线 = 界面搭建.物体("边" + 名字, 洞);
        线.Transform.AnchorMin = anchorMin;
        线.Transform.AnchorMax = anchorMax;
        线.Transform.Pivot = new Vector2(0.5f, 0.5f);
        var 横 = anchorMin.Y == anchorMax.Y;
        线.Transform.SizeDelta = 横 ? new Vector2(2 * 洞边线, 洞边线) : new Vector2(洞边线, 2 * 洞边线);
        线.Transform.AnchoredPosition = 横 ? new Vector2(0, anchorMin.Y == 0 ? -洞边线 / 2 : 洞边线 / 2) : new Vector2(anchorMin.X == 0 ? -洞边线 / 2 : 洞边线 / 2, 0);
        线.加图(界面样式.金线, 可点: false);
    }
}
