namespace Talvoro.WindowTests;

/// <summary>
/// Tests that steer a window through the X server share its one mouse pointer and keyboard focus, so they run one
/// at a time.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class XServerCollection
{
    public const string Name = "X server";
}
