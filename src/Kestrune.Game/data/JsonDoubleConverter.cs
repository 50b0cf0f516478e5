using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kestrune;

/// <summary>Writes a double in its shortest round-trip form with at least one decimal place (1.0, not 1).</summary>
internal sealed class JsonDoubleConverter : JsonConverter<double>
{
    public override double Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.GetDouble();

    public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options) =>
        writer.WriteRawValue(Format(value.ToString("R", CultureInfo.InvariantCulture), double.IsFinite(value)));

    /// <summary>Adds ".0" to an integral number text; JSON has no form for infinities or NaN, so those are refused.</summary>
    internal static string Format(string text, bool finite)
    {
        if (!finite)
        {
            throw new JsonException("a saved number is not finite: " + text);
        }

        return text.AsSpan().IndexOfAny('.', 'E') >= 0 ? text : text + ".0";
    }
}
