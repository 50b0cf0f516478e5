using Kestrune.Engine.Scene;
using Kestrune.Tests.Data;

namespace Kestrune.Tests.Services;

public sealed class AbsenceTests : GameStateTest
{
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
    public void Losing_focus_for_a_moment_schedules_nothing_and_asks_for_no_interstitial()
    {
        Away(1);
        Back();
        Away(ServicePauseServices.RealAbsenceSeconds - 1);
        Assert.Empty(reminders.Scheduled);
        Back();
        Assert.Equal(AdShowing.None, run.Simulator.Showing);
    }

    [Fact]
    public void A_real_absence_schedules_the_reminders_once_and_coming_back_cancels_them_and_may_show_an_interstitial()
    {
        Back();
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
    public void Quitting_schedules_the_reminders()
    {
        run.Host.Scene.NotifyApplicationQuit();
        Assert.Equal(2, reminders.Scheduled.Count);
    }
}
