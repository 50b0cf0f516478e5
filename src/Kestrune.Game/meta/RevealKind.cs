namespace Kestrune;

/// <summary>Which reveal the completion screen runs.</summary>
internal enum RevealKind
{
    NewLevel,
    Replay,
    Daily,
    Fail,
    Challenge,
}
