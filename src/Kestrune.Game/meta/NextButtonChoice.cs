namespace Kestrune;

/// <summary>The next-button group shown after a win, whether its video button shows, and the coins it names (a video's reward or the chapter bonus).</summary>
internal readonly record struct NextButtonChoice(NextButtonGroup Group, bool ShowVideo, float Coins);
