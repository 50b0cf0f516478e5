using System.Runtime.ExceptionServices;

namespace Kestrune;

/// <summary>
/// Runs one action on a pool worker and reports when it has ended. A routine waits on it by polling
/// <see cref="keepWaiting"/> once per frame. An action that throws still ends the wait; the error is kept
/// in <see cref="Error"/> for the waiting side to report.
/// </summary>
internal sealed class AsyncOperationTask
{
    private volatile bool isDone;
    private volatile bool isKeepWaiting = true;

    public AsyncOperationTask(Action action)
    {
        ThreadPool.UnsafeQueueUserWorkItem(_ => Run(action), null);
    }

    /// <summary>Raised on the worker once the action has ended. Field-like events subscribe with a compare-and-swap loop.</summary>
    public event Action<AsyncOperationTask>? OnCompleted;

    public bool IsDone => isDone;

    public bool keepWaiting => isKeepWaiting;

    /// <summary>The exception the action ended with, or null.</summary>
    public ExceptionDispatchInfo? Error { get; private set; }

    private void Run(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Error = ExceptionDispatchInfo.Capture(e);
        }

        isDone = true;
        isKeepWaiting = false;
        OnCompleted?.Invoke(this);
    }
}
