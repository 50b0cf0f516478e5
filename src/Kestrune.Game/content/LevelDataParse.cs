using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;
using Kestrune.Scroll.Data;

namespace Kestrune.Tools;

/// <summary>The parsers of a language's level list, meanings file and bonus dictionary.</summary>
internal static class LevelDataParse
{
    /// <summary>Separates a level line's word list from its clue.</summary>
    public const string ClueSeparator = "---";

    /// <summary>Separates the words of a level line.</summary>
    public const char WordSeparator = ';';

    /// <summary>
    /// Parses a level list: UTF-8 text, decrypted first when <paramref name="decrypt"/> is set, one level
    /// per line. Words are numbered from 0 in order of first appearance.
    /// </summary>
    /// <exception cref="InvalidDataException">not Base64, wrong key, or a damaged line</exception>
    public static void WordsStringParse(byte[] bytes, out List<string> tips, out List<List<WordData>> levelWords, bool decrypt)
    {
        var text = Encoding.UTF8.GetString(bytes);
        if (decrypt)
        {
            try
            {
                text = SafetyUtils.Decrypt(text, SafetyUtils.SecretKey);
            }
            catch (Exception e) when (e is FormatException or System.Security.Cryptography.CryptographicException)
            {
                throw new InvalidDataException("the level list cannot be decrypted: " + e.Message, e);
            }
        }

        ParseLevelText(text, out tips, out var words);
        levelWords = new List<List<WordData>>(words.Count);
        foreach (var level in words)
        {
            var list = new List<WordData>(level.Count);
            for (var i = 0; i < level.Count; i++)
            {
                list.Add(new WordData(level[i], i));
            }

            levelWords.Add(list);
        }
    }

    /// <summary>
    /// Splits plain level-list text into clues and word lists, one level per non-empty line. Words are
    /// taken as written; a word repeated within a line is kept once; empty items are dropped.
    /// </summary>
    /// <exception cref="InvalidDataException">a line lacks the word list or the clue</exception>
    internal static void ParseLevelText(string text, out List<string> tips, out List<List<string>> levels)
    {
        tips = [];
        levels = [];
        var lineNumber = 0;
        foreach (var rawLine in text.Split('\n'))
        {
            lineNumber++;

            // A CRLF file leaves a CR at the end of each line; a line holding only that CR is empty too.
            var line = rawLine.EndsWith('\r') ? rawLine[..^1] : rawLine;
            if (line.Length == 0)
            {
                continue;
            }

            var parts = line.Split(ClueSeparator, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 2)
            {
                throw new InvalidDataException($"level list line {lineNumber}: expected words, \"{ClueSeparator}\" and a clue");
            }

            var words = new List<string>();
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var word in parts[0].Split(WordSeparator))
            {
                if (word.Length > 0 && seen.Add(word))
                {
                    words.Add(word);
                }
            }

            if (words.Count == 0)
            {
                throw new InvalidDataException($"level list line {lineNumber}: no words");
            }

            levels.Add(words);
            tips.Add(parts[1]);
        }
    }

    /// <summary>
    /// Parses a meanings file (a JSON array). Returns false and assigns nothing useful when the bytes are
    /// absent or empty or the token reports cancellation.
    /// </summary>
    /// <exception cref="JsonException">the text is not a meanings array</exception>
    public static bool MeansParse(byte[]? bytes, [NotNullWhen(true)] out List<WordMeanEntry>? means, CancellationToken token)
    {
        means = null;
        if (bytes is null || bytes.Length == 0 || token.IsCancellationRequested)
        {
            return false;
        }

        var parsed = JsonSerializer.Deserialize(bytes, ContentJsonContext.Default.ListWordMeanEntry)
            ?? throw new JsonException("meanings file holds null instead of an array");
        if (token.IsCancellationRequested)
        {
            return false;
        }

        means = parsed;
        return true;
    }

    /// <summary>
    /// Parses a bonus dictionary: one word per line (LF or CR), empty lines dropped, duplicates collapsed.
    /// A file in the packaged form (sorted, LF-ended) is kept as it is, so the bytes then belong to the
    /// dictionary. Returns false when the token reports cancellation.
    /// </summary>
    public static bool BonusWordParse(byte[]? bytes, [NotNullWhen(true)] out BonusDictionary? bonusWords, CancellationToken token)
    {
        bonusWords = token.IsCancellationRequested ? null : bytes is null ? BonusDictionary.Empty : BonusDictionary.Parse(bytes, token);
        return bonusWords is not null;
    }
}
