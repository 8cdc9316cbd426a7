using System.Diagnostics.CodeAnalysis;

namespace Client.Local.Placeholders;

/// <summary>
/// Base of the local pages that ask a server. Without the placeholder switch a player's press answers
/// "该功能暂未开放,敬请期待" and the page stays closed; the tour shows them with what they hold. Every page closes
/// on "BTN_返回"; its own buttons reach <see cref="按钮"/> by name.
/// </summary>
public abstract class 占位界面 : UIBase
{
    protected override void 绑定UI可操控元素(GameObject c) => 收录可操控元素(c);

    public sealed override void OpenUI()
    {
        if (!占位请求.可打开)
        {
            GameObject.SetActive(false);
            提示(UIManager.未开放提示);
            return;
        }

        打开时();
    }

    public sealed override void OpenUI(string info) => OpenUI();

    /// <summary>Each showing of the page.</summary>
    protected abstract void 打开时();

    public sealed override void 点击按钮(Button btn)
    {
        base.点击按钮(btn);
        if (btn.GameObject.Name != 返回按钮名)
        {
            按钮(btn.GameObject.Name);
        }
    }

    protected abstract void 按钮(string 名);

    /// <summary>The toast <paramref name="文本"/> for a step whose reply did not come or does not fit; nothing when
    /// nothing was sent (the page stays as it is and says nothing).</summary>
    protected void 回复失败(占位回复 回复, string 文本)
    {
        if (回复.结果 != 占位结果.未发送)
        {
            提示(文本);
        }
    }

    /// <summary>The reader of a reply that came and fits; otherwise false, and <see cref="回复失败"/> says so.</summary>
    protected bool 有回复(占位回复 回复, string 失败文本, [NotNullWhen(true)] out WireReader? r)
    {
        r = 回复.读;
        if (r is null)
        {
            回复失败(回复, 失败文本);
        }

        return r is not null;
    }

    protected void 字(string 名, string 文本) => 取文字(名).Value = 文本;

    protected void 显示(string 名, bool 显) => 物体(名).SetActive(显);

    protected GameObject 物体(string 名) =>
        Dic可操控按钮.TryGetValue(名, out var b) ? b.GameObject
        : Dic可操控图片.TryGetValue(名, out var i) ? i.GameObject
        : 取文字(名).GameObject;
}
