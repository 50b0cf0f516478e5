using System.Text.Json.Serialization;

namespace Kestrune.Scroll.Data;

/// <summary>One entry of a meanings file: a lower-case word and its meaning groups.</summary>
internal sealed class WordMeanEntry
{
    [JsonPropertyName("Word")]
    public string Word { get; set; } = string.Empty;

    [JsonPropertyName("PartOfSpeechMeanings")]
    public List<PartOfSpeechMeaningItem> PartOfSpeechMeanings { get; set; } = [];
}
