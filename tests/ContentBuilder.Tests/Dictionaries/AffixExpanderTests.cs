/*
 * Expands hunspell-style dictionary lines through small affix files and compares the complete list
 * of word forms. AffixFile parses the rules, DicFile needs them to decode the flags on each line,
 * and AffixExpander turns an entry into its forms, so the affix file is parsed first. Forms wraps
 * these steps for the expansion tests; the others call the parsers directly to check escapes,
 * aliases, error messages and output conversions.
 */
using Talvoro.ContentBuilder.Dictionaries;

namespace Talvoro.ContentBuilder.Tests.Dictionaries;

public class AffixExpanderTests
{
    // A small English-like affix file: conditions with sets and negated sets, a cross-product prefix,
    // a prefix without cross product, and a suffix whose continuation allows a second suffix.
    private const string Aff = """
        SET UTF-8
        # comment line
        PFX R Y 1
        PFX R 0 re .

        PFX U N 1
        PFX U 0 un .

        SFX S Y 3
        SFX S y ies [^aeiou]y
        SFX S 0 s [aeiou]y
        SFX S 0 s [^y]

        SFX D N 2
        SFX D 0 d e
        SFX D 0 ed [^e]

        SFX L Y 1
        SFX L 0 ful/S .
        """;

    private static List<string> Forms(string aff, string dicLine)
    {
        var affixes = AffixFile.Parse(aff);
        var entry = DicFile.Parse("1\n" + dicLine, affixes).Single();
        return [.. new AffixExpander(affixes).Expand(entry).Distinct().Order(StringComparer.Ordinal)];
    }

    /// <summary>
    /// A condition is matched against the end of the word before stripping. "fly" has a consonant
    /// before its y, so y is stripped and "ies" added; "day" has a vowel there and only gains s.
    /// "bake" ends in e and takes d, "walk" takes "ed".
    /// </summary>
    [Theory]
    [InlineData("fly/S", "flies fly")]
    [InlineData("day/S", "day days")]
    [InlineData("work/S", "work works")]
    [InlineData("bake/D", "bake baked")]
    [InlineData("walk/D", "walk walked")]
    public void SuffixConditionsChooseTheRule(string dicLine, string expected) =>
        Assert.Equal(expected.Split(' '), Forms(Aff, dicLine));

    /// <summary>
    /// The whole list is compared, so the absence of "unworks" and "unworked" is checked along with
    /// the forms that are present.
    /// </summary>
    [Fact]
    public void CrossProductCombinesOnlyAffixesThatBothAllowIt()
    {
        // R and S both allow it; D does not, so "reworked" is not a word here; U never combines.
        Assert.Equal(["rework", "reworks", "unwork", "work", "worked", "works"], Forms(Aff, "work/RUSD"));
    }

    /// <summary>
    /// L adds "ful" and carries S, so "hope" gives "hopeful" and then "hopefuls". "hopes" is
    /// missing because the entry itself lacks S, and R doubles the three forms through the cross
    /// product.
    /// </summary>
    [Fact]
    public void ContinuationFlagsAllowASecondSuffix()
    {
        Assert.Equal(["hope", "hopeful", "hopefuls", "rehope", "rehopeful", "rehopefuls"], Forms(Aff, "hope/RL"));
    }

    /// <summary>
    /// Stripping "ab" from the word "ab" leaves nothing, so the rule applies only under FULLSTRIP.
    /// "cab" keeps its c and becomes "cxy" without it.
    /// </summary>
    [Fact]
    public void StripMustLeaveSomethingUnlessFullStripIsSet()
    {
        const string aff = """
            SFX A Y 1
            SFX A ab xy ab
            """;
        Assert.Equal(["ab"], Forms(aff, "ab/A"));
        Assert.Equal(["ab", "xy"], Forms("FULLSTRIP\n" + aff, "ab/A"));
        Assert.Equal(["cab", "cxy"], Forms(aff, "cab/A"));
    }

    /// <summary>
    /// On an entry, the need-affix flag hides the bare word but keeps its suffixed forms, while the
    /// forbidden and compound-only flags remove both. After a slash in a rule, the same flags act
    /// on the form which that rule makes.
    /// </summary>
    [Fact]
    public void NeedAffixForbiddenAndCompoundOnlyFlagsAreHonoured()
    {
        const string aff = """
            NEEDAFFIX !
            FORBIDDENWORD %
            ONLYINCOMPOUND _
            SFX S Y 1
            SFX S 0 s .
            SFX C Y 1
            SFX C 0 x/_ .
            SFX N Y 1
            SFX N 0 er/! .
            """;
        Assert.Equal(["roots"], Forms(aff, "root/!S"));
        Assert.Empty(Forms(aff, "bad/%S"));
        Assert.Empty(Forms(aff, "part/_S"));
        // Rule C gives "wordx" the compound-only flag, so that form is dropped while the unflagged
        // "word" stays.
        Assert.Equal(["word"], Forms(aff, "word/C"));
        // A suffix that needs another affix gives a word only with the second suffix.
        Assert.Equal(["farm", "farmers"], Forms(aff.Replace("er/!", "er/!S"), "farm/N"));
    }

