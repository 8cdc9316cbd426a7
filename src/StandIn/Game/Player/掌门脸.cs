namespace StandIn.Game.Player;

/// <summary>
/// A sect master's face as the stand-in keeps it (the seven parts, then the gender, as the face upload sends it)
/// and as the rankings carry it (the gender first, then face, eyes, brows, hair, nose, mouth and beard).
/// </summary>
internal static class 掌门脸
{
    /// <summary>The ranking order of a stored face; eight zeros for a face that was never stored.</summary>
    internal static byte[] 线上序(byte[]? 存) =>
        存 is { Length: >= 8 } 脸 ? [脸[7], 脸[0], 脸[1], 脸[2], 脸[3], 脸[4], 脸[5], 脸[6]] : new byte[8];
}
