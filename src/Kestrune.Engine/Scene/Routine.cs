using System.Collections;
using Kestrune.Engine.Tweening;

namespace Kestrune.Engine.Scene;

/// <summary>
/// A frame-stepped routine: an iterator advanced once per frame by the scene. Each yielded value says how
/// long to wait before the next step (see <see cref="Wait"/>). Nested iterators run as part of this routine.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();
    private object? waitingOn;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Component Owner { get; }
    public bool IsDone { get; private set; }

    /// <summary>True while the routine waits for the end of the current frame.</summary>
    internal bool WaitsForEndOfFrame => waitingOn is WaitForEndOfFrame;

    public void Stop()
    {
        IsDone = true;
        stack.Clear();
        waitingOn = null;
    }

    /// <summary>Advances the routine if what it waits for is done. Returns false once it has finished.</summary>
    internal bool Step(Time time, bool endOfFrame)
    {
        if (IsDone)
        {
            return false;
        }
        if (waitingOn != null)
        {
            if (WaitsForEndOfFrame != endOfFrame || !IsSatisfied(waitingOn, time))
            {
                return true;
            }
            waitingOn = null;
        }
        else if (endOfFrame)
        {
            return true;
        }
        while (stack.Count > 0 && !IsDone)
        {
            var top = stack.Peek();
            bool moved = top.MoveNext();
            if (IsDone)
            {
                // The body stopped its own routine (directly or through something it called).
                return false;
            }
            if (!moved)
            {
                stack.Pop();
                continue;
            }
            var yielded = top.Current;
            switch (yielded)
            {
                case null:
                    waitingOn = NextFrame.Instance;
                    return true;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case Wait wait:
                    wait.Begin();
                    waitingOn = wait;
                    return true;
                default:
                    waitingOn = yielded;
                    return true;
            }
        }
        IsDone = true;
        return false;
    }

    private static bool IsSatisfied(object waiting, Time time) => waiting switch
    {
        Wait w => w.Done(time),
        Routine r => r.IsDone,
        Task t => t.IsCompleted,
        Tween tw => !tw.IsActive || tw.IsComplete,
        _ => true,
    };

    /// <summary>The wait of a plain "yield return null": resume on the next frame.</summary>
    private sealed class NextFrame : Wait
    {
        public static readonly NextFrame Instance = new();
        internal override bool Done(Time time) => true;
    }
}
