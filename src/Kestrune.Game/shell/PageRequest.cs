namespace Kestrune;

/// <summary>
/// What a page is opened with: its name and, for the pages that need them, the word (dictionary, ask-meaning),
/// how many of its letters are shown, the item that could not be paid and the form of the shop.
/// </summary>
internal sealed record PageRequest(string Name)
{
    public string? Word { get; init; }

    public int VisibleLetters { get; init; }

    public GameItemType? Item { get; init; }

    public ShopForm Form { get; init; } = ShopForm.Normal;

    /// <summary>The text of a page that shows a message (the storage notice).</summary>
    public string? Message { get; init; }
}
