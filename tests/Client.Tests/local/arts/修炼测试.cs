/*
 * Wraps a local test scene for the cultivation tests: it founds the sect, opens screens by name,
 * and gives static helpers to press buttons and read texts and visibility by control name.
 */
using Client.Framework;
using Client.Local.Home;
using Engine.UI;

namespace Client.Tests.Local.Arts;

/// <summary>A local game with its sect made, and the screens of this folder opened by name.</summary>
internal sealed class 修炼场景 : IDisposable
{
    public readonly 本地测试场景 S;

    public 修炼场景(本地选项? 选项 = null, bool 开宗 = true, 测试目录? 目录 = null, Func<DateTime>? 时钟 = null, int? 种子 = null)
    {
        S = new 本地测试场景(选项, 目录, 时钟, 种子);
        // Founding works through the panel, so it is skipped when the panel is not showing.
        if (开宗 && S.面板.GameObject.ActiveSelf)
        {
            S.开宗立派();
        }
    }

    public UIManager 管理器 => S.管理器;

    public IReadOnlyList<string> 提示 => S.管理器.已显示提示;

    public T 打开<T>(string 名, string? 文本 = null) where T : UIBase
    {
        if (文本 is null)
        {
            管理器.OpenUI(名);
        }
        else
        {
            管理器.OpenUI(名, 文本);
        }

        // Gives the opened screen a frame before its controls are read.
        S.Host.Step();
        return 管理器.UI已打开字典[名].GetComponent<T>()!;
    }

    public static void 按(UIBase ui, string 名) => ui.Dic可操控按钮[名].OnClick.Invoke();

    public static string 字(UIBase ui, string 名) => ui.Dic可操控文字[名].Value;

    /// <summary>
    /// Tries buttons, then pictures, then texts; an unknown name throws at the last lookup. Only
    /// the control's own flag counts, not its parents'.
    /// </summary>
    public static bool 显示(UIBase ui, string 名) =>
        (ui.Dic可操控按钮.GetValueOrDefault(名)?.GameObject ?? ui.Dic可操控图片.GetValueOrDefault(名)?.GameObject ?? ui.Dic可操控文字[名].GameObject).ActiveSelf;

    public static bool 空状态(UIBase ui, string 名 = "空状态") => ui.GameObject.FindDeep(名)!.ActiveSelf;

    public void Dispose() => S.Dispose();
}
