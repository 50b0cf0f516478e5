namespace Talvoro.ContentBuilder.Dictionaries;

/// <summary>What a block list says about a word.</summary>
internal enum BlockLevel
{
    /// <summary>A word like any other.</summary>
    Clean,

    /// <summary>A sexual, vulgar or violent word that is fine in a dictionary: a bonus word, never a level word.</summary>
    NotLevelWord,

    /// <summary>A slur or an obscenity: neither a bonus word nor a level word.</summary>
    Blocked,
}

/// <summary>Which lists name the word: the list written for the game, the second (published) profanity list, or both.</summary>
[Flags]
internal enum BlockSource
{
    None = 0,
    Written = 1,
    SecondSource = 2,
}

internal readonly record struct BlockVerdict(BlockLevel Level, BlockSource Source)
{
    public static BlockVerdict Clean { get; } = new(BlockLevel.Clean, BlockSource.None);

    public bool IsBlocked => Level == BlockLevel.Blocked;

    /// <summary>Whether the word may not be a level word (blocked words may not either).</summary>
    public bool IsNoTarget => Level != BlockLevel.Clean;
}
