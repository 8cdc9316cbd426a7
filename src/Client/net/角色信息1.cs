using System.Text.Json.Serialization;

namespace Client.Net;

/// <summary>One saved account. The password is held in clear in memory and protected only in the save file.</summary>
public class 角色信息1
{
    /// <summary>Local code from the last enter-game reply (two 64-bit numbers in decimal, one after the other).</summary>
    public string 本地码 = "";

    /// <summary>The account number as the player typed it (digits).</summary>
    public string 账号 = "";

    /// <summary>The account's password.</summary>
    public string 密码 = "";

    /// <summary>The zone the player chose last.</summary>
    public int 区服 = 1;

    /// <summary>The account id text: the account followed by the zone in at least three digits.</summary>
    [JsonIgnore]
    public string 发送账号
    {
        get
        {
            Log.Debug("账号 == " + 账号);
            return 账号 + 区服后缀(区服);
        }
    }

    /// <summary>The zone as the account id writes it: at least three digits, never cut.</summary>
    public static string 区服后缀(int 区服) => 区服.ToString("D3", CultureInfo.InvariantCulture);

    /// <summary>The account id as the number every request carries; false when the saved account is not a
    /// digit string or the id does not fit a signed 64-bit number.</summary>
    public bool Try获取账号ID(out long 账号ID)
    {
        账号ID = 0;
        return 账号可用(账号, 区服) && long.TryParse(发送账号, NumberStyles.None, CultureInfo.InvariantCulture, out 账号ID);
    }

    /// <summary>
    /// True when <paramref name="账号"/> is a non-empty run of ASCII digits that, followed by the zone digits of
    /// <paramref name="区服"/>, still fits a signed 64-bit number.
    /// </summary>
    public static bool 账号可用(string? 账号, int 区服)
    {
        if (string.IsNullOrEmpty(账号) || 区服 < 1 || !账号.All(char.IsAsciiDigit))
        {
            return false;
        }

        return long.TryParse(账号 + 区服后缀(区服), NumberStyles.None, CultureInfo.InvariantCulture, out _);
    }

    /// <summary>The account number alone (no zone digits), as the register and login-check requests carry it.</summary>
    public static bool Try读取账号号码(string? 账号, out long 号码)
    {
        号码 = 0;
        return !string.IsNullOrEmpty(账号) && 账号.All(char.IsAsciiDigit)
            && long.TryParse(账号, NumberStyles.None, CultureInfo.InvariantCulture, out 号码);
    }
}
