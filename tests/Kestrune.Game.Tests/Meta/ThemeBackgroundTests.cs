/*
 * Covers the moving theme background from its parts up to the whole. The first tests feed frame
 * times to BackgroundMotion, evaluate a TwinkleLight at chosen times and let a DynamicCloud drift
 * on a headless host. The later ones attach a BackgroundControl beside a ThemeController and check
 * that it swaps between animated nodes and a plain still image. Those give it a BackgroundMotion
 * of fixed memory size, so the outcome does not hang on the machine running the tests.
 */
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Kestrune.Tests.Data;
using Microsoft.Xna.Framework;

namespace Kestrune.Tests.Meta;

public sealed class ThemeBackgroundTests : GameStateTest
{
    [Theory]
    [InlineData(2048, 0.01f, false)]   // at the threshold: still
    [InlineData(8192, 0.01f, true)]
    [InlineData(8192, 0.05f, false)]   // most frames slower than 30 a second: still from then on
    public void BackgroundsMoveWithEnoughMemoryUntilMeasuredFramesSayTheMachineIsSlow(long memoryMb, float frame, bool moving)
    {
        // Half-second warm-up frames would count as very slow if they were sampled, so the 0.01
        // case would fail without the warm-up being left out.
        var motion = new BackgroundMotion(memoryMb);
        // A slow start (loading) does not count.
        for (int i = 0; i < BackgroundMotion.WarmUpFrames; i++)
            motion.Observe(0.5f);
        // Ten frames beyond the sample size make sure the measurement has closed, which Measuring
        // confirms below.
        for (int i = 0; i < BackgroundMotion.SampleFrames + 10; i++)
            motion.Observe(frame);
        Assert.Equal(moving, motion.Allowed);
        Assert.False(motion.Measuring);
    }

    [Theory]
    [InlineData(0.5f, 0f)]     // start delay
    [InlineData(2.5f, 0f)]     // dark
    [InlineData(3.5f, 0.4f)]   // half-way up
    [InlineData(5.0f, 0.8f)]   // lit
    [InlineData(6.5f, 0.4f)]   // half-way down
    [InlineData(8.5f, 0f)]     // dark again, second cycle
    [InlineData(10.0f, 0.8f)]  // lit again
    public void ALightWaitsFadesUpStaysAndFadesOutForEver(float time, float alpha)
    {
        // After the one-second delay a cycle lasts 2 + 1 + 2 + 1 = 6 seconds. Time 8.5 is 7.5 past
        // the delay, so 1.5 into the second cycle and still dark; time 10 is 3 into it, just where
        // the light is fully up at 0.8.
        var light = new TwinkleLight { startDelay = 1f, darkDuration = 2f, fadeDuration = 1f, lightDuration = 2f, targetAlpha = 0.8f };
        Assert.Equal(alpha, light.AlphaAt(time), 3);
    }

    [Fact]
    public void ACloudFadesInWaitsASecondDriftsAndComesBackOnTheNearSide()
    {
        var host = new HeadlessHost();
        var sky = new Node("Sky", host.Scene.Root);
        // Positions count from the middle of the sky: half its width plus half the cloud is 500 +
        // 100 = 600, the point where the cloud is wholly out of sight.
        sky.Rect.SizeDelta = new Vector2(1000f, 400f);
        var node = new Node("Cloud", sky);
        node.Rect.SizeDelta = new Vector2(200f, 80f);
        var cloud = node.AddComponent<DynamicCloud>();
        cloud.image = node.AddComponent<Image>();
        cloud.cloudSpeedPercent = 0.1f; // 100 units a second
        cloud.startX = 300f;
        cloud.alpha = 0.5f;

        // Half a second in, the alpha is half of its 0.5 target and the cloud has not moved.
        host.Run(0.5f);
        Assert.Equal(300f, node.Rect.AnchoredPosition.X);
        Assert.Equal(0.25f, cloud.image.Alpha, 0.01f);
        // Two seconds have now passed: one standing still while fading in, one drifting by 100
        // units from 300 to 400.
        host.Run(1.5f);
        Assert.Equal(400f, node.Rect.AnchoredPosition.X, 0.5f);
        Assert.Equal(0.5f, cloud.image.Alpha, 0.01f);
        // Another 190 units bring it to 590, just short of the turning point.
        host.Run(1.9f);
        Assert.Equal(590f, node.Rect.AnchoredPosition.X, 0.5f);
        host.Run(0.2f); // past 600, the far edge plus half the cloud: back outside the near side
        Assert.InRange(node.Rect.AnchoredPosition.X, -601f, -590f);
    }

    [Fact]
    public void TheBackgroundFollowsTheThemeAndStandsStillOnceFramesAreSlow()
    {
        // The second theme needs a background of its own, so that changing the theme has different
        // decorations to show.
        Config.gameConfig.theme.themeInfos.Add(new ThemeInfo { index = 1, backgroundName = "night" });
        Config.gameConfig.theme.themeInfos[0].backgroundName = "forest";
        var host = new HeadlessHost();
        var themes = new Node("Themes", host.Scene.Root).AddComponent<ThemeController>();
        themes.Initialize(Config.gameConfig.theme);
        var node = new Node("Background", host.Scene.Root);
        BackgroundControl.Attach(node, art: null);
        var background = node.GetComponent<BackgroundControl>()!;
        // Enough memory for movement, whatever the test machine has; it is set before the
        // background is first built.
        background.Motion = new BackgroundMotion(8192);
        background.SetBackgrounImage();
        host.Step();

        Assert.True(background.IsMoving);
        // While the animated nodes are shown, the still image is made transparent; it turns white
        // again once the background stands still.
        Assert.Equal(Color.Transparent, background.image.Color);
        Assert.NotNull(node.FindDeep("Leaf"));
        // The forest's leaves must go when the night's lights come, or both sets would pile up
        // under the node.
        themes.ChangeTheme(themes.Themes.Last());
        Assert.Null(node.FindDeep("Leaf"));
        Assert.NotNull(node.FindDeep("Light"));

        // Ten frames a second is slow. The warm-up frames are run as well because they do not
        // count towards the sample.
        host.Frames(BackgroundMotion.WarmUpFrames + BackgroundMotion.SampleFrames, 0.1f);
        Assert.False(background.IsMoving);
        Assert.Null(node.FindDeep("AnimatedBackground"));
        Assert.Equal(Color.White, background.image.Color);
    }

    [Fact]
    public void WithReduceMotionTheBackgroundStandsStillAndMovesAgainOnceItIsOff()
    {
        Config.gameConfig.theme.themeInfos[0].backgroundName = "forest";
        var host = new HeadlessHost();
        new Node("Themes", host.Scene.Root).AddComponent<ThemeController>().Initialize(Config.gameConfig.theme);
        var node = new Node("Background", host.Scene.Root);
        BackgroundControl.Attach(node, art: null);
        var background = node.GetComponent<BackgroundControl>()!;
        background.Motion = new BackgroundMotion(8192);
        background.SetBackgrounImage();
        Assert.True(background.IsMoving);

        // The setting takes effect at once: no frame is run between the change and the checks, in
        // either direction.
        ComfortSettings.ReduceMotion = true;
        Assert.False(background.IsMoving);
        Assert.Equal(Color.White, background.image.Color);
        ComfortSettings.ReduceMotion = false;
        Assert.True(background.IsMoving);
    }
}
