/*
 * Tests how a sequence places tweens, pauses and callbacks on one timeline, driven by a
 * HeadlessHost whose time moves only when a test runs or steps it. The children write into a small
 * Box through getter and setter delegates, and the tests read the Box at chosen times. Covered are
 * start times, oversized steps, loops, forced completion and the rule that a tween has one owner.
 */
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Tweening;

namespace Kestrune.Engine.Tests.Tweening;

public class SequenceTests
{
    private sealed class Box
    {
        public float A;
        public float B;
    }

    /// <summary>
    /// Linear easing keeps the values proportional to time, so the expected numbers can be worked
    /// out by hand.
    /// </summary>
    private static Tweener<float> TweenA(HeadlessHost h, Box b, float end, float d) =>
        h.Scene.Tweens.To(() => b.A, v => b.A = v, end, d).SetEase(Ease.Linear);

    private static Tweener<float> TweenB(HeadlessHost h, Box b, float end, float d) =>
        h.Scene.Tweens.To(() => b.B, v => b.B = v, end, d).SetEase(Ease.Linear);

    [Fact]
    public void AppendJoinInsertIntervalAndCallbacksKeepTheirTimes()
    {
        var host = new HeadlessHost();
        var box = new Box();
        var log = new List<(string, float)>();
        // Rounded to hundredths so that the logged times can be compared exactly with literals.
        float Now() => MathF.Round(host.Scene.Time.TimeSinceStart * 100) / 100;
        var seq = host.Scene.Tweens.Sequence()
            .Append(TweenA(host, box, 10, 1f))          // 0..1
            .Join(TweenB(host, box, 4, 0.5f))           // 0..0.5
            .AppendInterval(0.5f)                       // 1..1.5
            .AppendCallback(() => log.Add(("cb", Now())))
            .Append(TweenA(host, box, 0, 1f))           // 1.5..2.5
            .InsertCallback(0.25f, () => log.Add(("early", Now())));
        seq.OnComplete(() => log.Add(("done", Now())));
        // 1 + 0.5 + 1: the joined tween runs alongside the first one, and callbacks take no time.
        Assert.Equal(2.5f, seq.Duration, 4);

        // A step of 0.125 is exact in binary and lands precisely on 0.25, 1.5 and 2.5, so the
        // callbacks log those times.
        host.Run(0.5f, 0.125f);
        Assert.Equal(5f, box.A, 3);
        Assert.Equal(4f, box.B, 3);
        host.Run(1.0f, 0.125f);
        Assert.Equal(10f, box.A, 3);
        host.Run(0.5f, 0.125f);
        Assert.Equal(5f, box.A, 3); // the second A tween started from 10 at 1.5
        host.Run(1f, 0.125f);
        Assert.Equal(0f, box.A, 3);
        // The log follows the timeline, not the order of the calls: "early" was inserted last but
        // runs first.
        Assert.Equal(new[] { ("early", 0.25f), ("cb", 1.5f), ("done", 2.5f) }, log);
        Assert.Equal(0, host.Scene.Tweens.ActiveCount);
    }

    [Fact]
    public void ALargeStepStillGivesEveryChildItsFinalValue()
    {
        var host = new HeadlessHost();
        var box = new Box();
        host.Scene.Tweens.Sequence().Append(TweenA(host, box, 3, 0.1f)).Append(TweenB(host, box, 7, 0.1f));
        // One step of 0.3 passes the whole 0.2 second sequence, so the second tween starts and
        // ends within it.
        host.Step(0.3f);
        Assert.Equal(3f, box.A, 4);
        Assert.Equal(7f, box.B, 4);
    }

    [Fact]
    public void LoopingSequenceRewindsItsChildren()
    {
        var host = new HeadlessHost();
        var box = new Box();
        int calls = 0;
        host.Scene.Tweens.Sequence()
            .Append(TweenA(host, box, 10, 1f))
            .AppendCallback(() => calls++)
            .AppendInterval(0.5f)
            .SetLoops(3);
        // One pass lasts 1.5 seconds, so 2.0 is 0.5 into the second pass. A reads 5 only if the
        // tween went back to 0 first. The next 3 seconds pass the end at 4.5.
        host.Run(1.5f + 0.5f, 0.05f);
        Assert.Equal(5f, box.A, 3);
        host.Run(3f, 0.05f);
        Assert.Equal(10f, box.A, 3);
        Assert.Equal(3, calls);
    }

    [Fact]
    public void CompletingASequenceAppliesEveryEndState()
    {
        var host = new HeadlessHost();
        var box = new Box();
        int calls = 0;
        var seq = host.Scene.Tweens.Sequence()
            .Append(TweenA(host, box, 10, 1f))
            .Append(TweenB(host, box, 5, 1f))
            .AppendCallback(() => calls++);
        host.Run(0.5f);
        // At 0.5 the second tween has not begun, yet completing must still apply its end value and
        // run the callback once.
        seq.Kill(complete: true);
        Assert.Equal(10f, box.A, 3);
        Assert.Equal(5f, box.B, 3);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void ATweenBelongsToOneSequence()
    {
        var host = new HeadlessHost();
        var box = new Box();
        var t = TweenA(host, box, 1, 1);
        host.Scene.Tweens.Sequence().Append(t);
        // The first sequence already owns the tween, and two timelines driving it would conflict,
        // so the second Append throws.
        Assert.Throws<InvalidOperationException>(() => host.Scene.Tweens.Sequence().Append(t));
    }
}
