namespace Kestrune;

/// <summary>One level button of a chapter card: the level and the text it shows.</summary>
internal sealed record TipsInfo(int level, string tips);
