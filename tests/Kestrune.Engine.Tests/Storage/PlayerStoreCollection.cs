namespace Kestrune.Engine.Tests.Storage;

/// <summary>Tests that set the process-wide current store, data folder or storage notices run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PlayerStoreCollection
{
    public const string Name = "player store";
}
