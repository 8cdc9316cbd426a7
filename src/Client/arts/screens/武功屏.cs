using Client.Equipment;
using static Rules.Arts.武功Config;

namespace Client.Arts.Screens;

/// <summary>
/// A screen opened on the art chosen on the art list (decomposition, refinement): it keeps the art it was handed,
/// closes when there is none or the art may not use it, and shows the art's card on every fill.
/// </summary>
public abstract class 武功屏 : 主体屏<武功运行Data>
{
    /// <summary>The art the screen works on, the one it was opened on.</summary>
    public 武功运行Data? data;

    /// <summary>The art chosen on the art list, handed over when the screen is opened.</summary>
    public override void 打开于(武功运行Data 对象) => data = 对象;

    protected override 武功运行Data? 当前主体 => data;

    public override void 数据填充()
    {
        if (data is { } d)
        {
            执行填充(d);
            填武功卡(d);
            填页面(d);
        }
    }

    /// <summary>Draws what the screen adds to the art's card.</summary>
    protected virtual void 填页面(武功运行Data d)
    {
    }

    /// <summary>The card's pictures, which the fill by name leaves alone: the quality frame and the kind icon.</summary>
    private void 填武功卡(武功运行Data d)
    {
        var 类别 = Math.Clamp(d.武功类别, 0, 图标表.武功类别.Length - 1);
        GameObject.FindDeep("品质图")!.GetComponent<Engine.UI.Image>()!.Sprite = SpriteLibrary.QualityFrame(d.品质);
        GameObject.FindDeep("类别图标")!.GetComponent<Engine.UI.Image>()!.Sprite = SpriteLibrary.GameIcon(图标表.武功类别[类别]);
    }
}
