/*
 * Checks what happens when the player leaves the game and returns: a long enough absence schedules
 * reminders, and the return cancels them and may show an interstitial. Away and Back send the
 * scene's pause notifications and move the test clock, so an absence takes no real time. The
 * reminder service sits on the shared AccessAndroidNotification instance, which Dispose detaches
 * before the host is cleared.
 */
using Kestrune.Engine.Scene;
using Kestrune.Tests.Data;

namespace Kestrune.Tests.Services;

public sealed class AbsenceTests : GameStateTest
{
    /// <summary>
    /// Field initialisers run before the base constructor, so this host exists before
    /// GameStateTest's own constructor body runs.
    /// </summary>
    private readonly AdvertisingFixture run = new();
    private readonly LocalReminderService reminders;
    private readonly ServicePauseServices away;

    public AbsenceTests()
    {
        ServiceSettings.Current = new ServiceSettings { ProductName = "Talvoro" };
        var node = new Node("services", run.Host.Scene.Root);
        reminders = node.AddComponent<LocalReminderService>();
        away = node.AddComponent<ServicePauseServices>();
        run.Application.PauseServices = away;
        run.Application.ConfigurationReady = () => true;
        AccessAndroidNotification.Instance.Service = reminders;
        // A threshold of zero keeps the player's level from blocking the interstitial.
        Config.full_ads.after_level = 0;
        run.Host.Step();
    }

    public override void Dispose()
    {
        AccessAndroidNotification.Instance.Service = null;
        ServiceSettings.Reset();
        run.Dispose();
        base.Dispose();
    }

    private void Away(double seconds)
    {
        run.Host.Scene.NotifyApplicationPause(true);
        run.Host.Step();
        Now = Now.AddSeconds(seconds);
        run.Host.Step();
    }

    private void Back()
    {
        run.Host.Scene.NotifyApplicationPause(false);
        run.Host.Frames(2);
    }

    [Fact]
    public void LosingFocusForAMomentSchedulesNothingAndAsksForNoInterstitial()
    {
        Away(1);
        Back();
        // Together the two absences equal the threshold, so this also shows that short absences
        // are not added up.
        Away(ServicePauseServices.RealAbsenceSeconds - 1);
        Assert.Empty(reminders.Scheduled);
        Back();
        Assert.Equal(AdShowing.None, run.Simulator.Showing);
    }

    [Fact]
    public void ARealAbsenceSchedulesTheRemindersOnceAndComingBackCancelsThemAndMayShowAnInterstitial()
    {
        Back();
        // An absence of exactly the threshold already counts as real.
        Away(ServicePauseServices.RealAbsenceSeconds);
        var first = reminders.Scheduled.Select(r => r.Id).ToList();
        Assert.Equal(2, first.Count);
        run.Host.Frames(3);
        Assert.Equal(first, reminders.Scheduled.Select(r => r.Id));

        Back();
        Assert.Empty(reminders.Scheduled);
        Assert.Equal(AdShowing.Interstitial, run.Simulator.Showing);
    }

    [Fact]
    public void QuittingSchedulesTheReminders()
    {
        run.Host.Scene.NotifyApplicationQuit();
        Assert.Equal(2, reminders.Scheduled.Count);
    }
}
