namespace Kestrune.Scroll.Core;

/// <summary>Why a generation produced no board.</summary>
internal enum GenerateFailure
{
    None = 0,

    /// <summary>A word is longer than the board is wide, or no row was left for it.</summary>
    WordNotPlaced = 1,

    /// <summary>Every fill attempt left some blank cell that no letter of the table fits.</summary>
    FillAttemptsExhausted = 2,

    /// <summary>The generation was stopped.</summary>
    Cancelled = 3,

    /// <summary>The generation threw; see <see cref="GenerateCompletion.Error"/>.</summary>
    Exception = 4,
}
