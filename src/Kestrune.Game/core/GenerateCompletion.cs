namespace Kestrune.Scroll.Core;

/// <summary>
/// The end of one generation, handed to its completion callback. It names the puzzle state it belongs
/// to, so a caller that has moved on to another state can recognise a late completion of an old one.
/// </summary>
internal sealed record GenerateCompletion(GameCore Game, GenerateFailure Failure, Exception? Error = null)
{
    /// <summary>True when the state's grid was replaced by the new board.</summary>
    public bool Succeeded => Failure == GenerateFailure.None;
}
