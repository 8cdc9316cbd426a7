using Client.Net;

namespace StandIn.Tests;

public class FrameAccumulatorTests
{
    private const string Tag = "CCBBA6A";

    private static (FrameStatus Status, byte[] Payload, int Token, long Examined) Feed(byte[] frame, int chunk)
    {
        var accumulator = new FrameAccumulator(Tag, 64 * 1024);
        var status = FrameStatus.Incomplete;
        byte[] payload = [];
        var token = 0;
        for (var at = 0; at < frame.Length && status == FrameStatus.Incomplete; at += chunk)
        {
            status = accumulator.Append(frame.AsSpan(at, Math.Min(chunk, frame.Length - at)), out payload, out token);
        }

        return (status, payload, token, accumulator.BytesExamined);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(16)]
    [InlineData(4096)]
    public void Any_chunking_reads_the_same_frame(int chunk)
    {
        var payload = Enumerable.Range(0, 1000).Select(i => (byte)(i * 7)).ToArray();
        var frame = 服务器请求C.构建帧(payload, -123456);
        var (status, parsed, token, _) = Feed(frame, chunk);
        Assert.Equal(FrameStatus.Ok, status);
        Assert.Equal(payload, parsed);
        Assert.Equal(-123456, token);
    }

    [Fact]
    public void A_trickled_frame_costs_about_what_a_whole_one_does_whatever_its_length()
    {
        // Bytes examined is the parser's work, counted deterministically. Re-scanning the buffer on every receive
        // made a frame sent 16 bytes at a time cost its length squared over 32.
        foreach (var length in new[] { 1_000, 12_000 })
        {
            var frame = 服务器请求C.构建帧(new byte[length], 77);
            var whole = Feed(frame, frame.Length);
            var trickled = Feed(frame, 16);
            var byteByByte = Feed(frame, 1);
            Assert.Equal(FrameStatus.Ok, trickled.Status);
            Assert.True(trickled.Examined <= 4 * whole.Examined, $"{length}: trickled {trickled.Examined} vs whole {whole.Examined}");
            Assert.True(byteByByte.Examined <= 40L * frame.Length, $"{length}: byte by byte {byteByByte.Examined}");
        }
    }

    [Fact]
    public void A_bad_byte_is_malformed_as_soon_as_it_cannot_be_part_of_the_token_bytes()
    {
        var accumulator = new FrameAccumulator(Tag, 1024);
        Assert.Equal(FrameStatus.Incomplete, accumulator.Append("QUJD"u8, out _, out _));
        Assert.Equal(FrameStatus.Incomplete, accumulator.Append([0xFF, 1, 2, 3], out _, out _)); // may be the token bytes
        Assert.Equal(FrameStatus.Malformed, accumulator.Append([4], out _, out _));
    }

    [Fact]
    public void It_holds_no_more_than_its_limit()
    {
        var accumulator = new FrameAccumulator(Tag, 100);
        accumulator.Append(Enumerable.Repeat((byte)'A', 300).ToArray(), out _, out _);
        Assert.Equal(100, accumulator.Length);
        Assert.True(accumulator.IsFull);
        Assert.True(accumulator.Free().IsEmpty);
    }
}
