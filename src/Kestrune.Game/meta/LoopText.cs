namespace Kestrune;

/// <summary>A text of the level loop: its localisation key and its English text, shown when the table has none.</summary>
internal sealed record LoopText(string Key, string English);
