/*
 * Exercises the keyframe animation components for alpha, group fade, scale and anchored position
 * on a headless host. Each test adds its component to an inactive node, sets the fields, then
 * activates the node, because enabling is what starts playback. Time moves only through host.Step
 * and host.Run, so the checks are placed at chosen moments inside or after the keyframes. The sq
 * field exposes the running sequence, which lets tests see whether it was paused, replaced or
 * ended.
 */
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;

namespace Kestrune.Tests.Toolkit;

public class KeyframeAnimationTests
{
    /// <summary>
    /// The node is switched off before components are added, so enabling does not happen until the
    /// test has finished configuring them.
    /// </summary>
    private static Node InactiveNode(HeadlessHost host)
    {
        var node = new Node("animated", host.Scene.Root);
        node.SetActive(false);
        return node;
    }

    [Fact]
    public void AnAlphaFadeFromZeroPlaysInAndOutEachTimeTheElementIsEnabled()
    {
        var host = new HeadlessHost();
        var node = InactiveNode(host);
        var image = node.AddComponent<Image>();
        image.Alpha = 0.8f;
        var fade = node.AddComponent<GUIElementAlphaSequenceAnimation>();
        fade.self = image;
        fade.startFromZero = true;
        fade.PlayOnEnable = true;
        fade.allSequence = [new GUIAlpha(1f, 0.3f), new GUIAlpha(0f, 0.3f)];

        for (int round = 0; round < 2; round++)
        {
            // Put back before each round, since the first round leaves alpha at 0 and the second
            // would otherwise start from zero by itself.
            image.Alpha = 0.8f;
            node.SetActive(true);
            host.Step();
            host.Step();
            // Had the fade started from the image's own 0.8 it would not be this low two frames in.
            Assert.True(image.Alpha < 0.4f, $"round {round} starts from zero, alpha {image.Alpha}");
            // Together with the two steps this lands near the 0.3 second peak; the next run passes
            // the 0.6 second end of both keyframes.
            host.Run(0.28f);
            Assert.True(image.Alpha > 0.9f, $"round {round} fades in, alpha {image.Alpha}");
            host.Run(0.35f);
            Assert.Equal(0f, image.Alpha, 3);
            node.SetActive(false);
        }
    }

    [Fact]
    public void AGroupFadeFromZeroStartsAtZeroAndEndsOnItsLastFrame()
    {
        var host = new HeadlessHost();
        var node = InactiveNode(host);
        var group = node.AddComponent<CanvasGroup>();
        group.Alpha = 0.8f;
        var fade = node.AddComponent<GUIElementFadeSequenceAnimation>();
        fade.self = group;
        fade.startFromZero = true;
        fade.PlayOnEnable = true;
        fade.allSequence = [new GUIAlpha(0.5f, 0.3f)];

        node.SetActive(true);
        host.Step();
        host.Step();
        Assert.True(group.Alpha < 0.3f, $"starts from zero, alpha {group.Alpha}");
        host.Run(0.4f);
        // The fade rests on the keyframe's 0.5, not on the 0.8 the group had before.
        Assert.Equal(0.5f, group.Alpha, 3);
    }

