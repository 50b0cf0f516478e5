using GUI.DevPackage;

namespace Kestrune;

/// <summary>First-launch facts: when the game first ran, how many days ago, and the first-purchase report flags.</summary>
internal sealed class GUIStatisticalData : SingleInstanceComponent<GUIStatisticalData>
{
    public const string FirstLaunchTimeKey = "hajimemashite";
    private const string FirstPurchaseDayKey = "FirstPurchaseDay";
    private const string FirstPurchaseLevelKey = "FirstPurchaseLevel";

    /// <summary>Records the first launch time unless it is already known.</summary>
    public GUIStatisticalData()
    {
        if (!GUIPreferences.HasKey(FirstLaunchTimeKey))
        {
            GUIPreferences.SetDate(FirstLaunchTimeKey, GameClock.Now());
        }
    }

    public DateTime FirstLaunchTime => GUIPreferences.GetDate(FirstLaunchTimeKey, GameClock.Now());

    /// <summary>Whole days since the first launch.</summary>
    public int InstalledDays => (int)(GameClock.Now() - FirstLaunchTime).TotalDays;

    public bool didReportFirstPurchaseDay
    {
        get => GUIPreferences.GetBool(FirstPurchaseDayKey, false);
        set => GUIPreferences.SetBool(FirstPurchaseDayKey, value);
    }

    public bool didReportFirstPurchaseLevel
    {
        get => GUIPreferences.GetBool(FirstPurchaseLevelKey, false);
        set => GUIPreferences.SetBool(FirstPurchaseLevelKey, value);
    }
}
