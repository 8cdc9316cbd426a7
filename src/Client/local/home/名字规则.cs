using System.Text;
using Protocol.Player;

namespace Client.Local.Home;

/// <summary>
/// The names a local game takes (the leader's and the sect's): the sect-name rules, ideographs only, trimmed,
/// not empty, within the length byte.
/// </summary>
public static class 名字规则
{
    public enum 结果
    {
        合法,
        空,
        非汉字,
        过长,
    }

    public static string 整理(string? 名字) => (名字 ?? string.Empty).Trim();

    public static 结果 检查(string 名字) =>
        名字.Length == 0 ? 结果.空
        : !名字.All(SectNameRules.Accepts) ? 结果.非汉字
        : Encoding.UTF8.GetByteCount(名字) > SectNameRules.MaxBytes ? 结果.过长
        : 结果.合法;

    public static bool 合法(string? 名字) => 名字 is not null && 检查(名字) == 结果.合法;
}
