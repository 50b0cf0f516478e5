using System.Globalization;
using Kestrune;

namespace Talvoro.ContentBuilder.Cldr;

/// <summary>How one game language is found in the CLDR packages and which culture its words are compared in.</summary>
internal sealed record CldrLocale(SystemLanguageEx Language, string Code, CultureInfo Culture)
{
    private static readonly CldrLocale[] All =
    [
        new(SystemLanguageEx.French, "fr", CultureInfo.GetCultureInfo("fr-FR")),
        new(SystemLanguageEx.German, "de", CultureInfo.GetCultureInfo("de-DE")),
        new(SystemLanguageEx.Spanish, "es", CultureInfo.GetCultureInfo("es-ES")),
        new(SystemLanguageEx.Italian, "it", CultureInfo.GetCultureInfo("it-IT")),
        // CLDR "pt" is Brazilian Portuguese, the variant the Portuguese dictionary serves.
        new(SystemLanguageEx.Portuguese, "pt", CultureInfo.GetCultureInfo("pt-BR")),
        new(SystemLanguageEx.Dutch, "nl", CultureInfo.GetCultureInfo("nl-NL")),
        new(SystemLanguageEx.Russian, "ru", CultureInfo.GetCultureInfo("ru-RU")),
        new(SystemLanguageEx.Polish, "pl", CultureInfo.GetCultureInfo("pl-PL")),
        new(SystemLanguageEx.Turkish, "tr", CultureInfo.GetCultureInfo("tr-TR")),
        new(SystemLanguageEx.Swedish, "sv", CultureInfo.GetCultureInfo("sv-SE")),
        new(SystemLanguageEx.Indonesian, "id", CultureInfo.GetCultureInfo("id-ID")),
        new(SystemLanguageEx.Arabic, "ar", CultureInfo.GetCultureInfo("ar")),
        new(SystemLanguageEx.Thai, "th", CultureInfo.GetCultureInfo("th-TH")),
        new(SystemLanguageEx.Korean, "ko", CultureInfo.GetCultureInfo("ko-KR")),
        new(SystemLanguageEx.Japanese, "ja", CultureInfo.GetCultureInfo("ja-JP")),
    ];

    /// <summary>The languages that take themes from CLDR, in the order of the clue table's columns.</summary>
    public static IReadOnlyList<SystemLanguageEx> Languages { get; } = All.Select(l => l.Language).ToArray();

    public static CldrLocale For(SystemLanguageEx language) =>
        All.FirstOrDefault(l => l.Language == language)
        ?? throw new ArgumentException($"{language} takes no themes from CLDR", nameof(language));
}
