using Kestrune.Control;
using Kestrune.Engine.Scene;
using Kestrune.Engine.Tweening;

namespace Kestrune;

/// <summary>
/// A self-running keyframe animation: when its element starts or is enabled it waits <see cref="delay"/>
/// seconds, then plays one tween per keyframe, one after the other, optionally looping with a pause between
/// rounds. The family members say what is animated, where it starts and what disabling does.
/// </summary>
public abstract class GUISequenceAnimation<TFrame> : Component where TFrame : class
{
    private Routine? scheduled;

    /// <summary>The keyframes, played in array order.</summary>
    public TFrame[] allSequence = [];

    /// <summary>Play each time the element is enabled.</summary>
    public bool PlayOnEnable;

    /// <summary>Seconds to wait before the sequence is built and played.</summary>
    public float delay;

    public bool isLoop;

    /// <summary>Seconds of pause appended to every round of a looping sequence.</summary>
    public float interval;

    /// <summary>Rounds of a looping sequence; −1 repeats for ever.</summary>
    public int loops = -1;

    /// <summary>The running sequence, if any.</summary>
    public Sequence? sq { get; protected set; }

    /// <summary>Whether starting the element plays the animation when <see cref="PlayOnEnable"/> is off.</summary>
    protected virtual bool PlaysOnStart => true;

    /// <summary>How a looping sequence begins its next round.</summary>
    protected virtual LoopType LoopKind => LoopType.Restart;

    /// <summary>Builds and plays the sequence.</summary>
    public void Play()
    {
        if (Scene == null)
        {
            return;
        }
        sq?.Kill();
        var sequence = Tweens.Sequence().SetLink(Node);
        BeforePlay();
        foreach (var frame in allSequence)
        {
            sequence.Append(CreateTween(frame));
        }
        AppendCompletion(sequence);
        if (isLoop)
        {
            sequence.AppendInterval(interval);
            sequence.SetLoops(loops, LoopKind);
        }
        sq = sequence;
        sequence.Play();
    }

    /// <summary>Kills the running sequence at its end state and runs <paramref name="stopAction"/> once it is killed.</summary>
    public void Stop(Action? stopAction)
    {
        var sequence = sq;
        sq = null;
        if (sequence == null || !sequence.IsActive)
        {
            stopAction?.Invoke();
            return;
        }
        sequence.OnKill(stopAction);
        sequence.Kill(complete: true);
    }

    protected internal override void Awake() => RecordOrigin();

    protected internal override void Start()
    {
        if (!PlayOnEnable && PlaysOnStart)
        {
            BeforeScheduledPlay();
            SchedulePlay();
        }
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
        {
            BeforeScheduledPlay();
            SchedulePlay();
        }
    }

    protected internal override void OnDisable()
    {
        StopRoutine(scheduled);
        scheduled = null;
        if (sq != null)
        {
            OnElementDisabled(sq);
        }
    }

    /// <summary>Records the start value when the element is created.</summary>
    protected abstract void RecordOrigin();

    /// <summary>One tween of the sequence, to the keyframe's end value over its duration.</summary>
    protected abstract Tween CreateTween(TFrame frame);

    /// <summary>Runs when a play is scheduled on start or enable (the scale animations restore their start scale).</summary>
    protected virtual void BeforeScheduledPlay() { }

    /// <summary>Runs when a sequence is built, before its tweens are created.</summary>
    protected virtual void BeforePlay() { }

    /// <summary>Adds a tween played once the keyframes are done, if the member has one.</summary>
    protected virtual void AppendCompletion(Sequence sequence) { }

    /// <summary>What disabling the element does to the running sequence.</summary>
    protected abstract void OnElementDisabled(Sequence sequence);

    /// <summary>Forgets the running sequence without touching it.</summary>
    protected void ForgetSequence() => sq = null;

    private void SchedulePlay()
    {
        StopRoutine(scheduled);
        scheduled = this.StartWaitAndDo(delay, Play);
    }
}
