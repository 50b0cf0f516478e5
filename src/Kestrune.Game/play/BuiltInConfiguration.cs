namespace Kestrune.Control;

/// <summary>
/// The configuration of the built-in level list (English and Arabic), compiled into the game so those levels
/// play when the packaged configuration is missing or damaged. The content builder writes it with the same
/// writer and numbers as the packaged configuration; a test fails when the two drift apart.
/// </summary>
internal static class BuiltInConfiguration
{
    /// <summary>The name of the embedded resource (see the project file).</summary>
    public const string ResourceName = "BuiltInConfiguration.json";

    /// <summary>The embedded document as the content builder wrote it.</summary>
    public static string Text()
    {
        using var stream = typeof(BuiltInConfiguration).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidDataException("the game carries no built-in configuration " + ResourceName);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>A fresh parse of the built-in configuration; callers may change their copy.</summary>
    public static ConfigClass Read() => GameConfig.ParseJson(Text());
}
