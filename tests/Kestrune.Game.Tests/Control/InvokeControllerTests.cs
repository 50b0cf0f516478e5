/*
 * Checks the queue of InvokeController, which asks each entry for its status and runs, keeps or
 * drops it accordingly. One test calls Drain itself, so the order of questions and runs can be
 * compared exactly. The other lets the host drive the controller through frames, pause and quit,
 * and records the InvokeType of each drain.
 */
using Kestrune.Control;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Scene;

namespace Kestrune.Tests.Control;

[Collection(SingleInstanceCollection.Name)]
public class InvokeControllerTests
{
    /// <summary>
    /// The status function may be null, which the controller treats as ready to run.
    /// </summary>
    private sealed class Entry(Func<InvokeType, InvokeStatus>? status, Action action) : InvokeData
    {
        public override Action? Action => action;
        public override Func<InvokeType, InvokeStatus>? Status => status;
    }

    private static (HeadlessHost host, InvokeController controller) Create()
    {
        var host = new HeadlessHost();
        var controller = new Node("invoke", host.Scene.Root).AddComponent<InvokeController>();
        return (host, controller);
    }

    [Fact]
    public void ADrainRunsWaitingEntriesAndAsksLockedOnesOnceKeepingTheirOrder()
    {
        var (_, controller) = Create();
        var ran = new List<string>();
        var asked = new List<string>();
        InvokeStatus Locked(string name) { asked.Add(name); return InvokeStatus.Locked; }
        // In the first drain "a" and "b" are locked and stay queued, the null entry is ignored,
        // the cancelled one is dropped without running, and the other two run. That leaves two
        // entries.
        controller.AddInvoke(new Entry(_ => Locked("a"), () => ran.Add("a")));
        controller.AddInvoke(null);
        controller.AddUpdateInvoke(() => ran.Add("now"));
        controller.AddInvoke(new Entry(_ => Locked("b"), () => ran.Add("b")));
        controller.AddInvoke(new Entry(_ => InvokeStatus.Canceled, () => ran.Add("never")));
        controller.AddInvoke(new Entry(null, () => ran.Add("null status")));

        controller.Drain(InvokeType.Update);

        Assert.Equal(new[] { "now", "null status" }, ran);
        Assert.Equal(new[] { "a", "b" }, asked);
        Assert.Equal(2, controller.QueuedCount);

        controller.AddUpdateInvoke(() => ran.Add("later"));
        controller.Drain(InvokeType.Update);
        // The second drain asks "a" and "b" once more in the same order, and their locks do not
        // hold up the entry added behind them.
        Assert.Equal(new[] { "a", "b", "a", "b" }, asked);
        Assert.Equal("later", ran[^1]);
    }

    [Fact]
    public void AnEntryLockedForFramesRunsExactlyWhenTheApplicationPauses()
    {
        var (host, controller) = Create();
        int runs = 0;
        var kinds = new List<InvokeType>();
        controller.InvokeAction += kinds.Add;
        // The entry is ready only for a pause, so three frame updates leave it queued. The
        // notification with false, a resume, causes no drain at all: the recorded kinds hold three
        // updates and a single pause.
        controller.AddInvoke(new Entry(t => t == InvokeType.Pause ? InvokeStatus.Waiting : InvokeStatus.Locked, () => runs++));

        host.Frames(3);
        Assert.Equal(0, runs);
        host.Scene.NotifyApplicationPause(false);
        Assert.Equal(0, runs);
        host.Scene.NotifyApplicationPause(true);
        Assert.Equal(1, runs);
        Assert.Equal(0, controller.QueuedCount);
        Assert.Equal(new[] { InvokeType.Update, InvokeType.Update, InvokeType.Update, InvokeType.Pause }, kinds);

        // Quitting must also drain the queue, so work held back until then still runs once.
        controller.AddInvoke(new Entry(t => t == InvokeType.Quit ? InvokeStatus.Waiting : InvokeStatus.Locked, () => runs++));
        host.Scene.NotifyApplicationQuit();
        Assert.Equal(2, runs);
    }
}
