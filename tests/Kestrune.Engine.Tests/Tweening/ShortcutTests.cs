/*
 * Tests the shorthand tween methods on components and rects, which find the scene's tweens through
 * the node they belong to. They are started on nodes under a HeadlessHost's root, time is run past
 * their duration and the properties are read back. Other tests cover stopping by target, waiting
 * inside a routine and the need for a scene.
 */
using System.Collections;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Scene;
using Kestrune.Engine.Tweening;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;

namespace Kestrune.Engine.Tests.Tweening;

public class ShortcutTests
{
    /// <summary>
    /// Adds nothing to Component; it only supplies something attached to a node on which a routine
    /// can be started.
    /// </summary>
    private sealed class Owner : Component;

    [Fact]
    public void ShortcutsReachTheirEndValues()
    {
        var host = new HeadlessHost();
        var node = new Node("n", host.Scene.Root);
        var group = node.AddComponent<CanvasGroup>();
        var image = node.AddComponent<Image>();
        group.FadeTo(0f, 0.5f);
        image.ColorTo(Color.Red, 0.5f);
        image.FillTo(0.25f, 0.5f);
        node.Rect.ScaleTo(2f, 0.5f);
        node.Rect.AnchorPosTo(new Vector2(10, 20), 0.5f);
        node.Rect.SizeTo(new Vector2(300, 40), 0.5f);
        node.Rect.RotateTo(90f, 0.5f);
        // 0.6 seconds gives the 0.5 second tweens time to finish, so the end values can be
        // compared directly.
        host.Run(0.6f);
        Assert.Equal(0f, group.Alpha, 3);
        Assert.Equal(Color.Red, image.Color);
        Assert.Equal(0.25f, image.FillAmount, 3);
        Assert.Equal(new Vector2(2, 2), node.Rect.LocalScale);
        Assert.Equal(new Vector2(10, 20), node.Rect.AnchoredPosition);
        Assert.Equal(new Vector2(300, 40), node.Rect.SizeDelta);
        Assert.Equal(90f, node.Rect.LocalRotation, 3);
    }

    [Fact]
    public void KillingByTheTweenedObjectReplacesARunningFadeAndDestroyingTheNodeEndsIt()
    {
        var host = new HeadlessHost();
        var node = new Node("n", host.Scene.Root);
        var group = node.AddComponent<CanvasGroup>();
        group.FadeTo(0f, 1f);
        host.Run(0.5f);
        // FadeTo was given no explicit target, so this works only because the shortcut registers
        // the component as its target. Without the kill, the one second fade to 0 would still be
        // writing Alpha alongside the new one.
        host.Scene.Tweens.Kill(group);
        group.FadeTo(1f, 0.25f).SetEase(Ease.InOutSine);
        host.Run(0.3f);
        Assert.Equal(1f, group.Alpha, 3);

        group.FadeTo(0f, 1f);
        host.Step();
        node.Destroy();
        host.Step();
        Assert.Equal(0, host.Scene.Tweens.ActiveCount);
    }

    [Fact]
    public void RoutinesCanWaitForATween()
    {
        var host = new HeadlessHost();
        var owner = new Node("n", host.Scene.Root).AddComponent<Owner>();
        bool after = false;
        IEnumerator Body()
        {
            // Yielding the tween suspends the routine until the tween ends at 0.5, which falls
            // between the checks at 0.4 and 0.6.
            yield return owner.Rect.ScaleTo(0f, 0.5f);
            after = true;
        }
        owner.StartRoutine(Body());
        host.Run(0.4f);
        Assert.False(after);
        host.Run(0.2f);
        Assert.True(after);
    }

    [Fact]
    public void ANodeOutsideASceneCannotBeTweened()
    {
        // Created without a parent, the node has no scene to run a tween, and the call itself
        // throws instead of returning an idle tween.
        var image = new Node("loose").AddComponent<Image>();
        Assert.Throws<InvalidOperationException>(() => image.FadeTo(0f, 1f));
    }
}
