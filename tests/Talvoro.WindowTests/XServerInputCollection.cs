namespace Talvoro.WindowTests;

/// <summary>
/// Tests that steer a game window with xdotool share the X server's one pointer: they run one at a time, after
/// the others, so no other window takes their clicks.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class XServerInputCollection
{
    public const string Name = "X server input";
}
