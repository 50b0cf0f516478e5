namespace Kestrune;

/// <summary>
/// Whether backgrounds move: on a machine with more than 2048 MB of memory, until the frames measured while a
/// moving background shows say the machine cannot keep up (most frames slower than 30 a second after the first
/// second); from then on for the rest of the run the backgrounds stand still.
/// </summary>
internal sealed class BackgroundMotion
{
    public const long MemoryThresholdMb = 2048;
    public const float SlowFrame = 1f / 30f;
    public const int WarmUpFrames = 60;
    public const int SampleFrames = 120;

    private int seen;
    private int slow;

    public BackgroundMotion(long totalMemoryMb) => Allowed = totalMemoryMb > MemoryThresholdMb;

    /// <summary>The decision for this machine, from its memory as the runtime sees it.</summary>
    public static BackgroundMotion Machine { get; } = new(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    public bool Allowed { get; private set; }

    /// <summary>True while frames are still being measured.</summary>
    public bool Measuring => Allowed && seen < WarmUpFrames + SampleFrames;

    /// <summary>Takes the duration of one frame with a moving background; false once motion is ruled out.</summary>
    public bool Observe(float frameSeconds)
    {
        if (!Measuring)
        {
            return Allowed;
        }
        seen++;
        if (seen > WarmUpFrames && frameSeconds > SlowFrame)
        {
            slow++;
        }
        if (seen == WarmUpFrames + SampleFrames && slow * 2 > SampleFrames)
        {
            Allowed = false;
        }
        return Allowed;
    }
}
