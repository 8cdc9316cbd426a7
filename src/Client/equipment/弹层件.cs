using System.Numerics;
using Client.Framework.Kit;
using Engine;
using Engine.UI;

namespace Client.Equipment;

/// <summary>The popups the feature layouts hang over their screens: the kit's veiled panel, hidden at first, with
/// the round close button on its frame's corner.</summary>
public static class 弹层件
{
    /// <summary>The round close button <paramref name="名字"/> on the top right corner of <paramref name="框"/>.</summary>
    public static Button 角上关闭(string 名字, GameObject 框)
    {
        var 关 = 面板布局.关闭按钮(名字, 框);
        关.Transform.Place(new Vector2(1, 1), new Vector2(14, 14), new Vector2(界面样式.关闭按钮边, 界面样式.关闭按钮边), new Vector2(1, 1));
        return 关;
    }

    /// <summary>The hidden popup <paramref name="名字"/> over a veil (with a corner close button when
    /// <paramref name="关闭名"/> is given); returns its framed parchment.</summary>
    public static GameObject 隐藏弹层(string 名字, GameObject root, Vector2 大小, string 标题, string? 关闭名 = null)
    {
        var (页, 框) = 面板布局.弹层(名字, root, 大小, 标题);
        if (关闭名 != null)
        {
            角上关闭(关闭名, 框);
        }

        页.SetActive(false);
        return 框;
    }
}
