/*
 * Carries the game's persistence in three separate strands: typed values in the preference store,
 * read-only packaged resources, and JSON files in the private data folder. Preference calls first
 * build a composed key with GetPrefKey and then go to the current store, except for the add and
 * raise calls, which take the key literally. File calls all pass through GetFilePath or
 * GetDirectoryPath, which check the name and create the folder. InitPersistentDataPath must run
 * before any file call, because the folder path is the one piece of state held here; preferences
 * and resources do not use it.
 */
using System.Text;
using System.Text.Json;
using Kestrune.Engine.Storage;
using Kestrune.Manage;

namespace Kestrune;

/// <summary>
/// Preference keys and typed preference values, packaged resources by path, and JSON files in the
/// player's private data folder.
/// </summary>
internal static class FileManager
{
    /// <summary>
    /// Empty means not initialised; PersistentDataPath tests the length and throws rather than
    /// letting files land relative to the working directory.
    /// </summary>
    private static string persistentDataPath = string.Empty;

    /// <summary>Base keys of the preference store.</summary>
    public static class Prefs
    {
        /// <summary>
        /// These strings are what is stored on the player's device, so changing one leaves the
        /// existing values behind under the old key. This one is prefixed with language and mode,
        /// giving one saved game for each pair.
        /// </summary>
        public static readonly string gameCoreData = "kestrune_game_core_data";
        /// <summary>
        /// A format pattern, not a finished key: DataManager.ItemKey replaces {0} with the item
        /// type before the key comes here, and nothing in this class does so.
        /// </summary>
        public static readonly string gameItem = "kestrune_game_item_{0}_count";
        public static readonly string levelFailedInfo = "kestrune_level_failed_info";
        public static readonly string scrollSpeed = "kestrune_scroll_speed";
        /// <summary>
        /// Held as the number of the enum value, so renumbering SystemLanguageEx would change the
        /// language a player gets back, while renaming its members would break the keys and folders
        /// built from their names.
        /// </summary>
        public static readonly string language = "kestrune_language";
        public static readonly string themeData = "kestrune_theme_data";
        public static readonly string challengeBestInfo = "kestrune_challengeBestInfo";
        /// <summary>
        /// Saved without a language, so one record serves all languages, while the used levels
        /// below are kept per language.
        /// </summary>
        public static readonly string challengeLevel = "kestrune_challenge_level";
        public static readonly string challengeLevelUsed = "kestrune_challenge_level_used";
        /// <summary>
        /// Holds a level number per language and mode; DataManager reads -1 when none is stored.
        /// </summary>
        public static readonly string levelPresetEnable = "kestrune_level_preset_enable";
        public static readonly string gameItemEnable = "kestrune_game_item_{0}_enable";
        public static readonly string hintWord = "kestrune_game_hint_word";
        public static readonly string firstInstallVersion = "first_install_version";
        /// <summary>
        /// Stored as JSON text through DataManager.SaveData, unlike the version above, which is an
        /// integer.
        /// </summary>
        public static readonly string firstInstallTime = "first_install_time";
        public static readonly string firstInstallShowReward = "first_install_show_reward";
        public static readonly string firstInstallEnterGamePage = "first_install_enter_game_page";
    }

    /// <summary>Folders of the packaged resources.</summary>
    public static class Resource
    {
        /// <summary>
        /// The mode is appended before the language, so the full path has the form
        /// Kestrune/Levels/mode/language.
        /// </summary>
        public static readonly string levels = "Kestrune/Levels";
        public static readonly string mean = "Kestrune/Mean";
        public static readonly string dict = "Kestrune/Dict";
        public static readonly string levelsPreset = "Kestrune/LevelsPreset";
        public static readonly string localizations = "Kestrune/Localizations";
        /// <summary>
        /// A complete resource path rather than a folder: it is loaded with no language or further
        /// part after it.
        /// </summary>
        public static readonly string config = "Kestrune/Config/config";
    }

    /// <summary>
    /// Looked up on each use instead of being cached, so a replaced PreferenceStore.Current takes
    /// effect at the next call.
    /// </summary>
    private static IPreferenceStore Store => PreferenceStore.Current;

    // ---- preference keys ----

    public static string GetPrefKey(string key, string customHead = "") =>
        customHead.Length == 0 ? key : customHead + "_" + key;

    /// <summary>
    /// The language comes first, then the head, then the key: language L, head "M" and key "k" give
    /// "L_M_k", and an empty head gives "L_k" with no doubled underscore. Stored values are found
    /// only while this order stays the same.
    /// </summary>
    public static string GetPrefKey(string key, SystemLanguageEx language, string customHead = "") =>
        customHead.Length == 0 ? language + "_" + key : language + "_" + customHead + "_" + key;

    // ---- typed preference values ----

    public static void SetPrefInt(string key, int value, string customHead = "") => Store.SetInt(GetPrefKey(key, customHead), value);

