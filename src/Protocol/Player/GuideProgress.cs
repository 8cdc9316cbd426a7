namespace Protocol.Player;

/// <summary>
/// 255/57: the new-player guide's progress. Request 12 bytes: 255, account id, 57, the progress at 10, 0. Reply:
/// status 1 kept. The resource reply hands the progress back at byte 70.
/// </summary>
public static class GuideProgress
{
    public const byte SubOperation = 57;

    public static byte[] Request(long accountId, byte progress) =>
        WireWriter.Request(255, accountId).Byte(SubOperation).Byte(progress).Byte(0).ToArray();

    public static bool TryReadRequest(byte[] payload, out byte progress) =>
        ReplyHead.Fields(payload, 10).TryByte(out progress);
}
