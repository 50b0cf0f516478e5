namespace Kestrune.Control;

/// <summary>A call that runs at the next drain of any kind.</summary>
public sealed class UpdateInvokeData(Action? action) : InvokeData
{
    private static readonly Func<InvokeType, InvokeStatus> always = static _ => InvokeStatus.Waiting;

    public override Action? Action => action;

    public override Func<InvokeType, InvokeStatus>? Status => always;
}
