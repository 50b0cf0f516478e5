using System.Text.Json;

namespace Talvoro.ContentBuilder.Cldr;

/// <summary>
/// The emoji names and keywords of one language, from CLDR's annotation files (the derived file covers
/// sequences such as skin tones and professions; the main file wins where both have an emoji).
/// Emoji are keyed without U+FE0F, since the files and the emoji list disagree about variation selectors.
/// </summary>
internal sealed class EmojiAnnotations
{
    private readonly Dictionary<string, EmojiAnnotation> byEmoji = new(StringComparer.Ordinal);

    /// <summary>Reads annotation files in order; a later file replaces entries of an earlier one.</summary>
    public static EmojiAnnotations Parse(params string[] jsonFiles)
    {
        var result = new EmojiAnnotations();
        foreach (var json in jsonFiles)
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            var section = root.TryGetProperty("annotations", out var main) ? main : root.GetProperty("annotationsDerived");
            foreach (var entry in section.GetProperty("annotations").EnumerateObject())
            {
                if (!entry.Value.TryGetProperty("tts", out var tts) || tts.GetArrayLength() == 0)
                {
                    continue;
                }
                var keywords = entry.Value.TryGetProperty("default", out var list)
                    ? list.EnumerateArray().Select(k => k.GetString() ?? "").ToArray()
                    : [];
                result.byEmoji[StripVariationSelector(entry.Name)] = new EmojiAnnotation(tts[0].GetString() ?? "", keywords);
            }
        }
        return result;
    }

    public IEnumerable<EmojiAnnotation> All => byEmoji.Values;

    public EmojiAnnotation? Find(string emoji) => byEmoji.GetValueOrDefault(StripVariationSelector(emoji));

    public static string StripVariationSelector(string emoji) => emoji.Replace("\uFE0F", "", StringComparison.Ordinal);
}
