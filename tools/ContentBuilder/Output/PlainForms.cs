using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Talvoro.ContentBuilder.English;
using Talvoro.ContentBuilder.Levels;

namespace Talvoro.ContentBuilder.Output;

/// <summary>The plain texts of the content files: level lists, bonus dictionaries and meanings, before packaging.</summary>
internal static class PlainForms
{
    /// <summary>One level a line, "WORD;WORD;WORD---Clue", LF line ends.</summary>
    public static string LevelList(IEnumerable<PlainLevel> levels)
    {
        var text = new StringBuilder();
        foreach (var level in levels)
        {
            text.Append(string.Join(';', level.Words)).Append("---").Append(level.Clue).Append('\n');
        }
        return text.ToString();
    }

    /// <summary>One word a line, LF line ends.</summary>
    public static string Dictionary(IEnumerable<string> words) => string.Concat(words.Select(w => w + "\n"));

    /// <summary>The meanings file: a JSON array of {Word, PartOfSpeechMeanings: [{PartOfSpeech, MeaningList}]}.</summary>
    public static string Meanings(IEnumerable<WordMeaning> meanings)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartArray();
            foreach (var meaning in meanings)
            {
                json.WriteStartObject();
                json.WriteString("Word", meaning.Word);
                json.WriteStartArray("PartOfSpeechMeanings");
                foreach (var (partOfSpeech, list) in meaning.Groups)
                {
                    json.WriteStartObject();
                    json.WriteString("PartOfSpeech", partOfSpeech);
                    json.WriteStartArray("MeaningList");
                    foreach (var text in list)
                    {
                        json.WriteStringValue(text);
                    }
                    json.WriteEndArray();
                    json.WriteEndObject();
                }
                json.WriteEndArray();
                json.WriteEndObject();
            }
            json.WriteEndArray();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
