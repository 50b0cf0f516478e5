using Kestrune;
using Microsoft.Xna.Framework.Graphics;

namespace Talvoro;

/// <summary>
/// The desktop's side of the platform services: the analytics file in the player's data folder, the
/// system's URL opener, reminders through <c>notify-send</c> where it exists, and the screen's size and density.
/// </summary>
internal static class DesktopServices
{
    /// <summary>Plugs in the services that need only the player's data folder (null when progress is not saved: no files written).</summary>
    public static void Plug(string? dataFolder)
    {
        if (dataFolder is not null)
        {
            FlurryAnalyticsManager.Service = new AnalyticsFileLog(dataFolder);
        }

        var opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        UrlOpener.Current = new UrlOpener(opener, DesktopCommand.TryStart);
        LocalReminderService.Show = ShowReminder;
    }

    /// <summary>The screen, read once the window exists.</summary>
    public static DisplayFacts ReadDisplay()
    {
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        return new DisplayFacts(mode.Width, mode.Height, DisplayDensity.Read() ?? DisplayFacts.Unknown.Dpi);
    }

    /// <summary>Shows a reminder with the desktop's notifier; nothing where there is none.</summary>
    private static void ShowReminder(string title, string message)
    {
        if (DesktopCommand.FindOnPath("notify-send") is { } notifySend)
        {
            // "--" ends the options, so a message that starts with a dash is still shown as text.
            DesktopCommand.TryStart(DesktopCommand.Build(notifySend, "--app-name=" + title, "--", title, message));
        }
    }
}
