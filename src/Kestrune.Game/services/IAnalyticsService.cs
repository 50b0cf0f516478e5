namespace Kestrune;

/// <summary>Where analytics events go once the analytics manager has been started.</summary>
internal interface IAnalyticsService
{
    /// <summary>Starts the service with the two keys of the configuration.</summary>
    void Start(string iosKey, string androidKey);

    /// <summary>Records one event with its parameters (keys unique, in the order given).</summary>
    void LogEvent(string eventName, IReadOnlyList<KeyValuePair<string, string>> parameters);
}
