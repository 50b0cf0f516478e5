/*
 * Tests a single tween's life: reading its start value, delay, looping, callbacks, killing, time
 * scale, easing and its link to a node. Make supplies a fresh host and Box, FloatTween starts a
 * linear tween on the Box, and the host is advanced by frames or seconds before the value is
 * checked. Nothing moves between those calls, so a test can change state at an exact point in a
 * tween's run.
 */
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Tweening;

namespace Kestrune.Engine.Tests.Tweening;

public class TweenTests
{
    /// <summary>
    /// Ten frames make one second. As 0.1 is not exact in binary, values are compared to three
    /// decimals.
    /// </summary>
    private const float Frame = 0.1f;

    private sealed class Box
    {
        public float Value;
    }

    private static (HeadlessHost Host, Box Box) Make() => (new HeadlessHost(), new Box());

    /// <summary>
    /// The getter is passed as a delegate so that the tween can read its start value later than
    /// this call; the delay test depends on that.
    /// </summary>
    private static Tweener<float> FloatTween(HeadlessHost host, Box box, float end, float duration) =>
        host.Scene.Tweens.To(() => box.Value, v => box.Value = v, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void PlaysFromTheValueAtStartToTheEndOverItsDuration()
    {
        var (host, box) = Make();
        box.Value = 10;
        var tween = FloatTween(host, box, 20, 1f);
        host.Frames(5, Frame);
        Assert.Equal(15f, box.Value, 3);
        host.Frames(5, Frame);
        Assert.Equal(20f, box.Value, 3);
        // The tween object can still be queried after it has finished and left the scene's active
        // tweens.
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
        Assert.Equal(0, host.Scene.Tweens.ActiveCount);
    }

    [Fact]
    public void DelayDefersTheStartAndTheStartValueIsReadAfterIt()
    {
        var (host, box) = Make();
        var tween = FloatTween(host, box, 10, 1f).SetDelay(0.5f);
        host.Frames(3, Frame);
        box.Value = 4; // changed during the delay: the tween starts from here
        Assert.False(tween.HasStarted);
        // These frames bring the time to exactly the 0.5 delay: the tween has started but made no
        // progress, so the value is still 4. Half a second later it is 4 + (10 - 4) * 0.5 = 7; a
        // start value read at creation would have given 5.
        host.Frames(2, Frame);
        Assert.True(tween.HasStarted);
        Assert.Equal(4f, box.Value, 3);
        host.Frames(5, Frame);
        Assert.Equal(7f, box.Value, 3);
    }

    /// <summary>
    /// Times are in passes of one second, and -1 loops without end. In the last row ten passes are
    /// over at 10.25, so the eleventh runs forwards again and is a quarter done: 2.5. Yoyo with two
    /// loops ends back at 0, with three at 10.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2, 1.5f, 5f)]
    [InlineData(LoopType.Restart, 2, 2.5f, 10f)]
    [InlineData(LoopType.Restart, 3, 3.0f, 10f)]
    [InlineData(LoopType.Yoyo, 2, 1.5f, 5f)]
    [InlineData(LoopType.Yoyo, 2, 2.0f, 0f)]
    [InlineData(LoopType.Yoyo, 3, 3.0f, 10f)]
    [InlineData(LoopType.Yoyo, -1, 10.25f, 2.5f)]
    public void LoopsRestartOrGoBackAndForth(LoopType type, int loops, float seconds, float expected)
    {
        var (host, box) = Make();
        FloatTween(host, box, 10, 1f).SetLoops(loops, type);
        host.Run(seconds, 0.05f);
        Assert.Equal(expected, box.Value, 3);
    }

    [Fact]
    public void CallbacksRunOnceInOrder()
    {
        var (host, box) = Make();
        var log = new List<string>();
        int updates = 0;
        FloatTween(host, box, 1, 0.3f)
            .OnStart(() => log.Add("start"))
            .OnUpdate(() => updates++)
            .OnComplete(() => log.Add("complete"))
            .OnKill(() => log.Add("kill"));
        host.Frames(10, Frame);
        Assert.Equal(new[] { "start", "complete", "kill" }, log);
        // The tween lasts three frames, the last of which counts as an update too; the seven
        // frames after it add none.
        Assert.Equal(3, updates);
    }

    [Fact]
    public void KillStopsWhereItIsOrJumpsToTheEnd()
    {
        var (host, box) = Make();
        var completed = 0;
        var a = FloatTween(host, box, 10, 1f).OnComplete(() => completed++);
        host.Frames(3, Frame);
        a.Kill();
        host.Frames(3, Frame);
        // Three of ten frames were played before the kill, and the value stays there without a
        // completion callback.
        Assert.Equal(3f, box.Value, 3);
        Assert.Equal(0, completed);

        var b = FloatTween(host, box, 0, 1f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed++);
        host.Frames(2, Frame);
        // An endless tween has no natural last pass, so completing it goes to the end value, 0,
        // and runs OnComplete. The count of 1 comes from this tween alone.
        b.Kill(complete: true);
        Assert.Equal(0f, box.Value, 3);
        Assert.Equal(1, completed);
        Assert.False(b.IsActive);
    }

    [Fact]
    public void KillByTargetReplacesARunningFade()
    {
        var (host, box) = Make();
        var target = new object();
        FloatTween(host, box, 10, 1f).SetTarget(target);
        host.Frames(5, Frame);
        // Kill returns how many tweens it stopped. The replacement then starts from the 5 reached
        // so far and ends after five frames.
        Assert.Equal(1, host.Scene.Tweens.Kill(target));
        FloatTween(host, box, 0, 0.5f).SetTarget(target);
        host.Frames(5, Frame);
        Assert.Equal(0f, box.Value, 3);
        Assert.False(host.Scene.Tweens.IsTweening(target));
    }

    [Fact]
    public void UnscaledTweensIgnoreTheTimeScale()
    {
        var (host, box) = Make();
        var other = new Box();
        host.Scene.Time.TimeScale = 0f;
        // Passing true makes this tween run on unscaled time, so it advances while a time scale of
        // 0 holds the other one still.
        FloatTween(host, box, 1, 1f).SetUpdate(true);
        FloatTween(host, other, 1, 1f);
        host.Frames(5, Frame);
        Assert.Equal(0.5f, box.Value, 3);
        Assert.Equal(0f, other.Value, 3);
    }

    [Fact]
    public void EaseShapesProgress()
    {
        var (host, box) = Make();
        FloatTween(host, box, 1, 1f).SetEase(Ease.InQuad);
        host.Frames(5, Frame);
        Assert.Equal(0.25f, box.Value, 3);
        var other = new Box();
        // A curve can serve as the ease, and its output multiplies the distance: at 0.3 this one
        // gives 0.6, twice the linear progress.
        host.Scene.Tweens.To(() => other.Value, v => other.Value = v, 1f, 1f).SetEase(AnimationCurve.Linear(0, 0, 1, 2));
        host.Frames(3, Frame);
        Assert.Equal(0.6f, other.Value, 3);
    }

    [Fact]
    public void DestroyedLinkKillsSilently()
    {
        var (host, box) = Make();
        var node = new Kestrune.Engine.Scene.Node("n", host.Scene.Root);
        bool killed = false;
        var t = FloatTween(host, box, 10, 1f).SetLink(node).OnKill(() => killed = true);
        host.Frames(2, Frame);
        node.Destroy();
        host.Frames(2, Frame);
        Assert.False(t.IsActive);
        // Destroying the linked node ends the tween without running OnKill, unlike an ordinary
        // end, and the value keeps what two frames had reached.
        Assert.False(killed);
        Assert.Equal(2f, box.Value, 3);
    }
}
