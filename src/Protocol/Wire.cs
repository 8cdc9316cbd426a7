using System.Runtime.CompilerServices;
using System.Text;

namespace Protocol;

/// <summary>What both ends of the request channel agree on outside any one request.</summary>
public static class Wire
{
    /// <summary>The version tag appended to every payload before Base64; a server answers "=" to another one.</summary>
    public const string 版本标签 = "CCBBA6A";

    /// <summary>The largest reply the client reads, in bytes.</summary>
    public const int 最大回复长度 = 4096;

    /// <summary>UTF-8 that throws on bytes or text it cannot represent instead of putting in replacement marks.</summary>
    public static readonly UTF8Encoding 严格UTF8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Decodes strictly; false for bytes that are not valid UTF-8.</summary>
    public static bool TryDecodeStrict(ReadOnlySpan<byte> bytes, out string text)
    {
        try
        {
            text = 严格UTF8.GetString(bytes);
            return true;
        }
        catch (DecoderFallbackException)
        {
            text = "";
            return false;
        }
    }

    private static readonly ConditionalWeakTable<byte[], StrongBox<int>> ReceivedLengths = new();

    /// <summary>Remembers how many bytes of a reply buffer actually arrived.</summary>
    public static void 记录接收长度(byte[] reply, int received) =>
        ReceivedLengths.AddOrUpdate(reply, new StrongBox<int>(received));

    /// <summary>How many bytes of a reply buffer actually arrived; for any other array its length.</summary>
    public static int 接收长度(byte[] reply) =>
        ReceivedLengths.TryGetValue(reply, out var box) ? box.Value : reply.Length;
}
