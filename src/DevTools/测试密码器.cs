using System.Security.Cryptography;
using System.Text;

namespace DevTools;

/// <summary>
/// The test scripts' text cipher (DES, CBC, PKCS#7; Base64 with "+" written "%"). A test cipher for the loop-back
/// scripts only: its key and IV come from the developer settings ("DES密钥", "DES向量", 8 ASCII characters each).
/// </summary>
public sealed class 测试密码器
{
    public const string 密钥键 = "DES密钥";
    public const string 向量键 = "DES向量";

    private readonly byte[] _key;
    private readonly byte[] _iv;

    public 测试密码器(string 密钥, string 向量)
    {
        _key = Encoding.UTF8.GetBytes(密钥);
        _iv = Encoding.UTF8.GetBytes(向量);
        if (_key.Length != 8 || _iv.Length != 8)
        {
            throw new ArgumentException("the test cipher's key and IV are 8 bytes each");
        }
    }

    public static 测试密码器? 读取(Client.Local.Placeholders.开发设置 设置, out string? 问题)
    {
        问题 = null;
        if (设置.取文本(密钥键) is { } k && 设置.取文本(向量键) is { } v && Encoding.UTF8.GetByteCount(k) == 8 && Encoding.UTF8.GetByteCount(v) == 8)
        {
            return new 测试密码器(k, v);
        }

        问题 = $"开发设置: 缺少 \"{密钥键}\" 或 \"{向量键}\" (各 8 个字符), 加密测试关闭";
        return null;
    }

    public string Encrypt(string _strQ)
    {
#pragma warning disable CA5351 // a test cipher of the loop-back scripts, never the game's
        using var des = DES.Create();
#pragma warning restore CA5351
        des.Key = _key;
        var bytes = des.EncryptCbc(Encoding.UTF8.GetBytes(_strQ), _iv, PaddingMode.PKCS7);
        return Convert.ToBase64String(bytes).Replace('+', '%');
    }

    public string Decrypt(string _strQ)
    {
#pragma warning disable CA5351
        using var des = DES.Create();
#pragma warning restore CA5351
        des.Key = _key;
        return Encoding.UTF8.GetString(des.DecryptCbc(Convert.FromBase64String(_strQ.Replace('%', '+')), _iv, PaddingMode.PKCS7));
    }
}
