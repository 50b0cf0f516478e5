/*
 * Pins the exact JSON text that saved records, dates and floats take under SavedJson.Options, and
 * the store keys DataManager files them under. One group of tests serialises a value and compares
 * it with a literal string. The other saves through DataManager, inspects the raw entry in Store,
 * then loads it back or reads a key that was not written. The literals act as a storage contract,
 * so a renamed field, a changed member order or a new number format fails here.
 */
using System.Text.Json;
using Kestrune.Scroll.Data;

namespace Kestrune.Tests.Data;

public sealed class RecordJsonTests : GameStateTest
{
    private static string Json<T>(T value) => JsonSerializer.Serialize(value, SavedJson.Options);

    [Fact]
    public void RecordsHaveTheirFixedForms()
    {
        // Enum values are written as numbers (English is 10), and the unset mode still appears as
        // 0, so default values are not left out.
        Assert.Equal("""{"language":10,"mode":0,"level":4,"count":2,"revive":true}""",
            Json(new FailedLevelInfo { language = SystemLanguageEx.English, level = 4, count = 2, revive = true }));
        Assert.Equal("""{"bestInHistory":0,"todayBest":0,"today":"0001-01-01T00:00:00"}""", Json(new ChallengeBestInfo()));
        // As a dictionary key the same enum is written by name, so English is "English" here but
        // 10 as a plain value.
        Assert.Equal("""{"levels":{"English":120,"Arabic":101}}""",
            Json(new DailyChallengeLevelInfo { levels = { [SystemLanguageEx.English] = 120, [SystemLanguageEx.Arabic] = 101 } }));
        Assert.Equal("""{"currentTheme":2,"unlockThemes":[2]}""", Json(new UserThemeData(2)));
    }

    [Theory]
    [InlineData(DateTimeKind.Utc, "\"2026-12-17T15:29:32.5Z\"")]
    [InlineData(DateTimeKind.Unspecified, "\"2026-12-17T15:29:32.5\"")]
    public void DatesUseTheIsoRoundTripForm(DateTimeKind kind, string expected)
    {
        // The 500 milliseconds come out as ".5" because trailing zeros of the fraction are
        // dropped. DateTime equality compares ticks and ignores Kind, so it is the text that shows
        // the kind: "Z" for Utc, nothing for Unspecified.
        var date = new DateTime(2026, 12, 17, 15, 29, 32, 500, kind);
        Assert.Equal(expected, Json(date));
        Assert.Equal(date, JsonSerializer.Deserialize<DateTime>(expected, SavedJson.Options));
    }

    [Fact]
    public void LocalDateCarriesItsOffset()
    {
        var local = new DateTime(2026, 12, 17, 15, 29, 32, DateTimeKind.Local);
        // The offset is taken from the machine's own time zone, so the expected text fits wherever
        // the test runs. The sign is added by hand because a custom TimeSpan format such as hh\:mm
        // prints none: minus five hours gives "05:00".
        var offset = TimeZoneInfo.Local.GetUtcOffset(local);
        var sign = offset < TimeSpan.Zero ? "-" : "+";
        Assert.Equal($"\"2026-12-17T15:29:32{sign}{offset:hh\\:mm}\"", Json(local));
    }

    /// <summary>
    /// JsonSerializer on its own writes 1f as 1, so the ".0" has to come from SavedJson.Options. A
    /// value printed with an exponent, such as 1E+20, gets no added decimal.
    /// </summary>
    [Theory]
    [InlineData(1f, "1.0")]
    [InlineData(0.1f, "0.1")]
    [InlineData(-2f, "-2.0")]
    [InlineData(1e20f, "1E+20")]
    public void FloatsKeepADecimalPlace(float value, string expected) => Assert.Equal(expected, Json(value));

