using System.Text;
using System.Text.Json;
using ICSharpCode.SharpZipLib.Zip;
using Kestrune.Scroll.Core;
using Kestrune.Scroll.Data;

namespace Kestrune.Tools;

/// <summary>
/// Turns plain content into the packaged forms the loaders read: encrypted level lists and configuration,
/// plain bonus dictionaries, meanings JSON and password-protected single-entry zips. It refuses input the
/// loaders would misread, so whatever it writes reads back unchanged.
/// </summary>
internal static class ContentWriter
{
    /// <summary>Resource folders and files the writer fills, as the loaders look them up.</summary>
    public const string LevelsFolder = "Kestrune/Levels";
    public const string MeanFolder = "Kestrune/Mean";
    public const string DictFolder = "Kestrune/Dict";
    public const string ConfigPath = "Kestrune/Config/config";
    public const string NormalBonusTablePath = "Data/en_eword";
    public const string DailyBonusTablePath = "Data/daily_bonus";

    private const string BonusTableEntryName = "table.txt";

    /// <summary>The level list as its packaged text: one line per level, encrypted, Base64.</summary>
    /// <exception cref="ArgumentException">a word or clue the level-list format cannot carry</exception>
    public static string EncodeLevelList(IEnumerable<LevelSource> levels)
    {
        var text = new StringBuilder();
        var number = 0;
        foreach (var level in levels)
        {
            CheckLevel(level, ++number);
            text.Append(string.Join(LevelDataParse.WordSeparator, level.Words))
                .Append(LevelDataParse.ClueSeparator)
                .Append(level.Clue)
                .Append('\n');
        }

        return SafetyUtils.Encrypt(text.ToString(), SafetyUtils.SecretKey);
    }

    /// <summary>
    /// The bonus dictionary as its packaged bytes: one word per line, each once, in code-point order (the
    /// order of their UTF-8 bytes), so the game can use the file as its lookup table without sorting it.
    /// </summary>
    public static byte[] EncodeBonusDictionary(IEnumerable<string> words)
    {
        var text = new StringBuilder();
        foreach (var word in words.Distinct(StringComparer.Ordinal).Order(BonusDictionary.CodePointOrder))
        {
            if (word.Length == 0 || word.AsSpan().IndexOfAny('\n', '\r') >= 0)
            {
                throw new ArgumentException($"bonus word \"{word}\" is empty or holds a line break", nameof(words));
            }

            text.Append(word).Append('\n');
        }

        return Encoding.UTF8.GetBytes(text.ToString());
    }

    /// <summary>
    /// The meanings file as its packaged bytes: a JSON array with one entry on each line, so that a change to
    /// a few words changes a few lines of the file.
    /// </summary>
    public static byte[] EncodeMeanings(IEnumerable<WordMeanEntry> entries)
    {
        var text = new StringBuilder("[");
        var first = true;
        foreach (var entry in entries)
        {
            text.Append(first ? "\n" : ",\n").Append(JsonSerializer.Serialize(entry, ContentJsonContext.Default.WordMeanEntry));
            first = false;
        }

        return Encoding.UTF8.GetBytes(text.Append("\n]\n").ToString());
    }

    /// <summary>The configuration as its packaged text: JSON, encrypted, Base64.</summary>
    public static string EncodeConfig(ConfigClass config) =>
        SafetyUtils.Encrypt(JsonSerializer.Serialize(config, ContentJson.Options), SafetyUtils.SecretKey);

    /// <summary>
    /// A bonus table (key word, '-', bonus words joined by ';', one line each) as a password-protected
    /// single-entry zip.
    /// </summary>
    public static byte[] EncodeBonusTable(IEnumerable<KeyValuePair<string, IReadOnlyList<string>>> table) =>
        ZipText(BonusTableText(table), BonusTableEntryName);

    private static string BonusTableText(IEnumerable<KeyValuePair<string, IReadOnlyList<string>>> table)
    {
        var text = new StringBuilder();
        foreach (var (key, bonus) in table)
        {
            if (key.Length == 0 || key.AsSpan().IndexOfAny("-;\r\n") >= 0
                || bonus.Any(word => word.Length == 0 || word.AsSpan().IndexOfAny("-;\r\n") >= 0))
            {
                throw new ArgumentException($"bonus table line of \"{key}\" holds an empty word or a separator", nameof(table));
            }

            text.Append(key).Append('-').Append(string.Join(';', bonus)).Append('\n');
        }

        return text.ToString();
    }

