using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Protocol;

/// <summary>
/// The text and upload channels' package: one gzip member behind its length as int32 little-endian. The client
/// and the server both pack and unpack through here.
/// </summary>
public static class 文本包
{
    /// <summary>Width of the length prefix.</summary>
    public const int 长度头字节数 = 4;

    /// <summary>Largest decompressed text accepted; guards against a hostile gzip stream.</summary>
    public const int 最大解压长度 = 1 << 20;

    /// <summary>One complete gzip member of <paramref name="data"/>.</summary>
    public static byte[] 压缩(ReadOnlySpan<byte> data)
    {
        using var output = new MemoryStream();
        using (var gzip = new GZipStream(output, CompressionLevel.Optimal, leaveOpen: true))
        {
            gzip.Write(data);
        }

        return output.ToArray();
    }

    /// <summary>
    /// Decompresses gzip data; throws <see cref="InvalidDataException"/> for data that is not gzip or that
    /// expands beyond <see cref="最大解压长度"/>.
    /// </summary>
    public static byte[] 解压(ReadOnlySpan<byte> data)
    {
        using var input = new MemoryStream(data.ToArray());
        using var gzip = new GZipStream(input, CompressionMode.Decompress);
        using var output = new MemoryStream();
        var chunk = new byte[4096];
        int n;
        while ((n = gzip.Read(chunk)) > 0)
        {
            if (output.Length + n > 最大解压长度)
            {
                throw new InvalidDataException("decompressed text too large");
            }

            output.Write(chunk, 0, n);
        }

        return output.ToArray();
    }

    /// <summary><paramref name="data"/> behind its length as int32 little-endian.</summary>
    public static byte[] 加长度头(ReadOnlySpan<byte> data)
    {
        var package = new byte[长度头字节数 + data.Length];
        BinaryPrimitives.WriteInt32LittleEndian(package, data.Length);
        data.CopyTo(package.AsSpan(长度头字节数));
        return package;
    }

    /// <summary>The whole package of a text: UTF-8, gzip, length prefix.</summary>
    public static byte[] 打包(string text) => 加长度头(压缩(Wire.严格UTF8.GetBytes(text)));
}
