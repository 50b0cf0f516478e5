namespace Kestrune.Control;

/// <summary>What a queued call answers when the queue is drained.</summary>
public enum InvokeStatus
{
    /// <summary>Run it now.</summary>
    Waiting = 0,

    /// <summary>Keep it queued for a later drain.</summary>
    Locked = 1,

    /// <summary>Drop it without running it.</summary>
    Canceled = 2,
}