    public static void SetPrefInt(string key, int value, SystemLanguageEx language, string customHead = "") =>
        Store.SetInt(GetPrefKey(key, language, customHead), value);

    public static int GetPrefInt(string key, int defaultValue, string customHead = "") => Store.GetInt(GetPrefKey(key, customHead), defaultValue);

    public static int GetPrefInt(string key, int defaultValue, SystemLanguageEx language, string customHead = "") =>
        Store.GetInt(GetPrefKey(key, language, customHead), defaultValue);

    public static void SetPrefFloat(string key, float value, string customHead = "") => Store.SetFloat(GetPrefKey(key, customHead), value);

    public static void SetPrefFloat(string key, float value, SystemLanguageEx language, string customHead = "") =>
        Store.SetFloat(GetPrefKey(key, language, customHead), value);

    public static float GetPrefFloat(string key, float defaultValue, string customHead = "") =>
        Store.GetFloat(GetPrefKey(key, customHead), defaultValue);

    public static float GetPrefFloat(string key, float defaultValue, SystemLanguageEx language, string customHead = "") =>
        Store.GetFloat(GetPrefKey(key, language, customHead), defaultValue);

    /// <summary>
    /// DataManager often passes a key already composed by GetKey; with the empty default head it
    /// goes through unchanged. Passing a head or language as well would prefix it twice.
    /// </summary>
    public static void SetPrefString(string key, string value, string customHead = "") => Store.SetString(GetPrefKey(key, customHead), value);

    public static void SetPrefString(string key, string value, SystemLanguageEx language, string customHead = "") =>
        Store.SetString(GetPrefKey(key, language, customHead), value);

    public static string GetPrefString(string key, string defaultValue, string customHead = "") =>
        Store.GetString(GetPrefKey(key, customHead), defaultValue);

    public static string GetPrefString(string key, string defaultValue, SystemLanguageEx language, string customHead = "") =>
        Store.GetString(GetPrefKey(key, language, customHead), defaultValue);

    /// <summary>Adds to a float under the literal key in one change of the store; <paramref name="initial"/> when absent. Returns the new value.</summary>
    public static float AddPrefFloat(string key, float delta, float initial) => Store.AddFloat(key, delta, initial);

    /// <summary>Raises an integer under the literal key to at least <paramref name="value"/> in one change of the store. Returns the result.</summary>
    public static int RaisePrefInt(string key, int value) => Store.RaiseInt(key, value);

    /// <summary>
    /// Lets a caller tell an absent value from a stored zero, as DataManager.LoadBool does before
    /// choosing its default.
    /// </summary>
    public static bool HasPref(string key, string customHead = "") => Store.HasKey(GetPrefKey(key, customHead));

    public static bool HasPref(string key, SystemLanguageEx language, string customHead = "") =>
        Store.HasKey(GetPrefKey(key, language, customHead));

    public static void DeletePref(string key, string customHead = "") => Store.DeleteKey(GetPrefKey(key, customHead));

    public static void DeletePref(string key, SystemLanguageEx language, string customHead = "") =>
        Store.DeleteKey(GetPrefKey(key, language, customHead));

    // ---- packaged resources ----

    /// <summary>The raw bytes of the resource at <paramref name="path"/>/language name, or null.</summary>
    public static byte[]? LoadResourceToBytes(string path, SystemLanguageEx language) => PackagedResources.LoadBytes(path + "/" + language);

    /// <summary>The raw bytes of the resource at <paramref name="path"/> followed by "/" and each part, or null.</summary>
    public static byte[]? LoadResourceBytes(string path, params string[] parts) => PackagedResources.LoadBytes(JoinPath(path, parts));

    /// <summary>The UTF-8 text of the resource at <paramref name="path"/> followed by "/" and each part, or null.</summary>
    public static string? LoadResourceText(string path, params string[] parts) => PackagedResources.LoadText(JoinPath(path, parts));

    // ---- private data files ----

    /// <summary>Takes the player's data folder as the private data folder.</summary>
    public static void InitPersistentDataPath() => persistentDataPath = PlayerDataFolder.Resolve();

    /// <exception cref="InvalidOperationException">before <see cref="InitPersistentDataPath"/></exception>
    public static string PersistentDataPath
    {
        get
        {
            if (persistentDataPath.Length == 0)
            {
                LogManager.Log("persistentDataPath 未初始化。");
                throw new InvalidOperationException("the private data folder is not initialised");
            }

            return persistentDataPath;
        }
    }

    /// <summary>The path of a private file: English files sit in the folder itself, other languages in a sub-folder.</summary>
    public static string GetFilePath(string fileName, SystemLanguageEx language = SystemLanguageEx.English, string customDirectory = "") =>
        Path.Combine(GetFolder(language, customDirectory), CheckName(fileName));

