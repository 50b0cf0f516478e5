/*
 * Starts the game, waits for it within a limit and returns its exit code with both streams kept
 * apart; a late run is killed and reported by an exception.
 */
using System.Diagnostics;

namespace Talvoro.WindowTests;

/// <summary>Runs the built game with arguments and collects what it printed.</summary>
internal static class TalvoroProcess
{
    public static (int ExitCode, string Output, string Errors) Run(TimeSpan timeout, params string[] args)
    {
        var info = new ProcessStartInfo(ProgramPath.Find())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        using var process = Process.Start(info)!;
        // Reading starts before the wait, since a game blocked on a full pipe would never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"talvoro {string.Join(' ', args)} did not finish in {timeout}");
        }
        return (process.ExitCode, output.Result, errors.Result);
    }
}
