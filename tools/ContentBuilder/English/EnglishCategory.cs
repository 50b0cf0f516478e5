namespace Talvoro.ContentBuilder.English;

/// <summary>A WordNet noun category: its head synset, the sense key naming it, and the member words that passed the filters.</summary>
internal sealed record EnglishCategory(WordNetSynset Head, string Key, IReadOnlyList<string> Words);
