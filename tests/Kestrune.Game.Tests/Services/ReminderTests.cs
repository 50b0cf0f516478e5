/*
 * Checks which reminders are scheduled, for when and with what text, and that a due one is shown
 * while the game runs. Most tests set the clock and the hint word, call UpdateTasks on the shared
 * notification instance and read the service's Scheduled list. The constructor connects that
 * instance to a fresh service and Dispose disconnects it. The last test instead runs a service of
 * its own as a component in a headless host.
 */
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Scene;
using Kestrune.Tests.Data;

namespace Kestrune.Tests.Services;

public sealed class ReminderTests : GameStateTest
{
    private readonly LocalReminderService reminders = new();
    private readonly AccessAndroidNotification notifications = AccessAndroidNotification.Instance;

    public ReminderTests()
    {
        ServiceSettings.Current = new ServiceSettings { ProductName = "Talvoro" };
        // The position of an entry matters: each belongs to one of the four reminders, and its day
        // sets how late that one comes.
        Config.notification =
        [
            new NotificationConfig { after_day = 1 }, new NotificationConfig { after_day = 2 },
            new NotificationConfig { after_day = 4 }, new NotificationConfig { after_day = 8 },
        ];
        notifications.Service = reminders;
    }

    public override void Dispose()
    {
        notifications.Service = null;
        ServiceSettings.Reset();
        base.Dispose();
    }

    [Theory]
    [InlineData(21, 0, 1)]
    [InlineData(20, 0, 1)]
    [InlineData(19, 59, 0)]
    [InlineData(0, 5, 0)]
    public void TheFirstReminderComesAtEightInTheEvening(int hour, int minute, int daysLater)
    {
        Now = new DateTime(2027, 1, 4, hour, minute, 0);
        notifications.UpdateTasks();
        Assert.Equal(new DateTime(2027, 1, 4, 20, 0, 0).AddDays(daysLater), reminders.Scheduled[0].Due);
    }

    [Fact]
    public void WithAHintWordFourRemindersFollowTheConfiguredDaysAndNameTheWord()
    {
        // The first slot after 21:00 on the 4th is 20:00 on the 5th. Each reminder comes after_day
        // - 1 days after that slot, so 1, 2, 4 and 8 give the 5th, 6th, 8th and 12th.
        Now = new DateTime(2027, 1, 4, 21, 0, 0);
        notifications.HintWord = "OTTER";
        notifications.UpdateTasks();
        Assert.Equal(
        [
            (new DateTime(2027, 1, 5, 20, 0, 0), "Today's word puzzle is ready. Come and play!"),
            (new DateTime(2027, 1, 6, 20, 0, 0), "Can you find OTTER? Your level is waiting for you."),
            (new DateTime(2027, 1, 8, 20, 0, 0), "OTTER is still hiding on the board. Come back and find it!"),
            (new DateTime(2027, 1, 12, 20, 0, 0), "We miss you! New words are waiting for you."),
        ], reminders.Scheduled.Select(r => (r.Due, r.Message)));
        Assert.All(reminders.Scheduled, r => Assert.Equal("Talvoro", r.Title));
        // The ids are stored so that they can be matched to the scheduled reminders. The default
        // of -1 would expose a key that was not written, and the last key ends in 5, not 4.
        Assert.Equal(reminders.Scheduled.Select(r => r.Id),
            [Store.GetInt("key_invite_notification_id", -1), Store.GetInt("key_invite_notification_id2", -1),
             Store.GetInt("key_invite_notification_id3", -1), Store.GetInt("key_invite_notification_id5", -1)]);
    }

    [Fact]
    public void WithoutAHintWordOnlyTheFirstAndLastAreSentAndARescheduleReplacesThem()
    {
        Now = new DateTime(2027, 1, 4, 10, 0, 0);
        notifications.HintWord = "OTTER";
        notifications.UpdateTasks();
        notifications.HintWord = string.Empty;
        // The second call must remove the four reminders of the first, leaving two. The middle two
        // name the word, so they are left out when it is empty.
        notifications.UpdateTasks();
        Assert.Equal(["Today's word puzzle is ready. Come and play!", "We miss you! New words are waiting for you."],
            reminders.Scheduled.Select(r => r.Message));

        notifications.CancelNotification();
        Assert.Empty(reminders.Scheduled);
    }

    [Fact]
    public void AConfigurationWithFewerThanFourEntriesSendsTheMissingOnesAfterOneDay()
    {
        Config.notification = [new NotificationConfig { after_day = 3 }];
        Now = new DateTime(2027, 1, 4, 10, 0, 0);
        notifications.UpdateTasks();
        // The first reminder uses the 3 days and lands on the 6th, while the last has no entry,
        // falls back to 1 and lands on the 4th. The list keeps the order of sending, not of due
        // time.
        Assert.Equal([new DateTime(2027, 1, 6, 20, 0, 0), new DateTime(2027, 1, 4, 20, 0, 0)], reminders.Scheduled.Select(r => r.Due));
    }

    [Fact]
    public void NothingIsScheduledWhenThePlayerSwitchedRemindersOff()
    {
        // The setting object is discarded at once, so the value has to reach storage that
        // UpdateTasks reads.
        new GameSetting().NotificaitonOn = false;
        notifications.UpdateTasks();
        Assert.Empty(reminders.Scheduled);
    }

    [Fact]
    public void AReminderWhoseTimeComesWhileTheGameRunsIsShownOnce()
    {
        var shown = new List<(string, string)>();
        var host = new HeadlessHost();
        var service = new Node("reminders", host.Scene.Root).AddComponent<LocalReminderService>();
        LocalReminderService.Show = (title, message) => shown.Add((title, message));
        Now = new DateTime(2027, 1, 4, 19, 59, 58);
        // This one is due at 19:59:59, one second ahead of the clock, so the first step must not
        // show it.
        service.Send(TimeSpan.FromSeconds(1), "Talvoro", "first", AccessAndroidNotification.Accent, AccessAndroidNotification.Icon);
        service.Send(TimeSpan.FromHours(1), "Talvoro", "later", AccessAndroidNotification.Accent, AccessAndroidNotification.Icon);
        host.Step();
        Assert.Empty(shown);
        Now = Now.AddSeconds(2);
        // The clock now reads 20:00:00. The second run checks that the reminder is not shown again
        // once it has left the list.
        host.Run(1.1f);
        host.Run(2f);
        Assert.Equal([("Talvoro", "first")], shown);
        Assert.Equal(["later"], service.Scheduled.Select(r => r.Message));
        // Show is static, so it is cleared to stop later reminders from reaching this test's list.
        LocalReminderService.Show = null;

        var kept = service.Send(TimeSpan.FromHours(2), "Talvoro", "kept", AccessAndroidNotification.Accent, AccessAndroidNotification.Icon);
        // Index 0 is "later", which was sent before "kept", so cancelling by id must leave the
        // other in place.
        service.Cancel(service.Scheduled[0].Id);
        Assert.Equal(["kept"], service.Scheduled.Select(r => r.Message));
        Assert.True(kept > 0);
    }
}
