namespace Kestrune;

/// <summary>
/// The callbacks of one kind of advertisement, each turned into an event of the same name with the
/// listener as sender. A banner uses success, failure and click; an interstitial adds show and dismiss; a
/// rewarded video adds the reward (<see cref="OnFinishWithReward"/>).
/// </summary>
internal sealed class AdListener
{
    /// <summary>An advertisement has loaded and can be shown.</summary>
    public event EventHandler? OnSuccess;

    public event EventHandler? OnFailure;

    public event EventHandler? OnShow;

    public event EventHandler? OnClick;

    /// <summary>The advertisement was closed.</summary>
    public event EventHandler? OnDismiss;

    /// <summary>A rewarded video ran to its end.</summary>
    public event EventHandler? OnFinishWithReward;

    internal void Success() => OnSuccess?.Invoke(this, EventArgs.Empty);

    internal void Failure() => OnFailure?.Invoke(this, EventArgs.Empty);

    internal void Show() => OnShow?.Invoke(this, EventArgs.Empty);

    internal void Click() => OnClick?.Invoke(this, EventArgs.Empty);

    internal void Dismiss() => OnDismiss?.Invoke(this, EventArgs.Empty);

    internal void FinishWithReward() => OnFinishWithReward?.Invoke(this, EventArgs.Empty);
}
