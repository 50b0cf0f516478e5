namespace Kestrune.Tests.Control;

/// <summary>Tests of process-wide single instances run one at a time, since they share the static instance.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SingleInstanceCollection
{
    public const string Name = "single instances";
}
