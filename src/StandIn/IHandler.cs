namespace StandIn;

/// <summary>
/// One feature's request on the byte channel, found by operation and, for operation 255, sub-operation.
/// A feature adds its own class and marks it <see cref="请求处理Attribute"/>; <see cref="HandlerRegistry.CreateDefault"/> finds it.
/// </summary>
public interface IHandler
{
    byte Operation { get; }

    /// <summary>The sub-operation (byte 9) for operation 255; null for every other operation.</summary>
    byte? SubOperation { get; }

    /// <summary>
    /// True when the request must come from an entered account: the account id of bytes 1-8 must have a
    /// session whose token is the frame's. Checked before <see cref="Handle"/> runs.
    /// </summary>
    bool RequiresSession { get; }

    /// <summary>True when the handler does costly work (password hashing): it then runs on the server's bounded
    /// hashing pool, so many of them at once cannot starve the other requests.</summary>
    bool CostlyWork => false;

    /// <summary>The reply bytes. Never trusts the payload: every field is bounds-checked and every id is checked
    /// against the stored state.</summary>
    byte[] Handle(RequestContext context);
}
