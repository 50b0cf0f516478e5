namespace Talvoro.ContentBuilder.Themes;

/// <summary>A group of words that share one clue; the builder checks the words and splits the group into levels.</summary>
internal sealed record Theme(string Clue, IReadOnlyList<string> Words);
