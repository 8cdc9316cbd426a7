namespace Protocol.Login;

/// <summary>
/// The register (101), login-check (106) and enter (105) requests: the operation, a number as int64 (the phone
/// number, or for entering the account id of number and zone), then the password with a 32-bit length. The
/// password travels in clear: the server requires it so.
/// </summary>
public static class 账号请求
{
    public const byte 注册 = 101;
    public const byte 进入游戏 = 105;
    public const byte 登录验证 = 106;

    public static byte[] 写(byte 操作, long 号码, string 密码) => WireWriter.Request(操作, 号码).String32(密码).ToArray();

    /// <summary>Reads the number and the password; a password longer than <paramref name="最长密码字节"/> or empty is refused.</summary>
    public static bool 读(byte[] payload, int 最长密码字节, out long 号码, out string 密码)
    {
        var reader = new WireReader(payload, payload.Length);
        密码 = "";
        号码 = 0;
        if (!(reader.Seek(1) && reader.TryInt64(out 号码) && reader.TryInt32(out var length)))
        {
            return false;
        }

        if (length <= 0 || length > 最长密码字节 || !reader.Seek(9) || !reader.TryInt32(out _) || !reader.TryBytes(length, out var bytes))
        {
            return false;
        }

        // Strict: bytes that are not UTF-8 are a refused request, never a password made of replacement marks.
        return Wire.TryDecodeStrict(bytes, out 密码);
    }
}

/// <summary>The register reply: a 16-bit code.</summary>
public static class 注册回复
{
    public const ushort 已注册 = 10000;
    public const ushort 号码已注册过 = 20025;

    /// <summary>Not a code the client knows: it shows nothing and changes nothing.</summary>
    public const ushort 拒绝 = 0;

    public static byte[] 写(ushort 代码) => new WireWriter().UInt16(代码).Zeros(1).ToArray();

    public static bool 读(byte[]? reply, out ushort 代码) => new WireReader(reply).TryUInt16(out 代码);
}

/// <summary>The login-check reply: a status byte, 1 accepted, 4 wrong account or password.</summary>
public static class 登录验证回复
{
    public const byte 通过 = 1;
    public const byte 账号或密码错误 = 4;

    public static byte[] 写(byte 状态) => [状态, 0];

    public static bool 读(byte[]? reply, out byte 状态) => new WireReader(reply).TryStatus(out 状态);
}

/// <summary>The zone-count request (107, no account id) and its reply: status 1, then the count as int32.</summary>
public static class 区数请求
{
    public const byte 操作 = 107;

    public static byte[] 写() => [操作, 0];

    public static byte[] 写回复(int 区数) => new WireWriter().Byte(1).Int32(区数).Zeros(1).ToArray();

    /// <summary>Reads a status-1 reply's count; false for any other status or a cut-off reply.</summary>
    public static bool 读回复(byte[]? reply, out int 区数)
    {
        var reader = new WireReader(reply);
        区数 = 0;
        return reader.TryStatus(out var status) && status == 1 && reader.Seek(1) && reader.TryInt32(out 区数);
    }
}

/// <summary>
/// The enter reply: status 1 with the new token at bytes 1-4 and the local code halves as int64 at bytes 2-9 and
/// 10-17 (they overlap the token, as the client reads them); 4 for a wrong account, zone or password.
/// </summary>
public static class 进入游戏回复
{
    public const byte 进入 = 1;
    public const byte 账号或密码错误 = 4;

    public static byte[] 写进入(int 令牌, long 本地码1, long 本地码2)
    {
        var reply = new byte[19];
        reply[0] = 进入;
        new WireWriter().Int64(本地码2).ToArray().CopyTo(reply, 10);
        new WireWriter().Int64(本地码1).ToArray().CopyTo(reply, 2);
        new WireWriter().Int32(令牌).ToArray().CopyTo(reply, 1);
        return reply;
    }

    public static byte[] 写拒绝() => [账号或密码错误, 0];

    public static bool 读状态(byte[]? reply, out byte 状态) => new WireReader(reply).TryStatus(out 状态);

    /// <summary>The token and the local code halves of a status-1 reply; false when the reply is cut short.</summary>
    public static bool 读进入(byte[]? reply, out int 令牌, out long 本地码1, out long 本地码2)
    {
        var reader = new WireReader(reply);
        令牌 = 0;
        本地码1 = 0;
        本地码2 = 0;
        return reader.Seek(1) && reader.TryInt32(out 令牌)
            && reader.Seek(2) && reader.TryInt64(out 本地码1)
            && reader.Seek(10) && reader.TryInt64(out 本地码2);
    }
}
