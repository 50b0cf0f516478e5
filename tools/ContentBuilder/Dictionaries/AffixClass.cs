namespace Talvoro.ContentBuilder.Dictionaries;

/// <summary>The rules of one affix flag; <see cref="CrossProduct"/> allows combining it with an affix of the other kind.</summary>
internal sealed class AffixClass(int flag, bool isPrefix, bool crossProduct)
{
    public int Flag { get; } = flag;

    public bool IsPrefix { get; } = isPrefix;

    public bool CrossProduct { get; } = crossProduct;

    public List<AffixEntry> Entries { get; } = [];
}