    /// <summary>A single-entry zip holding <paramref name="text"/> in UTF-8, under the archive password (AES-256).</summary>
    public static byte[] ZipText(string text, string entryName)
    {
        var data = Encoding.UTF8.GetBytes(text);
        using var buffer = new MemoryStream();
        using (var zip = new ZipOutputStream(buffer) { IsStreamOwner = false })
        {
            zip.Password = ContentSettings.Current.ArchivePassword;
            zip.SetLevel(9);

            // A fixed date keeps the archive byte-identical from one build to the next.
            var entry = new ZipEntry(entryName) { DateTime = new DateTime(2000, 1, 1), AESKeySize = 256, Size = data.Length };
            zip.PutNextEntry(entry);
            zip.Write(data);
            zip.CloseEntry();
        }

        return buffer.ToArray();
    }

    /// <summary>
    /// Writes one language's level list, bonus dictionary and meanings under <paramref name="resourcesRoot"/>;
    /// without meanings, a meanings file left from an earlier build is removed.
    /// </summary>
    public static void WriteLanguage(string resourcesRoot, SystemLanguageEx language, IEnumerable<LevelSource> levels,
        IEnumerable<string> bonusWords, IEnumerable<WordMeanEntry>? meanings)
    {
        var name = language.ToString();
        WriteFile(resourcesRoot, $"{LevelsFolder}/{GameMode.Normal}/{name}.txt", Encoding.UTF8.GetBytes(EncodeLevelList(levels)));
        WriteFile(resourcesRoot, $"{DictFolder}/{name}.txt", EncodeBonusDictionary(bonusWords));
        var meaningsPath = $"{MeanFolder}/{name}.json";
        if (meanings is not null)
        {
            WriteFile(resourcesRoot, meaningsPath, EncodeMeanings(meanings));
        }
        else
        {
            File.Delete(Path.Combine(resourcesRoot, meaningsPath));
        }
    }

    /// <summary>Writes a ready-made board for a level (the first-game tutorial's) in the saved-game form.</summary>
    public static void WriteLevelPreset(string resourcesRoot, SystemLanguageEx language, GameMode mode, int level, GameCore preset)
    {
        var path = Strategy.GameStrategy.GetLevelPresetPath(language, mode, level).Replace('\\', '/');
        WriteFile(resourcesRoot, path + ".json", JsonSerializer.SerializeToUtf8Bytes(preset, SavedJson.Options));
    }

    /// <summary>Writes the encrypted configuration under <paramref name="resourcesRoot"/>.</summary>
    public static void WriteConfig(string resourcesRoot, ConfigClass config) =>
        WriteFile(resourcesRoot, ConfigPath + ".txt", Encoding.UTF8.GetBytes(EncodeConfig(config)));

    /// <summary>
    /// Writes a zipped bonus table (<see cref="NormalBonusTablePath"/> or <see cref="DailyBonusTablePath"/>).
    /// The archive cipher salts every write, so an existing archive that already holds the same text is
    /// kept as it is: unchanged content gives an unchanged file.
    /// </summary>
    public static void WriteBonusTable(string resourcesRoot, string resourcePath, IEnumerable<KeyValuePair<string, IReadOnlyList<string>>> table)
    {
        var relativePath = resourcePath + ".bytes";
        var text = BonusTableText(table);
        var existing = Path.Combine(resourcesRoot, relativePath);
        if (File.Exists(existing) && DecryptLevelDataTool.UnzipFile(File.ReadAllBytes(existing), out var old) && old == text)
        {
            return;
        }

        WriteFile(resourcesRoot, relativePath, ZipText(text, BonusTableEntryName));
    }

    /// <summary>Writes a file atomically: a half-written resource never replaces a good one.</summary>
    public static void WriteFile(string resourcesRoot, string relativePath, byte[] data)
    {
        var path = Path.Combine(resourcesRoot, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temporary = path + ".tmp";
        File.WriteAllBytes(temporary, data);
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Refuses what the level-list reader would misread; <paramref name="number"/> counts levels from one.</summary>
    private static void CheckLevel(LevelSource level, int number)
    {
        if (level.Words.Count == 0)
        {
            throw new ArgumentException($"level {number} has no words");
        }

        foreach (var word in level.Words)
        {
            if (word.Length == 0 || word.Contains(LevelDataParse.WordSeparator) || word.Contains(LevelDataParse.ClueSeparator)
                || word.Contains('-') || word.AsSpan().IndexOfAny('\n', '\r') >= 0)
            {
                throw new ArgumentException($"level {number}: word \"{word}\" is empty or holds a separator or line break");
            }
        }

        if (level.Clue.Length == 0 || level.Clue.Contains(LevelDataParse.ClueSeparator)
            || level.Clue.StartsWith('-') || level.Clue.EndsWith('-') || level.Clue.AsSpan().IndexOfAny('\n', '\r') >= 0)
        {
            throw new ArgumentException($"level {number}: clue \"{level.Clue}\" is empty or holds a separator or line break");
        }
    }
}
