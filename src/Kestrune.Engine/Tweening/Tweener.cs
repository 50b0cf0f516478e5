namespace Kestrune.Engine.Tweening;

/// <summary>
/// Tweens one value from where it is when the tween starts (after its delay) to <see cref="EndValue"/>,
/// reading it through a getter and writing it through a setter.
/// </summary>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly Func<T, T, float, T> lerp;
    private bool hasFrom;

    internal Tweener(Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> lerp) : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.lerp = lerp;
        EndValue = endValue;
        Ease = Ease.OutQuad;
    }

    public T EndValue { get; private set; }
    public T? StartValue { get; private set; }

    /// <summary>Starts from <paramref name="value"/> instead of the current value, applying it at once.</summary>
    public Tweener<T> From(T value)
    {
        StartValue = value;
        hasFrom = true;
        setter(value);
        return this;
    }

    /// <summary>Changes the destination; a started tween continues from its start value towards it.</summary>
    public Tweener<T> ChangeEndValue(T value)
    {
        EndValue = value;
        return this;
    }

    protected override void Starting()
    {
        if (!hasFrom)
        {
            StartValue = getter();
        }
    }

    protected override void Evaluate(float cycleTime, bool forward)
    {
        setter(lerp(StartValue!, EndValue, EasedFraction(cycleTime)));
    }
}
