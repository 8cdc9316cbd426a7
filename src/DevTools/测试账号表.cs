using Client.Local.Placeholders;

namespace DevTools;

/// <summary>
/// The test identities of the GM panel's flows, all from the developer settings (none is built in): the password
/// and the account prefixes. A tool whose value is missing is off, with a line saying which.
/// </summary>
public sealed record 测试账号表(string 密码, string? 领队前缀, string? 联盟前缀, string? 区块前缀, IReadOnlyList<string> 批量前缀, IReadOnlyList<string> 测试账号组)
{
    public const string 密码键 = "测试密码";
    public const string 领队前缀键 = "领队前缀";
    public const string 联盟前缀键 = "联盟前缀";
    public const string 区块前缀键 = "区块前缀";
    public const string 批量前缀键 = "批量前缀";
    public const string 测试账号组键 = "测试账号组";

    /// <summary>The table from the settings; null with the reason when there is no test password.</summary>
    public static 测试账号表? 读取(开发设置 设置, out string? 问题)
    {
        问题 = null;
        var 密码 = 设置.取文本(密码键);
        if (密码 is not { Length: 6 } || !密码.All(char.IsAscii))
        {
            问题 = $"开发设置: 缺少 \"{密码键}\" (6 个 ASCII 字符), 注册与登录测试关闭";
            return null;
        }

        return new 测试账号表(密码, 数字(设置, 领队前缀键), 数字(设置, 联盟前缀键), 数字(设置, 区块前缀键),
            [.. 设置.取文本列表(批量前缀键).Where(全数字)], [.. 设置.取文本列表(测试账号组键).Where(全数字)]);
    }

    private static bool 全数字(string s) => s.Length > 0 && s.All(char.IsAsciiDigit);

    private static string? 数字(开发设置 设置, string 键) => 设置.取文本(键) is { } s && 全数字(s) ? s : null;

    /// <summary>The reason a flow needing <paramref name="键"/> cannot run, or null.</summary>
    public string? 缺少(string 键) => 键 switch
    {
        领队前缀键 when 领队前缀 == null => 缺(键),
        联盟前缀键 when 联盟前缀 == null => 缺(键),
        区块前缀键 when 区块前缀 == null => 缺(键),
        批量前缀键 when 批量前缀.Count < 6 => $"开发设置: \"{键}\" 需要 6 个数字前缀",
        测试账号组键 when 测试账号组.Count == 0 => 缺(键),
        _ => null,
    };

    private static string 缺(string 键) => $"开发设置: 缺少 \"{键}\", 该测试关闭";
}
