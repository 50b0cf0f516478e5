/*
 * Launches the game with only an empty data folder and expects it to run for three seconds and
 * create its store there.
 */
using System.Diagnostics;

namespace Talvoro.WindowTests;

public class WindowSmokeTests
{
    [Fact]
    public void GameWindowOpensAndStaysUpUntilKilled()
    {
        var data = Directory.CreateTempSubdirectory("talvoro-smoke-").FullName;
        var info = new ProcessStartInfo(ProgramPath.Find()) { RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(data);
        using var process = Process.Start(info)!;
        bool exitedEarly = process.WaitForExit(3000);
        if (!exitedEarly)
        {
            process.Kill(entireProcessTree: true);
        }
        // Errors are read only after an early exit, as ReadToEnd waits for the stream to end.
        Assert.False(exitedEarly, "the game exited on its own: " + (exitedEarly ? process.StandardError.ReadToEnd() : ""));
        // Kill does not wait for the process to end.
        process.WaitForExit();
        Assert.True(File.Exists(Path.Combine(data, "preferences.db")), "the player's store was not opened in --data-dir");
        Directory.Delete(data, recursive: true);
    }
}
