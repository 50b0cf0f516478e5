using System.ComponentModel;
using System.Diagnostics;
using Kestrune.Manage;

namespace Kestrune;

/// <summary>
/// Starts a desktop program with each argument passed as it stands (no shell, nothing split or
/// expanded), and finds programs on the search path.
/// </summary>
internal static class DesktopCommand
{
    /// <summary>The start of <paramref name="program"/> with <paramref name="arguments"/> as separate arguments.</summary>
    public static ProcessStartInfo Build(string program, params string[] arguments)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false, CreateNoWindow = true };
        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }

        return info;
    }

    /// <summary>Starts the program without waiting for it; false (logged) when it cannot be started.</summary>
    public static bool TryStart(ProcessStartInfo info)
    {
        try
        {
            using var process = Process.Start(info);
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            LogManager.Warning($"{info.FileName} cannot be started: {e.Message}");
            return false;
        }
    }

    /// <summary>The full path of <paramref name="program"/> on <c>PATH</c>, or null.</summary>
    public static string? FindOnPath(string program)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? string.Empty;
        foreach (var folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, program);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
