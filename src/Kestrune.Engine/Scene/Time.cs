namespace Kestrune.Engine.Scene;

/// <summary>
/// The scene's clock. <see cref="DeltaTime"/> is the last frame's duration times <see cref="TimeScale"/>;
/// the unscaled values ignore the scale (pause screens and real-time waits use them).
/// </summary>
public sealed class Time
{
    private float timeScale = 1f;

    /// <summary>Frame durations above this are clamped, so a stall does not make everything jump.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float TimeSinceStart { get; private set; }
    public float UnscaledTimeSinceStart { get; private set; }
    public int FrameCount { get; private set; }

    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (float.IsNaN(value) || value < 0)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "time scale must be zero or more");
            }
            timeScale = value;
        }
    }

    internal void Advance(float realSeconds)
    {
        float dt = Math.Clamp(realSeconds, 0f, MaximumDeltaTime);
        UnscaledDeltaTime = dt;
        DeltaTime = dt * timeScale;
        UnscaledTimeSinceStart += dt;
        TimeSinceStart += DeltaTime;
        FrameCount++;
    }
}
