using Client.Player;

namespace Client.Shops;

/// <summary>Opens an address in the system's web browser (the desktop opener in the game, a recording fake in tests).</summary>
public interface I网页打开
{
    /// <summary>Opens <paramref name="地址"/>; false when no browser took it.</summary>
    bool 打开(string 地址);
}

/// <summary>The account id text the payment service links a payment to (a test puts its own in).</summary>
public sealed class 支付页数据 : 场景存储<支付页数据>
{
    public Func<string?> 账号文本 { get; set; } = () => 请求通道.账号ID()?.ToString(CultureInfo.InvariantCulture);
}

/// <summary>
/// The payment pages of this deployment: the monthly card's and the eight sponsorship tiers' (settings; for local
/// play the in-process stand-in's page on loopback). A page opens in the browser with "?custom_order_id=" and the
/// account id, URL-encoded; the address is never logged. Without a setting or an opener nothing opens.
/// </summary>
public static class 支付页
{
    /// <summary>The tiers' amounts, in the order of their buttons "赞助8" … "赞助800".</summary>
    public static readonly int[] 档位 = [8, 24, 40, 80, 160, 240, 400, 800];

    // The game's start sets these for the process; a test's host sets its own.
    private static readonly HostSetting<I网页打开?> _打开器 = new(null);
    private static readonly HostSetting<string> _月卡地址 = new(string.Empty);
    private static readonly HostSetting<string[]> _档位地址 = new(new string[档位.Length]);

    public static I网页打开? 打开器 { get => _打开器.Value; set => _打开器.Value = value; }

    public static string 月卡地址 { get => _月卡地址.Value; set => _月卡地址.Value = value; }

    /// <summary>One address per tier of <see cref="档位"/>.</summary>
    public static string[] 档位地址 { get => _档位地址.Value; set => _档位地址.Value = value; }

    /// <summary>The page address with the account's order parameter.</summary>
    public static string 完整地址(string 页, string 账号) => 页 + "?custom_order_id=" + Uri.EscapeDataString(账号);

    /// <summary>
    /// Opens <paramref name="页"/> for the current account; false when nothing could be opened. When the browser
    /// did not take the page, the address popup shows it with the reason and a copy button; without a page or an
    /// account a toast says that paying is not available here.
    /// </summary>
    public static bool 打开(string? 页)
    {
        if (string.IsNullOrEmpty(页) || 打开器 is not { } 开 || 支付页数据.instance.账号文本() is not { Length: > 0 } 账号)
        {
            UIManager.instance?.弹窗提示(未开放提示);
            return false;
        }

        var 地址 = 完整地址(页, 账号);
        if (开.打开(地址))
        {
            return true;
        }

        UIManager.instance?.打开<支付地址C, string>(地址);
        return false;
    }

    /// <summary>What a buy button says where this deployment has no payment page.</summary>
    public const string 未开放提示 = "当前无法支付：未设置支付页面";

    /// <summary>Points every page at one base address: "card" and "tier8" … "tier800" below it.</summary>
    public static void 设基址(string 基址)
    {
        var b = 基址.TrimEnd('/');
        月卡地址 = b + "/card";
        档位地址 = 档位.Select(n => b + "/tier" + n.ToString(CultureInfo.InvariantCulture)).ToArray();
    }

    /// <summary>Back to no pages: a host drops what it set for itself; with no host the process's go back.</summary>
    internal static void 重置()
    {
        _打开器.Reset(null);
        _月卡地址.Reset(string.Empty);
        _档位地址.Reset(new string[档位.Length]);
    }
}
