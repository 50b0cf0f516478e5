namespace Talvoro.ContentBuilder.Cldr;

/// <summary>
/// One emoji theme: its clue key, the emoji subgroups it gathers, and whether words may come out of phrase
/// names or only from one-word names. Words out of phrases are often adjectives, verbs or case forms (Russian
/// "дует" out of "ветер дует"), so every theme takes one-word names only unless it says otherwise.
/// </summary>
internal sealed record EmojiThemeDefinition(string Key, string[] Subgroups, bool Phrases = false);
