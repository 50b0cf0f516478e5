namespace Talvoro.ContentBuilder.Cldr;

/// <summary>
/// One emoji theme: its clue key, the emoji subgroups it gathers, and whether words may come out of phrase
/// names or only from one-word names.
/// </summary>
internal sealed record EmojiThemeDefinition(string Key, string[] Subgroups, bool Phrases = true);
