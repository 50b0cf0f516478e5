using System.Globalization;
using Kestrune.Manage;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// The reminders of this build: nothing is registered with the system. Each scheduled reminder is
/// recorded in the game log, and one whose time comes while the game runs is shown through the
/// desktop's notifier (where there is one) and forgotten. The game checks the time every frame in real
/// time, once a second.
/// </summary>
internal sealed class LocalReminderService : SingleInstanceComponent<LocalReminderService>, ILocalNotificationService
{
    private const float CheckSeconds = 1f;

    private readonly List<ScheduledReminder> scheduled = [];
    private int nextId = 1;
    private float untilCheck;

    /// <summary>Shows a due reminder (title, message); the desktop plugs in its notifier, null shows nothing.</summary>
    public static Action<string, string>? Show { get; set; }

    public IReadOnlyList<ScheduledReminder> Scheduled => scheduled;

    public int Send(TimeSpan delay, string title, string message, Color accent, string icon)
    {
        var reminder = new ScheduledReminder(nextId++, GameClock.Now() + delay, title, message);
        scheduled.Add(reminder);
        LogManager.Log(string.Create(CultureInfo.InvariantCulture, $"reminder {reminder.Id} scheduled for {reminder.Due:yyyy-MM-dd HH:mm}: {message}"));
        return reminder.Id;
    }

    public void Cancel(int id) => scheduled.RemoveAll(reminder => reminder.Id == id);

    public void CancelAll() => scheduled.Clear();

    /// <summary>Shows and forgets every reminder whose time has come.</summary>
    public void ShowDue()
    {
        var now = GameClock.Now();
        for (int i = 0; i < scheduled.Count;)
        {
            var reminder = scheduled[i];
            if (reminder.Due > now)
            {
                i++;
                continue;
            }

            scheduled.RemoveAt(i);
            LogManager.Log($"reminder {reminder.Id} shown: {reminder.Message}");
            Show?.Invoke(reminder.Title, reminder.Message);
        }
    }

    protected internal override void Update()
    {
        untilCheck -= Scene?.Time.UnscaledDeltaTime ?? 0f;
        if (untilCheck <= 0f)
        {
            untilCheck = CheckSeconds;
            ShowDue();
        }
    }
}
