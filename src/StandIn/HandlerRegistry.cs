using StandIn.Game;
using StandIn.Game.Home;
using StandIn.Handlers;

namespace StandIn;

/// <summary>The byte channel's handlers by operation and sub-operation.</summary>
public sealed class HandlerRegistry
{
    private readonly Dictionary<(byte Operation, int SubOperation), IHandler> _handlers = [];

    /// <summary>The handlers of account registration, login check, zone count and entering the game.</summary>
    public static HandlerRegistry CreateDefault() => new HandlerRegistry()
        .Add(new RegisterHandler())
        .Add(new LoginCheckHandler())
        .Add(new ZoneCountHandler())
        .Add(new EnterHandler())
        .AddPlayerAndDisciples()
        .AddHome();

    public HandlerRegistry Add(IHandler handler)
    {
        if (handler.Operation == 255 != handler.SubOperation.HasValue)
        {
            throw new ArgumentException("operation 255 needs a sub-operation, and only it has one", nameof(handler));
        }

        if (!_handlers.TryAdd(Key(handler.Operation, handler.SubOperation), handler))
        {
            throw new ArgumentException($"operation {handler.Operation}/{handler.SubOperation} has a handler already", nameof(handler));
        }

        return this;
    }

    /// <summary>The handler for a payload, or null when the payload names none.</summary>
    public IHandler? Find(ReadOnlySpan<byte> payload)
    {
        if (payload.IsEmpty)
        {
            return null;
        }

        byte? sub = null;
        if (payload[0] == 255)
        {
            if (payload.Length < 10)
            {
                return null;
            }

            sub = payload[9];
        }

        return _handlers.GetValueOrDefault(Key(payload[0], sub));
    }

    private static (byte, int) Key(byte operation, byte? sub) => (operation, sub ?? -1);
}
