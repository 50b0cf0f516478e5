namespace Talvoro.ContentBuilder.English;

/// <summary>The meanings of one word for the meanings file: its lower-case form and its glosses by part of speech.</summary>
internal sealed record WordMeaning(string Word, IReadOnlyList<(string PartOfSpeech, IReadOnlyList<string> Meanings)> Groups);
