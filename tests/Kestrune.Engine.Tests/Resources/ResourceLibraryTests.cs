/*
 * Checks path lookup in ResourceLibrary against a real temporary folder. The constructor lays out
 * a resource root inside a sandbox, and Dispose deletes the whole sandbox after each test.
 */
using Kestrune.Engine.Resources;

namespace Kestrune.Engine.Tests.Resources;

public sealed class ResourceLibraryTests : IDisposable
{
    /// <summary>
    /// The random name keeps tests running at the same time out of each other's folders.
    /// </summary>
    private readonly string sandbox = Path.Combine(Path.GetTempPath(), "kestrune-res-" + Guid.NewGuid().ToString("N"));
    private readonly string root;

    public ResourceLibraryTests()
    {
        root = Path.Combine(sandbox, "resources");
        Directory.CreateDirectory(Path.Combine(root, "Sounds"));
        File.WriteAllBytes(Path.Combine(root, "Sounds", "click.wav"), new byte[] { 1 }); // only found here, never decoded
        // This file makes the "../" cases meaningful: it exists, so a null result comes from
        // leaving the root, not from absence.
        File.WriteAllText(Path.Combine(sandbox, "outside.wav"), "beside the resources, not in them");
    }

    public void Dispose() => Directory.Delete(sandbox, recursive: true);

    [Fact]
    public void SoundsAreFoundByPathWithoutExtension()
    {
        var library = new ResourceLibrary(root);
        Assert.EndsWith("click.wav", library.Locate("Sounds/click", new[] { ".wav" }));
        // Backslashes and an extension already present lead to the same file.
        Assert.Equal(library.Locate("Sounds/click", new[] { ".wav" }), library.Locate("Sounds\\click.wav", new[] { ".wav" }));
    }

    [Theory]
    [InlineData("Sounds/none")]
    [InlineData("")]
    [InlineData("../outside")]
    [InlineData("Sounds/../../outside")]
    public void MissingOrEscapingPathsYieldNull(string path)
    {
        var library = new ResourceLibrary(root);
        Assert.Null(library.Locate(path, new[] { ".wav" }));
        // Loading gives null for these paths too, rather than throwing.
        Assert.Null(library.LoadSound(path));
        Assert.Null(library.LoadTexture(null, path));
    }
}
