namespace Talvoro.ContentBuilder.Tests;

/// <summary>Tests that point the process-wide packaged-resources folder at a folder of their own run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PackagedResourcesCollection
{
    public const string Name = "packaged resources folder";
}
