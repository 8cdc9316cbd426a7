namespace StandIn.Game;

/// <summary>
/// One operation that carries several requests told apart only by their length, such as 142: a disciple's
/// training roll (13 bytes) and a secret-manual synthesis (12 bytes). A length no request has is refused.
/// Each feature adds its own length (<see cref="HandlerRegistry.按长度"/>).
/// </summary>
internal sealed class 按长度分派处理(byte operation) : IHandler
{
    private readonly Dictionary<int, IHandler> _byLength = [];

    public byte Operation { get; } = operation;

    public byte? SubOperation => null;

    public bool RequiresSession => true;

    internal void Add(int length, IHandler handler)
    {
        if (handler.Operation != Operation || handler.SubOperation != null || !handler.RequiresSession)
        {
            throw new ArgumentException($"operation {Operation} dispatches only its own session requests", nameof(handler));
        }

        if (!_byLength.TryAdd(length, handler))
        {
            throw new ArgumentException(
                $"operation {Operation} has two handlers for length {length}: {_byLength[length].GetType().FullName} and {handler.GetType().FullName}",
                nameof(length));
        }
    }

    public byte[] Handle(RequestContext context) =>
        _byLength.TryGetValue(context.Payload.Length, out var handler) ? handler.Handle(context) : Replies.Failure;
}
