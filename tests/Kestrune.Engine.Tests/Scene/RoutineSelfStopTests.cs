using System.Collections;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Scene;

namespace Kestrune.Engine.Tests.Scene;

public class RoutineSelfStopTests
{
    private sealed class Owner : Component
    {
        public Routine? Running;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARoutineThatStopsItselfFromInsideEndsQuietly(bool breakAfterStop)
    {
        var host = new HeadlessHost();
        var owner = new Node("owner", host.Scene.Root).AddComponent<Owner>();
        int steps = 0;
        IEnumerator Body()
        {
            yield return null;
            steps++;
            owner.Running!.Stop();
            if (breakAfterStop)
            {
                yield break;
            }
            yield return null;
            steps++;
        }
        owner.Running = owner.StartRoutine(Body());

        host.Frames(3);

        Assert.Equal(1, steps);
        Assert.True(owner.Running.IsDone);
    }
}
