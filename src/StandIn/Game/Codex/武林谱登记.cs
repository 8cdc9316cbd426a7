/*
 * Adds the martial-will handler to the handler table passed in.
 */
namespace StandIn.Game.Codex;

/// <summary>The martial will.</summary>
[服务器功能]
internal sealed class 武林谱登记 : I服务器功能
{
    public void 登记(HandlerRegistry 处理表) => 处理表
        .Add(new 武林意志处理());
}
