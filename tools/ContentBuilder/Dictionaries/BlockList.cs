using System.Text;
using Kestrune;

namespace Talvoro.ContentBuilder.Dictionaries;

/// <summary>
/// The offensive words of a language, from the list written for the game
/// (<c>tools/ContentBuilder/blocklists/&lt;Language&gt;.txt</c>) and a second, published profanity list.
/// The written list has three sections: <c>[blocked]</c> (the default: slurs and obscenities, out of the bonus
/// dictionary and the levels), <c>[not levels]</c> (sexual, vulgar and violent words that stay bonus words but
/// never become level words) and <c>[allowed]</c> (innocent words that a stem or the second list would catch).
/// Entries are whole words, <c>stem*</c> for a word family and <c>*stem*</c> for a stem anywhere inside a word;
/// in languages that write compounds as one word (German, Dutch, Swedish) every stem matches anywhere, so a
/// compound of a blocked word is blocked too. '#' starts a comment; entries compare lower case (the language's
/// culture), NFC and, in Arabic, without vowel marks. The second list's words are blocked unless the written list
/// allows them or names them as not-level words.
/// </summary>
internal sealed class BlockList
{
    /// <summary>The shortest stem: 3 letters, or 2 syllables in Korean and Japanese, where one letter is a syllable.</summary>
    private static int MinStemLength(SystemLanguageEx language) => Math.Min(3, Kestrune.Strategy.GameStrategy.GetBonusLimitLength(language));

    private static readonly HashSet<SystemLanguageEx> Compounding = [SystemLanguageEx.German, SystemLanguageEx.Dutch, SystemLanguageEx.Swedish];

    private readonly BlockSet blocked;
    private readonly BlockSet notLevels;
    private readonly BlockSet allowed;
    private readonly HashSet<string> secondSource;

    private BlockList(BlockSet blocked, BlockSet notLevels, BlockSet allowed, IEnumerable<string> secondSource)
    {
        this.blocked = blocked;
        this.notLevels = notLevels;
        this.allowed = allowed;
        this.secondSource = new HashSet<string>(secondSource, StringComparer.Ordinal);
    }

    /// <summary>The written list's entries of every section, stems without their '*' marks.</summary>
    public IEnumerable<string> WrittenEntries => blocked.Entries.Concat(notLevels.Entries).Concat(allowed.Entries);

    public int SecondSourceCount => secondSource.Count;

    /// <summary>
    /// What the lists say about the word (lower case, NFC): the written list decides where it names the word;
    /// the source tells every list that names it, so each list's share can be counted.
    /// </summary>
    public BlockVerdict Judge(string word)
    {
        var second = secondSource.Contains(word) ? BlockSource.SecondSource : BlockSource.None;
        if (blocked.ListsWord(word))
        {
            return new BlockVerdict(BlockLevel.Blocked, BlockSource.Written | second);
        }
        if (allowed.Contains(word))
        {
            return BlockVerdict.Clean;
        }
        if (notLevels.Contains(word))
        {
            return new BlockVerdict(BlockLevel.NotLevelWord, BlockSource.Written | second);
        }
        if (blocked.Contains(word))
        {
            return new BlockVerdict(BlockLevel.Blocked, BlockSource.Written | second);
        }
        return second != BlockSource.None ? new BlockVerdict(BlockLevel.Blocked, second) : BlockVerdict.Clean;
    }

    /// <summary>Whether the word is out of the bonus dictionary (and the levels).</summary>
    public bool IsBlocked(string word) => Judge(word).IsBlocked;

    /// <summary>Whether the word may not be a level word.</summary>
    public bool IsNoTarget(string word) => Judge(word).IsNoTarget;

    /// <summary>A list that blocks nothing.</summary>
    public static BlockList None { get; } = new(BlockSet.Empty, BlockSet.Empty, BlockSet.Empty, []);

    /// <summary>Reads a written block list; a missing file is an error, since every language must have one.</summary>
    public static BlockList Load(SystemLanguageEx language, string path, IEnumerable<string>? secondSource = null) =>
        File.Exists(path)
            ? Parse(language, HunspellEncoding.ReadAll(path, HunspellEncoding.ForName("UTF-8")), path, secondSource)
            : throw new FileNotFoundException($"no block list for {language}", path);

    /// <summary>Reads the text of a written block list (<paramref name="path"/> names it in errors).</summary>
    public static BlockList Parse(SystemLanguageEx language, string text, string path, IEnumerable<string>? secondSource = null)
    {
        var sections = new Dictionary<string, (List<string> Words, List<string> Prefixes, List<string> Infixes)>(StringComparer.Ordinal)
        {
            ["blocked"] = ([], [], []),
            ["not levels"] = ([], [], []),
            ["allowed"] = ([], [], []),
        };
        var current = sections["blocked"];
        var number = 0;
        foreach (var raw in text.Split('\n'))
        {
            number++;
            var hash = raw.IndexOf('#');
            var entry = (hash < 0 ? raw : raw[..hash]).Trim();
            if (entry.Length == 0)
            {
                continue;
            }
            if (entry.StartsWith('[') && entry.EndsWith(']'))
            {
                current = sections.TryGetValue(entry[1..^1].Trim(), out var section)
                    ? section
                    : throw new FormatException($"{path}:{number}: unknown section {entry}; known: {string.Join(", ", sections.Keys.Select(k => $"[{k}]"))}");
                continue;
            }
            var anywhere = entry.StartsWith('*');
            var isStem = anywhere || entry.EndsWith('*');
            var word = Normalize(language, entry.Trim('*'));
            if (isStem && word.Length < MinStemLength(language))
            {
                throw new FormatException($"{path}:{number}: stem '{entry}' is shorter than {MinStemLength(language)} letters and would block too much");
            }
            var list = !isStem ? current.Words : anywhere || Compounding.Contains(language) ? current.Infixes : current.Prefixes;
            list.Add(word);
        }
        BlockSet Set(string name) => new(sections[name].Words, sections[name].Prefixes, sections[name].Infixes);
        return new BlockList(Set("blocked"), Set("not levels"), Set("allowed"),
            (secondSource ?? []).Select(w => Normalize(language, w)).Where(w => w.Length > 0));
    }

    /// <summary>The form entries compare in: NFC, lower case in the language's culture, Arabic without vowel marks.</summary>
    public static string Normalize(SystemLanguageEx language, string word)
    {
        var text = word.Trim().Normalize(NormalizationForm.FormC);
        return language == SystemLanguageEx.Arabic ? BonusWordFilter.StripArabicVowelMarks(text) : text.ToLower(LanguageAlphabet.For(language).Culture);
    }
}
