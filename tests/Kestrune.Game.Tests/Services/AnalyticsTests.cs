/*
 * Checks the analytics manager together with the file log behind it, by reading back what was
 * written to a temporary folder. Tests log through the static FlurryAnalyticsManager, and Lines
 * parses the file again, one JSON object per line. The manager must be given a service and then
 * initialised before it sends anything. The log takes its time from the test clock.
 */
using System.Text.Json;
using Kestrune.Manage;
using Kestrune.Tests.Data;

namespace Kestrune.Tests.Services;

public sealed class AnalyticsTests : GameStateTest
{
    private readonly TemporaryFolder folder = new();
    private readonly AnalyticsFileLog log;

    public AnalyticsTests()
    {
        // The manager is static, so it is reset before the new log is attached and again in
        // Dispose, before the folder is deleted.
        FlurryAnalyticsManager.Reset();
        log = new AnalyticsFileLog(folder.Path, () => Now);
        FlurryAnalyticsManager.Service = log;
    }

    public override void Dispose()
    {
        FlurryAnalyticsManager.Reset();
        folder.Dispose();
        base.Dispose();
    }

    private List<(string name, Dictionary<string, string> parameters)> Lines() =>
        File.ReadAllLines(log.FilePath).Select(line =>
        {
            // The document is disposed when the lambda returns, so names and values are copied
            // into strings and a dictionary first.
            using var json = JsonDocument.Parse(line);
            var parameters = json.RootElement.GetProperty("parameters").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString()!);
            return (json.RootElement.GetProperty("event").GetString()!, parameters);
        }).ToList();

    [Fact]
    public void EventsAreWrittenWithTheirNamesAndParameters()
    {
        DataManager.SaveFirstInstallVersion(10203);
        // Two days and five hours ago gives day 3, because the day of installing counts as day 1.
        DataManager.SaveFirstInstallTime(Now.AddDays(-2).AddHours(-5));
        CurrentLanguage.Value = SystemLanguageEx.French;
        FlurryAnalyticsManager.Initialize("ios", "android");

        FlurryAnalyticsManager.LogThemeUsed(2);
        FlurryAnalyticsManager.LogThemeUnlocked(4);
        FlurryAnalyticsManager.LogVideoSource(RewardType.Daily);
        FlurryAnalyticsManager.LogVideoAdsInstallDay(RewardType.LevelComplete);
        FlurryAnalyticsManager.LogFullAdsInstallDay(InterRequestSource.GameFail);
        // The level is reported plus one, so 190 is written as 191 and 94 as 95. The event name
        // ends in FR because the language is French.
        FlurryAnalyticsManager.LogNormalLevelPassed(190);
        FlurryAnalyticsManager.LogNormalLevelPassed(94);

        Assert.Equal(
        [
            ("ThemeUsed", "Type", "2"),
            ("ThemeUnlocked", "Type", "4"),
            ("VideoSource", "Source", "Daily"),
            ("VideoAds_InstallDay", "10203_InstallDay", "LevelComplete_day_3"),
            ("FullAds_InstallDay", "10203_InstallDay", "GameFail_day_3"),
            ("NormalLevelPassed_FR", "group3", "191"),
            ("NormalLevelPassed_FR", "group1", "95"),
        ], Lines().Select(line => (line.name, line.parameters.Single().Key, line.parameters.Single().Value)));
    }

    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(29, 30, true)]
    [InlineData(30, 31, false)]
    public void TheInstallDayCountsTheFirstDayAsOneAndTheFirstMonthEndsAfterDayThirty(int daysAgo, int day, bool firstMonth)
    {
        // Installing at 23:00 shows that calendar dates are compared, not elapsed hours. With the
        // clock at noon, 29 dates back is only about 28.5 days, yet it must count as day 30.
        DataManager.SaveFirstInstallTime(Now.Date.AddDays(-daysAgo).AddHours(23));
        Assert.Equal((day, firstMonth), (FlurryAnalyticsManager.InstallDay, FlurryAnalyticsManager.InFirstMonth));
    }

    [Fact]
    public void NothingIsSentBeforeTheStartAndARepeatedKeyKeepsItsFirstValue()
    {
        var logged = new List<string>();
        // A named local function lets the same handler be removed in the finally block; OnLog is
        // static and would otherwise keep it after the test.
        void Record((DateTime time, string message) entry) => logged.Add(entry.message);
        LogManager.OnLog += Record;
        try
        {
            FlurryAnalyticsManager.Log("Early", ("a", "1"));
            Assert.False(File.Exists(log.FilePath));
            Assert.Contains("FlurryAnalyticsManager uninitialized.\nEventName: Early", logged);

            FlurryAnalyticsManager.Initialize("ios", "android");
            // The second call must change nothing: the events logged after it are still written
            // once each.
            FlurryAnalyticsManager.Initialize("ios", "android");
            Assert.Contains("FlurryAnalyticsManager initialized.", logged);
            // The key a comes twice, and its first value, 1, is the one kept.
            FlurryAnalyticsManager.Log("Twice", ("a", "1"), ("b", "2"), ("a", "3"));
            FlurryAnalyticsManager.Log("Bare");
        }
        finally
        {
            LogManager.OnLog -= Record;
        }

        var lines = Lines();
        Assert.Equal(["Twice", "Bare"], lines.Select(line => line.name));
        Assert.Equal(new Dictionary<string, string> { ["a"] = "1", ["b"] = "2" }, lines[0].parameters);
        Assert.Empty(lines[1].parameters);
        Assert.Contains(logged, line => line == "analytics: Twice a=1 b=2");
    }

    [Fact]
    public void TheFileIsRotatedAtOneMegabyteWithoutLosingALine()
    {
        FlurryAnalyticsManager.Initialize("ios", "android");
        // With 1000 characters of padding, 1500 events exceed 1.5 million bytes, too much for one
        // file of a megabyte.
        var payload = new string('x', 1000);
        const int count = 1500;
        for (int i = 0; i < count; i++)
        {
            FlurryAnalyticsManager.Log("Filler", ("n", i.ToString(System.Globalization.CultureInfo.InvariantCulture)), ("pad", payload));
        }

        var old = Path.Combine(folder.Path, AnalyticsFileLog.OldFileName);
        Assert.True(new FileInfo(old).Length <= AnalyticsFileLog.RotateBytes);
        Assert.True(new FileInfo(log.FilePath).Length <= AnalyticsFileLog.RotateBytes);
        // The old file is read first because it holds the earlier events. Comparing with the full
        // range then catches lost, repeated and reordered lines alike.
        var numbers = File.ReadAllLines(old).Concat(File.ReadAllLines(log.FilePath))
            .Select(line => int.Parse(JsonDocument.Parse(line).RootElement.GetProperty("parameters").GetProperty("n").GetString()!, System.Globalization.CultureInfo.InvariantCulture))
            .ToList();
        Assert.Equal(Enumerable.Range(0, count), numbers);
    }
}
