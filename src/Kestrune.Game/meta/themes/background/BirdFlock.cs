using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// A few birds crossing the sky together once per <see cref="Play"/>: along a gentle wave from one side of the
/// parent to the other in <see cref="crossSeconds"/>, each flapping its wings (a squash of its height).
/// </summary>
internal sealed class BirdFlock : Component
{
    public float crossSeconds = 16f;
    public bool toRight = true;
    public readonly List<Image> birds = [];
    public readonly List<Vector2> offsets = [];

    private float clock = -1f;
    private float half;

    public bool IsPlaying => clock >= 0f;

    /// <summary>Starts the crossing from the beginning.</summary>
    public void Play()
    {
        clock = 0f;
        Place();
    }

    public void Stop()
    {
        clock = -1f;
        foreach (var bird in birds)
        {
            bird.Alpha = 0f;
        }
    }

    protected internal override void Start()
    {
        if (!IsPlaying)
        {
            Stop();
        }
    }

    protected internal override void Update()
    {
        if (!IsPlaying)
        {
            return;
        }
        clock += Scene!.Time.UnscaledDeltaTime;
        if (clock > crossSeconds)
        {
            Stop();
            return;
        }
        Place();
    }

    private void Place()
    {
        if (half <= 0f)
        {
            // The sky keeps its size: measured once.
            half = Rect.ParentRect.Width / 2f + 80f;
        }
        float t = clock / crossSeconds;
        float x = MathHelper.Lerp(-half, half, t) * (toRight ? 1f : -1f);
        float y = 30f * MathF.Sin(t * MathF.Tau * 1.5f);
        for (int i = 0; i < birds.Count; i++)
        {
            var bird = birds[i];
            bird.Alpha = 1f;
            bird.Rect.AnchoredPosition = new Vector2(x + offsets[i].X * (toRight ? -1f : 1f), y + offsets[i].Y);
            float flap = MathF.Abs(MathF.Sin(clock * 7f + i * 1.3f));
            bird.Rect.LocalScale = new Vector2(toRight ? 1f : -1f, 0.35f + 0.65f * flap);
        }
    }
}
