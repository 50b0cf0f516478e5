using System.Text.Json;

namespace Kestrune;

/// <summary>JSON settings of the packaged content: lower-camel field names exactly as the files spell them.</summary>
internal static class ContentJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
    };
}
