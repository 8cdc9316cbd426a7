using QZNK;
using Client.Framework;
using Client.Net;
using Engine;

namespace Client.Events;

/// <summary>One letter kept on the device.</summary>
public class 传书运行Data
{
    public string 标题 = "";
    public string 内容 = "";

    /// <summary>When it arrived, in clock seconds.</summary>
    public long 时间戳;
}

/// <summary>The letters kept on the device per account.</summary>
public static class 传书Data
{
    public const string 存储键 = "传书列表";
    public const long 保留秒数 = 7L * 24 * 3600;

    public static List<传书运行Data> 传书List = [];

    /// <summary>Re-reads the letter list source (7701); the list registry plugs in here.</summary>
    public static Action? 列表重读;

    /// <summary>How many times the home page's timer asked for a reload (tests read it).</summary>
    public static int 重读次数;

    /// <summary>Replaces the list with the one saved under the account id + "传书列表" (empty when absent) and drops
    /// every letter dated more than 7 days before now.</summary>
    public static void 读取存储的传书List()
    {
        var 键 = 存档控制器.Instance.当前账号.发送账号 + 存储键;
        var 列表 = SaveFile.Load<List<传书运行Data>?>(键, null) ?? [];
        var 现在 = 数学工具.获取系统时间戳();
        传书List = 列表.Where(x => x != null && 现在 - x.时间戳 <= 保留秒数).ToList();
    }

    internal static void 重置()
    {
        传书List = [];
        重读次数 = 0;
    }
}
