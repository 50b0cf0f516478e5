using System.ComponentModel;
using System.Diagnostics;
using Kestrune;

namespace Talvoro;

/// <summary>
/// Reads whether the desktop asks for less motion: GNOME and other GTK desktops keep it as
/// <c>org.gnome.desktop.interface enable-animations</c>, which <c>gsettings</c> reports as "true" or "false".
/// Anything else (no gsettings, no such key, no answer within a second) counts as no preference.
/// </summary>
internal static class DesktopMotionPreference
{
    private const int AnswerMilliseconds = 1000;

    /// <summary>True when the desktop has its animations switched off.</summary>
    public static bool ReducesMotion()
    {
        if (OperatingSystem.IsWindows() || DesktopCommand.FindOnPath("gsettings") is not { } gsettings)
        {
            return false;
        }
        var info = DesktopCommand.Build(gsettings, "get", "org.gnome.desktop.interface", "enable-animations");
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        try
        {
            using var process = Process.Start(info);
            if (process is null)
            {
                return false;
            }
            var answer = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(AnswerMilliseconds) || !answer.Wait(AnswerMilliseconds))
            {
                process.Kill();
                return false;
            }
            return process.ExitCode == 0 && IsOff(answer.Result);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            return false;
        }
    }

    /// <summary>True for gsettings' "false" answer.</summary>
    public static bool IsOff(string answer) => answer.Trim().Equals("false", StringComparison.OrdinalIgnoreCase);
}
