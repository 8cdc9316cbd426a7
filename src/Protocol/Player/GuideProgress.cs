namespace Protocol.Player;

/// <summary>
/// 255/57: the new-player guide's progress. Request exactly 12 bytes: 255, account id, 57, the progress at 10 (0 to
/// 25: the next step, 24 for a finished or skipped guide, 25 once the closing lines were shown), 0. Reply: status
/// 1 when kept. The resource reply hands the progress back at byte 70.
/// </summary>
public static class GuideProgress
{
    public const byte SubOperation = 57;

    public const int RequestLength = 12;

    /// <summary>The highest progress the server keeps.</summary>
    public const byte MaxProgress = 25;

    public static byte[] Request(long accountId, byte progress) =>
        WireWriter.Request(255, accountId).Byte(SubOperation).Byte(progress).Byte(0).ToArray();

    /// <summary>The progress of a request of the exact length whose progress lies in 0 to <see cref="MaxProgress"/>.</summary>
    public static bool TryReadRequest(byte[] payload, out byte progress)
    {
        progress = 0;
        return payload.Length == RequestLength && ReplyHead.Fields(payload, 10).TryByte(out progress) && progress <= MaxProgress;
    }

    /// <summary>Whether the server kept the progress: a reply with status 1; no reply or any other status is a refusal.</summary>
    public static bool TryReadReply(byte[]? reply) => ReplyHead.TryOpen(reply, out _);
}
