using System.Text;
using Protocol.Player;

namespace Client.Player;

/// <summary>The checks a sect name passes before it is sent, shared by the naming screen and the older rename dialog.</summary>
public static class 门派名字规则
{
    /// <summary>"宗门名字最多8个字": a longer name runs past the home page's name plate.</summary>
    public static string 超长提示 => "宗门名字最多" + SectNameRules.MaxCharacters.ToString(CultureInfo.InvariantCulture) + "个字";

    /// <summary>Why <paramref name="名字"/> cannot be sent, or null when it can.</summary>
    public static string? 拒绝原因(string 名字)
    {
        if (名字.Length == 0)
        {
            return "宗门名字不能为空";
        }

        if (!名字.All(SectNameRules.Accepts))
        {
            return "宗门名字只能使用汉字";
        }

        if (Encoding.UTF8.GetByteCount(名字) > SectNameRules.MaxBytes)
        {
            return "宗门名字过长";
        }

        return 名字.Length > SectNameRules.MaxCharacters ? 超长提示 : null;
    }

    /// <summary>The field stops at the most characters a name has, and says so when a character is refused for it.</summary>
    public static void 提示字数上限(InputField 框)
    {
        框.CharacterLimit = SectNameRules.MaxCharacters;
        框.OnLimitReached.AddListener(() => 请求通道.提示(超长提示));
    }
}
