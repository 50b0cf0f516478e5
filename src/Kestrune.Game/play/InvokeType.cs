namespace Kestrune.Control;

/// <summary>When the deferred-call queue is drained.</summary>
public enum InvokeType
{
    /// <summary>Every frame.</summary>
    Update = 0,

    /// <summary>When the application is paused (not when it resumes).</summary>
    Pause = 1,

    /// <summary>When the application quits.</summary>
    Quit = 2,
}
