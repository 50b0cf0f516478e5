using System.Diagnostics;

namespace Talvoro.WindowTests;

public class WindowSmokeTests
{
    [Fact]
    public void GameWindowOpensAndStaysUpUntilKilled()
    {
        var exe = ProgramPath.Find();
        using var process = Process.Start(new ProcessStartInfo(exe) { RedirectStandardError = true, UseShellExecute = false })!;
        bool exitedEarly = process.WaitForExit(3000);
        if (!exitedEarly)
        {
            process.Kill(entireProcessTree: true);
        }
        Assert.False(exitedEarly, "the game exited on its own: " + (exitedEarly ? process.StandardError.ReadToEnd() : ""));
    }
}
