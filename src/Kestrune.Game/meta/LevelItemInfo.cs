namespace Kestrune;

/// <summary>The display record of one chapter card, built when the card is first bound in one showing of the list.</summary>
internal sealed class LevelItemInfo
{
    public required int index { get; init; }

    public required string title { get; init; }

    /// <summary>The shown numbers of the chapter's first and last levels.</summary>
    public required string titleLevel { get; init; }

    public required IReadOnlyList<TipsInfo> genesis { get; init; }

    public bool isExpand { get; set; }
}
