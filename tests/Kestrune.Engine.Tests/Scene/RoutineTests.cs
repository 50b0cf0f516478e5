/*
 * Exercises component routines on a headless host: when the different kinds of wait resume, and
 * what ends a routine. Each test starts a local iterator through a component, advances the host
 * with Step or Frames, and checks what the iterator recorded. StartRoutine runs the body up to its
 * first yield before it returns, so the tick counts below include one made before any frame has
 * passed.
 */
using System.Collections;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Scene;

namespace Kestrune.Engine.Tests.Scene;

public class RoutineTests
{
    private sealed class Host : Component;

    private static (HeadlessHost Host, Component Owner) Make()
    {
        var host = new HeadlessHost();
        var node = new Node("owner", host.Scene.Root);
        return (host, node.AddComponent<Host>());
    }

    [Fact]
    public void NullWaitsOneFrameAndTheOpeningRunsAtOnce()
    {
        var (host, owner) = Make();
        var steps = new List<int>();
        IEnumerator Body()
        {
            steps.Add(host.Scene.Time.FrameCount);
            yield return null;
            steps.Add(host.Scene.Time.FrameCount);
            yield return null;
            steps.Add(host.Scene.Time.FrameCount);
        }
        var routine = owner.StartRoutine(Body());
        Assert.Equal(new[] { 0 }, steps);
        host.Frames(3);
        // Frame 0 is the opening run inside StartRoutine; each null then costs one frame. The body
        // ends in frame 2, so the third frame adds nothing.
        Assert.Equal(new[] { 0, 1, 2 }, steps);
        Assert.True(routine.IsDone);
    }

    /// <summary>
    /// Half a second at 60 steps a second is 30 frames. At scale 0.5 each step adds only 1/120 of a
    /// scaled second, so the scaled wait takes 60, while the realtime wait stays at 30 whatever the
    /// scale.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 30)]
    [InlineData(0.5f, false, 60)]
    [InlineData(0.5f, true, 30)]
    [InlineData(2f, true, 30)]
    public void SecondsWaitsFollowTheTimeScaleOrRealTime(float timeScale, bool realtime, int expectedFrames)
    {
        var (host, owner) = Make();
        host.Scene.Time.TimeScale = timeScale;
        bool done = false;
        IEnumerator Body()
        {
            yield return realtime ? new WaitForSecondsRealtime(0.5f) : new WaitForSeconds(0.5f);
            done = true;
        }
        owner.StartRoutine(Body());
        int frames = 0;
        // The cap turns a wait that never ends into a failed range check instead of a hang.
        while (!done && frames < 1000)
        {
            host.Step(1f / 60f);
            frames++;
        }
        // One extra frame is allowed because summed float steps of 1/60 may fall just short of
        // 0.5.
        Assert.InRange(frames, expectedFrames, expectedFrames + 1);
    }

    [Fact]
    public void WaitUntilNestedRoutinesAndTasks()
    {
        var (host, owner) = Make();
        bool flag = false;
        var tcs = new TaskCompletionSource();
        var log = new List<string>();
        IEnumerator Inner()
        {
            log.Add("inner");
            yield return new WaitUntil(() => flag);
            log.Add("flag");
        }
        IEnumerator Outer()
        {
            yield return Inner();
            yield return tcs.Task;
            log.Add("task");
        }
        owner.StartRoutine(Outer());
        host.Frames(3);
        Assert.Equal(new[] { "inner" }, log);
        flag = true;
        host.Step();
        Assert.Equal(new[] { "inner", "flag" }, log);
        // The outer routine spends these frames with the task still incomplete, so its last entry
        // can come only after SetResult.
        host.Frames(2);
        tcs.SetResult();
        host.Step();
        Assert.Equal(new[] { "inner", "flag", "task" }, log);
    }

    [Fact]
    public void EndOfFrameResumesAfterLateUpdate()
    {
        var host = new HeadlessHost();
        var node = new Node("n", host.Scene.Root);
        var probe = node.AddComponent<LateProbe>();
        IEnumerator Body()
        {
            yield return WaitForEndOfFrame.Instance;
            probe.Log.Add("end");
        }
        host.Step();
        probe.StartRoutine(Body());
        host.Step();
        // The first "late" is from the frame before the routine started. In the second frame
        // LateUpdate logs before the routine resumes; resuming earlier would give late, end, late.
        Assert.Equal(new[] { "late", "late", "end" }, probe.Log);
    }

    [Fact]
    public void RoutinesStopWithTheirNodeAndCannotStartOnAnInactiveOne()
    {
        var (host, owner) = Make();
        int ticks = 0;
        IEnumerator Forever()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        var routine = owner.StartRoutine(Forever());
        host.Frames(2);
        owner.Node.SetActive(false);
        host.Frames(2);
        Assert.True(routine.IsDone);
        // One tick at the start plus one for each of two frames; the frames after deactivation add
        // none.
        Assert.Equal(3, ticks);
        var again = owner.StartRoutine(Forever());
        Assert.True(again.IsDone);
        // Still 3, so on an inactive node not even the opening part of the body runs.
        Assert.Equal(3, ticks);
    }

    [Fact]
    public void StoppingARoutineFromOutside()
    {
        var (host, owner) = Make();
        int ticks = 0;
        IEnumerator Counting()
        {
            for (int i = 0; i < 10; i++)
            {
                ticks++;
                yield return null;
            }
        }
        var r = owner.StartRoutine(Counting());
        host.Step();
        owner.StopRoutine(r);
        host.Frames(3);
        // One tick at the start and one from the single step; the three frames after the stop
        // would otherwise make it 5.
        Assert.Equal(2, ticks);
    }

    private sealed class LateProbe : Component
    {
        public readonly List<string> Log = new();
        protected internal override void LateUpdate() => Log.Add("late");
    }
}
