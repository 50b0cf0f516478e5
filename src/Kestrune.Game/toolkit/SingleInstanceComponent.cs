using Kestrune.Engine.Scene;

namespace Kestrune;

/// <summary>
/// A component of which the process has one live instance, reached through <see cref="Instance"/>.
/// It registers itself when it is created, before any entry point runs, so objects that start inactive
/// are reachable too; the last one created wins, and a destroyed instance unregisters itself.
/// </summary>
public abstract class SingleInstanceComponent<T> : Component, ISingleton where T : SingleInstanceComponent<T>
{
    protected SingleInstanceComponent()
    {
        Instance = (T)this;
    }

    /// <summary>Makes this the registered instance again (the main scene calls it for every component it prepares).</summary>
    public void UpdateInstance() => Instance = (T)this;

    public static T? Instance { get; private set; }

    protected internal override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
