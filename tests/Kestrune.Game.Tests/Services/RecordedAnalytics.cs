namespace Kestrune.Tests.Services;

/// <summary>An analytics service that keeps each event as "Name key=value ...".</summary>
internal sealed class RecordedAnalytics : IAnalyticsService
{
    public List<string> Lines { get; } = [];

    public void Start(string iosKey, string androidKey)
    {
    }

    public void LogEvent(string eventName, IReadOnlyList<KeyValuePair<string, string>> parameters) =>
        Lines.Add(eventName + string.Concat(parameters.Select(pair => " " + pair.Key + "=" + pair.Value)));
}
