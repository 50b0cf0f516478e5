using Kestrune.Engine.Scene;

namespace Kestrune;

/// <summary>
/// Brings the main scene up in a fixed order. <see cref="Prepare"/>, run once the scene's objects exist,
/// registers every single-instance component of <see cref="initObjectList"/> (hidden ones included, so the
/// singletons of hidden screens are reachable before anything runs), then initialises every initialisable
/// component that is not yet. When it starts, before the other components of the scene, every component
/// subscribes to the events of the others, and then the view pools are filled.
/// </summary>
internal sealed class MainController : SingleInstanceComponent<MainController>
{
    /// <summary>The root objects to prepare.</summary>
    public List<Node> initObjectList { get; } = new();

    /// <summary>Fills of the view pools (the letter-row and item-animation templates), run when the controller starts.</summary>
    public List<Action> PoolFills { get; } = new();

    public bool Prepared { get; private set; }

    public void Prepare()
    {
        UpdateInstance();
        var singletons = new List<ISingleton>();
        var initializables = new List<IInitialize>();
        foreach (var root in initObjectList)
        {
            root.GetComponentsInChildren(singletons, includeInactive: true);
        }
        foreach (var singleton in singletons)
        {
            singleton.UpdateInstance();
        }
        foreach (var root in initObjectList)
        {
            root.GetComponentsInChildren(initializables, includeInactive: true);
        }
        foreach (var component in initializables)
        {
            if (!component.IsInitialized)
            {
                component.Initialize();
            }
        }
        Prepared = true;
    }

    protected internal override void Start()
    {
        var subscribers = new List<IInitEvent>();
        foreach (var root in initObjectList)
        {
            root.GetComponentsInChildren(subscribers, includeInactive: true);
        }
        foreach (var subscriber in subscribers)
        {
            subscriber.InitEvents();
        }
        foreach (var fill in PoolFills)
        {
            fill();
        }
    }
}
