using Talvoro.ContentBuilder.Dictionaries;
using Talvoro.ContentBuilder.Words;

namespace Talvoro.ContentBuilder.Languages;

/// <summary>What one language's levels are checked against: which words are forms of one word, how common words are, and its block list.</summary>
internal sealed record LanguageFacts(WordFamilies Families, FrequencyRanks Ranks, BlockList Blocked);
