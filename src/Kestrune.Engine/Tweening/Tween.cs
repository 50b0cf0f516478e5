using Kestrune.Engine.Scene;

namespace Kestrune.Engine.Tweening;

/// <summary>
/// Something that plays over time: a property tween (<see cref="Tweener{T}"/>) or a <see cref="Sequence"/>.
/// Settings are chained (<c>tween.SetEase(Ease.OutBack).SetDelay(0.2f).OnComplete(...)</c>) before the
/// first frame; a tween plays from the frame after its creation and is killed when it completes.
/// </summary>
public abstract class Tween
{
    private float position;
    private int currentLoop;
    private Action? onStart;
    private Action? onUpdate;
    private Action? onComplete;
    private Action? onKill;

    protected Tween(float duration) => Duration = Math.Max(0f, duration);

    /// <summary>The length of one cycle, without delay and loops.</summary>
    public float Duration { get; protected set; }
    public float Delay { get; internal set; }

    /// <summary>The number of cycles; -1 loops for ever.</summary>
    public int Loops { get; internal set; } = 1;
    public LoopType LoopType { get; internal set; }

    /// <summary>Plays in real time, unaffected by the scene's time scale.</summary>
    public bool IgnoreTimeScale { get; internal set; }

    /// <summary>The easing over each cycle; an authored <see cref="Curve"/> replaces it when set.</summary>
    public Ease Ease { get; internal set; }
    public AnimationCurve? Curve { get; internal set; }

    /// <summary>Tag that <see cref="TweenEngine.Kill(object, bool)"/> finds the tween by.</summary>
    public object? Target { get; internal set; }

    /// <summary>The node whose destruction kills this tween, silently.</summary>
    public Node? Link { get; internal set; }

    internal Action? StartCallback { set => onStart = value; }
    internal Action? UpdateCallback { set => onUpdate = value; }
    internal Action? CompleteCallback { set => onComplete = value; }
    internal Action? KillCallback { set => onKill = value; }

    public bool IsActive { get; private set; } = true;
    public bool IsPlaying { get; private set; } = true;
    public bool IsComplete { get; private set; }
    public bool HasStarted { get; private set; }

    /// <summary>Seconds played so far, delay included.</summary>
    public float Elapsed => position;

    /// <summary>Delay plus all cycles; infinite for endless loops.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    internal bool InSequence { get; set; }

    public void Pause() => IsPlaying = false;

    public void Play() => IsPlaying = IsActive;

    /// <summary>
    /// Stops the tween for good. With <paramref name="complete"/> it first jumps to its end state and runs
    /// its completion callback (an endless loop ends as if it had played one cycle).
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }
        if (complete)
        {
            Complete();
        }
        IsActive = false;
        IsPlaying = false;
        OnKilled();
        onKill?.Invoke();
    }

    /// <summary>Jumps to the end state and runs the completion callback; the tween is then killed at the next update.</summary>
    public void Complete()
    {
        if (!IsActive || IsComplete)
        {
            return;
        }
        if (Loops < 0)
        {
            Loops = 1;
        }
        GoTo(TotalDuration);
    }

    /// <summary>Plays the given real or game seconds.</summary>
    internal void Advance(float seconds)
    {
        if (IsPlaying && !IsComplete)
        {
            GoTo(position + seconds);
        }
    }

    /// <summary>Moves the tween to <paramref name="time"/> on its own timeline (delay included) and applies it.</summary>
    internal void GoTo(float time)
    {
        if (!IsActive)
        {
            return;
        }
        position = Math.Max(0f, time);
        if (position < Delay)
        {
            IsComplete = false;
            return;
        }
        if (!HasStarted)
        {
            HasStarted = true;
            Starting();
            onStart?.Invoke();
            if (!IsActive)
            {
                return;
            }
        }
        float t = position - Delay;
        int loop;
        float local;
        bool finished;
        if (Duration <= 0f)
        {
            loop = Loops < 0 ? 0 : Loops - 1;
            local = 0f;
            finished = Loops >= 0;
        }
        else if (Loops >= 0 && t >= Duration * Loops)
        {
            loop = Loops - 1;
            local = Duration;
            finished = true;
        }
        else
        {
            loop = (int)(t / Duration);
            local = t - loop * Duration;
            finished = false;
        }
        if (loop != currentLoop)
        {
            if (loop > currentLoop && LoopType == LoopType.Restart)
            {
                // Finish the cycle that ended during this step before starting the next one.
                Evaluate(Duration, forward: true);
                LoopRestarted();
            }
            currentLoop = loop;
        }
        bool backward = LoopType == LoopType.Yoyo && loop % 2 == 1;
        float cycleTime = Duration <= 0f ? (backward ? 0f : Duration) : (backward ? Duration - local : local);
        Evaluate(cycleTime, !backward);
        onUpdate?.Invoke();
        if (finished && !IsComplete)
        {
            IsComplete = true;
            onComplete?.Invoke();
        }
        else if (!finished)
        {
            IsComplete = false;
        }
    }

    /// <summary>Called once when the delay has passed, before the first evaluation.</summary>
    protected virtual void Starting() { }

    /// <summary>The eased progress (0..1, may overshoot) at <paramref name="cycleTime"/> seconds into a cycle.</summary>
    protected float EasedFraction(float cycleTime)
    {
        float f = Duration <= 0f ? 1f : cycleTime / Duration;
        return Curve != null ? Curve.Evaluate(f) : Easing.Evaluate(Ease, f);
    }

    /// <summary>Applies the tween at <paramref name="cycleTime"/> seconds into a cycle.</summary>
    protected abstract void Evaluate(float cycleTime, bool forward);

    /// <summary>Called when a restarting loop begins a new cycle.</summary>
    protected virtual void LoopRestarted() { }

    /// <summary>Called when the tween is killed, before the kill callback.</summary>
    protected virtual void OnKilled() { }

    internal void MarkKilledSilently()
    {
        IsActive = false;
        IsPlaying = false;
        OnKilled();
    }
}
