using System.Text.Json;
using Kestrune.Engine.Storage;
using Kestrune.Manage;
using Kestrune.Scroll.Core;
using Kestrune.Scroll.Data;
using Kestrune.Tools;

namespace Kestrune;

/// <summary>
/// Game records as JSON text in the preference store, per language and (where it matters) per mode; item
/// counts with their change event; and the packaged content by language.
/// </summary>
internal static partial class DataManager
{
    /// <summary>Raised after an item count was saved, with the item and its new count.</summary>
    public static event Action<GameItemType, int>? OnItemCountUpdate;

    // ---- generic records ----

    public static string GetKey(string key, SystemLanguageEx? language = null, GameMode? mode = null)
    {
        // The mode's name, not its number, goes into the key, so renaming a GameMode member would
        // leave records saved under the old name unreachable. A missing mode or language simply
        // drops out: key "k" alone stays "k", while English and a mode M give "English_M_k".
        var head = mode?.ToString() ?? string.Empty;
        return language is { } lang ? FileManager.GetPrefKey(key, lang, head) : FileManager.GetPrefKey(key, head);
    }

    /// <summary>
    /// The text is complete before the store is touched, so a failed serialization leaves the
    /// previous record as it was. Null data is stored as the JSON text null, which LoadData later
    /// answers with its default.
    /// </summary>
    public static void SaveData<T>(string key, T data, SystemLanguageEx? language = null, GameMode? mode = null) =>
        FileManager.SetPrefString(GetKey(key, language, mode), JsonSerializer.Serialize(data, SavedJson.Options));

    /// <summary>
    /// The record under the key, or <paramref name="defaultData"/> when it is absent or empty. A stored text
    /// that is not a valid record is logged and treated as absent; it stays stored until overwritten.
    /// </summary>
    public static T LoadData<T>(string key, T defaultData, SystemLanguageEx? language = null, GameMode? mode = null)
    {
        var fullKey = GetKey(key, language, mode);
        var text = FileManager.GetPrefString(fullKey, string.Empty);
        if (text.Length == 0)
        {
            return defaultData;
        }

        // The JSON text null parses successfully but yields no object, so the second test is
        // needed to give the default there too.
        return TryParse(text, fullKey, out T? parsed) && parsed is not null ? parsed : defaultData;
    }

    public static void ClearData(string key, SystemLanguageEx? language = null, GameMode? mode = null) =>
        FileManager.DeletePref(GetKey(key, language, mode));

    public static void SaveBool(string key, bool boolean) => FileManager.SetPrefInt(key, boolean ? 1 : 0);

    /// <summary>
    /// The key is tested first because a stored 0 must win over a default of true. A stored integer
    /// other than 1 reads as false.
    /// </summary>
    public static bool LoadBool(string key, bool defaultBoolean) =>
        FileManager.HasPref(key) ? FileManager.GetPrefInt(key, 0) == 1 : defaultBoolean;

    // ---- saved games and presets ----

    public static void SaveGameCoreData(GameCore gameCore, SystemLanguageEx language, GameMode mode) =>
        SaveData(FileManager.Prefs.gameCoreData, gameCore, language, mode);

    /// <summary>
    /// The saved game of the language and mode; null when there is none. A saved game that is not whole and
    /// consistent is refused as damaged: it is logged, moved under a key of its own with the date
    /// (<see cref="DamagedKey"/>), so the level starts fresh and the record stays for diagnosis.
    /// </summary>
    public static GameCore? LoadGameCoreData(SystemLanguageEx language, GameMode mode)
    {
        var key = GetKey(FileManager.Prefs.gameCoreData, language, mode);
        var text = FileManager.GetPrefString(key, string.Empty);
        if (text.Length == 0)
        {
            return null;
        }

        var problem = FindSavedGameProblem(text, out var game);
        if (problem is null && game!.gameMode != mode)
        {
            problem = $"a game of mode {game.gameMode} saved as one of {mode}";
        }

        if (problem is null)
        {
            return game;
        }

        var kept = DamagedKey(key, GameClock.Now());
        FileManager.SetPrefString(kept, text);
        FileManager.DeletePref(key);
        LogManager.Warning($"saved game {key} is damaged ({problem}); kept as {kept}, the level starts fresh");
        return null;
    }

