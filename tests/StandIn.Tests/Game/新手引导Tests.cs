using Client.Net;
using Protocol.Player;

namespace StandIn.Tests;

/// <summary>The guide's progress request against the stand-in, over loopback: what it keeps and what it refuses.</summary>
public sealed class 新手引导Tests : IDisposable
{
    private const long AccountId = 13912345679001;

    private readonly StandInScope _scope;

    public 新手引导Tests()
    {
        _scope = new StandInScope();
        var accounts = new AccountService(_scope.Server.Database!, _scope.Options);
        accounts.Register(AccountId / 1000, "门派口令1");
        服务器请求C.token = accounts.Enter(AccountId, "门派口令1")!.Value.Token;
    }

    public void Dispose() => _scope.Dispose();

    private static byte[]? Send(byte[] request) => 服务器请求C.提交byte(request);

    // The wire pads replies to its fixed lengths: the status is the first byte.
    private static byte Status(byte[]? reply) => reply is { Length: > 0 } ? reply[0] : (byte)0xFF;

    private static byte Stored()
    {
        Assert.True(ResourceRead.TryRead(Send(ResourceRead.Request(AccountId)), out var s));
        return s.GuideProgress;
    }

    /// <summary>
    /// Each row holds a label, the request, the expected status and the progress expected
    /// afterwards. Steps 0 to 25 are stored, 26 is the first one refused, and a request must be
    /// exactly 12 bytes long.
    /// </summary>
    public static TheoryData<string, byte[], byte, byte> Requests => new()
    {
        { "the first step", GuideProgress.Request(AccountId, 1), 1, 1 },
        { "a skipped guide", GuideProgress.Request(AccountId, 24), 1, 24 },
        { "the closed state", GuideProgress.Request(AccountId, 25), 1, 25 },
        { "back to the start", GuideProgress.Request(AccountId, 0), 1, 0 },
        { "past the closed state", GuideProgress.Request(AccountId, 26), 0, 7 },
        { "a byte far out of range", GuideProgress.Request(AccountId, 255), 0, 7 },
        { "one byte short", GuideProgress.Request(AccountId, 3)[..11], 0, 7 },
        { "one byte over", [.. GuideProgress.Request(AccountId, 3), 0], 0, 7 },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void The_progress_is_kept_only_from_an_exact_request_in_range(string what, byte[] request, byte status, byte kept)
    {
        // No case sends 7 itself, so reading 7 back shows that the request changed nothing.
        Assert.Equal(1, Status(Send(GuideProgress.Request(AccountId, 7))));
        Assert.True(status == Status(Send(request)), what);
        Assert.Equal(kept, Stored());
    }
}
