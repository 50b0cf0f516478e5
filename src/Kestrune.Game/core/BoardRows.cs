namespace Kestrune.Scroll.Core;

/// <summary>
/// How many rows a board of a given width needs: the generator keeps ceiling(1.3 × columns) rows in view at
/// once, so every board, the challenge board included, has at least that many rows. The one place the factor lives.
/// </summary>
internal static class BoardRows
{
    public const double PerColumn = 1.3;

    /// <summary>The rows in view for a board of <paramref name="columns"/> columns.</summary>
    public static int Visible(int columns) => (int)Math.Ceiling(columns * PerColumn);
}
