/*
 * Carries one language's content figures, computed by the caller, and flattens them into a single
 * line of key=value pairs.
 */
using System.Globalization;

namespace Kestrune.Tools;

/// <summary>The figures of one language's content as the content report prints them.</summary>
internal sealed record LanguageContentReport(SystemLanguageEx Language, int Levels, int Chapters, int Words, int DistinctWords,
    int BonusWords, int ChallengeWords, int Meanings, int Letters, double ParseMilliseconds, double BonusMeaningPercent)
{
    /// <summary>
    /// Invariant culture keeps the decimal point whatever the machine's locale. The percent sign is
    /// literal text outside the format, so nothing is multiplied by 100: 45.67 prints as 45.7%, and
    /// 0.5 as 0.5%.
    /// </summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"language={Language} levels={Levels} chapters={Chapters} words={Words} distinct_words={DistinctWords} bonus_words={BonusWords} challenge_words={ChallengeWords} meanings={Meanings} bonus_meanings={BonusMeaningPercent:0.0}% letters={Letters} parse_ms={ParseMilliseconds:0.0}");
}
