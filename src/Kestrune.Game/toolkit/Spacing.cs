namespace Kestrune;

/// <summary>The spacing scale of every screen (canvas units) and the sizes of the kit's pieces built on it.</summary>
public static class Spacing
{
    public const float XS = 8f;
    public const float S = 16f;
    public const float M = 24f;
    public const float L = 40f;
    public const float XL = 64f;
    public const float XXL = 96f;

    public const float ScreenMargin = XL;
    public const float ButtonGap = M;
    public const float DialogPadding = 56f;

    public const float PrimaryHeight = 140f;
    public const float PrimaryMinWidth = 560f;
    public const float IconButtonSize = 150f;
    public const float IconSize = 72f;
    public const float CardRadius = 48f;
    public const float DialogWidth = 920f;
    public const float TopBarHeight = 120f;
    public const float TopBarInset = L;

    public const float CoinPillWidth = 260f;

    /// <summary>A screen title's width in the top bar: clear of the coin counter (at the side margin) on both sides, so a larger text size never runs into it.</summary>
    public const float TopBarTitleWidth = 2 * (540f - ScreenMargin - CoinPillWidth - S);
    public const float ListRowHeight = 160f;

    /// <summary>Opacity of a disabled button, which keeps its shape.</summary>
    public const float DisabledAlpha = 0.4f;
}
