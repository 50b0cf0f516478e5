namespace Kestrune.Tests.Data;

public sealed class AsyncOperationTaskTests
{
    [Fact]
    public void ActionRunsOnAWorkerAndCompletionEndsTheWait()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var workerThread = -1;
        using var gate = new ManualResetEventSlim();
        using var completed = new ManualResetEventSlim();
        var task = new AsyncOperationTask(() =>
        {
            workerThread = Environment.CurrentManagedThreadId;
            gate.Wait();
        });
        task.OnCompleted += _ => completed.Set();
        Assert.True(task.keepWaiting);
        Assert.False(task.IsDone);
        gate.Set();
        Assert.True(completed.Wait(TimeSpan.FromSeconds(10)));
        Assert.True(task.IsDone);
        Assert.False(task.keepWaiting);
        Assert.NotEqual(mainThread, workerThread);
        Assert.Null(task.Error);
    }

    [Fact]
    public void FailingActionStillEndsTheWaitAndKeepsTheError()
    {
        using var completed = new ManualResetEventSlim();
        using var gate = new ManualResetEventSlim();
        var task = new AsyncOperationTask(() =>
        {
            gate.Wait();
            throw new InvalidDataException("damaged");
        });
        task.OnCompleted += _ => completed.Set();
        gate.Set();
        Assert.True(completed.Wait(TimeSpan.FromSeconds(10)));
        Assert.False(task.keepWaiting);
        Assert.IsType<InvalidDataException>(task.Error?.SourceException);
    }
}
