using Kestrune.Engine.Resources;

namespace Kestrune.Engine.Tests.Resources;

public sealed class ResourceLibraryTests : IDisposable
{
    private readonly string sandbox = Path.Combine(Path.GetTempPath(), "kestrune-res-" + Guid.NewGuid().ToString("N"));
    private readonly string root;

    public ResourceLibraryTests()
    {
        root = Path.Combine(sandbox, "resources");
        Directory.CreateDirectory(Path.Combine(root, "Levels"));
        File.WriteAllText(Path.Combine(root, "Levels", "en.txt"), "level data");
        File.WriteAllBytes(Path.Combine(root, "Levels", "pack.bytes"), new byte[] { 1, 2, 3 });
        File.WriteAllText(Path.Combine(sandbox, "outside-secret.txt"), "beside the resources, not in them");
    }

    public void Dispose() => Directory.Delete(sandbox, recursive: true);

    [Fact]
    public void ResourcesAreFoundByPathWithoutExtension()
    {
        var library = new ResourceLibrary(root);
        Assert.Equal("level data", library.LoadText("Levels/en"));
        Assert.Equal(new byte[] { 1, 2, 3 }, library.LoadBytes("Levels/pack"));
        Assert.Equal("level data", library.LoadText("Levels/en.txt"));
    }

    [Theory]
    [InlineData("Levels/fr")]
    [InlineData("")]
    [InlineData("../outside-secret")]
    [InlineData("Levels/../../outside-secret")]
    public void MissingOrEscapingPathsYieldNull(string path)
    {
        var library = new ResourceLibrary(root);
        Assert.Null(library.LoadText(path));
        Assert.Null(library.LoadBytes(path));
        Assert.Null(library.LoadSound(path));
        Assert.Null(library.LoadTexture(null, path));
    }

    [Fact]
    public async Task BytesLoadOnAWorker()
    {
        var library = new ResourceLibrary(root);
        Assert.Equal(new byte[] { 1, 2, 3 }, await library.LoadBytesAsync("Levels/pack"));
        Assert.Null(await library.LoadBytesAsync("Levels/none"));
    }
}