    [Fact]
    public void ALoopingPulsePausesWhenDisabledAndRestartsFromTheRecordedScale()
    {
        var host = new HeadlessHost();
        var node = InactiveNode(host);
        var pulse = node.AddComponent<GUIScaleSequenceAnimation>();
        pulse.PlayOnEnable = true;
        pulse.isLoop = true;
        pulse.loops = -1;
        pulse.interval = 0.5f;
        pulse.delay = 0.2f;
        pulse.allSequence = [new GUIKeyFrame(new Vector3(1.2f), 0.25f), new GUIKeyFrame(Vector3.One, 0.25f)];

        node.SetActive(true);
        // A round lasts 1 second: two keyframes of 0.25 and an interval of 0.5. After the 0.2
        // delay and three rounds, the extra 0.1 falls in the fourth round while the scale is
        // growing towards 1.2.
        host.Run(0.2f + 1f * 3 + 0.1f);
        Assert.True(node.Rect.LocalScale.X > 1.01f, "still pulsing after three rounds");
        Assert.True(pulse.sq!.IsPlaying);

        node.SetActive(false);
        var paused = pulse.sq!;
        Assert.False(paused.IsPlaying);

        // A scale the animation never uses, so the check after enabling proves that the recorded
        // scale is restored at once, before the delay has run.
        node.Rect.LocalScale = new Vector2(3f);
        node.SetActive(true);
        Assert.Equal(Vector2.One, node.Rect.LocalScale);
        // Still inside the 0.2 second delay, so sq is the old paused sequence. The next 0.1 passes
        // the delay: a new sequence takes its place and the old one is ended.
        host.Run(0.15f);
        Assert.Same(paused, pulse.sq);
        host.Run(0.1f);
        Assert.NotSame(paused, pulse.sq);
        Assert.False(paused.IsActive);
    }

    [Fact]
    public void AScaleWithACompleteFrameEndsOnThatScaleNotOnTheLastKeyframe()
    {
        var host = new HeadlessHost();
        var node = InactiveNode(host);
        var pop = node.AddComponent<GUIScaleSequenceAnimation>();
        pop.allSequence = [new GUIKeyFrame(new Vector3(1.5f), 0.2f)];
        // Despite its name, this flag makes the scale animation play completeSequence after the
        // keyframes: 0.2 seconds to 1.5, then 0.1 to 0.9, over well before the 0.5 second run
        // ends.
        pop.finishToCompleteRotate = true;
        pop.completeSequence = new GUIKeyFrame(new Vector3(0.9f), 0.1f);
        node.SetActive(true);
        host.Run(0.5f);
        Assert.Equal(0.9f, node.Rect.LocalScale.X, 3);
    }

    [Fact]
    public void DisablingAMoveWithACompletePositionJumpsThere()
    {
        var host = new HeadlessHost();
        var node = InactiveNode(host);
        var move = node.AddComponent<GUIAnchorMoveSequenceAnimation>();
        move.allSequence = [new GUIAnchorMove(new Vector2(300, 0), 1f)];
        move.setToCompletePosition = true;
        move.completePosition = new Vector2(50, 50);
        node.SetActive(true);
        host.Run(0.4f);
        Assert.InRange(node.Rect.AnchoredPosition.X, 1f, 299f);
        // Disabled part-way through the 1 second move. No step follows, so the jump to
        // completePosition has to happen during the disable itself.
        node.SetActive(false);
        Assert.Equal(new Vector2(50, 50), node.Rect.AnchoredPosition);
    }

    [Fact]
    public void StopWithOriginAlphaEndsTheSequenceAndFadesOutInTheGivenTime()
    {
        var host = new HeadlessHost();
        var node = InactiveNode(host);
        var image = node.AddComponent<Image>();
        var blink = node.AddComponent<GUIAlphaSeqenceAnimation>();
        blink.isLoop = true;
        blink.allSequence = [new GUIAlpha(0.2f, 0.5f), new GUIAlpha(1f, 0.5f)];
        node.SetActive(true);
        host.Run(0.3f);
        Assert.NotNull(blink.sq);

        bool stopped = false;
        var running = blink.sq!;
        // The argument is the fade time. The looping sequence ends within the call, and a separate
        // fade then takes alpha to 0: part-way at 0.1 seconds, done by 0.25.
        blink.StopWithOriginAlpha(0.2f);
        Assert.False(running.IsActive);
        host.Run(0.1f);
        Assert.InRange(image.Alpha, 0.05f, 0.95f);
        host.Run(0.15f);
        Assert.Equal(0f, image.Alpha, 3);

        blink.Play();
        // The callback has run by the time Stop returns, as no frame passes before the check.
        blink.Stop(() => stopped = true);
        Assert.True(stopped);
    }
}
