/*
 * Supplies the per-language settings that drive a content build, from a fixed table with one row
 * per language. Named picks a row, and LanguageBuilder.Build branches on its Language, uses Name
 * for theme files and progress messages, and uses Text to turn level words into dictionary forms.
 * Culture, Name and Text are worked out from the row on each read, so a row stores only its
 * constructor values.
 */
using System.Globalization;
using Kestrune;
using Kestrune.Strategy;
using Talvoro.ContentBuilder.Levels;

namespace Talvoro.ContentBuilder.Languages;

/// <summary>One language the game ships: how its words are written and what its configuration entry says.</summary>
internal sealed record ContentLanguage(
    SystemLanguageEx Language,
    string CultureName,
    string LocalName,
    string RegionCode,
    bool RightToLeft,
    bool HasCase,
    bool MeanEnable)
{
    /// <summary>
    /// A culture name the runtime rejects throws here, on first use, not when the table is built.
    /// </summary>
    public CultureInfo Culture => CultureInfo.GetCultureInfo(CultureName);

    /// <summary>
    /// Taken from Language, not LocalName; LanguageBuilder finds the theme and exclusion files by
    /// it, so a changed name changes which files are read.
    /// </summary>
    public string Name => Language.ToString();

    /// <summary>
    /// Each read makes a new LevelText, so keep it in a local for repeated use.
    /// </summary>
    public LevelText Text => new(Culture, HasCase, stripArabicMarks: Language == SystemLanguageEx.Arabic, GameStrategy.GetBonusLimitLength(Language));

    /// <summary>The sixteen languages, in the order of the language dialog.</summary>
    public static IReadOnlyList<ContentLanguage> All { get; } =
    [
        new(SystemLanguageEx.English, "en-US", "English", "US", false, true, true),
        new(SystemLanguageEx.French, "fr-FR", "Français", "FR", false, true, false),
        new(SystemLanguageEx.German, "de-DE", "Deutsch", "DE", false, true, false),
        new(SystemLanguageEx.Spanish, "es-ES", "Español", "ES", false, true, false),
        new(SystemLanguageEx.Italian, "it-IT", "Italiano", "IT", false, true, false),
        new(SystemLanguageEx.Portuguese, "pt-BR", "Português", "BR", false, true, false),
        new(SystemLanguageEx.Dutch, "nl-NL", "Nederlands", "NL", false, true, false),
        new(SystemLanguageEx.Russian, "ru-RU", "Русский", "RU", false, true, false),
        new(SystemLanguageEx.Polish, "pl-PL", "Polski", "PL", false, true, false),
        new(SystemLanguageEx.Turkish, "tr-TR", "Türkçe", "TR", false, true, false),
        new(SystemLanguageEx.Swedish, "sv-SE", "Svenska", "SE", false, true, false),
        new(SystemLanguageEx.Indonesian, "id-ID", "Bahasa Indonesia", "ID", false, true, false),
        new(SystemLanguageEx.Arabic, "ar-SA", "العربية", "SA", true, false, false),
        new(SystemLanguageEx.Thai, "th-TH", "ไทย", "TH", false, false, false),
        new(SystemLanguageEx.Korean, "ko-KR", "한국어", "KR", false, false, false),
        new(SystemLanguageEx.Japanese, "ja-JP", "日本語", "JP", false, false, false),
    ];

    /// <summary>
    /// Ignores case but matches Name alone: "japanese" finds Japanese, while "ja-JP" or "日本語"
    /// throws, listing the known names.
    /// </summary>
    public static ContentLanguage Named(string name) =>
        All.FirstOrDefault(l => string.Equals(l.Name, name, StringComparison.OrdinalIgnoreCase))
        ?? throw new ArgumentException($"unknown language '{name}'; known: {string.Join(", ", All.Select(l => l.Name))}");
}
