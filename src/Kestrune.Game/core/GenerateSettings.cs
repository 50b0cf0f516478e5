using Kestrune.Scroll;

namespace Kestrune.Scroll.Core;

/// <summary>The board size, row spacing, filler table, directions and random source of one generation.</summary>
internal sealed class GenerateSettings
{
    /// <summary>How many whole fill attempts a generation makes before it gives up (see <see cref="MaxFillAttempts"/>).</summary>
    public const int DefaultMaxFillAttempts = 64;

    public int TargetRow { get; set; } = 1;

    public int TargetColumn { get; set; } = 1;

    /// <summary>Row of the first placed word; absent means a random row.</summary>
    public int? StartRow { get; set; }

    /// <summary>The first two placed words go into rows 0 to this count − 1 (never past the last row).</summary>
    public int VisiableRowCount { get; set; } = 10000;

    public int MaxRowInterval { get; set; } = 10000;

    public int MinRowInterval { get; set; } = 1;

    public FillLetterTable FillLetters { get; set; } = new();

    /// <summary>Directions words may be written in; only Left and Right are supported.</summary>
    public OrderedSet<Direction> Directions { get; set; } = [];

    /// <summary>Every random choice of the generation; the same seed gives the same board.</summary>
    public Random Random { get; set; } = new();

    /// <summary>
    /// The bound on whole fill attempts. A board on which some blank cell can take no letter at all
    /// would otherwise be retried for ever; after this many failed attempts the generation fails.
    /// </summary>
    public int MaxFillAttempts { get; set; } = DefaultMaxFillAttempts;
}
