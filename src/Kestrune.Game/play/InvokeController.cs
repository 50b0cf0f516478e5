namespace Kestrune.Control;

/// <summary>
/// Runs queued calls on the main loop: every frame, when the application is paused and when it quits.
/// Each entry's status decides per drain whether it runs, stays queued or is dropped; one drain asks every
/// entry once, so entries that stay locked keep their order and never spin the loop.
/// </summary>
public sealed class InvokeController : SingleInstanceComponent<InvokeController>
{
    private readonly Queue<InvokeData?> actionQueue = new();

    /// <summary>Raised after every drain with the kind of drain.</summary>
    public event Action<InvokeType>? InvokeAction;

    /// <summary>The number of calls waiting in the queue.</summary>
    public int QueuedCount => actionQueue.Count;

    public void AddInvoke(InvokeData? data) => actionQueue.Enqueue(data);

    public void AddUpdateInvoke(Action? action) => actionQueue.Enqueue(new UpdateInvokeData(action));

    protected internal override void Update() => Drain(InvokeType.Update);

    protected internal override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            Drain(InvokeType.Pause);
        }
    }

    protected internal override void OnApplicationQuit() => Drain(InvokeType.Quit);

    internal void Drain(InvokeType type)
    {
        if (actionQueue.Count == 0)
        {
            return;
        }
        InvokeData? marker = null;
        while (actionQueue.Count > 0)
        {
            var head = actionQueue.Peek();
            if (head == null)
            {
                actionQueue.Dequeue();
                continue;
            }
            if (ReferenceEquals(head, marker))
            {
                break;
            }
            actionQueue.Dequeue();
            var status = head.Status?.Invoke(type) ?? InvokeStatus.Waiting;
            switch (status)
            {
                case InvokeStatus.Waiting:
                    head.Action?.Invoke();
                    break;
                case InvokeStatus.Locked:
                    actionQueue.Enqueue(head);
                    marker ??= head;
                    break;
                case InvokeStatus.Canceled:
                    break;
            }
        }
        InvokeAction?.Invoke(type);
    }
}
