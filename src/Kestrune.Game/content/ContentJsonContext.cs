using System.Text.Json.Serialization;
using Kestrune.Scroll.Data;

namespace Kestrune.Tools;

/// <summary>Generated JSON code for the meanings files, which are large enough for reflection to show at start-up.</summary>
[JsonSerializable(typeof(List<WordMeanEntry>))]
[JsonSerializable(typeof(WordMeanEntry))]
internal sealed partial class ContentJsonContext : JsonSerializerContext;
