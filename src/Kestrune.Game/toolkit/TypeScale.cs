using Kestrune.Engine.Text;

namespace Kestrune;

/// <summary>
/// The text sizes of every screen, in canvas units: display (level numbers on completion), title (screen and
/// dialog titles), heading (button captions), body, caption and badge. Titles and captions fit their box.
/// The player's text size sets them all larger (the scene's text scale); <see cref="Room"/> is how much taller a
/// box for them grows with it.
/// </summary>
public static class TypeScale
{
    /// <summary>How much of each step of the text scale a one-line box grows by: the line's margin stays as it is.</summary>
    public const float RoomGrowth = 0.6f;

    public static readonly TextStyle Display = new() { FontSize = 96f, Bold = true, Wrap = false, RichText = false, BestFit = true, BestFitMin = 40f, BestFitMax = 96f };
    public static readonly TextStyle Title = new() { FontSize = 64f, Bold = true, Wrap = false, RichText = false, BestFit = true, BestFitMin = 30f, BestFitMax = 64f };
    public static readonly TextStyle Heading = new() { FontSize = 52f, Bold = true, Wrap = false, RichText = false, BestFit = true, BestFitMin = 26f, BestFitMax = 52f };
    public static readonly TextStyle Body = new() { FontSize = 44f, Wrap = true, RichText = true, BestFit = true, BestFitMin = 24f, BestFitMax = 44f };
    public static readonly TextStyle Caption = new() { FontSize = 34f, Wrap = true, RichText = false, BestFit = true, BestFitMin = 20f, BestFitMax = 34f };
    public static readonly TextStyle Badge = new() { FontSize = 34f, Bold = true, Wrap = false, RichText = false, BestFit = true, BestFitMin = 18f, BestFitMax = 34f };

    /// <summary>The height a box designed <paramref name="height"/> high for one line takes at text scale <paramref name="scale"/>, so the line keeps its larger size.</summary>
    public static float Room(float height, float scale) => height * (1f + (scale - 1f) * RoomGrowth);
}
