using System.Text.Json.Serialization;

namespace Kestrune.Scroll.Data;

/// <summary>A group of meanings of one word class; <see cref="PartOfSpeech"/> is null when the file gives none.</summary>
internal sealed class PartOfSpeechMeaningItem
{
    [JsonPropertyName("PartOfSpeech")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? PartOfSpeech { get; set; }

    [JsonPropertyName("MeaningList")]
    public List<string> MeaningList { get; set; } = [];
}
