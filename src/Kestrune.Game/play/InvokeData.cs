namespace Kestrune.Control;

/// <summary>
/// One queued call: what to run and, per kind of drain, whether to run it now, keep it or drop it.
/// A null <see cref="Status"/> means "run it now".
/// </summary>
public abstract class InvokeData
{
    public virtual Action? Action => null;

    public virtual Func<InvokeType, InvokeStatus>? Status => null;
}
