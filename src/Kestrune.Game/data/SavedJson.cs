using System.Text.Json;

namespace Kestrune;

/// <summary>The JSON settings of everything the game saves: compact, fields included, enums as numbers.</summary>
internal static class SavedJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
    };
}
