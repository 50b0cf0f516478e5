namespace Kestrune.Engine.Tweening;

/// <summary>
/// A timeline of tweens and callbacks played as one tween. <see cref="Append"/> places a tween after
/// everything so far, <see cref="Join"/> alongside the last appended one, <see cref="Insert"/> at a given
/// time. Tweens put into a sequence belong to it: they are no longer played on their own.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Item> items = new();
    private float lastStart;
    private float lastTime = -1f;

    internal Sequence() : base(0f) => Ease = Ease.Linear;

    public Sequence Append(Tween tween)
    {
        lastStart = Duration;
        return Insert(Duration, tween);
    }

    /// <summary>Plays <paramref name="tween"/> together with the tween appended or inserted last.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence Insert(float time, Tween tween)
    {
        if (tween.InSequence || tween == this)
        {
            throw new InvalidOperationException("a tween can belong to one sequence only");
        }
        if (tween.Loops < 0)
        {
            // An endless tween would make the sequence endless: inside a sequence it plays one cycle.
            tween.Loops = 1;
        }
        tween.InSequence = true;
        time = Math.Max(0f, time);
        lastStart = time;
        items.Add(new Item(time, tween, null));
        Duration = Math.Max(Duration, time + tween.TotalDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        Duration += Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Delays everything already in the sequence by <paramref name="seconds"/>.</summary>
    public Sequence PrependInterval(float seconds)
    {
        seconds = Math.Max(0f, seconds);
        for (int i = 0; i < items.Count; i++)
        {
            items[i] = items[i] with { Start = items[i].Start + seconds };
        }
        lastStart += seconds;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float time, Action callback)
    {
        items.Add(new Item(Math.Max(0f, time), null, callback));
        Duration = Math.Max(Duration, time);
        return this;
    }

    protected override void Evaluate(float cycleTime, bool forward)
    {
        float t = Ease == Ease.Linear && Curve == null ? cycleTime : Duration * EasedFraction(cycleTime);
        if (forward)
        {
            for (int i = 0; i < items.Count && IsActive; i++)
            {
                var item = items[i];
                if (item.Callback != null)
                {
                    if (item.Start > lastTime && item.Start <= t)
                    {
                        item.Callback();
                    }
                }
                else if (t >= item.Start)
                {
                    var tween = item.Tween!;
                    if (!(tween.IsComplete && lastTime >= item.Start + tween.TotalDuration))
                    {
                        tween.GoTo(t - item.Start);
                    }
                }
            }
        }
        else
        {
            for (int i = items.Count - 1; i >= 0 && IsActive; i--)
            {
                var item = items[i];
                if (item.Tween != null && lastTime > item.Start)
                {
                    item.Tween.GoTo(Math.Max(0f, t - item.Start));
                }
            }
        }
        lastTime = t;
    }

    protected override void LoopRestarted()
    {
        for (int i = items.Count - 1; i >= 0; i--)
        {
            items[i].Tween?.GoTo(0f);
        }
        lastTime = -1f;
    }

    protected override void OnKilled()
    {
        foreach (var item in items)
        {
            item.Tween?.MarkKilledSilently();
        }
    }

    private readonly record struct Item(float Start, Tween? Tween, Action? Callback);
}
