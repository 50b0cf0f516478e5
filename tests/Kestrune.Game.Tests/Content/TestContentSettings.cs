using Kestrune.Tools;

namespace Kestrune.Tests.Content;

/// <summary>The content secrets every content test uses, set before any cipher or zip runs.</summary>
internal static class TestContentSettings
{
    /// <summary>Tests that change process-wide state (settings, store, configuration, language) run one at a time in this collection.</summary>
    public const string Collection = "process-wide game state";

    public static readonly ContentSettings Settings = new("TestKeyA", "0123456789ab", 2, 9);

    public static void Use() => ContentSettings.Current = Settings;
}
