using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Client.Framework.Kit;

/// <summary>
/// A button that opens a module: label as child 0, the lock label "(N级开放)" as child 1 and, for modules with a
/// red dot, a hidden child "红点" — the shape the screen base expects of module buttons — then the module's
/// icon "图标" above the label.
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
        锁.加文本(string.Empty, 18, TextAnchor.MiddleCenter, 界面样式.按钮字色);
        if (有红点)
        {
            var 点 = 界面搭建.物体("红点", b.GameObject);
            点.Transform.Place(new Vector2(1, 1), new Vector2(-6, -6), new Vector2(20, 20), new Vector2(1, 1));
            点.加图(界面样式.红点色, null, 可点: false).CornerRadius = 10;
            点.SetActive(false);
        }

        var 图 = 界面搭建.图标("图标", b.GameObject, 图标表.模块图标(模块名), 界面样式.小图标);
        图.GameObject.Transform.Place(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(界面样式.小图标, 界面样式.小图标), new Vector2(0, 0.5f));
        return b;
    }

    /// <summary>The words under a module that does not open in this build.</summary>
    public const string 未开放字 = "暂未开放";

    /// <summary>
    /// Draws a module button as not open, so a player sees it before pressing: the flat stone ground, its label and
    /// icon in the dark stone ink, a padlock beside the label and the reason (<paramref name="原因"/>) under it. The
    /// button still takes the press: its handler says why it does not open.
    /// </summary>
    public static void 设未开放(Button b, string 原因 = 未开放字)
    {
        b.换样式(按钮样式.禁用);
        var 字 = b.GameObject.GetChild(0).GetComponent<Text>();
        if (字 != null)
        {
            字.Color = 界面样式.提示字色;
            字.Outline = Color.Clear;
        }

        if (b.GameObject.FindDeep("锁")?.GetComponent<Text>() is { } 锁)
        {
            锁.Value = 原因;
            锁.Color = 界面样式.提示字色;

            // 14 px in the 540 × 960 window at the least.
            锁.FontSize = Math.Max(锁.FontSize, 20);
        }

        if (b.GameObject.FindDeep("图标")?.GetComponent<Image>() is { } 图像)
        {
            图像.Sprite = SpriteLibrary.GameIcon(图标表.操作["锁"]);
            图像.Color = 界面样式.提示字色;
        }
    }
}
