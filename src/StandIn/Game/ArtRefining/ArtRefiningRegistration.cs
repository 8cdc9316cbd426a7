using StandIn.Game.ArtRefining;

namespace StandIn;

/// <summary>The art decomposition 193 and refinement 192 requests.</summary>
internal static class ArtRefiningRegistration
{
    internal static HandlerRegistry AddArtRefining(this HandlerRegistry registry) => registry
        .Add(new 武功分解处理())
        .Add(new 武功精研处理());
}
