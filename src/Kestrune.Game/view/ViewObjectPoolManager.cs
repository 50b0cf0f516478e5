using System.Collections;
using Kestrune.Control;
using Kestrune.Engine.Scene;

namespace Kestrune.Scroll.Game;

/// <summary>
/// Pools of idle view objects keyed by their recycle name, kept across games so rows and item effects are
/// made once. One process-wide instance, created on first use.
/// </summary>
internal sealed class ViewObjectPoolManager
{
    private static ViewObjectPoolManager? instance;

    private readonly HashSet<int> viewObjectIDs = new();
    private readonly Dictionary<string, Queue<RecycleableBase>> viewObjectPools = new(StringComparer.Ordinal);

    public static ViewObjectPoolManager Instance => instance ??= new ViewObjectPoolManager();

    /// <summary>Where warnings go: the game's log unless a test listens.</summary>
    public Action<string> Warn { get; set; } = Manage.LogManager.Warning;

    /// <summary>Number of idle objects in the pool of that name.</summary>
    public int IdleCount(string recycleName) => viewObjectPools.TryGetValue(recycleName, out var pool) ? pool.Count : 0;

    /// <summary>Forgets every pool (their objects stay where they are); for a new play scene.</summary>
    public static void Reset() => instance = null;

    public T? GetRecycleableObject<T>(T? origin) where T : RecycleableBase
    {
        if (origin == null)
        {
            Warn(typeof(T).Name + "：对象原型为 null");
            return null;
        }
        if (viewObjectPools.TryGetValue(origin.RecycleName, out var pool))
        {
            while (pool.Count > 0)
            {
                var idle = pool.Dequeue();
                viewObjectIDs.Remove(idle.ViewObjectInstanceID);
                // An object whose scene went away with it is never handed out again.
                if (idle.IsDestroyed || idle.Node.IsDestroyed)
                {
                    continue;
                }
                idle.InitViewObject();
                return (T)idle;
            }
        }
        var made = origin.InstantiateViewObject<T>();
        made.InitViewObject();
        return made;
    }

    public void RecycleObject<T>(T? obj) where T : RecycleableBase
    {
        if (obj == null)
        {
            Warn(typeof(T).Name + "：回收对象为 null");
            return;
        }
        if (obj.IsDestroyed || obj.Node.IsDestroyed)
        {
            return;
        }
        obj.RecycleViewObject();
        if (viewObjectIDs.Contains(obj.ViewObjectInstanceID))
        {
            Warn(typeof(T).Name + "：回收对象已存在");
            return;
        }
        if (viewObjectPools.TryGetValue(obj.RecycleName, out var pool))
        {
            if (pool.Count < obj.LimitCount)
            {
                pool.Enqueue(obj);
                viewObjectIDs.Add(obj.ViewObjectInstanceID);
            }
            else
            {
                obj.DestroyViewObject();
            }
        }
        else if (obj.LimitCount > 0)
        {
            var created = new Queue<RecycleableBase>();
            created.Enqueue(obj);
            viewObjectPools[obj.RecycleName] = created;
            viewObjectIDs.Add(obj.ViewObjectInstanceID);
        }
        else
        {
            obj.DestroyViewObject();
        }
    }

    /// <summary>Adds <paramref name="count"/> new objects made from <paramref name="origin"/> to its pool, one per frame, on a routine of <paramref name="owner"/>.</summary>
    public Routine? IncrementObject<T>(Component owner, T? origin, int count) where T : RecycleableBase
    {
        if (origin == null)
        {
            Warn(typeof(T).Name + "：对象原型为 null");
            return null;
        }
        return owner.StartRoutine(Increment(origin, count));
    }

    private IEnumerator Increment<T>(T origin, int count) where T : RecycleableBase
    {
        while (count > 0)
        {
            yield return null;
            RecycleObject(origin.InstantiateViewObject<T>());
            count--;
        }
    }
}
