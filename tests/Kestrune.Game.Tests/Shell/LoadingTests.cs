/*
 * Drives the loading screen on a headless host with its reading steps replaced by delegates, where
 * null means success and a string is the reason for a failure. The bar moves with the host's
 * simulated time, but the parsing of the levels must run beside it, since a test can hold it back
 * with an event while it goes on stepping. Tests therefore mix simulated runs with short real
 * waits, and read the results from the Finished and QuitRequested handlers.
 */
using Kestrune.Engine.Hosting;
using Kestrune.Tests.Data;

namespace Kestrune.Tests.Shell;

public class LoadingTests : GameStateTest
{
    private readonly HeadlessHost host = new();
    private readonly LoadingScreen loading;
    private readonly ManualResetEventSlim levelsMayFinish = new(true);
    private PlayContent? finished;
    private int quits;
    private int packagedOpened;

    public LoadingTests()
    {
        loading = LoadingView.Build(host.Scene.Root, new ScreenKit(null));
        loading.Registry = new ShellRegistry();
        loading.ReadConfiguration = () => null;
        loading.ParseLevels = _ =>
        {
            // The event starts out set, so parsing normally passes straight through. The limit
            // keeps a held parse from blocking for good.
            levelsMayFinish.Wait(TimeSpan.FromSeconds(10));
            return null;
        };
        loading.Packaged = () =>
        {
            packagedOpened++;
            return PlayContent.BuiltIn(null);
        };
        loading.Finished += content => finished = content;
        loading.QuitRequested += () => quits++;
    }

    public override void Dispose()
    {
        // Frees a parse that is still held when a test fails before setting the event itself, so
        // it need not sit out its ten seconds.
        levelsMayFinish.Set();
        base.Dispose();
    }

    [Fact]
    public void TheBarFillsInItsStretchesAndHandsOverTheContentWithoutWaitingWhenTheLevelsAreReady()
    {
        host.Step();
        // Real time for the parse to end, which simulated seconds do not give. The half second
        // after it then fills about 0.5 * 0.3 = 0.15 of the bar.
        Thread.Sleep(50);
        host.Run(0.5f);
        float early = loading.loadingprocess.FillAmount;
        Assert.InRange(early, 0.1f, 0.6f);

        RunUntilFinished();

        Assert.NotNull(finished);
        Assert.Equal(1f, loading.loadingprocess.FillAmount);
        Assert.Equal(0, loading.Timing!.Value.WaitedMs, 0);
        // From 0 to 1 at 0.3 a second takes 3.3 s.
        Assert.InRange(loading.Timing.Value.LoadingMs, 3300, 3400);
    }

    [Fact]
    public void TheBarWaitsAtItsSecondPointOnlyForTheLevels()
    {
        levelsMayFinish.Reset();
        host.Step();
        // Four seconds at 0.3 a second would more than fill the bar, so a value between 0.6 and
        // 0.9 shows that it is being held.
        host.Run(4f);
        float held = loading.loadingprocess.FillAmount;
        Assert.InRange(held, 0.6f, 0.9f);
        host.Run(1f);
        // Exact equality is meant: another second must not move the bar at all.
        Assert.Equal(held, loading.loadingprocess.FillAmount);
        Assert.Null(finished);

        Thread.Sleep(30);
        levelsMayFinish.Set();
        RunUntilFinished();
        Assert.True(loading.Timing!.Value.WaitedMs > 0);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFailureToReadSaysWhyOffersToQuitAndNeverHandsOverThePackage(bool configuration)
    {
        const string reason = "the resource is damaged";
        if (configuration)
        {
            loading.ReadConfiguration = () => reason;
        }
        else
        {
            loading.ParseLevels = _ => reason;
        }

        host.Step();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // Steps until the failure shows, with a limit in real time, as the reading need not be
        // over after a fixed number of steps.
        while (!loading.FailureButtons.ActiveSelf && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            host.Step();
        }

        Assert.Null(finished);
        Assert.True(loading.FailureButtons.ActiveSelf);
        Assert.Contains(reason, loading.Status.Value);
        Assert.True(loading.Status.Node.ActiveSelf);
        loading.QuitButton.OnClick.Invoke();
        Assert.Equal(1, quits);
        // The player's store is never opened for play, so nothing of the player's progress is written.
        Assert.Equal(0, packagedOpened);
    }

    [Fact]
    public void AfterAFailureTheBuiltInLevelsCanBePlayed()
    {
        loading.ReadConfiguration = () => "missing";
        host.Step();

        loading.BuiltInButton.OnClick.Invoke();

        // Checked with no step in between, so the button has to hand over the content during the
        // click itself.
        Assert.NotNull(finished);
        Assert.False(finished!.Packaged);
    }

    /// <summary>
    /// Gives up silently after ten real seconds, so callers must assert on the outcome themselves.
    /// </summary>
    private void RunUntilFinished()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (finished == null && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            host.Step();
        }
    }
}