    /// <summary>
    /// Unlike GetFilePath, which creates only the parent folder, this also creates the named
    /// directory itself.
    /// </summary>
    public static string GetDirectoryPath(string directoryName, SystemLanguageEx language = SystemLanguageEx.English, string customDirectory = "")
    {
        var path = Path.Combine(GetFolder(language, customDirectory), CheckName(directoryName));
        Directory.CreateDirectory(path);
        return path;
    }

    /// <summary>
    /// The data is serialized before the file is opened, so a serialization failure leaves the old
    /// content untouched. Encoding.UTF8 writes a byte order mark, which the stream overload of
    /// Deserialize in LoadFile skips.
    /// </summary>
    public static void SaveFile<T>(string fileName, T data, SystemLanguageEx language = SystemLanguageEx.English, string customDirectory = "") =>
        File.WriteAllText(GetFilePath(fileName, language, customDirectory), JsonSerializer.Serialize(data, SavedJson.Options), Encoding.UTF8);

    /// <summary>Reads a JSON file; a missing file is created empty and, like an empty file, gives the default.</summary>
    /// <exception cref="JsonException">the file is not valid JSON for the type</exception>
    public static T LoadFile<T>(string fileName, T defaultValue, SystemLanguageEx language = SystemLanguageEx.English, string customDirectory = "")
    {
        var path = GetFilePath(fileName, language, customDirectory);
        // OpenOrCreate means that reading has a side effect: after loading a missing file,
        // ExistsFile returns true for it.
        using var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read | FileAccess.Write);
        // Must come before parsing, because the serializer throws JsonException on empty input;
        // this is also the state ClearFile and CreateFile leave behind.
        if (stream.Length == 0)
        {
            return defaultValue;
        }

        // The fallback covers a file holding the JSON literal null. Invalid JSON is thrown to the
        // caller, whereas DataManager.LoadData logs it and returns the default.
        return JsonSerializer.Deserialize<T>(stream, SavedJson.Options) ?? defaultValue;
    }

    public static void ClearFile(string fileName, SystemLanguageEx language = SystemLanguageEx.English, string customDirectory = "")
    {
        // FileMode.Create truncates an existing file to zero bytes or makes a new one, so the file
        // still exists and LoadFile then gives its default.
        using var stream = new FileStream(GetFilePath(fileName, language, customDirectory), FileMode.Create, FileAccess.Write);
    }

    /// <summary>
    /// Even this query goes through GetFilePath, so it creates the folder if needed and throws
    /// before initialisation.
    /// </summary>
    public static bool ExistsFile(string fileName, SystemLanguageEx language = SystemLanguageEx.English, string customDirectory = "") =>
        File.Exists(GetFilePath(fileName, language, customDirectory));

    public static void CreateFile(string fileName, SystemLanguageEx language = SystemLanguageEx.English, string customDirectory = "")
    {
        // OpenOrCreate without any write keeps the content of an existing file, in contrast to
        // ClearFile.
        using var stream = new FileStream(GetFilePath(fileName, language, customDirectory), FileMode.OpenOrCreate, FileAccess.Write);
    }

    /// <summary>
    /// File.Delete does nothing when the file is missing, so no existence check is needed first.
    /// </summary>
    public static void DeleteFile(string fileName, SystemLanguageEx language = SystemLanguageEx.English, string customDirectory = "") =>
        File.Delete(GetFilePath(fileName, language, customDirectory));

    /// <summary>
    /// Builds root, then language, then custom directory: language L with "cache" gives
    /// root/L/cache, while English with "cache" gives root/cache.
    /// </summary>
    private static string GetFolder(SystemLanguageEx language, string customDirectory)
    {
        var folder = PersistentDataPath;
        if (language != SystemLanguageEx.English)
        {
            folder = Path.Combine(folder, language.ToString());
        }

        if (customDirectory.Length > 0)
        {
            folder = Path.Combine(folder, CheckName(customDirectory));
        }

        // Does nothing when the folder exists. Callers rely on it to open files without checking,
        // but a sub-folder written inside the file name itself is not created here.
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>Refuses names that would reach outside the private data folder.</summary>
    private static string CheckName(string name)
    {
        // A rooted name must be refused because Path.Combine would drop the data folder and return
        // that name alone. Backslashes are normalised first so both separators split alike; whole
        // segments are compared, so "a/../b" and "a\..\b" are refused while "a..b" passes.
        if (name.Length == 0 || Path.IsPathRooted(name) || name.Replace('\\', '/').Split('/').Any(part => part is ".." or "."))
        {
            throw new ArgumentException($"\"{name}\" is not a name inside the private data folder", nameof(name));
        }

        return name;
    }

    /// <summary>
    /// Without parts the path stays as it is, with no trailing slash; "Kestrune/Levels" with "A"
    /// and "B" becomes "Kestrune/Levels/A/B".
    /// </summary>
    private static string JoinPath(string path, string[] parts) => parts.Length == 0 ? path : path + "/" + string.Join('/', parts);
}
