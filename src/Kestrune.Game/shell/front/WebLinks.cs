using System.Diagnostics;
using Kestrune.Manage;

namespace Kestrune;

/// <summary>
/// The game's web addresses (the privacy policy, the support e-mail) and the desktop's opener for them. Only
/// https and mailto addresses are handed on, as one argument to the opener (no shell), so nothing in an
/// address can run as a command.
/// </summary>
internal static class WebLinks
{
    public const string PrivacyPolicy = "https://talvoro.example/privacy";
    public const string SupportMail = "mailto:support@talvoro.example?subject=Talvoro%20support";

    /// <summary>Opens an address; tests replace it to see what would be opened.</summary>
    public static Action<string> Opener { get; set; } = OpenWithDesktop;

    public static void Open(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("https" or "mailto"))
        {
            LogManager.Warning($"refused to open \"{address}\": only https and mailto addresses are opened");
            return;
        }

        Opener(uri.AbsoluteUri);
    }

    private static void OpenWithDesktop(string address)
    {
        try
        {
            var start = new ProcessStartInfo(OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(address);
            Process.Start(start)?.Dispose();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            LogManager.Warning($"the web page {address} cannot be opened: {e.Message}");
        }
    }
}
