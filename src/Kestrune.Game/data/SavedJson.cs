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
        Converters = { new JsonFloatConverter(), new JsonDoubleConverter(), new HashSetVector2IntConverter(), new GameCoreJsonConverter() },
    };
}
