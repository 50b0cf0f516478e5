namespace Kestrune;

/// <summary>One decoration's resting place on the canvas (units from the top-left corner) with its size, drawing and timing.</summary>
internal readonly record struct Placement(float X, float Y, float Scale, int Variant, float Phase);

/// <summary>
/// Where a look's decorations rest: clouds and birds in the sky above the board, lights in the sky (on the water
/// for the sea), leaves anywhere. Fixed per look, so the still picture and the moving one start alike.
/// </summary>
internal sealed class DecorationLayout
{
    public const float Width = 1080f, Height = 1920f;

    private DecorationLayout(ThemeLook look)
    {
        var random = new Random(StableSeed(look.Name));
        Clouds = Spread(look.Clouds, random, i => (130f + 210f * (i % 2) + Jitter(random, 50f), 0.75f + (float)random.NextDouble() * 0.45f));
        Lights = Spread(look.Lights, random, _ => look.Scenery == Scenery.Sea
            ? (1470f + (float)random.NextDouble() * 380f, 0.5f + (float)random.NextDouble() * 0.5f)
            : (40f + (float)random.NextDouble() * 470f, 0.45f + (float)random.NextDouble() * 0.6f));
        Birds = Spread(look.Birds, random, i => (300f + i % 2 * 30f - i * 14f, 0.7f + (float)random.NextDouble() * 0.3f));
        Leaves = Spread(look.Leaves, random, _ => ((float)random.NextDouble() * Height, 0.8f + (float)random.NextDouble() * 0.5f));
    }

    public IReadOnlyList<Placement> Clouds { get; }
    public IReadOnlyList<Placement> Lights { get; }
    public IReadOnlyList<Placement> Birds { get; }
    public IReadOnlyList<Placement> Leaves { get; }

    public static DecorationLayout For(ThemeLook look) => new(look);

    /// <summary>Spreads <paramref name="count"/> things across the width, each with a height and scale from <paramref name="place"/>.</summary>
    private static Placement[] Spread(int count, Random random, Func<int, (float Y, float Scale)> place)
    {
        var result = new Placement[count];
        for (int i = 0; i < count; i++)
        {
            var (y, scale) = place(i);
            float x = (i + 0.5f) / count * Width + Jitter(random, Width / count * 0.35f);
            result[i] = new Placement(x, y, scale, i, (float)random.NextDouble());
        }
        return result;
    }

    private static float Jitter(Random random, float range) => ((float)random.NextDouble() * 2f - 1f) * range;

    /// <summary>A seed that is the same in every run (string hashes are not).</summary>
    private static int StableSeed(string name) => name.Aggregate(17, (h, c) => h * 31 + c);
}
