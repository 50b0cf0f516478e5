namespace Talvoro.ContentBuilder.Dictionaries;

/// <summary>A language's bonus words, sorted, and the words of its source that a block source took out.</summary>
internal sealed record BonusDictionary(IReadOnlyList<string> Words, IReadOnlyDictionary<string, BlockSource> Blocked)
{
    /// <summary>How many words each block source names among those taken out (a word both name counts for both).</summary>
    public IReadOnlyDictionary<BlockSource, int> Removed { get; } = new Dictionary<BlockSource, int>
    {
        [BlockSource.Written] = Blocked.Values.Count(s => s.HasFlag(BlockSource.Written)),
        [BlockSource.SecondSource] = Blocked.Values.Count(s => s.HasFlag(BlockSource.SecondSource)),
    };
}

/// <summary>The words of a source that passed the word filter: those kept, and those blocked with the list that blocked them.</summary>
internal sealed record FilteredWords(HashSet<string> Kept, IReadOnlyDictionary<string, BlockSource> Blocked);
