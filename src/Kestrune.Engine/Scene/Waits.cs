namespace Kestrune.Engine.Scene;

/// <summary>
/// What a routine may yield besides null (resume next frame), another <see cref="Routine"/>, an
/// <see cref="System.Collections.IEnumerator"/> (run nested), a <see cref="Task"/> or a tween (wait until done).
/// </summary>
public abstract class Wait
{
    /// <summary>Called once per frame while the routine waits; returns true when it may go on.</summary>
    internal abstract bool Done(Time time);

    /// <summary>Called when a routine starts waiting on this object, so one instance can be yielded repeatedly.</summary>
    internal virtual void Begin() { }
}

/// <summary>Waits a number of seconds measured by one of the scene's clocks.</summary>
public abstract class SecondsWait(float seconds) : Wait
{
    private float left;

    public float Seconds { get; } = seconds;

    internal override void Begin() => left = Seconds;

    internal override bool Done(Time time)
    {
        left -= FrameSeconds(time);
        return left <= 0f;
    }

    /// <summary>The seconds this frame counts for.</summary>
    private protected abstract float FrameSeconds(Time time);
}

/// <summary>Waits the given seconds of game time (affected by the time scale).</summary>
public sealed class WaitForSeconds(float seconds) : SecondsWait(seconds)
{
    private protected override float FrameSeconds(Time time) => time.DeltaTime;
}

/// <summary>Waits the given seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : SecondsWait(seconds)
{
    private protected override float FrameSeconds(Time time) => time.UnscaledDeltaTime;
}

/// <summary>Waits until the condition is true (checked once per frame, first on the next frame).</summary>
public sealed class WaitUntil(Func<bool> condition) : Wait
{
    internal override bool Done(Time time) => condition();
}

/// <summary>Waits while the condition is true.</summary>
public sealed class WaitWhile(Func<bool> condition) : Wait
{
    internal override bool Done(Time time) => !condition();
}

/// <summary>Resumes after this frame has been drawn (after every update of the frame).</summary>
public sealed class WaitForEndOfFrame : Wait
{
    public static readonly WaitForEndOfFrame Instance = new();
    internal override bool Done(Time time) => true;
}
