using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kestrune;

/// <summary>
/// Saves a set of grid points as one JSON string whose text is itself a JSON array of {"i":row,"j":column}
/// objects, in the set's order, so that the order survives the round trip. Null and the empty string
/// read back as an empty set.
/// </summary>
internal sealed class HashSetVector2IntConverter : JsonConverter<OrderedSet<Vector2Int>>
{
    public override bool HandleNull => true;

    public override OrderedSet<Vector2Int> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null)
        {
            return [];
        }

        var text = reader.GetString();
        if (string.IsNullOrEmpty(text))
        {
            return [];
        }

        var points = new OrderedSet<Vector2Int>();
        using var document = JsonDocument.Parse(text);
        try
        {
            foreach (var point in document.RootElement.EnumerateArray())
            {
                points.Add(new Vector2Int(point.GetProperty("i").GetInt32(), point.GetProperty("j").GetInt32()));
            }
        }
        catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException or FormatException)
        {
            throw new JsonException("a point set is damaged: " + text, e);
        }

        return points;
    }

    public override void Write(Utf8JsonWriter writer, OrderedSet<Vector2Int>? value, JsonSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteStringValue(string.Empty);
            return;
        }

        using var buffer = new MemoryStream();
        using (var inner = new Utf8JsonWriter(buffer))
        {
            inner.WriteStartArray();
            foreach (var point in value)
            {
                inner.WriteStartObject();
                inner.WriteNumber("i", point.x);
                inner.WriteNumber("j", point.y);
                inner.WriteEndObject();
            }

            inner.WriteEndArray();
        }

        writer.WriteStringValue(System.Text.Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length));
    }
}
