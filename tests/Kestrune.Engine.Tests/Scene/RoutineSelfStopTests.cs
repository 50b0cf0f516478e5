/*
 * Runs a routine that stops itself and checks that it carries on to its next yield but is not
 * resumed from there, so StepsAfterStop ends at 1, not 2.
 */
using System.Collections;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Scene;

namespace Kestrune.Engine.Tests.Scene;

public class RoutineSelfStopTests
{
    private sealed class Owner : Component
    {
        public Routine? Running;
        public int StepsAfterStop;

        public IEnumerator StopsItself()
        {
            // Lets StartRoutine return, and Running be set, before the body passes it to
            // StopRoutine.
            yield return null;
            StopRoutine(Running);
            StepsAfterStop++;
            yield return null;
            StepsAfterStop++;
        }
    }

    [Fact]
    public void ARoutineThatStopsItselfEndsQuietlyAtThatStep()
    {
        var host = new HeadlessHost();
        var owner = new Node("owner", host.Scene.Root).AddComponent<Owner>();
        owner.Running = owner.StartRoutine(owner.StopsItself());
        host.Frames(4);
        Assert.True(owner.Running.IsDone);
        Assert.Equal(1, owner.StepsAfterStop);
    }
}
