using System.Globalization;
using Kestrune.Manage;

namespace Kestrune;

/// <summary>
/// The game's analytics events: started once with the configuration's keys, each event goes to the
/// analytics service (<see cref="Service"/>) and as a line to the game log. Events before the start are
/// not sent; the log says so.
/// </summary>
internal static class FlurryAnalyticsManager
{
    private static bool initialized;

    /// <summary>The service events go to; the executable plugs in the local file log. Without one events reach only the game log.</summary>
    public static IAnalyticsService? Service { get; set; }

    public static bool IsInitialized => initialized;

    /// <summary>Starts the service once; a second call only logs that it already runs.</summary>
    public static void Initialize(string iosKey, string androidKey)
    {
        if (initialized)
        {
            LogManager.Log("FlurryAnalyticsManager initialized.");
            return;
        }

        initialized = true;
        Service?.Start(iosKey, androidKey);
    }

    /// <summary>Forgets the start and the service (tests).</summary>
    internal static void Reset()
    {
        initialized = false;
        Service = null;
    }

    /// <summary>Sends an event; of parameters with the same key the first is kept.</summary>
    public static void Log(string eventName, params (string key, string value)[] parameters)
    {
        if (!initialized)
        {
            LogManager.Log("FlurryAnalyticsManager uninitialized.\nEventName: " + eventName);
            return;
        }

        var unique = new List<KeyValuePair<string, string>>(parameters.Length);
        foreach (var (key, value) in parameters)
        {
            if (!unique.Exists(pair => pair.Key == key))
            {
                unique.Add(new KeyValuePair<string, string>(key, value));
            }
        }

        LogManager.Log("analytics: " + eventName + string.Concat(unique.Select(pair => " " + pair.Key + "=" + pair.Value)));
        Service?.LogEvent(eventName, unique);
    }

    /// <summary>Days since the first start, counting that day as day 1; 1 before the first start is recorded.</summary>
    public static int InstallDay
    {
        get
        {
            var first = DataManager.LoadFirstInstallTime();
            return first == DateTime.MinValue ? 1 : (GameClock.Now().Date - first.Date).Days + 1;
        }
    }

    /// <summary>The version code of the first installation.</summary>
    public static int VersionCode => DataManager.LoadFirstInstallVersion();

    /// <summary>True within the first 30 days, when the install-day events are sent.</summary>
    public static bool InFirstMonth => InstallDay is >= 1 and <= 30;

    public static string GetLevelGroup(int level) => Invariant($"group{level / 95 + 1}");

    public static string GetLevel(int level) => Invariant($"{level + 1}");

    public static void LogThemeUsed(int index) => Log("ThemeUsed", ("Type", Invariant($"{index}")));

    public static void LogThemeUnlocked(int index) => Log("ThemeUnlocked", ("Type", Invariant($"{index}")));

    public static void LogVideoSource(RewardType source) => Log("VideoSource", ("Source", source.ToString()));

    public static void LogVideoAdsInstallDay(RewardType source) => Log("VideoAds_InstallDay", InstallDayPair(source.ToString()));

    public static void LogFullAdsInstallDay(InterRequestSource source) => Log("FullAds_InstallDay", InstallDayPair(source.ToString()));

    /// <summary>A won normal-mode level (0-based order), reported per language region.</summary>
    public static void LogNormalLevelPassed(int level) =>
        Log("NormalLevelPassed_" + (CurrentLanguage.Info?.twoLetterISORegionName ?? string.Empty), (GetLevelGroup(level), GetLevel(level)));

    private static (string, string) InstallDayPair(string source) =>
        (Invariant($"{VersionCode}_InstallDay"), Invariant($"{source}_day_{InstallDay}"));

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