    /// <summary>The key a damaged record under <paramref name="key"/> is kept under: the key, "_damaged_" and the date and time.</summary>
    public static string DamagedKey(string key, DateTime when) =>
        key + "_damaged_" + when.ToString("yyyyMMdd-HHmmss-fff", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Why the saved-game text cannot be played, or null with the game read from it.</summary>
    internal static string? FindSavedGameProblem(string text, out GameCore? game)
    {
        game = null;
        if (text.Length > SavedGameCheck.MaxTextLength)
        {
            return $"{text.Length} characters, more than a saved game holds";
        }

        try
        {
            game = JsonSerializer.Deserialize<GameCore>(text, SavedJson.Options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            return e.Message;
        }

        var problem = game is null ? "not a saved game" : SavedGameCheck.FindProblem(game);
        if (problem is not null)
        {
            game = null;
        }

        return problem;
    }

    public static void ClearGameCoreData(SystemLanguageEx language, GameMode mode) => ClearData(FileManager.Prefs.gameCoreData, language, mode);

    /// <summary>The packaged ready-made board at <paramref name="path"/>; null when there is none or it is damaged (logged).</summary>
    public static GameCore? LoadLevelPreset(string path)
    {
        var text = PackagedResources.LoadText(path);
        if (text is null)
        {
            return null;
        }

        var problem = FindSavedGameProblem(text, out var game);
        if (problem is not null)
        {
            LogManager.Warning($"level preset {path} is damaged and was ignored: {problem}");
        }

        return game;
    }

    // ---- failed levels, challenge results, daily levels, themes ----

    public static void SaveFailedLevelInfo(SystemLanguageEx language, GameMode mode, FailedLevelInfo info) =>
        SaveData(FileManager.Prefs.levelFailedInfo, info, language, mode);

    public static FailedLevelInfo? LoadFailedLevelInfo(SystemLanguageEx language, GameMode mode) =>
        LoadData<FailedLevelInfo?>(FileManager.Prefs.levelFailedInfo, null, language, mode);

    public static void SaveChallengeBestInfo(ChallengeBestInfo info, SystemLanguageEx language) =>
        SaveData(FileManager.Prefs.challengeBestInfo, info, language);

    /// <summary>
    /// Gives a fresh object when nothing is stored, so callers need no null check, unlike with
    /// LoadFailedLevelInfo. Changes made to that object last only if SaveChallengeBestInfo is
    /// called.
    /// </summary>
    public static ChallengeBestInfo LoadChallengeBestInfo(SystemLanguageEx language) =>
        LoadData(FileManager.Prefs.challengeBestInfo, new ChallengeBestInfo(), language);

    public static void SaveDailyChallengeLevelInfo(DailyChallengeLevelInfo info) => SaveData(FileManager.Prefs.challengeLevel, info);

    public static DailyChallengeLevelInfo LoadDailyChallengeLevelInfo() =>
        LoadData(FileManager.Prefs.challengeLevel, new DailyChallengeLevelInfo());

    public static void ClearDailyChallengeLevelInfo() => ClearData(FileManager.Prefs.challengeLevel);

    /// <summary>
    /// The whole set replaces the stored one, so adding a number means loading the set, adding to
    /// it and saving it again.
    /// </summary>
    public static void SaveDailyChallengeLevelUsed(HashSet<int> used, SystemLanguageEx language) =>
        SaveData(FileManager.Prefs.challengeLevelUsed, used, language);

    public static HashSet<int> LoadDailyChallengeLevelUsed(SystemLanguageEx language) =>
        LoadData(FileManager.Prefs.challengeLevelUsed, new HashSet<int>(), language);

    public static void SaveUserThemeData(UserThemeData data) => SaveData(FileManager.Prefs.themeData, data);

    public static UserThemeData LoadUserThemeData(UserThemeData defaultValue) => LoadData(FileManager.Prefs.themeData, defaultValue);

    // ---- items ----

    public static void SaveItemCount(GameItemType type, int value)
    {
        // The count is stored before the event is raised, so a handler that calls LoadItemCount
        // sees the new number. Handlers run synchronously inside this call.
        FileManager.SetPrefInt(ItemKey(FileManager.Prefs.gameItem, type), value);
        OnItemCountUpdate?.Invoke(type, value);
    }

    /// <summary>The stock of an item; the configured initial count before any is stored.</summary>
    public static int LoadItemCount(GameItemType type) =>
        FileManager.GetPrefInt(ItemKey(FileManager.Prefs.gameItem, type), GameConfig.Configure.game.initialItem);

    /// <summary>
    /// Starts from the configured initial count when nothing is stored: with an initial count of 3,
    /// adding 2 to an untouched item stores 5 and raises the event with 5.
    /// </summary>
    public static void AddItemCount(GameItemType type, int count) => SaveItemCount(type, LoadItemCount(type) + count);

    public static void RemoveItemCount(GameItemType type, int count) => SaveItemCount(type, LoadItemCount(type) - count);

    public static void SaveGameItemEnable(GameItemType type, bool enable) => SaveBool(ItemKey(FileManager.Prefs.gameItemEnable, type), enable);

    public static bool LoadGameItemEnable(GameItemType type) => LoadBool(ItemKey(FileManager.Prefs.gameItemEnable, type), false);

    // ---- presets, hint word, settings, install facts ----

    public static void SaveLevelPresetEnable(int level, SystemLanguageEx language, GameMode mode) =>
        FileManager.SetPrefInt(FileManager.Prefs.levelPresetEnable, level, language, mode.ToString());

    /// <summary>
    /// The default of -1 keeps "nothing stored" apart from a stored level 0.
    /// </summary>
    public static int LoadLevelPresetEnable(SystemLanguageEx language, GameMode mode) =>
        FileManager.GetPrefInt(FileManager.Prefs.levelPresetEnable, -1, language, mode.ToString());

    public static void SaveHintWord(string value, SystemLanguageEx language) =>
        FileManager.SetPrefString(FileManager.Prefs.hintWord, value, language);

    public static string LoadHintWord(SystemLanguageEx language) =>
        FileManager.GetPrefString(FileManager.Prefs.hintWord, string.Empty, language);

    public static void SaveScrollSpeed(float value) => FileManager.SetPrefFloat(FileManager.Prefs.scrollSpeed, value);

    /// <summary>The player's scroll speed; a stored value that is not a finite speed in range (a damaged store) gives the default.</summary>
    public static float LoadScrollSpeed(float defaultValue)
    {
        var speed = FileManager.GetPrefFloat(FileManager.Prefs.scrollSpeed, defaultValue);
        return float.IsFinite(speed) && speed >= 0f && speed <= SavedGameCheck.MaxMagnitude ? speed : defaultValue;
    }

    public static void SaveLanguage(SystemLanguageEx language) => FileManager.SetPrefInt(FileManager.Prefs.language, (int)language);

    /// <summary>
    /// The language is stored as its number, so renumbering SystemLanguageEx would change what
    /// existing saves mean. The argument is only the fallback when nothing is stored; it is not
    /// saved.
    /// </summary>
    public static SystemLanguageEx LoadLanguage(SystemLanguageEx language) =>
        (SystemLanguageEx)FileManager.GetPrefInt(FileManager.Prefs.language, (int)language);

    public static void SaveFirstInstallVersion(int versionCode) => FileManager.SetPrefInt(FileManager.Prefs.firstInstallVersion, versionCode);

    public static int LoadFirstInstallVersion() => FileManager.GetPrefInt(FileManager.Prefs.firstInstallVersion, 0);

    public static void SaveFirstInstallTime(DateTime time) => SaveData(FileManager.Prefs.firstInstallTime, time);

    /// <summary>
    /// DateTime.MinValue marks a time that was not recorded; test for it before computing an age
    /// from the result.
    /// </summary>
    public static DateTime LoadFirstInstallTime() => LoadData(FileManager.Prefs.firstInstallTime, DateTime.MinValue);

    // ---- packaged content ----

    public static byte[]? LoadGameLevelData(SystemLanguageEx language, GameMode mode) =>
        FileManager.LoadResourceToBytes(FileManager.Resource.levels + "/" + mode, language);

    public static byte[]? LoadWordMeanData(SystemLanguageEx language) => FileManager.LoadResourceToBytes(FileManager.Resource.mean, language);

    public static byte[]? LoadWordBonusData(SystemLanguageEx language) => FileManager.LoadResourceToBytes(FileManager.Resource.dict, language);

    public static byte[]? LoadLocalizationData(SystemLanguageEx language) =>
        FileManager.LoadResourceToBytes(FileManager.Resource.localizations, language);

    /// <summary>The decrypted configuration text, or null when the resource is missing.</summary>
    /// <exception cref="FormatException">not Base64</exception>
    /// <exception cref="System.Security.Cryptography.CryptographicException">wrong key or damaged</exception>
    public static string? LoadGameConfig()
    {
        var text = FileManager.LoadResourceText(FileManager.Resource.config);
        // Decryption errors are passed on to the caller, in contrast to damaged JSON records,
        // which TryParse logs and drops.
        return text is null ? null : SafetyUtils.Decrypt(text, SafetyUtils.SecretKey);
    }

    /// <summary>
    /// Returns true also for the JSON text null, with a null result, so a caller must check for it
    /// or pass the null on. The source serves only the log message; it is a preference key or a
    /// resource path.
    /// </summary>
    private static bool TryParse<T>(string text, string source, out T? parsed)
    {
        try
        {
            parsed = JsonSerializer.Deserialize<T>(text, SavedJson.Options);
            return true;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            // Only the exception kinds in the filter count as damage; others travel on to the
            // caller.
            LogManager.Warning($"saved record {source} is damaged and was ignored: {e.Message}");
            parsed = default;
            return false;
        }
    }

    /// <summary>
    /// Puts the item's enum name in place of {0}, so an item named X has its count under
    /// "kestrune_game_item_X_count". Item keys carry neither language nor mode, so one stock is
    /// shared across them.
    /// </summary>
    private static string ItemKey(string pattern, GameItemType type) => string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern, type);
}
