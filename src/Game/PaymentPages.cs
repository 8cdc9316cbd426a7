using System.Diagnostics;

namespace Game;

/// <summary>
/// Where the card and the sponsorship tiers are paid: for local play the stand-in's page on loopback; against a
/// game server the deployment's payment service (setting WUXIA_PAYMENT_PAGES, an http or https base address whose
/// pages are "card" and "tier8" … "tier800"); without either the buy buttons open nothing. Pages open in the
/// system's browser; the address, which carries the account, is never logged.
/// </summary>
internal static class PaymentPages
{
    public static void Apply(StandIn.Game.Shops.支付页服务? local)
    {
        var configured = Environment.GetEnvironmentVariable("WUXIA_PAYMENT_PAGES");
        string? address = null;
        if (local != null)
        {
            address = "http://127.0.0.1:" + local.Port + "/pay";
        }
        else if (Uri.TryCreate(configured, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp))
        {
            address = uri.AbsoluteUri;
        }

        if (address == null)
        {
            return;
        }

        Client.Shops.支付页.设基址(address);
        Client.Shops.支付页.打开器 = new SystemBrowser();
    }

    /// <summary>The system's browser: xdg-open on Linux (the address as one argument, no shell), the shell's
    /// default handler elsewhere.</summary>
    private sealed class SystemBrowser : Client.Shops.I网页打开
    {
        public void 打开(string 地址)
        {
            try
            {
                var start = OperatingSystem.IsLinux()
                    ? new ProcessStartInfo("xdg-open") { ArgumentList = { 地址 }, UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true }
                    : new ProcessStartInfo(地址) { UseShellExecute = true };
                Process.Start(start)?.Dispose();
            }
            catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
            {
                Engine.Log.Warning("could not open the payment page: " + ex.GetType().Name);
            }
        }
    }
}
