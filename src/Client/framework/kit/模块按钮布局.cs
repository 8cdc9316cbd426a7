namespace Client.Framework.Kit;

/// <summary>
/// A button that opens a module: label as child 0, the lock label "(N级开放)" as child 1 and, for modules with a
/// red dot, a hidden child "红点" — the shape the screen base expects of module buttons — then the module's
/// icon "图标" above the label. A module not open yet shows <see cref="设锁定"/>'s locked look before any press.
/// </summary>
public static class 模块按钮布局
{
    public static Button 构建(string 模块名, GameObject parent, string 显示名, bool 有红点 = false, bool 二级 = false)
    {
        var b = 界面搭建.按钮(模块名, parent, 显示名, 二级 ? 按钮样式.次 : 按钮样式.主, 二级 ? UI基类.Tag二级功能按钮 : UI基类.Tag大功能按钮);
        var 字 = b.GameObject.GetChild(0).GetComponent<Text>()!;
        字.标题字();
        var 锁 = 界面搭建.物体("锁", b.GameObject);
        锁.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(160, 24));
        锁.加文本(string.Empty, 20, TextAnchor.MiddleCenter, 界面样式.按钮字色);
        if (有红点)
        {
            var 点 = 界面搭建.物体("红点", b.GameObject);
            点.Transform.Place(new Vector2(1, 1), new Vector2(-6, -6), new Vector2(20, 20), new Vector2(1, 1));
            点.加图(界面样式.红点色, null, 可点: false).CornerRadius = 10;
            点.SetActive(false);
        }

        var 图 = 界面搭建.图标("图标", b.GameObject, 图标表.模块图标(模块名), 界面样式.小图标);
        图.GameObject.Transform.Place(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(界面样式.小图标, 界面样式.小图标), new Vector2(0, 0.5f));

        // The name keeps clear of the icon on its left.
        字.Transform.OffsetMin = 字.Transform.OffsetMin with { X = 14 + 界面样式.小图标 + 4 };
        return b;
    }

    /// <summary>The words under a module that does not open in this build.</summary>
    public const string 未开放字 = "暂未开放";

    /// <summary>
    /// Draws a module button as not open in this build, so a player sees it before pressing: the locked look (<see
    /// cref="设锁定"/>) with the reason (<paramref name="原因"/>) under it. The button still takes the press: its
    /// handler says why it does not open.
    /// </summary>
    public static void 设未开放(Button b, string 原因 = 未开放字) => 设锁定(b, true, 原因);

    /// <summary>
    /// The locked look of a module button, or its open look again: flat stone with dark letters, a padlock in place
    /// of the module's icon and <paramref name="原因"/> (such as "(10级开放)") on the lock label. The button stays
    /// pressable, so a press can still say why it is shut.
    /// </summary>
    public static void 设锁定(Button 按钮, bool 锁定, string 原因 = "", bool 二级 = false)
    {
        var o = 按钮.GameObject;
        按钮.换样式(锁定 ? 按钮样式.禁用 : 二级 ? 按钮样式.次 : 按钮样式.主);

        // A page may tint the open face (lacquer, bronze) and give the button its own icon; the stone is never
        // tinted, and the tint and the icon come back with the open look.
        var 记 = o.GetComponent<开时底色>() ?? o.AddComponent<开时底色>();
        if (按钮.TargetGraphic is Image 底)
        {
            if (锁定 && !记.锁着)
            {
                记.色 = 底.Color;
                底.Color = Engine.Rendering.Color.White;
            }
            else if (!锁定 && 记.锁着)
            {
                底.Color = 记.色;
            }

            记.锁着 = 锁定;
        }

        if (o.Find("图标")?.GetComponent<Image>() is { } 图)
        {
            if (锁定)
            {
                if (图.Sprite != 锁图)
                {
                    记.图 = 图.Sprite;
                }

                图.Sprite = 锁图;
            }
            else if (记.图 != null)
            {
                图.Sprite = 记.图;
            }

            图.Color = 锁定 ? 界面样式.禁用字色 : 界面样式.浅字色;
        }

        if (o.ChildCount > 1 && o.GetChild(1).GetComponent<Text>() is { } 锁字)
        {
            锁字.Value = 锁定 ? 原因 : string.Empty;
            // The reason sits on the stone's darker lower edge: ink reads there, the stone's own letters do not.
            锁字.Color = 锁定 ? 界面样式.正文色 : 界面样式.按钮字色;
        }

        if (o.ChildCount > 0 && o.GetChild(0).GetComponent<Text>() is { } 名)
        {
            名.Outline = 锁定 ? Engine.Rendering.Color.Clear : 界面样式.描边色;
        }
    }

    /// <summary>
    /// Lays a narrow button out top to bottom: the icon (or the padlock) of <paramref name="图标边"/> at the top, the
    /// name under it, and a strip along the bottom edge for the lock's reason, so the reason never runs into the
    /// name or the padlock.
    /// </summary>
    public static void 竖排(Button 按钮, float 图标边, float 字号, float 顶距 = 8, float 理由高 = 26)
    {
        var o = 按钮.GameObject;
        if (o.Find("图标") is { } 图)
        {
            图.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -顶距), new Vector2(图标边, 图标边), new Vector2(0.5f, 1));
        }

        var 名 = o.GetChild(0);
        名.Transform.StretchToParent();
        名.Transform.OffsetMin = new Vector2(2, 理由高 + 底距);
        名.Transform.OffsetMax = new Vector2(-2, -(顶距 + 图标边));
        名.GetComponent<Text>()!.FontSize = 字号;

        var 锁 = o.GetChild(1);
        锁.Transform.StretchToParent();
        锁.Transform.AnchorMax = new Vector2(1, 0);
        锁.Transform.Pivot = new Vector2(0.5f, 0);
        锁.Transform.OffsetMin = new Vector2(2, 底距);
        锁.Transform.OffsetMax = new Vector2(-2, 理由高 + 底距);
    }

    /// <summary>The reason's strip keeps this far off a narrow button's lower edge.</summary>
    private const float 底距 = 4;

    /// <summary>The tint and the icon a module button has while open, kept while it is locked.</summary>
    private sealed class 开时底色 : Component
    {
        public Engine.Rendering.Color 色 = Engine.Rendering.Color.White;

        public bool 锁着;

        public Sprite? 图;
    }

    private static Sprite 锁图 => SpriteLibrary.GameIcon(图标表.操作["锁"]);
}
