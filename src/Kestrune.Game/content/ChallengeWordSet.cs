using System.Collections;
using System.Globalization;
using System.Text;

namespace Kestrune.Scroll.Data;

/// <summary>
/// The words that count in challenge mode, upper-cased: every level word, then every dictionary word
/// made only of letters the levels use, each kept when its length lies between the language's shortest
/// bonus word and the challenge board's width. The dictionary's words are not copied: the set keeps
/// which of them belong (a bit each, and their positions for drawing at random) and upper-cases a word
/// only when it is drawn or matched. The few dictionary words whose upper case does not lower back to
/// them (a capital in the dictionary, say) keep their upper case here.
/// </summary>
internal sealed class ChallengeWordSet : IReadOnlySet<string>
{
    private readonly SystemLanguageEx language;
    private readonly List<string> levelWords;
    private readonly HashSet<string> levelWordSet;
    private readonly BonusDictionary dictionary;
    private readonly int[] dictionaryWords;
    private readonly ulong[] memberBits;
    private readonly Dictionary<int, string> irregularUpper;
    private readonly HashSet<string> irregularSet;

    private ChallengeWordSet(SystemLanguageEx language, List<string> levelWords, HashSet<string> levelWordSet, BonusDictionary dictionary,
        int[] dictionaryWords, ulong[] memberBits, Dictionary<int, string> irregularUpper)
    {
        this.language = language;
        this.levelWords = levelWords;
        this.levelWordSet = levelWordSet;
        this.dictionary = dictionary;
        this.dictionaryWords = dictionaryWords;
        this.memberBits = memberBits;
        this.irregularUpper = irregularUpper;
        irregularSet = new HashSet<string>(irregularUpper.Values, StringComparer.Ordinal);
    }

    /// <summary>An empty set.</summary>
    public static ChallengeWordSet Empty { get; } = new(SystemLanguageEx.Unknown, [], [], BonusDictionary.Empty, [], [], []);

    public int Count => levelWords.Count + dictionaryWords.Length;

    /// <summary>The word at <paramref name="index"/>: level words first, then dictionary words in dictionary order.</summary>
    public string this[int index] => index < levelWords.Count ? levelWords[index] : DictionaryUpper(dictionaryWords[index - levelWords.Count]);

    public bool Contains(string item)
    {
        if (levelWordSet.Contains(item) || irregularSet.Contains(item))
        {
            return true;
        }

        var index = dictionary.IndexOf(LanguageCulture.ToLower(item, language));
        return index >= 0 && IsMember(index) && !irregularUpper.ContainsKey(index) && DictionaryUpper(index) == item;
    }

    public IEnumerator<string> GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
        {
            yield return this[i];
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    // Set comparisons are not on any hot path; they work on a copy.
    public bool IsProperSubsetOf(IEnumerable<string> other) => Copy().IsProperSubsetOf(other);

    public bool IsProperSupersetOf(IEnumerable<string> other) => Copy().IsProperSupersetOf(other);

    public bool IsSubsetOf(IEnumerable<string> other) => Copy().IsSubsetOf(other);

    public bool IsSupersetOf(IEnumerable<string> other) => Copy().IsSupersetOf(other);

    public bool Overlaps(IEnumerable<string> other) => other.Any(Contains);

    public bool SetEquals(IEnumerable<string> other) => Copy().SetEquals(other);

    /// <summary>
    /// Builds the set from the level words and the dictionary. <paramref name="letters"/> are the level
    /// letters (text elements, upper case); lengths count text elements.
    /// </summary>
    public static ChallengeWordSet Build(SystemLanguageEx language, IEnumerable<IEnumerable<WordData>> levels, BonusDictionary dictionary,
        IReadOnlyCollection<string> letters, int minLength, int maxLength)
    {
        var singleCharLetters = letters.All(letter => letter.Length == 1);
        var levelWords = new List<string>();
        var levelWordSet = new HashSet<string>(StringComparer.Ordinal);
        foreach (var level in levels)
        {
            foreach (var word in level)
            {
                var upper = LanguageCulture.ToUpper(word.content, language);
                var length = singleCharLetters ? upper.Length : TextElements.Count(upper);
                if (length >= minLength && length <= maxLength && levelWordSet.Add(upper))
                {
                    levelWords.Add(upper);
                }
            }
        }

        var members = new ulong[(dictionary.Count + 63) / 64];
        var irregular = new List<int>();
        var scanner = singleCharLetters
            ? (IDictionaryScanner)new SingleCharScanner(language, letters, minLength, maxLength)
            : new TextElementScanner(language, letters, minLength, maxLength);
        for (var i = 0; i < dictionary.Count; i++)
        {
            switch (scanner.Check(dictionary.GetUtf8(i)))
            {
                case WordCheck.Regular:
                    members[i >> 6] |= 1UL << i;
                    break;
                case WordCheck.Irregular:
                    irregular.Add(i);
                    break;
            }
        }

        // A level word that the dictionary holds too stays once, among the level words.
        foreach (var word in levelWords)
        {
            var index = dictionary.IndexOf(LanguageCulture.ToLower(word, language));
            if (index >= 0 && LanguageCulture.ToUpper(dictionary[index], language) == word)
            {
                members[index >> 6] &= ~(1UL << index);
            }
        }

        // An irregular word counts unless a level word or a regular word (or an earlier irregular one) has its upper case.
        var irregularUpper = new Dictionary<int, string>();
        var irregularSeen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var index in irregular)
        {
            var upper = LanguageCulture.ToUpper(dictionary[index], language);
            var regular = dictionary.IndexOf(LanguageCulture.ToLower(upper, language));
            var regularHolds = regular >= 0 && (members[regular >> 6] & (1UL << regular)) != 0;
            if (!levelWordSet.Contains(upper) && !regularHolds && irregularSeen.Add(upper))
            {
                irregularUpper[index] = upper;
                members[index >> 6] |= 1UL << index;
            }
        }

        var positions = new int[members.Sum(bits => System.Numerics.BitOperations.PopCount(bits))];
        var next = 0;
        for (var i = 0; i < dictionary.Count; i++)
        {
            if ((members[i >> 6] & (1UL << i)) != 0)
            {
                positions[next++] = i;
            }
        }

        return new ChallengeWordSet(language, levelWords, levelWordSet, dictionary, positions, members, irregularUpper);
    }

