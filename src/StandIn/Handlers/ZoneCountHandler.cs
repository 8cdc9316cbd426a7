using Protocol.Login;

namespace StandIn.Handlers;

/// <summary>107: the number of open zones. Reply: 1, then the count as int32.</summary>
[请求处理]
public sealed class ZoneCountHandler : IHandler
{
    public byte Operation => 区数请求.操作;

    public byte? SubOperation => null;

    public bool RequiresSession => false;

    public byte[] Handle(RequestContext context) =>
        区数请求.写回复(Math.Clamp(context.Options.OpenZones, 1, 999));
}
