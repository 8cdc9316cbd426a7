/*
 * Checks how 开发设置.读取 treats its settings file, with each test working in a temporary folder of its
 * own that Dispose deletes. 写 puts the file there under the expected name with chosen permissions,
 * and 链接 makes that name a symbolic link instead. The tests then look at the values and at 问题说明,
 * which is null when nothing was rejected.
 */
using Client.Local.Placeholders;
using Engine;

namespace Client.Tests.Local;

/// <summary>The developer settings file: read only as an owner-only regular file of at most 4 MB.</summary>
[并行安全]
public sealed class 开发设置Tests : IDisposable
{
    private readonly string _目录 = Directory.CreateTempSubdirectory("dev-settings").FullName;

    public void Dispose() => Directory.Delete(_目录, true);

    private string 写(string 内容, UnixFileMode 权限 = UnixFileMode.UserRead | UnixFileMode.UserWrite)
    {
        var 路径 = Path.Combine(_目录, 开发设置.文件名);
        File.WriteAllText(路径, 内容);
        if (!OperatingSystem.IsWindows())
        {
            // Set after writing, because a newly created file takes its mode from the process
            // umask; the call throws on Windows.
            File.SetUnixFileMode(路径, 权限);
        }

        return 路径;
    }

    [Fact]
    public void An_owner_only_file_gives_its_values_and_missing_ones_their_defaults()
    {
        var s = 开发设置.读取(写("""{"占位请求": true, "测试主机": "10.0.0.7", "端口": 9000, "账号": ["a", "b"]}"""));

        Assert.Null(s.问题说明);
        Assert.Equal((true, "10.0.0.7", 9000L), (s.占位请求, s.测试主机, s.取整数("端口")));
        Assert.Equal(["a", "b"], s.取文本列表("账号"));
        Assert.Null(s.取文本("密码"));

        // A missing file is no error: the defaults apply and 问题说明 stays null.
        var 空 = 开发设置.读取(Path.Combine(_目录, "none.json"));
        Assert.Equal((false, 开发设置.默认测试主机, null), (空.占位请求, 空.测试主机, 空.问题说明));
    }

    [Theory]
    [InlineData("others")]
    [InlineData("link")]
    [InlineData("large")]
    [InlineData("text")]
    [InlineData("array")]
    public void Any_other_file_is_ignored_with_its_reason(string 情形)
    {
        // The or belongs to the pattern, so && covers both names and neither case runs on Windows.
        if (OperatingSystem.IsWindows() && 情形 is "others" or "link")
        {
            return;
        }

        // This content is valid and asks for true, so a false result proves the file was ignored;
        // the large case only adds 4 MiB of spaces.
        var 内容 = """{"占位请求": true}""";
        var 路径 = 情形 switch
        {
            "others" => 写(内容, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead),
            "large" => 写(内容 + new string(' ', 4 * 1024 * 1024)),
            "text" => 写("占位请求 = true"),
            "array" => 写("[true]"),
            _ => 链接(内容),
        };

        var s = 开发设置.读取(路径);

        Assert.False(s.占位请求);
        Assert.NotNull(s.问题说明);
    }

    private string 链接(string 内容)
    {
        var 真 = Path.Combine(_目录, "real.json");
        File.WriteAllText(真, 内容);
        File.SetUnixFileMode(真, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        var 路径 = Path.Combine(_目录, 开发设置.文件名);
        File.CreateSymbolicLink(路径, 真);
        return 路径;
    }
}
