/*
 * Checks how PackagedResources finds files, using a temporary tree that the constructor makes the
 * static Root and that Dispose deletes after putting the old root back.
 */
using Kestrune.Engine.Storage;

namespace Kestrune.Engine.Tests.Storage;

[Collection(nameof(PackagedResourcesTests))]
public sealed class PackagedResourcesTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("kestrune-res-").FullName;
    /// <summary>
    /// Read in a field initializer, which runs before the constructor body replaces Root.
    /// </summary>
    private readonly string previousRoot = PackagedResources.Root;

    public PackagedResourcesTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "Kestrune", "Mean"));
        File.WriteAllText(Path.Combine(root, "Kestrune", "Mean", "English.json"), "[]");
        File.WriteAllText(Path.Combine(root, "Kestrune", "Mean", "French.txt"), "fr");
        File.WriteAllText(Path.Combine(root, "secret"), "outside");
        PackagedResources.Root = root;
    }

    public void Dispose()
    {
        PackagedResources.Root = previousRoot;
        Directory.Delete(root, true);
    }

    [Fact]
    public void ResourcesAreFoundWithoutExtensionAndWithEitherSeparator()
    {
        Assert.Equal("[]", PackagedResources.LoadText("Kestrune/Mean/English"));
        Assert.Equal("fr", PackagedResources.LoadText("Kestrune\\Mean\\French"));
        Assert.Null(PackagedResources.LoadBytes("Kestrune/Mean/German"));
        Assert.Null(PackagedResources.LoadBytes(""));
    }

    /// <summary>
    /// The path climbs above the root and comes back in by the root's own name, so it ends at the
    /// secret file that the constructor wrote: the file named does exist.
    /// </summary>
    [Fact]
    public void PathsThatClimbOutOfTheRootAreRefused() =>
        Assert.Null(PackagedResources.LoadText("Kestrune/../../" + Path.GetFileName(root) + "/secret"));
}
