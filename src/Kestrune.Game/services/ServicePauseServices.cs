namespace Kestrune;

/// <summary>
/// What the platform services do when the player leaves and comes back. On the desktop the window loses
/// focus all the time, so only a real absence counts: the reminders are scheduled once the game has been
/// away for <see cref="RealAbsenceSeconds"/> (checked every frame while it runs in the background) or when
/// it quits, and the return interstitial is offered only after such an absence. Coming back cancels the
/// reminders.
/// </summary>
internal sealed class ServicePauseServices : Engine.Scene.Component, IApplicationPauseServices
{
    /// <summary>How long the game must be away before its absence counts.</summary>
    public const double RealAbsenceSeconds = 180;

    private DateTime? awaySince;
    private bool scheduled;
    private bool cameBackFromAbsence;

    /// <summary>The game was put away: the absence starts.</summary>
    public void ScheduleNotifications()
    {
        awaySince ??= GameClock.Now();
        scheduled = false;
    }

    /// <summary>The game is back: the reminders go, and the absence is measured for the return interstitial.</summary>
    public void CancelAllNotifications()
    {
        cameBackFromAbsence = awaySince is { } since && (GameClock.Now() - since).TotalSeconds >= RealAbsenceSeconds;
        awaySince = null;
        AccessAndroidNotification.Instance.CancelNotification();
    }

    public void ShowReturnInterstitial()
    {
        if (cameBackFromAbsence && ADClient.Instance is { } ads)
        {
            ADClient.interRequestSource = InterRequestSource.ApplicationPause;
            ads.TryShowInterstitalAD();
        }
    }

    protected internal override void Update()
    {
        if (awaySince is { } since && !scheduled && (GameClock.Now() - since).TotalSeconds >= RealAbsenceSeconds)
        {
            Schedule();
        }
    }

    protected internal override void OnApplicationQuit()
    {
        if (!scheduled)
        {
            Schedule();
        }
    }

    private void Schedule()
    {
        scheduled = true;
        AccessAndroidNotification.Instance.UpdateTasks();
    }
}
