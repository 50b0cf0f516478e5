namespace Talvoro.ContentBuilder.Cldr;

/// <summary>The CLDR name (its text-to-speech form) and keywords of one emoji in one language.</summary>
internal sealed record EmojiAnnotation(string Name, IReadOnlyList<string> Keywords);
