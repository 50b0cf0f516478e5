/*
 * Checks the screenshot step of the support mail: callback order, refusal of a second press and
 * the bounded wait for the file. Each test installs a FileCapture that either writes a file or
 * does nothing, calls Send and lets host frames pass. The test framework makes a new instance for
 * each test, so the shell, the temporary folder and the step list are fresh, and Dispose deletes
 * the folder.
 */
using Kestrune.Engine.Rendering;
using Kestrune.Tests.Play;

namespace Kestrune.Tests.Shell;

[Collection(PlayCollection.Name)]
public sealed class SupportMailTests : IDisposable
{
    private sealed class FileCapture(bool writes) : IScreenCapture
    {
        public void SavePng(string path)
        {
            if (writes)
            {
                File.WriteAllBytes(path, [1, 2, 3]);
            }
        }
    }

    private readonly ShellFixture shell = new();
    private readonly string folder = Directory.CreateTempSubdirectory("talvoro-mail-").FullName;
    private readonly List<string> steps = new();

    /// <summary>
    /// Points the overlay at the temporary folder before any test asks for a screenshot.
    /// </summary>
    public SupportMailTests() => shell.Overlay.ScreenshotPath = () => Path.Combine(folder, UIViewController.ScreenshotName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Returns whether the request was accepted and logs the three callbacks in order; a null path
    /// is logged as "created none".
    /// </summary>
    private bool Send() => shell.Overlay.HandleSendEmail(() => steps.Add("before"), () => steps.Add("after"), path => steps.Add("created " + (path == null ? "none" : Path.GetFileName(path))));

    [Fact]
    public void TheScreenshotIsTakenBetweenTheCallbacksAndASecondPressWhileItIsPendingIsIgnored()
    {
        shell.Host.Scene.ScreenCapture = new FileCapture(writes: true);
        File.WriteAllText(Path.Combine(folder, UIViewController.ScreenshotName), "old");

        Assert.True(Send());
        Assert.False(Send());
        shell.Host.Frames(4);

        Assert.Equal(["before", "after", "created " + UIViewController.ScreenshotName], steps);
        Assert.Equal(3, new FileInfo(Path.Combine(folder, UIViewController.ScreenshotName)).Length);
        // Once the first request has completed, a new one is accepted again.
        Assert.True(Send());
    }

    [Fact]
    public void AScreenshotThatNeverComesEndsTheWaitAfterItsBound()
    {
        shell.Host.Scene.ScreenCapture = new FileCapture(writes: false);

        Assert.True(Send());
        // Stops half a second short of the bound; the next run of 1 s ends half a second past it.
        shell.Host.Run(UIViewController.ScreenshotWaitSeconds - 0.5f);
        Assert.Equal(["before", "after"], steps);
        shell.Host.Run(1f);

        Assert.Equal(["before", "after", "created none"], steps);
        Assert.True(Send());
    }
}
