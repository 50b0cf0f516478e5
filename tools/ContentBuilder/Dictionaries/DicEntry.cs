namespace Talvoro.ContentBuilder.Dictionaries;

/// <summary>One word of a hunspell dictionary file with its affix flags.</summary>
internal readonly record struct DicEntry(string Word, int[] Flags);
