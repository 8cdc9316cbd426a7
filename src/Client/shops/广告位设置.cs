using System.Security.Cryptography;
using System.Text;

namespace Client.Shops;

/// <summary>
/// The rewarded-video slot of each ad type (0 to 10) and the viewer id handed to the video layer. The slots are
/// settings of the deployment ("广告位" + type in the settings store, 0 when absent). The viewer id is opaque: a hash
/// of the account id under a random key made once per install and kept in the settings store, so the video layer
/// never sees the login account.
/// </summary>
public static class 广告位设置
{
    public const int 类型数 = 11;
    private const string 密钥键 = "广告观看者密钥";

    public static int 广告位(int 类型) => 类型 is >= 0 and < 类型数 ? 设置存储.当前.读取整数("广告位" + 类型, 0) : 0;

    public static string 观看者(long 账号ID)
    {
        var 存储 = 设置存储.当前;
        if (!存储.有(密钥键))
        {
            存储.写入整数(密钥键, RandomNumberGenerator.GetInt32(1, int.MaxValue));
        }

        var 密钥 = BitConverter.GetBytes(存储.读取整数(密钥键, 1));
        var 值 = HMACSHA256.HashData(密钥, Encoding.ASCII.GetBytes(账号ID.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        return Convert.ToHexString(值, 0, 12);
    }
}
