namespace Talvoro.ContentBuilder.Levels;

/// <summary>
/// What one level should look like: its word count (and the fewest words it may fall back to), its longest word and
/// the rarest word class it may use (0 = the most common words).
/// </summary>
internal sealed record LevelShape(int WordCount, int MinimumWordCount, int MaximumLength, int MaximumRarity);
