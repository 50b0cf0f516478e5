using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>Local reminders: sent with a delay, cancelled by id or all at once (scheduled and shown alike).</summary>
internal interface ILocalNotificationService
{
    /// <summary>Schedules a reminder and returns its id (above 0).</summary>
    int Send(TimeSpan delay, string title, string message, Color accent, string icon);

    void Cancel(int id);

    void CancelAll();
}
