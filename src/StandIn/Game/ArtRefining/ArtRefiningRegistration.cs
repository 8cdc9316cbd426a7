namespace StandIn.Game.ArtRefining;

/// <summary>Art decomposition 193 and refinement 192.</summary>
[服务器功能]
internal sealed class ArtRefiningRegistration : I服务器功能
{
    public void 登记(HandlerRegistry 处理表) => 处理表
        .Add(new 武功分解处理())
        .Add(new 武功精研处理());
}
