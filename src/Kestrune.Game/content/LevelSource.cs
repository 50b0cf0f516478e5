namespace Kestrune.Tools;

/// <summary>One level as the content writer takes it: its words in order and its clue.</summary>
internal sealed record LevelSource(IReadOnlyList<string> Words, string Clue);
