namespace StandIn.Game.ArtScreens;

/// <summary>Comprehension 191, talent comprehension 255/33 and conversion 190.</summary>
[服务器功能]
internal sealed class ArtScreenRegistration : I服务器功能
{
    public void 登记(HandlerRegistry 处理表) => 处理表
        .Add(new 武功参悟处理())
        .Add(new 天赋参悟处理())
        .Add(new 参悟转化处理());
}
