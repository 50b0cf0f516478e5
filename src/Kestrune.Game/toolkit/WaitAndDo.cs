using System.Collections;
using Kestrune.Engine.Scene;

namespace Kestrune.Control;

/// <summary>The deferred run used across the play field: an action after a delay in game time.</summary>
public static class WaitAndDo
{
    /// <summary>
    /// Runs <paramref name="action"/> (when not null) after <paramref name="delay"/> seconds of game time, as a
    /// routine of <paramref name="owner"/>: it is dropped when the owner is destroyed or deactivated first.
    /// </summary>
    public static Routine StartWaitAndDo(this Component owner, float delay, Action? action) =>
        owner.StartRoutine(Run(delay, action));

    private static IEnumerator Run(float delay, Action? action)
    {
        yield return new WaitForSeconds(delay);
        action?.Invoke();
    }
}
