namespace StandIn.Game;

/// <summary>
/// One operation that carries several requests told apart only by their length, such as 142: a disciple's
/// training roll (13 bytes) and a secret-manual synthesis (12 bytes). A length no request has is refused.
/// </summary>
internal sealed class 按长度分派处理 : IHandler
{
    private readonly Dictionary<int, IHandler> _byLength = [];

    public 按长度分派处理(byte operation, params (int Length, IHandler Handler)[] requests)
    {
        Operation = operation;
        foreach (var (length, handler) in requests)
        {
            if (handler.Operation != operation || handler.SubOperation != null || !handler.RequiresSession)
            {
                throw new ArgumentException($"operation {operation} dispatches only its own session requests", nameof(requests));
            }

            _byLength.Add(length, handler);
        }
    }

    public byte Operation { get; }

    public byte? SubOperation => null;

    public bool RequiresSession => true;

    public byte[] Handle(RequestContext context) =>
        _byLength.TryGetValue(context.Payload.Length, out var handler) ? handler.Handle(context) : Replies.Failure;
}
