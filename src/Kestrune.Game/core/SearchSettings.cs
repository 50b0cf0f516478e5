namespace Kestrune.Scroll.Core;

/// <summary>The directions in which a <see cref="Searcher"/> follows runs of letters.</summary>
internal sealed class SearchSettings
{
    public OrderedSet<Direction> Directions { get; set; } = [];
}
