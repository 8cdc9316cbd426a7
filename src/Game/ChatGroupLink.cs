using System.Diagnostics;

namespace Game;

/// <summary>
/// The chat group's join link of this deployment (setting WUXIA_CHAT_GROUP_LINK, an http or https address); without
/// one the notices page hides its join button. The link opens in the system's browser.
/// </summary>
internal static class ChatGroupLink
{
    public static void Apply()
    {
        var link = Environment.GetEnvironmentVariable("WUXIA_CHAT_GROUP_LINK");
        if (!Uri.TryCreate(link, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            return;
        }

        Client.Events.公告C.加群链接 = uri.AbsoluteUri;
        Client.Events.公告C.打开链接 = Open;
    }

    private static void Open(string url)
    {
        try
        {
            Process.Start(new ProcessStartInfo(url) { UseShellExecute = true })?.Dispose();
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Engine.Log.Warning("could not open the chat group link: " + ex.Message);
        }
    }
}
