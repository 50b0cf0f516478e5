/*
 * Points the process-wide PackagedResources.Root at a new temporary folder until disposal, so
 * users of this class must not overlap.
 */
using Kestrune.Engine.Storage;

namespace Kestrune.Tests.Content;

/// <summary>A throw-away packaged-resources folder, made current for the test and removed afterwards.</summary>
internal sealed class TemporaryResources : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this captures the old root before it
    /// is replaced.
    /// </summary>
    private readonly string previousRoot = PackagedResources.Root;

    public TemporaryResources(bool withFixture)
    {
        Root = Directory.CreateTempSubdirectory("kestrune-resources-").FullName;
        if (withFixture)
        {
            ContentFixture.Write(Root);
        }

        PackagedResources.Root = Root;
    }

    public string Root { get; }

    public void Dispose()
    {
        PackagedResources.Root = previousRoot;
        Directory.Delete(Root, true);
    }
}