    private bool IsMember(int index) => (memberBits[index >> 6] & (1UL << index)) != 0;

    private string DictionaryUpper(int index) =>
        irregularUpper.TryGetValue(index, out var upper) ? upper : LanguageCulture.ToUpper(dictionary[index], language);

    private HashSet<string> Copy() => new(this, StringComparer.Ordinal);

    private enum WordCheck
    {
        Out,
        Regular,
        Irregular,
    }

    private interface IDictionaryScanner
    {
        /// <summary>Whether the dictionary word belongs, and whether its upper case lowers back to it.</summary>
        WordCheck Check(ReadOnlySpan<byte> utf8);
    }

    /// <summary>
    /// For scripts whose letters are single characters: the length is the number of characters, and each
    /// character's fate (its upper case is a level letter; that upper case lowers back to it) is worked out
    /// once and kept in a table, so a word is checked without making a string.
    /// </summary>
    private sealed class SingleCharScanner(SystemLanguageEx language, IReadOnlyCollection<string> letters, int minLength, int maxLength)
        : IDictionaryScanner
    {
        private const byte Unknown = 0, Letter = 1, IrregularLetter = 2, NotLetter = 3;

        private readonly HashSet<char> letterChars = letters.Select(letter => letter[0]).ToHashSet();
        private readonly byte[] fates = new byte[char.MaxValue + 1];

        public WordCheck Check(ReadOnlySpan<byte> utf8)
        {
            // Characters are counted from the bytes that start one; a four-byte character is never a letter here.
            var length = 0;
            foreach (var b in utf8)
            {
                if ((b & 0xC0) != 0x80)
                {
                    if (b >= 0xF0)
                    {
                        return WordCheck.Out;
                    }

                    length++;
                }
            }

            if (length < minLength || length > maxLength)
            {
                return WordCheck.Out;
            }

            Span<char> chars = stackalloc char[length];
            Encoding.UTF8.GetChars(utf8, chars);
            var result = WordCheck.Regular;
            foreach (var c in chars)
            {
                var fate = fates[c];
                if (fate == Unknown)
                {
                    fate = fates[c] = Classify(c);
                }

                if (fate == NotLetter)
                {
                    return WordCheck.Out;
                }

                if (fate == IrregularLetter)
                {
                    result = WordCheck.Irregular;
                }
            }

            return result;
        }

        private byte Classify(char c)
        {
            var text = c.ToString();
            var upper = LanguageCulture.ToUpper(text, language);
            if (upper.Length != 1 || !letterChars.Contains(upper[0]))
            {
                return NotLetter;
            }

            return LanguageCulture.ToLower(upper, language) == text ? Letter : IrregularLetter;
        }
    }

    /// <summary>For scripts whose letters carry marks (Thai): words are split into text elements.</summary>
    private sealed class TextElementScanner(SystemLanguageEx language, IReadOnlyCollection<string> letters, int minLength, int maxLength)
        : IDictionaryScanner
    {
        private readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> letterLookup =
            new HashSet<string>(letters, StringComparer.Ordinal).GetAlternateLookup<ReadOnlySpan<char>>();

        public WordCheck Check(ReadOnlySpan<byte> utf8)
        {
            var word = Encoding.UTF8.GetString(utf8);
            var upper = LanguageCulture.ToUpper(word, language);
            var rest = upper.AsSpan();
            var length = 0;
            while (!rest.IsEmpty)
            {
                var element = StringInfo.GetNextTextElementLength(rest);
                if (!letterLookup.Contains(rest[..element]) || ++length > maxLength)
                {
                    return WordCheck.Out;
                }

                rest = rest[element..];
            }

            if (length < minLength)
            {
                return WordCheck.Out;
            }

            return LanguageCulture.ToLower(upper, language) == word ? WordCheck.Regular : WordCheck.Irregular;
        }
    }
}
