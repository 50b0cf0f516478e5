namespace Kestrune;

/// <summary>What the platform services do when the player leaves and comes back: reminders and the return interstitial.</summary>
internal sealed class ServicePauseServices : IApplicationPauseServices
{
    public void ScheduleNotifications() => AccessAndroidNotification.Instance.UpdateTasks();

    public void CancelAllNotifications() => AccessAndroidNotification.Instance.CancelNotification();

    public void ShowReturnInterstitial()
    {
        if (ADClient.Instance is { } ads)
        {
            ADClient.interRequestSource = InterRequestSource.ApplicationPause;
            ads.TryShowInterstitalAD();
        }
    }
}
