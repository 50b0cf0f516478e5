using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kestrune;

/// <summary>Writes a float in its shortest round-trip form with at least one decimal place (1.0, not 1).</summary>
internal sealed class JsonFloatConverter : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.GetSingle();

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) => writer.WriteRawValue(Format(value));

    /// <summary>The saved text of a float; JSON has no form for infinities or NaN, so those are refused.</summary>
    internal static string Format(float value)
    {
        if (!float.IsFinite(value))
        {
            throw new JsonException("a saved number is not finite: " + value.ToString(CultureInfo.InvariantCulture));
        }

        var text = value.ToString("R", CultureInfo.InvariantCulture);
        return text.AsSpan().IndexOfAny('.', 'E') >= 0 ? text : text + ".0";
    }
}
