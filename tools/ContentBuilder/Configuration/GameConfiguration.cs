using System.Text.Json;
using System.Text.Json.Nodes;
using Kestrune;
using Kestrune.Control;
using Kestrune.Scroll.Core;
using Talvoro.ContentBuilder.Languages;
using Talvoro.ContentBuilder.Levels;

namespace Talvoro.ContentBuilder.Configuration;

/// <summary>
/// The game configuration document with every key the game reads, in the game's key order. The numbers are tuned
/// so that a new player wins the first chapters comfortably (long time bar, generous reward time, cheap help) and
/// later levels, with more and longer words on a larger board, get tighter through the same fixed time bar.
/// </summary>
internal static class GameConfiguration
{
    /// <summary>Challenge board: 8 columns, 21 rows (the generator needs at least ceiling(1.3 × 8) = 11 rows); 12 words.</summary>
    public const int ChallengeColumns = 8;
    public const int ChallengeRows = 21;

    public static JsonObject Build(IReadOnlyList<(ContentLanguage Language, int Chapters, string TutorialWord)> languages)
    {
        if (ChallengeRows < BoardRows.Visible(ChallengeColumns))
        {
            throw new InvalidOperationException("the challenge board is below the generator's row limit");
        }
        return new JsonObject
        {
            ["init_coins"] = 200.0f,
            ["hint_coins"] = 30.0f,
            ["bonus_coins"] = 2.0f,
            ["star_coins"] = 5.0f,
            ["video_reward_coins"] = 25.0f,
            ["chapter_reward_coins"] = 50.0f,
            ["review_level"] = new JsonArray(9, 29, 59),
            ["daily_reward"] = new JsonArray(
                Reward("coins", 20, 0.35f), Reward("coins", 50, 0.15f), Reward("coins", 100, 0.05f),
                Reward("hint", 1, 0.25f), Reward("magnifier", 1, 0.2f)),
            ["full_ads"] = new JsonObject { ["after_level"] = 9, ["time_restrict"] = 180, ["every_level"] = 3 },
            ["banner_ads"] = new JsonObject { ["after_level"] = 5 },
            ["notification"] = new JsonArray(Notice(1), Notice(3), Notice(7), Notice(14)),
            ["special_offer"] = new JsonObject
            {
                ["popup_in_launch"] = new JsonArray(
                    new JsonObject { ["days"] = new JsonArray(5, 6, 7), ["timespan"] = new JsonArray(18, 23), ["prob"] = 0.3f }),
                ["popup_in_game"] = new JsonObject { ["coins_less_than"] = 30, ["last_x_levels"] = new JsonArray(3, 5) },
            },
            ["gameConfig"] = new JsonObject
            {
                ["analytics"] = new JsonObject { ["iosKey"] = "", ["androidKey"] = "" },
                ["game"] = Game(),
                ["localization"] = new JsonObject
                {
                    ["defaultLanguage"] = (int)SystemLanguageEx.English,
                    ["languages"] = new JsonArray([.. languages.Select((l, i) => (JsonNode)Language(l.Language, i, l.Chapters, l.TutorialWord))]),
                },
                ["theme"] = new JsonObject
                {
                    ["defaultTheme"] = 0,
                    ["themeInfos"] = new JsonArray(
                        Theme(0, "Theme_Classic", "classic", 0.22f, 0.56f, 0.95f, 0, 0),
                        Theme(1, "Theme_Forest", "forest", 0.30f, 0.69f, 0.31f, 600, 20),
                        Theme(2, "Theme_Sunset", "sunset", 0.98f, 0.55f, 0.20f, 800, 60),
                        Theme(3, "Theme_Ocean", "ocean", 0.10f, 0.74f, 0.83f, 1000, 100),
                        Theme(4, "Theme_Night", "night", 0.61f, 0.35f, 0.90f, 1500, 200)),
                },
            },
        };
    }

