using StandIn.Game.ArtScreens;

namespace StandIn;

/// <summary>The art screens' requests: comprehension 191, talent comprehension 255/33 and conversion 190.</summary>
internal static class ArtScreenRegistration
{
    internal static HandlerRegistry AddArtScreens(this HandlerRegistry registry) => registry
        .Add(new 武功参悟处理())
        .Add(new 天赋参悟处理())
        .Add(new 参悟转化处理());
}
