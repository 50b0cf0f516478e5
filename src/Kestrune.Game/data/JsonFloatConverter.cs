using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kestrune;

/// <summary>Writes a float in its shortest round-trip form with at least one decimal place (1.0, not 1).</summary>
internal sealed class JsonFloatConverter : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.GetSingle();

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) =>
        writer.WriteRawValue(JsonDoubleConverter.Format(value.ToString("R", CultureInfo.InvariantCulture), float.IsFinite(value)));
}