    public static string Serialize(JsonObject configuration) =>
        configuration.ToJsonString(new JsonSerializerOptions { WriteIndented = false });

    /// <summary>
    /// The configuration the game carries for its built-in level list: the same document for the list's languages,
    /// one chapter each, with the first word of each list as the tutorial word. Indented, so changes diff by line.
    /// </summary>
    public static string BuiltIn()
    {
        var source = new FixtureLevelSource();
        var languages = FixtureLevelSource.Languages
            .Select(language => (ContentLanguage.All.Single(l => l.Language == language), 1, source.GetWordDatas(language, GameMode.Normal, 0)[0].content))
            .ToList();
        return Build(languages).ToJsonString(new JsonSerializerOptions { WriteIndented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }) + "\n";
    }

    /// <summary>Reads the document back through the game's configuration schema, which insists on every key.</summary>
    /// <exception cref="JsonException">a key is missing or has the wrong type</exception>
    public static ConfigClass Read(string document) =>
        JsonSerializer.Deserialize<ConfigClass>(document, ContentJson.Options)
        ?? throw new JsonException("the configuration document is empty");

    private static JsonObject Game() => new()
    {
        ["chapterLevelCount"] = DifficultyRamp.ChapterLevelCount,
        ["initialItem"] = 2,
        ["magnifierPrice"] = 50,
        ["hintPrice"] = 30,
        ["shufflePrice"] = 40,
        ["addTimePrice"] = 40,
        ["accelerateScrollPrice"] = 20,
        ["decelerateScrollPrice"] = 20,
        ["AccelerateScrollRate"] = 0.5f,
        ["DecelerateScrollRate"] = 0.5f,
        ["AccelerateScrollDuration"] = 10.0f,
        ["gameColumnChallenge"] = ChallengeColumns,
        ["gameRowChallenge"] = ChallengeRows,
        ["dailyChallengeEnableLevel"] = 10,
        ["challengeModeEnableLevel"] = 20,
        // Seconds added per letter of a found word: a five-letter word gives 10 s back.
        ["rewardTime"] = 2.0f,
        ["gameTimeNormal"] = 150.0f,
        ["gameTimeChallenge"] = 120.0f,
        ["gameResurrectTimeRate"] = 0.5f,
        // Canvas units per second, the middle of the settings slider (40 to 240): a row passes in about 1.5 s.
        ["scrollSpeed"] = 80.0f,
    };

    private static JsonObject Reward(string type, int count, float probability) =>
        new() { ["type"] = type, ["count"] = count, ["prob"] = probability };

    private static JsonObject Notice(int afterDay) => new() { ["after_day"] = afterDay, ["content"] = "" };

    private static JsonObject Language(ContentLanguage language, int index, int chapters, string tutorialWord) => new()
    {
        ["languageEnable"] = true,
        ["name"] = language.Name,
        ["twoLetterISORegionName"] = language.RegionCode,
        ["localName"] = language.LocalName,
        ["textHorizontalReverse"] = language.RightToLeft,
        ["language"] = (int)language.Language,
        ["index"] = index,
        ["chapter"] = chapters,
        ["meanEnable"] = language.MeanEnable,
        ["challengeEnable"] = true,
        ["guideData"] = new JsonObject
        {
            ["word"] = tutorialWord,
            ["position"] = new JsonObject { ["x"] = 0.0f, ["y"] = 0.0f },
        },
    };

    private static JsonObject Theme(int index, string name, string background, float r, float g, float b, int price, int unlockLevel) => new()
    {
        ["themeName"] = name,
        ["index"] = index,
        ["color"] = new JsonObject { ["r"] = r, ["g"] = g, ["b"] = b, ["a"] = 1.0f },
        ["backgroundName"] = background,
        ["levelSpriteName"] = $"level_{background}",
        ["price"] = price,
        ["unlockLevel"] = unlockLevel,
    };
}
