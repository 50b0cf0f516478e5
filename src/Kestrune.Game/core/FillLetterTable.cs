using System.Runtime.InteropServices;

namespace Kestrune.Scroll;

/// <summary>
/// The weighted table of filler letters of one language: each letter weighs as often as it occurs in
/// the language's level words. Drawing removes the letter from the live part of the table
/// (places 0 to <see cref="Count"/>−1), so successive draws from one copy sample without replacement.
/// </summary>
internal sealed class FillLetterTable
{
    public FillLetterTable()
    {
    }

    /// <summary>Builds the table from every level's word list of a language.</summary>
    public FillLetterTable(IEnumerable<IEnumerable<WordData>> levelWords)
    {
        GenerateFillLetters(levelWords);
    }

    public List<TableData> fillLetters { get; } = [];

    /// <summary>The number of live entries; the entries behind them were already drawn from this copy.</summary>
    public int Count { get; private set; }

    /// <summary>Draws one live letter with probability proportional to its weight and removes it from the live part.</summary>
    public string RemoveRandomLetter(Random random)
    {
        var prob = (float)random.NextDouble();
        var i = FindIndex(prob);
        var entries = CollectionsMarshal.AsSpan(fillLetters);
        var letter = entries[i].letter;
        var last = Count - 1;
        if (i != last)
        {
            (entries[i], entries[last]) = (entries[last], entries[i]);
        }

        Count--;
        UpdateProbability();
        return letter;
    }

    /// <summary>A new table holding copies of the live entries only, in the same order.</summary>
    public FillLetterTable Clone()
    {
        var copy = new FillLetterTable();
        CopyTo(copy);
        return copy;
    }

    /// <summary>Makes <paramref name="target"/> a copy of this table's live entries, reusing its storage.</summary>
    public void CopyTo(FillLetterTable target)
    {
        target.fillLetters.Clear();
        target.fillLetters.AddRange(CollectionsMarshal.AsSpan(fillLetters)[..Count]);
        target.Count = Count;
    }

    /// <summary>The live letters in table order.</summary>
    public OrderedSet<string> GetHashSet()
    {
        var letters = new OrderedSet<string>();
        foreach (var entry in CollectionsMarshal.AsSpan(fillLetters)[..Count])
        {
            letters.Add(entry.letter);
        }

        return letters;
    }

    /// <summary>
    /// The place of the live entry whose cumulative weight first exceeds <paramref name="prob"/>.
    /// The last live entry is never summed: it takes whatever mass remains, rounding loss included.
    /// </summary>
    internal int FindIndex(float prob)
    {
        var entries = CollectionsMarshal.AsSpan(fillLetters);
        var sum = 0f;
        for (var i = 0; i < Count - 1; i++)
        {
            sum += entries[i].probability;
            if (sum > prob)
            {
                return i;
            }
        }

        return Count - 1;
    }

    private void GenerateFillLetters(IEnumerable<IEnumerable<WordData>> levelWords)
    {
        fillLetters.Clear();
        var places = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var words in levelWords)
        {
            foreach (var word in words)
            {
                foreach (var letter in word.Letters)
                {
                    if (places.TryGetValue(letter, out var place))
                    {
                        CollectionsMarshal.AsSpan(fillLetters)[place].probability += 1f;
                    }
                    else
                    {
                        places.Add(letter, fillLetters.Count);
                        fillLetters.Add(new TableData(1f, letter));
                    }
                }
            }
        }

        Count = fillLetters.Count;
        UpdateProbability();
    }

    /// <summary>Scales the live weights so that they sum to 1.</summary>
    private void UpdateProbability()
    {
        if (Count <= 0)
        {
            return;
        }

        var live = CollectionsMarshal.AsSpan(fillLetters)[..Count];
        var sum = 0f;
        foreach (var entry in live)
        {
            sum += entry.probability;
        }

        foreach (ref var entry in live)
        {
            entry.probability /= sum;
        }
    }

    /// <summary>One letter and its weight.</summary>
    internal struct TableData(float probability, string letter)
    {
        public float probability = probability;

        public string letter = TextElements.Intern(letter);
    }
}
