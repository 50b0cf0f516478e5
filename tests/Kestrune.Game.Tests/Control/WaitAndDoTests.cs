/*
 * Drives a headless scene by hand to check that a delayed action waits in scaled game time and is
 * dropped once its node is destroyed.
 */
using Kestrune.Control;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Scene;

namespace Kestrune.Tests.Control;

public class WaitAndDoTests
{
    private sealed class Owner : Component;

    [Fact]
    public void TheActionRunsAfterTheDelayInGameTimeAndDiesWithItsOwner()
    {
        var host = new HeadlessHost();
        var owner = new Node("owner", host.Scene.Root).AddComponent<Owner>();
        int runs = 0;
        owner.StartWaitAndDo(1f, () => runs++);
        host.Scene.Time.TimeScale = 0.5f;
        // At half speed 1.5 s gives 0.75 s of game time, short of 1 s; another 0.6 s brings it to
        // 1.05 s.
        host.Run(1.5f);
        Assert.Equal(0, runs);
        host.Run(0.6f);
        Assert.Equal(1, runs);

        owner.StartWaitAndDo(0.1f, () => runs++);
        owner.StartWaitAndDo(0.1f, null);
        owner.Node.Destroy();
        host.Run(1f);
        Assert.Equal(1, runs);
    }
}
