using System.Globalization;
using Kestrune.Manage;

namespace Kestrune.Localization;

/// <summary>
/// The current language, its text table and its configured record, and every text request of the game.
/// A key missing from the table reads "TEXT ERROR". Texts with placeholders ({0}, {1} …) are filled with
/// invariant formatting, so numbers keep Western digits in every language; a text whose placeholders are
/// malformed shows as it stands and logs one warning instead of failing the screen that asked for it.
/// Shaping and right-to-left ordering are done by the text engine when a text is laid out, so the
/// language processing step hands texts on unchanged (doing both would reverse Arabic twice).
/// </summary>
internal sealed class LocalizationManager
{
    public const string MissingText = "TEXT ERROR";

    private static LocalizationManager? instance;

    private readonly HashSet<string> warnedKeys = new(StringComparer.Ordinal);
    private Dictionary<string, string> table = new(StringComparer.Ordinal);

    /// <summary>The process-wide manager, made on first use.</summary>
    public static LocalizationManager Instance
    {
        get
        {
            if (instance is null)
            {
                Interlocked.CompareExchange(ref instance, new LocalizationManager(), null);
            }

            return instance;
        }
    }

    public SystemLanguageEx Language { get; private set; } = SystemLanguageEx.Unknown;

    public LanguageInfo? LanguageInfo { get; private set; }

    /// <summary>Whether the table holds <paramref name="key"/>.</summary>
    public bool HasText(string key) => table.ContainsKey(key);

    public void SetLocalization(SystemLanguageEx language, Dictionary<string, string> texts, LanguageInfo? info)
    {
        Language = language;
        table = texts;
        LanguageInfo = info;
        lock (warnedKeys)
        {
            warnedKeys.Clear();
        }
    }

    public string GetText(string key, params object?[]? values) => GetText(key, true, values);

    public string GetTextWithoutProcess(string key, params object?[]? values) => GetText(key, false, values);

    public string GetText(string key, bool process, params object?[]? values)
    {
        if (!table.TryGetValue(key, out var text))
        {
            return MissingText;
        }

        if (values is { Length: > 0 })
        {
            text = Format(key, text, values);
        }

        return process ? GetLanguageProcessedText(text, Language) : text;
    }

    public string GetProcessedText(string text) => GetLanguageProcessedText(text, Language);

    public string GetProcessedText(string text, SystemLanguageEx language) => GetLanguageProcessedText(text, language);

    /// <summary>
    /// The text as the language displays it. The text engine shapes Arabic (joining forms, right-to-left
    /// order by the bidirectional algorithm, colour-tagged runs kept as they are) and places Thai marks
    /// with the font's own positioning when it lays the text out, so no language needs a change here.
    /// </summary>
    public static string GetLanguageProcessedText(string text, SystemLanguageEx language) => text;

    public List<string> GetLetters(string text) => GetLetters(text, Language);

    /// <summary>The display characters of the text in order: each base character with its combining marks, surrogate pairs whole.</summary>
    public List<string> GetLetters(string text, SystemLanguageEx language)
    {
        var letters = new List<string>(text.Length);
        var elements = StringInfo.GetTextElementEnumerator(text);
        while (elements.MoveNext())
        {
            letters.Add(elements.GetTextElement());
        }

        return letters;
    }

    private string Format(string key, string text, object?[] values)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, values);
        }
        catch (FormatException e)
        {
            bool first;
            lock (warnedKeys)
            {
                first = warnedKeys.Add(key);
            }

            if (first)
            {
                LogManager.Warning($"the {Language} text \"{key}\" has a malformed placeholder and is shown unfilled: {e.Message}");
            }

            return text;
        }
    }
}
