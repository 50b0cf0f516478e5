namespace Kestrune.Engine.Scene;

/// <summary>Steps the scene's routines: once after the components' updates and once at the end of the frame.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> routines = new();
    private readonly List<Routine> started = new();

    public int Count => routines.Count + started.Count;

    public void Start(Routine routine)
    {
        // The first step runs at once, as the caller expects the routine's opening code to have happened.
        started.Add(routine);
        routine.Step(routine.Owner.Scene!.Time, endOfFrame: false);
    }

    public void StopOwnedBy(Component owner)
    {
        foreach (var r in routines)
        {
            if (r.Owner == owner)
            {
                r.Stop();
            }
        }
        foreach (var r in started)
        {
            if (r.Owner == owner)
            {
                r.Stop();
            }
        }
    }

    public void StopAll()
    {
        foreach (var r in routines)
        {
            r.Stop();
        }
        foreach (var r in started)
        {
            r.Stop();
        }
    }

    /// <summary>Steps every routine once; those started during this frame wait for the next.</summary>
    public void Step(Time time, bool endOfFrame)
    {
        if (!endOfFrame)
        {
            MergeStarted();
        }
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            routines[i].Step(time, endOfFrame);
        }
        if (endOfFrame)
        {
            for (int i = 0; i < started.Count; i++)
            {
                started[i].Step(time, endOfFrame);
            }
            routines.RemoveAll(static r => r.IsDone);
        }
    }

    private void MergeStarted()
    {
        if (started.Count == 0)
        {
            return;
        }
        foreach (var r in started)
        {
            if (!r.IsDone)
            {
                routines.Add(r);
            }
        }
        started.Clear();
    }
}
