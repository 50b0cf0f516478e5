namespace Kestrune.Tests.Meta;

/// <summary>A rewarded-video offer that a test readies, counts the showings of, and ends as it likes.</summary>
internal sealed class FakeVideoOffer : IRewardVideoOffer
{
    private Action? completed;
    private Action? interrupted;

    public bool Ready { get; set; }

    public int Shown { get; private set; }

    public bool IsReady => Ready;

    public void Show(Action completed, Action interrupted)
    {
        Shown++;
        this.completed = completed;
        this.interrupted = interrupted;
    }

    /// <summary>The last video shown was watched to its end (a late second report included, when called twice).</summary>
    public void Complete() => completed?.Invoke();

    public void Interrupt() => interrupted?.Invoke();
}
