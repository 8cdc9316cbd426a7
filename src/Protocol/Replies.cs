namespace Protocol;

/// <summary>Shared first step of every reply reader: a reply that arrived with status 1.</summary>
public static class ReplyHead
{
    /// <summary>Status 1 = success.</summary>
    public const byte Success = 1;

    /// <summary>A reader over <paramref name="reply"/> positioned at byte 1 when the reply arrived with status 1.</summary>
    public static bool TryOpen(byte[]? reply, out WireReader reader)
    {
        reader = new WireReader(reply);
        return reader.HasData && reader.TryStatus(out var status) && status == Success && reader.Seek(1);
    }

    /// <summary>Reads a reply of status 1 with <paramref name="read"/> (null when a field does not fit): false, with
    /// the default value, for no reply, another status or a short reply.</summary>
    public static bool TryRead<T>(byte[]? reply, Func<WireReader, T?> read, out T value)
        where T : struct
    {
        var got = TryOpen(reply, out var reader) ? read(reader) : null;
        value = got.GetValueOrDefault();
        return got.HasValue;
    }

    /// <summary>True when <paramref name="count"/> entries of <paramref name="width"/> bytes plus
    /// <paramref name="trailer"/> more fit in what is left of the reply.</summary>
    public static bool Fits(WireReader reader, int count, int width, int trailer = 0) =>
        count >= 0 && (long)count * width + trailer <= reader.Remaining;

    /// <summary>A request's fields after the head (operation, account id, and for 255 the sub-operation).</summary>
    public static WireReader Fields(byte[] payload, int offset)
    {
        var reader = new WireReader(payload, payload.Length);
        reader.Seek(Math.Min(offset, payload.Length));
        return reader;
    }
}
