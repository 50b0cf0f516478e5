using Kestrune.Engine.Text;

namespace Kestrune.Engine.Tests.Text;

/// <summary>The repository's packaged fonts, found by walking up from the test binaries.</summary>
internal static class TestFonts
{
    private static readonly Lazy<string> Root = new(() =>
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "resources");
            if (File.Exists(Path.Combine(candidate, "fonts", "NotoSans-Regular.ttf")))
                return candidate;
        }
        throw new DirectoryNotFoundException("resources/fonts not found above " + AppContext.BaseDirectory);
    });

    private static readonly Lazy<FontLibrary> SharedLibrary = new(() => FontLibrary.LoadDefault(Root.Value));

    internal static string ResourcesRoot => Root.Value;

    internal static string FontPath(string name) => Path.Combine(Root.Value, "fonts", name + ".ttf");

    /// <summary>One library for all tests: loading the fonts is the slow part.</summary>
    internal static FontLibrary Library => SharedLibrary.Value;

    internal static TextLayoutEngine NewEngine() => new(Library, null);
}
