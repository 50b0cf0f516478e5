using System.Text.Json;

namespace Kestrune;

/// <summary>
/// The JSON settings of everything the game saves: compact, public fields then properties in declaration
/// order, enums as numbers, floats with at least one decimal, ISO round-trip dates.
/// </summary>
internal static class SavedJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,

        // Saved text is never embedded in a web page: letters of every script stay readable, quotes
        // inside strings are written \", and control characters such as the empty cell still come out as \u0000.
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new JsonFloatConverter(), new HashSetVector2IntConverter(), new GameCoreJsonConverter() },
    };
}
