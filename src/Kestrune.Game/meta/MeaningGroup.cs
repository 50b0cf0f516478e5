namespace Kestrune;

/// <summary>The meanings of one part of speech (empty when the source names none), numbered across the word.</summary>
internal sealed record MeaningGroup(string PartOfSpeech, IReadOnlyList<string> Meanings, int FirstNumber);
