namespace Kestrune.Engine.UI;

/// <summary>
/// The listener list behind a widget's events: callers add, remove and clear listeners; the widget calls
/// them in the order added. Listeners added while the event runs are called from the next time on.
/// </summary>
public abstract class Listeners<TDelegate> where TDelegate : Delegate
{
    private readonly List<TDelegate> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(TDelegate listener) => listeners.Add(listener);

    public void RemoveListener(TDelegate listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>The listeners at the start of a call; indexes past a removal are skipped.</summary>
    protected int Count => listeners.Count;

    protected TDelegate? At(int index) => index < listeners.Count ? listeners[index] : null;
}