    [Fact]
    public void RecordAccessBuildsKeysAndReadsBack()
    {
        var best = new ChallengeBestInfo { bestInHistory = 9, todayBest = 3, today = Noon };
        DataManager.SaveChallengeBestInfo(best, SystemLanguageEx.Arabic);
        Assert.True(Store.HasKey("Arabic_kestrune_challengeBestInfo"));
        // Comparing the JSON of both records covers their serialised fields without relying on an
        // Equals method.
        Assert.Equal(Json(best), Json(DataManager.LoadChallengeBestInfo(SystemLanguageEx.Arabic)));
        Assert.Equal(DateTime.MinValue, DataManager.LoadChallengeBestInfo(SystemLanguageEx.French).today);

        DataManager.SaveFailedLevelInfo(SystemLanguageEx.English, GameMode.Normal, new FailedLevelInfo { level = 3 });
        Assert.True(Store.HasKey("English_Normal_kestrune_level_failed_info"));
        // A missing failed-level record loads as null, unlike the missing challenge record above,
        // which loads as a default object.
        Assert.Null(DataManager.LoadFailedLevelInfo(SystemLanguageEx.English, GameMode.DailyChallenge));

        DataManager.SaveDailyChallengeLevelUsed([105, 101], SystemLanguageEx.English);
        Assert.Equal("[105,101]", Store.GetString("English_kestrune_challenge_level_used", ""));
        Assert.Equal([105, 101], DataManager.LoadDailyChallengeLevelUsed(SystemLanguageEx.English));
        Assert.Empty(DataManager.LoadDailyChallengeLevelUsed(SystemLanguageEx.French));

        Assert.Equal(-1, DataManager.LoadLevelPresetEnable(SystemLanguageEx.English, GameMode.Normal));
        DataManager.SaveFirstInstallTime(Noon);
        Assert.Equal(Noon, DataManager.LoadFirstInstallTime());
        // The argument is the fallback while no language is stored, so this check has to run
        // before SaveLanguage.
        Assert.Equal(SystemLanguageEx.Thai, DataManager.LoadLanguage(SystemLanguageEx.Thai));
        DataManager.SaveLanguage(SystemLanguageEx.Arabic);
        Assert.Equal(1, Store.GetInt("kestrune_language", -1));
    }

    /// <summary>
    /// The three texts fail in different ways: "null" is valid JSON that yields no object, the
    /// second is cut off, and the third has an array where an object belongs.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("{\"bestInHistory\":")]
    [InlineData("[1,2]")]
    public void DamagedRecordReadsAsTheDefaultAndStaysStored(string text)
    {
        Store.SetString("Arabic_kestrune_challengeBestInfo", text);
        var best = DataManager.LoadChallengeBestInfo(SystemLanguageEx.Arabic);
        Assert.Equal((0, DateTime.MinValue), (best.bestInHistory, best.today));
        Assert.Equal(text, Store.GetString("Arabic_kestrune_challengeBestInfo", ""));
    }

    [Fact]
    public void AddingToAnItemCountSavesItAndRaisesTheEventOnce()
    {
        var events = new List<(GameItemType, int)>();
        void Record(GameItemType type, int count) => events.Add((type, count));
        Assert.Equal(Config.gameConfig.game.initialItem, DataManager.LoadItemCount(GameItemType.Hint));
        // Saved before the handler is attached, so the recorded list holds just the two later
        // changes.
        DataManager.SaveItemCount(GameItemType.Hint, 2);
        DataManager.OnItemCountUpdate += Record;
        try
        {
            DataManager.AddItemCount(GameItemType.Hint, 3);
            DataManager.RemoveItemCount(GameItemType.Magnifier, 4);
        }
        finally
        {
            // The event is static, so a handler left attached would outlive this test.
            DataManager.OnItemCountUpdate -= Record;
        }

        Assert.Equal(5, Store.GetInt("kestrune_game_item_Hint_count", 0));
        // Events carry the new total, not the change: 2 + 3 gives 5. The Magnifier count was not
        // saved before, so it starts from initialItem.
        Assert.Equal([(GameItemType.Hint, 5), (GameItemType.Magnifier, Config.gameConfig.game.initialItem - 4)], events);
    }
}