    /// <summary>
    /// The suffix gives "mainan" the circumfix flag, which bars it as a word on its own, and B1,
    /// which admits the prefix that completes it. The entry has no B1 itself, so "bermain" is not
    /// formed either.
    /// </summary>
    [Fact]
    public void CircumfixNeedsBothItsPrefixAndItsSuffix()
    {
        // Like Indonesian ber-...-an: the suffix allows the prefix, and both carry the circumfix flag.
        const string aff = """
            FLAG long
            CIRCUMFIX A1
            PFX B1 Y 1
            PFX B1 0 ber/A1 .
            SFX Ba Y 1
            SFX Ba 0 an/B1A1 .
            """;
        Assert.Equal(["bermainan", "main"], Forms(aff, "main/Ba"));
    }

    [Fact]
    public void ALengthLimitOnlyDropsLongerForms()
    {
        // Suffixes that strip can bring a long intermediate form back under the limit.
        const string aff = """
            PFX R Y 1
            PFX R 0 re .
            SFX A Y 1
            SFX A 0 ingly/B .
            SFX B Y 1
            SFX B ingly s ly
            """;
        var affixes = AffixFile.Parse(aff);
        var entry = DicFile.Parse("1\nwork/AR", affixes).Single();
        var all = new AffixExpander(affixes).Expand(entry).Distinct().Order(StringComparer.Ordinal).ToList();
        // "workingly" has nine letters and is over the limit, yet rule B strips "ingly" from it to
        // make "works". Expansion must therefore go on from forms that are too long and apply the
        // limit only to what it returns; "reworks", at exactly seven letters, is kept.
        var limited = new AffixExpander(affixes, maxLength: 7).Expand(entry).Distinct().Order(StringComparer.Ordinal).ToList();
        Assert.Equal(["rework", "reworkingly", "reworks", "work", "workingly", "works"], all);
        Assert.Equal(all.Where(f => f.Length <= 7), limited);
    }

    /// <summary>
    /// The same prefix and suffix are written with two-character flags, comma-separated numbers,
    /// single Unicode characters and aliases. In the last case "AF 2" is the alias count and
    /// "cat/1" points to the first alias, SP, so both affixes apply.
    /// </summary>
    [Theory]
    [InlineData("FLAG long\nSFX Zx Y 1\nSFX Zx 0 s .\nPFX Qq Y 1\nPFX Qq 0 re .", "cat/ZxQq")]
    [InlineData("FLAG num\nSFX 12 Y 1\nSFX 12 0 s .\nPFX 7 Y 1\nPFX 7 0 re .", "cat/12,7")]
    [InlineData("FLAG UTF-8\nSFX ß Y 1\nSFX ß 0 s .\nPFX ý Y 1\nPFX ý 0 re .", "cat/ßý")]
    [InlineData("AF 2\nAF SP\nAF S\nSFX S Y 1\nSFX S 0 s .\nPFX P Y 1\nPFX P 0 re .", "cat/1")]
    public void FlagFormatsAndAliasesAreRead(string aff, string dicLine) =>
        Assert.Equal(["cat", "cats", "recat", "recats"], Forms(aff, dicLine));

    /// <summary>
    /// An escaped slash belongs to the word instead of starting the flags. A tagged field after a
    /// space or a tab is cut off, and the blank line gives no entry.
    /// </summary>
    [Fact]
    public void DictionaryLinesKeepEscapedSlashesAndDropMorphology()
    {
        var affixes = AffixFile.Parse("SFX S Y 1\nSFX S 0 s .");
        var entries = DicFile.Parse("3\nand\\/or\ncat/S po:noun\n\ndog\tst:dog", affixes);
        Assert.Equal(["and/or", "cat", "dog"], entries.Select(e => e.Word));
        Assert.Equal(['S'], entries[1].Flags);
    }

    [Theory]
    [InlineData("SFX S Y 1\nSFX S 0 s [ab", "unclosed")]
    [InlineData("FLAG long\nSFX SSSS Y 1", "single flag")]
    [InlineData("SFX S Y x", "rule count")]
    [InlineData("FLAG weird", "unknown flag format")]
    public void MalformedAffixFilesAreReportedWithTheirLine(string aff, string message)
    {
        var error = Assert.Throws<FormatException>(() => AffixFile.Parse(aff, "x.aff"));
        Assert.Contains("x.aff, line", error.Message);
        Assert.Contains(message, error.Message);
    }

    /// <summary>
    /// Matching runs from the left and takes the longest key: "aaa" uses "aa" for x and then "a"
    /// for y, where single steps would give "yyy".
    /// </summary>
    [Theory]
    [InlineData("bedrĳf", "bedrijf")]
    [InlineData("Ĳs", "IJs")]
    [InlineData("bab", "byb")]
    [InlineData("aaa", "xy")]
    public void OutputConversionsReplaceTheLongestMatch(string form, string expected)
    {
        var affixes = AffixFile.Parse("OCONV 4\nOCONV ĳ ij\nOCONV Ĳ IJ\nOCONV a y\nOCONV aa x");
        Assert.Equal(expected, affixes.ConvertOutput(form));
        // The "aa" rule turns two characters into one, so a form that is over a length limit
        // before conversion may be within it afterwards.
        Assert.True(affixes.OutputMayShorten);
    }

    [Fact]
    public void AnUndefinedAliasIsAnError()
    {
        var affixes = AffixFile.Parse("AF 1\nAF S\nSFX S Y 1\nSFX S 0 s .");
        var error = Assert.Throws<FormatException>(() => DicFile.Parse("1\ncat/4", affixes, "x.dic"));
        Assert.Contains("x.dic, line 2", error.Message);
    }
}
