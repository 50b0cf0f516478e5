namespace Kestrune;

/// <summary>What the platform services do when the player leaves the game and comes back.</summary>
public interface IApplicationPauseServices
{
    /// <summary>The player left: schedule the reminders.</summary>
    void ScheduleNotifications();

    /// <summary>The player is back: the reminders are no longer needed.</summary>
    void CancelAllNotifications();

    /// <summary>The player came back after an absence: offer the return interstitial.</summary>
    void ShowReturnInterstitial();
}
