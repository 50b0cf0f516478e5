using Kestrune.Control;
using Kestrune.Engine.Scene;

namespace Kestrune.Scroll.Game;

/// <summary>
/// Base of every pooled view component. A pool is keyed by <see cref="RecycleName"/> and keeps at most
/// <see cref="LimitCount"/> idle objects. New objects are made from a template object of the same kind.
/// </summary>
internal abstract class RecycleableBase : Component
{
    private static int nextInstanceId;
    private int instanceId;

    public abstract string RecycleName { get; }

    public abstract int LimitCount { get; }

    /// <summary>A number that identifies this object's scene object for its whole life.</summary>
    public int ViewObjectInstanceID
    {
        get
        {
            if (instanceId == 0)
            {
                instanceId = Interlocked.Increment(ref nextInstanceId);
            }
            return instanceId;
        }
    }

    /// <summary>Called when the object is handed out of its pool.</summary>
    public virtual void InitViewObject() => Node.SetActive(true);

    /// <summary>Called when the object is returned to its pool.</summary>
    public virtual void RecycleViewObject() => Node.SetActive(false);

    /// <summary>Makes a new object with this one as its template.</summary>
    public abstract T InstantiateViewObject<T>() where T : RecycleableBase;

    public virtual void DestroyViewObject() => Node.Destroy();
}
