using GUI.DevPackage;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// The reminders to come back: four at 20:00 local time on the days the configuration names, two of
/// them naming a word of the level left unfinished (the hint word). Rescheduled when the game is put
/// away, cancelled when it comes back.
/// </summary>
internal sealed class AccessAndroidNotification
{
    public const string IdKey1 = "key_invite_notification_id";
    public const string IdKey2 = "key_invite_notification_id2";
    public const string IdKey3 = "key_invite_notification_id3";
    public const string IdKey4 = "key_invite_notification_id5";
    public const string Icon = "message";
    public const int ReminderHour = 20;

    /// <summary>The accent colour of the reminders.</summary>
    public static readonly Color Accent = new(0f, 0.6f, 1f);

    private static readonly Lazy<AccessAndroidNotification> instance = new(() => new AccessAndroidNotification());

    public static AccessAndroidNotification Instance => instance.Value;

    /// <summary>Where reminders go; null until the game plugs in its service (nothing is scheduled).</summary>
    public ILocalNotificationService? Service { get; set; }

    /// <summary>A word of the current language's unfinished normal-mode level; empty when there is none.</summary>
    public string HintWord
    {
        get => DataManager.LoadHintWord(CurrentLanguage.Value);
        set => DataManager.SaveHintWord(value, CurrentLanguage.Value);
    }

    /// <summary>When the game is put away: reschedules, if the configuration is read and the player wants reminders.</summary>
    public void UpdateTasks()
    {
        if (GameConfig.Instance is { Ready: true } && GUIPreferences.GetBool(GameSetting.NotificationSettingKey, true))
        {
            UpdateInviteTask();
        }
    }

    /// <summary>Cancels every scheduled and shown reminder.</summary>
    public void CancelNotification() => Service?.CancelAll();

    /// <summary>The first reminder's time: today at 20:00, or tomorrow when it is 20:00 or later.</summary>
    public static DateTime BaseTime(DateTime now)
    {
        var today = now.Date.AddHours(ReminderHour);
        return now.Hour >= ReminderHour ? today.AddDays(1) : today;
    }

    /// <summary>Cancels the reminders scheduled before and schedules the next ones.</summary>
    public void UpdateInviteTask()
    {
        var service = Service;
        var entries = GameConfig.Instance?.config?.notification;
        if (service is null || entries is null)
        {
            return;
        }

        int[] ids = [GUIPreferences.GetInt(IdKey1, -1), GUIPreferences.GetInt(IdKey2, -1), GUIPreferences.GetInt(IdKey3, -1), GUIPreferences.GetInt(IdKey4, -1)];
        if (ids[0] > 0)
        {
            foreach (var id in ids)
            {
                service.Cancel(id);
            }
        }

        var now = GameClock.Now();
        var untilBase = BaseTime(now) - now;
        TimeSpan Delay(int k) => untilBase + TimeSpan.FromDays((k < entries.Count ? entries[k].after_day : 1) - 1);
        string title = ServiceSettings.Current.ProductName;

        GUIPreferences.SetInt(IdKey1, service.Send(Delay(0), title,
            Texts.Get("NotificationContent1", "Today's word puzzle is ready. Come and play!"), Accent, Icon));
        var hint = HintWord;
        if (hint.Length > 0)
        {
            GUIPreferences.SetInt(IdKey2, service.Send(Delay(1), title,
                Texts.Format("NotificationContent2", "Can you find {0}? Your level is waiting for you.", hint), Accent, Icon));
            GUIPreferences.SetInt(IdKey3, service.Send(Delay(2), title,
                Texts.Format("NotificationContent3", "{0} is still hiding on the board. Come back and find it!", hint), Accent, Icon));
        }

        GUIPreferences.SetInt(IdKey4, service.Send(Delay(3), title,
            Texts.Get("NotificationContent4", "We miss you! New words are waiting for you."), Accent, Icon));
    }
}
