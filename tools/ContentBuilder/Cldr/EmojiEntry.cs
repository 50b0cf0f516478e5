namespace Talvoro.ContentBuilder.Cldr;

/// <summary>One emoji of the emoji list: its text without U+FE0F and the name of its subgroup ("food-fruit").</summary>
internal sealed record EmojiEntry(string Emoji, string Subgroup);
