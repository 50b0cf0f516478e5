namespace Talvoro.ContentBuilder.Levels;

/// <summary>One level in plain form: its words in board form and its clue.</summary>
internal sealed record PlainLevel(IReadOnlyList<string> Words, string Clue);
