using Client.Net;

namespace StandIn.Handlers;

/// <summary>107: the number of open zones. Reply: 1, then the count as int32.</summary>
public sealed class ZoneCountHandler : IHandler
{
    public byte Operation => 107;

    public byte? SubOperation => null;

    public bool RequiresSession => false;

    public byte[] Handle(RequestContext context) =>
        new WireWriter().Byte(1).Int32(Math.Clamp(context.Options.OpenZones, 1, 999)).Zeros(1).ToArray();
}
