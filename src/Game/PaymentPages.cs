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
        /// <summary>How long xdg-open may take to say that it found no browser; one still running has handed on.</summary>
        private static readonly TimeSpan AnswerWithin = TimeSpan.FromSeconds(3);

        public bool 打开(string 地址)
        {
            try
            {
                if (!OperatingSystem.IsLinux())
                {
                    Process.Start(new ProcessStartInfo(地址) { UseShellExecute = true })?.Dispose();
                    return true;
                }

                // xdg-open starts even where no browser is set up and then ends with a failure status: wait for it
                // (the window shows its busy veil) so the game can offer the address instead.
                var start = new ProcessStartInfo("xdg-open") { ArgumentList = { 地址 }, UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
                using var p = Process.Start(start);
                if (p == null)
                {
                    Engine.Log.Warning("could not open the payment page: xdg-open did not start");
                    return false;
                }

                var ended = Engine.BlockingWait.Run(() => p.WaitForExit(AnswerWithin));
                if (ended && p.ExitCode != 0)
                {
                    Engine.Log.Warning("could not open the payment page: xdg-open ended with " + p.ExitCode);
                    return false;
                }

                return true;
            }
            catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
            {
                Engine.Log.Warning("could not open the payment page: " + ex.GetType().Name);
                return false;
            }
        }
    }
}
