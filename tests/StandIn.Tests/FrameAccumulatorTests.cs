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

public class FrameAccumulatorAgreementTests
{
    private const string Tag = "CCBBA6A";

    /// <summary>The frame rule read straight off the whole buffer: every split of the text into canonical Base64
    /// and a canonical decimal token equal to the trailing 4 bytes.</summary>
    private static FrameStatus Reference(byte[] data, out byte[] payload, out int token)
    {
        payload = [];
        token = 0;
        var textLength = data.Length - 4;
        for (var i = 0; i < Math.Max(textLength, 0); i++)
        {
            if (!(char.IsAsciiLetterOrDigit((char)data[i]) || data[i] is (byte)'+' or (byte)'/' or (byte)'=' or (byte)'-'))
            {
                return FrameStatus.Malformed;
            }
        }

        if (textLength < 13)
        {
            return FrameStatus.Incomplete;
        }

        var text = System.Text.Encoding.ASCII.GetString(data, 0, textLength);
        var trailing = BitConverter.ToInt32(data, textLength);
        var wrongVersion = false;
        for (var digits = 1; digits <= 11 && textLength - digits >= 12; digits++)
        {
            var b64 = text[..^digits];
            var dec = text[^digits..];
            if (b64.Length % 4 != 0 || dec != trailing.ToString(System.Globalization.CultureInfo.InvariantCulture) || b64.Contains('-'))
            {
                continue;
            }

            var buffer = new byte[b64.Length];
            if (!Convert.TryFromBase64String(b64, buffer, out var n) || Convert.ToBase64String(buffer, 0, n) != b64)
            {
                continue;
            }

            if (n >= Tag.Length && System.Text.Encoding.ASCII.GetString(buffer, n - Tag.Length, Tag.Length) == Tag)
            {
                payload = buffer[..(n - Tag.Length)];
                token = trailing;
                return FrameStatus.Ok;
            }

            wrongVersion = true;
        }

        return wrongVersion ? FrameStatus.WrongVersion : FrameStatus.Incomplete;
    }

    [Fact]
    public void It_agrees_with_the_whole_buffer_rule_on_frames_cuts_and_damage_whatever_the_chunking()
    {
        var random = new Random(1234);
        for (var round = 0; round < 2000; round++)
        {
            var payload = new byte[random.Next(0, 40)];
            random.NextBytes(payload);
            var token = round % 5 == 0 ? 0 : random.Next(int.MinValue, int.MaxValue);
            var frame = Client.Net.服务器请求C.构建帧(payload, token, round % 7 == 0 ? "CCBBA5A" : Tag);
            var data = (round % 4) switch
            {
                0 => frame,
                1 => frame[..random.Next(frame.Length)],
                2 => Flip(frame, random),
                _ => [.. frame, .. "AAAA"u8.ToArray()],
            };

            var expected = Reference(data, out var expectedPayload, out var expectedToken);
            var chunk = random.Next(1, 20);
            // Whatever the chunking, once the same bytes are in, the verdict is the whole-buffer one.
            var accumulator = new FrameAccumulator(Tag, 4096);
            var status = accumulator.Append([], out var parsed, out var parsedToken);
            for (var at = 0; at < data.Length; at += chunk)
            {
                status = accumulator.Append(data.AsSpan(at, Math.Min(chunk, data.Length - at)), out parsed, out parsedToken);
            }

            Assert.True(expected == status, $"round {round}: expected {expected}, got {status}");
            Assert.Equal(expectedPayload, parsed);
            Assert.Equal(expectedToken, parsedToken);
        }
    }

    private static byte[] Flip(byte[] frame, Random random)
    {
        var copy = (byte[])frame.Clone();
        copy[random.Next(copy.Length)] ^= (byte)random.Next(1, 256);
        return copy;
    }
}
