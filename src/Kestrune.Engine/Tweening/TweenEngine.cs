using Microsoft.Xna.Framework;

namespace Kestrune.Engine.Tweening;

/// <summary>
/// Creates and plays the scene's tweens. A new tween starts playing on the next update; a completed one
/// is dropped. Tweens inside a sequence are played by their sequence only.
/// </summary>
public sealed class TweenEngine
{
    private static readonly Func<float, float, float, float> LerpFloat = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Vector2, Vector2, float, Vector2> LerpVector2 = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Vector3, Vector3, float, Vector3> LerpVector3 = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Color, Color, float, Color> LerpColor = static (a, b, t) => new Color(
        Math.Clamp(a.R + (b.R - a.R) * t, 0f, 255f) / 255f,
        Math.Clamp(a.G + (b.G - a.G) * t, 0f, 255f) / 255f,
        Math.Clamp(a.B + (b.B - a.B) * t, 0f, 255f) / 255f,
        Math.Clamp(a.A + (b.A - a.A) * t, 0f, 255f) / 255f);

    private readonly List<Tween> tweens = new();

    /// <summary>Tweens that are still playing on their own (not counting those inside sequences).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in tweens)
            {
                if (t.IsActive && !t.InSequence)
                {
                    n++;
                }
            }
            return n;
        }
    }

    public Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Add(new Tweener<float>(getter, setter, endValue, duration, LerpFloat));

    public Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Add(new Tweener<Vector2>(getter, setter, endValue, duration, LerpVector2));

    public Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Add(new Tweener<Vector3>(getter, setter, endValue, duration, LerpVector3));

    public Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Add(new Tweener<Color>(getter, setter, endValue, duration, LerpColor));

    /// <summary>A new empty sequence, playing from the next update.</summary>
    public Sequence Sequence() => Add(new Sequence());

    /// <summary>A tween that only waits, for callbacks after a delay that must be killable.</summary>
    public Sequence Delay(float seconds, Action callback) => Sequence().AppendInterval(seconds).AppendCallback(callback);

    /// <summary>Kills every playing tween whose target is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        int n = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t.IsActive && !t.InSequence && Equals(t.Target, target))
            {
                t.Kill(complete);
                n++;
            }
        }
        return n;
    }

    /// <summary>Completes every playing tween whose target is <paramref name="target"/>; returns how many.</summary>
    public int Complete(object target)
    {
        int n = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t.IsActive && !t.InSequence && !t.IsComplete && Equals(t.Target, target))
            {
                t.Complete();
                n++;
            }
        }
        return n;
    }

    public bool IsTweening(object target)
    {
        foreach (var t in tweens)
        {
            if (t.IsActive && !t.InSequence && t.IsPlaying && Equals(t.Target, target))
            {
                return true;
            }
        }
        return false;
    }

    public void KillAll(bool complete = false)
    {
        for (int i = 0; i < tweens.Count; i++)
        {
            if (!tweens[i].InSequence)
            {
                tweens[i].Kill(complete);
            }
        }
    }

    /// <summary>Plays one frame: scaled seconds for ordinary tweens, real seconds for those that ignore the time scale.</summary>
    internal void Update(float deltaTime, float unscaledDeltaTime)
    {
        int count = tweens.Count;
        bool removed = false;
        for (int i = 0; i < count; i++)
        {
            var t = tweens[i];
            if (!t.IsActive || t.InSequence)
            {
                removed = true;
                continue;
            }
            if (t.Link != null && t.Link.IsDestroyed)
            {
                t.MarkKilledSilently();
                removed = true;
                continue;
            }
            t.Advance(t.IgnoreTimeScale ? unscaledDeltaTime : deltaTime);
            if (t.IsComplete && t.IsActive)
            {
                t.Kill();
            }
            removed |= !t.IsActive;
        }
        if (removed)
        {
            tweens.RemoveAll(static t => !t.IsActive || t.InSequence);
        }
    }

    private T Add<T>(T tween) where T : Tween
    {
        tweens.Add(tween);
        return tween;
    }
}
