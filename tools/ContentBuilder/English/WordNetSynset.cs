namespace Talvoro.ContentBuilder.English;

/// <summary>One WordNet synset: its byte offset in its data file, lexicographer file, lemmas, pointers and gloss.</summary>
internal sealed record WordNetSynset(
    long Offset,
    int LexFile,
    IReadOnlyList<string> Lemmas,
    IReadOnlyList<long> Hyponyms,
    string Gloss);
